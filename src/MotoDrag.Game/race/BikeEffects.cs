/*
 * Builds the particle effects of the race bikes as named child objects, so each one moves with the
 * object it hangs from. AddPlayer gives the player's bike its whole set and AddRival gives the
 * rival smoke alone; both pass a position and a filled-in effect to Particles, which makes the
 * child. No method here starts or stops an effect, or checks for an earlier one, so call once per
 * bike.
 */
using System.Numerics;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

/// <summary>The particle effects that ride with the race bikes.</summary>
public static class BikeEffects
{
    /// <summary>Tyre smoke and marks at the rear wheel, the nitro flame at the exhaust, speed streaks ahead, contact sparks.</summary>
    public static void AddPlayer(GameObject root, GameObject frame)
    {
        Particles(root, RaceObjects.Particles.TyreSmoke, new(RaceBikes.RearContactX, 0.06f, 0), Smoke());
        // Long-lived marks need the largest cap: 90 a second for 3.5 s is about 315 alive, just
        // under 320. Raise Rate or Lifetime and MaxParticles must follow. No upward spread keeps
        // them flat on the road.
        Particles(root, RaceObjects.Particles.TyreMarks, new(RaceBikes.RearContactX, 0.012f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(12, 12, 12, 200), EndColor = Color.FromBytes(12, 12, 12, 0), Rate = 90, Lifetime = 3.5f,
            StartSize = 0.07f, EndSize = 0.06f, BaseVelocity = Vector3.Zero, Spread = new(0.02f, 0f, 0.02f), MaxParticles = 320,
        });
        // Hung from the frame, not the root, so its offset is in the frame's own space and the
        // flame follows any movement of the frame.
        Particles(frame, RaceObjects.Particles.NitroFlame, new(0.44f, 0.25f, -0.09f), new ParticleEffect
        {
            StartColor = Color.FromBytes(170, 220, 255, 255), EndColor = Color.FromBytes(255, 110, 30, 0), Rate = 110, Lifetime = 0.16f,
            StartSize = 0.08f, EndSize = 0.025f, BaseVelocity = new(2.6f, 0.1f, 0), Spread = new(0.5f, 0.15f, 0.15f), MaxParticles = 48,
        });
        Particles(root, RaceObjects.Particles.SpeedEffect, new(-2.2f, 0.55f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(230, 240, 255, 200), EndColor = Color.FromBytes(150, 200, 255, 0), Rate = 80, Lifetime = 0.45f,
            StartSize = 0.035f, EndSize = 0.015f, BaseVelocity = Vector3.Zero, Spread = new(1.5f, 3f, 6f), MaxParticles = 64,
        });
        // A fainter version of the streaks above: about 15 alive (30 x 0.5) against 36 (80 x
        // 0.45), at less than half the starting opacity.
        Particles(root, RaceObjects.Particles.SpeedNormal, new(-1.8f, 0.4f, 0), new ParticleEffect
        {
            StartColor = Color.FromBytes(255, 255, 255, 90), EndColor = Color.FromBytes(255, 255, 255, 0), Rate = 30, Lifetime = 0.5f,
            StartSize = 0.025f, EndSize = 0.01f, BaseVelocity = Vector3.Zero, Spread = new(1f, 2f, 4.5f), MaxParticles = 32,
        });
        Particles(root, race_end.CrashObjects.Sparks, new(0f, 0.08f, 0.16f), new ParticleEffect
        {
            StartColor = Color.FromBytes(255, 230, 120), EndColor = Color.FromBytes(255, 90, 20, 0), Rate = 70, Lifetime = 0.3f,
            StartSize = 0.025f, EndSize = 0.01f, BaseVelocity = new(2.5f, 0.8f, 0.4f), Spread = new(1f, 0.8f, 0.6f), MaxParticles = 40,
        });
    }

    /// <summary>The rival's tyre smoke at its rear wheel.</summary>
    public static void AddRival(GameObject root) =>
        Particles(root, "smoke_llanta_player2", new(RaceBikes.RearContactX, 0.06f, 0), Smoke());

    /// <summary>
    /// Returns a new effect on each call, since the player and the rival each attach their own.
    /// About 54 puffs are alive at once (36 x 1.5), within the cap of 60.
    /// </summary>
    private static ParticleEffect Smoke() => new()
    {
        // Few, fairly opaque puffs: each is a screen-sized blend near the camera, and fill is what costs most.
        StartColor = Color.FromBytes(235, 235, 240, 210), EndColor = Color.FromBytes(200, 200, 210, 0), Rate = 36, Lifetime = 1.5f,
        StartSize = 0.18f, EndSize = 0.85f, BaseVelocity = new(0.5f, 0.35f, 0), Spread = new(0.5f, 0.25f, 0.5f), MaxParticles = 60,
    };

    private static ParticleEffect Particles(GameObject parent, string name, Vector3 at, ParticleEffect effect)
    {
        var o = parent.AddChild(name);
        // Local, so the offset is measured from the parent, wherever the bike stands.
        o.Transform.LocalPosition = at;
        return o.AddComponent(effect);
    }
}
