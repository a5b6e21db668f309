using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// UI primitives in reference pixels under the current rlgl matrix, drawn by the distance-field UI shader.
/// Each shape carries its parameters in uniforms, so the batch is flushed before a shape sets them.
/// </summary>
internal sealed unsafe class UiDraw : IDisposable
{
    private const float NoClip = 1e6f;
    private const float Deg = MathF.PI / 180f;

    private readonly Shader shader;
    private readonly int locMode, locBox, locBorder, locRing, locSeg, locExtra, locTri01, locTri2;
    private readonly uint white;
    private int mode = -1;

    public UiDraw()
    {
        shader = LoadShaderFromMemory(Shaders.UiVertex, Shaders.UiFragment);
        locMode = GetShaderLocation(shader, "mode");
        locBox = GetShaderLocation(shader, "box");
        locBorder = GetShaderLocation(shader, "borderColor");
        locRing = GetShaderLocation(shader, "ring");
        locSeg = GetShaderLocation(shader, "seg");
        locExtra = GetShaderLocation(shader, "extra");
        locTri01 = GetShaderLocation(shader, "tri01");
        locTri2 = GetShaderLocation(shader, "tri2");
        white = Rlgl.GetTextureIdDefault();
    }

    public bool Ready => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public void Begin()
    {
        BeginShaderMode(shader);
        mode = -1;
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        mode = -1;
    }

    /// <summary>Switches to textured drawing (glyphs) when a shape was drawn last.</summary>
    public void TexturedMode()
    {
        if (mode == 0) return;
        Rlgl.DrawRenderBatchActive();
        SetShaderValue(shader, locMode, 0, ShaderUniformDataType.Int);
        mode = 0;
    }

    private void ShapeMode(int m)
    {
        Rlgl.DrawRenderBatchActive();
        if (mode != m) SetShaderValue(shader, locMode, m, ShaderUniformDataType.Int);
        mode = m;
    }

    private void Extra(float ra, float rb, float blur, float clip) =>
        SetShaderValue(shader, locExtra, new Vector4(ra, rb, blur, clip), ShaderUniformDataType.Vec4);

    /// <summary>A rounded box with a vertical gradient, an optional inner border and blur (for soft shadows).</summary>
    public void Box(float x, float y, float w, float h, float radius, RlColor top, RlColor bottom,
        float border = 0, RlColor borderColor = default, float blur = 0, float clipRight = NoClip)
    {
        if (w <= 0 || h <= 0 || (top.A == 0 && bottom.A == 0 && (border <= 0 || borderColor.A == 0))) return;
        ShapeMode(1);
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        SetShaderValue(shader, locBox, new Vector4(hx, hy, MathF.Max(0, radius), border), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, locBorder, Normalized(borderColor), ShaderUniformDataType.Vec4);
        Extra(0, 0, blur, clipRight - (x + hx));
        Quad(x + hx, y + hy, hx + 1.5f + blur, hy + 1.5f + blur, top, bottom);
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
        ShapeMode(2);
        SetShaderValue(shader, locRing, new Vector4(MathF.Max(0, inner), outer, startDeg * Deg, (startDeg + span) * Deg), ShaderUniformDataType.Vec4);
        Extra(0, 0, 0, clipRight - cx);
        Quad(cx, cy, outer + 1.5f, outer + 1.5f, c, c);
    }

    /// <summary>A bar from a (radius ra) to b (radius rb) with round ends: needles, lines.</summary>
    public void Taper(Vector2 a, Vector2 b, float ra, float rb, RlColor c)
    {
        if (c.A == 0 || (ra <= 0 && rb <= 0)) return;
        ShapeMode(3);
        var r = MathF.Max(ra, rb) + 1.5f;
        var min = Vector2.Min(a, b) - new Vector2(r);
        var max = Vector2.Max(a, b) + new Vector2(r);
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var la = a - center;
        var lb = b - center;
        SetShaderValue(shader, locSeg, new Vector4(la.X, la.Y, lb.X, lb.Y), ShaderUniformDataType.Vec4);
        Extra(ra, rb, 0, NoClip);
        Quad(center.X, center.Y, half.X, half.Y, c, c);
    }

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, RlColor c, float clipRight = NoClip)
    {
        if (c.A == 0) return;
        ShapeMode(4);
        var min = Vector2.Min(p0, Vector2.Min(p1, p2)) - new Vector2(1.5f);
        var max = Vector2.Max(p0, Vector2.Max(p1, p2)) + new Vector2(1.5f);
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var a = p0 - center;
        var b = p1 - center;
        var d = p2 - center;
        SetShaderValue(shader, locTri01, new Vector4(a.X, a.Y, b.X, b.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, locTri2, d, ShaderUniformDataType.Vec2);
        Extra(0, 0, 0, clipRight - center.X);
        Quad(center.X, center.Y, half.X, half.Y, c, c);
    }

    // A quad centred on (cx, cy) whose texcoords are the pixel offsets from the centre the shader measures in.
    private void Quad(float cx, float cy, float hx, float hy, RlColor top, RlColor bottom)
    {
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(-hx, -hy);
        Rlgl.Vertex2f(cx - hx, cy - hy);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(-hx, hy);
        Rlgl.Vertex2f(cx - hx, cy + hy);
        Rlgl.TexCoord2f(hx, hy);
        Rlgl.Vertex2f(cx + hx, cy + hy);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(hx, -hy);
        Rlgl.Vertex2f(cx + hx, cy - hy);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector4 Normalized(RlColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public void Dispose()
    {
        if (Ready) UnloadShader(shader);
    }
}
