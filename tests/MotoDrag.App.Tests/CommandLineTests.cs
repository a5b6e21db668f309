/*
 * Pins down what the command line accepts, refuses and prints. Most tests hand an argument array
 * to CommandLine.Parse and compare the resulting options, or the message of the UsageException it
 * throws; the help and version tests take their text from CommandLine.Read instead. Two tests also
 * hold the help against the option table in README.md, which ReadmeOptions extracts after
 * RepositoryRoot has found the checkout. A new or renamed option therefore has to reach the
 * parser's help and the README together.
 */
using System.Text.RegularExpressions;
using MotoDrag.Platform.Store;

namespace MotoDrag.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Zero stays 0 here, unlike for --scene below, where it reads as null: stopping at the menu is
    /// a request of its own, different from giving no --until-scene.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("14", 14)]
    public void Until_scene_takes_a_scene_number_from_the_menu_to_the_last(string value, int scene) =>
        Assert.Equal(scene, CommandLine.Parse(new[] { "--until-scene", value }).UntilScene);

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--scene", "0" }, null)]
    [InlineData(new[] { "--scene", "1" }, 1)]
    [InlineData(new[] { "--scene", "14" }, 14)]
    [InlineData(new[] { "--scene=3" }, 3)]
    public void Scene_zero_is_the_menu_as_no_scene_is(string[] args, int? scene) =>
        Assert.Equal(scene, CommandLine.Parse(args).Scene);

    /// <summary>
    /// All options go into one call, so this also shows that they can be combined. The value -0.5
    /// starts with a dash and must still be taken as the value of --tilt, not as an option.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(new[]
        {
            "--headless", "--scene", "3", "--frames", "600", "--profile", "/tmp/p.db", "--seed", "7", "--autoplay",
            "--log", "/tmp/l.log", "--screenshot", "/tmp/s.png", "--set", "Level=6", "--set", "Ajuste_Player2=62.5",
            "--set", "moto3_purchased=yes", "--press", "Button_gas@10+30", "--tilt", "-0.5@20", "--type", "feedback_text@40=a@b=c", "--dump-store", "--bench",
            "--uncapped", "--fixed-step", "--windowed", "1920x1080", "--fullscreen", "--audio-out", "/tmp/a.wav", "--until-scene", "1", "--verbose",
        });
        Assert.True(o.Headless && o.Autoplay && o.DumpStore && o.Bench && o.Uncapped && o.FixedStep && o.Fullscreen && o.Verbose);
        Assert.Equal(("/tmp/a.wav", 1), (o.AudioOut, o.UntilScene!.Value));
        Assert.Equal((3, 600L, "/tmp/p.db", 7), (o.Scene!.Value, o.Frames!.Value, o.Profile, o.Seed!.Value));
        Assert.Equal(("/tmp/l.log", "/tmp/s.png"), (o.Log, o.Screenshot));
        // The key decides the stored type: Level becomes an int, Ajuste_Player2 a float and
        // moto3_purchased a string.
        Assert.Equal(new[]
        {
            new StoreWrite("Level", StoredValue.OfInt(6)),
            new StoreWrite("Ajuste_Player2", StoredValue.OfFloat(62.5f)),
            new StoreWrite("moto3_purchased", StoredValue.OfString("yes")),
        }, o.Sets);
        Assert.Equal(new ScriptedPress("Button_gas", 10, 30), o.Presses.Single());
        Assert.Equal(new ScriptedTilt(-0.5f, 20, 1), o.Tilts.Single());
        // Only the first @ and the first = after it split the argument. What follows is text and
        // keeps its own signs: feedback_text, 40, a@b=c.
        Assert.Equal(new ScriptedTyping("feedback_text", 40, "a@b=c"), o.Typing.Single());
        Assert.Equal((1920, 1080), o.Windowed);
    }

    /// <summary>
    /// Each row breaks one rule. Scenes end at 14, a flag takes no value, --version stands alone, a
    /// press lasts at least one frame, and a tilt must be a finite number no further out than 2.
    /// 9223372036854775807 is the largest long, so adding even a length of 1 would overflow. The
    /// --profile rows name one file for two uses; /tmp/../tmp/p.db shows that paths are compared
    /// after being resolved, not as typed.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "15")]
    [InlineData("--scene", "-1")]
    [InlineData("--headless", "true")]
    [InlineData("stray")]
    [InlineData("--version", "--frames", "1")]
    [InlineData("--frames", "-3")]
    [InlineData("--seed", "x")]
    [InlineData("--set", "Level")]
    [InlineData("--set", "No_such_key=1")]
    [InlineData("--set", "Level=1.5")]
    [InlineData("--set", "best_drag_time=fast")]
    [InlineData("--set", "moto11_purchased=yes")]
    [InlineData("--press", "Button_gas")]
    [InlineData("--press", "Button_gas@x")]
    [InlineData("--press", "Button_gas@3+0")]
    [InlineData("--tilt", "2@3")]
    [InlineData("--tilt", "NaN@1")]
    [InlineData("--tilt", "-Infinity@1")]
    [InlineData("--press", "Button_gas@9223372036854775807+9223372036854775807")]
    [InlineData("--press", "Button_gas@9223372036854775807+1")]
    [InlineData("--profile", "/tmp/p.db", "--screenshot", "/tmp/p.db")]
    [InlineData("--profile", "/tmp/p.db", "--log", "/tmp/../tmp/p.db")]
    [InlineData("--profile", "/tmp/p.db", "--audio-out", "/tmp/./p.db")]
    [InlineData("--type", "feedback_text=hello")]
    [InlineData("--type", "feedback_text@x=hello")]
    [InlineData("--type", "@3=hello")]
    [InlineData("--windowed", "big")]
    [InlineData("--until-scene", "15")]
    [InlineData("--until-scene", "-1")]
    [InlineData("--windowed", "10x10")]
    public void A_bad_command_line_is_a_usage_error(params string[] args) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));

    /// <summary>
    /// The type follows from the key and not from how the value looks: 253 is stored as a float for
    /// a colour key, and 05 as a string, which keeps its leading zero. Keys with a bike number or a
    /// percent sign must be found too.
    /// </summary>
    [Theory]
    [InlineData("moto2Gearbox_gearbox=3", StoredType.Int)]
    [InlineData("moto10_Precio=5000", StoredType.Int)]
    [InlineData("moto1_main_color1=253", StoredType.Float)]
    [InlineData("Traffic_obstacles_Drag_%=40", StoredType.Int)]
    [InlineData("Reference_date=05", StoredType.String)]
    public void Keys_are_typed_by_the_catalogue_including_per_bike_and_odd_spellings(string set, StoredType type) =>
        Assert.Equal(type, CommandLine.ParseSet(set).Value.Type);

    [Theory]
    [InlineData("--scene", "3")]
    [InlineData("--frames", "10")]
    [InlineData("--profile", "/tmp/a.db")]
    [InlineData("--seed", "1")]
    [InlineData("--log", "/tmp/a.log")]
    [InlineData("--screenshot", "/tmp/a.png")]
    [InlineData("--windowed", "800x600")]
    [InlineData("--audio-out", "/tmp/a.wav")]
    [InlineData("--until-scene", "1")]
    public void A_single_valued_option_given_twice_is_refused_even_with_the_same_value(string option, string value)
    {
        // The flag between the two uses shows that they need not be neighbours to be noticed.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(new[] { option, value, "--headless", option, value }));
        Assert.Equal($"{option} is given more than once; give it once", e.Message);
    }

    /// <summary>
    /// The order of repeated values matters to whoever applies them: Level=2 followed by Level=3
    /// must arrive as two writes, 2 and then 3, not merged into one.
    /// </summary>
    [Fact]
    public void Repeatable_options_keep_every_value_in_order_and_repeated_flags_are_harmless()
    {
        var o = CommandLine.Parse(new[]
        {
            "--press", "Button_gas@10", "--headless", "--press", "Button_nitro@20+5", "--set", "Level=2", "--set", "Level=3",
            "--tilt", "1@0", "--tilt", "-1@5+2", "--type", "a@1=x", "--type", "b@2=y", "--headless",
        });
        Assert.Equal(new[] { new ScriptedPress("Button_gas", 10, 1), new ScriptedPress("Button_nitro", 20, 5) }, o.Presses);
        Assert.Equal(new[] { 2L, 3L }, o.Sets.Select(s => s.Value.Int));
        Assert.Equal(new[] { new ScriptedTilt(1, 0, 1), new ScriptedTilt(-1, 5, 2) }, o.Tilts);
        Assert.Equal(new[] { "a", "b" }, o.Typing.Select(t => t.Field));
        Assert.True(o.Headless);
    }

    /// <summary>
    /// The message quotes the argument as typed, including any =value, but suggests the bare
    /// option. With nothing close, as for --zzzzzzzz, no suggestion is made. The last row is a
    /// known option without its value, which gets a different message.
    /// </summary>
    [Theory]
    [InlineData("--frame", "unknown option '--frame' (did you mean --frames?)")]
    [InlineData("--headles", "unknown option '--headles' (did you mean --headless?)")]
    [InlineData("--screen-shot=a.png", "unknown option '--screen-shot=a.png' (did you mean --screenshot?)")]
    [InlineData("--until", "unknown option '--until' (did you mean --until-scene?)")]
    [InlineData("--verison", "unknown option '--verison' (did you mean --version?)")]
    [InlineData("--zzzzzzzz", "unknown option '--zzzzzzzz'")]
    [InlineData("--frames", "--frames needs a value")]
    public void A_typo_is_answered_with_the_nearest_option(string arg, string message) =>
        Assert.Equal(message, Assert.Throws<UsageException>(() => CommandLine.Parse(new[] { arg })).Message);

    /// <summary>
    /// The third row holds a bad frame count before --help; help must still be returned, where
    /// Parse alone would refuse the x.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "x", "--help")]
    public void Help_lists_every_option_with_a_line_in_its_group_whatever_else_is_given(params string[] args)
    {
        var text = CommandLine.Read(args).Text!;
        var lines = text.Split('\n');
        string? group = null;
        var groupOf = new Dictionary<string, string>();
        foreach (var line in lines)
        {
            // A line such as "Play:" opens a group. An option line has two spaces, perhaps "-h, ",
            // the option, at most one further word for its value, then two or more spaces and a
            // description. An option without a description does not match and is later reported as
            // not in the help.
            if (Regex.Match(line, "^([A-Z][a-z]+):$") is { Success: true } g) group = g.Groups[1].Value;
            else if (Regex.Match(line, @"^  (?:-h, )?(--[a-z-]+)\S*(?: \S+)?\s{2,}\S") is { Success: true } m) groupOf[m.Groups[1].Value] = group!;
        }
        // The headings must come in this order. Examples has the same form but holds no options,
        // so it is taken out before comparing.
        Assert.Equal(new[] { "Play", "Scripting", "Benchmarking", "Window" }, lines.Where(l => Regex.IsMatch(l, "^[A-Z][a-z]+:$")).Select(l => l.TrimEnd(':')).Except(new[] { "Examples" }));
        foreach (var option in ReadmeOptions()) Assert.True(groupOf.ContainsKey(option), $"{option} is not in the help");
        // One option from each group is checked, so that options listed under the wrong heading
        // are noticed.
        Assert.Equal(("Play", "Scripting", "Benchmarking", "Window"), (groupOf["--scene"], groupOf["--press"], groupOf["--bench"], groupOf["--windowed"]));
    }

    [Fact]
    public void The_readme_shows_the_help_texts_examples_and_every_option_of_the_parser()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // An example must stand in the README as an indented code line of its own: four spaces,
        // the command, and the line's end right after it.
        foreach (var (command, _) in CommandLine.Examples) Assert.Contains("    " + command + "\n", readme);
        var help = CommandLine.Read(new[] { "--help" }).Text!;
        var inHelp = Regex.Matches(help, @"^  (?:-h, )?(--[a-z-]+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value);
        // Sorting both sides leaves order free but fails on an option missing from either one. The
        // help side keeps duplicates, so an option listed twice there fails as well.
        Assert.Equal(inHelp.Order(), ReadmeOptions().Order());
    }

    [Fact]
    public void Version_names_the_version_and_the_commit_it_was_built_from()
    {
        var text = CommandLine.Read(new[] { "--version" }).Text!;
        // The commit is a full hash of 40 lower-case hex digits, or the word unknown; the text
        // ends in a newline.
        Assert.Matches(@"^MotoDrag \d+\.\d+\.\d+ \(commit ([0-9a-f]{40}|unknown)\)\n$", text);
    }

    /// <summary>The options of the README's command-line table.</summary>
    private static IEnumerable<string> ReadmeOptions()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // Cuts out the text from this heading up to the next second-level one. Both must exist: if
        // either is not found, IndexOf gives -1 and the slice throws. A "### " heading inside the
        // section does not end it.
        var section = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 3, StringComparison.Ordinal)];
        // Only the first cell of a table row is searched, so options mentioned in a description do
        // not count. In that cell a name counts when it directly follows a backtick, and Distinct
        // drops repeats between rows.
        return Regex.Matches(section, @"^\| (.*?) \|", RegexOptions.Multiline)
            .SelectMany(m => Regex.Matches(m.Groups[1].Value, "`(--[a-z-]+)").Select(o => o.Groups[1].Value)).Distinct();
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds MotoDrag.slnx, so the README is
    /// found however deep the build puts the tests. Past the drive's root Parent is null, which
    /// ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MotoDrag.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no MotoDrag.slnx above the test's folder");
    }
}
