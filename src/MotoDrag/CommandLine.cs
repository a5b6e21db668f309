/*
 * Turns the argument list into an Options object, a text to print, or a UsageException. Each Read
 * builds a Grammar, whose entries tie a parser option to its help group, its value parser and the
 * action that stores the value. Read parses, checks for faults in a fixed order, and only then
 * lets the entries write into Options, so a bad line never yields a half-filled result. The same
 * entries produce the help text, the usage line and the spelling suggestions. The small parsers at
 * the end define the accepted forms of numbers, paths, sizes and script items.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using MotoDrag.Game.options;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>What a command line asks for: a run with its options, or a text to print and exit 0 (help, version).</summary>
public sealed record CommandLineRequest(Options? Run, string? Text);

/// <summary>
/// The command line on System.CommandLine. Any fault is a <see cref="UsageException"/> with a one-line reason;
/// an option that takes a value may be given once, unless it is one of the repeatable script options.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Numbers are read the same way under every system locale: the decimal separator is a point,
    /// so 0.5 works where the user's own format would want 0,5.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// These names are both the group keys of the entries and the headings in the help text.
    /// </summary>
    private const string Play = "Play", Scripting = "Scripting", Benchmarking = "Benchmarking", Window = "Window";

    /// <summary>The examples of the help text, each with what it does; the README shows the same ones.</summary>
    public static readonly (string Command, string Meaning)[] Examples =
    {
        ("MotoDrag", "the game in a window, at the menu"),
        ("MotoDrag --scene 3 --autoplay", "watch the built-in player race on the first drag strip"),
        ("MotoDrag --headless --scene 3 --autoplay --frames 900 --seed 5 --audio-out race.wav", "record a race's sound, the same to the byte for the same seed"),
        ("MotoDrag --headless --frames 5 --set Level=6 --dump-store", "write a profile key, then print the whole store as JSON"),
        ("MotoDrag --frames 120 --press Button_gas@30+60 --screenshot menu.png", "press a button from a script and save the last frame"),
        ("MotoDrag --scene 3 --autoplay --uncapped --fixed-step --frames 600 --bench", "what a race frame costs, as one JSON line"),
    };

    /// <summary>Reads the command line; throws <see cref="UsageException"/> for a bad one.</summary>
    public static CommandLineRequest Read(IReadOnlyList<string> args)
    {
        var grammar = new Grammar();
        // No response files and no directives: a value such as "@3=hi" or "[x]" means itself, as it always did.
        var result = grammar.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null, EnablePosixBundling = false });
        // Help is tested before any fault, so a line such as "--frames 0 --help" still prints the
        // help instead of an error.
        if (result.GetResult(grammar.Help) != null) return new CommandLineRequest(null, grammar.HelpText());
        // Counts how often the option's name occurs, not its values. Flags are marked repeatable,
        // so giving one twice passes.
        foreach (var entry in grammar.Entries)
            if (!entry.Repeatable && result.GetResult(entry.Option) is { IdentifierTokenCount: > 1 })
                throw new UsageException($"{entry.Option.Name} is given more than once; give it once");
        // Tested ahead of the parser's own errors, so that a mistyped option gets the message with
        // a suggestion.
        if (result.UnmatchedTokens.Count > 0) throw new UsageException(Unmatched(result.UnmatchedTokens[0], grammar));
        // The name was given but no value followed it. Implicit results are skipped because they
        // stand for options the user did not write.
        foreach (var entry in grammar.Entries)
            if (entry.TakesValue && result.GetResult(entry.Option) is { Implicit: false, Tokens.Count: 0 })
                throw new UsageException($"{entry.Option.Name} needs a value");
        // Only the first error is reported, without its final full stop, to keep the reason to one
        // line like the messages written here.
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message.TrimEnd('.'));
        // Unlike help, the version comes after the fault checks: "--version" with an unknown
        // option is an error.
        if (result.GetResult(grammar.Version) != null) return new CommandLineRequest(null, VersionLine + "\n");

        var o = new Options();
        // Entries apply in the order of the table, not of the command line. Options that were not
        // given are left out, so their defaults in Options stay.
        foreach (var entry in grammar.Entries)
            if (result.GetResult(entry.Option) is { Implicit: false }) entry.Apply(result, o);
        KeepOutputsOffTheProfile(o);
        return new CommandLineRequest(o, null);
    }

    /// <summary>The options of a run; a command line that asks for help or the version is a usage error here.</summary>
    public static Options Parse(IReadOnlyList<string> args) =>
        Read(args).Run ?? throw new UsageException("--help and --version start no run");

    public static string VersionLine => $"MotoDrag {BuildInfo.Version} (commit {BuildInfo.Commit})";

    /// <summary>One line naming every option, generated from the same table as the help.</summary>
    public static string Usage => new Grammar().UsageLine();

    private static string Unmatched(string token, Grammar grammar)
    {
        // A token without a leading dash cannot be a mistyped option name, so it gets no
        // suggestion.
        if (!token.StartsWith('-')) return $"unexpected argument '{token}'";
        // The part from '=' or ':' on is cut off before comparing, so "--sede=5" is matched as
        // "--sede". Help and version are appended because they are not among the entries.
        var near = Nearest(token.Split('=', ':')[0], grammar.Entries.Select(e => e.Option.Name).Append("--help").Append("--version"));
        return near == null ? $"unknown option '{token}'" : $"unknown option '{token}' (did you mean {near}?)";
    }

    /// <summary>The option name closest to a typo: within three edits, or the only one it begins.</summary>
    internal static string? Nearest(string typo, IEnumerable<string> names)
    {
        var list = names.ToList();
        // The sort is stable, so of equally close names the one listed first wins. An empty list
        // gives a default tuple with a null name, which the next test handles.
        var best = list.Select(n => (Name: n, Distance: Distance(typo, n))).OrderBy(p => p.Distance).FirstOrDefault();
        // The allowance grows with the name: one edit per three characters, at least one and at
        // most three. "--seed" has six characters and allows two, so the swapped "--sede", two
        // edits away, is still recognised.
        if (best.Name != null && best.Distance <= Math.Min(3, Math.Max(1, best.Name.Length / 3))) return best.Name;
        // Catches cut-off names that are too many edits away: "--full" leads to --fullscreen. Four
        // characters means two dashes and at least two letters. "--sc" begins both --scene and
        // --screenshot, so it gives no suggestion.
        var starts = list.Where(n => typo.Length >= 4 && n.StartsWith(typo, StringComparison.Ordinal)).ToList();
        return starts.Count == 1 ? starts[0] : null;
    }

    /// <summary>
    /// Levenshtein distance: the fewest insertions, deletions and replacements that turn a into b,
    /// with case counted as a difference. One row of the table is enough, since each cell needs
    /// only its left, upper and upper-left neighbours.
    /// </summary>
    private static int Distance(string a, string b)
    {
        // Row zero: building the first j characters of b from nothing takes j insertions. If a is
        // empty the loop is skipped and the result is b.Length.
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // The old cell must be saved before it is overwritten, because it is the
                // upper-left neighbour of the next column.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// One row of the option table. Apply copies the parsed value into Options, and Read calls it
    /// only when the option was really given. Repeatable merely means that Read's check for
    /// duplicates skips the entry.
    /// </summary>
    private sealed record Entry(string Group, Option Option, bool TakesValue, bool Repeatable, Action<ParseResult, Options> Apply);

    /// <summary>The options, their groups and what each sets; built per read, as the parser's objects hold no state worth sharing.</summary>
    private sealed class Grammar
    {
        public readonly RootCommand Root = new("MotoDrag, a motorcycle drag-racing career game");
        public readonly List<Entry> Entries = new();
        public readonly HelpOption Help;
        public readonly VersionOption Version;

        public Grammar()
        {
            Root.Directives.Clear();
            // RootCommand brings its own help and version options. The grammar keeps those
            // instances because Read looks up results by option object; Single throws if one is
            // missing or doubled.
            Help = Root.Options.OfType<HelpOption>().Single();
            Version = Root.Options.OfType<VersionOption>().Single();
            Help.Description = "show this help";
            Version.Description = "show the version and the commit it was built from";

            Value(Play, "--profile", "PATH", "profile store file to use (default: the user's data folder)", NonEmpty, (o, v) => o.Profile = v);
            // An explicit 0 is stored as null, the same as leaving the option out, so both start
            // at the menu.
            Value(Play, "--scene", "N", $"start in scene N: 0 the menu (the default), 1-{SceneTable.Count} the game's scenes",
                (n, v) => ParseInt(n, v, 0, SceneTable.Count), (o, v) => o.Scene = v == 0 ? null : v);
            Value(Play, "--log", "PATH", "also write the engine log to PATH", NonEmpty, (o, v) => o.Log = v);
            Flag(Play, "--verbose", "also show library and debug lines on the terminal", o => o.Verbose = true);

            Flag(Scripting, "--headless", "no window, no audio; frames advance by a fixed 20 ms", o => o.Headless = true);
            Value(Scripting, "--frames", "N", "quit after N frames (exit code 0)", (n, v) => ParseLong(n, v, 1), (o, v) => o.Frames = v);
            // Here 0 is kept as a number, because null means that no end scene was asked for.
            Value(Scripting, "--until-scene", "N", "end the run once scene N (0 the menu) has loaded and started",
                (n, v) => ParseInt(n, v, 0, SceneTable.Count), (o, v) => o.UntilScene = v);
            Value(Scripting, "--seed", "N", "seed of the random source", (n, v) => ParseInt(n, v, int.MinValue, int.MaxValue), (o, v) => o.Seed = v);
            Flag(Scripting, "--autoplay", "a built-in player drives the input like a person", o => o.Autoplay = true);
            Many(Scripting, "--set", "KEY=VALUE", "write one profile key before the first scene starts (repeatable)", ParseSet, o => o.Sets);
            Many(Scripting, "--press", "NAME@F[+H]", "press button NAME at frame F for H frames, 1 if not given (repeatable)", ParsePress, o => o.Presses);
            Many(Scripting, "--tilt", "X@F[+H]", "hold the tilt axis at X (-1 to 1) from frame F for H frames (repeatable)", ParseTilt, o => o.Tilts);
            Many(Scripting, "--type", "NAME@F=TEXT", "type TEXT into the shown text field NAME at frame F (repeatable)", ParseTyping, o => o.Typing);
            Value(Scripting, "--screenshot", "PATH", "save the last frame as PNG before quitting (window)", NonEmpty, (o, v) => o.Screenshot = v);
            Value(Scripting, "--audio-out", "PATH", "also write the mix to PATH as a 16-bit stereo WAV", NonEmpty, (o, v) => o.AudioOut = v);
            Flag(Scripting, "--dump-store", "print the whole profile store as one JSON object on exit", o => o.DumpStore = true);

            Flag(Benchmarking, "--bench", "print frame-time statistics as one JSON line on exit", o => o.Bench = true);
            Flag(Benchmarking, "--uncapped", "no frame pacing and no vsync", o => o.Uncapped = true);
            Flag(Benchmarking, "--fixed-step", "the clock moves one frame of the scene's rate each frame", o => o.FixedStep = true);

            Value(Window, "--windowed", "WxH", "window size, at least 320x200", (_, v) => ParseSize(v), (o, v) => o.Windowed = v);
            Flag(Window, "--fullscreen", "full screen", o => o.Fullscreen = true);
        }

        /// <summary>
        /// A flag carries its meaning by being present: the action takes no value and sets its
        /// property to true, so a repeated flag changes nothing.
        /// </summary>
        private void Flag(string group, string name, string description, Action<Options> set)
        {
            // No value: "--headless false" is a stray argument, not a way to turn the flag off.
            var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
            Add(new Entry(group, option, TakesValue: false, Repeatable: true, (_, o) => set(o)));
        }

        /// <summary>
        /// Registers an option with exactly one value. The parser receives the option name so that
        /// shared checks such as ParseInt can name the option in their message.
        /// </summary>
        private void Value<T>(string group, string name, string helpName, string description, Func<string, string, T> parse, Action<Options, T> set)
        {
            var option = new Option<T>(name)
            {
                Description = description, HelpName = helpName, Arity = ArgumentArity.ExactlyOne,
                CustomParser = r => Guard(r, name, parse),
            };
            Add(new Entry(group, option, TakesValue: true, Repeatable: false, (r, o) => set(o, r.GetValue(option)!)));
        }

        /// <summary>
        /// Registers an option that collects values over several uses, kept in the order given.
        /// Each use takes one value: in "--set A=1 B=2" the second pair is a stray argument, and
        /// "--set" must be written again.
        /// </summary>
        private void Many<T>(string group, string name, string helpName, string description, Func<string, T> parse, Func<Options, List<T>> list)
        {
            var option = new Option<List<T>>(name)
            {
                Description = description, HelpName = helpName, Arity = ArgumentArity.OneOrMore, AllowMultipleArgumentsPerToken = false,
                CustomParser = r => r.Tokens.Select(t => Guard(t.Value, r, parse)).ToList(),
            };
            Add(new Entry(group, option, TakesValue: true, Repeatable: true, (r, o) => list(o).AddRange(r.GetValue(option)!)));
        }

        /// <summary>
        /// The order of these calls is also the order of the help rows, the usage line, the checks
        /// in Read and the Apply calls.
        /// </summary>
        private void Add(Entry entry)
        {
            Entries.Add(entry);
            Root.Options.Add(entry.Option);
        }

        private static T Guard<T>(ArgumentResult r, string name, Func<string, string, T> parse) =>
            r.Tokens.Count == 0 ? Fail<T>(r, $"{name} needs a value") : Guard(r.Tokens[^1].Value, r, v => parse(name, v));

        /// <summary>
        /// Converts a parser's UsageException into an error recorded on the result, so it does not
        /// break out of the library's parsing. Read then decides which fault to report, and can
        /// still honour a request for help.
        /// </summary>
        private static T Guard<T>(string value, ArgumentResult r, Func<string, T> parse)
        {
            try { return parse(value); }
            catch (UsageException e) { return Fail<T>(r, e.Message); }
        }

        /// <summary>
        /// The default value only fills the return type. Read throws on recorded errors before any
        /// Apply runs, so it does not reach Options.
        /// </summary>
        private static T Fail<T>(ArgumentResult r, string message)
        {
            r.AddError(message);
            return default!;
        }

        /// <summary>
        /// Help must be tested first, since its label is fixed text with the short form. Flags and
        /// the version show the bare name, while options with a value add its placeholder, as in
        /// "--seed N".
        /// </summary>
        private static string Label(Option option) =>
            option is HelpOption ? "-h, --help"
            : option is Option<bool> || option is VersionOption ? option.Name
            : $"{option.Name} {option.HelpName}";

        public string UsageLine()
        {
            // The dots mark options that may be repeated with new values, as in "[--set
            // KEY=VALUE]...". Flags are repeatable too but take no value, so they get none.
            var parts = Entries.Select(e => $"[{Label(e.Option)}]{(e.Repeatable && e.TakesValue ? "..." : "")}");
            return "usage: MotoDrag " + string.Join(" ", parts) + " [--help] [--version]";
        }

        public string HelpText()
        {
            var rows = Entries.Select(e => (Group: e.Group, Label: Label(e.Option), Description: e.Option.Description))
                .Append((Group: Play, Label: Label(Help), Description: Help.Description))
                .Append((Group: Play, Label: Label(Version), Description: Version.Description)).ToList();
            // The longest label plus two, so that every description starts in the same column with
            // at least two spaces before it.
            var width = rows.Max(r => r.Label.Length) + 2;
            var text = new StringBuilder();
            text.Append(VersionLine).Append(", a motorcycle drag-racing career game\n\n");
            text.Append("usage: MotoDrag [OPTION]...\n");
            // This list sets the order of the sections and also which ones appear: an entry whose
            // group is not named here would be missing from the help.
            foreach (var group in new[] { Play, Scripting, Benchmarking, Window })
            {
                text.Append('\n').Append(group).Append(":\n");
                foreach (var row in rows.Where(r => r.Group == group)) text.Append("  ").Append(row.Label.PadRight(width)).Append(row.Description).Append('\n');
            }
            text.Append("\nExamples:\n");
            foreach (var (command, meaning) in Examples) text.Append("  ").Append(command).Append("\n      ").Append(meaning).Append('\n');
            text.Append("\nA bad command line prints one usage line and exits with code 2.\n");
            return text.ToString();
        }
    }

    /// <summary>A screenshot, log or recording written to the profile's own path would destroy the profile.</summary>
    private static void KeepOutputsOffTheProfile(Options o)
    {
        // Without --profile the default path is the one to protect, as the run will use it. Both
        // sides are expanded to full paths, so a relative and an absolute spelling of one file
        // compare equal.
        var profile = FullPath("--profile", o.Profile ?? DataPaths.ProfilePath());
        foreach (var (option, path) in new[] { ("--screenshot", o.Screenshot), ("--log", o.Log), ("--audio-out", o.AudioOut) })
            if (path != null && FullPath(option, path) == profile)
                throw new UsageException($"{option} names the profile file {path}; give it a path of its own");
    }

    /// <summary>
    /// Paths the platform rejects as malformed become a usage error that names the option, instead
    /// of an exception that ends the program.
    /// </summary>
    private static string FullPath(string option, string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{option}: '{path}' is not a usable path");
        }
    }

    /// <summary>
    /// Refuses a value that is present but empty, as in --log "", which the check for a missing
    /// value lets through.
    /// </summary>
    private static string NonEmpty(string option, string v) =>
        v.Length > 0 ? v : throw new UsageException($"{option} needs a value");

    /// <summary>
    /// Both limits are included. A number too large for an int fails in TryParse and gets the same
    /// message as one out of range. A leading sign is accepted, which negative seeds need.
    /// </summary>
    private static int ParseInt(string option, string v, int min, int max) =>
        int.TryParse(v, NumberStyles.Integer, Inv, out var n) && n >= min && n <= max
            ? n
            : throw new UsageException($"{option} expects a whole number from {min} to {max}, not '{v}'");

    private static long ParseLong(string option, string v, long min) =>
        long.TryParse(v, NumberStyles.Integer, Inv, out var n) && n >= min
            ? n
            : throw new UsageException($"{option} expects a whole number of at least {min}, not '{v}'");

    /// <summary>KEY=VALUE, typed by the key catalogue: an unknown key or a value of the wrong type is refused.</summary>
    public static StoreWrite ParseSet(string text)
    {
        // The first '=' divides key and value, so a value may contain more of them: "A=b=c" gives
        // key A and value "b=c". Position 0 would mean an empty key and is refused like a missing
        // '='.
        var eq = text.IndexOf('=');
        if (eq <= 0) throw new UsageException($"--set expects KEY=VALUE, not '{text}'");
        var key = text[..eq];
        var value = text[(eq + 1)..];
        if (!KeyCatalogue.TryGetType(key, out var type)) throw new UsageException($"--set: unknown key '{key}'");
        // When a number does not parse, its guard fails and the value falls through to the last
        // arm, which throws. The finite test is needed because TryParse accepts "NaN". A string
        // key takes any text, even an empty one.
        return type switch
        {
            StoredType.Int when int.TryParse(value, NumberStyles.Integer, Inv, out var n) => new StoreWrite(key, StoredValue.OfInt(n)),
            StoredType.Float when float.TryParse(value, NumberStyles.Float, Inv, out var f) && float.IsFinite(f) => new StoreWrite(key, StoredValue.OfFloat(f)),
            StoredType.String => new StoreWrite(key, StoredValue.OfString(value)),
            _ => throw new UsageException($"--set: key '{key}' holds {type.ToString().ToLowerInvariant()} values, not '{value}'"),
        };
    }

    public static ScriptedPress ParsePress(string text)
    {
        // Searching from the end lets a button name contain '@': "a@b@30+60" presses "a@b" at
        // frame 30 for 60 frames.
        var at = text.LastIndexOf('@');
        if (at <= 0) throw new UsageException($"--press expects NAME@F[+H], not '{text}'");
        var (frame, hold) = ParseSpan("--press", text[(at + 1)..]);
        return new ScriptedPress(text[..at], frame, hold);
    }

    /// <summary>NAME@F=TEXT: the text runs from the first '=' after the frame, so it may hold '@' and '='.</summary>
    public static ScriptedTyping ParseTyping(string text)
    {
        // Here the first '@' counts, since later ones may belong to the text: "box@5=a@b=c" types
        // "a@b=c" into "box" at frame 5. So the field name itself cannot hold '@'. The text may be
        // empty.
        var at = text.IndexOf('@');
        var eq = at < 0 ? -1 : text.IndexOf('=', at);
        // The position tests must stay in front of the slice, because they keep its start and
        // length from being negative.
        if (at <= 0 || eq < 0 || !long.TryParse(text.AsSpan(at + 1, eq - at - 1), NumberStyles.None, Inv, out var frame))
            throw new UsageException($"--type expects NAME@F=TEXT, not '{text}'");
        return new ScriptedTyping(text[..at], frame, text[(eq + 1)..]);
    }

    public static ScriptedTilt ParseTilt(string text)
    {
        var at = text.IndexOf('@');
        // Written so that NaN, which compares false with everything, is refused too.
        if (at <= 0 || !float.TryParse(text[..at], NumberStyles.Float, Inv, out var x) || !(x >= -1f && x <= 1f))
            throw new UsageException($"--tilt expects X@F[+H] with X from -1 to 1, not '{text}'");
        var (frame, hold) = ParseSpan("--tilt", text[(at + 1)..]);
        return new ScriptedTilt(x, frame, hold);
    }

    /// <summary>
    /// Reads the part after '@' for presses and tilts. "30+60" gives frame 30 and hold 60, while
    /// "30" alone gives a hold of 1. Only digits are allowed, so signs, spaces and an empty half as
    /// in "30+" are refused.
    /// </summary>
    private static (long Frame, long Hold) ParseSpan(string option, string text)
    {
        var plus = text.IndexOf('+');
        var f = plus < 0 ? text : text[..plus];
        var h = plus < 0 ? "1" : text[(plus + 1)..];
        // The hold must be at least 1, and frame plus hold must fit in a long. The limit is tested
        // by subtraction because adding first could overflow; frame is never negative here, so the
        // subtraction cannot.
        if (!long.TryParse(f, NumberStyles.None, Inv, out var frame) || !long.TryParse(h, NumberStyles.None, Inv, out var hold) || hold < 1
            || hold > long.MaxValue - frame)
            throw new UsageException($"{option}: '{text}' is not a frame F or F+H");
        return (frame, hold);
    }

    /// <summary>
    /// Splits at the first lowercase 'x' and takes digits only, so "1280x720" gives (1280, 720) and
    /// "1280x720x2" fails on its second half. Each side may be at most 16384.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var x = text.IndexOf('x');
        if (x > 0 && int.TryParse(text[..x], NumberStyles.None, Inv, out var w) && int.TryParse(text[(x + 1)..], NumberStyles.None, Inv, out var h)
            && w >= 320 && h >= 200 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"--windowed expects WxH (at least 320x200), not '{text}'");
    }
}
