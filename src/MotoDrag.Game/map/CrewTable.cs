using MotoDrag.Game.state;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.map;

/// <summary>The six street crews: name, name colour, the rank that unlocks them and the message shown until then.</summary>
public static class CrewTable
{
    public sealed record Crew(string Name, Color NameColour, int RankRequired, string RequiresText);

    public const int Count = 6;

    public static readonly Crew[] All =
    {
        new("Silver Crows", Color.FromBytes(147, 147, 147), 1, "Crew Battle\n(Requires Rank 1)"),
        new("Street Eaters", Color.FromBytes(0, 255, 0), 2, "Crew Battle\n(Requires Rank 2)"),
        new("Girl Power", Color.FromBytes(248, 0, 223), 4, "Crew Battle\n(Requires Rank 4)"),
        new("Steel Attitude", Color.FromBytes(0, 134, 176), 6, "Crew Battle\n(Requires Rank 6)"),
        new("Pure Souls", Color.FromBytes(255, 255, 255), 10, "Crew Battle\n(Requires Rank 10)"),
        new("Mad Wolfs", Color.FromBytes(219, 39, 81), 14, "Crew Battle\n(Requires Rank 14)"),
    };

    /// <summary>Battles a crew takes before it falls: its two challengers, then its boss three times.</summary>
    public const int BattlesToFall = 5;

    /// <summary>Battles won against crew <paramref name="crew"/>, 0 to 5: all of them once it fell, else from who races next and the boss's defeats.</summary>
    public static int BattlesWon(IProfileStore store, int crew)
    {
        var current = GlobalKeys.Next_Crew_team.Get(store, 1);
        if (crew < current) return BattlesToFall;
        if (crew > current) return 0;
        var opponent = GlobalKeys.Crew_Oponent.Get(store, 1);
        if (opponent <= 1) return 0;
        if (opponent == 2) return 1;
        return 2 + Math.Clamp(GlobalKeys.Crew_Boss_lose_cont.Get(store, 0), 0, BattlesToFall - 2);
    }

    /// <summary>Crew 1 to 6, or null: 0 and below count as no crew, like 7 and above.</summary>
    public static Crew? Of(int number) => number is >= 1 and <= Count ? All[number - 1] : null;
}
