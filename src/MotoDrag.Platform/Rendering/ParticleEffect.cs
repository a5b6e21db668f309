using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Rendering;

/// <summary>
/// A fixed pool of particles emitted from the object's position. Simulated in the frame, drawn by the backend
/// as soft quads; the pool never grows, so a burning nitro flame makes no garbage.
/// </summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    public float Rate = 40f;
    public float Lifetime = 1f;
    public float StartSize = 0.3f;
    public float EndSize = 1f;
    public Vector3 BaseVelocity = new(0, 1, 0);
    public Vector3 Spread = new(0.5f, 0.5f, 0.5f);
    public bool Loop = true;
    public float Duration = 1f;
    public bool PlayOnAwake;
    public int MaxParticles = 96;

    private Particle[] particles = Array.Empty<Particle>();
    private float emitDebt;
    private float playTime;
    private uint noise = 2463534242;

    public bool IsPlaying { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles;
    public int AliveCount { get; private set; }

    public override void Awake()
    {
        if (particles.Length != MaxParticles) particles = new Particle[MaxParticles];
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (particles.Length != MaxParticles) particles = new Particle[MaxParticles];
        IsPlaying = true;
        playTime = 0f;
    }

    public void Stop() => IsPlaying = false;

    public override void Update()
    {
        // Most effects sit idle most of the time (a nitro flame between bursts): nothing to move, nothing to emit.
        if (!IsPlaying && AliveCount == 0) return;
        var dt = Engine.Time.DeltaTime;
        var alive = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Life <= 0f) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Life = 0f; continue; }
            p.Position += p.Velocity * dt;
            alive++;
        }
        if (IsPlaying)
        {
            playTime += dt;
            if (!Loop && playTime >= Duration) IsPlaying = false;
            emitDebt += Rate * dt;
            var dir = Transform.WorldMatrix;
            var origin = dir.Translation;
            for (var i = 0; i < particles.Length && emitDebt >= 1f; i++)
            {
                ref var p = ref particles[i];
                if (p.Life > 0f) continue;
                emitDebt -= 1f;
                var jitter = new Vector3(Noise() * Spread.X, Noise() * Spread.Y, Noise() * Spread.Z);
                p.Position = origin;
                p.Velocity = Vector3.TransformNormal(BaseVelocity + jitter, dir);
                p.Age = 0f;
                p.Life = Lifetime * (0.75f + 0.25f * (Noise() + 1f));
                p.Size = StartSize;
                alive++;
            }
            if (emitDebt > 1f) emitDebt = 1f;
        }
        AliveCount = alive;
    }

    /// <summary>Colour and size of a particle at its age, for the renderer.</summary>
    public void Sample(in Particle p, out Color color, out float size)
    {
        var t = p.Life > 0f ? p.Age / p.Life : 1f;
        color = Color.Lerp(StartColor, EndColor, t);
        size = StartSize + (EndSize - StartSize) * t;
    }

    protected internal override Component CloneForInstantiate()
    {
        var c = (ParticleEffect)base.CloneForInstantiate();
        c.particles = new Particle[MaxParticles];
        return c;
    }

    // A tiny local noise keeps the look varied without touching the seeded game random.
    private float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xffff) / 32767.5f - 1f;
    }
}
