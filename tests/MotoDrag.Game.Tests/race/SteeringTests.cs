/*
 * Checks how tilt, brake, time-out and a crash act on a race that is already running, on the
 * summer highway and on the fixture's default scene. Each test gets a fixture driven to the racing
 * phase, scripts an input or sets race state by hand, runs frames, then reads transforms,
 * velocities, animation states and shown objects. Many race flags used here are static fields,
 * shared across the process rather than held by the fixture, and the tests set them after the race
 * is running. Amounts that grow per physics step are multiplied by the steps a frame really ran.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

public class SteeringTests
{
    private static readonly RaceSceneOptions Highway = new() { SceneName = SceneTable.HighwaySummer };

    private static RaceFixture Racing(RaceSceneOptions? options = null)
    {
        // The counter is written to the store before the race is built. At 55 the tutorial does
        // nothing, so no hint slows time or holds back the tilt while steering is measured.
        var fx = new RaceFixture(options, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.ToRacing();
        return fx;
    }

    /// <summary>
    /// Sideways movement shows in local Z, because the bike runs along negative X.
    /// </summary>
    private static float Z(RaceFixture fx, string name) => fx.Object(name).Transform.LocalPosition.Z;

    /// <summary>One frame; returns how many physics steps it ran (a 20 ms frame runs one, now and then none or two).</summary>
    private static int StepCounted(RaceFixture fx)
    {
        fx.Step();
        return fx.Engine.PhysicsStepsLastFrame;
    }

    /// <summary>
    /// Small tilts move the bike 0.07 times the tilt per step, against its sign: 0.12 gives -0.0084
    /// and 0.11 gives -0.0077. Tilts of 0.5 and -1 both give a step of 0.05, so a harder tilt gains
    /// nothing there. The rows for 0.1 and -0.05 pin the dead zone, with 0.1 itself still inside
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.12f, -0.0084f)]
    [InlineData(0.5f, -0.05f)]
    [InlineData(0.11f, -0.0077f)]
    [InlineData(-0.12f, 0.0084f)]
    [InlineData(-1f, 0.05f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.05f, 0f)]
    public void Highway_tilt_moves_the_bike_sideways_and_never_its_body(float tilt, float perStep)
    {
        var fx = Racing(Highway);
        fx.Engine.Input.ScriptTilt(tilt);
        var before = Z(fx, "cube");
        var steps = StepCounted(fx);
        Assert.Equal(perStep * steps, Z(fx, "cube") - before, 5);
        // The sideways move is made on the cube's transform, so the rigid body must keep only its
        // forward velocity, which is negative X.
        var v = fx.Get<Rigidbody>("player1").Velocity;
        Assert.Equal(0f, v.Y);
        Assert.Equal(0f, v.Z);
        Assert.True(v.X < 0f);
    }

    [Fact]
    public void The_camera_rig_follows_a_tilt_only_so_far_and_the_front_axle_leans()
    {
        var fx = Racing(Highway);
        fx.Engine.Input.ScriptTilt(0.5f);
        // The rig needs six steps: after five it is at -0.25, still short of -0.28, and the sixth
        // takes it to -0.30, where it stops. Thirty frames also leave time for the axle to reach
        // its limit of 30 degrees.
        fx.Step(30);
        // -0.05 a step until it has passed -0.28.
        Assert.Equal(-0.30f, Z(fx, "cube_cam"), 4);
        Assert.Equal(-30f, fx.Object("eje_delantero_animacion_burn").Transform.LocalEulerAngles.X, 3);
        Assert.True(fx.Get<AnimationPlayer>("eje_delantero_animacion_burn").ApplyRootMotion);

        // Level again: the axle comes back at 75 degrees a second.
        fx.Engine.Input.ScriptTilt(0f);
        var steps = StepCounted(fx);
        // With one step in the frame the axle turns back 75 * 0.02 = 1.5 degrees, from -30 to
        // -28.5.
        Assert.Equal(-30f + 75f * 0.02f * steps, fx.Object("eje_delantero_animacion_burn").Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void The_camera_rig_rises_off_to_the_right_and_settles_elsewhere()
    {
        var fx = Racing(Highway);
        var rig = fx.Object("cube_cam").Transform;
        // The rig is put at -0.1 by hand, so its height is tested without any tilt.
        rig.LocalPosition = new Vector3(0f, 0f, -0.1f);
        fx.Step(40);
        Assert.Equal(0.034f, rig.LocalPosition.Y, 4);
        // Only Z goes back to the middle. Y is kept, so the descent starts from the raised height
        // of 0.034.
        rig.LocalPosition = new Vector3(0f, rig.LocalPosition.Y, 0f);
        // Coming down from 0.034 takes about 15 steps. The last one starts near 0.006, where float
        // rounding decides whether it is taken, so the rig may rest at 0.006 or 0.004 and the
        // range accepts both.
        fx.Step(40);
        // Down in steps of 0.002 while at least 0.006.
        Assert.InRange(rig.LocalPosition.Y, 0.0039f, 0.0061f);
    }

    [Fact]
    public void The_brake_slows_the_bike_toward_the_braking_speed_and_drops_the_needle_to_95()
    {
        var fx = Racing(Highway);
        // Without the constant force the brake alone changes the velocity, so the expected value
        // can be worked out exactly.
        fx.Get<ConstantForce>("player1").Force = Vector3.Zero;
        fx.Get<Rigidbody>("player1").Velocity = new Vector3(-5f, 0f, 0f);
        fx.Race.rotationz = 90.5f;
        fx.Runner.Hold(RaceObjects.Buttons.Brake);
        var steps = StepCounted(fx);
        // The numbers below hold for a single 20 ms step, so a frame with none or two must fail
        // here and not as a puzzling velocity.
        Assert.Equal(1, steps);

        Assert.True(fx.Race.brake_pressed);
        // The brake takes off 7 units a second: one step brings -5 to -4.86.
        Assert.Equal(-5f + 7f * 0.02f, fx.Get<Rigidbody>("player1").Velocity.X, 4);
        // +t·speed from the gauge, -1.5·t·speed from the brake: below 90, so back to 95.
        Assert.Equal(95f, fx.Race.rotationz);
        Assert.InRange(fx.Race.player1_brake_velocity, -5f, 0f);

        fx.Runner.Release(RaceObjects.Buttons.Brake);
        fx.Get<Rigidbody>("player1").Velocity = new Vector3(-1f, 0f, 0f);
        fx.Step();
        // Cruising: toward the track velocity less 2, at one unit a second.
        Assert.Equal(-1f - 0.02f, fx.Get<Rigidbody>("player1").Velocity.X, 4);
    }

    [Fact]
    public void Highway_speed_read_out_and_launch_step()
    {
        var fx = Racing(Highway);
        fx.Step();
        Assert.Equal(6, fx.Race.marcha_actual);
        Assert.True(fx.Race.camera2!.Enabled);
        Assert.False(fx.Race.camera1!.Enabled);
        // The text is worked out again from the body's own speed. A speed of 10 would give 10 *
        // 3.6 * 2.25 + 57 = 138.
        var speed = fx.Get<Rigidbody>("player1").Velocity.Length();
        Assert.Equal(RaceText.Whole(speed * 3.6f * 2.25f + 57f), fx.Get<UIText>("Texto_RPM_infity_track").Text);
        Assert.False(moto_player1_collider_detection.auto_esquivar);
    }

    [Fact]
    public void Time_out_stops_the_bike_for_good_even_with_the_brake_held()
    {
        var fx = Racing(Highway);
        fx.Step(20);
        fx.Runner.Hold(RaceObjects.Buttons.Brake);
        // So little time is left that the next 20 ms frame uses it up.
        fx.Race.cronometro_regresivo = 0.001f;
        fx.Step();

        Assert.True(control_listen.time_out);
        Assert.Equal("Time out!", fx.Race.Texto_Win_lose!.Text);
        Assert.True(fx.Shown("Win_Lose_Text"));
        Assert.True(fx.Race.camera5!.Enabled);
        Assert.False(fx.Shown("Gauge"));
        Assert.False(fx.Shown(RaceObjects.Buttons.Brake));
        Assert.False(fx.Shown(RaceObjects.Buttons.GearUp));
        // A time-out is neither result: the other race tests see 1 for a win and 2 for a loss.
        Assert.Equal(0, Enter_meta.Player1_win);

        // The position is taken after the time-out and compared exactly 100 frames later, while
        // the brake is still held, so even a slight creep would fail.
        var x = fx.Object("player1").Transform.LocalPosition.X;
        fx.Step(100);
        Assert.Equal(Vector3.Zero, fx.Get<Rigidbody>("player1").Velocity);
        Assert.Equal(x, fx.Object("player1").Transform.LocalPosition.X);
        Assert.False(fx.Race.DDA_Drag_execute_once);
    }

    [Fact]
    public void After_a_highway_crash_the_exit_panel_comes_1_5_game_seconds_later()
    {
        var fx = Racing(Highway);
        player_crash.player1_crash = true;
        fx.Engine.Time.SetTimeScale(0.3f);
        // 1.5 s of game time at 0.3 is 5 s of real time: 250 frames of 20 ms.
        fx.Step(240);
        Assert.False(fx.Shown("Exit_Crash_Panel"));
        // The 240 frames made 1.44 s of game time, so the panel is due about 10 frames later. The
        // limit of 20 leaves a little slack.
        Assert.True(fx.StepUntil(() => fx.Shown("Exit_Crash_Panel"), 20));
        Assert.False(fx.Shown(RaceObjects.Buttons.Brake));
        // Once: put away, it does not come back.
        fx.Object("Exit_Crash_Panel").SetActive(false);
        fx.Step(50);
        Assert.False(fx.Shown("Exit_Crash_Panel"));
    }

    [Fact]
    public void A_pause_after_a_crash_does_not_hold_back_the_exit_panel_for_minutes()
    {
        var fx = Racing(Highway);
        player_crash.player1_crash = true;
        fx.Engine.Time.SetTimeScale(0.3f);
        fx.Step(100);
        fx.Tap(RaceObjects.Buttons.Pause);
        fx.Tap(RaceObjects.Buttons.ResumeRace);
        // Resuming must bring back the slow motion of the crash, not normal speed.
        Assert.Equal(0.3f, fx.Engine.Time.TimeScale);
        Assert.True(control_listen.slow_sound_on);
        // The first 100 frames used 0.6 s of game time. The other 0.9 s takes 150 frames at 0.3,
        // which fits in 200 only if the pause did not restart or stretch the wait.
        Assert.True(fx.StepUntil(() => fx.Shown("Exit_Crash_Panel"), 200));

        fx.Tap(RaceObjects.Buttons.ExitRace);
        Assert.False(fx.Shown("Exit_Crash_Panel"));
        Assert.Equal(SceneTable.Map1, fx.SceneAfterLeaving());
    }

    /// <summary>
    /// Here a tilt of 0.12 moves the bike 0.04 times the tilt, while 0.5 and -0.2 move it 0.1 times
    /// the tilt. Only those two firm tilts swing the rider, yet the axle leans the full 75 * 0.02 =
    /// 1.5 degrees a step even at 0.12.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.05f, "swing_right", -1.5f)]
    [InlineData(0.12f, -0.0048f, "stand_to_sitv1", -1.5f)]
    [InlineData(-0.2f, 0.02f, "swing_left", 1.5f)]
    [InlineData(0f, 0f, "stand_to_sitv1", 0f)]
    public void Drag_tilt_weaves_the_bike_swings_the_rider_on_a_firm_tilt_and_leans_the_axle(float tilt, float perStep, string riderState, float axlePerStep)
    {
        var fx = Racing();
        fx.Engine.Input.ScriptTilt(tilt);
        var before = Z(fx, "cube");
        var steps = StepCounted(fx);
        Assert.Equal(perStep * steps, Z(fx, "cube") - before, 5);
        Assert.Equal(riderState, fx.Get<AnimationPlayer>("piloto2").CurrentState);
        Assert.Equal(axlePerStep * steps, fx.Object("eje_delantero_animacion_burn").Transform.LocalEulerAngles.X, 4);
        Assert.False(moto_player1_collider_detection.auto_esquivar);
    }

    [Fact]
    public void No_drag_tilt_past_the_pre_finish_or_in_slow_motion()
    {
        var fx = Racing();
        fx.Engine.Input.ScriptTilt(0.5f);
        Pre_enter_Meta.moto_llego_meta = true;
        var before = Z(fx, "cube");
        fx.Step(5);
        Assert.Equal(before, Z(fx, "cube"));

        // The first flag is cleared before the second is set, so each is shown to stop the tilt by
        // itself. The cube must still be at the very same Z.
        Pre_enter_Meta.moto_llego_meta = false;
        control_listen.slow_sound_on = true;
        fx.Step(5);
        Assert.Equal(before, Z(fx, "cube"));
    }
}
