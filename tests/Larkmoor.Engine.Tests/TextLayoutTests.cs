/*
 * Checks line breaking, shrinking and placement of text with made-up metrics, so that expected
 * values can be worked out by hand: a glyph is half the font size wide, a 'W' the full size. Tests
 * of the layout itself go through Lay, which fills a new TextBlock, and Fits judges shrunk sizes
 * by laying the text out again at a fixed size. The label and the reading of font tables are
 * tested separately. A width or height of 0 means no limit.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Engine.Tests;

public sealed class TextLayoutTests
{
    // Every glyph half a line wide, except 'W' at a whole line.
    private static readonly FontMetrics Half = MakeMetrics();

    /// <summary>
    /// A newline always opens another line, even at the end: "a\n\nb\n" gives a, an empty line, b
    /// and an empty line. Empty text still has one line.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("a\n\nb\n", 4)]
    public void Lines_split_on_newlines(string text, int lines)
    {
        var block = Lay(text, 20f, 1000f, 0f, wrap: false);
        Assert.Equal(lines, block.Count);
        for (var i = 0; i < block.Count; i++)
        {
            Assert.DoesNotContain('\n', block.Line(i).ToString());
        }
    }

    /// <summary>
    /// "abcd" at size 40 is 4 x 0.5 x 40 = 80 wide, so a box of 40 halves the size to 20. With
    /// several lines the widest decides: "abcdefgh" at 20 is 80 wide and brings both lines to 10.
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
        Assert.Equal(expected, Lay(text, size, width, 0f, wrap: false, shrink: shrink).Size, 3);
    }

    [Fact]
    public void Characters_outside_latin_1_measure_as_the_question_mark()
    {
        // The euro sign is U+20AC, beyond the last codepoint of the table, 255.
        Assert.Equal(Half.Width("?"), Half.Width("€"));
    }

    /// <summary>
    /// A long word starts on a new line before it is cut: "x verylongword" leaves x alone, then
    /// breaks after every 5 glyphs. A hyphen stays on the line it ends. A box narrower than a glyph
    /// still takes one per line.
    /// </summary>
    [Theory]
    // Glyphs are 5 wide at size 10: a width of 40 holds 8 of them.
    [InlineData("one two three", 40f, "one two|three")]
    [InlineData("aaaaaaaaaaaa", 25f, "aaaaa|aaaaa|aa")]
    [InlineData("hi   there", 25f, "hi|there")]
    [InlineData("well-known fact", 30f, "well-|known|fact")]
    [InlineData("x verylongword", 25f, "x|veryl|ongwo|rd")]
    [InlineData("a\nb c", 100f, "a|b c")]
    [InlineData("fits on one", 1000f, "fits on one")]
    [InlineData("a", 1f, "a")]
    public void Wrapping_breaks_at_spaces_hyphens_and_inside_long_words(string text, float width, string expected)
    {
        var block = Lay(text, 10f, width, 0f, wrap: true, shrink: false);
        // TrimEnd keeps the expected strings independent of whether a line holds the spaces it
        // broke at.
        var lines = Enumerable.Range(0, block.Count).Select(i => block.Line(i).ToString().TrimEnd()).ToArray();
        Assert.Equal(expected, string.Join("|", lines));
        for (var i = 0; i < block.Count; i++)
        {
            // The floor of 5 is one glyph at size 10, which the box of width 1 cannot hold.
            Assert.True(block.LineWidth(i) <= MathF.Max(width, 5f) + 0.001f, $"line {i} is {block.LineWidth(i)} wide");
        }
    }

    /// <summary>
    /// Wrapping changes with the size, so there is no simple formula for the result. The test
    /// checks instead that the size fits and that a slightly larger one does not.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 40f, 10f, 0)]
    [InlineData("one two three four", 40f, 100f, 2)]
    [InlineData("Out of energy? Wait for the next point or watch a video to fill up.", 300f, 120f, 0)]
    [InlineData("Supercalifragilistic expialidocious", 60f, 60f, 3)]
    [InlineData("short", 400f, 200f, 0)]
    public void Shrink_to_fit_takes_the_largest_size_whose_lines_fit(string text, float width, float height, int maxLines)
    {
        var block = Lay(text, 20f, width, height, wrap: true, maxLines: maxLines);
        Assert.True(Fits(text, block.Size, width, height, maxLines), $"size {block.Size} does not fit");
        // Either the requested 20 was kept, or 2 percent more no longer fits. The search may thus
        // stop up to 2 percent below the true limit.
        Assert.True(block.Size >= 20f - 0.01f || !Fits(text, block.Size * 1.02f, width, height, maxLines),
            $"size {block.Size} could be larger");
        // Shrinking must make room for all lines, so none may be cut.
        Assert.Equal(block.NeededLines, block.Count);
        Assert.True(block.Width <= width + 0.01f && block.Height <= height + 0.01f);
    }

    [Fact]
    public void Without_shrinking_the_maximum_cuts_lines_and_says_how_many_were_needed()
    {
        // Ten glyphs fit in 50, giving "one two", "three four" and "five". The third is cut from
        // Count but still counted in NeededLines.
        var block = Lay("one two three four five", 10f, 50f, 0f, wrap: true, shrink: false, maxLines: 2);
        Assert.Equal(2, block.Count);
        Assert.Equal(3, block.NeededLines);
        Assert.Equal(10f, block.Size);
    }

    /// <summary>
    /// Positions are measured from the centre of the box, which spans -50 to 50. "abcd" is 20 wide,
    /// so it starts at -50, -10 or 50 - 20 = 30.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, -50f)]
    [InlineData(TextAlignment.Center, -10f)]
    [InlineData(TextAlignment.Right, 30f)]
    public void Alignment_places_each_line_and_spacing_sets_the_pitch(TextAlignment alignment, float left)
    {
        var block = Lay("abcd\nab", 10f, 100f, 0f, wrap: true, spacing: 1.5f);
        Assert.Equal(left, block.LineLeft(0, 100f, alignment), 3);
        // The pitch is 10 x 1.5 = 15. The height is one pitch plus one line, 25, and centring puts
        // the tops at -12.5 and 2.5.
        Assert.Equal(15f, block.LinePitch, 3);
        Assert.Equal(25f, block.Height, 3);
        Assert.Equal(-12.5f, block.LineTop(0), 3);
        Assert.Equal(2.5f, block.LineTop(1), 3);
    }

    [Fact]
    public void A_label_lays_out_again_when_its_text_or_box_changes()
    {
        using var world = new TestWorld();
        var label = world.Add<TextLabel>();
        label.Wrap = true;
        label.FontSize = 10f;
        label.Transform.Size = new Vector2(40f, 100f);
        label.Text = "one two three";
        Assert.Equal(2, label.Layout(Half).Count);
        // The size belongs to the transform and not to the label, so Layout has to notice a change
        // made outside it. At 100 the 65 wide text fits on one line.
        label.Transform.Size = new Vector2(100f, 100f);
        Assert.Equal(1, label.Layout(Half).Count);
        label.Text = "one\ntwo\nthree";
        Assert.Equal(3, label.Layout(Half).Count);
        label.MaxLines = 2;
        label.ShrinkToFit = false;
        Assert.Equal(2, label.Layout(Half).Count);
    }

    [Fact]
    public void The_shipped_table_is_read_and_a_missing_one_falls_back_to_the_estimate()
    {
        var lines = new List<string>();
        // The temp folder serves as a resource root without a font table. The fallback is the
        // shared Estimate instance, with one line reported.
        var missing = FontMetrics.Load(new Storage.TextResources(Path.GetTempPath()), lines.Add);
        Assert.Same(FontMetrics.Estimate, missing);
        Assert.Single(lines);
        var table = FontMetrics.Parse("{\"codepoints\":[63,97,98,8230],\"advances\":[0.5,0.25,0.25,0.75]}");
        // 8230 is U+2026, the ellipsis: 0.25 + 0.25 + 0.75 = 1.25, in units of the font size. 'z'
        // is not in the table and takes the 0.5 of '?', codepoint 63.
        Assert.Equal(1.25f, table.Width("ab\u2026"), 3);
        Assert.Equal(0.5f, table.Advance('z'));
        // A missing list is a format error. A table without '?', which has no fallback glyph, or
        // with lists of unequal length is an argument error.
        Assert.Throws<FormatException>(() => FontMetrics.Parse("{\"advances\":[]}"));
        Assert.Throws<ArgumentException>(() => FontMetrics.Parse("{\"codepoints\":[97],\"advances\":[0.5]}"));
        Assert.Throws<ArgumentException>(() => FontMetrics.Parse("{\"codepoints\":[63,97],\"advances\":[0.5]}"));
    }

    /// <summary>
    /// Lays out without shrinking or a line maximum and applies the limits itself. The height
    /// assumes a spacing of 1, so n lines are n times the size.
    /// </summary>
    private static bool Fits(string text, float size, float width, float height, int maxLines)
    {
        var block = Lay(text, size, width, height, wrap: true, shrink: false);
        var tall = size + (block.NeededLines - 1) * size;
        return (maxLines == 0 || block.NeededLines <= maxLines) && tall <= height * 1.0001f && block.Width <= width + 0.01f;
    }

    private static TextBlock Lay(string text, float size, float width, float height, bool wrap, bool shrink = true,
        int maxLines = 0, float spacing = 1f)
    {
        var block = new TextBlock();
        TextLayout.Fill(block, text, size, width, height, wrap, shrink, maxLines, spacing, Half);
        return block;
    }

    private static FontMetrics MakeMetrics()
    {
        // 224 codepoints from 32 run to 255 and include the '?' that other characters fall back
        // to.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        return new FontMetrics(codepoints, codepoints.Select(c => c == 'W' ? 1f : 0.5f).ToArray());
    }
}
