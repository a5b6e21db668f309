using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race;

/// <summary>Once the line is crossed (or the clock ran out) the race is over: no pause button, so no pause key either.</summary>
public sealed class PauseHiddenAfterFinish : Component
{
    public GameObject? PauseButton;

    public override void Update()
    {
        if (PauseButton == null || !PauseButton.ActiveSelf) return;
        if (Enter_meta.Player_en_meta || control_listen.time_out) PauseButton.SetActive(false);
    }
}
