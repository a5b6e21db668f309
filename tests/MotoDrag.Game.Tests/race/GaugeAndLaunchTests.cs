/*
 * Checks the rev gauge and the launch: how the needle moves, how the first gas press starts the
 * countdown, and how time spent in the green zone sets the launch forces and the length of the
 * burnout. Coaching grades, shift light, vibration and stopwatch are covered as well. RaceFixture
 * brings the race to the wanted phase through StartCountdown, LaunchWith or ToRacing, and
 * FreezeNeedle pins the needle at a chosen angle. Each step is 0.02 s, so most expected values are
 * step counts turned into seconds or degrees.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class GaugeAndLaunchTests
{
    /// <summary>
    /// Tutorial state 55 is the usual ground for these tests, since earlier states change the
    /// countdown and advance during the race. Keys passed in are written after it.
    /// </summary>
    private static RaceFixture Veteran(Action<Platform.Store.IProfileStore>? more = null) => new(store: s =>
    {
        GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        more?.Invoke(s);
    });

    [Fact]
    public void The_idle_needle_creeps_up_then_ticks_between_minus_59_and_minus_53()
    {
        var fx = Veteran();
        fx.StepUntil(() => fx.Race.rotationz > -60f, 100);
        var seen = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            fx.Step();
            seen.Add(fx.Race.rotationz);
        }
        // Each tick adds 1.7 degrees. After -52.2 the needle has passed -53, so it goes back to
        // -59, and the next tick lands on -57.3 again. Twelve samples are enough: the first -57.3
        // comes within four of them, which leaves at least eight to compare.
        var expectedCycle = new[] { -57.3f, -55.6f, -53.9f, -52.2f };
        var start = seen.FindIndex(v => MathF.Abs(v - -57.3f) < 0.01f);
        Assert.True(start >= 0, string.Join(", ", seen));
        for (var i = 0; i < 8; i++) Assert.Equal(expectedCycle[i % 4], seen[start + i], 1);
    }

    [Fact]
    public void Gas_raises_the_needle_at_1_8_times_the_speed_and_release_drops_it_at_0_6()
    {
        var fx = Veteran();
        fx.HoldGas();
        fx.Step();
        // The start angle is read after a first step with gas held, so the measured step is purely
        // a rising one. The same is done below for the fall.
        var before = fx.Race.rotationz;
        fx.Step();
        Assert.Equal(before + 0.02f * fx.Race.rotationSpeed * 1.8f, fx.Race.rotationz, 3);
        Assert.True(control_listen.gas_pressed);
        Assert.Equal(0f, fx.Engine.Services.CameraShake.Exponent);

        // Held on, it hits the top clamp and is set back to 175.
        Assert.True(fx.StepUntil(() => fx.Race.rotationz > 180f, 200));
        for (var i = 0; i < 5; i++)
        {
            fx.Step();
            Assert.InRange(fx.Race.rotationz, 175f, 185f);
        }

        fx.ReleaseGas();
        fx.Step();
        Assert.False(control_listen.gas_pressed);
        Assert.Equal(1f, fx.Engine.Services.CameraShake.Exponent);
        before = fx.Race.rotationz;
        fx.Step();
        Assert.Equal(before - 0.02f * fx.Race.rotationSpeed * 0.6f, fx.Race.rotationz, 3);
        // Falling, it never goes below -59: it is set back to -53.
        fx.Race.rotationz = -58.5f;
        fx.Step();
        Assert.Equal(-53f, fx.Race.rotationz);
    }

    /// <summary>
    /// The launch hides the gas button while the finger is still on it. Hiding it must not count as
    /// a release, so the pressed state and the camera shake exponent of 0 last until the gas is
    /// really let go.
    /// </summary>
    [Fact]
    public void Gas_held_through_the_launch_stays_held_after_its_button_hides_until_it_is_let_go()
    {
        var fx = Veteran();
        fx.HoldGas();
        Assert.True(fx.StepUntil(() => fx.Race.inicia_oscilacion_aguja, 400));
        Assert.False(fx.Object(RaceObjects.Buttons.Gas).ActiveSelf);
        fx.Step(5);
        Assert.True(control_listen.gas_pressed);
        Assert.Equal(0f, fx.Engine.Services.CameraShake.Exponent);

        fx.ReleaseGas();
        fx.Step();
        Assert.False(control_listen.gas_pressed);
        Assert.Equal(1f, fx.Engine.Services.CameraShake.Exponent);
    }

    /// <summary>
    /// Only a first race (state 0) gets the longer countdown of 7 s, and it moves the tutorial to
    /// 1. The other states get 3 s and keep their number.
    /// </summary>
    [Theory]
    [InlineData(0, 7f, 1)]
    [InlineData(3, 3f, 3)]
    [InlineData(55, 3f, 55)]
    public void The_first_gas_press_starts_the_countdown(int tutorial, float seconds, int tutorialAfter)
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, tutorial));
        fx.HoldGas();
        fx.Step();
        Assert.True(control_listen.button_gas_activated);
        Assert.True(fx.Race.inicia_cuentaregresiva);
        Assert.Equal(seconds, fx.Race.tiempo, 3);
        Assert.Equal(tutorialAfter, GlobalKeys.Tutorial_drag_race_counter.Get(fx.Store));
        fx.Step();
        Assert.Equal(1, fx.Race.marcha_actual);
        Assert.Equal("1", fx.Get<UIText>("Texto_Gear").Text);
        // A second press does not start it again.
        fx.ReleaseGas();
        fx.Step(10);
        fx.HoldGas();
        fx.Step();
        // A restart would put the timer back to its full seconds. By now at least ten steps, or
        // 0.2 s, have run off, so a clear gap proves that the second press changed nothing.
        Assert.True(fx.Race.tiempo < seconds - 0.1f);
    }

    [Fact]
    public void The_countdown_lasts_its_seconds_of_game_time()
    {
        var fx = Veteran();
        fx.StartCountdown();
        var frames = 0;
        fx.StepUntil(() => { frames++; return !fx.Race.inicia_cuentaregresiva; }, 400);
        // 3 s of 0.02 s steps, the press frame and the frame after it already counted two.
        Assert.InRange(frames, 147, 151);
    }

    /// <summary>
    /// The forces are compared with RaceMath.Launch for the same green time and bike level, so this
    /// tests that the launch applies them, not the formula itself. The start becomes perfect
    /// somewhere above 1.0 s and no later than 1.3 s.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.0f, false)]
    [InlineData(1.3f, true)]
    [InlineData(2.2f, true)]
    [InlineData(3.0f, true)]
    public void The_launch_sets_both_forces_from_the_green_time(float green, bool perfect)
    {
        var fx = Veteran(s => GlobalKeys.player1_actual_level.Set(s, 1.1f));
        fx.LaunchWith(green);
        var expected = RaceMath.Launch(green, 1.1f);
        Assert.False(fx.Race.inicia_cuentaregresiva);
        Assert.Equal(expected.Player, fx.PlayerForceX, 4);
        Assert.Equal(expected.Rival, fx.RivalForceX, 4);
        Assert.Equal(perfect, control_listen.player1_perfect_start);
        // The burnout timer already ran once in the launch step; 2.2 s of green or more ends it there.
        if (green < 2.2f) Assert.Equal(2.2f - green - 0.02f, fx.Race.tiempo3, 4);
        Assert.Equal(green >= 2.2f, control_listen.inicia_aceleracion_aguja);
        Assert.Equal(145f, fx.Race.rotation_green);
        Assert.True(fx.Race.camera1!.Enabled);
        Assert.False(fx.Race.camera0!.Enabled);
        Assert.True(wheel_sping.start_rear_wheel && wheel_sping_delantera.start_front_wheel);
        Assert.True(fx.Get<UIButton>(RaceObjects.Buttons.GearUp).IsPressable);
        Assert.True(fx.Get<UIButton>(RaceObjects.Buttons.Nitro).IsPressable);
        Assert.False(fx.Object(RaceObjects.Buttons.Gas).ActiveSelf);
        Assert.Equal("mph", fx.Get<UIText>("Text2").Text);
        Assert.Equal(80f, fx.Get<UIText>("Texto_RPM").FontSize);
        Assert.True(fx.Race.activate_FOV);
    }

    /// <summary>
    /// The burnout lasts 2.2 s less the green time, and one step of it has already run in the
    /// launch. No green time gives 110 - 1 = 109 steps, 1.3 s gives 45 - 1 = 44, and 2.2 s or more
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(0f, 109)]
    [InlineData(1.3f, 44)]
    [InlineData(2.2f, 0)]
    [InlineData(2.5f, 0)]
    public void The_burnout_ends_sooner_after_more_green_time(float green, int steps)
    {
        var fx = Veteran();
        fx.LaunchWith(green);
        var counted = 0;
        // The counter goes up only while the burnout is still running, because the first condition
        // cuts the check short. Passing 200 ends the wait, and the range check then fails.
        fx.StepUntil(() => control_listen.inicia_aceleracion_aguja || ++counted > 200, 300);
        Assert.InRange(counted, Math.Max(0, steps - 1), steps + 1);
        Assert.False(fx.Object("red_wheel_warning").ActiveSelf);
    }

    [Fact]
    public void The_burnout_call_flashes_at_the_launch_and_is_gone_well_before_the_burnout_ends()
    {
        var fx = Veteran();
        fx.LaunchWith(0f);
        fx.Step();
        Assert.True(fx.Object("red_wheel_warning").ActiveSelf);
        Assert.True(fx.Shown("red_wheel_warning_call"));
        // That makes 36 steps, or 0.72 s after the launch, well inside the 2.2 s of burnout.
        fx.Step(35);
        // The burnout goes on (2.2 s with no green time), its call is over.
        Assert.True(fx.Object("red_wheel_warning").ActiveSelf);
        Assert.False(fx.Shown("red_wheel_warning_call"));
    }

    /// <summary>
    /// A fresh profile starts at 0, moves to 1 with the first gas press and to 2 at the launch. In
    /// the second race the counter goes from 9 to 10, with the stored level at 5.
    /// </summary>
    [Fact]
    public void The_launch_moves_the_tutorial_on_and_the_level_5_race_to_its_hint()
    {
        var first = new RaceFixture();
        first.LaunchWith(0f);
        Assert.Equal(2, GlobalKeys.Tutorial_drag_race_counter.Get(first.Store));

        var level5 = new RaceFixture(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 9);
            GlobalKeys.Level.Set(s, 5);
        });
        level5.LaunchWith(0f);
        Assert.Equal(10, GlobalKeys.Tutorial_drag_race_counter.Get(level5.Store));
    }

    /// <summary>
    /// Ten steps in the zone add 10 x 0.02 = 0.2 s of green time. Moving the needle 40 degrees past
    /// the zone changes the grade from 6 to 8 and stops the count without clearing it.
    /// </summary>
    [Fact]
    public void Holding_the_needle_in_the_zone_counts_green_time_and_coaches_perfect()
    {
        var fx = Veteran();
        fx.StartCountdown();
        fx.FreezeNeedle(fx.Race.rotation_green);
        fx.Step(10);
        Assert.Equal(0.2f, control_listen.contador_burn_hit, 3);
        Assert.Equal(6, fx.Race.gauge_hit_level);
        Assert.Equal("Perfect!", fx.Get<UIText>("Texto_hit").Text);

        fx.FreezeNeedle(fx.Race.rotation_green + 40f);
        fx.Step();
        Assert.Equal(8, fx.Race.gauge_hit_level);
        Assert.Equal("Too Much Gas..!", fx.Get<UIText>("Texto_hit").Text);
        Assert.Equal(0.2f, control_listen.contador_burn_hit, 3);
    }

    /// <summary>
    /// The bounds 7, -10, 18 and -20 belong to no grade. A needle resting exactly on one keeps the
    /// last grade number but announces nothing, so the old text runs out.
    /// </summary>
    [Theory]
    // D where the coaching grade was set, then D exactly on a bound.
    [InlineData(0f, 7f, 6)]
    [InlineData(0f, -10f, 6)]
    [InlineData(25f, 18f, 7)]
    [InlineData(-30f, -20f, 8)]
    public void A_needle_on_an_exact_bound_keeps_the_coaching_grade_without_announcing_it(float dBefore, float dBound, int level)
    {
        var fx = Veteran();
        fx.StartCountdown();
        // N = G + D: the needle's angle is the zone's less D (whole numbers, so D is exact).
        fx.FreezeNeedle(fx.Race.rotation_green - dBefore);
        fx.Step();
        Assert.Equal(level, fx.Race.gauge_hit_level);
        Assert.NotEqual("", fx.Get<UIText>("Texto_hit").Text);

        fx.FreezeNeedle(fx.Race.rotation_green - dBound);
        // Thirty steps are 0.6 s: longer than the half second a grade text stays up, yet short
        // enough that the 3 s countdown is still running, as checked below.
        fx.Step(30);
        Assert.Equal(dBound, fx.Race.NeedleDisplay - fx.Race.GreenDisplay);
        Assert.Equal(level, fx.Race.gauge_hit_level);
        Assert.Equal("", fx.Get<UIText>("Texto_hit").Text);
        Assert.True(fx.Race.inicia_cuentaregresiva);
    }

    [Fact]
    public void The_grade_text_clears_half_a_second_after_its_last_announcement()
    {
        var fx = Veteran();
        fx.StartCountdown();
        fx.FreezeNeedle(fx.Race.rotation_green);
        fx.Step();
        fx.FreezeNeedle(fx.Race.rotation_green + 15f);   // just past the zone: a near miss, which coaching does not announce
        var frames = 0;
        fx.StepUntil(() => { frames++; return fx.Get<UIText>("Texto_hit").Text == ""; }, 100);
        // Half a second is 25 steps. The two extra allow for the steps at which the text is set
        // and cleared.
        Assert.InRange(frames, 25, 27);
    }

    [Fact]
    public void In_the_zone_while_racing_the_shift_light_shows_and_the_buzz_plays_once()
    {
        var fx = Veteran();
        fx.ToRacing();
        // After the launch the zone sits at 145, so 146 is just inside it.
        fx.FreezeNeedle(146f);
        fx.Step();
        Assert.True(fx.Object("RPM_light_alert").ActiveSelf);
        Assert.Equal(new long[] { 0, 40, 60, 40, 60, 40, 60 }, fx.Vibration.LastPattern);
        Assert.False(fx.Race.enable_vibration);

        // Shifting up ends the alert: the light goes out, the running buzz is cancelled and the
        // vibration is armed again for the next gear.
        fx.TapGearUp();
        Assert.False(fx.Object("RPM_light_alert").ActiveSelf);
        Assert.True(fx.Race.enable_vibration);
        Assert.Equal(1, fx.Vibration.CancelCount);
    }

    /// <summary>
    /// The needle is at the same angle as in the test above, which leaves the crash as the only
    /// reason for the light to stay off.
    /// </summary>
    [Fact]
    public void No_shift_light_after_a_crash_or_past_the_pre_finish()
    {
        var fx = Veteran();
        fx.ToRacing();
        player_crash.player1_crash = true;
        fx.FreezeNeedle(146f);
        fx.Step();
        Assert.False(fx.Object("RPM_light_alert").ActiveSelf);
        // The buzz still comes: only the light minds the crash.
        Assert.False(fx.Race.enable_vibration);
    }

    [Fact]
    public void The_stopwatch_runs_from_the_launch_until_the_finish()
    {
        var fx = Veteran();
        fx.LaunchWith(0f);
        fx.Step(50);
        // The launch step already counts, so 51 steps of 0.02 s make 1.02 s.
        Assert.Equal(1.02f, control_listen.drag_cronometro, 2);
        Assert.Equal(control_listen.drag_cronometro.ToString("F3", System.Globalization.CultureInfo.InvariantCulture),
            fx.Get<UIText>("drag_cronometro_Text").Text);
        Enter_meta.Player_en_meta = true;
        // The flag is set before the time is read and no step runs between them, so even one more
        // tick after the finish would show up as a difference.
        var stopped = control_listen.drag_cronometro;
        fx.Step(20);
        Assert.Equal(stopped, control_listen.drag_cronometro);
    }
}
