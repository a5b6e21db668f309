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
        var r = race;
        var rate = r.speedFOV * r.Engine.Time.DeltaTime;
        if (r.desactivate_FOV)
        {
            MoveFov(r.camera0, 48f, rate);
            MoveFov(r.camera1, 32.5f, rate);
            MoveFov(r.camera2, 32.5f, rate);
            MoveFov(r.camera4, 32.5f, rate);
            MoveFov(r.camera5, 32.5f, rate);
            MoveFov(r.camera6, 32.5f, rate);
            MoveFov(r.camera3, 46f, rate * 0.75f);
            MoveFov(r.camera7, 55.9f, rate * 0.75f);
            if (r.camera7 == null || r.camera7.FieldOfView == 55.9f) r.desactivate_FOV = false;
        }

        if (r.Engine.Input.GetButtonUp(control_listen.ButtonNitro)) FireNitro();

        if (r.activate_FOV)
        {
            MoveFov(r.camera2, 62f, rate);
            MoveFov(r.camera3, 54.1f, rate);
            MoveFov(r.camera4, 40f, rate);
            MoveFov(r.camera5, 57.1f, rate);
            MoveFov(r.camera6, r.DestFov, rate);
            MoveFov(r.camera7, 64f, rate);
            MoveFov(r.camera0, r.DestFov, rate);
            MoveFov(r.camera1, 60f, rate * 2f);
        }
    }

    private void FireNitro()
    {
        var r = race;
        r.Engine.Services.Vibration.Vibrate(r.mypattern_nitro, -1);
        r.nitro_flame = r.Refs.Find<ParticleEffect>(RaceObjects.Particles.NitroFlame);
        r.particle_speed_effect?.Play();
        r.nitro_flame?.Play();
        r.activate_FOV = true;
        nitro_sound();

        aceleracion_nitro(1.2f * r.F);
        r.valor_aceleracion_nitro = 0.2f * r.F;

        // Once per race.
        r.disable_nitro_botton();
        r.inicia_cuentaregresiva4 = true;
        r.tiempo4 = r.nivel_nitro;

        var store = r.Engine.Store;
        if (GlobalKeys.Tutorial_drag_race_counter.Get(store, 0) == 5)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, 6);
            r.Refs.PlayState(RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRingIdle);
            r.Refs.PlayState(RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialThumbIdle);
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
        var r = race;
        if (!r.inicia_cuentaregresiva4) return;
        r.tiempo4 -= r.StepSeconds;
        nitro_barra();
        if (r.tiempo4 >= 0f) return;
        r.inicia_cuentaregresiva4 = false;
        r.particle_speed_effect?.Stop();
        r.nitro_flame?.Stop();
        nitro_sound_off();
        r.valor_aceleracion_nitro = 0f;
        r.activate_FOV = false;
        r.desactivate_FOV = true;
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
        var r = race;
        r.particle_speed_effect?.Play();
        r.nitro_flame?.Play();
        nitro_sound();
        r.activate_FOV2 = true;
        r.tiempo5 = 3f;
        r.inicia_cuentaregresiva5 = true;
    }

    public void infinite_track_nitro_FOV()
    {
        var r = race;
        var rate = r.speedFOV * r.StepSeconds;
        if (r.desactivate_FOV2)
        {
            r.infinity_track_nitro_speed = 0f;
            r.activate_FOV = false;
            MoveFov(r.camera2, 32.5f, rate);
            MoveFov(r.camera4, 55.9f, rate);
            MoveFov(r.camera7, 55.9f, rate);
            if (r.camera7 == null || r.camera7.FieldOfView == 55.9f) r.desactivate_FOV2 = false;
        }
        if (r.activate_FOV2)
        {
            r.infinity_track_nitro_speed = r.player1_track_velocity * 0.3f;
            MoveFov(r.camera2, 75f, rate);
            MoveFov(r.camera4, 75f, rate);
            MoveFov(r.camera7, 75f, rate);
        }
    }

    public void timer5()
    {
        var r = race;
        if (!r.inicia_cuentaregresiva5) return;
        r.tiempo5 -= r.StepSeconds;
        if (r.tiempo5 >= 0f) return;
        r.inicia_cuentaregresiva5 = false;
        r.particle_speed_effect?.Stop();
        r.nitro_flame?.Stop();
        nitro_sound_off();
        r.activate_FOV2 = false;
        r.desactivate_FOV2 = true;
    }
}
