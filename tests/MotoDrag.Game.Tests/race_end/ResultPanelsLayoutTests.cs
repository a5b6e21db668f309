/*
 * Checks where the race result panels land in the window at several interface sizes, and that
 * clicks follow them there. RaceAt loads a drag race, raises the result caption and then the
 * payout, and hands back a Race that ties the game to its settings and window size. Tests then
 * compare WindowRect values, which are up to date only after a layout, so Settle has to follow
 * each change of size or visibility.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.race_end;

/// <summary>The race result panels at the player's interface size: larger above 100 %, in the window, and as built at 100 %.</summary>
public sealed class ResultPanelsLayoutTests
{
    private const string PanelsCanvas = "Panels_canvas";

    /// <summary>
    /// Holds the same settings object the engine was given, so a test can change InterfaceScale in
    /// the middle of a race and see it take effect after Settle.
    /// </summary>
    private sealed record Race(GameFixture Game, MemoryPlayerSettings Settings, int Width, int Height)
    {
        public Scene Scene => Game.Engine.ActiveScene!;

        public void Settle(int frames = 3)
        {
            // Layout and game step alternate because each can react to the other: a step may show,
            // hide or scale a panel, and the next layout places it. The layout after the loop
            // makes the rects match the last step.
            for (var i = 0; i < frames; i++)
            {
                UILayout.Layout(Scene, Width, Height);
                Game.Step();
            }
            UILayout.Layout(Scene, Width, Height);
        }

        public UICanvas Canvas => Game.Find(PanelsCanvas).GetComponent<UICanvas>()!;

        public T Get<T>(string name) where T : Component => Game.Find(name).GetComponent<T>()!;
    }

    /// <summary>A drag race with its result panel up, as the finish line shows it.</summary>
    private static Race RaceAt(int percent, int width, int height)
    {
        var game = new GameFixture().BindControls();
        GlobalKeys.Tutorial_drag_race_counter.Set(game.Engine.Store, 55);
        var settings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { InterfaceScale = percent };
        // Settings and window size are in place before the scene loads, so the panels meet them
        // from their first frame.
        game.Engine.Services.PlayerSettings = settings;
        game.Runner.Input.WindowWidth = width;
        game.Runner.Input.WindowHeight = height;
        game.LoadScene(SceneTable.FirstDragStrip);
        var race = new Race(game, settings, width, height);
        race.Settle();
        // The caption goes up and settles before the payout does, so the payout finds it showing
        // and the tests can see whether it gives way.
        game.Find(RaceObjects.Panels.ResultCaption).SetActive(true);
        race.Settle();
        game.Find(RaceObjects.Panels.Money).SetActive(true);
        race.Settle();
        return race;
    }

    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    /// <summary>
    /// OfType drops the nulls left by objects without a UIElement. Text is left out here, and the
    /// test at 100 % adds the card's texts itself.
    /// </summary>
    private static List<UIElement> Boxes(Race race) =>
        Tree(race.Game.Find(PanelsCanvas)).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>()
            .Where(e => e is UIButton or UIPanel).ToList();

    /// <summary>
    /// Half a pixel of slack keeps touching edges and rounding from counting. With a ending at X =
    /// 100, a b starting at 99.6 is apart (100.1 is not below 100), while one starting at 99.4
    /// overlaps.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) =>
        a.X + 0.5f < b.X + b.W && b.X + 0.5f < a.X + a.W && a.Y + 0.5f < b.Y + b.H && b.Y + 0.5f < a.Y + a.H;

    /// <summary>
    /// The order matters: the two panels come first, and the test above 100 % skips them to get the
    /// three buttons.
    /// </summary>
    private static readonly string[] ResultParts =
    {
        RaceObjects.Panels.Money, RaceTimesPanel.CardName, RaceObjects.Buttons.Continue, RaceObjects.Buttons.ToGarage, SlipNames.Button,
    };

    [Theory]
    [InlineData(150, 800, 600, 1.5f)]
    [InlineData(150, 1280, 720, 1.5f)]
    [InlineData(125, 800, 600, 1.25f)]
    [InlineData(125, 1280, 720, 1.25f)]
    public void Above_100_the_result_canvas_grows_with_every_panel_and_button_inside_the_window_and_the_result_parts_apart(
        int percent, int width, int height, float least)
    {
        var race = RaceAt(percent, width, height);
        Assert.True(race.Canvas.InterfaceScale >= least, $"result panels at {race.Canvas.InterfaceScale:P1}");
        // Faults are gathered rather than asserted one by one, so a failure names every panel out
        // of place.
        var faults = new List<string>();
        foreach (var box in Boxes(race))
        {
            var r = box.WindowRect;
            if (r.X < -0.5f || r.Y < -0.5f || r.X + r.W > width + 0.5f || r.Y + r.H > height + 0.5f)
                faults.Add($"{box.GameObject.Name} {r} leaves the window");
        }
        // The payout's own buttons lie on it; the card lies beside it.
        var card = race.Get<UIPanel>(RaceTimesPanel.CardName).WindowRect;
        foreach (var name in ResultParts.Where(n => n != RaceTimesPanel.CardName))
            if (Overlap(card, race.Get<UIElement>(name).WindowRect)) faults.Add($"the times card meets {name}");
        var buttons = ResultParts.Skip(2).Select(race.Get<UIButton>).ToArray();
        // Starting j after i compares each pair once and never a button with itself.
        for (var i = 0; i < buttons.Length; i++)
            for (var j = i + 1; j < buttons.Length; j++)
                if (Overlap(buttons[i].WindowRect, buttons[j].WindowRect)) faults.Add($"{buttons[i].GameObject.Name} meets {buttons[j].GameObject.Name}");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        // The caption on the HUD gives way to the payout it would lie under.
        Assert.False(race.Game.Find(RaceObjects.Panels.ResultCaption).ActiveSelf);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void At_100_every_rect_is_as_built_also_after_a_visit_to_150(int width, int height)
    {
        var race = RaceAt(100, width, height);
        Assert.Equal(1f, race.Canvas.InterfaceScale);
        // Written out as the player sees them in 1280×720 (800×600 shows the same frame at 0.625, 120 lower).
        var (s, down) = width == 800 ? (0.625f, 120f) : (1f, 0f);
        // At 800×600 the scale is 800 / 1280 = 0.625. The 720 high frame takes 450 pixels, leaving
        // 75 above it, which is 120 before scaling. The payout's top is therefore (221 + 120) ×
        // 0.625 = 213.125.
        Assert.Equal(new UIRect(360 * s, (221 + down) * s, 560 * s, 450 * s), race.Get<UIPanel>(RaceObjects.Panels.Money).WindowRect);
        Assert.Equal(new UIRect(20 * s, (235 + down) * s, 300 * s, 330 * s), race.Get<UIPanel>(RaceTimesPanel.CardName).WindowRect);
        Assert.True(race.Game.Find(RaceObjects.Panels.ResultCaption).ActiveSelf);
        var boxes = Boxes(race).Concat(Tree(race.Game.Find(RaceTimesPanel.CardName)).Select(o => o.GetComponent<UIElement>()).OfType<UIText>()).ToList();
        var before = boxes.ToDictionary(b => b, b => b.WindowRect);

        race.Settings.InterfaceScale = 150;
        race.Settle();
        // Something must move at 150 %, otherwise finding the rects unchanged afterwards would
        // prove nothing.
        Assert.Contains(boxes, b => b.WindowRect != before[b]);
        race.Settings.InterfaceScale = 100;
        race.Settle();
        var moved = boxes.Where(b => b.WindowRect != before[b]).Select(b => $"{b.GameObject.Name} {before[b]} -> {b.WindowRect}").ToList();
        Assert.True(moved.Count == 0, string.Join("; ", moved));
        Assert.True(race.Game.Find(RaceObjects.Panels.ResultCaption).ActiveSelf);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void At_150_a_click_where_the_garage_button_is_drawn_leaves_for_the_garage(int width, int height)
    {
        var race = RaceAt(150, width, height);
        var button = race.Get<UIButton>(RaceObjects.Buttons.ToGarage);
        // Asked first, so that a disabled button is not mistaken for a click that missed.
        Assert.True(button.IsPressable);
        // Off where the button would be drawn at 100 %, so a hit test that missed the scale would miss it.
        var s = UILayout.Scale(width, height);
        var r = button.Rect;
        Assert.False(new UIRect(r.X * s, r.Y * s, r.W * s, r.H * s).Contains(button.WindowRect.Center));
        race.Game.Runner.Input.Mouse = button.WindowRect.Center;
        // The button is held for one step and released before the next two, so the game sees both
        // a press and a release at the same point.
        race.Game.Runner.Input.MouseDown = true;
        race.Game.Step();
        race.Game.Runner.Input.MouseDown = false;
        race.Game.Step(2);
        // Leaving takes more than the click's own frames, so the scene name is awaited for up to
        // 2000 steps.
        Assert.True(race.Game.Runner.StepUntil(() => race.Game.SceneName == SceneTable.Name(SceneTable.Garage), 2000), $"still in {race.Game.SceneName}");
    }
}
