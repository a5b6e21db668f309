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
            var end = game.Engine.Find(ShiftChartPanel.KeyDot + (i + 1)) is { } next ? next.GetComponent<UIImage>()!.Rect.X : card.X + card.W;
            Assert.True(caption.X + caption.W <= end, $"caption {i} ends at {caption.X + caption.W}, what follows it begins at {end}");
        }
    }
}
