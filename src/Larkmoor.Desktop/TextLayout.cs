namespace Larkmoor.Desktop;

/// <summary>Glyph advances of Latin-1 (from code point 32) in units of the font's base size.</summary>
internal readonly struct GlyphAdvances(float[] table, float baseSize)
{
    public float BaseSize { get; } = baseSize;

    public float Of(char c)
    {
        var index = c - FontAtlas.FirstCodepoint;
        return table[index >= 0 && index < table.Length ? index : '?' - FontAtlas.FirstCodepoint];
    }
}

/// <summary>Line splitting and sizing of label text, on '\n', without allocating.</summary>
internal static class TextLayout
{
    public static int LineCount(string text)
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
            }
        }
        return lines;
    }

    /// <summary>Width of one line in base-size units.</summary>
    public static float LineWidth(ReadOnlySpan<char> line, GlyphAdvances advances)
    {
        var width = 0f;
        foreach (var c in line)
        {
            width += advances.Of(c);
        }
        return width;
    }

    public static float WidestLine(string text, GlyphAdvances advances)
    {
        var widest = 0f;
        var start = 0;
        while (NextLine(text, ref start, out var line))
        {
            widest = MathF.Max(widest, LineWidth(line, advances));
        }
        return widest;
    }

    /// <summary>The drawn line height: the label's size, reduced to fit the width when asked.</summary>
    public static float FittedSize(string text, float fontSize, float width, bool shrinkToFit, GlyphAdvances advances)
    {
        if (!shrinkToFit || width <= 0f || advances.BaseSize <= 0f)
        {
            return fontSize;
        }
        var natural = WidestLine(text, advances) * fontSize / advances.BaseSize;
        return natural > width ? fontSize * width / natural : fontSize;
    }

    /// <summary>Steps through the lines of <paramref name="text"/>; <paramref name="start"/> starts at 0.</summary>
    public static bool NextLine(string text, ref int start, out ReadOnlySpan<char> line)
    {
        if (start > text.Length)
        {
            line = default;
            return false;
        }
        var end = text.IndexOf('\n', start);
        if (end < 0)
        {
            end = text.Length;
        }
        line = text.AsSpan(start, end - start);
        start = end + 1;
        return true;
    }
}
