/*
 * Paints buttons, sliders and input fields from layered boxes and text, in reference units.
 * DrawButton first tries a kept picture keyed by a hash of the button's look and falls back to
 * PaintButton; sliders and fields are painted directly on each draw. The methods read the
 * renderer's shared alpha, pointer and time, so these must be set for the frame before any of them
 * runs. Layers are painted back to front, so the order of the draw calls matters.
 */
using MotoDrag.Platform.UI;
using Color = MotoDrag.Platform.Rendering.Color;

namespace MotoDrag.Platform.Raylib;

// Controls: buttons with their key hints and labels, sliders and input fields.
internal sealed partial class UiRenderer
{
    private void DrawButton(UIButton b)
    {
        var r = b.Rect;
        // A clear button (a whole-screen tap area) draws only its label: no shadow, lip or highlight.
        if (b.Color.A <= 0f)
        {
            DrawButtonLabel(b, r, 0f);
            return;
        }
        // False means no kept picture was drawn, so the button is painted directly below.
        if (TryDrawKept(b, ButtonLook(b), paintButton)) return;
        PaintButton(b);
    }

    /// <summary>
    /// Held and Hovered cannot both be true, since hovering requires the button not to be held; a
    /// button that is not interactable is neither.
    /// </summary>
    private bool Held(UIButton b) => b.IsHeld && b.Interactable;
    private bool Hovered(UIButton b) => b.Interactable && !b.IsHeld && b.Rect.Contains(pointer);

    // Everything a button's face is drawn from, but the fade it is drawn with.
    private int ButtonLook(UIButton b) => HashCode.Combine(Held(b), Hovered(b), b.Interactable, b.Color, b.TextColor, b.Label,
        b.FontSize, HashCode.Combine(b.CornerRadius, b.KeyHint, b.ShowKeyHint));

    /// <summary>
    /// Also runs as the paintButton callback with alpha set to 1, so the fade must come from the
    /// alpha field and anything else that changes the face belongs in ButtonLook, or a kept picture
    /// would go stale.
    /// </summary>
    private void PaintButton(UIButton b)
    {
        var r = b.Rect;
        var held = Held(b);
        var hover = Hovered(b);
        var a = b.Interactable ? alpha : alpha * 0.6f;
        var baseColor = b.Interactable ? b.Color : Greyed(b.Color);
        var face = held ? Scale(baseColor, 0.82f) : hover ? Lighten(baseColor, 0.12f) : baseColor;
        var lip = Scale(baseColor, 0.55f);
        var radius = MathF.Min(b.CornerRadius, MathF.Min(r.W, r.H) * 0.5f);
        const float lipDepth = 5f;
        // A held face sinks 3 of the lip's 5 units, leaving 2 units of lip showing below it; a
        // released one leaves all 5.
        var press = held ? 3f : 0f;

        // The shadow may lose its middle only when the lip over it is fully opaque; through a
        // faded or disabled button the hole would show.
        var lipColor = ToRl(lip, a);
        if (!held)
            draw.Box(r.X, r.Y + 6, r.W, r.H, radius + 2, Shade(ShadowAlpha * a), Shade(ShadowAlpha * a), blur: 12,
                hollow: lipColor.A == 255 ? 18 : 0);
        draw.Box(r.X, r.Y + lipDepth, r.W, r.H, radius, lipColor, lipColor);
        draw.Box(r.X, r.Y + press, r.W, r.H, radius, ToRl(Lighten(face, 0.14f), a), ToRl(face, a));
        // A thin bright edge along the top catches the light.
        draw.Box(r.X + radius * 0.6f, r.Y + press + 2, r.W - radius * 1.2f, 2.5f, 1.25f, ToRl(Color.White, a * 0.22f), ToRl(Color.White, 0));

        // The key's tab goes with the shapes, its letter with the label: one change of shader a button, not three.
        DrawKeyHint(b, r, press, a, tab: true);
        DrawButtonLabel(b, r, press);
        DrawKeyHint(b, r, press, a, tab: false);
    }

    /// <summary>The bound key in a small dark tab at the foot of the button: the tab, or the key on it.</summary>
    private void DrawKeyHint(UIButton b, UIRect r, float press, float a, bool tab)
    {
        var font = bold;
        if (font == null || !b.ShowKeyHint || string.IsNullOrEmpty(b.KeyHint) || r.H < 40f) return;
        var hint = b.KeyHint;
        // The tab's top sits 0.62 of its height above the face's lower edge, so the rest hangs
        // below the button. With r.H = 50 the size is 15 and the tab 18.75 high, of which about 7
        // hang out.
        var size = MathF.Min(18f, r.H * 0.3f);
        var w = font.Measure(hint, 0, hint.Length, size) + size * 0.9f;
        var h = size * 1.25f;
        var x = r.X + (r.W - w) * 0.5f;
        var y = r.Y + press + r.H - h * 0.62f;
        if (tab)
        {
            draw.Box(x, y, w, h, h * 0.5f, ToRl(new Color(0.05f, 0.06f, 0.1f, 0.78f), a), ToRl(new Color(0.05f, 0.06f, 0.1f, 0.78f), a));
            return;
        }
        draw.Texturing();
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
        // DrawLayout takes its fade from the alpha field, so the dimmed value is swapped in for
        // the call and put back for whatever is drawn next.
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
        // The knob's centre travels from half a knob radius inside the left end to the same inset
        // at the right, so the knob overhangs the track by half its radius at the extremes. With a
        // 200 by 40 slider the radius is 20 and the centre runs from 10 to 190.
        var x0 = r.X + knobR * 0.5f;
        var span = MathF.Max(0, r.W - knobR);
        var fillX = x0 + span * s.Normalized;
        var back = s.Interactable ? s.BackColor : Greyed(s.BackColor);
        var fill = s.Interactable ? s.FillColor : Greyed(s.FillColor);
        draw.Box(r.X, ty, r.W, trackH, trackH * 0.5f, ToRl(Scale(back, 0.8f), a), ToRl(back, a));
        // The fill ends under the knob's centre, so the knob drawn afterwards hides its end.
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
        // An empty field shows its placeholder, and a null placeholder becomes an empty string so
        // that measuring still works.
        var text = (showPlaceholder ? f.Placeholder : f.Text) ?? "";
        var size = f.FontSize;
        var maxW = r.W - pad * 2;
        // Long entries show their end, where the typing happens.
        var start = 0;
        var width = face.Measure(text, 0, text.Length, size);
        // Drops characters from the front until the rest fits. With 100 units of room, a width of
        // 130 and advances of 12, three go and 94 remain; width then also places the caret.
        while (width > maxW && start < text.Length)
        {
            width -= face.Advance(text[start], size);
            start++;
        }
        var y = r.Y + (r.H - size) * 0.5f;
        var color = showPlaceholder ? f.TextColor.WithAlpha(f.TextColor.A * 0.45f) : f.TextColor;
        if (text.Length > 0)
        {
            draw.Texturing();
            face.Draw(text, start, text.Length - start, r.X + pad, y, size, ToRl(color, a));
        }
        // The caret shows for the first 0.55 of each second, after the visible text, or at the
        // left padding when only the placeholder is shown.
        if (f.Focused && (time % 1.0) < 0.55)
        {
            var cx = r.X + pad + (showPlaceholder ? 0 : width) + 1;
            draw.Box(cx, y + size * 0.08f, 2.5f, size * 0.84f, 1, ToRl(f.TextColor, a), ToRl(f.TextColor, a));
        }
    }
}
