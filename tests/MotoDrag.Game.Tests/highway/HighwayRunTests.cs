using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.highway;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.highway;

/// <summary>A highway track from the game's own builder, run headless with the built-in player or a scripted one.</summary>
public sealed class HighwayRun
{
    public HeadlessRunner Runner { get; }
    public Engine Engine => Runner.Engine;
    public IProfileStore Store => Engine.Store;
    public control_listen Race { get; }

    /// <param name="built">Runs once the scene is built and awake, before its first frame.</param>
    public HighwayRun(int scene = 11, int seed = 1, Action<IProfileStore>? store = null, bool autoplay = true, Action<Engine>? built = null)
    {
        ProcessFlags.ResetAll();
        var s = new MemoryProfileStore();
        // As after the first run: the ordinary countdown, the map initialised, the traffic period at 145 %.
        GlobalKeys.Tutorial_drag_race_counter.Set(s, 55);
        GlobalKeys.Open_Game_first_time.Set(s, 1);
        GlobalKeys.Traffic_car_creation_timer.Set(s, 145);
        store?.Invoke(s);
        Runner = new HeadlessRunner(s, seed: seed);
        GameScenes.Register(Engine);
        Engine.LoadSceneNow(scene);
        built?.Invoke(Engine);
        Race = Engine.Find("control_listen")!.GetComponent<control_listen>()!;
        if (autoplay) Runner.BeforeFrame = new AutoPlayer().Drive;
        Runner.Step();
    }

    /// <summary>
    /// A race has three endings: a crash, reaching the finish, or running out of time.
    /// </summary>
    public bool Over => player_crash.player1_crash || Enter_meta.Player_en_meta || control_listen.time_out;

    /// <summary>
    /// Returns false when the frame limit passes first, so callers assert the result. At 0.02 s a
    /// frame, 6000 frames are two minutes of normal-speed racing.
    /// </summary>
    public bool RunUntilOver(int maxFrames = 6000) => Runner.StepUntil(() => Over, maxFrames);

    /// <summary>A finger on the gas for the countdown, then hands off: the bike rides straight in its lane.</summary>
    public void LaunchAndRideStraight()
    {
        Runner.Hold(RaceObjects.Buttons.Gas);
        Runner.Step();
        Runner.Release(RaceObjects.Buttons.Gas);
        Runner.StepUntil(() => control_listen.inicia_aceleracion_aguja, 1000);
    }

    public float BikeX => Race.player1!.Transform.Position.X;
}

public class HighwayRunTests
{
    [Theory]
    [InlineData(11, "infinity_track_new_v4")]
    [InlineData(12, "infinity_track_new_winter_v1")]
    [InlineData(13, "infinity_track_new_under_bridge_v1")]
    public void Each_track_runs_in_highway_mode_with_its_read_outs_and_without_the_drag_buttons(int scene, string name)
    {
        var run = new HighwayRun(scene, autoplay: false);
        Assert.Equal(name, run.Engine.ActiveScene!.Name);
        Assert.True(run.Race.run_gyro);
        Assert.Equal("80.66 s", run.Race.cronometro_Text!.Text);
        Assert.True(run.Engine.Find("distancia_Text")!.ActiveInHierarchy);
        Assert.True(run.Engine.Find(RaceObjects.Buttons.Brake)!.ActiveInHierarchy);
        Assert.False(run.Engine.Find(RaceObjects.Buttons.Nitro)!.ActiveInHierarchy);
        Assert.False(run.Engine.Find("infity_track_meta_final")!.ActiveSelf);
    }

    [Fact]
    public void The_built_in_player_rides_two_miles_through_traffic_to_the_finish_and_is_paid()
    {
        // Seed 1's traffic boxes the built-in player in since every car is re-timed as the game's rule has it.
        var run = new HighwayRun(seed: 2);
        Assert.True(run.RunUntilOver());
        Assert.False(player_crash.player1_crash);
        Assert.False(control_listen.time_out);
        Assert.Equal(1, Enter_meta.Player1_win);
        Assert.True(run.Race.distancia_recorrida > 2f);
        Assert.Equal(9, GlobalKeys.gasolina_actual.Get(run.Store, 10));
        Assert.Equal(0, GlobalKeys.lose_count_DDA_infinity_track.Get(run.Store, 0));
        // The pool carried all the traffic.
        Assert.DoesNotContain(run.Runner.Log.Recent, l => l.Contains("pool ran dry"));
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(12, 10)]
    [InlineData(13, 30)]
    public void Dense_traffic_rides_on_the_copies_made_at_scene_start(int scene, int density)
    {
        var run = new HighwayRun(scene, seed: 1, store: s => GlobalKeys.Traffic_car_creation_timer.Set(s, density));
        var roots = run.Engine.ActiveScene!.Roots.Count;
        run.RunUntilOver();
        Assert.DoesNotContain(run.Runner.Log.Recent, l => l.Contains("pool ran dry"));
        // No car copied or destroyed while the race ran.
        Assert.Equal(roots, run.Engine.ActiveScene!.Roots.Count);
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(12, 10)]
    [InlineData(13, 10)]
    [InlineData(11, 145)]
    [InlineData(12, 145)]
    [InlineData(13, 145)]
    public void A_seeded_run_ends_the_same_whatever_the_size_of_the_car_pool(int scene, int density)
    {
        // Sized for 145 % the pool holds 16 copies of each template and dense traffic drains it; sized for 10 %, 160.
        Assert.Equal(Outcome(scene, density, poolSizedFor: 145), Outcome(scene, density, poolSizedFor: 10));
    }

