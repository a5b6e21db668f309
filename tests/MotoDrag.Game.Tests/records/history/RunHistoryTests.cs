/*
 * Checks how races are written to a record book, read back and searched for the best time. Most
 * tests add RunRecord rows to an in-memory book or pass an array straight to the best-time
 * queries. The last one runs a whole race on a strip that shares its book with the test, then
 * compares the stored row with the recorder's time slip.
 */
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.records.history;

public class RunHistoryTests
{
    /// <summary>
    /// Falls on a whole minute, the precision the sample rows below give their dates in, so
    /// equality after a round trip does not hang on seconds.
    /// </summary>
    private static readonly DateTime Day = new(2026, 5, 4, 13, 7, 0);

    // A race that never reached the line keeps 0 s and 0 mph and reads back too.
    [Theory]
    [InlineData(1, 11.9687f, 112.55f)]
    [InlineData(2, 13.5f, 98.04f)]
    [InlineData(0, 0f, 0f)]
    public void A_race_row_reads_back_as_written(int result, float elapsed, float trap)
    {
        // The comparison is exact, so 11.9687 must survive in the row's text without being rounded
        // to the three decimals the panel shows.
        var run = new RunRecord(Day, "drag_desert", "moto3", result, elapsed, trap);
        Assert.Equal(run, RunRecord.Parse(run.ToRow()));
    }

    /// <summary>
    /// Fields run date, strip, bike, result, time and speed after a leading 1. The rows fail on, in
    /// order: no text, no fields, a leading 2, an unreadable date, an empty strip, a result outside
    /// 0 to 2, a time that is not a number, a negative time and a missing speed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("2|2026-05-04 13:07|drag_desert|moto3|1|11.9|112.5")]
    [InlineData("1|yesterday|drag_desert|moto3|1|11.9|112.5")]
    [InlineData("1|2026-05-04 13:07||moto3|1|11.9|112.5")]
    [InlineData("1|2026-05-04 13:07|drag_desert|moto3|7|11.9|112.5")]
    [InlineData("1|2026-05-04 13:07|drag_desert|moto3|1|NaN|112.5")]
    [InlineData("1|2026-05-04 13:07|drag_desert|moto3|1|-4|112.5")]
    [InlineData("1|2026-05-04 13:07|drag_desert|moto3|1|11.9")]
    public void A_damaged_row_is_skipped_with_a_log_line_and_the_others_are_kept(string bad)
    {
        var book = new MemoryRecordBook();
        RunHistory.Add(book, new RunRecord(Day, "drag_desert", "moto1", 1, 12f, 110f));
        // Appended straight to the book, since RunHistory.Add takes only a RunRecord. It lies
        // between two good rows to show that reading carries on past it.
        book.Append(RunHistory.Log, bad, RunHistory.Keep);
        RunHistory.Add(book, new RunRecord(Day, "drag_desert", "moto1", 2, 12.5f, 108f));
        using var log = new EngineLog { ToStdout = false };

        var runs = RunHistory.Read(book, log);

        Assert.Equal(new[] { 12f, 12.5f }, runs.Select(r => r.ElapsedTime));
        Assert.Contains(log.Recent, l => l.Contains("skipped 1 damaged race row"));
    }

    [Fact]
    public void The_history_keeps_exactly_the_last_100_races()
    {
        var book = new MemoryRecordBook();
        // The times run from 11 to 111 s. Adding the 101st race drops the oldest, so the list
        // starts at 12 and ends at 111, oldest first.
        for (var i = 1; i <= 101; i++) RunHistory.Add(book, new RunRecord(Day, "drag_desert", "moto1", 1, 10f + i, 100f));

        var runs = RunHistory.Read(book, null);

        Assert.Equal(100, runs.Count);
        Assert.Equal(12f, runs[0].ElapsedTime);
        Assert.Equal(111f, runs[^1].ElapsedTime);
    }

