using System.Diagnostics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Audio;

/// <summary>
/// Sums the sounding sources once a frame, in game time: each frame's unscaled length becomes that many output
/// samples (441 a headless frame at 22 050 Hz), so a recording lines up with the frames whatever the machine.
/// Voices are resampled by their pitch, weighted by their volume, pan and channel volume, and the sum goes
/// through a limiter to the device and to any sink. With nobody listening only the read positions move.
/// Every buffer is made up front: a frame allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxVoices = 32;
    /// <summary>Headroom for a handful of sounds at once before the limiter has to act.</summary>
    private const float MasterGain = 0.8f;

    private readonly List<AudioSource> tracked = new(64);
    private readonly MixVoice[] voices = new MixVoice[MaxVoices];
    private readonly List<IAudioSink> sinks = new(4);
    private readonly float[] mix;
    private readonly short[] pcm;
    private readonly int maxFrames;
    private readonly PeakLimiter limiter;
    private double pendingFrames;
    private float musicVolume = 0.7f, effectsVolume = 1f;

    public AudioMixer() : this(AudioFormat.Default) { }

    public AudioMixer(AudioFormat format)
    {
        if (!format.IsValid) throw new ArgumentException($"unsupported audio format {format}");
        Format = format;
        for (var i = 0; i < voices.Length; i++) voices[i] = new MixVoice();
        maxFrames = (int)MathF.Ceiling(GameTime.MaxFrameSeconds * format.SampleRate) + 2;
        mix = new float[maxFrames * format.Channels];
        pcm = new short[maxFrames * format.Channels];
        limiter = new PeakLimiter(format.SampleRate);
    }

    public AudioFormat Format { get; }
    public IAudioOutput Output { get; set; } = new SilentAudioOutput();

    /// <summary>0 (silent) to 1; applies to sources on the music channel.</summary>
    public float MusicVolume { get => musicVolume; set => musicVolume = Unit(value); }
    /// <summary>0 (silent) to 1; applies to sources on the effects channel.</summary>
    public float EffectsVolume { get => effectsVolume; set => effectsVolume = Unit(value); }

    public int TrackedCount => tracked.Count;
    public int PlayingVoices { get; private set; }
    /// <summary>Output samples (per channel) produced since the start.</summary>
    public long FramesMixed { get; private set; }
    /// <summary>What the last frame's mixing cost, in milliseconds of wall time.</summary>
    public double LastMixMilliseconds { get; private set; }
    /// <summary>Someone takes the samples: the device or a sink such as a recording.</summary>
    public bool Listening => Output.Available || sinks.Count > 0;

    public void AddSink(IAudioSink sink)
    {
        if (!sinks.Contains(sink)) sinks.Add(sink);
    }

    public void RemoveSink(IAudioSink sink) => sinks.Remove(sink);

    private static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    internal void Track(AudioSource s)
    {
        if (s.Tracked) return;
        s.Tracked = true;
        tracked.Add(s);
    }

    internal void Update(Engine engine) => Advance(engine.Time.UnscaledDeltaTime);

    /// <summary>Brings the voices in line with their sources and mixes <paramref name="seconds"/> of sound.</summary>
    public void Advance(float seconds)
    {
        var started = Stopwatch.GetTimestamp();
        SyncSources();
        pendingFrames += Math.Max(0f, seconds) * (double)Format.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        var listening = Listening;
        while (frames > 0)
        {
            var block = Math.Min(frames, maxFrames);
            if (listening) MixBlock(block);
            else SkipBlock(block);
            frames -= block;
            FramesMixed += block;
        }
        LastMixMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private void SyncSources()
    {
        var playing = 0;
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var s = tracked[i];
            var gone = s.GameObject.IsDestroyed || !s.GameObject.ActiveInHierarchy;
            if (gone || s.StopRequested || !s.IsPlaying || s.Clip == null || s.Clip.Samples.Length == 0)
            {
                if (gone) s.Stop();
                s.StopRequested = false;
                Untrack(i);
                continue;
            }
            var v = s.Voice >= 0 ? voices[s.Voice] : Claim(s);
            if (v.PlayCount != s.PlayCount || !ReferenceEquals(v.Samples, s.Clip.Samples)) v.Start(s, s.Clip);
            v.Loop = s.Loop;
            playing++;
        }
        PlayingVoices = playing;
    }

    private void Untrack(int index)
    {
        var s = tracked[index];
        if (s.Voice >= 0) voices[s.Voice].Free();
        s.Voice = -1;
        s.Tracked = false;
        tracked.RemoveAt(index);
    }

    /// <summary>A free voice, or the one-shot nearest its end when all are busy (a loop only when nothing else is left).</summary>
    private MixVoice Claim(AudioSource s)
    {
        var pick = -1;
        var best = double.MinValue;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.Active) { pick = i; break; }
            var score = v.Loop ? -1.0 : v.Position / Math.Max(1, v.Samples.Length);
            if (score > best) { best = score; pick = i; }
        }
        var voice = voices[pick];
        if (voice.Active)
        {
            var old = voice.Source!;
            old.Ended();
            old.Voice = -1;
        }
        voice.Start(s, s.Clip!);
        s.Voice = pick;
        return voice;
    }

    private void MixBlock(int frames)
    {
        var channels = Format.Channels;
        Array.Clear(mix, 0, frames * channels);
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.Active) continue;
            var s = v.Source!;
            var volume = Unit(s.Volume) * (s.Channel == SoundChannel.Music ? musicVolume : effectsVolume) * MasterGain;
            var pan = float.IsFinite(s.Pan) ? Math.Clamp(s.Pan, -1f, 1f) : 0f;
            var left = channels == 2 && pan > 0f ? volume * (1f - pan) : volume;
            var right = pan < 0f ? volume * (1f + pan) : volume;
            if (!v.MixInto(mix, frames, channels, v.Step(SafePitch(s.Pitch), Format.SampleRate), left, right)) End(v);
        }
        limiter.Process(mix, frames, channels, pcm);
        var block = new ReadOnlySpan<short>(pcm, 0, frames * channels);
        if (Output.Available) Output.Write(block, Format);
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(block, Format);
    }

    private void SkipBlock(int frames)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (v.Active && !v.Skip(frames, v.Step(SafePitch(v.Source!.Pitch), Format.SampleRate))) End(v);
        }
    }

    /// <summary>A one-shot has played out: its source stops and the voice is free at once.</summary>
    private void End(MixVoice v)
    {
        PlayingVoices--;
        var s = v.Source!;
        s.Ended();
        s.Voice = -1;
        v.Free();
    }

    // Zero would freeze the read position on one sample; past 8 the interpolation only aliases.
    private static float SafePitch(float p)
    {
        if (!float.IsFinite(p)) return 1f;
        var magnitude = Math.Clamp(MathF.Abs(p), 0.05f, 8f);
        return p < 0f ? -magnitude : magnitude;
    }

    internal void StopScene(Scene scene)
    {
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var s = tracked[i];
            if (s.GameObject.Scene != scene && !s.GameObject.IsDestroyed) continue;
            Untrack(i);
        }
    }
}
