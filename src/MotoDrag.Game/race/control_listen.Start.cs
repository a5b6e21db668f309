using MotoDrag.Game.garage;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race;

public sealed partial class control_listen
{
    private SceneRefs? refs;
    private ConstantForce? player1_force, player2_force;

    internal SceneRefs Refs => refs ??= new SceneRefs(this);

    /// <summary>A paint slot: the material named by the bike plus the suffix, and its three colour keys.</summary>
    private sealed record PaintSlot(string MaterialSuffix, BikeFloatKey Red, BikeFloatKey Green, BikeFloatKey Blue);

    private static readonly PaintSlot MainPaint = new(GarageObjects.MainColor, BikeKeys.main_color1, BikeKeys.main_color2, BikeKeys.main_color3);
    private static readonly PaintSlot SecondPaint = new(GarageObjects.SecondColor, BikeKeys.second_color1, BikeKeys.second_color2, BikeKeys.second_color3);

    public override void Start()
    {
        var store = Engine.Store;

        // Performance factor and the crew battle's extra rival strength.
        aceleracion_player1 = GlobalKeys.player1_actual_level.Get(store, 1f);
        var extra = GlobalKeys.Crew_Battle_extra_dificulty.Get(store, 0);
        var fullExtra = GlobalKeys.Crew_Race_just_happen.Get(store, 0) == 1 || GlobalKeys.Extreme_Race_just_happen.Get(store, 0) == 1;
        Crew_Battle_extra_dificulty = fullExtra ? extra : extra / 3f;
        Engine.Log.Write("Crew_Battle_extra_dificulty= " + RaceText.Float(Crew_Battle_extra_dificulty));

        // The previous result moves the rival before anything else reads it.
        rival.Control_Avance_Dificultad_player2();

        // Cameras, race state and read-outs.
        cameraWork.Gather();
        ResetRaceState(GlobalKeys.player1_actual_level.Get(store, 1f));
        gas_pressed = false;
        inicia_aceleracion_aguja = false;
        button_gas_activated = false;
        contador_burn_hit = 0f;
        SetText(Texto_RPM, "");
        SetText(Texto_Gear, "N");
        SetText(Text2, "R.P.M");
        SetText(Texto_hit, "");

        // Speed streaks, then the bike.
        particle_speed_effect = Refs.Find<ParticleEffect>(RaceObjects.Particles.SpeedEffect);
        particle_speed_normal = Refs.Find<ParticleEffect>(RaceObjects.Particles.SpeedNormal);
        Load_selected_moto();

        // Gauge parts and the nitro flame.
        nitro_flame = Refs.Find<ParticleEffect>(RaceObjects.Particles.NitroFlame);
        barra_nitro = Refs.Find(RaceObjects.Gauge.NitroBar);
        aguja_gauge = Refs.Find(RaceObjects.Gauge.Needle);
        green_rotation = Refs.Find(RaceObjects.Gauge.GreenRotation);
        green_size = Refs.Find(RaceObjects.Gauge.GreenSize);

        // No hold carried over from the scene before.
        Engine.Input.ScriptHold(RaceObjects.Buttons.GearUp, false);
        Engine.Input.ScriptHold(RaceObjects.Buttons.Gas, false);

        // Bikes and rider.
        player1 = Refs.Find(RaceObjects.Bikes.Player);
        player1_rig = Refs.On<Rigidbody>(player1);
        player1_force = Refs.On<ConstantForce>(player1);
        player2 = Refs.Find(RaceObjects.Bikes.Rival);
        player2_force = Refs.On<ConstantForce>(player2);
        piloto_p1 = Refs.Find(SharedNames.Rider);
        piloto_p1_animacion = Refs.On<AnimationPlayer>(piloto_p1);

        // Green zone.
        ramdon_initial_green_gauge();

        // Only the gas button works before the launch.
        disable_marcha_up_botton();
        disable_nitro_botton();
        show_gas_botton();

        // Engine sound.
        Engine_sound_object = Refs.Find(RaceObjects.Sounds.Engine);
        Engine_sound = Refs.On<AudioSource>(Engine_sound_object);
        slow_sound_on = false;
        habilita_swap_moto = false;

        // Nitro time of this bike and its bar.
        nivel_nitro = BikeKeys.nivel_nitro.Get(store, moto_selected, RaceMath.StockNitroSeconds);
        tiempo4 = nivel_nitro;
        nitro_barra();

        // Shift and start animations; the tilt axis is always live on the desktop.
        enable_vibration = true;
        gui_neon_circle = Refs.Find(RaceObjects.Animated.NeonCircle);
        gui_neon_circle_animacion = Refs.On<AnimationPlayer>(gui_neon_circle);
        perfect_shift_v1 = Refs.Find(RaceObjects.Animated.PerfectShift1);
        perfect_shift_v1_anim = Refs.On<AnimationPlayer>(perfect_shift_v1);
        perfect_shift_v2 = Refs.Find(RaceObjects.Animated.PerfectShift2);
        perfect_shift_v2_anim = Refs.On<AnimationPlayer>(perfect_shift_v2);
        perfect_shift_v3 = Refs.Find(RaceObjects.Animated.PerfectShift3);
        perfect_shift_v3_anim = Refs.On<AnimationPlayer>(perfect_shift_v3);
        perfect_shift_v4 = Refs.Find(RaceObjects.Animated.PerfectShift4);
        perfect_shift_v4_anim = Refs.On<AnimationPlayer>(perfect_shift_v4);
        perfect_start_v1 = Refs.Find(RaceObjects.Animated.PerfectStart);
        perfect_start_v1_anim = Refs.On<AnimationPlayer>(perfect_start_v1);
        initial_counter = Refs.Find(RaceObjects.Animated.InitialCounter);
        initial_counter_anim = Refs.On<AnimationPlayer>(initial_counter);
        Go321_sound = Refs.Find<AudioSource>(RaceObjects.Sounds.Countdown);

        // Highway speeds and the flags of the race before.
        player1_track_velocity = aceleracion_player1 * -3.86f - 1f;
        player1_brake_velocity = player1_track_velocity * 0.67f;
        inicia_cuentaregresiva5 = false;
        tiempo5 = 0f;
        activate_FOV2 = false;
        desactivate_FOV2 = false;
        infinity_track_nitro_speed = 0f;
        infinite_track_nitro_effect_active = false;
        time_out = false;
        Enter_meta.Player_en_meta = false;
        player_crash.player1_crash = false;
        Pre_enter_Meta.moto_llego_meta = false;

        // Normal speed; camera rig and classic camera at rest.
        slow_motion_of();
        incia_acercamiento_all_camaras = false;
        player1_xpos = player2_xpos = 0f;
        executed_classic_losing = executed_classic_wining = executing_blanco_anim = stop_executing_fov_classic = false;

        // Highway time limit.
        cronometro_regresivo = RaceMath.HighwayTimeLimit(GlobalKeys.actual_mapa.Get(store, 1));

        // What the finish line pays for.
        perfect_hit_counter = 0;
        good_hit_counter = 0;
        player1_perfect_start = false;
        drag_cronometro = 0f;
        inicia_drag_cronometro = false;

        // Drag strip or highway, by the scene's name.
        if (SceneTable.IsHighwayName(GameObject.Scene?.Name ?? ""))
        {
            brake_pressed = false;
            run_gyro = true;
            SetText(cronometro_Text, RaceText.Fixed(cronometro_regresivo, 2) + " s");
        }
        else
        {
            run_gyro_Drag_mode = true;
            cam_classic_objeto = Refs.Find(RaceObjects.Cameras.ClassicShots);
            cam_classic_animation = Refs.On<AnimationPlayer>(cam_classic_objeto);
        }

        // A race asks for 50 frames a second.
        Engine.Time.TargetFrameRate = 50;

        take_ad_component();

        // Axle animations.
        eje_delantero = Refs.Find(RaceObjects.Animated.FrontAxle);
        eje_delantero_animacion_burn = Refs.On<AnimationPlayer>(eje_delantero);
        eje_trasero = Refs.Find(RaceObjects.Animated.RearAxle);
        eje_trasero_animacion_caballito = Refs.On<AnimationPlayer>(eje_trasero);

        // A desktop window never sleeps on its own; nothing to ask for.
        DDA_Drag_execute_once = false;

        ReportMissingSceneParts();
        Refs.Check(NeededObjects);
    }

