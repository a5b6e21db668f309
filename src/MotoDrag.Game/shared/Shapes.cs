using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>
/// Primitive parts of models: placed built-in shapes (<see cref="Add"/>, <see cref="Wheel"/>) and
/// low-poly unit shapes built in code, centred on the origin and one unit across, so a transform's scale is
/// the shape's size. Built once per process and shared by every scene.
/// </summary>
public static class Shapes
{
    public static GameObject Add(GameObject parent, string name, MeshShape shape, Material material,
        Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        return o;
    }

    /// <summary>A wheel: a dark tyre torus round a lighter hub, standing upright and rolling along x.</summary>
    public static GameObject Wheel(GameObject parent, string name, Vector3 position, float diameter, Material tyre, Material hub, float width = 0.3f)
    {
        var w = parent.AddChild(name);
        w.Transform.LocalPosition = position;
        Add(w, name + "_tyre", MeshShape.Torus, tyre, Vector3.Zero, new Vector3(diameter, width * 2.5f, diameter), new Vector3(90, 0, 0));
        Add(w, name + "_hub", MeshShape.Cylinder, hub, Vector3.Zero, new Vector3(diameter * 0.62f, width * 0.8f, diameter * 0.62f), new Vector3(90, 0, 0));
        return w;
    }

    private static readonly Lazy<MeshData> box = new(() => BuildBox());
    private static readonly Lazy<MeshData> cylinder = new(() => BuildCylinder(14, 1f));
    private static readonly Lazy<MeshData> cylinderLow = new(() => BuildCylinder(8, 1f));
    private static readonly Lazy<MeshData> cylinderTiny = new(() => BuildCylinder(6, 1f));
    private static readonly Lazy<MeshData> cone = new(() => BuildCylinder(12, 0f));
    private static readonly Lazy<MeshData> coneLow = new(() => BuildCylinder(6, 0f));
    private static readonly Lazy<MeshData> sphere = new(() => BuildSphere(12, 8));
    private static readonly Lazy<MeshData> sphereLow = new(() => BuildSphere(7, 5));
    private static readonly Lazy<MeshData> sphereTiny = new(() => BuildSphere(5, 3));
    private static readonly Lazy<MeshData> tyre = new(() => BuildTorus(20, 8, TyreTube));
    private static readonly Lazy<MeshData> wedge = new(() => BuildWedge());
    private static readonly Lazy<MeshData> capsule = new(() => BuildCapsule());
    private static readonly Lazy<MeshData> quad = new(() => BuildQuad());

    /// <summary>A cube from -0.5 to 0.5 on each axis, flat shaded.</summary>
    public static MeshData Box => box.Value;
    /// <summary>A cylinder along y, radius 0.5, height 1, smooth sides.</summary>
    public static MeshData Cylinder => cylinder.Value;
    /// <summary>An eight-sided cylinder for scenery seen from afar.</summary>
    public static MeshData CylinderLow => cylinderLow.Value;
    /// <summary>A six-sided cylinder for props repeated by the hundred.</summary>
    public static MeshData CylinderTiny => cylinderTiny.Value;
    /// <summary>A cone along y: base of radius 0.5 at y = -0.5, tip at y = 0.5.</summary>
    public static MeshData Cone => cone.Value;
    /// <summary>A six-sided cone: pines, dunes and peaks.</summary>
    public static MeshData ConeLow => coneLow.Value;
    /// <summary>A sphere of diameter 1.</summary>
    public static MeshData Sphere => sphere.Value;
    public static MeshData SphereLow => sphereLow.Value;
    /// <summary>A five-sided ball for the many small round things far from the camera (heads in the crowd).</summary>
    public static MeshData SphereTiny => sphereTiny.Value;
    /// <summary>A tyre: a torus around the z axis, outer diameter 1, its tube <see cref="TyreTube"/> across (also its depth along z).</summary>
    public static MeshData Tyre => tyre.Value;
    public const float TyreTube = 0.2f;
    /// <summary>A ramp: the unit box with its top sloping from full height at -x to nothing at +x.</summary>
    public static MeshData Wedge => wedge.Value;
    /// <summary>A one-sided square in the xy plane facing +z: windows, signs, anything seen from one side only.</summary>
    public static MeshData Quad => quad.Value;

