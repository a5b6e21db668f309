namespace MotoDrag.Game.shared;

/// <summary>
/// Names of scene objects and buttons that several scenes build, typed once: the garage and the map sell through
/// the same shop buttons, the race and the map leave for the garage through the same button, and so on. A
/// button's object name is its virtual-button name.
/// </summary>
public static class SharedNames
{
    // Buttons.
    public const string OpenCashShop = "Button_llama_compra_money";
    public const string OpenGoldShop = "Button_llama_compra_gold";
    public const string CloseShop = "close_boton_money";
    public const string StoreSuccessClose = "Button_InApp_Close";
    public const string StoreErrorClose = "Button_InApp_Error_Close";
    public const string Garage = "Button_garage";
    public const string DoubleWithVideo = "2x_watch_ad";
    public const string ReloadVideo = "gas_reload_ad";
    public const string CleanLevels = "Button_clean_levels";

    // Panels and texts.
    public const string CashText = "Text_total_money";
    public const string GoldText = "Text_total_Gold";
    public const string CashShopPanel = "buy_money_panel";
    public const string BikeRewardPanel = "bike_Reward_Panel";
    public const string StoreSuccessPanel = "InApp_Purchase_Success_Panel";
    public const string StoreErrorPanel = "InApp_Purchase_Error_Panel";
    public const string StoreSuccessText = "InApp_Text_Box";
    public const string AdErrorPanel = "Ad_Error_panel";
    /// <summary>The race's pause panel and the map's quit question.</summary>
    public const string ExitPanel = "exit_panel";

    // The loading bar.
    public const string LoadingPanel = "loadingScene";
    public const string LoadingSlider = "slider";
    public const string LoadingText = "progressText";

    /// <summary>The child text of a button or badge that a component shows or fills.</summary>
    public const string Text = "Text";
    /// <summary>The ad manager a race or a map scene keeps for its videos.</summary>
    public const string AdManagerClone = "Ad_manager_clone";

    // Sounds and models: a sound object is named as the sound it plays.
    public const string WinMusic = "win_music";
    public const string LoseMusic = "lose_music";
    public const string ClickSound1 = "boton_click_sound1";
    public const string ClickSound2 = "boton_click_sound2";
    /// <summary>The rider on the player's bike, in the garage and in a race.</summary>
    public const string Rider = "piloto2";
    /// <summary>The tag of the rider's parts, which a crash throws off the bike.</summary>
    public const string RiderTag = "piloto1";
}
