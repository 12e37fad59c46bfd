using System.Numerics;

namespace Larkmoor.Desktop;

/// <summary>
/// A canvas matrix split into what raylib's quad calls take: the centre in render-texture
/// pixels (y down), a clockwise rotation in degrees and a scale per axis. A negative
/// <see cref="ScaleY"/> means the matrix mirrors; skew is not representable and is dropped.
/// </summary>
internal readonly record struct ScreenPlacement(Vector2 Centre, float RotationDegrees, float ScaleX, float ScaleY)
{
    public bool IsMirrored => ScaleY < 0f;

    /// <summary>Where a local point (y up) lands in render-texture pixels.</summary>
    public Vector2 Place(Vector2 local)
    {
        var radians = RotationDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var x = local.X * ScaleX;
        var y = -local.Y * ScaleY;
        return Centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }
}

internal static class MatrixDecompose
{
    /// <summary>Converts a canvas point (origin at the centre, y up) to render-texture pixels.</summary>
    public static Vector2 CanvasToPixels(Vector2 canvas) =>
        new(CanvasSpace.HalfWidth + canvas.X, CanvasSpace.HalfHeight - canvas.Y);

    public static ScreenPlacement Decompose(Matrix3x2 toCanvas)
    {
        var scaleX = MathF.Sqrt(toCanvas.M11 * toCanvas.M11 + toCanvas.M12 * toCanvas.M12);
        var determinant = toCanvas.M11 * toCanvas.M22 - toCanvas.M12 * toCanvas.M21;
        var radians = MathF.Atan2(toCanvas.M12, toCanvas.M11);
        var scaleY = scaleX > 0f ? determinant / scaleX : 0f;
        // Flipping y turns a counter-clockwise canvas angle into a clockwise screen angle.
        var degrees = -radians * (180f / MathF.PI);
        return new ScreenPlacement(CanvasToPixels(new Vector2(toCanvas.M31, toCanvas.M32)), degrees, scaleX, scaleY);
    }
}