    /// <summary>Scene-set parts the race goes without when the scene lacks them; each is named in the log once.</summary>
    private void ReportMissingSceneParts()
    {
        var parts = new (object? Part, string Name)[]
        {
            (cube, nameof(cube)), (cube_cam, nameof(cube_cam)), (all_camaras, nameof(all_camaras)), (cam_classic, nameof(cam_classic)),
            (Money_Panel, nameof(Money_Panel)), (Gold_Panel, nameof(Gold_Panel)), (tGold_total, nameof(tGold_total)),
            (bike_Reward_Panel, nameof(bike_Reward_Panel)), (Reward_2X_Panel, nameof(Reward_2X_Panel)), (Ad_Error_panel, nameof(Ad_Error_panel)),
            (exit_panel, nameof(exit_panel)), (Exit_Crash_Panel, nameof(Exit_Crash_Panel)), (loadingScene, nameof(loadingScene)),
            (slider, nameof(slider)), (progressText, nameof(progressText)), (Win_Lose_Text, nameof(Win_Lose_Text)),
            (Tutorial_panel_Gas, nameof(Tutorial_panel_Gas)), (Tutorial_panel_GearUp, nameof(Tutorial_panel_GearUp)),
            (Tutorial_panel_Nitro, nameof(Tutorial_panel_Nitro)), (Tutorial_panel_Tilt, nameof(Tutorial_panel_Tilt)),
        };
        foreach (var (part, name) in parts)
            if (part == null) Refs.ReportOnce("field " + name, "Race scene has no " + name);
    }

