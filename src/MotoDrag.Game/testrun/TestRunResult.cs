using System.Globalization;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.testrun;

/// <summary>A finished test run as the record book keeps it: elapsed time (s), trap speed (mph) and the strip.</summary>
public sealed record TestRunResult(float ElapsedTime, float TrapSpeed, string Strip)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public string ToText() => string.Create(Invariant, $"{ElapsedTime:R};{TrapSpeed:R};{Strip}");

    /// <summary>Null for a missing or damaged text.</summary>
    public static TestRunResult? Parse(string? text)
    {
        if (text == null) return null;
        var parts = text.Split(';');
        if (parts.Length != 3
            || !float.TryParse(parts[0], NumberStyles.Float, Invariant, out var et)
            || !float.TryParse(parts[1], NumberStyles.Float, Invariant, out var trap)
            || !float.IsFinite(et) || !float.IsFinite(trap) || et <= 0f || trap < 0f) return null;
        return new TestRunResult(et, trap, parts[2]);
    }

    /// <summary>"−0.082 s, +3.1 mph since the last run": a faster run is a negative time, a true minus sign.</summary>
    public static string Change(TestRunResult now, TestRunResult? last, GameLanguage language = GameLanguage.English)
    {
        if (last == null) return Texts.Get(language, TextKey.TestRunFirst);
        var seconds = MathF.Round(now.ElapsedTime - last.ElapsedTime, 3);
        var mph = MathF.Round(now.TrapSpeed - last.TrapSpeed, 1);
        return Texts.Format(language, TextKey.TestRunChange, Signed(seconds, "F3"), Signed(mph, "F1"));
    }

    private static string Signed(float value, string format) =>
        (value < 0f ? "\u2212" : "+") + MathF.Abs(value).ToString(format, Invariant);
}
