/*
 * Holds the fixed table that ties each purchase button's type to a store identifier, a grant and
 * the text shown on success. IAPManager walks the table to declare identifiers and kinds to the
 * purchase service, and its buy methods pass the identifier constants to the store controller.
 * When a purchase is delivered, ProcessPurchase looks the row up by identifier and Fulfil writes
 * the grant to the profile store. Nothing here changes at run time or touches the profile.
 */
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.store;

/// <summary>Which product a purchase button sells; the members name the purchase manager's product fields.</summary>
public enum PurchaseType
{
    /// <summary>
    /// The numbers do not follow the order of the catalogue: gas_pack is 0 but sits at index 8 of
    /// All, while money_20K is 1 and sits at index 0. Look a row up with ByType rather than by
    /// using the number as an index.
    /// </summary>
    gas_pack = 0, money_20K = 1, money_50K = 2, money_90K = 3, money_500K = 4, gold_100K = 5, gold_300K = 6, gold_600K = 7,
    gold_2400K = 8, racer_pack1 = 9, racer_pack2 = 10, skull_pack1 = 11, skull_pack2 = 12, pro_racer_pack1 = 13,
    pro_racer_pack2 = 14, envy_pack1 = 15, envy_pack2 = 16,
}

/// <summary>
/// Picks the branch of IAPManager.Fulfil. That switch has no default, so a member added here
/// without a case there would write nothing, although ProcessPurchase still answers Complete.
/// </summary>
public enum ProductGrant { Cash, Gold, Fuel, BikeBundle }

/// <summary>
/// One product: what it grants and the success text. A bike bundle grants <see cref="Bike"/> and <see cref="Amount"/>
/// cash; <see cref="RealMoneyLevel"/> is what "Flag_Dinero_Real_usado_level" becomes (0: not written).
/// </summary>
public sealed record Product(PurchaseType Type, string Id, ProductKind Kind, ProductGrant Grant, int Amount, string? Bike,
    int RealMoneyLevel, string Text);

/// <summary>The products the game sells, in the order they are declared to the store and matched on delivery.</summary>
public static class ProductCatalogue
{
    /// <summary>
    /// These strings go to the store and come back on delivery, so each must equal the identifier
    /// registered there. The suffix counts packs, not amounts: the 20 000 cash comes from the row
    /// in All.
    /// </summary>
    public const string money_20K = "tq_money_pack1";
    public const string money_50K = "tq_money_pack2";
    public const string money_90K = "tq_money_pack3";
    public const string money_500K = "tq_money_pack4";
    public const string gold_100K = "tq_gold_pack1";
    public const string gold_300K = "tq_gold_pack2";
    public const string gold_600K = "tq_gold_pack3";
    public const string gold_2400K = "tq_gold_pack4";
    public const string gas_pack = "tq_gas_pack1";
    /// <summary>
    /// Both packs of a pair carry the same bike, here moto6, and delivery tests ownership by bike
    /// rather than by product. Whichever of the two arrives second therefore takes the
    /// already-owned path and adds no cash.
    /// </summary>
    public const string racer_pack1 = "tq_racer_pack1";
    public const string racer_pack2 = "tq_racer_pack2";
    public const string skull_pack1 = "tq_skull_pack1";
    public const string skull_pack2 = "tq_skull_pack2";
    public const string pro_racer_pack1 = "tq_pro_racer_pack1";
    public const string pro_racer_pack2 = "tq_pro_racer_pack2";
    public const string envy_pack1 = "tq_envy_pack1";
    public const string envy_pack2 = "tq_envy_pack2";

    /// <summary>Fuel units of the fuel pack.</summary>
    public const int FuelPackUnits = 50;

    private const ProductKind C = ProductKind.Consumable;
    private const ProductKind N = ProductKind.NonConsumable;

