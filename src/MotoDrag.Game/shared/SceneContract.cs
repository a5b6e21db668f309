using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.shared;

/// <summary>An object a component looks up by name, the component it must carry (null: any object) and the states it plays there.</summary>
public sealed record NeededObject(string Name, Type? Component = null, params string[] States)
{
    public static NeededObject Of<T>(string name, params string[] states) where T : class => new(name, typeof(T), states);
}

/// <summary>A component that looks scene objects up by name says which, so a scene can be checked as it loads.</summary>
public interface INeedsSceneObjects
{
    /// <summary>What this component will look up in the running scene (it may depend on the race mode once started).</summary>
    IEnumerable<NeededObject> NeededObjects { get; }
}

/// <summary>Checks a scene against the objects its components need.</summary>
public static class SceneContract
{
    /// <summary>Each gap, with the key a look-up reports it under and the log line it writes.</summary>
    public static IEnumerable<(string Key, string Line)> Gaps(Engine engine, IEnumerable<NeededObject> needs)
    {
        foreach (var need in needs)
        {
            var o = engine.Find(need.Name);
            if (o == null)
            {
                yield return (need.Name, "Missing scene object " + need.Name);
                continue;
            }
            if (need.Component == null) continue;
            Component? found = null;
            foreach (var c in o.Components)
                if (need.Component.IsInstanceOfType(c)) { found = c; break; }
            if (found == null)
            {
                yield return (need.Name + "/" + need.Component.Name, "Scene object " + need.Name + " has no " + need.Component.Name);
                continue;
            }
            if (found is not AnimationPlayer player) continue;
            foreach (var state in need.States)
                if (!player.HasState(state))
                    yield return (need.Name + "#" + state, "Scene object " + need.Name + " has no state " + state);
        }
    }

    /// <summary>Every gap of every component in the active scene that lists its needs.</summary>
    public static List<string> GapsInScene(Engine engine)
    {
        var lines = new List<string>();
        var scene = engine.ActiveScene;
        if (scene == null) return lines;
        foreach (var root in scene.Roots) Collect(engine, root, lines);
        return lines;
    }

    private static void Collect(Engine engine, GameObject o, List<string> lines)
    {
        foreach (var c in o.Components)
            if (c is INeedsSceneObjects needs)
                foreach (var (_, line) in Gaps(engine, needs.NeededObjects))
                    lines.Add(c.GetType().Name + ": " + line);
        foreach (var child in o.Children) Collect(engine, child, lines);
    }
}
