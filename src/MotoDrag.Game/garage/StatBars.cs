using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>
/// A stat row: the stat slider and its preview twin hold the values; one painter draws both as a single bar,
/// the current value in the accent colour, a gain the preview adds in green and a loss in red.
/// </summary>
public static class StatBars
{
    public static readonly Color Track = Color.FromBytes(34, 38, 56);
    public static readonly Color Fill = Color.FromBytes(255, 150, 20);
    public static readonly Color Gain = Color.FromBytes(70, 230, 120);
    public static readonly Color Loss = Color.FromBytes(235, 60, 70);

    /// <summary>Builds the row under <paramref name="parent"/> at <paramref name="y"/>; returns the slider and its twin.</summary>
    public static (UISlider Current, UISlider Future) Row(GameObject parent, TextKey label, string sliderName, float max, float y, float width)
    {
        // The label ends where the painted numbers begin: a longer translation shrinks rather than runs under them.
        UiKit.Text(parent, sliderName + LabelSuffix, label, At.TopLeft, new(22, y), new(width - NumbersWidth - LabelGap, 26), 21, Palette.TextDim, TextAlign.Left);
        var current = Slider(parent, sliderName, max, y + 28, width);
        var future = Slider(parent, sliderName + garage.GarageObjects.FutureSuffix, max, y + 28, width);
        var bar = UiKit.Image(parent, sliderName + BarSuffix, ImageShape.Rectangle, Color.Clear, At.TopLeft, new(22, y + 28), new(width, 18));
        bar.Painter = (p, r) => Paint(p, r, current, future);
        return (current, future);
    }

    private static UISlider Slider(GameObject parent, string name, float max, float y, float width)
    {
        var o = parent.AddChild(name);
        // The values drive the painted bar; the slider widgets themselves are not drawn.
        return o.AddComponent(new UISlider
        {
            Min = 0, Max = max, Interactable = false, Alpha = 0f,
            Anchor = At.TopLeft, Pivot = At.TopLeft, Offset = new(22, y), Size = new(width, 18),
        });
    }

    private static void Paint(IUIPainter p, UIRect r, UISlider current, UISlider future)
    {
        var radius = r.H * 0.5f;
        p.RoundedRect(r, radius, Track);
        var now = current.Normalized;
        var next = future.Value > 0f ? future.Normalized : now;
        var low = MathF.Min(now, next);
        if (low > 0f) p.RoundedRect(new UIRect(r.X, r.Y, MathF.Max(r.H, r.W * low), r.H), radius, Fill);
        if (next > now) p.RoundedRect(new UIRect(r.X + r.W * now - radius, r.Y, r.W * (next - now) + radius, r.H), radius, Gain);
        else if (next < now) p.RoundedRect(new UIRect(r.X + r.W * next, r.Y, r.W * (now - next), r.H), radius, Loss);
        // A light rim marks the bar's end so short values still read as a bar.
        p.Line(new Vector2(r.X + r.W, r.Y + 3), new Vector2(r.X + r.W, r.Y + r.H - 3), 2f, Palette.TextDim.WithAlpha(0.5f));
        Numbers(p, r, current.Value, future.Value > 0f ? future.Value : current.Value);
    }

    /// <summary>The stat's value over the bar's end, and the next part's value beside it when it differs.</summary>
    private static void Numbers(IUIPainter p, UIRect r, float now, float next)
    {
        var y = r.Y - NumberSize - 6;
        var shownNow = RaceText.Rounded(now);
        var shownNext = RaceText.Rounded(next);
        p.Text(RaceText.Whole(shownNow), new Vector2(NumbersLeft(r), y), NumberSize, Palette.TextLight);
        if (shownNext == shownNow) return;
        p.Text(NextMark, new Vector2(r.X + r.W - NumberColumn - 14, y), NumberSize, shownNext > shownNow ? Gain : Loss);
        p.Text(RaceText.Whole(shownNext), new Vector2(r.X + r.W - NumberColumn, y), NumberSize, shownNext > shownNow ? Gain : Loss);
    }

    public const string LabelSuffix = "_label", BarSuffix = "_bar";

    /// <summary>Where the numbers painted over a bar at <paramref name="bar"/> begin.</summary>
    public static float NumbersLeft(UIRect bar) => bar.X + bar.W - NumbersWidth;

    private const float NumberSize = 20f, NumberColumn = 40f, NumbersWidth = NumberColumn * 2, LabelGap = 6f;
    private const string NextMark = "►";
}
