
namespace MotoDrag.Game.highway;

/// <summary>
/// Where the highway stands, in highway units of about 5 m (a car is 0.9 long, the bike is built at half its
/// strip size). The road runs along -x at height 0.9, where the traffic appears; its lanes lie across z around
/// the traffic's six lane positions, and the player starts in the middle one.
/// </summary>
public static class HighwayLayout
{
    public const float RoadY = TrafficLanes.SpawnY;
    public const float RoadNearZ = -8.95f, RoadFarZ = -12.3f;
    public const float RoadCenterZ = (RoadNearZ + RoadFarZ) * 0.5f;
    public const float RoadWidth = RoadNearZ - RoadFarZ;
    public const int Lanes = 4;
    /// <summary>The guard rails stand on the shoulders, this far outside the road's edges.</summary>
    public const float RailNearZ = RoadNearZ + 0.3f, RailFarZ = RoadFarZ - 0.3f;
    /// <summary>Half the (half-size) bike's width and a little air between it and a rail.</summary>
    public const float RailClearance = 0.15f;
    public const float PlayerLaneZ = TrafficLanes.fixedPos1v2;
    public const float BikeScale = 0.5f;

    /// <summary>Six segments of 7 together make the 42 of a leap; one starts behind the start line.</summary>
    public const int Segments = 6;
    public const float SegmentLength = infinite_track.Leap / Segments;
    public const float FirstSegmentX = SegmentLength;
    /// <summary>A segment's volume lies one segment beyond its far end, so one segment always stays behind the bike.</summary>
    public const float LeapVolumeX = -SegmentLength * 1.5f;
    /// <summary>The segments that carry a nitro strip.</summary>
    public static readonly int[] NitroSegments = { 2, 5 };

    /// <summary>The hidden finish keeps this far ahead of the bike until the two miles are done.</summary>
    public const float FinishLead = 24f;
    /// <summary>The despawn volume this far behind the bike.</summary>
    public const float DespawnBehind = 6f;
}
