using MotoDrag.Game.records;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Settings;

/// <summary>
/// The settings file as the game changes it while running: each change goes into the file at once and is
/// applied at once (the mixer's volumes, the window, the key bindings).
/// </summary>
public sealed class LivePlayerSettings(GameSettings settings, string path, EngineLog log, AudioMixer mixer,
    Action<bool, int, int> applyWindow, Action rebindKeys, Func<string, Key[]> defaultKeys) : IPlayerSettings
{
    public bool IsOn(string feature) => IsOn(feature, true);
    public bool IsOn(string feature, bool byDefault) => settings.Features.GetValueOrDefault(feature, byDefault);

    public void SetOn(string feature, bool on)
    {
        settings.Features[feature] = on;
        Save();
    }

    public float MusicVolume
    {
        get => settings.MusicVolume;
        set
        {
            settings.MusicVolume = Math.Clamp(value, 0f, 1f);
            mixer.MusicVolume = settings.MusicVolume;
            Save();
        }
    }

    public float EffectsVolume
    {
        get => settings.EffectsVolume;
        set
        {
            settings.EffectsVolume = Math.Clamp(value, 0f, 1f);
            mixer.EffectsVolume = settings.EffectsVolume;
            Save();
        }
    }

    /// <summary>
    /// The window mode the command line chose for this run (--windowed, --fullscreen), over the saved one until
    /// the player changes it; null when the run follows the file.
    /// </summary>
    public bool? FullscreenThisRun { get; set; }

    /// <summary>Where the monitor's size comes from (the window backend); none headless.</summary>
    public Func<(int Width, int Height)?> Screen { get; set; } = () => null;

    public (int Width, int Height)? ScreenSize => Screen();

    public bool Fullscreen
    {
        get => FullscreenThisRun ?? settings.Fullscreen;
        set
        {
            FullscreenThisRun = null;
            settings.Fullscreen = value;
            applyWindow(value, settings.WindowWidth, settings.WindowHeight);
            Save();
        }
    }

    public (int Width, int Height) WindowSize
    {
        get => (settings.WindowWidth, settings.WindowHeight);
        set
        {
            settings.WindowWidth = Math.Clamp(value.Width, SettingsLoader.MinWindowWidth, SettingsLoader.MaxWindowWidth);
            settings.WindowHeight = Math.Clamp(value.Height, SettingsLoader.MinWindowHeight, SettingsLoader.MaxWindowHeight);
            applyWindow(Fullscreen, settings.WindowWidth, settings.WindowHeight);
            Save();
        }
    }

    /// <summary>What the window decides when the file leaves antialiasing unset (the window backend's rule); on by default.</summary>
    public Func<bool> AntialiasingByDefault { get; set; } = () => true;

    /// <summary>What the next window will do: the player's choice, else the window's own decision.</summary>
    public bool Antialiasing
    {
        get => settings.Antialiasing ?? AntialiasingByDefault();
        set
        {
            settings.Antialiasing = value;
            Save();
        }
    }

    /// <summary>Where a new render scale goes at once (the window backend); nowhere headless.</summary>
    public Action<int> ApplyRenderScale { get; set; } = _ => { };

    public int RenderScale
    {
        get => settings.RenderScale;
        set
        {
            settings.RenderScale = Platform.Rendering.RenderScale.Known(value);
            ApplyRenderScale(settings.RenderScale);
            Save();
        }
    }

    public bool ShowFrameRate
    {
        get => settings.ShowFrameRate;
        set
        {
            settings.ShowFrameRate = value;
            Save();
        }
    }

    public string Language
    {
        get => settings.Language ?? "";
        set
        {
            settings.Language = value;
            Save();
        }
    }

    public int InterfaceScale
    {
        get => settings.InterfaceScale;
        set
        {
            settings.InterfaceScale = Math.Clamp(value, UILayout.SmallestInterfaceScale, UILayout.LargestInterfaceScale);
            Save();
        }
    }

    public IReadOnlyList<Key> KeysFor(string button) =>
        settings.KeyBindings.TryGetValue(button, out var b) && b.Keys != null ? b.Keys : defaultKeys(button);

    public void Rebind(string button, Key key)
    {
        var pad = settings.KeyBindings.TryGetValue(button, out var old) ? old.Pad : null;
        settings.KeyBindings[button] = new KeyBinding { Keys = new List<Key> { key }, Pad = pad };
        rebindKeys();
        Save();
    }

    public void ResetBindings()
    {
        settings.KeyBindings.Clear();
        rebindKeys();
        Save();
    }

    private void Save() => SettingsLoader.Save(settings, path, log);
}
