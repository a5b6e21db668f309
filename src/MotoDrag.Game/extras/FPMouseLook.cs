/*
 * Each frame Update reads the mouse axes and writes new local Euler angles, with axes choosing
 * whether yaw, pitch or both change. Start locks the cursor and OnDestroy releases it. Yaw is
 * added to the transform's current angle, while pitch is accumulated in rotationX, so pitch set by
 * other code is overwritten in the modes that turn it.
 */
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.extras;

public enum RotationAxes { MouseXAndY = 0, MouseX = 1, MouseY = 2 }

/// <summary>Turns its object with the mouse: yaw, pitch (clamped) or both. The cursor is locked while it runs.</summary>
public sealed class FPMouseLook : Component
{
    public RotationAxes axes = RotationAxes.MouseXAndY;
    /// <summary>Degrees per unit of mouse movement.</summary>
    public float sensitivityHor = 9f;
    public float sensitivityVert = 9f;
    public float minimumVert = -45f;
    public float maximumVert = 45f;

    private float rotationX;

    public override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.AngularVelocity = default;
        Engine.Input.CursorLocked = true;
    }

    public override void OnDestroy()
    {
        if (GameObject.Scene != null) Engine.Input.CursorLocked = false;
    }

    public override void Update()
    {
        var input = Engine.Input;
        var mx = input.GetAxis(InputAxis.MouseX);
        var my = input.GetAxis(InputAxis.MouseY);
        var e = Transform.LocalEulerAngles;
        switch (axes)
        {
            case RotationAxes.MouseX:
                Transform.LocalEulerAngles = e with { Y = e.Y + mx * sensitivityHor };
                break;
            case RotationAxes.MouseY:
                rotationX = Math.Clamp(rotationX - my * sensitivityVert, minimumVert, maximumVert);
                Transform.LocalEulerAngles = new(rotationX, e.Y, 0f);
                break;
            default:
                // Subtracting makes positive mouse Y lower the angle. From 40 with my = -1 and the
                // default sensitivity of 9, the sum 49 is clamped to 45; roll is written as 0.
                rotationX = Math.Clamp(rotationX - my * sensitivityVert, minimumVert, maximumVert);
                Transform.LocalEulerAngles = new(rotationX, e.Y + mx * sensitivityHor, 0f);
                break;
        }
    }
}
