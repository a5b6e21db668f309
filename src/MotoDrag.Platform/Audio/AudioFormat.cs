namespace MotoDrag.Platform.Audio;

/// <summary>The mixer's output: 16-bit samples, interleaved when stereo.</summary>
public readonly record struct AudioFormat(int SampleRate, int Channels)
{
    public static readonly AudioFormat Default = new(SoundClip.DefaultSampleRate, 2);

    public bool IsValid => SampleRate is >= 8000 and <= 96000 && Channels is 1 or 2;
}
