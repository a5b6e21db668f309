/*
 * Checks how far UILayout.Layout enlarges a canvas when the player asks for a larger interface.
 * The scale is held between 1 and 1.5 and stops earlier where a panel or button would leave the
 * window or meet another one. Cases holds small canvases with the scale expected in two window
 * sizes; Canvas builds one in an EngineFixture and steps it once, and the test then lays it out
 * and reads InterfaceScale and WindowRect. The remaining tests cover several canvases, later
 * changes of size and the player's setting.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Tests.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Tests.UI;

public class InterfaceScaleTests
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f), TopLeft = Vector2.Zero, BottomRight = Vector2.One;

    /// <summary>
    /// Uses the anchor as the pivot too, so the offset is the distance between matching points of
    /// panel and parent: at BottomRight, (-10, -10) leaves a gap of 10 on both sides.
    /// </summary>
    private static UIPanel Panel(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        parent.AddChild(name).AddComponent(new UIPanel { Anchor = anchor, Pivot = anchor, Offset = offset, Size = size });

    // Each case fills one canvas and gives the scale it must get at 150 %, in a 1280x720 and an 800x600 window.
    private static readonly Dictionary<string, (Action<GameObject> Build, float At720, float At600)> Cases = new()
    {
        ["a button in each corner"] = (c =>
        {
            // At 150 % the canvas is still 1280 / 1.5 = 853 wide, ample room for two buttons of
            // 200, so the wish is met in full.
            Panel(c, "a", TopLeft, new(10, 10), new(200, 60));
            Panel(c, "b", BottomRight, new(-10, -10), new(200, 60));
        }, 1.5f, 1.5f),
        // 1280 / 900 wide; at 800x600 the canvas is 1280x960 at 100 %.
        ["a centred card 900 wide"] = (c => Panel(c, "card", Middle, Vector2.Zero, new(900, 300)), 1280f / 900f, 1280f / 900f),
        // 720 / 600: the card's foot is 300 below the middle.
        ["a card below the middle"] = (c => Panel(c, "card", Middle, new(0, 150), new(300, 300)), 1.2f, 1.5f),
        ["a hidden card counts too"] = (c => Panel(c, "card", Middle, Vector2.Zero, new(1000, 300)).GameObject.SetActive(false), 1.28f, 1.28f),
        ["a button sticking out of its centred panel"] = (c =>
        {
            var card = Panel(c, "card", Middle, Vector2.Zero, new(400, 200));
            // The tab's right edge lies 200 + 300 = 500 right of the middle. A canvas must thus
            // stay 1000 wide, although the card alone needs just 400.
            Panel(card.GameObject, "tab", new(1, 0.5f), new(300, 0), new(100, 50));
        }, 1280f / 1000f, 1280f / 1000f),
        // Their gap closes as the canvas narrows: 1280 / (10 + 500 + 500 + 10).
        ["two buttons that would meet"] = (c =>
        {
            c.AddChild("left").AddComponent(new UIButton { Anchor = TopLeft, Pivot = TopLeft, Offset = new(10, 10), Size = new(500, 60) });
            c.AddChild("right").AddComponent(new UIButton { Anchor = new(1, 0), Pivot = new(1, 0), Offset = new(-10, 10), Size = new(500, 60) });
        }, 1280f / 1020f, 1280f / 1020f),
        ["a button that would meet a panel"] = (c =>
        {
            Panel(c, "left", TopLeft, new(10, 10), new(500, 60));
            c.AddChild("right").AddComponent(new UIButton { Anchor = new(1, 0), Pivot = new(1, 0), Offset = new(-10, 10), Size = new(500, 60) });
        }, 1280f / 1020f, 1280f / 1020f),
        // A hint card may come over what lies beside it, but stays inside the window: 1280 / 900.
        ["a hint card that would come over a button"] = (c =>
        {
            // Without MayCover this pair would stop at 1280 / 1020 = 1.25, like the one before it;
            // the limit of 1.42 comes from wide_hint alone.
            Panel(c, "hint", TopLeft, new(10, 10), new(500, 60)).MayCover = true;
            c.AddChild("right").AddComponent(new UIButton { Anchor = new(1, 0), Pivot = new(1, 0), Offset = new(-10, 10), Size = new(500, 60) });
            Panel(c, "wide_hint", Middle, Vector2.Zero, new(900, 100)).MayCover = true;
        }, 1280f / 900f, 1280f / 900f),
        ["two panels that touch, side by side"] = (c =>
        {
            // The two fill the width of 1280 exactly. Touching is allowed, but any growth would
            // make them overlap, so the scale stays 1.
            Panel(c, "left", TopLeft, Vector2.Zero, new(640, 100));
            Panel(c, "right", new(1, 0), Vector2.Zero, new(640, 100));
        }, 1f, 1f),
        ["a button on its panel, and a title that would meet the panel"] = (c =>
        {
            // A button may lie on the panel that holds it, and texts do not limit the scale. Were
            // the title a button, the result would be 1280 / 1020.
            var card = Panel(c, "card", TopLeft, new(10, 10), new(500, 60));
            card.GameObject.AddChild("ok").AddComponent(new UIButton { Size = new(100, 40) });
            c.AddChild("title").AddComponent(new UIText { Anchor = new(1, 0), Pivot = new(1, 0), Offset = new(-10, 10), Size = new(500, 60) });
        }, 1.5f, 1.5f),
        ["a stretched backdrop with a margin"] = (c => c.AddChild("back").AddComponent(new UIPanel { Stretch = true, Margin = 20 }), 1.5f, 1.5f),
        ["a text wider than the window"] = (c => c.AddChild("title").AddComponent(new UIText { Size = new(1500, 100) }), 1.5f, 1.5f),
        ["a scrolled picture larger than the window, and what lies on it"] = (c =>
        {
            // MayOverflow frees the picture and also what lies on it: the level starts at 2800,
            // far outside the window, and still does not hold the scale back.
            var map = c.AddChild("map").AddComponent(new UIImage { Size = new(3000, 2000), MayOverflow = true });
            Panel(map.GameObject, "level", TopLeft, new(2800, 100), new(100, 100));
        }, 1.5f, 1.5f),
        // What does not fit at 100 % keeps today's size.
        ["a panel wider than the window at 100 %"] = (c => Panel(c, "wide", Middle, Vector2.Zero, new(1400, 100)), 1f, 1f),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    private static (Scene Scene, UICanvas Canvas) Canvas(Action<GameObject> build)
    {
        UICanvas? canvas = null;
        var f = new EngineFixture(s =>
        {
            var o = s.CreateObject("canvas");
            canvas = o.AddComponent(new UICanvas());
            build(o);
        });
        // The step brings the scene up; the callback has run by then, so canvas is set.
        f.Step();
        return (f.Engine.ActiveScene!, canvas!);
    }

    /// <summary>
    /// Gives the object itself first and then all its descendants, depth first.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_canvas_grows_as_far_as_its_panels_and_buttons_stay_inside_the_window(string name)
    {
        var (build, at720, at600) = Cases[name];
        // The height decides differently in the two windows. The card below the middle needs 600,
        // which gives 720 / 600 = 1.2 in the first; in the second the canvas is 960 high, and 960
        // / 600 = 1.6 is cut to 1.5.
        foreach (var (w, h, expected) in new[] { (1280, 720, at720), (800, 600, at600) })
        {
            var (scene, canvas) = Canvas(build);
            UILayout.Layout(scene, w, h, 1.5f);
            Assert.True(MathF.Abs(expected - canvas.InterfaceScale) < 1e-4f, $"{name} at {w}x{h}: {canvas.InterfaceScale}, not {expected}");
            // At scale 1 a panel may be too wide to begin with, like the one of 1400, so being
            // inside the window is not demanded.
            if (expected <= 1f) continue;
            foreach (var e in Tree(canvas.GameObject).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>())
            {
                // Texts and pictures may leave the window, and so may what sits directly on an
                // element with MayOverflow.
                if (e is not (UIPanel or UIButton) || e.GameObject.Parent?.GetComponent<UIElement>() is { MayOverflow: true }) continue;
                var r = e.WindowRect;
                Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.X + r.W <= w + 0.01f && r.Y + r.H <= h + 0.01f, $"{name}: {e.GameObject.Name} at {r} leaves {w}x{h}");
            }
        }
    }

    [Fact]
    public void Each_canvas_has_its_own_scale_and_100_percent_lays_out_as_before()
    {
        UICanvas? small = null, large = null;
        UIPanel? corner = null;
        var f = new EngineFixture(s =>
        {
            small = s.CreateObject("small").AddComponent(new UICanvas());
            corner = Panel(small.GameObject, "corner", BottomRight, new(-20, -20), new(100, 40));
            large = s.CreateObject("large").AddComponent(new UICanvas { SortOrder = 1 });
            Panel(large.GameObject, "card", Middle, Vector2.Zero, new(1100, 500));
        });
        f.Step();
        var scene = f.Engine.ActiveScene!;

        UILayout.Layout(scene, 1280, 720, 1f);
        // 1280 - 20 - 100 = 1160 and 720 - 20 - 40 = 660.
        Assert.Equal(new UIRect(1160, 660, 100, 40), corner!.Rect);
        Assert.Equal(corner.Rect, corner.WindowRect);

        UILayout.Layout(scene, 1280, 720, 1.5f);
        // The card's width sets the large canvas's limit, as 1280 / 1100 = 1.16 is below 720 / 500
        // = 1.44. The small canvas is not held back by it.
        Assert.Equal((1.5f, 1280f / 1100f), (small!.InterfaceScale, large!.InterfaceScale));
        // Still 20 window pixels times 1.5 from the corner, drawn half as large again.
        var r = corner.WindowRect;
        Assert.True(Near(r.X, 1280 - 30 - 150) && Near(r.Y, 720 - 30 - 60) && Near(r.W, 150) && Near(r.H, 60), $"{r}");
    }

    [Fact]
    public void A_panel_that_grows_after_a_layout_brings_its_canvas_down_by_the_next_pass_but_one()
    {
        UIPanel? card = null;
        var (scene, canvas) = Canvas(c => card = Panel(c, "card", Middle, Vector2.Zero, new(400, 200)));
        UILayout.Layout(scene, 1280, 720, 1.5f);
        Assert.Equal(1.5f, canvas.InterfaceScale);
        card!.Size = new(1000, 200);
        // Two passes, since the first may still use the scale found for the old size. After the
        // second it must be 1280 / 1000 = 1.28.
        UILayout.Layout(scene, 1280, 720, 1.5f);
        UILayout.Layout(scene, 1280, 720, 1.5f);
        Assert.Equal(1.28f, canvas.InterfaceScale, 4);
        Assert.True(card.WindowRect.X >= 0 && card.WindowRect.X + card.WindowRect.W <= 1280.01f, $"{card.WindowRect}");
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    [Fact]
    public void The_players_setting_is_read_at_each_layout()
    {
        UICanvas? canvas = null;
        var f = new EngineFixture(s => canvas = s.CreateObject("c").AddComponent(new UICanvas()));
        var settings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>());
        f.Engine.Services.PlayerSettings = settings;
        f.Step();
        var scene = f.Engine.ActiveScene!;
        // The setting is in percent and is clamped: 400 gives 1.5 and 10 gives 1. The canvas is
        // empty, so nothing else limits the scale.
        foreach (var (percent, scale) in new[] { (100, 1f), (125, 1.25f), (150, 1.5f), (400, 1.5f), (10, 1f) })
        {
            settings.InterfaceScale = percent;
            // Called without a scale, Layout takes it from the engine's PlayerSettings, so a
            // change counts from the next layout on.
            UILayout.Layout(scene, 1280, 720);
            Assert.Equal(scale, canvas!.InterfaceScale);
        }
    }
}
