namespace MotoDrag.Game.garage;

/// <summary>A pack the garage's shop panels offer; its button is named after the store's product identifier.</summary>
public sealed record ShopProduct(string Id, string Amount);

/// <summary>The cash packs and gold packs of the garage's two shop panels, in the order they are shown.</summary>
public static class ShopProducts
{
    public static readonly ShopProduct[] Cash =
    {
        new("tq_money_pack1", "20 000"),
        new("tq_money_pack2", "50 000"),
        new("tq_money_pack3", "90 000"),
        new("tq_money_pack4", "500 000"),
    };

    public static readonly ShopProduct[] Gold =
    {
        new("tq_gold_pack1", "100 000"),
        new("tq_gold_pack2", "300 000"),
        new("tq_gold_pack3", "600 000"),
        new("tq_gold_pack4", "2 400 000"),
    };
}
