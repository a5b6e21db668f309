using MotoDrag.Game.access;
using MotoDrag.Game.race;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.records;
using MotoDrag.Game.shiftlight;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Input;

namespace MotoDrag.Game.options;

/// <summary>The settings screen's lines, the window sizes offered, and the rules a new key must pass.</summary>
public static class SettingRows
{
    public const string MusicVolume = "music", EffectsVolume = "effects", WindowMode = "window_mode", WindowSize = "window_size",
        Antialiasing = "antialiasing", RenderScale = "render_scale", FrameRate = "frame_rate", ResetKeys = "reset_keys", Language = "language",
        InterfaceScale = "interface_scale";

    /// <summary>The general column, then the race keys.</summary>
    public static readonly SettingRow[] General =
    {
        new(SettingKind.Volume, TextKey.SettingsMusicVolume, MusicVolume),
        new(SettingKind.Volume, TextKey.SettingsEffectsVolume, EffectsVolume),
        new(SettingKind.Toggle, TextKey.SettingsFullScreen, WindowMode),
        new(SettingKind.Choice, TextKey.SettingsWindowSize, WindowSize),
        new(SettingKind.Toggle, TextKey.SettingsAntialiasing, Antialiasing),
        new(SettingKind.Choice, TextKey.SettingsRenderScale, RenderScale),
        new(SettingKind.Toggle, TextKey.SettingsFrameRate, FrameRate),
        new(SettingKind.Toggle, TextKey.SettingsTimeSlip, Features.TimeSlip),
        new(SettingKind.Toggle, TextKey.SettingsShiftChart, Features.ShiftChart),
        new(SettingKind.Toggle, TextKey.SettingsGhost, Features.Ghost),
        new(SettingKind.Toggle, TextKey.SettingsRunHistory, Features.RunHistory),
        new(SettingKind.Toggle, TextKey.SettingsRumble, Features.Rumble),
        new(SettingKind.Language, TextKey.SettingsLanguage, Language),
    };

    public static readonly SettingRow[] Keys =
    {
        new(SettingKind.Key, TextKey.SettingsKeyGas, RaceObjects.Buttons.Gas),
        new(SettingKind.Key, TextKey.SettingsKeyGearUp, RaceObjects.Buttons.GearUp),
        new(SettingKind.Key, TextKey.SettingsKeyNitro, RaceObjects.Buttons.Nitro),
        new(SettingKind.Key, TextKey.SettingsKeyCamera, RaceObjects.Buttons.Camera),
        new(SettingKind.Key, TextKey.SettingsKeyBrake, RaceObjects.Buttons.Brake),
        new(SettingKind.Key, TextKey.SettingsKeyPause, RaceObjects.Buttons.Pause),
        new(SettingKind.Action, TextKey.SettingsResetKeys, ResetKeys),
    };

    /// <summary>Helps while riding, below the keys (the general column is full).</summary>
    public static readonly SettingRow[] Assists =
    {
        new(SettingKind.Toggle, TextKey.SettingsShiftLight, ShiftLightNames.Feature),
        new(SettingKind.Toggle, TextKey.SettingsColourBlind, AccessNames.ColourBlindMarks, OnByDefault: false),
        new(SettingKind.Toggle, TextKey.SettingsCaptions, AccessNames.Captions, OnByDefault: false),
        new(SettingKind.Toggle, TextKey.SettingsReducedMotion, AccessNames.ReducedMotion, OnByDefault: false),
        new(SettingKind.Choice, TextKey.SettingsInterfaceSize, InterfaceScale),
    };

    public static readonly SettingRow[] All = General.Concat(Keys).Concat(Assists).ToArray();

    /// <summary>
    /// The order is the stepping order of the Window size line, which wraps round at both ends.
    /// </summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>The window sizes that fit on a screen of that size (all of them when it is not known; the smallest when none fits).</summary>
    public static (int Width, int Height)[] SizesThatFit((int Width, int Height)? screen)
    {
        if (screen is not var (w, h)) return WindowSizes;
        var fit = WindowSizes.Where(s => s.Width <= w && s.Height <= h).ToArray();
        return fit.Length > 0 ? fit : WindowSizes[..1];
    }

    /// <summary>Keys the game keeps for itself: the back key and the developer and full-screen keys.</summary>
    public static readonly Key[] Reserved = { Key.Escape, Key.F3, Key.F4, Key.F5, FullScreenKey.Toggle };

    /// <summary>Why <paramref name="key"/> may not act as <paramref name="button"/>, in <paramref name="language"/>; null when it may.</summary>
    public static string? Clash(Func<string, IReadOnlyList<Key>> keysOf, string button, Key key, GameLanguage language = GameLanguage.English)
    {
        if (Array.IndexOf(Reserved, key) >= 0) return Texts.Format(language, TextKey.SettingsKeyKept, KeyLabels.Of(key));
        foreach (var row in Keys)
            if (row.Kind == SettingKind.Key && row.Name != button && keysOf(row.Name).Contains(key))
                return Texts.Format(language, TextKey.SettingsKeyUsed, KeyLabels.Of(key), Texts.Get(language, row.Label));
        return null;
    }
}
