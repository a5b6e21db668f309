/*
 * Places the props that give each strip its character, by adding boxes and simple shapes to the
 * shared batch. Build runs one of these methods, chosen by look.Props, after the barriers, crowd
 * and gantries and before the road, and then flushes the batch. Positions run from BackX down
 * towards EndX, with the rival's side at positive z. Random sizes and picks come from the one
 * seeded generator, so adding, removing or reordering a draw changes everything placed after it,
 * including the rubber marks that Road draws last.
 */
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>The road-side props of each of the seven places.</summary>
public sealed partial class DragStripScenery
{
    /// <summary>
    /// Builds a near street of buildings with single windows, then a skyline that gets cheaper
    /// floor bands, then lamps and billboards.
    /// </summary>
    private void CityNight()
    {
        var walls = new Material[look.Palette.Length];
        for (var i = 0; i < walls.Length; i++) walls[i] = M($"building_{i}", look.Palette[i]);
        var warm = Glow("window_warm", Color.FromBytes(255, 210, 130));
        var cool = Glow("window_cool", Color.FromBytes(150, 200, 255));
        var roof = M("roof", Color.FromBytes(30, 32, 38));
        // The end value lies 40 units beyond EndX, so the street carries on past the end of the
        // road instead of stopping with it.
        AlongRoad(7f, 12f, (x, side) =>
        {
            var w = R(6f, 11f);
            var d = R(6f, 10f);
            var h = R(7f, 24f);
            // The random part is the distance to the front wall; half the depth is added so a deep
            // building grows away from the road. With 10 and a depth of 8 the centre is at 14 and
            // the wall stays at 10.
            var z = side * (R(9f, 12f) + d * 0.5f);
            Box(Pick(walls), new(x, h * 0.5f, z), new(w, h, d));
            Box(roof, new(x, h + 0.15f, z), new(w * 0.9f, 0.3f, d * 0.9f));
            // One draw picks the glass for the whole building, warm in about 70% of cases; Windows
            // then lights each pane with a chance of 0.4.
            Windows(rnd.NextDouble() < 0.7 ? warm : cool, x, z, side, w, h, d, 0.4f);
        }, StripLayout.BackX, StripLayout.EndX - 40f);
        // A second, taller skyline further back, in its own materials so it draws after the near street.
        var skyline = new Material[walls.Length];
        // A quarter of the way to the fog colour, so the far towers look hazier than the street in
        // front.
        for (var i = 0; i < skyline.Length; i++) skyline[i] = M($"skyline_{i}", Color.Lerp(look.Palette[i], look.Fog, 0.25f));
        var farWarm = Glow("skyline_window", Color.FromBytes(240, 200, 130));
        AlongRoad(10f, 18f, (x, side) =>
        {
            var w = R(8f, 14f);
            var h = R(20f, 48f);
            // The nearest skyline wall is at 30 - 7 = 23, and the near street reaches back to 12 +
            // 10 = 22 at most, so the two rows don't run into each other.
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
                // The sign of the turn follows the side, so the boards mirror each other across
                // the road. A board's lower edge is at 4.5 and its pole ends at 5, which leaves
                // them overlapping.
                Box(board, new(x, 5.6f, side * 6.5f), new(4.5f, 2.2f, 0.15f), new(0, side * 10f, 0));
            }
    }

    /// <summary>
    /// Layers the desert by distance: mesas far out, dunes nearer, cacti and stones close to the
    /// road, and a line of poles on the player's side.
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
            // The centre lies below road level, so the flattened sphere is partly buried and shows
            // as a low mound.
            Shape(Shapes.SphereLow, sand, new(x, -0.3f, side * R(12f, 30f)), new(w, R(1.5f, 4f), w * R(0.6f, 1.1f)));
        }, StripLayout.BackX + 30f, StripLayout.EndX - 80f);
        // Mesas on the horizon: stacked slabs, each a little narrower.
        AlongRoad(30f, 60f, (x, side) =>
        {
            var w = R(18f, 40f);
            var h = R(10f, 26f);
            var z = side * R(70f, 120f);
            // Picked once, so both slabs of a mesa share a colour.
            var m = Pick(rock);
            // The lower slab takes 70% of the height and the upper one the rest, meeting without a
            // gap: with h = 20 they span 0 to 14 and 14 to 20.
            Box(m, new(x, h * 0.35f, z), new(w, h * 0.7f, w * 0.7f));
            Box(m, new(x + R(-2, 2), h * 0.85f, z), new(w * 0.75f, h * 0.3f, w * 0.5f));
        }, StripLayout.BackX + 120f, StripLayout.EndX - 200f);
        AlongRoad(5f, 12f, (x, side) =>
        {
            var z = side * R(4.5f, 14f);
            var h = R(1.2f, 2.6f);
            Shape(Shapes.CylinderTiny, cactus, new(x, h * 0.5f, z), new(0.28f, h, 0.28f));
            // Cacti without an arm skip the draw for its height; the layout still repeats, since
            // the seed fixes this choice too.
            if (rnd.NextDouble() < 0.7)
            {
                var armY = h * R(0.45f, 0.7f);
                Shape(Shapes.CylinderTiny, cactus, new(x, armY, z + 0.25f), new(0.18f, 0.18f, 0.5f), new(90, 0, 0));
                Shape(Shapes.CylinderTiny, cactus, new(x, armY + 0.3f, z + 0.47f), new(0.18f, 0.65f, 0.18f));
            }
        });
        AlongRoad(3f, 8f, (x, side) =>
            Shape(Shapes.SphereLow, stone, new(x, 0.05f, side * R(3.5f, 12f)), new(R(0.3f, 1.1f), R(0.25f, 0.6f), R(0.3f, 1f))));
        var pole = M("pole", Color.FromBytes(110, 80, 55));
        // Evenly spaced and free of random draws, so the spacing can change without moving other
        // props.
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 18f)
        {
            Box(pole, new(x, 3f, -8f), new(0.18f, 6f, 0.18f));
            Box(pole, new(x, 5.6f, -8f), new(0.12f, 0.12f, 1.6f));
        }
    }

    /// <summary>
    /// Splits the place along the road: containers on the player's side, quay, cranes, water and
    /// ships on the rival's.
    /// </summary>
    private void Harbour()
    {
        var water = M("water", Color.FromBytes(40, 70, 120));
        water.Emission = Color.FromBytes(30, 20, 40);
        // Spans z 15 to 165. Its top is at 0.005, just above the ground's top at -0.01, otherwise
        // the ground would hide it.
        Box(water, new(-150f, -0.02f, 90f), new(700f, 0.05f, 150f));
        var quay = M("quay", Color.FromBytes(120, 116, 110));
        // Covers z 13.9 to 15.1, which hides the edge of the water at 15.
        Box(quay, new(-150f, -0.3f, 14.5f), new(700f, 0.6f, 1.2f));
        var boxes = new Material[look.Palette.Length];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = M($"container_{i}", look.Palette[i]);
        var ribs = M("container_ribs", Color.FromBytes(40, 40, 44));
        // Container stacks on the land side.
        AlongRoad(7f, 11f, (x, side) =>
        {
            // AlongRoad still draws the gaps for this side, so dropping the pass would move the
            // ships placed later.
            if (side > 0) return;
            // The upper bound of Next is exclusive, so this gives 1 to 3 rows; the same holds for
            // the stack height below.
            var stacks = rnd.Next(1, 4);
            for (var s = 0; s < stacks; s++)
            {
                var z = -(7f + s * 2.7f);
                var high = rnd.Next(1, 4);
                for (var level = 0; level < high; level++)
                {
                    // Levels are 1.3 apart and boxes 1.28 tall, which leaves a thin seam between
                    // stacked containers.
                    Box(Pick(boxes), new(x, 1.3f * level + 0.65f, z), new(6f, 1.28f, 2.4f));
                    Box(ribs, new(x + 2.95f, 1.3f * level + 0.65f, z), new(0.1f, 1.2f, 2.3f));
                }
            }
        });
        // Cranes along the quay on the water side.
        var crane = M("crane", Color.FromBytes(220, 70, 40));
        var craneWhite = M("crane_white", Color.FromBytes(230, 230, 235));
        for (var x = 10f; x > StripLayout.EndX; x -= 45f)
        {
            foreach (var dx in new[] { -3f, 3f })
                foreach (var z in new[] { 10f, 16f })
                    Box(crane, new(x + dx, 7f, z), new(0.6f, 14f, 0.6f));
            Box(craneWhite, new(x, 14.5f, 13f), new(7f, 1.4f, 7f));
            // The boom reaches from z 3 to z 37, so it hangs over both the land and the water.
            Box(crane, new(x, 15.6f, 20f), new(1.2f, 1.0f, 34f));
            Box(crane, new(x, 18f, 10f), new(0.5f, 4f, 0.5f));
            // A stay from the top of the mast, at 16 + 4 = 20, down to the outer part of the boom.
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
            // Five containers 7 apart, from x - 18 to x + 10. The last ends at x + 13, clear of
            // the deck house that starts at x + 15.
            for (var i = 0; i < 5; i++) Box(Pick(boxes), new(x - 18f + i * 7f, 5.6f, z), new(6f, 2.6f, 10f));
        }
        var bollard = M("bollard", Color.FromBytes(40, 42, 48));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 6f)
            Shape(Shapes.CylinderTiny, bollard, new(x, 0.3f, 14f), new(0.35f, 0.6f, 0.35f));
        StreetLamps(20f, look.Glow);
    }

    /// <summary>
    /// Builds sheds along both sides, chimneys and tanks behind them, then pipes on the player's
    /// side and a fence on the rival's.
    /// </summary>
    private void Industrial()
    {
        var sheds = new Material[3];
        // Stops at three because palette entry 3 is kept for the rust, so this look needs at least
        // four entries.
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
            // Two wedges turned opposite ways cover the two halves of the shed. Whatever the side,
            // the +z half gets 90 degrees and the -z half -90, so the roofs match across the road.
            Shape(Shapes.Wedge, roof, new(x, h + 1f, z + side * d * 0.25f), new(w, 2f, d * 0.5f), new(0, side > 0 ? 90 : -90, 0));
            Shape(Shapes.Wedge, roof, new(x, h + 1f, z - side * d * 0.25f), new(w, 2f, d * 0.5f), new(0, side > 0 ? -90 : 90, 0));
            // Doors every 4 units, as many as the width allows: with w = 18 they stand at -7, -3,
            // 1 and 5. The 0.02 in the depth keeps them in front of the wall.
            for (var dx = -w * 0.5f + 2f; dx < w * 0.5f - 1f; dx += 4f)
                Box(rust, new(x + dx, 1.6f, z - side * (d * 0.5f + 0.02f)), new(2.6f, 3.2f, 0.05f));
        }, StripLayout.BackX, StripLayout.EndX - 60f);
        // Chimneys with red and white bands, and round storage tanks.
        var chimney = M("chimney", Color.FromBytes(200, 200, 196));
        var band = M("chimney_band", Color.FromBytes(200, 40, 30));
        var tank = M("tank", Color.FromBytes(190, 192, 196));
        // Fixed spots, with only the height drawn at random.
        foreach (var (x, z) in new[] { (-30f, 40f), (-70f, -45f), (-120f, 35f), (-175f, -40f), (-230f, 50f), (20f, -38f) })
        {
            var h = R(28f, 42f);
            Shape(Shapes.CylinderLow, chimney, new(x, h * 0.5f, z), new(2.4f, h, 2.4f));
            // Bands go down from the top, 4 apart: with h = 30 their centres are at 28.8, 24.8 and
            // 20.8. They are slightly wider than the shaft, or they would vanish into it.
            for (var b = 0; b < 3; b++)
                Shape(Shapes.CylinderLow, band, new(x, h - 1.2f - b * 4f, z), new(2.5f, 1.2f, 2.5f));
        }
        AlongRoad(30f, 50f, (x, side) =>
        {
            var r = R(4f, 7f);
            // The height equals the radius, so half of it as the centre stands the tank on the
            // ground.
            Shape(Shapes.Cylinder, tank, new(x, r * 0.5f, side * R(24f, 32f)), new(r * 2f, r, r * 2f));
        });
        // Pipe racks along the player's side, fences along the rival's.
        var pipe = M("pipe", Color.FromBytes(150, 120, 60));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 10f)
            Box(rust, new(x, 1.2f, -5f), new(0.2f, 2.4f, 0.2f));
        foreach (var y in new[] { 2.2f, 1.7f })
            Tube(pipe, new(StripLayout.BackX, y, -5f), new(StripLayout.EndX, y, -5f), 0.2f);
        var fence = M("fence", Color.FromBytes(120, 124, 128));
        for (var x = StripLayout.BackX; x > StripLayout.EndX; x -= 3f)
            Box(fence, new(x, 1f, 5.2f), new(0.06f, 2f, 0.06f));
        // The centre is a literal -150 while the length comes from StripLayout, so a change to
        // BackX or EndX needs this number checked too.
        Box(fence, new(-150f, 1.9f, 5.2f), new(StripLayout.BackX - StripLayout.EndX, 0.05f, 0.04f));
        Box(fence, new(-150f, 0.9f, 5.2f), new(StripLayout.BackX - StripLayout.EndX, 0.05f, 0.04f));
        StreetLamps(24f, look.Glow);
    }

    /// <summary>
    /// Works inwards from far peaks through foothills to pines, roadside rocks and guard rails.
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
            Shape(Shapes.ConeLow, rock, new(x, h * 0.5f - 2f, z), new(w, h, w * 0.8f), new(0, R(0, 60), 0));
            // The cap fills the top 36% of the peak and shares its tip: with h = 100 both end at
            // 98 and the snow starts at 62. There the rock is 0.36 of its full width, so 0.37
            // keeps the snow just outside it.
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
            // The trunk ends at 0.24 of the height and the crown starts at 0.175, so they overlap
            // and no gap shows.
            Box(trunk, new(x, h * 0.12f, z), new(0.22f, h * 0.24f, 0.22f));
            Shape(Shapes.ConeLow, pine, new(x, h * 0.55f, z), new(h * 0.45f, h * 0.75f, h * 0.45f), new(0, R(0, 60), 0));
        }, StripLayout.BackX + 20f, StripLayout.EndX - 50f);
        AlongRoad(4f, 10f, (x, side) =>
            Shape(Shapes.SphereTiny, rock, new(x, 0.1f, side * R(3.6f, 8f)), new(R(0.5f, 1.6f), R(0.4f, 1f), R(0.5f, 1.4f))));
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

    /// <summary>
    /// Builds dark towers whose light comes from neon strips, glass bands and signs, with taller
    /// towers behind and arches over the road.
    /// </summary>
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
            var z = side * (R(8.5f, 11f) + w * 0.5f);
            // Slightly in front of the wall that faces the road. With side 1, w = 8 and z = 14 the
            // wall is at 10 and the neon at 9.95.
            var face = z - side * (w * 0.5f + 0.05f);
            Box(Pick(towers), new(x, h * 0.5f, z), new(w, h, w));
            // Chosen once per tower, so its horizontal strips match; the vertical edge and the
            // sign draw their own colours.
            var strip = Pick(neon);
            // The neon on the facade lies within the tower's outline.
            batch.BeginDetails();
            for (var y = 3f; y < h; y += R(4f, 8f))
                Box(strip, new(x, y, face), new(w * 0.96f, 0.12f, 0.06f));
            Box(Pick(neon), new(x - w * 0.48f, h * 0.5f, face), new(0.12f, h, 0.06f));
            FloorBands(glass, x, z, side, w, h, w);
            // FloorBands finishes with EndDetails, so the sign needs details begun again. The
            // matching end stands outside the condition and runs with or without a sign.
            batch.BeginDetails();
            if (rnd.NextDouble() < 0.4)
                Box(Pick(neon), new(x, R(4f, 8f), face - side * 0.3f), new(R(3f, 5f), R(1.2f, 2f), 0.08f));
            batch.EndDetails();
        }, StripLayout.BackX, StripLayout.EndX - 40f);
        AlongRoad(10f, 16f, (x, side) =>
        {
            var w = R(10f, 16f);
            var h = R(40f, 90f);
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
        // Uses its own pink instead of look.Glow, which still colours the gantry lamps.
        StreetLamps(18f, Color.FromBytes(255, 120, 240));
    }

    /// <summary>
    /// Keeps the rival's side for the apron and hangars, and the player's side for the tower, grass
    /// and windsock.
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
            // The blue lights follow the near edge of the apron, which starts at z 9.
            Shape(Shapes.SphereLow, blue, new(x, 0.08f, 9.2f), new(0.12f, 0.12f, 0.12f));
        }
        var hangar = new[] { M("hangar_0", look.Palette[0]), M("hangar_1", look.Palette[1]) };
        var door = M("hangar_door", Color.FromBytes(60, 64, 70));
        for (var x = 0f; x > StripLayout.EndX; x -= 55f)
        {
            var z = R(44f, 52f);
            // Laid on its side with its centre at ground level, so only the upper half shows, as a
            // rounded roof.
            Shape(Shapes.Cylinder, Pick(hangar), new(x, 0f, z), new(24f, 34f, 22f), new(90, 90, 0));
            Box(door, new(x, 4.5f, z - 16.9f), new(16f, 9f, 0.2f));
        }
        var tower = M("tower", look.Palette[2]);
        var cab = Glow("tower_cab", Color.FromBytes(120, 200, 255));
        Shape(Shapes.CylinderLow, tower, new(-90f, 9f, -30f), new(4f, 18f, 4f));
        // The cab spans 17.75 to 20.25, overlapping the shaft that ends at 18 and the roof that
        // starts at 20.2; change one height and the others must follow.
        Shape(Shapes.CylinderLow, cab, new(-90f, 19f, -30f), new(7f, 2.5f, 7f));
        Shape(Shapes.ConeLow, tower, new(-90f, 21f, -30f), new(7.5f, 1.6f, 7.5f));
        var grass = M("tall_grass", Color.Lerp(look.Ground, Color.FromBytes(160, 150, 80), 0.4f));
        AlongRoad(4f, 9f, (x, side) =>
        {
            // Grass would otherwise grow through the apron on the rival's side.
            if (side > 0) return;
            Shape(Shapes.SphereLow, grass, new(x, -0.1f, -R(6f, 30f)), new(R(2f, 5f), R(0.5f, 1.2f), R(2f, 5f)));
        });
        var sock = M("windsock", Color.FromBytes(255, 110, 20));
        Box(tower, new(-40f, 2.5f, -6f), new(0.1f, 5f, 0.1f));
        // Turned 95 degrees, so the cone lies almost flat. Half its length is 0.8, which puts its
        // near end at about -40.1, beside the pole at -40.
        Shape(Shapes.Cone, sock, new(-40.9f, 4.8f, -6f), new(0.45f, 1.6f, 0.45f), new(0, 0, 95));
    }
}
