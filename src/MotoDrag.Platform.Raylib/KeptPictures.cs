using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Pictures kept in textures: an element drawn from a picture (an image with a paint key, a button, a group
/// with a keep key) is painted once into a texture of its own, after the interface pass, and then drawn as one
/// quad until its size or key changes. A bike picture or a button is hundreds of soft-edged shapes, a cost a
/// software renderer pays every frame on the calling thread and again in overlapping pixels; the quad is two
/// triangles. Each element keeps a few looks (a button's normal, hovered and held faces), so flipping between
/// them paints nothing; one whose key keeps changing to new looks is drawn directly from then on.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    // Looks kept per element: enough for a button's normal, hovered and held faces.
    private const int LooksKept = 3;
    // A new look painted this many times within LivelyFrames of the last one: it changes too often to keep.
    private const int LivelyStrikes = 3;
    private const int LivelyFrames = 30;
    // A picture kept under a name outlives its scene by this many frames (minutes): a race and back finds it.
    private const long NamedFrames = 20_000;

    private sealed class Look
    {
        public RenderTexture2D Target;
        public int Width, Height, Key;
        public bool Painted, Booked, Smooth;
        public long LastUsedFrame;
    }

    private sealed class Entry
    {
        /// <summary>The element the picture belongs to; null for one kept under a name, which outlives it.</summary>
        public UIElement? Owner;
        public readonly Look[] Looks = Enumerable.Range(0, LooksKept).Select(_ => new Look()).ToArray();
        public int Strikes;
        public bool Lively;
        public long LastUsedFrame, PaintedFrame = long.MinValue / 2;
    }

    private readonly record struct Booking(UIElement Element, Look Look, UIRect Rect, float Scale, Action<UIElement, UIRect> Paint);

    private readonly EngineLog log;
    // By element, or by the name a picture is kept under.
    private readonly Dictionary<object, Entry> entries = new();
    private readonly List<Booking> toPaint = new();
    // Opaque pieces wholly off screen: painted one a frame when nothing else is, so a new map's first frame
    // paints only what shows, and the rest is ready before it is scrolled to.
    private readonly List<Booking> later = new();
    private readonly List<object> unused = new();
    // Off by the environment, or when render textures cannot be made: every picture is painted every frame.
    private bool off;

    /// <param name="enabled">Off (MOTODRAG_KEEP_PICTURES=0), every picture is painted every frame: to compare.</param>
    public KeptPictures(EngineLog log, bool enabled)
    {
        this.log = log;
        off = !enabled;
    }

    public static bool EnabledByEnvironment() => Environment.GetEnvironmentVariable("MOTODRAG_KEEP_PICTURES") is not ("0" or "false");

    // Window pixels kept around the picture: shadows, glows, strokes and key tabs spill past the element.
    private static int Pad(float scale) => (int)MathF.Ceiling(20f * MathF.Max(1f, scale)) + 2;

    /// <summary>
    /// Draws the kept picture of <paramref name="element"/> over its rectangle if its look for
    /// <paramref name="key"/> is up to date; otherwise books <paramref name="paint"/> to paint it after the pass
    /// and returns false, so the caller draws it directly this once.
    /// </summary>
    /// <param name="transformed">Drawn rotated or scaled: the picture is filtered; otherwise each of its pixels
    /// lands on one window pixel and is read as it is, which costs a software renderer less.</param>
    /// <param name="opaqueOn">For a picture painted opaque over its whole rectangle (a piece of a larger one), the
    /// window in reference pixels: it is drawn cut to its rectangle, without blending, and not at all off it.</param>
    public bool TryDraw(UiDraw draw, UIElement element, int key, float scale, float alpha, long frame,
        bool transformed, Action<UIElement, UIRect> paint, UIRect? opaqueOn = null)
    {
        if (off) return false;
        var r = element.Rect;
        var pad = Pad(scale);
        var width = (int)MathF.Ceiling(r.W * scale) + 2 * pad + 1;
        var height = (int)MathF.Ceiling(r.H * scale) + 2 * pad + 1;
        object id = element.KeepAs ?? (object)element;
        if (!entries.TryGetValue(id, out var e))
        {
            e = new Entry { Owner = element.KeepAs == null ? element : null };
            entries[id] = e;
        }
        e.LastUsedFrame = frame;
        if (e.Lively) return false;
        var a = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
        // An opaque piece wholly off screen draws nothing, painted or not.
        var hidden = opaqueOn is { } view && !transformed && a == 255 && OffScreen(r, scale, view);
        var look = Find(e, key, width, height);
        if (look is not { Painted: true })
        {
            if (look != null)
            {
                // Scrolled to before its quiet frame came: painted after this pass.
                if (!hidden && Unqueue(look) is { } waiting) toPaint.Add(waiting);
                return hidden;
            }
            if (frame - e.PaintedFrame > LivelyFrames) e.Strikes = 0;
            else if (++e.Strikes >= LivelyStrikes)
            {
                e.Lively = true;
                foreach (var l in e.Looks)
                {
                    Unqueue(l);
                    Unload(l);
                }
                return false;
            }
            e.PaintedFrame = frame;
            look = Oldest(e);
            Unqueue(look);
            if (look.Width != width || look.Height != height) Unload(look);
            look.Key = key;
            look.Width = width;
            look.Height = height;
            look.Painted = false;
            look.Booked = true;
            look.LastUsedFrame = frame;
            (hidden ? later : toPaint).Add(new Booking(element, look, r, scale, paint));
            return hidden;
        }
        look.LastUsedFrame = frame;
        if (look.Smooth != transformed)
        {
            SetTextureFilter(look.Target.Texture, transformed ? TextureFilter.Bilinear : TextureFilter.Point);
            look.Smooth = transformed;
        }
        // Whole window pixels, as it was painted: the picture stays sharp and moves at most half a pixel.
        var x = (MathF.Round(r.X * scale) - pad) / scale;
        var y = (MathF.Round(r.Y * scale) - pad) / scale;
        var w = width / scale;
        var h = height / scale;
        if (opaqueOn is { } screen && !transformed && a == 255)
        {
            DrawOpaque(draw, look, r, scale, pad, screen);
            return true;
        }
        // Premultiplied like everything the interface draws: a faded picture scales all four channels.
        draw.Picturing();
        Rlgl.SetTexture(look.Target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(a, a, a, a);
        // A render texture is stored bottom row first.
        UiDraw.Recording?.AddRange([new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y)]);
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

    private Booking? Unqueue(Look look)
    {
        for (var i = 0; i < later.Count; i++)
        {
            if (later[i].Look != look) continue;
            var b = later[i];
            later.RemoveAt(i);
            return b;
        }
        return null;
    }

    private static bool OffScreen(UIRect r, float scale, UIRect screen)
    {
        var (left, top) = (MathF.Round(r.X * scale) / scale, MathF.Round(r.Y * scale) / scale);
        var (right, bottom) = (MathF.Round((r.X + r.W) * scale) / scale, MathF.Round((r.Y + r.H) * scale) / scale);
        return right <= screen.X || left >= screen.X + screen.W || bottom <= screen.Y || top >= screen.Y + screen.H;
    }

    // Cut to whole window pixels at the rectangle's rounded edges, so pieces side by side meet without overlap;
    // nothing under it shows, so it needs no blending (which reads every pixel it covers).
    private static void DrawOpaque(UiDraw draw, Look look, UIRect r, float scale, int pad, UIRect screen)
    {
        var left = MathF.Round(r.X * scale);
        var top = MathF.Round(r.Y * scale);
        var right = MathF.Round((r.X + r.W) * scale);
        var bottom = MathF.Round((r.Y + r.H) * scale);
        if (OffScreen(r, scale, screen)) return;
        var u0 = pad / (float)look.Width;
        var u1 = (pad + right - left) / look.Width;
        var v0 = 1f - pad / (float)look.Height;
        var v1 = 1f - (pad + bottom - top) / look.Height;
        var (x0, y0, x1, y1) = (left / scale, top / scale, right / scale, bottom / scale);
        draw.Picturing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(look.Target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        UiDraw.TexturedQuad(x0, y0, x1, y1, u0, v0, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static Look? Find(Entry e, int key, int width, int height)
    {
        foreach (var l in e.Looks)
            if (l.Key == key && l.Width == width && l.Height == height && (l.Painted || l.Booked)) return l;
        return null;
    }

    private static Look Oldest(Entry e)
    {
        var oldest = e.Looks[0];
        foreach (var l in e.Looks)
            if (l.LastUsedFrame < oldest.LastUsedFrame) oldest = l;
        return oldest;
    }

    /// <summary>Paints the pictures booked this frame into their textures, each at its canvas's scale; call outside the interface pass.</summary>
    public void PaintBooked(UiDraw draw)
    {
        if (toPaint.Count == 0 && later.Count > 0)
        {
            // The oldest first: booked in drawing order, row by row.
            var next = later[0];
            later.RemoveAt(0);
            // A picture kept under a name is the same whoever paints it, even an element gone with its scene.
            var painter = !next.Element.GameObject.IsDestroyed || next.Element.KeepAs != null;
            if (next.Look.Booked && painter) toPaint.Add(next);
            else next.Look.Booked = false;
        }
        for (var i = 0; i < toPaint.Count; i++)
        {
            var (element, look, rect, scale, paint) = toPaint[i];
            var pad = Pad(scale);
            if (look.Target.Id == 0)
            {
                look.Target = LoadRenderTexture(look.Width, look.Height);
                if (look.Target.Id == 0 || look.Target.Texture.Id == 0)
                {
                    off = true;
                    log.Write("Render textures are not available: costly pictures are painted every frame");
                    break;
                }
                SetTextureFilter(look.Target.Texture, TextureFilter.Point);
                look.Smooth = false;
            }
            BeginTextureMode(look.Target);
            ClearBackground(new RlColor(0, 0, 0, 0));
            // Premultiplied blending over a clear texture leaves it premultiplied, coverage and all.
            draw.Begin(1f / scale);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pad, pad, 0);
            Rlgl.Scalef(scale, scale, 1f);
            Rlgl.Translatef(-rect.X, -rect.Y, 0);
            paint(element, rect);
            Rlgl.PopMatrix();
            draw.End();
            EndTextureMode();
            look.Painted = true;
        }
        // Also the ones left unpainted when render textures turned out to be missing.
        foreach (var b in toPaint) b.Look.Booked = false;
        toPaint.Clear();
        if (off) later.Clear();
    }

    /// <summary>
    /// Lets go of the textures of elements not drawn since <paramref name="sinceFrame"/> or gone with their scene;
    /// of those kept under a name, when not drawn for minutes.
    /// </summary>
    public void ForgetUnused(long sinceFrame)
    {
        unused.Clear();
        foreach (var (id, e) in entries)
            if (e.Owner is { } owner ? e.LastUsedFrame < sinceFrame || owner.GameObject.IsDestroyed : e.LastUsedFrame < sinceFrame - NamedFrames)
                unused.Add(id);
        for (var i = 0; i < unused.Count; i++)
        {
            foreach (var l in entries[unused[i]].Looks)
            {
                Unqueue(l);
                Unload(l);
            }
            entries.Remove(unused[i]);
        }
    }

    private static void Unload(Look l)
    {
        if (l.Target.Id != 0) UnloadRenderTexture(l.Target);
        l.Target = default;
        l.Painted = false;
        l.Booked = false;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            foreach (var l in e.Looks) Unload(l);
        entries.Clear();
    }
}
