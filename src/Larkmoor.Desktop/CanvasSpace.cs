using Larkmoor.Engine.Drawing;

namespace Larkmoor.Desktop;

/// <summary>The fixed render-texture size every frame is drawn at before it is scaled to the window.</summary>
internal static class CanvasSpace
{
    public static readonly int Width = (int)Canvas.ReferenceSize.X;
    public static readonly int Height = (int)Canvas.ReferenceSize.Y;
    public static readonly float HalfWidth = Canvas.ReferenceSize.X * 0.5f;
    public static readonly float HalfHeight = Canvas.ReferenceSize.Y * 0.5f;
}
