
namespace MotoDrag.Game.store;

/// <summary>The two currencies the shops sell.</summary>
public enum ShopCurrency { Cash, Gold }

/// <summary>The cash packs and gold packs of the shop panels, in the order they are shown.</summary>
public static class ShopProducts
{
    public static readonly PurchaseType[] Cash = { PurchaseType.money_20K, PurchaseType.money_50K, PurchaseType.money_90K, PurchaseType.money_500K };

    public static readonly PurchaseType[] Gold = { PurchaseType.gold_100K, PurchaseType.gold_300K, PurchaseType.gold_600K, PurchaseType.gold_2400K };

    public static PurchaseType[] Of(ShopCurrency currency) => currency == ShopCurrency.Gold ? Gold : Cash;

    /// <summary>The amount a pack grants, as its tile shows it ("20 000").</summary>
    public static string AmountText(Product p) => p.Amount.ToString("#,0", Spaced);

    private static readonly System.Globalization.NumberFormatInfo Spaced = new() { NumberGroupSeparator = " ", NumberGroupSizes = new[] { 3 } };
}
