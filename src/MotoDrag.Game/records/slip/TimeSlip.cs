namespace MotoDrag.Game.records.slip;

/// <summary>
/// What one drag race printed: both bikes' columns, the player's launch and shifts, who won and by how much.
/// Preallocated and refilled, so recording a race allocates nothing.
/// </summary>
public sealed class TimeSlip
{
    public const int MaxShifts = 8;

    public SlipColumn Player { get; } = new();
    public SlipColumn Rival { get; } = new();
    public readonly ShiftMark[] Shifts = new ShiftMark[MaxShifts];
    public int ShiftCount { get; private set; }
    /// <summary>Seconds the needle spent in the green zone before the launch.</summary>
    public float LaunchGreenSeconds { get; set; }
    public bool PerfectStart { get; set; }
    /// <summary>0 while undecided, 1 the player won, 2 the rival did (as the finish line decided).</summary>
    public int Result { get; set; }
    /// <summary>How far the loser was behind when the winner crossed; 0 until known.</summary>
    public float MarginFeet { get; set; }
    /// <summary>The player's best elapsed time on this strip and bike before this race; 0 for none.</summary>
    public float PreviousBest { get; set; }
    /// <summary>Bumped on every change, so a panel redraws only when there is something new.</summary>
    public int Version { get; private set; }

    public bool PersonalBest => Player.Finished && (PreviousBest <= 0f || Player.ElapsedTime < PreviousBest);

    /// <summary>Seconds between the two elapsed times; 0 until both bikes are home.</summary>
    public float MarginSeconds => Player.Finished && Rival.Finished ? MathF.Abs(Player.ElapsedTime - Rival.ElapsedTime) : 0f;

    public void Clear()
    {
        Player.Clear();
        Rival.Clear();
        ShiftCount = 0;
        LaunchGreenSeconds = 0f;
        PerfectStart = false;
        Result = 0;
        MarginFeet = 0f;
        Version++;
    }

    public void AddShift(ShiftMark shift)
    {
        if (ShiftCount < MaxShifts) Shifts[ShiftCount++] = shift;
        Changed();
    }

    public void Changed() => Version++;
}
