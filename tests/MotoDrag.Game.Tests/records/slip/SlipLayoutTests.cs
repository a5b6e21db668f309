using System.Numerics;
using MotoDrag.Game.race.hud;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.records.slip;

/// <summary>Where the slip's and the chart's texts stand against what is drawn beside them.</summary>
public class SlipLayoutTests
{
    /// <summary>
    /// The slip's button sits in the payout panel's top right corner: a title box under it let a longer
    /// translation ("PREMIOS DE LA CARRERA", "GAINS DE LA COURSE") run beneath the button instead of shrinking.
    /// </summary>
    [Fact]
    public void The_payout_title_stays_clear_of_the_slip_button()
    {
        var game = new GameFixture().LoadScene(SceneTable.FirstDragStrip);
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720, 1f);
        var title = game.Get<UIText>(HudBuilder.PayoutTitle).Rect;
        var button = game.Get<UIButton>(SlipNames.Button).Rect;
        Assert.True(title.X + title.W <= button.X || title.Y >= button.Y + button.H,
            $"the title's box {title} runs under the slip button {button}");
    }

    /// <summary>
    /// Each caption of the chart's legend ends before the next dot: a caption box reaching under it let
    /// "pronto / tarde" and "tôt / tard" run into the next colour's dot instead of shrinking.
    /// </summary>
    [Fact]
    public void Each_legend_caption_ends_before_the_next_dot()
    {
        var game = new GameFixture().Custom(s => ShiftChartPanel.Build(UiKit.Canvas(s, "chart"), Vector2.Zero));
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720, 1f);
        var card = game.Get<UIPanel>(SlipNames.Chart).Rect;
        for (var i = 0; game.Engine.Find(ShiftChartPanel.KeyText + i) != null; i++)
        {
            var caption = game.Get<UIText>(ShiftChartPanel.KeyText + i).Rect;
            var next = game.Engine.Find(ShiftChartPanel.KeyDot + (i + 1))?.GetComponent<UIImage>()!.Rect;
            // A dot on the next row is not in the caption's way; the card's edge is.
            var end = next is { } n && n.Y < caption.Y + caption.H && n.Y + n.H > caption.Y ? n.X : card.X + card.W;
            Assert.True(caption.X + caption.W <= end, $"caption {i} ends at {caption.X + caption.W}, what follows it begins at {end}");
        }
    }

    /// <summary>Every colour a shift's dot may have is named in the legend: the grey of a shift not graded was not.</summary>
    [Fact]
    public void Every_shift_dot_colour_has_a_legend_entry()
    {
        var game = new GameFixture().Custom(s => ShiftChartPanel.Build(UiKit.Canvas(s, "chart"), Vector2.Zero));
        var keys = new List<Platform.Rendering.Color>();
        for (var i = 0; game.Engine.Find(ShiftChartPanel.KeyDot + i) is { } dot; i++)
        {
            keys.Add(dot.GetComponent<UIImage>()!.Color);
            Assert.NotEqual("", game.Get<UIText>(ShiftChartPanel.KeyText + i).Text);
        }
        foreach (var colour in ShiftChartPanel.GradeColours) Assert.Contains(colour, keys);
    }

    /// <summary>
    /// Each cell shrinks to its own box: boxes that met left a long grade against its line's label
    /// ("PASSAGE 4-5TROP TÔT +109°").
    /// </summary>
    [Fact]
    public void The_cells_of_each_slip_line_keep_a_gap_between_them()
    {
        var game = new GameFixture().LoadScene(SceneTable.FirstDragStrip);
        UILayout.Layout(game.Engine.ActiveScene!, 1280, 720, 1f);
        var view = game.Get<SlipPanelControl>(SlipNames.Control).View!;
        for (var i = 0; i < view.Labels.Length; i++)
        {
            UIRect[] cells = { view.Labels[i].Rect, view.Player[i].Rect, view.Rival[i].Rect };
            for (var c = 1; c < cells.Length; c++)
                Assert.True(cells[c - 1].X + cells[c - 1].W < cells[c].X, $"line {i}: cell {c - 1} ends at {cells[c - 1].X + cells[c - 1].W}, cell {c} begins at {cells[c].X}");
        }
    }
}
