/*
 * Pins down the order of work inside a frame and how timers, waits and repeated calls follow game
 * time or real time. Each test loads a scene with a small recording component, advances it by
 * whole frames of 20 ms and then reads the component's fields or its journal. The expected numbers
 * therefore come from frame counts, with a margin of about one frame where float sums decide the
 * moment.
 */
using System.Collections;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class LoopTests
{
    [Fact]
    public void Awake_runs_for_the_whole_scene_before_any_start_and_start_follows_builder_order()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            s.CreateObject("a").AddComponent(new Probe("a", journal));
            s.CreateObject("b").AddComponent(new Probe("b", journal));
        });
        f.Step();
        // The probes add their entries per phase and not per object: "b.Awake" precedes "a.Start",
        // and both Fixed entries precede the first Update.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.Start", "b.Start", "a.Fixed", "b.Fixed", "a.Update", "b.Update" }, journal);
    }

    private sealed class OrderProbe(List<string> journal) : Component
    {
        public override void Start() => StartCoroutine(Routine());

        public override void Update() => journal.Add("Update");
        public override void FixedUpdate() => journal.Add("Fixed");

        private IEnumerator Routine()
        {
            while (true)
            {
                // Start runs the routine up to here; the coroutine phase of that same frame
                // resumes it, so the first frame already records "Coroutine" after "Update".
                yield return null;
                journal.Add("Coroutine");
                yield return WaitForEndOfFrame.Instance;
                journal.Add("EndOfFrame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_physics_then_update_then_coroutines_then_end_of_frame()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s => s.CreateObject("o").AddComponent(new OrderProbe(journal)));
        f.Step(3);
        // Three frames give twelve entries; the ten compared are two whole frames and the start of
        // the third, which shows that the pattern repeats.
        Assert.Equal(new[] { "Fixed", "Update", "Coroutine", "EndOfFrame", "Fixed", "Update", "Coroutine", "EndOfFrame", "Fixed", "Update" },
            journal.Take(10));
    }

    private sealed class StepTimer(float seconds) : Component
    {
        public float Remaining = seconds;
        public int Steps;
        public bool Fired;
        public float DeltaSeen;

        public override void FixedUpdate()
        {
            if (Fired) return;
            Steps++;
            // Inside FixedUpdate, DeltaTime is the length of the physics step after scaling, which
            // the test compares with 0.02 × scale.
            DeltaSeen = Engine.Time.DeltaTime;
            Remaining -= Engine.Time.DeltaTime;
            // Reaching exactly zero does not fire, so a time that divides evenly needs one step
            // more: 0.5 / 0.02 is 25 steps, and the 26th goes below zero.
            if (Remaining < 0f) Fired = true;
        }
    }

    [Theory]
    [InlineData(1f, 0.5f, 26)]
    [InlineData(0.012f, 0.05f, 209)]
    [InlineData(0.005f, 0.05f, 501)]
    public void A_physics_step_timer_counts_scaled_time_at_one_step_per_real_20ms(float scale, float seconds, int expectedSteps)
    {
        var f = new EngineFixture(s => s.CreateObject("t").AddComponent(new StepTimer(seconds)));
        f.Engine.Time.SetTimeScale(scale);
        var timer = f.Engine.Find("t")!.GetComponent<StepTimer>()!;
        var frames = 0;
        // The frame limit ends the loop if the timer never fires, so the test fails instead of
        // hanging.
        while (!timer.Fired && frames < 100000) { f.Step(); frames++; }
        Assert.True(timer.Fired);
        Assert.Equal(0.02f * scale, timer.DeltaSeen, 6);
        // Each 20 ms frame holds exactly one step of 0.02 × scale, so the step count is the game time over the step.
        Assert.InRange(timer.Steps, expectedSteps - 1, expectedSteps + 1);
        Assert.InRange(frames, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void A_stalled_frame_counts_at_most_a_tenth_of_a_second()
    {
        var f = new EngineFixture(s => s.CreateObject("t").AddComponent(new StepTimer(100f)));
        f.Runner.Step(1, seconds: 3f);
        // The 3 s frame is cut to 0.1 s, which holds 0.1 / 0.02 = 5 steps.
        Assert.Equal(5, f.Engine.PhysicsStepsLastFrame);
        Assert.Equal(0.1f, f.Engine.Time.UnscaledDeltaTime, 5);
    }

    private sealed class Waiter : Component
    {
        public float? ResumedAt;
        public float? RealResumedAt;

        public override void Start()
        {
            StartCoroutine(Scaled());
            StartCoroutine(Real());
        }

        private IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            // Both routines record real time, so the two waits can be compared on one clock.
            ResumedAt = Engine.Time.RealTimeSinceStart;
        }

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            RealResumedAt = Engine.Time.RealTimeSinceStart;
        }
    }

    [Fact]
    public void Wait_for_seconds_follows_the_time_scale_and_the_realtime_wait_does_not()
    {
        var f = new EngineFixture(s => s.CreateObject("w").AddComponent(new Waiter()));
        // Set before the first frame, since Start begins both waits there; at half speed 1 s of
        // game time takes 2 s of real time, well inside the 150 frames (3 s).
        f.Engine.Time.SetTimeScale(0.5f);
        var w = f.Engine.Find("w")!.GetComponent<Waiter>()!;
        f.Step(150);
        Assert.InRange(w.RealResumedAt!.Value, 0.99f, 1.03f);
        Assert.InRange(w.ResumedAt!.Value, 1.99f, 2.03f);
    }

    private sealed class Repeater : Component
    {
        public int Calls;
        public override void Start() => InvokeRepeating(() => Calls++, 0.1f, 0.2f);
    }

    [Fact]
    public void Repeated_invocation_fires_after_the_delay_then_at_the_rate_until_cancelled()
    {
        var f = new EngineFixture(s => s.CreateObject("r").AddComponent(new Repeater()));
        var r = f.Engine.Find("r")!.GetComponent<Repeater>()!;
        f.Step(50); // 1 s: fires at 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(5, r.Calls);
        r.CancelInvoke();
        f.Step(50);
        // Without the cancel this second would have added five more calls, at 1.1, 1.3, 1.5, 1.7
        // and 1.9 s.
        Assert.Equal(5, r.Calls);
    }
}
