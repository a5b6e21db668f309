using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race;

/// <summary>
/// The built-in player of a race: holds gas so the needle sits in the green zone through the countdown,
/// shifts when the needle will be in the zone, and fires nitro from third gear. It presses the virtual
/// buttons as a finger would, before each frame, and does nothing outside a race scene.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Aim a little inside the zone (-10 &lt; D &lt; 7) so one step of lag still lands in it.</summary>
    private const float ZoneLow = -8f, ZoneHigh = 5f;
    private const float GasAim = 1.5f;

    private Scene? scene;
    private control_listen? race;
    private bool shiftDown, nitroDown;

    /// <summary>Call once before every engine frame.</summary>
    public void Drive(Engine engine)
    {
        var r = RaceOf(engine);
        if (r == null) return;
        var input = engine.Input;

        // A tap lasts one frame: let go of whatever was pressed last frame.
        if (shiftDown) { input.ScriptHold(control_listen.ButtonGearUp, false); shiftDown = false; return; }
        if (nitroDown) { input.ScriptHold(control_listen.ButtonNitro, false); nitroDown = false; return; }

        Gas(r, input);
        if (!control_listen.inicia_aceleracion_aguja || r.marcha_actual > 5) return;

        var nitroHint = r.Tutorial_panel_Nitro?.ActiveInHierarchy == true;
        if ((r.marcha_actual >= 3 || nitroHint) && Pressable(engine, control_listen.ButtonNitro))
        {
            input.ScriptHold(control_listen.ButtonNitro, true);
            nitroDown = true;
            return;
        }
        // A tutorial hint waits for a shift, wherever the needle is.
        var shiftHint = r.Tutorial_panel_GearUp?.ActiveInHierarchy == true;
        if ((shiftHint || ShiftNow(r, engine)) && Pressable(engine, control_listen.ButtonGearUp))
        {
            input.ScriptHold(control_listen.ButtonGearUp, true);
            shiftDown = true;
        }
    }

    /// <summary>Before the launch, gas is held until the needle passes the middle of the zone, then let go.</summary>
    private static void Gas(control_listen r, Platform.Input.VirtualInput input)
    {
        var beforeLaunch = !control_listen.button_gas_activated || r.inicia_cuentaregresiva;
        // Before the launch the zone spans rotation_green - 7 to rotation_green + 10 in needle angle.
        var wantGas = beforeLaunch && (!control_listen.button_gas_activated || r.rotationz < r.rotation_green + GasAim);
        input.ScriptHold(control_listen.ButtonGas, wantGas);
    }

    /// <summary>The press is seen after the next physics step, so judge where the needle will be then.</summary>
    private static bool ShiftNow(control_listen r, Engine engine)
    {
        var next = r.rotationz + engine.Time.FixedDeltaTime * r.rotationSpeed;
        var d = RaceMath.NeedleDisplay(next) - r.GreenDisplay;
        return d > ZoneLow && d < ZoneHigh;
    }

    private static bool Pressable(Engine engine, string button) =>
        engine.Find(button)?.GetComponent<UIButton>()?.IsPressable == true;

    private control_listen? RaceOf(Engine engine)
    {
        var active = engine.ActiveScene;
        if (active != scene)
        {
            scene = active;
            race = null;
            shiftDown = nitroDown = false;
            if (active != null)
                foreach (var root in active.Roots)
                    if ((race = root.GetComponentInChildren<control_listen>()) != null) break;
        }
        return race != null && race.IsActiveAndEnabled ? race : null;
    }
}
