/*
 * Builds the shift chart's card and paints it. Build makes one ShiftChart and ties it to the
 * plot's painter; Fill later recomputes that same instance from the recorder's trace and slip, so
 * no widget is rebuilt. The chart holds positions as fractions of the plot, and Draw scales them
 * to the rectangle it is given. Legend and Draw share the same colours, which keeps the key true
 * to the plot.
 */
using System.Globalization;
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.records.slip;

/// <summary>
/// The shift chart beside the time slip: the needle against race time over each gear's green band, every shift
/// a dot coloured by its grade, nitro as a blue bar along the time axis. Drawn from a <see cref="ShiftChart"/>
/// filled once when the slip opens.
/// </summary>
public static class ShiftChartPanel
{
    public static readonly Vector2 Size = new(660, 520);
    /// <summary>
    /// Translucent in the plot; the legend uses the same colour at full alpha so its dot is
    /// readable.
    /// </summary>
    private static readonly Color Band = Color.FromBytes(70, 255, 90, 70);
    private static readonly Color Needle = Color.FromBytes(245, 245, 250);
    private static readonly Color NitroBlue = Color.FromBytes(30, 140, 255);
    /// <summary>By <see cref="ShiftChart.GradeClass"/>: perfect, close, far off, not graded.</summary>
    public static readonly IReadOnlyList<Color> GradeColours =
        new[] { Color.FromBytes(60, 255, 0), Color.FromBytes(255, 220, 0), Color.FromBytes(251, 23, 23), Color.FromBytes(150, 150, 160) };

