/*
 * Plays the settings screen through its buttons, keys, mouse and pad, and checks both the stored
 * settings and what the screen shows. Most tests start from Menu, which puts only the settings
 * screen into a small scene and returns the runner, the screen's control and the in-memory
 * settings. They then tap Open, use Pick to walk to a line by name, and change it with Less, More
 * or Pick. The last two tests load the game's own menu and map instead, since they are about keys
 * that work together with the rest of a scene.
 */
using MotoDrag.Game.extras;
using MotoDrag.Game.options;
using MotoDrag.Game.race;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.records;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.options;

public class SettingsScreenTests
{
    /// <summary>
    /// Shared by the tests as both the starting keys of each settings object and the expected
    /// result after a reset or an abandoned key change.
    /// </summary>
    private static readonly Dictionary<string, Key[]> Defaults = Controls.Defaults.ToDictionary(d => d.Button, d => d.Keys);

    /// <summary>
    /// The third value is the expected refusal, and null means the key is accepted. Escape and F11
    /// are refused as kept by the game, while N and P are refused with the name of the action that
    /// holds them.
    /// </summary>
    public static TheoryData<string, Key, string?> Rebinds => new()
    {
        { RaceObjects.Buttons.Gas, Key.G, null },
        { RaceObjects.Buttons.Gas, Key.Space, null },
        { RaceObjects.Buttons.Gas, Key.N, "N is already used by Nitro" },
        { RaceObjects.Buttons.Brake, Key.P, "P is already used by Pause" },
        { RaceObjects.Buttons.Nitro, Key.Escape, "Esc is kept by the game" },
        { RaceObjects.Buttons.Camera, Key.F11, "F11 is kept by the game" },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_key_another_race_action_uses_is_refused(string button, Key key, string? clash)
    {
        // The check takes a key lookup instead of the settings object, so it can be tested without
        // a runner or a screen.
        var settings = new MemoryPlayerSettings(Defaults);
        Assert.Equal(clash, SettingRows.Clash(settings.KeysFor, button, key));
    }

    private static (HeadlessRunner Runner, SettingsScreenControl Screen, MemoryPlayerSettings Settings) Menu()
    {
        var runner = new HeadlessRunner();
        var settings = new MemoryPlayerSettings(Defaults);
        runner.Engine.Services.PlayerSettings = settings;
        // The input system and the settings each hold their own keys, so both are filled from the
        // same defaults before the scene is loaded.
        foreach (var (button, keys, _) in Controls.Defaults)
            foreach (var k in keys) runner.Engine.Input.BindKey(k, button);
        // Filled in by the scene's build callback, so it is null until LoadSceneNow has run; the
        // return below relies on that order.
        SettingsScreenControl? screen = null;
        runner.Engine.RegisterScene(99, "settings_test", s =>
        {
            var canvas = UiKit.Canvas(s, "canvas");
            screen = SettingsScreen.Attach(s, canvas, At.Center, new(0, 0));
        });
        runner.Engine.LoadSceneNow(99);
        runner.Step();
        return (runner, screen!, settings);
    }

    /// <summary>
    /// Holds the key for one frame and then runs two more with it up, so that whatever answers to
    /// the release has happened before the test looks.
    /// </summary>
    private static void PressKey(HeadlessRunner runner, Key key)
    {
        runner.Input.KeysDown[(int)key] = true;
        runner.Step();
        runner.Input.KeysDown[(int)key] = false;
        runner.Step(2);
    }

    /// <summary>
    /// Taps Down until the wanted line is picked. The name has to be in SettingRows.All: FindIndex
    /// gives -1 for an unknown one, which no picked line matches, so the loop would not end.
    /// </summary>
    private static void Pick(HeadlessRunner runner, SettingsScreenControl screen, string name)
    {
        var target = Array.FindIndex(SettingRows.All, r => r.Name == name);
        while (screen.Row != target) runner.Tap(SettingsNames.Down);
    }

    [Fact]
    public void A_new_key_is_taken_a_clash_is_refused_with_a_message_and_the_reset_brings_the_defaults_back()
    {
        var (runner, screen, settings) = Menu();
        runner.Tap(SettingsNames.Open);
        Assert.True(screen.IsOpen);

        Pick(runner, screen, RaceObjects.Buttons.Gas);
        runner.Tap(SettingsNames.Pick);
        Assert.True(screen.Capturing);
        PressKey(runner, Key.G);
        Assert.Equal(new[] { Key.G }, settings.KeysFor(RaceObjects.Buttons.Gas));
        Assert.Equal("Gas is now G.", screen.Message);

        runner.Tap(SettingsNames.Pick);
        PressKey(runner, Key.N);
        // N belongs to Nitro, so the refusal has to leave the G chosen just before in place, not
        // fall back to the default.
        Assert.Equal(new[] { Key.G }, settings.KeysFor(RaceObjects.Buttons.Gas));
        Assert.Equal("N is already used by Nitro: not changed.", screen.Message);

        // Escape gives up waiting for a key and does not close the screen on its way up.
        runner.Tap(SettingsNames.Pick);
        PressKey(runner, Key.Escape);
        Assert.True(screen.IsOpen);
        Assert.False(screen.Capturing);

        Pick(runner, screen, SettingRows.ResetKeys);
        runner.Tap(SettingsNames.Pick);
        Assert.Equal(Defaults[RaceObjects.Buttons.Gas], settings.KeysFor(RaceObjects.Buttons.Gas));

        runner.Tap(SettingsNames.Close);
        Assert.False(screen.IsOpen);
        // An open screen keeps input to itself through ModalRoot; if closing left it set, the
        // scene behind would stay blocked.
        Assert.Null(runner.Engine.Input.ModalRoot);
    }

    [Fact]
    public void Volumes_step_by_tenths_within_bounds_and_a_feature_switches_off()
    {
        var (runner, screen, settings) = Menu();
        runner.Tap(SettingsNames.Open);
        // No line is picked first, so this works on the line the screen opens with, the music
        // volume. Twelve steps down are two more than the ten from 1 to 0, so without a lower
        // bound the value would end at -0.2.
        for (var i = 0; i < 5; i++) runner.Tap(SettingsNames.More);
        Assert.Equal(1f, settings.MusicVolume);
        for (var i = 0; i < 12; i++) runner.Tap(SettingsNames.Less);
        Assert.Equal(0f, settings.MusicVolume);

        Pick(runner, screen, Features.TimeSlip);
        runner.Tap(SettingsNames.Pick);
        Assert.False(settings.IsOn(Features.TimeSlip));
        // Asked through the engine as well, since that is how the game finds the switch, and both
        // answers must come from the same settings.
        Assert.False(Features.IsOn(runner.Engine, Features.TimeSlip));
    }

    [Fact]
    public void A_help_the_player_turns_on_reads_off_until_then_and_one_change_turns_it_on()
    {
        var (runner, screen, settings) = Menu();
        runner.Tap(SettingsNames.Open);
        var row = SettingRows.All.First(r => r.Name == MotoDrag.Game.access.AccessNames.Captions);
        Assert.Equal("OFF", SettingsScreenControl.ValueOf(settings, row));
        Pick(runner, screen, row.Name);
        // The line read OFF with nothing chosen yet, so one tap has to give ON; a first tap that
        // merely stored OFF would fail here.
        runner.Tap(SettingsNames.Pick);
        Assert.True(settings.IsOn(row.Name, false));
        Assert.Equal("ON", SettingsScreenControl.ValueOf(settings, row));
    }

    [Fact]
    public void The_interface_size_steps_round_its_three_sizes_and_the_next_layout_uses_it()
    {
        var (runner, screen, settings) = Menu();
        var row = SettingRows.All.First(r => r.Name == SettingRows.InterfaceScale);
        runner.Tap(SettingsNames.Open);
        Pick(runner, screen, row.Name);
        Assert.Equal("100%", SettingsScreenControl.ValueOf(settings, row));
        var seen = new List<int>();
        // Three steps forward go 125, 150 and round to 100; the one step back then goes round the
        // other way, from 100 to 150.
        for (var i = 0; i < 3; i++)
        {
            runner.Tap(SettingsNames.More);
            seen.Add(settings.InterfaceScale);
        }
        runner.Tap(SettingsNames.Less);
        seen.Add(settings.InterfaceScale);
        Assert.Equal(new[] { 125, 150, 100, 150 }, seen);
        Assert.Equal("150%", SettingsScreenControl.ValueOf(settings, row));
        Assert.Equal("Interface 150%: a screen too large for the window grows only as far as it fits.", screen.Message);

        // No restart: the scene's own canvas (the button that opened the screen) is laid out half as large again.
        UILayout.Layout(runner.Engine.ActiveScene!, 1280, 720);
        Assert.Equal(1.5f, runner.Engine.Find("canvas")!.GetComponent<UICanvas>()!.InterfaceScale);
    }

    /// <summary>
    /// The ways a wait for a key can go on or end. Click and Script both use CLOSE, but Click goes
    /// through the mouse position and the layout, while Script taps the button by name.
    /// </summary>
    public enum CaptureEnd { Waiting, Escape, Click, Pad, Script }

    /// <summary>A click on CLOSE: down on its middle, up a frame later, in the 1280x720 window.</summary>
    private static void ClickClose(HeadlessRunner runner)
    {
        UILayout.Layout(runner.Engine.ActiveScene!, 1280, 720);
        var close = runner.Engine.Find(SettingsNames.Close)!.GetComponent<UIButton>()!;
        // Uses Rect and not WindowRect as the mouse position, so it relies on the two agreeing at
        // 1280x720 with the interface at 100 percent.
        runner.Input.Mouse = close.Rect.Center;
        runner.Input.MouseDown = true;
        runner.Step();
        runner.Input.MouseDown = false;
        runner.Step(2);
    }

    /// <summary>
    /// The pad version of PressKey: one frame down, then two frames up for the release to be dealt
    /// with.
    /// </summary>
    private static void PressPad(HeadlessRunner runner, PadButton pad)
    {
        runner.Input.PadDown[(int)pad] = true;
        runner.Step();
        runner.Input.PadDown[(int)pad] = false;
        runner.Step(2);
    }

    /// <summary>
    /// Escape and the pad button end only the wait and leave the screen open, while CLOSE, clicked
    /// or tapped, ends both.
    /// </summary>
    [Theory]
    [InlineData(CaptureEnd.Waiting, true, true)]
    [InlineData(CaptureEnd.Escape, false, true)]
    [InlineData(CaptureEnd.Pad, false, true)]
    [InlineData(CaptureEnd.Click, false, false)]
    [InlineData(CaptureEnd.Script, false, false)]
    public void Waiting_for_a_key_runs_every_frame_clean_and_a_pad_button_a_click_on_close_or_escape_ends_it(
        CaptureEnd end, bool stillCapturing, bool stillOpen)
    {
        var (runner, screen, settings) = Menu();
        runner.Tap(SettingsNames.Open);
        Pick(runner, screen, RaceObjects.Buttons.Gas);
        runner.Tap(SettingsNames.Pick);
        Assert.True(screen.Capturing);
        // Thirty frames without input show that the wait does not run out by itself; the fault
        // count checked at the end covers these frames too.
        runner.Step(30);

        switch (end)
        {
            case CaptureEnd.Escape: PressKey(runner, Key.Escape); break;
            // B is CLOSE's pad button: it ends the wait and leaves the screen open.
            case CaptureEnd.Pad: PressPad(runner, PadButton.East); break;
            case CaptureEnd.Click: ClickClose(runner); break;
            case CaptureEnd.Script: runner.Tap(SettingsNames.Close); break;
        }

        Assert.Equal(0, runner.Faults);
        Assert.Equal(stillCapturing, screen.Capturing);
        Assert.Equal(stillOpen, screen.IsOpen);
        // No way of leaving the wait may change the key: Gas keeps its defaults in all five cases.
        Assert.Equal(Defaults[RaceObjects.Buttons.Gas], settings.KeysFor(RaceObjects.Buttons.Gas));
        if (!stillOpen) Assert.Null(runner.Engine.Input.ModalRoot);
    }

    /// <summary>
    /// Screen size, then the window sizes expected on offer. A size must fit in both directions, so
    /// 1920x1080 leaves out 2560x1440. The 1024x600 screen is smaller than the smallest size, which
    /// is still offered so that the choice is not empty.
    /// </summary>
    public static TheoryData<int, int, string> Screens => new()
    {
        { 1280, 720, "1280x720" },
        { 1920, 1080, "1280x720 1600x900 1920x1080" },
        { 2560, 1600, "1280x720 1600x900 1920x1080 2560x1440" },
        { 1024, 600, "1280x720" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Only_window_sizes_that_fit_the_screen_are_offered_and_stepping_stays_among_them(int width, int height, string offered)
    {
        var (runner, screen, settings) = Menu();
        settings.ScreenSize = (width, height);
        runner.Tap(SettingsNames.Open);
        Pick(runner, screen, SettingRows.WindowSize);
        var seen = new HashSet<string>();
        // Six steps are more than the four sizes at most on offer, so the round is completed and
        // the set drops the repeats.
        for (var i = 0; i < 6; i++)
        {
            runner.Tap(SettingsNames.More);
            seen.Add($"{settings.WindowSize.Width}x{settings.WindowSize.Height}");
        }
        Assert.Equal(offered.Split(' ').Order(), seen.Order());
    }

    [Fact]
    public void The_render_scale_steps_through_auto_and_the_three_sizes_round_either_end()
    {
        var (runner, screen, settings) = Menu();
        runner.Tap(SettingsNames.Open);
        Pick(runner, screen, SettingRows.RenderScale);
        // The button is looked up once and its label read after each tap, so the open screen has
        // to update its text in place.
        var value = runner.Engine.Find(SettingsNames.Row(screen.Row))!.GetComponent<UIButton>()!;
        var shown = new List<string> { value.Label };
        for (var i = 0; i < 4; i++)
        {
            runner.Tap(SettingsNames.More);
            shown.Add(value.Label);
        }
        Assert.Equal(new[] { "Auto", "100%", "75%", "50%", "Auto" }, shown);
        // After four steps the value is Auto again, so one step back must go round the end to 50
        // percent.
        runner.Tap(SettingsNames.Less);
        Assert.Equal((50, "50%"), (settings.RenderScale, value.Label));
    }

    [Fact]
    public void F11_flips_the_full_screen_setting_and_the_open_screen_shows_it()
    {
        var game = new GameFixture().BindControls();
        var settings = new MemoryPlayerSettings(Defaults);
        game.Engine.Services.PlayerSettings = settings;
        game.LoadScene(SceneTable.MenuName);
        game.Press(SettingsNames.Open);
        var row = Array.FindIndex(SettingRows.All, r => r.Name == SettingRows.WindowMode);
        var value = game.Get<UIButton>(SettingsNames.Row(row));
        Assert.Equal("OFF", value.Label);

        game.TypeKey(Key.F11);
        Assert.True(settings.Fullscreen);
        // The screen was opened before F11 was pressed, so its label has to follow a change that
        // did not come from its own buttons.
        Assert.Equal("ON", value.Label);
        game.TypeKey(Key.F11);
        Assert.False(settings.Fullscreen);
        Assert.Equal("OFF", value.Label);
    }

    [Fact]
    public void The_map_opens_the_settings_screen_too_and_escape_closes_it_without_asking_to_quit()
    {
        var game = new GameFixture().BindControls();
        game.Engine.Services.PlayerSettings = new MemoryPlayerSettings(Defaults);
        // Both values are stored before the map loads, so the scene starts with them already in
        // place.
        GlobalKeys.Open_Game_first_time.Set(game.Store, 1);
        GlobalKeys.Tutorial_Boton_Next.Set(game.Store, 77);
        game.LoadScene(1);
        var screen = game.Get<SettingsScreenControl>(SettingsNames.Control);
        game.TypeKey(Key.M);
        Assert.True(screen.IsOpen);
        game.TypeKey(Key.Escape);
        Assert.False(screen.IsOpen);
        // One press of Escape must do one thing: it closes the settings and may not also reach the
        // map's question about quitting.
        Assert.False(game.IsShown(SharedNames.ExitPanel));
    }
}
