using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race_end;

/// <summary>Marks a race scene as the extreme challenge, whose result panel offers the doubled cash.</summary>
public sealed class Extreme_challenge_Flag : Component
{
    /// <summary>Scene-set: true only in the extreme race scene.</summary>
    public bool this_is_Extreme_Scene;

    /// <summary>Whether the current race offers the doubled reward; kept across scenes without this component.</summary>
    public static bool enable_2x_reward;

    public override void Awake() => enable_2x_reward = this_is_Extreme_Scene;
}
