using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// One stretch of the drawn path between two reached levels: two points in the map's own pixels, so the line
/// scrolls with the map. Its image, stretched over the map, draws it.
/// </summary>
public sealed class MapPathLine : Component
{
    public Vector2 From, To;
    public float Width = 12f;
    public Material? Material;

    /// <summary>The material's colour with a light centre.</summary>
    public void Paint(IUIPainter p, UIRect map)
    {
        var origin = new Vector2(map.X, map.Y);
        var a = origin + From;
        var b = origin + To;
        // Off the 1280×720 frame: nothing to send to the renderer.
        if (MathF.Max(a.X, b.X) < -Width || MathF.Min(a.X, b.X) > 1280 + Width || MathF.Max(a.Y, b.Y) < -Width || MathF.Min(a.Y, b.Y) > 720 + Width) return;
        var colour = Material?.Color ?? Color.White;
        p.Line(a, b, Width, colour);
        p.Line(a, b, Width * 0.35f, Color.FromBytes(255, 255, 255, 150));
    }
}
