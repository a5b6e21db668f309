using System.Numerics;
using System.Runtime.CompilerServices;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>
/// Merges shapes that never move into one mesh per material, so a whole street of buildings costs a handful of
/// draws instead of hundreds. Positions are in the space of the object the batch is flushed under.
/// </summary>
/// <remarks>
/// With a chunk size the merging is also per patch of ground (x and z), so the renderer can leave out the patches
/// the camera does not see. A shape goes to the patch its centre is in, on the finest grid whose cells are at least
/// as wide as the shape, so a patch's mesh reaches at most half a cell past its cell and big shapes (peaks, the
/// ground) do not stretch a small patch over the whole place.
/// Tinting by vertex goes further: opaque materials that glow in their own colour or not at all share one material
/// of each kind, every shape's colour kept in its vertices, so a street of many colours is one or two draws a
/// patch. The materials' colours are read as the shapes are added: only for materials nothing changes later.
/// </remarks>
public sealed class StaticBatch
{
    // The index type is 16-bit: a mesh is closed before it passes this many vertices.
    private const int MaxVertices = 60000;
    // Past this many doublings a shape spans the place anyway: it goes to one patch for all.
    private const int Levels = 5;

    private readonly float chunk;
    private readonly bool tintByVertex;
    private Material? plainShared, glowShared;
    private HashSet<Material>? apart;
    private readonly List<(Material Material, CellKey Cell, MeshBuilder Builder)> open = new();
    private readonly Dictionary<(Material, CellKey), int> openIndex = new();
    private readonly List<(Material Material, MeshData Mesh, bool Details)> done = new();
    private readonly Dictionary<MeshData, (Vector3 Center, Vector3 Extent)> bounds = new();

    private (float FloorTop, float MinX, float MaxX, float MinZ, float MaxZ, Vector3 EyesMin, Vector3 EyesMax)? hidden;
    private Func<Vector3, Vector3, Vector3, bool>? keepTriangle;

    private readonly record struct CellKey(int Level, int X, int Z, int Group, bool Details);

    /// <summary>What a kept batch merged: its meshes in order, with their materials (the tinting ones its own).</summary>
    private sealed record Merged(List<(Material Material, MeshData Mesh, bool Details)> Meshes);

    // Kept merges by material library (one per engine, so a test's engine never sees another's materials), the
    // most recent last; a few, so a career that rides every place keeps no more than the last ones' meshes.
    private const int MergesKept = 2;
    private static readonly ConditionalWeakTable<MaterialLibrary, List<(string Key, Merged Merged)>> kept = new();
    private readonly (MaterialLibrary Library, string Key)? keepAs;
    private readonly Merged? reused;
    private int group, groupsBegun;
    private bool details;

    /// <param name="chunkSize">Width of the finest patch in units; 0 merges over the whole batch.</param>
    /// <param name="tintByVertex">Merges materials that differ only in colour (see the remarks).</param>
    /// <param name="keepIn">With <paramref name="keepAs"/>, for shapes that come out the same on every build (a place
    /// laid out from its own seed, its materials' colours never changed): the merged meshes are kept for the
    /// library's engine, and a later batch of the same name adds nothing and flushes those, so a scene built
    /// again skips the merging (a drag strip's 26 MB) and draws meshes already on the GPU.</param>
    public StaticBatch(float chunkSize = 0, bool tintByVertex = false, MaterialLibrary? keepIn = null, string? keepAs = null)
    {
        chunk = chunkSize;
        this.tintByVertex = tintByVertex;
        if (keepIn == null || keepAs == null) return;
        this.keepAs = (keepIn, keepAs);
        var list = kept.GetOrCreateValue(keepIn);
        var i = list.FindIndex(k => k.Key == keepAs);
        if (i < 0) return;
        reused = list[i].Merged;
        list.Add(list[i]);
        list.RemoveAt(i);
    }

    /// <summary>True when this batch flushes meshes kept from an earlier build: what is added is not merged again.</summary>
    public bool Reused => reused != null;

    public int ShapeCount { get; private set; }

    /// <summary>Leaves a material out of the tinting by vertex: its colour changes later (a bike's paint).</summary>
    public void KeepApart(Material m) => (apart ??= new HashSet<Material>()).Add(m);

    /// <summary>
    /// The shapes added until <see cref="EndGroup"/> merge only among themselves: a tight cluster (a crowd) gets a
    /// box of its own, which the renderer leaves out once the camera has passed it, instead of sharing a patch's.
    /// </summary>
    public void BeginGroup() => group = ++groupsBegun;

    public void EndGroup() => group = 0;

