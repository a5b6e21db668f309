using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>The rev gauge: needle motion, grading against the green zone, the read-outs, the stopwatch and the highway's distance.</summary>
internal sealed class RevGauge(control_listen race, RivalPace rival)
{
    /// <summary>Needle motion by phase, then the rev or speed read-out.</summary>
    public void Gauge_Control()
    {
        var t = race.StepSeconds;
        if (control_listen.inicia_aceleracion_aguja)
        {
            race.ShowNeedle();
            if (race.rotationz > 185f) race.rotationz = 179.9f;
            if (race.rotation_speed_count <= 2)
            {
                var r1 = race.Engine.Random.Value();
                if (race.rotationz > 90f + 180f * r1 && race.rotation_speed_enable)
                {
                    // One random kick between two shifts, at most three a race.
                    race.rotation_speed_enable = false;
                    race.rotationSpeed_ramdon = 42.5f * race.Engine.Random.Value();
                    race.rotationSpeed += race.rotationSpeed_ramdon;
                    race.rotation_speed_count++;
                }
            }
            race.rotationz += t * race.rotationSpeed;
        }
        else if (control_listen.button_gas_activated)
        {
            if (control_listen.gas_pressed)
            {
                race.rotationz += t * race.rotationSpeed * 1.8f;
                race.ShowNeedle();
                if (race.rotationz > 185f) race.rotationz = 175f;
            }
            else
            {
                race.rotationz += t * race.rotationSpeed * -0.6f;
                race.ShowNeedle();
                if (race.rotationz < -59f) race.rotationz = -53f;
            }
        }
        else
        {
            // Idle: the needle creeps up from -73 and then ticks between -59 and -53.3.
            race.ShowNeedle();
            if (race.rotationz > -53.3f) race.rotationz = t * race.rotationSpeed - 59f;
            else race.rotationz += t * race.rotationSpeed;
        }

        if (race.Texto_RPM == null) return;
        // Digits into the text's own buffer: a value never shown before makes no string.
        race.Texto_RPM.SetNumber(RaceText.Rounded(race.mostrar_speed ? RaceMath.DragSpeedReadout(race.PlayerSpeed) : RaceMath.EngineRpm(race.NeedleDisplay)));
    }

    /// <summary>Grades the needle against the green zone every step; coaching grades are announced at once.</summary>
    public void burn_whell_hit()
    {
        var n = race.NeedleDisplay;
        var d = RaceMath.AngleDifference(n, race.GreenDisplay);
        var zone = GradeTable.Zone(d);
        race.gauge_hit_level = GradeTable.Classify(n, race.GreenDisplay, race.gauge_hit_level, control_listen.inicia_aceleracion_aguja, control_listen.button_gas_activated);
        switch (zone)
        {
            case NeedleZone.Green:
                control_listen.contador_burn_hit += race.StepSeconds;
                SetColor(race.Texto_RPM, GradeTable.ReadoutGreen);
                if (control_listen.inicia_aceleracion_aguja) ShiftLight();
                break;
            case NeedleZone.NearMiss:
                SetColor(race.Texto_RPM, GradeTable.ReadoutNearMiss);
                break;
            default:
                SetColor(race.Texto_RPM, GradeTable.ReadoutOutside);
                break;
        }
        // A grade kept over from an earlier step on an exact bound is not announced again.
        // The countdown's coaching is the drag launch's; a highway start has no launch to coach.
        if (GradeTable.IsCoaching(race.gauge_hit_level) && !GradeTable.OnBound(d) && !race.run_gyro) text_gauge_hit_control();
    }

    /// <summary>In the zone while racing: the shift light, and one buzz until the next shift.</summary>
    private void ShiftLight()
    {
        var beforeFinish = !Pre_enter_Meta.moto_llego_meta && race.marcha_actual <= 5;
        if (beforeFinish && !player_crash.player1_crash) SceneRefs.SetActive(race.RPM_light_alert, true);
        if (race.enable_vibration && beforeFinish)
        {
            race.Engine.Services.Vibration.Vibrate(race.mypattern_green, -1);
            race.enable_vibration = false;
        }
    }

