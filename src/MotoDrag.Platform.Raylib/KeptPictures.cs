using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Pictures kept in textures: an image with a paint key is painted once into a texture of its own, after the
/// interface pass, and then drawn as one quad until its size or key changes. A bike picture is hundreds of
/// soft-edged shapes, a cost a software renderer pays every frame (their long thin edge strips most of all);
/// the quad is two triangles. A picture whose key keeps changing is drawn directly from then on.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    // Window pixels kept around the image: glows and strokes spill past it.
    private const int Pad = 16;
    // Painted again this many times within LivelyFrames of the last painting: it changes too often to keep.
    private const int LivelyStrikes = 3;
    private const int LivelyFrames = 30;

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int Width, Height, Key, Strikes;
        public bool Painted, Lively;
        public long LastUsedFrame, PaintedFrame = long.MinValue / 2;
        public UIRect Rect;
    }

    private readonly EngineLog log;
    private readonly Dictionary<UIImage, Entry> entries = new();
    private readonly List<UIImage> toPaint = new();
    private readonly List<UIImage> unused = new();
    // Off by the environment, or when render textures cannot be made: every picture is painted every frame.
    private bool off;

    /// <param name="enabled">Off (MOTODRAG_KEEP_PICTURES=0), every picture is painted every frame: to compare.</param>
    public KeptPictures(EngineLog log, bool enabled)
    {
        this.log = log;
        off = !enabled;
    }

    public static bool EnabledByEnvironment() => Environment.GetEnvironmentVariable("MOTODRAG_KEEP_PICTURES") is not ("0" or "false");

    /// <summary>
    /// Draws the kept picture of <paramref name="image"/> at its place if it is up to date; otherwise books
    /// it to be painted after the pass and returns false, so the caller draws it directly this once.
    /// </summary>
    public bool TryDraw(UiDraw draw, UIImage image, int key, float scale, float alpha, long frame)
    {
        if (off) return false;
        var r = image.Rect;
        var width = (int)MathF.Ceiling(r.W * scale) + 2 * Pad + 1;
        var height = (int)MathF.Ceiling(r.H * scale) + 2 * Pad + 1;
        if (!entries.TryGetValue(image, out var e))
        {
            e = new Entry();
            entries[image] = e;
        }
        e.LastUsedFrame = frame;
        if (e.Lively) return false;
        if (!e.Painted || e.Key != key || e.Width != width || e.Height != height)
        {
            if (toPaint.Contains(image)) return false;
            if (frame - e.PaintedFrame > LivelyFrames) e.Strikes = 0;
            else if (++e.Strikes >= LivelyStrikes)
            {
                e.Lively = true;
                Unload(e);
                return false;
            }
            e.PaintedFrame = frame;
            toPaint.Add(image);
            e.Key = key;
            e.Rect = r;
            e.Painted = false;
            if (e.Width != width || e.Height != height) Unload(e);
            e.Width = width;
            e.Height = height;
            return false;
        }
        // Whole window pixels, as it was painted: the picture stays sharp and moves at most half a pixel.
        var x = (MathF.Round(r.X * scale) - Pad) / scale;
        var y = (MathF.Round(r.Y * scale) - Pad) / scale;
        var w = width / scale;
        var h = height / scale;
        var a = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
        // Premultiplied like everything the interface draws: a faded picture scales all four channels.
        draw.Texturing();
        Rlgl.SetTexture(e.Target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(a, a, a, a);
        // A render texture is stored bottom row first.
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x + w, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    /// <summary>Paints the pictures booked this frame into their textures; call outside the interface pass.</summary>
    public void PaintBooked(UiDraw draw, float scale, Action<UIImage, UIRect> paint)
    {
        for (var i = 0; i < toPaint.Count; i++)
        {
            var e = entries[toPaint[i]];
            if (e.Target.Id == 0)
            {
                e.Target = LoadRenderTexture(e.Width, e.Height);
                if (e.Target.Id == 0 || e.Target.Texture.Id == 0)
                {
                    off = true;
                    log.Write("Render textures are not available: costly pictures are painted every frame");
                    break;
                }
                SetTextureFilter(e.Target.Texture, TextureFilter.Bilinear);
            }
            BeginTextureMode(e.Target);
            ClearBackground(new RlColor(0, 0, 0, 0));
            // Premultiplied blending over a clear texture leaves it premultiplied, coverage and all.
            draw.Begin(1f / scale);
            Rlgl.PushMatrix();
            Rlgl.Translatef(Pad, Pad, 0);
            Rlgl.Scalef(scale, scale, 1f);
            Rlgl.Translatef(-e.Rect.X, -e.Rect.Y, 0);
            paint(toPaint[i], e.Rect);
            Rlgl.PopMatrix();
            draw.End();
            EndTextureMode();
            e.Painted = true;
        }
        toPaint.Clear();
    }

    /// <summary>Lets go of the textures of images not drawn since <paramref name="sinceFrame"/>.</summary>
    public void ForgetUnused(long sinceFrame)
    {
        unused.Clear();
        foreach (var (image, e) in entries)
            if (e.LastUsedFrame < sinceFrame || image.GameObject.IsDestroyed) unused.Add(image);
        for (var i = 0; i < unused.Count; i++)
        {
            Unload(entries[unused[i]]);
            entries.Remove(unused[i]);
            toPaint.Remove(unused[i]);
        }
    }

    private static void Unload(Entry e)
    {
        if (e.Target.Id != 0) UnloadRenderTexture(e.Target);
        e.Target = default;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
    }
}
