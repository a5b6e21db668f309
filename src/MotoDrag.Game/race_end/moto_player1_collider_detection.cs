namespace MotoDrag.Game.race_end;

/// <summary>Contact detection of the player's bike. For now only its shared flags.</summary>
public sealed class moto_player1_collider_detection : MotoDrag.Platform.Core.Component
{
    /// <summary>Automatic dodging: crash objects are ignored while true.</summary>
    public static bool auto_esquivar;
    public static bool forzar_auto_esquivar;
}
