/*
 * Checks line splitting, width measuring and shrink-to-fit against a made-up advance table, so the
 * expected sizes can be worked out by hand and no font is needed.
 */
namespace Larkmoor.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every glyph 10 units wide at a base size of 20, except 'W' at 20.
    private static readonly GlyphAdvances Advances = MakeAdvances();

    /// <summary>
    /// Each newline starts another line even when nothing follows it: "a\n\nb\n" gives "a", "", "b"
    /// and "". Empty text still counts as one line.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("a\n\nb\n", 4)]
    public void Lines_split_on_newlines(string text, int lines)
    {
        Assert.Equal(lines, TextLayout.LineCount(text));
        var seen = 0;
        var start = 0;
        while (TextLayout.NextLine(text, ref start, out var line))
        {
            Assert.DoesNotContain('\n', line.ToString());
            seen++;
        }
        Assert.Equal(lines, seen);
    }

    /// <summary>
    /// At size 40, "abcd" is 4 × 10 × 40 / 20 = 80 wide, so a box of 40 halves the size to 20. A
    /// box width of 0 leaves the size alone.
    /// </summary>
    [Theory]
    // text, font size, box width, shrink, expected size
    [InlineData("abcd", 40f, 1000f, true, 40f)]
    [InlineData("abcd", 40f, 40f, true, 20f)]
    [InlineData("abcd", 40f, 40f, false, 40f)]
    [InlineData("ab\nabcdefgh", 20f, 40f, true, 10f)]
    [InlineData("WW", 20f, 20f, true, 10f)]
    [InlineData("abcd", 40f, 0f, true, 40f)]
    public void Shrink_to_fit_makes_the_widest_line_fit_the_box(string text, float size, float width, bool shrink, float expected)
    {
        Assert.Equal(expected, TextLayout.FittedSize(text, size, width, shrink, Advances), 3);
    }

    [Fact]
    public void Characters_outside_latin_1_measure_as_the_question_mark()
    {
        Assert.Equal(TextLayout.LineWidth("?", Advances), TextLayout.LineWidth("€", Advances));
    }

    private static GlyphAdvances MakeAdvances()
    {
        // Both end codepoints are included, hence the + 1, and a character's index is its
        // codepoint minus the first.
        var table = new float[FontAtlas.LastCodepoint - FontAtlas.FirstCodepoint + 1];
        Array.Fill(table, 10f);
        table['W' - FontAtlas.FirstCodepoint] = 20f;
        return new GlyphAdvances(table, 20f);
    }
}
