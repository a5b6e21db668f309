using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Turns UI shapes into quads with smooth edges: each shape is a stack of outlines at small signed offsets from
/// its true edge, joined by strips whose vertex alpha falls from the inside to the outside (one screen pixel
/// for an edge, the blur width for a soft shadow). Under a software renderer this costs a plain colour fill
/// per pixel, where a distance field per pixel cost many times that.
/// </summary>
internal sealed partial class UiMesher
{
    public struct Vertex
    {
        public float X, Y;
        public RlColor Color;

        public Vertex(float x, float y, RlColor c)
        {
            X = x;
            Y = y;
            Color = c;
        }
    }

    private const float NoClip = 1e6f;
    // A blur fades linearly across its width: close enough to a smoothstep under a soft shadow.
    private static readonly float[] BlurOffsets = [-0.5f, 0f, 0.5f];
    private static readonly float[] BlurAlphas = [1f, 0.5f, 0f];
    private const int MaxRings = 8;
    private const int MaxCornerSteps = 16;
    private const int MaxArcSteps = 40;
    private const int MaxSectorSteps = 160;

    private Vertex[] vertices = new Vertex[4096];
    private float clipRight = NoClip;

    /// <summary>Reference units per screen pixel: the width of an anti-aliased edge.</summary>
    public float PixelSize { get; set; } = 1f;

    /// <summary>The quads made so far, four vertices each, in drawing order.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, Count);
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    // Segments for an arc of `radians` at radius `r` (reference units) so the chord strays from it by at most
    // `tolerance` (a third of a pixel by default; a blurred edge hides more).
    private int Steps(float r, float radians, int max, float tolerance = 0)
    {
        var rpx = r / PixelSize;
        if (rpx <= 0.5f) return 1;
        var e = MathF.Max(0.35f, tolerance / PixelSize);
        var step = MathF.Sqrt(8f * e / rpx);
        return Math.Clamp((int)MathF.Ceiling(radians / step), 1, max);
    }

    // Polygon radius for a circle cut into steps of `step` radians that keeps its area: the corners sit a hair
    // outside the circle, the chords a hair inside, and the shape covers what the circle does.
    // Coarse steps (tiny or blurred shapes) are left as they are.
    private static float AreaKeeping(float step) => step is < 1e-4f or > 0.35f ? 1f : MathF.Sqrt(step / MathF.Sin(step));

    /// <summary>A rounded box with a vertical gradient, an optional inner border and blur (for soft shadows).</summary>
    /// <param name="hollow">When above zero, the part deeper than this inside the edge is left out: a shadow under
    /// something opaque need not fill what nobody sees.</param>
    public void Box(float x, float y, float w, float h, float radius, RlColor top, RlColor bottom,
        float border = 0, RlColor borderColor = default, float blur = 0, float clip = NoClip, float hollow = 0)
    {
        if (w <= 0 || h <= 0 || (top.A == 0 && bottom.A == 0 && (border <= 0 || borderColor.A == 0))) return;
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        var cx = x + hx;
        var cy = y + hy;
        var r = MathF.Max(0, MathF.Min(radius, MathF.Min(hx, hy)));
        var half = PixelSize * 0.5f;
        var edge = MathF.Max(blur, PixelSize);

        // Rings from the inside out: offset from the edge, whether it wears the border colour, and coverage.
        Span<float> offset = stackalloc float[MaxRings];
        Span<float> cover = stackalloc float[MaxRings];
        Span<bool> isBorder = stackalloc bool[MaxRings];
        var rings = 0;
        var hasBorder = border > 0 && borderColor.A > 0;
        var hole = hollow > edge * 0.5f && hollow < MathF.Min(hx, hy);
        if (hole)
        {
            offset[rings] = -hollow; cover[rings] = 1; isBorder[rings++] = false;
        }
        if (hasBorder)
        {
            var seamOut = MathF.Min(-border + half, -edge * 0.5f);
            var seamIn = MathF.Min(-border - half, seamOut);
            offset[rings] = seamIn; cover[rings] = 1; isBorder[rings++] = false;
            offset[rings] = seamOut; cover[rings] = 1; isBorder[rings++] = true;
        }
        if (blur > PixelSize)
        {
            for (var i = 0; i < BlurOffsets.Length; i++)
            {
                offset[rings] = BlurOffsets[i] * edge; cover[rings] = BlurAlphas[i]; isBorder[rings++] = hasBorder;
            }
        }
        else
        {
            offset[rings] = -half; cover[rings] = 1; isBorder[rings++] = hasBorder;
            offset[rings] = half; cover[rings] = 0; isBorder[rings++] = hasBorder;
        }

        var steps = Steps(r + offset[rings - 1], MathF.PI / 2, MaxCornerSteps, blur * 0.1f);
        var perRing = 4 * (steps + 1);
        Span<Vertex> inner = stackalloc Vertex[4 * (MaxCornerSteps + 1)];
        Span<Vertex> outer = stackalloc Vertex[4 * (MaxCornerSteps + 1)];
        inner = inner[..perRing];
        outer = outer[..perRing];
        var shade = new BoxShade(y, h, top, bottom, borderColor);
        var round = AreaKeeping(MathF.PI / 2 / steps);

        clipRight = clip;
        for (var k = 0; k < rings; k++)
        {
            var d = offset[k];
            var ox = MathF.Max(0, hx + d);
            var oy = MathF.Max(0, hy + d);
            var rr = MathF.Min(MathF.Max(0, r + d), MathF.Min(ox, oy));
            var n = 0;
            for (var corner = 0; corner < 4; corner++)
            {
                // Corners clockwise on screen from the lower right; each sweeps a quarter turn.
                var sx = corner is 0 or 3 ? 1f : -1f;
                var sy = corner is 0 or 1 ? 1f : -1f;
                var ccx = cx + sx * (ox - rr);
                var ccy = cy + sy * (oy - rr);
                var rk = rr * round;
                var a0 = corner * MathF.PI / 2;
                for (var s = 0; s <= steps; s++)
                {
                    var (sin, cos) = MathF.SinCos(a0 + s * (MathF.PI / 2) / steps);
                    var px = ccx + cos * rk;
                    var py = ccy + sin * rk;
                    outer[n++] = new Vertex(px, py, shade.At(py, isBorder[k], cover[k]));
                }
            }
            if (k > 0) Strip(inner, outer);
            else if (!hole) Fan(new Vertex(cx, cy, shade.At(cy, isBorder[0], cover[0])), outer);
            var t = inner;
            inner = outer;
            outer = t;
        }
        clipRight = NoClip;
    }

