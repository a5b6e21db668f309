using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// A rider who sits at the line doing nothing is told how to start: after 3 s of real time without a touch or
/// gas, outside the first race (which has its own hint), until the countdown begins.
/// </summary>
public sealed class HoldGasPrompt : Component
{
    public const TextKey Text = TextKey.HudHoldGas;
    public const float IdleSeconds = 3f;

    public GameObject? Prompt;
    private float idle;

    public override void Update()
    {
        if (Prompt == null) return;
        var waiting = !control_listen.button_gas_activated && !Enter_meta.Player_en_meta
            && GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0) != 0;
        idle = waiting && Engine.Input.TouchCount == 0 ? idle + Engine.Time.UnscaledDeltaTime : 0f;
        var show = waiting && idle >= IdleSeconds;
        if (Prompt.ActiveSelf != show) Prompt.SetActive(show);
    }
}
