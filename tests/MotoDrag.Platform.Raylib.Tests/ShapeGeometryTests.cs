/*
 * Checks the meshes that ShapeGeometry.Build returns, working only from their positions, normals
 * and indices. One table of shapes and half extents feeds both theories, so a shape left out of it
 * is tested by neither. The first theory compares the bounding box with the half extent, and the
 * second checks the index buffer and then each triangle's winding against its vertex normals.
 */
using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Raylib.Tests;

public class ShapeGeometryTests
{
    public static TheoryData<MeshShape, Vector3> Extents => new()
    {
        { MeshShape.Box, new Vector3(0.5f, 0.5f, 0.5f) },
        { MeshShape.Cylinder, new Vector3(0.5f, 0.5f, 0.5f) },
        { MeshShape.Sphere, new Vector3(0.5f, 0.5f, 0.5f) },
        { MeshShape.Cone, new Vector3(0.5f, 0.5f, 0.5f) },
        { MeshShape.Capsule, new Vector3(0.5f, 0.5f, 0.5f) },
        { MeshShape.Plane, new Vector3(0.5f, 0f, 0.5f) },
        { MeshShape.Torus, new Vector3(0.5f, 0.125f, 0.5f) },
    };

    // Scale is size: each built-in fills the unit cube about its origin (torus and plane are flat in y).
    [Theory]
    [MemberData(nameof(Extents))]
    public void Shape_fills_the_unit_cube_about_its_centre(MeshShape shape, Vector3 halfExtent)
    {
        var m = ShapeGeometry.Build(shape);
        // The bounds start inside out so that the first vertex replaces both; a mesh without
        // vertices would leave them so and fail.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in m.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertNear(halfExtent, max);
        AssertNear(-halfExtent, min);
    }

    // Faces are culled by winding, so a triangle wound against its normals would vanish on screen.
    [Theory]
    [MemberData(nameof(Extents))]
    public void Triangles_wind_counter_clockwise_toward_their_normals(MeshShape shape, Vector3 _)
    {
        var m = ShapeGeometry.Build(shape);
        Assert.Equal(m.Positions.Length, m.Normals.Length);
        Assert.Equal(0, m.Indices.Length % 3);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Length - 1));
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            // For corners (0,0,0), (0,0,1), (1,0,1) this gives (0,1,0), so counter-clockwise seen
            // from +y points to +y.
            var face = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            // The cross product of a collapsed triangle is near zero and its direction is only
            // rounding noise, so it has no winding to check.
            if (face.LengthSquared() < 1e-12f) continue;
            var shading = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{shape} triangle {t / 3} faces inward");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The 3 is a number of decimal places, not a tolerance.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
