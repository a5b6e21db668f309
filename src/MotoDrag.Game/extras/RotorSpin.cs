using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>Turns its object about a local axis at a steady rate: rotors, propellers, wheels on show.</summary>
public sealed class RotorSpin : Component
{
    public Vector3 DegreesPerSecond = new(0, 720, 0);

    public override void Update() => Transform.LocalEulerAngles += DegreesPerSecond * Engine.Time.DeltaTime;
}
