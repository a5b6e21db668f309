/*
 * Checks how SettingsLoader reads, repairs and writes the settings file, and how GameSettings
 * merges key bindings from it with those of the game. LoadFrom puts a given text at FilePath and
 * loads it; tests then compare the settings with AssertDefaults or with single expected values.
 * The shared log keeps its lines in Recent, and their number matters as much as their text: an
 * accepted file logs nothing, a faulty one a single line. The last test starts the real game
 * instead, to see that an odd settings file cannot block it.
 */
using System.Text.Json;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Settings;

namespace MotoDrag.App.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Only the name is chosen here; the folder is not created, so the missing-file test also shows
    /// that the loader makes the parent folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-settings-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new() { ToStdout = false };

    private string FilePath => Path.Combine(folder, "motodrag", "settings.json");

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Creates the parent folder first, because WriteAllText does not.
    /// </summary>
    private GameSettings LoadFrom(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, json);
        return SettingsLoader.Load(FilePath, log);
    }

    private static void AssertDefaults(GameSettings s)
    {
        Assert.Equal((1280, 720, false), (s.WindowWidth, s.WindowHeight, s.Fullscreen));
        Assert.Equal((0.7f, 1f, 1f), (s.MusicVolume, s.EffectsVolume, s.AdFillRate));
        Assert.Equal(("", "", "", ""), (s.AdAppId, s.AdRewardedUnitId, s.FeedbackEndpoint, s.StoreLink));
        Assert.Empty(s.KeyBindings);
    }

    [Fact]
    public void A_missing_file_is_created_with_the_defaults()
    {
        var settings = SettingsLoader.Load(FilePath, log);

        AssertDefaults(settings);
        Assert.True(File.Exists(FilePath));
        using var written = JsonDocument.Parse(File.ReadAllText(FilePath));
        // Compared to five decimal places, since the setting is a float and 0.7f is not exactly
        // the double 0.7.
        Assert.Equal(0.7, written.RootElement.GetProperty("MusicVolume").GetDouble(), 5);
        // The second load must accept the file the first one wrote. The log is shared by both, so
        // the single "created" line below also shows that the file was not created twice.
        AssertDefaults(SettingsLoader.Load(FilePath, log));
        Assert.Single(log.Recent, l => l.Contains("created", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a text cut short, an empty file, valid JSON that is not an object (null, an
    /// array), and values of the wrong type at the top level and deep inside a binding.
    /// </summary>
    [Theory]
    [InlineData("{ \"WindowWidth\": 1920,")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"MusicVolume\": \"loud\" }")]
    [InlineData("{ \"KeyBindings\": { \"gas\": { \"Keys\": [7] } } }")]
    public void A_damaged_file_gives_the_defaults_with_one_log_line_and_is_left_alone(string json)
    {
        var settings = LoadFrom(json);

        AssertDefaults(settings);
        var line = Assert.Single(log.Recent);
        Assert.Contains(FilePath, line, StringComparison.Ordinal);
        // The text must be unchanged, so a player's broken edit is not overwritten with the
        // defaults and can still be corrected.
        Assert.Equal(json, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Saved_settings_load_back_the_same()
    {
        // The plain values all differ from the defaults in AssertDefaults, so one that was not
        // saved or not read back would show. The empty key list for nitro must survive as well.
        var saved = new GameSettings
        {
            WindowWidth = 1920, WindowHeight = 1080, Fullscreen = true, MusicVolume = 0.25f, EffectsVolume = 0.5f,
            AdFillRate = 0.3f, AdAppId = "app~1", AdRewardedUnitId = "unit/2",
            FeedbackEndpoint = "https://forms.example.com/r", StoreLink = "https://store.example.com/motodrag",
            KeyBindings =
            {
                ["gas"] = new KeyBinding { Keys = [Key.Up, Key.W], Pad = [PadButton.RightTrigger] },
                ["nitro"] = new KeyBinding { Keys = [] },
            },
        };

        Assert.True(SettingsLoader.Save(saved, FilePath, log));
        var loaded = SettingsLoader.Load(FilePath, log);

        // Comparing the serialised text covers the nested bindings too, without asking for value
        // equality from the types.
        Assert.Equal(JsonSerializer.Serialize(saved), JsonSerializer.Serialize(loaded));
        // Silence shows that nothing was clamped, dropped or created anew on the way.
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("{ \"MusicVolume\": -0.5 }", "MusicVolume", 0f)]
    [InlineData("{ \"EffectsVolume\": 3 }", "EffectsVolume", 1f)]
    [InlineData("{ \"AdFillRate\": 1.5 }", "AdFillRate", 1f)]
    [InlineData("{ \"WindowWidth\": 0 }", "WindowWidth", SettingsLoader.MinWindowWidth)]
    [InlineData("{ \"WindowHeight\": -720 }", "WindowHeight", SettingsLoader.MinWindowHeight)]
    [InlineData("{ \"WindowWidth\": 100000 }", "WindowWidth", SettingsLoader.MaxWindowWidth)]
    public void An_out_of_range_value_is_clamped_with_a_log_line(string json, string field, float expected)
    {
        var settings = LoadFrom(json);

        // The property is found by name and may be an int or a float; both become a float, so one
        // theory covers volumes and window sizes. For example, EffectsVolume 3 is expected back as
        // 1.
        var value = Convert.ToSingle(typeof(GameSettings).GetProperty(field)!.GetValue(settings), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, value);
        var line = Assert.Single(log.Recent);
        Assert.Contains(field, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_entries_are_ignored_and_missing_ones_keep_their_defaults()
    {
        // Packs several tolerated oddities into one file: a comment, a name in the wrong case, an
        // unknown entry, a null for a text, and a trailing comma. The null must come out as the
        // empty default.
        var settings = LoadFrom("""
            {
              // hand-edited
              "fullscreen": true,
              "Shaders": { "bloom": 2 },
              "StoreLink": null,
            }
            """);

        Assert.True(settings.Fullscreen);
        Assert.Equal("", settings.StoreLink);
        Assert.Equal((1280, 720, 0.7f), (settings.WindowWidth, settings.WindowHeight, settings.MusicVolume));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void The_file_overrides_bindings_per_button_and_an_unknown_name_is_dropped_with_a_log_line()
    {
        var gameGas = new KeyBinding { Keys = [Key.Up], Pad = [PadButton.RightTrigger] };
        var gameShift = new KeyBinding { Keys = [Key.Space], Pad = [PadButton.South] };
        var gameNitro = new KeyBinding { Keys = [Key.N], Pad = [PadButton.West] };
        var gamePause = new KeyBinding { Keys = [Key.Escape], Pad = [PadButton.Start] };

        var settings = LoadFrom("""
            { "KeyBindings": {
                "gas":   { "Keys": ["w", "Warp"] },
                "shift": { "Keys": ["LeftShift"], "Pad": [] },
                "nitro": { "Keys": ["Nitrous"], "Pad": ["north", "North"] }
            } }
            """);

        // The name "w" matches Key.W whatever its case, and "Warp" is dropped. No Pad entry is
        // given, so the game's trigger stays.
        var gas = settings.BindingFor("gas", gameGas);
        Assert.Equal([Key.W], gas.Keys);
        Assert.Equal([PadButton.RightTrigger], gas.Pad);
        // An empty list is not the same as a missing one: it takes the pad button away.
        var shift = settings.BindingFor("shift", gameShift);
        Assert.Equal([Key.LeftShift], shift.Keys);
        Assert.Empty(shift.Pad!);
        // Dropping "Nitrous" leaves no key at all, so the game's N is kept rather than leaving
        // nitro without a key. The two spellings of north count as one button.
        var nitro = settings.BindingFor("nitro", gameNitro);
        Assert.Equal([Key.N], nitro.Keys);
        Assert.Equal([PadButton.North], nitro.Pad);
        // A button the file does not mention gets the game's own binding object back, not a copy.
        Assert.Same(gamePause, settings.BindingFor("pause", gamePause));
        // Both unknown names, though from different buttons, must share one log line.
        var line = Assert.Single(log.Recent);
        Assert.Contains("Warp", line, StringComparison.Ordinal);
        Assert.Contains("Nitrous", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file_behind()
    {
        // A folder where the file should be: the copy is written, then cannot take the file's place.
        Directory.CreateDirectory(FilePath);

        Assert.False(SettingsLoader.Save(new GameSettings(), FilePath, log));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Single(log.Recent);
    }

    [Fact]
    public void A_settings_fifo_does_not_hold_up_the_start()
    {
        if (OperatingSystem.IsWindows()) return;
        var config = Path.Combine(folder, "config");
        Directory.CreateDirectory(Path.Combine(config, "motodrag"));
        // Opening a FIFO for reading normally blocks until a writer appears, and none ever does
        // here, so a loader that simply opened the file would hang the start.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(config, "motodrag", "settings.json")))
            mkfifo.WaitForExit();

        // XDG_CONFIG_HOME leads the game to the FIFO at motodrag/settings.json, and the time limit
        // bounds the wait should it hang.
        var (code, stdout, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "3", "--profile", Path.Combine(folder, "p.db") },
            timeoutMs: 60000, environment: new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });

        Assert.Equal(0, code);
        Assert.Contains(stdout.Split('\n'), l => l.Contains("not a regular file", StringComparison.Ordinal));
    }
}
