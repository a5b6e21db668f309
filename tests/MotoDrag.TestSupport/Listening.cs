using MotoDrag.Platform.Audio;

namespace MotoDrag.TestSupport;

/// <summary>Keeps every block the mixer hands out, as a recording would.</summary>
public sealed class PcmCapture : IAudioSink
{
    private readonly List<short> samples = new(1 << 20);

    public AudioFormat Format { get; private set; }
    public int Frames => samples.Count / Math.Max(1, Format.Channels);
    public IReadOnlyList<short> Samples => samples;

    public void Write(ReadOnlySpan<short> block, AudioFormat format)
    {
        Format = format;
        foreach (var s in block) samples.Add(s);
    }

    /// <summary>One channel (or the average of both with -1) on -1 to 1, from frame <paramref name="from"/> on.</summary>
    public float[] Signal(int from = 0, int count = int.MaxValue, int channel = -1)
    {
        var ch = Format.Channels;
        count = Math.Max(0, Math.Min(count, Frames - from));
        var x = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = (from + i) * ch;
            x[i] = channel >= 0 || ch == 1
                ? samples[at + Math.Max(0, channel)] / 32768f
                : (samples[at] + samples[at + 1]) / 65536f;
        }
        return x;
    }

    public int PeakMagnitude()
    {
        var peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }
}

/// <summary>What a test hears in a stretch of samples: loudness, the strength of one tone, the fundamental.</summary>
public static class Listening
{
    public static double Rms(ReadOnlySpan<float> x)
    {
        if (x.Length == 0) return 0;
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return Math.Sqrt(sum / x.Length);
    }

    /// <summary>Upward zero crossings per second: the frequency of a clean tone.</summary>
    public static double ZeroCrossingHz(ReadOnlySpan<float> x, int rate)
    {
        int first = -1, last = -1, count = 0;
        for (var i = 1; i < x.Length; i++)
        {
            if (x[i - 1] < 0f && x[i] >= 0f)
            {
                if (first < 0) first = i; else count++;
                last = i;
            }
        }
        return count == 0 ? 0 : count * (double)rate / (last - first);
    }

    /// <summary>Amplitude of the component at <paramref name="hz"/> (Goertzel over a Hann window), about 0.5 for a full-scale sine.</summary>
    public static double Tone(ReadOnlySpan<float> x, int rate, double hz)
    {
        var n = x.Length;
        if (n == 0) return 0;
        var w = 2 * Math.PI * hz / rate;
        var coeff = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < n; i++)
        {
            var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            var s = x[i] * hann + coeff * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        var power = s1 * s1 + s2 * s2 - coeff * s1 * s2;
        return 2 * Math.Sqrt(Math.Max(0, power)) / (n * 0.5);
    }

    /// <summary>
    /// The fundamental between <paramref name="minHz"/> and <paramref name="maxHz"/> from the normalised
    /// difference of the signal with itself delayed (the shortest period that repeats well), or 0 if none does.
    /// </summary>
    public static double FundamentalHz(ReadOnlySpan<float> x, int rate, double minHz, double maxHz)
    {
        var minLag = Math.Max(2, (int)(rate / maxHz));
        var maxLag = (int)(rate / minHz) + 1;
        var n = x.Length - maxLag - 1;
        if (n < maxLag) return 0;
        var d = new double[maxLag + 2];
        double running = 0;
        for (var lag = 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i < n; i++)
            {
                var diff = x[i] - x[i + lag];
                sum += diff * diff;
            }
            running += sum;
            // Cumulative-mean normalisation: a true period dips well below 1, its multiples no deeper.
            d[lag] = sum * lag / Math.Max(1e-12, running);
        }
        var best = -1;
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            if (d[lag] < 0.3 && d[lag] <= d[lag - 1] && d[lag] <= d[lag + 1]) { best = lag; break; }
        }
        if (best < 0)
        {
            var low = double.MaxValue;
            for (var lag = minLag; lag <= maxLag; lag++)
                if (d[lag] < low) { low = d[lag]; best = lag; }
        }
        var a = d[best - 1];
        var b = d[best];
        var c = d[best + 1];
        var den = a - 2 * b + c;
        var shift = Math.Abs(den) > 1e-12 ? 0.5 * (a - c) / den : 0;
        return rate / (best + Math.Clamp(shift, -0.5, 0.5));
    }
}
