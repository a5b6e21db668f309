using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records.slip;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.records;

/// <summary>
/// Watches a drag race without touching it: from the launch it reads both bikes' fronts every physics step into
/// the time slip (each mark interpolated within the step that passed it), notes the launch and every shift, and
/// samples the race 50 times a second for the chart and the ghost. Everything it fills is made once.
/// </summary>
public sealed class RaceRecorder : Component
{
    /// <summary>Race seconds after the launch past which nothing more is read (the rival may never arrive).</summary>
    public const float GiveUpSeconds = 80f;

    // Scene-set.
    public control_listen? Race;
    public GameObject? PlayerBike, RivalBike;
    public float FinishX;
    /// <summary>A practice run: nothing of it joins the career's records (history, the strip's ghost).</summary>
    public bool Practice;
    /// <summary>The race's official times at the line; the slip's quarter-mile line takes them over.</summary>
    public FinishTimes? Times;

    public TimeSlip Slip { get; } = new();
    public RunTrace Trace { get; } = new();
    /// <summary>Raised once, in the frame the player's run is over (home, crashed, or the race left behind).</summary>
    public event Action<RaceRecorder>? RunOver;

    private Collider? playerFront, rivalFront;
    private bool running, over;
    private float raceTime, lastStep;
    private float playerStart, rivalStart, feetPerUnit, bodyStartX;
    private float playerFeet, rivalFeet;
    private float lastNeedle, lastGreen, lastAngle, lastGreenAngle;
    private int lastGear;
    private float nextSample;

    public bool Running => running;
    /// <summary>Seconds since the launch, on the race's scaled clock, as of the last physics step.</summary>
    public float RaceTime => raceTime;
    public bool RunIsOver => over;

    public override void Start()
    {
        playerFront = PlayerBike?.GetComponent<Collider>();
        rivalFront = RivalBike?.GetComponent<Collider>();
        Slip.Clear();
        Trace.Clear();
    }

    public override void FixedUpdate()
    {
        if (Race == null || playerFront == null || over && Slip.Rival.Finished) return;
        lastNeedle = Race.NeedleDisplay;
        lastGreen = Race.GreenDisplay;
        lastAngle = Race.rotationz;
        lastGreenAngle = Race.rotation_green;
        if (!running)
        {
            if (Race.inicia_drag_cronometro) Begin();
            return;
        }
        // The bodies moved by the step length of the last step since the previous look.
        var t0 = raceTime;
        raceTime += lastStep;
        lastStep = Engine.Time.FixedDeltaTime;
        if (raceTime > GiveUpSeconds)
        {
            EndRun();
            return;
        }
        var p0 = playerFeet;
        var r0 = rivalFeet;
        playerFeet = FeetOf(playerFront, playerStart);
        rivalFeet = rivalFront != null ? FeetOf(rivalFront, rivalStart) : 0f;
        Sample(t0, raceTime, p0, playerFeet);

        if (!Slip.Player.Crashed && !Slip.Player.Finished && player_crash.player1_crash)
        {
            Slip.Player.Crashed = true;
            Slip.Changed();
        }
        if (!Slip.Player.Crashed && Slip.Player.Advance(p0, t0, playerFeet, raceTime)) PassedMark(Slip.Player, Slip.Rival, r0, rivalFeet, t0);
        if (rivalFront != null && Slip.Rival.Advance(r0, t0, rivalFeet, raceTime)) PassedMark(Slip.Rival, Slip.Player, p0, playerFeet, t0);
        TakeOfficialTimes();
        if (Slip.Result == 0 && Enter_meta.Player_en_meta && Enter_meta.Player1_win != 0)
        {
            Slip.Result = Enter_meta.Player1_win;
            Slip.Changed();
        }
        if (!over && (Slip.Player.Finished || Slip.Player.Crashed && Slip.Result != 0)) EndRun();
    }

    /// <summary>A shift is seen in the frame it is made: the needle and grade are those of the last physics step.</summary>
    public override void Update()
    {
        if (Race == null || !running) return;
        var gear = Race.marcha_actual;
        if (gear > lastGear && lastGear >= 1)
            Slip.AddShift(new ShiftMark(lastGear, raceTime, lastNeedle, lastGreen, Race.gauge_hit_level, lastAngle));
        lastGear = gear;
    }

