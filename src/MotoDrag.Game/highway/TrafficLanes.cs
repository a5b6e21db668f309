namespace MotoDrag.Game.highway;

/// <summary>The highway's lane positions (z) and the nine three-car patterns the generator rolls from.</summary>
public static class TrafficLanes
{
    public const float fixedPos0 = -9.68f, fixedPos1 = -10.24f, fixedPos1v2 = -10.54f, fixedPos2 = -10.84f, fixedPos3 = -11.31f, fixedPos4 = -11.89f;

    /// <summary>Lanes of the three cars of pattern r (0 to 8).</summary>
    public static readonly (float X1, float X2, float X3)[] Patterns =
    {
        (fixedPos0, fixedPos1, fixedPos2),
        (fixedPos0, fixedPos2, fixedPos3),
        (fixedPos0, fixedPos1v2, fixedPos4),
        (fixedPos1, fixedPos2, fixedPos3),
        (fixedPos1v2, fixedPos3, fixedPos4),
        (fixedPos2, fixedPos3, fixedPos4),
        (fixedPos0, fixedPos1, fixedPos3),
        (fixedPos0, fixedPos1v2, fixedPos4),
        (fixedPos0, fixedPos2, fixedPos4),
    };

    /// <summary>Base spawn period in seconds from the performance factor: about 1.54 s for the first bike.</summary>
    public static float CreationTimer(float factor) => -0.791f * factor + 2.33f;

    /// <summary>Ready copies of each car template at the usual traffic (the thinning key at 100 % or more).</summary>
    public const int PooledCopies = 16;
    /// <summary>The densest traffic the pool is sized for ahead of time: a tenth of the usual period.</summary>
    public const int DensestCreationPercent = 10;

    /// <summary>
    /// Copies of each template to make at scene start for the thinning key <paramref name="percent"/>: as many
    /// more as the traffic is denser, since a car stays on the road as long at any density.
    /// </summary>
    public static int PoolCopies(int percent) =>
        PooledCopies * 100 / Math.Clamp(percent, DensestCreationPercent, 100);

    /// <summary>The thinning key never stretches the period past 3.5 times its base.</summary>
    public const int MaxCreationPercent = 350;

    /// <summary>How far ahead of the reference point a group appears, and at what height.</summary>
    public const float SpawnAhead = 20f, SpawnY = 0.9f;
    /// <summary>Random sideways offset of each car within its lane.</summary>
    public const float LaneJitter = 0.3f;
}
