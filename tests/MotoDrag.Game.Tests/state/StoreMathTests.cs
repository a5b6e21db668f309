/*
 * Checks that balances saturate instead of wrapping round, first in the StoreMath and Payout
 * arithmetic alone, then through a whole autoplayed race that starts with money, points and level
 * at or near the top and fuel at zero.
 */
using MotoDrag.Game.Tests.race;
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.state;

public class StoreMathTests
{
    /// <summary>
    /// The second row would reach 2147484520, which is 873 above the largest int, so it must stop
    /// there.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(2147483600, 920, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-5, 3, -2)]
    public void Add_holds_at_the_bounds_of_an_int(int value, int amount, int expected) =>
        Assert.Equal(expected, StoreMath.Add(value, amount));

    /// <summary>
    /// With wrapping arithmetic int.MinValue minus int.MaxValue comes out as 1, so the expected 0
    /// catches a clamp applied after the overflow. A negative cost adds: 5 - (-2) = 7.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 9)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(-3, 1, 0)]
    [InlineData(int.MinValue, int.MaxValue, 0)]
    [InlineData(5, -2, 7)]
    public void Spend_never_goes_below_zero(int value, int cost, int expected) =>
        Assert.Equal(expected, StoreMath.Spend(value, cost));

    [Theory]
    [InlineData(2147483647, 1, true)]
    [InlineData(1, 2147483647, true)]
    [InlineData(2147483647, 2147483647, false)]
    public void A_payout_of_huge_maps_and_shift_counts_stays_positive(int map, int shifts, bool won)
    {
        // The one shift count fills both count arguments. A product that wrapped could turn
        // negative or zero, which the check on each part and on the total would catch.
        var payout = Payout.For(won, map, 1f, perfectStart: true, shifts, shifts);
        Assert.All(new[] { payout.Prize, payout.LaunchBonus, payout.PerfectBonus, payout.GoodBonus, payout.Total },
            v => Assert.True(v > 0));
    }

    [Fact]
    public void A_won_race_at_the_top_of_every_balance_leaves_them_there_and_fuel_at_zero()
    {
        var fx = new RaceFixture(new RaceSceneOptions { PreFinishX = -58f, FinishX = -60f, PostFinishX = -62f }, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Dinero_fake_total.Set(s, 2147483600);
            GlobalKeys.Skill_Points.Set(s, int.MaxValue - 10);
            GlobalKeys.gasolina_actual.Set(s, 0);
        });
        map_control.Actual_level = int.MaxValue;
        fx.Runner.BeforeFrame = new AutoPlayer().Drive;

        Assert.True(fx.StepUntil(() => Enter_meta.Player_en_meta, 6000));
        // A few frames after the line let the payout reach the store before the balances are read.
        fx.Step(5);

        // The balances below are those of a win, so the result is settled first.
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.Equal(int.MaxValue, GlobalKeys.Dinero_fake_total.Get(fx.Store));
        Assert.Equal(int.MaxValue, GlobalKeys.Skill_Points.Get(fx.Store));
        // The stored level saturates; it reads back as the highest the game writes.
        Assert.Equal(int.MaxValue, fx.Store.GetInt(GlobalKeys.Level.Name));
        Assert.Equal(0, GlobalKeys.gasolina_actual.Get(fx.Store));
    }
}
