using MotoDrag.Game.feedback;
using MotoDrag.Game.menu;
using MotoDrag.Game.options;
using MotoDrag.Game.race;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game;

/// <summary>
/// Default keyboard and gamepad bindings of the virtual buttons. A bound key acts only while its button is
/// shown and interactable, so one key can serve buttons of different screens. One row per button: the settings
/// file's override for a button replaces its row.
/// </summary>
public static class Controls
{
    public static readonly (string Button, Key[] Keys, PadButton[] Pads)[] Defaults =
    {
        // The sandbox video's close and the sandbox store's confirmation, so a keyboard or pad player can answer them too.
        (SandboxAdOverlay.CloseButton, new[] { Key.Escape, Key.Enter }, new[] { PadButton.East, PadButton.South }),
        (SandboxPurchaseOverlay.ConfirmButton, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (SandboxPurchaseOverlay.CancelButton, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),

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
        // The time slip: T opens it from the result panel and closes it again.
        (SlipNames.Button, new[] { Key.T }, new[] { PadButton.West }),
        (SlipNames.Close, new[] { Key.T, Key.Escape, Key.Enter, Key.Backspace }, new[] { PadButton.East, PadButton.South, PadButton.West }),
        // Garage. Arrows browse the bikes, or the parts in the upgrade view (never both on show); Enter buys what
        // is on show; digits paint the main colour and the top letter row the second one while the paint panels
        // are open. Behind a pop-up the garage switches its own buttons off, so Escape there only closes the pop-up.
        ("boton_next_bike", new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        ("boton_previous_bike", new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        ("Button_next_extra", new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        ("Button_previous_extra", new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        ("buton_buy_moto", new[] { Key.Enter }, new[] { PadButton.South }),
        ("buton_buy_extra_part", new[] { Key.Enter }, new[] { PadButton.South }),
        ("Button_engine", new[] { Key.U }, new[] { PadButton.North }),
        ("boton_paint", new[] { Key.P }, new[] { PadButton.West }),
        ("boton_cycle_main_color", new[] { Key.M }, new[] { PadButton.LeftShoulder }),
        ("boton_cycle_second_color", new[] { Key.N }, new[] { PadButton.RightShoulder }),
        ("boton_azul", new[] { Key.D1 }, Array.Empty<PadButton>()),
        ("boton_rojo", new[] { Key.D2 }, Array.Empty<PadButton>()),
        ("boton_naranja", new[] { Key.D3 }, Array.Empty<PadButton>()),
        ("boton_verde", new[] { Key.D4 }, Array.Empty<PadButton>()),
        ("boton_amarillo", new[] { Key.D5 }, Array.Empty<PadButton>()),
        ("boton_morado", new[] { Key.D6 }, Array.Empty<PadButton>()),
        ("boton_blanco", new[] { Key.D7 }, Array.Empty<PadButton>()),
        ("boton_negro", new[] { Key.D8 }, Array.Empty<PadButton>()),
        ("boton_azul2", new[] { Key.Q }, Array.Empty<PadButton>()),
        ("boton_rojo2", new[] { Key.W }, Array.Empty<PadButton>()),
        ("boton_naranja2", new[] { Key.E }, Array.Empty<PadButton>()),
        ("boton_verde2", new[] { Key.R }, Array.Empty<PadButton>()),
        ("boton_amarillo2", new[] { Key.T }, Array.Empty<PadButton>()),
        ("boton_morado2", new[] { Key.Y }, Array.Empty<PadButton>()),
        ("boton_blanco2", new[] { Key.U }, Array.Empty<PadButton>()),
        ("boton_negro2", new[] { Key.I }, Array.Empty<PadButton>()),
        ("Button_llama_compra_money", new[] { Key.C }, new[] { PadButton.LeftTrigger }),
        ("Button_llama_compra_gold", new[] { Key.O }, new[] { PadButton.RightTrigger }),
        ("tq_money_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_money_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        ("tq_money_pack3", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        ("tq_money_pack4", new[] { Key.D4 }, new[] { PadButton.DpadDown }),
        ("tq_gold_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_gold_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        ("tq_gold_pack3", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        ("tq_gold_pack4", new[] { Key.D4 }, new[] { PadButton.DpadDown }),
        ("close_boton_money", new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("Button_close_reward", new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        ("Button_InApp_Close", new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        ("Button_InApp_Error_Close", new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        ("load_map", new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("clean_data", new[] { Key.F9 }, Array.Empty<PadButton>()),
        // Test run, from the garage and the map (whose pad buttons are all taken); its chooser and result panel
        // take the arrows, Enter and Escape, as every panel does.
        (TestRunNames.Open, new[] { Key.Tab }, new[] { PadButton.Select }),
        (TestRunNames.OpenFromMap, new[] { Key.Tab }, Array.Empty<PadButton>()),
        (TestRunNames.StripPrevious, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft }),
        (TestRunNames.StripNext, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight }),
        (TestRunNames.BikePrevious, new[] { Key.Up, Key.W }, new[] { PadButton.DpadUp }),
        (TestRunNames.BikeNext, new[] { Key.Down, Key.S }, new[] { PadButton.DpadDown }),
        (TestRunNames.Go, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (TestRunNames.Cancel, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (TestRunNames.Again, new[] { Key.Enter, Key.R }, new[] { PadButton.South }),
        (TestRunNames.Back, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),

        // The title screen's quit question.
        ("Button_quit_yes", new[] { Key.Enter, Key.Y }, new[] { PadButton.South }),
        ("Button_quit_no", new[] { Key.Escape, Key.N }, new[] { PadButton.East }),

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
        (FeedbackObjects.FeedbackSend, new[] { Key.Enter }, new[] { PadButton.South }),
        (FeedbackObjects.ButtonSurveyClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        // Career map. Enter/Space and A answer the panel on screen; each place and race mode has its own key and pad button.
        // Escape is the back key: it asks whether to quit.
        ("Button_race", new[] { Key.R }, new[] { PadButton.West }),
        ("Button_garage", new[] { Key.G }, new[] { PadButton.RightShoulder }),
        ("Button_traffic_challenge", new[] { Key.T }, new[] { PadButton.LeftShoulder }),
        ("Button_traffic_challenge_Panel", new[] { Key.X }, new[] { PadButton.Start }),
        ("Button_Crew_Panel_Init", new[] { Key.B }, new[] { PadButton.North }),
        // Every map panel can be left with the back keys; they close that panel only.
        (map.MapObjects.ButtonCrewClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (map.MapObjects.ButtonExtremeClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("Button_mini_casino", new[] { Key.S }, Array.Empty<PadButton>()),
        ("Button_llama_compra_gas", new[] { Key.F }, Array.Empty<PadButton>()),
        ("Button_map_scroll_left", new[] { Key.Left }, new[] { PadButton.DpadLeft }),
        ("Button_map_scroll_right", new[] { Key.Right }, new[] { PadButton.DpadRight }),
        ("Button_map_scroll_up", new[] { Key.Up }, new[] { PadButton.DpadUp }),
        ("Button_map_scroll_down", new[] { Key.Down }, new[] { PadButton.DpadDown }),
        ("tutorial_boton_next", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_Crew_Next", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_extreme", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_close_Host", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("Button_close_Rank", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("reward_gasolina", new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        ("gas_watch_ad", new[] { Key.V, Key.Enter }, new[] { PadButton.South }),
        // The map's EXIT answers the back key it stands for; over a panel the panel's backdrop covers it.
        (map.MapObjects.ButtonMapExit, new[] { Key.Escape }, Array.Empty<PadButton>()),
        (FeedbackObjects.ButtonRateUs, new[] { Key.Y }, Array.Empty<PadButton>()),
        ("button_yes_exit", new[] { Key.Enter, Key.Q }, new[] { PadButton.South }),
        ("button_no_exit", new[] { Key.Escape, Key.Backspace, Key.N }, new[] { PadButton.East }),
        // Records panel, from the map and the menu: H opens it, arrows turn its pages, Escape or H closes it.
        (RecordsNames.Open, new[] { Key.H }, new[] { PadButton.Select }),
        (RecordsNames.Close, new[] { Key.Escape, Key.Backspace, Key.H }, new[] { PadButton.East, PadButton.Select }),
        (RecordsNames.Previous, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        (RecordsNames.Next, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        // Settings screen, from the menu and the pause panel: O opens it; arrows pick and change, Enter changes or waits for a key.
        (options.SettingsNames.Open, new[] { Key.O }, new[] { PadButton.North }),
        (options.SettingsNames.Close, new[] { Key.Escape, Key.Backspace, Key.O }, new[] { PadButton.East }),
        (options.SettingsNames.Up, new[] { Key.Up, Key.W }, new[] { PadButton.DpadUp }),
        (options.SettingsNames.Down, new[] { Key.Down, Key.S }, new[] { PadButton.DpadDown }),
        (options.SettingsNames.Less, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft }),
        (options.SettingsNames.More, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight }),
        (options.SettingsNames.Pick, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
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
        ("gas_reload_ad", new[] { Key.V, Key.R, Key.Enter }, new[] { PadButton.West, PadButton.South }),
        ("exit_casino", new[] { Key.Escape }, new[] { PadButton.East }),

        // Offers on the map: K and L (or the shoulders) open the two banners shown; 1 and 2 buy a panel's bundles.
        ("Offer1_Boton", new[] { Key.K }, new[] { PadButton.LeftShoulder }),
        ("Offer2_Boton", new[] { Key.L }, new[] { PadButton.RightShoulder }),
        ("Offer3_Boton", new[] { Key.K }, new[] { PadButton.LeftShoulder }),
        ("Offer4_Boton", new[] { Key.L }, new[] { PadButton.RightShoulder }),
        ("close_boton_Offer", new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        ("Button_restore_purchases", new[] { Key.R }, new[] { PadButton.North }),
        ("tq_racer_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_racer_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        ("tq_skull_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_skull_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        ("tq_pro_racer_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_pro_racer_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        ("tq_envy_pack1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        ("tq_envy_pack2", new[] { Key.D2 }, new[] { PadButton.DpadUp }),
    };

    /// <summary>Former button names still answered for one release: a script or settings file using one acts on the button.</summary>
    public static readonly (string Former, string Button)[] FormerNames =
    {
        (FeedbackObjects.FeedbackSendFormerName, FeedbackObjects.FeedbackSend),
    };

    /// <summary>The former name of <paramref name="button"/>, or null.</summary>
    public static string? FormerNameOf(string button)
    {
        foreach (var (former, now) in FormerNames)
            if (now == button) return former;
        return null;
    }
}
