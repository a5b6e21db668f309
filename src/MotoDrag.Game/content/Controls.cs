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
        // Career map. Enter/Space and A answer the panel on screen; each place and race mode has its own key and pad button.
        // Escape is the back key (the quit question), so the map's panels close with Backspace or B instead.
        ("Button_race", new[] { Key.R }, new[] { PadButton.West }),
        ("Button_garage", new[] { Key.G }, new[] { PadButton.RightShoulder }),
        ("Button_traffic_challenge", new[] { Key.H }, new[] { PadButton.LeftShoulder }),
        ("Button_traffic_challenge_Panel", new[] { Key.X }, new[] { PadButton.RightTrigger }),
        ("Button_Crew_Panel_Init", new[] { Key.B }, new[] { PadButton.North }),
        ("Button_mini_casino", new[] { Key.C }, new[] { PadButton.LeftTrigger }),
        ("Button_llama_compra_gas", new[] { Key.F }, new[] { PadButton.Start }),
        ("Button_llama_compra_money", new[] { Key.M }, Array.Empty<PadButton>()),
        ("Button_llama_compra_gold", new[] { Key.O }, Array.Empty<PadButton>()),
        ("Button_map_scroll_left", new[] { Key.Left }, new[] { PadButton.DpadLeft }),
        ("Button_map_scroll_right", new[] { Key.Right }, new[] { PadButton.DpadRight }),
        ("Button_map_scroll_up", new[] { Key.Up }, new[] { PadButton.DpadUp }),
        ("Button_map_scroll_down", new[] { Key.Down }, new[] { PadButton.DpadDown }),
        ("Button_map_exit", Array.Empty<Key>(), new[] { PadButton.Select }),
        ("tutorial_boton_next", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_Crew_Next", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_extreme", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_close_Host", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_close_Rank", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("reward_gasolina", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("gas_watch_ad", new[] { Key.V, Key.Enter }, new[] { PadButton.South }),
        ("gas_reload_ad", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("close_boton_money", new[] { Key.Backspace }, new[] { PadButton.East }),
        ("Button_InApp_Close", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_InApp_Error_Close", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("button_yes_exit", new[] { Key.Enter, Key.Q }, new[] { PadButton.South }),
        ("button_no_exit", new[] { Key.Escape, Key.Backspace, Key.N }, new[] { PadButton.East, PadButton.Select }),
        // Developer read-outs: F3 shows the frame rate, F4 the free-look camera.
        ("Button_fps_toggle", new[] { Key.F3 }, Array.Empty<PadButton>()),
        ("Button_free_look", new[] { Key.F4 }, Array.Empty<PadButton>()),
    };
}
