using System.Globalization;
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.records;
using MotoDrag.Game.records.ghost;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.race_end;

public sealed class RaceTimesTests
{
    private static string TextOf(StripRun run, string name) =>
        run.Runner.Engine.Find(name)!.GetComponent<UIText>()!.Text;

    private static string Seconds(float t) => t.ToString("0.000", CultureInfo.InvariantCulture) + " s";

    private static SlipLine QuarterMile(TimeSlip slip)
    {
        var lines = new SlipLine[SlipPrinter.LineCount];
        SlipPrinter.Fill(slip, lines);
        return lines.Single(l => l.Label == "1/4 ET");
    }

    [Fact]
    public void One_official_time_and_one_speed_on_the_panel_the_slip_the_records_the_ghost_and_the_best_and_the_rival_estimate_shows_as_one()
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), autoplay: true, seed: 4);
        var engine = run.Runner.Engine;
        var recorder = engine.Find(RaceRecords.RecorderObject)!.GetComponent<RaceRecorder>()!;
        Assert.True(run.RunToFinish());
        var speedometer = float.Parse(TextOf(run, "Texto_RPM"), CultureInfo.InvariantCulture);
        // Hands off: the result panel stays up while the rival comes home.
        run.Runner.BeforeFrame = null;
        var official = control_listen.drag_cronometro;
        Assert.True(run.Runner.StepUntil(() => engine.Find(MotoDrag.Game.race_end.RaceTimesPanel.CardName)!.ActiveSelf && recorder.RunIsOver, 2000));

        Assert.Equal(Seconds(official), TextOf(run, "times_you"));
        Assert.Equal(official, GlobalKeys.best_drag_time.Get(run.Store, 0f));
        Assert.Equal(official, recorder.Slip.Player.ElapsedTime);
        Assert.Equal(SlipPrinter.Fixed(official, 3), QuarterMile(recorder.Slip).Player);
        // The splits before the line stay read at the nose, and come before it.
        Assert.True(recorder.Slip.Player.Times[SlipMath.FinishMark - 1] < official);
        var book = engine.Services.Records;
        Assert.Equal(official, RunHistory.Read(book, null)[^1].ElapsedTime);
        // One speed: the trap speed on the slip and in the records is what the speedometer showed at the line.
        Assert.InRange(recorder.Slip.Player.TrapSpeed, speedometer - 1.5f, speedometer + 1.5f);
        Assert.Equal(recorder.Slip.Player.TrapSpeed, RunHistory.Read(book, null)[^1].TrapSpeed);
        Assert.Equal(official, GhostRun.Parse(book.Item(GhostRun.ItemName(engine.ActiveScene!.Name)))!.ElapsedTime);
        Assert.True(engine.Find("times_record")!.ActiveSelf);

        // The rival is still on its way: its time is an estimate wherever it shows, and the margin too.
        Assert.StartsWith(RaceText.About, TextOf(run, "times_rival"));
        Assert.StartsWith("won by " + RaceText.About, TextOf(run, "times_margin"));
        Assert.StartsWith(RaceText.About, QuarterMile(recorder.Slip).Rival);
        Assert.False(recorder.Slip.Rival.Finished);
        Assert.Equal(0f, recorder.Slip.MarginSeconds);

        // Home at last: one measured time, the same on the panel and the slip, and one margin.
        Assert.True(run.Runner.StepUntil(() => recorder.Slip.Rival.Finished, 20000));
        run.Runner.Step();
        var rival = recorder.Slip.Rival.ElapsedTime;
        Assert.True(rival > official);
        Assert.Equal(Seconds(rival), TextOf(run, "times_rival"));
        Assert.Equal(SlipPrinter.Fixed(rival, 3), QuarterMile(recorder.Slip).Rival);
        Assert.Equal("won by " + Seconds(rival - official), TextOf(run, "times_margin"));
        Assert.Equal(rival - official, recorder.Slip.MarginSeconds, 5);
    }

    [Fact]
    public void A_player_home_after_the_rival_gets_their_own_later_time_everywhere_and_no_best_time()
    {
        // A rival far stronger than the built-in player: it is home first, the stopwatch stops with it.
        var run = new StripRun(3, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
            GlobalKeys.Ajuste_Player2.Set(s, 400f);
        }, autoplay: true, seed: 4);
        var engine = run.Runner.Engine;
        var recorder = run.Recorder;
        Assert.True(run.RunToFinish());
        Assert.False(run.PlayerWon);
        var rival = control_listen.drag_cronometro;
        run.Runner.BeforeFrame = null;
        Assert.True(run.Runner.StepUntil(() => recorder.Slip.Player.Finished && recorder.RunIsOver, 20000));
        run.Runner.Step();

        var player = recorder.Slip.Player.ElapsedTime;
        Assert.True(player > rival, $"player {player} s, rival {rival} s");
        Assert.Equal(Seconds(player), TextOf(run, "times_you"));
        Assert.Equal(Seconds(rival), TextOf(run, "times_rival"));
        Assert.Equal("lost by " + Seconds(player - rival), TextOf(run, "times_margin"));
        Assert.Equal(player, RunHistory.Read(engine.Services.Records, null)[^1].ElapsedTime);
        Assert.Equal(0f, GlobalKeys.best_drag_time.Get(run.Store, 0f));
    }
}
