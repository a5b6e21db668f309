using MotoDrag.Platform.Rendering;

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

    /// <summary>Crew 1 to 6, or null: 0 and below count as no crew, like 7 and above.</summary>
    public static Crew? Of(int number) => number is >= 1 and <= Count ? All[number - 1] : null;
}
