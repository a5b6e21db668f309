/*
 * Tests the garage's bike catalogue: levels, names, prices, browsing, buying and which bike is
 * ridden. GarageFixture fills the store first and then loads the garage, so each test states its
 * starting point through stored keys and reads the outcome from labels, panels and the store. Two
 * values must be kept apart: the static garage_control.moto_selected is the bike on show, while
 * the stored moto_selected is the ridden one. Browsing changes the first each time, the second
 * only for an owned bike.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.Tests.garage;

public class CatalogueTests
{
    /// <summary>
    /// One row per bike: number, stock level, fully upgraded level and top label. Upgrades add 121
    /// to each bike, as in 60 to 181. The label is text of its own and not worked out from the
    /// level: bike 9 reaches 2520 but shows 2508, so the two lists must stay separate.
    /// </summary>
    public static TheoryData<int, int, int, string> Levels()
    {
        var d = new TheoryData<int, int, int, string>();
        int[] stock = { 60, 190, 353, 491, 715, 989, 1263, 1537, 2399 };
        int[] full = { 181, 311, 474, 612, 836, 1110, 1384, 1658, 2520 };
        string[] labels = { "181", "311", "474", "612", "836", "1110", "1384", "1658", "2508" };
        for (var n = 1; n <= 9; n++) d.Add(n, stock[n - 1], full[n - 1], labels[n - 1]);
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_bike_shows_its_stock_and_fully_upgraded_level_and_its_fixed_top_label(int number, int stock, int full, string label)
    {
        var id = KeyCatalogue.BikeId(number);
        var shown = new GarageFixture(s => GlobalKeys.moto_selected.Set(s, id));
        Assert.Equal(stock.ToString(), shown.Text(G.LevelText));
        Assert.Equal(label, shown.Text(G.LevelTextMax));
        // The stored factor must follow from the level shown, through the same catalogue function.
        Assert.Equal(BikeCatalogue.Factor(stock), shown.Factor);

        // A second garage, over a store holding the last value of each part. Some parts have no
        // second key, hence the null checks.
        var upgraded = new GarageFixture(s =>
        {
            GlobalKeys.moto_selected.Set(s, id);
            foreach (var part in UpgradeParts.All)
            {
                part.Main.Key.Set(s, id, part.Main.Values[^1]);
                part.Second?.Key.Set(s, id, part.Second.Values[^1]);
            }
        });
        Assert.Equal(full.ToString(), upgraded.Text(G.LevelText));
        Assert.Equal(full.ToString(), upgraded.Text(G.PlayerWallText));
        Assert.Equal(full.ToString(), upgraded.Text(G.LevelText2));
    }

    /// <summary>
    /// With nothing stored, the player's default gold equals the first bike's price of 10000, so
    /// the purchase leaves exactly 0. It also makes the bike owned and ridden, and swaps the buy
    /// panel for the lower panel.
    /// </summary>
    [Fact]
    public void A_new_player_sees_the_first_bike_for_sale_and_buys_it_with_all_the_gold()
    {
        var g = new GarageFixture();
        Assert.True(g.Shown("moto1"));
        Assert.False(g.Shown("moto2"));
        Assert.Equal("10000", g.Text(G.PriceText));
        Assert.Equal("TIER 1", g.Text(G.TierText));
        Assert.True(g.Shown(G.BuyPanel));
        Assert.False(g.Shown(G.LowerPanel));
        // Read with a default of 0, so these values show that the garage has written its catalogue
        // into the store.
        Assert.Equal(999000000, g.Store.GetInt("moto10_Precio", 0));
        Assert.Equal(32, g.Store.GetInt("moto9_gearbox_base", 0));

        g.Press(G.ButtonBuyBike);

        Assert.Equal(0, g.Gold);
        Assert.Equal("yes", g.Store.GetString("moto1_purchased", "no"));
        Assert.Equal("moto1", g.Store.GetString("moto_selected", ""));
        Assert.Equal("0", g.Text(SharedNames.GoldText));
        Assert.True(g.Shown(G.LowerPanel));
        Assert.Equal(30f, g.Rival);   // 60 when nothing is stored, less 30
    }

    /// <summary>
    /// The names must follow the order of the bike ids and be free of duplicates. Going back from
    /// the first bike then reaches the last, so both ends of the list are seen on screen.
    /// </summary>
    [Fact]
    public void Every_bike_has_a_name_of_its_own_shown_with_its_class_as_it_comes_on_show()
    {
        Assert.Equal(KeyCatalogue.AllBikeIds(), BikeNames.All.Select(n => n.Id));
        Assert.Equal(BikeNames.All.Length, BikeNames.All.Select(n => n.Title).Distinct().Count());
        var g = new GarageFixture(s => GarageFixture.Own(s, "moto1"));
        Assert.Equal("Alley Cat", g.Text(G.BikeNameText));
        Assert.Equal("STREET CLASS", g.Text(G.BikeClassText));
        g.Press(G.ButtonPreviousBike);   // round to the last bike
        Assert.Equal("Envy X", g.Text(G.BikeNameText));
        Assert.Equal("HYPERBIKE CLASS", g.Text(G.BikeClassText));
    }

    /// <summary>
    /// The second bike costs 20000. Exactly that much buys it and lowers the rival from 70 to 40;
    /// with 19999 nothing changes but a notice naming the 1 that is missing. The gold shop does not
    /// open by itself, only from the notice's button.
    /// </summary>
    [Theory]
    [InlineData(20000, true)]
    [InlineData(19999, false)]
    public void Gold_equal_to_the_price_buys_the_bike_and_one_less_says_what_is_missing_beside_the_gold_shop(int gold, bool bought)
    {
        var g = new GarageFixture(s =>
        {
            GlobalKeys.Gold_fake_total.Set(s, gold);
            GlobalKeys.moto_selected.Set(s, "moto2");
            GlobalKeys.Ajuste_Player2.Set(s, 70f);
        });
        g.Press(G.ButtonBuyBike);
        Assert.Equal(bought ? 0 : gold, g.Gold);
        Assert.Equal(bought ? "yes" : "no", g.Store.GetString("moto2_purchased", "no"));
        Assert.Equal(bought ? 40f : 70f, g.Rival);
        Assert.False(g.Shown(G.GoldShopPanel));
        Assert.Equal(!bought, g.Shown(G.ShortfallPanel));
        // The rest is about the notice, which a successful purchase does not show.
        if (bought) return;
        Assert.Equal("Not enough gold — 1 more needed", g.Text(G.ShortfallText));
        Assert.False(g.Game.Get<Platform.UI.UIButton>(G.ButtonBuyBike).Interactable);   // behind the notice
        g.Press(G.ButtonShortfallShop);
        Assert.False(g.Shown(G.ShortfallPanel));
        Assert.True(g.Shown(G.GoldShopPanel));
    }

    /// <summary>
    /// A usual purchase takes 30 off, which would give 50 here; in tutorial step 1 the rival goes
    /// straight to the stored minimum of 44, and the step becomes 2.
    /// </summary>
    [Fact]
    public void A_purchase_in_the_first_tutorial_step_sets_the_rival_to_its_floor_and_moves_the_tutorial_on()
    {
        var g = new GarageFixture(s =>
        {
            GlobalKeys.Tutorial_Garage_Next.Set(s, 1);
            GlobalKeys.DDA_Min_Ajuste_Player2.Set(s, 44f);
            GlobalKeys.Ajuste_Player2.Set(s, 80f);
        });
        g.Press(G.ButtonBuyBike);
        Assert.Equal(44f, g.Rival);
        Assert.Equal(2, GlobalKeys.Tutorial_Garage_Next.Get(g.Store));
    }

    /// <summary>
    /// There are nine bikes on the round, so next from moto9 gives moto1 and previous from moto1
    /// gives moto9. The third row is a plain step that crosses into the next tier.
    /// </summary>
    [Theory]
    [InlineData("moto9", G.ButtonNextBike, "moto1", "TIER 1")]
    [InlineData("moto1", G.ButtonPreviousBike, "moto9", "TIER 3")]
    [InlineData("moto3", G.ButtonNextBike, "moto4", "TIER 2")]
    public void Browsing_wraps_round_both_ways(string from, string button, string to, string tier)
    {
        var g = new GarageFixture(s => GlobalKeys.moto_selected.Set(s, from));
        g.Press(button);
        Assert.Equal(to, garage_control.moto_selected);
        Assert.True(g.Shown(to));
        Assert.False(g.Shown(from));
        Assert.Equal(tier, g.Text(G.TierText));
    }

    /// <summary>
    /// Owns moto1 and moto3 with moto2 between them. Passing moto2 leaves moto1 as the stored bike
    /// though the factor already follows moto2's level of 190; reaching moto3 stores it.
    /// </summary>
    [Fact]
    public void An_owned_bike_on_show_becomes_the_ridden_one_and_a_bike_for_sale_does_not()
    {
        var g = new GarageFixture(s =>
        {
            GarageFixture.Own(s, "moto1");
            GarageFixture.Own(s, "moto3");
        });
        g.Press(G.ButtonNextBike);   // moto2, for sale
        Assert.Equal("moto1", g.Store.GetString("moto_selected", ""));
        Assert.True(g.Shown(G.BuyPanel));
        Assert.Equal(BikeCatalogue.Factor(190), g.Factor);   // the bike on show, as the upgrade view reads it
        g.Press(G.ButtonNextBike);   // moto3, owned
        Assert.Equal("moto3", g.Store.GetString("moto_selected", ""));
        Assert.True(g.Shown(G.LowerPanel));
    }

    /// <summary>
    /// Stored ids outside the nine bikes fall back to moto1. That includes moto10, which has a
    /// stored price but no place in the round.
    /// </summary>
    [Theory]
    [InlineData("moto12")]
    [InlineData("moto10")]
    [InlineData("")]
    [InlineData("bike")]
    public void A_stored_bike_that_is_no_bike_puts_the_first_one_on_show(string stored)
    {
        var g = new GarageFixture(s => GlobalKeys.moto_selected.Set(s, stored));
        Assert.Equal("moto1", garage_control.moto_selected);
        Assert.True(g.Shown("moto1"));
        Assert.Equal("60", g.Text(G.LevelText));
    }

    [Fact]
    public void The_bike_won_notice_shows_once()
    {
        var g = new GarageFixture(s => GlobalKeys.Bike_rewarded.Set(s, 1));
        Assert.True(g.Shown(SharedNames.BikeRewardPanel));
        // The mark is cleared when the notice opens, not when it is closed. The default of 1 makes
        // this fail if the key were missing instead of stored as 0.
        Assert.Equal(0, GlobalKeys.Bike_rewarded.Get(g.Store, 1));
        g.Press(G.ButtonCloseReward);
        Assert.False(g.Shown(SharedNames.BikeRewardPanel));
    }
}
