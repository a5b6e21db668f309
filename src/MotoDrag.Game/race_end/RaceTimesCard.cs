using System.Globalization;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race_end;

/// <summary>
/// Beside the payout: the player's and the rival's times, the margin, and a record when one was set. Shown with
/// the payout panel; the texts are made once, when the panel first appears.
/// </summary>
public sealed class RaceTimesCard : Component
{
    public const string NoTime = "—";
    public const TextKey NewRecord = TextKey.EndNewRecord;

    public GameObject? Card;
    public GameObject? Payout;
    public FinishTimes? Times;
    public UIText? PlayerText, RivalText, MarginText, RecordText;

    private float? shownYou, shownRival;
    private bool shownEstimates;
    private bool filled;

    public override void Update()
    {
        if (Card == null || Payout == null) return;
        var show = Payout.ActiveSelf;
        // New texts only when a time arrives: the second bike may still cross while the panel is up.
        if (show && (!filled || shownYou != Times?.PlayerTime || shownRival != Times?.RivalTime || shownEstimates != Estimates)) Fill();
        if (Card.ActiveSelf != show) Card.SetActive(show);
    }

    private void Fill()
    {
        filled = true;
        shownYou = Times?.PlayerTime;
        shownRival = Times?.RivalTime;
        shownEstimates = Estimates;
        var you = Times?.PlayerTime;
        var rival = Times?.RivalTime;
        var youEstimated = Times?.PlayerEstimated == true;
        var rivalEstimated = Times?.RivalEstimated == true;
        Set(PlayerText, Seconds(you, youEstimated));
        Set(RivalText, Seconds(rival, rivalEstimated));
        Set(MarginText, you is float a && rival is float b
            ? Texts.Format(Engine, a <= b ? TextKey.EndWonBy : TextKey.EndLostBy, Seconds(Math.Abs(b - a), youEstimated || rivalEstimated))
            : NoTime);
        var record = GlobalKeys.new_drag_time_record.Get(Engine.Store, 0) == 1 && you != null && !youEstimated;
        RecordText?.GameObject.SetActive(record);
    }

    private bool Estimates => Times?.PlayerEstimated == true || Times?.RivalEstimated == true;

    /// <summary>A measured time to the thousandth; an estimate to the tenth, marked as one.</summary>
    public static string Seconds(float? t, bool estimated) => t is not float s ? NoTime
        : estimated ? shared.RaceText.About + s.ToString("0.0", CultureInfo.InvariantCulture) + " s"
        : s.ToString("0.000", CultureInfo.InvariantCulture) + " s";

    private static void Set(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
