using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

/// <summary>
/// Moves a camera's holder along the line to the shot's target as the camera's field of view changes, so the
/// subject keeps the size it has at the resting field of view while the background widens around it.
/// </summary>
public sealed class ShotDolly : Component
{
    public Camera? Camera;
    /// <summary>Where the camera sits and what it looks at, in the holder's parent frame, at the resting field of view.</summary>
    public Vector3 From, Target;
    public float RestingFieldOfView = 60f;

    public override void Update() => Place();

    /// <summary>Sets the holder for the camera's current field of view.</summary>
    public void Place()
    {
        if (Camera == null) return;
        Transform.LocalPosition = (Target - From) * (1f - DistanceFactor(RestingFieldOfView, Camera.FieldOfView));
    }

    /// <summary>How much nearer (below 1) or farther a camera must stand to keep a subject's size when its field of view goes from <paramref name="resting"/> to <paramref name="now"/>.</summary>
    public static float DistanceFactor(float resting, float now)
    {
        var half = Math.Clamp(now, 1f, 179f) * (MathF.PI / 360f);
        return MathF.Tan(Math.Clamp(resting, 1f, 179f) * (MathF.PI / 360f)) / MathF.Tan(half);
    }
}