    /// <summary>
    /// The shapes added until <see cref="EndDetails"/> lie on other surfaces (windows, paint): they merge apart and
    /// are not drawn wholly past the fog's end, where the surfaces under them hide them.
    /// </summary>
    public void BeginDetails() => details = true;

    public void EndDetails() => details = false;

    public void Add(MeshData shape, Material material, Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Add(shape, material, Matrix(position, size, eulerDegrees));

    public void Add(MeshData shape, Material material, Matrix4x4 m)
    {
        if (reused != null)
        {
            ShapeCount++;
            return;
        }
        var (shared, tint) = Shared(material);
        var builder = BuilderFor(shared, CellOf(shape, m), shape.Positions.Length);
        if (hidden == null) builder.Append(shape, m, tint);
        else builder.Append(shape, m, keepTriangle!, tint);
        ShapeCount++;
    }

    /// <summary>
    /// Leaves out the triangles no camera inside the box from <paramref name="eyesMin"/> to <paramref name="eyesMax"/>
    /// can see: those wholly under an opaque floor (its top at <paramref name="floorTop"/>, over the x and z ranges
    /// given) and those every eye sees from behind (faces turned away from the road, the tops of tall buildings, the
    /// undersides of what stands on the ground), which the GL would shade and then throw away.
    /// </summary>
    public void HideUnseen(float floorTop, float minX, float maxX, float minZ, float maxZ, Vector3 eyesMin, Vector3 eyesMax)
    {
        hidden = (floorTop, minX, maxX, minZ, maxZ, eyesMin, eyesMax);
        keepTriangle = Seen;
    }

    private bool Seen(Vector3 a, Vector3 b, Vector3 c)
    {
        var (floorTop, minX, maxX, minZ, maxZ, eyesMin, eyesMax) = hidden!.Value;
        // The eye that sees most of a face's front is the corner of the box furthest out along its normal.
        var n = Vector3.Cross(b - a, c - a);
        var corner = new Vector3(n.X > 0 ? eyesMax.X : eyesMin.X, n.Y > 0 ? eyesMax.Y : eyesMin.Y, n.Z > 0 ? eyesMax.Z : eyesMin.Z);
        if (Vector3.Dot(n, corner - a) <= 0 && n.LengthSquared() > 0) return false;
        var top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        if (top >= floorTop) return true;
        return !(Inside(a) && Inside(b) && Inside(c));

        bool Inside(Vector3 p) => p.X >= minX && p.X <= maxX && p.Z >= minZ && p.Z <= maxZ;
    }

    // See-through and unlit materials, and those with a glow of another colour, keep their own draws.
    private (Material Material, Color? Tint) Shared(Material m)
    {
        if (!tintByVertex || m.Unlit || m.Color.A < 0.995f || apart?.Contains(m) == true) return (m, null);
        if (m.Emission == Color.Black) return (plainShared ??= new Material("tinted"), m.Color);
        if (m.Emission == m.Color) return (glowShared ??= new Material("tinted_glow") { Emission = Color.White }, m.Color);
        return (m, null);
    }

    public static Matrix4x4 Matrix(Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromQuaternion(Transform.EulerToQuaternion(eulerDegrees))
        * Matrix4x4.CreateTranslation(position);

    private CellKey CellOf(MeshData shape, in Matrix4x4 m)
    {
        if (chunk <= 0) return new CellKey(0, 0, 0, group, details);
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
        if (cell < size) return new CellKey(Levels + 1, 0, 0, group, details);
        // The grid is shifted half a cell so the road down the middle of z stays in one row of patches.
        return new CellKey(level, (int)MathF.Floor(center.X / cell), (int)MathF.Floor(center.Z / cell + 0.5f), group, details);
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
            done.Add((material, open[i].Builder.ToMesh(), cell.Details));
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
        foreach (var (m, cell, b) in open)
            if (b.VertexCount > 0) done.Add((m, b.ToMesh(), cell.Details));
        open.Clear();
        openIndex.Clear();
        if (reused != null) done.AddRange(reused.Meshes);
        else if (keepAs is var (library, key))
        {
            var list = kept.GetOrCreateValue(library);
            list.Add((key, new Merged([.. done])));
            if (list.Count > MergesKept) list.RemoveAt(0);
        }
        var n = 0;
        foreach (var (material, mesh, details) in done)
        {
            var o = parent.AddChild($"{name}_{material.Name}_{n++}");
            o.AddComponent(new MeshRenderer { Shape = MeshShape.Custom, Mesh = mesh, Material = material, CastShadow = castShadow, HiddenPastFog = details });
        }
        done.Clear();
        ShapeCount = 0;
        return n;
    }
}
