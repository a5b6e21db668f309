/*
 * Checks that the race scenes hold the objects, component types and animation states the race code
 * looks up by name. One set of tests walks the RaceObjects constants through SceneContractCheck,
 * another asks SceneContract which needs of the scene's components are unmet. The full scenes come
 * from StripRun, while RaceFixture supplies a small scene that can be stripped of objects to show
 * how gaps are reported.
 */
using MotoDrag.Game.shared;
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests.race;

/// <summary>Every race scene holds the names in <see cref="RaceObjects"/> and whatever its components say they need.</summary>
public class SceneContractTests
{
    public static readonly TheoryData<int> RaceScenes = new() { 3, 4, 5, 6, 7, 8, SceneTable.ExtremeRace };

    [Fact]
    public void Each_name_is_typed_once()
    {
        var names = SceneContractCheck.AllNames().ToList();
        // The names are gathered by reflection, so an empty list would let the duplicate check
        // pass without testing anything.
        Assert.NotEmpty(names);
        Assert.Empty(names.GroupBy(n => n.Name).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void Every_race_object_and_state_stands_in_the_scene(int scene)
    {
        var engine = new strips.StripRun(scene).Runner.Engine;
        // Gaps are collected rather than asserted one at a time, so a failure lists them all.
        var missing = new List<string>();
        foreach (var (group, name) in SceneContractCheck.ObjectNames())
        {
            var o = engine.Find(name);
            if (o == null) missing.Add(name);
            else if (SceneContractCheck.GroupKinds.TryGetValue(group, out var kind) && !o.Components.Any(kind.IsInstanceOfType)) missing.Add($"{name} ({kind.Name})");
        }
        var players = Players(engine.ActiveScene!).ToList();
        // A state is looked for on all players together: one player having it is enough.
        foreach (var (_, state) in SceneContractCheck.AllNames().Where(n => n.Group == nameof(RaceObjects.States)))
            if (!players.Any(p => p.HasState(state))) missing.Add($"state {state}");
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void Every_component_finds_what_it_needs(int scene)
    {
        var engine = new strips.StripRun(scene).Runner.Engine;
        Assert.Empty(SceneContract.GapsInScene(engine));
        // The log covers look-ups made while the scene ran, beyond the needs its components
        // declare.
        Assert.DoesNotContain(engine.Log.Recent, l => l.StartsWith("Missing scene object") || l.Contains(" has no "));
    }

    [Fact]
    public void A_scene_lacking_a_needed_object_is_named_when_it_loads_and_the_race_goes_on()
    {
        // A sparse fixture skips its own completeness check, which would otherwise throw in the
        // constructor; the test calls it by hand below.
        var fx = new RaceFixture(new RaceSceneOptions { Sparse = true });
        var gaps = SceneContract.GapsInScene(fx.Engine);
        Assert.Contains("control_listen: Missing scene object aguja_gauge", gaps);
        // In play the gap is logged at the scene start, before anything looks for it.
        Assert.Contains("Missing scene object tuto_thump_nitro", fx.Runner.Log.Recent);
        Assert.Throws<InvalidOperationException>(() => SceneContractCheck.AssertComplete(fx.Engine));
        // Passes if ten more frames run without an exception.
        fx.Step(10);
    }

    [Fact]
    public void A_missing_state_is_named_too()
    {
        var fx = new RaceFixture();
        var rider = fx.Get<AnimationPlayer>(SharedNames.Rider);
        // One real state and one invented one, so the single expected line shows that only the
        // absent state is reported.
        var needs = new[] { NeededObject.Of<AnimationPlayer>(SharedNames.Rider, RiderNames.StandToSit, "no_such_state") };
        Assert.Equal(new[] { "Scene object piloto2 has no state no_such_state" }, SceneContract.Gaps(fx.Engine, needs).Select(g => g.Line));
        Assert.True(rider.HasState(RiderNames.StandToSit));
    }

    /// <summary>
    /// Walks the whole tree from the roots with a stack, without asking whether an object is
    /// active, so players on hidden objects are found too.
    /// </summary>
    private static IEnumerable<AnimationPlayer> Players(Scene scene)
    {
        var stack = new Stack<GameObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            foreach (var c in o.Components) if (c is AnimationPlayer p) yield return p;
            foreach (var child in o.Children) stack.Push(child);
        }
    }
}
