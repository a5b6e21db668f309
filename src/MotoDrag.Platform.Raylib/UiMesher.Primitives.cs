using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

// Primitives: fans, strips and quads into the vertex list, clipped where asked.
internal sealed partial class UiMesher
{
    // Moves a corner so every edge moves by d: along the line from the incentre, capped near sharp tips
    // so a needle's point does not grow a long faint spike.
    private static void Offset(ref Vertex v, Vector2 corner, Vector2 incenter, float inradius, float d)
    {
        var toCorner = corner - incenter;
        var dist = toCorner.Length();
        var cap = 4 * MathF.Abs(d);
        var move = Math.Clamp(d * dist / inradius, -MathF.Min(dist, cap), cap);
        var p = corner + (dist > 1e-6f ? toCorner / dist * move : Vector2.Zero);
        v.X = p.X;
        v.Y = p.Y;
    }

    private void Fan(in Vertex center, ReadOnlySpan<Vertex> ring)
    {
        // Two triangles of the fan to a quad; an odd count ends on a single triangle, never drawn twice.
        var n = ring.Length;
        for (var i = 0; i < n; i += 2)
        {
            var c = ring[(i + 1) % n];
            Quad(center, ring[i], c, i + 2 < n ? ring[i + 2] : i + 1 < n ? ring[0] : c);
        }
    }

    private void Strip(ReadOnlySpan<Vertex> inner, ReadOnlySpan<Vertex> outer)
    {
        var n = inner.Length;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Quad(inner[i], inner[j], outer[j], outer[i]);
        }
    }

    private void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (clipRight < NoClip && (a.X > clipRight || b.X > clipRight || c.X > clipRight || d.X > clipRight))
        {
            ClippedQuad(a, b, c, d);
            return;
        }
        if (Count + 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[Count++] = a;
        vertices[Count++] = b;
        vertices[Count++] = c;
        vertices[Count++] = d;
    }

    // Keeps the part of a quad left of the clip line (a fill that grows to the right).
    private void ClippedQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        Span<Vertex> input = [a, b, c, d];
        Span<Vertex> kept = stackalloc Vertex[5];
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % 4];
            var pIn = p.X <= clipRight;
            var qIn = q.X <= clipRight;
            if (pIn) kept[n++] = p;
            if (pIn != qIn)
            {
                var t = (clipRight - p.X) / (q.X - p.X);
                kept[n++] = new Vertex(clipRight, p.Y + (q.Y - p.Y) * t, Lerp(p.Color, q.Color, t));
            }
        }
        var saved = clipRight;
        clipRight = NoClip;
        if (n >= 3) Quad(kept[0], kept[1], kept[2], n > 3 ? kept[3] : kept[2]);
        if (n == 5) Quad(kept[0], kept[3], kept[4], kept[4]);
        clipRight = saved;
    }

    private static RlColor Fade(RlColor c, float k) => new(c.R, c.G, c.B, (byte)(c.A * k + 0.5f));

    private static RlColor Lerp(RlColor a, RlColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte p, byte q, float k) => (byte)(p + (q - p) * k + 0.5f);
        return new RlColor(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }
}
