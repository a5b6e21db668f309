using System.Diagnostics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Backend;

/// <summary>
/// The loop of a run, over any backend: one <see cref="RunFrame"/> polls the devices, lets the script act, runs
/// the engine's frame (a fault in it is logged and the game goes on), draws and waits for the frame rate the
/// scene asks for. The app runs it over the window, tests over the headless backend.
/// </summary>
public sealed class GameHost
{
    private readonly Engine engine;
    private readonly IBackend backend;
    private readonly Stopwatch clock = new();
    private FrameStats? stats;
    private bool lastSwitched;

    public GameHost(Engine engine, IBackend backend)
    {
        this.engine = engine;
        this.backend = backend;
        engine.Audio.Output = backend.Audio;
    }

    public InputSnapshot Input { get; } = new();
    /// <summary>Called before each frame with the frame number (0-based): scripted input and the built-in player.</summary>
    public Action<long, Engine>? BeforeFrame { get; set; }
    public long? MaxFrames { get; set; }
    /// <summary>No frame pacing: frames follow each other as fast as they are made (--uncapped).</summary>
    public bool Uncapped { get; set; }
    /// <summary>
    /// The clock moves one frame of the scene's rate each frame, whatever the frame took (--fixed-step): uncapped,
    /// every run of a scene then draws the same frames, so two builds' benches compare like with like.
    /// </summary>
    public bool FixedStep { get; set; }
    public long FramesRun { get; private set; }
    /// <summary>
    /// Frames whose engine work threw outside any component (a component's own throw is caught and counted by
    /// the engine, <see cref="Engine.Faults"/>); each is logged and the next frame runs.
    /// </summary>
    public int Faults { get; private set; }

    public bool Finished => engine.QuitRequested || backend.ShouldClose || (MaxFrames is long max && FramesRun >= max);

    /// <summary>Starts measuring every frame for the bench line.</summary>
    public void Measure() => stats = new FrameStats((int)Math.Min(MaxFrames ?? 36000, 1_000_000));

    public void Run()
    {
        while (!Finished) RunFrame();
        End();
    }

    /// <summary>The run is over: the scenes' teardown runs (what they save on leaving), then the store is saved.</summary>
    public void End()
    {
        engine.ApplicationQuit();
        engine.Store.Flush();
    }

    public void RunFrame()
    {
        clock.Restart();
        var allocBefore = stats != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
        var pauseBefore = stats != null ? GC.GetTotalPauseDuration() : TimeSpan.Zero;
        var collectionsBefore = stats != null ? GC.CollectionCount(0) : 0;
        var jittedBefore = stats != null ? System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) : 0;
        var sceneBefore = engine.ActiveScene;
        var dt = backend.BeginFrame(Input);
        if (FixedStep) dt = engine.Time.TargetFrameRate > 0 ? 1f / engine.Time.TargetFrameRate : HeadlessBackend.FrameSeconds;
        try
        {
            BeforeFrame?.Invoke(FramesRun, engine);
            engine.Frame(dt, Input);
        }
        catch (Exception e)
        {
            Faults++;
            engine.Log.Write($"Frame {FramesRun} failed: {e.GetType().Name}: {e.Message}");
            engine.Log.Write(e.StackTrace ?? "");
        }
        var engineMs = clock.Elapsed.TotalMilliseconds;
        backend.Draw(engine);
        var work = clock.Elapsed.TotalMilliseconds;
        if (!Uncapped) backend.Pace(engine.Time.TargetFrameRate);
        FramesRun++;
        var switched = engine.ActiveScene != sceneBefore;
        stats?.Add(new FrameStats.Sample(clock.Elapsed.TotalMilliseconds, work, GC.GetAllocatedBytesForCurrentThread() - allocBefore, dt,
            engine.Audio.LastMixMilliseconds, switched || lastSwitched, backend.MeshesDrawn, backend.TrianglesDrawn,
            engineMs, (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds, GC.CollectionCount(0) - collectionsBefore,
            (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jittedBefore)));
        lastSwitched = switched;
    }

    /// <summary>The bench line: frame statistics with the first second of frames left out.</summary>
    public string BenchJson(string sceneName) =>
        (stats ?? new FrameStats(0)).Json(sceneName, backend.MeshesDrawn, backend.TrianglesDrawn);

    /// <summary>Every measured frame, one line each (see <see cref="FrameStats.WriteFrames"/>).</summary>
    public void WriteBenchFrames(TextWriter to) => stats?.WriteFrames(to);

    public bool SaveScreenshot(string path) => backend.SaveScreenshot(path);
}
