namespace MotoDrag.Game.race;

/// <summary>What the continue button hands out on the reward levels of a map.</summary>
public static class RaceRewards
{
    /// <summary>Gold award of maps 1 to 15; every other map pays the last amount.</summary>
    private static readonly int[] GoldByMap =
    {
        10000, 17500, 30000, 30000, 30000, 50000, 50000, 100000, 100000, 100000, 200000, 200000, 200000, 400000, 400000,
    };

    public const int GoldBeyondTable = 400000;

    public static int Gold(int map) => map >= 1 && map <= GoldByMap.Length ? GoldByMap[map - 1] : GoldBeyondTable;

    /// <summary>The bike handed out at the end of maps 1 to 4; later maps hand out gold instead.</summary>
    public static string? BikeForMap(int map) => map is >= 1 and <= 4 ? "moto" + (map + 1) : null;

    /// <summary>The level of a map that pays gold: 6 on the first map (of 10), 10 on every later one (of 25).</summary>
    public static bool IsGoldLevel(int map, int level) => (map == 1 && level == 6) || (map >= 2 && level == 10);

    /// <summary>The last level of a map, which pays a bike or gold.</summary>
    public static bool IsLastLevel(int map, int level) => (map == 1 && level == 10) || (map >= 2 && level == 25);
}
