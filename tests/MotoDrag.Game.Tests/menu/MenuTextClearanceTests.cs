/*
 * Lays out the menu at 100 percent, records where its elements stand, then changes the interface
 * scale and looks for texts that have come under a button. The cases combine each offered scale
 * with three window sizes. Tree, Overlap and Under are the helpers that gather the elements and
 * judge a pair.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.menu;

/// <summary>The title's texts and the menu's buttons grow by different amounts: no text comes under a button.</summary>
public class MenuTextClearanceTests
{
    public static TheoryData<int, int, int> SizesAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var percent in UILayout.InterfaceScales)
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080) })
                data.Add(percent, w, h);
        return data;
    }

    /// <summary>
    /// Walks depth first and puts each object ahead of its children, so the roots and all their
    /// descendants are included.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at X 10
    /// and one starting at 10 count as apart.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    /// <summary>
    /// The walk starts at the object itself, so a text on the button's own object counts as its
    /// label as well as one deeper down.
    /// </summary>
    private static bool Under(GameObject o, GameObject parent)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == parent) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(SizesAndWindows))]
    public void Texts_apart_from_a_button_at_100_stay_apart_and_nothing_moves_at_100(int percent, int width, int height)
    {
        var game = new GameFixture();
        var settings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { InterfaceScale = 100 };
        game.Engine.Services.PlayerSettings = settings;
        game.LoadScene(SceneTable.MenuName);
        var scene = game.Engine.ActiveScene!;
        // Layout, a step and layout again let scene code that reacts to the first layout settle
        // before positions are recorded.
        UILayout.Layout(scene, width, height);
        game.Step();
        UILayout.Layout(scene, width, height);
        var elements = scene.Roots.SelectMany(Tree).Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>().ToList();
        var texts = elements.OfType<UIText>().Where(t => t.Text.Length > 0).ToList();
        // The tap area is the whole screen, under everything by design.
        var buttons = elements.OfType<UIButton>().Where(b => !b.Stretch).ToList();
        var before = elements.ToDictionary(e => e, e => e.WindowRect);

        settings.InterfaceScale = percent;
        // Several rounds give positions that depend on the previous frame's layout time to settle
        // at the new scale.
        for (var i = 0; i < 3; i++)
        {
            UILayout.Layout(scene, width, height);
            game.Step();
        }
        UILayout.Layout(scene, width, height);

        var faults = new List<string>();
        // A pair counts as a fault only if it was apart at 100 and overlaps now. Button labels and
        // pairs that already overlapped are left out.
        foreach (var t in texts)
            foreach (var b in buttons)
                if (!Under(t.GameObject, b.GameObject) && !Overlap(before[t], before[b]) && Overlap(t.WindowRect, b.WindowRect))
                    faults.Add($"\"{t.Text}\" {t.WindowRect} under {b.GameObject.Name} {b.WindowRect}");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        // Guards against an empty pass: if the hint were missing from the gathered texts, the
        // search for faults could succeed without having checked it.
        Assert.Contains(texts, t => t.GameObject.Name == "Text_controls_hint");
        // At the smallest scale each text must stand exactly where the recording at 100 found it.
        if (percent == UILayout.SmallestInterfaceScale)
            Assert.All(texts, t => Assert.Equal(before[t], t.WindowRect));
    }
}
