using MotoDrag.Game.race;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// Both bikes' times at the line, for the result panel. The stopwatch stops with the first bike over the line,
/// so the second one's time is the first's plus the game time between the two crossings. The result panel
/// often comes before the second bike arrives (the finish runs in slow motion), so at the first crossing the
/// other bike's time is estimated from its distance to the line and its speed, until it really crosses.
/// </summary>
public sealed class FinishTimes : Component
{
    public float? PlayerTime { get; private set; }
    public float? RivalTime { get; private set; }

    private float firstTime, firstAt;
    private bool anyCrossed;
    private (bool Player, bool Rival) crossed;

    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        var player = bike == RaceEndUtil.Player;
        if (!player && bike != RaceEndUtil.Rival) return;
        // A crashed bike that slides over the line has no time.
        if (player && (player_crash.player1_crash || crossed.Player)) return;
        if (!player && crossed.Rival) return;
        if (player) crossed.Player = true;
        else crossed.Rival = true;
        var now = Engine.Time.TimeSinceStart;
        if (!anyCrossed)
        {
            anyCrossed = true;
            firstTime = control_listen.drag_cronometro;
            firstAt = now;
        }
        var t = firstTime + (now - firstAt);
        if (player) PlayerTime = t;
        else RivalTime = t;
        if (now == firstAt) EstimateOther(player ? RaceEndUtil.Rival : RaceEndUtil.Player, t);
    }

    private void EstimateOther(string bike, float firstTime)
    {
        var body = Engine.Find(bike)?.GetComponent<Rigidbody>();
        if (body == null) return;
        var speed = MathF.Abs(body.Velocity.X);
        var distance = MathF.Abs(body.Transform.Position.X - Transform.Position.X);
        if (speed < 0.01f) return;
        var estimate = firstTime + distance / speed;
        if (bike == RaceEndUtil.Rival) RivalTime = estimate;
        else if (!player_crash.player1_crash) PlayerTime = estimate;
    }
}
