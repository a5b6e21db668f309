using MotoDrag.Game.Tests.garage;
using MotoDrag.Game.Tests.map;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.store;

public class ShopTileTests
{
    // What each pack grants, as the player reads it on the tile beside the pack's button.
    public static readonly TheoryData<string, string> Packs = new()
    {
        { "tq_money_pack1", "20 000" }, { "tq_money_pack2", "50 000" }, { "tq_money_pack3", "90 000" }, { "tq_money_pack4", "500 000" },
        { "tq_gold_pack1", "100 000" }, { "tq_gold_pack2", "300 000" }, { "tq_gold_pack3", "600 000" }, { "tq_gold_pack4", "2 400 000" },
    };

    /// <summary>The texts on the tile that holds the pack's button, the button's own label left out.</summary>
    private static List<string> TileTexts(GameFixture game, string pack)
    {
        var button = game.Find(pack);
        return button.Parent!.Children.Where(c => c != button).Select(c => c.GetComponent<UIText>()?.Text)
            .OfType<string>().ToList();
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void The_garage_shop_tile_shows_what_its_pack_grants(string pack, string amount) =>
        Assert.Contains(amount, TileTexts(new GarageFixture().Game, pack));

    [Theory]
    [MemberData(nameof(Packs))]
    public void The_map_shop_tile_shows_what_its_pack_grants(string pack, string amount) =>
        Assert.Contains(amount, TileTexts(new MapFixture().Open().Game, pack));
}
