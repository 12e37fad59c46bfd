namespace Larkmoor.Engine.Drawing;

/// <summary>A canvas picture drawn from pixels made at run time, optionally fitted inside its rectangle.</summary>
public sealed class RawImage : Renderer
{
    public PixelImage? Texture { get; set; }

    /// <summary>Scales the picture to fit the rectangle without stretching (bars on two sides).</summary>
    public bool PreserveAspect { get; set; }
}
