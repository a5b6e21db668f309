using System.Globalization;
using MotoDrag.Game.state;

namespace MotoDrag.Game.race;

/// <summary>
/// Number texts in the invariant culture. Whole numbers shown every physics step come from a cache,
/// so the read-outs make no garbage once each value has been seen.
/// </summary>
public static class RaceText
{
    private const int CacheMin = -2000;
    private const int CacheMax = 40000;
    private static readonly string?[] wholeCache = new string?[CacheMax - CacheMin];

    /// <summary>The value rounded to a whole number ("{0:0}").</summary>
    public static string Whole(float value) => Whole((int)Math.Round(value, MidpointRounding.AwayFromZero));

    public static string Whole(int n)
    {
        if (n < CacheMin || n >= CacheMax) return n.ToString(CultureInfo.InvariantCulture);
        return wholeCache[n - CacheMin] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A float as the log and the texts show it: whole values without decimals, others shortest round-trip.</summary>
    public static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);

    private const int StopwatchCacheLimit = 20000;
    private static readonly Dictionary<float, string> stopwatchCache = new();

    /// <summary>
    /// The stopwatch with three decimals. Every race adds the same step lengths in the same order, so the
    /// values repeat from race to race and a cache keeps the read-out free of garbage after the first one.
    /// </summary>
    public static string Stopwatch(float seconds)
    {
        if (stopwatchCache.TryGetValue(seconds, out var s)) return s;
        s = Fixed(seconds, 3);
        if (stopwatchCache.Count < StopwatchCacheLimit) stopwatchCache[seconds] = s;
        return s;
    }

    /// <summary>Formats the stopwatch values of a race at normal speed ahead of time (once per process).</summary>
    public static void PrepareStopwatch(float step, float seconds)
    {
        if (stopwatchPrepared || step <= 0f) return;
        stopwatchPrepared = true;
        var t = 0f;
        for (var i = 0; i * step <= seconds; i++)
        {
            Stopwatch(t);
            t += step;
        }
    }

    [ProcessCache] private static bool stopwatchPrepared;

    private const int HundredthsCacheSize = 100 * 1000;
    private static readonly string?[] milesCache = new string?[HundredthsCacheSize];
    private static readonly string?[] secondsLeftCache = new string?[HundredthsCacheSize];

    /// <summary>The highway distance: two decimals and "mi" ("1.25mi"), from a cache.</summary>
    public static string Miles(float miles) => Hundredths(milesCache, miles, "mi");

    /// <summary>The highway's remaining time: two decimals and " s" ("80.66 s"), from a cache.</summary>
    public static string SecondsLeft(float seconds) => Hundredths(secondsLeftCache, seconds, " s");

    /// <summary>Formats the highway read-outs of a race ahead of time (once per process), so the race itself makes no garbage.</summary>
    public static void PrepareHighway(float seconds)
    {
        if (highwayPrepared) return;
        highwayPrepared = true;
        for (var k = 0; k <= 300; k++) Miles(k / 100f);
        for (var k = 0; k <= (int)(seconds * 100f) + 1 && k < HundredthsCacheSize; k++) SecondsLeft(k / 100f);
    }

    [ProcessCache] private static bool highwayPrepared;

    private static string Hundredths(string?[] cache, float value, string suffix)
    {
        // F2 rounds the float's exact value half away from zero; in double the hundredths come out the same.
        var key = Math.Round((double)value * 100.0, MidpointRounding.AwayFromZero);
        if (value < 0f || key >= HundredthsCacheSize) return Fixed(value, 2) + suffix;
        var k = (int)key;
        return cache[k] ??= (k / 100).ToString(CultureInfo.InvariantCulture) + "." + (k % 100).ToString("00", CultureInfo.InvariantCulture) + suffix;
    }

    public static string Fixed(float value, int decimals) =>
        value.ToString(decimals switch { 2 => "F2", 3 => "F3", _ => "F" + decimals }, CultureInfo.InvariantCulture);
}
