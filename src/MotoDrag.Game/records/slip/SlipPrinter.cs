using System.Globalization;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.records.slip;

/// <summary>One printed line of the slip: what it measures and the two bikes' figures.</summary>
public readonly record struct SlipLine(string Label, string Player, string Rival);

/// <summary>Turns a time slip into the lines of the printed strip. Called when the slip is shown or changes, never per frame.</summary>
public static class SlipPrinter
{
    public const string Missing = "-";
    public const string DidNotFinish = "DNF";
    /// <summary>Five shifts at most: the race takes none from sixth gear.</summary>
    public const int ShiftLines = 5;
    /// <summary>Marks, two speeds, the launch and the shifts.</summary>
    public const int LineCount = 5 + 2 + 1 + ShiftLines;

    /// <summary>How the slip names a shift grade, by grade level.</summary>
    private static readonly TextKey[] GradeNames =
    {
        TextKey.SlipGradeWrong, TextKey.SlipGradePerfect, TextKey.SlipGradeEarly, TextKey.SlipGradeLate, TextKey.SlipGradeTooEarly,
        TextKey.SlipGradeTooLate, TextKey.SlipGradePerfect, TextKey.SlipGradeMoreGas, TextKey.SlipGradeTooMuch,
    };

    public static string GradeName(int grade, GameLanguage language = GameLanguage.English) =>
        grade >= 0 && grade < GradeNames.Length ? Texts.Get(language, GradeNames[grade]) : Missing;

    /// <summary>A launch is perfect by the race's own rule; otherwise good from half its green time.</summary>
    public static string LaunchGrade(bool perfect, float greenSeconds, GameLanguage language = GameLanguage.English) =>
        Texts.Get(language, perfect ? TextKey.SlipGradePerfect : greenSeconds >= RaceMath.PerfectStartSeconds * 0.5f ? TextKey.SlipLaunchGood : TextKey.SlipLaunchSlow);

    public static void Fill(TimeSlip slip, SlipLine[] lines, GameLanguage language = GameLanguage.English)
    {
        var i = 0;
        for (var m = 0; m < SlipMath.MarkFeet.Length; m++)
        {
            lines[i++] = new SlipLine(m == SlipMath.FinishMark ? "1/4 ET" : SlipMath.MarkLabels[m], Time(slip.Player, m), Time(slip.Rival, m));
            if (m == 2 || m == SlipMath.FinishMark) lines[i++] = new SlipLine("MPH", Speed(slip.Player, m), Speed(slip.Rival, m));
        }
        lines[i++] = new SlipLine(Texts.Get(language, TextKey.SlipLaunch), $"{LaunchGrade(slip.PerfectStart, slip.LaunchGreenSeconds, language)} {Fixed(slip.LaunchGreenSeconds, 2)}s", Missing);
        for (var s = 0; s < ShiftLines; s++)
        {
            var label = Texts.Format(language, TextKey.SlipShift, s + 1, s + 2);
            if (s >= slip.ShiftCount) { lines[i++] = new SlipLine(label, Missing, Missing); continue; }
            var shift = slip.Shifts[s];
            var offset = shift.Offset;
            lines[i++] = new SlipLine(label, $"{GradeName(shift.Grade, language)} {(offset >= 0 ? "+" : "")}{Fixed(offset, 0)}\u00b0", Missing);
        }
    }

    /// <summary>The line under the columns: who won and by how much, in seconds and feet.</summary>
    public static string Margin(TimeSlip slip, GameLanguage language = GameLanguage.English)
    {
        if (slip.Result == 0) return Texts.Get(language, TextKey.SlipNotDecided);
        var verb = Texts.Get(language, slip.Result == 1 ? TextKey.SlipWonBy : TextKey.SlipLostBy);
        var feet = Fixed(slip.MarginFeet, 1) + " ft";
        return slip.MarginSeconds > 0f ? $"{verb} {Fixed(slip.MarginSeconds, 3)} s / {feet}" : $"{verb} {feet}";
    }

    private static string Time(SlipColumn c, int mark) =>
        mark < c.Reached ? Fixed(c.Times[mark], 3) : c.Crashed && mark == SlipMath.FinishMark ? DidNotFinish
        : mark == SlipMath.FinishMark && c.Estimate > 0f ? shared.RaceText.About + Fixed(c.Estimate, 1) : Missing;

    private static string Speed(SlipColumn c, int mark) => mark < c.Reached ? Fixed(c.Speeds[mark], 2) : Missing;

    public static string Fixed(float value, int decimals) => value.ToString("F" + decimals, CultureInfo.InvariantCulture);
}
