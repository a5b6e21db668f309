namespace MotoDrag.Game.shared;

/// <summary>
/// The rider's names that scenes and components share: its animation states and the joint a component turns.
/// They live apart from the rider's builder so a component can play a pose without depending on how it is built.
/// </summary>
public static class RiderNames
{
    public const string StandIdle = "stand_idle";
    public const string StandToSit = "stand_to_sitv1";
    public const string Tucked = "tucked";
    public const string SwingLeft = "swing_left";
    public const string SwingRight = "swing_right";
    public const string WinPose1 = "win_pose1";
    public const string WinPose4 = "win_pose4";
    public const string WinPose6 = "win_pose6";
    public const string WinPose7 = "win_pose7";
    public const string WinPose8 = "win_pose8";
    /// <summary>The right hand's wrist, inside the right forearm.</summary>
    public const string RightWrist = "muneca_derecha";
    /// <summary>The win poses the pre-finish volume picks from.</summary>
    public static readonly string[] WinPoses = { WinPose1, WinPose4, WinPose6, WinPose7, WinPose8 };
}
