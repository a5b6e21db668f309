/*
 * Checks the distance and time read-outs of the highway race, which must look like plain
 * two-decimal text although RaceText hands out cached strings.
 */
using System.Globalization;
using MotoDrag.Game.race;

namespace MotoDrag.Game.Tests.race;

public class HighwayTextTests
{
    /// <summary>
    /// An exact half rounds away from zero, so 0.125 gives 0.13, but 1.005f is stored slightly
    /// below 1.005 and gives 1.00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00mi", "0.00 s")]
    [InlineData(0.125f, "0.13mi", "0.13 s")]
    [InlineData(1.005f, "1.00mi", "1.00 s")]
    [InlineData(2.0049f, "2.00mi", "2.00 s")]
    [InlineData(80.664f, "80.66mi", "80.66 s")]
    [InlineData(-0.004f, "-0.00mi", "-0.00 s")]
    [InlineData(-1.5f, "-1.50mi", "-1.50 s")]
    public void The_cached_read_outs_read_as_two_decimals(float value, string miles, string seconds)
    {
        Assert.Equal(miles, RaceText.Miles(value));
        Assert.Equal(seconds, RaceText.SecondsLeft(value));
    }

    [Fact]
    public void Every_step_of_a_highway_race_reads_as_its_plain_two_decimal_text_and_twice_the_same_object()
    {
        var t = 80.664f;
        for (var i = 0; t >= 0f; i++, t -= 0.02f)
        {
            var text = RaceText.SecondsLeft(t);
            Assert.Equal(t.ToString("F2", CultureInfo.InvariantCulture) + " s", text);
            // Same compares references, so a repeated value must return the stored string, not an
            // equal new one.
            Assert.Same(text, RaceText.SecondsLeft(t));
        }
    }
}
