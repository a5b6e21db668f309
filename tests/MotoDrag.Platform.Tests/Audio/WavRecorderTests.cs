/*
 * Writes sound through WavRecorder into a temporary folder and reads the file back byte by byte.
 * The checks follow the 44-byte header of a plain PCM WAV, with the samples right after it, both
 * for a closed recording and for one still open. The last test makes the path impossible and
 * expects a log line in place of a recorder.
 */
using System.Buffers.Binary;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Audio;

public class WavRecorderTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test, as xUnit creates the class anew per test; runs side by side
    /// cannot meet in one folder. Nothing is created here, which is why Dispose asks whether the
    /// folder exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-wav-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    public static readonly TheoryData<int, int> Formats = new() { { 22050, 2 }, { 22050, 1 }, { 44100, 2 }, { 44100, 1 } };

    [Theory]
    [MemberData(nameof(Formats))]
    public void The_file_is_a_pcm_wav_holding_exactly_the_samples_written(int rate, int channels)
    {
        // Neither the folder nor "sub" exists yet, so opening has to create them.
        var path = Path.Combine(folder, "sub", "out.wav");
        var format = new AudioFormat(rate, channels);
        // Three seconds of values from -30000 up to at most 29999, so the cast to short never
        // wraps and both signs are covered.
        var written = Enumerable.Range(0, 3 * rate * channels).Select(i => (short)(i * 37 % 60000 - 30000)).ToArray();
        // The recorder must be disposed before the file is read, since the sizes in the header are
        // final only then.
        using (var r = WavRecorder.Open(path, format, new EngineLog { ToStdout = false })!)
            for (var at = 0; at < written.Length; at += 882) r.Write(written.AsSpan(at, Math.Min(882, written.Length - at)), format);

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size itself.
        Assert.Equal((uint)bytes.Length - 8, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)));
        // Format 1 is uncompressed PCM; channels, sample rate, bytes per second, bits per sample
        // and the length of the data in bytes follow.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(rate, (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(rate * channels * 2, (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(written.Length * 2, (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)));
        var read = new short[written.Length];
        for (var i = 0; i < read.Length; i++) read[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i));
        Assert.Equal(written, read);
    }

    [Fact]
    public void A_recording_still_running_already_has_a_header_that_covers_most_of_it()
    {
        var path = Path.Combine(folder, "live.wav");
        var format = new AudioFormat(22050, 2);
        using var r = WavRecorder.Open(path, format, new EngineLog { ToStdout = false })!;
        var block = new short[882];
        // 882 values are 441 stereo frames, or 20 ms; 130 blocks make 2.6 s.
        for (var i = 0; i < 130; i++) r.Write(block, format);

        // Has to share writing, because the recorder still holds the file open for it.
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[44];
        read.ReadExactly(header);
        // Brought up to date once a second of sound: 2.6 s written, at least 2 s declared.
        Assert.True(BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(40)) >= 2 * 22050 * 4);
    }

    [Fact]
    public void A_path_that_cannot_be_written_gives_a_log_line_and_no_recorder()
    {
        // An ordinary file where a folder is needed makes the path fail whatever rights the user
        // has.
        var blocker = Path.Combine(folder, "file");
        Directory.CreateDirectory(folder);
        File.WriteAllText(blocker, "not a folder");
        var log = new EngineLog { ToStdout = false };

        Assert.Null(WavRecorder.Open(Path.Combine(blocker, "out.wav"), AudioFormat.Default, log));
        Assert.Contains(log.Recent, l => l.StartsWith("Cannot record sound to ") && l.Contains("goes on"));
    }
}
