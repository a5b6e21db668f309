using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.content;

/// <summary>
/// Merges shapes that never move into one mesh per material, so a whole street of buildings costs a handful of
/// draws instead of hundreds. Positions are in the space of the object the batch is flushed under.
/// </summary>
/// <remarks>
/// With a chunk size the merging is also per patch of ground (x and z), so the renderer can leave out the patches
/// the camera does not see. A shape goes to the patch its centre is in, on the finest grid whose cells are at least
/// as wide as the shape, so a patch's mesh reaches at most half a cell past its cell and big shapes (peaks, the
/// ground) do not stretch a small patch over the whole place.
/// </remarks>
public sealed class StaticBatch
{
    // The index type is 16-bit: a mesh is closed before it passes this many vertices.
    private const int MaxVertices = 60000;
    // Past this many doublings a shape spans the place anyway: it goes to one patch for all.
    private const int Levels = 5;

    private readonly float chunk;
    private readonly List<(Material Material, CellKey Cell, MeshBuilder Builder)> open = new();
    private readonly Dictionary<(Material, CellKey), int> openIndex = new();
    private readonly List<(Material Material, MeshData Mesh)> done = new();
    private readonly Dictionary<MeshData, (Vector3 Center, Vector3 Extent)> bounds = new();

    private (float FloorTop, float MinX, float MaxX, float MinZ, float MaxZ, float LowestEye)? hidden;
    private Func<Vector3, Vector3, Vector3, bool>? keepTriangle;

    private readonly record struct CellKey(int Level, int X, int Z);

    /// <param name="chunkSize">Width of the finest patch in units; 0 merges over the whole batch.</param>
    public StaticBatch(float chunkSize = 0) => chunk = chunkSize;

    public int ShapeCount { get; private set; }

    public void Add(MeshData shape, Material material, Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Add(shape, material, Matrix(position, size, eulerDegrees));

    public void Add(MeshData shape, Material material, Matrix4x4 m)
    {
        var builder = BuilderFor(material, CellOf(shape, m), shape.Positions.Length);
        if (hidden == null) builder.Append(shape, m);
        else builder.Append(shape, m, keepTriangle!);
        ShapeCount++;
    }

    /// <summary>
    /// Leaves out the triangles no camera above <paramref name="lowestEye"/> can see: those wholly under an opaque
    /// floor (its top at <paramref name="floorTop"/>, over the x and z ranges given) and the ones facing down
    /// below the lowest eye, which are always seen from behind.
    /// </summary>
    public void HideUnseen(float floorTop, float minX, float maxX, float minZ, float maxZ, float lowestEye)
    {
        hidden = (floorTop, minX, maxX, minZ, maxZ, lowestEye);
        keepTriangle = Seen;
    }

    private bool Seen(Vector3 a, Vector3 b, Vector3 c)
    {
        var (floorTop, minX, maxX, minZ, maxZ, lowestEye) = hidden!.Value;
        var top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        // A level face looking down has every eye above it behind it.
        var n = Vector3.Cross(b - a, c - a);
        var level = MathF.Abs(n.X) + MathF.Abs(n.Z) <= 1e-4f * -n.Y;
        if (top < lowestEye && level) return false;
        if (top >= floorTop) return true;
        return !(Inside(a) && Inside(b) && Inside(c));

        bool Inside(Vector3 p) => p.X >= minX && p.X <= maxX && p.Z >= minZ && p.Z <= maxZ;
    }

    public static Matrix4x4 Matrix(Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromQuaternion(Transform.EulerToQuaternion(eulerDegrees))
        * Matrix4x4.CreateTranslation(position);

    private CellKey CellOf(MeshData shape, in Matrix4x4 m)
    {
        if (chunk <= 0) return default;
        var (localCenter, localExtent) = BoundsOf(shape);
        var center = Vector3.Transform(localCenter, m);
        // The half-size of the moved box: each axis gathers the absolute reach of the three local ones.
        var extentX = MathF.Abs(m.M11) * localExtent.X + MathF.Abs(m.M21) * localExtent.Y + MathF.Abs(m.M31) * localExtent.Z;
        var extentZ = MathF.Abs(m.M13) * localExtent.X + MathF.Abs(m.M23) * localExtent.Y + MathF.Abs(m.M33) * localExtent.Z;
        var size = 2f * MathF.Max(extentX, extentZ);
        var level = 0;
        var cell = chunk;
        while (cell < size && level < Levels)
        {
            level++;
            cell *= 2f;
        }
        if (cell < size) return new CellKey(Levels + 1, 0, 0);
        // The grid is shifted half a cell so the road down the middle of z stays in one row of patches.
        return new CellKey(level, (int)MathF.Floor(center.X / cell), (int)MathF.Floor(center.Z / cell + 0.5f));
    }

    private (Vector3, Vector3) BoundsOf(MeshData shape)
    {
        if (bounds.TryGetValue(shape, out var b)) return b;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in shape.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        if (shape.Positions.Length == 0) min = max = Vector3.Zero;
        b = ((min + max) * 0.5f, (max - min) * 0.5f);
        bounds[shape] = b;
        return b;
    }

    private MeshBuilder BuilderFor(Material material, CellKey cell, int extra)
    {
        if (openIndex.TryGetValue((material, cell), out var i))
        {
            if (open[i].Builder.VertexCount + extra <= MaxVertices) return open[i].Builder;
            done.Add((material, open[i].Builder.ToMesh()));
            var fresh = new MeshBuilder();
            open[i] = (material, cell, fresh);
            return fresh;
        }
        var b = new MeshBuilder();
        openIndex[(material, cell)] = open.Count;
        open.Add((material, cell, b));
        return b;
    }

    /// <summary>Creates one child per merged mesh under <paramref name="parent"/>; returns how many.</summary>
    public int Flush(GameObject parent, string name, bool castShadow = false)
    {
        // Shapes wholly out of sight leave nothing behind.
        foreach (var (m, _, b) in open)
            if (b.VertexCount > 0) done.Add((m, b.ToMesh()));
        open.Clear();
        openIndex.Clear();
        var n = 0;
        foreach (var (material, mesh) in done)
        {
            var o = parent.AddChild($"{name}_{material.Name}_{n++}");
            o.AddComponent(new MeshRenderer { Shape = MeshShape.Custom, Mesh = mesh, Material = material, CastShadow = castShadow });
        }
        done.Clear();
        ShapeCount = 0;
        return n;
    }
}
