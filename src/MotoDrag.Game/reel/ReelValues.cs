namespace MotoDrag.Game.reel;

/// <summary>The reel machine's reward values: a base that grows with the career map, times one factor per slot.</summary>
public static class ReelValues
{
    public static readonly float[] Factors = { 0.8f, 0.45f, 0.2f, 0.2f, 0.15f, 0.15f, 0.1f };

    /// <summary>x = 50 × map + 550: 600 on the first map, 650 on the second.</summary>
    public static float Base(int actualMapa) => 50f * actualMapa + 550f;

    /// <summary>The value of slot <paramref name="slot"/>, in floats and truncated toward zero; slots past the table keep <paramref name="unchanged"/>.</summary>
    public static int Value(int slot, int actualMapa, int unchanged)
    {
        if (slot < 0 || slot >= Factors.Length) return unchanged;
        var v = Base(actualMapa) * Factors[slot];
        // A map number no career reaches must not wrap the value round.
        return v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
    }
}
