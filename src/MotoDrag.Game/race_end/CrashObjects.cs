using MotoDrag.Game.shared;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race;


namespace MotoDrag.Game.race_end;

/// <summary>Names and tags the crash and contact components look up; those the race shares come from <see cref="RaceObjects"/>.</summary>
public static class CrashObjects
{
    public const string CrashSound = "crash_sound";
    public const string GearUpSound = "gear_up_sound";
    public const string ArrowSound = "arrow_sound";
    public const string BodyCrash = "player1_body_crash";
    public const string Sparks = "Sparks_left";
    public const string RivalFrontAxle = "eje_delantero_animacion_burn_player2";


    /// <summary>Front-axle states of a dodge: away from a car on the right, away from one on the left.</summary>
    public const string LeanLeft = "angulo_izquierda", LeanRight = "angulo_derecha";
    /// <summary>The crash camera's three shots.</summary>
    public const string CrashShot1 = "cam2", CrashShot2 = "cam7_crashv2", CrashShot3 = "cam7_crashv3";

    public const TextKey CrashedCaption = TextKey.EndCrashed;
    public const TextKey ObstacleCaption = TextKey.EndObstacle;
    public const TextKey DangerCaption = TextKey.EndDanger;
    public const TextKey MoveCaption = TextKey.EndMove;
}
