using MotoDrag.Game.race.listen;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race;

// The objects a race scene must hold are named in RaceObjects; each race component lists the ones it looks up
// in NeededObjects (the scene-set fields are assigned by the builder). Several panels carry a button of the same
// name ("Button_reboot2", "button_exit_race"); the one shown is pressed. Every race scene also carries an
// Extreme_challenge_Flag (true only in the extreme race), and the race controller is added before the finish line
// so its start reads the last result first.

/// <summary>The race controller: runs one race from the countdown to the result panel.</summary>
public sealed partial class control_listen : Component
{
    /// <summary>The scene object that carries the race controller.</summary>
    public const string ObjectName = "control_listen";

    // The parts, each with its own working state; the fields below are what they share.
    private readonly CameraDirector cameraWork;
    private readonly NitroBurn nitro;
    private readonly DragTutorial tutorial;
    private readonly RivalPace rival;
    private readonly RevGauge gauge;
    private readonly GearShift shift;
    private readonly LaunchSequence launch;
    private readonly TiltSteering steering;
    private readonly RaceEndFlow raceEnd;
    private readonly RacePause pause;

    public control_listen()
    {
        cameraWork = new CameraDirector(this);
        nitro = new NitroBurn(this);
        tutorial = new DragTutorial(this);
        rival = new RivalPace(this);
        gauge = new RevGauge(this, rival);
        shift = new GearShift(this, gauge);
        launch = new LaunchSequence(this, shift, cameraWork);
        steering = new TiltSteering(this, gauge);
        raceEnd = new RaceEndFlow(this, nitro);
        pause = new RacePause(this, raceEnd);
    }

    // Scene-set references.
    public GameObject? moto1, moto2, moto3, moto4, moto5, moto6, moto7, moto8, moto9;
    public GameObject? moto_dummy_fix;
    public UIText? Texto_RPM;
    public UIText? Texto_RPM_infity_track;
    public UIText? Texto_Gear;
    public UIText? Text2;
    public GameObject? RPM_light_alert;
    public UIText? Texto_hit;
    public Camera? camera0, camera1, camera2, camera3, camera4, camera5, camera6, camera7;
    public UIText? Debug_Text;
    public GameObject? loadingScene;
    public UISlider? slider;
    public UIText? progressText;
    public GameObject? cube, cube_cam;
    public UIText? distancia_Text, cronometro_Text;
    public GameObject? infity_track_meta_final;
    public UIText? Texto_Win_lose;
    public GameObject? Win_Lose_Text;
    public Camera? cam_classic;
    public GameObject? all_camaras;
    public GameObject? Gold_Panel, Money_Panel;
    public UIText? tGold_total;
    public GameObject? bike_Reward_Panel, sprite_2D_moto2, sprite_2D_moto3, sprite_2D_moto4, sprite_2D_moto5;
    public UIText? drag_cronometro_Text;
    public GameObject? Ad_manager_clone;
    public GameObject? Ad_Error_panel, Reward_2X_Panel;
    public GameObject? Tutorial_panel_Gas, Tutorial_panel_Gas2, Tutorial_panel_GearUp, Tutorial_panel_Nitro, Tutorial_panel_Tilt, Tutorial_panel_Brake;
    public GameObject? exit_panel, Exit_Crash_Panel;
    public GameObject? red_wheel_warning;

    // References looked up by name at scene start.
    public ParticleEffect? particle_speed_effect, particle_speed_normal, marcas_llanta, smoke_llanta, nitro_flame;
    public GameObject? aguja_gauge, green_rotation, green_size, barra_nitro;
    public GameObject? player1;
    public Rigidbody? player1_rig;
    public GameObject? player2;
    public GameObject? piloto_p1;
    public AnimationPlayer? piloto_p1_animacion;
    public GameObject? eje_delantero;
    public AnimationPlayer? eje_delantero_animacion_burn;
    public GameObject? eje_trasero;
    public AnimationPlayer? eje_trasero_animacion_caballito;
    public GameObject? gui_neon_circle;
    public AnimationPlayer? gui_neon_circle_animacion;
    public GameObject? perfect_shift_v1, perfect_shift_v2, perfect_shift_v3, perfect_shift_v4;
    public AnimationPlayer? perfect_shift_v1_anim, perfect_shift_v2_anim, perfect_shift_v3_anim, perfect_shift_v4_anim;
    public GameObject? perfect_start_v1;
    public AnimationPlayer? perfect_start_v1_anim;
    public GameObject? initial_counter;
    public AnimationPlayer? initial_counter_anim;
    public AudioSource? Go321_sound;
    public GameObject? cam_classic_objeto;
    public AnimationPlayer? cam_classic_animation;
    /// <summary>The advertising component held by <see cref="Ad_manager_clone"/>.</summary>
    public MotoDrag.Game.store.AdMobScript? AdMobScript_clone;

