/*
 * Checks the vertices that UiMesher emits for boxes, rings, tapers and triangles, without opening
 * a window. The area theory draws a shape through Make, sums the alpha-weighted area of its quads
 * with CoveredArea and compares that with the value worked out in Areas. Other tests measure each
 * vertex against the ideal rounded outline with RoundedBoxDistance, or check colours, clipping and
 * empty shapes. Vertices come in groups of four, one quad each, and the area sum relies on that.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib.Tests;

public class UiMesherTests
{
    /// <summary>
    /// Full alpha makes a vertex's alpha the share of the pixel it covers, which the area sum
    /// needs.
    /// </summary>
    private static readonly RlColor White = new(255, 255, 255, 255);

    /// <summary>
    /// A kind ties an expected area in Areas to a draw call in Make, so the sizes in the two places
    /// must change together.
    /// </summary>
    public enum Kind { Box, RoundedBox, Circle, Ring, RingSector, Line, Taper, Triangle, ClippedCircle, ShadowBox, HollowShadow }

    // The true area each shape covers, against what its soft-edged quads cover (alpha integrated over the
    // triangles raylib draws them as). A gap or a triangle drawn twice shows as a wrong area.
    public static TheoryData<Kind, float, double> Areas => new()
    {
        { Kind.Box, 1f, 200 * 80 },
        { Kind.RoundedBox, 1f, 200 * 80 - (4 - Math.PI) * 20 * 20 },
        { Kind.RoundedBox, 0.5f, 200 * 80 - (4 - Math.PI) * 20 * 20 },
        { Kind.Circle, 1f, Math.PI * 50 * 50 },
        { Kind.Circle, 1.5f, Math.PI * 50 * 50 },
        { Kind.Ring, 1f, Math.PI * (100 * 100 - 80 * 80) },
        { Kind.RingSector, 1f, Math.PI * (100 * 100 - 80 * 80) * 200 / 360 },
        { Kind.Line, 1f, 2 * 2 * 150 + Math.PI * 2 * 2 },
        { Kind.Taper, 1f, TaperArea(new Vector2(0, 0), new Vector2(120, 0), 10, 3) },
        { Kind.Triangle, 1f, 0.5 * 100 * 60 },
        { Kind.ClippedCircle, 1f, Math.PI * 50 * 50 / 2 },
        { Kind.ShadowBox, 1f, 200 * 80 - (4 - Math.PI) * 24 * 24 },
        { Kind.HollowShadow, 1f, 200 * 80 - (4 - Math.PI) * 24 * 24 - (160 * 40 - (4 - Math.PI) * 4 * 4) },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Shapes_cover_their_true_area(Kind kind, float pixelSize, double expected)
    {
        var m = new UiMesher { PixelSize = pixelSize };
        Make(m, kind);
        // CoveredArea steps through the vertices by four and would run past the end on a partial
        // quad.
        Assert.True(m.Count > 0 && m.Count % 4 == 0);
        var covered = CoveredArea(m.Vertices);
        Assert.InRange(covered, expected * 0.99, expected * 1.01);
    }

    // Each box vertex sits at the edge of the fade it belongs to (within the third of a pixel an arc's
    // segments may stray): fully covered half a pixel inside the rounded outline, uncovered half a pixel outside.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(12f, 1f)]
    [InlineData(12f, 0.5f)]
    [InlineData(40f, 2f)]
    public void Box_edges_fade_over_one_pixel_across_the_outline(float radius, float pixelSize)
    {
        var m = new UiMesher { PixelSize = pixelSize };
        m.Box(10, 20, 80, 80, radius, White, White);
        foreach (var v in m.Vertices)
        {
            // The centre and half size restate the box drawn above: 10 + 40 = 50, 20 + 40 = 60.
            var d = RoundedBoxDistance(new Vector2(v.X, v.Y), new Vector2(50, 60), new Vector2(40, 40), radius);
            var slack = pixelSize * 0.35f;
            // At a pixel size of 0.5 a transparent vertex must lie 0.25 outside the outline, give
            // or take 0.175. Covered vertices have only an upper limit, since those of the fill
            // may lie anywhere further in.
            if (v.Color.A == 0) Assert.InRange(d, pixelSize * 0.5f - slack, pixelSize * 0.5f + slack);
            else Assert.True(d <= -pixelSize * 0.5f + slack, $"covered vertex at distance {d}");
        }
    }

    [Fact]
    public void Border_wears_its_colour_over_the_fill_and_the_fill_stays_inside_it()
    {
        var fill = new RlColor(10, 20, 30, 255);
        var border = new RlColor(250, 160, 20, 255);
        var m = new UiMesher { PixelSize = 1f };
        m.Box(0, 0, 100, 60, 10, fill, fill, 3, border);
        foreach (var v in m.Vertices)
        {
            var d = RoundedBoxDistance(new Vector2(v.X, v.Y), new Vector2(50, 30), new Vector2(50, 30), 10);
            // The border is 3 wide, so it meets the fill at distance -3, and vertices within 0.45
            // of that line are left unchecked because the colours blend there. Alpha is left out
            // of this comparison because the outer edge fades to transparent.
            if (d > -2.55f) Assert.Equal((border.R, border.G, border.B), (v.Color.R, v.Color.G, v.Color.B));
            if (d < -3.45f) Assert.Equal(fill, v.Color);
        }
    }

    [Fact]
    public void Vertical_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var top = new RlColor(200, 0, 0, 255);
        var bottom = new RlColor(0, 0, 200, 255);
        var m = new UiMesher { PixelSize = 1f };
        m.Box(0, 100, 50, 100, 0, top, bottom);
        foreach (var v in m.Vertices)
        {
            // Clamped because the soft edge puts vertices slightly above and below the box, where
            // the end colours must hold. Halfway down, at y 150, red and blue are both expected to
            // be 100.
            var t = Math.Clamp((v.Y - 100) / 100f, 0f, 1f);
            Assert.InRange(v.Color.R, 200 * (1 - t) - 1, 200 * (1 - t) + 1);
            Assert.InRange(v.Color.B, 200 * t - 1, 200 * t + 1);
        }
    }

    [Fact]
    public void A_clipped_shape_ends_at_the_clip_line()
    {
        var m = new UiMesher { PixelSize = 1f };
        m.Ring(0, 0, 40, 60, 0, 360, White, clip: 15f);
        Assert.All(m.ToArray(), v => Assert.True(v.X <= 15.0001f, $"vertex at x {v.X}"));
        // Without this, a ring that stopped well short of the clip line would pass too.
        Assert.Contains(m.ToArray(), v => v.X > 14.9f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 80f)]
    [InlineData(80f, -1f)]
    public void Nothing_to_draw_makes_no_quads(float width, float height)
    {
        var m = new UiMesher();
        m.Box(0, 0, width, height, 4, White, White);
        // Each call is empty in its own way: a ring with no sweep, a taper with no radius, a
        // triangle with its corners on one line and a box with no alpha. They share one mesher, so
        // a single count at the end covers them together.
        m.Ring(0, 0, 10, 20, 30, 30, White);
        m.Taper(Vector2.Zero, Vector2.One, 0, 0, White);
        m.Triangle(Vector2.Zero, Vector2.One, new Vector2(2, 2), White);
        m.Box(0, 0, 10, 10, 0, new RlColor(0, 0, 0, 0), new RlColor(0, 0, 0, 0));
        Assert.Equal(0, m.Count);
    }

    private static void Make(UiMesher m, Kind kind)
    {
        switch (kind)
        {
            case Kind.Box: m.Box(5, 5, 200, 80, 0, White, White); break;
            case Kind.RoundedBox: m.Box(5, 5, 200, 80, 20, White, White); break;
            // A box whose radius is half its side is a circle, here of radius 50 about (50, 50).
            case Kind.Circle: m.Box(0, 0, 100, 100, 50, White, White); break;
            case Kind.Ring: m.Ring(0, 0, 80, 100, 0, 360, White); break;
            // From 150 to 350 degrees is a sweep of 200, hence the 200 / 360 in Areas.
            case Kind.RingSector: m.Ring(0, 0, 80, 100, 150, 350, White); break;
            // The ends are 150 apart (90, 120, 150), and two equal radii make a line with round
            // caps.
            case Kind.Line: m.Taper(new Vector2(0, 0), new Vector2(90, 120), 2, 2, White); break;
            case Kind.Taper: m.Taper(new Vector2(0, 0), new Vector2(120, 0), 10, 3, White); break;
            case Kind.Triangle: m.Triangle(new Vector2(0, 0), new Vector2(100, 0), new Vector2(30, 60), White); break;
            // The clip at x 50 passes through the centre, so half the circle remains.
            case Kind.ClippedCircle: m.Box(0, 0, 100, 100, 50, White, White, clip: 50); break;
            case Kind.ShadowBox: m.Box(5, 5, 200, 80, 24, White, White, blur: 12); break;
            // Hollowing by 20 on each side leaves a hole of 160 x 40 whose corner radius is 24 -
            // 20 = 4; Areas subtracts exactly that.
            case Kind.HollowShadow: m.Box(5, 5, 200, 80, 24, White, White, blur: 12, hollow: 20); break;
        }
    }

    // Alpha-weighted area of the quads, each drawn as the triangles (0,1,2) and (0,2,3).
    private static double CoveredArea(ReadOnlySpan<UiMesher.Vertex> v)
    {
        double sum = 0;
        for (var i = 0; i < v.Length; i += 4)
        {
            sum += Triangle(v[i], v[i + 1], v[i + 2]);
            sum += Triangle(v[i], v[i + 2], v[i + 3]);
        }
        return sum;
    }

    private static double Triangle(UiMesher.Vertex a, UiMesher.Vertex b, UiMesher.Vertex c)
    {
        // The absolute value ignores winding, so an overlapping triangle adds to the sum and
        // cannot cancel out.
        var area = Math.Abs((b.X - a.X) * (double)(c.Y - a.Y) - (b.Y - a.Y) * (double)(c.X - a.X)) * 0.5;
        // Alpha runs linearly between corners, so its integral is the area times the mean of the
        // three. An edge strip fading from 255 to 0 thus counts as half its area.
        return area * (a.Color.A + b.Color.A + c.Color.A) / (3 * 255.0);
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 center, Vector2 half, float r)
    {
        // Signed distance to the outline, negative inside. With half size 40 and radius 12, the
        // centre gives -28 - 12 = -40, and the square corner gives about 16.97 - 12 = 4.97, since
        // the rounding cuts it off.
        var q = Vector2.Abs(p - center) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    // The hull of two discs: their outer arcs and the two trapezoids between the tangent points.
    private static double TaperArea(Vector2 a, Vector2 b, float ra, float rb)
    {
        var len = Vector2.Distance(a, b);
        // The angle by which the tangent points lean away from square to the axis; 10 and 3 over
        // 120 give about 0.058. The centres must be at least the difference of the radii apart, or
        // Asin has no result. Equal radii give 0, and the area becomes that of a line with round
        // caps.
        var tilt = Math.Asin((ra - rb) / len);
        return 0.5 * ra * ra * (Math.PI + 2 * tilt) + 0.5 * rb * rb * (Math.PI - 2 * tilt) + (ra + rb) * len * Math.Cos(tilt);
    }
}

internal static class MesherTestExtensions
{
    /// <summary>
    /// Copies the vertices because Assert.All and Assert.Contains need an enumerable.
    /// </summary>
    public static UiMesher.Vertex[] ToArray(this UiMesher m) => m.Vertices.ToArray();
}