    /// <summary>The pool is made for one density at build time; the traffic then runs at another, read from its first period on.</summary>
    private static string Outcome(int scene, int density, int poolSizedFor)
    {
        var run = new HighwayRun(scene, seed: 1, store: s => GlobalKeys.Traffic_car_creation_timer.Set(s, poolSizedFor),
            built: e => GlobalKeys.Traffic_car_creation_timer.Set(e.Store, density));
        run.RunUntilOver();
        run.Runner.Step(300);
        var store = run.Store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal);
        return $"win {Enter_meta.Player1_win} crash {player_crash.player1_crash} at {run.Race.distancia_recorrida:R} "
            + $"after {run.Race.reloj_tiempo:R} s; " + string.Join("; ", store.Select(kv => $"{kv.Key}={kv.Value}"));
    }

    /// <summary>
    /// The seed is chosen so that a car stands in the bike's lane before the time is up. The crash
    /// must then leave no win, count one loss and show the crash objects.
    /// </summary>
    [Fact]
    public void A_bike_that_never_steers_meets_the_traffic_crashes_and_gets_the_exit_panel()
    {
        var run = new HighwayRun(seed: 2, autoplay: false);
        run.LaunchAndRideStraight();
        Assert.True(run.RunUntilOver());
        Assert.True(player_crash.player1_crash);
        Assert.Equal(0, Enter_meta.Player1_win);
        Assert.True(run.Engine.Find("broken_glass")!.ActiveSelf);
        Assert.True(run.Engine.Find("camera7_after_crash")!.ActiveSelf);
        // 1.5 s of game time in the crash's slow motion, then the exit panel.
        Assert.True(run.Runner.StepUntil(() => run.Race.Exit_Crash_Panel!.ActiveSelf, 3000));
        Assert.True(run.Engine.Find("piloto_for_crash")!.ActiveSelf);
        Assert.Equal(0.3f, run.Engine.Time.TimeScale);
        Assert.Equal(1, GlobalKeys.lose_count_DDA_infinity_track.Get(run.Store, 0));
        // No more traffic, and the road stops leaping.
        var cars = Cars(run);
        // Two hundred frames with an unchanged count show that no new cars appear after the crash.
        run.Runner.Step(200);
        Assert.Equal(cars, Cars(run));
    }

    private static int Cars(HighwayRun run)
    {
        var n = 0;
        // Counts active root objects with the right-hand car tag, so cars that are switched off in
        // the pool are left out.
        foreach (var o in run.Engine.ActiveScene!.Roots)
            if (o.Tag == HighwayObjects.CarRightTag && o.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void A_picked_up_strip_jumps_in_the_same_frame_the_race_starts_the_boost()
    {
        var run = new HighwayRun(autoplay: false);
        run.LaunchAndRideStraight();
        var strip = run.Engine.Find("nitro_street_2")!;
        // Put the strip under the bike (its holder turns local x across the road) and let the bike touch it.
        var holder = strip.Parent!;
        // The bike rides towards lower x, so 0.3 less puts the strip just ahead of it. Subtracting
        // the holder's own offset makes the strip, not its parent, land on that spot.
        holder.Parent!.Transform.LocalPosition = new Vector3(run.BikeX - holder.Transform.LocalPosition.X - 0.3f, HighwayLayout.RoadY, 0);
        var p = strip.Transform.LocalPosition;
        // The holder is scaled by 0.6 across the road, so the distance to the player's lane is
        // divided by 0.6 to get a local x.
        p.X = (HighwayLayout.PlayerLaneZ - holder.Transform.LocalPosition.Z) / 0.6f;
        strip.Transform.LocalPosition = p;
        var before = p.X;
        Assert.True(run.Runner.StepUntil(() => run.Race.inicia_cuentaregresiva5, 50));
        Assert.Equal(3f, run.Race.tiempo5, 1);
        // The flag is already down when the boost starts, because the race has used it up. The
        // strip must have seen it in that same frame, or it would not have jumped.
        Assert.False(control_listen.infinite_track_nitro_effect_active);
        Assert.NotEqual(before, strip.Transform.LocalPosition.X);
        Assert.InRange(strip.Transform.LocalPosition.X, -6.19f, -2.5f);
    }

    [Fact]
    public void The_road_keeps_leaping_ahead_of_the_bike()
    {
        var run = new HighwayRun(seed: 3);
        run.Runner.Step(1500);
        var x = run.BikeX;
        var ahead = 0;
        // Lower x is ahead. Segments may trail the bike by at most 11 units and lead it by at most
        // 42, and at least four must lie in front, so no gap opens under the bike after 1500
        // frames.
        for (var k = 0; k < HighwayLayout.Segments; k++)
        {
            var sx = run.Engine.Find("track_segment_" + k)!.Transform.Position.X;
            if (sx < x) ahead++;
            Assert.InRange(sx, x - 42f, x + 11f);
        }
        Assert.True(ahead >= 4);
    }

    [Fact]
    public void Running_out_of_time_is_a_loss_with_no_result_and_no_crash_counted()
    {
        var run = new HighwayRun(autoplay: false);
        run.LaunchAndRideStraight();
        // Ten frames cover 0.2 s, more than the 0.05 s left on the clock.
        run.Race.cronometro_regresivo = 0.05f;
        run.Runner.Step(10);
        Assert.True(control_listen.time_out);
        Assert.Equal("Time out!", run.Race.Texto_Win_lose!.Text);
        Assert.Equal(0, Enter_meta.Player1_win);
        Assert.Equal(Vector3.Zero, run.Race.player1_rig!.Velocity);
        run.Runner.Step(100);
        Assert.Equal(0, GlobalKeys.lose_count_DDA_infinity_track.Get(run.Store, 0));
        // The fallback differs from the seeded 145, so this shows that the stored period is still
        // there and unchanged after a time-out.
        Assert.Equal(145, GlobalKeys.Traffic_car_creation_timer.Get(run.Store, 100));
    }
}
