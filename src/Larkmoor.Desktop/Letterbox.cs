using System.Numerics;

namespace Larkmoor.Desktop;

/// <summary>
/// Fits the portrait canvas inside a window of any shape, keeping its aspect: the canvas is
/// scaled uniformly and centred, and the rest of the window shows as bars.
/// </summary>
internal readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var scale = MathF.Min(windowWidth / CanvasSpace.Width, windowHeight / CanvasSpace.Height);
        if (!(scale > 0f))
        {
            return new Letterbox(Vector2.Zero, 1f);
        }
        var drawn = new Vector2(CanvasSpace.Width, CanvasSpace.Height) * scale;
        var offset = (new Vector2(windowWidth, windowHeight) - drawn) * 0.5f;
        return new Letterbox(offset, scale);
    }

    public Vector2 DrawnSize => new Vector2(CanvasSpace.Width, CanvasSpace.Height) * Scale;

    /// <summary>A window pixel in engine canvas units (origin at the centre, y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var pixels = (window - Offset) / Scale;
        return new Vector2(pixels.X - CanvasSpace.HalfWidth, CanvasSpace.HalfHeight - pixels.Y);
    }
}
