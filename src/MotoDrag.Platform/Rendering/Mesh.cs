using System.Numerics;

namespace MotoDrag.Platform.Rendering;

/// <summary>
/// Built-in shapes, each filling the unit cube centred on the object's origin before the transform's scale:
/// Box 1×1×1; Sphere of diameter 1; Cylinder of radius 0.5 and height 1 along local Y; Cone with a base of radius 0.5
/// at y = −0.5 and its tip at y = +0.5; Capsule of diameter 1 and total height 1 along Y (round ends at scale (w, 2w, w));
/// Plane 1×1 in XZ facing +Y;
/// Torus lying in XZ with outer radius 0.5 and tube radius 0.125 (a wheel: turn it 90° about Z or X).
/// </summary>
public enum MeshShape { Box, Cylinder, Sphere, Cone, Capsule, Plane, Torus, Custom }

/// <summary>A triangle mesh built in code (positions, normals, indices), for shapes the built-ins do not cover.</summary>
/// <remarks>
/// Vertex colours, when given, tint the material's colour and glow at each vertex (white leaves them as they are),
/// so shapes that differ only in colour can share one mesh and one draw.
/// </remarks>
public sealed class MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices, Color[]? colors = null)
{
    private static int nextId;
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public ushort[] Indices { get; } = indices;
    public Color[]? Colors { get; } = colors;
}
