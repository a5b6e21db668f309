/*
 * Checks that a change made through LivePlayerSettings takes effect straight away and is also on
 * disk. The mixer is real, while the window, key and render scale callbacks only record what they
 * are given, and the settings file is loaded again to see what was saved. Each test instance has
 * its own temporary folder and a log that stays off standard output.
 */
using MotoDrag.Game.records;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Game.options;
using MotoDrag.Settings;

namespace MotoDrag.App.Tests;

public sealed class LivePlayerSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motodrag-live-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new() { ToStdout = false };
    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        log.Dispose();
        // Deleting a missing folder throws, and no code here creates it, so a test that saves
        // nothing must still pass through.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_change_is_applied_at_once_and_in_the_file_at_once()
    {
        var settings = new GameSettings();
        var mixer = new AudioMixer(AudioFormat.Default);
        var windows = new List<(bool, int, int)>();
        var rebinds = 0;
        var scales = new List<int>();
        // The last function supplies the default keys for an action, here Space for each, which is
        // what a reset has to bring back.
        var live = new LivePlayerSettings(settings, FilePath, log, mixer, (f, w, h) => windows.Add((f, w, h)), () => rebinds++,
            _ => new[] { Key.Space })
        {
            ApplyRenderScale = scales.Add,
        };

        live.MusicVolume = 0.3f;
        // Above the range on purpose: both the mixer and the saved file must come back with 1.
        live.EffectsVolume = 4f;
        live.WindowSize = (1600, 900);
        live.Fullscreen = true;
        live.SetOn("Ghost", false);
        live.ShowFrameRate = true;
        live.Rebind("Button_gas", Key.G);
        live.Language = "es";
        live.InterfaceScale = 125;
        live.RenderScale = 75;

        Assert.Equal((0.3f, 1f), (mixer.MusicVolume, mixer.EffectsVolume));
        // Size and fullscreen are set one after the other, so the window is told twice, and the
        // second call must still carry the 1600 by 900 chosen by the first.
        Assert.Equal(new[] { (false, 1600, 900), (true, 1600, 900) }, windows);
        Assert.Equal(1, rebinds);
        Assert.Equal(new[] { 75 }, scales);
        Assert.Equal(new[] { Key.G }, live.KeysFor("Button_gas"));
        var reread = SettingsLoader.Load(FilePath, log);
        Assert.Equal((0.3f, 1f, 1600, 900, true, true), (reread.MusicVolume, reread.EffectsVolume, reread.WindowWidth, reread.WindowHeight, reread.Fullscreen, reread.ShowFrameRate));
        Assert.False(reread.Features["Ghost"]);
        Assert.Equal("es", reread.Language);
        Assert.Equal(125, reread.InterfaceScale);
        Assert.Equal(75, reread.RenderScale);
        Assert.Equal(new List<Key> { Key.G }, reread.KeyBindings["Button_gas"].Keys);

        live.ResetBindings();
        Assert.Equal(new[] { Key.Space }, live.KeysFor("Button_gas"));
        Assert.Empty(SettingsLoader.Load(FilePath, log).KeyBindings);
        // Nothing above touched this switch, so it shows the value a feature has when the player
        // has not chosen.
        Assert.True(live.IsOn("Rumble"));
    }

    /// <summary>
    /// A saved choice wins whatever the window would decide; only null falls through to
    /// AntialiasingByDefault, so null with true shows ON while false with true shows OFF.
    /// </summary>
    [Theory]
    [InlineData(null, false, "OFF")]
    [InlineData(null, true, "ON")]
    [InlineData(true, false, "ON")]
    [InlineData(false, true, "OFF")]
    public void The_antialiasing_line_shows_what_the_next_window_will_do(bool? saved, bool windowDecides, string shown)
    {
        var live = new LivePlayerSettings(new GameSettings { Antialiasing = saved }, FilePath, log, new AudioMixer(AudioFormat.Default),
            (_, _, _) => { }, () => { }, _ => Array.Empty<Key>())
        {
            AntialiasingByDefault = () => windowDecides,
        };
        var line = SettingRows.All.Single(r => r.Name == SettingRows.Antialiasing);

        Assert.Equal(shown, SettingsScreenControl.ValueOf(live, line));
    }
}
