namespace Larkmoor.Engine.Drawing;

/// <summary>
/// A label's text broken into lines at one font size: where each line starts and ends in the text
/// and how wide it is. Kept by the label and refilled only when its text or box changes.
/// </summary>
public sealed class TextBlock
{
    private LineSpan[] lines = new LineSpan[4];

    public string Text { get; private set; } = "";

    /// <summary>Lines shown (at most the label's maximum).</summary>
    public int Count { get; private set; }

    /// <summary>Lines the text needed before the maximum cut it.</summary>
    public int NeededLines { get; private set; }

    /// <summary>The drawn line height, after shrinking.</summary>
    public float Size { get; private set; }

    /// <summary>Distance from one line's top to the next line's top.</summary>
    public float LinePitch { get; private set; }

    public float Width
    {
        get
        {
            var widest = 0f;
            for (var i = 0; i < Count; i++)
            {
                widest = MathF.Max(widest, lines[i].Width);
            }
            return widest * Size;
        }
    }

    public float Height => Count == 0 ? 0f : Size + (Count - 1) * LinePitch;

    public ReadOnlySpan<char> Line(int index) => Text.AsSpan(lines[index].Start, lines[index].Length);

    /// <summary>Where a line starts in the text.</summary>
    public int LineStart(int index) => lines[index].Start;

    public float LineWidth(int index) => lines[index].Width * Size;

    /// <summary>Left edge of a line inside a box of the given width centred on 0.</summary>
    public float LineLeft(int index, float boxWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => -boxWidth * 0.5f,
        TextAlignment.Right => boxWidth * 0.5f - LineWidth(index),
        _ => -LineWidth(index) * 0.5f,
    };

    /// <summary>Top of a line, measured downwards from the box's centre (the block is centred).</summary>
    public float LineTop(int index) => -Height * 0.5f + index * LinePitch;

    internal void Begin(string text)
    {
        Text = text;
        Count = 0;
        NeededLines = 0;
    }

    internal void Add(int start, int length, float width)
    {
        if (Count == lines.Length)
        {
            Array.Resize(ref lines, Count * 2);
        }
        lines[Count] = new LineSpan(start, length, width);
        Count++;
        NeededLines = Count;
    }

    internal void Finish(float size, float lineSpacing, int maxLines)
    {
        Size = size;
        LinePitch = size * lineSpacing;
        if (maxLines > 0 && Count > maxLines)
        {
            Count = maxLines;
        }
    }

    /// <summary>One line: where it starts in the text, how many characters, how wide at size 1.</summary>
    private readonly record struct LineSpan(int Start, int Length, float Width);
}
