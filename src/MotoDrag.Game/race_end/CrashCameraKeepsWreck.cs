using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The crash camera's shots circle the holder this sits on; once the bike's body flies off on its own, the holder
/// eases across the road to where the wreck is, so the shots keep it in the picture wherever it comes to rest.
/// </summary>
public sealed class CrashCameraKeepsWreck : Component
{
    /// <summary>Bike units a second of real time: the shots run on real time through the crash's slow motion.</summary>
    private const float Rate = 1.5f;

    public GameObject? Wreck;

    private Rigidbody? flying;

    public override void Update()
    {
        if (Wreck == null || GameObject.Parent is not { } bike) return;
        flying ??= Wreck.GetComponent<Rigidbody>();
        if (flying == null || !Matrix4x4.Invert(bike.Transform.WorldMatrix, out var toBike)) return;
        var at = Vector3.Transform(Wreck.Transform.Position, toBike);
        var p = Transform.LocalPosition;
        var step = Rate * Engine.Time.UnscaledDeltaTime;
        p.X = MathUtil.MoveTowards(p.X, at.X, step);
        p.Z = MathUtil.MoveTowards(p.Z, at.Z, step);
        Transform.LocalPosition = p;
    }
}
