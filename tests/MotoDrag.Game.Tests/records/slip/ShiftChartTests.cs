using MotoDrag.Game.race;
using MotoDrag.Game.records.slip;
using MotoDrag.Game.records;


namespace MotoDrag.Game.Tests.records.slip;

public class ShiftChartTests
{
    [Fact]
    public void Each_green_zone_becomes_a_band_each_burn_a_nitro_span_and_each_shift_a_graded_mark()
    {
        var trace = new RunTrace();
        var slip = new TimeSlip();
        // Two seconds: the zone moves at 1 s, nitro burns from 0.5 s to 1.5 s.
        for (var i = 0; i <= 100; i++)
        {
            var t = i * RunTrace.SampleSeconds;
            trace.Add(0, 0, 60f + 40f * (t % 1f), t < 1f ? 100f : 110f, t >= 0.5f && t < 1.5f);
        }
        slip.AddShift(new ShiftMark(1, 1f, 0, 0, GradeTable.InZone, 100f));

        var chart = new ShiftChart();
        chart.Build(trace, slip);

        Assert.Equal(2f, chart.Seconds, 3);
        Assert.Equal(2, chart.BandCount);
        Assert.Equal(0f, chart.Bands[0].X);
        Assert.Equal(0.49f, chart.Bands[0].Y, 2);
        Assert.Equal(0.5f, chart.Bands[1].X, 2);
        Assert.Equal(1, chart.NitroCount);
        Assert.Equal((0.25f, 0.74f), (MathF.Round(chart.Nitro[0].X, 2), MathF.Round(chart.Nitro[0].Y, 2)));
        Assert.Equal(1, chart.ShiftCount);
        Assert.Equal(0, ShiftChart.GradeClass(chart.ShiftGrades[0]));
        Assert.Equal(101, chart.LineCount);
        // Angles run top (high) to bottom (low) inside the frame.
        Assert.All(chart.Line.Take(chart.LineCount), v => Assert.InRange(v.Y, 0f, 1f));
        Assert.True(chart.Bands[1].Z < chart.Bands[0].Z, "the higher zone sits higher");
        // The frame spans the needle and the zones (7° below, 10° above the zone's angle) with 5° to spare:
        // 55° at the bottom, 125° at the top. A zone at 100° fills 110° to 93°, its shift mark sits on 100° at 1 s.
        Assert.Equal((55f, 125f), (chart.MinAngle, chart.MaxAngle));
        Assert.Equal(15f / 70f, chart.Bands[0].Z, 4);
        Assert.Equal(32f / 70f, chart.Bands[0].W, 4);
        Assert.Equal(5f / 70f, chart.Bands[1].Z, 4);
        Assert.Equal(22f / 70f, chart.Bands[1].W, 4);
        Assert.Equal(0.5f, chart.Shifts[0].X, 4);
        Assert.Equal(25f / 70f, chart.Shifts[0].Y, 4);
    }

    [Theory]
    [InlineData(0f, 13.559f, 13.559f)]   // short of the line when the rival won: the result ends the run
    [InlineData(12.4f, 0f, 12.4f)]
    [InlineData(25f, 13.559f, 25f)]      // home behind the rival: the player's own line
    [InlineData(0f, 0f, 40f)]            // nobody home: all that was recorded
    public void The_time_axis_ends_where_the_players_run_ended(float playerHome, float rivalHome, float seconds)
    {
        var trace = new RunTrace();
        // Forty seconds recorded, as when the panel stays up while the bike rolls on behind it.
        for (var i = 0; i <= 2000; i++) trace.Add(0, 0, 90f, 100f, false);
        var slip = new TimeSlip();
        Home(slip.Player, playerHome);
        Home(slip.Rival, rivalHome);

        var chart = new ShiftChart();
        chart.Build(trace, slip);

        Assert.Equal(seconds, chart.Seconds, 3);
    }

    private static void Home(SlipColumn column, float seconds)
    {
        if (seconds <= 0f) return;
        column.Advance(0f, 0f, 2640f, 2f * seconds);
        column.SetOfficialElapsed(seconds);
    }

    [Fact]
    public void A_race_longer_than_the_line_holds_is_thinned_and_an_empty_trace_draws_nothing()
    {
        var trace = new RunTrace();
        for (var i = 0; i < RunTrace.Capacity + 10; i++) trace.Add(0, 0, i % 90, 100f, false);
        var chart = new ShiftChart();
        chart.Build(trace, new TimeSlip());
        Assert.InRange(chart.LineCount, ShiftChart.MaxPoints / 2, ShiftChart.MaxPoints);
        Assert.True(trace.Full);

        chart.Build(new RunTrace(), new TimeSlip());
        Assert.Equal(0, chart.LineCount);
        Assert.Equal(0, chart.BandCount);
    }
}
