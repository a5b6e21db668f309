/*
 * Turns the argument list into an Options object in one pass from left to right, or throws a
 * UsageException. Parse recognises each option and takes its value from the following argument;
 * small parsers then check the form and range. A repeated single-valued option keeps its last
 * value, while --set, --press, --tilt and --type collect theirs in order. Checks that involve
 * several options wait until the whole list has been read.
 */
using System.Globalization;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>One scripted press of a virtual button: down at frame <c>Frame</c>, up <c>Hold</c> frames later.</summary>
public readonly record struct ScriptedPress(string Button, long Frame, long Hold);

/// <summary>The tilt axis held at a value for a span of frames.</summary>
public readonly record struct ScriptedTilt(float Value, long Frame, long Hold);

/// <summary>Text typed into the shown text field <c>Field</c> at frame <c>Frame</c>.</summary>
public readonly record struct ScriptedTyping(string Field, long Frame, string Text);

public readonly record struct StoreWrite(string Key, StoredValue Value);

/// <summary>
/// In the nullable properties null means the option was not given, and the reader picks the
/// default: App.Run, for one, replaces a null Profile with DataPaths.ProfilePath().
/// </summary>
public sealed class Options
{
    public bool Headless { get; set; }
    public int? Scene { get; set; }
    public long? Frames { get; set; }
    public string? Profile { get; set; }
    public int? Seed { get; set; }
    public bool Autoplay { get; set; }
    public string? Log { get; set; }
    public string? Screenshot { get; set; }
    public List<StoreWrite> Sets { get; } = new();
    public List<ScriptedPress> Presses { get; } = new();
    public List<ScriptedTilt> Tilts { get; } = new();
    public List<ScriptedTyping> Typing { get; } = new();
    public bool DumpStore { get; set; }
    public bool Bench { get; set; }
    public bool Uncapped { get; set; }
    public bool FixedStep { get; set; }
    public (int Width, int Height)? Windowed { get; set; }
    public bool Fullscreen { get; set; }
    /// <summary>Where to write the run's sound as a WAV file, or null.</summary>
    public string? AudioOut { get; set; }
    public int? UntilScene { get; set; }
}

public sealed class UsageException(string message) : Exception(message);

