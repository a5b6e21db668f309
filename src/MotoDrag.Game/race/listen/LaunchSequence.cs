/*
 * Takes the race from the first gas press to the start of the race proper through polled steps,
 * each gated by a flag on the shared control_listen. gas_button starts the countdown, and timer1
 * runs it down, then sets the launch forces and starts the burnout. While the burnout lasts,
 * oscilacion_aguja swings the needle and timer3 counts the seconds. timer3 then clears the burnout
 * flags and sets inicia_aceleracion_aguja, which the cameras and the tutorial also read.
 */
using MotoDrag.Game.garage;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>The launch: the gas button's countdown, the launch forces and the burnout.</summary>
internal sealed class LaunchSequence(control_listen race, GearShift shift, CameraDirector cameras)
{
    /// <summary>
    /// Later presses only update gas_pressed and the camera shake, because button_gas_activated
    /// lets the countdown start once until something resets it.
    /// </summary>
    public void gas_button()
    {
        var input = race.Engine.Input;
        if (input.GetButtonDown(RaceObjects.Buttons.Gas))
        {
            if (!control_listen.button_gas_activated) StartCountdown();
            control_listen.gas_pressed = true;
            // No shake while revving, so the needle stays readable.
            race.Engine.Services.CameraShake.Exponent = 0f;
        }
        if (input.GetButtonUp(RaceObjects.Buttons.Gas))
        {
            control_listen.gas_pressed = false;
            race.Engine.Services.CameraShake.Exponent = 1f;
        }
    }

    /// <summary>The first gas press of the race starts the countdown.</summary>
    private void StartCountdown()
    {
        var store = race.Engine.Store;
        control_listen.button_gas_activated = true;
        race.marcas_llanta = race.Refs.Find<ParticleEffect>(RaceObjects.Particles.TyreMarks);
        race.smoke_llanta = race.Refs.Find<ParticleEffect>(RaceObjects.Particles.TyreSmoke);
        // Read before the step is moved on below: the very first tutorial race (step 0) gets 7
        // seconds to read the gas hint, others get 3. That same press then turns step 0 into 1.
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        race.tiempo = tutorial == 0 ? 7f : 3f;
        race.inicia_cuentaregresiva = true;
        player_crash.player1_crash = false;
        race.initial_counter_anim?.Play(RaceObjects.States.InitialCounter);
        race.Go321_sound?.Play();
        race.piloto_p1 = race.Refs.Find(SharedNames.Rider);
        race.piloto_p1_animacion = race.Refs.On<AnimationPlayer>(race.piloto_p1);
        if (tutorial == 0) GlobalKeys.Tutorial_drag_race_counter.Set(store, 1);
    }

