/*
 * Checks how StaticBatch merges many small shapes into few meshes, and which triangles it leaves
 * out. The tests add shapes to a batch, flush it under a root object and count the meshes and
 * triangles on the children. Material, patch of ground, group and detail marking each keep shapes
 * apart, while tinting by vertex and a kept place reduce the meshes made. Counts rest on a box
 * having 12 triangles, two to a face, so a missing face shows as two fewer.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.shared;

public class StaticBatchTests
{
    /// <summary>
    /// Shared by the tests as two separate materials: shapes with the same one may merge, a Paint
    /// and a Steel shape may not.
    /// </summary>
    private static readonly Material Paint = new("paint");
    private static readonly Material Steel = new("steel");

    /// <summary>
    /// Each child made by the flush must carry exactly one MeshRenderer with a mesh; Single throws
    /// otherwise, so a malformed batch fails here and not in a count.
    /// </summary>
    private static List<MeshData> Flush(StaticBatch batch)
    {
        var root = new GameObject("root");
        batch.Flush(root, "batch");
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

    [Theory]
    [MemberData(nameof(Patches))]
    public void Shapes_merge_per_material_and_per_patch_of_ground(string label, (float X, float Z, float Size, bool Steel)[] boxes, int meshes)
    {
        // With patches 30 wide, x = 1 and x = 8 fall together while 100 and -100 each get their
        // own. Across the road, z = -3 and z = 3 share a patch but z = 40 does not. Size counts as
        // well: a box of 100 is kept from a box of 1 at the same spot.
        var batch = new StaticBatch(30f);
        foreach (var b in boxes) batch.Add(Shapes.Box, b.Steel ? Steel : Paint, new Vector3(b.X, 0.5f, b.Z), new Vector3(b.Size));
        var merged = Flush(batch);
        Assert.True(meshes == merged.Count, $"{label}: {merged.Count} meshes");
        // Merging must not lose or double geometry, whatever the number of meshes.
        Assert.Equal(12 * boxes.Length, Triangles(merged));
    }

    [Fact]
    public void A_group_merges_apart_from_its_patch()
    {
        // All five boxes would share one patch. The ones at 1 and 5 merge across the groups into
        // 24 triangles, the first group holds two boxes and the second one, so ending a group
        // returns to the patch's own mesh.
        var batch = new StaticBatch(30f);
        batch.Add(Shapes.Box, Paint, new Vector3(1, 0.5f, 0), Vector3.One);
        batch.BeginGroup();
        batch.Add(Shapes.Box, Paint, new Vector3(2, 0.5f, 0), Vector3.One);
        batch.Add(Shapes.Box, Paint, new Vector3(3, 0.5f, 0), Vector3.One);
        batch.EndGroup();
        batch.BeginGroup();
        batch.Add(Shapes.Box, Paint, new Vector3(4, 0.5f, 0), Vector3.One);
        batch.EndGroup();
        batch.Add(Shapes.Box, Paint, new Vector3(5, 0.5f, 0), Vector3.One);
        Assert.Equal(new[] { 24, 24, 12 }, Flush(batch).Select(m => m.Indices.Length / 3).OrderDescending());
    }

    [Fact]
    public void Details_merge_apart_and_are_hidden_past_the_fog()
    {
        // The box added after EndDetails joins the first one: 24 triangles that stay visible past
        // the fog. The quad's two triangles form a mesh of their own, marked as hidden there.
        var batch = new StaticBatch(30f);
        batch.Add(Shapes.Box, Paint, new Vector3(1, 0.5f, 0), Vector3.One);
        batch.BeginDetails();
        batch.Add(Shapes.Quad, Paint, new Vector3(1, 0.5f, -0.52f), Vector3.One);
        batch.EndDetails();
        batch.Add(Shapes.Box, Paint, new Vector3(2, 0.5f, 0), Vector3.One);
        var root = new GameObject("root");
        batch.Flush(root, "batch");
        var renderers = root.Children.Select(c => c.Components.OfType<MeshRenderer>().Single()).ToList();
        Assert.Equal(new[] { (false, 24), (true, 2) }, renderers.Select(r => (r.HiddenPastFog, r.Mesh!.Indices.Length / 3)).OrderBy(x => x.HiddenPastFog));
    }

    [Fact]
    public void Without_a_patch_size_one_material_is_one_mesh()
    {
        // The boxes stand 300 units apart, so only the lack of a patch size can bring them into
        // one mesh.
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

    [Theory]
    [MemberData(nameof(Unseen))]
    public void Triangles_no_camera_can_see_are_left_out(string label, Vector3 position, float tilt, int triangles)
    {
        var batch = new StaticBatch();
        // The arguments are the ground's height, its x and z range, then the two corners of the
        // space cameras can be in. A box at height 3 has its bottom at 2.5, above the lowest
        // camera, so it keeps all 12 triangles. The one sunk at x = 80 lies outside the floor and
        // is not hidden by it, but still loses its bottom.
        batch.HideUnseen(0f, -50, 50, -50, 50, new Vector3(-1000, 0.05f, -1000), new Vector3(1000));
        batch.Add(Shapes.Box, Paint, position, Vector3.One, new Vector3(tilt, 0, 0));
        var kept = Triangles(Flush(batch));
        Assert.True(triangles == kept, $"{label}: {kept} triangles");
    }

    // Cameras along a road from x -100 to 100, up to 8 high and 6 to either side; boxes standing on the ground,
    // as (centre, size).
    public static readonly TheoryData<string, Vector3, Vector3, int> AwayFromTheRoad = new()
    {
        { "on the road: all but its bottom", new(0, 0.5f, 0), Vector3.One, 10 },
        { "beside the road: no back either", new(0, 0.5f, 20), Vector3.One, 8 },
        { "on the other side", new(30, 0.5f, -20), Vector3.One, 8 },
        { "a tower: no top either", new(0, 20f, 20), new(4, 40, 4), 6 },
        { "past the road's end: not its far end", new(200, 0.5f, 0), Vector3.One, 8 },
        { "astride the cameras' edge: its back is seen", new(0, 0.5f, 5.4f), Vector3.One, 10 },
    };

    [Theory]
    [MemberData(nameof(AwayFromTheRoad))]
    public void Faces_every_camera_sees_from_behind_are_left_out(string label, Vector3 centre, Vector3 size, int triangles)
    {
        var batch = new StaticBatch();
        // The ground lies at -1, below the boxes, so being buried plays no part and only the
        // camera space decides. Cameras reach z = 6: a box at z = 20 loses its bottom and far
        // side, leaving 8, while one at 5.4 ends at 5.9 and keeps its back. The tower's top at 40
        // is above the highest camera at 8.
        batch.HideUnseen(-1f, -500, 500, -500, 500, new Vector3(-100, 0.05f, -6), new Vector3(100, 8, 6));
        batch.Add(Shapes.Box, Paint, centre, size);
        var kept = Triangles(Flush(batch));
        Assert.True(triangles == kept, $"{label}: {kept} triangles");
    }

    // Shapes of different colours and glows; how many merged meshes they make when tinted by vertex.
    public static readonly TheoryData<string, (Color Colour, Color Glow, bool Unlit)[], int> Tints = new()
    {
        { "plain colours share one", [(Color.Red, Color.Black, false), (Color.Green, Color.Black, false)], 1 },
        { "glows in their own colour share another", [(Color.Red, Color.Black, false), (Color.Red, Color.Red, false), (Color.Green, Color.Green, false)], 2 },
        { "a glow of another colour keeps its own", [(Color.Red, Color.Green, false), (Color.Green, Color.Green, false)], 2 },
        { "see-through keeps its own", [(Color.Red.WithAlpha(0.5f), Color.Black, false), (Color.Green, Color.Black, false)], 2 },
        { "unlit keeps its own", [(Color.Red, Color.Black, true), (Color.Green, Color.Black, false)], 2 },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void Tinting_by_vertex_merges_what_differs_only_in_colour(string label, (Color Colour, Color Glow, bool Unlit)[] looks, int meshes)
    {
        var batch = new StaticBatch(tintByVertex: true);
        for (var i = 0; i < looks.Length; i++)
        {
            // Each shape gets a material object of its own, so meshes can only be shared when the
            // batch looks at the materials' properties and moves the colour into the vertices.
            var m = new Material($"m{i}") { Color = looks[i].Colour, Emission = looks[i].Glow, Unlit = looks[i].Unlit };
            batch.Add(Shapes.Box, m, new Vector3(i * 2, 0.5f, 0), Vector3.One);
        }
        var root = new GameObject("root");
        batch.Flush(root, "batch");
        var merged = root.Children.Select(c => c.Components.OfType<MeshRenderer>().Single()).ToList();
        Assert.True(meshes == merged.Count, $"{label}: {merged.Count} meshes");
        // Each shape shows its own colour: the merged material's colour times the vertex tint.
        var shown = merged.SelectMany(r => r.Mesh!.Colors?.Select(t => Times(r.Material!.Color, t)) ?? Enumerable.Repeat(r.Material!.Color, r.Mesh.Positions.Length)).Distinct().ToHashSet();
        foreach (var look in looks) Assert.Contains(look.Colour, shown);
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, so a white material with a red tint shows
    /// red. A mesh without vertex colours is compared by its material's colour alone.
    /// </summary>
    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Builds the same two boxes in a new batch on each call, apart in both patch and material.
    /// Getting the same meshes back is therefore due to the library and place name, not to the
    /// batch.
    /// </summary>
    private static List<MeshData> KeptPlace(MaterialLibrary library, string place)
    {
        var batch = new StaticBatch(30f, keepIn: library, keepAs: place);
        batch.Add(Shapes.Box, Paint, new Vector3(1, 0.5f, 0), Vector3.One);
        batch.Add(Shapes.Box, Steel, new Vector3(100, 0.5f, 0), Vector3.One);
        return Flush(batch);
    }

    [Fact]
    public void A_kept_place_is_merged_once_per_material_library_and_only_the_last_two_places_are_kept()
    {
        var library = new MaterialLibrary();
        var first = KeptPlace(library, "harbour");
        Assert.Equal(first, KeptPlace(library, "harbour"));
        // Another engine's library merges its own: it never draws with the first one's materials.
        var elsewhere = KeptPlace(new MaterialLibrary(), "harbour");
        Assert.Equal(Triangles(first), Triangles(elsewhere));
        Assert.Empty(elsewhere.Intersect(first));
        // Two other places since it was last built: merged anew, the memory of the oldest given back.
        KeptPlace(library, "desert");
        KeptPlace(library, "airfield");
        // Asking for the desert again also renews it: when the harbour is rebuilt next, the
        // airfield is the one to give way, and the last check still finds the desert's meshes.
        var desert = KeptPlace(library, "desert");
        Assert.Empty(KeptPlace(library, "harbour").Intersect(first));
        Assert.Equal(desert, KeptPlace(library, "desert"));
    }
}
