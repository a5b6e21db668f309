/*
 * Runs two separate boosts over the same flame, sound and cameras: the drag nitro fired by its
 * button, and the highway strips. Each has its own timer and its own pair of flags on
 * control_listen, one to widen the cameras and one to restore them. Firing starts a timer and sets
 * the widen flag; the timer's end swaps the flags, and the per-frame methods then bring the view
 * back. The drag boost acts through forces on both bikes, the strips through
 * infinity_track_nitro_speed.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>Nitro: the drag button, the highway strips, and the camera widening that goes with them.</summary>
internal sealed class NitroBurn(control_listen race)
{
    /// <summary>Every frame: restore the cameras, fire on the nitro button's release, widen the cameras.</summary>
    public void nitro_effect()
    {
        var rate = race.speedFOV * race.Engine.Time.DeltaTime;
        if (race.desactivate_FOV)
        {
            MoveFov(race.camera0, 48f, rate);
            MoveFov(race.camera1, 32.5f, rate);
            MoveFov(race.camera2, 32.5f, rate);
            MoveFov(race.camera4, 32.5f, rate);
            MoveFov(race.camera5, 32.5f, rate);
            MoveFov(race.camera6, 32.5f, rate);
            MoveFov(race.camera3, 46f, rate * 0.75f);
            MoveFov(race.camera7, 55.9f, rate * 0.75f);
            // camera7 alone decides when restoring is over, and a missing one ends it after a
            // single pass. The exact comparison needs MoveFov to land on 55.9 itself, not just
            // near it.
            if (race.camera7 == null || race.camera7.FieldOfView == 55.9f) race.desactivate_FOV = false;
        }

        if (race.Engine.Input.GetButtonUp(RaceObjects.Buttons.Nitro)) FireNitro();

        if (race.activate_FOV)
        {
            MoveFov(race.camera2, 62f, rate);
            MoveFov(race.camera3, 54.1f, rate);
            MoveFov(race.camera4, 40f, rate);
            MoveFov(race.camera5, 57.1f, rate);
            MoveFov(race.camera6, race.DestFov, rate);
            MoveFov(race.camera7, 64f, rate);
            MoveFov(race.camera0, race.DestFov, rate);
            MoveFov(race.camera1, 60f, rate * 2f);
        }
    }

    private void FireNitro()
    {
        race.Engine.Services.Vibration.Vibrate(race.mypattern_nitro, -1);
        race.nitro_flame = race.Refs.Find<ParticleEffect>(RaceObjects.Particles.NitroFlame);
        race.particle_speed_effect?.Play();
        race.nitro_flame?.Play();
        race.activate_FOV = true;
        nitro_sound();

        // With F at 100 the player gets -120 and the rival -116.4; the sign is negative because
        // both bikes drive toward -x.
        aceleracion_nitro(1.2f * race.F);
        race.valor_aceleracion_nitro = 0.2f * race.F;

        // Once per race.
        race.disable_nitro_botton();
        race.inicia_cuentaregresiva4 = true;
        race.tiempo4 = race.nivel_nitro;

        var store = race.Engine.Store;
        // Only the step changes here. The tutorial's step 6 then hides the panel, gives back the
        // gear-up button and ends the slow motion.
        if (GlobalKeys.Tutorial_drag_race_counter.Get(store, 0) == 5)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, 6);
            race.Refs.PlayState(RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRingIdle);
            race.Refs.PlayState(RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialThumbIdle);
        }
    }

    /// <summary>Both bikes pull harder; the rival a little less.</summary>
    private void aceleracion_nitro(float valuex)
    {
        race.SetPlayerForceX(-valuex);
        race.SetRivalForceX(-0.97f * valuex);
    }

    /// <summary>Burns the drag nitro. The forces it set stay until the next shift.</summary>
    public void timer4()
    {
        if (!race.inicia_cuentaregresiva4) return;
        race.tiempo4 -= race.StepSeconds;
        // Drawn before the end check, so the last step, with the time already below 0, still draws
        // the bar as empty.
        nitro_barra();
        if (race.tiempo4 >= 0f) return;
        race.inicia_cuentaregresiva4 = false;
        race.particle_speed_effect?.Stop();
        race.nitro_flame?.Stop();
        nitro_sound_off();
        race.valor_aceleracion_nitro = 0f;
        // Swapping the two flags hands the cameras back to nitro_effect, which narrows them over
        // the following frames.
        race.activate_FOV = false;
        race.desactivate_FOV = true;
    }

    /// <summary>Sizes the nitro bar from the seconds left (never below empty).</summary>
    public void nitro_barra()
    {
        var bar = race.barra_nitro;
        if (bar == null) return;
        var (scaleX, positionX) = RaceMath.NitroBar(MathF.Max(0f, race.tiempo4));
        bar.Transform.LocalScale.X = scaleX;
        bar.Transform.LocalPosition.X = positionX;
    }

    private void nitro_sound()
    {
        var s = race.Refs.Find<AudioSource>(RaceObjects.Sounds.Nitro);
        if (s == null) return;
        // Set on each start, because nitro_sound_off leaves the source at 0.2 and the next burst
        // would otherwise begin that quiet.
        s.Volume = 0.5f;
        s.Play();
    }

    /// <summary>Turned down, not stopped: the hiss fades under the engine.</summary>
    public void nitro_sound_off()
    {
        var s = race.Refs.Find<AudioSource>(RaceObjects.Sounds.Nitro);
        if (s != null) s.Volume = 0.2f;
    }

    /// <summary>A highway nitro strip: three seconds of boost, restarted by every strip.</summary>
    public void infinite_track_nitro_effect()
    {
        race.particle_speed_effect?.Play();
        race.nitro_flame?.Play();
        nitro_sound();
        race.activate_FOV2 = true;
        // Set, not added: a strip reached with 1.2 seconds left gives 3 seconds again, not 4.2.
        race.tiempo5 = 3f;
        race.inicia_cuentaregresiva5 = true;
    }

    /// <summary>
    /// Moves the highway cameras and keeps the extra track speed in step with the boost. The
    /// restore block runs first, so when both flags are set the speed from the widen block is the
    /// one that stands.
    /// </summary>
    public void infinite_track_nitro_FOV()
    {
        var rate = race.speedFOV * race.StepSeconds;
        if (race.desactivate_FOV2)
        {
            race.infinity_track_nitro_speed = 0f;
            // Stops nitro_effect from widening cameras 2, 4 and 7 while this block narrows them.
            race.activate_FOV = false;
            MoveFov(race.camera2, 32.5f, rate);
            MoveFov(race.camera4, 55.9f, rate);
            MoveFov(race.camera7, 55.9f, rate);
            if (race.camera7 == null || race.camera7.FieldOfView == 55.9f) race.desactivate_FOV2 = false;
        }
        if (race.activate_FOV2)
        {
            // Worked out again on each call, so the extra follows the bike: 30 percent of the
            // track velocity, 15 at a velocity of 50.
            race.infinity_track_nitro_speed = race.player1_track_velocity * 0.3f;
            MoveFov(race.camera2, 75f, rate);
            MoveFov(race.camera4, 75f, rate);
            MoveFov(race.camera7, 75f, rate);
        }
    }

    public void timer5()
    {
        if (!race.inicia_cuentaregresiva5) return;
        race.tiempo5 -= race.StepSeconds;
        if (race.tiempo5 >= 0f) return;
        race.inicia_cuentaregresiva5 = false;
        race.particle_speed_effect?.Stop();
        race.nitro_flame?.Stop();
        nitro_sound_off();
        race.activate_FOV2 = false;
        // Also what ends the extra speed: infinite_track_nitro_FOV sets it to 0 when it next runs
        // with this flag on.
        race.desactivate_FOV2 = true;
    }
}
