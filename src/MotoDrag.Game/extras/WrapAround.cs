using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>
/// Brings a moving decoration back by a whole span once it has gone that far from where it started, so a
/// creeping or running object loops for ever. A walker's speed starts over with it.
/// </summary>
public sealed class WrapAround : Component
{
    /// <summary>Units travelled before the object jumps back.</summary>
    public float Span = 6f;

    private Vector3 start;
    private Runner? runner;
    private float runnerStartSpeed;

    public override void Start()
    {
        start = Transform.LocalPosition;
        runner = GetComponent<Runner>();
        runnerStartSpeed = runner?.speed ?? 0f;
    }

    public override void Update()
    {
        var moved = Transform.LocalPosition - start;
        var distance = moved.Length();
        if (distance < Span) return;
        Transform.LocalPosition = start + moved * ((distance % Span) / distance);
        if (runner != null) runner.speed = runnerStartSpeed;
    }
}
