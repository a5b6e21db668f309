/*
 * Checks how the map spends, shows and refills fuel, pays the daily reward and answers the
 * purchase manager. Each test prepares a profile through MapFixture, opens the map and presses its
 * buttons or raises a flag. It then reads the result from the store, the panels and the gauge. Ad
 * and purchase results arrive as flags that the map picks up in its next frame and clears.
 */
using MotoDrag.Game.Tests.store;
using MotoDrag.Game.map;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;


namespace MotoDrag.Game.Tests.map;

public class MapFuelTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(15, 10)]
    [InlineData(-2, 10)]
    public void The_gauge_shows_one_segment_per_unit_and_all_ten_for_a_full_or_odd_tank(int fuel, int segments)
    {
        var f = new MapFixture().Set(s => GlobalKeys.gasolina_actual.Set(s, fuel)).Open();
        Assert.Equal(segments, f.Map.gas.Count(g => g!.ActiveSelf));
    }

    [Fact]
    public void On_map_1_an_empty_tank_opens_the_free_refill_which_fills_to_ten_and_the_race_then_starts()
    {
        var f = new MapFixture(1, 3).Set(s => GlobalKeys.gasolina_actual.Set(s, 0)).Open();
        f.Press(MapObjects.ButtonRace);
        Assert.True(f.Shown(MapObjects.FreeGasPanel));
        Assert.False(f.Shown(SharedNames.LoadingPanel));
        // A permitted start loads its scene within 20 frames, as at the end of this test, so 15
        // quiet frames support the closed loading panel.
        Assert.Equal(-1, f.SceneLoadedWithin(15));

        f.Press(MapObjects.ButtonFreeRefill);
        Assert.Equal(10, f.Int(GlobalKeys.gasolina_actual));
        Assert.False(f.Shown(MapObjects.FreeGasPanel));
        Assert.Equal(10, f.Map.gas.Count(g => g!.ActiveSelf));
        f.Press(MapObjects.ButtonRace);
        Assert.NotEqual(-1, f.SceneLoadedWithin(20));
    }

    [Fact]
    public void The_free_refill_sets_an_overfull_tank_back_to_ten()
    {
        var f = new MapFixture().Set(s => GlobalKeys.gasolina_actual.Set(s, 0)).Open();
        f.Press(MapObjects.ButtonRace);
        // Fills the tank behind the open panel. The refill sets the fuel rather than adding to it,
        // so 15 becomes 10, not 25.
        f.Game.Store.SetInt(GlobalKeys.gasolina_actual.Name, 15);
        f.Press(MapObjects.ButtonFreeRefill);
        Assert.Equal(10, f.Int(GlobalKeys.gasolina_actual));
    }

    /// <summary>
    /// Both buttons lead to the same video, so the map has to remember which race was asked for.
    /// The stored 11 and 4 differ, and the expected scenes 13 and 6 are each two higher, so
    /// starting the wrong one fails.
    /// </summary>
    [Theory]
    [InlineData(MapObjects.ButtonTrafficChallenge, 13)]
    [InlineData(MapObjects.ButtonRace, 6)]
    public void On_a_later_map_a_watched_video_adds_ten_and_starts_the_remembered_race(string button, int scene)
    {
        var f = new MapFixture(3, 4).Set(s =>
        {
            GlobalKeys.gasolina_actual.Set(s, 0);
            GlobalKeys.Infinity_track.Set(s, 11);
            GlobalKeys.Drag_Map.Set(s, 4);
        }).Open();
        f.Press(button);
        Assert.True(f.Shown(MapObjects.BuyGasPanel));
        Assert.Equal(-1, f.SceneLoadedWithin(10));

        // Stands for the ad reporting a watched video. The map must clear the flag as it pays, or
        // the next frame would pay again.
        f.Map.AdMobScript_clone!.Video_Reward_Ready = true;
        f.Game.Step();
        Assert.Equal(10, f.Int(GlobalKeys.gasolina_actual));
        Assert.False(f.Map.AdMobScript_clone.Video_Reward_Ready);
        Assert.Equal(scene, f.SceneLoadedWithin(20));
    }

    [Fact]
    public void A_video_that_could_not_play_shows_the_error_panel_and_leaves_the_fuel()
    {
        var f = new MapFixture(2, 1).Set(s => GlobalKeys.gasolina_actual.Set(s, 0)).Open();
        f.Map.AdMobScript_clone!.Video_Reward_Not_Ready = true;
        f.Game.Step();
        Assert.True(f.Shown(SharedNames.AdErrorPanel));
        Assert.Equal(0, f.Int(GlobalKeys.gasolina_actual));
        f.Press(SharedNames.ReloadVideo);
        Assert.False(f.Shown(SharedNames.AdErrorPanel));
    }

    /// <summary>
    /// The fixture's day number is 22. Any other number pays, even one far from yesterday such as
    /// 05, while the same day or unreadable text pays nothing. The amounts fit 1000 + 300 * map:
    /// 1300 on map 1 and 2200 on map 4.
    /// </summary>
    [Theory]
    [InlineData("21", 4, 2200)]
    [InlineData("05", 1, 1300)]
    [InlineData("22", 4, 0)]
    [InlineData("nodate", 4, 0)]
    public void The_daily_reward_pays_once_on_a_new_day_number(string lastPaid, int mapa, int reward)
    {
        var f = new MapFixture(mapa, 3).Set(s =>
        {
            GlobalKeys.Reference_date.Set(s, lastPaid);
            GlobalKeys.Dinero_fake_total.Set(s, 500);
            GlobalKeys.Remain_Spins.Set(s, 2);
        }).Open();
        Assert.Equal(500 + reward, f.Int(GlobalKeys.Dinero_fake_total));
        Assert.Equal(reward > 0, f.Shown(MapObjects.DailyRewardPanel));
        // Spins are set to 10, not added to the 2 left over.
        Assert.Equal(reward > 0 ? 10 : 2, f.Int(GlobalKeys.Remain_Spins));
        if (reward > 0) Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text(MapObjects.CashRewardText));
        Assert.Equal((500 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text(SharedNames.CashText));

        f.Press(MapObjects.ButtonCloseHost);
        Assert.False(f.Shown(MapObjects.DailyRewardPanel));
        // Opening the map again on the same day must not pay twice, which shows that the paid day
        // was stored.
        f.Open();
        Assert.Equal(500 + reward, f.Int(GlobalKeys.Dinero_fake_total));
    }
}

