using System.Globalization;

namespace MotoDrag.Game.shared;

/// <summary>
/// Number texts in the invariant culture for panels and logs, whole numbers from a cache. Read-outs rewritten every
/// physics step write their digits into the text itself instead (UIText.SetNumber, SetFixed).
/// </summary>
public static class RaceText
{
    /// <summary>Marks a time estimated for a bike that has not crossed the line yet.</summary>
    public const string About = "\u2248 ";

    private const int CacheMin = -2000;
    private const int CacheMax = 40000;
    // In blocks made when one of their numbers first shows: a counter rolling up reuses its strings, and a race
    // that shows a handful of numbers does not pay for the whole range (a third of a megabyte of references).
    private const int Block = 256;
    private static readonly string?[]?[] wholeCache = new string?[]?[(CacheMax - CacheMin + Block - 1) / Block];

    /// <summary>The value rounded to a whole number ("{0:0}").</summary>
    public static string Whole(float value) => Whole(Rounded(value));

    /// <summary>The whole number a read-out shows for the value (halves away from zero).</summary>
    public static int Rounded(float value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);

    public static string Whole(int n)
    {
        if (n < CacheMin || n >= CacheMax) return n.ToString(CultureInfo.InvariantCulture);
        var i = n - CacheMin;
        var block = wholeCache[i / Block] ??= new string?[Block];
        return block[i % Block] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A float as the log and the texts show it: whole values without decimals, others shortest round-trip.</summary>
    public static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Fixed(float value, int decimals) =>
        value.ToString(decimals switch { 2 => "F2", 3 => "F3", _ => "F" + decimals }, CultureInfo.InvariantCulture);

    /// <summary>Digits in groups of three with a space between: 1200 as "1 200", as the game writes amounts.</summary>
    public static string Grouped(long amount)
    {
        var digits = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sb = new System.Text.StringBuilder(digits.Length + digits.Length / 3);
        var first = digits[0] == '-' ? 1 : 0;
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > first && (digits.Length - i) % 3 == 0) sb.Append(' ');
            sb.Append(digits[i]);
        }
        return sb.ToString();
    }
}
