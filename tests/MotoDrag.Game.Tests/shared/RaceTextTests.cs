/*
 * Checks that whole numbers are turned into the right text, and that those from -2000 to 39999
 * come from a cache which hands out the same string again.
 */
using System.Globalization;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.Tests.shared;

public class RaceTextTests
{
    // The ends of the cached range and the seams between its blocks, where a wrong index shows another number.
    [Theory]
    [InlineData(-2001, false)]
    [InlineData(-2000, true)]
    [InlineData(-1745, true)]
    [InlineData(-1744, true)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(255, true)]
    [InlineData(256, true)]
    [InlineData(39999, true)]
    [InlineData(40000, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(int.MaxValue, false)]
    public void Whole_numbers_read_as_written_and_are_made_once_inside_the_cache(int n, bool cached)
    {
        var first = RaceText.Whole(n);
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), first);
        // Outside the cache two calls must give two separate strings, so this also catches a
        // cached range that has grown too wide.
        Assert.Equal(cached, ReferenceEquals(first, RaceText.Whole(n)));
    }

    /// <summary>
    /// The 40 numbers run from -1760 to -1721 and so cross the seam between -1745 and -1744.
    /// </summary>
    [Fact]
    public void Neighbours_across_a_block_seam_keep_their_own_strings()
    {
        var texts = Enumerable.Range(-1760, 40).Select(RaceText.Whole).ToList();
        Assert.Equal(Enumerable.Range(-1760, 40).Select(n => n.ToString(CultureInfo.InvariantCulture)), texts);
    }
}
