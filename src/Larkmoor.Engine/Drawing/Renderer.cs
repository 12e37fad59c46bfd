using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Something drawn in the object's rectangle (<see cref="Transform.Size"/>, centred on the
/// object). World renderers are ordered by <see cref="SortingOrder"/>, then by tree order;
/// canvas renderers by tree order within their canvas.
/// </summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public int SortingOrder { get; set; }

    /// <summary>Whether a pointer press on this renderer reaches the object (and blocks what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;
}
