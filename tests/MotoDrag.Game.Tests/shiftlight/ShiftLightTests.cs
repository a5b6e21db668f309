/*
 * Races a headless drag strip and checks frame by frame that the shift lamp follows the needle:
 * steady in the green zone, blinking once past it, and dark when the setting is off. Strip builds
 * the run and its settings, Light and Race fetch the components under test, and each test then
 * steps the runner until a finish flag rises or 3000 frames have passed. A run without autoplay
 * needs StartCountdown before that loop, since nothing else presses the gas. The finish and needle
 * flags are static, so they are read from their classes and not from the run.
 */
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shiftlight;
using MotoDrag.Game.state;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.shiftlight;

public class ShiftLightTests
{
    private static StripRun Strip(bool autoplay, bool lightOn = true)
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55), autoplay);
        var settings = new MemoryPlayerSettings(new Dictionary<string, Key[]>());
        settings.SetOn(ShiftLightNames.Feature, lightOn);
        // The settings are swapped in once the strip exists but before a test steps a frame, so
        // lightOn counts only if the lamp reads its setting after this point.
        run.Runner.Engine.Services.PlayerSettings = settings;
        return run;
    }

    private static ShiftLight Light(StripRun run) => run.Runner.Engine.Find(ShiftLightNames.Control)!.GetComponent<ShiftLight>()!;
    private static control_listen Race(StripRun run) => run.Runner.Engine.Find(control_listen.ObjectName)!.GetComponent<control_listen>()!;

    /// <summary>The built-in player shifts as soon as the grade is perfect; a player who never shifts rides the zone through.</summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void In_each_gear_the_lamp_is_lit_for_as_long_as_the_grade_reads_the_green_zone_within_one_step(bool autoplay, int gearsInZone)
    {
        var run = Strip(autoplay);
        var light = Light(run);
        var race = Race(run);
        var engine = run.Runner.Engine;
        if (!autoplay) StartCountdown(run);
        // Seven slots let gears 1 to 6 index the arrays directly.
        var lit = new float[7];
        var inZone = new float[7];
        while (!Pre_enter_Meta.moto_llego_meta && run.Runner.Frames < 3000)
        {
            // A shift is made in the frame, after its physics step: the gear of the step is the one before the frame.
            var gear = race.marcha_actual;
            run.Runner.Step();
            // Time is counted in physics steps, because a frame may run none or several: two steps
            // of 20 ms add 0.04 s.
            var dt = engine.PhysicsStepsLastFrame * engine.Time.FixedDeltaTime;
            if (light.State == LampState.On) lit[gear] += dt;
            // Top gear is left out, so inZone[6] stays 0 and the final check allows the lamp at
            // most about one step of light in gear 6.
            if (control_listen.inicia_aceleracion_aguja && gear <= 5 && race.gauge_hit_level == GradeTable.InZone) inZone[gear] += dt;
        }
        Assert.True(Pre_enter_Meta.moto_llego_meta, "the race never reached the line");
        // Without this check a lamp that never lit and a needle that never arrived would agree at
        // zero and pass.
        for (var g = 1; g <= gearsInZone; g++) Assert.True(inZone[g] > 0f, $"the needle never reached the zone in gear {g}");
        for (var g = 1; g <= 6; g++)
            Assert.True(MathF.Abs(lit[g] - inZone[g]) <= engine.Time.FixedDeltaTime + 1e-4f,
                $"gear {g}: lit {lit[g]:0.000} s, in the zone {inZone[g]:0.000} s");
    }

    /// <summary>One short press starts the countdown; the needle falls back and the race's own climb takes it from there.</summary>
    private static void StartCountdown(StripRun run)
    {
        run.Runner.Tap(RaceObjects.Buttons.Gas);
        run.Runner.Step();
    }

    [Fact]
    public void Past_the_zone_without_a_shift_the_lamp_blinks_six_times_a_second_and_never_before_the_zone()
    {
        var run = Strip(autoplay: false);
        var light = Light(run);
        StartCountdown(run);
        var states = new List<(LampState State, bool Glowing)>();
        while (!Pre_enter_Meta.moto_llego_meta && run.Runner.Frames < 3000)
        {
            run.Runner.Step();
            if (control_listen.inicia_aceleracion_aguja) states.Add((light.State, light.Glowing));
        }
        var firstLit = states.FindIndex(s => s.State == LampState.On);
        var firstBlink = states.FindIndex(s => s.State == LampState.Blinking);
        // FindIndex gives -1 for a state that never came, and this condition rejects that for both
        // states.
        Assert.True(firstLit >= 0 && firstBlink > firstLit, $"lit at {firstLit}, blinking at {firstBlink}");
        // Once past, it blinks until the line: on and off by turns, each for a sixth of a second (8 or 9 steps of 20 ms).
        var blinking = states.Skip(firstBlink).ToList();
        Assert.All(blinking, s => Assert.Equal(LampState.Blinking, s.State));
        var runs = new List<int> { 1 };
        for (var i = 1; i < blinking.Count; i++)
            if (blinking[i].Glowing == blinking[i - 1].Glowing) runs[^1]++;
            else runs.Add(1);
        Assert.True(runs.Count > 10, "it stopped blinking");
        // The first and last runs may be cut short by the sampling, so only the whole ones between
        // are measured. A sixth of a second is 8.33 steps, hence 8 or 9.
        Assert.All(runs.Skip(1).SkipLast(1), n => Assert.InRange(n, 8, 9));
    }

    [Fact]
    public void Switched_off_in_the_settings_the_lamp_is_hidden_and_stays_dark_through_a_race()
    {
        var run = Strip(autoplay: true, lightOn: false);
        var light = Light(run);
        var lamp = run.Runner.Engine.Find(ShiftLightNames.Lamp)!;
        var everLit = false;
        while (!Enter_meta.Player_en_meta && run.Runner.Frames < 3000)
        {
            run.Runner.Step();
            // The flag latches, so a single lit or visible frame anywhere in the race fails the
            // test.
            everLit |= light.Glowing || lamp.ActiveInHierarchy;
        }
        Assert.True(Enter_meta.Player_en_meta);
        Assert.False(everLit);
    }
}
