/*
 * Walks the race tutorial through its steps, which are kept as a number in the profile store. Each
 * test starts a fixture at a chosen step, brings about the event that step waits for, such as a
 * needle position, a gear or a warning flag, and then checks the stored step, the hint panel and
 * the game speed. A hint slows time almost to a stop until the player does what it asks, and the
 * step often moves on only in the frame after the tap. That is why many checks come after one more
 * frame.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class TutorialTests
{
    /// <summary>
    /// The step is written first and the extra settings after it, all before the race is built, so
    /// the race starts with both in place.
    /// </summary>
    private static RaceFixture At(int step, Action<IProfileStore>? store = null) =>
        new(store: s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, step);
            store?.Invoke(s);
        });

    /// <summary>
    /// The default of -1 keeps a missing key from passing for step 0.
    /// </summary>
    private static int Step(RaceFixture fx) => GlobalKeys.Tutorial_drag_race_counter.Get(fx.Store, -1);

    private static string State(RaceFixture fx, string pointer) => fx.Get<AnimationPlayer>(pointer).CurrentState;

    private static bool Pressable(RaceFixture fx, string button) => fx.Get<UIButton>(button).IsPressable;

    /// <summary>A needle a little past the green zone (-20 &lt; D &lt; -10), wherever the zone is now.</summary>
    private static float Late(RaceFixture fx) => fx.Race.rotation_green + 15f;

    /// <summary>
    /// The zone's position is read at each call, so call this again after a shift instead of
    /// keeping an old value.
    /// </summary>
    private static float InZone(RaceFixture fx) => fx.Race.rotation_green;

    /// <summary>
    /// The slow-motion flag and the time scale must change together. At 0.005 a 20 ms frame is only
    /// 0.1 ms of game time, so the race all but stands still under a hint.
    /// </summary>
    private static void AssertHintOn(RaceFixture fx, bool on)
    {
        Assert.Equal(on, control_listen.slow_sound_on);
        Assert.Equal(on ? 0.005f : 1f, fx.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_first_race_teaches_gas_then_a_late_shift_then_a_shift_in_the_zone_then_nitro()
    {
        var fx = At(0);
        fx.Step();
        Assert.True(fx.Shown("Tutorial_panel_Gas"));
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.Nitro).Interactable);
        Assert.Equal("circle_neon_tutorial_gas", State(fx, "Circle_neon_tuto_gas"));
        Assert.Equal("tuto_thumb_gas", State(fx, "tuto_thump_gas"));

        fx.StartCountdown();
        Assert.Equal(1, Step(fx));
        Assert.False(fx.Shown("Tutorial_panel_Gas"));
        Assert.True(fx.Shown("Tutorial_panel_Gas2"));
        Assert.Equal("empthy_dummy", State(fx, "tuto_thump_gas"));
        // The first tutorial race counts down 7 s.
        Assert.True(fx.Race.tiempo > 6f);

        // Reaching the race ends the gas lesson, and the step goes from 1 to 2.
        fx.ToRacing();
        fx.Step();
        Assert.Equal(2, Step(fx));
        Assert.False(fx.Shown("Tutorial_panel_Gas2"));
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.Nitro).Interactable);

        // Step 2: a needle just past the zone freezes the race on the shift hint.
        fx.FreezeNeedle(Late(fx));
        fx.Step(2);
        Assert.True(fx.Shown("Tutorial_panel_GearUp"));
        AssertHintOn(fx, true);
        Assert.False(fx.Race.run_gyro_Drag_mode);
        Assert.Equal("circle_neon_tutorial", State(fx, "Circle_neon_tuto_gearup"));
        Assert.Equal("tuto_thumb_gear", State(fx, "tuto_thump_gearup"));
        // The shift answers the hint: it moves the step on, restores the speed and lets the drag
        // tilt work again.
        fx.TapGearUp();
        Assert.Equal(3, Step(fx));
        AssertHintOn(fx, false);
        Assert.False(fx.Shown("Tutorial_panel_GearUp"));
        // The idle states are spelled differently from one pointer to the next and are compared
        // exactly, so keep each spelling as it is.
        Assert.Equal("empthy dummy", State(fx, "Circle_neon_tuto_gearup"));
        Assert.Equal("emphy_dummy", State(fx, "tuto_thump_gearup"));
        Assert.True(fx.Race.run_gyro_Drag_mode);

        // Step 3: the needle in the zone freezes it again and moves on to 4 by itself.
        fx.FreezeNeedle(InZone(fx));
        // Unlike step 2, the step advances as the hint appears. The tap then takes it from 4 to 5.
        fx.Step(2);
        Assert.Equal(4, Step(fx));
        Assert.True(fx.Shown("Tutorial_panel_GearUp"));
        AssertHintOn(fx, true);
        fx.TapGearUp();
        Assert.Equal(5, Step(fx));
        AssertHintOn(fx, false);

        // Step 5: in fourth gear the nitro hint, with nitro on and gear-up off.
        fx.FreezeNeedle(0f);
        // This is the third shift, from third to fourth gear. Gear-up is then switched off, which
        // leaves nitro as the way to answer the hint.
        fx.TapGearUp();
        Assert.Equal(4, fx.Race.marcha_actual);
        Assert.True(fx.Shown("Tutorial_panel_Nitro"));
        AssertHintOn(fx, true);
        Assert.True(Pressable(fx, RaceObjects.Buttons.Nitro));
        Assert.False(fx.Get<UIButton>(RaceObjects.Buttons.GearUp).Interactable);
        Assert.Equal("circle_neon_tutorial", State(fx, "Circle_neon_tuto_nitro"));
        Assert.Equal("tuto_thumb_nitro", State(fx, "tuto_thump_nitro"));

        fx.TapNitro();
        // The nitro tap needs this extra frame before the step reads 7 and gear-up is back on.
        fx.Step();
        Assert.Equal(7, Step(fx));
        Assert.False(fx.Shown("Tutorial_panel_Nitro"));
        AssertHintOn(fx, false);
        Assert.True(fx.Get<UIButton>(RaceObjects.Buttons.GearUp).Interactable);
        Assert.Equal("empthy dummy", State(fx, "Circle_neon_tuto_nitro"));
    }

    [Fact]
    public void A_shift_hint_waits_for_the_launch()
    {
        // A first race that ended without a shift leaves step 2 for the next race.
        var fx = At(2);
        fx.StartCountdown();
        fx.FreezeNeedle(Late(fx));
        // Waiting until the gauge grades the needle as late proves that the hint's needle
        // condition is met. If no hint shows, it is because the launch has not come yet.
        Assert.True(fx.StepUntil(() => fx.Race.gauge_hit_level == GradeTable.Late, 200));
        fx.Step(10);
        Assert.False(fx.Shown("Tutorial_panel_GearUp"));
        AssertHintOn(fx, false);

        // Past the launch, during the burnout, gear-up works: now the hint may come.
        fx.LaunchWith(0f);
        fx.FreezeNeedle(Late(fx));
        fx.Step(2);
        Assert.True(fx.Shown("Tutorial_panel_GearUp"));
        Assert.True(Pressable(fx, RaceObjects.Buttons.GearUp));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void No_shift_hint_once_every_gear_is_used(int step)
    {
        var fx = At(step);
        fx.ToRacing();
        // Sixth is the last gear. The needle is placed where each step would normally bring its
        // hint, so the gear is the one thing that holds it back, and the step stays for a later
        // race.
        fx.Race.marcha_actual = 6;
        fx.FreezeNeedle(step == 2 ? Late(fx) : InZone(fx));
        fx.Step(3);
        Assert.False(fx.Shown("Tutorial_panel_GearUp"));
        AssertHintOn(fx, false);
        Assert.Equal(step, Step(fx));
    }

    [Fact]
    public void A_shift_before_the_zone_in_step_3_leaves_the_step()
    {
        var fx = At(3);
        fx.ToRacing();
        // At 100 the needle has not reached the zone, so the shift teaches nothing and the step
        // stays at 3.
        fx.FreezeNeedle(100f);
        fx.TapGearUp();
        Assert.Equal(3, Step(fx));
    }

    [Fact]
    public void On_level_2_a_warning_brings_the_tilt_hint_and_OK_ends_it()
    {
        var fx = At(7, s => GlobalKeys.Level.Set(s, 2));
        fx.ToRacing();
        fx.Step();
        // Outside the hint the drag tilt stays off in step 7.
        Assert.False(fx.Race.run_gyro_Drag_mode);
        Assert.False(fx.Shown("Tutorial_panel_Tilt"));

        // The warning is raised by hand through its static flag, so no rival has to swerve.
        control_listen.habilita_swap_moto = true;
        fx.Step();
        Assert.True(fx.Shown("Tutorial_panel_Tilt"));
        // Two lessons share the tilt panel but have their own OK buttons, and only the one for
        // this step may show.
        Assert.True(fx.Shown(RaceObjects.Buttons.TutorialTilt));
        Assert.False(fx.Shown(RaceObjects.Buttons.TutorialTiltAgain));
        AssertHintOn(fx, true);
        Assert.True(fx.Race.run_gyro_Drag_mode);

        // The tap itself writes 8. The next frame moves it to 9, closes the panel and restores the
        // speed.
        fx.Tap(RaceObjects.Buttons.TutorialTilt);
        Assert.Equal(8, Step(fx));
        fx.Step();
        Assert.Equal(9, Step(fx));
        Assert.False(fx.Shown("Tutorial_panel_Tilt"));
        AssertHintOn(fx, false);
    }

    [Fact]
    public void A_warning_on_another_level_brings_no_hint()
    {
        // The step and the warning are the same as in the level 2 test, so the level alone must
        // keep the hint away.
        var fx = At(7, s => GlobalKeys.Level.Set(s, 3));
        fx.ToRacing();
        control_listen.habilita_swap_moto = true;
        fx.Step(3);
        Assert.False(fx.Shown("Tutorial_panel_Tilt"));
        AssertHintOn(fx, false);
    }

    [Fact]
    public void The_level_5_race_of_map_1_teaches_tilt_and_brake_then_the_tutorial_ends()
    {
        var fx = At(9, s =>
        {
            GlobalKeys.Level.Set(s, 5);
            GlobalKeys.actual_mapa.Set(s, 1);
        });
        // The hint freezes the race at the launch.
        fx.LaunchWith(0f);
        fx.Step();
        Assert.Equal(10, Step(fx));
        Assert.True(fx.Shown("Tutorial_panel_Tilt"));
        Assert.True(fx.Shown(RaceObjects.Buttons.TutorialTiltAgain));
        Assert.False(fx.Shown(RaceObjects.Buttons.TutorialTilt));
        AssertHintOn(fx, true);

        // OK moves the step to 11, and the next frame swaps the tilt panel for the brake panel.
        // Time stays slowed throughout, so the race does not run on between the two hints.
        fx.Tap(RaceObjects.Buttons.TutorialTiltAgain);
        Assert.Equal(11, Step(fx));
        fx.Step();
        Assert.False(fx.Shown("Tutorial_panel_Tilt"));
        Assert.True(fx.Shown("Tutorial_panel_Brake"));
        AssertHintOn(fx, true);

        fx.Tap(RaceObjects.Buttons.TutorialBrake);
        fx.Step();
        Assert.Equal(control_listen.TutorialFinished, Step(fx));
        Assert.False(fx.Shown("Tutorial_panel_Brake"));
        AssertHintOn(fx, false);
    }

    [Fact]
    public void An_OK_button_acts_in_any_step()
    {
        var fx = At(3);
        fx.ToRacing();
        // The panel does not belong to step 3. It is shown by hand so that its button can be
        // tapped, and the tap writes 12 whatever the step was before.
        fx.Object("Tutorial_panel_Brake").SetActive(true);
        fx.Tap(RaceObjects.Buttons.TutorialBrake);
        Assert.Equal(12, Step(fx));
        fx.Step();
        Assert.Equal(control_listen.TutorialFinished, Step(fx));
    }

    [Theory]
    [InlineData(13)]
    [InlineData(54)]
    [InlineData(55)]
    public void Steps_past_12_do_nothing(int step)
    {
        var fx = At(step);
        fx.ToRacing();
        // The warning is raised with level 2 set, much as for the tilt hint, to show that these
        // steps ignore it.
        control_listen.habilita_swap_moto = true;
        map_control.Actual_level = 2;
        fx.Step(5);
        Assert.Equal(step, Step(fx));
        Assert.True(fx.Race.run_gyro_Drag_mode);
        AssertHintOn(fx, false);
    }
}
