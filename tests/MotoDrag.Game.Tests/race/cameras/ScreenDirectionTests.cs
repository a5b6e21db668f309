using MotoDrag.Game.shared;
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race.cameras;

/// <summary>
/// Steering as the player sees it: the bike, the front axle's lean and the rider's swing are projected through
/// each race camera, and a tilt to the right must move them to the right of the screen.
/// </summary>
public class ScreenDirectionTests
{
    /// <summary>
    /// Every shot a race can show while the player steers: the race cameras but the start one (off from the launch
    /// on, before the bike can steer) and the classic one.
    /// </summary>
    public static readonly string[] Shots = Enumerable.Range(1, 7).Select(i => "camera" + i).Append("cam_classic").ToArray();

    /// <summary>Rides over the helmet: the rider is under it, not in its picture.</summary>
    private const string OverTheHelmet = "camera6";

    public static TheoryData<int, string> ScenesAndShots()
    {
        var data = new TheoryData<int, string>();
        foreach (var scene in new[] { 3, 11, 12, 13 })
            foreach (var shot in Shots) data.Add(scene, shot);
        return data;
    }

    /// <summary>
    /// Where a world point lands across the screen, in units of the half-width at depth 1 (+ is right): the world
    /// is left-handed, a camera looks down its +z with +x to its right.
    /// </summary>
    public static float ScreenX(Matrix4x4 cameraWorld, Vector3 point)
    {
        Matrix4x4.Invert(cameraWorld, out var view);
        var p = Vector3.Transform(point, view);
        Assert.True(p.Z > 0.05f, $"the point {point} is behind the camera");
        return p.X / p.Z;
    }

    /// <summary>A real race scene, raced from the launch on with nobody steering.</summary>
    private static HeadlessRunner Racing(int scene)
    {
        ProcessFlags.ResetAll();
        var s = new MemoryProfileStore();
        GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        GlobalKeys.Open_Game_first_time.Set(s, 1);
        GlobalKeys.Disable_traffic.Set(s, 1);
        var runner = new HeadlessRunner(s, seed: 3);
        GameScenes.Register(runner.Engine);
        runner.Engine.LoadSceneNow(scene);
        runner.Step();
        runner.Hold(RaceObjects.Buttons.Gas);
        Assert.True(runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 1500), "the race never started");
        runner.Step(10);
        return runner;
    }

    private sealed record Look(Matrix4x4 Camera, Vector3 Bike, Vector3 AxleFoot, Vector3 AxleTop, Vector3 Pelvis, Vector3 Head);

    private static Look LookThrough(Engine engine, string shot)
    {
        var cube = engine.Find(RaceObjects.Bikes.LaneOffset)!;
        var axle = engine.Find(RaceObjects.Animated.FrontAxle)!.Transform;
        var rider = engine.Find(SharedNames.Rider)!;
        return new Look(engine.Find(shot)!.Transform.WorldMatrix, cube.Transform.Position,
            axle.Position, Vector3.Transform(new Vector3(0f, 0.6f, 0f), axle.WorldMatrix),
            rider.FindInChildren("Pelvis")!.Transform.Position, rider.FindInChildren("Head")!.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(ScenesAndShots))]
    public void A_tilt_to_the_right_moves_the_bike_its_lean_and_the_rider_to_the_right_of_the_screen(int scene, string shot)
    {
        var runner = Racing(scene);
        var before = LookThrough(runner.Engine, shot);
        runner.Engine.Input.ScriptTilt(1f);
        runner.Step(12);
        var after = LookThrough(runner.Engine, shot);

        var moved = ScreenX(after.Camera, after.Bike) - ScreenX(before.Camera, before.Bike);
        Assert.True(moved > 0.005f, $"the bike moved {moved:0.000} across the screen in {shot}");
        var lean = ScreenX(after.Camera, after.AxleTop) - ScreenX(after.Camera, after.AxleFoot);
        Assert.True(lean > 0.005f, $"the bike leans {lean:0.000} across the screen in {shot}");
        Assert.False(runner.Engine.Find("camera0")!.GetComponent<Camera>()!.Enabled, "the start camera is on while the bike steers");
        if (scene >= 11 || shot == OverTheHelmet) return;
        // On a drag strip a firm tilt swings the rider into the turn.
        var swing = ScreenX(after.Camera, after.Head) - ScreenX(after.Camera, after.Pelvis)
            - (ScreenX(before.Camera, before.Head) - ScreenX(before.Camera, before.Pelvis));
        Assert.True(swing > 0.002f, $"the rider swings {swing:0.000} across the screen in {shot}");
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(3, -1f)]
    [InlineData(11, 1f)]
    [InlineData(11, -1f)]
    [InlineData(13, 1f)]
    public void A_held_tilt_ends_at_the_rail_with_the_bike_still_in_the_picture(int scene, float tilt)
    {
        var runner = Racing(scene);
        var rails = runner.Engine.Find(control_listen.ObjectName)!.GetComponent<GuardRails>()!;
        runner.Engine.Input.ScriptTilt(tilt);
        var cube = runner.Engine.Find(RaceObjects.Bikes.LaneOffset)!;
        var widest = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            runner.Step();
            var z = cube.Transform.Position.Z;
            Assert.InRange(z, rails.MinZ - 1e-4f, rails.MaxZ + 1e-4f);
            var cam = runner.Engine.ActiveScene!.ViewCamera!;
            // Across the 16:9 picture: 1 at its edges.
            var across = ScreenX(cam.Transform.WorldMatrix, cube.Transform.Position) / (MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * 16f / 9f);
            widest = MathF.Max(widest, MathF.Abs(across));
        }
        Assert.Equal(tilt > 0 ? rails.MaxZ : rails.MinZ, cube.Transform.Position.Z, 3);
        Assert.True(widest < 0.7f, $"the bike reached {widest:0.00} of the way to the picture's edge");
    }
}
