namespace MotoDrag.Game.race;

// The race-end buttons; RaceEndFlow runs them.
public sealed partial class control_listen
{

    /// <summary>The doubled cash has been paid in this race; a race pays it once.</summary>
    public bool doubled_reward_paid;
}
