using MotoDrag.Platform.Services;

namespace MotoDrag.Game.store;

/// <summary>
/// What the desktop sandbox store lists for the game's products: titles and price texts, as a store's own product
/// configuration would. The game shows these prices as the store reports them; it never computes one.
/// </summary>
public static class StoreListing
{
    public static readonly IReadOnlyDictionary<string, SandboxListing> Sandbox = new Dictionary<string, SandboxListing>(StringComparer.Ordinal)
    {
        [ProductCatalogue.money_20K] = new("20 000 Cash", "$0.99"),
        [ProductCatalogue.money_50K] = new("50 000 Cash", "$1.99"),
        [ProductCatalogue.money_90K] = new("90 000 Cash", "$2.99"),
        [ProductCatalogue.money_500K] = new("500 000 Cash", "$9.99"),
        [ProductCatalogue.gold_100K] = new("100 000 Gold", "$0.99"),
        [ProductCatalogue.gold_300K] = new("300 000 Gold", "$2.49"),
        [ProductCatalogue.gold_600K] = new("600 000 Gold", "$4.99"),
        [ProductCatalogue.gold_2400K] = new("2 400 000 Gold", "$14.99"),
        [ProductCatalogue.gas_pack] = new("Fuel for 50 races", "$1.99"),
        [ProductCatalogue.racer_pack1] = new("Racer pack: bike + 20 000 Cash", "$2.99"),
        [ProductCatalogue.racer_pack2] = new("Racer pack: bike + 50 000 Cash", "$4.99"),
        [ProductCatalogue.skull_pack1] = new("Skull pack: bike + 20 000 Cash", "$3.99"),
        [ProductCatalogue.skull_pack2] = new("Skull pack: bike + 75 000 Cash", "$5.99"),
        [ProductCatalogue.pro_racer_pack1] = new("Pro racer pack: bike + 20 000 Cash", "$4.99"),
        [ProductCatalogue.pro_racer_pack2] = new("Pro racer pack: bike + 90 000 Cash", "$7.99"),
        [ProductCatalogue.envy_pack1] = new("Envy pack: bike + 50 000 Cash", "$6.99"),
        [ProductCatalogue.envy_pack2] = new("Envy pack: bike + 100 000 Cash", "$9.99"),
    };
}
