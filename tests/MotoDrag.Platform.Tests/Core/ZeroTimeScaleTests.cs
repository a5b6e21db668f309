/*
 * Checks what the physics loop does when no step can be taken, either because the time scale is
 * zero or because the step length is. In both tests a counter records steps and updates, frames
 * run in the halted state, and one normal frame follows. That frame must hold exactly one step,
 * which proves that no time was saved up.
 */
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class ZeroTimeScaleTests
{
    private sealed class Counter : Component
    {
        public int Steps, Updates;
        public override void FixedUpdate() => Steps++;
        public override void Update() => Updates++;
    }

    [Fact]
    public void A_time_scale_of_zero_runs_no_physics_steps_and_frames_go_on_until_it_rises_without_a_burst()
    {
        var f = new EngineFixture(s => s.CreateObject("c").AddComponent(new Counter()));
        var c = f.Engine.Find("c")!.GetComponent<Counter>()!;
        f.Step(5);
        var before = c.Steps;

        f.Engine.Time.SetTimeScale(0f);
        Assert.Equal(0f, f.Engine.Time.FixedDeltaTime);
        f.Step(50);
        Assert.Equal(before, c.Steps);
        // The 5 frames before the halt and the 50 during it each ran one Update.
        Assert.Equal(55, c.Updates);
        Assert.Equal(0f, f.Engine.Time.DeltaTime);

        f.Engine.Time.SetTimeScale(1f);
        f.Step();
        // The 50 halted frames lasted 1 s of real time; had it been kept, several steps would run
        // here.
        Assert.Equal(before + 1, c.Steps);
    }

    [Fact]
    public void A_step_length_of_zero_with_time_still_running_holds_no_time_back_for_later()
    {
        var f = new EngineFixture(s => s.CreateObject("c").AddComponent(new Counter()));
        var c = f.Engine.Find("c")!.GetComponent<Counter>()!;
        f.Step();
        f.Engine.Time.FixedDeltaTime = 0f;
        f.Step(20);
        // Read after the zero-length frames, so the test leaves open how many steps they ran and
        // checks only the frame that follows.
        var held = c.Steps;
        f.Engine.Time.FixedDeltaTime = GameTime.NormalPhysicsStep;
        f.Step();
        Assert.Equal(held + 1, c.Steps);
    }
}
