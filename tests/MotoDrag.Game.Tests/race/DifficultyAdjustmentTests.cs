/*
 * Checks how a finished race changes the difficulty of later ones: the rival's strength and
 * obstacle chance on the drag strip, and the traffic timer on the highway. Each test seeds win or
 * loss streaks in the profile store, builds a RaceFixture, and calls Finish to post a result
 * through static race flags and run one step. It then reads the streaks and settings back from the
 * store. Gates such as the map, the gold and the map tutorial are covered too, along with the rule
 * that one race is adjusted only once.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race;

public class DifficultyAdjustmentTests
{
    /// <summary>
    /// The rival's strength is set to 60 first and the test's own keys after it, so each expected
    /// strength below reads as a change from 60.
    /// </summary>
    private static RaceFixture Drag(Action<IProfileStore> store) => new(store: s =>
    {
        GlobalKeys.Ajuste_Player2.Set(s, 60f);
        store(s);
    });

    /// <summary>The finish line's result lands; the adjustment acts in the next physics step.</summary>
    private static void Finish(RaceFixture fx, int result, bool crashed = false)
    {
        // Both flags are static, so each call writes the two of them and leaves nothing over from
        // an earlier call. Result 1 is a win and 2 a loss. A crash is posted with result 0, before
        // anyone has crossed the line.
        player_crash.player1_crash = crashed;
        Enter_meta.Player1_win = result;
        fx.Step();
    }

    /// <summary>
    /// The third win in a row lifts the strength from 60 to 70. The fourth leaves the strength
    /// alone, raises the obstacle chance from 60 to 70 and starts the streak again at 0. The loss
    /// streak is seeded with 3 to prove that a win clears it.
    /// </summary>
    [Theory]
    // wins before, wins after, strength after, obstacle chance after, log
    [InlineData(0, 1, 60f, 60, null)]
    [InlineData(1, 2, 60f, 60, null)]
    [InlineData(2, 3, 70f, 60, "DDA win case 3 +10")]
    [InlineData(3, 0, 60f, 70, "DDA win case 4  10% traffic chance")]
    public void Drag_win_streaks(int before, int after, float strength, int obstacles, string? log)
    {
        var fx = Drag(s =>
        {
            GlobalKeys.win_count_DDA_Drag.Set(s, before);
            GlobalKeys.lose_count_DDA_Drag.Set(s, 3);
        });
        Finish(fx, 1);
        Assert.Equal(after, GlobalKeys.win_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(0, GlobalKeys.lose_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(strength, GlobalKeys.Ajuste_Player2.Get(fx.Store));
        Assert.Equal(obstacles, GlobalKeys.Traffic_obstacles_Drag_pct.Get(fx.Store, 60));
        if (log != null) Assert.True(fx.Runner.Log.Contains(log));
        // The stored minimum follows the strength only when the strength has moved, so rows that
        // stay at 60 skip this check.
        if (strength != 60f) Assert.Equal(strength, GlobalKeys.DDA_Min_Ajuste_Player2.Get(fx.Store));
        Assert.True(fx.Race.DDA_Drag_execute_once);
    }

    /// <summary>
    /// The first loss changes nothing, the second and third take 10 off, and each later one takes
    /// 5. Unlike the win streak, this counter does not wrap: 9 becomes 10 and still falls in the
    /// last case.
    /// </summary>
    [Theory]
    // losses before, losses after, strength after, log
    [InlineData(0, 1, 60f, null)]
    [InlineData(1, 2, 50f, "menos 10 case 2")]
    [InlineData(2, 3, 50f, "menos 10 case 3")]
    [InlineData(3, 4, 55f, "menos 5 case 4")]
    [InlineData(4, 5, 55f, "menos 5 defaul case")]
    [InlineData(9, 10, 55f, "menos 5 defaul case")]
    public void Drag_loss_streaks(int before, int after, float strength, string? log)
    {
        var fx = Drag(s =>
        {
            GlobalKeys.lose_count_DDA_Drag.Set(s, before);
            GlobalKeys.win_count_DDA_Drag.Set(s, 2);
        });
        Finish(fx, 2);
        Assert.Equal(after, GlobalKeys.lose_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(0, GlobalKeys.win_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(strength, GlobalKeys.Ajuste_Player2.Get(fx.Store));
        // Only the second loss in a row raises this flag, so the row that goes from 1 to 2 is the
        // one expecting 1.
        Assert.Equal(after == 2 ? 1 : 0, GlobalKeys.DDA_Lose_Drag.Get(fx.Store));
        if (log != null)
        {
            Assert.True(fx.Runner.Log.Contains(log));
            // The fallback of -1 matches no expected strength, so a key that was never written
            // fails here.
            Assert.Equal(strength, GlobalKeys.DDA_Min_Ajuste_Player2.Get(fx.Store, -1f));
        }
    }

    /// <summary>
    /// A crash counts as a loss but eases the obstacles, not the rival. The second in a row lowers
    /// the chance from 60 to 50 and clears the streak, while the strength stays at 60.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 60)]
    [InlineData(1, 0, 50)]
    public void Drag_crash_streaks_thin_the_obstacles(int before, int after, int obstacles)
    {
        var fx = Drag(s =>
        {
            GlobalKeys.lose_count_DDA_Drag.Set(s, before);
            GlobalKeys.win_count_DDA_Drag.Set(s, 2);
        });
        Finish(fx, 0, crashed: true);
        Assert.Equal(after, GlobalKeys.lose_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(0, GlobalKeys.win_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(obstacles, GlobalKeys.Traffic_obstacles_Drag_pct.Get(fx.Store, 60));
        Assert.Equal(60f, GlobalKeys.Ajuste_Player2.Get(fx.Store));

        // The rival crossing later is not counted again.
        Finish(fx, 2, crashed: true);
        Assert.Equal(after, GlobalKeys.lose_count_DDA_Drag.Get(fx.Store));
    }

    /// <summary>
    /// One loss is already stored, so if the adjustment acts, this second loss takes the strength
    /// from 60 to 50. On maps 1 and 2 it acts whatever the gold or the upgrades. From map 3 on the
    /// bike must be fully upgraded and the gold strictly below the price: 100 against 100 is enough
    /// to buy, so nothing changes.
    /// </summary>
    [Theory]
    // map, gold, next bike's price, fully upgraded, acts
    [InlineData(1, 0, 0, 0, true)]
    [InlineData(2, 999999, 10, 0, true)]
    [InlineData(3, 0, 100, 1, true)]
    [InlineData(3, 100, 100, 1, false)]
    [InlineData(3, 0, 100, 0, false)]
    [InlineData(7, 50, 100, 1, true)]
    // Gold never written: the gate reads 0, not the 10000 the garage and the award read.
    [InlineData(3, null, 5000, 1, true)]
    public void Past_the_second_map_only_a_maxed_bike_short_of_the_next_one_is_adjusted(int map, int? gold, int price, int maxed, bool acts)
    {
        var fx = Drag(s =>
        {
            GlobalKeys.actual_mapa.Set(s, map);
            // A null row leaves the key unwritten, which is different from storing 0 because
            // readers of this key use different fallbacks.
            if (gold is int g) GlobalKeys.Gold_fake_total.Set(s, g);
            BikeKeys.Precio.Set(s, "moto2", price);
            BikeKeys.have_max_upgrade.Set(s, "moto1", maxed);
            GlobalKeys.lose_count_DDA_Drag.Set(s, 1);
        });
        Finish(fx, 2);
        Assert.Equal(acts, fx.Race.DDA_Drag_execute_once);
        Assert.Equal(acts ? 50f : 60f, GlobalKeys.Ajuste_Player2.Get(fx.Store));
    }

    /// <summary>
    /// With one loss stored, this second one would normally cut the strength to 50. During the map
    /// tutorial the loss is neither counted nor acted on, yet it still ends the win streak.
    /// </summary>
    [Fact]
    public void A_loss_in_the_map_tutorial_does_not_weaken_the_rival()
    {
        var fx = Drag(s =>
        {
            GlobalKeys.Tutorial_Boton_Next.Set(s, 9);
            GlobalKeys.lose_count_DDA_Drag.Set(s, 1);
            GlobalKeys.win_count_DDA_Drag.Set(s, 2);
        });
        Finish(fx, 2);
        Assert.Equal(1, GlobalKeys.lose_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(0, GlobalKeys.win_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(60f, GlobalKeys.Ajuste_Player2.Get(fx.Store));
    }

    /// <summary>
    /// Twenty steps without a result must leave the race unadjusted. The repeated finish would
    /// count as a fourth win and put the streak back to 0, so a streak of 3 proves it was ignored.
    /// </summary>
    [Fact]
    public void Nothing_happens_before_a_result_and_it_acts_once()
    {
        var fx = Drag(s => GlobalKeys.win_count_DDA_Drag.Set(s, 2));
        fx.Step(20);
        Assert.False(fx.Race.DDA_Drag_execute_once);
        Finish(fx, 1);
        Finish(fx, 1);
        Assert.Equal(3, GlobalKeys.win_count_DDA_Drag.Get(fx.Store));
        Assert.Equal(70f, GlobalKeys.Ajuste_Player2.Get(fx.Store));
    }

    [Fact]
    public void A_third_win_in_a_row_adds_10_at_the_finish_and_3_at_the_next_start()
    {
        var first = Drag(s => GlobalKeys.win_count_DDA_Drag.Set(s, 2));
        Finish(first, 1);
        Assert.Equal(70f, GlobalKeys.Ajuste_Player2.Get(first.Store));

        // The second race uses the same store and keeps the static flags, so its start still sees
        // the win just posted. That adds 3 to the 70.
        var next = new RaceFixture(existing: first.Store, keepFlags: true);
        Assert.Equal(73f, GlobalKeys.Ajuste_Player2.Get(next.Store));
        // The rival's acceleration is the strength divided by 100 with its sign turned: 73 gives
        // -0.73.
        Assert.Equal(-0.73f, control_listen.aceleracion_player2, 5);
    }

    /// <summary>
    /// A crash adds the thinning to a traffic timer that starts at 100, so on the first map a
    /// second crash gives 120. The sixth crash in a row (5 before) resets the counter to 0. A
    /// stored count already past that adds nothing and just keeps growing, as 6 to 7 and 8 to 9
    /// show.
    /// </summary>
    [Theory]
    // crashes before, first map, thinning, counter after
    [InlineData(0, true, 0, 1)]
    [InlineData(1, true, 20, 2)]
    [InlineData(2, true, 30, 3)]
    [InlineData(3, true, 25, 4)]
    [InlineData(4, true, 30, 5)]
    [InlineData(5, true, 40, 0)]
    [InlineData(6, true, 0, 7)]
    [InlineData(0, false, 0, 1)]
    [InlineData(1, false, 10, 2)]
    [InlineData(2, false, 10, 3)]
    [InlineData(3, false, 25, 4)]
    [InlineData(4, false, 10, 5)]
    [InlineData(5, false, 10, 0)]
    [InlineData(8, false, 0, 9)]
    public void Highway_crash_streaks_thin_the_traffic(int before, bool firstMap, int thinning, int after)
    {
        var fx = new RaceFixture(new RaceSceneOptions { SceneName = "infinity_track_new_under_bridge_v1" }, s =>
        {
            GlobalKeys.actual_mapa.Set(s, firstMap ? 1 : 4);
            GlobalKeys.lose_count_DDA_infinity_track.Set(s, before);
        });
        Finish(fx, 0, crashed: true);
        Assert.Equal(100 + thinning, GlobalKeys.Traffic_car_creation_timer.Get(fx.Store, 100));
        Assert.Equal(after, GlobalKeys.lose_count_DDA_infinity_track.Get(fx.Store));
        // Posting the same crash again within one race must not count it twice.
        Finish(fx, 0, crashed: true);
        Assert.Equal(after, GlobalKeys.lose_count_DDA_infinity_track.Get(fx.Store));
    }

    /// <summary>
    /// A win only clears the streak. The timer still reads 100, so no thinning is applied and none
    /// is taken back.
    /// </summary>
    [Fact]
    public void A_highway_win_clears_the_crash_streak()
    {
        var fx = new RaceFixture(new RaceSceneOptions { SceneName = "infinity_track_new_v4" },
            s => GlobalKeys.lose_count_DDA_infinity_track.Set(s, 4));
        Finish(fx, 1);
        Assert.Equal(0, GlobalKeys.lose_count_DDA_infinity_track.Get(fx.Store));
        Assert.Equal(100, GlobalKeys.Traffic_car_creation_timer.Get(fx.Store, 100));
    }

    /// <summary>
    /// Flags 1 and 2 have steps of their own, and other values such as 0 and 5 fall back to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 1.5f)]
    [InlineData(0, 3f)]
    [InlineData(5, 3f)]
    public void Win_steps_by_purchase_flag(int flag, float step) => Assert.Equal(step, DifficultyTables.WinStep(flag));
}
