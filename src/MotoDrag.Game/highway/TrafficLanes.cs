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

    /// <summary>The thinning key never stretches the period past 3.5 times its base.</summary>
    public const int MaxCreationPercent = 350;

    /// <summary>How far ahead of the reference point a group appears, and at what height.</summary>
    public const float SpawnAhead = 20f, SpawnY = 0.9f;
    /// <summary>Random sideways offset of each car within its lane.</summary>
    public const float LaneJitter = 0.3f;
}
