/*
 * Prepares a strip scene once, as it is built, and leaves the run itself to TestRunControl. Attach
 * claims the pending plan from TestRunSession, switches off the objects a test run does without,
 * and has Build lay out the result panel with empty slip and change texts. It then hands plan,
 * recorder, panel and HUD to a new TestRunControl, which fills the texts once the run is over.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.records;
using MotoDrag.Game.records.ghost;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.testrun;

/// <summary>
/// Turns a drag strip built for a test run into one: no rival (the ghost of the best run on that strip and bike
/// instead), no finish line to decide and pay, and the result panel with its two buttons. A strip built for the
/// career is left as it is.
/// </summary>
public static class TestRunRig
{
    private const float RowTop = 96f, RowHeight = 30f;

    public static void Attach(Scene scene)
    {
        // Take gives the plan out once and only to the strip it names, so a career race gets null
        // here and nothing below runs.
        var plan = TestRunSession.Take(scene.BuildIndex);
        if (plan == null) return;
        var recorder = scene.Find(RaceRecords.RecorderObject)?.GetComponent<RaceRecorder>();
        if (recorder == null) return;
        recorder.Practice = true;
        scene.Find(RaceObjects.Bikes.Rival)?.SetActive(false);
        foreach (var name in RaceObjects.FinishVolumes) scene.Find(name)?.SetActive(false);
        scene.Find(RaceRecords.GhostObject)?.SetActive(false);
        scene.Find(RaceRecords.GhostObject + RaceRecords.RiderSuffix)?.SetActive(false);
        // The stored ghost is looked up by this scene's name and the plan's bike; when Parse gives
        // null, the run goes ahead without one.
        var best = GhostRun.Parse(scene.Engine.Services.Records.Item(GhostRun.ItemName(scene.Name, plan.Bike)));
        var player = scene.Find(RaceObjects.Bikes.Player);
        if (best != null && player != null) RaceRecords.ShowGhost(scene, player, recorder, best);

        var view = Build(UiKit.Canvas(scene, TestRunNames.ResultCanvas, sortOrder: 16), scene, plan);
        scene.CreateObject(TestRunNames.Control).AddComponent(new TestRunControl
        {
            Plan = plan, Recorder = recorder, View = view, Hud = scene.Find(RaceObjects.Panels.HudCanvas),
        });
    }

    private static TestRunView Build(GameObject canvas, Scene scene, TestRunPlan plan)
    {
        var (panel, card) = PanelStyle.Card(canvas, TestRunNames.ResultPanel, new(1220, 660), Palette.AccentBlue, TextKey.TestRunButton, scene.Engine.Time, y: 26f);
        // The slice drops the id's first four characters, so "moto7" reads "BIKE 7"; an id shorter
        // than four would throw.
        var heading = UiKit.Text(card, "test_run_heading", $"{RecordsPanelControl.StripName(scene.Name).ToUpperInvariant()}  ·  BIKE {plan.Bike[4..]}",
            At.TopLeft, new(30, 44), new(440, 32), 24, Palette.Gold, TextAlign.Left);
        heading.Pivot = At.TopLeft;
        // Index i is the same slip line in both arrays. TestRunControl.Show checks its index
        // against Labels alone, so Values must be just as long.
        var labels = new UIText[SlipPrinter.LineCount];
        var values = new UIText[SlipPrinter.LineCount];
        for (var i = 0; i < SlipPrinter.LineCount; i++)
        {
            // Row 0 starts at 96 and row 3 at 96 + 3 * 30 = 186.
            var y = RowTop + i * RowHeight;
            labels[i] = Cell(card, $"test_run_label_{i}", new(40, y), 150, Palette.TextDim, TextAlign.Left);
            values[i] = Cell(card, $"test_run_value_{i}", new(190, y), 250, Palette.TextLight, TextAlign.Right);
        }
        var change = UiKit.Text(card, "test_run_change", "", At.TopLeft, new(30, RowTop + SlipPrinter.LineCount * RowHeight + 12), new(450, 64), 20, Palette.Gold, TextAlign.Left);
        change.Pivot = At.TopLeft;
        var chart = ShiftChartPanel.Build(card, new(262, -14));
        // TestRunControl polls both buttons by these names, so they must match on both sides.
        PanelStyle.Button(card, TestRunNames.Again, TextKey.TestRunAgain, At.Bottom, new(-150, -22), new(260, 64), Palette.Good, 30);
        PanelStyle.Button(card, TestRunNames.Back, TextKey.TestRunBack, At.Bottom, new(150, -22), new(220, 64), Palette.Accent, 30);
        return new TestRunView { Panel = panel, Heading = heading, Change = change, Labels = labels, Values = values, Chart = chart };
    }

    private static UIText Cell(GameObject card, string name, System.Numerics.Vector2 topLeft, float width, Color colour, TextAlign align)
    {
        // The top-left pivot makes the given position the cell's corner, and without wrapping a
        // long text can't spill into the row below.
        var t = UiKit.Text(card, name, "", At.TopLeft, topLeft, new(width, RowHeight), 21, colour, align);
        t.Pivot = At.TopLeft;
        t.Wrap = false;
        return t;
    }
}
