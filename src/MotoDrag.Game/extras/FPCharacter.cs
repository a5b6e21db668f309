using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Game.extras;

/// <summary>Walks its object with WASD / arrows in its own axes; left Shift runs.</summary>
public sealed class FPCharacter : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 2f;
    /// <summary>Run multiplier, and the cap on the walking speed.</summary>
    public float speedfast = 50f;
    /// <summary>Vertical speed, units per second.</summary>
    public float gravity = -9.8f;
    /// <summary>The free camera flies: no ground to stand on, so gravity is off unless a scene wants it.</summary>
    public bool UseGravity;

    public override void Update()
    {
        var input = Engine.Input;
        var m = input.GetKey(Key.LeftShift) ? speedfast : 1f;
        var v = new Vector3(input.GetAxis(InputAxis.Horizontal) * speed * m, 0f, input.GetAxis(InputAxis.Vertical) * speed * m);
        if (v.Length() > speedfast) v = Vector3.Normalize(v) * speedfast;
        v.Y = UseGravity ? gravity : 0f;
        v *= Engine.Time.DeltaTime;
        Transform.Position += Transform.TransformDirection(v);
    }
}
