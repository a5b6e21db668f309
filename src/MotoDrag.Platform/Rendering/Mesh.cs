using System.Numerics;

namespace MotoDrag.Platform.Rendering;

public enum MeshShape { Box, Cylinder, Sphere, Cone, Capsule, Plane, Torus, Custom }

/// <summary>A triangle mesh built in code (positions, normals, indices), for shapes the built-ins do not cover.</summary>
public sealed class MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
{
    private static int nextId;
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public ushort[] Indices { get; } = indices;
}
