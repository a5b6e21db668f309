using MotoDrag.Game.state;


namespace MotoDrag.Game.race;

/// <summary>The race's formulas: pure functions of the performance factor F and the race state.</summary>
public static class RaceMath
{
    /// <summary>Needle speed in degrees per second.</summary>
    public static float NeedleSpeed(float f) => f * 58.333f + 26.666f;

    /// <summary>Needle speed the early shifts go back to.</summary>
    public static float NeedleBaseSpeed(float f) => f * 23.333f + 3.333f;

    /// <summary>Highway cruising velocity along x (negative is forward).</summary>
    public static float TrackVelocity(float f) => f * -3.86f - 1f;

    public static float BrakeVelocity(float f) => TrackVelocity(f) * 0.67f;

    /// <summary>Highway time limit in seconds on a map: shorter on later maps.</summary>
    public static float HighwayTimeLimit(int map) => 80.664f * MathF.Pow(map, -0.2085f);

    /// <summary>
    /// An angle as the display reports it, in [0, 360). The needle and the green zone are drawn at the
    /// negative of their angles, so pass -rotationz or -rotation_green.
    /// </summary>
    public static float DisplayAngle(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f) a += 360f;
        // A tiny negative remainder rounds up to 360 in single precision.
        if (a >= 360f) a -= 360f;
        return a;
    }

    /// <summary>N: the needle's display angle.</summary>
    public static float NeedleDisplay(float rotationz) => DisplayAngle(-rotationz);

    /// <summary>
    /// D = N - G between two display angles, unwrapped: the signed difference in (-180, 180]. Display angles
    /// wrap at 360, so their plain difference flips sign when the needle and the zone sit either side of zero.
    /// </summary>
    public static float AngleDifference(float n, float g)
    {
        var d = DisplayAngle(n - g);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The needle sits on the upper part of the dial, where both read-outs use their second branch.</summary>
    public static bool UpperDial(float n) => n > 170f && n < 359.5f;

    /// <summary>Engine speed shown before the launch.</summary>
    public static float EngineRpm(float n) => UpperDial(n) ? n * -66.852f + 30039f : n * -68.711f + 6140.8f;

    /// <summary>The needle angle (rotationz) at which <see cref="EngineRpm"/> reads <paramref name="rpm"/>: where the dial's numbers go.</summary>
    public static float NeedleAtRpm(float rpm) => rpm <= 6140.8f ? -(6140.8f - rpm) / 68.711f : 360f - (30039f - rpm) / 66.852f;

    /// <summary>The needle's angle at the scene start, in degrees (drawn at its negative).</summary>
    public const float NeedleAtRest = -73f;
    /// <summary>The green zone's angle until the start sequence draws it.</summary>
    public const float GreenAtRest = 151.472f;
    /// <summary>Nitro seconds of a bike whose nitro was never upgraded.</summary>
    public const int StockNitroSeconds = 5;

    /// <summary>Drag speed read-out after the launch, from the body's speed.</summary>
    public static float DragSpeedReadout(float speed) => speed * 3.6f * 2.25f * 0.86f + 36.6f;

    /// <summary>Highway speed read-out (also the speed the distance is reckoned with).</summary>
    public static float HighwaySpeedReadout(float speed) => speed * 3.6f * 2.25f + 57f;

    /// <summary>Engine sound pitch from the needle.</summary>
    public static float EnginePitch(float n) => UpperDial(n) ? n * -0.002f + 1.4556f : n * -0.002f + 0.5151f;

    /// <summary>The needle past the top of its travel: the rev limiter cuts the drive.</summary>
    public static bool RevLimit(float n) => n > 80f && n < 180f;

    /// <summary>Seconds in the green zone at the launch that make a perfect start.</summary>
    public const float PerfectStartSeconds = 1.3f;

    /// <summary>The launch: both bikes' force x from the seconds the needle spent in the green zone.</summary>
    public static LaunchForces Launch(float greenSeconds, float f)
    {
        var b = greenSeconds / 1.2f;
        var player = -0.22f * b - 0.88f * f;
        if (greenSeconds >= PerfectStartSeconds) return new LaunchForces(player, -0.21f * b - 0.88f * f, true, b);
        // Only the rival sees the stand-in for a launch with no green time at all.
        if (b == 0f) b = 1.25f;
        return new LaunchForces(player, -0.23f * b - 0.88f * f, false, b);
    }

    /// <summary>Burnout length: a longer time in the green zone makes it shorter.</summary>
    public static float BurnoutSeconds(float greenSeconds) => 2.2f - greenSeconds;

    /// <summary>Nitro bar: local scale x and local position x for the seconds of nitro left.</summary>
    public static (float ScaleX, float PositionX) NitroBar(float seconds) => (seconds * 0.2786f, seconds * 4.57f + 36.5f);

    /// <summary>Highway distance in miles: elapsed time times the current shown speed.</summary>
    public static float HighwayMiles(float elapsed, float speed) => elapsed * HighwaySpeedReadout(speed) / 3600f;

    /// <summary>Skill points of a won race: 350 less 10 per whole second; no lower bound.</summary>
    public static int WinSkillPoints(float raceSeconds) => StoreMath.Clamp(350L - 10L * (long)Math.Clamp(MathF.Truncate(raceSeconds), int.MinValue, int.MaxValue));

    /// <summary>Tilt inside this band either way does not steer.</summary>
    public const float TiltDeadZone = 0.1f;

    /// <summary>
    /// Sideways move of the bike per physics step for a tilt ax (positive to the right moves toward -z): a gentle
    /// tilt just past the dead zone moves by ax × -<paramref name="gentleRate"/>, a firmer one by ax × -0.1, at most 0.05.
    /// </summary>
    public static float LaneStep(float ax, float gentleRate)
    {
        if (ax > TiltDeadZone) return ax < 0.13f ? ax * -gentleRate : MathF.Max(ax * -0.1f, -0.05f);
        if (ax < -TiltDeadZone) return ax > -0.13f ? ax * -gentleRate : MathF.Min(ax * -0.1f, 0.05f);
        return 0f;
    }

    /// <summary>Lane move on the highway.</summary>
    public static float HighwayLaneStep(float ax) => LaneStep(ax, 0.07f);

    /// <summary>Weaving within the lane of a drag strip.</summary>
    public static float DragLaneStep(float ax) => LaneStep(ax, 0.04f);

    /// <summary>A roll of 0 to k: v × k rounded to the nearest whole number, halves to even.</summary>
    public static int Roll(float v, int k) => (int)MathF.Round(v * k, MidpointRounding.ToEven);
}

/// <summary>Force x of each bike at the launch, whether it was perfect, and the boost B the rival was given.</summary>
public readonly record struct LaunchForces(float Player, float Rival, bool Perfect, float Boost);
