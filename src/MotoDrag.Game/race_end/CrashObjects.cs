using MotoDrag.Game.shared;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race;


namespace MotoDrag.Game.race_end;

/// <summary>Names and tags the crash and contact components look up; those the race shares come from <see cref="RaceObjects"/>.</summary>
public static class CrashObjects
{
    public const string Gauge = RaceObjects.Gauge.Dial;
    public const string ButtonGarage = RaceObjects.Buttons.Garage;
    public const string CrashSound = "crash_sound";
    public const string StageMusic = RaceObjects.Sounds.StageMusic;
    public const string NitroSound = RaceObjects.Sounds.Nitro;
    public const string EngineSound = RaceObjects.Sounds.Engine;
    public const string RivalEngineSound = RaceObjects.Sounds.RivalEngine;
    public const string GearUpSound = "gear_up_sound";
    public const string ArrowSound = "arrow_sound";
    public const string WinMusic = RaceObjects.Sounds.WinMusic;
    public const string LoseMusic = RaceObjects.Sounds.LoseMusic;
    public const string BodyCrash = "player1_body_crash";
    public const string Sparks = "Sparks_left";
    public const string FrontAxle = RaceObjects.Animated.FrontAxle;
    public const string RivalFrontAxle = "eje_delantero_animacion_burn_player2";

    /// <summary>The player's front wheels, gone at the crash.</summary>
    public const string FrontWheelTag = BikeBuilder.FrontWheelTag;
    /// <summary>The riding rider's parts, gone when the fallen rider shows.</summary>
    public const string RiderTag = SharedNames.RiderTag;

    /// <summary>Front-axle states of a dodge: away from a car on the right, away from one on the left.</summary>
    public const string LeanLeft = "angulo_izquierda", LeanRight = "angulo_derecha";
    /// <summary>The crash camera's three shots.</summary>
    public const string CrashShot1 = "cam2", CrashShot2 = "cam7_crashv2", CrashShot3 = "cam7_crashv3";

    public const TextKey CrashedCaption = TextKey.EndCrashed;
    public const TextKey ObstacleCaption = TextKey.EndObstacle;
    public const TextKey DangerCaption = TextKey.EndDanger;
    public const TextKey MoveCaption = TextKey.EndMove;
}
