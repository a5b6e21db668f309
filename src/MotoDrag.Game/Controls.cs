using MotoDrag.Game.feedback;
using MotoDrag.Game.garage;
using MotoDrag.Game.map;
using MotoDrag.Game.menu;
using MotoDrag.Game.options;
using MotoDrag.Game.race;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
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
        (SharedNames.CleanLevels, new[] { Key.Y }, Array.Empty<PadButton>()),
        (Main_parallax_menu.ResetCancelButton, new[] { Key.Escape, Key.N }, new[] { PadButton.East }),
        (BackToMenuButton.ButtonName, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),

        // Race. Each action has a key under the left hand and one under the right, so one hand can ride.
        // The pause button is switched off behind the pause panel, so the same key resumes.
        (RaceObjects.Buttons.Gas, new[] { Key.Space, Key.RightControl }, new[] { PadButton.South, PadButton.RightTrigger }),
        (RaceObjects.Buttons.GearUp, new[] { Key.Up, Key.W, Key.E }, new[] { PadButton.RightShoulder, PadButton.North }),
        (RaceObjects.Buttons.Nitro, new[] { Key.N, Key.LeftShift }, new[] { PadButton.West, PadButton.LeftShoulder }),
        (RaceObjects.Buttons.Camera, new[] { Key.C, Key.K }, new[] { PadButton.Select }),
        (RaceObjects.Buttons.Brake, new[] { Key.Down, Key.S }, new[] { PadButton.LeftTrigger, PadButton.DpadDown }),
        (RaceObjects.Buttons.Pause, new[] { Key.Escape, Key.P }, new[] { PadButton.Start }),
        (RaceObjects.Buttons.ResumeRace, new[] { Key.Escape, Key.P, Key.Enter }, new[] { PadButton.Start, PadButton.South }),
        (RaceObjects.Buttons.ExitRace, new[] { Key.Q, Key.Backspace }, new[] { PadButton.East }),
        (RaceObjects.Buttons.Retry, new[] { Key.R, Key.U }, new[] { PadButton.West }),
        // The tilt hint shows one OK button at a time.
        (RaceObjects.Buttons.TutorialTilt, new[] { Key.Enter }, new[] { PadButton.South }),
        (RaceObjects.Buttons.TutorialTiltAgain, new[] { Key.Enter }, new[] { PadButton.South }),
        (RaceObjects.Buttons.TutorialBrake, new[] { Key.Enter }, new[] { PadButton.South }),

        // Race-end panels: Enter goes on (continue, collect, back to the map), G to the garage, V for the video.
        (RaceObjects.Buttons.Continue, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (RaceObjects.Buttons.Map, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (RaceObjects.Buttons.ToGarage, new[] { Key.G, Key.J }, new[] { PadButton.North }),
        (SharedNames.DoubleWithVideo, new[] { Key.V, Key.M }, new[] { PadButton.West }),
        (RaceObjects.Buttons.ReloadVideo, new[] { Key.V, Key.M }, new[] { PadButton.West }),
        // The time slip: T opens it from the result panel and closes it again.
        (SlipNames.Button, new[] { Key.T, Key.L }, new[] { PadButton.West }),
        (SlipNames.Close, new[] { Key.T, Key.Escape, Key.Enter, Key.Backspace }, new[] { PadButton.East, PadButton.South, PadButton.West }),
        // Garage. Arrows browse the bikes, or the parts in the upgrade view (never both on show); Enter buys what
        // is on show; digits paint the main colour and the top letter row the second one while the paint panels
        // are open. Behind a pop-up the garage switches its own buttons off, so Escape there only closes the pop-up.
        (GarageObjects.ButtonNextBike, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        (GarageObjects.ButtonPreviousBike, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        (GarageObjects.ButtonNextPart, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        (GarageObjects.ButtonPreviousPart, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        (GarageObjects.ButtonBuyBike, new[] { Key.Enter }, new[] { PadButton.South }),
        (GarageObjects.ButtonBuyPart, new[] { Key.Enter }, new[] { PadButton.South }),
        (GarageObjects.ButtonUpgrades, new[] { Key.U }, new[] { PadButton.North }),
        (GarageObjects.ButtonPaint, new[] { Key.P }, new[] { PadButton.West }),
        (GarageObjects.ButtonCycleMain, new[] { Key.M }, new[] { PadButton.LeftShoulder }),
        (GarageObjects.ButtonCycleSecond, new[] { Key.N }, new[] { PadButton.RightShoulder }),
        (PaintPalette.Swatches[0].MainButton, new[] { Key.D1 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[1].MainButton, new[] { Key.D2 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[2].MainButton, new[] { Key.D3 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[3].MainButton, new[] { Key.D4 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[4].MainButton, new[] { Key.D5 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[5].MainButton, new[] { Key.D6 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[6].MainButton, new[] { Key.D7 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[7].MainButton, new[] { Key.D8 }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[0].SecondButton, new[] { Key.Q }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[1].SecondButton, new[] { Key.W }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[2].SecondButton, new[] { Key.E }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[3].SecondButton, new[] { Key.R }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[4].SecondButton, new[] { Key.T }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[5].SecondButton, new[] { Key.Y }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[6].SecondButton, new[] { Key.U }, Array.Empty<PadButton>()),
        (PaintPalette.Swatches[7].SecondButton, new[] { Key.I }, Array.Empty<PadButton>()),
        (SharedNames.OpenCashShop, new[] { Key.C }, new[] { PadButton.LeftTrigger }),
        (SharedNames.OpenGoldShop, new[] { Key.O }, new[] { PadButton.RightTrigger }),
        (ProductCatalogue.money_20K, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.money_50K, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        (ProductCatalogue.money_90K, new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        (ProductCatalogue.money_500K, new[] { Key.D4 }, new[] { PadButton.DpadDown }),
        (ProductCatalogue.gold_100K, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.gold_300K, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        (ProductCatalogue.gold_600K, new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        (ProductCatalogue.gold_2400K, new[] { Key.D4 }, new[] { PadButton.DpadDown }),
        (SharedNames.CloseShop, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (GarageObjects.ButtonCloseReward, new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        (GarageObjects.ButtonShortfallShop, new[] { Key.Enter }, new[] { PadButton.South }),
        (GarageObjects.ButtonShortfallClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (SharedNames.StoreSuccessClose, new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        (SharedNames.StoreErrorClose, new[] { Key.Enter, Key.Escape }, new[] { PadButton.South, PadButton.East }),
        (GarageObjects.ButtonLeave, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (GarageObjects.ButtonDebugReset, new[] { Key.F9 }, Array.Empty<PadButton>()),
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
        (MenuQuitDialog.QuitYesButton, new[] { Key.Enter, Key.Y }, new[] { PadButton.South }),
        (MenuQuitDialog.QuitNoButton, new[] { Key.Escape, Key.N }, new[] { PadButton.East }),

        // Rating prompt and survey on the map: number keys pick a star or an answer, the D-pad does on a pad.
        (FeedbackObjects.StarButtonPrefix + "1", new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (FeedbackObjects.StarButtonPrefix + "2", new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        (FeedbackObjects.StarButtonPrefix + "3", new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        (FeedbackObjects.StarButtonPrefix + "4", new[] { Key.D4 }, new[] { PadButton.DpadUp }),
        (FeedbackObjects.StarButtonPrefix + "5", new[] { Key.D5 }, new[] { PadButton.North }),
        (FeedbackObjects.ButtonMaybeLater, new[] { Key.Escape }, new[] { PadButton.East }),
        (SurveyAnswers.Questions[0][0].Button, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (SurveyAnswers.Questions[0][1].Button, new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        (SurveyAnswers.Questions[0][2].Button, new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        (SurveyAnswers.Questions[1][0].Button, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (SurveyAnswers.Questions[1][1].Button, new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        (SurveyAnswers.Questions[2][0].Button, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (SurveyAnswers.Questions[2][1].Button, new[] { Key.D2 }, new[] { PadButton.DpadDown }),
        (SurveyAnswers.Questions[2][2].Button, new[] { Key.D3 }, new[] { PadButton.DpadRight }),
        (FeedbackObjects.FeedbackSend, new[] { Key.Enter }, new[] { PadButton.South }),
        (FeedbackObjects.ButtonSurveyClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        // Career map. Enter/Space and A answer the panel on screen; each place and race mode has its own key and pad button.
        // Escape is the back key: it asks whether to quit.
        (MapObjects.ButtonRace, new[] { Key.R }, new[] { PadButton.West }),
        (SharedNames.Garage, new[] { Key.G }, new[] { PadButton.RightShoulder }),
        (MapObjects.ButtonTrafficChallenge, new[] { Key.T }, new[] { PadButton.LeftShoulder }),
        (MapObjects.ButtonTrafficChallengePanel, new[] { Key.X }, new[] { PadButton.Start }),
        (MapObjects.ButtonCrewPanelInit, new[] { Key.B }, new[] { PadButton.North }),
        // Every map panel can be left with the back keys; they close that panel only.
        (MapObjects.ButtonCrewClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (MapObjects.ButtonExtremeClose, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (MapObjects.ButtonDailySpin, new[] { Key.S }, Array.Empty<PadButton>()),
        (MapObjects.ButtonOpenFuelShop, new[] { Key.F }, Array.Empty<PadButton>()),
        (MapObjects.ButtonScrollLeft, new[] { Key.Left }, new[] { PadButton.DpadLeft }),
        (MapObjects.ButtonScrollRight, new[] { Key.Right }, new[] { PadButton.DpadRight }),
        (MapObjects.ButtonScrollUp, new[] { Key.Up }, new[] { PadButton.DpadUp }),
        (MapObjects.ButtonScrollDown, new[] { Key.Down }, new[] { PadButton.DpadDown }),
        (MapObjects.ButtonHostNext, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.ButtonCrewNext, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.ButtonExtreme, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.ButtonCloseHost, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.ButtonCloseRank, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.ButtonFreeRefill, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (MapObjects.GasWatchAd, new[] { Key.V, Key.Enter }, new[] { PadButton.South }),
        // The map's EXIT answers the back key it stands for; over a panel the panel's backdrop covers it.
        (MapObjects.ButtonMapExit, new[] { Key.Escape }, Array.Empty<PadButton>()),
        (FeedbackObjects.ButtonRateUs, new[] { Key.Y }, Array.Empty<PadButton>()),
        (MapObjects.ButtonYesExit, new[] { Key.Enter, Key.Q }, new[] { PadButton.South }),
        (MapObjects.ButtonNoExit, new[] { Key.Escape, Key.Backspace, Key.N }, new[] { PadButton.East }),
        // Records panel, from the map and the menu: H opens it, arrows turn its pages, Escape or H closes it.
        (RecordsNames.Open, new[] { Key.H }, new[] { PadButton.Select }),
        (RecordsNames.Close, new[] { Key.Escape, Key.Backspace, Key.H }, new[] { PadButton.East, PadButton.Select }),
        (RecordsNames.Previous, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft, PadButton.LeftShoulder }),
        (RecordsNames.Next, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight, PadButton.RightShoulder }),
        // Settings screen, from the menu and the pause panel: O opens it; arrows pick and change, Enter changes or waits for a key.
        (options.SettingsNames.Open, new[] { Key.O }, new[] { PadButton.North }),
        (options.SettingsNames.OpenFromMap, new[] { Key.M }, Array.Empty<PadButton>()),
        (options.SettingsNames.Close, new[] { Key.Escape, Key.Backspace, Key.O }, new[] { PadButton.East }),
        (options.SettingsNames.Up, new[] { Key.Up, Key.W }, new[] { PadButton.DpadUp }),
        (options.SettingsNames.Down, new[] { Key.Down, Key.S }, new[] { PadButton.DpadDown }),
        (options.SettingsNames.Less, new[] { Key.Left, Key.A }, new[] { PadButton.DpadLeft }),
        (options.SettingsNames.More, new[] { Key.Right, Key.D }, new[] { PadButton.DpadRight }),
        (options.SettingsNames.Pick, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),

        // Reel machine: Space or Enter spins, Down pulls the lever; the win's popup takes Enter, V for the video, N for
        // no thanks; the video offers take V and N; Escape leaves. ("2x_watch_ad" is bound with the race-end panels.)
        (StoreObjects.PullButton, new[] { Key.Space, Key.Enter }, new[] { PadButton.South }),
        (StoreObjects.PullHandle, new[] { Key.Down, Key.S }, new[] { PadButton.DpadDown, PadButton.RightTrigger }),
        (StoreObjects.ClaimButton, new[] { Key.Enter, Key.Space }, new[] { PadButton.South }),
        (StoreObjects.NoThanks, new[] { Key.N, Key.Backspace }, new[] { PadButton.North }),
        (StoreObjects.SpinsVideo, new[] { Key.V }, new[] { PadButton.West }),
        (StoreObjects.CloseSpins, new[] { Key.N, Key.Backspace }, new[] { PadButton.North }),
        (SharedNames.ReloadVideo, new[] { Key.V, Key.R, Key.Enter }, new[] { PadButton.West, PadButton.South }),
        (StoreObjects.ExitReel, new[] { Key.Escape }, new[] { PadButton.East }),

        // Offers on the map: K and L (or the shoulders) open the two banners shown; 1 and 2 buy a panel's bundles.
        (StoreObjects.OfferBanner1, new[] { Key.K }, new[] { PadButton.LeftShoulder }),
        (StoreObjects.OfferBanner2, new[] { Key.L }, new[] { PadButton.RightShoulder }),
        (StoreObjects.OfferBanner3, new[] { Key.K }, new[] { PadButton.LeftShoulder }),
        (StoreObjects.OfferBanner4, new[] { Key.L }, new[] { PadButton.RightShoulder }),
        (StoreObjects.CloseOffer, new[] { Key.Escape, Key.Backspace }, new[] { PadButton.East }),
        (StoreObjects.RestoreButton, new[] { Key.R }, new[] { PadButton.North }),
        (ProductCatalogue.racer_pack1, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.racer_pack2, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        (ProductCatalogue.skull_pack1, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.skull_pack2, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        (ProductCatalogue.pro_racer_pack1, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.pro_racer_pack2, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
        (ProductCatalogue.envy_pack1, new[] { Key.D1 }, new[] { PadButton.DpadLeft }),
        (ProductCatalogue.envy_pack2, new[] { Key.D2 }, new[] { PadButton.DpadUp }),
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
