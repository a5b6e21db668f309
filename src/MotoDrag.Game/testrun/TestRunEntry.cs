using System.Numerics;
using MotoDrag.Game.garage;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.testrun;

/// <summary>Puts the "TEST RUN" button and its chooser into the garage and the map.</summary>
public static class TestRunEntry
{
    /// <summary>The garage offers the bike on show and comes back to the garage.</summary>
    public static void Garage(Scene scene)
    {
        var guard = scene.Find(GarageObjects.ButtonLeave)?.GetComponent<UIButton>();
        Attach(scene, TestRunNames.Open, guard, At.BottomLeft, new(250, -20),
            () => garage_control.moto_selected.Length > 0 ? garage_control.moto_selected : GlobalKeys.moto_selected.Get(scene.Engine.Store, "moto1"),
            () => SceneTable.Garage);
        // Above the part card of the upgrade view: what its next level is worth on a measured quarter mile.
        var card = scene.Find(GarageObjects.PartLevelPanel);
        var garage = scene.Find(nameof(garage_control))?.GetComponent<garage_control>();
        if (card == null || garage == null) return;
        var line = UiKit.Text(card, TestRunNames.PartGain, "", At.Top, new(0, -30), new(480, 26), 20, Palette.Gold);
        card.AddComponent(new PartGainLabel { Garage = garage, Text = line });
    }

    /// <summary>The map offers the ridden bike and comes back to the map it was on.</summary>
    public static void Map(Scene scene, string guardButton)
    {
        var guard = scene.Find(guardButton)?.GetComponent<UIButton>();
        var number = scene.BuildIndex;
        // Right of the records button, clear of the map's row of race modes.
        Attach(scene, TestRunNames.OpenFromMap, guard, At.BottomLeft, new(205, -175),
            () => GlobalKeys.moto_selected.Get(scene.Engine.Store, "moto1"), () => number);
    }

    private static void Attach(Scene scene, string entryName, UIButton? guard, Vector2 anchor, Vector2 offset, Func<string> firstBike, Func<int> returnScene)
    {
        var parent = guard?.GameObject.Parent ?? UiKit.Canvas(scene, TestRunNames.EntryCanvas);
        var entry = PanelStyle.Button(parent, entryName, TextKey.TestRunButton, anchor, offset, new(200, 60), Palette.AccentBlue, 26);
        var canvas = UiKit.Canvas(scene, TestRunNames.ChooserCanvas, sortOrder: 13);
        var (panel, card) = PanelStyle.Card(canvas, TestRunNames.ChooserPanel, new(680, 420), Palette.AccentBlue, TextKey.TestRunButton, scene.Engine.Time);
        var strip = Row(card, "STRIP", TextKey.TestRunStrip, 80, TestRunNames.StripPrevious, TestRunNames.StripNext);
        var bike = Row(card, "BIKE", TextKey.TestRunBike, 170, TestRunNames.BikePrevious, TestRunNames.BikeNext);
        var message = UiKit.Text(card, "test_run_chooser_message", "", At.Top, new(0, 282), new(620, 30), 20, Palette.TextDim);
        var go = PanelStyle.Button(card, TestRunNames.Go, TextKey.TestRunGo, At.Bottom, new(-130, -24), new(220, 64), Palette.Good, 30);
        PanelStyle.Button(card, TestRunNames.Cancel, TextKey.TestRunCancel, At.Bottom, new(130, -24), new(220, 64), PanelStyle.Muted, 28);
        scene.CreateObject(TestRunNames.ChooserControl).AddComponent(new TestRunChooser
        {
            EntryButton = entryName, Entry = entry, Guard = guard, Go = go, Panel = panel,
            StripText = strip, BikeText = bike, Message = message, FirstBike = firstBike, ReturnScene = returnScene,
        });
    }

    private static UIText Row(GameObject card, string label, TextKey caption, float y, string previous, string next)
    {
        UiKit.Text(card, $"test_run_row_{label}", caption, At.Top, new(0, y), new(300, 26), 20, Palette.TextDim);
        PanelStyle.Button(card, previous, "<", At.Top, new(-230, y + 28), new(70, 56), PanelStyle.Muted, 30);
        PanelStyle.Button(card, next, ">", At.Top, new(230, y + 28), new(70, 56), PanelStyle.Muted, 30);
        return UiKit.Text(card, $"test_run_value_{label}", "", At.Top, new(0, y + 30), new(360, 52), 34, Palette.TextLight);
    }
}
