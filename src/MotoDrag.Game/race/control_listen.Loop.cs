using MotoDrag.Game.highway;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race;

public sealed partial class control_listen
{

    /// <summary>Time scale of the pause: the race all but stops behind the panel.</summary>
    public const float PauseTimeScale = 0.005f;


    /// <summary>The tutorial's stored step once it is over.</summary>
    public const int TutorialFinished = 55;

    /// <summary>One physics step of the race, in its fixed order.</summary>
    public override void FixedUpdate()
    {
        gauge.Gauge_Control();
        launch.timer1();
        gauge.burn_whell_hit();
        gauge.timer2();
        launch.oscilacion_aguja();
        launch.timer3();
        engine_sound();
        gauge.speed_indicator();
        nitro.timer4();
        cameraWork.efecto_movimientos_all_camaras();
        raceEnd.Video_Reward_Control();
        gauge.timer6();

        if (run_gyro)
        {
            steering.Giro_drive_moto_left_right();
            nitro.infinite_track_nitro_FOV();
            nitro.timer5();
            rival.Dynamic_dificulty_Adjusment_Infinity_track();
            raceEnd.Check_Enable_Exit_Crash_Panel();
            return;
        }

        gauge.Drag_Race_Crono();
        rival.Dynamic_Dificulty_Adjusment_Drag_race();
        if (run_gyro_Drag_mode)
        {
            steering.Giro_drive_moto_left_right_Drag_mode();
            if (random_enable_parent_obstacles.habilitar_classic_cam) cameraWork.cam_classic_function();
        }
    }

    /// <summary>The input loop: the buttons in their fixed order, every frame. Several may act in one frame.</summary>
    public override void Update()
    {
        launch.gas_button();
        nitro_effect();
        raceEnd.race_end_buttons();
        cameraWork.boton_swap_cam();
        // A highway nitro that another component asked for starts here, once.
        if (infinite_track_nitro_effect_active)
        {
            nitro.infinite_track_nitro_effect();
            infinite_track_nitro_effect_active = false;
        }
        tutorial.drag_race_tutorial();
        tutorial.tutorial_ok_buttons();
        pause.pause_buttons();
        if (Engine.Input.GetButtonDown(RaceObjects.Buttons.GearUp)) shift.GearUp_Botton();
    }

    internal float F => aceleracion_player1;
    internal float StepSeconds => Engine.Time.DeltaTime;

    /// <summary>N: the needle as the gauge shows it, in [0, 360).</summary>
    public float NeedleDisplay => RaceMath.NeedleDisplay(rotationz);

    /// <summary>G: the green zone as the gauge shows it, in [0, 360).</summary>
    public float GreenDisplay => RaceMath.DisplayAngle(-rotation_green);

    /// <summary>The gear-up press: drops the needle, moves the zone, grades and applies the shift.</summary>
    public void GearUp_Botton() => shift.GearUp_Botton();

    /// <summary>Every frame: restore the cameras, fire on the nitro button's release, widen the cameras.</summary>
    public void nitro_effect() => nitro.nitro_effect();

    /// <summary>Sizes the nitro bar from the seconds left (never below empty).</summary>
    public void nitro_barra() => nitro.nitro_barra();

    /// <summary>Every second shift: a rolled racing camera; the roll also ends any automatic dodging.</summary>
    public void randon_Cam() => cameraWork.randon_Cam();

    // What the finish, crash and time-out components call.
    /// <summary>Pays the gold award of the current map and shows the amount.</summary>
    public void Gold_ganado_carrera() => raceEnd.Gold_ganado_carrera();

    /// <summary>The highway time ran out: the race is lost with no finish crossed, and the bike stops.</summary>
    public void time_out_lose() => raceEnd.time_out_lose();

    public void esconde_Gauge() => raceEnd.esconde_Gauge();

    public void esconde_botones() => raceEnd.esconde_botones();

    public void stage_music_off() => raceEnd.stage_music_off();

    public void lose_music() => raceEnd.lose_music();

    /// <summary>Leaves the race for scene <paramref name="Index"/> at normal speed, behind the loading panel.</summary>
    public void LoadLevel(int Index) => raceEnd.LoadLevel(Index);

    /// <summary>Engine pitch follows the needle; slow motion drops it.</summary>
    private void engine_sound()
    {
        if (Engine_sound == null) return;
        Engine_sound.Pitch = slow_sound_on ? 0.3f : RaceMath.EnginePitch(RaceMath.NeedleDisplay(rotationz));
    }

    // Button helpers: switched off buttons stay visible, hidden ones are gone.
    public void disable_marcha_up_botton() => Refs.SetInteractable(RaceObjects.Buttons.GearUp, false);
    public void enable_marcha_up_botton() => Refs.SetInteractable(RaceObjects.Buttons.GearUp, true);
    public void disable_nitro_botton() => Refs.SetInteractable(RaceObjects.Buttons.Nitro, false);
    public void enable_nitro_botton() => Refs.SetInteractable(RaceObjects.Buttons.Nitro, true);
    public void show_gas_botton() => Refs.SetActive(RaceObjects.Buttons.Gas, true);
    public void hide_gas_botton() => Refs.SetActive(RaceObjects.Buttons.Gas, false);
    public void hide_break_botton() => Refs.SetActive(RaceObjects.Buttons.Brake, false);

    /// <summary>
    /// Must stay equal to PauseTimeScale: resume_race compares the current scale with that constant
    /// to tell whether the pause still owns the speed.
    /// </summary>
    public void slow_motion_on() => Engine.Time.SetTimeScale(0.005f);
    public void slow_motion_of() => Engine.Time.SetTimeScale(1f);

    /// <summary>The needle drawn at the negative of its angle.</summary>
    internal void ShowNeedle()
    {
        if (aguja_gauge != null) aguja_gauge.Transform.LocalEulerAngles.Z = -rotationz;
    }

    internal void ShowGreenZone()
    {
        if (green_rotation != null) green_rotation.Transform.LocalEulerAngles.Z = -rotation_green;
    }

    internal void SetPlayerForceX(float x)
    {
        if (player1_force != null) player1_force.Force = new System.Numerics.Vector3(x, 0f, 0f);
    }

    internal void SetRivalForceX(float x)
    {
        if (player2_force != null) player2_force.Force = new System.Numerics.Vector3(x, 0f, 0f);
    }

    internal float PlayerSpeed => player1_rig?.Velocity.Length() ?? 0f;
}
