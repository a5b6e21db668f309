using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.extras;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.records.slip;

public class TimeSlipTests
{
    /// <summary>Constant acceleration from rest, looked at every 0.02 s: each mark is where d = a t² / 2 says.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(55.5f)]
    [InlineData(140f)]
    public void Marks_are_read_between_the_steps_that_pass_them(float feetPerSecondSquared)
    {
        var column = new SlipColumn();
        const float dt = 0.02f;
        var t = 0f;
        while (!column.Finished && t < 60f)
        {
            var d0 = 0.5f * feetPerSecondSquared * t * t;
            var d1 = 0.5f * feetPerSecondSquared * (t + dt) * (t + dt);
            column.Advance(d0, t, d1, t + dt);
            t += dt;
        }
        Assert.True(column.Finished);
        for (var m = 0; m < SlipMath.MarkFeet.Length; m++)
        {
            var exact = MathF.Sqrt(2f * SlipMath.MarkFeet[m] / feetPerSecondSquared);
            Assert.InRange(column.Times[m], exact - 0.001f, exact + 0.001f);
            // The speed over the step that passed it, within half a step's gain of the true speed there, as the
            // speedometer's display formula shows it (8 feet a strip unit).
            var shown = RaceMath.DragSpeedReadout(feetPerSecondSquared * exact / 8f);
            var slack = RaceMath.DragSpeedReadout(feetPerSecondSquared * dt * 0.7f / 8f) - RaceMath.DragSpeedReadout(0f);
            Assert.InRange(column.Speeds[m], shown - slack, shown + slack);
        }
    }

    [Fact]
    public void One_long_step_passes_several_marks_and_a_step_that_stands_still_passes_none()
    {
        var column = new SlipColumn();
        Assert.False(column.Advance(0f, 0f, 0f, 0.02f));
        Assert.True(column.Advance(0f, 0f, 700f, 1f));
        Assert.Equal(3, column.Reached);
        Assert.Equal(60f / 700f, column.Times[0], 5);
        Assert.Equal(660f / 700f, column.Times[2], 5);
        Assert.False(column.Finished);
        Assert.Equal(0f, column.ElapsedTime);
    }

    /// <summary>A bike at a steady 100 ft/s, looked at every 0.02 s, and a rival at 50 ft/s that stops at 700 ft.</summary>
    private static TimeSlip SteadyRace()
    {
        var slip = new TimeSlip();
        for (var step = 0; step < 1400; step++)
        {
            float t0 = step * 0.02f, t1 = (step + 1) * 0.02f;
            slip.Player.Advance(100f * t0, t0, 100f * t1, t1);
            slip.Rival.Advance(MathF.Min(700f, 50f * t0), t0, MathF.Min(700f, 50f * t1), t1);
        }
        slip.PerfectStart = true;
        slip.LaunchGreenSeconds = 1.42f;
        slip.AddShift(new ShiftMark(1, 2f, 210f, 206f, 1));
        slip.AddShift(new ShiftMark(2, 4f, 190f, 202.6f, 5));
        return slip;
    }

    // The marks of a drag strip's slip, in feet from the start, and the line that prints each; at 100 ft/s a
    // mark's time is its distance over a hundred.
    [Fact]
    public void The_slip_prints_its_marks_and_lines_in_the_drag_strip_order()
    {
        var lines = new SlipLine[SlipPrinter.LineCount];
        SlipPrinter.Fill(SteadyRace(), lines);

        Assert.Equal(new[]
        {
            new SlipLine("60'", "0.600", "1.200"),
            new SlipLine("330'", "3.300", "6.600"),
            new SlipLine("1/8", "6.600", "13.200"),
            // 12.5 and 6.25 strip units a second, as the speedometer shows them.
            new SlipLine("MPH", "123.68", "80.14"),
            new SlipLine("1000'", "10.000", "-"),
            new SlipLine("1/4 ET", "13.200", "-"),
            new SlipLine("MPH", "123.68", "-"),
            new SlipLine("LAUNCH", "PERFECT 1.42s", "-"),
            new SlipLine("SHIFT 1-2", "PERFECT +4\u00b0", "-"),
            new SlipLine("SHIFT 2-3", "TOO LATE -13\u00b0", "-"),
            new SlipLine("SHIFT 3-4", "-", "-"),
            new SlipLine("SHIFT 4-5", "-", "-"),
            new SlipLine("SHIFT 5-6", "-", "-"),
        }, lines);
    }

