using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.sound;

/// <summary>The air the rider pushes through: silent standing, growing with the square of the bike's speed.</summary>
public sealed class WindRush : Component
{
    /// <summary>Speed in units a second at which the wind is at its full volume.</summary>
    public const float FullSpeed = 9f;
    private const float LowPitch = 0.8f, HighPitch = 1.3f;

    // Set by the scene.
    public AudioSource? Source;
    public Rigidbody? Bike;
    public float BaseVolume = 0.5f;

    public override void Update()
    {
        if (Source == null || Bike == null) return;
        var share = Math.Clamp(Bike.Velocity.Length() / FullSpeed, 0f, 1f);
        Source.Volume = BaseVolume * share * share;
        Source.Pitch = LowPitch + (HighPitch - LowPitch) * share;
    }
}
