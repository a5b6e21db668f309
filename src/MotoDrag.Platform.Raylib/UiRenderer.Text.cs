using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using Color = MotoDrag.Platform.Rendering.Color;

namespace MotoDrag.Platform.Raylib;

// Text: laid-out texts, cached per component while its scene is loaded.
internal sealed partial class UiRenderer
{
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
                draw.Texturing();
                face.Draw(text, layout.Start(line), layout.Length(line), x + d, y + line * pitch + d, size, pass == 0 ? shadowTint : tint);
            }
        }
    }

    /// <summary>Single-line text for painters, top-left at <paramref name="position"/>.</summary>
    internal void PaintText(string text, Vector2 position, float size, Color color)
    {
        var face = bold;
        if (face == null || string.IsNullOrEmpty(text)) return;
        draw.Texturing();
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
}
