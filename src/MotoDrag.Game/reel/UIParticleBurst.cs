using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// A burst of flat pieces over the interface (confetti, sparkles), drawn by the image on the same object.
/// The pool is fixed, so a burst makes no garbage; pieces fall on real time, so a burst also plays in a slowed scene.
/// </summary>
public sealed class UIParticleBurst : Component
{
    private struct Piece
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin;
        public int Color;
    }

    public ConfettiTexture? texture;
    public int Count = 90;
    /// <summary>Reference pixels per second of the launch and of the fall.</summary>
    public float Speed = 620f;
    public float Gravity = 900f;
    public float Lifetime = 2.2f;
    public float PieceSize = 12f;
    /// <summary>Where the pieces start, as a fraction of the image's rectangle.</summary>
    public Vector2 Origin = new(0.5f, 0.35f);
    /// <summary>Pieces start spread along a line this wide and drift down (a shower) instead of flying out of one point.</summary>
    public float ShowerWidth;

    private Piece[] pieces = Array.Empty<Piece>();
    private uint seed = 0x9E3779B9u;

    public bool IsPlaying { get; private set; }
    public int PlayCount { get; private set; }

    public override void Awake()
    {
        pieces = new Piece[Count];
        var image = GetComponent<UIImage>();
        if (image != null) image.Painter = Paint;
    }

    public void Play()
    {
        if (pieces.Length != Count) pieces = new Piece[Count];
        PlayCount++;
        IsPlaying = true;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            var angle = -MathF.PI * (0.1f + 0.8f * Next());
            var speed = Speed * (0.35f + 0.65f * Next());
            var shower = ShowerWidth > 0f;
            p.Position = shower ? new Vector2((Next() - 0.5f) * ShowerWidth, -60f * Next()) : Vector2.Zero;
            p.Velocity = shower ? new Vector2((Next() - 0.5f) * 120f, 60f + 160f * Next()) : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Age = -0.25f * Next();
            p.Life = Lifetime * (0.6f + 0.4f * Next());
            p.Size = PieceSize * (0.6f + 0.8f * Next());
            p.Spin = Next() * 6.28f;
            p.Color = (int)(Next() * 1000f);
        }
    }

    public override void Update()
    {
        if (!IsPlaying) return;
        var dt = Engine.Time.UnscaledDeltaTime;
        var alive = false;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            if (p.Age >= p.Life) continue;
            alive = true;
            p.Age += dt;
            if (p.Age < 0f) continue;
            p.Velocity.Y += Gravity * dt;
            p.Velocity.X *= 1f - 0.8f * dt;
            p.Spin += dt * 7f;
            // Offsets in reference pixels from the origin; the painter adds where the image is.
            p.Position += p.Velocity * dt;
        }
        IsPlaying = alive;
    }

    private void Paint(IUIPainter painter, UIRect r)
    {
        if (!IsPlaying || texture == null || texture.Colors.Length == 0) return;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            if (p.Age < 0f || p.Age >= p.Life) continue;
            var fade = 1f - MathF.Max(0f, (p.Age - p.Life * 0.7f) / (p.Life * 0.3f));
            var c = texture.Colors[p.Color % texture.Colors.Length];
            var at = new Vector2(r.X + Origin.X * r.W, r.Y + Origin.Y * r.H) + p.Position;
            // A flat piece turning over: its width swings with the spin.
            var w = p.Size * MathF.Max(0.2f, MathF.Abs(MathF.Cos(p.Spin)));
            painter.Rect(new UIRect(at.X - w * 0.5f, at.Y - p.Size * 0.3f, w, p.Size * 0.6f), c.WithAlpha(c.A * fade));
        }
    }

    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / 16777216f;
    }
}
