using MotoDrag.Game.race;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>Shared rules of the finish volumes.</summary>
public static class RaceEndUtil
{

    /// <summary>Which bike entered: the name of the object that owns the entering body (or of the collider itself).</summary>
    public static string BikeName(Collider other) => other.AttachedRigidbody?.GameObject.Name ?? other.Name;

    /// <summary>Finish slow motion: 0.012 of normal speed, with the physics step scaled the same.</summary>
    public const float FinishSlowMotion = 0.012f;
}
