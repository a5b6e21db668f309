using MotoDrag.Game.race.hud;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.records.slip;

public class SlipButtonTests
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
}
