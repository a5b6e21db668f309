/*
 * Builds the hidden times card and adds the RaceTimesCard component that later fills and shows it
 * along with the payout.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>The times card at the left of the payout panel.</summary>
public static class RaceTimesPanel
{
    public const string CardName = "Race_times_card";

    /// <summary>
    /// Call it after ResultPanelsLayout has been added to panels: without one the card is still
    /// built, but it is not rearranged for larger interface sizes. The RaceTimesCard goes on panels
    /// and not on the card, because it has to run while the card is still hidden.
    /// </summary>
    public static void Build(GameObject panels, GameObject payout, FinishTimes? times)
    {
        var card = UiKit.Panel(panels, CardName, At.Center, new(-470, 40), new(300, 330));
        card.GradientBottom = Color.FromBytes(30, 36, 56, 240);
        var c = card.GameObject;
        var title = UiKit.Text(c, "times_title", TextKey.EndTimes, At.Top, new(0, 14), new(260, 44), 34, Palette.Gold);
        var (youLabel, you) = Row(c, "times_you", TextKey.EndYou, 70);
        var (rivalLabel, rival) = Row(c, "times_rival", TextKey.EndRival, 140);
        var margin = UiKit.Text(c, "times_margin", "", At.Top, new(0, 214), new(270, 36), 26, Palette.TextLight);
        var record = UiKit.Text(c, "times_record", RaceTimesCard.NewRecord, At.Top, new(0, 262), new(270, 44), 32, Palette.Good);
        record.GameObject.SetActive(false);
        c.SetActive(false);
        panels.GetComponent<ResultPanelsLayout>()?.AddCard(card, [title, youLabel, you, rivalLabel, rival, margin, record]);
        panels.AddComponent(new RaceTimesCard
        {
            Card = c, Payout = payout, Times = times, PlayerText = you, RivalText = rival, MarginText = margin, RecordText = record,
        });
    }

    /// <summary>
    /// The value starts 26 below its label and is 40 high, so a row takes 66 and fits the 70
    /// between the two rows.
    /// </summary>
    private static (UIText Label, UIText Value) Row(GameObject card, string name, TextKey label, float y) =>
        (UiKit.Text(card, name + "_label", label, At.Top, new(0, y), new(260, 28), 22, Palette.TextDim),
            UiKit.Text(card, name, "", At.Top, new(0, y + 26), new(260, 40), 34, Palette.TextLight));
}
