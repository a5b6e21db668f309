using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.garage;

/// <summary>Dragging one finger sideways spins the bike on its turntable; the body's angular drag slows it after.</summary>
public sealed class girar_touch : Component
{
    /// <summary>Torque per pixel of sideways movement; negative so the bike follows the finger.</summary>
    public const float TorquePerPixel = -1.5f;

    public Rigidbody? rb;
    public Vector2 touchDeltaPosition;

    public override void Start() => rb = GetComponent<Rigidbody>();

    public override void Update()
    {
        var input = Engine.Input;
        if (rb == null || input.TouchCount != 1 || input.PrimaryTouch.Phase != TouchPhase.Moved) return;
        touchDeltaPosition = input.PrimaryTouch.DeltaPosition;
        rb.AddRelativeTorque(new Vector3(0f, touchDeltaPosition.X * TorquePerPixel, 0f));
    }
}
