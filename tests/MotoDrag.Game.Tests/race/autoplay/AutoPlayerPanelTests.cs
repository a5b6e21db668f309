/*
 * Lets the autoplayer play complete races on the built drag strips, through hints, result panels
 * and an ad video, until the map scene is active again. A helper builds the runner with the race
 * scene and empty scenes to return to, and the tests then check what the profile store holds.
 */
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.race.autoplay;

/// <summary>The autoplayer on the real drag strips, from the countdown through the result panels back to the map.</summary>
public class AutoPlayerPanelTests
{
    private static HeadlessRunner Strip(IProfileStore store, int scene, IAdService? ads = null)
    {
        // Race flags are static and outlive a runner, so they are cleared before anything else is
        // set up.
        ProcessFlags.ResetAll();
        var services = ScriptedServices.Create();
        services.Ads = ads;
        var runner = new HeadlessRunner(store, services);
        runner.Engine.RegisterScene(scene, SceneTable.Name(scene), s =>
        {
            if (scene == SceneTable.ExtremeRace) DragStripBuilder.BuildExtreme(s);
            else DragStripBuilder.BuildStrip(s, scene);
        });
        // These scenes are empty but must be registered, so that leaving the race has somewhere to
        // go.
        foreach (var n in new[] { SceneTable.Map1, SceneTable.MapLater, SceneTable.Garage })
            runner.Engine.RegisterScene(n, SceneTable.Name(n), _ => { });
        // The direct start is prepared from the store before the scene loads, so the race finds
        // its settings ready.
        RaceEntry.PrepareDirectStart(scene, store);
        runner.Engine.LoadSceneNow(scene);
        runner.BeforeFrame = new AutoPlayer().Drive;
        return runner;
    }

    /// <summary>
    /// Gives -1 while no scene is active, so a wait for the map simply goes on.
    /// </summary>
    private static int SceneOf(HeadlessRunner r) => r.Engine.ActiveScene?.BuildIndex ?? -1;

    [Fact]
    public void A_new_player_on_the_gold_level_is_taught_wins_collects_10000_gold_and_is_back_on_the_map()
    {
        var store = new MemoryProfileStore();
        GlobalKeys.actual_mapa.Set(store, 1);
        GlobalKeys.Level.Set(store, 6);
        var runner = Strip(store, 3);

        Assert.True(runner.StepUntil(() => SceneOf(runner) == SceneTable.Map1, 4000), "never back on the map");
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.Equal(20000, GlobalKeys.Gold_fake_total.Get(store, 0));
        Assert.Equal(7, GlobalKeys.Level.Get(store));
        // Gas, two shift hints and the nitro hint all answered in the first race.
        Assert.Equal(7, GlobalKeys.Tutorial_drag_race_counter.Get(store));
        Assert.Equal(1f, runner.Engine.Time.TimeScale);
    }

    [Fact]
    public void In_the_extreme_race_it_watches_the_video_and_takes_the_cash_twice()
    {
        var store = new MemoryProfileStore();
        GlobalKeys.Tutorial_drag_race_counter.Set(store, 55);
        GlobalKeys.Level.Set(store, 3);
        // The sandbox's own 1.5 s load and 5 s video, timed on the engine's clock: no wall-clock wait.
        using var ads = new SandboxAdService(new Platform.Core.EngineLog { ToStdout = false }, seed: 1);
        var runner = Strip(store, SceneTable.ExtremeRace, ads);
        // The service is made first because the runner takes it in. It is then bound to the
        // runner's engine before any frame runs, since its load and video times count on that
        // clock.
        ads.Bind(runner.Engine);

        Assert.True(runner.StepUntil(() => SceneOf(runner) == SceneTable.Map1, 6000), "never back on the map");
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.True(Enter_meta.total > 0);
        // The reward for the video doubles the payout: a total of 460 would leave 920 in the
        // store.
        Assert.Equal(2 * Enter_meta.total, GlobalKeys.Dinero_fake_total.Get(store));
        // No modal may stay open after the ad, as it would still hold the input on the map.
        Assert.Null(runner.Engine.Input.ModalRoot);
    }
}
