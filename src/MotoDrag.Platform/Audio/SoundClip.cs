/*
 * Holds one sound as samples in memory: Synthesize calls a wave function once per sample, and the
 * constructor keeps the array it is given without copying it.
 */
namespace MotoDrag.Platform.Audio;

/// <summary>Mono PCM samples on -1 to 1, synthesised in code.</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 22050;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Builds a clip from a function of time in seconds.</summary>
    public static SoundClip Synthesize(string name, float seconds, Func<float, float> wave, int sampleRate = DefaultSampleRate)
    {
        // The cast drops a partial sample: 0.0001 s at 22050 Hz is 2.2, so 2. The minimum of 1
        // keeps a zero length from making an empty clip.
        var n = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[n];
        for (var i = 0; i < n; i++) samples[i] = Math.Clamp(wave(i / (float)sampleRate), -1f, 1f);
        return new SoundClip(name, samples, sampleRate);
    }
}
