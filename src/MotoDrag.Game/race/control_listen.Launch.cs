/*
 * Takes the bikes from the running countdown through the launch into the burnout, and from there
 * into the race proper. FixedUpdate calls the countdown, the needle swing and the burnout timer in
 * that order on every step, and each returns at once unless its flag is set. The countdown's last
 * step raises the flags for the other two, so both already act within that same step. The seconds
 * gathered in the green zone, contador_burn_hit, decide both the launch forces and the burnout's
 * length.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race;

// The launch: the countdown, the launch forces and the burnout.
public sealed partial class control_listen
{
    /// <summary>The countdown; below 0 the bikes launch and the burnout begins.</summary>
    private void timer1()
    {
        if (!inicia_cuentaregresiva) return;
        // Set on each countdown step, so the gear display leaves N before the bikes move; the
        // pinned-needle pull and its cut-off also test for gear 1.
        marcha_actual = 1;
        tiempo -= StepSeconds;
        if (tiempo >= 0f) return;

        EnableOnlyCamera(camera1);
        moto_player1_collider_detection.auto_esquivar = true;

        eje_trasero = Refs.Find(RaceObjects.Animated.RearAxle);
        eje_trasero_animacion_caballito = Refs.On<AnimationPlayer>(eje_trasero);
        eje_trasero_animacion_caballito?.Play(RaceObjects.States.Wheelie);
        wheel_sping.start_rear_wheel = true;
        piloto_p1_animacion?.Play(RaceObjects.States.StandToSit);
        eje_delantero = Refs.Find(RaceObjects.Animated.FrontAxle);
        eje_delantero_animacion_burn = Refs.On<AnimationPlayer>(eje_delantero);
        eje_delantero_animacion_burn?.Play(RaceObjects.States.Burnout);
        Refs.PlaySound(RaceObjects.Sounds.BurnWheel);

        rotation_green = 145f;
        ShowGreenZone();

        arranque_moto();

        wheel_sping_delantera.start_front_wheel = true;
        // Clearing this flag makes the launch run once; otherwise each later step would repeat it
        // and take another 70 degrees off the needle.
        inicia_cuentaregresiva = false;
        inicia_cuentaregresiva3 = true;
        inicia_oscilacion_aguja = true;
        tiempo3 = RaceMath.BurnoutSeconds(contador_burn_hit);
        SceneRefs.SetActive(red_wheel_warning, true);
        smoke_llanta?.Play();
        marcas_llanta?.Play();

        inicia_drag_cronometro = true;
        enable_marcha_up_botton();
        enable_nitro_botton();
        hide_gas_botton();

        mostrar_speed = true;
        SetText(Text2, "mph");
        if (Texto_RPM != null) Texto_RPM.FontSize = 80f;
        particle_speed_normal?.Play();
        nitro_flame = Refs.Find<ParticleEffect>(RaceObjects.Particles.NitroFlame);
        activate_FOV = true;
        // Must come before oscilacion_aguja, which takes its centre later in this step: a needle
        // at 120 drops to 50 and swings about that.
        rotationz -= 70f;

        var store = Engine.Store;
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        if (tutorial == 1) GlobalKeys.Tutorial_drag_race_counter.Set(store, 2);
        else if (tutorial == 9 && GlobalKeys.Crew_Race_just_happen.Get(store, 0) == 0
                 && GlobalKeys.Level.Get(store, 0) == 5 && GlobalKeys.actual_mapa.Get(store, 1) == 1)
            GlobalKeys.Tutorial_drag_race_counter.Set(store, 10);
    }

    /// <summary>Launch forces from the seconds in the green zone; a perfect start is marked and shown.</summary>
    private void arranque_moto()
    {
        var launch = RaceMath.Launch(contador_burn_hit, F);
        aceleracion_arranque = launch.Boost;
        // Holds only until speed_indicator, later in the step, finds the needle at the rev limit
        // and replaces it.
        SetPlayerForceX(launch.Player);
        if (launch.Perfect)
        {
            player1_perfect_start = true;
            perfect_start_v1_anim?.Play(RaceObjects.States.PerfectShift);
            Refs.PlaySound(RaceObjects.Sounds.GearHit);
        }
        SetRivalForceX(launch.Rival);
    }

    /// <summary>The burnout: the needle swings about where it stood at the launch.</summary>
    private void oscilacion_aguja()
    {
        if (!inicia_oscilacion_aguja) return;
        if (!osc_count)
        {
            rotationz_old = rotationz;
            osc_count = true;
        }
        // Between the bounds the direction is kept, so with a centre of 50 the needle turns down
        // above 52.5 and up below 47.5.
        if (rotationz > rotationz_old + 2.5f) osc_positiva = false;
        else if (rotationz < rotationz_old - 2.5f) osc_positiva = true;
        // Adds to the move Gauge_Control made earlier in the step: with the gas released, 3 - 0.6
        // gives 2.4 times rotationSpeed upward, and -0.6 - 0.6 gives -1.2 downward.
        rotationz += StepSeconds * rotationSpeed * (osc_positiva ? 3f : -0.6f);
        ShowNeedle();
    }

    /// <summary>End of the burnout: the race proper begins.</summary>
    private void timer3()
    {
        if (!inicia_cuentaregresiva3) return;
        tiempo3 -= StepSeconds;
        if (tiempo3 >= 0f) return;
        inicia_cuentaregresiva3 = false;
        inicia_oscilacion_aguja = false;
        // Gauge_Control has already run, so its racing branch takes over the needle from the next
        // step.
        inicia_aceleracion_aguja = true;
        gear_up_sound();
        Refs.PlaySound(RaceObjects.Sounds.RivalEngine);
        SceneRefs.SetActive(red_wheel_warning, false);
        smoke_llanta?.Stop();
    }
}
