using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>A gentle rise and fall with a little roll, so flying machines do not look glued to the air.</summary>
public sealed class HoverBob : Component
{
    public float Height = 0.25f;
    public float Period = 2.4f;
    public float RollDegrees = 3f;
    private Vector3 rest;
    private Vector3 restEuler;

    public override void Start()
    {
        rest = Transform.LocalPosition;
        restEuler = Transform.LocalEulerAngles;
    }

    public override void Update()
    {
        var phase = Engine.Time.TimeSinceStart / Period * MathF.Tau;
        Transform.LocalPosition = rest + new Vector3(0, MathF.Sin(phase) * Height, 0);
        Transform.LocalEulerAngles = restEuler + new Vector3(MathF.Sin(phase * 0.5f) * RollDegrees, 0, 0);
    }
}