    /// <summary>Announces the current grade; a real shift grade also sets both bikes' drive forces.</summary>
    public void text_gauge_hit_control()
    {
        var grade = GradeTable.Levels[Math.Clamp(race.gauge_hit_level, 0, GradeTable.Levels.Length - 1)];
        if (grade.Text is { } caption) SetText(race.Texto_hit, Texts.Of(race.Engine, caption));
        if (grade.DriveFactor is float factor)
        {
            aceleracion_gear_up(factor * race.F);
            rival.aceleracion_player2_gear_up_sync(factor * race.F);
            race.Refs.PlaySound(grade.Level == GradeTable.InZone ? RaceObjects.Sounds.GearHit : RaceObjects.Sounds.GearMiss);
        }
        if (grade.TextColor is Color color) SetColor(race.Texto_hit, color);
        race.tiempo2 = 0.5f;
        race.inicia_cuentaregresiva2 = true;
    }

    /// <summary>The player's drive force for a shift force <paramref name="valuex"/>, nitro included.</summary>
    private void aceleracion_gear_up(float valuex) => race.SetPlayerForceX(-valuex - race.valor_aceleracion_nitro);

    /// <summary>Clears the grade text half a second after an announcement.</summary>
    public void timer2()
    {
        if (!race.inicia_cuentaregresiva2) return;
        race.tiempo2 -= race.StepSeconds;
        if (race.tiempo2 >= 0f) return;
        race.inicia_cuentaregresiva2 = false;
        SetText(race.Texto_hit, "");
    }

    /// <summary>Rev limiter and gear display.</summary>
    public void speed_indicator()
    {
        if (RaceMath.RevLimit(race.NeedleDisplay))
        {
            race.SetPlayerForceX(0f);
            if (race.marcha_actual == 1 && race.inicia_oscilacion_aguja)
            {
                // Pinned during the burnout: a weak first-gear pull, cut after three seconds.
                aceleracion_gear_up(0.82f * race.F);
                race.tiempo6 = 3f;
                race.inicia_cuentaregresiva6 = true;
            }
        }
        if (race.marcha_actual == 0) SetText(race.Texto_Gear, "N");
        else race.Texto_Gear?.SetNumber(race.marcha_actual);
    }

    /// <summary>The first-gear cut-off; a bike that has shifted since keeps its shift's force.</summary>
    public void timer6()
    {
        if (!race.inicia_cuentaregresiva6) return;
        race.tiempo6 -= race.StepSeconds;
        if (race.tiempo6 >= 0f) return;
        race.inicia_cuentaregresiva6 = false;
        if (race.marcha_actual == 1) aceleracion_gear_up(0f);
    }

    /// <summary>The drag stopwatch, stopped by a crash or the finish line.</summary>
    public void Drag_Race_Crono()
    {
        if (!race.inicia_drag_cronometro || player_crash.player1_crash || Enter_meta.Player_en_meta) return;
        control_listen.drag_cronometro += race.StepSeconds;
        race.drag_cronometro_Text?.SetFixed(control_listen.drag_cronometro, 3);
    }

    /// <summary>Highway distance and time limit, while the race proper runs.</summary>
    public void distancia_actual()
    {
        if (!control_listen.inicia_aceleracion_aguja || control_listen.time_out || player_crash.player1_crash || Enter_meta.Player_en_meta) return;
        var t = race.StepSeconds;
        race.reloj_tiempo += t;
        race.cronometro_regresivo -= t;
        race.distancia_recorrida = RaceMath.HighwayMiles(race.reloj_tiempo, race.PlayerSpeed);
        race.distancia_Text?.SetFixed(race.distancia_recorrida, 2, "mi");
        race.cronometro_Text?.SetFixed(race.cronometro_regresivo, 2, " s");
        if (race.distancia_recorrida > 2f) SceneRefs.SetActive(race.infity_track_meta_final, true);
        if (race.cronometro_regresivo < 0f) race.time_out_lose();
    }
}
