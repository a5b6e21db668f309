using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Services;

/// <summary>
/// The player's own settings as the game may read and change them while it runs. Every change is saved at once
/// and applied without a restart by whoever implements this (the app, over its settings file); antialiasing
/// alone is a property of the window and takes hold the next time it opens.
/// </summary>
public interface IPlayerSettings
{
    /// <summary>Whether an optional feature is on; a name never set reads as on.</summary>
    bool IsOn(string feature);
    /// <summary>Whether a feature is on; a name never set reads as <paramref name="byDefault"/> (helps a player turns on).</summary>
    bool IsOn(string feature, bool byDefault);
    void SetOn(string feature, bool on);

    /// <summary>0 to 1.</summary>
    float MusicVolume { get; set; }
    /// <summary>0 to 1.</summary>
    float EffectsVolume { get; set; }
    bool Fullscreen { get; set; }
    (int Width, int Height) WindowSize { get; set; }
    /// <summary>The monitor the window is on, in pixels; null where there is none (headless).</summary>
    (int Width, int Height)? ScreenSize { get; }
    bool Antialiasing { get; set; }
    /// <summary>The 3D world's share of the window's resolution: one of <see cref="Rendering.RenderScale.Choices"/>.</summary>
    int RenderScale { get; set; }
    bool ShowFrameRate { get; set; }
    /// <summary>The language the player chose for the game's texts, as the game names it; the game reads what it does not know as following the system.</summary>
    string Language { get; set; }
    /// <summary>The interface's size in percent (100, 125, 150), applied at the next layout.</summary>
    int InterfaceScale { get; set; }

    /// <summary>The keys acting as a virtual button now (the settings file's, else the game's own).</summary>
    IReadOnlyList<Key> KeysFor(string button);
    /// <summary>Makes <paramref name="key"/> the one key of <paramref name="button"/>; the game checks clashes first.</summary>
    void Rebind(string button, Key key);
    /// <summary>Every button back to the game's own keys and pad buttons.</summary>
    void ResetBindings();
}
