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

    public string Text { get; set; } = "";

    /// <summary>Height of a line in the object's units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Shrinks the font so the text fits the rectangle's width.</summary>
    public bool ShrinkToFit { get; set; } = true;
}
