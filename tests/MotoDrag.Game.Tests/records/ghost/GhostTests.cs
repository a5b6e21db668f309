/*
 * Checks that a finished race is stored as a ghost, that the next race replays it faithfully, and
 * that broken text is refused. Both races share one MemoryRecordBook, which is how the first run
 * reaches the second.
 */
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.extras;
using MotoDrag.Game.race;
using MotoDrag.Game.records.ghost;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.records.ghost;

public class GhostTests
{
    /// <summary>
    /// The fixed seed makes two races comparable: with the same input, a difference between them
    /// can come only from the ghost.
    /// </summary>
    private static (HeadlessRunner Runner, RaceRecorder Recorder) Race(IRecordBook records)
    {
        var strip = StripRun.Raced(seed: 7, services: s => s.Records = records);
        return (strip.Runner, strip.Recorder);
    }

    [Fact]
    public void The_best_run_is_kept_and_replayed_beside_the_next_race_within_a_sample_without_touching_it()
    {
        var records = new MemoryRecordBook();
        var (first, recorded) = Race(records);
        Assert.Null(first.Engine.Find(RaceRecords.GhostObject));
        Assert.True(first.StepUntil(() => recorded.RunIsOver, 4000));
        var firstTime = recorded.Slip.Player.ElapsedTime;
        // Cut to Count, since the samples recorded may be fewer than the array holds.
        var trace = recorded.Trace.X.Take(recorded.Trace.Count).ToArray();

        var saved = GhostRun.Parse(records.Item(GhostRun.ItemName("drag_city_night")));
        Assert.NotNull(saved);
        Assert.Equal(firstTime, saved!.ElapsedTime);
        Assert.Equal(trace, saved.X.Take(saved.Count));

        // The same race again, now with the ghost: it rides where the first run was at each moment.
        var (second, recorder) = Race(records);
        var ghost = second.Engine.Find(RaceRecords.GhostObject)!;
        var worst = 0f;
        Assert.True(second.StepUntil(() =>
        {
            if (recorder.Running && recorder.RaceTime < firstTime)
            {
                var k = (int)(recorder.RaceTime * RunTrace.SamplesPerSecond);
                // The index is the race time in samples, rounded down. At the last sample the
                // upper neighbour is clamped to the same one, so lo and hi become equal.
                var x = ghost.Transform.LocalPosition.X;
                // Between the samples either side of the moment.
                var lo = MathF.Min(trace[k], trace[Math.Min(k + 1, trace.Length - 1)]);
                var hi = MathF.Max(trace[k], trace[Math.Min(k + 1, trace.Length - 1)]);
                // Positive only outside the two samples: with lo = -10 and hi = -9.8, x = -9.9
                // gives -0.1 and worst stays 0, while x = -9.7 gives 0.1.
                worst = MathF.Max(worst, MathF.Max(lo - x, x - hi));
            }
            return recorder.RunIsOver;
        }, 4000));
        Assert.True(worst <= 1e-4f, $"the ghost strayed {worst} from the recorded run");
        Assert.Null(ghost.GetComponent<MotoDrag.Platform.Physics.Collider>());
        // Same seed, same input: the ghost changed nothing of the race.
        Assert.Equal(firstTime, recorder.Slip.Player.ElapsedTime);
        Assert.Equal(recorded.Slip.Rival.Times[0], recorder.Slip.Rival.Times[0]);
    }

    /// <summary>
    /// Null and empty text, a negative time, a different leading number and text that is not base64
    /// must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1;moto1;12.5;3;AAAA")]
    [InlineData("1;moto1;-1;2;AAAAAAAAAAA=")]
    [InlineData("2;moto1;12.5;2;AAAAAAAAAAA=")]
    [InlineData("1;moto1;12.5;2;not base64!")]
    public void A_damaged_ghost_reads_as_none(string? text) => Assert.Null(GhostRun.Parse(text));
}
