using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race;

// The rev gauge: needle motion, grading against the green zone, and the read-outs.
public sealed partial class control_listen
{
    internal float F => aceleracion_player1;
    internal float StepSeconds => Engine.Time.DeltaTime;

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
        // Digits into the text's own buffer: a value never shown before makes no string.
        Texto_RPM.SetNumber(RaceText.Rounded(mostrar_speed ? RaceMath.DragSpeedReadout(PlayerSpeed) : RaceMath.EngineRpm(NeedleDisplay)));
    }

    /// <summary>Grades the needle against the green zone every step; coaching grades are announced at once.</summary>
    private void burn_whell_hit()
    {
        var n = NeedleDisplay;
        var d = RaceMath.AngleDifference(n, GreenDisplay);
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
        // The countdown's coaching is the drag launch's; a highway start has no launch to coach.
        if (GradeTable.IsCoaching(gauge_hit_level) && !GradeTable.OnBound(d) && !run_gyro) text_gauge_hit_control();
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
        if (grade.Text is { } caption) SetText(Texto_hit, Texts.Of(Engine, caption));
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
        if (marcha_actual == 0) SetText(Texto_Gear, "N");
        else Texto_Gear?.SetNumber(marcha_actual);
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
        drag_cronometro_Text?.SetFixed(drag_cronometro, 3);
    }

    /// <summary>Highway distance and time limit, while the race proper runs.</summary>
    private void distancia_actual()
    {
        if (!inicia_aceleracion_aguja || time_out || player_crash.player1_crash || Enter_meta.Player_en_meta) return;
        var t = StepSeconds;
        reloj_tiempo += t;
        cronometro_regresivo -= t;
        distancia_recorrida = RaceMath.HighwayMiles(reloj_tiempo, PlayerSpeed);
        distancia_Text?.SetFixed(distancia_recorrida, 2, "mi");
        cronometro_Text?.SetFixed(cronometro_regresivo, 2, " s");
        if (distancia_recorrida > 2f) SceneRefs.SetActive(infity_track_meta_final, true);
        if (cronometro_regresivo < 0f) time_out_lose();
    }
}
