using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.cameras;

/// <summary>
/// The race cameras' holder eases across the road after the bike for most of the way the camera rig itself
/// does not follow, so a bike steered to a rail stays in the picture; the rig's own moves stay as they are.
/// </summary>
public sealed class CameraKeepsBike : Component
{
    /// <summary>The share of the bike's offset from the rig the cameras take up.</summary>
    public const float Share = 0.75f;
    /// <summary>How fast the holder moves across, in its own units per second.</summary>
    private const float Rate = 3f;

    public GameObject? Bike;

    public override void FixedUpdate()
    {
        if (Bike == null || GameObject.Parent is not { } rig) return;
        if (!Matrix4x4.Invert(rig.Transform.WorldMatrix, out var toRig)) return;
        var offset = Vector3.Transform(Bike.Transform.Position, toRig).Z;
        var p = Transform.LocalPosition;
        p.Z = MathUtil.MoveTowards(p.Z, offset * Share, Rate * Engine.Time.DeltaTime);
        Transform.LocalPosition = p;
    }
}
