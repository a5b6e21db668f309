/*
 * Drives the settings screen of the menu scene at 100 and 150 percent and checks which lines can
 * be pressed, where they lie and how the list scrolls. OpenAt builds the game, fixes the interface
 * and window size, opens the screen and hands back an Open record, through which the tests press
 * keys and look up components. Window rectangles are worked out by UILayout.Layout, so a game step
 * has to be followed by a layout before they are compared. Settle and Press end with that layout;
 * a test that steps the game itself calls Settle afterwards.
 */
using MotoDrag.Game.options;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.options;

/// <summary>At a larger interface size the settings lines scroll in one column: the screen grows and every line stays reachable.</summary>
public class SettingsListTests
{
    /// <summary>
    /// Settings is the same object the engine's services hold, so a test that changes
    /// InterfaceScale on it changes the running game at the next Settle.
    /// </summary>
    private sealed record Open(GameFixture Game, SettingsScreenControl Screen, MemoryPlayerSettings Settings, int Width, int Height)
    {
        public Scene Scene => Game.Engine.ActiveScene!;

        public void Settle()
        {
            // Layout and game step take turns so that each can react to what the other changed.
            // The extra layout after the loop leaves the rectangles matching the state after the
            // last step.
            for (var i = 0; i < 3; i++)
            {
                UILayout.Layout(Scene, Width, Height);
                Game.Step();
            }
            UILayout.Layout(Scene, Width, Height);
        }

        public void Press(Key key)
        {
            Game.TypeKey(key);
            UILayout.Layout(Scene, Width, Height);
        }

        public T Get<T>(string name) where T : Component => Game.Find(name).GetComponent<T>()!;
    }

    private static Open OpenAt(int percent, int width, int height)
    {
        var game = new GameFixture().BindControls();
        var settings = new MemoryPlayerSettings(new Dictionary<string, Key[]>()) { InterfaceScale = percent };
        game.Engine.Services.PlayerSettings = settings;
        // The runner's window gets the same size that Settle passes to the layout, so input and
        // drawing agree on one window.
        game.Runner.Input.WindowWidth = width;
        game.Runner.Input.WindowHeight = height;
        game.LoadScene(SceneTable.MenuName);
        var open = new Open(game, game.Find(SettingsNames.Control).GetComponent<SettingsScreenControl>()!, settings, width, height);
        open.Settle();
        open.Screen.Open();
        open.Settle();
        return open;
    }

