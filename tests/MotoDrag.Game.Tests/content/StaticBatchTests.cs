/*
 * Checks how StaticBatch merges boxes into meshes and which triangles it leaves out. Each test
 * adds boxes to a batch, flushes it under a fresh root object and counts the meshes or triangles
 * that come out. A full box is 12 triangles, so a count shows whether merging lost geometry or
 * hiding removed the expected faces. The materials are shared static instances, so boxes given the
 * same one can merge.
 */
using System.Numerics;
using MotoDrag.Game.content;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.content;

public class StaticBatchTests
{
    private static readonly Material Paint = new("paint");
    private static readonly Material Steel = new("steel");

    private static List<MeshData> Flush(StaticBatch batch)
    {
        var root = new GameObject("root");
        batch.Flush(root, "batch");
        // Single makes the test fail if a child of the root carries no renderer or more than one,
        // so the list length is the number of merged meshes.
        return root.Children.Select(c => c.Components.OfType<MeshRenderer>().Single().Mesh!).ToList();
    }

    private static int Triangles(IEnumerable<MeshData> meshes) => meshes.Sum(m => m.Indices.Length / 3);

    // Unit boxes as (x, z, size, material): how many meshes they merge into with patches 30 units wide.
    public static readonly TheoryData<string, (float X, float Z, float Size, bool Steel)[], int> Patches = new()
    {
        { "one patch, one material", [(1, 0, 1, false), (8, 4, 1, false)], 1 },
        { "one patch, two materials", [(1, 0, 1, false), (8, 4, 1, true)], 2 },
        { "along the road", [(1, 0, 1, false), (100, 0, 1, false), (-100, 0, 1, false)], 3 },
        { "both road sides share a row", [(5, -3, 1, false), (5, 3, 1, false)], 1 },
        { "far off to one side", [(5, -3, 1, false), (5, 40, 1, false)], 2 },
        { "a big shape keeps out of the small patch", [(5, 0, 1, false), (5, 0, 100, false)], 2 },
        { "a shape wider than any patch", [(5, 0, 5000, false), (900, 0, 5000, false)], 1 },
    };

    /// <summary>
    /// Checks the mesh count and that no triangle is lost: two boxes must still give 24. With
    /// 30-unit patches, boxes at x 1 and 8 merge, while x 1, 100 and -100 give three meshes. Size
    /// matters as well as place: a 100-unit box stays apart from a unit box at the same spot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patches))]
    public void Shapes_merge_per_material_and_per_patch_of_ground(string label, (float X, float Z, float Size, bool Steel)[] boxes, int meshes)
    {
        var batch = new StaticBatch(30f);
        foreach (var b in boxes) batch.Add(Shapes.Box, b.Steel ? Steel : Paint, new Vector3(b.X, 0.5f, b.Z), new Vector3(b.Size));
        var merged = Flush(batch);
        Assert.True(meshes == merged.Count, $"{label}: {merged.Count} meshes");
        Assert.Equal(12 * boxes.Length, Triangles(merged));
    }

    [Fact]
    public void Without_a_patch_size_one_material_is_one_mesh()
    {
        var batch = new StaticBatch();
        foreach (var x in new[] { -300f, 0f, 300f }) batch.Add(Shapes.Box, Paint, new Vector3(x, 0, x), Vector3.One);
        Assert.Single(Flush(batch));
    }

    // A floor with its top at 0 over x and z from -50 to 50; cameras stay above 0.05. Unit boxes at a height, turned
    // about x by some degrees.
    public static readonly TheoryData<string, Vector3, float, int> Unseen = new()
    {
        { "standing on the ground: no bottom", new(0, 0.5f, 0), 0, 10 },
        { "raised: its bottom is seen from under it", new(0, 3f, 0), 0, 12 },
        { "sunk into the ground", new(0, -2f, 0), 0, 0 },
        { "sunk beyond the floor's edge", new(80, -2f, 0), 0, 10 },
        { "half sunk: the sides reach above", new(0, 0f, 0), 0, 10 },
        { "a tilted bottom may face an eye", new(0, 0.5f, 0), 2, 12 },
    };

    /// <summary>
    /// A unit box at height 0.5 rests its bottom on the floor at 0 and loses those 2 triangles,
    /// leaving 10. At -2 its top is at -1.5, so nothing remains, but at x = 80 there is no floor
    /// above it and only the bottom goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unseen))]
    public void Triangles_no_camera_can_see_are_left_out(string label, Vector3 position, float tilt, int triangles)
    {
        var batch = new StaticBatch();
        // The floor and the lowest camera height are given before the box is added.
        batch.HideUnseen(0f, -50, 50, -50, 50, 0.05f);
        batch.Add(Shapes.Box, Paint, position, Vector3.One, new Vector3(tilt, 0, 0));
        var kept = Triangles(Flush(batch));
        Assert.True(triangles == kept, $"{label}: {kept} triangles");
    }
}
