using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.shared;

public class ShapesTests
{
    public static readonly TheoryData<string> Convex = new() { "Box", "Cylinder", "CylinderLow", "CylinderTiny", "Cone", "ConeLow", "Sphere", "SphereLow", "SphereTiny", "Capsule" };

    private static MeshData Shape(string name) => (MeshData)typeof(Shapes).GetProperty(name)!.GetValue(null)!;

    // Back faces are culled, so a face wound the wrong way is a hole; the unit box is what a transform's scale sizes.
    [Theory]
    [MemberData(nameof(Convex))]
    public void A_convex_unit_shape_fills_the_unit_box_and_faces_outward(string name)
    {
        var mesh = Shape(name);
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        // Polygons fall a little short of the round box they stand for; nothing reaches out of it.
        var inside = min.X >= -0.5001f && min.Y >= -0.5001f && min.Z >= -0.5001f && max.X <= 0.5001f && max.Y <= 0.5001f && max.Z <= 0.5001f;
        Assert.True(inside && MathF.Abs(min.Y + 0.5f) < 1e-3f && MathF.Abs(max.Y - 0.5f) < 1e-3f && max.X - min.X > 0.75f && max.Z - min.Z > 0.75f, $"{name}: {min} to {max}");
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3) > 0, $"{name}: triangle {t / 3} faces inward");
        }
    }
}
