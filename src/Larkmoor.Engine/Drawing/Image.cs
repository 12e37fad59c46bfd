namespace Larkmoor.Engine.Drawing;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A canvas image: a sprite, optionally nine-sliced, optionally drawn only in part.</summary>
public sealed class Image : Renderer
{
    private float fillAmount = 1f;

    public string Sprite { get; set; } = "";

    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1: the part drawn, from the left (horizontal), the bottom (vertical) or the top, clockwise (radial).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite's border unscaled and stretches the middle.</summary>
    public bool Sliced { get; set; }

    public bool PreserveAspect { get; set; }
}
