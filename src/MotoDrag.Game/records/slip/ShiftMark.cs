using MotoDrag.Game.race;

namespace MotoDrag.Game.records.slip;

/// <summary>
/// One gear change as the slip prints it: from which gear, when, where the needle stood against the green zone and
/// how it was graded. Needle and Green are the display angles the grade compares; Angle is the needle's dial angle.
/// </summary>
public readonly record struct ShiftMark(int FromGear, float Time, float Needle, float Green, int Grade, float Angle = 0f)
{
    /// <summary>Degrees past the middle of the green zone: positive early, negative late (the grade's own D).</summary>
    public float Offset => RaceMath.AngleDifference(Needle, Green);
}
