using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

// The rev gauge, the launch and the gear shifts.
public sealed partial class control_listen
{
    private float F => aceleracion_player1;
    private float StepSeconds => Engine.Time.DeltaTime;

    /// <summary>N: the needle as the gauge shows it, in [0, 360).</summary>
    public float NeedleDisplay => RaceMath.NeedleDisplay(rotationz);

    /// <summary>G: the green zone as the gauge shows it, in [0, 360).</summary>
    public float GreenDisplay => RaceMath.DisplayAngle(-rotation_green);

    private void gas_button()
    {
        var input = Engine.Input;
        if (input.GetButtonDown(ButtonGas))
        {
            if (!button_gas_activated) StartCountdown();
            gas_pressed = true;
            // No shake while revving, so the needle stays readable.
            Engine.Services.CameraShake.Exponent = 0f;
        }
        if (input.GetButtonUp(ButtonGas))
        {
            gas_pressed = false;
            Engine.Services.CameraShake.Exponent = 1f;
        }
    }

    /// <summary>The first gas press of the race starts the countdown.</summary>
    private void StartCountdown()
    {
        var store = Engine.Store;
        button_gas_activated = true;
        marcas_llanta = Refs.Find<ParticleEffect>(RaceObjects.Particles.TyreMarks);
        smoke_llanta = Refs.Find<ParticleEffect>(RaceObjects.Particles.TyreSmoke);
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        tiempo = tutorial == 0 ? 7f : 3f;
        inicia_cuentaregresiva = true;
        player_crash.player1_crash = false;
        initial_counter_anim?.Play(RaceObjects.States.InitialCounter);
        Go321_sound?.Play();
        piloto_p1 = Refs.Find(RaceObjects.Animated.Rider);
        piloto_p1_animacion = Refs.On<AnimationPlayer>(piloto_p1);
        if (tutorial == 0) GlobalKeys.Tutorial_drag_race_counter.Set(store, 1);
    }

    /// <summary>Needle motion by phase, then the rev or speed read-out.</summary>
    private void Gauge_Control()
    {
        var t = StepSeconds;
        if (inicia_aceleracion_aguja)
        {
            ShowNeedle();
            if (rotationz > 185f) rotationz = 179.9f;
            if (rotation_speed_count <= 2)
            {
                var r1 = Engine.Random.Value();
                if (rotationz > 90f + 180f * r1 && rotation_speed_enable)
                {
                    // One random kick between two shifts, at most three a race.
                    rotation_speed_enable = false;
                    rotationSpeed_ramdon = 42.5f * Engine.Random.Value();
                    rotationSpeed += rotationSpeed_ramdon;
                    rotation_speed_count++;
                }
            }
            rotationz += t * rotationSpeed;
        }
        else if (button_gas_activated)
        {
            if (gas_pressed)
            {
                rotationz += t * rotationSpeed * 1.8f;
                ShowNeedle();
                if (rotationz > 185f) rotationz = 175f;
            }
            else
            {
                rotationz += t * rotationSpeed * -0.6f;
                ShowNeedle();
                if (rotationz < -59f) rotationz = -53f;
            }
        }
        else
        {
            // Idle: the needle creeps up from -73 and then ticks between -59 and -53.3.
            ShowNeedle();
            if (rotationz > -53.3f) rotationz = t * rotationSpeed - 59f;
            else rotationz += t * rotationSpeed;
        }

        if (Texto_RPM == null) return;
        Texto_RPM.Text = mostrar_speed
            ? RaceText.Whole(RaceMath.DragSpeedReadout(PlayerSpeed))
            : RaceText.Whole(RaceMath.EngineRpm(NeedleDisplay));
    }

