namespace MotoDrag.Game.race_end;

/// <summary>Crash handling of the player's bike. For now only its shared flag.</summary>
public sealed class player_crash : MotoDrag.Platform.Core.Component
{
    /// <summary>The player's bike has crashed in this race.</summary>
    public static bool player1_crash;
}