    /// <summary>
    /// Amount is what gets credited, while the text repeats the figure by hand, so change both
    /// together; the fuel text's 50 does not follow FuelPackUnits either. Keep identifiers unique,
    /// since a lookup stops at the first match.
    /// </summary>
    public static readonly Product[] All =
    {
        new(PurchaseType.money_20K, money_20K, C, ProductGrant.Cash, 20000, null, 0, "Good Choice! Now you have 20 000 extra Cash."),
        new(PurchaseType.money_50K, money_50K, C, ProductGrant.Cash, 50000, null, 0, "Great Choice! Now you have 50 000 extra Cash."),
        new(PurchaseType.money_90K, money_90K, C, ProductGrant.Cash, 90000, null, 0, "Marvelous Choice! Now you have 90 000 extra Cash."),
        new(PurchaseType.money_500K, money_500K, C, ProductGrant.Cash, 500000, null, 0, "Outstanding buy!!\nNow you have 500 000 extra Cash."),
        new(PurchaseType.gold_100K, gold_100K, C, ProductGrant.Gold, 100000, null, 1, "Good Choice! Now you have 100 000 extra Gold."),
        new(PurchaseType.gold_300K, gold_300K, C, ProductGrant.Gold, 300000, null, 1, "Great Choice! Now you have 300 000 extra Gold."),
        new(PurchaseType.gold_600K, gold_600K, C, ProductGrant.Gold, 600000, null, 1, "Excellent buy! Now you have 600 000 extra Gold."),
        new(PurchaseType.gold_2400K, gold_2400K, C, ProductGrant.Gold, 2400000, null, 1, "Outstanding buy!!\nNow you have 2 400 000 extra Gold."),
        new(PurchaseType.gas_pack, gas_pack, C, ProductGrant.Fuel, FuelPackUnits, null, 0, "Excellent buy! Now you have extra Fuel for 50 Races!"),
        new(PurchaseType.racer_pack1, racer_pack1, N, ProductGrant.BikeBundle, 20000, "moto6", 1,
            "Good Choice! Now you have a new Bike + 20 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.racer_pack2, racer_pack2, N, ProductGrant.BikeBundle, 50000, "moto6", 1,
            "Great Choice! Now you have a new Bike + 50 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.skull_pack1, skull_pack1, N, ProductGrant.BikeBundle, 20000, "moto7", 1,
            "Good Choice! Now you have a new Bike + 20 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.skull_pack2, skull_pack2, N, ProductGrant.BikeBundle, 75000, "moto7", 1,
            "Great Choice! Now you have a new Bike + 75 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.pro_racer_pack1, pro_racer_pack1, N, ProductGrant.BikeBundle, 20000, "moto8", 1,
            "Great Choice! Now you have a new Bike + 20 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.pro_racer_pack2, pro_racer_pack2, N, ProductGrant.BikeBundle, 90000, "moto8", 1,
            "Excellent buy! Now you have a new Bike + 90 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.envy_pack1, envy_pack1, N, ProductGrant.BikeBundle, 50000, "moto9", 2,
            "Outstanding buy!! Now you have a new Bike + 50 000 extra Cash.\nCheck your Garage!"),
        new(PurchaseType.envy_pack2, envy_pack2, N, ProductGrant.BikeBundle, 100000, "moto9", 2,
            "Outstanding buy!! Now you have a new Bike + 100 000 extra Cash.\nCheck your Garage!"),
    };

    /// <summary>The first product with exactly this identifier (case matters), or null.</summary>
    public static Product? ById(string id)
    {
        foreach (var p in All)
            if (string.Equals(p.Id, id, StringComparison.Ordinal)) return p;
        // On null, ProcessPurchase raises the error panel flag and grants nothing.
        return null;
    }

    public static Product? ByType(PurchaseType type)
    {
        foreach (var p in All)
            if (p.Type == type) return p;
        // Each named type has a row, so null comes only from a number cast to the enum or a new
        // member without a row.
        return null;
    }
}
