/*
 * Slides a crashed player bike over the finish and then the rival, one step apart. The first
 * crossing must leave the result open and the fuel at 10, so that the second can still settle the
 * race as a loss.
 */
using MotoDrag.Game.Tests.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;


namespace MotoDrag.Game.Tests.race_end;

public class CrashedFinishTests
{
    [Fact]
    public void A_crashed_bike_sliding_over_the_line_wins_nothing_and_the_rival_still_decides()
    {
        var fx = new RaceFixture(new RaceSceneOptions { PreFinishX = -50f, FinishX = -60f, PostFinishX = -70f });
        player_crash.player1_crash = true;
        fx.MoveBike("player1", -60f);
        fx.Step();
        Assert.False(Enter_meta.Player_en_meta);
        Assert.Equal(0, Enter_meta.Player1_win);
        Assert.Equal(10, GlobalKeys.gasolina_actual.Get(fx.Store, 10));

        fx.MoveBike("player2", -60f);
        fx.Step();
        Assert.Equal(2, Enter_meta.Player1_win);
        Assert.Equal("you lose!", fx.Finish!.Texto_Win_lose!.Text);
    }
}