    /// <summary>A ring or ring sector; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public void Ring(float cx, float cy, float innerR, float outerR, float startDeg, float endDeg, RlColor c, float clip = NoClip)
    {
        if (outerR <= 0 || c.A == 0) return;
        var span = endDeg - startDeg;
        if (span < 0)
        {
            startDeg = endDeg;
            span = -span;
        }
        if (span <= 0.01f) return;
        var full = span >= 360f;
        if (full) span = 360f;
        var start = startDeg * MathF.PI / 180f;
        var sweep = span * MathF.PI / 180f;
        var half = PixelSize * 0.5f;
        innerR = MathF.Max(0, innerR);

        Span<float> radius = stackalloc float[4];
        Span<float> cover = stackalloc float[4];
        var rows = 0;
        if (innerR <= 0)
        {
            radius[rows] = 0; cover[rows++] = 1;
        }
        else if (outerR - innerR >= PixelSize)
        {
            radius[rows] = innerR - half; cover[rows++] = 0;
            radius[rows] = innerR + half; cover[rows++] = 1;
        }
        else
        {
            radius[rows] = innerR - half; cover[rows++] = 0;
            radius[rows] = (innerR + outerR) * 0.5f; cover[rows++] = (outerR - innerR) / PixelSize;
            radius[rows] = outerR + half; cover[rows++] = 0;
        }
        if (rows < 3 || innerR <= 0)
        {
            if (outerR - half > radius[rows - 1]) { radius[rows] = outerR - half; cover[rows++] = 1; }
            radius[rows] = outerR + half; cover[rows++] = 0;
        }

        var steps = Steps(outerR + half, sweep, MaxSectorSteps);
        var round = AreaKeeping(sweep / steps);
        // A sector's two straight ends get a pixel of fade too: one more column past each, at no coverage.
        var columns = full ? steps + 1 : steps + 3;
        Span<Vertex> prev = stackalloc Vertex[4];
        Span<Vertex> next = stackalloc Vertex[4];
        clipRight = clip;
        for (var j = 0; j < columns; j++)
        {
            for (var i = 0; i < rows; i++)
            {
                var r = radius[i];
                float angle, k = cover[i];
                if (full) angle = start + sweep * j / steps;
                else
                {
                    // The ends sit half a pixel inside the sector, the extra columns half a pixel outside.
                    var inset = MathF.Min(half / MathF.Max(r, half), sweep * 0.5f);
                    if (j == 0) { angle = start - inset; k = 0; }
                    else if (j == columns - 1) { angle = start + sweep + inset; k = 0; }
                    else angle = start + inset + (sweep - 2 * inset) * (j - 1) / steps;
                }
                var (sin, cos) = MathF.SinCos(angle);
                next[i] = new Vertex(cx + cos * r * round, cy + sin * r * round, Fade(c, k));
            }
            if (j > 0)
                for (var i = 0; i + 1 < rows; i++) Quad(prev[i], next[i], next[i + 1], prev[i + 1]);
            var t = prev;
            prev = next;
            next = t;
        }
        clipRight = NoClip;
    }

