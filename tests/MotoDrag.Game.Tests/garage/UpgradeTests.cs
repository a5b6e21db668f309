/*
 * Checks buying upgrade parts in the garage: price, stored values, previews, labels and the effect
 * on the rival. Most tests start from OwnedMoto1, which gives an owned moto1 and plenty of cash,
 * then open a part by its number and press the buy button. A part has a level key and one or two
 * value chains, and a purchase moves all of them together. The expected numbers build on moto1's
 * stock level of 60, to which the stored values are added.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.garage;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.Tests.garage;

public class UpgradeTests
{
    /// <summary>
    /// The extra seeding runs last, so it can override the ownership and the cash written before
    /// it.
    /// </summary>
    private static GarageFixture OwnedMoto1(int cash = 1_000_000, Action<IProfileStore>? more = null) => new(s =>
    {
        GarageFixture.Own(s, "moto1");
        GlobalKeys.Dinero_fake_total.Set(s, cash);
        more?.Invoke(s);
    });

    /// <summary>
    /// Read as 100 × level + 300 × map + base, the engine's 2800 leaves a base of 2400, and the
    /// wheels' 1400 leaves 100 after 400 for level 4 and 900 for map 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2800)]   // engine at level 1 on map 1
    [InlineData(2, 4, 3, 1400)]   // wheels at level 4 on map 3
    [InlineData(7, 2, 2, 2600)]
    public void The_price_is_100_per_level_300_per_map_and_the_parts_base(int part, int level, int map, int price)
    {
        var g = OwnedMoto1(more: s =>
        {
            // Parts are numbered from 1 but the table starts at 0. Level and value are seeded as a
            // matching pair, level 4 with the fourth value, because the value decides which step
            // comes next.
            UpgradeParts.All[part - 1].LevelKey.Set(s, "moto1", level);
            UpgradeParts.All[part - 1].Main.Key.Set(s, "moto1", UpgradeParts.All[part - 1].Main.Values[level - 1]);
            GlobalKeys.actual_mapa.Set(s, map);
        });
        g.OpenPart(part);
        Assert.Equal(price, g.Garage.Precio_upgrade_actual);
        Assert.Equal(price.ToString(), g.Text(G.UpgradePriceText));
    }

    /// <summary>
    /// The bike's level follows from the stored values. The frame's first step gives 60 + 6 - 2 =
    /// 64, as lost weight counts as a gain, and the gearbox gives 60 + 3 + 6 = 69. The nitro's
    /// second chain does not count, so its level is 63. Keys are spelled out in full to pin the
    /// names used in saved games.
    /// </summary>
    public static TheoryData<int, string, int[], string?, int[]?, int[]> Chains() => new()
    {
        { 1, "moto1_Engine", new[] { 3, 7, 11, 15 }, null, null, new[] { 63, 67, 71, 75 } },
        { 3, "moto1_Nitro", new[] { 3, 7, 11, 15 }, "moto1_nivel_nitro", new[] { 7, 9, 11, 14 }, new[] { 63, 67, 71, 75 } },
        { 4, "moto1_Frame_weight", new[] { -6, -12, -18, -24 }, "moto1_adherence", new[] { -2, -4, -6, -8 }, new[] { 64, 68, 72, 76 } },
        { 6, "moto1Gearbox_adherence", new[] { 3, 7, 11, 15 }, "moto1Gearbox_gearbox", new[] { 6, 9, 12, 15 }, new[] { 69, 76, 83, 90 } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_purchase_moves_the_part_one_step_along_its_chains_and_writes_its_level(
        int part, string key, int[] values, string? secondKey, int[]? second, int[] levels)
    {
        var g = OwnedMoto1();
        g.OpenPart(part);
        var levelKey = UpgradeParts.All[part - 1].LevelKey.For("moto1");
        // Four purchases lead from level 1 to the top level 5, so after the first one, with i at
        // 0, the stored level is 2.
        for (var i = 0; i < 4; i++)
        {
            g.Press(G.ButtonBuyPart);
            Assert.Equal(values[i], g.Store.GetInt(key, -99));
            if (secondKey != null) Assert.Equal(second![i], g.Store.GetInt(secondKey, -99));
            Assert.Equal(i + 2, g.Store.GetInt(levelKey, -99));
            Assert.Equal(levels[i], g.Garage.actual_level);
            Assert.Equal(BikeCatalogue.Factor(levels[i]), g.Factor);
        }
        // At the top the buy button goes, so a fifth purchase cannot happen and takes no cash.
        Assert.False(g.Shown(G.ButtonBuyPart));
        var cash = g.Cash;
        g.Press(G.ButtonBuyPart);
        Assert.Equal(cash, g.Cash);
        Assert.Equal(values[3], g.Store.GetInt(key, -99));
    }

    /// <summary>
    /// The amount shown is often ten times the stored step, as with +3 shown as +30, but not in
    /// each case: the gearbox stores 3 for adherence and shows +10. The number after the arrow is
    /// the bike's level after the purchase.
    /// </summary>
    public static TheoryData<int, string, string, string?, string?, string> Previews() => new()
    {
        { 1, G.PowerPreviewText, "+30", null, null, "►63" },
        { 2, G.AdherencePreviewText, "+30", null, null, "►63" },
        { 3, G.PowerPreviewText, "+30", null, null, "►63" },
        { 4, G.WeightPreviewText, "-60", G.AdherenceRedPreviewText, "-20", "►64" },
        { 5, G.AdherencePreviewText, "+20", null, null, "►63" },
        { 6, G.AdherencePreviewText, "+10", G.GearboxPreviewText, "+60", "►69" },
        { 7, G.PowerPreviewText, "+30", null, null, "►63" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void The_preview_shows_the_display_amount_and_the_next_level(int part, string text, string amount, string? text2, string? amount2, string next)
    {
        var g = OwnedMoto1();
        g.OpenPart(part);
        Assert.Equal(amount, g.Text(text));
        if (text2 != null) Assert.Equal(amount2, g.Text(text2));
        foreach (var other in UpgradeParts.PreviewTexts)
            if (other != text && other != text2) Assert.Equal("", g.Text(other));
        Assert.Equal(next, g.Text(G.NextLevelText));
    }

    [Fact]
    public void The_frame_preview_lowers_weight_by_six_and_adherence_by_two_on_the_twins()
    {
        var g = OwnedMoto1();
        g.OpenPart(4);
        // The future sliders move by the stored step, not by the amount shown: weight goes from 50
        // to 44 and adherence from 5 to 3, while the texts say -60 and -20.
        Assert.Equal(50f - 6f, g.Slider(G.WeightSlider + G.FutureSuffix));
        Assert.Equal(5f - 2f, g.Slider(G.AdherenceSlider + G.FutureSuffix));
        Assert.Equal(-6, g.Garage.future_Frame);
        Assert.Equal(-2, g.Garage.future_adherence);
    }

    [Fact]
    public void A_later_step_previews_its_own_amount_and_the_top_shows_none()
    {
        var g = OwnedMoto1();
        g.OpenPart(2);
        g.Press(G.ButtonBuyPart);
        Assert.Equal("+50", g.Text(G.AdherencePreviewText));
        // Three more purchases reach the top, where no next step is left to preview and both texts
        // go blank.
        g.Press(G.ButtonBuyPart, 3);
        Assert.Equal("", g.Text(G.AdherencePreviewText));
        Assert.Equal("", g.Text(G.NextLevelText));
    }

    /// <summary>
    /// Levels 4 and 5 both show the number 4, so only the label and the badge tell the top apart.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "Racing Engine", false)]
    [InlineData(4, "4", "Imported Pro Tuning", false)]
    [InlineData(5, "4", "Max Engine installed", true)]
    public void The_level_indicator_shows_level_five_as_four_with_the_top_label_and_badge(int level, string number, string label, bool badge)
    {
        var g = OwnedMoto1(more: s => BikeKeys.Engine_level.Set(s, "moto1", level));
        g.OpenPart(1);
        Assert.Equal(number, g.Text(G.PartLevelNumber));
        Assert.Equal(label, g.Text(G.PartLabel));
        Assert.Equal(badge, g.Shown(G.MaxUpgradeBadge));
        var m2 = g.Game.Engine.Materials.Get("upgrade_color2").Color;
        var expected = PartColours.Of(1, level)![1];
        Assert.Equal(expected.G / 255f, m2.G, 4);
    }

    [Fact]
    public void The_seventh_part_at_the_top_marks_the_bike_fully_upgraded_and_says_so_in_the_log()
    {
        var g = OwnedMoto1(more: s =>
        {
            foreach (var part in UpgradeParts.All)
            {
                // Six parts stand at the top and the seventh one step below it, at level 4 with
                // value 11, so a single purchase completes the bike.
                part.LevelKey.Set(s, "moto1", part.Number == 7 ? 4 : 5);
                part.Main.Key.Set(s, "moto1", part.Number == 7 ? 11 : part.Main.Values[^1]);
            }
        });
        g.OpenPart(7);
        g.Press(G.ButtonBuyPart);
        Assert.Equal(1, g.Store.GetInt("moto1_have_max_upgrade", 0));
        Assert.Contains("moto1have Max upgrade", g.Game.Runner.Log.Recent);
    }

    /// <summary>
    /// The engine costs 2800 here. Exact cash leaves 0, 2799 is short by 1, and 1600 is short by
    /// 1200, shown with the thousands set apart.
    /// </summary>
    [Theory]
    [InlineData(2800, true, "")]
    [InlineData(2799, false, "1")]
    [InlineData(1600, false, "1 200")]
    public void Cash_equal_to_the_price_buys_the_part_and_less_says_how_much_is_missing_beside_the_cash_shop(int cash, bool bought, string missing)
    {
        var g = OwnedMoto1(cash);
        g.OpenPart(1);
        g.Press(G.ButtonBuyPart);
        Assert.Equal(bought ? 0 : cash, g.Cash);
        Assert.Equal(bought ? 2 : 1, g.Store.GetInt("moto1_Engine_level", 1));
        Assert.Equal(bought ? 1 : 0, g.Garage.contador_compras_upgrades);
        // The level on show changes with the purchase itself, not after the animation.
        Assert.Equal(bought ? "2" : "1", g.Text(G.PartLevelNumber));
        Assert.False(g.Shown(SharedNames.CashShopPanel));
        Assert.Equal(!bought, g.Shown(G.ShortfallPanel));
        // The rest concerns the shortfall panel, which a successful purchase does not open.
        if (bought) return;
        Assert.Equal($"Not enough cash — {missing} more needed", g.Text(G.ShortfallText));
        g.Press(G.ButtonShortfallClose);
        Assert.False(g.Shown(G.ShortfallPanel));
        Assert.False(g.Shown(SharedNames.CashShopPanel));
        g.Press(G.ButtonBuyPart);
        g.Press(G.ButtonShortfallShop);
        Assert.True(g.Shown(SharedNames.CashShopPanel));
    }

    [Fact]
    public void When_level_and_value_disagree_the_value_decides_the_step_and_the_level_follows()
    {
        // A value of 3 is the chain's second entry, so the purchase goes to 7, the third. The
        // level is then written as 3, which replaces the 4 that did not match.
        var g = OwnedMoto1(more: s =>
        {
            BikeKeys.Engine_level.Set(s, "moto1", 4);
            BikeKeys.Engine.Set(s, "moto1", 3);
        });
        g.OpenPart(1);
        g.Press(G.ButtonBuyPart);
        Assert.Equal(7, BikeKeys.Engine.Get(g.Store, "moto1"));
        Assert.Equal(3, BikeKeys.Engine_level.Get(g.Store, "moto1", 1));
    }

    [Fact]
    public void A_part_whose_value_is_at_the_top_cannot_be_bought_even_if_its_level_says_otherwise()
    {
        var g = OwnedMoto1(5000, s => BikeKeys.Wheels.Set(s, "moto1", 15));
        g.OpenPart(2);
        Assert.False(g.Shown(G.ButtonBuyPart));
        g.Press(G.ButtonBuyPart);
        Assert.Equal(5000, g.Cash);
    }

    [Fact]
    public void The_upgrade_view_sits_on_the_owned_bike_panel_and_swaps_the_cameras()
    {
        var forSale = new GarageFixture();
        // moto1 is not owned in this garage, so the upgrade button has nothing to open.
        forSale.Press(G.ButtonUpgrades);
        Assert.False(forSale.Shown(G.UpgradeParts));

        var g = OwnedMoto1();
        Assert.True(g.Shown(G.BikeCamera));
        g.Press(G.ButtonUpgrades);
        Assert.True(g.Shown(G.UpgradeParts));
        Assert.True(g.Shown(G.PartCamera));
        Assert.False(g.Shown(G.BikeCamera));
        Assert.False(g.Shown(G.ButtonNextBike));
        Assert.True(g.Shown("engine"));
        g.Press(G.ButtonNextPart);
        Assert.True(g.Shown("wheels"));
        Assert.False(g.Shown("engine"));
        // Two steps back from the wheels pass the engine and wrap round to the exhaust at the end
        // of the list.
        g.Press(G.ButtonPreviousPart, 2);
        Assert.True(g.Shown("exhaust"));
        g.Press(G.ButtonUpgrades);
        Assert.False(g.Shown(G.UpgradeParts));
        Assert.True(g.Shown(G.BikeCamera));
        Assert.True(g.Shown(G.ButtonNextBike));
    }

    /// <summary>
    /// One purchase takes off 3 × 2 = 6, and 15 take off 48. At 16 the reduction reaches its limit
    /// of 51, so 20 purchases also leave 9. Without a purchase the rival stays at 60, although the
    /// formula alone would take off 3.
    /// </summary>
    [Theory]
    [InlineData(0, 60f)]
    [InlineData(1, 54f)]
    [InlineData(3, 48f)]
    [InlineData(15, 12f)]
    [InlineData(16, 9f)]
    [InlineData(20, 9f)]
    public void Leaving_after_n_purchases_weakens_the_rival_by_three_times_n_plus_one_at_most_51(int purchases, float rival)
    {
        var g = OwnedMoto1(more: s => GlobalKeys.Ajuste_Player2.Set(s, 60f));
        // The counter is set directly, because the cases go beyond what a single part allows.
        g.Garage.contador_compras_upgrades = purchases;
        g.SceneAfterLeaving();
        Assert.Equal(rival, g.Store.GetFloat("Ajuste_Player2", -1f));
    }
}
