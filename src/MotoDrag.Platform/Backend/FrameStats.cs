using System.Globalization;

namespace MotoDrag.Platform.Backend;

/// <summary>
/// Per-frame measurements for --bench: the whole frame, the work before any pacing wait, the bytes allocated
/// the frame's clock step and whether it switched scenes. Room for every frame is taken up front, so measuring allocates nothing per frame.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new();
    private readonly List<double> workMs = new();
    private readonly List<long> alloc = new();
    private readonly List<float> clock = new();
    private readonly List<double> mixMs = new();
    private readonly List<bool> switching = new();

    public FrameStats(int capacity)
    {
        frameMs.EnsureCapacity(capacity);
        workMs.EnsureCapacity(capacity);
        alloc.EnsureCapacity(capacity);
        clock.EnsureCapacity(capacity);
        mixMs.EnsureCapacity(capacity);
        switching.EnsureCapacity(capacity);
    }

    public int Count => frameMs.Count;

    /// <param name="mix">What the sound mixer cost the frame (0 when nobody listens and it only moves the voices on).</param>
    /// <param name="switched">The frame loaded a scene, or was the new scene's first (its starts and first drawing).</param>
    public void Add(double frame, double work, long allocated, float seconds, double mix, bool switched)
    {
        switching.Add(switched);
        mixMs.Add(mix);
        frameMs.Add(frame);
        workMs.Add(work);
        alloc.Add(allocated);
        clock.Add(seconds);
    }

    /// <summary>The bench line's JSON object, with the first second of the run's own clock left out as warm-up.</summary>
    public string Json(string sceneName, int meshes, int triangles)
    {
        var skip = 0;
        // 50 float steps of 0.02 s add up to a hair under one second, hence the tolerance.
        for (double sum = 0; skip < clock.Count && sum < 1.0 - 1e-6; skip++) sum += clock[skip];
        if (skip >= frameMs.Count) skip = 0;
        var frames = Sorted(frameMs, skip);
        var work = Sorted(workMs, skip);
        var mix = Sorted(mixMs, skip);
        double allocated = 0, steadyAllocated = 0, switchMax = 0;
        int switches = 0;
        for (var i = skip; i < alloc.Count; i++)
        {
            allocated += alloc[i];
            if (!switching[i]) steadyAllocated += alloc[i];
            else
            {
                switches++;
                switchMax = Math.Max(switchMax, frameMs[i]);
            }
        }
        var steady = alloc.Count - skip - switches;
        var n = frames.Length;
        var mean = n > 0 ? frames.Average() : 0;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"{{\"scene\":\"{sceneName}\",\"frames\":{n},\"meshes\":{meshes},\"triangles\":{triangles},\"mean_ms\":{mean:0.###},\"median_ms\":{Median(frames):0.###},\"p99_ms\":{P99(frames):0.###},\"work_median_ms\":{Median(work):0.###},\"work_p99_ms\":{P99(work):0.###},\"fps\":{(mean > 0 ? 1000.0 / mean : 0):0.#},\"alloc_bytes_per_frame\":{(n > 0 ? allocated / n : 0):0.#},\"mix_median_ms\":{Median(mix):0.####},\"mix_p99_ms\":{P99(mix):0.####},\"switch_frames\":{switches},\"switch_max_ms\":{switchMax:0.###},\"steady_alloc_bytes_per_frame\":{(steady > 0 ? steadyAllocated / steady : 0):0.#}}}");
    }

    private static double[] Sorted(List<double> values, int skip)
    {
        var a = values.Skip(skip).ToArray();
        Array.Sort(a);
        return a;
    }

    private static double Median(double[] sorted) => sorted.Length > 0 ? sorted[sorted.Length / 2] : 0;

    private static double P99(double[] sorted) =>
        sorted.Length > 0 ? sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)] : 0;
}
