/*
 * Holds the strings that tie store screens to the code that reacts to them. ShopPanels gives these
 * names to the panels, banners and buttons it builds, and Promo_Offers_Control polls input with
 * the same banner and close constants. Changing a value here therefore moves both sides together,
 * while a literal typed elsewhere would silently stop matching.
 */
using MotoDrag.Game.reel;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.store;

/// <summary>Names of the store's scene objects and buttons. Purchase buttons are named after the product they sell.</summary>
public static class StoreObjects
{
    public const string Manager = "IAPManager";
    /// <summary>
    /// RestorePurchases polls its own GameObject's name, so this one value serves each offer
    /// panel's restore button.
    /// </summary>
    public const string RestoreButton = "Button_restore_purchases";

    // Shop panels shown by the map and the garage.
    public const string CashShopPanel = "Shop_cash_panel";
    public const string GoldShopPanel = "Shop_gold_panel";
    public const string FuelShopPanel = "Shop_fuel_panel";
    public const string BikeShopPanel = "Shop_bikes_panel";
    public const string ShopClose = "close_boton_shop";

    // Promotional offers on the map.
    public const string OfferGroup1 = "Promo_Offers_Parent1";
    /// <summary>
    /// Neighbouring groups share a banner: group 1 holds banners 1 and 2, group 2 holds 2 and 3,
    /// group 3 holds 3 and 4.
    /// </summary>
    public const string OfferGroup2 = "Promo_Offers_Parent2";
    public const string OfferGroup3 = "Promo_Offers_Parent3";
    public const string OfferPanelBike6 = "Promo_Moto6_Pack_panel";
    public const string OfferPanelBike7 = "Promo_Moto7_Pack_panel";
    public const string OfferPanelBike8 = "Promo_Moto8_Pack_panel";
    public const string OfferPanelBike9 = "Promo_Moto9_Pack_panel";
    /// <summary>
    /// Banner numbers trail bike numbers by five: banner 1 opens the bike 6 panel, banner 4 the
    /// bike 9 panel.
    /// </summary>
    public const string OfferBanner1 = "Offer1_Boton";
    public const string OfferBanner2 = "Offer2_Boton";
    public const string OfferBanner3 = "Offer3_Boton";
    public const string OfferBanner4 = "Offer4_Boton";
    /// <summary>
    /// Shared by the close buttons of all four offer panels; one release hides all four, so no
    /// panel needs its own name.
    /// </summary>
    public const string CloseOffer = "close_boton_Offer";
    public const string DayPicture1 = "image1";
    public const string DayPicture2 = "image2";
    /// <summary>
    /// Third in the picture order, chosen on days 23 to 29.
    /// </summary>
    public const string DayPictureNoOffer = "image3_No_Offer";
    public const string DayPicture4 = "image4";

    // The reel machine.
    public const string ReelController = "GameController";
    public const string PullButton = "pullButton";
    public const string PullHandle = "pullHandle";
    public const string ClaimButton = "Claim_boton";
    public const string SpinsVideo = "spins_watch_ad";
    public const string NoThanks = "No_thanks_boton";
    public const string CloseSpins = "close_boton_spin";
    public const string ExitReel = "exit_casino";
    public const string AdManager = "Ad_manager";
    public const string AdFreeSpin = "Ad_free_Spin";
    public const string LoadingScreen = "LoadingScreen";
    public const string RewardTablePanel = "rewardTablePanel";
    public const string PopupPanel = "popupPanel";
    public const string NoCashMessage = "Panel_no_cash";
    public const string RemainingSpinsText = "Text_Remain_spin";
    public const string PriceText = "priceText";
    public const string CoinsText = "currentCoinsText";
    public const string DiamondsText = "currentDiamondsText";
    /// <summary>
    /// The value orders its words differently from the constant, so search for both when tracing
    /// it.
    /// </summary>
    public const string PopupRewardText = "rewardTextPopup";
    public const string PopupRewardImage = "rewardImagePopup";
    public const string Confetti = "confetiEffect";
    public const string GuiParticles = "Particle_Effect_GUI";
    public const string RemainingSpinsParticles = "Particle_remain_spin";
    /// <summary>Reels are "Reel_1" to "Reel_3", left to right.</summary>
    public const string ReelPrefix = "Reel_";
}
