using System.Numerics;
using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// UI primitives in reference pixels under the current rlgl matrix. Shapes are meshed with soft edges
/// (<see cref="UiMesher"/>) and drawn through a shader that reads no texture, from buffers kept on the GPU while
/// they stay the same (<see cref="ShapeRuns"/>), else through raylib's batch; glyphs through one that reads the
/// font's mipmapped atlas, kept pictures through one that reads a texture as it stands (a switch flushes the batch,
/// a texture read costs more than that).
/// Colours reach the GL premultiplied by their alpha, so a picture kept in a texture blends as what it was
/// drawn from.
/// </summary>
internal sealed class UiDraw : IDisposable
{
    private const float NoClip = 1e6f;

    private readonly Shader shader;
    private readonly Shader shapeShader;
    private readonly Shader pictureShader;
    // The shader in use: shapes, glyphs or kept pictures.
    private int mode;
    private const int Shapes = 0, Glyphs = 1, Pictures = 2;

    /// <summary>When set, every quad's corners go here as well, in reference pixels (the floor bench).</summary>
    internal static List<Vector2>? Recording;
    private readonly UiMesher mesher = new();
    private readonly ShapeRuns runs;

    public UiDraw(EngineLog log, bool keepShapes)
    {
        shader = LoadShaderFromMemory(Shaders.UiVertex, Shaders.UiFragment);
        shapeShader = LoadShaderFromMemory(Shaders.UiVertex, Shaders.UiShapeFragment);
        pictureShader = LoadShaderFromMemory(Shaders.UiVertex, Shaders.UiPictureFragment);
        runs = new ShapeRuns(log, mesher, keepShapes && Ready);
        if (Ready) runs.UseShader(shapeShader);
    }

    /// <summary>Shape runs kept on the GPU now.</summary>
    internal int KeptRuns => runs.KeptCount;

    // The floor bench records every quad as it is sent, so while it records nothing is kept.
    private bool Keeping => runs.Enabled && Recording == null;

    /// <summary>A new frame of the interface: runs not seen again lose their chance to be kept.</summary>
    public void NextFrame() => runs.NextFrame();

    /// <summary>Sends the shapes collected so far: before anything that is not drawn through this class
    /// (a scissor, a change of blending) or that must see them drawn.</summary>
    public void Flush() => runs.Flush();

    public bool Ready => Shaders.Compiled(shader) && Shaders.Compiled(shapeShader) && Shaders.Compiled(pictureShader);

    /// <summary>Glyphs follow: switches to the shader that reads the font's mipmapped atlas.</summary>
    public void Texturing() => Use(Glyphs, shader);

    /// <summary>Kept pictures follow: switches to the shader that reads a texture as it stands.</summary>
    public void Picturing() => Use(Pictures, pictureShader);

    private void Shaping() => Use(Shapes, shapeShader);

    private void Use(int next, Shader s)
    {
        if (mode == next) return;
        if (mode == Shapes) runs.Flush();
        mode = next;
        BeginShaderMode(s);
    }

    /// <summary>Reference units per window pixel, the width of an anti-aliased edge (a canvas of its own scale changes it).</summary>
    public float PixelSize
    {
        get => mesher.PixelSize;
        set => mesher.PixelSize = value;
    }

