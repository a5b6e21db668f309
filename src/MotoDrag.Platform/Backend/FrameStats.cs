using System.Globalization;

namespace MotoDrag.Platform.Backend;

/// <summary>
/// Per-frame measurements for --bench: the whole frame, the work before any pacing wait, the bytes allocated,
/// the frame's clock step, whether it switched scenes and what it drew. Room for every frame is taken up front,
/// so measuring allocates nothing per frame.
/// </summary>
public sealed class FrameStats
{
    /// <param name="Mix">What the sound mixer cost the frame (0 when nobody listens and it only moves the voices on).</param>
    /// <param name="Switched">The frame loaded a scene, or was the new scene's first (its starts and first drawing).</param>
    /// <param name="Engine">The work before drawing: input, the engine's frame and a scene load in it.</param>
    /// <param name="GcPause">Milliseconds the collector stopped the game in the frame, over <paramref name="Collections"/> collections.</param>
    /// <param name="Jitted">Methods the game's thread compiled in the frame.</param>
    public readonly record struct Sample(double Frame, double Work, long Allocated, float Seconds, double Mix, bool Switched, int Meshes, int Triangles,
        double Engine = 0, double GcPause = 0, int Collections = 0, int Jitted = 0);

    private readonly List<Sample> samples = new();

    public FrameStats(int capacity) => samples.EnsureCapacity(capacity);

    public int Count => samples.Count;

    public void Add(in Sample sample) => samples.Add(sample);

    /// <summary>The bench line's JSON object, with the first second of the run's own clock left out as warm-up.</summary>
    public string Json(string sceneName, int meshes, int triangles)
    {
        var skip = WarmUpFrames();
        var frames = Sorted(skip, s => s.Frame);
        var work = Sorted(skip, s => s.Work);
        var mix = Sorted(skip, s => s.Mix);
        double allocated = 0, steadyAllocated = 0, switchMax = 0;
        int switches = 0;
        for (var i = skip; i < samples.Count; i++)
        {
            var s = samples[i];
            allocated += s.Allocated;
            if (!s.Switched) steadyAllocated += s.Allocated;
            else
            {
                switches++;
                switchMax = Math.Max(switchMax, s.Frame);
            }
        }
        var steady = samples.Count - skip - switches;
        var n = frames.Length;
        var mean = n > 0 ? frames.Average() : 0;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"{{\"scene\":\"{sceneName}\",\"frames\":{n},\"meshes\":{meshes},\"triangles\":{triangles},\"mean_ms\":{mean:0.###},\"median_ms\":{Median(frames):0.###},\"p99_ms\":{P99(frames):0.###},\"work_median_ms\":{Median(work):0.###},\"work_p99_ms\":{P99(work):0.###},\"fps\":{(mean > 0 ? 1000.0 / mean : 0):0.#},\"alloc_bytes_per_frame\":{(n > 0 ? allocated / n : 0):0.#},\"mix_median_ms\":{Median(mix):0.####},\"mix_p99_ms\":{P99(mix):0.####},\"switch_frames\":{switches},\"switch_max_ms\":{switchMax:0.###},\"steady_alloc_bytes_per_frame\":{(steady > 0 ? steadyAllocated / steady : 0):0.#}}}");
    }

    /// <summary>
    /// Every frame, warm-up included, one line each (frame number from 0, frame and work ms, bytes allocated,
    /// whether it switched scenes, meshes and triangles drawn, the engine's part of the work, the collector's pause
    /// and collections, methods compiled), for a bench that looks at part of a run.
    /// </summary>
    public void WriteFrames(TextWriter to)
    {
        var c = CultureInfo.InvariantCulture;
        to.WriteLine("frame,frame_ms,work_ms,alloc_bytes,switched,meshes,triangles,engine_ms,gc_pause_ms,collections,jitted");
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            to.WriteLine(string.Create(c, $"{i},{s.Frame:0.###},{s.Work:0.###},{s.Allocated},{(s.Switched ? 1 : 0)},{s.Meshes},{s.Triangles},{s.Engine:0.###},{s.GcPause:0.###},{s.Collections},{s.Jitted}"));
        }
    }

    // 50 float steps of 0.02 s add up to a hair under one second, hence the tolerance.
    private int WarmUpFrames()
    {
        var skip = 0;
        for (double sum = 0; skip < samples.Count && sum < 1.0 - 1e-6; skip++) sum += samples[skip].Seconds;
        return skip >= samples.Count ? 0 : skip;
    }

    private double[] Sorted(int skip, Func<Sample, double> value)
    {
        var a = new double[samples.Count - skip];
        for (var i = 0; i < a.Length; i++) a[i] = value(samples[skip + i]);
        Array.Sort(a);
        return a;
    }

    private static double Median(double[] sorted) => sorted.Length > 0 ? sorted[sorted.Length / 2] : 0;

    private static double P99(double[] sorted) =>
        sorted.Length > 0 ? sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)] : 0;
}
