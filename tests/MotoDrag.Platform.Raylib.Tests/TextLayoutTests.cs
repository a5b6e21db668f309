/*
 * Checks how TextLayout splits a string into lines, measures them and shrinks the text to its box.
 * A fixed-width face replaces a real font, so each expected width is a character count times half
 * the size. Each test calls Update first and then reads line starts, lengths, widths or the fitted
 * size from the same layout.
 */
namespace MotoDrag.Platform.Raylib.Tests;

public class TextLayoutTests
{
    // Every character is half the size wide, spaces too: widths are easy to count.
    private sealed class Mono : IGlyphMetrics
    {
        /// <summary>
        /// Control characters such as a newline take no width; at size 10 the others take 5 px.
        /// </summary>
        public float Advance(char c, float size) => c < ' ' ? 0 : size * 0.5f;
    }

    private static readonly Mono Face = new();

    private static string[] Lines(TextLayout layout, string text)
    {
        var lines = new string[layout.LineCount];
        // Start and Length index into the source string, so the text given here must be the one
        // last passed to Update.
        for (var i = 0; i < lines.Length; i++) lines[i] = text.Substring(layout.Start(i), layout.Length(i));
        return lines;
    }

    [Theory]
    [InlineData("one two three", 100f, true, new[] { "one two three" })]
    [InlineData("one two three", 40f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 40f, false, new[] { "one two three" })]
    [InlineData("first\nsecond", 1000f, true, new[] { "first", "second" })]
    [InlineData("a\n\nb", 1000f, true, new[] { "a", "", "b" })]
    [InlineData("word   \nnext", 1000f, true, new[] { "word", "next" })]
    [InlineData("unbreakablewordhere ok", 40f, true, new[] { "unbreakablewordhere", "ok" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void Lines_break_at_newlines_and_at_spaces_that_overflow(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();
        // Size 10: 5 px per character, so 40 px holds 8 characters.
        layout.Update(text, Face, 10, width, 1000, wrap, fit: false);
        Assert.Equal(expected, Lines(layout, text));
    }

    [Fact]
    public void Line_widths_leave_out_trailing_spaces()
    {
        var layout = new TextLayout();
        layout.Update("ab  \ncdef", Face, 10, 1000, 1000, true, fit: false);
        // "ab" counts 2 x 5 = 10 px; with its two spaces it would be 20 and tie with the second
        // line.
        Assert.Equal(10f, layout.Width(0), 3);
        Assert.Equal(20f, layout.Width(1), 3);
        Assert.Equal(20f, layout.Widest, 3);
    }

    // Ten characters at size 10 are 50 px wide.
    [Theory]
    [InlineData(60f, 10f, 10f)]   // fits: drawn at the asked size
    [InlineData(40f, 7f, 8f)]     // shrunk in steps until it fits the box
    [InlineData(10f, 6f, 6f)]     // but never below 60 % of the asked size
    public void Text_too_wide_for_its_box_shrinks_within_limits(float boxWidth, float least, float most)
    {
        var layout = new TextLayout();
        layout.Update("abcdefghij", Face, 10, boxWidth, 1000, false, fit: true);
        // The 40 px box needs size 8 or less (10 x 4 = 40). The 10 px box would need size 2, so
        // the floor of 6 holds and the text still overflows.
        Assert.InRange(layout.FittedSize, least - 1e-3f, most + 1e-3f);
    }

    [Fact]
    public void A_new_string_is_laid_out_again_and_more_lines_than_before_fit()
    {
        var layout = new TextLayout();
        // The same layout first holds one line, so the second Update must drop that result and
        // make room for 40.
        layout.Update("a", Face, 10, 1000, 1000, true, fit: false);
        var many = string.Join('\n', Enumerable.Range(0, 40).Select(i => i.ToString()));
        layout.Update(many, Face, 10, 1000, 1000, true, fit: false);
        Assert.Equal(40, layout.LineCount);
        Assert.Equal("39", many.Substring(layout.Start(39), layout.Length(39)));
    }
}
