using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Backend;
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
        var store = new MemoryProfileStore();
        GlobalKeys.Tutorial_drag_race_counter.Set(store, 55);
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(store);
        var motors = new Motors();
        var settings = new MemoryPlayerSettings(new Dictionary<string, MotoDrag.Platform.Input.Key[]>());
        settings.SetOn(Features.Rumble, on);
        runner.Engine.Services.Rumble = motors;
        runner.Engine.Services.PlayerSettings = settings;
        runner.Engine.RegisterScene(3, SceneTable.Name(3), s => DragStripBuilder.BuildStrip(s, 3));
        RaceEntry.PrepareDirectStart(3, store);
        runner.Engine.LoadSceneNow(3);
        runner.Step();
        var recorder = runner.Engine.Find(RaceRecords.RecorderObject)!.GetComponent<RaceRecorder>()!;
        runner.BeforeFrame = new AutoPlayer().Drive;
        Assert.True(runner.StepUntil(() => recorder.RunIsOver, 4000));
        runner.Step();

        var expected = on
            ? recorder.Slip.Shifts.Take(recorder.Slip.ShiftCount)
                .Select(s => s.Grade == GradeTable.InZone ? RumbleFeedback.Perfect : RumbleFeedback.Missed).ToList()
            : new List<(float, float)>();
        Assert.Equal(expected, motors.Kicks);
        if (on) Assert.NotEmpty(motors.Kicks);
    }
}
