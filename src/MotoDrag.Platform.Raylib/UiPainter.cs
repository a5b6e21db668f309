/*
 * Adapts the drawing calls given to custom image painters onto the renderer's shape and text
 * calls. Shape colours are converted with the renderer's current alpha at the moment of the call,
 * so the output follows the fade in force around the painter; text goes to PaintText, which
 * applies that alpha itself. It keeps no drawing state of its own.
 */
using System.Numerics;
using MotoDrag.Platform.UI;
using Color = MotoDrag.Platform.Rendering.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>What custom image painters draw with: the UI primitives, faded like the element they paint.</summary>
internal sealed class UiPainter(UiRenderer ui) : IUIPainter
{
    private UiDraw D => ui.Draw;

    public void Rect(UIRect r, Color c)
    {
        var k = UiRenderer.ToRl(c, ui.CurrentAlpha);
        D.Box(r.X, r.Y, r.W, r.H, 0, k, k);
    }

    public void RoundedRect(UIRect r, float radius, Color c)
    {
        var k = UiRenderer.ToRl(c, ui.CurrentAlpha);
        D.Box(r.X, r.Y, r.W, r.H, radius, k, k);
    }

    public void Circle(Vector2 center, float radius, Color c)
    {
        var k = UiRenderer.ToRl(c, ui.CurrentAlpha);
        D.Box(center.X - radius, center.Y - radius, radius * 2, radius * 2, radius, k, k);
    }

    public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c) =>
        D.Ring(center.X, center.Y, inner, outer, startDeg, endDeg, UiRenderer.ToRl(c, ui.CurrentAlpha));

    /// <summary>
    /// Taper takes radii, so half the width goes to both ends: a width of 6 becomes 3 and 3.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c) =>
        D.Taper(a, b, width * 0.5f, width * 0.5f, UiRenderer.ToRl(c, ui.CurrentAlpha));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        D.Triangle(a, b, c, UiRenderer.ToRl(color, ui.CurrentAlpha));

    public void Text(string text, Vector2 position, float size, Color c) => ui.PaintText(text, position, size, c);
}
