namespace MotoDrag.Game.race_end;

/// <summary>Which drag strip and highway track come after a win, from a roll v in [0, 100).</summary>
public static class NextTrack
{
    /// <summary>Maps 1 to 6: strip for v above 66, for 33.3 to 66, for 33.3 or less; then the highway track.</summary>
    private static readonly (int High, int Middle, int Low, int Highway)[] firstMaps =
    {
        (1, 5, 2, 10),
        (4, 3, 2, 10),
        (6, 3, 5, 9),
        (4, 5, 2, 10),
        (1, 6, 3, 11),
        (4, 1, 2, 9),
    };

    /// <summary>Later maps: six bands from the top; a null highway track keeps the one stored.</summary>
    private static readonly (float Above, int Strip, int? Highway)[] laterMaps =
    {
        (83.67f, 1, null),
        (67.34f, 2, 9),
        (51.01f, 3, null),
        (34.68f, 4, 10),
        (18.35f, 5, null),
        (float.NegativeInfinity, 6, 11),
    };

    public static (int DragMap, int? InfinityTrack) For(int map, float v)
    {
        if (map is >= 1 and <= 6)
        {
            var row = firstMaps[map - 1];
            var strip = v > 66f ? row.High : v > 33.3f ? row.Middle : row.Low;
            return (strip, row.Highway);
        }
        foreach (var band in laterMaps)
            if (v > band.Above) return (band.Strip, band.Highway);
        return (6, 11);
    }
}
