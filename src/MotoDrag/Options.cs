using MotoDrag.Platform.Store;

namespace MotoDrag;

/// <summary>One scripted press of a virtual button: down at frame <c>Frame</c>, up <c>Hold</c> frames later.</summary>
public readonly record struct ScriptedPress(string Button, long Frame, long Hold);

/// <summary>The tilt axis held at a value for a span of frames.</summary>
public readonly record struct ScriptedTilt(float Value, long Frame, long Hold);

/// <summary>Text typed into the shown text field <c>Field</c> at frame <c>Frame</c>.</summary>
public readonly record struct ScriptedTyping(string Field, long Frame, string Text);

public readonly record struct StoreWrite(string Key, StoredValue Value);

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
    /// <summary>Library and debug lines on the terminal too, not only in the log file.</summary>
    public bool Verbose { get; set; }
}

public sealed class UsageException(string message) : Exception(message);
