namespace MotoDrag.Game.strips;

/// <summary>Where things are on every drag strip, in strip units (about 2.4 m each); the bikes race toward -x.</summary>
public static class StripLayout
{
    public const float StartLineX = -0.55f;
    /// <summary>The finish line: the bikes' noses cross it after 165 units, a quarter mile.</summary>
    public const float FinishX = -165f;
    public const float BackX = 45f;
    public const float EndX = -360f;
    public const float RoadHalfWidth = 2.4f;
    public const float BarrierZ = 2.95f;
    public const float PlayerLaneZ = -0.8f;
    public const float RivalLaneZ = 0.8f;
}