    /// <summary>The advertising component; the doubled-reward video is asked for early so it is ready at the finish.</summary>
    private void take_ad_component()
    {
        AdMobScript_clone = Refs.On<store.AdMobScript>(Ad_manager_clone);
        if (Extreme_challenge_Flag.enable_2x_reward) AdMobScript_clone?.RequestRewardBasedVideo();
    }

    /// <summary>Every race-state field back to its value at scene start; the factor sets the needle speeds.</summary>
    private void ResetRaceState(float factor)
    {
        gauge_hit_level = 0;
        DestFov = 60f;
        speedFOV = 15f;
        activate_FOV = desactivate_FOV = false;
        rotationz = RaceMath.NeedleAtRest;
        rotationSpeed = RaceMath.NeedleSpeed(factor);
        rotationSpeed_base_aguja = RaceMath.NeedleBaseSpeed(factor);
        rotation_green = RaceMath.GreenAtRest;
        rotation_speed_enable = true;
        cont_change_cam = 0;
        rotationSpeed_ramdon = 0f;
        inicia_cuentaregresiva = false;
        tiempo = 0f;
        aceleracion_arranque = 0f;
        inicia_cuentaregresiva2 = false;
        tiempo2 = 0f;
        inicia_cuentaregresiva3 = false;
        tiempo3 = 0f;
        inicia_cuentaregresiva4 = false;
        inicia_cuentaregresiva6 = false;
        tiempo6 = 0f;
        tiempo7 = 1.5f;
        osc_count = false;
        rotationz_old = 0f;
        osc_positiva = false;
        inicia_oscilacion_aguja = false;
        rotation_speed_count = 0;
        mostrar_speed = false;
        marcha_actual = 0;
        valor_aceleracion_nitro = 0f;
        enable_vibration = true;
        execute_once1 = execute_once2 = false;
        run_gyro = run_gyro_Drag_mode = false;
        brake_pressed = false;
        dynamic_cam_count = 0;
        reloj_tiempo = distancia_recorrida = 0f;
        inicia_drag_cronometro = false;
        Precio_Next_Bike = 0;
        doubled_reward_paid = false;
        raceEnd.Reset();
        pause.Reset();
    }

    /// <summary>Shows the selected bike, paints it and notes the price of the next one.</summary>
    public void Load_selected_moto()
    {
        var store = Engine.Store;
        moto_selected = GlobalKeys.moto_selected.Get(store, "moto1");
        Load_actual_color(moto_selected, MainPaint);
        Load_actual_color(moto_selected, SecondPaint);
        SceneRefs.SetActive(moto_dummy_fix, false);

        var models = new[] { moto1, moto2, moto3, moto4, moto5, moto6, moto7, moto8, moto9 };
        for (var n = 1; n <= models.Length; n++)
        {
            if (moto_selected != KeyCatalogue.BikeId(n)) continue;
            for (var i = 0; i < models.Length; i++) SceneRefs.SetActive(models[i], i == n - 1);
            // "moto10" exists only as a price, so the ninth bike still has a next one.
            Precio_Next_Bike = BikeKeys.Precio.Get(store, KeyCatalogue.BikeId(n + 1), 0);
            return;
        }
    }

    /// <summary>Paints the shared material of one slot of the bike from its three colour keys (0 to 255).</summary>
    private void Load_actual_color(string moto, PaintSlot slot)
    {
        var store = Engine.Store;
        var material = Engine.Materials.Get(moto + slot.MaterialSuffix);
        set_material_color(material, slot.Red.Get(store, moto, 0f), slot.Green.Get(store, moto, 0f), slot.Blue.Get(store, moto, 0f));
    }

    private static void set_material_color(Material material, float r, float g, float b) =>
        material.Color = new Color(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>The green zone before the launch: 75 degrees in the first tutorial race, else 45 to 134.</summary>
    public void ramdon_initial_green_gauge()
    {
        rotation_green = GlobalKeys.Tutorial_drag_race_counter.Get(Engine.Store, 0) == 0 ? 75f : Engine.Random.Range(45, 135);
        ShowGreenZone();
    }
}
