using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Audio;

/// <summary>Mono PCM samples on -1 to 1, synthesised in code.</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 22050;
    private static int nextId;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Builds a clip from a function of time in seconds.</summary>
    public static SoundClip Synthesize(string name, float seconds, Func<float, float> wave, int sampleRate = DefaultSampleRate)
    {
        var n = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[n];
        for (var i = 0; i < n; i++) samples[i] = Math.Clamp(wave(i / (float)sampleRate), -1f, 1f);
        return new SoundClip(name, samples, sampleRate);
    }
}

public enum SoundChannel { Effects, Music }

/// <summary>A sound on a scene object: play, stop, pitch, volume and loop.</summary>
public sealed class AudioSource : Component
{
    public SoundClip? Clip;
    public float Pitch = 1f;
    public float Volume = 1f;
    public bool Loop;
    public bool PlayOnAwake;
    public SoundChannel Channel = SoundChannel.Effects;

    private float remaining;
    /// <summary>Counts Play calls, so an output can tell a restart from a source still sounding.</summary>
    public int PlayCount { get; private set; }
    internal bool StopRequested;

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
        remaining = Clip.Seconds;
        Engine.Audio.Track(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        StopRequested = true;
    }

    /// <summary>One-shot clips end on their own after their length at the current pitch (real time, like a device).</summary>
    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Loop || Clip == null) return;
        remaining -= realSeconds * MathF.Max(0.01f, Pitch);
        if (remaining <= 0f) IsPlaying = false;
    }

    protected internal override Component CloneForInstantiate()
    {
        var c = (AudioSource)base.CloneForInstantiate();
        c.IsPlaying = false;
        c.PlayCount = 0;
        return c;
    }
}

/// <summary>The device side of sound: the window backend plays it, the headless one stays silent.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    /// <summary>Brings the device in line with the source: starts it when its play count moved, stops it, sets pitch and volume.</summary>
    void Sync(AudioSource source, float channelVolume);
    void Stop(AudioSource source);
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public bool Available => false;
    public void Sync(AudioSource source, float channelVolume) { }
    public void Stop(AudioSource source) { }
}

/// <summary>Keeps the sounding sources and forwards them to the output once a frame.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> tracked = new();

    public IAudioOutput Output { get; set; } = new SilentAudioOutput();
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;
    public int TrackedCount => tracked.Count;

    internal void Track(AudioSource s)
    {
        if (!tracked.Contains(s)) tracked.Add(s);
    }

    internal void Update(Engine engine)
    {
        var real = engine.Time.UnscaledDeltaTime;
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var s = tracked[i];
            var gone = s.GameObject.IsDestroyed || !s.GameObject.ActiveInHierarchy;
            if (gone || s.StopRequested)
            {
                Output.Stop(s);
                s.StopRequested = false;
                if (gone) s.Stop();
                tracked.RemoveAt(i);
                continue;
            }
            s.Advance(real);
            Output.Sync(s, s.Channel == SoundChannel.Music ? MusicVolume : EffectsVolume);
            if (!s.IsPlaying) tracked.RemoveAt(i);
        }
    }

    internal void StopScene(Scene scene)
    {
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var s = tracked[i];
            if (s.GameObject.Scene != scene && !s.GameObject.IsDestroyed) continue;
            Output.Stop(s);
            tracked.RemoveAt(i);
        }
    }
}
