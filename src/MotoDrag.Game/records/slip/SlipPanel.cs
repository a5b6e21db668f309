/*
 * Builds the time slip's interface once and leaves it hidden; the running behaviour sits in the
 * SlipPanelControl it returns. Attach adds the opening button to the HUD's money panel, has Build
 * lay out the paper on a new canvas, hangs the shift chart beside it, and hands these to the
 * control with a callback that arranges paper and chart. The cells start empty: the control fills
 * them by index from SlipPrinter's lines. Buttons are wired by name only, as the control polls
 * SlipNames.Button and SlipNames.Close every update.
 */
using System.Numerics;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.records.slip;

/// <summary>
/// The time slip: a "Slip" button on the result panel and the printed strip it opens, the player's and the
/// rival's columns side by side, over its own canvas above the race panels.
/// </summary>
public static class SlipPanel
{
    private const float PaperWidth = 440f, PaperHeight = 680f;
    /// <summary>
    /// Build places the cells and TornPaper paints the row bands from these same two values, so
    /// text and bands stay aligned when they change.
    /// </summary>
    private const float RowTop = 122f, RowHeight = 30f;
    // A gap between a line's cells: each shrinks to its own box, so a long grade and a long label never meet.
    private const float CellGap = 8f, YouX = 146f, YouWidth = 154f;
    /// <summary>
    /// Offsets from the panel's centre: a 440-wide paper centred at -340 spans -560 to -120,
    /// leaving the space right of it to the chart at 236.
    /// </summary>
    private const float PaperBesideChartX = -340f, ChartX = 236f;
    private static readonly Color Paper = Color.FromBytes(250, 246, 232);
    private static readonly Color Ink = Color.FromBytes(34, 34, 44);
    private static readonly Color InkDim = Color.FromBytes(110, 108, 120);
    private static readonly Color Stamp = Color.FromBytes(200, 40, 50);

    /// <summary>Builds the slip for a drag strip's race and returns its control (already in the scene).</summary>
    public static SlipPanelControl Attach(Scene scene, RaceHud hud, RaceRecorder recorder, string stripTitle, Func<string>? bike = null)
    {
        var button = PanelStyle.Button(hud.Money_Panel, SlipNames.Button, TextKey.SlipButton, At.TopRight, new(-14, 14), new(118, 50), Palette.AccentBlue, 24);
        var canvas = UiKit.Canvas(scene, SlipNames.Canvas, sortOrder: 15);
        var view = Build(canvas, stripTitle);
        // The chart hangs on the panel, not on the paper: shifting the paper does not drag it
        // along, yet closing the panel hides both.
        var chart = ShiftChartPanel.Build(view.Panel, new(ChartX, 0));
        var paper = view.Paper.GetComponent<UIPanel>()!;
        // The control gets an object of its own because the panel starts inactive, and its Update
        // must run then to notice the opening button.
        return scene.CreateObject(SlipNames.Control).AddComponent(new SlipPanelControl
        {
            Recorder = recorder, View = view, SlipButton = button.GameObject, Bike = bike,
            // With the chart the slip moves left to make room; without it, it stands in the middle.
            ShowChart = (r, on) =>
            {
                paper.Offset = new Vector2(on ? PaperBesideChartX : 0f, 0f);
                chart.Root.SetActive(on);
                // Runs once per opening, after the lines are printed; later version changes
                // reprint the lines without calling this.
                if (on) ShiftChartPanel.Fill(chart, r);
            },
        });
    }

