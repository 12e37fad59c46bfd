using System.Numerics;

namespace Larkmoor.Engine.Drawing;

/// <summary>One renderer placed on the canvas, with everything inherited from its ancestors.</summary>
public readonly struct DrawItem
{
    internal DrawItem(Renderer renderer, Matrix3x2 toCanvas, float alpha, float flash, ClipRect clip,
        bool blocksRaycasts, bool interactable, int band, int order, int sequence)
    {
        Renderer = renderer;
        ToCanvas = toCanvas;
        Alpha = alpha;
        Flash = flash;
        Clip = clip;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
        Band = band;
        Order = order;
        Sequence = sequence;
    }

    public Renderer Renderer { get; }

    /// <summary>Maps the renderer's local units to canvas units (origin at the centre, y up).</summary>
    public Matrix3x2 ToCanvas { get; }

    /// <summary>The renderer's own alpha times its canvas groups and animation poses.</summary>
    public float Alpha { get; }

    public float Flash { get; }

    public ClipRect Clip { get; }

    public bool BlocksRaycasts { get; }

    public bool Interactable { get; }

    internal int Band { get; }

    internal int Order { get; }

    internal int Sequence { get; }

    public bool Contains(Vector2 canvasPoint)
    {
        if (!Clip.Contains(canvasPoint) || !Matrix3x2.Invert(ToCanvas, out var inverse))
        {
            return false;
        }
        var local = Vector2.Transform(canvasPoint, inverse);
        var half = Renderer.Transform.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}
