/*
 * Crashes the bike on the highway into a box placed in its path, then follows what comes after:
 * the landing, the crash camera's picture and the RETRY button. CrashedOnTheHighway brings each
 * test to the moment the crash panel is open, and the tests go on from that same run. The fuel
 * stored before the start decides where RETRY leads.
 */
using System.Numerics;
using MotoDrag.Game.Tests.highway;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.race_end;

/// <summary>A highway crash as the player sees it through: the bike comes down on the road, then RETRY or the map.</summary>
public class CrashRetryTests
{
    /// <summary>
    /// Traffic is switched off so that the placed box is what the bike hits. It goes 0.2 ahead of
    /// the bike, towards negative x, and carries the crash tag.
    /// </summary>
    private static HighwayRun CrashedOnTheHighway(int fuel)
    {
        var run = new HighwayRun(scene: 11, autoplay: false, store: s =>
        {
            GlobalKeys.Disable_traffic.Set(s, 1);
            GlobalKeys.gasolina_actual.Set(s, fuel);
        });
        run.LaunchAndRideStraight();
        run.Runner.Step(20);
        var bike = run.Race.player1!.Transform.Position;
        RoadFixture.Box(run.Engine.ActiveScene!, "parked_car", HighwayObjects.CrashObjectTag, bike + new Vector3(-0.2f, 0.2f, 0f), new Vector3(0.9f, 0.5f, 0.4f));
        Assert.True(run.Runner.StepUntil(() => player_crash.player1_crash, 50), "no crash");
        Assert.True(run.Runner.StepUntil(() => run.Race.Exit_Crash_Panel!.ActiveSelf, 2000), "no crash panel");
        return run;
    }

    [Fact]
    public void The_crashed_bike_comes_down_on_the_road_and_stays_in_the_crash_cameras_picture()
    {
        var run = CrashedOnTheHighway(fuel: 5);
        run.Runner.Step(100);
        var body = run.Engine.Find(CrashObjects.BodyCrash)!;
        var road = run.Race.player1!.Transform.Position.Y;
        Assert.True(body.GetComponent<CrashLanding>()!.Landed);
        Assert.Equal(road, body.Transform.Position.Y, 3);
        Assert.Equal(CrashLanding.LyingRoll, Normalised(body.Transform.LocalEulerAngles.X), 1);

        var cam = run.Engine.ActiveScene!.ViewCamera!;
        Assert.Equal("crash_cam", cam.GameObject.Name);
        Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view);
        // In the camera's own space a point is in the picture when it lies in front and its x/z
        // and y/z stay within the half-angle tangents; the width allows for a 16:9 screen.
        var p = Vector3.Transform(body.Transform.Position, view);
        var half = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        Assert.True(p.Z > 0f && MathF.Abs(p.X / p.Z) < half * 16f / 9f && MathF.Abs(p.Y / p.Z) < half, $"the bike lies out of the picture at {p}");
    }

    [Theory]
    [InlineData(5, 11)]
    [InlineData(0, 1)]
    public void Retry_on_the_crash_panel_races_the_same_track_again_while_there_is_fuel(int fuel, int sceneAfter)
    {
        var run = CrashedOnTheHighway(fuel);
        run.Runner.Tap(RaceObjects.Buttons.Retry);
        Assert.False(run.Race.Exit_Crash_Panel!.ActiveSelf);
        // A retry reloads scene 11 under the same index, so a new race controller instance is the
        // sign that the reload has happened.
        Assert.True(run.Runner.StepUntil(() => run.Engine.ActiveScene?.BuildIndex != 11 || run.Engine.Find(control_listen.ObjectName)?.GetComponent<control_listen>() != run.Race, 400));
        run.Runner.Step();
        Assert.Equal(sceneAfter, run.Engine.ActiveScene!.BuildIndex);
        // A crash takes no fuel; only a finish does.
        Assert.Equal(fuel, GlobalKeys.gasolina_actual.Get(run.Store, 10));
        if (sceneAfter == 11) Assert.False(player_crash.player1_crash);
    }

    private static float Normalised(float degrees)
    {
        // Brings an angle into -180 to 180, so 270 becomes -90 and can be compared with the lying
        // roll.
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
