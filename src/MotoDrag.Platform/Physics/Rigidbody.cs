/*
 * Holds a body's motion state and gathers the pushes made on it. Lasting pushes add up in the
 * pending force and torque, while sudden ones change the velocity at once. Relative variants first
 * turn the vector from the object's axes to world axes through the matrix helper, then follow the
 * same path.
 */
using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Physics;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>A moving body. Angular quantities are in degrees per second about the local Euler axes.</summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    public float Drag;
    public float AngularDrag = 0.05f;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public bool IsKinematic;

    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // With Mass 2, an Acceleration of 3 adds 6 to PendingForce, while an Impulse of 6 adds 3
        // to Velocity immediately. Impulse divides by Mass, so Mass must not be zero.
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * Mass; break;
            case ForceMode.Impulse: Velocity += force / Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.TransformNormal(force, Transform.WorldMatrix.RotationOnly()), mode);

    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    public void AddRelativeTorque(Vector3 torque) =>
        PendingTorque += Vector3.TransformNormal(torque, Transform.WorldMatrix.RotationOnly());
}

/// <summary>Force and torque applied to the body on the same object every physics step.</summary>
public sealed class ConstantForce : Component
{
    public Vector3 Force;
    public Vector3 RelativeForce;
    public Vector3 Torque;
    public Vector3 RelativeTorque;
}

internal static class MatrixExtensions
{
    /// <summary>
    /// Drops scale as well as translation, so a stretched object does not lengthen the force or
    /// torque it turns.
    /// </summary>
    public static Matrix4x4 RotationOnly(this Matrix4x4 m)
    {
        Matrix4x4.Decompose(m, out _, out var rot, out _);
        return Matrix4x4.CreateFromQuaternion(rot);
    }
}
