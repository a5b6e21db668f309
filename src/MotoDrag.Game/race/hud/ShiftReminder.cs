using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// Between the second shift hint and the nitro hint the first race does not stop again: a small line keeps
/// the player shifting in the green until fourth gear, where nitro is taught.
/// </summary>
public sealed class ShiftReminder : Component
{
    public const string Text = "Keep shifting in the green — nitro comes in 4th gear";

    public GameObject? Reminder;
    public GameObject? GearUpHint;
    public GameObject? NitroHint;

    public override void Update()
    {
        if (Reminder == null) return;
        var state = GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0);
        var show = state is 4 or 5 && GearUpHint?.ActiveSelf != true && NitroHint?.ActiveSelf != true;
        if (Reminder.ActiveSelf != show) Reminder.SetActive(show);
    }
}
