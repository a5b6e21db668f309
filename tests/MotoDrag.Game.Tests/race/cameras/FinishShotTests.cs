/*
 * Checks that the race cameras keep the player's bike and its rival in the picture, by projecting
 * world points through the camera the scene is drawing with. Each test seeds the saved keys, lets
 * an autoplayed StripRun ride the scene and asserts on the live frames. OnScreen does the
 * projection, InPicture turns it into a yes or no, and Shown supplies the box of a machine built
 * from several parts. The extreme race is also checked at the countdown and the launch; both tests
 * then follow the frames after the finish until the rival's time is measured.
 */
using System.Numerics;
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.race.cameras;

/// <summary>
/// The rival as the player sees it: at the start, the launch and the finish some shot holds it beside the bike,
/// the extreme race's machines included.
/// </summary>
public class FinishShotTests
{
    /// <summary>Where a world point lands in the 16:9 picture of the camera (−1 to 1 across and up); null behind it.</summary>
    private static Vector2? OnScreen(Camera cam, Vector3 point)
    {
        // The inverse of the camera's world matrix takes the point into camera space, where +z is
        // the depth ahead of the lens.
        Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view);
        var p = Vector3.Transform(point, view);
        // FieldOfView is the full vertical angle in degrees, so dividing by 360 instead of 180
        // halves it. At 60 degrees half is 0.577, and a point 10 deep and 5 to the right lands at
        // 5 / (10 * 0.577 * 16 / 9), about 0.49 across.
        var half = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        return p.Z > 0.05f ? new Vector2(p.X / (p.Z * half * 16f / 9f), p.Y / (p.Z * half)) : null;
    }

    /// <summary>
    /// A point behind the camera gives null and counts as out of the picture, as does one exactly
    /// on the edge.
    /// </summary>
    private static bool InPicture(Camera cam, Vector3 point) =>
        OnScreen(cam, point) is { } s && MathF.Abs(s.X) < 1f && MathF.Abs(s.Y) < 1f;

    /// <summary>The world box of what the rival shows: its machine's or bike's parts.</summary>
    private static (Vector3 Min, Vector3 Max) Shown(GameObject rival)
    {
        // The bounds start inverted, so the first corner met replaces both.
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        void Walk(GameObject o)
        {
            // A switched-off object ends the walk here, so its children are left out even if their
            // own flag is on.
            if (!o.ActiveSelf) return;
            if (o.GetComponent<MeshRenderer>() != null)
                for (var i = 0; i < 8; i++)
                {
                    // The bits of i pick one corner of a unit cube centred on the part: i = 5
                    // gives (0.5, -0.5, 0.5). The world matrix then applies the part's scale, turn
                    // and place.
                    var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), o.Transform.WorldMatrix);
                    lo = Vector3.Min(lo, c);
                    hi = Vector3.Max(hi, c);
                }
            foreach (var child in o.Children) Walk(child);
        }
        Walk(rival);
        return (lo, hi);
    }

    /// <summary>The map and level that bring each kind of machine: a biplane, a jumbo, a helicopter, a race car, a fighter.</summary>
    public static readonly TheoryData<int, int, string> Machines = new()
    {
        { 1, 2, "avioneta" }, { 3, 2, "a7477" }, { 4, 2, "helicopter" }, { 7, 2, "formula1" }, { 5, 2, "spitfore" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_extreme_race_holds_the_whole_machine_and_the_bike_at_the_start_and_the_launch_and_the_machine_comes_home_in_the_finish_shot(
        int map, int level, string machine)
    {
        var run = new StripRun(10, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.actual_mapa.Set(s, map);
            GlobalKeys.Level.Set(s, level);
        }, autoplay: true, seed: 4);
        var engine = run.Runner.Engine;
        GameObject player = engine.Find(RaceObjects.Bikes.Player)!, rival = engine.Find(RaceObjects.Bikes.Rival)!;
        // Confirms that the map and level really brought this machine, so a wrong rival is not
        // reported as a camera failure.
        Assert.True(rival.FindInChildren(machine)!.ActiveSelf, $"{machine} is not the rival");
        var lift = new Vector3(0f, 0.35f, 0f);

        void BothInTheShot(string moment)
        {
            var cam = engine.ActiveScene!.ViewCamera!;
            var (lo, hi) = Shown(rival);
            // The picture's bounds are flat planes, so eight corners inside mean the whole box is
            // inside. The box follows the world axes and can be larger than a turned machine,
            // which makes the check strict.
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                Assert.True(InPicture(cam, corner), $"{moment}: the {machine} reaches out of {cam.GameObject.Name}'s picture at {OnScreen(cam, corner)}");
            }
            // Clear of the rev gauge at the bottom right.
            var bike = OnScreen(cam, player.Transform.Position + lift);
            // The pattern also fails on null, so a bike behind the camera is reported here too.
            Assert.True(bike is { X: > -1f and < 0.55f, Y: > -0.45f and < 1f }, $"{moment}: the bike shows at {bike} in {cam.GameObject.Name}");
        }

        run.Runner.Step(60);
        BothInTheShot("the countdown");
        Assert.True(run.Runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 1500), "the race never started");
        run.Runner.Step(5);
        BothInTheShot("the launch");

        Assert.True(run.RunToFinish());
        run.Runner.BeforeFrame = null;
        var times = engine.Find("meta")!.GetComponent<FinishTimes>()!;
        var rivalSeen = false;
        // The condition doubles as a per-frame check: the bike must be in the picture in each
        // frame tested, while rivalSeen latches once the centre of the machine's box has been in
        // it. Only a measured rival time ends the wait with success.
        Assert.True(run.Runner.StepUntil(() =>
        {
            var cam = engine.ActiveScene!.ViewCamera!;
            Assert.True(InPicture(cam, player.Transform.Position + lift), $"the bike left {cam.GameObject.Name}'s picture at {OnScreen(cam, player.Transform.Position + lift)}");
            var (lo, hi) = Shown(rival);
            rivalSeen |= InPicture(cam, (lo + hi) * 0.5f);
            return times.MeasuredRivalTime != null;
        }, 20000));
        Assert.True(rivalSeen, $"the {machine} never came into the finish shot");
    }

    [Fact]
    public void After_the_line_of_a_crew_race_the_shot_holds_the_bike_and_the_rival_comes_home_in_it()
    {
        // The crew race keys are written through the store callback, as the race is picked from
        // saved values and not by the test.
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
            // A single point above the rival's origin stands for it here, where the extreme race
            // uses the centre of the machine's box.
            rivalSeen |= InPicture(cam, rival.Transform.Position + lift);
            return times.MeasuredRivalTime != null;
        }, 20000));
        Assert.True(rivalSeen, "the rival never came into the finish shot");
    }
}
