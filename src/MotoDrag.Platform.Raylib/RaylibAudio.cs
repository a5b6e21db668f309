using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// Streams the mixer's blocks to the sound device through one raylib audio stream. The mixer makes sound in
/// game time, a frame's worth each frame; a small queue in between evens out the frames, is padded with
/// silence when it runs dry and drops its oldest samples when it grows past a few blocks, so the sound never
/// lags far behind the picture. Without a device it says so once and takes nothing.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    // Frames per half of the stream's double buffer: 46 ms at 22 050 Hz, more than a slow frame.
    private const int StreamFrames = 1024;
    // The queue holds at most this many halves before its oldest samples go.
    private const int MaxQueuedHalves = 3;

    private readonly EngineLog log;
    private Raylib_cs.AudioStream stream;
    private bool hasStream;
    private AudioFormat format;
    private short[] queue = Array.Empty<short>();
    private int queueStart, queueCount;
    private short* half;
    private bool failed;

    public RaylibAudio(EngineLog log)
    {
        this.log = log;
        try
        {
            LibraryLog.HandleAlsaErrors();
            InitAudioDevice();
            Available = IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        if (!Available) log.Write("No audio device: the game runs silent");
    }

    public bool Available { get; private set; }

    public void Write(ReadOnlySpan<short> samples, AudioFormat blockFormat)
    {
        if (!Available) return;
        try
        {
            if (!hasStream || blockFormat != format) Open(blockFormat);
            Enqueue(samples);
            // Both halves at most: a device that drains faster than real time must not keep the frame busy.
            for (var i = 0; i < 2 && IsAudioStreamProcessed(stream); i++) Feed();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Open(AudioFormat f)
    {
        Close();
        format = f;
        SetAudioStreamBufferSizeDefault(StreamFrames);
        stream = LoadAudioStream((uint)f.SampleRate, 16, (uint)f.Channels);
        hasStream = true;
        queue = new short[StreamFrames * f.Channels * (MaxQueuedHalves + 1)];
        queueStart = queueCount = 0;
        half = (short*)MemAlloc((uint)(StreamFrames * f.Channels * sizeof(short)));
        // Start on silence, so the first frames have time to queue up.
        new Span<short>(half, StreamFrames * f.Channels).Clear();
        UpdateAudioStream(stream, half, StreamFrames);
        UpdateAudioStream(stream, half, StreamFrames);
        PlayAudioStream(stream);
    }

    private void Enqueue(ReadOnlySpan<short> samples)
    {
        var capacity = queue.Length;
        foreach (var s in samples)
        {
            if (queueCount == capacity)
            {
                queueStart = (queueStart + 1) % capacity;
                queueCount--;
            }
            queue[(queueStart + queueCount) % capacity] = s;
            queueCount++;
        }
    }

    private void Feed()
    {
        var n = StreamFrames * format.Channels;
        var capacity = queue.Length;
        for (var i = 0; i < n; i++)
        {
            if (queueCount > 0)
            {
                half[i] = queue[queueStart];
                queueStart = (queueStart + 1) % capacity;
                queueCount--;
            }
            else half[i] = 0;
        }
        UpdateAudioStream(stream, half, StreamFrames);
    }

    private void Close()
    {
        if (hasStream)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            hasStream = false;
        }
        if (half != null) MemFree(half);
        half = null;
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
        if (Available || hasStream) Close();
        if (Available && IsAudioDeviceReady()) CloseAudioDevice();
        Available = false;
    }
}