    /// <summary>Grades the needle against the green zone every step; coaching grades are announced at once.</summary>
    private void burn_whell_hit()
    {
        var n = NeedleDisplay;
        var d = n - GreenDisplay;
        var zone = GradeTable.Zone(d);
        gauge_hit_level = GradeTable.Classify(n, GreenDisplay, gauge_hit_level, inicia_aceleracion_aguja, button_gas_activated);
        switch (zone)
        {
            case NeedleZone.Green:
                contador_burn_hit += StepSeconds;
                SetColor(Texto_RPM, GradeTable.ReadoutGreen);
                if (inicia_aceleracion_aguja) ShiftLight();
                break;
            case NeedleZone.NearMiss:
                SetColor(Texto_RPM, GradeTable.ReadoutNearMiss);
                break;
            default:
                SetColor(Texto_RPM, GradeTable.ReadoutOutside);
                break;
        }
        // A grade kept over from an earlier step on an exact bound is not announced again.
        if (GradeTable.IsCoaching(gauge_hit_level) && !GradeTable.OnBound(d)) text_gauge_hit_control();
    }

    /// <summary>In the zone while racing: the shift light, and one buzz until the next shift.</summary>
    private void ShiftLight()
    {
        var beforeFinish = !Pre_enter_Meta.moto_llego_meta && marcha_actual <= 5;
        if (beforeFinish && !player_crash.player1_crash) SceneRefs.SetActive(RPM_light_alert, true);
        if (enable_vibration && beforeFinish)
        {
            Engine.Services.Vibration.Vibrate(mypattern_green, -1);
            enable_vibration = false;
        }
    }

    /// <summary>Announces the current grade; a real shift grade also sets both bikes' drive forces.</summary>
    private void text_gauge_hit_control()
    {
        var grade = GradeTable.Levels[Math.Clamp(gauge_hit_level, 0, GradeTable.Levels.Length - 1)];
        if (grade.Text != null) SetText(Texto_hit, grade.Text);
        if (grade.DriveFactor is float factor)
        {
            aceleracion_gear_up(factor * F);
            aceleracion_player2_gear_up_sync(factor * F);
            Refs.PlaySound(grade.Level == GradeTable.InZone ? RaceObjects.Sounds.GearHit : RaceObjects.Sounds.GearMiss);
        }
        if (grade.TextColor is Color color) SetColor(Texto_hit, color);
        tiempo2 = 0.5f;
        inicia_cuentaregresiva2 = true;
    }

    /// <summary>The player's drive force for a shift force <paramref name="valuex"/>, nitro included.</summary>
    private void aceleracion_gear_up(float valuex) => SetPlayerForceX(-valuex - valor_aceleracion_nitro);

    /// <summary>Clears the grade text half a second after an announcement.</summary>
    private void timer2()
    {
        if (!inicia_cuentaregresiva2) return;
        tiempo2 -= StepSeconds;
        if (tiempo2 >= 0f) return;
        inicia_cuentaregresiva2 = false;
        SetText(Texto_hit, "");
    }

    /// <summary>The countdown; below 0 the bikes launch and the burnout begins.</summary>
    private void timer1()
    {
        if (!inicia_cuentaregresiva) return;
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
        if (rotationz > rotationz_old + 2.5f) osc_positiva = false;
        else if (rotationz < rotationz_old - 2.5f) osc_positiva = true;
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
        inicia_aceleracion_aguja = true;
        gear_up_sound();
        Refs.PlaySound(RaceObjects.Sounds.RivalEngine);
        SceneRefs.SetActive(red_wheel_warning, false);
        smoke_llanta?.Stop();
    }

