/*
 * Checks the RaceMath formulas against worked numbers, with no scene, store or engine behind them.
 * Rows of literal inputs go straight into a formula and the result is compared with the row's
 * number. The dial test instead runs two directions against each other, turning an rpm into a
 * needle angle and back.
 */
using MotoDrag.Game.race;


namespace MotoDrag.Game.Tests.race;

public class RaceMathTests
{
    [Theory]
    [InlineData(1f, 85f, 26.666f, -4.86f, -3.2562f)]
    [InlineData(2f, 143.332f, 49.999f, -8.72f, -5.8424f)]
    public void Race_parameters_from_the_performance_factor(float f, float needle, float needleBase, float cruise, float brake)
    {
        Assert.Equal(needle, RaceMath.NeedleSpeed(f), 2);
        Assert.Equal(needleBase, RaceMath.NeedleBaseSpeed(f), 2);
        Assert.Equal(cruise, RaceMath.TrackVelocity(f), 3);
        // In both rows braking is 0.67 of the cruise velocity: 0.67 * -4.86 = -3.2562.
        Assert.Equal(brake, RaceMath.BrakeVelocity(f), 3);
    }

    [Theory]
    [InlineData(1, 80.664f)]
    [InlineData(2, 69.81f)]
    [InlineData(3, 64.15f)]
    [InlineData(10, 49.91f)]
    public void Highway_time_limit_shrinks_on_later_maps(int map, float seconds)
    {
        Assert.Equal(seconds, RaceMath.HighwayTimeLimit(map), 1);
    }

    /// <summary>
    /// Both bikes start from 0.88 F. Green time adds 0.18333 a second to the player and 0.19167 to
    /// the rival, whose rate drops to 0.175 once the start is perfect. So the rival leads at 1.29 s
    /// and the player at 1.3 s.
    /// </summary>
    [Theory]
    // green seconds, F, player force, rival force, perfect
    [InlineData(0f, 1f, -0.88f, -1.1675f, false)]        // no green: the rival gets B = 1.25
    [InlineData(0f, 2f, -1.76f, -2.0475f, false)]
    [InlineData(1.0f, 1f, -1.063333f, -1.071667f, false)]
    [InlineData(1.29f, 1f, -1.1165f, -1.12725f, false)]
    [InlineData(1.3f, 1f, -1.118333f, -1.1075f, true)]
    [InlineData(2.2f, 1.2f, -1.459333f, -1.441f, true)]
    public void Launch_forces_from_the_green_time(float green, float f, float player, float rival, bool perfect)
    {
        var launch = RaceMath.Launch(green, f);
        Assert.Equal(player, launch.Player, 4);
        Assert.Equal(rival, launch.Rival, 4);
        Assert.Equal(perfect, launch.Perfect);
    }

    [Theory]
    [InlineData(73f, 1124.8f)]     // idle needle: lower branch
    [InlineData(285f, 10986.2f)]   // the needle in a zone at 75: upper branch
    [InlineData(170f, -5540.1f)]   // 170 itself stays on the lower branch
    public void Engine_rpm_read_out(float n, float rpm)
    {
        Assert.Equal(rpm, RaceMath.EngineRpm(n), 0);
    }

    [Theory]
    [InlineData(1124f)]    // the needle at rest
    [InlineData(2000f)]
    [InlineData(6000f)]
    [InlineData(6140.8f)]  // the lower branch's top
    [InlineData(6500f)]
    [InlineData(10000f)]
    [InlineData(18000f)]   // the limiter end of the dial
    public void The_dial_numbers_stand_where_the_read_out_shows_them(float rpm)
    {
        var needle = RaceMath.NeedleAtRpm(rpm);
        // The lower bound has a degree to spare because 1124 rpm lies just under the 1124.8 read
        // at display angle 73.
        Assert.InRange(needle, RaceMath.NeedleAtRest - 1f, 180f);
        Assert.Equal(rpm, RaceMath.EngineRpm(RaceMath.NeedleDisplay(needle)), 0);
    }

    /// <summary>
    /// The score is 350 less ten per completed second, so 12.99 s costs 120 points. It is not held
    /// at zero: 40.2 s gives -50.
    /// </summary>
    [Theory]
    [InlineData(0f, 350)]
    [InlineData(12.99f, 230)]
    [InlineData(35.999f, 0)]
    [InlineData(40.2f, -50)]
    public void Win_skill_points_lose_ten_per_whole_second(float seconds, int points)
    {
        Assert.Equal(points, RaceMath.WinSkillPoints(seconds));
    }

    /// <summary>
    /// Scale is 0.2786 per second and position 36.5 plus 4.57 per second, so 5 s gives 1.393 and
    /// 59.35.
    /// </summary>
    [Theory]
    [InlineData(5f, 1.393f, 59.35f)]
    [InlineData(14f, 3.9004f, 100.48f)]
    [InlineData(0f, 0f, 36.5f)]
    public void Nitro_bar_from_the_seconds_left(float seconds, float scale, float position)
    {
        var (s, p) = RaceMath.NitroBar(seconds);
        Assert.Equal(scale, s, 3);
        Assert.Equal(position, p, 3);
    }

    /// <summary>
    /// The roll is v * k rounded, so both 0 and k can come up.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 0)]
    [InlineData(1f / 6f, 3, 0)]      // 0.5 rounds to even
    [InlineData(0.5f, 3, 2)]         // 1.5 rounds to even
    [InlineData(1f, 3, 3)]
    [InlineData(1f / 14f, 7, 0)]
    [InlineData(0.99f, 7, 7)]
    public void Rolls_round_halves_to_even(float v, int k, int expected)
    {
        Assert.Equal(expected, RaceMath.Roll(v, k));
    }
}
