namespace MotoDrag.Game.race_end;

/// <summary>The rider's win poses by roll 0 to 7; some lift the front wheel as well.</summary>
public static class WinPose
{
    public static (string? Wheelie, string Rider) For(int roll) => roll switch
    {
        1 or 2 => ("eje_trasero_wheely2", "win_pose6"),
        3 => ("eje_trasero_wheely2", "win_pose4"),
        4 or 6 => (null, "win_pose7"),
        5 => (null, "win_pose8"),
        _ => (null, "win_pose1"),
    };
}
