using System.Numerics;

namespace MotoDrag.Game.race.cameras;

/// <summary>How a shot looks from one point at another: its holder turns about y, the camera pitches about x.</summary>
public static class ShotAngles
{
    /// <summary>Degrees that make a camera's +z look along <paramref name="d"/>.</summary>
    public static (float Yaw, float Pitch) Along(Vector3 d) =>
        (MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI);
}