/// <summary>The map's answers to the purchase manager's flags.</summary>
[Collection(MotoDrag.Game.Tests.store.PurchaseFlagsCollection.Name)]
public class MapPurchaseFlagTests
{
    [Fact]
    public void Store_flags_refresh_the_totals_and_the_gauge_and_show_the_result_panel_once()
    {
        var f = new MapFixture().Open();
        try
        {
            // Written straight to the store, so the open map still shows old totals until the
            // flags tell it to read them again.
            f.Game.Store.SetInt(GlobalKeys.Dinero_fake_total.Name, 777);
            f.Game.Store.SetInt(GlobalKeys.gasolina_actual.Name, 3);
            IAPManager.money_gold_update_require = IAPManager.Gas_update_require = IAPManager.InApp_Success_Panel_activar = true;
            IAPManager.InApp_Text = "Thanks";
            f.Game.Step();
            Assert.Equal("777", f.Text(SharedNames.CashText));
            Assert.Equal(3, f.Map.gas.Count(g => g!.ActiveSelf));
            Assert.True(f.Shown(SharedNames.StoreSuccessPanel));
            Assert.Equal("Thanks", f.Text(SharedNames.StoreSuccessText));
            // Cleared flags are what keep the panel from opening again in later frames.
            Assert.False(IAPManager.money_gold_update_require || IAPManager.Gas_update_require || IAPManager.InApp_Success_Panel_activar);

            // With this key at 1, closing the success panel goes on to the garage and resets the
            // key, so the detour happens once.
            f.Game.Store.SetInt(GlobalKeys.Goto_Garage_Flag.Name, 1);
            f.Press(SharedNames.StoreSuccessClose);
            Assert.Equal(0, f.Int(GlobalKeys.Goto_Garage_Flag));
            Assert.Equal(SceneTable.Garage, f.SceneLoadedWithin(20));
        }
        finally
        {
            // The flags are static and outlive the test, so they are reset even when an assertion
            // fails.
            IAPManager.ResetStatics();
        }
    }
}
