using MotoDrag.Game.options;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.options;

/// <summary>The interface at 150 %: every button stays in the window and a click finds it where it is drawn.</summary>
public class InterfaceScaleTests
{
    public static TheoryData<int, int, int> ScenesAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        for (var n = 0; n <= 14; n++)
            foreach (var (w, h) in new[] { (800, 600), (1280, 720) })
                data.Add(n, w, h);
        return data;
    }

    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    private static bool OnScrolledContent(GameObject o) => Under(o, e => e.MayOverflow);

    private static bool OnHintCard(UIElement e) => Under(e.GameObject, x => x.MayCover);

    private static bool Under(GameObject o, Func<UIElement, bool> mark)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<UIElement>() is { } e && mark(e)) return true;
        return false;
    }

    private static GameObject? CanvasOf(UIElement e)
    {
        GameObject? canvas = null;
        for (var p = e.GameObject; p != null; p = p.Parent)
            if (p.GetComponent<UICanvas>() != null) canvas = p;
        return canvas;
    }

    private static GameFixture At150(int scene, bool overlays = true)
    {
        var game = new GameFixture().BindControls();
        game.Engine.Services.PlayerSettings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { InterfaceScale = 150 };
        game.LoadScene(scene);
        // The overlays that outlive scenes, up as a purchase and a video would put them (they take every click).
        if (!overlays) return game;
        SandboxPurchaseOverlay.Show(game.Engine, new StoreProduct("p", "p", ProductKind.Consumable, "Pack", "$1", true), () => { }, () => { });
        SandboxAdOverlay.ShowVideo(game.Engine, 5f, () => { }, () => { });
        game.Step();
        return game;
    }

    // Half a pixel of tolerance: buttons that touch at 100 % may still touch.
    private static bool Overlap(UIRect a, UIRect b) =>
        a.X + 0.5f < b.X + b.W && b.X + 0.5f < a.X + a.W && a.Y + 0.5f < b.Y + b.H && b.Y + 0.5f < a.Y + a.H;

    /// <summary>Hidden panels too: each canvas keeps one scale whichever of its panels is up.</summary>
    [Theory]
    [MemberData(nameof(ScenesAndWindows))]
    public void Every_panel_and_button_lies_inside_the_window_and_clear_of_those_it_was_clear_of(int scene, int width, int height)
    {
        var game = At150(scene);
        var scenes = new[] { game.Engine.ActiveScene!, game.Engine.Persistent };
        var boxes = scenes.SelectMany(s => s.Roots).SelectMany(Tree).Select(o => o.GetComponent<UIElement>())
            .OfType<UIElement>().Where(e => e is UIButton or UIPanel && !OnScrolledContent(e.GameObject)).ToList();
        foreach (var s in scenes) UILayout.Layout(s, width, height, 1f);
        var before = boxes.ToDictionary(b => b, b => b.WindowRect);
        foreach (var s in scenes) UILayout.Layout(s, width, height);
        var faults = new List<string>();
        var byCanvas = boxes.GroupBy(CanvasOf).Select(g => g.ToList()).ToList();
        foreach (var group in byCanvas)
            for (var i = 0; i < group.Count; i++)
            {
                var (a, r) = (group[i], group[i].WindowRect);
                if (r.X < -0.5f || r.Y < -0.5f || r.X + r.W > width + 0.5f || r.Y + r.H > height + 0.5f) faults.Add($"{a.GameObject.Name} {r} leaves the window");
                // Within one canvas: another canvas's panel covering it is drawn over it on purpose, as a hint card is.
                for (var j = i + 1; j < group.Count; j++)
                    if (!OnHintCard(a) && !OnHintCard(group[j]) && !Overlap(before[a], before[group[j]]) && Overlap(r, group[j].WindowRect))
                        faults.Add($"{a.GameObject.Name} meets {group[j].GameObject.Name}");
            }
        Assert.True(boxes.OfType<UIButton>().Any() && boxes.All(b => b.LaidOut), $"scene {scene}: no buttons, or some not laid out");
        Assert.True(faults.Count == 0, $"scene {scene} at {width}x{height}: " + string.Join("; ", faults));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void A_click_where_a_scaled_button_is_drawn_presses_it(int width, int height)
    {
        var game = At150(0, overlays: false);
        game.Runner.Input.WindowWidth = width;
        game.Runner.Input.WindowHeight = height;
        var scene = game.Engine.ActiveScene!;
        UILayout.Layout(scene, width, height);
        var button = game.Find(SettingsNames.Open).GetComponent<UIButton>()!;
        var screen = game.Find(SettingsNames.Control).GetComponent<SettingsScreenControl>()!;
        Assert.True(button.IsPressable);
        var canvas = Tree(scene.Roots.First(r => Tree(r).Contains(button.GameObject))).Select(o => o.GetComponent<UICanvas>()).OfType<UICanvas>().First();
        Assert.Equal(1.5f, canvas.InterfaceScale);
        // Where the button would be at 100 %: off its drawn centre, so a hit test that missed the scale would miss it
        // (and start the game on the title's tap area under it).
        var s = UILayout.Scale(width, height);
        var r = button.Rect;
        Assert.False(new UIRect(r.X * s, r.Y * s, r.W * s, r.H * s).Contains(button.WindowRect.Center));

        Click(game, button.WindowRect.Center);
        Assert.True(screen.IsOpen);
        Assert.Equal(SceneTable.MenuName, game.SceneName);
    }

    private static void Click(GameFixture game, System.Numerics.Vector2 at)
    {
        game.Runner.Input.Mouse = at;
        game.Runner.Input.MouseDown = true;
        game.Step();
        game.Runner.Input.MouseDown = false;
        game.Step(2);
    }
}
