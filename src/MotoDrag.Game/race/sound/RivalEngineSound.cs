using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race.sound;

/// <summary>
/// The rival's engine as the player hears it from behind their own bike: louder close by, fainter as it pulls
/// away or drops back, from its side of the road when alongside and from the middle when far ahead. Its pitch
/// climbs through each of its gears with its speed. The race controller starts and stops it.
/// </summary>
public sealed class RivalEngineSound : Component
{
    /// <summary>Shown speed at which each gear ends; the pitch climbs from <see cref="LowPitch"/> to <see cref="HighPitch"/> in each.</summary>
    private static readonly float[] GearTops = { 50f, 80f, 105f, 130f, 155f, 400f };
    private const float LowPitch = 0.55f, HighPitch = 1.05f, SlowPitch = 0.3f;
    /// <summary>Distance in units at which the engine is at half its close-by volume.</summary>
    private const float HalfVolumeDistance = 10f;
    private const float MaxPan = 0.75f;

    // Set by the scene.
    public AudioSource? Source;
    public Transform? Player;
    public Rigidbody? Rival;
    public float BaseVolume = 0.45f;

    public override void Update()
    {
        if (Source == null || Player == null || Rival == null || !Source.IsPlaying) return;
        var offset = Rival.Transform.Position - Player.Position;
        var distance = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        Source.Volume = BaseVolume / (1f + distance / HalfVolumeDistance);
        // The world is left-handed: for a rider heading toward -x, +z is the right, where the screen shows it.
        Source.Pan = distance > 0.01f ? Math.Clamp(offset.Z / distance, -1f, 1f) * MaxPan : 0f;
        Source.Pitch = control_listen.slow_sound_on ? SlowPitch : PitchAt(RaceMath.DragSpeedReadout(Rival.Velocity.Length()));
    }

    /// <summary>The rival's engine pitch at a shown speed: a climb through each gear, dropping at each change.</summary>
    public static float PitchAt(float shownSpeed)
    {
        var bottom = 0f;
        foreach (var top in GearTops)
        {
            if (shownSpeed < top) return LowPitch + (HighPitch - LowPitch) * Math.Clamp((shownSpeed - bottom) / (top - bottom), 0f, 1f);
            bottom = top;
        }
        return HighPitch;
    }
}
