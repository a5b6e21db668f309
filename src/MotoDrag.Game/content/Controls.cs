using MotoDrag.Platform.Input;

namespace MotoDrag.Game.content;

/// <summary>
/// Default keyboard and gamepad bindings of the virtual buttons. A bound key acts only while its button is
/// shown and interactable, so one key can serve buttons of different screens. The settings file may override them.
/// </summary>
public static class Controls
{
    public static readonly (string Button, Key[] Keys, PadButton[] Pads)[] Defaults =
    {
        ("tap_screen_boton", new[] { Key.Enter, Key.Space }, new[] { PadButton.Start, PadButton.South }),
        ("Button_gas", new[] { Key.Space }, new[] { PadButton.South, PadButton.RightTrigger }),
        ("Button_marcha_up", new[] { Key.Up, Key.W, Key.E }, new[] { PadButton.RightShoulder, PadButton.North }),
        ("Button_nitro", new[] { Key.N, Key.LeftShift }, new[] { PadButton.West, PadButton.LeftShoulder }),
        ("Button_cam2", new[] { Key.C }, new[] { PadButton.Select }),
        ("Button_pause", new[] { Key.P }, new[] { PadButton.Start }),
        ("button_resume_race", new[] { Key.Enter, Key.P }, new[] { PadButton.South }),
        ("Button_reboot", new[] { Key.Enter }, new[] { PadButton.South }),
        ("Button_reboot2", new[] { Key.Enter }, new[] { PadButton.South }),
        ("OK_boton_tutorial7", new[] { Key.Enter }, new[] { PadButton.South }),
        ("OK_boton_tutorial7b", new[] { Key.Enter }, new[] { PadButton.South }),
        ("OK_boton_tutorial7c", new[] { Key.Enter }, new[] { PadButton.South }),
        ("Button_reset_progress", new[] { Key.R }, Array.Empty<PadButton>()),
        ("Button_clean_levels", new[] { Key.Y }, Array.Empty<PadButton>()),
        ("Button_back_menu", new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("Button_reset_cancel", new[] { Key.Escape, Key.N }, new[] { PadButton.East }),

        // Race. The pause button is switched off behind the pause panel, so the same key resumes.
        ("Button_pause", new[] { Key.Escape, Key.P }, new[] { PadButton.Start }),
        ("button_resume_race", new[] { Key.Escape, Key.P, Key.Enter }, new[] { PadButton.Start, PadButton.South }),
        ("button_exit_race", new[] { Key.Q, Key.Backspace }, new[] { PadButton.East }),
        ("Button_brake", new[] { Key.Down, Key.S }, new[] { PadButton.LeftTrigger, PadButton.DpadDown }),
        ("Button_cam2", new[] { Key.C }, new[] { PadButton.Select }),
        // The tilt hint shows one OK button at a time.
        ("OK_boton_tutorial7", new[] { Key.Enter }, new[] { PadButton.South }),
        ("OK_boton_tutorial7b", new[] { Key.Enter }, new[] { PadButton.South }),
        ("OK_boton_tutorial7c", new[] { Key.Enter }, new[] { PadButton.South }),

        // Race-end panels: Enter goes on (continue, collect, back to the map), G to the garage, V for the video.
        ("Button_reboot", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_reboot2", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_reboot3", new[] { Key.G }, new[] { PadButton.North }),
        ("2x_watch_ad", new[] { Key.V }, new[] { PadButton.West }),
        ("2x_reload_ad", new[] { Key.V }, new[] { PadButton.West }),

        // Rating prompt and survey on the map: number keys pick a star or an answer, the D-pad does on a pad.
        ("boton_start_1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("boton_start_2", new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        ("boton_start_3", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        ("boton_start_4", new[] { Key.D4 }, new[] { PadButton.DpadUp }),
        ("boton_start_5", new[] { Key.D5 }, new[] { PadButton.North }),
        ("Maybe_later_boton", new[] { Key.Escape }, new[] { PadButton.East }),
        ("hard_boton_Q1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("medium_boton_Q1", new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        ("easy_boton_Q1", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        ("No_botonQ2", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("Yes_botonQ2", new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        ("online_option_boton", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("more_bikes_boton", new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        ("more_upgrades_boton", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        ("feedback_send", new[] { Key.Enter }, new[] { PadButton.South }),
        // Developer read-outs: F3 shows the frame rate, F4 the free-look camera.
        ("Button_fps_toggle", new[] { Key.F3 }, Array.Empty<PadButton>()),
        ("Button_free_look", new[] { Key.F4 }, Array.Empty<PadButton>()),

        // Reel machine: Space or Enter spins, Down pulls the lever; the win's popup takes Enter, V for the video, N for
        // no thanks; the video offers take V and N; Escape leaves. ("2x_watch_ad" is bound with the race-end panels.)
        ("pullButton", new[] { Key.Space, Key.Enter }, new[] { PadButton.South }),
        ("pullHandle", new[] { Key.Down, Key.S }, new[] { PadButton.DpadDown, PadButton.RightTrigger }),
        ("Claim_boton", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("No_thanks_boton", new[] { Key.N, Key.Backspace }, new[] { PadButton.North }),
        ("spins_watch_ad", new[] { Key.V }, new[] { PadButton.West }),
        ("close_boton_spin", new[] { Key.N, Key.Backspace }, new[] { PadButton.North }),
        ("gas_reload_ad", new[] { Key.V, Key.R }, new[] { PadButton.West }),
        ("exit_casino", new[] { Key.Escape }, new[] { PadButton.East }),
    };
}
