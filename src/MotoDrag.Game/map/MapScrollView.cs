using System.Numerics;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>What the scrolling body moves: the map's content follows it, and the scroll arrows fade over level discs.</summary>
internal sealed class MapScrollView(map_control map)
{
    private static readonly string[] ScrollArrowNames = { ButtonScrollLeft, ButtonScrollRight, ButtonScrollUp, ButtonScrollDown };
    private readonly UIElement?[] scrollArrows = new UIElement?[8];
    private UIElement? mapView;
    private readonly MapKeepsClear keepsClear = new(map);

    /// <summary>On scene start, once the map's parent is known.</summary>
    public void LookUp()
    {
        mapView = map.mapaParent?.GetComponent<UIElement>();
        keepsClear.LookUp();
    }

    /// <summary>Every frame: a resting map moves the lit disc clear of the controls, the content follows the body, then the arrows over discs fade.</summary>
    public void Tick()
    {
        keepsClear.Tick();
        Follow();
        FadeArrowsOverDiscs();
    }

    /// <summary>Starts the view on the level's disc, inside the scrolling borders.</summary>
    public void Focus(int level)
    {
        var b = map.boton[level is >= 2 and <= 25 ? level - 1 : 0]?.GetComponent<UIElement>();
        var rb = map.rb;
        if (b == null || rb == null || mapView == null) return;
        // The map's centre sits at the screen's centre plus the body's position; bring the button to the centre.
        var centre = mapView.Size * 0.5f;
        var p = centre - b.Offset + map_control.ViewCentre;
        rb.Transform.LocalPosition = new Vector3(
            Math.Clamp(p.X, map_control.ScrollMinX + 5f, map_control.ScrollMaxX - 5f), Math.Clamp(p.Y, map_control.ScrollMinY + 5f, map_control.ScrollMaxY - 5f), 0f);
        Follow();
    }

    /// <summary>The map content follows the body, so the borders are the map's edges.</summary>
    private void Follow()
    {
        var rb = map.rb;
        if (rb == null || mapView == null) return;
        var p = rb.Transform.LocalPosition;
        mapView.Offset = new Vector2(p.X, p.Y) - map_control.ViewCentre;
    }

    /// <summary>An arrow over a level disc fades, so the disc is never hidden behind it; it still scrolls.</summary>
    private void FadeArrowsOverDiscs()
    {
        for (var a = 0; a < ScrollArrowNames.Length; a++)
        {
            var arrow = scrollArrows[a * 2] ??= map.Refs.Find<UIElement>(ScrollArrowNames[a]);
            if (arrow == null) continue;
            var over = false;
            foreach (var b in map.boton)
                if (b != null && b.ActiveInHierarchy && b.GetComponent<UIElement>() is { LaidOut: true } disc && Overlap(disc.Rect, arrow.Rect)) over = true;
            var alpha = over ? map_control.ArrowOverDiscAlpha : 1f;
            arrow.Alpha = alpha;
            var icon = scrollArrows[a * 2 + 1] ??= map.Refs.Find<UIElement>(ScrollArrowNames[a] + ArrowIconSuffix);
            if (icon != null) icon.Alpha = alpha;
        }
    }

    private static bool Overlap(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
