/*
 * Handles two boosts that share the particles, the nitro sound and some cameras. The drag nitro
 * starts in nitro_effect on the button's release, and timer4 burns its seconds in the physics
 * step. The highway strip starts in infinite_track_nitro_effect and is counted down by timer5,
 * while infinite_track_nitro_FOV applies its speed and its camera angles. Each boost has its own
 * pair of flags, one to widen and one to restore, and its timer swaps them when the time is up.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;

namespace MotoDrag.Game.race;

// Nitro: the drag button, the highway strips, and the camera widening that goes with them.
public sealed partial class control_listen
{
    /// <summary>Every frame: restore the cameras, fire on the nitro button's release, widen the cameras.</summary>
    public void nitro_effect()
    {
        // Frame time here, because Update calls this; the highway version runs in the physics step
        // and uses StepSeconds. With speedFOV 20 and a frame of 0.02 s a camera moves at most 0.4.
        var rate = speedFOV * Engine.Time.DeltaTime;
        if (desactivate_FOV)
        {
            MoveFov(camera0, 48f, rate);
            MoveFov(camera1, 32.5f, rate);
            MoveFov(camera2, 32.5f, rate);
            MoveFov(camera4, 32.5f, rate);
            MoveFov(camera5, 32.5f, rate);
            MoveFov(camera6, 32.5f, rate);
            MoveFov(camera3, 46f, rate * 0.75f);
            MoveFov(camera7, 55.9f, rate * 0.75f);
            // Camera 7 decides when the restore is over. The comparison is exact, so this number
            // must match the target given to MoveFov above. A missing camera 7 ends the restore at
            // once, or the flag would stay set.
            if (camera7 == null || camera7.FieldOfView == 55.9f) desactivate_FOV = false;
        }

        if (Engine.Input.GetButtonUp(ButtonNitro)) FireNitro();

        if (activate_FOV)
        {
            MoveFov(camera2, 62f, rate);
            MoveFov(camera3, 54.1f, rate);
            MoveFov(camera4, 40f, rate);
            MoveFov(camera5, 57.1f, rate);
            MoveFov(camera6, DestFov, rate);
            MoveFov(camera7, 64f, rate);
            MoveFov(camera0, DestFov, rate);
            MoveFov(camera1, 60f, rate * 2f);
        }
    }

    private void FireNitro()
    {
        Engine.Services.Vibration.Vibrate(mypattern_nitro, -1);
        // Kept in the field so that timer4 can stop the same effect later.
        nitro_flame = Refs.Find<Platform.Rendering.ParticleEffect>(RaceObjects.Particles.NitroFlame);
        particle_speed_effect?.Play();
        nitro_flame?.Play();
        activate_FOV = true;
        nitro_sound();

        // With F = 10 the player's force becomes -12 and the rival's -11.64. The extra 2 is also
        // kept in valor_aceleracion_nitro, which the rival's synced shift adds until timer4 clears
        // it.
        aceleracion_nitro(1.2f * F);
        valor_aceleracion_nitro = 0.2f * F;

        // Once per race.
        disable_nitro_botton();
        inicia_cuentaregresiva4 = true;
        // The fuel is counted in seconds, and timer4 takes one step's time off it.
        tiempo4 = nivel_nitro;

        var store = Engine.Store;
        // Only a tutorial waiting at step 5 moves on to 6 and puts its nitro hints to rest; any
        // other step is left as it is.
        if (GlobalKeys.Tutorial_drag_race_counter.Get(store, 0) == 5)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, 6);
            Refs.PlayState(RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRingIdle);
            Refs.PlayState(RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialThumbIdle);
        }
    }

    /// <summary>Both bikes pull harder; the rival a little less.</summary>
    private void aceleracion_nitro(float valuex)
    {
        SetPlayerForceX(-valuex);
        SetRivalForceX(-0.97f * valuex);
    }

    /// <summary>Burns the drag nitro. The forces it set stay until the next shift.</summary>
    private void timer4()
    {
        if (!inicia_cuentaregresiva4) return;
        tiempo4 -= StepSeconds;
        // Drawn before the end check, so the last step still shows the bar empty.
        nitro_barra();
        // Ends on the first step below zero: 0.05 s left with steps of 0.02 s gives 0.03, 0.01,
        // then -0.01, which stops it.
        if (tiempo4 >= 0f) return;
        inicia_cuentaregresiva4 = false;
        particle_speed_effect?.Stop();
        nitro_flame?.Stop();
        nitro_sound_off();
        valor_aceleracion_nitro = 0f;
        activate_FOV = false;
        desactivate_FOV = true;
    }

    /// <summary>Sizes the nitro bar from the seconds left (never below empty).</summary>
    public void nitro_barra()
    {
        if (barra_nitro == null) return;
        var (scaleX, positionX) = RaceMath.NitroBar(MathF.Max(0f, tiempo4));
        barra_nitro.Transform.LocalScale.X = scaleX;
        barra_nitro.Transform.LocalPosition.X = positionX;
    }

    private void nitro_sound()
    {
        var s = Refs.Find<AudioSource>(RaceObjects.Sounds.Nitro);
        if (s == null) return;
        // Set on each start, because nitro_sound_off leaves the source at 0.2.
        s.Volume = 0.5f;
        s.Play();
    }

    /// <summary>Turned down, not stopped: the hiss fades under the engine.</summary>
    private void nitro_sound_off()
    {
        var s = Refs.Find<AudioSource>(RaceObjects.Sounds.Nitro);
        if (s != null) s.Volume = 0.2f;
    }

    /// <summary>A highway nitro strip: three seconds of boost, restarted by every strip.</summary>
    private void infinite_track_nitro_effect()
    {
        particle_speed_effect?.Play();
        nitro_flame?.Play();
        nitro_sound();
        activate_FOV2 = true;
        // Set, not added: a strip hit with 1.2 s left gives 3 s, not 4.2.
        tiempo5 = 3f;
        inicia_cuentaregresiva5 = true;
    }

    private void infinite_track_nitro_FOV()
    {
        var rate = speedFOV * StepSeconds;
        if (desactivate_FOV2)
        {
            infinity_track_nitro_speed = 0f;
            activate_FOV = false;
            MoveFov(camera2, 32.5f, rate);
            MoveFov(camera4, 55.9f, rate);
            MoveFov(camera7, 55.9f, rate);
            if (camera7 == null || camera7.FieldOfView == 55.9f) desactivate_FOV2 = false;
        }
        if (activate_FOV2)
        {
            // Worked out anew in each step, so the boost follows the bike's speed: 50 gives 15. It
            // stands after the restore block so that, with both flags set, this value replaces the
            // zero written there.
            infinity_track_nitro_speed = player1_track_velocity * 0.3f;
            MoveFov(camera2, 75f, rate);
            MoveFov(camera4, 75f, rate);
            MoveFov(camera7, 75f, rate);
        }
    }

    /// <summary>
    /// The highway twin of timer4, without a bar. FixedUpdate calls it after
    /// infinite_track_nitro_FOV, so the flags swapped here take effect one step later.
    /// </summary>
    private void timer5()
    {
        if (!inicia_cuentaregresiva5) return;
        tiempo5 -= StepSeconds;
        if (tiempo5 >= 0f) return;
        inicia_cuentaregresiva5 = false;
        particle_speed_effect?.Stop();
        nitro_flame?.Stop();
        nitro_sound_off();
        activate_FOV2 = false;
        desactivate_FOV2 = true;
    }
}
