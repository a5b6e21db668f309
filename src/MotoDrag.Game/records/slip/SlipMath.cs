namespace MotoDrag.Game.records.slip;

/// <summary>The marks a time slip reads and the arithmetic of reading them between two physics steps.</summary>
public static class SlipMath
{
    /// <summary>Feet from the start: 60 ft, 330 ft, the eighth mile, 1000 ft and the line (a quarter mile).</summary>
    public static readonly float[] MarkFeet = { 60f, 330f, 660f, 1000f, 1320f };
    public static readonly string[] MarkLabels = { "60'", "330'", "1/8", "1000'", "1/4" };
    public const int FinishMark = 4;
    public const float QuarterMileFeet = 1320f;
    /// <summary>Feet per second to miles per hour.</summary>
    public const float FeetPerSecondToMph = 3600f / 5280f;

    /// <summary>
    /// When the front passed <paramref name="target"/>, given where it was at two moments: the time is interpolated
    /// within the step; null when the step did not cross it.
    /// </summary>
    public static float? Crossing(float d0, float t0, float d1, float t1, float target)
    {
        if (!(d0 < target && d1 >= target) || d1 <= d0) return null;
        return t0 + (target - d0) / (d1 - d0) * (t1 - t0);
    }

    /// <summary>Speed over the step in miles per hour, for a run whose line is <paramref name="feetPerUnit"/> feet a unit.</summary>
    public static float Mph(float d0, float t0, float d1, float t1, float feetPerUnit) =>
        t1 > t0 ? (d1 - d0) / (t1 - t0) * feetPerUnit * FeetPerSecondToMph : 0f;

    /// <summary>
    /// The speed over the step as the speedometer shows it: the race's display formula of the bike's speed in
    /// units a second, for a run whose line is <paramref name="feetPerUnit"/> feet a unit.
    /// </summary>
    public static float DisplayMph(float d0, float t0, float d1, float t1, float feetPerUnit) =>
        t1 > t0 && feetPerUnit > 0f ? race.RaceMath.DragSpeedReadout((d1 - d0) / (t1 - t0) / feetPerUnit) : 0f;

    /// <summary>Where along the run a point is, from the start: linear between two samples.</summary>
    public static float Lerp(float a, float b, float u) => a + (b - a) * u;
}
