namespace MotoDrag.Game.records.slip;

/// <summary>One bike's column of a time slip: the time and speed at each mark, filled as the front passes it.</summary>
public sealed class SlipColumn
{
    public readonly float[] Times = new float[SlipMath.MarkFeet.Length];
    public readonly float[] Speeds = new float[SlipMath.MarkFeet.Length];
    /// <summary>How many marks the front has passed, in order.</summary>
    public int Reached { get; private set; }
    public bool Crashed { get; set; }
    public bool Finished => Reached == SlipMath.MarkFeet.Length;
    /// <summary>Elapsed time at the line; 0 before it (or for a run that never got there).</summary>
    public float ElapsedTime => Finished ? Times[SlipMath.FinishMark] : 0f;
    public float TrapSpeed => Finished ? Speeds[SlipMath.FinishMark] : 0f;
    /// <summary>Feet of the quarter mile a strip unit: a quarter mile is 165 units.</summary>
    public float FeetPerUnit { get; set; } = SlipMath.QuarterMileFeet / 165f;
    /// <summary>An estimated elapsed time for a bike not home yet; 0 for none. Never taken as measured.</summary>
    public float Estimate { get; private set; }

    /// <summary>
    /// The race's official elapsed time replaces the one read at the nose, so the slip's quarter-mile line is the
    /// time every other place shows. Returns whether it changed anything.
    /// </summary>
    public bool SetOfficialElapsed(float seconds)
    {
        if (!Finished || Times[SlipMath.FinishMark] == seconds) return false;
        Times[SlipMath.FinishMark] = seconds;
        return true;
    }

    /// <summary>Keeps an estimate while the bike has not crossed; returns whether it changed anything.</summary>
    public bool SetEstimate(float seconds)
    {
        var e = Finished ? 0f : seconds;
        if (Estimate == e) return false;
        Estimate = e;
        return true;
    }

    public void Clear()
    {
        Estimate = 0f;
        Reached = 0;
        Crashed = false;
        Array.Clear(Times);
        Array.Clear(Speeds);
    }

    /// <summary>Reads every mark passed between two observations of the front (feet from the start at t0 and t1).</summary>
    /// <returns>Whether a mark was passed.</returns>
    public bool Advance(float feet0, float t0, float feet1, float t1)
    {
        var passed = false;
        while (Reached < SlipMath.MarkFeet.Length
               && SlipMath.Crossing(feet0, t0, feet1, t1, SlipMath.MarkFeet[Reached]) is float t)
        {
            Times[Reached] = t;
            // What the speedometer showed there, not the body's physical speed: one speed for the player to read.
            Speeds[Reached] = SlipMath.DisplayMph(feet0, t0, feet1, t1, FeetPerUnit);
            Reached++;
            passed = true;
        }
        return passed;
    }
}
