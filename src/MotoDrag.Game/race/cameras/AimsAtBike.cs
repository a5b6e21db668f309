using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race.cameras;

/// <summary>
/// Keeps a shot's camera on the bike: each frame its yaw holder turns and the camera pitches so it looks at the
/// bike, wherever the holder's own moves take it. The finish camera stops past the line while the bike rolls on.
/// </summary>
public sealed class AimsAtBike : Component
{
    public GameObject? Bike;
    public GameObject? Camera;
    /// <summary>Where on the bike to look, above its root, in world units.</summary>
    public float Height = DefaultHeight;
    public const float DefaultHeight = 0.35f;

    public override void Update()
    {
        if (Bike == null || Camera == null || GameObject.Parent is not { } frame) return;
        if (!Matrix4x4.Invert(frame.Transform.WorldMatrix, out var toFrame)) return;
        var target = Vector3.Transform(Bike.Transform.Position + new Vector3(0f, Height, 0f), toFrame);
        var (yaw, pitch) = ShotAngles.Along(target - Transform.LocalPosition);
        Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Camera.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }
}
