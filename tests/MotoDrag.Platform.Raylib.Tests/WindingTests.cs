using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Raylib.Tests;

public class WindingTests
{
    // Two triangles of a quad facing +y; "up" says which way their normals point. A sliver adds a triangle whose
    // corners are a rounding error apart across, wound against the normals, as a sphere's pole comes out.
    private static MeshData Quad(bool up, bool mixed, bool sliver)
    {
        var p = new[]
        {
            new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0),
            new Vector3(0, 0, 0), new Vector3(1, 0, 1e-7f), new Vector3(2, 0, 0),
        };
        var n = Enumerable.Repeat(up ? Vector3.UnitY : -Vector3.UnitY, p.Length).ToArray();
        // 0,1,2 winds counter-clockwise seen from +y.
        var second = mixed ? new ushort[] { 0, 3, 2 } : new ushort[] { 0, 2, 3 };
        ushort[] extra = sliver ? (up ? [4, 6, 5] : [4, 5, 6]) : [];
        return new MeshData(p, n, [0, 1, 2, .. second, .. extra]);
    }

    [Theory]
    [InlineData(true, false, false, true, false)]   // wound about its normals: culled as it is
    [InlineData(false, false, false, true, true)]   // wound against them throughout: turned round, then culled
    [InlineData(true, true, false, false, false)]   // half and half: drawn from both sides
    [InlineData(true, false, true, true, false)]    // a sliver wound the other way does not count
    [InlineData(false, false, true, true, true)]
    public void Code_built_meshes_are_culled_only_when_their_winding_agrees(bool up, bool mixed, bool sliver, bool consistent, bool flip)
    {
        Assert.Equal(consistent, MeshCache.ConsistentWinding(Quad(up, mixed, sliver), out var flipped));
        if (consistent) Assert.Equal(flip, flipped);
    }
}