    /// <summary>
    /// Half a pixel of rounding is let through on each side: in a window 800 wide, a right edge at
    /// 800.4 is inside and one at 800.6 is not.
    /// </summary>
    private static bool Inside(UIRect inner, UIRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.W <= outer.X + outer.W + 0.5f && inner.Y + inner.H <= outer.Y + outer.H + 0.5f;

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, one ending at 100 and the next
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void At_150_the_screen_grows_and_each_line_comes_into_view_down_to_the_last_and_back(int width, int height)
    {
        var open = OpenAt(150, width, height);
        Assert.True(open.Get<UICanvas>(SettingsNames.Canvas).InterfaceScale >= 1.4f, $"settings at {open.Get<UICanvas>(SettingsNames.Canvas).InterfaceScale:P0}");
        var total = SettingRows.All.Length;
        var window = new UIRect(0, 0, width, height);
        var buttons = new[] { SettingsNames.Up, SettingsNames.Down, SettingsNames.Less, SettingsNames.More, SettingsNames.Pick, SettingsNames.Close }
            .Select(open.Get<UIButton>).ToArray();
        var faults = new List<string>();
        // Problems are gathered instead of asserted at once, so the walk runs to the end and the
        // last assertion reports each distinct one.
        void Check()
        {
            var card = open.Get<UIPanel>(SettingsNames.Panel + "_card").WindowRect;
            var focused = open.Get<UIButton>(SettingsNames.Row(open.Screen.Row));
            if (!focused.IsPressable || !Inside(focused.WindowRect, window)) faults.Add($"line {open.Screen.Row} out of view at {focused.WindowRect}");
            for (var i = 0; i < total; i++)
            {
                var value = open.Get<UIButton>(SettingsNames.Row(i));
                // A line scrolled out of view is not pressable, and its rectangle is left out of
                // the comparison.
                if (!value.IsPressable) continue;
                var line = open.Get<UIPanel>($"settings_line_{i}").WindowRect;
                if (!Inside(line, card)) faults.Add($"line {i} {line} leaves the card {card}");
                foreach (var b in buttons)
                    if (Overlap(line, b.WindowRect)) faults.Add($"line {i} under {b.GameObject.Name}");
            }
        }

        Check();
        for (var i = 1; i < total; i++)
        {
            open.Press(Key.Down);
            Check();
        }
        Assert.Equal(total - 1, open.Screen.Row);
        // Shows that the list really had to scroll; if all lines fitted, the walk would prove
        // nothing about scrolling.
        Assert.True(open.Screen.FirstInView > 0);
        Assert.True(open.Get<UIPanel>("settings_scroll_bar").GameObject.ActiveInHierarchy);
        for (var i = 1; i < total; i++)
        {
            open.Press(Key.Up);
            Check();
        }
        Assert.Equal((0, 0), (open.Screen.Row, open.Screen.FirstInView));
        // Round the end: Up from the first line picks the last, in view.
        open.Press(Key.Up);
        Check();
        Assert.Equal(total - 1, open.Screen.Row);
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
    }

    [Fact]
    public void The_wheel_scrolls_within_the_list_and_a_key_brings_the_picked_line_back_into_view()
    {
        var open = OpenAt(150, 1280, 720);
        open.Game.Runner.Input.MouseWheel = -3f;
        open.Game.Step();
        // The wheel is put back to zero before Settle, whose three steps could otherwise read the
        // same turn again and scroll further than three lines.
        open.Game.Runner.Input.MouseWheel = 0f;
        open.Settle();
        Assert.Equal((0, 3), (open.Screen.Row, open.Screen.FirstInView));
        Assert.False(open.Get<UIButton>(SettingsNames.Row(0)).IsPressable);

        open.Press(Key.Down);
        Assert.Equal((1, 1), (open.Screen.Row, open.Screen.FirstInView));

        // A turn far longer than the list, in either direction, must stop at its end and leave
        // lines in view.
        open.Game.Runner.Input.MouseWheel = -100f;
        open.Game.Step();
        open.Settle();
        Assert.True(open.Get<UIButton>(SettingsNames.Row(SettingRows.All.Length - 1)).IsPressable, "the wheel stops at the last line");
        open.Game.Runner.Input.MouseWheel = 100f;
        open.Game.Step();
        open.Settle();
        Assert.Equal(0, open.Screen.FirstInView);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void At_100_every_line_is_shown_where_it_was_and_stays_there_after_a_visit_to_150(int width, int height)
    {
        var open = OpenAt(100, width, height);
        var panel = open.Game.Find(SettingsNames.Panel);
        static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);
        UIElement[] Shown() => Tree(panel).Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>().ToArray();
        var before = Shown().ToDictionary(e => e, e => e.WindowRect);
        Assert.Equal(1f, open.Get<UICanvas>(SettingsNames.Canvas).InterfaceScale);
        Assert.All(Enumerable.Range(0, SettingRows.All.Length), i => Assert.True(open.Get<UIButton>(SettingsNames.Row(i)).IsPressable));
        Assert.False(open.Get<UIPanel>("settings_scroll_bar").GameObject.ActiveInHierarchy);

        open.Settings.InterfaceScale = 150;
        open.Settle();
        open.Press(Key.Up);
        Assert.True(open.Screen.FirstInView > 0);
        open.Settings.InterfaceScale = 100;
        open.Settle();

        var after = Shown();
        // The set of shown elements is compared first, because the next assertion looks each one
        // up in the earlier dictionary.
        Assert.Equal(before.Keys.OrderBy(e => e.GameObject.Name), after.OrderBy(e => e.GameObject.Name));
        Assert.All(after, e => Assert.Equal(before[e], e.WindowRect));

        // The size changed on the last line, as a player does: that line is in view at the new size.
        open.Settings.InterfaceScale = 150;
        open.Settle();
        Assert.True(open.Get<UIButton>(SettingsNames.Row(open.Screen.Row)).IsPressable);
    }
}
