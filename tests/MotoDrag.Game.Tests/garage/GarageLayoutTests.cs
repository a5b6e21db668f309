/*
 * Opens the garage at a chosen interface size and window size, lets the layout come to rest and
 * compares the window rectangles of the canvas's elements. At builds such a garage, and Boxes
 * picks the buttons and panels worth checking. One test compares an enlarged garage with a second
 * one at 100 %; the other takes a single garage up to 150 % and back.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.garage;

/// <summary>The garage's cards at the player's interface size: larger above 100 %, in the window, and as built at 100 %.</summary>
public sealed class GarageLayoutTests
{
    private const string Canvas = "garage_canvas";

    private sealed record Garage(GameFixture Game, MemoryPlayerSettings Settings, int Width, int Height)
    {
        /// <summary>
        /// Layout and step take turns because a step can move or resize what was just laid out, and
        /// the next pass then picks that up. The closing layout makes the rectangles match the
        /// state after the last step.
        /// </summary>
        public void Settle()
        {
            for (var i = 0; i < 3; i++)
            {
                UILayout.Layout(Game.Engine.ActiveScene!, Width, Height);
                Game.Step();
            }
            UILayout.Layout(Game.Engine.ActiveScene!, Width, Height);
        }

        public UICanvas Canvas => Game.Find(GarageLayoutTests.Canvas).GetComponent<UICanvas>()!;
    }

    private static Garage At(int percent, int width, int height)
    {
        var game = new GameFixture().BindControls();
        var settings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { InterfaceScale = percent };
        // The settings and window size must be in place before the scene loads, so that the garage
        // is built with them from its first step.
        game.Engine.Services.PlayerSettings = settings;
        game.Runner.Input.WindowWidth = width;
        game.Runner.Input.WindowHeight = height;
        game.LoadScene(SceneTable.Garage);
        var garage = new Garage(game, settings, width, height);
        garage.Settle();
        return garage;
    }

    /// <summary>
    /// Yields the object itself before its children, depth first. Tests rely on this fixed order to
    /// match elements between two garages.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    /// <summary>
    /// The type pattern covers buttons and panels alike, and the two flags then drop either kind
    /// when it is allowed to overflow or cover others.
    /// </summary>
    private static List<UIElement> Boxes(Garage g) =>
        Tree(g.Game.Find(Canvas)).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>()
            .Where(e => e is UIButton or UIPanel && !e.MayOverflow && !e.MayCover).ToList();

    /// <summary>
    /// Half a unit of tolerance keeps rounding from counting as a collision: a box starting at 99.6
    /// does not overlap one ending at 100, as 100.1 is not below 100.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) =>
        a.X + 0.5f < b.X + b.W && b.X + 0.5f < a.X + a.W && a.Y + 0.5f < b.Y + b.H && b.Y + 0.5f < a.Y + a.H;

    /// <summary>
    /// A card and the button on it overlap by design, so a pair in which either is an ancestor of
    /// the other is left out.
    /// </summary>
    private static bool Within(UIElement inner, UIElement outer) =>
        Tree(outer.GameObject).Contains(inner.GameObject) || Tree(inner.GameObject).Contains(outer.GameObject);

    /// <summary>
    /// A setting of 150 is only required to reach 1.25, since the canvas may grow less than asked
    /// in order to fit the window.
    /// </summary>
    [Theory]
    [InlineData(150, 800, 600, 1.25f)]
    [InlineData(150, 1280, 720, 1.25f)]
    [InlineData(125, 800, 600, 1.25f)]
    [InlineData(125, 1280, 720, 1.25f)]
    public void Above_100_the_garage_canvas_grows_with_every_button_and_card_inside_the_window_and_apart(
        int percent, int width, int height, float least)
    {
        var garage = At(percent, width, height);
        Assert.True(garage.Canvas.InterfaceScale >= least, $"garage at {garage.Canvas.InterfaceScale:P1}");
        var boxes = Boxes(garage);
        var faults = new List<string>();
        foreach (var b in boxes)
        {
            var r = b.WindowRect;
            if (r.X < -0.5f || r.Y < -0.5f || r.X + r.W > width + 0.5f || r.Y + r.H > height + 0.5f)
                faults.Add($"{b.GameObject.Name} outside at {r}");
        }
        // Pairs apart at 100 % stay apart; the buttons the player presses are always checked.
        var small = At(100, width, height);
        // Names can repeat, so each key adds the element's place in the tree. The lookup below
        // works only if both garages hold the same objects in the same order.
        var before = Boxes(small).ToDictionary(e => e.GameObject.Name + "#" + Tree(small.Game.Find(Canvas)).ToList().IndexOf(e.GameObject), e => e.WindowRect);
        var names = boxes.Select(e => e.GameObject.Name + "#" + Tree(garage.Game.Find(Canvas)).ToList().IndexOf(e.GameObject)).ToList();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Within(boxes[i], boxes[j])) continue;
                if (Overlap(before[names[i]], before[names[j]])) continue;
                if (Overlap(boxes[i].WindowRect, boxes[j].WindowRect))
                    faults.Add($"{boxes[i].GameObject.Name} over {boxes[j].GameObject.Name}");
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void At_100_every_card_and_button_keeps_its_rect_after_a_visit_to_150(int width, int height)
    {
        var garage = At(100, width, height);
        var all = Tree(garage.Game.Find(Canvas)).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>().ToList();
        var first = all.Select(e => e.WindowRect).ToList();
        garage.Settings.InterfaceScale = 150;
        garage.Settle();
        // Proves that the canvas really grew in between; without it, an ignored setting would pass
        // the comparison below.
        Assert.True(garage.Canvas.InterfaceScale > 1.2f);
        garage.Settings.InterfaceScale = 100;
        garage.Settle();
        Assert.Equal(first, all.Select(e => e.WindowRect).ToList());
    }
}
