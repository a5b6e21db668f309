/*
 * Holds one race and its text form, a row of seven fields parted by '|'. ToRow and Parse must
 * agree on field order, count and formats, and Parse returns null at the first field that does not
 * fit.
 */
using System.Globalization;

namespace MotoDrag.Game.records.history;

/// <summary>One finished drag race as the history keeps it. Result: 1 won, 2 lost, 0 not decided (left or crashed).</summary>
public sealed record RunRecord(DateTime Date, string Strip, string Bike, int Result, float ElapsedTime, float TrapSpeed)
{
    private const string Version = "1";
    private const char Separator = '|';

    public bool Finished => ElapsedTime > 0f;

    /// <summary>
    /// "R" lets the floats read back exactly, while the date keeps only minutes. Strip and Bike
    /// must hold no '|', or the field count changes and Parse rejects the row.
    /// </summary>
    public string ToRow() => string.Join(Separator, Version, Date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
        Strip, Bike, Result.ToString(CultureInfo.InvariantCulture), ElapsedTime.ToString("R", CultureInfo.InvariantCulture),
        TrapSpeed.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Null for a row this game did not write or that was damaged.</summary>
    public static RunRecord? Parse(string row)
    {
        var f = row.Split(Separator);
        if (f.Length != 7 || f[0] != Version) return null;
        if (!DateTime.TryParseExact(f[1], "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return null;
        if (f[2].Length == 0 || f[3].Length == 0) return null;
        if (!int.TryParse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var result) || result is < 0 or > 2) return null;
        // TryParse accepts NaN and infinity, so they are ruled out here. Zero passes, as it marks
        // an unfinished race.
        if (!float.TryParse(f[5], NumberStyles.Float, CultureInfo.InvariantCulture, out var et) || !float.IsFinite(et) || et < 0f) return null;
        if (!float.TryParse(f[6], NumberStyles.Float, CultureInfo.InvariantCulture, out var trap) || !float.IsFinite(trap) || trap < 0f) return null;
        return new RunRecord(date, f[2], f[3], result, et, trap);
    }
}
