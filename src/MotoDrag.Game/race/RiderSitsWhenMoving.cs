using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race;

/// <summary>The rival's rider has no race code of its own: it tucks in as soon as its bike rolls.</summary>
public sealed class RiderSitsWhenMoving : Component
{
    public Rigidbody? Body;
    private AnimationPlayer? rider;
    private bool seated;

    public override void Start() => rider = GetComponent<AnimationPlayer>();

    public override void Update()
    {
        if (seated || Body == null || rider == null || Body.Velocity.LengthSquared() < 0.04f) return;
        seated = true;
        rider.Play(RiderNames.StandToSit);
    }
}
