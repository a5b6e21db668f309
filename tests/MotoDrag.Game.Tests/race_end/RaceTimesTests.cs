using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.race_end;

public sealed class RaceTimesTests
{
    private static string TextOf(StripRun run, string name) =>
        run.Runner.Engine.Find(name)!.GetComponent<UIText>()!.Text;

    [Fact]
    public void The_result_shows_both_times_the_margin_and_a_new_record()
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), autoplay: true);
        Assert.True(run.RunToFinish());
        var official = control_listen.drag_cronometro;
        Assert.True(run.Runner.StepUntil(() => run.Runner.Engine.Find(MotoDrag.Game.race_end.RaceTimesPanel.CardName)!.ActiveSelf, 2000));

        Assert.Equal(official.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " s", TextOf(run, "times_you"));
        var rival = float.Parse(TextOf(run, "times_rival").TrimEnd(' ', 's'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(rival > official);
        Assert.Equal("won by " + (rival - official).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " s",
            TextOf(run, "times_margin"));
        Assert.True(run.Runner.Engine.Find("times_record")!.ActiveSelf);
    }
}
