using MotoDrag.Game.state;


namespace MotoDrag.Game.race_end;

/// <summary>The cash of one race, line by line.</summary>
public readonly record struct Payout(int Prize, int LaunchBonus, int PerfectBonus, int GoodBonus)
{
    public int Total => StoreMath.Clamp((long)Prize + LaunchBonus + PerfectBonus + GoodBonus);

    /// <summary>A loss pays a flat 100; a win pays more on later maps. Bonuses come either way.</summary>
    public static Payout For(bool won, int map, float multiplier, bool perfectStart, int perfectShifts, int goodShifts)
    {
        // Products in 64 bits and clamped: a map number or shift count read from an edited file cannot wrap the pay.
        var prize = won ? StoreMath.Clamp((long)Math.Truncate(multiplier * (50.0 * map + 550.0))) : 100;
        return new Payout(prize, perfectStart ? StoreMath.Clamp(100L * map) : 0,
            StoreMath.Clamp(20L * perfectShifts), StoreMath.Clamp(10L * goodShifts));
    }
}
