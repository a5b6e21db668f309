using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race;

/// <summary>
/// The rails along the road hold the bike: after the steering's step the player's lane offset is held so the
/// bike stays between them, as a barrier a rider brushes along, not one to crash through.
/// </summary>
public sealed class GuardRails : Component
{
    /// <summary>The lane offset the steering moves ("cube").</summary>
    public GameObject? Bike;
    /// <summary>World z the bike's middle keeps between (the rails less half the bike and a margin).</summary>
    public float MinZ, MaxZ;

    public override void FixedUpdate() => Hold();

    public void Hold()
    {
        if (Bike?.Parent is not { } frame) return;
        var z = Bike.Transform.Position.Z;
        var over = z > MaxZ ? z - MaxZ : z < MinZ ? z - MinZ : 0f;
        if (over == 0f) return;
        // World z moved per unit of the offset: the lane frame may turn it around and the bike may be scaled.
        var perUnit = System.Numerics.Vector3.TransformNormal(System.Numerics.Vector3.UnitZ, frame.Transform.WorldMatrix).Z;
        if (MathF.Abs(perUnit) < 1e-6f) return;
        Bike.Transform.LocalPosition.Z -= over / perUnit;
    }
}