    /// <summary>A bar from a (radius ra) to b (radius rb) with round ends: needles, lines.</summary>
    public void Taper(Vector2 a, Vector2 b, float ra, float rb, RlColor c)
    {
        if (c.A == 0 || (ra <= 0 && rb <= 0)) return;
        ra = MathF.Max(0, ra);
        rb = MathF.Max(0, rb);
        var ab = b - a;
        var len = ab.Length();
        // One end swallows the other: a disc.
        if (len <= MathF.Abs(ra - rb) + 1e-4f)
        {
            var (p, r) = ra >= rb ? (a, ra) : (b, rb);
            Box(p.X - r, p.Y - r, 2 * r, 2 * r, r, c, c);
            return;
        }
        var half = PixelSize * 0.5f;
        var baseAngle = MathF.Atan2(ab.Y, ab.X);
        var tilt = MathF.Asin((ra - rb) / len);
        var frontHalf = MathF.PI / 2 - tilt;
        var nb = Steps(rb + half, 2 * frontHalf, MaxArcSteps);
        var na = Steps(ra + half, MathF.Tau - 2 * frontHalf, MaxArcSteps);
        var count = nb + na + 2;
        Span<Vertex> inner = stackalloc Vertex[2 * MaxArcSteps + 2];
        Span<Vertex> outer = stackalloc Vertex[2 * MaxArcSteps + 2];
        inner = inner[..count];
        CapsuleOutline(inner, a, b, ra - half, rb - half, baseAngle, frontHalf, nb, na, c);
        outer = outer[..count];
        CapsuleOutline(outer, a, b, ra + half, rb + half, baseAngle, frontHalf, nb, na, Fade(c, 0));
        Fan(new Vertex((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, c), inner);
        Strip(inner, outer);
    }

    private static void CapsuleOutline(Span<Vertex> into, Vector2 a, Vector2 b, float ra, float rb, float baseAngle,
        float frontHalf, int nb, int na, RlColor c)
    {
        ra = MathF.Max(0, ra);
        rb = MathF.Max(0, rb);
        var n = 0;
        for (var s = 0; s <= nb; s++)
        {
            var (sin, cos) = MathF.SinCos(baseAngle - frontHalf + 2 * frontHalf * s / nb);
            into[n++] = new Vertex(b.X + cos * rb, b.Y + sin * rb, c);
        }
        var back = MathF.Tau - 2 * frontHalf;
        for (var s = 0; s <= na; s++)
        {
            var (sin, cos) = MathF.SinCos(baseAngle + frontHalf + back * s / na);
            into[n++] = new Vertex(a.X + cos * ra, a.Y + sin * ra, c);
        }
    }

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, RlColor c, float clip = NoClip)
    {
        if (c.A == 0) return;
        var l0 = Vector2.Distance(p1, p2);
        var l1 = Vector2.Distance(p2, p0);
        var l2 = Vector2.Distance(p0, p1);
        var perimeter = l0 + l1 + l2;
        var area2 = MathF.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X));
        if (perimeter <= 1e-5f || area2 <= 1e-6f) return;
        var incenter = (p0 * l0 + p1 * l1 + p2 * l2) / perimeter;
        var inradius = area2 / perimeter;
        var half = PixelSize * 0.5f;
        Span<Vertex> inner = stackalloc Vertex[3];
        Span<Vertex> outer = stackalloc Vertex[3];
        Span<Vector2> corners = [p0, p1, p2];
        for (var i = 0; i < 3; i++)
        {
            inner[i] = new Vertex(0, 0, c);
            outer[i] = new Vertex(0, 0, Fade(c, 0));
            Offset(ref inner[i], corners[i], incenter, inradius, -half);
            Offset(ref outer[i], corners[i], incenter, inradius, half);
        }
        clipRight = clip;
        Quad(inner[0], inner[1], inner[2], inner[2]);
        Strip(inner, outer);
        clipRight = NoClip;
    }

    // A box's colour at a height: its top-to-bottom gradient, under the border's colour inside the border.
    private readonly struct BoxShade(float y, float h, RlColor top, RlColor bottom, RlColor border)
    {
        public RlColor At(float py, bool inBorder, float cover)
        {
            var c = Lerp(top, bottom, (py - y) / h);
            if (inBorder)
            {
                var k = border.A / 255f;
                c = Lerp(c, new RlColor(border.R, border.G, border.B, c.A), k);
                c.A = border.A;
            }
            return Fade(c, cover);
        }
    }
}
