/*
 * Checks how text tables are read from lines of key and text, and that a bad line is refused with
 * its file name and line number.
 */
using MotoDrag.Game.shared;

namespace MotoDrag.Game.Tests.shared;

public class TextTablesTests
{
    [Fact]
    public void A_line_reads_as_its_key_and_text_with_its_line_breaks()
    {
        // The first " = " ends the key, so a later one belongs to the text. Backslash and n become
        // a line break, while a doubled backslash becomes one backslash and leaves the n after it
        // alone.
        var table = TextTables.Parse(new StringReader("MenuLoading = Loading\n\nMenuResetBody = One\\nTwo = three \\\\n\n"), "t.txt");

        Assert.Equal("Loading", table[TextKey.MenuLoading]);
        Assert.Equal("One\nTwo = three \\n", table[TextKey.MenuResetBody]);
    }

    /// <summary>
    /// The separator needs its spaces, and a repeated key is reported at its second line.
    /// </summary>
    [Theory]
    [InlineData("NoSuchKey = x", "t.txt:1")]
    [InlineData("MenuLoading=Loading", "t.txt:1")]
    [InlineData("MenuLoading = a\nMenuLoading = b", "t.txt:2")]
    public void A_line_that_names_no_new_key_is_refused_with_its_place(string text, string place)
    {
        var e = Assert.Throws<InvalidDataException>(() => TextTables.Parse(new StringReader(text), "t.txt"));
        Assert.StartsWith(place + ":", e.Message);
    }
}
