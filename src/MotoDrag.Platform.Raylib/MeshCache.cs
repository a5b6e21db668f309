using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>GPU copies of the built-in shapes and of meshes built in code, each uploaded once.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Mesh[] shapes = new Mesh[(int)MeshShape.Custom + 1];
    private readonly bool[] shapeReady = new bool[(int)MeshShape.Custom + 1];
    private sealed class Uploaded
    {
        public Mesh Mesh;
        public Vector3 Center;
        public Vector3 Extent;
        public bool DoubleSided;
        public long LastUsed;
    }

    private readonly Dictionary<int, Uploaded> custom = new();
    private readonly List<int> unused = new();
    private long frame;
    private readonly HashSet<int> rejected = new();
    private readonly EngineLog log;

    public MeshCache(EngineLog log) => this.log = log;

    public Mesh Shape(MeshShape shape)
    {
        var i = (int)shape;
        if ((uint)i >= (uint)shapes.Length || shape == MeshShape.Custom) i = (int)MeshShape.Box;
        if (!shapeReady[i])
        {
            shapes[i] = Upload(ShapeGeometry.Build((MeshShape)i));
            shapeReady[i] = true;
        }
        return shapes[i];
    }

    /// <summary>The uploaded copy of a code-built mesh; false when its data is unusable (logged once).</summary>
    /// <remarks><paramref name="center"/> and <paramref name="extent"/> are the middle and the half-size of the mesh's box.</remarks>
    public bool TryGet(MeshData data, out Mesh mesh, out Vector3 extent, out Vector3 center, out bool doubleSided)
    {
        doubleSided = true;
        if (custom.TryGetValue(data.Id, out var entry))
        {
            entry.LastUsed = frame;
            mesh = entry.Mesh;
            center = entry.Center;
            extent = entry.Extent;
            doubleSided = entry.DoubleSided;
            return true;
        }
        mesh = default;
        extent = default;
        center = default;
        if (rejected.Contains(data.Id)) return false;
        var problem = Validate(data);
        if (problem != null)
        {
            rejected.Add(data.Id);
            log.Write($"Mesh {data.Id} is not drawn: {problem}");
            return false;
        }
        var flip = false;
        doubleSided = data.Normals.Length != data.Positions.Length || !ConsistentWinding(data, out flip);
        mesh = Upload(data, flip);
        (center, extent) = Bounds(data);
        custom[data.Id] = new Uploaded { Mesh = mesh, Center = center, Extent = extent, DoubleSided = doubleSided, LastUsed = frame };
        return true;
    }

    public void NextFrame() => frame++;

    /// <summary>Frees code-built meshes nothing has drawn for <paramref name="frames"/> frames (left behind by unloaded scenes).</summary>
    public void ForgetUnused(long frames)
    {
        unused.Clear();
        foreach (var (id, u) in custom)
            if (frame - u.LastUsed > frames) unused.Add(id);
        for (var i = 0; i < unused.Count; i++)
        {
            UnloadMesh(custom[unused[i]].Mesh);
            custom.Remove(unused[i]);
        }
    }

    private static string? Validate(MeshData d)
    {
        if (d.Positions.Length == 0 || d.Indices.Length == 0) return "it has no triangles";
        if (d.Positions.Length > ushort.MaxValue) return "it has more than 65535 vertices";
        if (d.Indices.Length % 3 != 0) return "its index count is not a multiple of 3";
        if (d.Colors != null && d.Colors.Length != d.Positions.Length) return $"it has {d.Colors.Length} colours for {d.Positions.Length} vertices";
        foreach (var i in d.Indices)
            if (i >= d.Positions.Length) return $"index {i} is past its {d.Positions.Length} vertices";
        return null;
    }

    // The box of the vertices: a long strip of merged scenery is culled far tighter by its box than by a sphere.
    private static (Vector3, Vector3) Bounds(MeshData d)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in d.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }

    /// <summary>
    /// Whether (nearly) every triangle winds the same way about its normals: then back faces can be culled,
    /// with the triangles turned round (<paramref name="flip"/>) when they all wind clockwise.
    /// </summary>
    internal static bool ConsistentWinding(MeshData d, out bool flip)
    {
        int ccw = 0, cw = 0;
        for (var t = 0; t + 2 < d.Indices.Length; t += 3)
        {
            int a = d.Indices[t], b = d.Indices[t + 1], c = d.Indices[t + 2];
            var ab = d.Positions[b] - d.Positions[a];
            var ac = d.Positions[c] - d.Positions[a];
            var face = Vector3.Cross(ab, ac);
            // A sliver (a sphere's pole, where rounding pulls the corners a hair apart) has no winding to speak of.
            if (face.LengthSquared() <= 1e-10f * ab.LengthSquared() * ac.LengthSquared()) continue;
            var dot = Vector3.Dot(face, d.Normals[a] + d.Normals[b] + d.Normals[c]);
            if (dot > 1e-9f) ccw++;
            else if (dot < -1e-9f) cw++;
        }
        flip = cw > ccw;
        var total = ccw + cw;
        return total > 0 && Math.Max(ccw, cw) >= total * 0.98;
    }

    private static Mesh Upload(MeshData d, bool flip = false)
    {
        var normals = d.Normals.Length == d.Positions.Length ? d.Normals : SmoothNormals(d);
        var mesh = new Mesh(d.Positions.Length, d.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (d.Colors != null) mesh.AllocColors();
        for (var i = 0; i < d.Positions.Length; i++)
        {
            var p = d.Positions[i];
            var n = normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = 0;
            mesh.TexCoords[i * 2 + 1] = 0;
            if (d.Colors == null) continue;
            // Through bytes as a material's colour goes, so a tinted shape keeps the shade it had on its own.
            var c = UiRenderer.ToRl(d.Colors[i], 1);
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
        }
        for (var i = 0; i < d.Indices.Length; i++) mesh.Indices[i] = d.Indices[i];
        if (flip)
            for (var i = 0; i + 2 < d.Indices.Length; i += 3) (mesh.Indices[i + 1], mesh.Indices[i + 2]) = (mesh.Indices[i + 2], mesh.Indices[i + 1]);
        UploadMesh(ref mesh, false);
        return mesh;
    }

    // Meshes built without normals (or with a wrong count) still light smoothly.
    private static Vector3[] SmoothNormals(MeshData d)
    {
        var n = new Vector3[d.Positions.Length];
        for (var i = 0; i + 2 < d.Indices.Length; i += 3)
        {
            int a = d.Indices[i], b = d.Indices[i + 1], c = d.Indices[i + 2];
            var f = Vector3.Cross(d.Positions[b] - d.Positions[a], d.Positions[c] - d.Positions[a]);
            n[a] += f;
            n[b] += f;
            n[c] += f;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public void Dispose()
    {
        for (var i = 0; i < shapes.Length; i++)
            if (shapeReady[i]) UnloadMesh(shapes[i]);
        foreach (var m in custom.Values) UnloadMesh(m.Mesh);
        custom.Clear();
        Array.Clear(shapeReady);
    }
}
