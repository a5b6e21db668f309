/*
 * Checks that UIText formats numbers as .NET's invariant culture does, that Version tracks changes
 * to the text, and that rewriting a number allocates nothing. Each test drives a UIText directly,
 * with no scene or engine.
 */
using System.Globalization;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Tests.UI;

public class UITextTests
{
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(-151, "", "-151")]
    [InlineData(10234, " rpm", "10234 rpm")]
    public void A_whole_number_reads_as_the_invariant_text(int value, string suffix, string expected)
    {
        var t = new UIText();
        t.SetNumber(value, suffix);
        Assert.Equal(expected, t.Chars.ToString());
        Assert.Equal(expected, t.Text);
    }

    [Theory]
    [InlineData(12.3456f, 3, "", "12.346")]
    [InlineData(1.995f, 2, "mi", "2.00mi")]
    [InlineData(-0.004f, 2, " s", "-0.00 s")]
    public void A_fixed_number_matches_the_format_a_string_would_give(float value, int decimals, string suffix, string expected)
    {
        var t = new UIText();
        t.SetFixed(value, decimals, suffix);
        // Comparing with the framework's own formatting covers rounding and sign: -0.004 at two
        // decimals keeps its minus and reads "-0.00".
        Assert.Equal(value.ToString("F" + decimals, CultureInfo.InvariantCulture) + suffix, t.Text);
        Assert.Equal(expected, t.Text);
    }

    [Fact]
    public void The_version_moves_only_when_the_shown_characters_change()
    {
        var t = new UIText { Text = "N" };
        var v = t.Version;
        // Builds a separate string instance with equal content, so a check by reference alone
        // would move the version and fail here.
        t.Text = new string('N', 1);
        Assert.Equal(v, t.Version);
        t.SetNumber(3);
        Assert.Equal(v + 1, t.Version);
        t.SetNumber(3);
        Assert.Equal(v + 1, t.Version);
        t.Text = "3";
        Assert.Equal(v + 2, t.Version);
    }

    [Fact]
    public void A_read_out_rewritten_with_new_values_makes_no_garbage()
    {
        var t = new UIText();
        // These first calls take any one-time allocation before the counter is read. The counter
        // covers this thread only, so tests running in parallel don't disturb it.
        t.SetFixed(0f, 3);
        t.SetNumber(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5000; i++)
        {
            t.SetNumber(i * 7);
            t.SetFixed(i * 0.00024f, 3, " s");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
