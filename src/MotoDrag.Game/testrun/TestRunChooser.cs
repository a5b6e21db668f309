using MotoDrag.Game.records.history;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.testrun;

/// <summary>
/// Picks a test run's strip and bike (owned bikes only) and starts it. Its entry button acts only while the
/// scene's own buttons do (<see cref="Guard"/>, a button of the scene behind every pop-up); while it is open only
/// its own buttons act.
/// </summary>
public sealed class TestRunChooser : Component
{
    // Scene-set.
    public string EntryButton = TestRunNames.Open;
    public UIButton? Entry, Guard, Go;
    public GameObject? Panel;
    public UIText? StripText, BikeText, Message;
    /// <summary>The bike to offer first: the one on show in the garage, the ridden one on the map.</summary>
    public Func<string>? FirstBike;
    public Func<int>? ReturnScene;

    private List<string> owned = new();
    private int strip, bike;
    private readonly ModalPanel modal = new();

    public bool IsOpen => modal.IsOpen;
    public string Strip => Engine.SceneName(TestRunSession.Strips[strip]) ?? "";
    public string Bike => owned.Count > 0 ? owned[bike] : "";

    public override void Update()
    {
        if (Panel == null) return;
        var input = Engine.Input;
        if (!modal.IsOpen)
        {
            if (Entry != null && Guard != null)
            {
                var usable = Guard.IsPressable;
                if (Entry.Interactable != usable) Entry.Interactable = usable;
            }
            if (input.GetButtonUp(EntryButton)) Open();
            return;
        }
        if (input.GetButtonUp(TestRunNames.Cancel)) { Close(); return; }
        var (stripBefore, bikeBefore) = (strip, bike);
        if (input.GetButtonUp(TestRunNames.StripPrevious)) strip = Step(strip, -1, TestRunSession.Strips.Length);
        if (input.GetButtonUp(TestRunNames.StripNext)) strip = Step(strip, 1, TestRunSession.Strips.Length);
        if (input.GetButtonUp(TestRunNames.BikePrevious)) bike = Step(bike, -1, owned.Count);
        if (input.GetButtonUp(TestRunNames.BikeNext)) bike = Step(bike, 1, owned.Count);
        // Texts only when a choice changed: nothing is made while the chooser waits.
        if (strip != stripBefore || bike != bikeBefore) Refresh();
        if (input.GetButtonUp(TestRunNames.Go) && owned.Count > 0)
        {
            var plan = new TestRunPlan(TestRunSession.Strips[strip], owned[bike], ReturnScene?.Invoke() ?? SceneTable.Map1, race_end.Enter_meta.Player1_win);
            Close();
            TestRunSession.Start(Engine, plan);
        }
    }

    public void Open()
    {
        if (Panel == null) return;
        owned = TestRunSession.OwnedBikes(Engine.Store);
        var first = FirstBike?.Invoke() ?? "";
        bike = Math.Max(0, owned.IndexOf(first));
        modal.Open(Engine, Panel);
        Refresh();
    }

    public void Close() => modal.Close(Engine, Panel);

    public override void OnDestroy() => modal.Release(Engine, Panel);

    private static int Step(int at, int by, int count) => count == 0 ? 0 : ((at + by) % count + count) % count;

    private void Refresh()
    {
        if (StripText != null) StripText.Text = RecordsPanelControl.StripName(Strip).ToUpperInvariant();
        if (BikeText != null) BikeText.Text = owned.Count > 0 ? BikeNames.Title(owned[bike]).ToUpperInvariant() : "-";
        if (Message != null) Message.Text = Texts.Of(Engine, owned.Count > 0 ? TextKey.TestRunNote : TextKey.TestRunNoBike);
        if (Go != null) Go.Interactable = owned.Count > 0;
    }
}
