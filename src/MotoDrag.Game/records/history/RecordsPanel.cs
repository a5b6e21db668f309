/*
 * Lays out the run history panel with its race table, best times list, elapsed time plot and
 * buttons, and leaves every changing text blank. Attach places the opening button, has Build make
 * the card, and hands the resulting RecordsView to a RecordsPanelControl, which fills it each time
 * the panel opens. Buttons carry no callbacks here: the control polls for the names in
 * RecordsNames, so both sides must use the same ones. The plot's painter reads its times from the
 * view as it draws.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.records.history;

/// <summary>
/// The records panel: the last drag races (newest first, a page at a time), the best time per strip and bike,
/// and a line plot of the elapsed time race by race. Opened by a "Records" button the caller places.
/// </summary>
public static class RecordsPanel
{
    // The bike's name ("Crimson Arrow") takes the room the strip and result columns spared, in a smaller type.
    private static readonly float[] ColumnX = { 30, 230, 370, 505, 595, 680 };
    /// <summary>
    /// Each column ends 5 short of the next one's x (30 + 195 = 225 against 230), and the last ends
    /// at 750, clear of the side lists at 790.
    /// </summary>
    private static readonly float[] ColumnWidth = { 195, 135, 130, 85, 80, 70 };
    private const float BikeSize = 17f;
    /// <summary>
    /// Index for index with ColumnX, ColumnWidth and the strings of RecordsPanelControl.Cells; a
    /// column moved in one must move in all.
    /// </summary>
    private static readonly TextKey[] ColumnTitles = { TextKey.RecordsDate, TextKey.RecordsStrip, TextKey.RecordsBike, TextKey.RecordsResult, TextKey.RecordsTime, TextKey.RecordsMph };
    private const float RowTop = 100f, RowHeight = 34f;
    private const float SideX = 790f;
    private static readonly Color Line = Color.FromBytes(255, 170, 40);

    /// <summary>Builds the panel on its own canvas over everything but loading screens, and the opening button.</summary>
    public static RecordsPanelControl Attach(Scene scene, GameObject buttonParent, Vector2 anchor, Vector2 offset)
    {
        var button = PanelStyle.Button(buttonParent, RecordsNames.Open, TextKey.RecordsButton, anchor, offset, new(170, 56), Palette.AccentBlue, 26);
        var canvas = UiKit.Canvas(scene, RecordsNames.Canvas, sortOrder: 8);
        var view = Build(canvas, scene.Engine.Time);
        // The control gets the button's object too, because it hides the button while the run
        // history feature is off.
        return scene.CreateObject(RecordsNames.Control).AddComponent(new RecordsPanelControl { View = view, OpenButton = button.GameObject });
    }

    private static RecordsView Build(GameObject canvas, GameTime time)
    {
        var (panel, card) = PanelStyle.Card(canvas, RecordsNames.Panel, new(1200, 630), Palette.AccentBlue, TextKey.RecordsButton, time, y: 30f);
        var races = new UIText[RecordsView.RowsPerPage, RecordsView.Columns];
        for (var c = 0; c < RecordsView.Columns; c++)
            UiKit.Keep(Cell(card, $"records_head_{c}", ColumnX[c], RowTop - 40, ColumnWidth[c], 20, Palette.Gold), ColumnTitles[c]);
        var stripes = UiKit.Image(card, "records_stripes", ImageShape.Rectangle, Color.Clear, At.TopLeft, new(20, RowTop - 4), new(740, RecordsView.RowsPerPage * RowHeight));
        stripes.Pivot = At.TopLeft;
        stripes.Painter = (p, r) =>
        {
            // Tints rows 0, 2, 4 and so on, using the same RowHeight as the cells so the stripes
            // stay under their texts.
            for (var i = 0; i < RecordsView.RowsPerPage; i += 2) p.Rect(new UIRect(r.X, r.Y + i * RowHeight, r.W, RowHeight), Color.FromBytes(255, 255, 255, 14));
        };
        // Column 2 is the bike, in the smaller type, and column 4 the elapsed time, in the
        // brighter colour. Twelve rows of 34 from 100 end at 508, just above the page buttons at
        // 512.
        for (var row = 0; row < RecordsView.RowsPerPage; row++)
            for (var c = 0; c < RecordsView.Columns; c++)
                races[row, c] = Cell(card, $"records_race_{row}_{c}", ColumnX[c], RowTop + row * RowHeight, ColumnWidth[c], c == 2 ? BikeSize : 21, c == 4 ? Palette.TextLight : Palette.TextDim);
        var empty = UiKit.Text(card, "records_empty", TextKey.RecordsEmpty, At.TopLeft, new(30, RowTop + 80), new(700, 40), 24, Palette.TextDim);
        empty.Pivot = At.TopLeft;
        var page = UiKit.Text(card, "records_page", "", At.TopLeft, new(110, 516), new(180, 40), 22, Palette.TextLight);
        page.Pivot = At.TopLeft;
        PanelStyle.Button(card, RecordsNames.Previous, "<", At.TopLeft, new(30, 512), new(64, 48), PanelStyle.Muted, 30);
        PanelStyle.Button(card, RecordsNames.Next, ">", At.TopLeft, new(300, 512), new(64, 48), PanelStyle.Muted, 30);

        UiKit.Keep(Cell(card, "records_best_title", SideX, RowTop - 40, 380, 20, Palette.Gold), TextKey.RecordsBest);
        var best = new UIText[RecordsView.BestRows, 3];
        // Rows step by 30, so the sixth starts at 250 and its cell ends at 284, before the plot
        // title at 296; more rows would need the plot moved.
        for (var row = 0; row < RecordsView.BestRows; row++)
        {
            best[row, 0] = Cell(card, $"records_best_{row}_strip", SideX, RowTop + row * 30, 145, 20, Palette.TextDim);
            best[row, 1] = Cell(card, $"records_best_{row}_bike", SideX + 150, RowTop + row * 30, 140, BikeSize, Palette.TextDim);
            best[row, 2] = Cell(card, $"records_best_{row}_time", SideX + 295, RowTop + row * 30, 85, 20, Palette.TextLight);
        }
        UiKit.Keep(Cell(card, "records_plot_title", SideX, 296, 380, 20, Palette.Gold), TextKey.RecordsPlot);
        // Made before the plot because the painter captures it; the control later swaps in a new
        // Plot array and the painter picks it up from the same view.
        var view = new RecordsView { Panel = panel, Races = races, Best = best, Page = page, Empty = empty };
        var plot = UiKit.Image(card, "records_plot", ImageShape.Rectangle, Color.Clear, At.TopLeft, new(SideX, 330), new(380, 200));
        plot.Pivot = At.TopLeft;
        plot.Painter = (p, r) => Plot(p, r, view);
        PanelStyle.Button(card, RecordsNames.Close, TextKey.SettingsClose, At.Bottom, new(0, -22), new(220, 60), Palette.Accent, 28);
        return view;
    }

    /// <summary>
    /// The top left pivot makes x and y the cell's own corner, so columns and rows line up whatever
    /// the text; without wrapping a cell keeps to one line.
    /// </summary>
    private static UIText Cell(GameObject card, string name, float x, float y, float width, float size, Color colour)
    {
        var t = UiKit.Text(card, name, "", At.TopLeft, new(x, y), new(width, RowHeight), size, colour, TextAlign.Left);
        t.Pivot = At.TopLeft;
        t.Wrap = false;
        t.Bold = false;
        return t;
    }

    /// <summary>Elapsed time against race number, faster races higher; the range printed at the left edge.</summary>
    private static void Plot(IUIPainter p, UIRect r, RecordsView view)
    {
        var times = view.Plot;
        p.RoundedRect(r, 10, Color.FromBytes(8, 10, 20, 200));
        if (times.Length == 0) return;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var t in times)
        {
            min = MathF.Min(min, t);
            max = MathF.Max(max, t);
        }
        // One race, or equal times, would make max - min zero and At would divide by it. Widening
        // both ends by 0.25 turns 10.0 and 10.0 into 9.75 to 10.25, which puts the points at mid
        // height.
        if (max - min < 0.5f) { min -= 0.25f; max += 0.25f; }
        var inner = new UIRect(r.X + 56, r.Y + 14, r.W - 70, r.H - 28);
        for (var g = 0; g <= 2; g++) p.Rect(new UIRect(inner.X, inner.Y + inner.H * g / 2f, inner.W, 1), Color.FromBytes(255, 255, 255, 30));
        // y grows downward and At maps max to the bottom, so the slowest time is printed there and
        // the fastest at the top.
        p.Text(view.PlotSlow, new(r.X + 8, inner.Y + inner.H - 10), 16, Palette.TextDim);
        p.Text(view.PlotFast, new(r.X + 8, inner.Y - 6), 16, Palette.TextDim);
        // A local function, not a lambda: nothing is allocated per drawn frame.
        Vector2 At(int i) => new(inner.X + (times.Length == 1 ? inner.W * 0.5f : inner.W * i / (times.Length - 1)),
            inner.Y + inner.H * (times[i] - min) / (max - min));
        // Starts at 1 since a segment needs two races; a single race shows only its dot, centred
        // by At. Dots come after the lines to lie on top.
        for (var i = 1; i < times.Length; i++) p.Line(At(i - 1), At(i), 3f, Line);
        for (var i = 0; i < times.Length; i++) p.Circle(At(i), 4f, PanelStyle.Lighten(Line, 0.4f));
    }
}