    /// <summary>The gear-up press: drops the needle, moves the zone, grades and applies the shift.</summary>
    public void GearUp_Botton()
    {
        if (marcha_actual > 5) return;

        if (rotation_speed_count < 3)
        {
            rotationSpeed = rotationSpeed_base_aguja;
            rotationz -= 90f;
        }
        else
        {
            rotationz -= 60f;
            rotationSpeed -= rotationSpeed_ramdon + 13f;
            rotationSpeed_ramdon = 0f;
        }

        rotation_green += 5.432f;
        ShowGreenZone();
        if (green_size != null) green_size.Transform.LocalScale.Y -= 0.1f;

        rotation_speed_enable = true;

        cont_change_cam++;
        if (cont_change_cam == 2)
        {
            cont_change_cam = 0;
            if (marcha_actual == 2)
            {
                activate_FOV = false;
                desactivate_FOV = true;
            }
            if (!random_enable_parent_obstacles.habilitar_classic_cam) randon_Cam();
        }

        if (gauge_hit_level is GradeTable.Early or GradeTable.Late) good_hit_counter++;
        if (gauge_hit_level == GradeTable.InZone)
        {
            eje_trasero_animacion_caballito?.Play(RaceObjects.States.Wheelie);
            incia_acercamiento_all_camaras = true;
            perfect_hit_counter++;
        }

        text_gauge_hit_control();
        gear_up_sound();
        Gui_neon_animation();
        marcha_actual++;

        var store = Engine.Store;
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        if (tutorial is 2 or 4)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, tutorial == 2 ? 3 : 5);
            slow_sound_on = false;
            slow_motion_of();
            Refs.PlayState(RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRingIdle);
            Refs.PlayState(RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialThumbIdle);
        }
    }

    /// <summary>Re-arms the green-zone buzz and puts out the shift light.</summary>
    private void gear_up_sound()
    {
        if (!enable_vibration)
        {
            enable_vibration = true;
            Engine.Services.Vibration.Cancel();
        }
        SceneRefs.SetActive(RPM_light_alert, false);
    }

    /// <summary>A perfect shift flashes the neon circle and one of four perfect-shift animations.</summary>
    private void Gui_neon_animation()
    {
        if (gauge_hit_level != GradeTable.InZone) return;
        gui_neon_circle_animacion?.Play(RaceObjects.States.NeonCircle);
        var k = RaceMath.Roll(Engine.Random.Value(), 3);
        var anim = k switch
        {
            0 => perfect_shift_v1_anim,
            1 => perfect_shift_v3_anim,
            2 => perfect_shift_v4_anim,
            _ => perfect_shift_v2_anim,
        };
        anim?.Play(RaceObjects.States.PerfectShift);
    }

    /// <summary>Rev limiter and gear display.</summary>
    private void speed_indicator()
    {
        if (RaceMath.RevLimit(NeedleDisplay))
        {
            SetPlayerForceX(0f);
            if (marcha_actual == 1 && inicia_oscilacion_aguja)
            {
                // Pinned during the burnout: a weak first-gear pull, cut after three seconds.
                aceleracion_gear_up(0.82f * F);
                tiempo6 = 3f;
                inicia_cuentaregresiva6 = true;
            }
        }
        SetText(Texto_Gear, marcha_actual == 0 ? "N" : RaceText.Whole(marcha_actual));
    }

    /// <summary>The first-gear cut-off; a bike that has shifted since keeps its shift's force.</summary>
    private void timer6()
    {
        if (!inicia_cuentaregresiva6) return;
        tiempo6 -= StepSeconds;
        if (tiempo6 >= 0f) return;
        inicia_cuentaregresiva6 = false;
        if (marcha_actual == 1) aceleracion_gear_up(0f);
    }

    /// <summary>The drag stopwatch, stopped by a crash or the finish line.</summary>
    private void Drag_Race_Crono()
    {
        if (!inicia_drag_cronometro || player_crash.player1_crash || Enter_meta.Player_en_meta) return;
        drag_cronometro += StepSeconds;
        SetText(drag_cronometro_Text, RaceText.Stopwatch(drag_cronometro));
    }

    /// <summary>Highway distance and time limit, while the race proper runs.</summary>
    private void distancia_actual()
    {
        if (!inicia_aceleracion_aguja || time_out || player_crash.player1_crash || Enter_meta.Player_en_meta) return;
        var t = StepSeconds;
        reloj_tiempo += t;
        cronometro_regresivo -= t;
        distancia_recorrida = RaceMath.HighwayMiles(reloj_tiempo, PlayerSpeed);
        SetText(distancia_Text, RaceText.Miles(distancia_recorrida));
        SetText(cronometro_Text, RaceText.SecondsLeft(cronometro_regresivo));
        if (distancia_recorrida > 2f) SceneRefs.SetActive(infity_track_meta_final, true);
        if (cronometro_regresivo < 0f) time_out_lose();
    }
}
