using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>
/// The static world of a drag strip: ground, asphalt with lane paint, start and finish gantries, barriers,
/// a crowd at the start and the road-side props of the place, all merged into a few meshes a patch of ground, their
/// colours in the vertices.
/// </summary>
public sealed partial class DragStripScenery
{
    private readonly MaterialLibrary lib;
    private readonly DragStripLook look;
    // Merged per patch of about 140 m, so the patches out of view are left out: finer patches cull more but cost
    // more draws than they save while the camera looks down the whole strip.
    private readonly StaticBatch batch;
    private const float ChunkSize = 60f;
    private const float GroundMargin = 200f;
    private const float GroundHalfWidth = 210f;
    // Where the race cameras go: never this close to the ground, nor higher than the wide shot over a wheelie,
    // nor further from the middle of the road than a crash slides, wherever along the strip.
    private static readonly Vector3 EyesMin = new(StripLayout.EndX, 0.05f, -6f);
    private static readonly Vector3 EyesMax = new(StripLayout.BackX, 8f, 6f);
    // A fixed seed: the place looks the same on every run, whatever the game's random seed.
    private readonly Random rnd;
    /// <summary>Where the few moving parts of the place go (the start tree's lamps).</summary>
    private GameObject? root;

    private DragStripScenery(MaterialLibrary lib, DragStripLook look)
    {
        this.lib = lib;
        this.look = look;
        rnd = new Random(look.Name.Length * 7919 + (int)look.Props * 104729);
        // Laid out from its own seed, so the place merges alike every time: kept, a race after the first skips it.
        batch = new StaticBatch(ChunkSize, tintByVertex: true, keepIn: lib, keepAs: look.Name);
    }

    public static int Build(GameObject root, MaterialLibrary lib, DragStripLook look)
    {
        var s = new DragStripScenery(lib, look) { root = root };
        // The ground's top is at -0.01 over the whole place (see Road); a hair under it, so its own sides stay.
        const float halfGround = (StripLayout.BackX - StripLayout.EndX + GroundMargin) * 0.5f;
        const float midX = (StripLayout.BackX + StripLayout.EndX) * 0.5f;
        s.batch.HideUnseen(-0.0105f, midX - halfGround, midX + halfGround, -GroundHalfWidth, GroundHalfWidth, EyesMin, EyesMax);
        s.Barriers();
        s.Crowd();
        s.Gantries();
        switch (look.Props)
        {
            case StripProps.CityNight: s.CityNight(); break;
            case StripProps.Desert: s.Desert(); break;
            case StripProps.Harbour: s.Harbour(); break;
            case StripProps.Industrial: s.Industrial(); break;
            case StripProps.Mountain: s.Mountain(); break;
            case StripProps.NeonDowntown: s.NeonDowntown(); break;
            case StripProps.Airfield: s.Airfield(); break;
        }
        s.Road();
        return s.batch.Flush(root, "scenery");
    }

    private Material M(string part, Color c) => lib.Get($"{look.Name}_{part}", c);

    private Material Glow(string part, Color c)
    {
        var m = lib.Get($"{look.Name}_{part}", c);
        m.Emission = c;
        return m;
    }

    private float R(float min, float max) => min + (float)rnd.NextDouble() * (max - min);
    private T Pick<T>(T[] items) => items[rnd.Next(items.Length)];

    private void Box(Material m, Vector3 p, Vector3 s, Vector3 e = default) => batch.Add(Shapes.Box, m, p, s, e);
    private void Shape(MeshData shape, Material m, Vector3 p, Vector3 s, Vector3 e = default) => batch.Add(shape, m, p, s, e);
    private void Tube(Material m, Vector3 a, Vector3 b, float radius) => batch.Add(Shapes.CylinderLow, m, BikeBuilder.TubeMatrix(a, b, radius));

    /// <summary>Both road sides, for props that mirror: +1 is the rival's side (+z), -1 the player's.</summary>
    private static readonly float[] Sides = { -1f, 1f };

    private void Road()
    {
        var length = StripLayout.BackX - StripLayout.EndX;
        var midX = (StripLayout.BackX + StripLayout.EndX) * 0.5f;
        var paint = look.Night ? Glow("paint", Color.Lerp(look.Paint, Color.Black, 0.35f)) : M("paint", look.Paint);
        batch.BeginDetails();
        foreach (var side in Sides)
            Box(paint, new(midX, 0.003f, side * (StripLayout.RoadHalfWidth - 0.12f)), new(length, 0.004f, 0.07f));
        for (var x = StripLayout.BackX - 2f; x > StripLayout.EndX; x -= 3.2f)
            Box(paint, new(x, 0.003f, 0), new(1.6f, 0.004f, 0.05f));
        Box(paint, new(StripLayout.StartLineX, 0.004f, 0), new(0.12f, 0.004f, StripLayout.RoadHalfWidth * 2f));

        // Checkered finish band across both lanes.
        var white = M("check_white", Color.FromBytes(240, 240, 240));
        var black = M("check_black", Color.FromBytes(20, 20, 22));
        const float sq = 0.24f;
        var n = (int)(StripLayout.RoadHalfWidth * 2f / sq);
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < n; i++)
                Box((row + i) % 2 == 0 ? white : black,
                    new(StripLayout.FinishX - sq * (row + 0.5f) + sq * 1.5f, 0.004f, -StripLayout.RoadHalfWidth + sq * (i + 0.5f)),
                    new(sq, 0.005f, sq));

