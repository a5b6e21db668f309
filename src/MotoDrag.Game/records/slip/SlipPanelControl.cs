using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.records.slip;

/// <summary>
/// Opens the time slip from the result panel's "Slip" button and closes it again. While it is up only its own
/// buttons act; its lines are printed again only when the slip has changed (the rival may still be on its way).
/// </summary>
public sealed class SlipPanelControl : Component
{
    // Scene-set.
    public RaceRecorder? Recorder;
    public SlipView? View;
    public GameObject? SlipButton;
    /// <summary>Shows the chart beside the slip (built then, once) or hides it, as its feature says.</summary>
    public Action<RaceRecorder, bool>? ShowChart;
    /// <summary>The ridden bike's identifier ("moto6"), read when the slip opens: the race picks it at its start.</summary>
    public Func<string>? Bike;

    private readonly SlipLine[] lines = new SlipLine[SlipPrinter.LineCount];
    private int printedVersion = -1;
    private readonly ModalPanel modal = new();

    public bool IsOpen => modal.IsOpen;

    public override void Update()
    {
        if (View == null || Recorder == null) return;
        var input = Engine.Input;
        var on = Features.IsOn(Engine, Features.TimeSlip);
        if (SlipButton != null && SlipButton.ActiveSelf != on) SlipButton.SetActive(on);
        if (!modal.IsOpen)
        {
            if (on && input.GetButtonUp(SlipNames.Button)) Open();
            return;
        }
        if (input.GetButtonUp(SlipNames.Close) || !on)
        {
            Close();
            return;
        }
        if (printedVersion != Recorder.Slip.Version) Print();
    }

    public void Open()
    {
        if (View == null || Recorder == null) return;
        modal.Open(Engine, View.Panel);
        if (Bike?.Invoke() is { Length: > 0 } id) View.Title.Text = Texts.Format(Engine, TextKey.SlipTitleBike, BikeNames.Title(id).ToUpperInvariant());
        Print();
        ShowChart?.Invoke(Recorder, Features.IsOn(Engine, Features.ShiftChart));
    }

    public void Close() => modal.Close(Engine, View?.Panel);

    public override void OnDestroy() => modal.Release(Engine, View?.Panel);

    private void Print()
    {
        var slip = Recorder!.Slip;
        var view = View!;
        printedVersion = slip.Version;
        SlipPrinter.Fill(slip, lines, Texts.LanguageOf(Engine.Services));
        for (var i = 0; i < lines.Length && i < view.Labels.Length; i++)
        {
            view.Labels[i].Text = lines[i].Label;
            view.Player[i].Text = lines[i].Player;
            view.Rival[i].Text = lines[i].Rival;
        }
        view.Margin.Text = SlipPrinter.Margin(slip, Texts.LanguageOf(Engine.Services));
        view.Best.GameObject.SetActive(slip.PersonalBest);
    }
}
