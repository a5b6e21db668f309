using MotoDrag.Game.reel;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.store;

/// <summary>Names of the store's scene objects and buttons. Purchase buttons are named after the product they sell.</summary>
public static class StoreObjects
{
    public const string Manager = "IAPManager";
    public const string RestoreButton = "Button_restore_purchases";

    // Shop panels shown by the map and the garage.
    public const string CashShopPanel = "Shop_cash_panel";
    public const string GoldShopPanel = "Shop_gold_panel";
    public const string FuelShopPanel = "Shop_fuel_panel";
    public const string BikeShopPanel = "Shop_bikes_panel";
    public const string ShopClose = "close_boton_shop";

    // Promotional offers on the map.
    public const string Promo_Offers_Parent1 = "Promo_Offers_Parent1";
    public const string Promo_Offers_Parent2 = "Promo_Offers_Parent2";
    public const string Promo_Offers_Parent3 = "Promo_Offers_Parent3";
    public const string Promo_Moto6_Pack_panel = "Promo_Moto6_Pack_panel";
    public const string Promo_Moto7_Pack_panel = "Promo_Moto7_Pack_panel";
    public const string Promo_Moto8_Pack_panel = "Promo_Moto8_Pack_panel";
    public const string Promo_Moto9_Pack_panel = "Promo_Moto9_Pack_panel";
    public const string Offer1_Boton = "Offer1_Boton";
    public const string Offer2_Boton = "Offer2_Boton";
    public const string Offer3_Boton = "Offer3_Boton";
    public const string Offer4_Boton = "Offer4_Boton";
    public const string close_boton_Offer = "close_boton_Offer";
    public const string image1 = "image1";
    public const string image2 = "image2";
    public const string image3_No_Offer = "image3_No_Offer";
    public const string image4 = "image4";

    // The reel machine.
    public const string ReelController = "GameController";
    public const string pullButton = "pullButton";
    public const string pullHandle = "pullHandle";
    public const string ClaimButton = "Claim_boton";
    public const string x2_watch_ad = SharedNames.DoubleWithVideo;
    public const string spins_watch_ad = "spins_watch_ad";
    public const string gas_reload_ad = SharedNames.ReloadVideo;
    public const string No_thanks_boton = "No_thanks_boton";
    public const string close_boton_spin = "close_boton_spin";
    public const string exit_casino = "exit_casino";
    public const string Ad_manager = "Ad_manager";
    public const string Ad_Error_panel = SharedNames.AdErrorPanel;
    public const string Ad_free_Spin = "Ad_free_Spin";
    public const string LoadingScreen = "LoadingScreen";
    public const string rewardTablePanel = "rewardTablePanel";
    public const string popupPanel = "popupPanel";
    public const string NoCashMessage = "Panel_no_cash";
    public const string Text_Remain_spin = "Text_Remain_spin";
    public const string priceText = "priceText";
    public const string currentCoinsText = "currentCoinsText";
    public const string currentDiamondsText = "currentDiamondsText";
    public const string rewardTextPopup = "rewardTextPopup";
    public const string rewardImagePopup = "rewardImagePopup";
    public const string confetiEffect = "confetiEffect";
    public const string Particle_Effect_GUI = "Particle_Effect_GUI";
    public const string Particle_remain_spin = "Particle_remain_spin";
    /// <summary>Reels are "Reel_1" to "Reel_3", left to right.</summary>
    public const string ReelPrefix = "Reel_";
}
