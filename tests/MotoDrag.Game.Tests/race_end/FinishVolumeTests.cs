/*
 * Checks what happens around the finish of a race: slow motion, win poses, the shift button, the
 * finish cameras and the return to normal time. Most tests build a race scene through RaceFixture,
 * put a bike at the X of a finish volume, step once so the volume reacts, and then read the
 * results from the engine and from static flags such as moto_llego_meta. Those flags outlive a
 * single scene, so a test sets the ones it needs after building its fixture and before the step.
 * The finish camera test builds its own small scene, because it needs a bike that really travels.
 */
using MotoDrag.Game.Tests.race;
using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.race_end;

public class FinishVolumeTests
{
    /// <summary>
    /// The track runs toward negative X, so a bike meets the volumes in the order -50, -60, -70.
    /// Tests place bikes at exactly these values, so both have to change together.
    /// </summary>
    private static readonly RaceSceneOptions WithFinish = new() { PreFinishX = -50f, FinishX = -60f, PostFinishX = -70f };
    private static readonly string[] Poses = { "win_pose1", "win_pose4", "win_pose6", "win_pose7", "win_pose8" };

    private static RaceFixture Race()
    {
        var fx = new RaceFixture(WithFinish);
        var rider = fx.Get<AnimationPlayer>("piloto2");
        // The callbacks do nothing: the tests compare the name of the current state, not the
        // movement of the rider.
        foreach (var pose in Poses) rider.AddState(pose, 1f, false, (_, _) => { });
        return fx;
    }

