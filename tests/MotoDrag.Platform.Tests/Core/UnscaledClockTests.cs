/*
 * Checks the engine's clock for waits in real time: when they fall due, in what order, on which
 * thread, and how they are cancelled. Rig gives each test an engine with an empty scene, its clock
 * and a journal. Waits are registered first and the runner is then stepped in frames of 20 ms, so
 * the frame number written by an action tells when it ran. The thread calling Step acts as the
 * engine thread.
 */
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class UnscaledClockTests
{
    private static (HeadlessRunner Runner, UnscaledClock Clock, List<string> Journal) Rig()
    {
        var runner = new HeadlessRunner();
        runner.Engine.RegisterScene(1, "test", _ => { });
        runner.Engine.LoadSceneNow(1);
        return (runner, runner.Engine.UnscaledClock, new List<string>());
    }

    [Fact]
    public void Waits_fall_due_at_a_frame_start_in_deadline_order_and_ignore_the_time_scale()
    {
        var (runner, clock, journal) = Rig();
        // If waits followed this scale, three frames would amount to 0.72 ms and only the wait of
        // 0 would be due.
        runner.Engine.Time.SetTimeScale(0.012f);
        // The waits are asked out of deadline order on purpose; b and c share a deadline and must
        // run in the order asked.
        clock.After(0.05, () => journal.Add($"b@{runner.Engine.Time.FrameCount}"));
        clock.After(0.05, () => journal.Add($"c@{runner.Engine.Time.FrameCount}"));
        clock.After(0.03, () => journal.Add($"a@{runner.Engine.Time.FrameCount}"));
        clock.After(0, () => journal.Add($"now@{runner.Engine.Time.FrameCount}"));
        runner.Step(3);
        // 20 ms frames: 0.03 s has passed at the start of the second frame, 0.05 s at the third.
        Assert.Equal(new[] { "now@1", "a@2", "b@3", "c@3" }, journal);
    }

    [Fact]
    public void What_a_due_action_schedules_waits_for_a_later_frame_and_a_cancelled_wait_never_runs()
    {
        var (runner, clock, journal) = Rig();
        // Each run schedules the next with no delay. Were the new wait taken up in the same frame,
        // the first step would never end.
        void Again() { journal.Add($"tick@{runner.Engine.Time.FrameCount}"); clock.After(0, Again); }
        clock.After(0, Again);
        var cancelled = clock.After(0.02, () => journal.Add("cancelled"));
        // Its 0.02 s would be up in the first frame, so only disposing the handle keeps it out of
        // the journal.
        cancelled.Dispose();
        runner.Step(3);
        Assert.Equal(new[] { "tick@1", "tick@2", "tick@3" }, journal);
    }

    [Fact]
    public void A_delay_task_continues_on_the_engine_thread_in_the_frame_it_falls_due()
    {
        var (runner, clock, journal) = Rig();
        var engineThread = Environment.CurrentManagedThreadId;
        async Task Waiter()
        {
            await clock.Delay(0.1);
            journal.Add($"{(Environment.CurrentManagedThreadId == engineThread ? "main" : "other")}@{runner.Engine.Time.FrameCount}");
        }
        // The method runs up to its await here, so the delay is registered before the first frame:
        // four frames give 0.08 s, the fifth reaches 0.1 s.
        var task = Waiter();
        runner.Step(4);
        Assert.False(task.IsCompleted);
        runner.Step();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new[] { "main@5" }, journal);

        using var cancel = new CancellationTokenSource();
        var never = clock.Delay(10, cancel.Token);
        cancel.Cancel();
        // Cancelling takes effect without a frame, and the wait is also removed from the pending
        // ones.
        Assert.True(never.IsCanceled);
        Assert.Equal(0, clock.PendingCount);
    }

    [Fact]
    public void A_wait_asked_from_another_thread_runs_on_the_engine_thread_and_a_throwing_action_is_logged()
    {
        var (runner, clock, journal) = Rig();
        var engineThread = Environment.CurrentManagedThreadId;
        var t = new Thread(() =>
        {
            // Asked first with the same deadline, so the second action shows that the exception
            // does not stop those after it.
            clock.After(0.02, () => throw new InvalidOperationException("broken"));
            clock.After(0.02, () => journal.Add(Environment.CurrentManagedThreadId == engineThread ? "main" : "other"));
        });
        t.Start();
        // Joining ensures that both waits are registered before the engine steps.
        t.Join();
        runner.Step(2);
        Assert.Equal(new[] { "main" }, journal);
        Assert.Contains(runner.Log.Recent, l => l.Contains("broken", StringComparison.Ordinal));
    }
}
