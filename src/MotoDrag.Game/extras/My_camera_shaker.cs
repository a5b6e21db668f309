using System.Collections;
using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>Shakes its object side to side for a while, then puts it back where it was.</summary>
public sealed class My_camera_shaker : Component
{
    public const string LogLine = "shaking???";

    /// <param name="duration">seconds</param>
    /// <param name="magnitude">largest sideways offset, in units</param>
    public IEnumerator shaker(float duration, float magnitude)
    {
        var p = Transform.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var u = Engine.Random.Range(-1f, 1f);
            Transform.LocalPosition = new Vector3(p.X + u * magnitude, p.Y, p.Z);
            elapsed += Engine.Time.DeltaTime;
            Engine.Log.Write(LogLine);
            yield return null;
        }
        Transform.LocalPosition = p;
    }
}
