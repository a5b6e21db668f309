using System.Globalization;
using MotoDrag.Game.records.slip;

namespace MotoDrag.Game.records.ghost;

/// <summary>
/// The player's best run on a strip, as the ghost replays it: where the bike was along the strip 50 times a
/// second from the launch. Kept in the record book as text; the samples live in an array made once.
/// </summary>
public sealed class GhostRun
{
    private const string Version = "1";
    public readonly float[] X = new float[RunTrace.Capacity];
    public int Count { get; private set; }
    public float ElapsedTime { get; private set; }
    public string Bike { get; private set; } = "moto1";

    public static string ItemName(string strip) => "ghost:" + strip;

    /// <summary>The best run of one bike on a strip.</summary>
    public static string ItemName(string strip, string bike) => ItemName(strip) + ":" + bike;

    public void CopyFrom(RunTrace trace, float elapsedTime, string bike)
    {
        Count = trace.Count;
        Array.Copy(trace.X, X, Count);
        ElapsedTime = elapsedTime;
        Bike = bike;
    }

    /// <summary>Where the ghost is <paramref name="seconds"/> after the launch: between the samples that bracket it, held at the ends.</summary>
    public float XAt(float seconds)
    {
        if (Count == 0) return 0f;
        var at = seconds * RunTrace.SamplesPerSecond;
        if (at <= 0f) return X[0];
        var i = (int)at;
        if (i >= Count - 1) return X[Count - 1];
        return SlipMath.Lerp(X[i], X[i + 1], at - i);
    }

    public string ToText()
    {
        var bytes = new byte[Count * sizeof(float)];
        Buffer.BlockCopy(X, 0, bytes, 0, bytes.Length);
        return string.Join(';', Version, Bike, ElapsedTime.ToString("R", CultureInfo.InvariantCulture), Count.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(bytes));
    }

    /// <summary>Null for text this game did not write or that was damaged.</summary>
    public static GhostRun? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var f = text.Split(';');
        if (f.Length != 5 || f[0] != Version || f[1].Length == 0) return null;
        if (!float.TryParse(f[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var et) || !float.IsFinite(et) || et <= 0f) return null;
        if (!int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 2 || count > RunTrace.Capacity) return null;
        var bytes = new byte[count * sizeof(float)];
        if (!Convert.TryFromBase64String(f[4], bytes, out var written) || written != bytes.Length) return null;
        var run = new GhostRun { Count = count, ElapsedTime = et, Bike = f[1] };
        Buffer.BlockCopy(bytes, 0, run.X, 0, bytes.Length);
        for (var i = 0; i < count; i++)
            if (!float.IsFinite(run.X[i])) return null;
        return run;
    }
}