    [Fact]
    public void The_best_is_kept_per_strip_and_bike_and_unfinished_races_never_count()
    {
        // The result follows from the time: a positive one counts as a win, 0 as unfinished.
        RunRecord Run(string strip, string bike, float et) => new(Day, strip, bike, et > 0 ? 1 : 0, et, 100f);
        // An unfinished race comes before moto2's only time and after the harbour's, so a plain
        // minimum would wrongly give 0 for both.
        var runs = new[]
        {
            Run("drag_desert", "moto1", 12.4f), Run("drag_desert", "moto1", 11.9f), Run("drag_desert", "moto2", 0f),
            Run("drag_desert", "moto2", 10.5f), Run("drag_harbour", "moto1", 13f), Run("drag_harbour", "moto1", 0f),
        };
        var best = RunHistory.BestPerStripAndBike(runs);
        Assert.Equal(new[] { ("drag_desert", "moto1", 11.9f), ("drag_desert", "moto2", 10.5f), ("drag_harbour", "moto1", 13f) },
            best.Select(r => (r.Strip, r.Bike, r.ElapsedTime)));
        Assert.Equal(0f, RunHistory.Best(runs, "drag_mountain_road", "moto1"));
    }

    // Unfinished races (0 s) first and between, a slower one after the best: none of them may win.
    private static readonly RunRecord[] Mixed =
    {
        new(Day, "drag_desert", "moto1", 0, 0f, 0f), new(Day, "drag_desert", "moto1", 1, 12.4f, 100f),
        new(Day, "drag_desert", "moto1", 1, 11.9f, 101f), new(Day, "drag_desert", "moto1", 2, 12.1f, 99f),
        new(Day, "drag_desert", "moto2", 1, 10.5f, 105f), new(Day, "drag_harbour", "moto1", 0, 0f, 0f),
    };

    /// <summary>
    /// A best of 0 means there is none, whether the pair has only an unfinished race (harbour,
    /// moto1) or no race at all (harbour, moto2).
    /// </summary>
    [Theory]
    [InlineData("drag_desert", "moto1", 11.9f)]
    [InlineData("drag_desert", "moto2", 10.5f)]
    [InlineData("drag_harbour", "moto1", 0f)]
    [InlineData("drag_harbour", "moto2", 0f)]
    public void The_best_time_of_a_strip_and_bike_is_its_fastest_finished_race(string strip, string bike, float best)
    {
        Assert.Equal(best, RunHistory.Best(Mixed, strip, bike));
    }

    [Fact]
    public void A_finished_race_joins_the_history_in_its_frame_and_the_next_faster_one_is_a_personal_best()
    {
        var records = new MemoryRecordBook();
        // The seeded race uses the strip and bike the run below is raced with, as bests are kept
        // per pair. Its 30 s is slow enough for the new run to beat.
        RunHistory.Add(records, new RunRecord(Day, "drag_city_night", "moto1", 1, 30f, 80f));
        var strip = StripRun.Raced(services: s => s.Records = records);
        var (runner, recorder) = (strip.Runner, strip.Recorder);

        Assert.True(runner.StepUntil(() => recorder.RunIsOver, 4000));

        // Read without another step after the run is over, so the row must already be in the book
        // by that frame.
        var runs = RunHistory.Read(records, null);
        Assert.Equal(2, runs.Count);
        var last = runs[^1];
        Assert.Equal(("drag_city_night", "moto1", 1), (last.Strip, last.Bike, last.Result));
        Assert.Equal(recorder.Slip.Player.ElapsedTime, last.ElapsedTime);
        Assert.Equal(recorder.Slip.Player.TrapSpeed, last.TrapSpeed);
        // The earlier best has to be looked up without the new race; otherwise it would equal the
        // new time and the run could not count as faster.
        Assert.Equal(30f, recorder.Slip.PreviousBest);
        Assert.True(recorder.Slip.PersonalBest);
        Assert.True(Enter_meta.Player_en_meta);
    }
}
