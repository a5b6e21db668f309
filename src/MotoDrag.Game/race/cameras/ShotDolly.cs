using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race.cameras;

/// <summary>
/// Moves a camera's holder along the line to the shot's target as the camera's field of view changes, so the
/// subject keeps the size it has at the resting field of view while the background widens around it. A window
/// narrower than 16:9 shows less to the sides: there the camera comes in only as far as keeps the subject's
/// width in the picture, and never stands farther back than the shot itself.
/// </summary>
public sealed class ShotDolly : Component
{
    public Camera? Camera;
    /// <summary>Where the camera sits and what it looks at, in the holder's parent frame, at the resting field of view.</summary>
    public Vector3 From, Target;
    public float RestingFieldOfView = 60f;

    private const float WideAspect = 16f / 9f;

    public override void Update() => Place();

    /// <summary>Sets the holder for the camera's current field of view.</summary>
    public void Place()
    {
        if (Camera == null) return;
        var k = DistanceFactor(RestingFieldOfView, Camera.FieldOfView);
        var aspect = Engine.Input.WindowAspect;
        if (aspect < WideAspect) k = MathF.Min(1f, k * WideAspect / MathF.Max(0.1f, aspect));
        Transform.LocalPosition = (Target - From) * (1f - k);
    }

    /// <summary>How much nearer (below 1) or farther a camera must stand to keep a subject's size when its field of view goes from <paramref name="resting"/> to <paramref name="now"/>.</summary>
    public static float DistanceFactor(float resting, float now)
    {
        var half = Math.Clamp(now, 1f, 179f) * (MathF.PI / 360f);
        return MathF.Tan(Math.Clamp(resting, 1f, 179f) * (MathF.PI / 360f)) / MathF.Tan(half);
    }
}
