/*
 * Runs GameHost over a headless backend and checks its frame loop: faults, quitting, the closing
 * save and the bench figures. Host builds an engine with a one-object scene, and the tests steer
 * the run through BeforeFrame, which gets the frame number counted from 0, and through MaxFrames.
 * Small components and a store that logs its saves record what happened and in which order. For
 * the bench tests, Measure comes before Run and the results are read afterwards.
 */
using System.Text.Json;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Backend;

public class GameHostTests
{
    /// <summary>Writes the frame number to the store each frame.</summary>
    private sealed class Counter : Component
    {
        /// <summary>
        /// Leaves a trace in the store of the last frame whose components really ran.
        /// </summary>
        public override void Update() => Engine.Store.SetInt("frame", (int)Engine.Time.FrameCount);
    }

    private static (GameHost Host, Engine Engine, EngineLog Log, MemoryProfileStore Store) Host()
    {
        var store = new MemoryProfileStore();
        var log = new EngineLog { ToStdout = false };
        var engine = new Engine(store, log, new GameRandom(1), ScriptedServices.Create());
        engine.RegisterScene(1, "test", s => s.CreateObject("o").AddComponent(new Counter()));
        engine.LoadSceneNow(1);
        return (new GameHost(engine, new HeadlessBackend()), engine, log, store);
    }

    [Fact]
    public void A_frame_whose_work_throws_outside_any_component_is_logged_and_counted_and_the_next_frame_runs()
    {
        var (host, engine, log, store) = Host();
        var seen = new List<long>();
        // Throws outside any component, so only the host itself can catch it.
        host.BeforeFrame = (frame, _) =>
        {
            seen.Add(frame);
            if (frame == 1) throw new InvalidOperationException("broken script");
        };
        host.MaxFrames = 4;
        host.Run();

        Assert.Equal(new long[] { 0, 1, 2, 3 }, seen);
        Assert.Equal(1, host.Faults);
        Assert.Contains(log.Recent, l => l == "Frame 1 failed: InvalidOperationException: broken script");
        // Four host frames but three engine frames: the throw in frame 1 came before the engine's
        // own work, which was skipped. The host's count goes on regardless.
        Assert.Equal(3, engine.Time.FrameCount);
        Assert.Equal(3, store.GetInt("frame", 0));
    }

    [Fact]
    public void A_quit_ends_the_run_after_that_frame()
    {
        var (host, engine, _, _) = Host();
        host.BeforeFrame = (frame, e) => { if (frame == 2) e.Quit(); };
        host.Run();
        // Frame 2 is still finished, so frames 0, 1 and 2 have run.
        Assert.Equal(3, host.FramesRun);
        Assert.True(engine.QuitRequested);
    }

    /// <summary>Saves on leaving, as the garage does, and counts what it was called for.</summary>
    private sealed class SavesOnLeaving : Component
    {
        public int Updates, Teardowns;
        public override void Update() => Updates++;
        public override void OnDestroy()
        {
            Teardowns++;
            Engine.Store.SetInt("left", Teardowns);
        }
    }