    [Fact]
    public void The_player_first_at_the_pre_finish_gets_slow_motion_and_a_win_pose()
    {
        var fx = Race();
        fx.MoveBike("player1", -50f);
        fx.Step();
        Assert.True(Pre_enter_Meta.moto_llego_meta);
        Assert.Equal(0.012f, fx.Engine.Time.TimeScale);
        // The fixed step shrinks with the time scale, 0.02 × 0.012 = 0.00024 s. Seven decimals
        // leave room for float rounding while still telling that value from 0.02.
        Assert.Equal(0.02f * 0.012f, fx.Engine.Time.FixedDeltaTime, 7);
        Assert.True(control_listen.slow_sound_on);
        Assert.False(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
        Assert.Equal(1, fx.Vibration.CancelCount);
        // The pose comes from a roll, so any name in the list is accepted; Win_poses_by_roll
        // covers which roll gives which pose.
        Assert.Contains(fx.Get<AnimationPlayer>("piloto2").CurrentState, Poses);
        // The engine pitch drops while the finish is slowed.
        fx.Step();
        Assert.Equal(0.3f, fx.Get<Platform.Audio.AudioSource>("Engine_sound").Pitch);
    }

    [Fact]
    public void A_rival_first_at_the_pre_finish_takes_the_slow_motion_away()
    {
        var fx = Race();
        fx.MoveBike("player2", -50f);
        fx.Step();
        Assert.True(Pre_enter_Meta.moto_llego_meta);
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        Assert.False(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
        // Kept before the player arrives, so the last assertion can show that a second bike at the
        // pre-finish leaves the chosen pose alone.
        var pose = fx.Get<AnimationPlayer>("piloto2").CurrentState;
        fx.MoveBike("player1", -50f);
        fx.Step();
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        Assert.Equal(pose, fx.Get<AnimationPlayer>("piloto2").CurrentState);
    }

    [Fact]
    public void A_rival_passing_a_crashed_player_does_not_mark_the_pre_finish()
    {
        var fx = Race();
        // A static flag, set before the step in which the rival enters the volume, because the
        // volume reads it on entry.
        player_crash.player1_crash = true;
        fx.MoveBike("player2", -50f);
        fx.Step();
        Assert.False(Pre_enter_Meta.moto_llego_meta);
        Assert.True(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
    }

    [Fact]
    public void On_a_highway_the_pre_finish_also_turns_on_the_line_camera_and_swoops_the_finish_camera()
    {
        var fx = new RaceFixture(WithFinish with { SceneName = SceneTable.HighwaySummer });
        var swoop = fx.Get<AnimationPlayer>("cam_animation_meta");
        var lineCamera = fx.Get<Camera>("camara_meta1_cam");
        Assert.False(lineCamera.Enabled);
        fx.MoveBike("player1", -50f);
        fx.Step();
        Assert.True(Pre_enter_Meta_infinity_track.moto_llego_meta);
        // The highway keeps its arrival in a flag of its own, and the drag strip's flag must stay
        // false. Code that asks whether a bike has arrived has to look at the one for its scene.
        Assert.False(Pre_enter_Meta.moto_llego_meta);
        Assert.Equal(0.012f, fx.Engine.Time.TimeScale);
        Assert.True(lineCamera.Enabled);
        Assert.Equal(RaceObjects.HighwayOnly.FinishSwoop, swoop.CurrentState);
        Assert.False(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
    }

    [Theory]
    [InlineData("drag_city_night", false)]
    [InlineData(SceneTable.HighwaySummer, true)]
    public void A_rival_past_a_crashed_player_marks_only_the_highway_pre_finish(string scene, bool marked)
    {
        var fx = new RaceFixture(WithFinish with { SceneName = scene });
        player_crash.player1_crash = true;
        fx.MoveBike("player2", -50f);
        fx.Step();
        // Joining the two flags lets one assertion serve both scenes: the city strip must set
        // neither, the highway must set one.
        Assert.Equal(marked, Pre_enter_Meta.moto_llego_meta || Pre_enter_Meta_infinity_track.moto_llego_meta);
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        // The shift button stays: a drag rival hides it only past a player still riding, a highway rival never.
        Assert.True(fx.Object(RaceObjects.Buttons.GearUp).ActiveSelf);
    }

    [Fact]
    public void The_post_finish_gives_back_normal_time()
    {
        var fx = Race();
        fx.MoveBike("player1", -50f);
        fx.Step();
        // The bike goes from -50 to -70 with no step at -60, so normal time comes back through the
        // post-finish volume and does not depend on the finish line itself.
        fx.MoveBike("player1", -70f);
        fx.Step();
        Assert.Equal(1f, fx.Engine.Time.TimeScale);
        Assert.Equal(0.02f, fx.Engine.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Rolls run from 0 to 7. Only 1, 2 and 3 name a wheelie state beside the rider's pose; the
    /// others give null for it. Poses repeat across rolls: 0 and 7 share win_pose1, 1 and 2 share
    /// win_pose6, 4 and 6 share win_pose7.
    /// </summary>
    [Theory]
    [InlineData(0, null, "win_pose1")]
    [InlineData(1, "eje_trasero_wheely2", "win_pose6")]
    [InlineData(2, "eje_trasero_wheely2", "win_pose6")]
    [InlineData(3, "eje_trasero_wheely2", "win_pose4")]
    [InlineData(4, null, "win_pose7")]
    [InlineData(5, null, "win_pose8")]
    [InlineData(6, null, "win_pose7")]
    [InlineData(7, null, "win_pose1")]
    public void Win_poses_by_roll(int roll, string? wheelie, string rider)
    {
        Assert.Equal((wheelie, rider), WinPose.For(roll));
    }

    [Fact]
    public void The_grade_text_timer_runs_on_game_time_in_pause_slow_motion()
    {
        var fx = new RaceFixture(store: s => Game.state.GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        fx.StartCountdown();
        fx.FreezeNeedle(fx.Race.rotation_green);
        fx.Step();
        // Just past the zone: a near miss, which coaching does not announce again.
        fx.FreezeNeedle(fx.Race.rotation_green + 15f);
        fx.Race.slow_motion_on();
        // The slowed step is 0.02 × 0.005 = 0.0001 s, the figure the frame count below rests on.
        Assert.Equal(0.0001f, fx.Engine.Time.FixedDeltaTime, 7);
        fx.Race.tiempo = 100f;   // keep the countdown out of the way
        var frames = 0;
        // The counter rises whenever the condition is evaluated. The range up to 4803 leaves room
        // for rounding in the summed time, and 8000 is high enough that a late timer fails on the
        // range.
        fx.StepUntil(() => { frames++; return fx.Race.Texto_hit!.Text == ""; }, 8000);
        // The announcing step already counted 0.02 s; the other 0.48 s at 0.005 of a 20 ms frame are 4800 one-step frames.
        Assert.InRange(frames, 4800, 4803);
    }

    [Fact]
    public void The_extreme_flag_is_copied_on_wake_and_kept_by_scenes_without_it()
    {
        // Starts from known flags, after which keepFlags carries them through three scenes.
        // Leaving ExtremeFlag unset is not the same as false: the second scene keeps the earlier
        // true, the third overwrites it.
        ProcessFlags.ResetAll();
        _ = new RaceFixture(new RaceSceneOptions { ExtremeFlag = true }, keepFlags: true);
        Assert.True(Extreme_challenge_Flag.enable_2x_reward);
        _ = new RaceFixture(keepFlags: true);
        Assert.True(Extreme_challenge_Flag.enable_2x_reward);
        _ = new RaceFixture(new RaceSceneOptions { ExtremeFlag = false }, keepFlags: true);
        Assert.False(Extreme_challenge_Flag.enable_2x_reward);
    }

    [Fact]
    public void The_finish_camera_runs_alongside_the_player_and_stops_at_the_end()
    {
        var runner = new HeadlessRunner();
        // These stay null until LoadSceneNow runs the builder below, which is why they are read
        // only after the load.
        camera_en_meta? finishCam = null;
        Rigidbody? bike = null, cam = null;
        GameObject? groups = null;
        runner.Engine.RegisterScene(3, "drag_harbour", scene =>
        {
            var player = scene.CreateObject("player1");
            bike = player.AddComponent(new Rigidbody { Velocity = new Vector3(-10f, 0f, 0f) });
            player.AddComponent(new BoxCollider());
            player.Transform.LocalPosition = new Vector3(0f, 0f, 0f);

            var metaCam = scene.CreateObject("meta_cam");
            metaCam.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
            cam = metaCam.AddComponent(new Rigidbody());
            metaCam.AddComponent(new BoxCollider { IsTrigger = true });
            var animated = metaCam.AddChild("cam_meta_anim");
            // Starts inactive, so that finding it active later proves the camera script switched
            // it on.
            animated.SetActive(false);
            var player2 = animated.AddComponent(new AnimationPlayer());
            player2.AddState("cam_meta", 2f, false, (_, _) => { });
            groups = scene.CreateObject("all_cameras");
            finishCam = metaCam.AddComponent(new camera_en_meta
            {
                meta_cam = metaCam, cam_animation_meta = animated, player1 = player, all_cameras = groups,
                cam_xy_v0 = scene.CreateObject("cam_xy_v0"), cam_xy_v7 = scene.CreateObject("cam_xy_v7"),
            });

            var stop = scene.CreateObject("collider_cam_stop");
            stop.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
            stop.AddComponent(new BoxCollider());
        });
        runner.Engine.LoadSceneNow(3);
        Assert.True(runner.StepUntil(() => finishCam!.activa_can_once, 100));
        // The camera runs 0.8 faster than the bike's -10. From -3 to the stop at -40 is 37 units,
        // about 3.4 s at that speed.
        Assert.Equal(-10.8f, cam!.Velocity.X, 3);
        Assert.False(groups!.ActiveSelf);
        Assert.True(finishCam!.cam_animation_meta!.ActiveSelf);
        Assert.Equal("cam_meta", finishCam.cam_animation_meta_animator!.CurrentState);
        Assert.True(runner.StepUntil(() => cam.Velocity == Vector3.Zero, 500));
        // The range is wider than a point because the colliders touch before their centres meet.
        Assert.InRange(cam.Transform.LocalPosition.X, -41f, -38f);
        Assert.Equal(-10f, bike!.Velocity.X);
    }
}