        // Burnout box: the darker rubbered patch behind the line where the rear tyres smoke.
        var rubber = M("rubber", Color.Lerp(look.Asphalt, Color.Black, 0.45f));
        foreach (var lane in new[] { StripLayout.PlayerLaneZ, StripLayout.RivalLaneZ })
        {
            Box(rubber, new(6f, 0.002f, lane), new(14f, 0.003f, 0.5f));
            for (var x = StripLayout.StartLineX - 4f; x > StripLayout.FinishX; x -= R(9f, 15f))
                Box(rubber, new(x, 0.002f, lane + R(-0.08f, 0.08f)), new(R(3f, 8f), 0.003f, 0.22f));
        }
        batch.EndDetails();

        Box(M("asphalt", look.Asphalt), new(midX, -0.02f, 0), new(length, 0.04f, StripLayout.RoadHalfWidth * 2f));
        var shoulder = M("shoulder", Color.Lerp(look.Asphalt, look.Ground, 0.45f));
        foreach (var side in Sides)
            Box(shoulder, new(midX, -0.025f, side * (StripLayout.RoadHalfWidth + 0.45f)), new(length, 0.04f, 0.9f));
        Box(M("ground", look.Ground), new(midX, -0.06f, 0), new(length + GroundMargin, 0.1f, GroundHalfWidth * 2f));
    }

    private void Gantries()
    {
        // By day a dark leg beside the finish camera's sweep reads as a black bar at the picture's edge: day
        // strips paint their gantries a light steel close to the barriers.
        var darkSteel = Color.FromBytes(60, 62, 70);
        var steel = M("gantry", look.Night ? darkSteel : Color.Lerp(look.Barrier, darkSteel, 0.3f));
        var accent = look.Night ? Glow("gantry_accent", look.BarrierStripe) : M("gantry_accent", look.BarrierStripe);
        var lamp = Glow("gantry_lamp", look.Glow);
        foreach (var (x, height) in new[] { (StripLayout.StartLineX - 0.4f, 3.2f), (StripLayout.FinishX + 0.2f, 3.6f) })
        {
            foreach (var side in Sides)
                Box(steel, new(x, height * 0.5f, side * (StripLayout.BarrierZ + 0.3f)), new(0.22f, height, 0.22f));
            Box(steel, new(x, height, 0), new(0.3f, 0.3f, StripLayout.BarrierZ * 2f + 0.9f));
            Box(accent, new(x, height - 0.42f, 0), new(0.08f, 0.5f, StripLayout.BarrierZ * 2f - 0.4f));
            for (var z = -StripLayout.BarrierZ + 0.4f; z < StripLayout.BarrierZ; z += 0.8f)
                Box(lamp, new(x - 0.16f, height - 0.05f, z), new(0.05f, 0.08f, 0.3f));
        }
        // The finish banner hangs checkered under the beam.
        var white = M("check_white", Color.FromBytes(240, 240, 240));
        var black = M("check_black", Color.FromBytes(20, 20, 22));
        for (var i = 0; i < 24; i++)
            for (var row = 0; row < 2; row++)
                Box((i + row) % 2 == 0 ? white : black,
                    new(StripLayout.FinishX + 0.08f, 3.3f - row * 0.25f - 0.12f, -2.9f + i * 0.25f + 0.125f), new(0.04f, 0.25f, 0.25f));

        // The start tree between the lanes: amber stage lamps over green.
        var pole = M("tree_pole", Color.FromBytes(40, 40, 44));
        // The lamps are their own objects, out of the batch: they change with the start.
        var amberLit = Color.FromBytes(255, 170, 0);
        var greenLit = Color.FromBytes(60, 255, 90);
        var amber = Glow("tree_amber_lamp", amberLit);
        var green = Glow("tree_green_lamp", greenLit);
        var treeX = StripLayout.StartLineX - 3.2f;
        Box(pole, new(treeX, 0.6f, 0), new(0.06f, 1.2f, 0.06f));
        Box(pole, new(treeX, 1.35f, 0), new(0.08f, 0.55f, 0.3f));
        var tree = root!.AddChild("start_tree");
        for (var i = 0; i < 3; i++)
            foreach (var z in new[] { -0.08f, 0.08f })
                Shapes.Add(tree, "start_tree_lamp", MeshShape.Sphere, i < 2 ? amber : green, new(treeX + 0.045f, 1.55f - i * 0.16f, z), new(0.07f, 0.07f, 0.07f));
        tree.AddComponent(new StartTree { Amber = amber, Green = green, AmberLit = amberLit, GreenLit = greenLit });
    }

    private void Barriers()
    {
        var concrete = M("barrier", look.Barrier);
        var stripe = look.Night ? Glow("barrier_stripe", look.BarrierStripe) : M("barrier_stripe", look.BarrierStripe);
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 8f)
            foreach (var side in Sides)
            {
                var z = side * StripLayout.BarrierZ;
                Box(concrete, new(x - 4f, 0.2f, z), new(7.9f, 0.4f, 0.26f));
                Box(concrete, new(x - 4f, 0.05f, z), new(7.9f, 0.1f, 0.42f));
                batch.BeginDetails();
                Box(stripe, new(x - 4f, 0.38f, z - side * 0.135f), new(7.9f, 0.05f, 0.01f));
                batch.EndDetails();
            }
    }

    /// <summary>Spectators packed behind the barriers around the start line.</summary>
    private void Crowd()
    {
        Color[] shirts = { Color.FromBytes(220, 60, 50), Color.FromBytes(40, 110, 220), Color.FromBytes(240, 200, 40), Color.FromBytes(235, 235, 240), Color.FromBytes(40, 160, 90) };
        var mats = new Material[shirts.Length];
        for (var i = 0; i < shirts.Length; i++) mats[i] = M($"crowd_{i}", shirts[i]);
        var skin = M("crowd_skin", Color.FromBytes(200, 150, 120));
        var stand = M("stand", Color.FromBytes(70, 74, 84));
        foreach (var side in Sides)
        {
            // Each stand on its own: the cameras leave it behind at the launch, long before its patch.
            batch.BeginGroup();
            Box(stand, new(4f, 0.2f, side * 5.2f), new(26f, 0.4f, 3.6f));
            Box(stand, new(4f, 0.9f, side * 7.3f), new(26f, 1.8f, 0.6f));
            for (var x = 16f; x > -9f; x -= 0.5f)
                for (var row = 0; row < 3; row++)
                {
                    if (rnd.NextDouble() < 0.3) continue;
                    var z = side * (3.8f + row * 0.95f + R(-0.1f, 0.1f));
                    var h = R(0.5f, 0.62f);
                    var px = x + R(-0.1f, 0.1f);
                    Box(Pick(mats), new(px, 0.4f + h * 0.5f, z), new(0.2f, h, 0.14f), new(0, R(-20f, 20f), 0));
                    Shape(Shapes.SphereTiny, skin, new(px, 0.4f + h + 0.08f, z), new(0.13f, 0.14f, 0.13f));
                }
            batch.EndGroup();
        }
    }

    /// <summary>Calls <paramref name="place"/> along both sides at random spacing, giving x and the side.</summary>
    private void AlongRoad(float minGap, float maxGap, Action<float, float> place, float fromX = StripLayout.BackX, float toX = StripLayout.EndX)
    {
        foreach (var side in Sides)
            for (var x = fromX - R(0, maxGap); x > toX; x -= R(minGap, maxGap))
                place(x, side);
    }

    /// <summary>Lit windows on the facade that faces the road: one quad each, a few thousand at most per strip.</summary>
    private void Windows(Material glass, float x, float z, float side, float width, float height, float depth, float lit)
    {
        var faceZ = z - side * depth * 0.5f - side * 0.02f;
        var turn = new Vector3(0, side > 0 ? 180f : 0f, 0);
        batch.BeginDetails();
        for (var y = 1.2f; y < height - 0.6f; y += 1.1f)
            for (var wx = x - width * 0.5f + 0.7f; wx < x + width * 0.5f - 0.5f; wx += 1.0f)
                if (rnd.NextDouble() < lit)
                    Shape(Shapes.Quad, glass, new(wx, y, faceZ), new(0.55f, 0.65f, 1f), turn);
        batch.EndDetails();
    }

    /// <summary>Far away a lit floor reads as a band: a few long quads instead of hundreds of windows.</summary>
    private void FloorBands(Material glass, float x, float z, float side, float width, float height, float depth)
    {
        var faceZ = z - side * depth * 0.5f - side * 0.02f;
        var turn = new Vector3(0, side > 0 ? 180f : 0f, 0);
        batch.BeginDetails();
        for (var y = 2f; y < height - 1f; y += 1.1f)
            if (rnd.NextDouble() < 0.3)
            {
                var from = R(0f, 0.5f);
                var to = R(from + 0.25f, 1f);
                Shape(Shapes.Quad, glass, new(x - width * 0.5f + width * (from + to) * 0.5f, y, faceZ), new(width * (to - from) * 0.9f, 0.5f, 1f), turn);
            }
        batch.EndDetails();
    }

    private void StreetLamps(float spacing, Color glow)
    {
        var pole = M("lamp_pole", Color.FromBytes(70, 72, 80));
        var head = Glow("lamp_head", glow);
        foreach (var side in Sides)
            for (var x = StripLayout.BackX - 4f; x > StripLayout.EndX; x -= spacing)
            {
                var z = side * (StripLayout.BarrierZ + 0.6f);
                Box(pole, new(x, 2.2f, z), new(0.1f, 4.4f, 0.1f));
                Box(pole, new(x, 4.35f, z - side * 0.6f), new(0.08f, 0.08f, 1.2f));
                Box(head, new(x, 4.28f, z - side * 1.1f), new(0.35f, 0.07f, 0.22f));
            }
    }
}
