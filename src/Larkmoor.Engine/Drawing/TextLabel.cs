namespace Larkmoor.Engine.Drawing;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text, laid out inside the object's rectangle.</summary>
public sealed class TextLabel : Renderer
{
    private readonly TextBlock block = new();
    private string laidText = "";
    private float laidFontSize = float.NaN;
    private System.Numerics.Vector2 laidBox;
    private int laidShape = -1;
    private float laidSpacing = float.NaN;
    private FontMetrics? laidMetrics;

    public TextLabel()
    {
        RaycastTarget = false;
    }

    private RichText? rich;

    public string Text { get; set; } = "";

    /// <summary>Reads colour tags in <see cref="Text"/> and draws them as colour.</summary>
    public bool RichText { get; set; }

    /// <summary>The text as drawn: without its colour tags when <see cref="RichText"/> is set.</summary>
    public string DrawnText => RichText ? Rich().Plain : Text;

    /// <summary>The tag colour of drawn character <paramref name="index"/>, or null for the label's own.</summary>
    public Color? ColorAt(int index)
    {
        if (!RichText)
        {
            return null;
        }
        var colors = Rich().Colors;
        return index >= 0 && index < colors.Count ? colors[index] : null;
    }

    // Parsed again only when the text changes, so drawing costs nothing per frame.
    private RichText Rich()
    {
        if (rich is null || !ReferenceEquals(rich.Source, Text))
        {
            rich = Drawing.RichText.Parse(Text);
        }
        return rich;
    }

    /// <summary>Height of a line in the object's units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Shrinks the font so the text fits the rectangle's width (and, when wrapping, its height and
    /// the maximum line count).
    /// </summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Breaks lines at word boundaries so no line is wider than the rectangle.</summary>
    public bool Wrap { get; set; }

    /// <summary>0 for no limit; lines past the limit are not shown.</summary>
    public int MaxLines { get; set; }

    /// <summary>Line pitch in line heights.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// The text broken into lines for the rectangle's current size, measured with the given metrics.
    /// Laid out again only when the text, the size or a layout setting changes.
    /// </summary>
    public TextBlock Layout(FontMetrics metrics)
    {
        var box = Transform.Size;
        var shape = (Wrap ? 1 : 0) | (ShrinkToFit ? 2 : 0) | (MaxLines << 2);
        var text = DrawnText;
        if (!ReferenceEquals(laidText, text) || laidFontSize != FontSize || laidBox != box || laidShape != shape
            || laidSpacing != LineSpacing || !ReferenceEquals(laidMetrics, metrics))
        {
            laidText = text;
            laidFontSize = FontSize;
            laidBox = box;
            laidShape = shape;
            laidMetrics = metrics;
            laidSpacing = LineSpacing;
            TextLayout.Fill(block, text, FontSize, box.X, box.Y, Wrap, ShrinkToFit, MaxLines, LineSpacing, metrics);
        }
        return block;
    }
}
