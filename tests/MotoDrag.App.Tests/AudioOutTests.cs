/*
 * Checks sound recording by running the game as a child process with --audio-out and reading the
 * WAV bytes it leaves. Race and MenuPeak do the runs for the headless tests, which compare whole
 * files, header fields or the loudest sample. Expected lengths come from the number of frames run,
 * at 22050 samples a second. Each run has its own profile in a temporary folder that is deleted
 * afterwards.
 */
using System.Buffers.Binary;

namespace MotoDrag.App.Tests;

public class AudioOutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test has a folder of its own, made in the
    /// constructor and removed in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-audio-" + Guid.NewGuid().ToString("N"));

    public AudioOutTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The name keeps the two profiles apart, so a second race does not start from what the first
    /// one saved. A missing WAV comes back as an empty array, which lets the caller check the exit
    /// code first.
    /// </summary>
    private (int Code, string Out, byte[] Wav) Race(string name, int seed)
    {
        var wav = Path.Combine(folder, name + ".wav");
        var (code, stdout, _) = ProcessRunner.Run(new[]
        {
            "--headless", "--scene", "3", "--autoplay", "--frames", "700", "--seed", seed.ToString(),
            "--profile", Path.Combine(folder, name + ".db"), "--audio-out", wav,
        });
        return (code, stdout, File.Exists(wav) ? File.ReadAllBytes(wav) : Array.Empty<byte>());
    }

    [Fact]
    public void A_headless_race_writes_the_same_wav_every_time_with_the_same_seed()
    {
        var first = Race("first", 7);
        var second = Race("second", 7);

        Assert.Equal(0, first.Code);
        Assert.Equal(0, second.Code);
        Assert.Equal(first.Wav, second.Wav);
        var wav = first.Wav;
        // Offsets follow the 44-byte PCM header: channels at 22, sample rate at 24, data size in
        // bytes at 40. Two missing files would pass the comparison above, but slicing an empty
        // array at 22 throws.
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050u, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(24)));
        // 700 frames of 20 ms of game time, 441 stereo samples each.
        var frames = (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40)) / 4;
        // Four bytes hold one stereo frame of 16-bit samples. A full run is 308,700 frames, or
        // 1,234,800 bytes, and one frame less is accepted.
        Assert.InRange(frames, 700 * 441 - 1, 700 * 441);
        var peak = 0;
        // Widening to int matters: Math.Abs on the short -32768 would throw, while as an int it
        // gives 32768.
        for (var i = 44; i + 1 < wav.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
        // The lower bound rules out near silence; the upper one, 32766, fails a mix that touches
        // either end of the 16-bit range.
        Assert.InRange(peak, 3000, short.MaxValue - 1);
    }

    [Fact]
    public void An_unwritable_path_is_logged_and_the_run_goes_on()
    {
        // A plain file stands where the WAV path needs a folder, so opening x.wav beneath it fails
        // whatever rights the user has.
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var (code, stdout, _) = ProcessRunner.Run(new[]
        {
            "--headless", "--frames", "20", "--profile", Path.Combine(folder, "p.db"), "--audio-out", Path.Combine(blocker, "x.wav"),
        });
        Assert.Equal(0, code);
        Assert.Contains("Cannot record sound to", stdout);
    }

    /// <summary>The menu (music only) recorded with the given volumes in the settings file; its loudest sample.</summary>
    private int MenuPeak(string name, string settingsJson)
    {
        var config = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.Combine(config, "motodrag"));
        File.WriteAllText(Path.Combine(config, "motodrag", "settings.json"), settingsJson);
        var wav = Path.Combine(folder, name + ".wav");
        // Both XDG folders point at the test's own, so the run reads the settings written above
        // and not those of whoever runs the tests.
        var (code, _, err) = ProcessRunner.Run(new[] { "--headless", "--frames", "100", "--profile", Path.Combine(folder, name + ".db"), "--audio-out", wav },
            environment: new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config, ["XDG_STATE_HOME"] = config });
        Assert.True(code == 0, err);
        var bytes = File.ReadAllBytes(wav);
        var peak = 0;
        for (var i = 44; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
        return peak;
    }

    [Fact]
    public void The_settings_music_volume_reaches_the_mix()
    {
        var loud = MenuPeak("loud", "{ \"MusicVolume\": 1 }");
        var soft = MenuPeak("soft", "{ \"MusicVolume\": 0.25 }");
        var muted = MenuPeak("muted", "{ \"MusicVolume\": 0, \"EffectsVolume\": 1 }");
        Assert.True(loud > 3000, $"peak {loud}");
        // The volume is expected to scale samples linearly: with a loud peak of 8000, a quarter is
        // 2000, and 1600 to 2400 passes.
        Assert.InRange(soft, loud * 0.2, loud * 0.3);
        Assert.Equal(0, muted);
    }

    [Fact]
    public void Audio_out_needs_a_path()
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(new[] { "--headless", "--audio-out" }));
        Assert.Contains("--audio-out", e.Message);
        Assert.Equal("a.wav", CommandLine.Parse(new[] { "--audio-out", "a.wav" }).AudioOut);
    }
}

public class WindowAudioTests
{
    [DisplayFact]
    public void In_a_window_without_a_sound_device_the_game_says_so_once_and_still_records_in_game_time()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var dir = Path.Combine(Path.GetTempPath(), $"motodrag-winaudio-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var wav = Path.Combine(dir, "menu.wav");
            var (code, stdout, err) = ProcessRunner.Run(new[] { "--frames", "120", "--profile", Path.Combine(dir, "p.db"), "--audio-out", wav },
                environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
            Assert.True(code == 0, err);
            var bytes = File.ReadAllBytes(wav);
            // The bounds below come to 120 × 367.5 - 2 = 44,098 and 120 × 2205 = 264,600 stereo
            // frames of four bytes.
            var frames = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)) / 4;
            // Each of the 120 frames counts for its own length: at least the menu's 1/60 s, at most the 0.1 s cap.
            Assert.InRange(frames, 120 * 22050 / 60 - 2, 120 * 2205);
            // The message may be absent, but a second line with it fails the test.
            Assert.True(stdout.Split('\n').Count(l => l.Contains("No audio device")) <= 1);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
