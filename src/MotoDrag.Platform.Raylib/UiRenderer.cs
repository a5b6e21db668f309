using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Raylib_cs;
using Color = MotoDrag.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>Draws every canvas of a scene over the 3D view, in reference pixels scaled to the window.</summary>
internal sealed class UiRenderer : IDisposable
{
    private const float ShadowAlpha = 0.35f;

    private readonly UiDraw draw;
    private readonly FontFace? regular;
    private readonly FontFace? bold;
    private readonly UiPainter painter;
    private readonly EngineLog log;
    private readonly Dictionary<Component, TextLayout> layouts = new();
    private readonly List<Component> staleLayouts = new();
    private readonly HashSet<Delegate> failedPainters = new();
    private long frame;
    private Scene? preparedScene;
    private float alpha = 1f;
    private double time;
    private Vector2 pointer = new(-1, -1);

    public UiRenderer(EngineLog log, string fontFolder)
    {
        this.log = log;
        draw = new UiDraw();
        if (!draw.Ready) log.Write("UI shader failed to compile: the interface is not drawn");
        regular = FontFace.Load(Path.Combine(fontFolder, "DejaVuSans.ttf"), log);
        bold = FontFace.Load(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"), log) ?? regular;
        regular ??= bold;
        painter = new UiPainter(this);
    }

    internal UiDraw Draw => draw;
    internal float CurrentAlpha => alpha;

    /// <summary>Draws the canvases of the active scene and then those of the persistent one.</summary>
    public void DrawCanvases(Scene? active, Scene persistent, int width, int height, Vector2 mouse, bool mouseInside, double seconds)
    {
        if (!draw.Ready) return;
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
        time = seconds;
        var scale = UILayout.Scale(width, height);
        pointer = mouseInside ? mouse / scale : new Vector2(-1e6f, -1e6f);
        draw.Begin(1f / scale);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        if (active != null) DrawScene(active);
        DrawScene(persistent);
        Rlgl.PopMatrix();
        draw.End();
        if ((frame & 255) == 0) ForgetUnusedLayouts(active, persistent);
    }

    private void DrawScene(Scene scene)
    {
        var canvases = UIDrawOrder.Canvases(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.Enabled || !canvas.GameObject.ActiveInHierarchy) continue;
            alpha = 1f;
            DrawObject(canvas.GameObject, true);
        }
    }

    private void DrawObject(GameObject o, bool isCanvasRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        UIElement? element = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A canvas inside a canvas draws in its own turn, not as part of its parent.
            if (!isCanvasRoot && c is UICanvas) return;
            if (element == null && c is UIElement e && e.Enabled && e.LaidOut) element = e;
        }

