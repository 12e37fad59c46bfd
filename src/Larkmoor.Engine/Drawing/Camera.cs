using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>The orthographic camera that shows the world on the 1080 × 1920 canvas.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 6f;

    public Color Background { get; set; } = new(0.36f, 0.62f, 0.42f);

    public float PixelsPerUnit => Canvas.ReferenceSize.Y * 0.5f / OrthographicSize;

    public Vector2 WorldToCanvas(Vector2 world) => (world - Transform.Position) * PixelsPerUnit;

    public Vector2 CanvasToWorld(Vector2 canvas) => canvas / PixelsPerUnit + Transform.Position;

    protected override void Awake() => Runtime.MainCamera ??= this;

    protected override void OnDestroy()
    {
        if (Runtime.MainCamera == this)
        {
            Runtime.MainCamera = null;
        }
    }
}
