using MotoDrag.Game.race;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// Both bikes' official elapsed times at the line: the race's own stopwatch (<see cref="control_listen.drag_cronometro"/>),
/// which stops when the first bike is home. The first bike home reads the stopwatch; the second reads the first
/// one's time plus the game time between the two crossings (the stopwatch no longer runs for it). The result
/// panel often comes before the second bike arrives (the finish runs in slow motion), so at the first crossing the other bike's time is estimated from its distance to the line and
/// its speed, until it really crosses; an estimate is marked as one and never passes for a measured time.
/// </summary>
public sealed class FinishTimes : Component
{
    public float? PlayerTime { get; private set; }
    public float? RivalTime { get; private set; }
    /// <summary>Whether the time is an estimate of a bike that has not crossed yet.</summary>
    public bool PlayerEstimated { get; private set; }
    public bool RivalEstimated { get; private set; }

    private float firstAt;
    private bool anyCrossed;
    private float firstTime;
    private (bool Player, bool Rival) crossed;

    /// <summary>A measured time: null while the bike has not crossed (an estimate is not one).</summary>
    public float? MeasuredPlayerTime => PlayerEstimated ? null : PlayerTime;
    public float? MeasuredRivalTime => RivalEstimated ? null : RivalTime;

    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        var player = bike == RaceObjects.Bikes.Player;
        if (!player && bike != RaceObjects.Bikes.Rival) return;
        // A crashed bike that slides over the line has no time.
        if (player && (player_crash.player1_crash || crossed.Player)) return;
        if (!player && crossed.Rival) return;
        var now = Engine.Time.TimeSinceStart;
        var t = anyCrossed ? firstTime + (now - firstAt) : control_listen.drag_cronometro;
        if (player)
        {
            crossed.Player = true;
            PlayerTime = t;
            PlayerEstimated = false;
        }
        else
        {
            crossed.Rival = true;
            RivalTime = t;
            RivalEstimated = false;
        }
        if (anyCrossed) return;
        anyCrossed = true;
        firstAt = now;
        firstTime = t;
        EstimateOther(player ? RaceObjects.Bikes.Rival : RaceObjects.Bikes.Player, t);
    }

    private void EstimateOther(string bike, float firstTime)
    {
        var body = Engine.Find(bike)?.GetComponent<Rigidbody>();
        if (body == null) return;
        var speed = MathF.Abs(body.Velocity.X);
        var distance = MathF.Abs(body.Transform.Position.X - Transform.Position.X);
        if (speed < 0.01f) return;
        var estimate = firstTime + distance / speed;
        if (bike == RaceObjects.Bikes.Rival)
        {
            RivalTime = estimate;
            RivalEstimated = true;
        }
        else if (!player_crash.player1_crash)
        {
            PlayerTime = estimate;
            PlayerEstimated = true;
        }
    }
}
