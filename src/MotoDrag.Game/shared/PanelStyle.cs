using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>
/// The look shared by the pop-up panels of a race: the named object dims the race behind it and holds a card
/// with a title ribbon across its top edge; the card pops in each time the panel appears.
/// </summary>
public static class PanelStyle
{
    public static readonly Color Dim = Color.FromBytes(4, 6, 14, 150);
    public static readonly Color CardTop = Color.FromBytes(36, 42, 66, 250);
    public static readonly Color CardBottom = Color.FromBytes(14, 16, 28, 250);
    public static readonly Color Muted = Color.FromBytes(72, 80, 108);

    /// <summary>Seconds of the pop-in, on real time so it also plays behind a paused or slowed race.</summary>
    public const float PopSeconds = 0.28f;

    /// <summary>A hidden panel named <paramref name="name"/>; returns it and its card, where the content goes.</summary>
    public static (GameObject Panel, GameObject Card) Card(GameObject parent, string name, Vector2 size, Color accent, TextKey title,
        GameTime time, float y = 24f)
    {
        var made = Card(parent, name, size, accent, "", time, y);
        if (made.Card.FindInChildren(name + "_title")?.GetComponent<UIText>() is { } t) UiKit.Keep(t, title);
        return made;
    }

    public static (GameObject Panel, GameObject Card) Card(GameObject parent, string name, Vector2 size, Color accent, string title,
        GameTime time, float y = 24f)
    {
        var panel = parent.AddChild(name);
        // The dimmed backdrop takes the clicks meant for what it covers.
        var dim = panel.AddComponent(new UIImage { Stretch = true, Shape = ImageShape.Rectangle, Color = Dim, BlocksPointer = true });
        var card = UiKit.Panel(panel, name + "_card", At.Center, new(0, y), size, CardTop, border: true);
        card.GradientBottom = CardBottom;
        card.BorderColor = accent;
        card.BorderWidth = 3;
        card.CornerRadius = 26;
        dim.Painter = PopOnShow(card, time);

        var ribbonWidth = MathF.Min(size.X - 90f, 440f);
        var ribbon = UiKit.Panel(card.GameObject, name + "_ribbon", At.Top, new(0, -32), new(ribbonWidth, 64), Lighten(accent, 0.1f), border: false);
        ribbon.GradientBottom = Scale(accent, 0.78f);
        ribbon.CornerRadius = 32;
        ribbon.BorderColor = Lighten(accent, 0.45f);
        ribbon.BorderWidth = 2;
        UiKit.Text(ribbon.GameObject, name + "_title", title, At.Center, new(0, 1), new(ribbonWidth - 20, 58), 36, Color.White);
        panel.SetActive(false);
        return (panel, card.GameObject);
    }

    /// <summary>
    /// Drawn with the dimming layer, just before the card: when the panel was not drawn in the frame before, it has
    /// just appeared, so the card starts its pop-in. Presentation only; the headless run never draws it.
    /// </summary>
    public static Action<IUIPainter, UIRect> PopOnShow(UIElement card, GameTime time)
    {
        var lastFrame = long.MinValue;
        var shownAt = 0f;
        var popping = false;
        return (_, _) =>
        {
            var now = time.RealTimeSinceStart;
            if (lastFrame == long.MinValue || time.FrameCount > lastFrame + 1)
            {
                shownAt = now;
                popping = true;
            }
            lastFrame = time.FrameCount;
            if (!popping) return;
            var u = (now - shownAt) / PopSeconds;
            if (u >= 1f)
            {
                popping = false;
                u = 1f;
            }
            var s = 0.72f + 0.28f * EaseOutBack(u);
            card.Transform.LocalScale = new Vector3(s, s, 1f);
            card.Alpha = MathF.Min(1f, u * 3f);
        };
    }

    /// <summary>Overshoots a little past 1 and settles: 0 at 0, 1 at 1.</summary>
    public static float EaseOutBack(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var v = u - 1f;
        return 1f + c3 * v * v * v + c1 * v * v;
    }

    public static Color Lighten(Color c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);

    public static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A button with a light rim of its own colour, as every panel button.</summary>
    public static UIButton Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, float fontSize)
    {
        var b = UiKit.Button(parent, name, label, anchor, offset, size, colour, fontSize);
        b.CornerRadius = size.Y * 0.5f;
        return b;
    }

    public static UIButton Button(GameObject parent, string name, TextKey label, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, float fontSize) =>
        UiKit.Keep(Button(parent, name, "", anchor, offset, size, colour, fontSize), label);

    /// <summary>The round close control in a card's top-right corner; tall enough to show its key under the cross.</summary>
    public static UIButton CloseButton(GameObject card, string name) =>
        Button(card, name, "X", At.TopRight, new(-22, 22), new(72, 72), Muted, 30);

    /// <summary>A five-pointed star, point up, from triangles: <paramref name="outer"/> and <paramref name="inner"/> radii in pixels.</summary>
    public static void Star(IUIPainter p, Vector2 centre, float outer, float inner, Color colour)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            var left = centre + new Vector2(MathF.Cos(a - MathF.PI / 5f), MathF.Sin(a - MathF.PI / 5f)) * inner;
            var right = centre + new Vector2(MathF.Cos(a + MathF.PI / 5f), MathF.Sin(a + MathF.PI / 5f)) * inner;
            p.Triangle(left, tip, right, colour);
            p.Triangle(centre, left, right, colour);
        }
    }

    /// <summary>Soft round light: stacked translucent discs, brightest in the middle.</summary>
    public static void Glow(IUIPainter p, Vector2 centre, float radius, Color colour, int rings = 6)
    {
        // Each disc fills its whole square under a software renderer, so a few faint steps; together about the colour's opacity.
        var step = colour.WithAlpha(colour.A * 1.4f / rings);
        for (var i = 0; i < rings; i++) p.Circle(centre, radius * (1f - i / (float)rings), step);
    }

    /// <summary>Light rays turning slowly about <paramref name="centre"/>.</summary>
    public static void Rays(IUIPainter p, Vector2 centre, float radius, int count, float turnDegrees, Color colour)
    {
        var half = MathF.PI / count * 0.45f;
        for (var i = 0; i < count; i++)
        {
            var a = (turnDegrees + 360f * i / count) * MathF.PI / 180f;
            var tipA = centre + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * radius;
            var tipB = centre + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * radius;
            p.Triangle(centre, tipA, tipB, colour);
        }
    }
}
