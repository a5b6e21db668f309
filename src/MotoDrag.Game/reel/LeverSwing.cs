using MotoDrag.Platform.Core;

namespace MotoDrag.Game.reel;

/// <summary>Swings the machine's lever down and back up each time the controller takes a pull. Presentation only.</summary>
public sealed class LeverSwing : Component
{
    /// <summary>Seconds down and seconds back up, on real time.</summary>
    public const float DownSeconds = 0.22f, UpSeconds = 0.45f;

    private int seenPulls;
    private float t = -1f;

    public override void Update()
    {
        var controller = GameController.ins;
        if (controller == null) return;
        if (controller.Pulls != seenPulls)
        {
            seenPulls = controller.Pulls;
            t = 0f;
        }
        if (t < 0f) return;
        t += Engine.Time.UnscaledDeltaTime;
        float u;
        if (t < DownSeconds) u = t / DownSeconds;
        else if (t < DownSeconds + UpSeconds) u = 1f - (t - DownSeconds) / UpSeconds;
        else { u = 0f; t = -1f; }
        // Seen from the front the arm folds down through its pivot: its height runs from 1 through 0 to −1.
        var s = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(s.X, MathF.Cos(u * MathF.PI * 0.92f), s.Z);
    }
}