    private static SlipView Build(GameObject canvas, string stripTitle)
    {
        var panel = canvas.AddChild(SlipNames.Panel);
        panel.AddComponent(new UIImage { Stretch = true, Shape = ImageShape.Rectangle, Color = PanelStyle.Dim });
        var paperPanel = UiKit.Panel(panel, "slip_paper", At.Center, Vector2.Zero, new(PaperWidth, PaperHeight), Color.Clear, border: false);
        var paper = paperPanel.GameObject;
        var sheet = UiKit.Image(paper, "slip_sheet", ImageShape.Rectangle, Color.Clear, At.Center, Vector2.Zero, new(PaperWidth, PaperHeight));
        sheet.Painter = TornPaper;

        var heading = Printed(paper, "slip_heading", stripTitle.ToUpperInvariant(), new(0, 22), new(400, 30), 24, Ink);
        // This wording stays only until an opening where the bike callback gives a non-empty
        // identifier; the control then writes the bike's title over it.
        var title = Printed(paper, "slip_title", Texts.For(paper, TextKey.SlipTitle), new(0, 52), new(400, 26), 20, InkDim);
        UiKit.Keep(Cell(paper, "slip_col_you", new(YouX, 88), YouWidth, Ink, TextAlign.Right), TextKey.SlipYou);
        UiKit.Keep(Cell(paper, "slip_col_rival", new(310, 88), 108, InkDim, TextAlign.Right), TextKey.SlipRival);

        // All three arrays share SlipPrinter's line order, so index i must be the same row in
        // each.
        var labels = new UIText[SlipPrinter.LineCount];
        var player = new UIText[SlipPrinter.LineCount];
        var rival = new UIText[SlipPrinter.LineCount];
        for (var i = 0; i < SlipPrinter.LineCount; i++)
        {
            // Columns across the 440 paper: label 22 to 138, player 146 to 300, rival 310 to 418,
            // which leaves 22 at both sides.
            var y = RowTop + i * RowHeight;
            labels[i] = Cell(paper, $"slip_label_{i}", new(22, y), YouX - CellGap - 22, Ink, TextAlign.Left);
            player[i] = Cell(paper, $"slip_you_{i}", new(YouX, y), YouWidth, Ink, TextAlign.Right);
            rival[i] = Cell(paper, $"slip_rival_{i}", new(310, y), 108, InkDim, TextAlign.Right);
        }
        // Follows the line count: 13 lines give 122 + 390 + 6 = 518, and the margin line and the
        // stamp below move with it.
        var rule = RowTop + SlipPrinter.LineCount * RowHeight + 6;
        UiKit.Panel(paper, "slip_rule", At.TopLeft, new(22, rule), new(PaperWidth - 44, 2), InkDim, border: false).CornerRadius = 0;
        var margin = Printed(paper, "slip_margin", "", new(0, rule + 12), new(410, 30), 22, Ink);
        var best = UiKit.Keep(Printed(paper, "slip_best", "", new(0, rule + 40), new(300, 34), 26, Stamp), TextKey.SlipPersonalBest);
        // Hidden until a print finds the slip's PersonalBest true.
        best.GameObject.SetActive(false);
        PanelStyle.Button(paper, SlipNames.Close, TextKey.SettingsClose, At.Bottom, new(0, -20), new(220, 60), Palette.Accent, 28);
        panel.SetActive(false);
        return new SlipView
        {
            Panel = panel, Paper = paper, Labels = labels, Player = player, Rival = rival, Margin = margin, Best = best, Heading = heading, Title = title,
        };
    }

    private static UIText Printed(GameObject paper, string name, string text, Vector2 offset, Vector2 size, float fontSize, Color colour)
    {
        var t = UiKit.Text(paper, name, text, At.Top, offset, size, fontSize, colour);
        t.Shadow = false;
        return t;
    }

    private static UIText Cell(GameObject paper, string name, Vector2 topLeft, float width, Color colour, TextAlign align)
    {
        // The pivot set next makes topLeft the cell's own corner, so columns and rows can be given
        // as plain left and top positions.
        var t = UiKit.Text(paper, name, "", At.TopLeft, topLeft, new(width, RowHeight), 20, colour, align);
        t.Pivot = At.TopLeft;
        t.Shadow = false;
        t.Wrap = false;
        return t;
    }

    /// <summary>A paper strip with a torn top and bottom edge and a faint shadow.</summary>
    private static void TornPaper(IUIPainter p, UIRect r)
    {
        // Painted first so that the paper covers all but the offset edge of the shadow.
        p.Rect(new UIRect(r.X + 8, r.Y + 10, r.W, r.H), Color.FromBytes(0, 0, 0, 90));
        // The body stops 6 short at top and bottom; the teeth fill those strips, each 440 / 22 =
        // 20 wide with its tip on the outer edge.
        p.Rect(new UIRect(r.X, r.Y + 6, r.W, r.H - 12), Paper);
        const int teeth = 22;
        var w = r.W / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var x = r.X + i * w;
            p.Triangle(new Vector2(x, r.Y + 6), new Vector2(x + w * 0.5f, r.Y), new Vector2(x + w, r.Y + 6), Paper);
            p.Triangle(new Vector2(x, r.Y + r.H - 6), new Vector2(x + w, r.Y + r.H - 6), new Vector2(x + w * 0.5f, r.Y + r.H), Paper);
        }
        // Faint printer lines every other row.
        for (var y = r.Y + RowTop; y < r.Y + RowTop + SlipPrinter.LineCount * RowHeight; y += RowHeight * 2)
            p.Rect(new UIRect(r.X + 14, y, r.W - 28, RowHeight), Color.FromBytes(236, 230, 210));
    }
}
