using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>Creeps a track segment along its local x by small steps, at most one a frame.</summary>
public sealed class vibrate_test : Component
{
    public const float StepSeconds = 0.0083f;
    public const float StepUnits = 0.05f;

    public GameObject? track_segment;
    public float tiempo;

    // The segment's body, if it has one, follows its transform: moving the transform is enough.
    public override void Start() => tiempo = StepSeconds;

    public override void Update()
    {
        if (track_segment == null) return;
        tiempo -= Engine.Time.DeltaTime;
        if (tiempo >= 0f) return;
        tiempo = StepSeconds;
        track_segment.Transform.LocalPosition += Vector3.Transform(new Vector3(StepUnits, 0, 0), track_segment.Transform.LocalRotation);
    }
}
