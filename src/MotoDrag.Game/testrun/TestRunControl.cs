using MotoDrag.Game.records;
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.testrun;

/// <summary>
/// Runs a test run's strip scene: when the player's run is over (home or crashed) it shows the slip, the shift
/// chart and the change against the bike's last test run, and stays there until "RUN AGAIN" or "BACK". Leaving
/// the scene any other way (the pause panel, the crash panel) ends the run too, so the career is never left in scratch.
/// </summary>
public sealed class TestRunControl : Component
{
    // Scene-set.
    public TestRunPlan? Plan;
    public RaceRecorder? Recorder;
    public TestRunView? View;
    public GameObject? Hud;

    private readonly SlipLine[] lines = new SlipLine[SlipPrinter.LineCount];
    private readonly ModalPanel modal = new();
    private bool shown, ended;

    public bool Shown => shown;
    public string Change => View?.Change.Text ?? "";

    public override void Update()
    {
        if (Plan == null || Recorder == null || View == null) return;
        if (!shown)
        {
            if (Recorder.RunIsOver || Recorder.Slip.Player.Crashed) Show();
            return;
        }
        var input = Engine.Input;
        if (input.GetButtonUp(TestRunNames.Again))
        {
            Leave();
            TestRunSession.Start(Engine, Plan);
        }
        else if (input.GetButtonUp(TestRunNames.Back))
        {
            Leave();
            Engine.LoadScene(Plan.ReturnScene);
        }
    }

    public override void OnDestroy()
    {
        modal.Release(Engine, View?.Panel);
        Leave();
    }

    private void Leave()
    {
        if (ended || Plan == null) return;
        ended = true;
        TestRunSession.End(Engine, Plan);
    }

    private void Show()
    {
        shown = true;
        var view = View!;
        var slip = Recorder!.Slip;
        SlipPrinter.Fill(slip, lines, Texts.LanguageOf(Engine.Services));
        for (var i = 0; i < lines.Length && i < view.Labels.Length; i++)
        {
            view.Labels[i].Text = lines[i].Label;
            view.Values[i].Text = lines[i].Player;
        }
        ShiftChartPanel.Fill(view.Chart, Recorder);
        view.Change.Text = RecordRun();
        Hud?.SetActive(false);
        modal.Open(Engine, view.Panel);
    }

    /// <summary>A finished run becomes the bike's last test run; the text says how it compares with the one before.</summary>
    private string RecordRun()
    {
        var p = Recorder!.Slip.Player;
        if (!p.Finished) return Texts.Of(Engine, p.Crashed ? TextKey.TestRunCrashed : TextKey.TestRunNoLine);
        var book = Engine.Services.Records;
        var item = TestRunNames.LastRunItem(Plan!.Bike);
        var now = new TestRunResult(p.ElapsedTime, p.TrapSpeed, RecordsPanelControl.StripName(GameObject.Scene!.Name));
        var text = TestRunResult.Change(now, TestRunResult.Parse(book.Item(item)), Texts.LanguageOf(Engine.Services));
        book.SetItem(item, now.ToText());
        return text;
    }
}
