using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.autoplay;

/// <summary>
/// The built-in player of a race: holds gas so the needle sits in the green zone through the countdown,
/// shifts when the needle will be in the zone, fires nitro from third gear, answers the tutorial's hints, and
/// after the finish presses through the panels (continue, the video when offered, back to the map). It presses
/// the virtual buttons as a finger would, before each frame, and does nothing outside a race scene.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Aim a little inside the zone (-10 &lt; D &lt; 7) so one step of lag still lands in it.</summary>
    private const float ZoneLow = -8f, ZoneHigh = 5f;
    private const float GasAim = 1.5f;
    /// <summary>Unscaled seconds to wait for a video to load, and for its reward, before going on without.</summary>
    private const double VideoLoadPatience = 6, VideoRewardPatience = 20;

    private Scene? scene;
    private readonly HighwayPilot highway = new();
    private control_listen? race;
    /// <summary>The button held down last frame; a tap lasts one frame.</summary>
    private string? tapped;
    /// <summary>When the offer and the video were first seen, on the engine's unscaled clock; null while not shown.</summary>
    private double? offerSeenAt, videoSeenAt;

    /// <summary>Call once before every engine frame.</summary>
    public void Drive(Engine engine)
    {
        var r = RaceOf(engine);
        if (r == null) return;
        var input = engine.Input;

        if (tapped != null)
        {
            input.ScriptHold(tapped, false);
            tapped = null;
            return;
        }

        if (Panels(r, engine)) return;

        Gas(r, input);
        if (r.run_gyro) highway.Drive(r, engine);
        if (!control_listen.inicia_aceleracion_aguja && !r.inicia_oscilacion_aguja) return;
        if (r.marcha_actual > 5) return;

        var nitroHint = Shown(r.Tutorial_panel_Nitro);
        if ((control_listen.inicia_aceleracion_aguja && r.marcha_actual >= 3 || nitroHint) && Tap(engine, RaceObjects.Buttons.Nitro)) return;
        // A tutorial hint waits for a shift, wherever the needle is.
        var shiftHint = Shown(r.Tutorial_panel_GearUp);
        if (shiftHint || (control_listen.inicia_aceleracion_aguja && ShiftNow(r, engine))) Tap(engine, RaceObjects.Buttons.GearUp);
    }

    /// <summary>The tutorial's OK hints and the panels after the finish; true while one of them has the player's attention.</summary>
    private bool Panels(control_listen r, Engine engine)
    {
        if (Shown(r.loadingScene)) return true;

        if (Shown(r.Tutorial_panel_Tilt))
            return Tap(engine, RaceObjects.Buttons.TutorialTilt) || Tap(engine, RaceObjects.Buttons.TutorialTiltAgain) || true;
        if (Shown(r.Tutorial_panel_Brake)) return Tap(engine, RaceObjects.Buttons.TutorialBrake) || true;

        // The sandbox video is up while it holds the input (looked for there, not by a search of every object each frame).
        if (engine.Input.ModalRoot is { IsDestroyed: false } modal && modal.FindInChildren(SandboxAdOverlay.CloseButton) != null)
        {
            // Watch to the reward, then close the video.
            videoSeenAt ??= engine.UnscaledClock.Now;
            if (r.doubled_reward_paid || engine.UnscaledClock.Now - videoSeenAt > VideoRewardPatience) Tap(engine, SandboxAdOverlay.CloseButton);
            return true;
        }
        videoSeenAt = null;

        if (Shown(r.Ad_Error_panel) || Shown(r.Gold_Panel) || Shown(r.bike_Reward_Panel)) return Tap(engine, RaceObjects.Buttons.Map) || true;

        if (Shown(r.Reward_2X_Panel))
        {
            if (!r.doubled_reward_paid && ButtonLookup.Pressable(engine, SharedNames.DoubleWithVideo))
            {
                offerSeenAt ??= engine.UnscaledClock.Now;
                var loaded = r.AdMobScript_clone?.rewardBasedVideo?.IsRewardedLoaded == true;
                if (loaded || engine.UnscaledClock.Now - offerSeenAt > VideoLoadPatience) Tap(engine, SharedNames.DoubleWithVideo);
                return true;
            }
            return Tap(engine, RaceObjects.Buttons.Map) || true;
        }

        if (Shown(r.Money_Panel)) return Tap(engine, RaceObjects.Buttons.Continue) || true;
        if (Shown(r.Exit_Crash_Panel)) return Tap(engine, RaceObjects.Buttons.ExitRace) || true;
        return false;
    }

    private static bool Shown(GameObject? o) => o is { ActiveInHierarchy: true };

    /// <summary>Presses a button for one frame if a finger could press it now.</summary>
    private bool Tap(Engine engine, string button)
    {
        if (!ButtonLookup.Pressable(engine, button)) return false;
        engine.Input.ScriptHold(button, true);
        tapped = button;
        return true;
    }

    /// <summary>Before the launch, gas is held until the needle passes the middle of the zone, then let go.</summary>
    private static void Gas(control_listen r, Platform.Input.VirtualInput input)
    {
        var beforeLaunch = !control_listen.button_gas_activated || r.inicia_cuentaregresiva;
        // Before the launch the zone spans rotation_green - 7 to rotation_green + 10 in needle angle.
        var wantGas = beforeLaunch && (!control_listen.button_gas_activated || r.rotationz < r.rotation_green + GasAim);
        input.ScriptHold(RaceObjects.Buttons.Gas, wantGas);
    }

    /// <summary>The press is seen after the next physics step, so judge where the needle will be then.</summary>
    private static bool ShiftNow(control_listen r, Engine engine)
    {
        var next = r.rotationz + engine.Time.FixedDeltaTime * r.rotationSpeed;
        var d = RaceMath.AngleDifference(RaceMath.NeedleDisplay(next), r.GreenDisplay);
        return d > ZoneLow && d < ZoneHigh;
    }

    private control_listen? RaceOf(Engine engine)
    {
        var active = engine.ActiveScene;
        if (active != scene)
        {
            scene = active;
            race = null;
            if (tapped != null) engine.Input.ScriptHold(tapped, false);
            tapped = null;
            offerSeenAt = videoSeenAt = null;
            if (active != null)
                foreach (var root in active.Roots)
                    if ((race = root.GetComponentInChildren<control_listen>()) != null) break;
        }
        return race != null && race.IsActiveAndEnabled ? race : null;
    }
}