    /// <param name="pixelSize">Reference units per window pixel, the width of an anti-aliased edge.</param>
    public void Begin(float pixelSize)
    {
        mesher.PixelSize = pixelSize;
        runs.Discard();
        mode = Shapes;
        BeginShaderMode(shapeShader);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        runs.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A straight colour as the interface's blending takes it.</summary>
    /// <summary>One textured quad inside a quads batch: window corners (x0, y0)–(x1, y1), texture corners (u0, v0)–(u1, v1).</summary>
    public static void TexturedQuad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Recording?.AddRange([new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)]);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y0);
    }

    public static RlColor Premultiplied(RlColor c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    /// <summary>A rounded box with a vertical gradient, an optional inner border and blur (for soft shadows).</summary>
    public void Box(float x, float y, float w, float h, float radius, RlColor top, RlColor bottom,
        float border = 0, RlColor borderColor = default, float blur = 0, float clipRight = NoClip, float hollow = 0)
    {
        if (Keeping)
        {
            Shaping();
            runs.Add(new ShapeRuns.Call
            {
                Kind = ShapeRuns.Box, PixelSize = mesher.PixelSize, A0 = x, A1 = y, A2 = w, A3 = h, A4 = radius, A5 = border, A6 = blur,
                A7 = clipRight, A8 = hollow, C0 = top, C1 = bottom, C2 = borderColor,
            });
            return;
        }
        mesher.Box(x, y, w, h, radius, top, bottom, border, borderColor, blur, clipRight, hollow);
        Submit();
    }

    /// <summary>A ring or ring sector; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public void Ring(float cx, float cy, float inner, float outer, float startDeg, float endDeg, RlColor c, float clipRight = NoClip)
    {
        if (Keeping)
        {
            Shaping();
            runs.Add(new ShapeRuns.Call
            {
                Kind = ShapeRuns.Ring, PixelSize = mesher.PixelSize, A0 = cx, A1 = cy, A2 = inner, A3 = outer, A4 = startDeg, A5 = endDeg,
                A6 = clipRight, C0 = c,
            });
            return;
        }
        mesher.Ring(cx, cy, inner, outer, startDeg, endDeg, c, clipRight);
        Submit();
    }

    /// <summary>A bar from a (radius ra) to b (radius rb) with round ends: needles, lines.</summary>
    public void Taper(Vector2 a, Vector2 b, float ra, float rb, RlColor c)
    {
        if (Keeping)
        {
            Shaping();
            runs.Add(new ShapeRuns.Call { Kind = ShapeRuns.Taper, PixelSize = mesher.PixelSize, A0 = a.X, A1 = a.Y, A2 = b.X, A3 = b.Y, A4 = ra, A5 = rb, C0 = c });
            return;
        }
        mesher.Taper(a, b, ra, rb, c);
        Submit();
    }

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, RlColor c, float clipRight = NoClip)
    {
        if (Keeping)
        {
            Shaping();
            runs.Add(new ShapeRuns.Call
            {
                Kind = ShapeRuns.Triangle, PixelSize = mesher.PixelSize, A0 = p0.X, A1 = p0.Y, A2 = p1.X, A3 = p1.Y, A4 = p2.X, A5 = p2.Y,
                A6 = clipRight, C0 = c,
            });
            return;
        }
        mesher.Triangle(p0, p1, p2, c, clipRight);
        Submit();
    }

    // The shape's quads go out under the shader that reads no texture: whatever texture is bound does not matter.
    private void Submit()
    {
        var v = mesher.Vertices;
        if (v.Length == 0) return;
        if (Recording != null)
            for (var i = 0; i < v.Length; i++) Recording.Add(new Vector2(v[i].X, v[i].Y));
        Shaping();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        var last = new RlColor(0, 0, 0, 0);
        Rlgl.Color4ub(0, 0, 0, 0);
        for (var i = 0; i < v.Length; i++)
        {
            ref readonly var p = ref v[i];
            var c = p.Color;
            if (c.R != last.R || c.G != last.G || c.B != last.B || c.A != last.A)
            {
                var k = Premultiplied(c);
                Rlgl.Color4ub(k.R, k.G, k.B, k.A);
                last = c;
            }
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        mesher.Clear();
    }

    public void Dispose()
    {
        runs.Dispose();
        if (Shaders.Compiled(shader)) UnloadShader(shader);
        if (Shaders.Compiled(shapeShader)) UnloadShader(shapeShader);
        if (Shaders.Compiled(pictureShader)) UnloadShader(pictureShader);
    }
}
