using MotoDrag.Game.shared;

namespace MotoDrag.Game.race;

/// <summary>
/// The names a race scene holds: the builders make objects of these names and the race components look them
/// up, so each is typed here once. Every constant of a nested class below, and every shared name in its
/// <c>FromShared</c>, stands in every race scene, except those of <see cref="HighwayOnly"/>; the scene-contract tests
/// list them by reflection.
/// </summary>
public static class RaceObjects
{
    /// <summary>Virtual buttons: a button's object name is its button name.</summary>
    public static class Buttons
    {
        public const string Gas = "Button_gas";
        public const string GearUp = "Button_marcha_up";
        public const string Nitro = "Button_nitro";
        public const string Brake = "Button_brake";
        public const string Camera = "Button_cam2";
        public const string Pause = "Button_pause";
        public const string ResumeRace = "button_resume_race";
        /// <summary>On the pause panel and again on the after-crash panel; the one shown is pressed.</summary>
        public const string ExitRace = "button_exit_race";
        /// <summary>The after-crash panel: the same race again.</summary>
        public const string Retry = "Button_retry";
        /// <summary>Result panels: on to the next race.</summary>
        public const string Continue = "Button_reboot";
        /// <summary>Result panels: back to the map (on several panels).</summary>
        public const string Map = "Button_reboot2";
        /// <summary>Result panels: to the garage.</summary>
        public const string ToGarage = "Button_reboot3";
        public const string ReloadVideo = "2x_reload_ad";
        public const string TutorialTilt = "OK_boton_tutorial7";
        public const string TutorialTiltAgain = "OK_boton_tutorial7b";
        public const string TutorialBrake = "OK_boton_tutorial7c";
        /// <summary>Shared names a race scene holds too; the scene-contract tests read them with the constants.</summary>
        public static readonly string[] FromShared = { SharedNames.Garage, SharedNames.DoubleWithVideo };
    }

    /// <summary>The bodies the finish volumes tell apart by name.</summary>
    public static class Bikes
    {
        public const string Player = "player1";
        public const string Rival = "player2";
        /// <summary>The player's lane offset (local z), under the player's bike.</summary>
        public const string LaneOffset = "cube";
        /// <summary>The camera rig's lane offset (local z and y).</summary>
        public const string CameraOffset = "cube_cam";
    }

    /// <summary>The rev gauge on the HUD.</summary>
    public static class Gauge
    {
        public const string Dial = "Gauge";
        public const string Needle = "aguja_gauge";
        /// <summary>The green-zone marker, drawn at the negative of its angle about z.</summary>
        public const string GreenRotation = "green_rotation";
        /// <summary>The green-zone size bar: its y scale shrinks 0.1 a shift.</summary>
        public const string GreenSize = "green_size";
        public const string NitroBar = "barra_nitro";
    }

    public static class Particles
    {
        public const string SpeedEffect = "particle_speed_effect";
        public const string SpeedNormal = "particle_speed_normal";
        public const string NitroFlame = "nitro_flame";
        public const string TyreMarks = "marcas_llanta";
        public const string TyreSmoke = "smoke_llanta";
    }

    /// <summary>Sound sources, each on its own object.</summary>
    public static class Sounds
    {
        public const string Engine = "Engine_sound";
        public const string RivalEngine = "Engine_sound2";
        public const string Countdown = "321_Go";
        public const string GearHit = "gear_hit_sound";
        public const string GearMiss = "gear_miss_sound";
        public const string BurnWheel = "burn_wheel_sound";
        public const string Nitro = "nitrol_sound";
        public const string StageMusic = "stage_music";
        /// <summary>Shared names a race scene holds too; the scene-contract tests read them with the constants.</summary>
        public static readonly string[] FromShared = { SharedNames.WinMusic, SharedNames.LoseMusic };
    }

    /// <summary>Objects with an animation player, and the states the race plays on them.</summary>
    public static class Animated
    {
        public const string RearAxle = "eje_trasero_animacion_caballito_objeto";
        /// <summary>The front axle; the race leans it about local x itself, its states pose a child.</summary>
        public const string FrontAxle = "eje_delantero_animacion_burn";
        public const string NeonCircle = "Circle_neon";
        public const string PerfectShift1 = "perfect_anim1";
        public const string PerfectShift2 = "perfect_anim2";
        public const string PerfectShift3 = "perfect_anim3";
        public const string PerfectShift4 = "perfect_anim4";
        public const string PerfectStart = "perfect_start_anim1";
        public const string InitialCounter = "Initial_counter";
        public const string TutorialGasRing = "Circle_neon_tuto_gas";
        public const string TutorialGearUpRing = "Circle_neon_tuto_gearup";
        public const string TutorialNitroRing = "Circle_neon_tuto_nitro";
        public const string TutorialGasThumb = "tuto_thump_gas";
        public const string TutorialGearUpThumb = "tuto_thump_gearup";
        public const string TutorialNitroThumb = "tuto_thump_nitro";
        /// <summary>Shared names a race scene holds too; the scene-contract tests read them with the constants.</summary>
        public static readonly string[] FromShared = { SharedNames.Rider };
    }

