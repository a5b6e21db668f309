namespace MotoDrag.Platform.Audio;

/// <summary>Takes each frame's mixed block: 16-bit samples, interleaved when stereo.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<short> samples, AudioFormat format);
}

/// <summary>The device side of sound: the window backend streams the mix to it, the headless one has none.</summary>
public interface IAudioOutput : IAudioSink
{
    bool Available { get; }
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public bool Available => false;
    public void Write(ReadOnlySpan<short> samples, AudioFormat format) { }
}
