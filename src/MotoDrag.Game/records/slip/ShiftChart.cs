using System.Numerics;
using MotoDrag.Game.race;

namespace MotoDrag.Game.records.slip;

/// <summary>
/// The shift chart's figures, worked out once when the chart is shown: the needle's dial angle against race time
/// as a line, each gear's green zone as a band, the shifts and the nitro burns, all in 0..1 of the chart's frame
/// (x time, y angle, 0 at the top). The arrays are made once and refilled.
/// </summary>
public sealed class ShiftChart
{
    public const int MaxPoints = 600;
    public const int MaxSpans = 16;
    /// <summary>The grade's green zone in dial angles about rotation_green (D between -10 and 7).</summary>
    public const float ZoneBelow = 7f, ZoneAbove = 10f;

    public readonly Vector2[] Line = new Vector2[MaxPoints];
    public int LineCount { get; private set; }
    /// <summary>Green bands: x0, x1, yTop, yBottom.</summary>
    public readonly Vector4[] Bands = new Vector4[MaxSpans];
    public int BandCount { get; private set; }
    /// <summary>Nitro burns: x0, x1.</summary>
    public readonly Vector2[] Nitro = new Vector2[MaxSpans];
    public int NitroCount { get; private set; }
    public readonly Vector2[] Shifts = new Vector2[TimeSlip.MaxShifts];
    public readonly int[] ShiftGrades = new int[TimeSlip.MaxShifts];
    public int ShiftCount { get; private set; }
    public float Seconds { get; private set; }
    public float MinAngle { get; private set; }
    public float MaxAngle { get; private set; }

    public void Build(RunTrace trace, TimeSlip slip)
    {
        LineCount = BandCount = NitroCount = ShiftCount = 0;
        var n = trace.Count;
        // A run short of the line ends with the rival's crossing: the trace goes on behind the result panel.
        var end = slip.Player.Finished ? slip.Player.ElapsedTime : slip.Rival.Finished ? slip.Rival.ElapsedTime : trace.Duration;
        Seconds = MathF.Max(RunTrace.SampleSeconds, end);
        var last = Math.Min(n, (int)(Seconds / RunTrace.SampleSeconds) + 1);
        if (last < 2) return;
        MinAngle = float.MaxValue;
        MaxAngle = float.MinValue;
        for (var i = 0; i < last; i++)
        {
            MinAngle = MathF.Min(MinAngle, MathF.Min(trace.Needle[i], trace.Green[i] - ZoneBelow));
            MaxAngle = MathF.Max(MaxAngle, MathF.Max(trace.Needle[i], trace.Green[i] + ZoneAbove));
        }
        MinAngle -= 5f;
        MaxAngle += 5f;

        var stride = Math.Max(1, (last + MaxPoints - 1) / MaxPoints);
        for (var i = 0; i < last && LineCount < MaxPoints; i += stride) Line[LineCount++] = new Vector2(X(i), Y(trace.Needle[i]));

        // A band per stretch of constant green zone; a nitro span per stretch of burning.
        var start = 0;
        for (var i = 1; i <= last; i++)
        {
            if (i < last && trace.Green[i] == trace.Green[start]) continue;
            if (BandCount < MaxSpans)
                Bands[BandCount++] = new Vector4(X(start), X(i - 1), Y(trace.Green[start] + ZoneAbove), Y(trace.Green[start] - ZoneBelow));
            start = i;
        }
        var burning = -1;
        for (var i = 0; i <= last; i++)
        {
            var on = i < last && trace.Nitro[i];
            if (on && burning < 0) burning = i;
            else if (!on && burning >= 0)
            {
                if (NitroCount < MaxSpans) Nitro[NitroCount++] = new Vector2(X(burning), X(i - 1));
                burning = -1;
            }
        }
        for (var s = 0; s < slip.ShiftCount; s++)
        {
            Shifts[ShiftCount] = new Vector2(Math.Clamp(slip.Shifts[s].Time / Seconds, 0f, 1f), Y(slip.Shifts[s].Angle));
            ShiftGrades[ShiftCount++] = slip.Shifts[s].Grade;
        }
    }

    private float X(int sample) => Math.Clamp(sample * RunTrace.SampleSeconds / Seconds, 0f, 1f);
    private float Y(float angle) => Math.Clamp((MaxAngle - angle) / (MaxAngle - MinAngle), 0f, 1f);

    /// <summary>A graded shift's colour class: 0 perfect, 1 close (early or late), 2 far off, 3 not graded.</summary>
    public static int GradeClass(int grade) => grade switch
    {
        GradeTable.InZone => 0,
        GradeTable.Early or GradeTable.Late => 1,
        GradeTable.TooEarly or GradeTable.TooLate => 2,
        _ => 3,
    };
}
