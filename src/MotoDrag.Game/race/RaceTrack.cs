using MotoDrag.Game.race_end;
using MotoDrag.Game.strips;


namespace MotoDrag.Game.race;

/// <summary>
/// Where a race rig stands and how its bikes and finish area are set: the drag strips use the defaults, a
/// highway road or a test's short strip sets its own. Positions are along the drive direction (-x) in strip
/// units of about 2.4 m, lanes across it (z).
/// </summary>
public sealed record RaceTrack
{
    public float BikeMass { get; init; } = 0.26f;
    /// <summary>Linear drag of both bikes, per second.</summary>
    public float BikeDrag { get; init; } = 0.2f;
    public float PlayerLaneZ { get; init; } = StripLayout.PlayerLaneZ;
    public float RivalLaneZ { get; init; } = StripLayout.RivalLaneZ;
    /// <summary>Half the width the finish volumes cover across the lanes.</summary>
    public float RoadHalfWidth { get; init; } = StripLayout.RoadHalfWidth;

    /// <summary>
    /// World z the player's bike keeps between: on a strip its own lane, from the road's edge to the middle line
    /// (a drag bike weaves in its lane); on a highway the guard rails.
    /// </summary>
    public (float Min, float Max) RailsZ { get; init; } = (-StripLayout.RoadHalfWidth + RailClearance, -RailClearance);
    /// <summary>Half the bike's width and a little air between it and a rail.</summary>
    public const float RailClearance = 0.3f;

    /// <summary>The finish line; null builds no finish area (the race then never ends by itself).</summary>
    public float? FinishX { get; init; } = StripLayout.FinishX;
    /// <summary>How far before the line the pre-finish volume starts the slow motion (time scale 0.012 lasts about 2 s of real time).</summary>
    public float PreFinishLead { get; init; } = 0.6f;
    public float PostFinishLag { get; init; } = 0.15f;
    /// <summary>How far each finish volume reaches past its near face, so a fast bike that moves most of a unit per physics step never steps over one.</summary>
    public float FinishDepth { get; init; } = 40f;
    public float FinishCameraLead { get; init; } = 6f;
    /// <summary>Where past the line the run-off brake takes hold, and its drag per second.</summary>
    public float RunOffLag { get; init; } = 4f;
    public float RunOffDrag { get; init; } = 1.2f;

    /// <summary>A highway track: the pre-finish volume is the highway variant, the highway read-outs and the brake button show.</summary>
    public bool Highway { get; init; }
    /// <summary>The rival is one of the extreme machines instead of a bike.</summary>
    public bool ExtremeMachines { get; init; }
    /// <summary>What the scene's <see cref="Extreme_challenge_Flag"/> says; null leaves the flag out, so the last scene's value stays.</summary>
    public bool? ExtremeChallenge { get; init; } = false;
}
