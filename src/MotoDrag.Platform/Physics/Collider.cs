using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Physics;

/// <summary>A volume in object space. Triggers raise enter / stay / exit against every other collider.</summary>
public abstract class Collider : Component
{
    private static int nextId;
    internal int Id = Interlocked.Increment(ref nextId);

    public bool IsTrigger;
    public Vector3 Center;

    /// <summary>The body that owns this collider: on the same object or the nearest ancestor.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
    public string Tag => GameObject.Tag;
    public string Name => GameObject.Name;

    /// <summary>World-space axis-aligned bounds enclosing the volume.</summary>
    public abstract void WorldBounds(out Vector3 min, out Vector3 max);

    protected internal override Component CloneForInstantiate()
    {
        var c = (Collider)base.CloneForInstantiate();
        c.Id = Interlocked.Increment(ref nextId);
        return c;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    public override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Transform.WorldMatrix;
        var c = Vector3.Transform(Center, m);
        var h = Size * 0.5f;
        // Extent of a transformed box: the absolute matrix applied to the half size.
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        min = c - e;
        max = c + e;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    public override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Transform.WorldMatrix;
        var c = Vector3.Transform(Center, m);
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        var r = new Vector3(Radius * scale);
        min = c - r;
        max = c + r;
    }
}
