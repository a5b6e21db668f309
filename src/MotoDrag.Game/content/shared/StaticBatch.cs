using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.content;

/// <summary>
/// Merges shapes that never move into one mesh per material, so a whole street of buildings costs a handful of
/// draws instead of hundreds. Positions are in the space of the object the batch is flushed under.
/// </summary>
public sealed class StaticBatch
{
    // The index type is 16-bit: a mesh is closed before it passes this many vertices.
    private const int MaxVertices = 60000;

    private readonly List<(Material Material, MeshBuilder Builder)> open = new();
    private readonly List<(Material Material, MeshData Mesh)> done = new();

    public int ShapeCount { get; private set; }

    public void Add(MeshData shape, Material material, Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Add(shape, material, Matrix(position, size, eulerDegrees));

    public void Add(MeshData shape, Material material, Matrix4x4 m)
    {
        var builder = BuilderFor(material, shape.Positions.Length);
        builder.Append(shape, m);
        ShapeCount++;
    }

    public static Matrix4x4 Matrix(Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromQuaternion(Transform.EulerToQuaternion(eulerDegrees))
        * Matrix4x4.CreateTranslation(position);

    private MeshBuilder BuilderFor(Material material, int extra)
    {
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i].Material != material) continue;
            if (open[i].Builder.VertexCount + extra <= MaxVertices) return open[i].Builder;
            done.Add((material, open[i].Builder.ToMesh()));
            var fresh = new MeshBuilder();
            open[i] = (material, fresh);
            return fresh;
        }
        var b = new MeshBuilder();
        open.Add((material, b));
        return b;
    }

    /// <summary>Creates one child per merged mesh under <paramref name="parent"/>; returns how many.</summary>
    public int Flush(GameObject parent, string name, bool castShadow = false)
    {
        foreach (var (m, b) in open) done.Add((m, b.ToMesh()));
        open.Clear();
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
