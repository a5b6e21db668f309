using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>Spins the rear wheel once the race has launched the bike.</summary>
public sealed class wheel_sping : Component
{
    /// <summary>Degrees per second about the wheel's own axle.</summary>
    public const float DegreesPerSecond = -8000f;

    public static bool start_rear_wheel;

    /// <summary>The wheel's axle in its own frame: x in the original rigs; the models here roll about z.</summary>
    public Vector3 Axle = Vector3.UnitX;

    public override void Start() => start_rear_wheel = false;

    public override void Update()
    {
        if (start_rear_wheel) Transform.LocalEulerAngles += Axle * (DegreesPerSecond * Engine.Time.DeltaTime);
    }
}