    // Race state; initial values are set again by the start sequence.
    public int gauge_hit_level;
    public float DestFov = 60f, speedFOV = 15f;
    public bool activate_FOV, desactivate_FOV;
    /// <summary>Needle angle in degrees; the needle is drawn at its negative.</summary>
    public float rotationz = RaceMath.NeedleAtRest;
    /// <summary>Needle speed in degrees per second.</summary>
    public float rotationSpeed;
    public float rotationSpeed_base_aguja;
    public float rotation_green = RaceMath.GreenAtRest;
    public bool rotation_speed_enable = true;
    public int cont_change_cam;
    public float rotationSpeed_ramdon;
    public bool inicia_cuentaregresiva;
    public float tiempo;
    public float aceleracion_arranque;
    public bool inicia_cuentaregresiva2;
    public float tiempo2;
    public bool inicia_cuentaregresiva3;
    public float tiempo3;
    public bool inicia_cuentaregresiva4;
    public float tiempo4;
    public bool inicia_cuentaregresiva6;
    public float tiempo6;
    public float tiempo7 = 1.5f;
    public float nivel_nitro;
    public bool osc_count;
    public float rotationz_old;
    public bool osc_positiva;
    public bool inicia_oscilacion_aguja;
    public int rotation_speed_count;
    public bool mostrar_speed;
    public int marcha_actual;
    public float valor_aceleracion_nitro;
    public bool enable_vibration = true;
    public bool execute_once1, execute_once2;
    public bool run_gyro, run_gyro_Drag_mode;
    public bool brake_pressed;
    public int dynamic_cam_count;
    public float player1_track_velocity;
    public float player1_brake_velocity;
    public float reloj_tiempo, distancia_recorrida;
    public float cronometro_regresivo;
    public bool inicia_cuentaregresiva5;
    public float tiempo5;
    public bool activate_FOV2, desactivate_FOV2;
    public float infinity_track_nitro_speed;
    public float player1_xpos, player2_xpos;
    public bool executed_classic_losing, executed_classic_wining, executing_blanco_anim, stop_executing_fov_classic;
    public bool incia_acercamiento_all_camaras;
    public bool inicia_drag_cronometro;
    public AnimationPlayer? Reward_2X_Panel_animator;
    public float Crew_Battle_extra_dificulty;
    /// <summary>Vibration patterns in milliseconds: pause, buzz, pause, ... played once.</summary>
    public long[] mypattern_green = { 0, 40, 60, 40, 60, 40, 60 };
    public long[] mypattern_nitro = { 0, 200, 50 };
    public bool DDA_Drag_execute_once;
    public string moto_selected = "";
    public int Precio_Next_Bike;

    // Process-wide flags shared with the other race components; reset by the start sequence.
    public static float aceleracion_player1;
    public static float aceleracion_player2;
    public static bool button_gas_activated;
    public static bool gas_pressed;
    public static bool inicia_aceleracion_aguja;
    public static float contador_burn_hit;
    public static bool slow_sound_on;
    public static bool habilita_swap_moto;
    public static bool player1_perfect_start;
    public static int perfect_hit_counter, good_hit_counter;
    public static float drag_cronometro;
    public static bool time_out;
    public static bool infinite_track_nitro_effect_active;
    public static GameObject? Engine_sound_object;
    public static AudioSource? Engine_sound;
}
