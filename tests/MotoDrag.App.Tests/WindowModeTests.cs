/*
 * Runs the game in a separate process on a 1280x720 screen and takes the size of its screenshot as
 * the size of its window. SavedSettings writes a settings file under a fresh config folder, Run
 * points the game at it and returns the picture, and the tests then read the file again to see
 * what was saved.
 */
using System.Text.Json.Nodes;

namespace MotoDrag.App.Tests;

/// <summary>The window's real size follows the command line and the full-screen setting, under a 1280x720 screen.</summary>
public class WindowModeTests
{
    /// <summary>
    /// Returns the folder to pass as XDG_CONFIG_HOME and the file inside it; a new GUID each time
    /// keeps runs from sharing settings.
    /// </summary>
    private static (string Config, string SettingsFile) SavedSettings(bool fullscreen)
    {
        var config = Path.Combine(Path.GetTempPath(), $"motodrag-windowmode-{Guid.NewGuid():N}");
        var file = Path.Combine(config, "motodrag", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $$"""{ "Fullscreen": {{(fullscreen ? "true" : "false")}}, "WindowWidth": 1280, "WindowHeight": 720 }""");
        return (config, file);
    }

    private static (int Code, string Out, string Err, PngImage Shot) Run(string config, string display, params string[] extra)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-windowmode-{Guid.NewGuid():N}.png");
        var args = new List<string> { "--frames", "150", "--screenshot", shot };
        args.AddRange(extra);
        var (code, stdout, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?>
        {
            ["DISPLAY"] = display, ["XDG_CONFIG_HOME"] = config,
        });
        // Checked before the picture is read, so a failed run shows its error output rather than a
        // missing file.
        Assert.True(code == 0, err);
        return (code, stdout, err, PngImage.Read(shot));
    }

    [DisplayFact]
    public void A_windowed_size_on_the_command_line_wins_over_a_saved_full_screen_for_that_run_only()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var (config, file) = SavedSettings(fullscreen: true);
        var (_, _, _, shot) = Run(config, screen.Display, "--windowed", "960x540");
        Assert.Equal("960x540", $"{shot.Width}x{shot.Height}");
        // The saved value must still be true after the run: the command line may override it but
        // not rewrite it.
        Assert.True(JsonNode.Parse(File.ReadAllText(file))!["Fullscreen"]!.GetValue<bool>());
    }

    [DisplayFact]
    public void The_full_screen_line_of_the_settings_screen_gives_the_window_the_whole_screen_and_is_saved()
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var (config, file) = SavedSettings(fullscreen: false);
        // The presses rely on the order of the settings lines: open at frame 30, down at 40 and
        // 50, pick at 60. A line added above full screen would shift the pick.
        var (_, stdout, _, shot) = Run(config, screen.Display, "--windowed", "960x540",
            "--press", "Settings@30", "--press", "Settings_down@40", "--press", "Settings_down@50", "--press", "Settings_pick@60");
        Assert.Contains("Window full screen, 1280x720", stdout);
        Assert.Equal("1280x720", $"{shot.Width}x{shot.Height}");
        Assert.True(JsonNode.Parse(File.ReadAllText(file))!["Fullscreen"]!.GetValue<bool>());
    }
}
