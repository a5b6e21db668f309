/*
 * Drives the garage's test run headless by tapping its buttons, and checks that it leaves the
 * career as it was. Career builds a store and opens the garage, Choose opens the chooser there,
 * and Ride presses go and lets an AutoPlayer ride to the result panel, so they are called in that
 * order. Comparing store snapshots from before and after shows whether anything leaked into the
 * career. The last tests need no engine: they check how TestRunResult words a change and how it
 * reads and writes its text.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.ghost;
using MotoDrag.Game.records.history;
using MotoDrag.Game.state;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.testrun;

/// <summary>
/// The test names state the rules; the helpers below throw or assert at once when a step fails, so
/// a broken run stops where it went wrong.
/// </summary>
public class TestRunTests
{
    /// <summary>A career as after some races: two bikes owned, the first one upgraded, a rival already tuned.</summary>
    private static HeadlessRunner Career(int seed = 1)
    {
        var store = new MemoryProfileStore();
        GlobalKeys.Open_Game_first_time.Set(store, 1);
        GlobalKeys.Tutorial_drag_race_counter.Set(store, control_listen.TutorialFinished);
        GlobalKeys.Tutorial_Garage_Next.Set(store, 20);
        GlobalKeys.Ajuste_Player2.Set(store, 71f);
        GlobalKeys.gasolina_actual.Set(store, 4);
        GlobalKeys.Dinero_fake_total.Set(store, 900);
        BikeKeys.purchased.Set(store, "moto1", "yes");
        BikeKeys.purchased.Set(store, "moto3", "yes");
        // The selected bike is the second one owned, so a chooser that merely started at the first
        // bike would be noticed.
        GlobalKeys.moto_selected.Set(store, "moto3");
        // These flags belong to the process, not to the store, so values left by an earlier test
        // would otherwise reach this one.
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(store, seed: seed);
        GameScenes.Register(runner.Engine);
        runner.Engine.LoadSceneNow(SceneTable.Garage);
        // Lets the loaded garage run two frames before a test taps anything or takes a snapshot,
        // so what the garage writes on opening counts as part of the career before the test run.
        runner.Step(2);
        return runner;
    }

    /// <summary>
    /// A missing object and an object without the component both end in the same exception, which
    /// names the object, instead of a null reference further on.
    /// </summary>
    private static T Find<T>(HeadlessRunner runner, string name) where T : class =>
        runner.Engine.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Gives -1 when no scene is active, which matches none of the scene numbers compared here.
    /// </summary>
    private static int Scene(HeadlessRunner runner) => runner.Engine.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Opens the chooser from the garage, moves on <paramref name="strips"/> strips and <paramref name="bikes"/> bikes, and goes.</summary>
    private static TestRunChooser Choose(HeadlessRunner runner, int strips = 0, int bikes = 0)
    {
        // The garage must be the active scene, as the open button is looked for there. Nothing has
        // been written to the scratch store by the test itself; the chooser alone decides what
        // follows.
        runner.Tap(TestRunNames.Open);
        var chooser = Find<TestRunChooser>(runner, TestRunNames.ChooserControl);
        Assert.True(chooser.IsOpen);
        for (var i = 0; i < strips; i++) runner.Tap(TestRunNames.StripNext);
        for (var i = 0; i < bikes; i++) runner.Tap(TestRunNames.BikeNext);
        return chooser;
    }

    /// <summary>The built-in player rides the strip until the result panel is up.</summary>
    private static TestRunControl Ride(HeadlessRunner runner)
    {
        // Needs a chooser or result panel whose go button is up. The step after the tap lets the
        // scene change happen before the scene number is read.
        runner.Tap(TestRunNames.Go);
        runner.Step();
        Assert.True(SceneTable.IsDragStrip(Scene(runner)), $"scene {Scene(runner)} is no strip");
        var control = Find<TestRunControl>(runner, TestRunNames.Control);
        var player = new AutoPlayer();
        // Hooked in only once the strip is loaded, so the player never drives the garage. The
        // limit of 3000 frames turns a race that does not end into a failed assertion rather than
        // a hang.
        runner.BeforeFrame = player.Drive;
        Assert.True(runner.StepUntil(() => control.Shown, 3000), "the result panel never came");
        // Unhooked so that the player gives no more input while the test presses the panel's
        // buttons.
        runner.BeforeFrame = null;
        return control;
    }

    [Fact]
    public void A_test_run_and_a_second_one_leave_every_career_key_as_it_was_and_the_second_shows_the_change_against_the_first()
    {
        var runner = Career();
        var engine = runner.Engine;
        // Stands for a won career race. It is static and lies outside the store, so the snapshot
        // cannot cover it and it is checked by itself at the end.
        Enter_meta.Player1_win = 1;
        var before = engine.Store.Snapshot();
        var chooser = Choose(runner, strips: 1);
        // The garage's bike on show (the ridden one) comes first; the strip moved from the city to the desert.
        Assert.Equal("moto3", chooser.Bike);
        // One strip on from the first, scene 3, is scene 4.
        Assert.Equal(SceneTable.Name(4), chooser.Strip);
        var first = Ride(runner);
        Assert.Equal(4, Scene(runner));
        Assert.False(engine.Find(RaceObjects.Bikes.Rival)!.ActiveInHierarchy);
        Assert.Equal("First test run of this bike", first.Change);
        // Last runs are kept in the record book by bike, not in the profile store, so they outlive
        // the test run without touching the snapshot. This one is read now because the second run
        // replaces it.
        var firstRun = TestRunResult.Parse(engine.Services.Records.Item(TestRunNames.LastRunItem("moto3")));
        Assert.NotNull(firstRun);

        // The panel stays until a button is pressed.
        runner.Step(300);
        Assert.True(engine.Find(TestRunNames.ResultPanel)!.ActiveInHierarchy);
        Assert.Equal(4, Scene(runner));

        runner.Tap(TestRunNames.Again);
        runner.Step();
        var second = Ride(runner);
        var secondRun = TestRunResult.Parse(engine.Services.Records.Item(TestRunNames.LastRunItem("moto3")))!;
        // The newer run comes first and the one it is measured against second; swapped, the signs
        // would turn round.
        Assert.Equal(TestRunResult.Change(secondRun, firstRun), second.Change);
        Assert.EndsWith("since the last run", second.Change);

        runner.Tap(TestRunNames.Back);
        runner.Step(2);
        Assert.Equal(SceneTable.Garage, Scene(runner));
        // The store must have left its scratch state before the snapshots are compared, otherwise
        // the comparison would be made against the test run's values.
        Assert.False(engine.Store.InScratch);
        Assert.Equal(before, engine.Store.Snapshot());
        // What the career's next race reads is what the last career race left, and it joined no career record.
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.Empty(RunHistory.Read(engine.Services.Records, engine.Log));
        Assert.Null(engine.Services.Records.Item(GhostRun.ItemName(SceneTable.Name(4))));
        // A ghost was saved, but under a name that includes the bike. The name with the strip
        // alone, checked above, stays free.
        Assert.NotNull(GhostRun.Parse(engine.Services.Records.Item(GhostRun.ItemName(SceneTable.Name(4), "moto3"))));
    }

    [Fact]
    public void The_chooser_offers_only_owned_bikes_and_cancel_goes_nowhere()
    {
        var runner = Career();
        // From moto3 one tap wraps round to moto1, and the next goes straight to moto3 again:
        // moto2 is not owned and is passed over.
        var chooser = Choose(runner, bikes: 1);
        Assert.Equal("moto1", chooser.Bike);
        // Named as the garage names it.
        Assert.Equal("ALLEY CAT", chooser.BikeText!.Text);
        runner.Tap(TestRunNames.BikeNext);
        Assert.Equal("moto3", chooser.Bike);
        Assert.Equal("NIGHT RIDER", chooser.BikeText!.Text);
        runner.Tap(TestRunNames.Cancel);
        runner.Step(2);
        Assert.False(chooser.IsOpen);
        Assert.Equal(SceneTable.Garage, Scene(runner));
        Assert.False(runner.Engine.Store.InScratch);
        // An open chooser takes the input for itself; were it still the modal root after cancel,
        // the garage's own buttons would stay blocked.
        Assert.Null(runner.Engine.Input.ModalRoot);
    }

    [Fact]
    public void Leaving_a_test_run_from_the_pause_panel_ends_it_and_the_next_strip_race_is_a_career_race_again()
    {
        var runner = Career();
        var engine = runner.Engine;
        var before = engine.Store.Snapshot();
        Choose(runner);
        runner.Tap(TestRunNames.Go);
        // The bike is set going before the pause, so the run is left in mid-race and not at the
        // start line.
        runner.Step(5);
        runner.Tap(RaceObjects.Buttons.Gas);
        runner.Step(30);
        runner.Tap(RaceObjects.Buttons.Pause);
        runner.Tap(RaceObjects.Buttons.ExitRace);
        // Either map will do, as the exit leads to the one that suits the career's progress.
        Assert.True(runner.StepUntil(() => Scene(runner) is SceneTable.Map1 or SceneTable.MapLater, 300), "the race never left");
        Assert.False(engine.Store.InScratch);
        Assert.Equal(before, engine.Store.Snapshot());

        // Loads the strip without the chooser. A test run flag still set would show here as a test
        // run control in the scene or a missing rival.
        engine.LoadSceneNow(3);
        runner.Step();
        Assert.Null(engine.Find(TestRunNames.Control));
        Assert.True(engine.Find(RaceObjects.Bikes.Rival)!.ActiveInHierarchy);
    }

    /// <summary>
    /// Time, speed, the last run's time and speed, then the text. In the second row 12.300 - 12.382
    /// gives a minus and 0.082 s, and 113.1 - 110.0 gives +3.1 mph. No difference counts as plus.
    /// </summary>
    public static TheoryData<float, float, float?, float?, string> Changes => new()
    {
        { 12.300f, 110.0f, null, null, "First test run of this bike" },
        { 12.300f, 113.1f, 12.382f, 110.0f, "\u22120.082 s, +3.1 mph since the last run" },
        { 12.450f, 109.5f, 12.382f, 110.0f, "+0.068 s, \u22120.5 mph since the last run" },
        { 12.382f, 110.0f, 12.382f, 110.0f, "+0.000 s, +0.0 mph since the last run" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_change_is_signed_with_a_true_minus_for_a_faster_or_slower_figure(float et, float mph, float? lastEt, float? lastMph, string expected)
    {
        // A last run exists only when both its figures are given; one null makes the whole run
        // null.
        var last = lastEt is float e && lastMph is float m ? new TestRunResult(e, m, "desert") : null;
        Assert.Equal(expected, TestRunResult.Change(new TestRunResult(et, mph, "desert"), last));
    }

    /// <summary>
    /// Nothing stored, empty text, a field too few, a time that is no number, NaN, which does parse
    /// as a float, and a negative time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("12.3;110")]
    [InlineData("abc;110;desert")]
    [InlineData("NaN;110;desert")]
    [InlineData("-1;110;desert")]
    public void A_missing_or_damaged_last_run_reads_as_none(string? text) => Assert.Null(TestRunResult.Parse(text));

    [Fact]
    public void A_last_run_reads_back_as_written()
    {
        // The figures have more digits than the panel shows, so writing them rounded as shown
        // would fail here. The name with a space must survive too.
        var run = new TestRunResult(12.0123f, 112.456f, "neon downtown");
        Assert.Equal(run, TestRunResult.Parse(run.ToText()));
    }
}
