/*
 * Starts the game in a window on a virtual screen with sound made unavailable through environment
 * variables, and compares the terminal with the log file. The terminal must show four lines of the
 * game's own in a fixed order, while messages from raylib and ALSA go to the log. With --verbose
 * the library lines may appear on the terminal too, so they are filtered out before the four are
 * compared. Settings, profile and log must start fresh, as the first expected line reports newly
 * created settings.
 */
using System.Text.RegularExpressions;

namespace MotoDrag.App.Tests;

public class QuietStartTests
{
    /// <summary>No sound device whatever the machine has: ALSA with an empty configuration, PulseAudio at no server.</summary>
    private static Dictionary<string, string?> NoSoundDevice(string display) => new()
    {
        ["DISPLAY"] = display, ["ALSA_CONFIG_PATH"] = "/dev/null", ["PULSE_SERVER"] = "unix:/nonexistent/pulse/native",
    };

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_sound_device_the_terminal_shows_the_games_own_lines_and_the_libraries_go_to_the_log(bool verbose)
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var dir = Path.Combine(Path.GetTempPath(), $"motodrag-quiet-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var logFile = Path.Combine(dir, "game.log");
            var args = new List<string> { "--frames", "20", "--profile", Path.Combine(dir, "p.db"), "--log", logFile };
            if (verbose) args.Add("--verbose");
            var (code, stdout, err) = ProcessRunner.Run(args, environment: NoSoundDevice(screen.Display));
            Assert.True(code == 0, err);
            Assert.Equal("", err);
            var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var expected = new[]
            {
                "^Settings: created .*settings.json with the defaults$",
                @"^Window 1280x720, renderer .*, antialiasing (off|4x)$",
                "^No audio device: the game runs silent$",
                "^Loaded scene 0 menu$",
            };
            // Only the verbose run is filtered. In the quiet run a single library line on the
            // terminal raises the count above four and fails the test.
            var own = verbose ? lines.Where(l => !l.StartsWith("raylib ", StringComparison.Ordinal) && !l.StartsWith("ALSA ", StringComparison.Ordinal)).ToArray() : lines;
            Assert.Equal(expected.Length, own.Length);
            for (var i = 0; i < expected.Length; i++) Assert.Matches(expected[i], own[i]);

            // The audio warning and at least one ALSA line must be in the log in both modes.
            // Raylib's info lines are different: the verbose run must show them on the terminal,
            // and the quiet run must keep them out of the log as well.
            var log = File.ReadAllLines(logFile);
            Assert.Contains("raylib warning: AUDIO: Failed to initialize playback device", log);
            Assert.Contains(log, l => l.StartsWith("ALSA ", StringComparison.Ordinal));
            if (verbose)
            {
                Assert.Contains("raylib warning: AUDIO: Failed to initialize playback device", lines);
                Assert.Contains(lines, l => Regex.IsMatch(l, "^raylib info: "));
            }
            else Assert.DoesNotContain(log, l => l.StartsWith("raylib info: ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
