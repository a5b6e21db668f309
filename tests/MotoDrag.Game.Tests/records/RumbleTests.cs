using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.records;

public class RumbleTests
{
    private sealed class Motors : IRumble
    {
        public readonly List<(float, float)> Kicks = new();
        public void Rumble(float strength, float seconds) => Kicks.Add((strength, seconds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_graded_shift_is_felt_by_its_grade_unless_rumble_is_switched_off(bool on)
    {
        var motors = new Motors();
        var settings = new MemoryPlayerSettings(new Dictionary<string, MotoDrag.Platform.Input.Key[]>());
        settings.SetOn(Features.Rumble, on);
        var strip = StripRun.Raced(services: s => { s.Rumble = motors; s.PlayerSettings = settings; });
        var (runner, recorder) = (strip.Runner, strip.Recorder);
        Assert.True(runner.StepUntil(() => recorder.RunIsOver, 4000));
        // One more step lets feedback for a last shift arrive before the lists are compared.
        runner.Step();

        var expected = on
            ? recorder.Slip.Shifts.Take(recorder.Slip.ShiftCount)
                .Select(s => s.Grade == GradeTable.InZone ? RumbleFeedback.Perfect : RumbleFeedback.Missed).ToList()
            : new List<(float, float)>();
        Assert.Equal(expected, motors.Kicks);
        // Two empty lists would also be equal, so this makes sure shifts really took place.
        if (on) Assert.NotEmpty(motors.Kicks);
    }
}
