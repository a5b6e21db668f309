using MotoDrag.Game.shared;

namespace MotoDrag.Game.race;

/// <summary>The difficulty adjustment's tables: how streaks of results move the rival and the traffic.</summary>
public static class DifficultyTables
{
    /// <summary>Rival strength points added at race start after a win, by the real-money purchase flag.</summary>
    public static float WinStep(int realMoneyFlag) => realMoneyFlag switch
    {
        1 => 2f,
        2 => 1.5f,
        _ => 3f,
    };

    /// <summary>Losses in a row before the rival gets a chance-based reduction at race start.</summary>
    public const int LossesBeforeChanceReduction = 3;
    public const float ChanceReduction = 3f;
    /// <summary>The rival is never weaker than this at race start.</summary>
    public const float StrengthFloor = 10f;

    /// <summary>End-of-race drag loss streak: how much the rival drops and the log line, by the new count.</summary>
    public static (float Drop, string? Log) DragLoss(int lossesInARow) => lossesInARow switch
    {
        <= 1 => (0f, null),
        2 => (10f, "menos 10 case 2"),
        3 => (10f, "menos 10 case 3"),
        4 => (5f, "menos 5 case 4"),
        _ => (5f, "menos 5 defaul case"),
    };

    /// <summary>Third drag win in a row: the rival gains this much.</summary>
    public const int WinsForStrengthRise = 3;
    public const float WinStrengthRise = 10f;
    /// <summary>Fourth drag win in a row: more traffic obstacles, and the streak starts again.</summary>
    public const int WinsForTrafficRise = 4;
    public const int TrafficStep = 10;
    /// <summary>Second drag crash in a row: fewer traffic obstacles, and the count starts again.</summary>
    public const int CrashesForTrafficDrop = 2;

    /// <summary>Highway crash streak: how much longer the traffic spawn interval gets, by the new count.</summary>
    public static int HighwayThinning(int crashesInARow, bool firstMap) => crashesInARow switch
    {
        2 => firstMap ? 20 : 10,
        3 => firstMap ? 30 : 10,
        4 => 25,
        5 => firstMap ? 30 : 10,
        6 => firstMap ? 40 : 10,
        _ => 0,
    };

    /// <summary>At this highway crash count the streak starts again.</summary>
    public const int HighwayStreakReset = 6;
}
