/*
 * Checks what happens after the finish: which reward the Continue button gives, how a won bike is
 * entered in the store, and how the race scene is left. Finished builds a race with its result
 * already decided, and the tests tap a button and then read panels, stored keys and the next
 * scene. The reward tests lean on RaceRewards for gold and on BikeCatalogue for levels and
 * factors, so both have tables of their own here. The last tests follow the loading bar and
 * LoadLevel, through which a scene change runs.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class RaceEndButtonTests
{
    /// <summary>
    /// The first three keep the player in the race scene with a panel up. Map1 and Map2 are
    /// departures, to scene 1 for the first map and to scene 2 for later ones.
    /// </summary>
    public enum Outcome { GoldPanel, BikePanel, DoubleOffer, Map1, Map2 }

    /// <summary>
    /// GoldAfter is read only for GoldPanel and Bike only for BikePanel, so the other cases leave
    /// them at their defaults.
    /// </summary>
    public sealed record ContinueCase(string Name, int Map, int Level, bool Won, bool Crew, bool Extreme, Outcome Outcome,
        int GoldAfter = 0, string? Bike = null)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list every property, with the short
        /// case name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The last level is 10 on map 1 and 25 on later maps. There, maps 1 to 4 hand out the bike
    /// numbered one above the map, and map 5 pays gold instead. A crew race suppresses the reward,
    /// whereas an extreme race on a gold level still pays it. Totals are 10000 plus the map's
    /// award, so map 2 gives 10000 + 17500 = 27500.
    /// </summary>
    public static TheoryData<ContinueCase> ContinueCases() => new()
    {
        // A store that never held gold reads 10000 before the award.
        new("gold level of map 1", 1, 6, true, false, false, Outcome.GoldPanel, GoldAfter: 20000),
        new("gold level of a later map, not a bike", 2, 10, true, false, false, Outcome.GoldPanel, GoldAfter: 27500),
        new("gold level of map 9", 9, 10, true, false, false, Outcome.GoldPanel, GoldAfter: 110000),
        new("extreme race on the gold level pays the gold", 1, 6, true, false, true, Outcome.GoldPanel, GoldAfter: 20000),
        new("last level of map 1", 1, 10, true, false, false, Outcome.BikePanel, Bike: "moto2"),
        new("last level of map 2", 2, 25, true, false, false, Outcome.BikePanel, Bike: "moto3"),
        new("last level of map 4", 4, 25, true, false, false, Outcome.BikePanel, Bike: "moto5"),
        new("last level of map 5 pays gold", 5, 25, true, false, false, Outcome.GoldPanel, GoldAfter: 40000),
        new("lost gold level", 1, 6, false, false, false, Outcome.Map1),
        new("lost last level of map 1", 1, 10, false, false, false, Outcome.Map1),
        new("lost last level of map 3", 3, 25, false, false, false, Outcome.Map2),
        new("crew race on the gold level", 1, 6, true, true, false, Outcome.Map1),
        new("crew race on the last level", 2, 25, true, true, false, Outcome.Map2),
        new("won extreme race", 1, 3, true, false, true, Outcome.DoubleOffer),
        new("lost extreme race", 3, 3, false, false, true, Outcome.Map2),
        new("ordinary win", 1, 3, true, false, false, Outcome.Map1),
    };

    /// <summary>A race that has just ended with the given result, its result panel up.</summary>
    private static RaceFixture Finished(int map, int level, bool won, bool crew = false, bool extreme = false, Action<IProfileStore>? store = null)
    {
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = extreme }, s =>
        {
            // The map and the crew flag travel through the store, so they are written before the
            // race is built. Level and result are static fields, set afterwards.
            GlobalKeys.actual_mapa.Set(s, map);
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            if (crew) GlobalKeys.Crew_Race_just_happen.Set(s, 1);
            store?.Invoke(s);
        });
        map_control.Actual_level = level;
        // A loss is stored as 2, not 0.
        Enter_meta.Player1_win = won ? 1 : 2;
        fx.Object("Money_Panel").SetActive(true);
        return fx;
    }

    [Theory]
    [MemberData(nameof(ContinueCases))]
    public void The_continue_button_pays_the_level_s_reward_or_goes_back_to_the_map(ContinueCase c)
    {
        var fx = Finished(c.Map, c.Level, c.Won, c.Crew, c.Extreme);
        fx.Tap(RaceObjects.Buttons.Continue);
        var store = fx.Store;

        // The three panels are compared in every case, so a wrong panel opening beside the right
        // one fails too.
        Assert.Equal(c.Outcome == Outcome.GoldPanel, fx.Shown("Gold_Panel"));
        Assert.Equal(c.Outcome == Outcome.BikePanel, fx.Shown("bike_Reward_Panel"));
        Assert.Equal(c.Outcome == Outcome.DoubleOffer, fx.Shown("Reward_2X_Panel"));
        if (c.Outcome is Outcome.Map1 or Outcome.Map2)
        {
            Assert.Equal(c.Outcome == Outcome.Map1 ? 1 : 2, fx.SceneAfterLeaving());
            Assert.Equal(0, GlobalKeys.Bike_rewarded.Get(store, 0));
            // Looks for the key itself, since reading a missing amount gives only the fallback and
            // would hide whether anything was written.
            Assert.False(store.HasKey(GlobalKeys.Gold_fake_total.Name));
            return;
        }

        Assert.False(fx.Shown("Money_Panel"));
        Assert.Equal(RaceFixture.SceneNumber, fx.SceneNow);
        if (c.Outcome == Outcome.GoldPanel)
        {
            Assert.Equal(c.GoldAfter, GlobalKeys.Gold_fake_total.Get(store, 0));
            // The panel shows the award alone, while the store holds the new total: 10000 on
            // screen against 20000 stored on map 1.
            Assert.Equal(RaceRewards.Gold(c.Map).ToString(System.Globalization.CultureInfo.InvariantCulture), fx.Get<UIText>("tGold_total").Text);
            Assert.False(store.HasKey(GlobalKeys.moto_selected.Name));
            Assert.Equal(0, GlobalKeys.Bike_rewarded.Get(store, 0));
        }
        if (c.Outcome == Outcome.BikePanel)
        {
            Assert.Equal(c.Bike, GlobalKeys.moto_selected.Get(store, ""));
            Assert.Equal("yes", BikeKeys.purchased.Get(store, c.Bike!, "no"));
            Assert.Equal(1, GlobalKeys.Bike_rewarded.Get(store, 0));
            // The fallback of 60 differs from the expected 50, so an award that forgets this key
            // fails.
            Assert.Equal(50f, GlobalKeys.Ajuste_Player2.Get(store, 60f));
            Assert.True(fx.Shown("sprite_2D_" + c.Bike));
            // Range(2, 4) yields 2, 3, 4 and 5. Just one of those four bike pictures may be
            // visible.
            Assert.Equal(1, Enumerable.Range(2, 4).Count(n => fx.Shown("sprite_2D_moto" + n)));
            Assert.False(store.HasKey(GlobalKeys.Gold_fake_total.Name));
        }
    }

    /// <summary>
    /// The award rises in bands of maps, and these rows probe their edges. Numbers outside the
    /// expected range, such as 0 and -2, land in the same top band as map 14 and up.
    /// </summary>
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 17500)]
    [InlineData(3, 30000)]
    [InlineData(5, 30000)]
    [InlineData(6, 50000)]
    [InlineData(7, 50000)]
    [InlineData(8, 100000)]
    [InlineData(10, 100000)]
    [InlineData(11, 200000)]
    [InlineData(13, 200000)]
    [InlineData(14, 400000)]
    [InlineData(15, 400000)]
    [InlineData(16, 400000)]
    [InlineData(0, 400000)]
    [InlineData(-2, 400000)]
    public void Gold_award_by_map(int map, int gold) => Assert.Equal(gold, RaceRewards.Gold(map));

    [Fact]
    public void The_gold_award_adds_to_the_gold_already_held()
    {
        var fx = Finished(3, 10, true, store: s => GlobalKeys.Gold_fake_total.Set(s, 1234));
        fx.Tap(RaceObjects.Buttons.Continue);
        Assert.Equal(31234, GlobalKeys.Gold_fake_total.Get(fx.Store, 0));
    }

    /// <summary>
    /// The rows fit factor = 0.97058 + 0.00049 * level. For level 190 that is 0.97058 + 0.0931 =
    /// 1.06368.
    /// </summary>
    [Theory]
    [InlineData("moto2", 190, 1.06368f)]
    [InlineData("moto3", 353, 1.14355f)]
    [InlineData("moto5", 715, 1.32093f)]
    public void A_bike_handed_out_brings_its_own_performance_factor_to_the_next_race(string bike, int level, float factor)
    {
        // The bike's number less one is the map whose last level awards it, so "moto3" comes from
        // map 2, level 25.
        var map = int.Parse(bike[4..], System.Globalization.CultureInfo.InvariantCulture) - 1;
        // The factor of the bike ridden so far must not carry over.
        var fx = Finished(map, map == 1 ? 10 : 25, true, store: s => GlobalKeys.player1_actual_level.Set(s, 0.99998f));
        fx.Tap(RaceObjects.Buttons.Continue);
        Assert.Equal(level, BikeCatalogue.Level(fx.Store, BikeCatalogue.Find(bike)!));
        Assert.Equal(factor, GlobalKeys.player1_actual_level.Get(fx.Store, 0f), 5);
    }

    [Fact]
    public void An_awarded_bike_that_was_upgraded_before_counts_its_upgrades()
    {
        var fx = Finished(2, 25, true, store: s =>
        {
            BikeKeys.Engine.Set(s, "moto3", 3);
            BikeKeys.Frame_weight.Set(s, "moto3", -6);
            BikeKeys.adherence.Set(s, "moto3", -2);
        });
        fx.Tap(RaceObjects.Buttons.Continue);
        // Engine counts point for point, giving 3. Frame weight and adherence are stored as
        // negative numbers worth one level per -2, so -6 and -2 give 3 + 1 = 4, for level 360 in
        // all.
        Assert.Equal(BikeCatalogue.Factor(353 + 3 + 4), GlobalKeys.player1_actual_level.Get(fx.Store, 0f), 6);
    }

    /// <summary>
    /// Full upgrades add 121 levels whatever the bike, as in 60 + 121 = 181.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 181)]
    [InlineData(2, 190, 311)]
    [InlineData(3, 353, 474)]
    [InlineData(4, 491, 612)]
    [InlineData(6, 989, 1110)]
    [InlineData(9, 2399, 2520)]
    public void Catalogue_levels_stock_and_fully_upgraded(int number, int stock, int maxed)
    {
        var bike = BikeCatalogue.Find("moto" + number)!;
        var store = new MemoryProfileStore();
        Assert.Equal(stock, BikeCatalogue.Level(store, bike));
        var id = bike.Id;
        // Seven parts at 15 make 105. The two negative keys below add 24 / 2 = 12 and 8 / 2 = 4,
        // which completes the 121.
        foreach (var k in new[] { BikeKeys.Engine, BikeKeys.Nitro, BikeKeys.Exaust, BikeKeys.Wheels, BikeKeys.Clutch, BikeKeys.Gearbox_adherence, BikeKeys.Gearbox_gearbox })
            k.Set(store, id, 15);
        BikeKeys.Frame_weight.Set(store, id, -24);
        BikeKeys.adherence.Set(store, id, -8);
        Assert.Equal(maxed, BikeCatalogue.Level(store, bike));
        // An id outside the catalogue gives null and does not throw, so callers have to check the
        // result.
        Assert.Null(BikeCatalogue.Find("moto10"));
        Assert.Null(BikeCatalogue.Find("bike"));
    }

    [Fact]
    public void Map_and_garage_buttons_leave_the_race()
    {
        var fx = Finished(4, 3, true);
        fx.Object("bike_Reward_Panel").SetActive(true);
        fx.Tap(RaceObjects.Buttons.Map);
        Assert.Equal(2, fx.SceneAfterLeaving());

        // The first fixture has already left its race, so the garage button needs a new one.
        fx = Finished(1, 3, true);
        fx.Tap(RaceObjects.Buttons.ToGarage);
        Assert.Equal(SceneTable.Garage, fx.SceneAfterLeaving());
    }

    /// <summary>
    /// The random number sets the starting point, 30 percent plus 50 times its value: 0.5 starts at
    /// 55 and 0.74 at 67. Each further step adds a little over 31 points until the bar jumps to
    /// 100.
    /// </summary>
    public static TheoryData<float, string[]> BarCases() => new()
    {
        { 0f, new[] { "30%", "61%", "93%", "100%" } },
        { 0.5f, new[] { "55%", "86%", "100%" } },
        { 1f, new[] { "80%", "100%" } },
        // Lands between 97 and 99 percent: the scene is asked for once, and the bar is done.
        { 0.74f, new[] { "67%", "100%" } },
    };

    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_loading_bar_jumps_to_100_percent_and_loads_once(float uniform, string[] texts)
    {
        var bar = new LoadingBar(uniform);
        var seen = new List<string>();
        var loads = 0;
        // Next returns false once the bar is done, so the loop also proves that it ends.
        while (bar.Next(out var value, out var text, out var load))
        {
            seen.Add(text);
            if (load) loads++;
            Assert.Equal(text == "100%" ? 1f : float.Parse(text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) / 100f, value, 2);
        }
        Assert.Equal(texts, seen);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Leaving_shows_the_loading_panel_at_normal_speed_and_loads_within_four_tenths_of_a_second()
    {
        var fx = Finished(1, 3, false);
        // Far slower than normal, as after a finish. LoadLevel has to reset it at once, or the
        // wait for the bar would stretch with it.
        fx.Engine.Time.SetTimeScale(0.005f);
        fx.Race.LoadLevel(SceneTable.Garage);
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        Assert.True(fx.Shown("loadingScene"));
        Assert.EndsWith("%", fx.Get<UIText>("progressText").Text);
        // A second button in the same frame does not start another scene change.
        fx.Race.LoadLevel(SceneTable.Map1);
        // 21 frames of 0.02 s are 0.42 s. Arriving at the garage also shows that the first request
        // was kept over the second.
        Assert.Equal(SceneTable.Garage, fx.SceneAfterLeaving(maxFrames: 21));
    }

    [Fact]
    public void A_loading_bar_behind_a_tutorial_hint_does_not_slow_down()
    {
        // Step 10 puts the race back into slow motion every frame.
        var fx = Finished(1, 5, false, store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 10));
        fx.Race.LoadLevel(SceneTable.Map1);
        Assert.Equal(SceneTable.Map1, fx.SceneAfterLeaving(maxFrames: 21));
    }
}

internal static class StoreChecks
{
    /// <summary>
    /// Tells a key that was never written from one holding its default, which Get with a fallback
    /// cannot do.
    /// </summary>
    public static bool HasKey(this IProfileStore store, string key) => store.Snapshot().ContainsKey(key);
}
