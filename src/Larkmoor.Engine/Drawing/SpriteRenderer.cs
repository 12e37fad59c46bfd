namespace Larkmoor.Engine.Drawing;

/// <summary>A sprite (by name) stretched over the object's rectangle.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string Sprite { get; set; } = "";

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
