/*
 * Turns a colour look, the level positions and a seed into a list of flat shapes, and paints that
 * list one rectangular piece at a time. The constructor just stores its inputs and strings the
 * levels into a road; the first PaintPiece call has the nested Town lay everything out, and later
 * calls reuse the array. Town works in map coordinates and appends layer after layer, so list
 * order is painting order. Its drawing helpers share one dimming value that a layer sets before
 * adding shapes, and one seeded random generator, so adding, removing or reordering a random draw
 * changes the rest of the town.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// One of the six map pictures: a town of streets, blocks of buildings with lit windows, parks and water around
/// the road that joins the levels. It is drawn in pieces, each kept by the backend as a picture of its own, so a
/// frame draws a few quads; the town is worked out on the first paint (never headless) from its own seed.
/// </summary>
public sealed class MapPicture
{
    /// <summary>The picture is cut into this many pieces: at three window pixels to one a piece stays under 2048.</summary>
    public const int Columns = 6, Rows = 4;

    /// <summary>
    /// A block is Cell - Gap = 204 on a side and starts at 30 + 250n. The streets run down the
    /// middle of the gaps, at 7 + 250n: the first block ends at 234, the next starts at 280, and
    /// the street between them lies at 257.
    /// </summary>
    private const float RoadWidth = 84f, Gap = 46f, Cell = 250f;
    // Kept pictures carry a border around the piece; painting it opaque makes the overlap of two pieces match.
    private const float Margin = 64f;

    private enum Kind : byte { Rect, Round, Circle, Line }

    /// <summary>
    /// The fields change meaning with the kind. Rect and Round: A is the top left corner, B the
    /// size, F the corner radius (0 for Rect). Circle: A is the centre, F the radius, B is unused.
    /// Line: A and B are the ends, F the full width.
    /// </summary>
    private readonly record struct Shape(Kind Kind, Vector2 A, Vector2 B, float F, Color Colour)
    {
        /// <summary>
        /// Min and Max give the box PaintPiece uses to skip shapes. A line reaches half its width
        /// beyond its ends, so one 84 wide is widened by 42 on each side.
        /// </summary>
        public Vector2 Min => Kind switch
        {
            Kind.Circle => A - new Vector2(F),
            Kind.Line => Vector2.Min(A, B) - new Vector2(F * 0.5f),
            _ => A,
        };

        public Vector2 Max => Kind switch
        {
            Kind.Circle => A + new Vector2(F),
            Kind.Line => Vector2.Max(A, B) + new Vector2(F * 0.5f),
            _ => A + B,
        };
    }

    private readonly MapLayout.Look look;
    private readonly Vector2[] levels;
    /// <summary>
    /// The levels with one extra point before the first and one after the last, so the road runs on
    /// past both end levels.
    /// </summary>
    private readonly Vector2[] road;
    private readonly int seed;
    private readonly SceneEnvironment environment;
    /// <summary>
    /// Null until the first PaintPiece call; from then on the finished layout, shared by all
    /// pieces.
    /// </summary>
    private Shape[]? shapes;

    /// <summary>
    /// The levels array is kept by reference for the distance checks, while the road holds a copy
    /// of its points. The caller should therefore not alter the array afterwards, or the two would
    /// disagree.
    /// </summary>
    public MapPicture(MapLayout.Look look, Vector2[] levels, (Vector2 Before, Vector2 After) ends, int seed, SceneEnvironment environment)
    {
        this.look = look;
        this.levels = levels;
        this.seed = seed;
        this.environment = environment;
        road = new Vector2[levels.Length + 2];
        road[0] = ends.Before;
        levels.CopyTo(road, 1);
        road[^1] = ends.After;
    }

    public static Vector2 PieceSize => new(MapLayout.Size.X / Columns, MapLayout.Size.Y / Rows);

    /// <summary>Where piece <paramref name="index"/> (row by row) lies on the map.</summary>
    public static UIRect Piece(int index)
    {
        // Index 8 gives column 8 % 6 = 2 and row 8 / 6 = 1. The row relies on whole-number
        // division happening before the multiplication by the height.
        var s = PieceSize;
        return new UIRect(index % Columns * s.X, index / Columns * s.Y, s.X, s.Y);
    }

    /// <summary>Drawn each frame under the pieces: the window's clear colour is the ground beyond the map's edges.</summary>
    public void Ground(IUIPainter p, UIRect map) => environment.Background = look.Ground;

    /// <summary>Paints piece <paramref name="index"/> over <paramref name="rect"/>, where the backend places it.</summary>
    public void PaintPiece(IUIPainter p, UIRect rect, int index)
    {
        var all = shapes ??= Build();
        var piece = Piece(index);
        // Shapes are stored in map coordinates; this offset moves them to where the backend wants
        // the piece. A piece that starts at x 600 on the map and is painted at x 0 gets an offset
        // of -600.
        var o = new Vector2(rect.X - piece.X, rect.Y - piece.Y);
        p.Rect(new UIRect(rect.X - Margin, rect.Y - Margin, rect.W + 2 * Margin, rect.H + 2 * Margin), look.Ground);
        // The test box includes the margin, so a shape that lies just in the border is still drawn
        // and the overlap with the neighbouring piece shows the same picture. A shape across a
        // seam is painted in both pieces.
        var lo = new Vector2(piece.X - Margin, piece.Y - Margin);
        var hi = new Vector2(piece.X + piece.W + Margin, piece.Y + piece.H + Margin);
        foreach (var s in all)
        {
            var min = s.Min;
            var max = s.Max;
            if (max.X < lo.X || min.X > hi.X || max.Y < lo.Y || min.Y > hi.Y) continue;
            switch (s.Kind)
            {
                case Kind.Rect: p.Rect(new UIRect(s.A.X + o.X, s.A.Y + o.Y, s.B.X, s.B.Y), s.Colour); break;
                case Kind.Round: p.RoundedRect(new UIRect(s.A.X + o.X, s.A.Y + o.Y, s.B.X, s.B.Y), s.F, s.Colour); break;
                case Kind.Circle: p.Circle(s.A + o, s.F, s.Colour); break;
                case Kind.Line: p.Line(s.A + o, s.B + o, s.F, s.Colour); break;
            }
        }
    }

    /// <summary>
    /// The Town object is needed just for the layout and is dropped; the array is what stays.
    /// </summary>
    private Shape[] Build()
    {
        var town = new Town(this);
        town.Build();
        return town.Shapes.ToArray();
    }

    /// <summary>
    /// Shortest distance to the road's centre line, taken over its segments. Clamping t keeps the
    /// nearest point on the segment: from (0,0) to (100,0) with p at (130,40), t goes from 1.3 to
    /// 1, the nearest point is (100,0) and the distance 50. Neighbouring road points must differ,
    /// as the squared length is the divisor.
    /// </summary>
    private float DistanceToRoad(Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = road[i];
            var ab = road[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(a + ab * t, p));
        }
        return best;
    }

    /// <summary>
    /// Without levels this stays at float.MaxValue, which Dimming turns into no dimming.
    /// </summary>
    private float DistanceToLevel(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var l in levels) best = MathF.Min(best, Vector2.Distance(l, p));
        return best;
    }

    /// <summary>
    /// How far the town is dimmed at <paramref name="p"/>: 0 away from the road, up to 1 beside a level, so
    /// the discs, their flags and notes stand out against darker, greyer blocks.
    /// </summary>
    private float Dimming(Vector2 p)
    {
        // 1 up to the distance full, 0 from none onwards, and a straight slope between: with 200
        // and 420, a distance of 310 gives 110 / 220 = 0.5.
        static float Near(float d, float full, float none) => Math.Clamp((none - d) / (none - full), 0f, 1f);
        // The stronger of the two effects counts, they do not add up. The road alone reaches 0.45
        // at most: 260 away from it and far from a level gives 0.45 * 0.5 = 0.225.
        return MathF.Max(0.45f * Near(DistanceToRoad(p), 180f, 340f), Near(DistanceToLevel(p), 200f, 420f));
    }

    /// <summary>
    /// Pulls the colour towards its own grey and darkens it, leaving alpha alone. At k = 1 it goes
    /// 70% of the way to grey and loses half its brightness, so pure red (1, 0, 0) becomes about
    /// (0.255, 0.105, 0.105).
    /// </summary>
    private static Color Dim(Color c, float k)
    {
        if (k <= 0f) return c;
        var grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        var d = 1f - 0.5f * k;
        var s = 0.7f * k;
        return new Color((c.R + (grey - c.R) * s) * d, (c.G + (grey - c.G) * s) * d, (c.B + (grey - c.B) * s) * d, c.A);
    }

    /// <summary>The town laid out once: the shapes in the order they are painted.</summary>
    private sealed class Town
    {
        public readonly List<Shape> Shapes = new();
        private readonly MapPicture picture;
        private readonly MapLayout.Look look;
        private readonly Random rng;
        /// <summary>
        /// Filled by Waters and read by Lakes, which draws the water, and by Blocks through
        /// InWater, which keeps buildings off it.
        /// </summary>
        private readonly List<UIRect> water = new();
        /// <summary>
        /// Applied by D to each colour the helpers below add. It keeps its last value, so a layer
        /// that forgets to set it inherits the dimming of the shape before.
        /// </summary>
        private float dim;

        public Town(MapPicture picture)
        {
            this.picture = picture;
            look = picture.look;
            // The picture's own seed, so a town laid out again in the same program comes out the
            // same.
            rng = new Random(picture.seed);
        }

        private bool Dark => Lum(look.Ground) < 0.3f;

        private static float Lum(Color c) => c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;

        private Color D(Color c) => Dim(c, dim);

        private void Rect(float x, float y, float w, float h, Color c) => Shapes.Add(new(Kind.Rect, new(x, y), new(w, h), 0, D(c)));
        private void Round(float x, float y, float w, float h, float r, Color c) => Shapes.Add(new(Kind.Round, new(x, y), new(w, h), r, D(c)));
        private void Circle(Vector2 c, float r, Color colour) => Shapes.Add(new(Kind.Circle, c, Vector2.Zero, r, D(colour)));
        private void Line(Vector2 a, Vector2 b, float w, Color c) => Shapes.Add(new(Kind.Line, a, b, w, D(c)));

        private float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        private void DimAt(Vector2 p) => dim = picture.Dimming(p);

        /// <summary>
        /// The order matters. Waters draws nothing but must come before Lakes and Blocks, which
        /// read its list. The corridor covers street marks near the road, lakes cover streets and
        /// corridor, and the road goes last, on top of whatever it crosses.
        /// </summary>
        public void Build()
        {
            Waters();
            Streets();
            Corridor();
            Lakes();
            Blocks();
            Road();
        }

        private void Waters()
        {
            // The sea overhangs the map by 200 at the left, right and top, so its outer edges
            // never show; its lower edge lies at y 240. Without a sea, seeds 0, 1 and 2 put the
            // lake at x 60, 960 and 1860.
            if (look.Sea) water.Add(new UIRect(-200, -200, MapLayout.Size.X + 400, 440));
            else water.Add(new UIRect(60 + 900 * (picture.seed % 3), 60, 700, 260));
            water.Add(new UIRect(2900 - 500 * (picture.seed % 2), 1880, 620, 300));
        }

        private void Streets()
        {
            var line = Color.Lerp(look.Ground, look.RoadEdge, 0.3f);
            var lamp = look.Window;
            // Dashes 16 long with gaps of 20. The dimming is taken anew for each dash, so a street
            // fades gradually as it nears the road.
            for (var x = 30f - Gap * 0.5f; x < MapLayout.Size.X; x += Cell)
                for (var y = 0f; y < MapLayout.Size.Y; y += 36f)
                {
                    var a = new Vector2(x, y);
                    DimAt(a);
                    Line(a, a + new Vector2(0, 16), 3f, line);
                }
            for (var y = 30f - Gap * 0.5f; y < MapLayout.Size.Y; y += Cell)
                for (var x = 0f; x < MapLayout.Size.X; x += 36f)
                {
                    var a = new Vector2(x, y);
                    DimAt(a);
                    Line(a, a + new Vector2(16, 0), 3f, line);
                }
            Traffic();
            // A lamp at every crossing; in the dark ones with a pool of light.
            for (var x = 30f - Gap * 0.5f; x < MapLayout.Size.X; x += Cell)
                for (var y = 30f - Gap * 0.5f; y < MapLayout.Size.Y; y += Cell)
                {
                    // Lamps come after the traffic and so lie over it. The pool is left out where
                    // the dimming reaches 0.2, which keeps the surroundings of the road dark.
                    var c = new Vector2(x, y);
                    DimAt(c);
                    if (Dark && dim < 0.2f) Circle(c, 24f, Color.Lerp(look.Ground, lamp, 0.14f));
                    Circle(c, 5f, lamp);
                }
        }

        private static readonly Color[] CarColours =
        {
            Color.FromBytes(210, 50, 50), Color.FromBytes(240, 240, 240), Color.FromBytes(50, 110, 200), Color.FromBytes(30, 30, 34),
            Color.FromBytes(240, 190, 50), Color.FromBytes(90, 170, 90),
        };

        // A car or two on some stretches of street, each in its lane, lit ahead in the dark towns.
        private void Traffic()
        {
            // One stretch in three gets a car. Its centre falls 20 to 164 along the 204 of a
            // block's side, clear of the crossings, and 11 off the middle of the street, so the
            // 13-wide car stays in its half of the 46.
            for (var x = 30f - Gap * 0.5f; x < MapLayout.Size.X; x += Cell)
                for (var y = 30f; y < MapLayout.Size.Y; y += Cell)
                    if (rng.Next(3) == 0) Car(new Vector2(x + (rng.Next(2) == 0 ? -11 : 11), y + Range(20, Cell - Gap - 40)), true);
            for (var y = 30f - Gap * 0.5f; y < MapLayout.Size.Y; y += Cell)
                for (var x = 30f; x < MapLayout.Size.X; x += Cell)
                    if (rng.Next(3) == 0) Car(new Vector2(x + Range(20, Cell - Gap - 40), y + (rng.Next(2) == 0 ? -11 : 11)), false);
        }

        /// <summary>
        /// The position is the car's centre. The shadow, shifted by (2, 3), goes first so the body
        /// covers it, and the dark bar is laid over the body.
        /// </summary>
        private void Car(Vector2 at, bool upright)
        {
            DimAt(at);
            var colour = CarColours[rng.Next(CarColours.Length)];
            var (w, h) = upright ? (13f, 26f) : (26f, 13f);
            Round(at.X - w * 0.5f + 2, at.Y - h * 0.5f + 3, w, h, 4, PanelStyle.Scale(look.Ground, 0.75f));
            Round(at.X - w * 0.5f, at.Y - h * 0.5f, w, h, 4, colour);
            if (upright) Rect(at.X - w * 0.5f + 2, at.Y - h * 0.5f + 6, w - 4, 6, PanelStyle.Scale(colour, 0.45f));
            else Rect(at.X - w * 0.5f + 6, at.Y - h * 0.5f + 2, 6, h - 4, PanelStyle.Scale(colour, 0.45f));
        }

        private void Corridor()
        {
            // The ground beside the road darkens in steps towards it; the blocks beside it are dimmed too.
            dim = 0f;
            var road = picture.road;
            // Widest and faintest first, so each narrower, darker strip covers the middle of the
            // one before. A spot 130 from the centre line lies within 280 / 2 but not 230 / 2 and
            // ends up at 0.55. Dim is called directly, as these strengths replace the shared
            // value.
            var steps = new[] { (330f, 0.3f), (280f, 0.55f), (230f, 0.8f) };
            foreach (var (width, k) in steps)
                for (var i = 0; i + 1 < road.Length; i++)
                    Shapes.Add(new(Kind.Line, road[i], road[i + 1], width, Dim(look.Ground, k)));
        }

        private void Lakes()
        {
            var shore = Color.Lerp(look.Ground, look.Roof, 0.4f);
            var ripple = PanelStyle.Lighten(look.Water, 0.3f);
            foreach (var w in water)
            {
                // A lake the road passes keeps most of its colour: one dimming for all of it would grey it whole.
                DimAt(w.Center);
                dim = MathF.Min(dim, 0.3f);
                if (look.Sea && w.W > MapLayout.Size.X)
                {
                    Sea(w);
                    continue;
                }
                // The shore is 12 larger on each side and its corner radius is 84 + 12, which
                // keeps the rim equally wide around the bends.
                Round(w.X - 12, w.Y - 12, w.W + 24, w.H + 24, 96, shore);
                Round(w.X, w.Y, w.W, w.H, 84, look.Water);
                for (var i = 0; i < 10; i++)
                {
                    // Ripples start at least 150 from the right edge and are at most 70 long, so
                    // they end inside the water.
                    var a = new Vector2(Range(w.X + 90, w.X + w.W - 150), Range(w.Y + 50, w.Y + w.H - 50));
                    Line(a, a + new Vector2(Range(30, 70), 0), 4f, ripple);
                }
                // A jetty and a boat or two.
                var jx = w.X + Range(120, w.W - 160);
                // The jetty starts 14 above the water's edge, over the shore, and reaches 76 into
                // the lake.
                Rect(jx, w.Y - 14, 22, 90, shore);
                Boat(new Vector2(jx + 40, w.Y + 60), false);
            }
        }

        private void Sea(UIRect w)
        {
            var quay = Color.Lerp(look.Ground, look.Roof, 0.35f);
            var bottom = w.Y + w.H;
            // The sea runs the map's width: one colour, not the dimming of wherever its middle lies.
            dim = 0f;
            Rect(w.X, w.Y, w.W, w.H, look.Water);
            for (var i = 0; i < 70; i++)
            {
                var a = new Vector2(Range(0, MapLayout.Size.X), Range(20, bottom - 40));
                Line(a, a + new Vector2(Range(24, 60), 0), 4f, PanelStyle.Lighten(look.Water, Range(0.15f, 0.3f)));
            }
            Rect(w.X, bottom - 8, w.W, 30, quay);
            Rect(w.X, bottom - 8, w.W, 5, PanelStyle.Scale(quay, 0.7f));
            // Piers 40 wide run from y 30 down to the quay. The step is drawn anew for each, so
            // their spacing varies between 300 and 420.
            for (var x = 140f; x < MapLayout.Size.X - 80; x += Range(300, 420))
            {
                Rect(x, 30, 40, bottom - 30, quay);
                Rect(x, 30, 40, 6, PanelStyle.Scale(quay, 0.7f));
                for (var y = 60f; y < bottom - 60; y += Range(70, 110))
                    if (rng.Next(3) > 0) Boat(new Vector2(x + (rng.Next(2) == 0 ? -58 : 98), y), rng.Next(2) == 0);
            }
        }

        /// <summary>
        /// The position is the middle of the boat's top edge, not its centre as with cars.
        /// </summary>
        private void Boat(Vector2 at, bool big)
        {
            var w = big ? 50f : 32f;
            var h = big ? 110f : 64f;
            var hulls = new[] { Color.FromBytes(236, 236, 240), Color.FromBytes(200, 60, 50), Color.FromBytes(40, 80, 140), Color.FromBytes(240, 190, 60) };
            var hull = hulls[rng.Next(hulls.Length)];
            Round(at.X - w * 0.5f + 4, at.Y + 6, w, h, w * 0.45f, PanelStyle.Scale(look.Water, 0.7f));
            Round(at.X - w * 0.5f, at.Y, w, h, w * 0.45f, hull);
            Rect(at.X - w * 0.3f, at.Y + h * 0.35f, w * 0.6f, h * 0.3f, Color.FromBytes(250, 250, 250));
            if (big) Rect(at.X - w * 0.2f, at.Y + h * 0.4f, w * 0.4f, h * 0.08f, look.Window);
        }

        /// <summary>
        /// Overlap test with 30 of clearance around the water. A lake ending at x 760 still claims
        /// a block starting at 780, because 780 is less than 790.
        /// </summary>
        private bool InWater(UIRect r)
        {
            foreach (var o in water)
                if (r.X < o.X + o.W + 30 && r.X + r.W > o.X - 30 && r.Y < o.Y + o.H + 30 && r.Y + r.H > o.Y - 30) return true;
            return false;
        }

        private void Blocks()
        {
            var walk = PanelStyle.Lighten(look.Ground, 0.14f);
            for (var y = 30f; y < MapLayout.Size.Y - 60f; y += Cell)
                for (var x = 30f; x < MapLayout.Size.X - 60f; x += Cell)
                {
                    var block = new UIRect(x, y, Cell - Gap, Cell - Gap);
                    // Drawn before the water and road checks, so a block spends this draw even
                    // when it is skipped or cut up.
                    var roll = rng.NextDouble();
                    if (InWater(block)) continue;
                    // A block reaches 102 from its centre to a side and the road with its edge is
                    // 49 to either side, so 175 leaves 24 between them where the road runs
                    // alongside.
                    if (picture.DistanceToRoad(block.Center) < 175f)
                    {
                        // The road cuts this block: the corners clear of it keep a building each.
                        Corners(block, walk);
                        continue;
                    }
                    DimAt(block.Center);
                    Round(block.X, block.Y, block.W, block.H, 12, walk);
                    // One roll picks the use: with Parks at 0.2, a roll of 0.1 is a park, 0.25 a
                    // car park and 0.5 buildings.
                    if (roll < look.Parks) Park(block);
                    else if (roll < look.Parks + 0.07) Parking(block);
                    else Buildings(block, walk);
                }
        }

        private void Corners(UIRect block, Color walk)
        {
            // Four lots of (204 - 10) / 2 = 97, with 10 between them. Each is tested and dimmed by
            // its own centre, so one block can keep from none to four buildings.
            var half = (block.W - 10) * 0.5f;
            for (var j = 0; j < 2; j++)
                for (var i = 0; i < 2; i++)
                {
                    var lot = new UIRect(block.X + i * (half + 10), block.Y + j * (half + 10), half, half);
                    if (picture.DistanceToRoad(lot.Center) < 125f) continue;
                    DimAt(lot.Center);
                    Round(lot.X, lot.Y, lot.W, lot.H, 10, walk);
                    Building(new UIRect(lot.X + 8, lot.Y + 8, lot.W - 16, lot.H - 16), walk);
                }
        }

        private void Buildings(UIRect block, Color walk)
        {
            var inner = new UIRect(block.X + 10, block.Y + 10, block.W - 20, block.H - 20);
            // 0 gives one building, 1 two side by side, 2 two one above the other, 3 four. In the
            // inner 184, two columns are (184 - 10) / 2 = 87 wide each.
            var split = rng.Next(4);
            var cols = split is 1 or 3 ? 2 : 1;
            var rows = split is 2 or 3 ? 2 : 1;
            var w = (inner.W - (cols - 1) * 10) / cols;
            var h = (inner.H - (rows - 1) * 10) / rows;
            for (var j = 0; j < rows; j++)
                for (var i = 0; i < cols; i++)
                    Building(new UIRect(inner.X + i * (w + 10), inner.Y + j * (h + 10), w, h), walk);
        }

        private void Building(UIRect lot, Color walk)
        {
            var storeys = 1 + rng.Next(look.Storeys);
            // The front grows by 7 per storey but takes at most half the lot, so some roof
            // remains: on a lot 81 high, 6 storeys want 48 and get 40.5.
            var facade = MathF.Min(lot.H * 0.5f, 6 + storeys * 7f);
            var wall = rng.Next(2) == 0 ? look.Block : look.BlockAlt;
            var roof = Color.Lerp(look.Roof, wall, Range(0f, 0.45f));
            // Shadow, roof rim, then roof: each is painted over the one before, and the inset of 3
            // leaves the darker rim visible.
            Rect(lot.X + 7, lot.Y + 7, lot.W, lot.H, PanelStyle.Scale(walk, 0.62f));
            Rect(lot.X, lot.Y, lot.W, lot.H - facade, PanelStyle.Scale(roof, 0.82f));
            Rect(lot.X + 3, lot.Y + 3, lot.W - 6, lot.H - facade - 6, roof);
            var front = lot.Y + lot.H - facade;
            Rect(lot.X, front, lot.W, facade, PanelStyle.Scale(wall, 0.78f));
            if (look.Lit >= 0.6f) Rect(lot.X, front, lot.W, 3, rng.Next(2) == 0 ? look.RoadEdge : look.Dash);
            // Windows, storey by storey; some lit.
            var across = (int)((lot.W - 6) / 11);
            var pitch = (facade - 4) / storeys;
            var glass = Color.Lerp(PanelStyle.Scale(wall, 0.4f), look.Water, 0.25f);
            // Windows are 6 wide at a pitch of 11, and the + 5 discounts the gap after the last. A
            // lot 87 wide takes 7 windows covering 72, which leaves 7.5 at each end.
            var left = lot.X + (lot.W - across * 11 + 5) * 0.5f;
            for (var s = 0; s < storeys; s++)
                for (var i = 0; i < across; i++)
                {
                    var lit = rng.NextDouble() < look.Lit;
                    var c = lit ? Color.Lerp(look.Window, Color.White, Range(0f, 0.35f)) : glass;
                    // At least 2 high, so windows stay visible when many storeys share a capped
                    // front.
                    Rect(left + i * 11, front + 3 + s * pitch, 6, MathF.Max(2f, pitch * 0.55f), c);
                }
            RoofTop(new UIRect(lot.X + 3, lot.Y + 3, lot.W - 6, lot.H - facade - 6), roof, storeys);
        }

        private void RoofTop(UIRect r, Color roof, int storeys)
        {
            // Small roofs stay bare, and return before spending a random draw.
            if (r.W < 30 || r.H < 30) return;
            var pick = rng.Next(6);
            // One pick from 0 to 5 serves the whole chain. 0 and 1 give a round pad on a building
            // of 7 storeys or more, a pale blue-tinted panel in a town of at most 2, and otherwise
            // fall through to the two boxes, as 2 and 3 do. 4 gives a green roof and 5 leaves it
            // plain.
            if (storeys >= 7 && pick < 2)
            {
                var c = r.Center;
                var radius = MathF.Min(r.W, r.H) * 0.3f;
                Circle(c, radius, PanelStyle.Scale(roof, 0.7f));
                Circle(c, radius * 0.7f, roof);
                Rect(c.X - radius * 0.35f, c.Y - 2, radius * 0.7f, 4, look.Window);
            }
            else if (look.Storeys <= 2 && pick < 2)
                Round(r.X + r.W * 0.2f, r.Y + r.H * 0.2f, r.W * 0.6f, r.H * 0.5f, 6, PanelStyle.Lighten(look.Water, 0.35f));
            else if (pick < 4)
            {
                Rect(r.X + r.W * 0.15f, r.Y + r.H * 0.2f, r.W * 0.22f, r.H * 0.22f, PanelStyle.Scale(roof, 0.7f));
                Rect(r.X + r.W * 0.55f, r.Y + r.H * 0.5f, r.W * 0.28f, r.H * 0.2f, PanelStyle.Scale(roof, 0.75f));
            }
            else if (pick == 4) Rect(r.X + r.W * 0.15f, r.Y + r.H * 0.15f, r.W * 0.7f, r.H * 0.6f, look.Park);
        }

        private void Park(UIRect block)
        {
            var r = new UIRect(block.X + 6, block.Y + 6, block.W - 12, block.H - 12);
            Round(r.X, r.Y, r.W, r.H, 14, look.Park);
            var path = Color.Lerp(look.Park, look.Roof, 0.45f);
            Line(new(r.X + 10, r.Y + 10), new(r.X + r.W - 10, r.Y + r.H - 10), 8, path);
            Line(new(r.X + r.W - 10, r.Y + 10), new(r.X + 10, r.Y + r.H - 10), 8, path);
            // The middle is laid over the crossing of the paths, hiding where they meet.
            if (rng.Next(3) == 0) Circle(r.Center, 30, look.Water);
            else Circle(r.Center, 16, path);
            var shade = PanelStyle.Scale(look.Park, 0.7f);
            for (var i = 0; i < 9; i++)
            {
                var c = new Vector2(Range(r.X + 22, r.X + r.W - 22), Range(r.Y + 22, r.Y + r.H - 22));
                // A tree too near the middle is dropped, not moved, so a park can have fewer than
                // nine. The 22 kept from the edges exceeds the largest radius, so crowns stay on
                // the grass.
                if (Vector2.Distance(c, r.Center) < 44) continue;
                var radius = Range(11, 19);
                Circle(c + new Vector2(4, 5), radius, shade);
                Circle(c, radius, look.Tree);
                Circle(c - new Vector2(radius * 0.3f), radius * 0.45f, PanelStyle.Lighten(look.Tree, 0.18f));
            }
        }

        private void Parking(UIRect block)
        {
            var r = new UIRect(block.X + 8, block.Y + 8, block.W - 16, block.H - 16);
            Rect(r.X, r.Y, r.W, r.H, PanelStyle.Scale(look.Road, 1.3f));
            var paint = Color.Lerp(look.Road, look.RoadEdge, 0.6f);
            for (var row = 0; row < 2; row++)
            {
                var y = r.Y + 10 + row * (r.H * 0.5f);
                // Bays are 24 wide: a stripe of 2, then a car from 5 to 20. The condition x + 20
                // stops the row before a car would stick out of the lot.
                for (var x = r.X + 8; x + 20 < r.X + r.W; x += 24)
                {
                    Rect(x, y, 2, 40, paint);
                    if (rng.Next(3) > 0) Round(x + 5, y + 4, 15, 30, 4, CarColours[rng.Next(CarColours.Length)]);
                }
            }
        }

        private void Road()
        {
            var road = picture.road;
            dim = 0f;
            // All edges are painted before any surface. Segment by segment, the edge of one would
            // cut across the surface of the previous one at the joint. The extra 14 shows as 7 on
            // each side.
            for (var i = 0; i + 1 < road.Length; i++) Line(road[i], road[i + 1], RoadWidth + 14f, look.RoadEdge);
            for (var i = 0; i + 1 < road.Length; i++) Line(road[i], road[i + 1], RoadWidth, look.Road);
            for (var i = 0; i + 1 < road.Length; i++)
            {
                var a = road[i];
                var d = road[i + 1] - a;
                var len = d.Length();
                var u = d / len;
                // Dashes 34 long, one each 70, counted afresh from 20 on every segment. A segment
                // of 160 gets two, 20 to 54 and 90 to 124; one of 50 or less gets none.
                for (var t = 20f; t + 30f < len; t += 70f) Line(a + u * t, a + u * (t + 34f), 6f, look.Dash);
            }
        }
    }
}
