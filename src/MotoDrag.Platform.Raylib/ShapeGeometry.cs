using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// The built-in shapes as triangle lists. Every shape fills the unit cube centred on its object, so an object's
/// scale is its size in world units: box 1×1×1; cylinder, cone and capsule stand along Y with diameter 1 and
/// height 1 (the cone's tip up, the capsule's end caps a quarter of its height each, round at scale (w, 2w, w));
/// sphere diameter 1; plane 1×1 in XZ facing +Y; torus lying in XZ, outer diameter 1, tube 0.25 thick.
/// </summary>
internal static class ShapeGeometry
{
    private const int Segments = 28;

    public static MeshData Build(MeshShape shape) => shape switch
    {
        MeshShape.Cylinder => Cylinder(),
        MeshShape.Sphere => Sphere(),
        MeshShape.Cone => Cone(),
        MeshShape.Capsule => Capsule(),
        MeshShape.Plane => Plane(),
        MeshShape.Torus => Torus(),
        _ => Box(),
    };

    private sealed class Builder
    {
        public readonly List<Vector3> P = new();
        public readonly List<Vector3> N = new();
        public readonly List<ushort> I = new();

        public int Add(Vector3 p, Vector3 n)
        {
            P.Add(p);
            N.Add(n);
            return P.Count - 1;
        }

        public void Tri(int a, int b, int c)
        {
            I.Add((ushort)a);
            I.Add((ushort)b);
            I.Add((ushort)c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Tri(a, b, c);
            Tri(a, c, d);
        }

        public MeshData Done() => new(P.ToArray(), N.ToArray(), I.ToArray());
    }

    private static MeshData Box()
    {
        var b = new Builder();
        Span<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Two axes spanning the face, ordered so the winding is counter-clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var i0 = b.Add(c - u * 0.5f - v * 0.5f, n);
            var i1 = b.Add(c + u * 0.5f - v * 0.5f, n);
            var i2 = b.Add(c + u * 0.5f + v * 0.5f, n);
            var i3 = b.Add(c - u * 0.5f + v * 0.5f, n);
            b.Quad(i0, i1, i2, i3);
        }
        return b.Done();
    }

    private static Vector3 Around(int i, float radius, float y)
    {
        var a = i * MathF.Tau / Segments;
        return new Vector3(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius);
    }

    private static void Cap(Builder b, float y, float radius, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.Add(new Vector3(0, y, 0), n);
        var first = b.P.Count;
        for (var i = 0; i <= Segments; i++) b.Add(Around(i, radius, y), n);
        for (var i = 0; i < Segments; i++)
        {
            if (up) b.Tri(center, first + i, first + i + 1);
            else b.Tri(center, first + i + 1, first + i);
        }
    }

    private static MeshData Cylinder()
    {
        var b = new Builder();
        var first = b.P.Count;
        for (var i = 0; i <= Segments; i++)
        {
            var n = Vector3.Normalize(Around(i, 1, 0));
            b.Add(Around(i, 0.5f, -0.5f), n);
            b.Add(Around(i, 0.5f, 0.5f), n);
        }
        for (var i = 0; i < Segments; i++)
        {
            var k = first + i * 2;
            b.Quad(k, k + 2, k + 3, k + 1);
        }
        Cap(b, 0.5f, 0.5f, true);
        Cap(b, -0.5f, 0.5f, false);
        return b.Done();
    }

    private static MeshData Cone()
    {
        var b = new Builder();
        // Side normals lean up by the slope: radius 0.5 over height 1.
        for (var i = 0; i < Segments; i++)
        {
            var n0 = Vector3.Normalize(Around(i, 1, 0.5f));
            var n1 = Vector3.Normalize(Around(i + 1, 1, 0.5f));
            var nt = Vector3.Normalize(Around(i, 1, 0.5f) + Around(i + 1, 1, 0.5f));
            var a = b.Add(Around(i, 0.5f, -0.5f), n0);
            var c = b.Add(Around(i + 1, 0.5f, -0.5f), n1);
            var t = b.Add(new Vector3(0, 0.5f, 0), Vector3.Normalize(nt));
            b.Tri(a, c, t);
        }
        Cap(b, -0.5f, 0.5f, false);
        return b.Done();
    }

    private static MeshData Sphere() => Ellipsoid(0.5f, 0.5f, 0f);

    // The capsule is a sphere split at the equator with a cylinder between the halves; its caps are
    // squashed to a quarter of the height so the whole shape still fills the unit cube.
    private static MeshData Capsule() => Ellipsoid(0.5f, 0.25f, 0.25f);

    private static MeshData Ellipsoid(float radius, float capHeight, float halfBody)
    {
        var b = new Builder();
        const int rings = 16;
        var rows = new List<int>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            var y = MathF.Cos(phi);
            var s = MathF.Sin(phi);
            var offset = halfBody == 0 ? 0 : r <= rings / 2 ? halfBody : -halfBody;
            // A capsule repeats the equator row so the cylinder band gets its own vertices.
            var copies = halfBody > 0 && r == rings / 2 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                var off = copies == 2 ? (copy == 0 ? halfBody : -halfBody) : offset;
                rows.Add(b.P.Count);
                for (var i = 0; i <= Segments; i++)
                {
                    var dir = Around(i, s, y);
                    var pos = new Vector3(dir.X * radius, dir.Y * capHeight + off, dir.Z * radius);
                    // Normal of an ellipsoid: the gradient, scaled by the inverse squared semi-axes.
                    var n = Vector3.Normalize(new Vector3(dir.X / radius, dir.Y / capHeight, dir.Z / radius));
                    b.Add(pos, n);
                }
            }
        }
        for (var r = 0; r + 1 < rows.Count; r++)
        {
            for (var i = 0; i < Segments; i++)
            {
                var a = rows[r] + i;
                var c = rows[r + 1] + i;
                b.Quad(a, c, c + 1, a + 1);
            }
        }
        return b.Done();
    }

    private static MeshData Plane()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        var i0 = b.Add(new Vector3(-0.5f, 0, -0.5f), n);
        var i1 = b.Add(new Vector3(-0.5f, 0, 0.5f), n);
        var i2 = b.Add(new Vector3(0.5f, 0, 0.5f), n);
        var i3 = b.Add(new Vector3(0.5f, 0, -0.5f), n);
        b.Quad(i0, i1, i2, i3);
        return b.Done();
    }

    private static MeshData Torus()
    {
        var b = new Builder();
        const float ring = 0.375f, tube = 0.125f;
        const int sides = 16;
        for (var i = 0; i <= Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            for (var j = 0; j <= sides; j++)
            {
                var t = j * MathF.Tau / sides;
                var n = dir * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Add(dir * ring + n * tube, n);
            }
        }
        for (var i = 0; i < Segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = i * (sides + 1) + j;
                var c = (i + 1) * (sides + 1) + j;
                b.Quad(a, c, c + 1, a + 1);
            }
        }
        return b.Done();
    }
}
