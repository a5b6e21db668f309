using MotoDrag.Game.state;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests;

public class ControlsTests
{
    [Fact]
    public void Each_button_has_one_row_so_a_settings_override_replaces_it()
    {
        var buttons = Controls.Defaults.Select(d => d.Button).ToList();
        Assert.Empty(buttons.GroupBy(b => b).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(Controls.Defaults, d => Assert.True(d.Keys.Length + d.Pads.Length > 0, d.Button));
    }

    /// <summary>
    /// The names of every button each numbered scene, a test run and the placeholder build, hidden ones too, and of
    /// the objects kept across scenes, with the sandbox store's and video's overlays up.
    /// </summary>
    private static HashSet<string> ButtonsOfEveryScene()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Walk(GameObject o)
        {
            if (o.GetComponent<UIButton>() is { } b) names.Add(b.ButtonName);
            foreach (var c in o.Children) Walk(c);
        }
        // Every numbered scene, then a drag strip as a test run rides it, then the placeholder under the overlays.
        for (var scene = 0; scene <= SceneTable.ReelMachine + 2; scene++)
        {
            ProcessFlags.ResetAll();
            var game = new GameFixture();
            if (scene <= SceneTable.ReelMachine) game.LoadScene(scene);
            else if (scene == SceneTable.ReelMachine + 1)
            {
                TestRunSession.Pending = new TestRunPlan(SceneTable.FirstDragStrip, "moto1", SceneTable.Garage, 0);
                game.LoadScene(SceneTable.FirstDragStrip);
            }
            else
            {
                game.Custom(PlaceholderSceneBuilder.Build);
                SandboxPurchaseOverlay.Show(game.Engine, new StoreProduct("p", "p", ProductKind.Consumable, "Pack", "$1", true), () => { }, () => { });
                SandboxAdOverlay.ShowVideo(game.Engine, 5f, () => { }, () => { });
                game.Step();
            }
            foreach (var root in game.Engine.ActiveScene!.Roots) Walk(root);
            foreach (var root in game.Engine.Persistent.Roots) Walk(root);
        }
        ProcessFlags.ResetAll();
        return names;
    }

    // A mistyped row binds its keys to a button no screen has: the key then does nothing, and nothing else says so.
    [Fact]
    public void Every_bound_name_is_a_button_of_some_scene()
    {
        var buttons = ButtonsOfEveryScene();
        var unknown = Controls.Defaults.Select(d => d.Button).Where(b => !buttons.Contains(b)).ToList();
        Assert.True(unknown.Count == 0, "no button of this name in any scene: " + string.Join(", ", unknown));
    }
}
