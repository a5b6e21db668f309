using System.Text.Json;
using System.Text.Json.Serialization;
using MotoDrag.Game.records;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.UI;

namespace MotoDrag.Settings;

/// <summary>
/// What the player (or whoever packages the game) may change outside the game: the window, volumes, key
/// bindings and the service settings. Kept in one JSON file; see <see cref="SettingsLoader"/>.
/// </summary>
public sealed class GameSettings
{
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    /// <summary>0 (silent) to 1.</summary>
    public float MusicVolume { get; set; } = 0.7f;
    /// <summary>0 (silent) to 1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Multisampling of the window; left out, it is on except under a software renderer. Read when the window opens.</summary>
    public bool? Antialiasing { get; set; }
    /// <summary>The share of the window's resolution the 3D world is drawn at, in percent (100, 75 or 50); 0 is
    /// Auto, a 1920x1080 window's pixels at most. Applied at once.</summary>
    public int RenderScale { get; set; }
    /// <summary>The frame-rate read-out in the corner (F3 shows and hides it too).</summary>
    public bool ShowFrameRate { get; set; }
    /// <summary>The language of the game's texts: "auto" (the system's), "en", "es" or "fr"; anything else reads as auto.</summary>
    public string? Language { get; set; } = "auto";
    /// <summary>The interface's size in percent: 100, 125 or 150 (kept smaller where a screen's content would not fit).</summary>
    public int InterfaceScale { get; set; } = UILayout.SmallestInterfaceScale;
    /// <summary>Optional features by name (time slip, shift chart, ghost, run history, rumble); one left out is on.</summary>
    public Dictionary<string, bool> Features { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Virtual-button name → keys and pad buttons. Empty here: the game has its own defaults and a
    /// button listed in the file replaces that button's defaults.</summary>
    public Dictionary<string, KeyBinding> KeyBindings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Share of rewarded-video requests the desktop ad sandbox fills, 0 to 1.</summary>
    public float AdFillRate { get; set; } = 1f;
    public string AdAppId { get; set; } = "";
    public string AdRewardedUnitId { get; set; } = "";
    /// <summary>Where the feedback survey posts its form; empty means nowhere.</summary>
    public string FeedbackEndpoint { get; set; } = "";
    /// <summary>The store page the rating prompt opens; empty means none.</summary>
    public string StoreLink { get; set; } = "";

    /// <summary>Entries of the file the game does not know, written back as they stood.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>Why the file could not be read; while set, it is never written over.</summary>
    [JsonIgnore]
    public string? ReadFailure { get; init; }

    [JsonIgnore]
    internal bool SaveRefusalLogged { get; set; }

    /// <summary>The binding of <paramref name="button"/>: the file's keys and pad buttons where it lists them, else the game's.</summary>
    public KeyBinding BindingFor(string button, KeyBinding gameDefault) =>
        KeyBindings.TryGetValue(button, out var binding)
            ? new KeyBinding { Keys = binding.Keys ?? gameDefault.Keys, Pad = binding.Pad ?? gameDefault.Pad }
            : gameDefault;
}

/// <summary>The keys and pad buttons that act as one virtual button. A list left out (null) keeps the game's
/// own for that button; an empty list unbinds it.</summary>
public sealed class KeyBinding
{
    public List<Key>? Keys { get; set; }
    public List<PadButton>? Pad { get; set; }
}
