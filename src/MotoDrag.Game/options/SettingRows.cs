using MotoDrag.Game.access;
using MotoDrag.Game.race;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.records;
using MotoDrag.Game.shiftlight;
using MotoDrag.Platform.Input;

namespace MotoDrag.Game.options;

/// <summary>The settings screen's lines, the window sizes offered, and the rules a new key must pass.</summary>
public static class SettingRows
{
    public const string MusicVolume = "music", EffectsVolume = "effects", WindowMode = "window_mode", WindowSize = "window_size",
        Antialiasing = "antialiasing", FrameRate = "frame_rate", ResetKeys = "reset_keys";

    /// <summary>The general column, then the race keys.</summary>
    public static readonly SettingRow[] General =
    {
        new(SettingKind.Volume, "Music volume", MusicVolume),
        new(SettingKind.Volume, "Effects volume", EffectsVolume),
        new(SettingKind.Toggle, "Full screen", WindowMode),
        new(SettingKind.Choice, "Window size", WindowSize),
        new(SettingKind.Toggle, "Antialiasing (next start)", Antialiasing),
        new(SettingKind.Toggle, "Frame-rate read-out", FrameRate),
        new(SettingKind.Toggle, "Time slip", Features.TimeSlip),
        new(SettingKind.Toggle, "Shift chart", Features.ShiftChart),
        new(SettingKind.Toggle, "Ghost of the best run", Features.Ghost),
        new(SettingKind.Toggle, "Run history", Features.RunHistory),
        new(SettingKind.Toggle, "Gamepad rumble", Features.Rumble),
    };

    public static readonly SettingRow[] Keys =
    {
        new(SettingKind.Key, "Gas", RaceObjects.Buttons.Gas),
        new(SettingKind.Key, "Gear up", RaceObjects.Buttons.GearUp),
        new(SettingKind.Key, "Nitro", RaceObjects.Buttons.Nitro),
        new(SettingKind.Key, "Camera", RaceObjects.Buttons.Camera),
        new(SettingKind.Key, "Brake", RaceObjects.Buttons.Brake),
        new(SettingKind.Key, "Pause", RaceObjects.Buttons.Pause),
        new(SettingKind.Action, "Reset keys to defaults", ResetKeys),
    };

    /// <summary>Helps while riding, below the keys (the general column is full).</summary>
    public static readonly SettingRow[] Assists =
    {
        new(SettingKind.Toggle, "Shift light", ShiftLightNames.Feature),
        new(SettingKind.Toggle, "Colour-blind marks", AccessNames.ColourBlindMarks, OnByDefault: false),
        new(SettingKind.Toggle, "Sound captions", AccessNames.Captions, OnByDefault: false),
        new(SettingKind.Toggle, "Reduced motion", AccessNames.ReducedMotion, OnByDefault: false),
    };

    public static readonly SettingRow[] All = General.Concat(Keys).Concat(Assists).ToArray();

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

    /// <summary>Why <paramref name="key"/> may not act as <paramref name="button"/>; null when it may.</summary>
    public static string? Clash(Func<string, IReadOnlyList<Key>> keysOf, string button, Key key)
    {
        if (Array.IndexOf(Reserved, key) >= 0) return $"{KeyLabels.Of(key)} is kept by the game";
        foreach (var row in Keys)
            if (row.Kind == SettingKind.Key && row.Name != button && keysOf(row.Name).Contains(key))
                return $"{KeyLabels.Of(key)} is already used by {row.Label}";
        return null;
    }
}
