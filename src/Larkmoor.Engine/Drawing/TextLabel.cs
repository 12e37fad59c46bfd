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

    /// <summary>Shrinks the font so the text fits the rectangle's width.</summary>
    public bool ShrinkToFit { get; set; } = true;
}
