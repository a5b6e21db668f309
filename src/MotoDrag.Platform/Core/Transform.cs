/*
 * Stores local position, angles and scale, and works out matrices and directions from them on each
 * read, so nothing cached can go stale. Matrix products apply the left factor first: LocalMatrix
 * scales, rotates, then moves, and WorldMatrix goes on through each ancestor. Position and
 * TransformDirection build on WorldMatrix, so their cost grows with depth in the tree.
 */
using System.Numerics;

namespace MotoDrag.Platform.Core;

/// <summary>Local position, Euler rotation in degrees (applied Z, X, Y as the engine convention) and scale.</summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    public Vector3 LocalPosition;
    public Vector3 LocalEulerAngles;
    public Vector3 LocalScale = Vector3.One;

    public GameObject GameObject => owner;
    public Transform? Parent => owner.Parent?.Transform;

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(LocalEulerAngles);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            // A child at x = 1 under an unrotated root at x = 5 with scale 2 lands at 1 * 2 + 5 =
            // 7.
            var m = LocalMatrix;
            for (var p = owner.Parent; p != null; p = p.Parent)
                m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    public Vector3 Position
    {
        get => owner.Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, owner.Parent.Transform.WorldMatrix);
        // Takes the world point back through the parent's inverse: with that same parent, 7
        // becomes (7 - 5) / 2 = 1.
        set
        {
            if (owner.Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(owner.Parent.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World-space direction of the local axis, for cameras and forces in body axes.</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        var m = WorldMatrix;
        // TransformNormal leaves out translation, and normalizing takes the length change from
        // scale back out.
        return Vector3.Normalize(Vector3.TransformNormal(local, m));
    }

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    public Vector3 Right => TransformDirection(Vector3.UnitX);

    /// <summary>
    /// Moves along the parent's axes; the object's own rotation plays no part.
    /// </summary>
    public void Translate(Vector3 delta) => LocalPosition += delta;
    /// <summary>
    /// Adds angle by angle without wrapping, so 350 plus 20 is stored as 370.
    /// </summary>
    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    public static Quaternion EulerToQuaternion(Vector3 eulerDegrees)
    {
        const float toRad = MathF.PI / 180f;
        // Z first, then X, then Y: the usual game-engine order for yaw/pitch/roll.
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eulerDegrees.Z * toRad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, eulerDegrees.X * toRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, eulerDegrees.Y * toRad);
        return qz * qx * qy;
    }
}
