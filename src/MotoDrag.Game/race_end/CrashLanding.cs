using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The crash scenery's weight: the engine has no gravity, so once the bike's body flies off on its own body this
/// pulls it back to the road, rolls it over in the air, and lets it slide to rest lying on its side, where the crash
/// camera and the panel after it keep it in view. It never touches the body before the crash gives it one.
/// </summary>
public sealed class CrashLanding : Component
{
    /// <summary>Strip units per second squared (about 9.8 m/s² at 2.4 m a unit), times the bike's own scale.</summary>
    public const float Gravity = 4f;
    /// <summary>Degrees a second it rolls while in the air, and at most while settling on its side.</summary>
    private const float RollRate = 300f;
    /// <summary>Lying on its side, the top toward -z, where it flies.</summary>
    public const float LyingRoll = -80f;
    /// <summary>Sliding on the road: the share of its speed it loses each second.</summary>
    private const float Friction = 2.5f;

    /// <summary>The bike's root: the road is at its height, its scale is the bike's.</summary>
    public GameObject? Bike;

    private Rigidbody? body;
    private float roll;
    public bool Landed { get; private set; }

    public override void FixedUpdate()
    {
        if (Bike == null) return;
        body ??= GameObject.GetComponent<Rigidbody>();
        if (body == null) return;
        var dt = Engine.Time.FixedDeltaTime;
        var ground = Bike.Transform.Position.Y;
        var p = Transform.Position;
        var v = body.Velocity;
        if (!Landed)
        {
            v.Y -= Gravity * Bike.Transform.LocalScale.Y * dt;
            roll -= RollRate * dt;
            if (p.Y + v.Y * dt <= ground && v.Y < 0f)
            {
                Landed = true;
                // The nearest lying pose from here, so it does not spin back.
                roll = LyingRoll + 360f * MathF.Round((roll - LyingRoll) / 360f);
            }
        }
        if (Landed)
        {
            v.Y = 0f;
            if (p.Y != ground) Transform.Position = p with { Y = ground };
            var keep = MathF.Max(0f, 1f - Friction * dt);
            v.X *= keep;
            v.Z *= keep;
        }
        body.Velocity = v;
    }

    // After the physics: the crash's own tumble sets the body's turn about z while a crash object touches it.
    public override void Update()
    {
        if (body == null) return;
        var e = Transform.LocalEulerAngles;
        if (e.X != roll) Transform.LocalEulerAngles = e with { X = roll };
    }
}
