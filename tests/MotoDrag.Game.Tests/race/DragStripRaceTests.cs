/*
 * Runs complete races on the built drag strip scene without a display and checks what ends up in
 * the profile store. Strip resets the process flags, registers and loads the scene, and hands back
 * a runner. One test lets AutoPlayer drive to a win, the other holds gas only briefly and loses.
 * Both step until a bike crosses the line and then compare the result flags with the saved
 * rewards.
 */
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race;

/// <summary>Whole races on the real drag strip scene, headless.</summary>
public class DragStripRaceTests
{
    /// <summary>
    /// Order matters here: static flags are cleared before anything is built, and the scene must be
    /// registered and the store prepared for a direct start before the scene loads. The single step
    /// lets the scene run its first frame.
    /// </summary>
    private static HeadlessRunner Strip(IProfileStore store, int scene = 3)
    {
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(store);
        runner.Engine.RegisterScene(scene, SceneTable.Name(scene), s => DragStripBuilder.BuildStrip(s, scene));
        RaceEntry.PrepareDirectStart(scene, store);
        runner.Engine.LoadSceneNow(scene);
        runner.Step();
        return runner;
    }

    [Fact]
    public void The_autoplayer_wins_on_a_fresh_profile_and_the_store_holds_the_result()
    {
        var store = new MemoryProfileStore();
        var runner = Strip(store);
        var auto = new AutoPlayer();
        runner.BeforeFrame = auto.Drive;

        Assert.True(runner.StepUntil(() => Enter_meta.Player_en_meta, 3000), "no bike reached the finish");
        // Crossing the line only sets the flag. These extra steps give the result time to be
        // decided, paid out and saved.
        runner.Step(100);

        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.True(control_listen.player1_perfect_start);
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(store));
        Assert.Equal(2, GlobalKeys.Level.Get(store));
        Assert.True(Enter_meta.total >= 400, $"paid {Enter_meta.total}");
        Assert.Equal(Enter_meta.total, GlobalKeys.Dinero_fake_total.Get(store));
        var time = control_listen.drag_cronometro;
        Assert.InRange(time, 9f, 15f);
        Assert.Equal(time, GlobalKeys.best_drag_time.Get(store));
        Assert.Equal(1, GlobalKeys.new_drag_time_record.Get(store));
        // The expected points are worked out from the time this race really took, so the check
        // holds for any winning time in the range above.
        Assert.Equal(RaceMath.WinSkillPoints(time), GlobalKeys.Skill_Points.Get(store));
        // The finish alters the time scale, and it must return to 1 by itself.
        Assert.True(runner.StepUntil(() => runner.Engine.Time.TimeScale == 1f, 2000));
    }

    [Fact]
    public void A_player_who_revs_badly_and_never_shifts_loses()
    {
        var store = new MemoryProfileStore();
        GlobalKeys.Tutorial_drag_race_counter.Set(store, 55);
        var runner = Strip(store, 5);
        // Five steps of gas are 0.1 s: enough to start the countdown, far too short to bring the
        // needle up. With no shift afterwards the rival wins, and the loser still gets 50 skill
        // points and 100 cash but stays at level 1.
        runner.Hold(RaceObjects.Buttons.Gas);
        runner.Step(5);
        runner.Release(RaceObjects.Buttons.Gas);

        Assert.True(runner.StepUntil(() => Enter_meta.Player_en_meta, 4000), "no bike reached the finish");
        Assert.Equal(2, Enter_meta.Player1_win);
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(store));
        Assert.Equal(50, GlobalKeys.Skill_Points.Get(store));
        Assert.Equal(1, GlobalKeys.Level.Get(store));
        Assert.Equal(100, GlobalKeys.Dinero_fake_total.Get(store));
    }
}
