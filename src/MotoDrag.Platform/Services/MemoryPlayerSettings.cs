/*
 * Keeps feature switches and key rebindings as overrides in two dictionaries, each read before its
 * fallback, while the other settings are plain properties that store any value unchecked.
 */
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Services;

/// <summary>Settings that live for the run only, with given default keys: for tests and tools.</summary>
public sealed class MemoryPlayerSettings(IReadOnlyDictionary<string, Key[]> defaultKeys) : IPlayerSettings
{
    /// <summary>
    /// Holds just the names passed to SetOn, so a stored false stays distinct from a name never
    /// set, which takes the caller's default.
    /// </summary>
    private readonly Dictionary<string, bool> features = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Key[]> keys = new(StringComparer.Ordinal);

    public bool IsOn(string feature) => IsOn(feature, true);
    public bool IsOn(string feature, bool byDefault) => features.GetValueOrDefault(feature, byDefault);
    public void SetOn(string feature, bool on) => features[feature] = on;
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Fullscreen { get; set; }
    public (int Width, int Height) WindowSize { get; set; } = (1280, 720);
    public (int Width, int Height)? ScreenSize { get; set; }
    public bool Antialiasing { get; set; } = true;
    public int RenderScale { get; set; } = Rendering.RenderScale.Auto;
    public bool ShowFrameRate { get; set; }
    public string Language { get; set; } = "";
    public int InterfaceScale { get; set; } = 100;

    /// <summary>
    /// A rebinding hides the button's default keys entirely: with two defaults, one Rebind leaves a
    /// single key. A button found in neither dictionary gives an empty list, not null.
    /// </summary>
    public IReadOnlyList<Key> KeysFor(string button) =>
        keys.TryGetValue(button, out var k) ? k : defaultKeys.TryGetValue(button, out var d) ? d : Array.Empty<Key>();

    public void Rebind(string button, Key key) => keys[button] = new[] { key };
    /// <summary>
    /// Dropping the overrides is enough, since Rebind never writes to defaultKeys.
    /// </summary>
    public void ResetBindings() => keys.Clear();
}
