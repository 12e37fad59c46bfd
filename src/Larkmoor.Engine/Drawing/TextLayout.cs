/*
 * Lays text out at font size 1 and scales the result: a box width divided by a font size is the
 * width limit in those units. Fill chooses the size, and each size it tries costs a whole new
 * Break into the caller's block, which is both scratch space and result. So the last Break before
 * the final block.Finish must be for the size handed to Finish.
 */
namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Breaks text into lines: at "\n" always, and, for wrapping labels, at spaces and after hyphens
/// so no line is wider than the box (a word wider than the box breaks between letters). Shrink to
/// fit picks the largest size whose lines fit the box and the maximum line count.
/// </summary>
public static class TextLayout
{
    private const float SmallestShrink = 0.125f;
    /// <summary>
    /// Each step halves the range, so twelve leave 0.875 / 4096 of fontSize: from size 40, the
    /// range 5 to 40 narrows to under 0.01.
    /// </summary>
    private const int FitSteps = 12;

    public static void Fill(TextBlock block, string text, float fontSize, float boxWidth, float boxHeight,
        bool wrap, bool shrinkToFit, int maxLines, float lineSpacing, FontMetrics metrics)
    {
        if (fontSize <= 0f)
        {
            Break(block, text, float.PositiveInfinity, metrics);
            block.Finish(0f, lineSpacing, maxLines);
            return;
        }
        // Without wrapping, width grows in proportion to size, so the smaller size is computed
        // directly: a natural width of 250 at size 50 in a box of 200 gives 40. Box height and
        // SmallestShrink play no part here.
        if (!wrap || boxWidth <= 0f)
        {
            Break(block, text, float.PositiveInfinity, metrics);
            var natural = Widest(block) * fontSize;
            var size = shrinkToFit && boxWidth > 0f && natural > boxWidth ? fontSize * boxWidth / natural : fontSize;
            block.Finish(size, lineSpacing, maxLines);
            return;
        }
        if (!shrinkToFit || Fits(block, text, fontSize, boxWidth, boxHeight, maxLines, lineSpacing, metrics))
        {
            Break(block, text, boxWidth / fontSize, metrics);
            block.Finish(fontSize, lineSpacing, maxLines);
            return;
        }
        // low is never tried itself: when all trials fail it stays at an eighth of fontSize and is
        // used even if the text does not fit.
        var low = fontSize * SmallestShrink;
        var high = fontSize;
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(block, text, middle, boxWidth, boxHeight, maxLines, lineSpacing, metrics))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        // The last trial may have been a size that failed, so the lines are broken again for low.
        Break(block, text, boxWidth / low, metrics);
        block.Finish(low, lineSpacing, maxLines);
    }

    private static bool Fits(TextBlock block, string text, float size, float boxWidth, float boxHeight, int maxLines,
        float lineSpacing, FontMetrics metrics)
    {
        Break(block, text, boxWidth / size, metrics);
        var lines = block.Count;
        // The first line takes the size and each further one size * lineSpacing: three lines at 20
        // with spacing 1.2 take 20 + 48 = 68.
        var height = size + (lines - 1) * size * lineSpacing;
        return (maxLines <= 0 || lines <= maxLines) && (boxHeight <= 0f || height <= boxHeight * 1.0001f);
    }

    private static float Widest(TextBlock block)
    {
        var widest = 0f;
        for (var i = 0; i < block.Count; i++)
        {
            widest = MathF.Max(widest, block.LineWidth(i));
        }
        return widest;
    }

    /// <summary>Lines at size 1: <paramref name="limit"/> is the box width in line heights.</summary>
    private static void Break(TextBlock block, string text, float limit, FontMetrics metrics)
    {
        // Measured at size 1 until the caller settles the size.
        block.Begin(text);
        block.Finish(1f, 1f, 0);
        var paragraph = 0;
        // The <= lets an empty text, or the end after a final "\n", still give an empty line.
        while (paragraph <= text.Length)
        {
            var end = text.IndexOf('\n', paragraph);
            if (end < 0)
            {
                end = text.Length;
            }
            BreakParagraph(block, text, paragraph, end, limit, metrics);
            paragraph = end + 1;
        }
    }

    private static void BreakParagraph(TextBlock block, string text, int start, int end, float limit, FontMetrics metrics)
    {
        var lineStart = start;
        var width = 0f;
        var breakAt = -1;
        var i = start;
        while (i < end)
        {
            var c = text[i];
            var advance = metrics.Advance(c);
            if (c == ' ')
            {
                if (i > lineStart)
                {
                    breakAt = i;
                }
                width += advance;
                i++;
                continue;
            }
            // i > lineStart puts at least one character on the line, so a box narrower than a
            // letter cannot stall the loop.
            if (width + advance > limit && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    // With advances of 1 and a limit of 4, "ab cd" overflows at d: "ab" is
                    // emitted, the space is skipped and "c" is carried over.
                    Emit(block, text, lineStart, breakAt, metrics);
                    lineStart = breakAt;
                    while (lineStart < i && text[lineStart] == ' ')
                    {
                        lineStart++;
                    }
                }
                else
                {
                    Emit(block, text, lineStart, i, metrics);
                    lineStart = i;
                }
                breakAt = -1;
                // i stays put, so the character that overflowed is tested again after the carried
                // ones.
                width = metrics.Width(text.AsSpan(lineStart, i - lineStart));
                continue;
            }
            width += advance;
            i++;
            if (c == '-' && i < end && text[i] != ' ')
            {
                breakAt = i;
            }
        }
        Emit(block, text, lineStart, end, metrics);
    }

    private static void Emit(TextBlock block, string text, int start, int end, FontMetrics metrics)
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }
        // Trailing spaces stay in the line's range but are left out of its width.
        block.Add(start, end - start, metrics.Width(text.AsSpan(start, trimmed - start)));
    }
}
