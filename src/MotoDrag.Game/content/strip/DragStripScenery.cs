/*
 * Places boxes, cylinders, cones and other simple shapes for a drag strip into one StaticBatch,
 * which is flushed once at the end under the given root. Control starts at the static Build, which
 * makes a private instance, adds barriers, crowd and gantries, then runs one themed method chosen
 * by the look's Props, and lays the road and ground last. The builder methods share the batch, the
 * look and a single seeded random generator, so adding, removing or reordering a draw shifts the
 * random results that follow it. Positions build on the StripLayout constants: x falls towards the
 * finish, y is height and z runs across the road from its centre line.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.content;

/// <summary>
/// The static world of a drag strip: ground, asphalt with lane paint, start and finish gantries, barriers,
/// a crowd at the start and the road-side props of the place, all merged into a few meshes per material.
/// </summary>
public sealed class DragStripScenery
{
    private readonly MaterialLibrary lib;
    private readonly DragStripLook look;
    /// <summary>
    /// Collects the shapes of one build until Flush turns them into meshes. Each Build call makes a
    /// new instance, so shapes from one strip cannot leak into the next.
    /// </summary>
    private readonly StaticBatch batch = new();
    // A fixed seed: the place looks the same on every run, whatever the game's random seed.
    private readonly Random rnd;

    private DragStripScenery(MaterialLibrary lib, DragStripLook look)
    {
        this.lib = lib;
        this.look = look;
        // The seed depends only on the length of the name and the numeric value of Props: a
        // six-letter name with Props value 0 gives 6 * 7919 = 47514. Renaming a look to another
        // length or renumbering the enum therefore rearranges its scenery, and two looks that
        // agree in both values draw the same random sequence.
        rnd = new Random(look.Name.Length * 7919 + (int)look.Props * 104729);
    }

    /// <summary>
    /// Returns what the batch's Flush returns. The order of the calls below fixes both the drawing
    /// order and the random sequence, so moving one changes the places picked by those after it.
    /// </summary>
    public static int Build(GameObject root, MaterialLibrary lib, DragStripLook look)
    {
        // Meshes are drawn in the order their materials are first used: near things first, so the depth test
        // spares the pixels behind them (what a software renderer pays for most), the ground last.
        var s = new DragStripScenery(lib, look);
        s.Barriers();
        s.Crowd();
        s.Gantries();
        // There is no default case: a Props value without a case here gets the barriers, crowd,
        // gantries and road, but no roadside props.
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

    /// <summary>
    /// The look's name is part of the key, so two differently named looks can both use a part such
    /// as "building_0" without asking the library for the same entry.
    /// </summary>
    private Material M(string part, Color c) => lib.Get($"{look.Name}_{part}", c);

    /// <summary>
    /// Sets the emission on the object the library hands back, so whatever is drawn with that
    /// material glows in its own colour. Keep a part name to either M or Glow within one look, as
    /// the strip's day and night branches do.
    /// </summary>
    private Material Glow(string part, Color c)
    {
        var m = lib.Get($"{look.Name}_{part}", c);
        m.Emission = c;
        return m;
    }

    /// <summary>
    /// Linear draw from min up to, but normally not including, max: with NextDouble at 0.5, R(9,
    /// 15) gives 12. Each call advances the shared generator.
    /// </summary>
    private float R(float min, float max) => min + (float)rnd.NextDouble() * (max - min);
    /// <summary>
    /// Throws on an empty array, because Next(0) returns 0 and there is no item 0. The themes that
    /// pick from the look's palette need it filled for that reason.
    /// </summary>
    private T Pick<T>(T[] items) => items[rnd.Next(items.Length)];

    /// <summary>
    /// p is the centre and s the full size, which is why objects standing on the ground are placed
    /// at half their height. The angles in e are degrees.
    /// </summary>
    private void Box(Material m, Vector3 p, Vector3 s, Vector3 e = default) => batch.Add(Shapes.Box, m, p, s, e);
    private void Shape(MeshData shape, Material m, Vector3 p, Vector3 s, Vector3 e = default) => batch.Add(shape, m, p, s, e);
    /// <summary>
    /// Takes the two end points instead of a centre and size; the matrix stretches a low-detail
    /// cylinder between them.
    /// </summary>
    private void Tube(Material m, Vector3 a, Vector3 b, float radius) => batch.Add(Shapes.CylinderLow, m, BikeBuilder.TubeMatrix(a, b, radius));

    /// <summary>Both road sides, for props that mirror: +1 is the rival's side (+z), -1 the player's.</summary>
    private static readonly float[] Sides = { -1f, 1f };

    /// <summary>
    /// Lays thin slabs whose tops differ by a few thousandths, so that they don't flicker against
    /// each other. From the top down: checks at 0.0065, start line at 0.006, lane paint at 0.005,
    /// rubber at 0.0035, asphalt at 0, shoulder at -0.005 and ground at -0.01. Keep that order when
    /// changing a height or thickness.
    /// </summary>
    private void Road()
    {
        // BackX is the larger of the two, so this is positive: 45 - (-360) = 405, with the middle
        // at -157.5.
        var length = StripLayout.BackX - StripLayout.EndX;
        var midX = (StripLayout.BackX + StripLayout.EndX) * 0.5f;
        // At night the paint emits light, so it is first darkened by 35 percent towards black to
        // keep it from shining at full strength.
        var paint = look.Night ? Glow("paint", Color.Lerp(look.Paint, Color.Black, 0.35f)) : M("paint", look.Paint);
        foreach (var side in Sides)
            Box(paint, new(midX, 0.003f, side * (StripLayout.RoadHalfWidth - 0.12f)), new(length, 0.004f, 0.07f));
        // Dashes 1.6 long repeat every 3.2, which leaves gaps as long as the dashes.
        for (var x = StripLayout.BackX - 2f; x > StripLayout.EndX; x -= 3.2f)
            Box(paint, new(x, 0.003f, 0), new(1.6f, 0.004f, 0.05f));
        Box(paint, new(StripLayout.StartLineX, 0.004f, 0), new(0.12f, 0.004f, StripLayout.RoadHalfWidth * 2f));

        // Checkered finish band across both lanes.
        var white = M("check_white", Color.FromBytes(240, 240, 240));
        var black = M("check_black", Color.FromBytes(20, 20, 22));
        const float sq = 0.24f;
        // The cast drops a partial tile: 4.8 / 0.24 gives 20 tiles across. If the road width stops
        // being a multiple of the tile size, a bare strip remains at the +z edge.
        var n = (int)(StripLayout.RoadHalfWidth * 2f / sq);
        // The offsets put the three rows at +0.24, 0 and -0.24 around FinishX, so the band is
        // centred on the finish line. The parity of row + i swaps the colour between neighbours in
        // both directions.
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < n; i++)
                Box((row + i) % 2 == 0 ? white : black,
                    new(StripLayout.FinishX - sq * (row + 0.5f) + sq * 1.5f, 0.004f, -StripLayout.RoadHalfWidth + sq * (i + 0.5f)),
                    new(sq, 0.005f, sq));

        // Burnout box: the darker rubbered patch behind the line where the rear tyres smoke.
        var rubber = M("rubber", Color.Lerp(look.Asphalt, Color.Black, 0.45f));
        foreach (var lane in new[] { StripLayout.PlayerLaneZ, StripLayout.RivalLaneZ })
        {
            // Centred on x = 6 and 14 long, so it reaches from x = 13 behind the line to x = -1,
            // just past the start line.
            Box(rubber, new(6f, 0.002f, lane), new(14f, 0.003f, 0.5f));
            // Tyre marks continue down the lane to the finish. They are shorter than 8 and their
            // centres at least 9 apart, so consecutive marks stay separate; the sideways shift of
            // up to 0.08 keeps them from forming a straight stripe.
            for (var x = StripLayout.StartLineX - 4f; x > StripLayout.FinishX; x -= R(9f, 15f))
                Box(rubber, new(x, 0.002f, lane + R(-0.08f, 0.08f)), new(R(3f, 8f), 0.003f, 0.22f));
        }

        Box(M("asphalt", look.Asphalt), new(midX, -0.02f, 0), new(length, 0.04f, StripLayout.RoadHalfWidth * 2f));
        var shoulder = M("shoulder", Color.Lerp(look.Asphalt, look.Ground, 0.45f));
        // Each shoulder covers z from 2.4 to 3.3, so it starts at the asphalt edge and the
        // barriers at 2.95 stand on it.
        foreach (var side in Sides)
            Box(shoulder, new(midX, -0.025f, side * (StripLayout.RoadHalfWidth + 0.45f)), new(length, 0.04f, 0.9f));
        // Reaches 100 units past both ends of the road and 210 to each side, to carry the roadside
        // props.
        Box(M("ground", look.Ground), new(midX, -0.06f, 0), new(length + 200, 0.1f, 420));
    }

    private void Gantries()
    {
        var steel = M("gantry", Color.FromBytes(60, 62, 70));
        var accent = look.Night ? Glow("gantry_accent", look.BarrierStripe) : M("gantry_accent", look.BarrierStripe);
        var lamp = Glow("gantry_lamp", look.Glow);
        // Both gantries share this code and differ only in position and height. The posts stand
        // 0.3 outside the barriers and the beam spans both, overhanging them slightly.
        foreach (var (x, height) in new[] { (StripLayout.StartLineX - 0.4f, 3.2f), (StripLayout.FinishX + 0.2f, 3.6f) })
        {
            foreach (var side in Sides)
                Box(steel, new(x, height * 0.5f, side * (StripLayout.BarrierZ + 0.3f)), new(0.22f, height, 0.22f));
            Box(steel, new(x, height, 0), new(0.3f, 0.3f, StripLayout.BarrierZ * 2f + 0.9f));
            Box(accent, new(x, height - 0.42f, 0), new(0.08f, 0.5f, StripLayout.BarrierZ * 2f - 0.4f));
            // Lamps start at z = -2.55 and step by 0.8 while below 2.95, which gives seven. The
            // offset of 0.16 in x makes them stick out of the beam, which is only 0.15 deep on
            // each side.
            for (var z = -StripLayout.BarrierZ + 0.4f; z < StripLayout.BarrierZ; z += 0.8f)
                Box(lamp, new(x - 0.16f, height - 0.05f, z), new(0.05f, 0.08f, 0.3f));
        }
        // The finish banner hangs checkered under the beam.
        var white = M("check_white", Color.FromBytes(240, 240, 240));
        var black = M("check_black", Color.FromBytes(20, 20, 22));
        // Tiles of 0.25 by 0.25 in 24 columns and 2 rows make a banner 6 wide and 0.5 high; the
        // parity of i + row alternates the colours as on the road.
        for (var i = 0; i < 24; i++)
            for (var row = 0; row < 2; row++)
                Box((i + row) % 2 == 0 ? white : black,
                    new(StripLayout.FinishX + 0.08f, 3.3f - row * 0.25f - 0.12f, -2.9f + i * 0.25f + 0.125f), new(0.04f, 0.25f, 0.25f));

        // The start tree between the lanes: amber stage lamps over green.
        var pole = M("tree_pole", Color.FromBytes(40, 40, 44));
        var amber = Glow("tree_amber", Color.FromBytes(255, 170, 0));
        var green = Glow("tree_green", Color.FromBytes(60, 255, 90));
        // The tree stands 3.2 further down the strip than the start line, on the line between the
        // lanes, so both riders have it ahead of them.
        var treeX = StripLayout.StartLineX - 3.2f;
        Box(pole, new(treeX, 0.6f, 0), new(0.06f, 1.2f, 0.06f));
        Box(pole, new(treeX, 1.35f, 0), new(0.08f, 0.55f, 0.3f));
        // Two amber rows at heights 1.55 and 1.39 and one green row at 1.23, with a lamp for each
        // lane. The x offset of 0.045 is just over half the housing's thickness, so the lamps
        // bulge out on the side facing the riders.
        for (var i = 0; i < 3; i++)
            foreach (var z in new[] { -0.08f, 0.08f })
                Shape(Shapes.SphereLow, i < 2 ? amber : green, new(treeX + 0.045f, 1.55f - i * 0.16f, z), new(0.07f, 0.07f, 0.07f));
    }

    private void Barriers()
    {
        var concrete = M("barrier", look.Barrier);
        var stripe = look.Night ? Glow("barrier_stripe", look.BarrierStripe) : M("barrier_stripe", look.BarrierStripe);
        // Segments are 7.9 long on a pitch of 8, which leaves a visible joint of 0.1. x is the
        // near end of a segment and its centre is 4 further on; the last segment starts at -355
        // and so runs almost 3 past EndX.
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 8f)
            foreach (var side in Sides)
            {
                var z = side * StripLayout.BarrierZ;
                Box(concrete, new(x - 4f, 0.2f, z), new(7.9f, 0.4f, 0.26f));
                Box(concrete, new(x - 4f, 0.05f, z), new(7.9f, 0.1f, 0.42f));
                // Subtracting side * 0.135 moves the stripe towards the road on both sides. The
                // block is 0.13 deep from its centre and the stripe 0.01 thick, so it lies right
                // on the inner face.
                Box(stripe, new(x - 4f, 0.38f, z - side * 0.135f), new(7.9f, 0.05f, 0.01f));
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
            // The platform's top is at 0.4, the base height used for the bodies and heads below.
            // Change the two together, or the spectators will float or sink.
            Box(stand, new(4f, 0.2f, side * 5.2f), new(26f, 0.4f, 3.6f));
            Box(stand, new(4f, 0.9f, side * 7.3f), new(26f, 1.8f, 0.6f));
            // 50 columns by 3 rows on two sides give 300 places. About 30 percent are skipped,
            // leaving roughly 210 people, and the small shifts break up the grid.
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
        // Moves from the centre to the wall nearest the road, then 0.02 further so the quads don't
        // coincide with the wall: side 1, z 14 and depth 8 give 9.98. On the +z side the quad is
        // turned half round to face the road.
        var faceZ = z - side * depth * 0.5f - side * 0.02f;
        var turn = new Vector3(0, side > 0 ? 180f : 0f, 0);
        for (var y = 1.2f; y < height - 0.6f; y += 1.1f)
            for (var wx = x - width * 0.5f + 0.7f; wx < x + width * 0.5f - 0.5f; wx += 1.0f)
                if (rnd.NextDouble() < lit)
                    Shape(Shapes.Quad, glass, new(wx, y, faceZ), new(0.55f, 0.65f, 1f), turn);
    }

    /// <summary>Far away a lit floor reads as a band: a few long quads instead of hundreds of windows.</summary>
    private void FloorBands(Material glass, float x, float z, float side, float width, float height, float depth)
    {
        var faceZ = z - side * depth * 0.5f - side * 0.02f;
        var turn = new Vector3(0, side > 0 ? 180f : 0f, 0);
        // About 30 percent of the floors get a band; the rest stay dark.
        for (var y = 2f; y < height - 1f; y += 1.1f)
            if (rnd.NextDouble() < 0.3)
            {
                // from and to are fractions of the width. As from stays below 0.5 and to is at
                // least 0.25 more, a band covers at least a quarter of the facade and stays inside
                // it. With 0.2 and 0.8 on a width of 10, the quad is centred and 10 * 0.6 * 0.9 =
                // 5.4 long.
                var from = R(0f, 0.5f);
                var to = R(from + 0.25f, 1f);
                Shape(Shapes.Quad, glass, new(x - width * 0.5f + width * (from + to) * 0.5f, y, faceZ), new(width * (to - from) * 0.9f, 0.5f, 1f), turn);
            }
    }

    /// <summary>
    /// spacing must be positive, or the loop would not reach EndX. The poles stand 0.6 outside the
    /// barriers; subtracting side * offset swings the arm and head inwards, so the lamp hangs at
    /// about z = 2.45, over the edge of the road.
    /// </summary>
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

    private void CityNight()
    {
        var walls = new Material[look.Palette.Length];
        for (var i = 0; i < walls.Length; i++) walls[i] = M($"building_{i}", look.Palette[i]);
        var warm = Glow("window_warm", Color.FromBytes(255, 210, 130));
        var cool = Glow("window_cool", Color.FromBytes(150, 200, 255));
        var roof = M("roof", Color.FromBytes(30, 32, 38));
        AlongRoad(7f, 12f, (x, side) =>
        {
            var w = R(6f, 11f);
            var d = R(6f, 10f);
            var h = R(7f, 24f);
            // Adding half the depth makes the random 9 to 12 the distance to the front wall, so a
            // deep building doesn't come closer to the road than a shallow one.
            var z = side * (R(9f, 12f) + d * 0.5f);
            Box(Pick(walls), new(x, h * 0.5f, z), new(w, h, d));
            Box(roof, new(x, h + 0.15f, z), new(w * 0.9f, 0.3f, d * 0.9f));
            Windows(rnd.NextDouble() < 0.7 ? warm : cool, x, z, side, w, h, d, 0.4f);
        }, StripLayout.BackX, StripLayout.EndX - 40f);
        // A second, taller skyline further back, in its own materials so it draws after the near street.
        var skyline = new Material[walls.Length];
        // Blending a quarter of the way to the fog colour makes the far row look distant.
        for (var i = 0; i < skyline.Length; i++) skyline[i] = M($"skyline_{i}", Color.Lerp(look.Palette[i], look.Fog, 0.25f));
        var farWarm = Glow("skyline_window", Color.FromBytes(240, 200, 130));
        AlongRoad(10f, 18f, (x, side) =>
        {
            var w = R(8f, 14f);
            var h = R(20f, 48f);
            // The nearest wall of this row is at least 30 - 7 = 23 from the centre line, while the
            // street row ends by 12 + 10 = 22, so the two rows don't run into each other.
            var z = side * R(30f, 45f);
            Box(Pick(skyline), new(x, h * 0.5f, z), new(w, h, w));
            FloorBands(farWarm, x, z, side, w, h, w);
        }, StripLayout.BackX + 40f, StripLayout.EndX - 120f);
        StreetLamps(14f, look.Glow);
        var board = Glow("billboard", Color.FromBytes(255, 120, 40));
        var boardPole = M("billboard_pole", Color.FromBytes(50, 52, 58));
        foreach (var x in new[] { -40f, -95f, -150f })
            foreach (var side in Sides)
            {
                Box(boardPole, new(x, 2.5f, side * 6.5f), new(0.3f, 5f, 0.3f));
                Box(board, new(x, 5.6f, side * 6.5f), new(4.5f, 2.2f, 0.15f), new(0, side * 10f, 0));
            }
    }

    /// <summary>
    /// Reads palette entries 0 to 3, so the look needs at least four colours.
    /// </summary>
    private void Desert()
    {
        var sand = M("dune", Color.Lerp(look.Ground, Color.White, 0.12f));
        var rock = new[] { M("mesa_0", look.Palette[0]), M("mesa_1", look.Palette[1]) };
        var cactus = M("cactus", look.Palette[2]);
        var stone = M("stone", look.Palette[3]);
        AlongRoad(6f, 14f, (x, side) =>
        {
            var w = R(8f, 20f);
            // The centre lies just below ground level, so only the upper part of the flattened
            // sphere shows as a dune.
            Shape(Shapes.SphereLow, sand, new(x, -0.3f, side * R(12f, 30f)), new(w, R(1.5f, 4f), w * R(0.6f, 1.1f)));
        }, StripLayout.BackX + 30f, StripLayout.EndX - 80f);
        // Mesas on the horizon: stacked slabs, each a little narrower.
        AlongRoad(30f, 60f, (x, side) =>
        {
            var w = R(18f, 40f);
            var h = R(10f, 26f);
            var z = side * R(70f, 120f);
            var m = Pick(rock);
            // The lower slab takes 70 percent of the height and the upper one the remaining 30,
            // centred at 0.85 so that they meet: for h = 20 they span 0 to 14 and 14 to 20.
            Box(m, new(x, h * 0.35f, z), new(w, h * 0.7f, w * 0.7f));
            Box(m, new(x + R(-2, 2), h * 0.85f, z), new(w * 0.75f, h * 0.3f, w * 0.5f));
        }, StripLayout.BackX + 120f, StripLayout.EndX - 200f);
        AlongRoad(5f, 12f, (x, side) =>
        {
            var z = side * R(4.5f, 14f);
            var h = R(1.2f, 2.6f);
            Shape(Shapes.CylinderTiny, cactus, new(x, h * 0.5f, z), new(0.28f, h, 0.28f));
            if (rnd.NextDouble() < 0.7)
            {
                var armY = h * R(0.45f, 0.7f);
                // The arm is a cylinder tipped by 90 degrees to lie along z, from the trunk to 0.5
                // beyond it. The upright piece then begins at its outer end, slightly below the
                // arm's axis, so the elbow is closed.
                Shape(Shapes.CylinderTiny, cactus, new(x, armY, z + 0.25f), new(0.18f, 0.18f, 0.5f), new(90, 0, 0));
                Shape(Shapes.CylinderTiny, cactus, new(x, armY + 0.3f, z + 0.47f), new(0.18f, 0.65f, 0.18f));
            }
        });
        AlongRoad(3f, 8f, (x, side) =>
            Shape(Shapes.SphereLow, stone, new(x, 0.05f, side * R(3.5f, 12f)), new(R(0.3f, 1.1f), R(0.25f, 0.6f), R(0.3f, 1f))));
        var pole = M("pole", Color.FromBytes(110, 80, 55));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 18f)
        {
            Box(pole, new(x, 3f, -8f), new(0.18f, 6f, 0.18f));
            Box(pole, new(x, 5.6f, -8f), new(0.12f, 0.12f, 1.6f));
        }
    }

    private void Harbour()
    {
        var water = M("water", Color.FromBytes(40, 70, 120));
        // Set by hand instead of through Glow, because the water emits a dim colour different from
        // its base colour.
        water.Emission = Color.FromBytes(30, 20, 40);
        // The ground slab runs on beneath the water, so the water's top at 0.005 has to stay above
        // the ground's at -0.01 to be seen. Its near edge at z = 15 is covered by the quay, which
        // reaches 15.1.
        Box(water, new(-150f, -0.02f, 90f), new(700f, 0.05f, 150f));
        var quay = M("quay", Color.FromBytes(120, 116, 110));
        Box(quay, new(-150f, -0.3f, 14.5f), new(700f, 0.6f, 1.2f));
        var boxes = new Material[look.Palette.Length];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = M($"container_{i}", look.Palette[i]);
        var ribs = M("container_ribs", Color.FromBytes(40, 40, 44));
        // Container stacks on the land side.
        AlongRoad(7f, 11f, (x, side) =>
        {
            // Leaves the water side free of containers. AlongRoad still walks that side and uses
            // up random draws for the spacing.
            if (side > 0) return;
            // The upper bound of Next is exclusive, so there are one to three stacks, each one to
            // three containers high. The pitches of 2.7 in depth and 1.3 in height are slightly
            // larger than a container, which leaves thin gaps.
            var stacks = rnd.Next(1, 4);
            for (var s = 0; s < stacks; s++)
            {
                var z = -(7f + s * 2.7f);
                var high = rnd.Next(1, 4);
                for (var level = 0; level < high; level++)
                {
                    Box(Pick(boxes), new(x, 1.3f * level + 0.65f, z), new(6f, 1.28f, 2.4f));
                    Box(ribs, new(x + 2.95f, 1.3f * level + 0.65f, z), new(0.1f, 1.2f, 2.3f));
                }
            }
        });
        // Cranes along the quay on the water side.
        var crane = M("crane", Color.FromBytes(220, 70, 40));
        var craneWhite = M("crane_white", Color.FromBytes(230, 230, 235));
        // Each crane stands on four legs around the quay. Its boom runs from z = 3, just outside
        // the barrier, to z = 37 over the water, high above the strip, and the thin tube ties the
        // mast top at height 20 to the boom near its far end.
        for (var x = 10f; x > StripLayout.EndX; x -= 45f)
        {
            foreach (var dx in new[] { -3f, 3f })
                foreach (var z in new[] { 10f, 16f })
                    Box(crane, new(x + dx, 7f, z), new(0.6f, 14f, 0.6f));
            Box(craneWhite, new(x, 14.5f, 13f), new(7f, 1.4f, 7f));
            Box(crane, new(x, 15.6f, 20f), new(1.2f, 1.0f, 34f));
            Box(crane, new(x, 18f, 10f), new(0.5f, 4f, 0.5f));
            Tube(craneWhite, new(x, 20f, 10f), new(x, 15.8f, 34f), 0.06f);
        }
        // Ships riding at anchor.
        var hull = M("hull", Color.FromBytes(30, 40, 60));
        var deck = M("deck", Color.FromBytes(220, 220, 224));
        foreach (var x in new[] { -20f, -110f, -200f, -290f })
        {
            var z = R(40f, 70f);
            Box(hull, new(x, 2f, z), new(60f, 5f, 12f));
            Box(deck, new(x + 20f, 7f, z), new(10f, 6f, 10f));
            // Five containers at a pitch of 7 fill the deck from x - 21 to x + 13, clear of the
            // bridge, which starts at x + 15.
            for (var i = 0; i < 5; i++) Box(Pick(boxes), new(x - 18f + i * 7f, 5.6f, z), new(6f, 2.6f, 10f));
        }
        var bollard = M("bollard", Color.FromBytes(40, 42, 48));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 6f)
            Shape(Shapes.CylinderTiny, bollard, new(x, 0.3f, 14f), new(0.35f, 0.6f, 0.35f));
        StreetLamps(20f, look.Glow);
    }

    /// <summary>
    /// The sheds use palette entries 0 to 2 and the rust entry 3, so the look needs at least four
    /// colours.
    /// </summary>
    private void Industrial()
    {
        var sheds = new Material[3];
        for (var i = 0; i < 3; i++) sheds[i] = M($"shed_{i}", look.Palette[i]);
        var roof = M("shed_roof", Color.FromBytes(70, 74, 80));
        var rust = M("rust", look.Palette[3]);
        AlongRoad(16f, 26f, (x, side) =>
        {
            var w = R(14f, 22f);
            var d = R(10f, 16f);
            var h = R(6f, 11f);
            var z = side * (R(10f, 14f) + d * 0.5f);
            Box(Pick(sheds), new(x, h * 0.5f, z), new(w, h, d));
            // Two wedges turned in opposite directions each cover half the depth and together form
            // the roof. They are 2 high, hence the centre at h + 1; the signs depend on side so
            // that both sides of the road mirror.
            Shape(Shapes.Wedge, roof, new(x, h + 1f, z + side * d * 0.25f), new(w, 2f, d * 0.5f), new(0, side > 0 ? 90 : -90, 0));
            Shape(Shapes.Wedge, roof, new(x, h + 1f, z - side * d * 0.25f), new(w, 2f, d * 0.5f), new(0, side > 0 ? -90 : 90, 0));
            // Doors sit every 4 units along the road-facing wall and keep away from its corners: a
            // shed 14 wide gets three, at -5, -1 and 3.
            for (var dx = -w * 0.5f + 2f; dx < w * 0.5f - 1f; dx += 4f)
                Box(rust, new(x + dx, 1.6f, z - side * (d * 0.5f + 0.02f)), new(2.6f, 3.2f, 0.05f));
        }, StripLayout.BackX, StripLayout.EndX - 60f);
        // Chimneys with red and white bands, and round storage tanks.
        var chimney = M("chimney", Color.FromBytes(200, 200, 196));
        var band = M("chimney_band", Color.FromBytes(200, 40, 30));
        var tank = M("tank", Color.FromBytes(190, 192, 196));
        foreach (var (x, z) in new[] { (-30f, 40f), (-70f, -45f), (-120f, 35f), (-175f, -40f), (-230f, 50f), (20f, -38f) })
        {
            var h = R(28f, 42f);
            Shape(Shapes.CylinderLow, chimney, new(x, h * 0.5f, z), new(2.4f, h, 2.4f));
            // The bands are slightly wider than the shaft, so they show outside it, and follow
            // each other every 4 units down from the top.
            for (var b = 0; b < 3; b++)
                Shape(Shapes.CylinderLow, band, new(x, h - 1.2f - b * 4f, z), new(2.5f, 1.2f, 2.5f));
        }
        AlongRoad(30f, 50f, (x, side) =>
        {
            var r = R(4f, 7f);
            Shape(Shapes.Cylinder, tank, new(x, r * 0.5f, side * R(24f, 32f)), new(r * 2f, r, r * 2f));
        });
        // Pipe racks along the player's side, fences along the rival's.
        var pipe = M("pipe", Color.FromBytes(150, 120, 60));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 10f)
            Box(rust, new(x, 1.2f, -5f), new(0.2f, 2.4f, 0.2f));
        // Each pipe is one long tube over the whole strip, carried by the posts placed every 10
        // units above.
        foreach (var y in new[] { 2.2f, 1.7f })
            Tube(pipe, new(StripLayout.BackX, y, -5f), new(StripLayout.EndX, y, -5f), 0.2f);
        var fence = M("fence", Color.FromBytes(120, 124, 128));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 3f)
            Box(fence, new(x, 1f, 5.2f), new(0.06f, 2f, 0.06f));
        Box(fence, new(-150f, 1.9f, 5.2f), new(StripLayout.BackX - StripLayout.EndX, 0.05f, 0.04f));
        Box(fence, new(-150f, 0.9f, 5.2f), new(StripLayout.BackX - StripLayout.EndX, 0.05f, 0.04f));
        StreetLamps(24f, look.Glow);
    }

    /// <summary>
    /// Reads palette entries 0 to 3, so the look needs at least four colours.
    /// </summary>
    private void Mountain()
    {
        var pine = M("pine", look.Palette[0]);
        var trunk = M("trunk", Color.FromBytes(90, 60, 40));
        var rock = M("rock", look.Palette[1]);
        var dirt = M("dirt", look.Palette[2]);
        var snow = M("snow", look.Palette[3]);
        // Peaks on both horizons, snow on the tall ones.
        AlongRoad(35f, 70f, (x, side) =>
        {
            var h = R(45f, 110f);
            var w = h * R(1.4f, 2.2f);
            var z = side * R(110f, 190f);
            // The cone is sunk by 2 so its base is hidden in the ground.
            Shape(Shapes.ConeLow, rock, new(x, h * 0.5f - 2f, z), new(w, h, w * 0.8f), new(0, R(0, 60), 0));
            // The cap shares the peak's tip: for h = 100 the rock ends at 98, and the snow is
            // centred at 80 and 36 high, so it spans 62 to 98. There the rock has narrowed to 36
            // percent of its width, and the snow's 37 percent just covers it. Changing one factor
            // means recomputing the others.
            if (h > 70f) Shape(Shapes.ConeLow, snow, new(x, h * 0.82f - 2f, z), new(w * 0.37f, h * 0.36f, w * 0.3f), new(0, R(0, 60), 0));
        }, StripLayout.BackX + 250f, StripLayout.EndX - 300f);
        AlongRoad(12f, 25f, (x, side) =>
        {
            var w = R(14f, 30f);
            Shape(Shapes.SphereLow, dirt, new(x, -1f, side * R(30f, 55f)), new(w, R(6f, 14f), w));
        }, StripLayout.BackX + 60f, StripLayout.EndX - 120f);
        AlongRoad(2.2f, 5f, (x, side) =>
        {
            var h = R(2.2f, 5.5f);
            var z = side * R(5f, 26f);
            // The trunk ends at 0.24 h and the cone starts at 0.175 h, so they overlap without a
            // gap: a tree with h = 4 has a trunk up to 0.96 and branches from 0.7.
            Box(trunk, new(x, h * 0.12f, z), new(0.22f, h * 0.24f, 0.22f));
            Shape(Shapes.ConeLow, pine, new(x, h * 0.55f, z), new(h * 0.45f, h * 0.75f, h * 0.45f), new(0, R(0, 60), 0));
        }, StripLayout.BackX + 20f, StripLayout.EndX - 50f);
        AlongRoad(4f, 10f, (x, side) =>
            Shape(Shapes.SphereLow, rock, new(x, 0.1f, side * R(3.6f, 8f)), new(R(0.5f, 1.6f), R(0.4f, 1f), R(0.5f, 1.4f))));
        // Guard rails on posts outside the barriers.
        var rail = M("guard_rail", Color.FromBytes(200, 204, 210));
        foreach (var side in Sides)
        {
            var z = side * (StripLayout.BarrierZ + 0.7f);
            for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 2.5f)
                Box(rail, new(x, 0.35f, z), new(0.08f, 0.7f, 0.08f));
            Box(rail, new(-150f, 0.6f, z), new(StripLayout.BackX - StripLayout.EndX, 0.18f, 0.04f));
        }
    }

    private void NeonDowntown()
    {
        var towers = new Material[look.Palette.Length];
        for (var i = 0; i < towers.Length; i++) towers[i] = M($"tower_{i}", look.Palette[i]);
        Color[] neonColours = { Color.FromBytes(255, 40, 200), Color.FromBytes(0, 240, 255), Color.FromBytes(255, 220, 40), Color.FromBytes(140, 60, 255) };
        var neon = new Material[neonColours.Length];
        for (var i = 0; i < neon.Length; i++) neon[i] = Glow($"neon_{i}", neonColours[i]);
        var glass = Glow("tower_glass", Color.FromBytes(90, 60, 160));
        AlongRoad(6f, 11f, (x, side) =>
        {
            var w = R(6f, 10f);
            var h = R(14f, 46f);
            // As in the night city, half the width is added so that the front wall, not the
            // centre, keeps its distance of at least 8.5. face lies 0.05 in front of that wall, so
            // the neon strips stand clear of it.
            var z = side * (R(8.5f, 11f) + w * 0.5f);
            var face = z - side * (w * 0.5f + 0.05f);
            Box(Pick(towers), new(x, h * 0.5f, z), new(w, h, w));
            var strip = Pick(neon);
            // The step is drawn anew each time, so the strips are 4 to 8 apart and differ from
            // tower to tower.
            for (var y = 3f; y < h; y += R(4f, 8f))
                Box(strip, new(x, y, face), new(w * 0.96f, 0.12f, 0.06f));
            Box(Pick(neon), new(x - w * 0.48f, h * 0.5f, face), new(0.12f, h, 0.06f));
            FloorBands(glass, x, z, side, w, h, w);
            // About 40 percent of the towers also get a sign, held another 0.3 out so that it
            // hangs in front of the strips.
            if (rnd.NextDouble() < 0.4)
                Box(Pick(neon), new(x, R(4f, 8f), face - side * 0.3f), new(R(3f, 5f), R(1.2f, 2f), 0.08f));
        }, StripLayout.BackX, StripLayout.EndX - 40f);
        AlongRoad(10f, 16f, (x, side) =>
        {
            var w = R(10f, 16f);
            var h = R(40f, 90f);
            // The near wall is at least 32 - 8 = 24 out, beyond the street towers, which end by 11
            // + 10 = 21.
            var z = side * R(32f, 50f);
            Box(Pick(towers), new(x, h * 0.5f, z), new(w, h, w));
            Box(Pick(neon), new(x, h + 0.5f, z), new(w * 0.6f, 1f, w * 0.6f));
        }, StripLayout.BackX + 40f, StripLayout.EndX - 140f);
        // Neon arches over the strip.
        for (var x = -20f; x > StripLayout.FinishX + 10f; x -= 28f)
        {
            var m = Pick(neon);
            foreach (var side in Sides) Box(m, new(x, 2.6f, side * (StripLayout.BarrierZ + 0.2f)), new(0.14f, 5.2f, 0.14f));
            Box(m, new(x, 5.2f, 0), new(0.14f, 0.14f, StripLayout.BarrierZ * 2f + 0.4f));
        }
        StreetLamps(18f, Color.FromBytes(255, 120, 240));
    }

    /// <summary>
    /// Reads palette entries 0 to 2, so the look needs at least three colours.
    /// </summary>
    private void Airfield()
    {
        var apron = M("apron", Color.FromBytes(96, 98, 100));
        Box(apron, new(-150f, -0.03f, 22f), new(600f, 0.04f, 26f));
        var edge = Glow("runway_light", Color.FromBytes(255, 200, 80));
        var blue = Glow("taxi_light", Color.FromBytes(60, 140, 255));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 5f)
        {
            Shape(Shapes.SphereLow, edge, new(x, 0.08f, -3.6f), new(0.14f, 0.14f, 0.14f));
            Shape(Shapes.SphereLow, blue, new(x, 0.08f, 9.2f), new(0.12f, 0.12f, 0.12f));
        }
        var hangar = new[] { M("hangar_0", look.Palette[0]), M("hangar_1", look.Palette[1]) };
        var door = M("hangar_door", Color.FromBytes(60, 64, 70));
        for (var x = 0f; x > StripLayout.EndX; x -= 55f)
        {
            var z = R(44f, 52f);
            // The cylinder lies on its side with its axis at ground level, so only the upper half
            // shows and forms an arched hangar. The door is placed at the end facing the strip,
            // 16.9 from the centre of a body 34 long.
            Shape(Shapes.Cylinder, Pick(hangar), new(x, 0f, z), new(24f, 34f, 22f), new(90, 90, 0));
            Box(door, new(x, 4.5f, z - 16.9f), new(16f, 9f, 0.2f));
        }
        var tower = M("tower", look.Palette[2]);
        var cab = Glow("tower_cab", Color.FromBytes(120, 200, 255));
        // The tower's parts overlap slightly in height so that no gaps show: shaft from 0 to 18,
        // cab from 17.75 to 20.25, roof from 20.2.
        Shape(Shapes.CylinderLow, tower, new(-90f, 9f, -30f), new(4f, 18f, 4f));
        Shape(Shapes.CylinderLow, cab, new(-90f, 19f, -30f), new(7f, 2.5f, 7f));
        Shape(Shapes.ConeLow, tower, new(-90f, 21f, -30f), new(7.5f, 1.6f, 7.5f));
        var grass = M("tall_grass", Color.Lerp(look.Ground, Color.FromBytes(160, 150, 80), 0.4f));
        AlongRoad(4f, 9f, (x, side) =>
        {
            // Grass grows only on the player's side, as the apron and hangars occupy the other.
            if (side > 0) return;
            Shape(Shapes.SphereLow, grass, new(x, -0.1f, -R(6f, 30f)), new(R(2f, 5f), R(0.5f, 1.2f), R(2f, 5f)));
        });
        var sock = M("windsock", Color.FromBytes(255, 110, 20));
        Box(tower, new(-40f, 2.5f, -6f), new(0.1f, 5f, 0.1f));
        // Tipped by 95 degrees, the cone lies almost level, and its centre is set 0.9 to the side
        // so that it streams away from the pole.
        Shape(Shapes.Cone, sock, new(-40.9f, 4.8f, -6f), new(0.45f, 1.6f, 0.45f), new(0, 0, 95));
    }
}

/// <summary>Where things are on every drag strip, in strip units (about 2.4 m each); the bikes race toward -x.</summary>
public static class StripLayout
{
    /// <summary>
    /// The finish distance of 165 counts from x = 0, not from this line, which is painted 0.55
    /// further along.
    /// </summary>
    public const float StartLineX = -0.55f;
    /// <summary>The finish line: the bikes' noses cross it after 165 units, a quarter mile.</summary>
    public const float FinishX = -165f;
    /// <summary>
    /// Start of the loops that walk down the strip, so it must stay greater than EndX. It is also a
    /// default argument of AlongRoad, so it has to remain a compile-time constant.
    /// </summary>
    public const float BackX = 45f;
    /// <summary>
    /// Leaves 195 units of road beyond the finish line. Several themes carry their props on past
    /// this point.
    /// </summary>
    public const float EndX = -360f;
    public const float RoadHalfWidth = 2.4f;
    /// <summary>
    /// Centre line of the barriers. It must stay outside RoadHalfWidth by more than half the
    /// barrier's foot of 0.42, or the concrete would stand on the asphalt; now 0.34 remains free.
    /// </summary>
    public const float BarrierZ = 2.95f;
    public const float PlayerLaneZ = -0.8f;
    public const float RivalLaneZ = 0.8f;
}
