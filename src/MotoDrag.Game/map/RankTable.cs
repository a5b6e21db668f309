namespace MotoDrag.Game.map;

/// <summary>Skill points to rank, and the rank's difficulty bonus for crew battles.</summary>
public static class RankTable
{
    /// <summary>The lowest points of each rank below the formula's range, highest first; rank 1 only comes from the tutorial level.</summary>
    private static readonly (int Points, int Rank)[] Steps =
    {
        (47500, 17), (44500, 16), (41500, 15), (38500, 14), (35300, 13), (32500, 12), (29300, 11), (26500, 10),
        (23300, 9), (20500, 8), (17300, 7), (14500, 6), (11300, 5), (8500, 4), (5500, 3), (3500, 2),
    };

    /// <summary>From here on the rank is the formula's.</summary>
    public const int FormulaFrom = 50500;

    /// <summary>Badges on the map, one per rank; every rank past the last shows the last.</summary>
    public const int BadgeCount = 34;

    /// <summary>Rank the points alone give.</summary>
    public static int FromPoints(int points)
    {
        if (points >= FormulaFrom) return Formula(points);
        foreach (var (from, rank) in Steps)
            if (points >= from) return rank;
        return 0;
    }

    /// <summary>
    /// floor(p × 0.0002 + 7.9) with every step rounded to single precision, as the ranks were tuned:
    /// 115500 points still give 30 and 120500 still 31.
    /// </summary>
    public static int Formula(int points)
    {
        var p = (float)points;
        var t = Round(p * 0.0002f);
        var s = Round(t + 7.9f);
        return (int)MathF.Floor(s);
    }

    // Stops the compiler from keeping an intermediate wider or fusing the multiply and add.
    private static float Round(float v) => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(v));

    /// <summary>Extra rival strength by the player's rank (not by the crew).</summary>
    public static int CrewBonus(int rank) => rank switch
    {
        <= 1 => 1,
        <= 3 => 11,
        <= 5 => 27,
        <= 9 => 29,
        <= 13 => 31,
        _ => 33,
    };

    /// <summary>The badge index (1 to 34) shown for a rank, or 0 for none.</summary>
    public static int Badge(int rank) => rank switch
    {
        0 => 0,
        >= 1 and < BadgeCount => rank,
        _ => BadgeCount,
    };
}
