namespace MotoDrag.Platform.Audio;

/// <summary>
/// Keeps the sum of the voices under full scale: the gain drops at once to hold any peak at the ceiling and
/// recovers over about a tenth of a second, so overlapping sounds duck together instead of clipping.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>About -0.5 dB: no output sample ever reaches full scale.</summary>
    public const float Ceiling = 0.944f;
    private const float ReleaseSeconds = 0.1f;

    private readonly float release;
    private float envelope = Ceiling;

    public PeakLimiter(int sampleRate)
    {
        release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Limits <paramref name="frames"/> frames of <paramref name="mix"/> into 16-bit samples.</summary>
    public void Process(float[] mix, int frames, int channels, short[] pcm)
    {
        var env = envelope;
        for (var n = 0; n < frames; n++)
        {
            var at = n * channels;
            var peak = MathF.Abs(mix[at]);
            if (channels == 2) peak = MathF.Max(peak, MathF.Abs(mix[at + 1]));
            // A NaN from a broken clip must not poison the envelope for good.
            if (!(peak < float.MaxValue)) { peak = 0f; mix[at] = 0f; if (channels == 2) mix[at + 1] = 0f; }
            env = MathF.Max(peak, Ceiling + (env - Ceiling) * release);
            var gain = Ceiling / env;
            for (var c = 0; c < channels; c++) pcm[at + c] = (short)MathF.Round(mix[at + c] * gain * 32767f);
        }
        envelope = env;
    }
}
