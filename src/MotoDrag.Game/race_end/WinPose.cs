using MotoDrag.Game.race;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race_end;

/// <summary>The rider's win poses by roll 0 to 7; some lift the front wheel as well.</summary>
public static class WinPose
{
    public static (string? Wheelie, string Rider) For(int roll) => roll switch
    {
        1 or 2 => (RaceObjects.States.LongWheelie, RiderNames.WinPose6),
        3 => (RaceObjects.States.LongWheelie, RiderNames.WinPose4),
        4 or 6 => (null, RiderNames.WinPose7),
        5 => (null, RiderNames.WinPose8),
        _ => (null, RiderNames.WinPose1),
    };
}
