namespace Larkmoor.Engine.Drawing;

/// <summary>A plain filled rectangle, optionally with rounded corners (dimming covers, bars).</summary>
public sealed class RectFill : Renderer
{
    /// <summary>Corner radius in the object's units.</summary>
    public float CornerRadius { get; set; }
}
