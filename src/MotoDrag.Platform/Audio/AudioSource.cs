using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Audio;

/// <summary>A sound on a scene object: play, stop, pitch, volume, pan and loop. The engine's mixer plays it.</summary>
public sealed class AudioSource : Component
{
    public SoundClip? Clip;
    /// <summary>Playback speed: 2 is an octave up; a negative pitch plays backwards.</summary>
    public float Pitch = 1f;
    public float Volume = 1f;
    /// <summary>-1 is hard left, 0 the middle, 1 hard right.</summary>
    public float Pan;
    public bool Loop;
    public bool PlayOnAwake;
    public SoundChannel Channel = SoundChannel.Effects;

    /// <summary>Counts Play calls, so the mixer can tell a restart from a source still sounding.</summary>
    public int PlayCount { get; private set; }
    internal bool StopRequested;
    /// <summary>The mixer's voice playing this source, or -1.</summary>
    internal int Voice = -1;
    internal bool Tracked;

    public bool IsPlaying { get; private set; }

    public override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        PlayCount++;
        StopRequested = false;
        Engine.Audio.Track(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        StopRequested = true;
    }

    /// <summary>The mixer ran a one-shot clip to its end.</summary>
    internal void Ended() => IsPlaying = false;

    protected internal override Component CloneForInstantiate()
    {
        var c = (AudioSource)base.CloneForInstantiate();
        c.IsPlaying = false;
        c.PlayCount = 0;
        c.Voice = -1;
        c.Tracked = false;
        c.StopRequested = false;
        return c;
    }
}
