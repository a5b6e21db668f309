using MotoDrag.Game.options;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.state;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests.shared;

public class ModalPanelTests
{
    /// <summary>Each panel that takes the keys while it is up, the scene it lives in and the object holding its control.</summary>
    public static TheoryData<int, string> Panels => new()
    {
        { GameScenes.MenuNumber, SettingsNames.Control },
        { GameScenes.MenuNumber, RecordsNames.Control },
        { SceneTable.FirstDragStrip, SlipNames.Control },
        { SceneTable.Garage, TestRunNames.ChooserControl },
    };

    private static (Action Open, Action Close, Func<bool> IsOpen) Drive(Component c) => c switch
    {
        SettingsScreenControl s => (s.Open, s.Close, () => s.IsOpen),
        RecordsPanelControl r => (r.Open, r.Close, () => r.IsOpen),
        SlipPanelControl p => (p.Open, p.Close, () => p.IsOpen),
        TestRunChooser t => (t.Open, t.Close, () => t.IsOpen),
        _ => throw new ArgumentException(c.GetType().Name),
    };

    // The records panel and the time slip, closed over another such panel, used to hand the keys to no one: the panel
    // still up lost its hold on them.
    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_opened_over_another_gives_the_keys_back_to_it_when_it_closes(int scene, string control)
    {
        ProcessFlags.ResetAll();
        var game = new GameFixture().LoadScene(scene);
        var component = game.Find(control).Components.Single(c => c is SettingsScreenControl or RecordsPanelControl or SlipPanelControl or TestRunChooser);
        var (open, close, isOpen) = Drive(component);
        var under = game.Engine.ActiveScene!.Roots[0].AddChild("panel_under");
        game.Engine.Input.ModalRoot = under;

        open();
        var panel = game.Engine.Input.ModalRoot;
        Assert.True(isOpen());
        Assert.NotSame(under, panel);
        Assert.True(panel!.ActiveSelf);

        close();
        Assert.False(isOpen());
        Assert.False(panel.ActiveSelf);
        Assert.Same(under, game.Engine.Input.ModalRoot);
        ProcessFlags.ResetAll();
    }
}
