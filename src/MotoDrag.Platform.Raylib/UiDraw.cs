using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// UI primitives in reference pixels under the current rlgl matrix, drawn by the distance-field UI shader.
/// Each shape writes its parameters to a slot of the shader's table and tags its vertices with the slot,
/// so shapes and glyphs share raylib's batch; the batch is flushed only when the table wraps around.
/// </summary>
internal sealed unsafe class UiDraw : IDisposable
{
    private const float NoClip = 1e6f;
    private const float Deg = MathF.PI / 180f;

    private readonly Shader shader;
    private readonly int locTable;
    private readonly uint white;
    private int slot;

    public UiDraw()
    {
        shader = LoadShaderFromMemory(Shaders.UiVertex, Shaders.UiFragment);
        locTable = GetShaderLocation(shader, "table");
        white = Rlgl.GetTextureIdDefault();
    }

    public bool Ready => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && locTable >= 0;

    public void Begin()
    {
        BeginShaderMode(shader);
        slot = 0;
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    // Claims a table slot for the next shape and writes its parameters there at once: raylib may flush
    // the batch on its own at any point, and the slots already in it must hold their shapes by then.
    private float Claim(Vector4 head, Vector4 a, Vector4 b)
    {
        if (slot == Shaders.UiShapes)
        {
            Rlgl.DrawRenderBatchActive();
            slot = 0;
        }
        var entry = stackalloc Vector4[3];
        entry[0] = head;
        entry[1] = a;
        entry[2] = b;
        SetShaderValueV(shader, locTable + slot * 3, entry, ShaderUniformDataType.Vec4, 3);
        return ++slot;
    }

    /// <summary>A rounded box with a vertical gradient, an optional inner border and blur (for soft shadows).</summary>
    public void Box(float x, float y, float w, float h, float radius, RlColor top, RlColor bottom,
        float border = 0, RlColor borderColor = default, float blur = 0, float clipRight = NoClip)
    {
        if (w <= 0 || h <= 0 || (top.A == 0 && bottom.A == 0 && (border <= 0 || borderColor.A == 0))) return;
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        var cx = x + hx;
        var cy = y + hy;
        var r = MathF.Max(0, MathF.Min(radius, MathF.Min(hx, hy)));
        var pad = 1.5f + blur;
        var id = Claim(new Vector4(1, border, blur, clipRight - cx), new Vector4(hx, hy, r, 0), Normalized(borderColor));
        // Past the corners, the border and the blur the box is plain colour: its middle goes out as an
        // ordinary quad and only the frame around it runs the distance field (big panels cost little).
        var inset = MathF.Max(r, MathF.Max(border, blur * 0.5f)) + 1.5f;
        if (clipRight >= x + w + pad && w - 2 * inset > 8 && h - 2 * inset > 8)
        {
            float ox0 = x - pad, oy0 = y - pad, ox1 = x + w + pad, oy1 = y + h + pad;
            float ix0 = x + inset, iy0 = y + inset, ix1 = x + w - inset, iy1 = y + h - inset;
            Region(0, ix0, iy0, ix1, iy1, cx, cy, y, h, top, bottom);
            Region(id, ox0, oy0, ox1, iy0, cx, cy, y, h, top, bottom);
            Region(id, ox0, iy1, ox1, oy1, cx, cy, y, h, top, bottom);
            Region(id, ox0, iy0, ix0, iy1, cx, cy, y, h, top, bottom);
            Region(id, ix1, iy0, ox1, iy1, cx, cy, y, h, top, bottom);
            return;
        }
        Region(id, x - pad, y - pad, x + w + pad, y + h + pad, cx, cy, y, h, top, bottom);
    }

    // One axis-aligned piece of a box: texcoords are offsets from the box centre, the colour runs from
    // top to bottom of the box itself. Slot 0 is plain colour (the white texture through the glyph path).
    private void Region(float id, float x0, float y0, float x1, float y1, float cx, float cy, float boxY, float boxH,
        RlColor top, RlColor bottom)
    {
        var c0 = Gradient(top, bottom, (y0 - boxY) / boxH);
        var c1 = Gradient(top, bottom, (y1 - boxY) / boxH);
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c0.R, c0.G, c0.B, c0.A);
        Rlgl.TexCoord2f(x0 - cx, y0 - cy);
        Rlgl.Vertex3f(x0, y0, id);
        Rlgl.Color4ub(c1.R, c1.G, c1.B, c1.A);
        Rlgl.TexCoord2f(x0 - cx, y1 - cy);
        Rlgl.Vertex3f(x0, y1, id);
        Rlgl.TexCoord2f(x1 - cx, y1 - cy);
        Rlgl.Vertex3f(x1, y1, id);
        Rlgl.Color4ub(c0.R, c0.G, c0.B, c0.A);
        Rlgl.TexCoord2f(x1 - cx, y0 - cy);
        Rlgl.Vertex3f(x1, y0, id);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static RlColor Gradient(RlColor a, RlColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte p, byte q, float k) => (byte)(p + (q - p) * k + 0.5f);
        return new RlColor(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }

    /// <summary>A ring or ring sector; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public void Ring(float cx, float cy, float inner, float outer, float startDeg, float endDeg, RlColor c, float clipRight = NoClip)
    {
        if (outer <= 0 || c.A == 0) return;
        var span = endDeg - startDeg;
        if (span < 0)
        {
            startDeg = endDeg;
            span = -span;
        }
        if (span <= 0.01f) return;
        if (span > 360f) span = 360f;
        var id = Claim(new Vector4(2, 0, 0, clipRight - cx), new Vector4(MathF.Max(0, inner), outer, startDeg * Deg, (startDeg + span) * Deg), default);
        Quad(id, cx, cy, outer + 1.5f, outer + 1.5f, c, c);
    }

    /// <summary>A bar from a (radius ra) to b (radius rb) with round ends: needles, lines.</summary>
    public void Taper(Vector2 a, Vector2 b, float ra, float rb, RlColor c)
    {
        if (c.A == 0 || (ra <= 0 && rb <= 0)) return;
        var r = MathF.Max(ra, rb) + 1.5f;
        var min = Vector2.Min(a, b) - new Vector2(r);
        var max = Vector2.Max(a, b) + new Vector2(r);
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var la = a - center;
        var lb = b - center;
        var id = Claim(new Vector4(3, 0, 0, NoClip), new Vector4(la.X, la.Y, lb.X, lb.Y), new Vector4(ra, rb, 0, 0));
        Quad(id, center.X, center.Y, half.X, half.Y, c, c);
    }

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, RlColor c, float clipRight = NoClip)
    {
        if (c.A == 0) return;
        var min = Vector2.Min(p0, Vector2.Min(p1, p2)) - new Vector2(1.5f);
        var max = Vector2.Max(p0, Vector2.Max(p1, p2)) + new Vector2(1.5f);
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var a = p0 - center;
        var b = p1 - center;
        var d = p2 - center;
        var id = Claim(new Vector4(4, 0, 0, clipRight - center.X), new Vector4(a.X, a.Y, b.X, b.Y), new Vector4(d.X, d.Y, 0, 0));
        Quad(id, center.X, center.Y, half.X, half.Y, c, c);
    }

    // A quad centred on (cx, cy) whose texcoords are the pixel offsets from the centre the shader measures in.
    private void Quad(float id, float cx, float cy, float hx, float hy, RlColor top, RlColor bottom)
    {
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(-hx, -hy);
        Rlgl.Vertex3f(cx - hx, cy - hy, id);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(-hx, hy);
        Rlgl.Vertex3f(cx - hx, cy + hy, id);
        Rlgl.TexCoord2f(hx, hy);
        Rlgl.Vertex3f(cx + hx, cy + hy, id);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(hx, -hy);
        Rlgl.Vertex3f(cx + hx, cy - hy, id);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector4 Normalized(RlColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public void Dispose()
    {
        if (Ready) UnloadShader(shader);
    }
}
