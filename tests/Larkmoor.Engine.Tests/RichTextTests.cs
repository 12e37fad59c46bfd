/*
 * Checks which colour tags a label turns into character colours and which stay as plain text.
 */
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// The index counts characters of the drawn text, after tags are removed. In "abcde", index 2
    /// is c with the inner green, and index 3 is d, back to the outer red. Bold tags, colour names
    /// and an unclosed tag stay as written.
    /// </summary>
    [Theory]
    [InlineData("\n<color=#005ed2>Double tap to close.</color>", "\nDouble tap to close.", 1, "#005ed2")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", "abcde", 2, "#00FF00")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", "abcde", 3, "#FF0000")]
    [InlineData("<b>bold</b> <color=red>x</color>", "<b>bold</b> <color=red>x</color>", 0, null)]
    [InlineData("1 < 2 <color=#123456", "1 < 2 <color=#123456", 4, null)]
    public void ColourTagsBecomeColourAndEverythingElseStaysText(string text, string drawn, int index, string? color)
    {
        var label = new TextLabel { Text = text, RichText = true };

        Assert.Equal(drawn, label.DrawnText);
        Assert.Equal(color is null ? null : Color.FromHex(color), label.ColorAt(index));
    }

    [Fact]
    public void APlainLabelDrawsItsTagsAsWritten()
    {
        var label = new TextLabel { Text = "<color=#005ed2>x</color>" };

        Assert.Equal(label.Text, label.DrawnText);
        Assert.Null(label.ColorAt(0));
    }
}
