using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.sound;

/// <summary>The crowd stands along the last stretch: it grows louder as the player's bike nears the finish line.</summary>
public sealed class CrowdSwell : Component
{
    /// <summary>Units before the line at which the swell begins.</summary>
    private const float SwellDistance = 70f;
    private const float FarShare = 0.4f;

    // Set by the scene.
    public AudioSource? Source;
    public Transform? Player;
    public float FinishX;
    public float BaseVolume = 0.6f;

    public override void Update()
    {
        if (Source == null || Player == null) return;
        var near = Math.Clamp(1f - MathF.Abs(Player.Position.X - FinishX) / SwellDistance, 0f, 1f);
        near = near * near * (3f - 2f * near);
        Source.Volume = BaseVolume * (FarShare + (1f - FarShare) * near);
    }
}
