using MotoDrag.Game.shared;
using System.Reflection;
using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race;

/// <summary>The race scene contract as the fixtures check it when a scene loads.</summary>
public static class SceneContractCheck
{
    /// <summary>What a group's objects must carry; a group not listed holds plain objects.</summary>
    public static readonly Dictionary<string, Type> GroupKinds = new()
    {
        [nameof(RaceObjects.Buttons)] = typeof(UIButton),
        [nameof(RaceObjects.Particles)] = typeof(ParticleEffect),
        [nameof(RaceObjects.Sounds)] = typeof(AudioSource),
        [nameof(RaceObjects.Animated)] = typeof(AnimationPlayer),
    };

    /// <summary>Every constant of <see cref="RaceObjects"/>, and every shared name it lists, by the nested class it stands in.</summary>
    public static IEnumerable<(string Group, string Name)> AllNames() =>
        typeof(RaceObjects).GetNestedTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .SelectMany(f => f.IsLiteral && f.FieldType == typeof(string) ? new[] { (string)f.GetRawConstantValue()! }
                    : f.Name == "FromShared" ? (string[])f.GetValue(null)! : Array.Empty<string>())
                .Select(n => (t.Name, n)));

    /// <summary>The object names every race scene holds: all but the states and the highway's own.</summary>
    public static IEnumerable<(string Group, string Name)> ObjectNames() =>
        AllNames().Where(n => n.Group is not (nameof(RaceObjects.States) or nameof(RaceObjects.HighwayOnly)));

    /// <summary>Fails a test whose scene lacks something one of its components needs.</summary>
    public static void AssertComplete(Engine engine)
    {
        var gaps = SceneContract.GapsInScene(engine);
        if (gaps.Count > 0) throw new InvalidOperationException("scene " + engine.ActiveScene?.Name + ": " + string.Join("; ", gaps));
    }

}
