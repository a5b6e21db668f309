using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>The tutorial's pointing hand: it bobs above what to tap next, the finger pointing down at it.</summary>
public static class MapPointer
{
    private static readonly Color Skin = Color.FromBytes(255, 232, 206);
    private static readonly Color Outline = Color.FromBytes(34, 26, 30);

    public static void Build(GameObject parent, string name, Vector2 anchor, Vector2 at, GameTime time)
    {
        var image = UiKit.Image(parent, name, ImageShape.Rectangle, Color.Clear, anchor, at, new(90, 110));
        image.Pivot = At.Bottom;
        image.Painter = (p, r) => Hand(p, r, time.RealTimeSinceStart);
        image.GameObject.SetActive(false);
    }

    private static void Hand(IUIPainter p, UIRect r, float t)
    {
        var bob = MathF.Abs(MathF.Sin(t * 5f)) * 16f;
        var tip = new Vector2(r.Center.X, r.Y + r.H - 4 + bob - 16);
        PanelStyle.Glow(p, new Vector2(tip.X, r.Y + r.H), 30, Palette.Gold.WithAlpha(0.5f), 4);
        // Finger, then the fist above it, each with a dark rim.
        p.RoundedRect(new UIRect(tip.X - 13, tip.Y - 62, 26, 64), 13, Outline);
        p.RoundedRect(new UIRect(tip.X - 10, tip.Y - 60, 20, 58), 10, Skin);
        p.RoundedRect(new UIRect(tip.X - 30, tip.Y - 96, 60, 48), 18, Outline);
        p.RoundedRect(new UIRect(tip.X - 27, tip.Y - 93, 54, 42), 16, Skin);
        p.Line(new Vector2(tip.X - 12, tip.Y - 80), new Vector2(tip.X - 12, tip.Y - 56), 3, Color.FromBytes(220, 190, 160));
        p.Line(new Vector2(tip.X + 10, tip.Y - 80), new Vector2(tip.X + 10, tip.Y - 56), 3, Color.FromBytes(220, 190, 160));
    }
}
