using System.Diagnostics;
using System.Globalization;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Backend;

/// <summary>Runs the loop: poll the backend, let the script act, run the engine frame, draw; measures frames for --bench.</summary>
public sealed class GameHost(Engine engine, IBackend backend)
{
    private readonly InputSnapshot input = new();
    private readonly List<double> frameMs = new();
    private readonly List<long> frameAlloc = new();
    private readonly List<float> frameClock = new();
    private readonly List<double> mixMs = new();

    /// <summary>Called before each frame with the frame number (0-based), to feed scripted input.</summary>
    public Action<long, Engine>? BeforeFrame { get; set; }
    /// <summary>Called after each frame's engine work, before drawing (the autoplay player hooks here).</summary>
    public Action<Engine>? AfterUpdate { get; set; }
    public long? MaxFrames { get; set; }
    public bool Measure { get; set; }
    public long FramesRun { get; private set; }

    public void Run()
    {
        var sw = new Stopwatch();
        engine.Audio.Output = backend.Audio;
        if (Measure)
        {
            // Sized up front so the measurement itself allocates nothing per frame.
            var capacity = (int)Math.Min(MaxFrames ?? 36000, 1_000_000);
            frameMs.EnsureCapacity(capacity);
            frameAlloc.EnsureCapacity(capacity);
            frameClock.EnsureCapacity(capacity);
            mixMs.EnsureCapacity(capacity);
        }
        while (!engine.QuitRequested && !backend.ShouldClose && (MaxFrames == null || FramesRun < MaxFrames))
        {
            sw.Restart();
            var allocBefore = GC.GetAllocatedBytesForCurrentThread();
            var dt = backend.BeginFrame(input, engine.Time.TargetFrameRate);
            BeforeFrame?.Invoke(FramesRun, engine);
            try
            {
                engine.Frame(dt, input);
                AfterUpdate?.Invoke(engine);
            }
            catch (Exception e)
            {
                // A fault in one frame is logged; the game goes on with the next.
                engine.Log.Write($"Frame {FramesRun} failed: {e.GetType().Name}: {e.Message}");
                engine.Log.Write(e.StackTrace ?? "");
            }
            backend.Draw(engine);
            FramesRun++;
            if (Measure)
            {
                frameMs.Add(sw.Elapsed.TotalMilliseconds);
                frameAlloc.Add(GC.GetAllocatedBytesForCurrentThread() - allocBefore);
                frameClock.Add(dt);
                mixMs.Add(engine.Audio.LastMixMilliseconds);
            }
        }
        engine.Store.Flush();
    }

    /// <summary>The bench line: frame statistics with the first second of frames left out.</summary>
    public string BenchJson(string sceneName)
    {
        var skipFrames = 0;
        // The first second of the run's own clock (20 ms frames when headless) warms up and is left out.
        for (double sum = 0; skipFrames < frameClock.Count && sum < 1.0; skipFrames++) sum += frameClock[skipFrames];
        var ms = frameMs.Skip(skipFrames).ToArray();
        var alloc = frameAlloc.Skip(skipFrames).ToArray();
        if (ms.Length == 0) { ms = frameMs.ToArray(); alloc = frameAlloc.ToArray(); }
        Array.Sort(ms);
        double mean = ms.Length > 0 ? ms.Average() : 0;
        double median = ms.Length > 0 ? ms[ms.Length / 2] : 0;
        double p99 = ms.Length > 0 ? ms[Math.Min(ms.Length - 1, (int)Math.Ceiling(ms.Length * 0.99) - 1)] : 0;
        double perFrameAlloc = alloc.Length > 0 ? alloc.Average() : 0;
        var c = CultureInfo.InvariantCulture;
        var (mixMedian, mixP99) = MixFigures(skipFrames);
        return string.Create(c,
            $"{{\"scene\":\"{sceneName}\",\"frames\":{ms.Length},\"meshes\":{backend.MeshesDrawn},\"mean_ms\":{mean:0.###},\"median_ms\":{median:0.###},\"p99_ms\":{p99:0.###},\"fps\":{(mean > 0 ? 1000.0 / mean : 0):0.#},\"alloc_bytes_per_frame\":{perFrameAlloc:0.#},\"mix_median_ms\":{mixMedian:0.####},\"mix_p99_ms\":{mixP99:0.####}}}");
    }

    /// <summary>What the sound mixer cost a frame (0 when nobody listens and it only moves the voices on).</summary>
    private (double Median, double P99) MixFigures(int skipFrames)
    {
        var mix = mixMs.Skip(skipFrames).ToArray();
        if (mix.Length == 0) return (0, 0);
        Array.Sort(mix);
        return (mix[mix.Length / 2], mix[Math.Min(mix.Length - 1, (int)Math.Ceiling(mix.Length * 0.99) - 1)]);
    }

    public bool SaveScreenshot(string path) => backend.SaveScreenshot(path);
}
