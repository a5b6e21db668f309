/*
 * Draws the interface of the active scene, then that of the persistent one, through one
 * DrawCanvases call per frame. It first makes text layouts for a newly active scene and runs the
 * interface layout, then walks each canvas from its root. In that walk DrawObject applies an
 * object's opacity and transform, and DrawContents draws its elements and goes on to its children.
 * Elements with a key go through the kept pictures, which are handed a paint callback that leads
 * back into the same methods. The fields for alpha, scale, screen, pointer and transforms describe
 * the point the walk has reached, so the draw methods depend on being called from within it.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Raylib_cs;
using Color = MotoDrag.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>Draws every canvas of a scene over the 3D view, in reference pixels scaled to the window.</summary>
internal sealed partial class UiRenderer : IDisposable
{
    private const float ShadowAlpha = 0.35f;

    private readonly UiDraw draw;
    private readonly FontFace? regular;
    private readonly FontFace? bold;
    private readonly UiPainter painter;
    private readonly EngineLog log;
    /// <summary>
    /// Filled by PrepareLayouts or on first use by Layout, and thinned out by ForgetUnusedLayouts
    /// when the owner's scene is no longer drawn.
    /// </summary>
    private readonly Dictionary<Component, TextLayout> layouts = new();
    /// <summary>
    /// Scratch list, cleared on each use: stale owners are gathered here first and removed once the
    /// loop over the dictionary has ended.
    /// </summary>
    private readonly List<Component> staleLayouts = new();
    private readonly HashSet<Delegate> failedPainters = new();
    private readonly KeptPictures pictures;
    private readonly Action<UIElement, UIRect> paintKept, paintGroup, paintButton;
    /// <summary>
    /// Goes up once per DrawCanvases that draws, and stamps layouts and kept pictures with their
    /// last use.
    /// </summary>
    private long frame;
    /// <summary>
    /// Window pixels per reference pixel of the canvas being drawn, set by UseScaleOf.
    /// </summary>
    private float scale = 1f;
    // The window in reference pixels: opaque kept pieces off it are not drawn.
    private UIRect screen;
    private Scene? preparedScene;
    /// <summary>
    /// Product of the opacities from the canvas root down to the current object; DrawObject
    /// multiplies it in and puts the outer value back.
    /// </summary>
    private float alpha = 1f;
    // Rotated or scaled elements around the one being drawn.
    private int transforms;
    private double time;
    private Vector2 pointer = new(-1, -1);

    public UiRenderer(EngineLog log, string fontFolder)
    {
        this.log = log;
        draw = new UiDraw(log, ShapeRuns.EnabledByEnvironment());
        if (!draw.Ready) log.Write("UI shader failed to compile: the interface is not drawn");
        regular = FontFace.Load(Path.Combine(fontFolder, "DejaVuSans.ttf"), log);
        // Either font stands in for the other when one fails to load. Both fields stay null only
        // when neither loads, and the text methods then return without drawing.
        bold = FontFace.Load(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"), log) ?? regular;
        regular ??= bold;
        painter = new UiPainter(this);
        pictures = new KeptPictures(log, KeptPictures.EnabledByEnvironment());
        // The callbacks start again from alpha 1 because TryDraw receives the current alpha as a
        // separate argument; what they paint carries only the opacity found inside the element.
        paintKept = (img, r) =>
        {
            alpha = 1f;
            PaintNow((UIImage)img, r);
        };
        paintGroup = (e, _) =>
        {
            alpha = 1f;
            DrawContents(e.GameObject);
        };
        paintButton = (e, _) =>
        {
            alpha = 1f;
            PaintButton((UIButton)e);
        };
    }

    internal UiDraw Draw => draw;
    internal float CurrentAlpha => alpha;

    /// <summary>Draws the canvases of the active scene and then those of the persistent one.</summary>
    public void DrawCanvases(Scene? active, Scene persistent, int width, int height, Vector2 mouse, bool mouseInside, double seconds)
    {
        if (!draw.Ready) return;
        // Compared by reference and stored at once, so the object tree is walked for layouts only
        // when the active scene changes.
        if (active != preparedScene)
        {
            preparedScene = active;
            if (active != null)
                foreach (var root in active.Roots) PrepareLayouts(root);
        }
        // Laid out now, after the frame's updates, so what is drawn is where this frame put it.
        if (active != null) UILayout.Layout(active, width, height);
        UILayout.Layout(persistent, width, height);
        frame++;
        draw.NextFrame();
        transforms = 0;
        time = seconds;
        (windowWidth, windowHeight, windowMouse, windowMouseInside) = (width, height, mouse, mouseInside);
        draw.Begin(1f / UILayout.Scale(width, height));
        if (active != null) DrawScene(active);
        DrawScene(persistent);
        draw.End();
        pictures.PaintBooked(draw);
        // True every 256th frame. At frame 512 the limit passed on is 257, the first frame after
        // the sweep at 256.
        if ((frame & 255) == 0)
        {
            ForgetUnusedLayouts(active, persistent);
            pictures.ForgetUnused(frame - 255);
        }
    }

    private void DrawScene(Scene scene)
    {
        var canvases = UIDrawOrder.Canvases(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.Enabled || !canvas.GameObject.ActiveInHierarchy) continue;
            alpha = 1f;
            // Must come before Scalef, which uses the scale it sets.
            UseScaleOf(canvas);
            Rlgl.PushMatrix();
            Rlgl.Scalef(scale, scale, 1f);
            DrawObject(canvas.GameObject, true);
            Rlgl.PopMatrix();
        }
    }

    private int windowWidth, windowHeight;
    private Vector2 windowMouse;
    private bool windowMouseInside;

    // Each canvas has its own interface scale, given by the layout: its reference pixels, window and pointer.
    private void UseScaleOf(UICanvas canvas)
    {
        // Set first, as the lines below divide by it: a window 1920 wide at scale 1.5 is 1280
        // reference pixels wide.
        scale = canvas.PixelScale;
        screen = new UIRect(0, 0, windowWidth / scale, windowHeight / scale);
        // With the mouse outside the window the pointer goes far off to the upper left, where no
        // ordinary rectangle contains it.
        pointer = windowMouseInside ? windowMouse / scale : new Vector2(-1e6f, -1e6f);
        draw.PixelSize = 1f / scale;
    }

    private void DrawObject(GameObject o, bool isCanvasRoot)
    {
        // Checking the object's own flag is enough: the walk does not enter inactive parents, and
        // DrawScene has checked the canvas root through its whole hierarchy.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        UIElement? element = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A canvas inside a canvas draws in its own turn, not as part of its parent.
            if (!isCanvasRoot && c is UICanvas) return;
            // The first enabled, laid-out element supplies opacity, transform and keep key for the
            // whole object and its children. The loop still runs on, since a later component may
            // be a canvas.
            if (element == null && c is UIElement e && e.Enabled && e.LaidOut) element = e;
        }

        var outerAlpha = alpha;
        var pushed = false;
        if (element != null)
        {
            // Opacity multiplies down the tree: 0.5 inside 0.5 draws at 0.25.
            alpha *= Math.Clamp(element.Alpha, 0f, 1f);
            pushed = PushTransform(o.Transform, element);
            if (pushed) transforms++;
        }
        // Children can only lower alpha, so a subtree this faint is skipped whole. A kept picture
        // stands for the element and its children, so DrawContents runs only when there is none to
        // draw.
        if (alpha > 0.002f && !(element is { KeepKey: { } keep } && TryDrawKept(element, keep, paintGroup))) DrawContents(o);
        if (pushed)
        {
            Rlgl.PopMatrix();
            transforms--;
        }
        alpha = outerAlpha;
    }

    private void DrawContents(GameObject o)
    {
        // The object's own elements come before its children, so children are painted over them.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIElement e && e.Enabled && e.LaidOut) DrawElement(e);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], false);
    }

    // A key that cannot be read keeps nothing: the element is drawn directly every frame.
    private bool TryDrawKept(UIElement e, Func<int> key, Action<UIElement, UIRect> paint)
    {
        int k;
        try
        {
            k = key();
        }
        catch (Exception ex)
        {
            // Serves both kinds of key, so the delegate is compared to find which one threw. That
            // one is cleared, so it is not called and logged again each frame.
            if (e is UIImage img && img.PaintKey == key) img.PaintKey = null;
            else e.KeepKey = null;
            log.Write($"Keep key of {e.GameObject.Name} failed: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
        return TryDrawKept(e, k, paint);
    }

    private bool TryDrawKept(UIElement e, int key, Action<UIElement, UIRect> paint) =>
        pictures.TryDraw(draw, e, key, scale, alpha, frame, transforms > 0, paint, e is UIImage { Opaque: true } ? screen : null);

    // Rotation (Euler z, degrees, counter-clockwise on screen as in a y-up engine) and scale about the pivot.
    private static bool PushTransform(Core.Transform t, UIElement e)
    {
        var angle = t.LocalEulerAngles.Z;
        var sx = t.LocalScale.X;
        var sy = t.LocalScale.Y;
        // False means nothing was pushed, and the caller must then not pop.
        if (angle == 0f && sx == 1f && sy == 1f) return false;
        var r = e.Rect;
        var px = r.X + r.W * e.Pivot.X;
        var py = r.Y + r.H * e.Pivot.Y;
        // Vertices are transformed as they enter the batch, so no flush is needed around the push.
        Rlgl.PushMatrix();
        // The last call acts on vertices first: the pivot moves to the origin, then come scale,
        // rotation and the move back. Another order would shift the element off its pivot.
        Rlgl.Translatef(px, py, 0);
        // With y growing downwards a positive angle turns clockwise, hence the minus sign.
        if (angle != 0f) Rlgl.Rotatef(-angle, 0, 0, 1);
        if (sx != 1f || sy != 1f) Rlgl.Scalef(sx, sy, 1);
        Rlgl.Translatef(-px, -py, 0);
        return true;
    }

    private void DrawElement(UIElement e)
    {
        switch (e)
        {
            case UIPanel p: DrawPanel(p); break;
            case UIText t: DrawText(t); break;
            case UIImage i: DrawImage(i); break;
            case UIButton b: DrawButton(b); break;
            case UISlider s: DrawSlider(s); break;
            case UIInputField f: DrawField(f); break;
        }
    }

    private void DrawPanel(UIPanel p)
    {
        var r = p.Rect;
        var top = ToRl(p.Color, alpha);
        var bottom = ToRl(p.GradientBottom ?? p.Color, alpha);
        var radius = p.CornerRadius;
        // A fully transparent border counts as no border, which also lets the panel pass as opaque
        // below.
        var border = p.BorderColor.A > 0 ? p.BorderWidth : 0;
        var borderColor = ToRl(p.BorderColor, alpha);
        // Floating panels lift off the scene with a soft shadow; full-window layers do not. Under an opaque
        // panel only the shadow's rim shows, so its middle is not drawn.
        if (!p.Stretch && p.Color.A > 0.3f && r.W < 1200)
        {
            // Tested on the final bytes, after inherited alpha: a solid panel at alpha 0.99 gives
            // 252, so its shadow keeps its middle.
            var opaque = top.A == 255 && bottom.A == 255 && (border <= 0 || borderColor.A == 255);
            draw.Box(r.X, r.Y + 6, r.W, r.H, radius + 4, Shade(ShadowAlpha * p.Color.A), Shade(ShadowAlpha * p.Color.A), blur: 16,
                hollow: opaque ? 20 : 0);
        }
        draw.Box(r.X, r.Y, r.W, r.H, radius, top, bottom, border, borderColor);
    }

    private void DrawImage(UIImage img)
    {
        var r = img.Rect;
        var c = ToRl(img.Color, alpha);
        var fill = Math.Clamp(img.Fill, 0f, 1f);
        // Right edge of the filled part: x 100, width 200 and fill 0.25 give 150. Boxes are
        // narrowed instead, so a rounded one keeps round corners at its filled end, while the
        // other clipped shapes are cut straight.
        var clip = r.X + r.W * fill;
        if (fill > 0f && img.Color.A > 0f)
        {
            var cx = r.X + r.W * 0.5f;
            var cy = r.Y + r.H * 0.5f;
            var half = MathF.Min(r.W, r.H) * 0.5f;
            switch (img.Shape)
            {
                case ImageShape.Rectangle:
                    draw.Box(r.X, r.Y, r.W * fill, r.H, 0, c, c);
                    break;
                case ImageShape.RoundedRectangle:
                    draw.Box(r.X, r.Y, r.W * fill, r.H, img.CornerRadius, c, c);
                    break;
                case ImageShape.Circle:
                    // A box whose corner radius is half its side is a circle, centred and as wide
                    // as the rectangle's shorter side.
                    draw.Box(cx - half, cy - half, half * 2, half * 2, half, c, c, clipRight: clip);
                    break;
                case ImageShape.Ring:
                    draw.Ring(cx, cy, half - img.Thickness, half, 0, 360, c, clip);
                    break;
                case ImageShape.RingSector:
                    draw.Ring(cx, cy, half - img.Thickness, half, img.StartAngle, img.EndAngle, c, clip);
                    break;
                case ImageShape.Triangle:
                    draw.Triangle(new Vector2(cx, r.Y), new Vector2(r.X + r.W, r.Y + r.H), new Vector2(r.X, r.Y + r.H), c, clip);
                    break;
                case ImageShape.Needle:
                    DrawNeedle(img, c);
                    break;
            }
        }
        // Outside the test above, so a painter still runs when the image's own colour is
        // transparent or its fill is zero.
        if (img.Painter != null) Paint(img);
    }

    // A bar tapering from the pivot to the far end of the long side.
    private void DrawNeedle(UIImage img, RlColor c)
    {
        var r = img.Rect;
        var pivot = new Vector2(r.X + r.W * img.Pivot.X, r.Y + r.H * img.Pivot.Y);
        Vector2 tip;
        float width;
        if (r.H >= r.W)
        {
            // Points to the edge farther from the pivot; a pivot exactly in the middle points up.
            tip = new Vector2(pivot.X, img.Pivot.Y >= 0.5f ? r.Y : r.Y + r.H);
            width = r.W;
        }
        else
        {
            tip = new Vector2(img.Pivot.X >= 0.5f ? r.X : r.X + r.W, pivot.Y);
            width = r.H;
        }
        var baseR = width * 0.5f;
        var tipR = MathF.Max(0.75f, width * 0.12f);
        var dir = tip - pivot;
        var len = dir.Length();
        // Pulls the tip's centre back by its radius so that the tip ends at the edge. Width 10 and
        // length 100 give a tip radius of 1.2 and a centre 98.8 from the pivot. The test avoids
        // dividing by zero.
        if (len > 1e-3f) tip = pivot + dir * ((len - tipR) / len);
        draw.Taper(pivot, tip, baseR, tipR, c);
    }

    private void Paint(UIImage img)
    {
        if (img.PaintKey is { } key && TryDrawKept(img, key, paintKept)) return;
        // The cut is an upright rectangle computed from scale alone, so it cannot follow a rotated
        // or scaled parent.
        if (img.Opaque && transforms == 0) PaintCut(img);
        else PaintNow(img, img.Rect);
    }

    // A piece of a larger picture painted directly is cut to its rectangle, at the window pixels its kept
    // picture would cover, so its neighbours' margins never paint over it; off screen it is left out.
    private void PaintCut(UIImage img)
    {
        var r = img.Rect;
        // Edges are rounded, not sizes, so neighbours sharing an edge meet on the same pixel: 33.3
        // at scale 1.5 becomes 50 for both.
        var left = (int)MathF.Round(r.X * scale);
        var top = (int)MathF.Round(r.Y * scale);
        var right = (int)MathF.Round((r.X + r.W) * scale);
        var bottom = (int)MathF.Round((r.Y + r.H) * scale);
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        right = Math.Min(right, (int)MathF.Round(screen.W * scale));
        bottom = Math.Min(bottom, (int)MathF.Round(screen.H * scale));
        if (right <= left || bottom <= top) return;
        // Shapes already batched must be drawn before the scissor starts, or they would be cut
        // too; the flush after painting draws this image while the scissor still holds.
        draw.Flush();
        Raylib_cs.Raylib.BeginScissorMode(left, top, right - left, bottom - top);
        PaintNow(img, r);
        draw.Flush();
        Raylib_cs.Raylib.EndScissorMode();
    }

    private void PaintNow(UIImage img, UIRect rect)
    {
        var p = img.Painter!;
        // A painter that has thrown is skipped from then on, so its failure is logged once.
        if (failedPainters.Count > 0 && failedPainters.Contains(p)) return;
        try
        {
            p(painter, rect);
        }
        catch (Exception ex)
        {
            // A faulty painter loses its drawing, not the frame.
            failedPainters.Add(p);
            log.Write($"Painter of {img.GameObject.Name} failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    internal static RlColor ToRl(Color c, float alpha)
    {
        // Rounds to the nearest step and clamps values outside 0 to 1: 0.5 becomes 128.
        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    private static RlColor Shade(float a) => ToRl(Color.Black, a);
    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
    /// <summary>
    /// Moves each channel towards white by the share k: 0.2 with k 0.5 becomes 0.6, and alpha is
    /// unchanged.
    /// </summary>
    private static Color Lighten(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    private static Color Greyed(Color c)
    {
        var l = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        // Squeezes brightness into 0.35 to 0.7, so black turns mid-grey and white is dimmed.
        var g = 0.35f + l * 0.35f;
        return new Color(g, g, g * 1.04f, c.A);
    }

    public void Dispose()
    {
        pictures.Dispose();
        draw.Dispose();
        regular?.Dispose();
        // Both fields can hold the same face after the fallback in the constructor, which must be
        // disposed only once.
        if (bold != regular) bold?.Dispose();
    }
}
