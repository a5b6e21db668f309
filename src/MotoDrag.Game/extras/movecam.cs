using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.extras;

/// <summary>
/// One finger (the mouse dragged) spins the object's body; two fingers pinch the camera in and out. A mouse has
/// one finger, so the wheel stands in for the second: each notch spreads or closes a pinch.
/// </summary>
// The component keeps its given all-lower-case name.
#pragma warning disable CS8981
public sealed class movecam : Component
{
    public const string MainCameraName = "Main_Camera";
    /// <summary>Local z limits of the camera: spreading stops at the near one, pinching at the far one.</summary>
    public const float NearZ = -0.259f, FarZ = -0.72f;
    public const float ZoomStep = 0.02f;
    /// <summary>Reference pixels a wheel notch moves the imagined fingers apart.</summary>
    public const float PinchPerNotch = 24f;

    public Vector2 touchDeltaPosition;
    public Rigidbody? rb;
    public GameObject? Main_Camera;
    public float lastDistance;

    // Only the change between notches counts, so the imagined distance may run anywhere.
    private float wheelPinch = 1000f;

    public override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        Main_Camera ??= Find(MainCameraName);
        // The wheel's imagined fingers start apart, so the first notch already zooms.
        if (lastDistance == 0f) lastDistance = wheelPinch;
    }

    public override void Update()
    {
        var input = Engine.Input;
        if (input.TouchCount == 1 && input.PrimaryTouch.Phase == TouchPhase.Moved)
        {
            touchDeltaPosition = input.PrimaryTouch.DeltaPosition;
            rb?.AddRelativeTorque(new Vector3(0f, 1f, 0f) * touchDeltaPosition.X * 1.5f);
        }
        if (input.MouseWheel != 0f)
        {
            Pinch(wheelPinch + input.MouseWheel * PinchPerNotch);
            // At a limit the fingers stop where the zoom stopped, so turning back zooms back at once.
            wheelPinch = lastDistance;
        }
    }

    /// <summary>Two fingers <paramref name="d"/> apart on the screen.</summary>
    public void Pinch(float d)
    {
        if (lastDistance == 0f)
        {
            lastDistance = d;
            return;
        }
        if (Main_Camera == null) return;
        var t = Main_Camera.Transform;
        var z = t.LocalPosition.Z;
        if (d > lastDistance && z < NearZ) t.LocalPosition += Vector3.Transform(new Vector3(0, 0, ZoomStep), t.LocalRotation);
        else if (d <= lastDistance && z > FarZ) t.LocalPosition += Vector3.Transform(new Vector3(0, 0, -ZoomStep), t.LocalRotation);
        else return;
        lastDistance = d;
    }
}
#pragma warning restore CS8981
