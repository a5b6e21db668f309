using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>Which way the pointing finger points.</summary>
public enum PointerDirection { Down, Up, Left }

/// <summary>The tutorial's pointing hand: it bobs beside what to tap next, the finger pointing at it.</summary>
public static class MapPointer
{
    private static readonly Color Skin = Color.FromBytes(255, 232, 206);
    private static readonly Color Outline = Color.FromBytes(34, 26, 30);

    /// <summary>A hand whose fingertip sits at <paramref name="at"/> (the image's pivot) on its side of the target.</summary>
    public static UIImage Build(GameObject parent, string name, Vector2 anchor, Vector2 at, GameTime time, PointerDirection direction = PointerDirection.Down)
    {
        var along = Along(direction);
        var image = UiKit.Image(parent, name, ImageShape.Rectangle, Color.Clear, anchor, at, direction == PointerDirection.Left ? new(110, 90) : new(90, 110));
        image.Pivot = direction switch { PointerDirection.Up => At.Top, PointerDirection.Left => At.Left, _ => At.Bottom };
        image.Painter = (p, r) => Hand(p, r, time.RealTimeSinceStart, along);
        image.GameObject.SetActive(false);
        return image;
    }

    private static Vector2 Along(PointerDirection d) => d switch
    {
        PointerDirection.Up => new(0, -1),
        PointerDirection.Left => new(-1, 0),
        _ => new(0, 1),
    };

    private static void Hand(IUIPainter p, UIRect r, float t, Vector2 along)
    {
        var bob = MathF.Abs(MathF.Sin(t * 5f)) * 16f;
        // The edge of the picture the finger points through, and the fingertip a bob short of it.
        var edge = r.Center + along * (MathF.Abs(along.X) > 0 ? r.W : r.H) * 0.5f;
        var tip = edge - along * (20f - bob);
        PanelStyle.Glow(p, edge, 30, Palette.Gold.WithAlpha(0.5f), 4);
        // Finger, then the fist behind it, each with a dark rim.
        p.RoundedRect(Box(tip, along, 31, 64, 26), 13, Outline);
        p.RoundedRect(Box(tip, along, 31, 58, 20), 10, Skin);
        p.RoundedRect(Box(tip, along, 72, 48, 60), 18, Outline);
        p.RoundedRect(Box(tip, along, 72, 42, 54), 16, Skin);
        var side = new Vector2(-along.Y, along.X);
        foreach (var k in new[] { -11f, 11f })
            p.Line(tip - along * 80 + side * k, tip - along * 56 + side * k, 3, Color.FromBytes(220, 190, 160));
    }

    /// <summary>An upright rectangle centred <paramref name="back"/> behind the tip, <paramref name="length"/> along the finger.</summary>
    private static UIRect Box(Vector2 tip, Vector2 along, float back, float length, float width)
    {
        var c = tip - along * back;
        var horizontal = MathF.Abs(along.X) > 0;
        var w = horizontal ? length : width;
        var h = horizontal ? width : length;
        return new UIRect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }
}
