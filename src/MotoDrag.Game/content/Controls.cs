using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Platform.Input;

namespace MotoDrag.Game.content;

/// <summary>
/// Default keyboard and gamepad bindings of the virtual buttons. A bound key acts only while its button is
/// shown and interactable, so one key can serve buttons of different screens. One row per button: the settings
/// file's override for a button replaces its row.
/// </summary>
public static class Controls
{
    public static readonly (string Button, Key[] Keys, PadButton[] Pads)[] Defaults =
    {
        // Menu.
        (Main_parallax_menu.TapScreenButton, new[] { Key.Enter, Key.Space }, new[] { PadButton.Start, PadButton.South }),
        (Main_parallax_menu.ResetProgressButton, new[] { Key.R }, Array.Empty<PadButton>()),
        (Main_parallax_menu.CleanLevelsButton, new[] { Key.Y }, Array.Empty<PadButton>()),
        (Main_parallax_menu.ResetCancelButton, new[] { Key.Escape, Key.N }, new[] { PadButton.East }),
        (BackToMenuButton.ButtonName, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),

        // Race. The pause button is switched off behind the pause panel, so the same key resumes.
        (RaceObjects.Buttons.Gas, new[] { Key.Space }, new[] { PadButton.South, PadButton.RightTrigger }),
        (RaceObjects.Buttons.GearUp, new[] { Key.Up, Key.W, Key.E }, new[] { PadButton.RightShoulder, PadButton.North }),
        (RaceObjects.Buttons.Nitro, new[] { Key.N, Key.LeftShift }, new[] { PadButton.West, PadButton.LeftShoulder }),
        (RaceObjects.Buttons.Camera, new[] { Key.C }, new[] { PadButton.Select }),
        (RaceObjects.Buttons.Brake, new[] { Key.Down, Key.S }, new[] { PadButton.LeftTrigger, PadButton.DpadDown }),
        (RaceObjects.Buttons.Pause, new[] { Key.Escape, Key.P }, new[] { PadButton.Start }),
        (RaceObjects.Buttons.ResumeRace, new[] { Key.Escape, Key.P, Key.Enter }, new[] { PadButton.Start, PadButton.South }),
        (RaceObjects.Buttons.ExitRace, new[] { Key.Q, Key.Backspace }, new[] { PadButton.East }),
        // The tilt hint shows one OK button at a time.
        (RaceObjects.Buttons.TutorialTilt, new[] { Key.Enter }, new[] { PadButton.South }),
        (RaceObjects.Buttons.TutorialTiltAgain, new[] { Key.Enter }, new[] { PadButton.South }),
        (RaceObjects.Buttons.TutorialBrake, new[] { Key.Enter }, new[] { PadButton.South }),

        // Race-end panels: Enter goes on (continue, collect, back to the map), G to the garage, V for the video.
        (RaceObjects.Buttons.Continue, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (RaceObjects.Buttons.Map, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (RaceObjects.Buttons.ToGarage, new[] { Key.G }, new[] { PadButton.North }),
        (RaceObjects.Buttons.WatchVideo, new[] { Key.V }, new[] { PadButton.West }),
        (RaceObjects.Buttons.ReloadVideo, new[] { Key.V }, new[] { PadButton.West }),
    };
}