    // A mark counts in the step that reaches it, once: a step that ends on it passes it, the next one starting
    // there does not, nor does a step that stands still or rolls back across it.
    [Theory]
    [InlineData(50f, 60f, 60f, 1f)]
    [InlineData(59.9f, 70f, 60f, 0.00990099f)]
    [InlineData(60f, 70f, 60f, null)]
    [InlineData(40f, 50f, 60f, null)]
    [InlineData(60f, 60f, 60f, null)]
    [InlineData(70f, 50f, 60f, null)]
    public void A_mark_is_passed_by_the_step_that_reaches_it(float d0, float d1, float mark, float? at)
    {
        var t = SlipMath.Crossing(d0, 0f, d1, 1f, mark);
        if (at is null) Assert.Null(t);
        else Assert.Equal(at.Value, t!.Value, 5);
    }

    // The shift grades by level as the slip prints them; a level the table lacks prints a dash.
    [Theory]
    [InlineData(0, "WRONG")]
    [InlineData(1, "PERFECT")]
    [InlineData(2, "EARLY")]
    [InlineData(3, "LATE")]
    [InlineData(4, "TOO EARLY")]
    [InlineData(5, "TOO LATE")]
    [InlineData(6, "PERFECT")]
    [InlineData(7, "MORE GAS")]
    [InlineData(8, "TOO MUCH")]
    [InlineData(9, "-")]
    [InlineData(-1, "-")]
    public void A_shift_grade_prints_its_name(int grade, string name) => Assert.Equal(name, SlipPrinter.GradeName(grade));

    /// <summary>A slip whose player came home at <paramref name="player"/> s (0: not home) and rival at <paramref name="rival"/>.</summary>
    private static TimeSlip Finished(float player, float rival, int result, float marginFeet = 0f, float previousBest = 0f)
    {
        var slip = new TimeSlip { Result = result, MarginFeet = marginFeet, PreviousBest = previousBest };
        if (player > 0f) slip.Player.Advance(0f, 0f, 1320f, player);
        if (rival > 0f) slip.Rival.Advance(0f, 0f, 1320f, rival);
        return slip;
    }

    public static readonly TheoryData<float, float, int, float, string> Margins = new()
    {
        { 0f, 0f, 0, 0f, "RACE NOT DECIDED" },
        { 11.5f, 12.25f, 1, 42.5f, "WON BY 0.750 s / 42.5 ft" },
        { 12.25f, 11.5f, 2, 40f, "LOST BY 0.750 s / 40.0 ft" },
        // The rival not home yet: only the distance is known.
        { 11.5f, 0f, 1, 96.4f, "WON BY 96.4 ft" },
    };

    [Theory]
    [MemberData(nameof(Margins))]
    public void The_margin_line_says_who_won_and_by_how_much(float player, float rival, int result, float feet, string line) =>
        Assert.Equal(line, SlipPrinter.Margin(Finished(player, rival, result, feet)));

    // A first finished run is a best; after that only a faster one, not an equal one; a run not home never is.
    [Theory]
    [InlineData(11.5f, 0f, true)]
    [InlineData(11.5f, 11.6f, true)]
    [InlineData(11.5f, 11.5f, false)]
    [InlineData(11.5f, 11.4f, false)]
    [InlineData(0f, 0f, false)]
    public void A_personal_best_is_a_finished_run_faster_than_the_best_before(float elapsed, float before, bool best) =>
        Assert.Equal(best, Finished(elapsed, 0f, 1, previousBest: before).PersonalBest);

    // The race's perfect launch needs 1.3 s in the green zone; the slip calls half of that good.
    [Theory]
    [InlineData(true, 0f, "PERFECT")]
    [InlineData(true, 1.3f, "PERFECT")]
    [InlineData(false, 1.29f, "GOOD")]
    [InlineData(false, 0.65f, "GOOD")]
    [InlineData(false, 0.64f, "SLOW")]
    [InlineData(false, 0f, "SLOW")]
    public void The_launch_is_graded_perfect_good_from_0_65_s_in_the_green_and_slow_below(bool perfect, float green, string grade)
    {
        Assert.Equal(grade, SlipPrinter.LaunchGrade(perfect, green));
    }

