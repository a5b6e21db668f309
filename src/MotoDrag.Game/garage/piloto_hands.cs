using MotoDrag.Game.shared;
using System.Numerics;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>
/// Pins the rider's right hand to a fixed point on the bar. The engine has no hand solver, so the goal is kept
/// here for a rig that reads it; <see cref="OnAnimatorIK"/> is its hook.
/// </summary>
public sealed class piloto_hands : Component
{
    /// <summary>The right-hand goal, in world coordinates.</summary>
    public static readonly Vector3 RightHandGoal = new(1.0708003f, 0.03550319f, 0.1408543f);

    public GameObject? piloto_p1;
    public AnimationPlayer? piloto_p1_animacion;

    public float RightHandGoalWeight { get; private set; }
    public Vector3 RightHandGoalPosition { get; private set; }

    public override void Start()
    {
        piloto_p1 = Find(SharedNames.Rider);
        piloto_p1_animacion = piloto_p1?.GetComponent<AnimationPlayer>();
    }

    /// <summary>Called whenever the rider's limbs are solved.</summary>
    public void OnAnimatorIK()
    {
        RightHandGoalWeight = 1f;
        RightHandGoalPosition = RightHandGoal;
    }

    public override void Update() => OnAnimatorIK();
}
