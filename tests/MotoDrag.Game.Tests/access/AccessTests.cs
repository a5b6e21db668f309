/*
 * Lets the built-in player ride whole strips with the accessibility helps switched through an
 * in-memory settings store, and checks what the race then shows. Each race test hands StripRun a
 * callback that installs the store among the services, looks up the scene's objects, then steps
 * the runner frame by frame until the static finish flag is set or the frame cap is reached. What
 * appears only for some frames is gathered during that loop and judged after it. The mapping from
 * grade to shape is checked directly, without a race.
 */
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.access;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.access;

public class AccessTests
{
    /// <summary>A whole race by the built-in player, the two helps set as given (left out: as a fresh settings file has them).</summary>
    private static StripRun Race(bool? marks, bool? captions) => StripRun.Raced(services: s =>
    {
        var settings = new MemoryPlayerSettings(new Dictionary<string, Key[]>());
        // Null writes nothing, so those cases exercise the default of an unset help rather than an
        // explicit off.
        if (marks is bool m) settings.SetOn(AccessNames.ColourBlindMarks, m);
        if (captions is bool c) settings.SetOn(AccessNames.Captions, c);
        s.PlayerSettings = settings;
    });

    [Theory]
    [InlineData(true)]
    [InlineData(null)]
    public void Captions_name_the_countdown_and_the_nitro_as_they_sound_and_are_off_until_turned_on(bool? on)
    {
        var run = Race(marks: null, captions: on);
        var captions = run.Runner.Engine.Find(AccessNames.Caption + "_control")!.GetComponent<SoundCaptions>()!;
        var seen = new HashSet<string>();
        // The frame cap ends the loop if the player never reaches the finish.
        while (!Enter_meta.Player_en_meta && run.Runner.Frames < 3000)
        {
            run.Runner.Step();
            if (captions.Shown.Length > 0) seen.Add(captions.Shown);
        }
        // Tells a finished race from one stopped by the cap, which could otherwise pass the empty
        // case without having sounded everything.
        Assert.True(Enter_meta.Player_en_meta);
        // The expected set comes first: other captions may appear too, but these three must.
        if (on == true) Assert.Superset(new HashSet<string> { "[countdown beep]", "[GO!]", "[nitro hiss]" }, seen);
        else Assert.Empty(seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(null)]
    public void With_the_marks_each_announced_shift_grade_gets_its_icon_and_the_zone_its_edge_ticks(bool? on)
    {
        var run = Race(marks: on, captions: null);
        var engine = run.Runner.Engine;
        var marks = engine.Find(AccessNames.Control)!.GetComponent<GradeMarks>()!;
        var race = engine.Find(control_listen.ObjectName)!.GetComponent<control_listen>()!;
        var ticks = engine.Find(AccessNames.ZoneTicks)!;
        var icon = engine.Find(AccessNames.GradeIcon)!;
        var shapes = new HashSet<GradeShape>();
        while (!Enter_meta.Player_en_meta && run.Runner.Frames < 3000)
        {
            run.Runner.Step();
            Assert.Equal(on == true, ticks.ActiveSelf);
            // Compared on every frame, so an icon that outlasts its shape, or comes up without
            // one, fails at once.
            Assert.Equal(marks.Shape != GradeShape.None, icon.ActiveSelf);
            if (marks.Shape == GradeShape.None) continue;
            // Read after the same step, so the shape must fit the grade the race holds now, not an
            // earlier one.
            Assert.Equal(GradeMarks.ShapeOf(race.gauge_hit_level), marks.Shape);
            shapes.Add(marks.Shape);
        }
        // The built-in player is coached to a perfect rev and shifts perfectly.
        if (on == true) Assert.Contains(GradeShape.Check, shapes);
        else Assert.Empty(shapes);
    }

    /// <summary>
    /// Shape carries direction, not severity: Early and TooEarly share one, and too little gas in
    /// coaching counts as early.
    /// </summary>
    [Theory]
    [InlineData(GradeTable.NotGraded, GradeShape.None)]
    [InlineData(GradeTable.InZone, GradeShape.Check)]
    [InlineData(GradeTable.Early, GradeShape.Early)]
    [InlineData(GradeTable.Late, GradeShape.Late)]
    [InlineData(GradeTable.TooEarly, GradeShape.Early)]
    [InlineData(GradeTable.TooLate, GradeShape.Late)]
    [InlineData(GradeTable.CoachPerfect, GradeShape.Check)]
    [InlineData(GradeTable.CoachMoreGas, GradeShape.Early)]
    [InlineData(GradeTable.CoachTooMuchGas, GradeShape.Late)]
    public void Every_grade_that_is_shown_in_colour_also_has_a_shape(int level, GradeShape shape) =>
        Assert.Equal(shape, GradeMarks.ShapeOf(level));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reduced_motion_keeps_the_cameras_from_zooming_after_a_perfect_shift_and_the_screen_from_cracking(bool reduced)
    {
        var run = StripRun.Raced(services: s =>
        {
            var settings = new MemoryPlayerSettings(new Dictionary<string, Key[]>());
            settings.SetOn(AccessNames.ReducedMotion, reduced);
            s.PlayerSettings = settings;
        });
        var engine = run.Runner.Engine;
        var race = engine.Find(control_listen.ObjectName)!.GetComponent<control_listen>()!;
        var zoomed = false;
        while (!Enter_meta.Player_en_meta && run.Runner.Frames < 3000)
        {
            run.Runner.Step();
            // Accumulated over the frames, since a look after the finish could miss a zoom that
            // had already ended.
            zoomed |= race.incia_acercamiento_all_camaras;
        }
        Assert.Equal(!reduced, zoomed);
        // The crash puts the cracked glass up in a physics step; by the end of that frame it is gone again.
        var glass = engine.Find(RaceObjects.Panels.CrackedGlass)!;
        glass.SetActive(true);
        run.Runner.Step();
        // The unreduced case shows that an ordinary step leaves the glass up, so its vanishing
        // comes from the setting.
        Assert.Equal(!reduced, glass.ActiveSelf);
    }
}
