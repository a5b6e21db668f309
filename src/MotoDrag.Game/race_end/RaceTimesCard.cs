using System.Globalization;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>
/// Beside the payout: the player's and the rival's times, the margin, and a record when one was set. Shown with
/// the payout panel; the texts are made once, when the panel first appears.
/// </summary>
public sealed class RaceTimesCard : Component
{
    public const string NoTime = "—";
    public const string NewRecord = "NEW RECORD!";

    public GameObject? Card;
    public GameObject? Payout;
    public FinishTimes? Times;
    public UIText? PlayerText, RivalText, MarginText, RecordText;

    private float? shownYou, shownRival;
    private bool filled;

    public override void Update()
    {
        if (Card == null || Payout == null) return;
        var show = Payout.ActiveSelf;
        // New texts only when a time arrives: the second bike may still cross while the panel is up.
        if (show && (!filled || shownYou != Times?.PlayerTime || shownRival != Times?.RivalTime)) Fill();
        if (Card.ActiveSelf != show) Card.SetActive(show);
    }

    private void Fill()
    {
        filled = true;
        shownYou = Times?.PlayerTime;
        shownRival = Times?.RivalTime;
        var you = Times?.PlayerTime;
        var rival = Times?.RivalTime;
        Set(PlayerText, Seconds(you));
        Set(RivalText, Seconds(rival));
        Set(MarginText, you is float a && rival is float b
            ? (a <= b ? "won by " : "lost by ") + Math.Abs(b - a).ToString("0.000", CultureInfo.InvariantCulture) + " s"
            : NoTime);
        var record = GlobalKeys.new_drag_time_record.Get(Engine.Store, 0) == 1 && you != null;
        RecordText?.GameObject.SetActive(record);
    }

    private static string Seconds(float? t) => t is float s ? s.ToString("0.000", CultureInfo.InvariantCulture) + " s" : NoTime;

    private static void Set(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
