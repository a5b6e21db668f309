using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.highway;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.race.cameras;

public class CameraTests
{
    private static RaceFixture Racing()
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.ToRacing();
        return fx;
    }

    private static Camera[] Cameras(RaceFixture fx) =>
        Enumerable.Range(0, 8).Select(i => fx.Get<Camera>("camera" + i)).ToArray();

    private static string Enabled(RaceFixture fx) =>
        string.Concat(Cameras(fx).Select((c, i) => c.Enabled ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : ""));

    // Cameras on after the change, starting from all eight on: the pair partner of rolls 4 and 5 keeps its state.
    [Theory]
    [InlineData(0, false, "7")]
    [InlineData(7, true, "7")]
    [InlineData(8, false, "7")]
    [InlineData(1, false, "3")]
    [InlineData(3, true, "3")]
    [InlineData(2, false, "2")]
    [InlineData(6, true, "2")]
    [InlineData(4, true, "57")]
    [InlineData(4, false, "57")]
    [InlineData(5, true, "35")]
    [InlineData(5, false, "35")]
    public void Random_camera_table(int roll, bool obstacles, string onAfterAllOn)
    {
        var choice = CameraTable.For(roll, obstacles);
        var on = string.Concat(Enumerable.Range(0, 8).Where(i => i == choice.On || !choice.TurnsOff(i)));
        Assert.Equal(onAfterAllOn, on);
        Assert.Equal(roll switch { 4 => obstacles ? 7 : 5, 5 => obstacles ? 3 : 5, 1 or 3 => 3, 2 or 6 => 2, _ => 7 }, choice.On);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(8, false)]
    [InlineData(13, true)]
    public void A_seeded_roll_picks_the_camera_of_the_table(int seed, bool obstacles)
    {
        var fx = Racing();
        random_enable_parent_obstacles.esquivar_obstaculos_enable = obstacles;
        moto_player1_collider_detection.auto_esquivar = true;
        foreach (var c in Cameras(fx)) c.Enabled = true;

        fx.Engine.Random.Reseed(seed);
        fx.Race.randon_Cam();

        var k = RaceMath.Roll(new GameRandom(seed).Value(), 8);
        var choice = CameraTable.For(k, obstacles);
        var expected = string.Concat(Enumerable.Range(0, 8).Where(i => i == choice.On || !choice.TurnsOff(i)));
        Assert.Equal(expected, Enabled(fx));
        Assert.False(moto_player1_collider_detection.auto_esquivar);
    }

    [Fact]
    public void Every_second_shift_changes_camera_unless_the_strip_uses_the_classic_camera()
    {
        var fx = Racing();
        fx.TapGearUp();
        Assert.Equal("1", Enabled(fx));
        fx.TapGearUp();
        Assert.NotEqual("1", Enabled(fx));

        fx = Racing();
        random_enable_parent_obstacles.habilitar_classic_cam = true;
        fx.Step();
        // The side-by-side camera has taken over from the launch camera, and shifts leave it there.
        Assert.Equal("", Enabled(fx));
        fx.TapGearUp();
        fx.TapGearUp();
        Assert.Equal("", Enabled(fx));
        Assert.True(fx.Get<Camera>("cam_classic").Enabled);
    }

    [Fact]
    public void The_camera_button_cycles_chase_head_on_and_high_chase()
    {
        var fx = Racing();
        var seen = new List<(string, int)>();
        for (var i = 0; i < 4; i++)
        {
            fx.Tap(RaceObjects.Buttons.Camera);
            var c = Cameras(fx);
            seen.Add((string.Concat(new[] { 2, 4, 7 }.Where(n => c[n].Enabled)), fx.Race.dynamic_cam_count));
        }
        Assert.Equal(new[] { ("7", 1), ("4", 2), ("2", 0), ("7", 1) }, seen);
    }

    [Fact]
    public void A_perfect_shift_zooms_the_rig_in_quickly_and_it_drifts_back_slowly()
    {
        var fx = Racing();
        var rig = fx.Object("all_camaras").Transform;
        fx.Race.incia_acercamiento_all_camaras = true;
        fx.Step();
        var steps = fx.Engine.PhysicsStepsLastFrame;
        Assert.Equal(-0.02f / 5.5f * steps, rig.LocalPosition.X, 6);
        Assert.Equal(0.02f / 5.5f * steps, rig.LocalPosition.Y, 6);

        Assert.True(fx.StepUntil(() => !fx.Race.incia_acercamiento_all_camaras, 60));
        Assert.Equal(new Vector3(-0.098f, 0.036f, 0f), rig.LocalPosition);

        fx.Step();
        steps = fx.Engine.PhysicsStepsLastFrame;
        Assert.Equal(-0.098f + 0.02f / 22.5f * steps, rig.LocalPosition.X, 6);
        Assert.True(fx.StepUntil(() => rig.LocalPosition == Vector3.Zero, 300));
    }

    /// <summary>Puts both bikes at fixed x positions, at rest, so the classic camera sees who leads.</summary>
    private static void Hold(RaceFixture fx, float playerX, float rivalX)
    {
        foreach (var (name, x) in new[] { ("player1", playerX), ("player2", rivalX) })
        {
            fx.Get<ConstantForce>(name).Force = Vector3.Zero;
            fx.Get<Rigidbody>(name).Velocity = Vector3.Zero;
            fx.MoveBike(name, x);
        }
        fx.Step();
    }

    [Fact]
    public void The_classic_camera_opens_out_then_cuts_to_whoever_leads()
    {
        random_enable_parent_obstacles.habilitar_classic_cam = false;
        var fx = Racing();
        random_enable_parent_obstacles.habilitar_classic_cam = true;
        var shots = fx.Get<AnimationPlayer>("cam_XY_classic");
        var classic = fx.Get<Camera>("cam_classic");

        // The rival leads while the opening shot runs: no cut yet.
        shots.Restart("initial_blanco");
        Hold(fx, 0f, -0.5f);
        Assert.True(classic.Enabled);
        Assert.False(fx.Get<Camera>("camera1").Enabled);
        Assert.Equal("initial_blanco", shots.CurrentState);
        Assert.True(fx.Race.executing_blanco_anim);

        Assert.True(fx.StepUntil(() => fx.Race.stop_executing_fov_classic && !fx.Race.executing_blanco_anim, 100));
        Assert.Equal(60f, classic.FieldOfView);
        Assert.Equal("cam_classic_losing", shots.CurrentState);

        Hold(fx, -1.2f, -0.8f);
        Assert.Equal("cam_classic_wining", shots.CurrentState);
        // A lead of 0.3 or less cuts to nothing.
        Hold(fx, -1f, -0.9f);
        Assert.Equal("cam_classic_wining", shots.CurrentState);
        Hold(fx, -1f, -1.5f);
        Assert.Equal("cam_classic_losing", shots.CurrentState);
        Assert.True(fx.Race.executed_classic_losing);
        Assert.False(fx.Race.executed_classic_wining);
    }
    /// <summary>
    /// How much of the picture's height the player's bike leaves free: the drawn camera's distance to the bike
    /// times the tangent of half its field of view (the bike's size on screen goes as the inverse).
    /// </summary>
    private static float Framing(RaceFixture fx)
    {
        var cam = fx.Engine.ActiveScene!.ViewCamera!;
        var d = Vector3.Distance(cam.Transform.WorldMatrix.Translation, fx.Object("player1").Transform.WorldMatrix.Translation);
        return d * MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
    }

    // From the launch on the bike stays about the size the launch shot gives it (1.0), while the camera widens.
    [Theory]
    [InlineData(control_listen.TutorialFinished, 150)]
    [InlineData(0, 100)] // the first race: the shift hint freezes the race in slow motion
    public void From_the_launch_on_the_player_bike_keeps_its_size_on_screen(int tutorialStep, int framesAfterHint)
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, tutorialStep));
        fx.LaunchWith(0f);
        Assert.True(fx.Get<Camera>("camera1").Enabled);
        var worst = 0f;
        var frames = 0;
        var hintFrames = 0;
        while (frames++ < 400 && hintFrames < framesAfterHint && fx.Get<Camera>("camera1").Enabled)
        {
            fx.Step();
            worst = MathF.Max(worst, Framing(fx));
            if (tutorialStep == control_listen.TutorialFinished || fx.Shown("Tutorial_panel_GearUp")) hintFrames++;
        }
        Assert.Equal(framesAfterHint, hintFrames);
        if (tutorialStep == 0) Assert.Equal(0.005f, fx.Engine.Time.TimeScale);
        Assert.InRange(worst, 0.5f, 1.15f);
    }

    // A narrow window shows less to the sides: the camera comes in only as far as keeps the bike's width.
    [Theory]
    [InlineData(400, 700, 3.44f)]  // the bike fills the width already: the camera keeps the shot's distance
    [InlineData(800, 600, 2.33f)]  // 4:3 lets it come in part of the way (16:9 comes in to 1.74)
    public void In_a_narrow_window_the_launch_camera_comes_in_less(int width, int height, float nearest)
    {
        var fx = new RaceFixture(store: s => GlobalKeys.Tutorial_drag_race_counter.Set(s, control_listen.TutorialFinished));
        fx.Runner.Input.WindowWidth = width;
        fx.Runner.Input.WindowHeight = height;
        fx.LaunchWith(0f);
        var closest = float.MaxValue;
        for (var i = 0; i < 100 && fx.Get<Camera>("camera1").Enabled; i++)
        {
            fx.Step();
            var cam = fx.Engine.ActiveScene!.ViewCamera!;
            closest = MathF.Min(closest, Vector3.Distance(cam.Transform.WorldMatrix.Translation, fx.Object("player1").Transform.WorldMatrix.Translation));
        }
        Assert.InRange(closest, nearest - 0.1f, nearest + 0.1f);
    }
}
