using MotoDrag.Game.shared;

namespace MotoDrag.Game.garage;

/// <summary>
/// Names of the garage's scene objects, virtual buttons, sounds and materials: the contract between the garage
/// controller and the scene builder. A button's object name is its virtual-button name.
/// </summary>
public static class GarageObjects
{
    // Buttons, all acting on release.
    public const string ButtonNextBike = "boton_next_bike";
    public const string ButtonPreviousBike = "boton_previous_bike";
    public const string ButtonBuyBike = "buton_buy_moto";
    public const string ButtonCloseReward = "Button_close_reward";
    /// <summary>The notice of a purchase the balance cannot pay: its shop button and its close button.</summary>
    /// <summary>The name plate of the bike on show: its name, and its class under it.</summary>
    public const string BikeNameText = "bike_name_text";
    public const string BikeClassText = "bike_class_text";
    public const string ShortfallPanel = "Garage_Shortfall_Panel";
    public const string ShortfallText = "Garage_Shortfall_text";
    public const string ButtonShortfallShop = "Button_shortfall_shop";
    public const string ButtonShortfallClose = "Button_shortfall_close";
    public const string ButtonUpgrades = "Button_engine";
    public const string ButtonNextPart = "Button_next_extra";
    public const string ButtonPreviousPart = "Button_previous_extra";
    public const string ButtonBuyPart = "buton_buy_extra_part";
    public const string ButtonPaint = "boton_paint";
    public const string ButtonLeave = "load_map";
    public const string ButtonDebugReset = "clean_data";
    /// <summary>Step through the palette, for a pad or a single key: the garage's own addition to the swatches.</summary>
    public const string ButtonCycleMain = "boton_cycle_main_color";
    public const string ButtonCycleSecond = "boton_cycle_second_color";

    // Panels and widgets.
    public const string BuyPanel = "buy_Panel";
    public const string LowerPanel = "lower_Panel";
    public const string PriceText = "Text_Moto_precio";
    public const string TierText = "Bike_Tier_text";
    public const string GoldShopPanel = "gold_money_panel";
    public const string MainColorPanel = "main_color_panel";
    public const string SecondColorPanel = "sencond_color_panel";
    public const string SpecsPanel = "specs_Panel";
    public const string PlayerWallText = "Player_wall_text";
    public const string WallBestTime = "wall_text_1_4_score";
    public const string WallSkillPoints = "wall_text_skill_points";
    public const string WallSkillRank = "wall_text_skill_rank";
    public const string PointerPanelPrefix = "garage_manita_panel";

    public const string PowerSlider = "Power_slider";
    public const string WeightSlider = "Weight_slider";
    public const string AdherenceSlider = "Adherence_slider";
    public const string GearboxSlider = "Gearbox_slider";
    public const string FutureSuffix = "_futuro";
    public const string LevelText = "level_text";
    public const string LevelText2 = "level_text2";
    public const string LevelTextMax = "level_text2_max";
    public const string NextLevelText = "next_level_text";
    public const string UpgradePriceText = "Text_upgrade_precio";
    public const string UpgradeParts = "upgrade_parts";
    public const string PartLevelPanel = "part_level";
    public const string MaxUpgradeBadge = "max_upgrade_installed";
    public const string PlayerBikes = "player1_bikes";
    public const string BikeCamera = "cam_XY";
    public const string PartCamera = "cam_XY_Upgrades";
    public const string UpgradePartsAnimation = "upgrade_parts_animation";
    public const string BuyPartsState = "buy_parts_animation";

    // Found by name when needed.
    public const string PowerPreviewText = "power_text";
    public const string AdherencePreviewText = "adherence_text";
    /// <summary>
    /// Kept apart from the normal adherence text because the frame upgrade costs adherence: its
    /// second chain previews -20 here while its main chain previews -60 on the weight text.
    /// </summary>
    public const string AdherenceRedPreviewText = "adherence_text_red";
    public const string WeightPreviewText = "weight_text";
    /// <summary>
    /// Only the gearbox part writes here, and it fills the adherence text too, since it has two
    /// chains. A preview widget added to this group must also go into UpgradeParts.PreviewTexts, or
    /// it is not cleared with the others.
    /// </summary>
    public const string GearboxPreviewText = "gearbox_text";
    public const string PartLevelNumber = "Text_part_nivel";
    public const string PartLabel = "part_label_text";
    /// <summary>
    /// Completed by a material number from 1 to 3, in the order of the three colours that
    /// PartColours.Of returns.
    /// </summary>
    public const string PartMaterialPrefix = "upgrade_color";

    // Bike paint materials: the bike identifier followed by one of these.
    public const string MainColor = "_main_color";
    /// <summary>
    /// PaintSlot.MaterialOf puts the bike identifier in front, so "moto3" gives
    /// "moto3_second_color".
    /// </summary>
    public const string SecondColor = "_second_color";

    // Sounds.
    public const string Click3 = "boton_click_sound3";
    public const string Click4 = "boton_click_sound4";
    public const string BuyBikeSound = "boton_buy_moto_sound";
    public const string BuyUpgradeSound = "buy_upgrade_sound";

    // Visual components.
    public const string Turntable = "garage_turntable";

    /// <summary>The seconds the level indicator waits after a purchase, so the animation plays first.</summary>
    public const float LevelIndicatorDelay = 1.4f;
}
