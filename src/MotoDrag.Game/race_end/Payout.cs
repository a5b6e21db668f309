namespace MotoDrag.Game.race_end;

/// <summary>The cash of one race, line by line.</summary>
public readonly record struct Payout(int Prize, int LaunchBonus, int PerfectBonus, int GoodBonus)
{
    public int Total => Prize + LaunchBonus + PerfectBonus + GoodBonus;

    /// <summary>A loss pays a flat 100; a win pays more on later maps. Bonuses come either way.</summary>
    public static Payout For(bool won, int map, float multiplier, bool perfectStart, int perfectShifts, int goodShifts)
    {
        var prize = won ? (int)MathF.Truncate(multiplier * (50f * map + 550f)) : 100;
        return new Payout(prize, perfectStart ? 100 * map : 0, 20 * perfectShifts, 10 * goodShifts);
    }
}
