using System.Buffers.Binary;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Audio;

/// <summary>
/// Writes the mix to a 16-bit PCM WAV file as it is made. The header's lengths are brought up to date about
/// once a second and on closing, so a run that is killed still leaves a file that plays up to then. A failing
/// disk ends the recording with a log line; the game goes on.
/// </summary>
public sealed class WavRecorder : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;

    private readonly FileStream file;
    private readonly EngineLog log;
    private readonly string path;
    private readonly AudioFormat format;
    private byte[] bytes;
    private long dataBytes;
    private long sinceHeader;
    private bool failed;

    private WavRecorder(FileStream file, string path, AudioFormat format, EngineLog log)
    {
        this.file = file;
        this.path = path;
        this.format = format;
        this.log = log;
        // Room for the longest frame's block, so recording allocates nothing once it runs.
        bytes = new byte[((int)MathF.Ceiling(GameTime.MaxFrameSeconds * format.SampleRate) + 2) * format.Channels * 2];
        WriteHeader();
    }

    public long DataBytes => dataBytes;

    /// <summary>Creates the file; null with a log line when it cannot be written.</summary>
    public static WavRecorder? Open(string path, AudioFormat format, EngineLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            return new WavRecorder(file, path, format, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Cannot record sound to {path} ({e.Message}); the game goes on without the recording");
            return null;
        }
    }

    public void Write(ReadOnlySpan<short> samples, AudioFormat blockFormat)
    {
        if (failed || blockFormat != format) return;
        var n = samples.Length * 2;
        if (n > bytes.Length) bytes = new byte[n];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), samples[i]);
        try
        {
            file.Write(bytes, 0, n);
            dataBytes += n;
            sinceHeader += samples.Length;
            if (sinceHeader >= format.SampleRate * format.Channels)
            {
                sinceHeader = 0;
                PatchHeader();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
            log.Write($"Recording sound to {path} stopped ({e.Message}); the game goes on");
        }
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        Header(h);
        file.Write(h);
    }

    private void Header(Span<byte> h)
    {
        var blockAlign = format.Channels * 2;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);   // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)format.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)format.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(format.SampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)Math.Min(uint.MaxValue - 36, dataBytes));
    }

    private void PatchHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        Header(h);
        var end = file.Position;
        file.Position = 0;
        file.Write(h);
        file.Position = end;
    }

    public void Dispose()
    {
        try
        {
            if (!failed)
            {
                PatchHeader();
                file.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Recording sound to {path} could not be finished ({e.Message})");
        }
        file.Dispose();
    }
}