        var outerAlpha = alpha;
        var pushed = false;
        if (element != null)
        {
            alpha *= Math.Clamp(element.Alpha, 0f, 1f);
            pushed = PushTransform(o.Transform, element);
        }
        if (alpha > 0.002f)
        {
            if (element != null)
            {
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is UIElement e && e.Enabled && e.LaidOut) DrawElement(e);
            }
            var children = o.Children;
            for (var i = 0; i < children.Count; i++) DrawObject(children[i], false);
        }
        if (pushed) Rlgl.PopMatrix();
        alpha = outerAlpha;
    }

    // Rotation (Euler z, degrees, counter-clockwise on screen as in a y-up engine) and scale about the pivot.
    private static bool PushTransform(Core.Transform t, UIElement e)
    {
        var angle = t.LocalEulerAngles.Z;
        var sx = t.LocalScale.X;
        var sy = t.LocalScale.Y;
        if (angle == 0f && sx == 1f && sy == 1f) return false;
        var r = e.Rect;
        var px = r.X + r.W * e.Pivot.X;
        var py = r.Y + r.H * e.Pivot.Y;
        // Vertices are transformed as they enter the batch, so no flush is needed around the push.
        Rlgl.PushMatrix();
        Rlgl.Translatef(px, py, 0);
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
        var border = p.BorderColor.A > 0 ? p.BorderWidth : 0;
        var borderColor = ToRl(p.BorderColor, alpha);
        // Floating panels lift off the scene with a soft shadow; full-window layers do not. Under an opaque
        // panel only the shadow's rim shows, so its middle is not drawn.
        if (!p.Stretch && p.Color.A > 0.3f && r.W < 1200)
        {
            var opaque = top.A == 255 && bottom.A == 255 && (border <= 0 || borderColor.A == 255);
            draw.Box(r.X, r.Y + 6, r.W, r.H, radius + 4, Shade(ShadowAlpha * p.Color.A), Shade(ShadowAlpha * p.Color.A), blur: 16,
                hollow: opaque ? 20 : 0);
        }
        draw.Box(r.X, r.Y, r.W, r.H, radius, top, bottom, border, borderColor);
    }

    private void DrawText(UIText t)
    {
        var face = t.Bold ? bold : regular;
        // The characters, not the string: a read-out that shows numbers keeps them in a reused buffer.
        var chars = t.Chars;
        if (face == null || chars.IsEmpty) return;
        var r = t.Rect;
        var layout = Layout(t, chars, t, t.Version, face, t.FontSize, r.W, r.H, t.Wrap);
        DrawLayout(layout, chars, face, r, t.Align, t.Color, t.Shadow);
    }

    private void DrawImage(UIImage img)
    {
        var r = img.Rect;
        var c = ToRl(img.Color, alpha);
        var fill = Math.Clamp(img.Fill, 0f, 1f);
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
        if (len > 1e-3f) tip = pivot + dir * ((len - tipR) / len);
        draw.Taper(pivot, tip, baseR, tipR, c);
    }

    private void Paint(UIImage img)
    {
        var p = img.Painter!;
        if (failedPainters.Count > 0 && failedPainters.Contains(p)) return;
        try
        {
            p(painter, img.Rect);
        }
        catch (Exception ex)
        {
            // A faulty painter loses its drawing, not the frame.
            failedPainters.Add(p);
            log.Write($"Painter of {img.GameObject.Name} failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void DrawButton(UIButton b)
    {
        var r = b.Rect;
        var held = b.IsHeld && b.Interactable;
        var hover = b.Interactable && !held && r.Contains(pointer);
        var a = b.Interactable ? alpha : alpha * 0.6f;
        var baseColor = b.Interactable ? b.Color : Greyed(b.Color);
        // A clear button (a whole-screen tap area) draws only its label: no shadow, lip or highlight.
        if (b.Color.A <= 0f)
        {
            DrawButtonLabel(b, r, 0f);
            return;
        }
        var face = held ? Scale(baseColor, 0.82f) : hover ? Lighten(baseColor, 0.12f) : baseColor;
        var lip = Scale(baseColor, 0.55f);
        var radius = MathF.Min(b.CornerRadius, MathF.Min(r.W, r.H) * 0.5f);
        const float lipDepth = 5f;
        var press = held ? 3f : 0f;

        var lipColor = ToRl(lip, a);
        if (!held)
            draw.Box(r.X, r.Y + 6, r.W, r.H, radius + 2, Shade(ShadowAlpha * a), Shade(ShadowAlpha * a), blur: 12,
                hollow: lipColor.A == 255 ? 18 : 0);
        draw.Box(r.X, r.Y + lipDepth, r.W, r.H, radius, lipColor, lipColor);
        draw.Box(r.X, r.Y + press, r.W, r.H, radius, ToRl(Lighten(face, 0.14f), a), ToRl(face, a));
        // A thin bright edge along the top catches the light.
        draw.Box(r.X + radius * 0.6f, r.Y + press + 2, r.W - radius * 1.2f, 2.5f, 1.25f, ToRl(Color.White, a * 0.22f), ToRl(Color.White, 0));

        DrawButtonLabel(b, r, press);
        DrawKeyHint(b, r, press, a);
    }

    /// <summary>The bound key in a small dark tab at the foot of the button.</summary>
    private void DrawKeyHint(UIButton b, UIRect r, float press, float a)
    {
        var font = bold;
        if (font == null || !b.ShowKeyHint || string.IsNullOrEmpty(b.KeyHint) || r.H < 40f) return;
        var hint = b.KeyHint;
        var size = MathF.Min(18f, r.H * 0.3f);
        var w = font.Measure(hint, 0, hint.Length, size) + size * 0.9f;
        var h = size * 1.25f;
        var x = r.X + (r.W - w) * 0.5f;
        var y = r.Y + press + r.H - h * 0.62f;
        draw.Box(x, y, w, h, h * 0.5f, ToRl(new Color(0.05f, 0.06f, 0.1f, 0.78f), a), ToRl(new Color(0.05f, 0.06f, 0.1f, 0.78f), a));
        font.Draw(hint, 0, hint.Length, x + size * 0.45f, y + (h - size) * 0.5f, size, ToRl(Color.White, a * 0.92f));
    }

    private void DrawButtonLabel(UIButton b, UIRect r, float press)
    {
        var font = bold;
        if (font == null || string.IsNullOrEmpty(b.Label)) return;
        var a = b.Interactable ? alpha : alpha * 0.6f;
        var textColor = b.Interactable ? b.TextColor : Color.Lerp(b.TextColor, new Color(0.8f, 0.8f, 0.8f), 0.5f);
        var box = new UIRect(r.X + 8, r.Y + press, r.W - 16, r.H);
        var layout = Layout(b, b.Label, font, b.FontSize, box.W, box.H, true);
        var outer = alpha;
        alpha = a;
        DrawLayout(layout, b.Label, font, box, TextAlign.Center, textColor, true);
        alpha = outer;
    }

    private void DrawSlider(UISlider s)
    {
        var r = s.Rect;
        var a = s.Interactable ? alpha : alpha * 0.6f;
        var trackH = MathF.Max(4, r.H * 0.36f);
        var ty = r.Y + (r.H - trackH) * 0.5f;
        var knobR = MathF.Min(r.H * 0.5f, 22f);
        var x0 = r.X + knobR * 0.5f;
        var span = MathF.Max(0, r.W - knobR);
        var fillX = x0 + span * s.Normalized;
        var back = s.Interactable ? s.BackColor : Greyed(s.BackColor);
        var fill = s.Interactable ? s.FillColor : Greyed(s.FillColor);
        draw.Box(r.X, ty, r.W, trackH, trackH * 0.5f, ToRl(Scale(back, 0.8f), a), ToRl(back, a));
        draw.Box(r.X, ty, fillX - r.X, trackH, trackH * 0.5f, ToRl(Lighten(fill, 0.12f), a), ToRl(fill, a));
        var cy = r.Y + r.H * 0.5f;
        draw.Box(fillX - knobR, cy - knobR + 3, knobR * 2, knobR * 2, knobR, Shade(ShadowAlpha * a), Shade(ShadowAlpha * a), blur: 6);
        draw.Box(fillX - knobR, cy - knobR, knobR * 2, knobR * 2, knobR, ToRl(Color.White, a), ToRl(new Color(0.86f, 0.87f, 0.9f), a),
            2f, ToRl(Scale(fill, 0.8f), a));
    }

    private void DrawField(UIInputField f)
    {
        var r = f.Rect;
        var a = f.Interactable ? alpha : alpha * 0.6f;
        var border = f.Focused ? new Color(1f, 0.6f, 0.1f) : Scale(f.BackColor, 0.7f);
        draw.Box(r.X, r.Y, r.W, r.H, 10, ToRl(Scale(f.BackColor, 0.94f), a), ToRl(f.BackColor, a), f.Focused ? 3 : 2, ToRl(border, a));
        var face = regular;
        if (face == null) return;
        var pad = 14f;
        var showPlaceholder = string.IsNullOrEmpty(f.Text);
        var text = (showPlaceholder ? f.Placeholder : f.Text) ?? "";
        var size = f.FontSize;
        var maxW = r.W - pad * 2;
        // Long entries show their end, where the typing happens.
        var start = 0;
        var width = face.Measure(text, 0, text.Length, size);
        while (width > maxW && start < text.Length)
        {
            width -= face.Advance(text[start], size);
            start++;
        }
        var y = r.Y + (r.H - size) * 0.5f;
        var color = showPlaceholder ? f.TextColor.WithAlpha(f.TextColor.A * 0.45f) : f.TextColor;
        if (text.Length > 0) face.Draw(text, start, text.Length - start, r.X + pad, y, size, ToRl(color, a));
        if (f.Focused && (time % 1.0) < 0.55)
        {
            var cx = r.X + pad + (showPlaceholder ? 0 : width) + 1;
            draw.Box(cx, y + size * 0.08f, 2.5f, size * 0.84f, 1, ToRl(f.TextColor, a), ToRl(f.TextColor, a));
        }
    }

    internal TextLayout Layout(Component owner, string text, FontFace face, float size, float width, float height, bool wrap) =>
        Layout(owner, text, text, 0, face, size, width, height, wrap);

    internal TextLayout Layout(Component owner, ReadOnlySpan<char> text, object changeKey, int changeVersion, FontFace face, float size,
        float width, float height, bool wrap)
    {
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            layouts[owner] = layout;
        }
        layout.LastUsedFrame = frame;
        layout.Update(text, changeKey, changeVersion, face, size, width, height, wrap, true);
        return layout;
    }

    internal void DrawLayout(TextLayout layout, ReadOnlySpan<char> text, FontFace face, UIRect box, TextAlign align, Color color, bool shadow)
    {
        var size = layout.FittedSize;
        var pitch = size * TextLayout.LineSpacing;
        var y = box.Y + (box.H - layout.Height) * 0.5f;
        var tint = ToRl(color, alpha);
        var shadowTint = Shade(0.45f * color.A * alpha);
        var offset = MathF.Max(1.5f, size * 0.06f);
        for (var pass = shadow ? 0 : 1; pass < 2; pass++)
        {
            var d = pass == 0 ? offset : 0f;
            for (var line = 0; line < layout.LineCount; line++)
            {
                var w = layout.Width(line);
                var x = align switch
                {
                    TextAlign.Left => box.X,
                    TextAlign.Right => box.X + box.W - w,
                    _ => box.X + (box.W - w) * 0.5f,
                };
                face.Draw(text, layout.Start(line), layout.Length(line), x + d, y + line * pitch + d, size, pass == 0 ? shadowTint : tint);
            }
        }
    }

    /// <summary>Single-line text for painters, top-left at <paramref name="position"/>.</summary>
    internal void PaintText(string text, Vector2 position, float size, Color color)
    {
        var face = bold;
        if (face == null || string.IsNullOrEmpty(text)) return;
        face.Draw(text, 0, text.Length, position.X, position.Y, size, ToRl(color, alpha));
    }

    /// <summary>Drops the layouts of texts whose scene is gone; a hidden text keeps its own for when it shows again.</summary>
    private void ForgetUnusedLayouts(Scene? active, Scene persistent)
    {
        staleLayouts.Clear();
        foreach (var (owner, _) in layouts)
        {
            var o = owner.GameObject;
            if (o.IsDestroyed || (o.Scene != active && o.Scene != persistent)) staleLayouts.Add(owner);
        }
        for (var i = 0; i < staleLayouts.Count; i++) layouts.Remove(staleLayouts[i]);
    }

    // Every text and button of a new scene gets its layout at once, shown or hidden, so a panel that shows
    // mid-race lays out into arrays it already has.
    private void PrepareLayouts(GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIText or UIButton && !layouts.ContainsKey(components[i]))
                layouts[components[i]] = new TextLayout { LastUsedFrame = frame };
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) PrepareLayouts(children[i]);
    }

    internal static RlColor ToRl(Color c, float alpha)
    {
        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    private static RlColor Shade(float a) => ToRl(Color.Black, a);
    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
    private static Color Lighten(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    private static Color Greyed(Color c)
    {
        var l = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        var g = 0.35f + l * 0.35f;
        return new Color(g, g, g * 1.04f, c.A);
    }

    public void Dispose()
    {
        draw.Dispose();
        regular?.Dispose();
        if (bold != regular) bold?.Dispose();
    }
}