    private static MeshData BuildQuad()
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0));
        return b.ToMesh();
    }

    /// <summary>A rounded limb along y: one unit long and one across, so its scale gives length and thickness.</summary>
    public static MeshData Capsule => capsule.Value;

    // An open tube between two half balls: the balls' inner halves and the tube's ends would lie inside.
    private static MeshData BuildCapsule()
    {
        var b = new MeshBuilder();
        b.Append(BuildCylinder(10, 1f, ends: false), Matrix4x4.CreateScale(1f, 0.6f, 1f));
        b.Append(BuildSphere(10, 6, 0, 3), Matrix4x4.CreateScale(1f, 0.4f, 1f) * Matrix4x4.CreateTranslation(0, 0.3f, 0));
        b.Append(BuildSphere(10, 6, 3, 6), Matrix4x4.CreateScale(1f, 0.4f, 1f) * Matrix4x4.CreateTranslation(0, -0.3f, 0));
        return b.ToMesh();
    }

    private static MeshData BuildBox()
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f));
        b.Quad(new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f));
        b.Quad(new(0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f));
        b.Quad(new(-0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f));
        b.Quad(new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f));
        b.Quad(new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f));
        return b.ToMesh();
    }

    private static MeshData BuildWedge()
    {
        var b = new MeshBuilder();
        Vector3 a0 = new(-0.5f, -0.5f, 0.5f), a1 = new(0.5f, -0.5f, 0.5f), a2 = new(-0.5f, 0.5f, 0.5f);
        Vector3 c0 = new(-0.5f, -0.5f, -0.5f), c1 = new(0.5f, -0.5f, -0.5f), c2 = new(-0.5f, 0.5f, -0.5f);
        b.Triangle(a0, a1, a2);
        b.Triangle(c1, c0, c2);
        b.Quad(a2, a1, c1, c2);
        b.Quad(c0, a0, a2, c2);
        b.Quad(c0, c1, a1, a0);
        return b.ToMesh();
    }

    /// <summary>A cylinder (top radius 0.5) or a cone (top radius 0) with flat caps.</summary>
    private static MeshData BuildCylinder(int segments, float topScale, bool ends = true)
    {
        var b = new MeshBuilder();
        var slope = 0.5f * (1f - topScale);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vector3 d0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var bottom0 = d0 * 0.5f + new Vector3(0, -0.5f, 0);
            var bottom1 = d1 * 0.5f + new Vector3(0, -0.5f, 0);
            var top0 = d0 * 0.5f * topScale + new Vector3(0, 0.5f, 0);
            var top1 = d1 * 0.5f * topScale + new Vector3(0, 0.5f, 0);
            var s = b.Vertex(bottom0, n0);
            b.Vertex(bottom1, n1);
            b.Vertex(top1, n1);
            b.Vertex(top0, n0);
            b.Indices(s, s + 2, s + 1);
            // A cone's side is one triangle: the quad's other half would have no area at the tip.
            if (topScale > 0f) b.Indices(s, s + 3, s + 2);
            if (!ends) continue;
            b.Triangle(new(0, -0.5f, 0), bottom0, bottom1);
            if (topScale > 0f) b.Triangle(new(0, 0.5f, 0), top1, top0);
        }
        return b.ToMesh();
    }

    /// <summary>A ball of <paramref name="stacks"/> bands from the top pole down, or only bands <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static MeshData BuildSphere(int slices, int stacks, int from = 0, int to = -1)
    {
        if (to < 0) to = stacks;
        var b = new MeshBuilder();
        for (var j = from; j <= to; j++)
        {
            var phi = MathF.PI * j / stacks;
            for (var i = 0; i <= slices; i++)
            {
                var theta = MathF.Tau * i / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }
        for (var j = 0; j < to - from; j++)
            for (var i = 0; i < slices; i++)
            {
                var a = j * (slices + 1) + i;
                var c = a + slices + 1;
                // Next to a pole a band's quads are triangles: their other halves would have no area.
                if (from + j > 0) b.Indices(a, a + 1, c);
                if (from + j + 1 < stacks) b.Indices(a + 1, c + 1, c);
            }
        return b.ToMesh();
    }

    /// <summary>A torus around z with outer radius 0.5 and the given tube radius.</summary>
    private static MeshData BuildTorus(int ring, int tube, float tubeRadius)
    {
        var b = new MeshBuilder();
        var major = 0.5f - tubeRadius * 0.5f;
        var minor = tubeRadius * 0.5f;
        for (var i = 0; i <= ring; i++)
        {
            var u = MathF.Tau * i / ring;
            var dir = new Vector3(MathF.Cos(u), MathF.Sin(u), 0);
            for (var j = 0; j <= tube; j++)
            {
                var v = MathF.Tau * j / tube;
                var n = dir * MathF.Cos(v) + new Vector3(0, 0, MathF.Sin(v));
                b.Vertex(dir * major + n * minor, n);
            }
        }
        for (var i = 0; i < ring; i++)
            for (var j = 0; j < tube; j++)
            {
                var a = i * (tube + 1) + j;
                var c = a + tube + 1;
                b.Indices(a, c, a + 1, a + 1, c, c + 1);
            }
        return b.ToMesh();
    }
}

