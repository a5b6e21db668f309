using System.Numerics;
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Physics;

/// <summary>A ray against the shown colliders of a scene, boxes by their world bounds.</summary>
public static class Raycast
{
    /// <summary>
    /// The nearest point within <paramref name="maxDistance"/> where the ray enters a shown collider that
    /// <paramref name="accept"/> takes (all when null). A ray starting inside a box hits at its start.
    /// </summary>
    public static bool Cast(Scene scene, Vector3 origin, Vector3 direction, float maxDistance, Func<Collider, bool>? accept, out Vector3 hit)
    {
        hit = default;
        var length = direction.Length();
        if (length <= 0f || !(maxDistance > 0f)) return false;
        var dir = direction / length;
        var best = float.PositiveInfinity;
        foreach (var c in scene.Colliders)
        {
            if (!c.IsActiveAndEnabled || (accept != null && !accept(c))) continue;
            c.WorldBounds(out var min, out var max);
            if (Enter(origin, dir, min, max, out var t) && t <= maxDistance && t < best) best = t;
        }
        if (float.IsPositiveInfinity(best)) return false;
        hit = origin + dir * best;
        return true;
    }

    /// <summary>Slab test: the distance at which the ray enters the box, or 0 when it starts inside.</summary>
    private static bool Enter(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        t = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < min[axis] || oa > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - oa) / da;
            var t2 = (max[axis] - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        t = near;
        return true;
    }
}
