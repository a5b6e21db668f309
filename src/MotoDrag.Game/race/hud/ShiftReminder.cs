using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// Between the second shift hint and the nitro hint the first race does not stop again: a small line keeps
/// the player shifting in the green until fourth gear, where nitro is taught.
/// </summary>
public sealed class ShiftReminder : Component
{
    public const TextKey Text = TextKey.HudShiftReminder;

    public GameObject? Reminder;
    public GameObject? GearUpHint;
    public GameObject? NitroHint;
    /// <summary>The result caption: once the race is decided the reminder has nothing left to carry.</summary>
    public GameObject? Caption;

    // The stored step outlives the race; only the race that showed the hint in the green carries it on.
    private bool hintSeenThisRace;

    public override void Update()
    {
        if (Reminder == null) return;
        var state = GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0);
        if (state == 4) hintSeenThisRace = true;
        var show = hintSeenThisRace && state is 4 or 5 && GearUpHint?.ActiveSelf != true && NitroHint?.ActiveSelf != true
            && Caption is not { ActiveInHierarchy: true };
        if (Reminder.ActiveSelf != show) Reminder.SetActive(show);
    }
}
