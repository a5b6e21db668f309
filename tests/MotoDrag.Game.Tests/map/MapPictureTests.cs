/*
 * Tests the painted town of the map from recorded shapes instead of rendered pixels. PaintAll
 * builds a MapPicture for one picture and one level layout, paints its pieces into Recorders and
 * joins their fills in painting order. The colour test compares fills near the levels with distant
 * ones, and the sea test looks for the topmost rectangle at sample points, so it relies on that
 * order. The tiling test needs no painting and works on the piece rectangles alone.
 */
using System.Numerics;
using MotoDrag.Game.map;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.map;

public class MapPictureTests
{
    private const int Harbour = 4;

    /// <summary>Keeps the filled shapes a piece paints: rectangles and discs, with their boxes.</summary>
    private sealed class Recorder : IUIPainter
    {
        public readonly List<(UIRect Box, Color Colour, bool Rect)> Fills = new();
        public void Rect(UIRect r, Color c) => Fills.Add((r, c, true));
        /// <summary>
        /// The radius is dropped: a rounded rectangle counts as its full box, corners included.
        /// </summary>
        public void RoundedRect(UIRect r, float radius, Color c) => Fills.Add((r, c, true));
        /// <summary>
        /// A disc is stored as its bounding box, so centre (100, 50) with radius 10 gives (90, 40,
        /// 20, 20). The false flag keeps it out of the window and water checks.
        /// </summary>
        public void Circle(Vector2 centre, float radius, Color c) =>
            Fills.Add((new UIRect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), c, false));
        /// <summary>
        /// Rings, lines, triangles and text are not recorded, so they have no part in the averages
        /// or counts.
        /// </summary>
        public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c) { }
        public void Line(Vector2 a, Vector2 b, float width, Color c) { }
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void Text(string text, Vector2 position, float size, Color c) { }
    }

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value as its luminance.
    /// </summary>
    private static float Luminance(Color c) => c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;

    // Every piece painted where it lies with the map at the window's origin; the first fill of a piece is its ground.
    private static List<(UIRect Box, Color Colour, bool Rect)> PaintAll(int picture, int mapIndex)
    {
        // Index 0 takes the first map's levels and any other index the later map's, but RoadEnds
        // is indexed directly, so mapIndex must be valid there.
        var levels = mapIndex == 0 ? MapLayout.FirstMap : MapLayout.LaterMap;
        var town = new MapPicture(MapLayout.Pictures[picture], levels, MapLayout.RoadEnds[mapIndex], 11 + picture * 7, new SceneEnvironment());
        var all = new List<(UIRect, Color, bool)>();
        for (var j = 0; j < MapPicture.Columns * MapPicture.Rows; j++)
        {
            var p = new Recorder();
            town.PaintPiece(p, MapPicture.Piece(j), j);
            all.AddRange(p.Fills.Skip(1));
        }
        return all;
    }

    private static float NearestLevel(Vector2 p, Vector2[] levels) => levels.Min(l => Vector2.Distance(l, p));

    public static TheoryData<int, int> Pictures()
    {
        var data = new TheoryData<int, int>();
        for (var i = 0; i < MapLayout.Pictures.Length; i++)
        {
            data.Add(i, 0);
            data.Add(i, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Beside_the_levels_the_town_is_darker_and_greyer_than_away_from_the_road(int picture, int mapIndex)
    {
        var levels = mapIndex == 0 ? MapLayout.FirstMap : MapLayout.LaterMap;
        var look = MapLayout.Pictures[picture];
        // Fills in exactly the road's three colours are left out, so that the averages compare the
        // town and not the road running through it.
        var fills = PaintAll(picture, mapIndex).Where(f => f.Colour != look.Road && f.Colour != look.RoadEdge && f.Colour != look.Dash).ToList();
        // The spread between the strongest and weakest channel: 0 for a grey, 0.3 for (0.5, 0.3,
        // 0.2).
        static float Saturation(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
        // Fills between 260 and 700 from the nearest level belong to neither group, which keeps
        // the transition out of the comparison. Both groups must be non-empty, since Average
        // throws on an empty sequence.
        var near = fills.Where(f => NearestLevel(f.Box.Center, levels) < 260).ToList();
        var far = fills.Where(f => NearestLevel(f.Box.Center, levels) > 700).ToList();
        Assert.NotEmpty(near);
        Assert.NotEmpty(far);
        Assert.True(near.Average(f => Luminance(f.Colour)) < 0.8f * far.Average(f => Luminance(f.Colour)),
            $"{look.Name}: {near.Average(f => Luminance(f.Colour)):0.000} beside the levels, {far.Average(f => Luminance(f.Colour)):0.000} away");
        Assert.True(near.Average(f => Saturation(f.Colour)) < 0.8f * far.Average(f => Saturation(f.Colour)), look.Name);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_has_lit_windows_and_only_the_harbour_a_sea_along_its_top(int picture, int mapIndex)
    {
        var look = MapLayout.Pictures[picture];
        var fills = PaintAll(picture, mapIndex);
        // Lit windows: small panes at least as light as the picture's window colour (away from the dimmed road).
        var w = look.Window;
        var lit = fills.Count(f => f.Rect && f.Box.W <= 6 && f.Colour.R >= w.R - 0.01f && f.Colour.G >= w.G - 0.01f && f.Colour.B >= w.B - 0.01f);
        Assert.True(lit > 40, $"{look.Name}: {lit} lit windows");

        // What shows at points along the top of the map: the last rectangle painted over each.
        var samples = Enumerable.Range(0, 34).Select(i => new Vector2(50 + i * 100, 120)).ToArray();
        var water = samples.Count(s =>
        {
            // The last match is the one painted on top. A point under no recorded rectangle yields
            // the default tuple, whose colour is then compared like any other.
            var top = fills.LastOrDefault(f => f.Rect && s.X >= f.Box.X && s.X <= f.Box.X + f.Box.W && s.Y >= f.Box.Y && s.Y <= f.Box.Y + f.Box.H);
            return top.Colour == look.Water;
        });
        if (picture == Harbour) Assert.True(water > samples.Length * 0.6f, $"sea at {water} of {samples.Length} points");
        else Assert.True(water < samples.Length * 0.4f, $"{look.Name}: water at {water} of {samples.Length} points");
    }

    /// <summary>
    /// Equal total area, no piece outside the map and no overlap together prove the tiling; area
    /// alone could hide a gap made up by an overlap. The texture limit allows a side of (2048 -
    /// 124) / 3, about 641 map units.
    /// </summary>
    [Fact]
    public void The_pieces_tile_the_map_and_each_fits_a_texture_on_a_4k_screen()
    {
        var pieces = Enumerable.Range(0, MapPicture.Columns * MapPicture.Rows).Select(MapPicture.Piece).ToArray();
        Assert.Equal(MapLayout.Size.X * MapLayout.Size.Y, pieces.Sum(p => p.W * p.H), 1f);
        for (var i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.W <= MapLayout.Size.X + 0.01f && p.Y + p.H <= MapLayout.Size.Y + 0.01f);
            for (var j = i + 1; j < pieces.Length; j++)
            {
                var q = pieces[j];
                // The 0.01 slack lets neighbours share an edge: a piece ending at 100 and one
                // starting at 100 do not count as overlapping.
                Assert.False(p.X < q.X + q.W - 0.01f && q.X < p.X + p.W - 0.01f && p.Y < q.Y + q.H - 0.01f && q.Y < p.Y + p.H - 0.01f, $"{i} and {j} overlap");
            }
            // 3840 × 2160 draws three window pixels to one, with the kept picture's border of 62 on each side.
            Assert.True(p.W * 3 + 2 * 62 <= 2048 && p.H * 3 + 2 * 62 <= 2048, $"piece {i}: {p.W} × {p.H}");
        }
    }
}