    [Fact]
    public void A_won_race_prints_its_splits_launch_and_shifts_as_the_race_ran_them()
    {
        var strip = StripRun.Raced(autoplay: false);
        var (runner, recorder) = (strip.Runner, strip.Recorder);
        // The built-in player races but leaves the result panel alone, so the strip stays up until the rival is home.
        var player = new AutoPlayer();
        runner.BeforeFrame = e => { if (!Enter_meta.Player_en_meta) player.Drive(e); };
        var body = runner.Engine.Find("player1")!.GetComponent<Rigidbody>()!;
        var speedAtLine = 0f;
        Assert.True(runner.StepUntil(() =>
        {
            if (!recorder.Slip.Player.Finished) speedAtLine = body.Velocity.Length();
            return recorder.Slip.Player.Finished && recorder.Slip.Rival.Finished;
        }, 4000));

        var slip = recorder.Slip;
        Assert.Equal(1, slip.Result);
        // The quarter-mile line is the race's own stopwatch; the splits before it are read at the nose.
        Assert.Equal(control_listen.drag_cronometro, slip.Player.ElapsedTime);
        for (var m = 1; m < SlipMath.MarkFeet.Length; m++)
        {
            Assert.True(slip.Player.Times[m] > slip.Player.Times[m - 1]);
            Assert.True(slip.Player.Speeds[m] > slip.Player.Speeds[m - 1]);
        }
        // The trap speed is what the speedometer showed at the line.
        Assert.InRange(slip.Player.TrapSpeed, RaceMath.DragSpeedReadout(speedAtLine) * 0.98f, RaceMath.DragSpeedReadout(speedAtLine) * 1.02f);
        Assert.True(slip.PerfectStart);
        var race = runner.Engine.Find("control_listen")!.GetComponent<control_listen>()!;
        Assert.Equal(race.marcha_actual - 1, slip.ShiftCount);
        Assert.InRange(slip.ShiftCount, 3, 5);
        Assert.Equal(control_listen.perfect_hit_counter, slip.Shifts.Take(slip.ShiftCount).Count(s => s.Grade == GradeTable.InZone));
        Assert.Equal(Enumerable.Range(1, slip.ShiftCount), slip.Shifts.Take(slip.ShiftCount).Select(s => s.FromGear));
        // Both home: the margin in seconds is the gap of the two times, and in feet it is positive.
        Assert.Equal(slip.Rival.ElapsedTime - slip.Player.ElapsedTime, slip.MarginSeconds, 4);
        Assert.True(slip.MarginFeet > 0f);
        Assert.True(slip.PersonalBest);
    }

    [Fact]
    public void A_lost_race_without_shifts_prints_dashes_where_nothing_happened()
    {
        var strip = StripRun.Raced(autoplay: false);
        var (runner, recorder) = (strip.Runner, strip.Recorder);
        runner.Hold(RaceObjects.Buttons.Gas);
        runner.Step(5);
        runner.Release(RaceObjects.Buttons.Gas);
        Assert.True(runner.StepUntil(() => Enter_meta.Player_en_meta, 4000));
        runner.Step(5);

        var lines = new SlipLine[SlipPrinter.LineCount];
        SlipPrinter.Fill(recorder.Slip, lines);
        Assert.Equal(2, recorder.Slip.Result);
        Assert.Equal("SLOW 0.00s", lines[7].Player);
        Assert.All(lines.Skip(8), l => Assert.Equal(SlipPrinter.Missing, l.Player));
        Assert.StartsWith("LOST BY", SlipPrinter.Margin(recorder.Slip));
        Assert.NotEqual(SlipPrinter.Missing, lines[5].Rival);
    }

    [Theory]
    [InlineData("moto6", "TIME SLIP - CRIMSON ARROW")]
    [InlineData("moto9", "TIME SLIP - ENVY X")]
    public void The_slip_names_the_ridden_bike(string bike, string title)
    {
        var strip = new StripRun(SceneTable.FirstDragStrip, s =>
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(s, control_listen.TutorialFinished);
            GlobalKeys.moto_selected.Set(s, bike);
        }, directStart: true);
        strip.Runner.Step(3);
        var control = strip.Runner.Engine.Find(SlipNames.Control)!.GetComponent<SlipPanelControl>()!;
        control.Open();
        Assert.Equal(title, control.View!.Title.Text);
    }
}
