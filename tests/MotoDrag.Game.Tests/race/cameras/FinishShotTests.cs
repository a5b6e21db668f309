using System.Numerics;
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.race.cameras;

/// <summary>The finish as the player sees it: the shot after the line keeps the bike, and the rival comes into it.</summary>
public class FinishShotTests
{
    /// <summary>Whether a world point lies inside the 16:9 picture of the camera.</summary>
    private static bool InPicture(Camera cam, Vector3 point)
    {
        Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view);
        var p = Vector3.Transform(point, view);
        var half = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        return p.Z > 0.05f && MathF.Abs(p.X / p.Z) < half * 16f / 9f && MathF.Abs(p.Y / p.Z) < half;
    }

    [Fact]
    public void After_the_line_of_a_crew_race_the_shot_holds_the_bike_and_the_rival_comes_home_in_it()
    {
        var run = new StripRun(5, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Crew_Race_just_happen.Set(s, 1);
            GlobalKeys.Crew_Oponent.Set(s, 2);
        }, autoplay: true, seed: 4);
        Assert.True(run.RunToFinish());
        run.Runner.BeforeFrame = null;
        var engine = run.Runner.Engine;
        var times = engine.Find("meta")!.GetComponent<FinishTimes>()!;
        GameObject player = engine.Find(RaceObjects.Bikes.Player)!, rival = engine.Find(RaceObjects.Bikes.Rival)!;
        var lift = new Vector3(0f, 0.35f, 0f);

        // Until the rival is home, frame by frame: the bike never leaves the picture.
        var rivalSeen = false;
        Assert.True(run.Runner.StepUntil(() =>
        {
            var cam = engine.ActiveScene!.ViewCamera!;
            Assert.True(InPicture(cam, player.Transform.Position + lift), $"the bike left {cam.GameObject.Name}'s picture");
            rivalSeen |= InPicture(cam, rival.Transform.Position + lift);
            return times.MeasuredRivalTime != null;
        }, 20000));
        Assert.True(rivalSeen, "the rival never came into the finish shot");
    }
}