    /// <summary>
    /// What the caller keeps between Build and Fill.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Root;
        public required ShiftChart Chart;
        public required UIText EndTime;
    }

    public static Parts Build(GameObject parent, Vector2 offset)
    {
        var chart = new ShiftChart();
        var card = UiKit.Panel(parent, SlipNames.Chart, At.Center, offset, Size);
        card.GradientBottom = Color.FromBytes(14, 16, 28, 245);
        card.CornerRadius = 18;
        var root = card.GameObject;
        UiKit.Text(root, "shift_chart_title", TextKey.ChartTitle, At.Top, new(0, 12), new(600, 36), 28, Palette.Gold);
        UiKit.Text(root, "shift_chart_axis_y", TextKey.ChartNeedle, At.TopLeft, new(70, 52), new(200, 24), 17, Palette.TextDim, TextAlign.Left).Pivot = At.TopLeft;
        var plot = UiKit.Image(root, "shift_chart_plot", ImageShape.Rectangle, Color.Clear, At.TopLeft, new(30, 80), new(Size.X - 60, 330));
        plot.Pivot = At.TopLeft;
        // The painter captures the chart object, so Fill must refill this instance; another one
        // put in its place would not be drawn.
        plot.Painter = (p, r) => Draw(p, r, chart);
        UiKit.Text(root, "shift_chart_t0", "0 s", At.TopLeft, new(30, 414), new(100, 24), 17, Palette.TextDim, TextAlign.Left).Pivot = At.TopLeft;
        var end = UiKit.Text(root, "shift_chart_t1", "", At.TopRight, new(-30, 414), new(160, 24), 17, Palette.TextDim, TextAlign.Right);
        end.Pivot = At.TopRight;
        Legend(root);
        return new Parts { Root = root, Chart = chart, EndTime = end };
    }

    public static void Fill(Parts parts, RaceRecorder recorder)
    {
        // Build comes first because it sets Seconds, the length of the time axis printed below.
        // With fewer than two samples it leaves all counts at 0, and only the frame and the empty
        // nitro track are drawn.
        parts.Chart.Build(recorder.Trace, recorder.Slip);
        parts.EndTime.Text = parts.Chart.Seconds.ToString("F2", CultureInfo.InvariantCulture) + " s";
    }

    /// <summary>The legend's dots and their captions, numbered from the left.</summary>
    public const string KeyDot = "shift_chart_key_", KeyText = "shift_chart_key_text_";
    private const float KeyStep = 200f, KeyRowStep = 28f, KeyDotSize = 16f, KeyCaptionOffset = 14f;
    // Six entries do not fit one row at a readable size.
    private const int KeysPerRow = 3;

    private static void Legend(GameObject root)
    {
        (TextKey Text, Color Colour)[] items =
        {
            (TextKey.ChartGreen, Band.WithAlpha(1f)), (TextKey.ChartPerfect, GradeColours[0]), (TextKey.ChartEarlyLate, GradeColours[1]),
            (TextKey.ChartTooFar, GradeColours[2]), (TextKey.ChartNotGraded, GradeColours[3]), (TextKey.ChartNitro, NitroBlue),
        };
        for (var i = 0; i < items.Length; i++)
        {
            // Entries run left to right, then down: entry 4 is in column 1 of row 1, at x = 40 +
            // 200 = 240 and y = -50 + 28 = -22 from the card's bottom left.
            var x = 40 + i % KeysPerRow * KeyStep;
            var y = -36 - KeyRowStep / 2 + i / KeysPerRow * KeyRowStep;
            var dot = UiKit.Image(root, KeyDot + i, ImageShape.Circle, items[i].Colour, At.BottomLeft, new(x, y), new(KeyDotSize, KeyDotSize));
            dot.Pivot = At.Center;
            // The caption ends short of the next dot, so a longer translation shrinks rather than runs into it.
            var t = UiKit.Text(root, KeyText + i, items[i].Text, At.BottomLeft, new(x + KeyCaptionOffset, y + 12),
                new(KeyStep - KeyCaptionOffset - KeyDotSize / 2 - 4, 26), 16, Palette.TextDim, TextAlign.Left);
            t.Pivot = At.BottomLeft;
            t.Wrap = false;
        }
    }

    private static void Draw(IUIPainter p, UIRect r, ShiftChart c)
    {
        p.RoundedRect(r, 8, Color.FromBytes(6, 8, 16, 220));
        // The height left out is 8 above and 26 below, where the nitro bar goes.
        var plot = new UIRect(r.X + 10, r.Y + 8, r.W - 20, r.H - 34);
        Vector2 At(Vector2 u) => new(plot.X + u.X * plot.W, plot.Y + u.Y * plot.H);
        for (var i = 0; i < c.BandCount; i++)
        {
            var b = c.Bands[i];
            // X and Y are the band's start and end in time, Z and W its top and bottom. A band of
            // a single sample has no width, so it is drawn at least 1 wide.
            p.Rect(new UIRect(plot.X + b.X * plot.W, plot.Y + b.Z * plot.H, MathF.Max(1f, (b.Y - b.X) * plot.W), (b.W - b.Z) * plot.H), Band);
        }
        for (var i = 1; i < c.LineCount; i++) p.Line(At(c.Line[i - 1]), At(c.Line[i]), 2.5f, Needle);
        for (var i = 0; i < c.ShiftCount; i++)
        {
            var s = At(c.Shifts[i]);
            // GradeClass gives 0 to 3, the index order of GradeColours; changing one means
            // changing the other.
            var colour = GradeColours[ShiftChart.GradeClass(c.ShiftGrades[i])];
            p.Line(new Vector2(s.X, plot.Y), new Vector2(s.X, plot.Y + plot.H), 1.5f, colour.WithAlpha(0.45f));
            // A dark disc of radius 8 under the coloured one of 6 leaves a rim of 2 that sets the
            // dot off from the needle line and the bands.
            p.Circle(s, 8f, Color.FromBytes(0, 0, 0, 200));
            p.Circle(s, 6f, colour);
        }
        // Nitro along the time axis, under the plot.
        var barY = r.Y + r.H - 18;
        // A faint track over the full race time, drawn even without nitro, shows where the burns
        // would lie.
        p.Rect(new UIRect(plot.X, barY, plot.W, 10), Color.FromBytes(255, 255, 255, 20));
        for (var i = 0; i < c.NitroCount; i++)
        {
            var n = c.Nitro[i];
            // A very short burn is widened to 4 so that it can still be seen.
            p.RoundedRect(new UIRect(plot.X + n.X * plot.W, barY, MathF.Max(4f, (n.Y - n.X) * plot.W), 10), 5, NitroBlue);
        }
    }
}