/// <summary>Parses the command line; any fault is a <see cref="UsageException"/> with a one-line reason.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: MotoDrag [--headless] [--scene N] [--frames N] [--profile PATH] [--seed N] [--autoplay] [--log PATH] " +
        "[--screenshot PATH] [--set KEY=VALUE]... [--press NAME@F[+H]]... [--tilt X@F[+H]]... [--type NAME@F=TEXT]... [--dump-store] [--bench] [--uncapped] [--fixed-step] " +
        "[--windowed WxH] [--fullscreen] [--audio-out PATH] [--until-scene N]";

    /// <summary>
    /// Keeps numbers independent of the machine's regional settings: "0.5" is a half even where the
    /// decimal sign is a comma.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. It is
            // taken as it stands, leading dash included, which is what lets "--seed -5" work.
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--scene": o.Scene = ParseInt(a, Value(), 1, SceneTable.Count); break;
                case "--frames": o.Frames = ParseLong(a, Value(), 1); break;
                case "--profile": o.Profile = NonEmpty(a, Value()); break;
                case "--seed": o.Seed = ParseInt(a, Value(), int.MinValue, int.MaxValue); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--log": o.Log = NonEmpty(a, Value()); break;
                case "--screenshot": o.Screenshot = NonEmpty(a, Value()); break;
                case "--set": o.Sets.Add(ParseSet(Value())); break;
                case "--press": o.Presses.Add(ParsePress(Value())); break;
                case "--tilt": o.Tilts.Add(ParseTilt(Value())); break;
                case "--type": o.Typing.Add(ParseTyping(Value())); break;
                case "--dump-store": o.DumpStore = true; break;
                case "--bench": o.Bench = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--windowed": o.Windowed = ParseSize(Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--audio-out": o.AudioOut = NonEmpty(a, Value()); break;
                // Accepts 0, unlike --scene, whose range starts at 1.
                case "--until-scene": o.UntilScene = ParseInt(a, Value(), 0, SceneTable.Count); break;
                default: throw new UsageException($"unknown option '{a}'");
            }
        }
        // Has to follow the loop, since --profile may come after the outputs it is compared with.
        KeepOutputsOffTheProfile(o);
        return o;
    }

    /// <summary>A screenshot, log or recording written to the profile's own path would destroy the profile.</summary>
    private static void KeepOutputsOffTheProfile(Options o)
    {
        // Both sides are made absolute first, so "x/../p.db" is recognised as "p.db". Without
        // --profile the default path is the one protected.
        var profile = FullPath("--profile", o.Profile ?? DataPaths.ProfilePath());
        foreach (var (option, path) in new[] { ("--screenshot", o.Screenshot), ("--log", o.Log), ("--audio-out", o.AudioOut) })
            if (path != null && FullPath(option, path) == profile)
                throw new UsageException($"{option} names the profile file {path}; give it a path of its own");
    }

    /// <summary>
    /// Turns the exceptions for a malformed path into a UsageException, so the caller has one kind
    /// of fault to handle.
    /// </summary>
    private static string FullPath(string option, string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{option}: '{path}' is not a usable path");
        }
    }

    private static string NonEmpty(string option, string v) =>
        v.Length > 0 ? v : throw new UsageException($"{option} needs a value");

    /// <summary>
    /// Both bounds are inclusive. A number too large for int fails in TryParse and gets the same
    /// message as one out of range.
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
        // Splits at the first '=', so the value may contain more of them: "k=a=b" gives key "k"
        // and value "a=b". Position 0 would mean an empty key and is refused; an empty value
        // passes here and suits only string keys.
        var eq = text.IndexOf('=');
        if (eq <= 0) throw new UsageException($"--set expects KEY=VALUE, not '{text}'");
        var key = text[..eq];
        var value = text[(eq + 1)..];
        if (!KeyCatalogue.TryGetType(key, out var type)) throw new UsageException($"--set: unknown key '{key}'");
        // A guard that fails falls through to the last arm, so "1.5" for an Int key is reported as
        // a wrong type. IsFinite refuses "NaN" as well as "1e99", which overflows float to
        // infinity.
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
        // Splits at the last '@', so a button name may contain one: "a@b@10+5" presses "a@b" at
        // frame 10 for 5 frames.
        var at = text.LastIndexOf('@');
        if (at <= 0) throw new UsageException($"--press expects NAME@F[+H], not '{text}'");
        var (frame, hold) = ParseSpan("--press", text[(at + 1)..]);
        return new ScriptedPress(text[..at], frame, hold);
    }

    /// <summary>NAME@F=TEXT: the text runs from the first '=' after the frame, so it may hold '@' and '='.</summary>
    public static ScriptedTyping ParseTyping(string text)
    {
        // Here the first '@' counts, because later ones may belong to the text: "f@30=a@b=c" types
        // "a@b=c" into "f" at frame 30. The check for a missing '@' comes before the second
        // search, which would throw on a start index of -1.
        var at = text.IndexOf('@');
        var eq = at < 0 ? -1 : text.IndexOf('=', at);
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
        // Shares the span rules of --press, so "-0.5@60+30" holds -0.5 from frame 60 for 30
        // frames.
        var (frame, hold) = ParseSpan("--tilt", text[(at + 1)..]);
        return new ScriptedTilt(x, frame, hold);
    }

    /// <summary>
    /// Reads F or F+H, with a hold of 1 when H is left out: "120" gives (120, 1) and "120+30" gives
    /// (120, 30).
    /// </summary>
    private static (long Frame, long Hold) ParseSpan(string option, string text)
    {
        var plus = text.IndexOf('+');
        var f = plus < 0 ? text : text[..plus];
        var h = plus < 0 ? "1" : text[(plus + 1)..];
        // NumberStyles.None admits digits alone, so the frame cannot be negative and the
        // subtraction below cannot overflow. That last test keeps frame + hold within long for
        // whoever adds them up.
        if (!long.TryParse(f, NumberStyles.None, Inv, out var frame) || !long.TryParse(h, NumberStyles.None, Inv, out var hold) || hold < 1
            || hold > long.MaxValue - frame)
            throw new UsageException($"{option}: '{text}' is not a frame F or F+H");
        return (frame, hold);
    }

    private static (int, int) ParseSize(string text)
    {
        // Splits at the first lowercase 'x' and wants plain digits on both sides, so "1280x720"
        // passes while "1280X720" and "1280x720x2" are refused. Each side may be at most 16384.
        var x = text.IndexOf('x');
        if (x > 0 && int.TryParse(text[..x], NumberStyles.None, Inv, out var w) && int.TryParse(text[(x + 1)..], NumberStyles.None, Inv, out var h)
            && w >= 320 && h >= 200 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"--windowed expects WxH (at least 320x200), not '{text}'");
    }
}
