/*
 * Checks gear shifts: how the needle's place against the green zone is graded, and what the grade
 * does to both bikes, the counters, the needle and the zone. Racing brings a fixture past the
 * burnout, and ShiftAt then fixes gear, zone and needle before pressing the gear button, so a test
 * can start from any gear. Other tests set the needle's speed and random kicks by hand, or stop in
 * the burnout with LaunchWith. Hit counters are static and start at zero with each new fixture.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class ShiftTests
{
    private const float Factor = 1.2f;

    private static RaceFixture Racing(float factor = Factor, float strength = 60f)
    {
        var fx = new RaceFixture(store: s =>
        {
            // Past the tutorial, so its first-race rules do not interfere with the shifts.
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.player1_actual_level.Set(s, factor);
            GlobalKeys.Ajuste_Player2.Set(s, strength);
        });
        fx.ToRacing();
        return fx;
    }

    /// <summary>Shifts with the needle held at an angle against the zone at 145 (G = 215).</summary>
    private static void ShiftAt(RaceFixture fx, float rotationz, int fromGear)
    {
        // The zone is set on every call because each shift moves it. The needle is frozen so that
        // the frame before the press cannot carry it into another grade.
        fx.Race.rotation_green = 145f;
        fx.Race.marcha_actual = fromGear;
        fx.FreezeNeedle(rotationz);
        fx.TapGearUp();
    }

    /// <summary>
    /// The display angle is 360 less the needle's, so the zone at 145 stands at 215 and a late
    /// needle at 175 reads 185. A needle at -10 reads 10, also below 215, and must still not be
    /// taken for a late one.
    /// </summary>
    public static TheoryData<float, int, int, float, string> Grades => new()
    {
        // needle, from gear, grade, drive factor, text
        { 146f, 1, 1, 1f, "" },
        { 132f, 1, 2, 0.95f, "Early.." },
        { 160f, 2, 3, 0.95f, "Late!" },
        { 100f, 1, 4, 0.82f, "Too Early..!" },
        { 175f, 2, 5, 0.82f, "Nop.. Too Late!" },
        { 146f, 3, 1, 1f, "" },
        { 132f, 4, 2, 0.95f, "Early.." },
        { 175f, 5, 5, 0.82f, "Nop.. Too Late!" },
        // Far too early, the needle below zero on the dial (its display angle wrapped past 360): still too early.
        { -10f, 1, 4, 0.82f, "Too Early..!" },
        { 0f, 2, 4, 0.82f, "Too Early..!" },
        { 20f, 3, 4, 0.82f, "Too Early..!" },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void A_shift_drives_both_bikes_by_its_grade(float rotationz, int fromGear, int grade, float factor, string text)
    {
        var fx = Racing();
        var textBefore = fx.Get<UIText>("Texto_hit").Text;
        ShiftAt(fx, rotationz, fromGear);

        // Grade 1 counts as perfect and grades 2 and 3 as good; the two worst grades count as
        // neither.
        Assert.Equal(grade == 1 ? 1 : 0, control_listen.perfect_hit_counter);
        Assert.Equal(grade is 2 or 3 ? 1 : 0, control_listen.good_hit_counter);
        Assert.Equal(-factor * Factor, fx.PlayerForceX, 4);
        // The rival copies the first two shifts, then drives at its own strength.
        var rival = fromGear <= 2 ? -factor * Factor : -0.6f * Factor;
        Assert.Equal(rival, fx.RivalForceX, 4);
        Assert.Equal(fromGear + 1, fx.Race.marcha_actual);
        // A shift in the zone leaves the last text up and only recolours it.
        Assert.Equal(text.Length == 0 ? textBefore : text, fx.Get<UIText>("Texto_hit").Text);
    }

    [Fact]
    public void Perfect_and_near_shifts_are_counted_for_the_payout()
    {
        var fx = Racing();
        ShiftAt(fx, 146f, 1);
        ShiftAt(fx, 132f, 2);
        ShiftAt(fx, 160f, 3);
        ShiftAt(fx, 100f, 4);
        ShiftAt(fx, 146f, 5);
        // The needles at 146 are the perfect ones, 132 and 160 are good, and 100 adds to neither
        // count.
        Assert.Equal(2, control_listen.perfect_hit_counter);
        Assert.Equal(2, control_listen.good_hit_counter);
        Assert.True(fx.Race.incia_acercamiento_all_camaras);
    }

    [Fact]
    public void A_sixth_press_does_nothing()
    {
        var fx = Racing();
        // This shift leads from fifth into sixth, the top gear. Force and zone are read after it,
        // since it changes both.
        ShiftAt(fx, 146f, 5);
        var force = fx.PlayerForceX;
        var green = fx.Race.rotation_green;
        // The shift dropped the needle, so it is put back at 146, where a press in a lower gear
        // would have counted.
        fx.Race.rotationz = 146f;
        fx.TapGearUp();
        Assert.Equal(6, fx.Race.marcha_actual);
        Assert.Equal(force, fx.PlayerForceX);
        Assert.Equal(green, fx.Race.rotation_green);
    }

    [Theory]
    // The zone is at 145 (G = 215) from the launch on.
    [InlineData(146f, "Perfect!", null, 0)]     // in the zone: the coaching grade, which moves no bike
    [InlineData(132f, "Early..", 0.95f, 1)]     // a little before it: graded and applied as any shift
    public void A_shift_during_the_burnout_is_graded_and_applied_as_any_other(float rotationz, string text, float? factor, int good)
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.LaunchWith(0f);
        Assert.True(fx.Race.inicia_oscilacion_aguja);
        var player = fx.PlayerForceX;
        var rival = fx.RivalForceX;
        fx.FreezeNeedle(rotationz);
        fx.Runner.Hold(RaceObjects.Buttons.GearUp);
        fx.Step();
        Assert.Equal(text, fx.Get<UIText>("Texto_hit").Text);
        // A null factor means the press must leave the launch force as it was, so the value read
        // before the press is expected.
        Assert.Equal(factor is float f ? -f * fx.F : player, fx.PlayerForceX, 4);
        // Out of first gear the rival copies the shift.
        Assert.Equal(factor is float r ? -r * fx.F : rival, fx.RivalForceX, 4);
        Assert.Equal(2, fx.Race.marcha_actual);
        // The "Perfect!" shown during the burnout is not added to the perfect count.
        Assert.Equal(0, control_listen.perfect_hit_counter);
        Assert.Equal(good, control_listen.good_hit_counter);
    }

    [Fact]
    public void Before_three_kicks_a_shift_drops_the_needle_90_and_resets_its_speed()
    {
        var fx = Racing();
        fx.Race.rotation_speed_count = 1;
        fx.Race.rotationSpeed = 150f;
        fx.Race.rotationz = 140f;
        // Switched off here to show that the shift turns it back on.
        fx.Race.rotation_speed_enable = false;
        var greenScale = fx.Object("green_size").Transform.LocalScale.Y;
        fx.Runner.Hold(RaceObjects.Buttons.GearUp);
        fx.Step();
        // The step before the press moved the needle on at 150 degrees a second.
        Assert.Equal(140f + 3f - 90f, fx.Race.rotationz, 3);
        Assert.Equal(RaceMath.NeedleBaseSpeed(Factor), fx.Race.rotationSpeed, 3);
        // One shift moves the zone from 145 up by 5.432; the marker shows the same angle negated
        // and the zone's scale shrinks by 0.1.
        Assert.Equal(150.432f, fx.Race.rotation_green, 3);
        Assert.Equal(-150.432f, fx.Object("green_rotation").Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(greenScale - 0.1f, fx.Object("green_size").Transform.LocalScale.Y, 4);
        Assert.True(fx.Race.rotation_speed_enable);
    }

    [Fact]
    public void After_three_kicks_a_shift_drops_the_needle_60_and_takes_the_last_kick_off()
    {
        var fx = Racing();
        fx.Race.rotation_speed_count = 3;
        fx.Race.rotationSpeed = 100f;
        fx.Race.rotationSpeed_ramdon = 20f;
        fx.Race.rotationz = 140f;
        fx.Runner.Hold(RaceObjects.Buttons.GearUp);
        fx.Step();
        // At 100 degrees a second the frame adds 2 degrees, giving 140 + 2 - 60 = 82.
        Assert.Equal(140f + 2f - 60f, fx.Race.rotationz, 3);
        // The speed is not reset to the base as before three kicks: it loses the last kick of 20
        // and a further 13, leaving 67.
        Assert.Equal(100f - 20f - 13f, fx.Race.rotationSpeed, 3);
        Assert.Equal(0f, fx.Race.rotationSpeed_ramdon);
    }

    [Fact]
    public void The_zone_moves_up_5_432_per_shift()
    {
        var fx = Racing();
        for (var gear = 1; gear <= 5; gear++)
        {
            fx.Race.marcha_actual = gear;
            fx.FreezeNeedle(100f);
            fx.TapGearUp();
        }
        // Five shifts add 5 * 5.432 = 27.16 to the launch value of 145. The zone is not reset in
        // the loop, so the steps add up even though a needle at 100 is graded too early.
        Assert.Equal(172.16f, fx.Race.rotation_green, 3);
    }

    [Fact]
    public void Random_kicks_come_at_most_once_between_shifts_and_three_times_a_race()
    {
        var fx = Racing();
        fx.Race.rotationz = 100f;
        var kicks = new List<int>();
        for (var shift = 0; shift < 5; shift++)
        {
            // Running the needle almost to the top before each shift gives a kick the whole climb
            // in which to come. The count then rises by one per climb and stops at three.
            fx.StepUntil(() => fx.Race.rotationz > 178f, 1000);
            kicks.Add(fx.Race.rotation_speed_count);
            fx.TapGearUp();
        }
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, kicks);
    }

    [Fact]
    public void The_second_shift_starts_restoring_the_cameras()
    {
        var fx = Racing();
        Assert.True(fx.Race.activate_FOV);
        ShiftAt(fx, 100f, 1);
        // The first shift leaves the camera effect on; only the second switches it off and starts
        // the way back.
        Assert.True(fx.Race.activate_FOV);
        ShiftAt(fx, 100f, 2);
        Assert.False(fx.Race.activate_FOV);
        Assert.True(fx.Race.desactivate_FOV);
    }

    [Fact]
    public void The_rev_limiter_cuts_the_drive_until_the_next_shift()
    {
        var fx = Racing();
        ShiftAt(fx, 146f, 1);
        Assert.Equal(-Factor, fx.PlayerForceX, 4);
        // The top is passed when the display angle falls below 180. The cut then holds by itself,
        // whatever the needle does next, and ends with a shift. The rival's force is untouched by
        // it.
        fx.FreezeNeedle(181f);   // N = 179: past the top
        fx.Step();
        Assert.Equal(0f, fx.PlayerForceX);
        fx.FreezeNeedle(179.9f); // N = 180.1: not past it, yet the force stays cut
        fx.Step(5);
        Assert.Equal(0f, fx.PlayerForceX);
        Assert.Equal(-Factor, fx.RivalForceX, 4);
        ShiftAt(fx, 146f, 2);
        Assert.Equal(-Factor, fx.PlayerForceX, 4);
    }

    [Fact]
    public void Pinned_in_the_burnout_first_gear_pulls_at_0_82_and_is_cut_three_seconds_later()
    {
        var fx = new RaceFixture(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.player1_actual_level.Set(s, Factor);
        });
        fx.LaunchWith(0f);
        fx.FreezeNeedle(181f);
        fx.Step();
        // A needle past the top does not cut first gear during the burnout: it pulls at 0.82 * 1.2
        // = 0.984 and a countdown starts.
        Assert.Equal(-0.82f * Factor, fx.PlayerForceX, 4);
        Assert.True(fx.Race.inicia_cuentaregresiva6);
        // Moved away from the top so that the countdown is not started again while it is being
        // timed.
        fx.FreezeNeedle(100f);
        var frames = 0;
        fx.StepUntil(() => { frames++; return !fx.Race.inicia_cuentaregresiva6; }, 400);
        // Three seconds at 0.02 s a frame are 150 frames, with two to spare for the frames at
        // either end.
        Assert.InRange(frames, 150, 152);
        Assert.Equal(0f, fx.PlayerForceX);
    }

    [Fact]
    public void The_cut_off_spares_a_bike_that_has_shifted_since()
    {
        // Gas held through the burnout keeps restarting the cut-off; it must not take the first shift's force.
        var fx = new RaceFixture(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.player1_actual_level.Set(s, Factor);
        });
        fx.LaunchWith(0f);
        fx.FreezeNeedle(181f);
        fx.Step();
        fx.FreezeNeedle(100f);
        // Waits for the burnout to end, so that the shift below is an ordinary race shift out of
        // first gear.
        fx.StepUntil(() => control_listen.inicia_aceleracion_aguja, 200);
        ShiftAt(fx, 146f, 1);
        fx.StepUntil(() => !fx.Race.inicia_cuentaregresiva6, 400);
        // When the countdown runs out in first gear the force drops to zero, as the test above
        // shows; after a shift the perfect 1.2 must remain.
        Assert.Equal(-Factor, fx.PlayerForceX, 4);
    }

    [Fact]
    public void The_gear_display_shows_the_gear()
    {
        var fx = Racing();
        ShiftAt(fx, 100f, 1);
        // The text is read one frame after the shift.
        fx.Step();
        Assert.Equal("2", fx.Get<UIText>("Texto_Gear").Text);
    }
}