    /// <summary>The countdown; below 0 the bikes launch and the burnout begins.</summary>
    public void timer1()
    {
        if (!race.inicia_cuentaregresiva) return;
        // Rewritten on each countdown step, so the bike leaves in first gear whatever the value
        // was before.
        race.marcha_actual = 1;
        race.tiempo -= race.StepSeconds;
        // Exactly 0 still waits; the launch comes on the first step that takes the time below it.
        // The code after this runs once, since it clears inicia_cuentaregresiva.
        if (race.tiempo >= 0f) return;

        cameras.EnableOnlyCamera(race.camera1);
        // Dodging stays on until a shift rolls a new camera, as randon_Cam switches it off.
        moto_player1_collider_detection.auto_esquivar = true;

        race.eje_trasero = race.Refs.Find(RaceObjects.Animated.RearAxle);
        // Kept for later as well: a perfect shift plays its wheelie through this same player, and
        // shows none while it is null.
        race.eje_trasero_animacion_caballito = race.Refs.On<AnimationPlayer>(race.eje_trasero);
        race.eje_trasero_animacion_caballito?.Play(RaceObjects.States.Wheelie);
        wheel_sping.start_rear_wheel = true;
        race.piloto_p1_animacion?.Play(RiderNames.StandToSit);
        race.eje_delantero = race.Refs.Find(RaceObjects.Animated.FrontAxle);
        race.eje_delantero_animacion_burn = race.Refs.On<AnimationPlayer>(race.eje_delantero);
        race.eje_delantero_animacion_burn?.Play(RaceObjects.States.Burnout);
        race.Refs.PlaySound(RaceObjects.Sounds.BurnWheel);

        race.rotation_green = 145f;
        race.ShowGreenZone();

        arranque_moto();

        wheel_sping_delantera.start_front_wheel = true;
        race.inicia_cuentaregresiva = false;
        race.inicia_cuentaregresiva3 = true;
        race.inicia_oscilacion_aguja = true;
        // The seconds held in the green zone set both the length of the burnout and, through
        // arranque_moto, the launch forces.
        race.tiempo3 = RaceMath.BurnoutSeconds(control_listen.contador_burn_hit);
        SceneRefs.SetActive(race.red_wheel_warning, true);
        race.smoke_llanta?.Play();
        race.marcas_llanta?.Play();

        race.inicia_drag_cronometro = true;
        race.enable_marcha_up_botton();
        race.enable_nitro_botton();
        race.hide_gas_botton();

        race.mostrar_speed = true;
        SetText(race.Text2, "mph");
        if (race.Texto_RPM != null) race.Texto_RPM.FontSize = 80f;
        race.particle_speed_normal?.Play();
        race.nitro_flame = race.Refs.Find<ParticleEffect>(RaceObjects.Particles.NitroFlame);
        race.activate_FOV = true;
        // Has to come before the first oscilacion_aguja call, which takes the needle's angle at
        // that moment as the centre of its swing.
        race.rotationz -= 70f;

        var store = race.Engine.Store;
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        // Step 1 moves to 2, which waits for a late needle. Step 9 moves to 10 only outside a crew
        // race, at level 5 of map 1; with no stored level the default 0 fails the test.
        if (tutorial == 1) GlobalKeys.Tutorial_drag_race_counter.Set(store, 2);
        else if (tutorial == 9 && GlobalKeys.Crew_Race_just_happen.Get(store, 0) == 0
                 && GlobalKeys.Level.Get(store, 0) == 5 && GlobalKeys.actual_mapa.Get(store, 1) == 1)
            GlobalKeys.Tutorial_drag_race_counter.Set(store, 10);
    }

    /// <summary>Launch forces from the seconds in the green zone; a perfect start is marked and shown.</summary>
    private void arranque_moto()
    {
        // One result feeds both bikes, so the player's time in the zone also decides the force
        // given to the rival. The rival's force is set whether or not the start was perfect.
        var launch = RaceMath.Launch(control_listen.contador_burn_hit, race.F);
        race.aceleracion_arranque = launch.Boost;
        race.SetPlayerForceX(launch.Player);
        if (launch.Perfect)
        {
            control_listen.player1_perfect_start = true;
            race.perfect_start_v1_anim?.Play(RaceObjects.States.PerfectShift);
            race.Refs.PlaySound(RaceObjects.Sounds.GearHit);
        }
        race.SetRivalForceX(launch.Rival);
    }

    /// <summary>The burnout: the needle swings about where it stood at the launch.</summary>
    public void oscilacion_aguja()
    {
        if (!race.inicia_oscilacion_aguja) return;
        // The centre is taken once and then held; reading it anew on each step would let the swing
        // drift along with the needle.
        if (!race.osc_count)
        {
            race.rotationz_old = race.rotationz;
            race.osc_count = true;
        }
        // Between the two limits the direction is kept. From a centre of 100 the needle turns down
        // above 102.5 and up below 97.5; with a positive rotationSpeed it climbs five times as
        // fast as it falls.
        if (race.rotationz > race.rotationz_old + 2.5f) race.osc_positiva = false;
        else if (race.rotationz < race.rotationz_old - 2.5f) race.osc_positiva = true;
        race.rotationz += race.StepSeconds * race.rotationSpeed * (race.osc_positiva ? 3f : -0.6f);
        race.ShowNeedle();
    }

    /// <summary>End of the burnout: the race proper begins.</summary>
    public void timer3()
    {
        if (!race.inicia_cuentaregresiva3) return;
        race.tiempo3 -= race.StepSeconds;
        if (race.tiempo3 >= 0f) return;
        race.inicia_cuentaregresiva3 = false;
        // The burnout flag goes off and the race flag on in the same call, so the tutorial, which
        // accepts either one as launched, sees no gap between them.
        race.inicia_oscilacion_aguja = false;
        control_listen.inicia_aceleracion_aguja = true;
        // No gear changes here; the call only cancels a green-zone buzz and puts out the shift
        // light before the race proper.
        shift.gear_up_sound();
        race.Refs.PlaySound(RaceObjects.Sounds.RivalEngine);
        SceneRefs.SetActive(race.red_wheel_warning, false);
        race.smoke_llanta?.Stop();
    }
}
