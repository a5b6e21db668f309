/*
 * Checks how the settings file is created, read, repaired and saved, mostly by calling
 * SettingsLoader on a file in a private folder and reading the messages from log.Recent. Bad input
 * must never stop a load: a value that cannot be used gives way to a default or a limit, and a
 * single log line reports it. Two tests run the whole game instead, with XDG_CONFIG_HOME pointing
 * at a prepared folder, to cover the settings screen and a start with a FIFO in the file's place.
 */
using System.Text.Json;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Settings;

namespace MotoDrag.App.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the loads and saves within one test, so an assertion on log.Recent counts the
    /// messages of them all.
    /// </summary>
    private readonly EngineLog log = new() { ToStdout = false };

    private string FilePath => Path.Combine(folder, "motodrag", "settings.json");

    public void Dispose()
    {
        log.Dispose();
        // The folder may not exist, as a test can return early on an unsuitable system before it
        // creates anything.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// WriteAllText does not create missing folders, so the folder has to be made first.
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
        Assert.Equal(0.7, written.RootElement.GetProperty("MusicVolume").GetDouble(), 5);
        // The second load reads the file the first one wrote. The single "created" line below
        // covers both loads, so the second must have found the file and not made it again.
        AssertDefaults(SettingsLoader.Load(FilePath, log));
        Assert.Single(log.Recent, l => l.Contains("created", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first four texts are cut short, empty, or valid JSON that is not an object. The last two
    /// are objects whose only entry has a wrong type; with nothing else set, the result is again
    /// all defaults.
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
        // The player's text must survive the load unchanged, so that a typing slip can still be
        // corrected by hand.
        Assert.Equal(json, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Saved_settings_load_back_the_same()
    {
        // Every value differs from its default, so one that was not saved would show up. The nitro
        // binding has an empty key list and no Pad, a difference the round trip must keep.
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

        // Comparing the serialized text compares the nested bindings by content, not by reference.
        Assert.Equal(JsonSerializer.Serialize(saved), JsonSerializer.Serialize(loaded));
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// Most values move to the nearest limit, such as -0.5 to 0 and 3 to 1 for the volumes, or 300
    /// to 150 for InterfaceScale.
    /// </summary>
    [Theory]
    [InlineData("{ \"MusicVolume\": -0.5 }", "MusicVolume", 0f)]
    [InlineData("{ \"EffectsVolume\": 3 }", "EffectsVolume", 1f)]
    [InlineData("{ \"AdFillRate\": 1.5 }", "AdFillRate", 1f)]
    [InlineData("{ \"WindowWidth\": 0 }", "WindowWidth", SettingsLoader.MinWindowWidth)]
    [InlineData("{ \"WindowHeight\": -720 }", "WindowHeight", SettingsLoader.MinWindowHeight)]
    [InlineData("{ \"WindowWidth\": 100000 }", "WindowWidth", SettingsLoader.MaxWindowWidth)]
    [InlineData("{ \"InterfaceScale\": 300 }", "InterfaceScale", 150f)]
    [InlineData("{ \"InterfaceScale\": 0 }", "InterfaceScale", 100f)]
    // A render scale the settings screen does not offer is Auto.
    [InlineData("{ \"RenderScale\": 60 }", "RenderScale", 0f)]
    [InlineData("{ \"RenderScale\": -50 }", "RenderScale", 0f)]
    public void An_out_of_range_value_is_clamped_with_a_log_line(string json, string field, float expected)
    {
        var settings = LoadFrom(json);

        // The property is looked up by name, and whole-number and fractional settings are both
        // converted to float so that one expected value serves all rows. A name that GameSettings
        // lacks would fail here.
        var value = Convert.ToSingle(typeof(GameSettings).GetProperty(field)!.GetValue(settings), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, value);
        var line = Assert.Single(log.Recent);
        Assert.Contains(field, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_entries_are_ignored_and_missing_ones_keep_their_defaults()
    {
        // The text also holds a comment and trailing commas, which the loader must accept.
        // Lower-case "fullscreen" must match its property, and a null StoreLink must become an
        // empty string. None of this may be logged.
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

        // Keys and Pad are settled separately. For gas, "w" is matched regardless of case, "Warp"
        // is dropped, and the missing Pad falls back to the game's RightTrigger.
        var gas = settings.BindingFor("gas", gameGas);
        Assert.Equal([Key.W], gas.Keys);
        Assert.Equal([PadButton.RightTrigger], gas.Pad);
        var shift = settings.BindingFor("shift", gameShift);
        Assert.Equal([Key.LeftShift], shift.Keys);
        // An empty list is a choice and not a gap: the player has taken the button off the pad, so
        // the game's South must not return.
        Assert.Empty(shift.Pad!);
        var nitro = settings.BindingFor("nitro", gameNitro);
        // Dropping "Nitrous" leaves no usable key, so the game's N stays and the button is not
        // left without one. The two spellings of north count as one entry.
        Assert.Equal([Key.N], nitro.Keys);
        Assert.Equal([PadButton.North], nitro.Pad);
        // With no entry in the file, the game's own binding object comes back, not a copy.
        Assert.Same(gamePause, settings.BindingFor("pause", gamePause));
        var line = Assert.Single(log.Recent);
        Assert.Contains("Warp", line, StringComparison.Ordinal);
        Assert.Contains("Nitrous", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"MusicVolume\": \"loud\", \"EffectsVolume\": 0.2, \"WindowWidth\": 1600 }", "MusicVolume")]
    [InlineData("{ \"EffectsVolume\": 0.2, \"WindowWidth\": 1600, \"KeyBindings\": { \"gas\": { \"Keys\": [7] }, \"nitro\": { \"Keys\": [\"G\"] } } }", "KeyBindings.gas")]
    public void An_entry_of_the_wrong_type_is_rejected_alone_and_the_others_are_kept(string json, string bad)
    {
        var settings = LoadFrom(json);

        // One tuple suits both rows: MusicVolume is 0.7 because "loud" was rejected in the first
        // and because it is absent from the second.
        Assert.Equal((0.7f, 0.2f, 1600), (settings.MusicVolume, settings.EffectsVolume, settings.WindowWidth));
        Assert.False(settings.KeyBindings.ContainsKey("gas"));
        var line = Assert.Single(log.Recent);
        Assert.Contains(bad, line, StringComparison.Ordinal);
        if (bad != "MusicVolume") Assert.Equal([Key.G], settings.KeyBindings["nitro"].Keys);
    }

    /// <summary>
    /// Load, change one value, save: the unknown Shaders entry must come through with its nested
    /// content, beside both the loaded and the changed volume.
    /// </summary>
    [Fact]
    public void Entries_the_game_does_not_know_are_written_back_when_it_saves()
    {
        var settings = LoadFrom("{ \"Shaders\": { \"bloom\": 2 }, \"MusicVolume\": 0.3 }");
        settings.EffectsVolume = 0.5f;

        Assert.True(SettingsLoader.Save(settings, FilePath, log));

        using var written = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(2, written.RootElement.GetProperty("Shaders").GetProperty("bloom").GetInt32());
        Assert.Equal(0.3, written.RootElement.GetProperty("MusicVolume").GetDouble(), 5);
        Assert.Equal(0.5, written.RootElement.GetProperty("EffectsVolume").GetDouble(), 5);
    }

    public enum SettingsFile { Unreadable, Damaged, OneBadEntry }

    [OtherPlayerTheory]
    [InlineData(SettingsFile.Unreadable)]
    [InlineData(SettingsFile.Damaged)]
    [InlineData(SettingsFile.OneBadEntry)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_change_on_the_settings_screen_never_writes_over_a_file_it_could_not_read_nor_drops_the_rest(SettingsFile kind)
    {
        if (!OtherPlayer.Wrap(out var wrapper, out var wrapperArgs)) return;
        var config = Path.Combine(folder, "config");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The damaged text lacks its closing brace, so nothing in it can be relied on. Unreadable
        // and OneBadEntry share the same valid text and differ only in the file mode set below.
        var json = kind == SettingsFile.Damaged ? "{ \"EffectsVolume\": 0.2, \"Shaders\": 3" : "{ \"MusicVolume\": \"loud\", \"EffectsVolume\": 0.2, \"Shaders\": 3 }";
        var settingsFile = Path.Combine(config, "motodrag", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settingsFile)!);
        File.WriteAllText(settingsFile, json);
        // The folders are opened to everyone so that the other user could replace the file; a file
        // left unchanged is then the game's decision and not the result of folder permissions.
        foreach (var dir in new[] { folder, config, Path.GetDirectoryName(settingsFile)! }) File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(settingsFile, (UnixFileMode)(kind == SettingsFile.Unreadable ? 0 : 0b110_110_110));

        // The settings screen from the menu, then a step up on its first line (the music volume).
        var (code, _, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "80", "--profile", Path.Combine(folder, "p.db"),
                "--press", "Settings@30", "--press", "Settings_more@50" },
            wrapper: wrapper, wrapperArgs: wrapperArgs, environment: new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });

        Assert.Equal(0, code);
        // An unreadable or damaged file must keep its exact text even though the player changed a
        // setting. Only the file with one bad entry may be rewritten.
        if (kind != SettingsFile.OneBadEntry)
        {
            Assert.Equal(json, File.ReadAllText(settingsFile));
            return;
        }
        using var written = JsonDocument.Parse(File.ReadAllText(settingsFile));
        Assert.Equal(3, written.RootElement.GetProperty("Shaders").GetInt32());
        Assert.Equal(0.2, written.RootElement.GetProperty("EffectsVolume").GetDouble(), 5);
        // The rejected "loud" counted as the default 0.7, and the step up must have moved it.
        // GetDouble would throw on a string, so this also shows that a number has replaced the bad
        // text.
        Assert.NotEqual(0.7, written.RootElement.GetProperty("MusicVolume").GetDouble(), 5);
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file_behind()
    {
        // A folder where the file should be: the copy is written, then cannot take the file's place.
        Directory.CreateDirectory(FilePath);

        Assert.False(SettingsLoader.Save(new GameSettings(), FilePath, log));
        // The copy is written next to the target under the added ending .tmp, and a failed save
        // has to remove it as well as return false.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Single(log.Recent);
    }

    [Fact]
    public void A_settings_fifo_does_not_hold_up_the_start()
    {
        if (OperatingSystem.IsWindows()) return;
        var config = Path.Combine(folder, "config");
        Directory.CreateDirectory(Path.Combine(config, "motodrag"));
        // Opening a FIFO for reading normally blocks until something opens it for writing, and
        // nothing does here. A game that simply opened the file would hang, which the time limit
        // on the run below turns into a failure.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(config, "motodrag", "settings.json")))
            mkfifo.WaitForExit();

        var (code, stdout, _) = ProcessRunner.Run(new[] { "--headless", "--frames", "3", "--profile", Path.Combine(folder, "p.db") },
            timeoutMs: 60000, environment: new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });

        Assert.Equal(0, code);
        Assert.Contains(stdout.Split('\n'), l => l.Contains("not a regular file", StringComparison.Ordinal));
    }
}