    /// <summary>A race left before the player's run was over still counts what it had.</summary>
    public override void OnDestroy()
    {
        if (running && !over) EndRun();
    }

    private void Begin()
    {
        running = true;
        raceTime = 0f;
        lastStep = Engine.Time.FixedDeltaTime;
        playerStart = FrontX(playerFront!);
        rivalStart = rivalFront != null ? FrontX(rivalFront) : 0f;
        bodyStartX = PlayerBike!.Transform.Position.X;
        var length = playerStart - FinishX;
        feetPerUnit = length > 0f ? SlipMath.QuarterMileFeet / length : 8f;
        Slip.Player.FeetPerUnit = Slip.Rival.FeetPerUnit = feetPerUnit;
        playerFeet = rivalFeet = 0f;
        lastGear = Race!.marcha_actual;
        Slip.LaunchGreenSeconds = control_listen.contador_burn_hit;
        Slip.PerfectStart = control_listen.player1_perfect_start;
        Slip.Changed();
        nextSample = 0f;
        Sample(0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// The line's times are the race's stopwatch, not the nose's reading: once a bike is home its quarter-mile
    /// line is the official time; the other bike's estimate shows as one until it crosses.
    /// </summary>
    private void TakeOfficialTimes()
    {
        if (Times == null) return;
        var changed = false;
        if (Slip.Player.Finished && Times.MeasuredPlayerTime is float p) changed |= Slip.Player.SetOfficialElapsed(p);
        if (Slip.Rival.Finished && Times.MeasuredRivalTime is float r) changed |= Slip.Rival.SetOfficialElapsed(r);
        if (Times.RivalEstimated && Times.RivalTime is float e) changed |= Slip.Rival.SetEstimate(e);
        else changed |= Slip.Rival.SetEstimate(0f);
        if (changed) Slip.Changed();
    }

    /// <summary>The winner's crossing fixes the margin in feet: how far short of the line the other front was then.</summary>
    private void PassedMark(SlipColumn column, SlipColumn other, float otherFeet0, float otherFeet1, float t0)
    {
        Slip.Changed();
        if (!column.Finished || other.Finished || Slip.MarginFeet > 0f) return;
        var t = column.ElapsedTime;
        var u = raceTime > t0 ? (t - t0) / (raceTime - t0) : 1f;
        Slip.MarginFeet = MathF.Max(0f, SlipMath.QuarterMileFeet - SlipMath.Lerp(otherFeet0, otherFeet1, u));
    }

    /// <summary>Samples fall on whole fiftieths of race time, between the two looks that bracket them.</summary>
    private void Sample(float t0, float t1, float feet0, float feet1)
    {
        var pos = PlayerBike!.Transform.Position;
        var nitro = Race!.valor_aceleracion_nitro != 0f;
        while (nextSample <= t1 && !Trace.Full)
        {
            var u = t1 > t0 ? (nextSample - t0) / (t1 - t0) : 1f;
            var x = bodyStartX - SlipMath.Lerp(feet0, feet1, u) / feetPerUnit;
            Trace.Add(x, pos.Z, lastAngle, lastGreenAngle, nitro);
            nextSample = Trace.Count * RunTrace.SampleSeconds;
        }
    }

    private void EndRun()
    {
        over = true;
        var p = Slip.Player;
        Engine.Log.Write(p.Finished
            ? $"Time slip: 60 ft {SlipPrinter.Fixed(p.Times[0], 3)} s, 1/4 mile {SlipPrinter.Fixed(p.ElapsedTime, 3)} s at {SlipPrinter.Fixed(p.TrapSpeed, 2)} mph"
            : "Time slip: the run did not reach the line");
        RunOver?.Invoke(this);
    }

    private float FeetOf(Collider front, float start) => (start - FrontX(front)) * feetPerUnit;

    /// <summary>Both bikes drive toward -x: the front is the low end of the collider.</summary>
    private static float FrontX(Collider c)
    {
        c.WorldBounds(out var min, out _);
        return min.X;
    }
}
