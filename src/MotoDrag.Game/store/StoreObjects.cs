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
}