/// <summary>Collects vertices and triangles; the winding is counter-clockwise seen from outside.</summary>
/// <remarks>Vertex colours are kept only once a tinted shape is appended; the vertices before it read white.</remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<ushort> indices = new();
    private List<Color>? colors;
    private Color tint = Color.White;

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 p, Vector3 n)
    {
        positions.Add(p);
        normals.Add(n);
        colors?.Add(tint);
        return positions.Count - 1;
    }

    // The colour the vertices added from now on carry.
    private void Tint(Color? c)
    {
        tint = c ?? Color.White;
        if (c == null || colors != null) return;
        colors = new List<Color>(positions.Count + 64);
        for (var i = 0; i < positions.Count; i++) colors.Add(Color.White);
    }

    public void Indices(params int[] list)
    {
        foreach (var i in list) indices.Add((ushort)i);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var s = Vertex(a, n);
        Vertex(b, n);
        Vertex(c, n);
        Indices(s, s + 1, s + 2);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var s = Vertex(a, n);
        Vertex(b, n);
        Vertex(c, n);
        Vertex(d, n);
        Indices(s, s + 1, s + 2, s, s + 2, s + 3);
    }

    /// <summary>Appends a whole mesh moved by a matrix (normals by its inverse transpose), tinted if a colour is given.</summary>
    public void Append(MeshData mesh, Matrix4x4 m, Color? tint = null)
    {
        if (mesh.Positions.Length == 0) return;
        Tint(tint);
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        var baseIndex = positions.Count;
        var src = mesh.Positions;
        var srcN = mesh.Normals;
        for (var i = 0; i < src.Length; i++)
        {
            var n = Vector3.TransformNormal(srcN[i], nm);
            Vertex(Vector3.Transform(src[i], m), n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
        }
        // A mirrored matrix turns the winding inside out; swap two corners to keep faces outward.
        var flip = m.GetDeterminant() < 0;
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            indices.Add((ushort)(baseIndex + idx[i]));
            indices.Add((ushort)(baseIndex + (flip ? idx[i + 2] : idx[i + 1])));
            indices.Add((ushort)(baseIndex + (flip ? idx[i + 1] : idx[i + 2])));
        }
    }

    /// <summary>
    /// Appends the triangles of a mesh moved by a matrix that <paramref name="keep"/> accepts (given the moved
    /// corners, wound outward), with only the vertices they use.
    /// </summary>
    public void Append(MeshData mesh, Matrix4x4 m, Func<Vector3, Vector3, Vector3, bool> keep, Color? tint = null)
    {
        Tint(tint);
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        var flip = m.GetDeterminant() < 0;
        var src = mesh.Positions;
        var moved = new Vector3[src.Length];
        for (var i = 0; i < src.Length; i++) moved[i] = Vector3.Transform(src[i], m);
        var remap = new int[src.Length];
        Array.Fill(remap, -1);
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = flip ? idx[t + 2] : idx[t + 1], c = flip ? idx[t + 1] : idx[t + 2];
            if (!keep(moved[a], moved[b], moved[c])) continue;
            foreach (var v in new[] { a, b, c })
            {
                if (remap[v] < 0)
                {
                    var n = Vector3.TransformNormal(mesh.Normals[v], nm);
                    remap[v] = Vertex(moved[v], n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                }
                indices.Add((ushort)remap[v]);
            }
        }
    }

    public MeshData ToMesh() => new(positions.ToArray(), normals.ToArray(), indices.ToArray(), colors?.ToArray());
}
