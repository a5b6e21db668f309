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
        var id = Claim(new Vector4(1, border, blur, clipRight - (x + hx)), new Vector4(hx, hy, MathF.Max(0, radius), 0), Normalized(borderColor));
        Quad(id, x + hx, y + hy, hx + 1.5f + blur, hy + 1.5f + blur, top, bottom);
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
