using MotoDrag.Game.shared;

namespace MotoDrag.Game.map;

/// <summary>Names of the map scene's objects and virtual buttons: the contract between the map's builder and its components.</summary>
public static class MapObjects
{
    // Race and scene buttons.
    public const string ButtonRace = "Button_race";
    public const string ButtonExtreme = "Button_extreme";
    public const string ButtonTrafficChallenge = "Button_traffic_challenge";
    public const string ButtonTrafficChallengePanel = "Button_traffic_challenge_Panel";
    public const string ButtonDailySpin = "Button_mini_casino";
    public const string ButtonCrewPanelInit = "Button_Crew_Panel_Init";
    public const string ButtonCrewNext = "Button_Crew_Next";
    /// <summary>Closes the crew panel at any step; a match announced and closed is not raced.</summary>
    public const string ButtonCrewClose = "Button_Crew_Close";
    public const string ButtonExtremeClose = "Button_Extreme_Close";

    // Fuel, money and store panels.
    public const string ButtonFreeRefill = "reward_gasolina";
    public const string ButtonOpenFuelShop = "Button_llama_compra_gas";
    public const string GasWatchAd = "gas_watch_ad";
    public const string ButtonCloseHost = "Button_close_Host";
    public const string ButtonCloseRank = "Button_close_Rank";
    public const string ButtonHostNext = "tutorial_boton_next";
    public const string ButtonYesExit = "button_yes_exit";
    public const string ButtonNoExit = "button_no_exit";

    // Scrolling controls: arrow keys, the pad's d-pad and on-screen arrows push the map as a finger would.
    public const string ButtonScrollLeft = "Button_map_scroll_left";
    public const string ButtonScrollRight = "Button_map_scroll_right";
    public const string ButtonScrollUp = "Button_map_scroll_up";
    public const string ButtonScrollDown = "Button_map_scroll_down";

    // Map content.
    public const string MapParent = "mapaParent";
    public const string MapBody = "map_body";
    public const string LevelButtonPrefix = "boton";
    public const string ParticleEffects = "Particle_effects";
    public const string PathLine = "path_line";
    public const string PathLayer = "path_layer";
    public const string ButtonMapExit = "Button_map_exit";
    public const string MapImagePrefix = "map_imagen";
    public const string MapNumberText = "Texto_cont_mapa";
    public const string Canvas = "Canvas_map";

    // Ranks and crews.
    public const string RankPanel = "Rank_Panel";
    public const string TextRankNumber = "text_Rank_number";
    public const string TextRankNumber2 = "text_Rank_number2";
    public const string CrewBattlePanelPrefix = "Crew_Battle_Panel";
    public const string ButtonCrewBattle = "Button_Crew_Battle";
    public const string CrewTeamNameText = "Crew_Team_Name_Text";
    public const string CrewButtonText = "crew_boton_text";
    public const string CrewTextRequireRank = "Crew_Text_Require_Rank";
    public const string CrewBoss = "personaje_Boss";
    public const string CrewChallenger1 = "personaje_retador1";
    public const string CrewChallenger2 = "personaje_retador2";
    public const string GrandpaPanel = "Extreme_Race_GranPa_Panel";
    public const string GrandpaGreeting = "personaje_Granpa_Init";
    public const string GrandpaWon = "personaje_Granpa_Win";
    public const string GrandpaLost = "personaje_Granpa_Lose";
    public const string ExtremeButtonText = "extreme_boton_text";
    public const string AudioCrewPanel = "Audio_Crew_Panel";
    public const string AudioCrewPanelWin = "Audio_Crew_Panel_win";
    public const string AudioCrewPanelLose = "Audio_Crew_Panel_Lose";
    public const string SimplePanelSound1 = "simple_panel_sound1";
    public const string StartEngineSound = "start_engine_sound";
    public const string RankBadgePrefix = "rank";
    public const string RankBadges = "Rank_badges";

    // Dialogue.
    public const string CrewTextBox = "Crew_Text_Box";
    public const string GrandPaTextBox = "GrandPa_Text_Box";

    // Fuel and money.
    public const string GasPrefix = "gas";
    public const string FreeGasPanel = "Free_Gas_Panel";
    public const string BuyGasPanel = "Buy_Gas_Panel";
    public const string BuyGoldPanel = "buy_Gold_panel";
    public const string PromoPackPanelPrefix = "Promo_Moto";
    public const string PromoPackPanelSuffix = "_Pack_panel";
    public const string DailyRewardPanel = "Daily_Reward_Panel";
    public const string CashRewardText = "Cash_reward_text";

    // Host.
    public const string GirlHostPanel = "Girl_Host_Panel";
    public const string TextHeaderHost = "text_header_host";
    public const string TextBoxHost = "text_box_host";
    public const string PointerPanelPrefix = "mapa_manita_panel";
    public const string HostPanelNewRecord = "Host_Panel_new_record";

    // Why the next level waits: a line under its disc, a hand at the control that unlocks it.
    public const string WaitNote = "level_wait_note";
    /// <summary>The arrow drawn on a scroll button is its child named after it with this suffix.</summary>
    public const string ArrowIconSuffix = "_icon";
    /// <summary>The crew panel's row of battles won.</summary>
    public const string CrewProgressDots = "crew_progress_dots";
    public const string WaitNoteText = "level_wait_text";
    public const string WaitPointer = "level_wait_pointer";
    /// <summary>An empty picture over the whole map canvas: the window as the map's layout sees it.</summary>
    public const string MapWindow = "map_window";
    /// <summary>The crews' sign under their faces.</summary>
    public const string CrewSpotSign = "crew_spot";
    public const string TextBoxRecord = "text_box_record";

    /// <summary>Names of numbered objects built once, so a look-up by number never builds a string.</summary>
    public static readonly string[] LevelButtons = Numbered(LevelButtonPrefix, 25);
    public static readonly string[] CrewFaces = Numbered(MapObjects.ButtonCrewBattle, 6);
    public static readonly string[] CrewPanels = Numbered(CrewBattlePanelPrefix, 6);
    public static readonly string[] MapImages = Numbered(MapImagePrefix, 6);
    public static readonly string[] GasSegments = Numbered(GasPrefix, 10);
    public static readonly string[] Pointers = Numbered(PointerPanelPrefix, 5);
    public static readonly string[] Badges = Numbered(RankBadgePrefix, 34);
    public static readonly string[] PromoPanels =
        { PromoPackPanelPrefix + "6" + PromoPackPanelSuffix, PromoPackPanelPrefix + "7" + PromoPackPanelSuffix,
          PromoPackPanelPrefix + "8" + PromoPackPanelSuffix, PromoPackPanelPrefix + "9" + PromoPackPanelSuffix };

    /// <summary>
    /// Builds prefix1 to prefixN without zero padding: "gas" with 10 gives "gas1" up to "gas10". It
    /// reads only its arguments, and the prefixes are constants, so the array fields can stand in
    /// any order.
    /// </summary>
    private static string[] Numbered(string prefix, int count)
    {
        var names = new string[count];
        // The + 1 turns the zero-based index into the object's number; the invariant culture keeps
        // the names independent of the player's regional settings.
        for (var i = 0; i < count; i++) names[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }
}
