using MotoDrag.Game.race;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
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

    /// <summary>Keys one hand reaches without moving: the left on the letters, the right around the arrows.</summary>
    private static readonly HashSet<Key> LeftHand = new()
    {
        Key.Escape, Key.Tab, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.Q, Key.W, Key.E, Key.R, Key.T,
        Key.A, Key.S, Key.D, Key.F, Key.G, Key.Z, Key.X, Key.C, Key.V, Key.B, Key.LeftShift, Key.LeftControl, Key.Space,
    };
    private static readonly HashSet<Key> RightHand = new()
    {
        Key.Y, Key.U, Key.I, Key.O, Key.P, Key.H, Key.J, Key.K, Key.L, Key.N, Key.M, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Enter, Key.Backspace, Key.RightShift, Key.RightControl,
    };

    /// <summary>What a race asks for while it runs and on its panels (steering is the tilt's arrows or A and D).</summary>
    public static TheoryData<string> RaceActions => new()
    {
        RaceObjects.Buttons.Gas, RaceObjects.Buttons.GearUp, RaceObjects.Buttons.Nitro, RaceObjects.Buttons.Camera,
        RaceObjects.Buttons.Brake, RaceObjects.Buttons.Pause, RaceObjects.Buttons.ResumeRace, RaceObjects.Buttons.ExitRace,
        RaceObjects.Buttons.Retry, RaceObjects.Buttons.Continue, RaceObjects.Buttons.Map, RaceObjects.Buttons.ToGarage,
        SharedNames.DoubleWithVideo, RaceObjects.Buttons.ReloadVideo, SlipNames.Button, SlipNames.Close,
        TestRunNames.Again, TestRunNames.Back,
    };

    [Theory]
    [MemberData(nameof(RaceActions))]
    public void Every_race_action_has_a_key_under_each_hand_so_one_hand_can_ride(string button)
    {
        var keys = Controls.Defaults.Single(d => d.Button == button).Keys;
        Assert.True(keys.Any(LeftHand.Contains), $"{button} ({string.Join(" ", keys)}) has no key under the left hand");
        Assert.True(keys.Any(RightHand.Contains), $"{button} ({string.Join(" ", keys)}) has no key under the right hand");
    }
}
