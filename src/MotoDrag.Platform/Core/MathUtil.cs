/*
 * Steps, blends and wraps floats, keeping no state.
 */
namespace MotoDrag.Platform.Core;

public static class MathUtil
{
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// Floor wraps negatives upward: Repeat(-1, 4) is -1 + 4 = 3.
    /// </summary>
    public static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;
}