    /// <summary>Animation state names; an unknown one does nothing.</summary>
    public static class States
    {
        public const string Wheelie = "eje_trasero_caballito_v1";
        public const string LongWheelie = "eje_trasero_wheely2";
        public const string Burnout = "eje_delantero_burn_v1";
        public const string NeonCircle = "neon_blue_circle";
        public const string PerfectShift = "perfect_shift1";
        public const string InitialCounter = "initial_counter";
        public const string ClassicOpening = "initial_blanco";
        public const string ClassicLosing = "cam_classic_losing";
        public const string ClassicWinning = "cam_classic_wining";
        public const string FinishSwoop = "cam_meta";
        public const string DoubledReward = "Gold_panel_2x_reward";
        public const string TutorialGasRing = "circle_neon_tutorial_gas";
        public const string TutorialRing = "circle_neon_tutorial";
        public const string TutorialRingIdle = "empthy dummy";
        public const string TutorialGasThumb = "tuto_thumb_gas";
        public const string TutorialGearThumb = "tuto_thumb_gear";
        public const string TutorialNitroThumb = "tuto_thumb_nitro";
        public const string TutorialGasThumbIdle = "empthy_dummy";
        public const string TutorialThumbIdle = "emphy_dummy";
        /// <summary>Shared names a race scene holds too; the scene-contract tests read them with the constants.</summary>
        public static readonly string[] FromShared = { RiderNames.StandToSit, RiderNames.SwingLeft, RiderNames.SwingRight, RiderNames.WinPose1,
            RiderNames.WinPose4, RiderNames.WinPose6, RiderNames.WinPose7, RiderNames.WinPose8 };
    }

    /// <summary>The race's cameras and the finish camera's parts.</summary>
    public static class Cameras
    {
        /// <summary>Parent of the race cameras, at rest at local 0.</summary>
        public const string All = "all_camaras";
        /// <summary>The classic camera's animated holder (drag strips).</summary>
        public const string ClassicShots = "cam_XY_classic";
        /// <summary>The finish camera runs until its volume meets this collider past the line.</summary>
        public const string FinishCameraStop = "collider_cam_stop";
        public const string FinishCamera = "camara_meta_v2";
    }

    /// <summary>Panels of the HUD, hidden until the race shows them.</summary>
    /// <summary>The volumes at the end of a track that decide the race (the run-off brake is not one of them).</summary>
    public const string PreFinish = "meta_pre", FinishLine = "meta", PostFinish = "meta_salida", FinishCameraVolume = "meta_cam";
    public static readonly string[] FinishVolumes = { PreFinish, FinishLine, PostFinish, FinishCameraVolume };

    public static class Panels
    {
        public const string HudCanvas = "HUD_canvas";
        /// <summary>The crash's cracked-screen overlay.</summary>
        public const string CrackedGlass = "broken_glass";
        public const string Money = "Money_Panel";
        /// <summary>The doubled-reward panel's amount.</summary>
        public const string DoubledRewardAmount = "X2_reward_text";
        public const string Gold = "Gold_Panel";
        public const string DoubledReward = "Reward_2X_Panel";
        public const string CrashExit = "Exit_Crash_Panel";
        public const string TutorialGas = "Tutorial_panel_Gas";
        public const string TutorialGas2 = "Tutorial_panel_Gas2";
        public const string TutorialGearUp = "Tutorial_panel_GearUp";
        public const string TutorialNitro = "Tutorial_panel_Nitro";
        public const string TutorialTilt = "Tutorial_panel_Tilt";
        public const string TutorialBrake = "Tutorial_panel_Brake";
        public const string ResultCaption = "Win_Lose_Text";
        /// <summary>The highway read-outs, hidden on a drag strip.</summary>
        public const string HighwayReadOuts = "highway_hud";
        /// <summary>Shared names a race scene holds too; the scene-contract tests read them with the constants.</summary>
        public static readonly string[] FromShared = { SharedNames.BikeRewardPanel, SharedNames.AdErrorPanel, SharedNames.ExitPanel, SharedNames.LoadingPanel };
    }

    /// <summary>What only the highway tracks hold.</summary>
    public static class HighwayOnly
    {
        /// <summary>The finish camera's swoop state on a highway track.</summary>
        public const string FinishSwoop = "cam_meta_infinity_track";
    }
}
