/*
 * Pins the grading of a shift against the gauge's green zone, together with the angle arithmetic
 * beneath it. Raw rotations are first turned into display angles by RaceMath, then
 * GradeTable.Classify judges the signed gap D = N - G between needle and zone, and the resulting
 * number indexes GradeTable.Levels for text, colour and drive factor. An error in the wrap at
 * 0/360 therefore also surfaces as a wrong grade, so the arithmetic has cases of its own.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.shared;


namespace MotoDrag.Game.Tests.race;

public class GradeTableTests
{
    /// <summary>
    /// Passed in as the grade before this one. It lies outside the real levels 0 to 8, so getting
    /// 99 back proves that Classify kept the earlier grade, as it does when D falls exactly on a
    /// bound.
    /// </summary>
    private const int Prev = 99;

    /// <summary>
    /// Each row gives raw rotations, and the angles negate them. For needle 137.5 and zone 145, N =
    /// 222.5 and G = 215, so D = 7.5: beyond the perfect limit of 7 but under 18, hence grade 2.
    /// </summary>
    [Theory]
    // Racing, green zone at 145 (G = 215): perfect strictly between 138 and 155.
    [InlineData(146f, 145f, true, 1)]
    [InlineData(138.5f, 145f, true, 1)]
    [InlineData(154.5f, 145f, true, 1)]
    [InlineData(138f, 145f, true, Prev)]       // D = 7 exactly
    [InlineData(155f, 145f, true, Prev)]       // D = -10 exactly
    [InlineData(137.5f, 145f, true, 2)]
    [InlineData(127.5f, 145f, true, 2)]
    [InlineData(127f, 145f, true, Prev)]       // D = 18 exactly
    [InlineData(126f, 145f, true, 4)]
    [InlineData(155.5f, 145f, true, 3)]
    [InlineData(164.5f, 145f, true, 3)]
    [InlineData(165f, 145f, true, Prev)]       // D = -20 exactly
    [InlineData(165.5f, 145f, true, 5)]
    // Across the wrap: a needle dropped below zero reads near 0 while the zone reads 215, and is still early.
    [InlineData(10f, 145f, true, 4)]
    [InlineData(-10f, 145f, true, 4)]
    [InlineData(0f, 145f, true, 4)]
    // The zone past the top of the dial (G near 0), the needle either side of zero.
    [InlineData(358f, 362f, true, 1)]
    [InlineData(366f, 362f, true, 1)]
    [InlineData(340f, 362f, true, 4)]
    [InlineData(380f, 362f, true, 3)]
    // Before the launch with gas pressed (zone at 75, G = 285): coaching grades.
    [InlineData(75f, 75f, false, 6)]
    [InlineData(0.3f, 75f, false, 7)]
    [InlineData(100f, 75f, false, 8)]
    [InlineData(185f, 75f, false, 8)]
    [InlineData(0f, 75f, false, 7)]            // far below the zone: more gas, not too late
    [InlineData(-55f, 75f, false, 7)]
    [InlineData(70f, 75f, false, 6)]
    [InlineData(62f, 75f, false, 2)]
    public void Classify_uses_display_angles_and_strict_bounds(float rotationz, float rotationGreen, bool racing, int expected)
    {
        // The wrap decides cases such as needle 366 and zone 362: N = 354, G = 358, D = -4, which
        // is still perfect.
        var n = RaceMath.NeedleDisplay(rotationz);
        var g = RaceMath.DisplayAngle(-rotationGreen);
        Assert.Equal(expected, GradeTable.Classify(n, g, Prev, racing, gasActivated: true));
    }

    [Fact]
    public void Before_the_first_gas_press_the_zone_grades_plainly()
    {
        var g = RaceMath.DisplayAngle(-75f);
        // Same zone as the coaching rows (G = 285), yet without gas the plain grades return.
        // Needle 10 gives D = 65, grade 4 instead of 7, and needle 100 gives D = -25, grade 5
        // instead of 8.
        Assert.Equal(1, GradeTable.Classify(RaceMath.NeedleDisplay(75f), g, 0, racing: false, gasActivated: false));
        Assert.Equal(4, GradeTable.Classify(RaceMath.NeedleDisplay(10f), g, 0, racing: false, gasActivated: false));
        Assert.Equal(5, GradeTable.Classify(RaceMath.NeedleDisplay(100f), g, 0, racing: false, gasActivated: false));
    }

    // D = N - G on display angles, unwrapped into (-180, 180]: positive before the zone, negative past it.
    [Theory]
    [InlineData(10f, 215f, 155f)]
    [InlineData(350f, 5f, -15f)]
    [InlineData(5f, 350f, 15f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, 181f, 179f)]
    [InlineData(181f, 0f, -179f)]
    [InlineData(138f, 145f, -7f)]
    [InlineData(145f, 138f, 7f)]
    [InlineData(0f, 0f, 0f)]
    public void The_needle_against_the_zone_is_the_signed_difference_across_the_wrap(float n, float g, float d) =>
        Assert.Equal(d, RaceMath.AngleDifference(n, g), 4);

    /// <summary>
    /// A negative r marks a grade without a text colour, and a null factor one that carries no
    /// drive force of its own.
    /// </summary>
    [Theory]
    [InlineData(0, "WRONG!", -1, -1, -1, null)]
    [InlineData(1, null, 251, 255, 255, 1f)]
    [InlineData(2, "Early..", 255, 220, 0, 0.95f)]
    [InlineData(3, "Late!", 255, 220, 0, 0.95f)]
    [InlineData(4, "Too Early..!", 251, 23, 23, 0.82f)]
    [InlineData(5, "Nop.. Too Late!", 251, 23, 23, 0.82f)]
    [InlineData(6, "Perfect!", 109, 255, 0, null)]
    [InlineData(7, "More Gas..", 255, 220, 0, null)]
    [InlineData(8, "Too Much Gas..!", 251, 23, 23, null)]
    public void Grade_texts_colours_and_drive_factors(int level, string? text, int r, int g, int b, float? factor)
    {
        // The array position has to equal the grade number, because callers index Levels with it
        // directly.
        var grade = GradeTable.Levels[level];
        Assert.Equal(level, grade.Level);
        Assert.Equal(text, grade.Text is { } key ? Texts.Get(GameLanguage.English, key) : null);
        Assert.Equal(factor, grade.DriveFactor);
        if (r < 0) Assert.Null(grade.TextColor);
        else Assert.Equal(Platform.Rendering.Color.FromBytes(r, g, b), grade.TextColor);
    }

    /// <summary>
    /// For -430 the negated angle is 430, and taking off one turn leaves 70.
    /// </summary>
    [Theory]
    [InlineData(-73f, 73f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 260f)]
    [InlineData(185f, 175f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(-430f, 70f)]
    public void Needle_display_angle_is_the_negative_angle_in_0_to_360(float rotationz, float expected)
    {
        Assert.Equal(expected, RaceMath.NeedleDisplay(rotationz), 3);
    }

    [Theory]
    [InlineData(1e-6f)]
    [InlineData(-1e-6f)]
    [InlineData(359.99999f)]
    public void Display_angle_never_reaches_360(float angle)
    {
        var a = RaceMath.DisplayAngle(angle);
        Assert.InRange(a, 0f, 359.99999f);
    }
}
