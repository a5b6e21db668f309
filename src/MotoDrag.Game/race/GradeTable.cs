using MotoDrag.Platform.Rendering;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race;

/// <summary>Where the needle is against the green zone, by D = N - G (display angles, unwrapped).</summary>
public enum NeedleZone
{
    /// <summary>-10 &lt; D &lt; 7.</summary>
    Green,
    /// <summary>7 &lt; D &lt; 18 or -20 &lt; D &lt; -10.</summary>
    NearMiss,
    /// <summary>Anything else, the exact bounds included.</summary>
    Outside,
}

/// <summary>One shift grade: what is announced and how hard it drives.</summary>
public sealed record GradeInfo(int Level, TextKey? Text, Color? TextColor, float? DriveFactor);

/// <summary>The shift grades 0 to 8 and the strict bounds that pick them.</summary>
public static class GradeTable
{
    public const int NotGraded = 0, InZone = 1, Early = 2, Late = 3, TooEarly = 4, TooLate = 5;
    public const int CoachPerfect = 6, CoachMoreGas = 7, CoachTooMuchGas = 8;

    private static readonly Color Yellow = Color.FromBytes(255, 220, 0);
    private static readonly Color Red = Color.FromBytes(251, 23, 23);

    /// <summary>Indexed by level. A null text leaves the previous one; a null colour leaves it too.</summary>
    public static readonly GradeInfo[] Levels =
    {
        new(NotGraded, TextKey.GradeWrong, null, null),
        new(InZone, null, Color.FromBytes(251, 255, 255), 1f),
        new(Early, TextKey.GradeEarly, Yellow, 0.95f),
        new(Late, TextKey.GradeLate, Yellow, 0.95f),
        new(TooEarly, TextKey.GradeTooEarly, Red, 0.82f),
        new(TooLate, TextKey.GradeTooLate, Red, 0.82f),
        new(CoachPerfect, TextKey.GradePerfect, Color.FromBytes(109, 255, 0), null),
        new(CoachMoreGas, TextKey.GradeMoreGas, Yellow, null),
        new(CoachTooMuchGas, TextKey.GradeTooMuchGas, Red, null),
    };

    /// <summary>Colours of the rev read-out by zone.</summary>
    public static readonly Color ReadoutGreen = Color.FromBytes(60, 255, 0);
    public static readonly Color ReadoutNearMiss = Color.FromBytes(251, 23, 23);
    public static readonly Color ReadoutOutside = Color.FromBytes(251, 255, 255);

    public static NeedleZone Zone(float d)
    {
        if (d > -10f && d < 7f) return NeedleZone.Green;
        if ((d > 7f && d < 18f) || (d > -20f && d < -10f)) return NeedleZone.NearMiss;
        return NeedleZone.Outside;
    }

    /// <summary>
    /// The grade for needle N against zone G. Before the race proper, with the gas pressed once, the green
    /// zone and the far misses become the coaching grades 6 to 8. On an exact bound the grade stays as it was.
    /// </summary>
    public static int Classify(float n, float g, int previous, bool racing, bool gasActivated)
    {
        var d = RaceMath.AngleDifference(n, g);
        var coaching = !racing && gasActivated;
        if (d > -10f && d < 7f) return coaching ? CoachPerfect : InZone;
        if (d > 7f && d < 18f) return Early;
        if (d > -20f && d < -10f) return Late;
        if (d > 18f) return coaching ? CoachMoreGas : TooEarly;
        if (d < -20f) return coaching && RaceMath.UpperDial(n) ? CoachTooMuchGas : TooLate;
        return previous;
    }

    /// <summary>Coaching grades are announced every physics step while they hold.</summary>
    public static bool IsCoaching(int level) => level >= CoachPerfect;

    /// <summary>D exactly on a bound: no range holds, so the grade is neither set nor announced.</summary>
    public static bool OnBound(float d) => d is 7f or -10f or 18f or -20f;
}
