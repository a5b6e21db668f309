using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Plays the mixer's sources through raylib. Each clip becomes one sound; each source plays through its own
/// alias of it, so two sources of one clip sound independently. Looping sources stream the clip round and
/// round instead, which loops without a gap (the engine tone never clicks). Without a device it is silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    // Frames per half of a looping stream's buffer: 0.19 s at 22050 Hz, enough to ride out a slow frame.
    private const int StreamFrames = 4096;

    private sealed class Clip
    {
        public Sound Sound;
        public int Users;
    }

    private sealed class Voice
    {
        public AudioSource Source = null!;
        public SoundClip? Clip;
        public Sound Alias;
        public bool HasAlias;
        public AudioStream Stream;
        public bool HasStream;
        public bool Streaming;
        public int Cursor;
        public int PlayCount;
        public bool AliasStarted;
        public float Volume = -1;
        public float Pitch = -1;
        public bool Dead;
    }

    private readonly EngineLog log;
    private readonly Dictionary<int, Clip> clips = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<Voice> voiceList = new();
    private readonly List<int> unusedClips = new();
    private short* streamBuffer;
    private int syncs;
    private bool failed;

    public RaylibAudio(EngineLog log)
    {
        this.log = log;
        try
        {
            InitAudioDevice();
            Available = IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        if (!Available)
        {
            log.Write("No audio device: the game runs silent");
            return;
        }
        SetAudioStreamBufferSizeDefault(StreamFrames);
        streamBuffer = (short*)MemAlloc(StreamFrames * sizeof(short));
    }

    public bool Available { get; private set; }

    public void Sync(AudioSource source, float channelVolume)
    {
        if (!Available) return;
        try
        {
            SyncVoice(source, channelVolume);
            if (++syncs % 600 == 0) Sweep();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!Available || !voices.TryGetValue(source, out var v)) return;
        try
        {
            Silence(v);
            // A destroyed source never plays again: give its alias and stream back now.
            if (source.GameObject.IsDestroyed) Release(v);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void SyncVoice(AudioSource source, float channelVolume)
    {
        var clip = source.Clip;
        if (!voices.TryGetValue(source, out var v))
        {
            v = new Voice { Source = source, PlayCount = 0 };
            voices[source] = v;
            voiceList.Add(v);
        }
        if (clip == null || clip.Samples.Length == 0)
        {
            Silence(v);
            return;
        }
        if (v.Clip != clip) Rebind(v, clip);

        var volume = Math.Clamp(source.Volume * channelVolume, 0f, 1f);
        var pitch = Math.Clamp(source.Pitch, 0.05f, 8f);
        var restart = source.PlayCount != v.PlayCount;
        v.PlayCount = source.PlayCount;

        if (!source.IsPlaying)
        {
            Silence(v);
            return;
        }
        if (source.Loop)
        {
            StopAlias(v);
            if (!v.HasStream)
            {
                v.Stream = LoadAudioStream((uint)clip.SampleRate, 16, 1);
                v.HasStream = true;
                v.Volume = v.Pitch = -1;
            }
            if (restart || !v.Streaming)
            {
                v.Cursor = 0;
                StopAudioStream(v.Stream);
                Feed(v, clip);
                PlayAudioStream(v.Stream);
                v.Streaming = true;
            }
            Feed(v, clip);
            // Every raylib call here takes the mixer's lock, so unchanged settings are not sent again.
            if (volume != v.Volume) SetAudioStreamVolume(v.Stream, volume);
            if (pitch != v.Pitch) SetAudioStreamPitch(v.Stream, pitch);
            v.Volume = volume;
            v.Pitch = pitch;
            return;
        }
        if (v.Streaming) StopStream(v);
        if (volume != v.Volume) SetSoundVolume(v.Alias, volume);
        if (pitch != v.Pitch) SetSoundPitch(v.Alias, pitch);
        v.Volume = volume;
        v.Pitch = pitch;
        if (restart)
        {
            PlaySound(v.Alias);
            v.AliasStarted = true;
        }
    }

    private static void StopAlias(Voice v)
    {
        if (!v.AliasStarted) return;
        v.AliasStarted = false;
        if (IsSoundPlaying(v.Alias)) StopSound(v.Alias);
    }

    // Tops up the looping stream with the clip from where it left off, wrapping to its start.
    private void Feed(Voice v, SoundClip clip)
    {
        var samples = clip.Samples;
        // At most both halves of the buffer per frame: a device that drains faster than real time
        // (a null sink) must not keep the frame busy converting samples.
        for (var half = 0; half < 2 && IsAudioStreamProcessed(v.Stream); half++)
        {
            for (var i = 0; i < StreamFrames; i++)
            {
                streamBuffer[i] = ToPcm(samples[v.Cursor]);
                if (++v.Cursor >= samples.Length) v.Cursor = 0;
            }
            UpdateAudioStream(v.Stream, streamBuffer, StreamFrames);
        }
    }

    private void Rebind(Voice v, SoundClip clip)
    {
        Silence(v);
        if (v.HasAlias) UnloadSoundAlias(v.Alias);
        if (v.HasStream) UnloadAudioStream(v.Stream);
        v.HasAlias = v.HasStream = false;
        v.Volume = v.Pitch = -1;
        if (v.Clip != null && clips.TryGetValue(v.Clip.Id, out var old)) old.Users--;
        var c = ClipSound(clip);
        c.Users++;
        v.Clip = clip;
        v.Alias = LoadSoundAlias(c.Sound);
        v.HasAlias = true;
    }

    private Clip ClipSound(SoundClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var c)) return c;
        var n = clip.Samples.Length;
        var data = (short*)MemAlloc((uint)(n * sizeof(short)));
        for (var i = 0; i < n; i++) data[i] = ToPcm(clip.Samples[i]);
        var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        c = new Clip { Sound = LoadSoundFromWave(wave) };
        UnloadWave(wave);
        clips[clip.Id] = c;
        return c;
    }

    private static short ToPcm(float s)
    {
        if (float.IsNaN(s)) return 0;
        return (short)(Math.Clamp(s, -1f, 1f) * 32767f);
    }

    private static void Silence(Voice v)
    {
        StopAlias(v);
        if (v.Streaming) StopStream(v);
    }

    private static void StopStream(Voice v)
    {
        StopAudioStream(v.Stream);
        v.Streaming = false;
    }

    private void Release(Voice v)
    {
        if (v.Dead) return;
        Silence(v);
        if (v.HasAlias) UnloadSoundAlias(v.Alias);
        if (v.HasStream) UnloadAudioStream(v.Stream);
        v.HasAlias = v.HasStream = false;
        if (v.Clip != null && clips.TryGetValue(v.Clip.Id, out var c)) c.Users--;
        v.Clip = null;
        v.Dead = true;
        voices.Remove(v.Source);
    }

    // Voices of destroyed objects, and clips no voice plays any more, go back to raylib now and then.
    private void Sweep()
    {
        for (var i = voiceList.Count - 1; i >= 0; i--)
        {
            var v = voiceList[i];
            if (!v.Dead && v.Source.GameObject.IsDestroyed) Release(v);
            if (v.Dead) voiceList.RemoveAt(i);
        }
        unusedClips.Clear();
        foreach (var (id, c) in clips)
            if (c.Users <= 0) unusedClips.Add(id);
        foreach (var id in unusedClips)
        {
            UnloadSound(clips[id].Sound);
            clips.Remove(id);
        }
    }

    private void Fail(Exception e)
    {
        if (failed) return;
        failed = true;
        log.Write($"Sound failed ({e.GetType().Name}: {e.Message}); the game goes on silent");
        Available = false;
    }

    public void Dispose()
    {
        if (streamBuffer == null && !Available) return;
        for (var i = 0; i < voiceList.Count; i++) Release(voiceList[i]);
        voiceList.Clear();
        foreach (var c in clips.Values) UnloadSound(c.Sound);
        clips.Clear();
        if (streamBuffer != null) MemFree(streamBuffer);
        streamBuffer = null;
        if (IsAudioDeviceReady()) CloseAudioDevice();
        Available = false;
    }
}
