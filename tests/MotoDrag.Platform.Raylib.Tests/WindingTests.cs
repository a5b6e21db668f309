using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Raylib.Tests;

public class WindingTests
{
    // Two triangles of a quad facing +y; "up" says which way their normals point.
    private static MeshData Quad(bool up, bool mixed)
    {
        var p = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) };
        var n = Enumerable.Repeat(up ? Vector3.UnitY : -Vector3.UnitY, 4).ToArray();
        // 0,1,2 winds counter-clockwise seen from +y.
        var second = mixed ? new ushort[] { 0, 3, 2 } : new ushort[] { 0, 2, 3 };
        return new MeshData(p, n, [0, 1, 2, .. second]);
    }

    [Theory]
    [InlineData(true, false, true, false)]   // wound about its normals: culled as it is
    [InlineData(false, false, true, true)]   // wound against them throughout: turned round, then culled
    [InlineData(true, true, false, false)]   // half and half: drawn from both sides
    public void Code_built_meshes_are_culled_only_when_their_winding_agrees(bool up, bool mixed, bool consistent, bool flip)
    {
        Assert.Equal(consistent, MeshCache.ConsistentWinding(Quad(up, mixed), out var flipped));
        if (consistent) Assert.Equal(flip, flipped);
    }
}