    /// <summary>Remembers what was written when each save came.</summary>
    private sealed class SaveLog : MemoryProfileStore
    {
        public readonly List<int> LeftAtSave = new();
        /// <summary>
        /// Notes the value of "left" at the moment of saving: 0 for a save before the teardown, 1
        /// for one after it.
        /// </summary>
        public override void Flush() => LeftAtSave.Add(GetInt("left", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_a_run_ends_the_scene_is_torn_down_once_before_the_last_save(bool quitButton)
    {
        var store = new SaveLog();
        var engine = new Engine(store, new EngineLog { ToStdout = false }, new GameRandom(1), ScriptedServices.Create());
        var leaving = new SavesOnLeaving();
        engine.RegisterScene(1, "test", s => s.CreateObject("o").AddComponent(leaving));
        engine.LoadSceneNow(1);
        // Both ways run five frames, 0 to 4, so the same number of updates is expected below.
        var host = new GameHost(engine, new HeadlessBackend()) { MaxFrames = quitButton ? null : 5 };
        if (quitButton) host.BeforeFrame = (frame, e) => { if (frame == 4) e.Quit(); };
        host.Run();

        Assert.Equal(1, leaving.Teardowns);
        // The last save must hold what the teardown wrote, or a change made on leaving would be
        // lost. The third from last is still from before it.
        Assert.Equal(1, store.LeftAtSave[^1]);
        Assert.Equal(0, store.LeftAtSave[^3]);

        // Frames after it (a notice of an unsaved change) run none of the scene's components, and load nothing.
        engine.LoadScene(1);
        host.RunFrame();
        // Ending a second time must not tear the scene down again; the counts below stay at 5 and
        // 1.
        host.End();
        Assert.Equal(5, leaving.Updates);
        Assert.Equal(1, leaving.Teardowns);
        Assert.Equal("test", engine.ActiveScene?.Name);
    }

    [Fact]
    public void The_bench_line_leaves_out_the_first_second_and_gives_work_and_triangles()
    {
        var (host, _, _, _) = Host();
        host.MaxFrames = 120;
        host.Measure();
        host.Run();
        using var doc = JsonDocument.Parse(host.BenchJson("test"));
        var root = doc.RootElement;
        // The first second is 50 frames of 20 ms, so 70 of the 120 are left.
        Assert.Equal(70, root.GetProperty("frames").GetInt32());
        foreach (var field in new[] { "meshes", "triangles", "mean_ms", "median_ms", "p99_ms", "work_median_ms", "work_p99_ms", "fps", "alloc_bytes_per_frame" })
            Assert.True(root.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number, field);
        // Work is a part of the whole frame time, so its median cannot be the larger one.
        Assert.True(root.GetProperty("work_median_ms").GetDouble() <= root.GetProperty("median_ms").GetDouble());
    }

    [Fact]
    public void A_scene_switch_is_counted_apart_so_its_build_does_not_show_as_the_steady_frames_allocation()
    {
        var (host, engine, _, _) = Host();
        var built = new List<byte[]>();
        engine.RegisterScene(2, "heavy", s =>
        {
            // One mebibyte, kept in a list so that it is really allocated; it stands for a costly
            // scene build.
            built.Add(new byte[1 << 20]);
            s.CreateObject("o");
        });
        // Frame 80 lies after the 50 warm-up frames, so the switch falls within the measured part.
        host.BeforeFrame = (frame, e) => { if (frame == 80) e.LoadScene(2); };
        host.MaxFrames = 120;
        host.Measure();
        host.Run();
        using var doc = JsonDocument.Parse(host.BenchJson("test"));
        var root = doc.RootElement;
        // The loading frame and the new scene's first.
        Assert.Equal(2, root.GetProperty("switch_frames").GetInt32());
        // Spread over the 70 measured frames, the mebibyte alone is about 14980 bytes a frame. The
        // overall mean must show it and the steady one must not.
        Assert.True(root.GetProperty("alloc_bytes_per_frame").GetDouble() > (1 << 20) / 70.0);
        Assert.True(root.GetProperty("steady_alloc_bytes_per_frame").GetDouble() < 1000);
        Assert.True(root.GetProperty("switch_max_ms").GetDouble() > 0);

        // The frames listing has every frame, warm-up included, and marks the same two.
        var listing = new StringWriter();
        host.WriteBenchFrames(listing);
        var lines = listing.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One heading line and 120 frames.
        Assert.Equal(121, lines.Length);
        // The first column is the frame number and the fifth is 1 for a switch frame.
        var switched = lines.Skip(1).Select(l => l.Split(',')).Where(f => f[4] == "1").Select(f => int.Parse(f[0]));
        Assert.Equal(new[] { 80, 81 }, switched);
    }
}
