using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>Moves forward (world +z) faster and faster; its speed is a distance per frame.</summary>
public sealed class Runner : Component
{
    /// <summary>Units per frame.</summary>
    public float speed = 0.01f;
    /// <summary>Speed gained per second.</summary>
    public float acceleration = 1f;

    public override void Update()
    {
        if (speed < 1f) speed += acceleration * Engine.Time.DeltaTime;
        Transform.LocalPosition += Vector3.UnitZ * speed;
    }
}
