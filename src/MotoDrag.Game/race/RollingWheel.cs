using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race;

/// <summary>Turns a wheel about its axle as fast as its bike rolls, so the spokes show the speed.</summary>
public sealed class RollingWheel : Component
{
    /// <summary>Tyre radius in strip units.</summary>
    public float Radius = 0.14f;
    /// <summary>The bike's body; found on the nearest parent when left empty.</summary>
    public Rigidbody? Body;

    public override void Start() => Body ??= GameObject.GetComponentInParent<Rigidbody>();

    public override void Update()
    {
        if (Body == null) return;
        // Driving toward -x turns the wheel counter-clockwise seen from +z: positive degrees about z.
        var degrees = -Body.Velocity.X / Radius * (180f / MathF.PI) * Engine.Time.DeltaTime;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = (e.Z + degrees) % 360f };
    }
}
