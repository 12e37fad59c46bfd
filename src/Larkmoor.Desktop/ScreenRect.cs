/*
 * Integer rectangle arithmetic in which Right and Bottom lie just past the last pixel, so a
 * rectangle contains itself.
 */
namespace Larkmoor.Desktop;

/// <summary>A rectangle on the desktop in screen coordinates (origin top left).</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(ScreenRect inner) =>
        inner.X >= X && inner.Y >= Y && inner.Right <= Right && inner.Bottom <= Bottom;

    /// <summary>
    /// Rectangles that merely touch give the empty default: spans 0 to 10 and 10 to 20 meet at x 10
    /// and right 10, which is no overlap.
    /// </summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return right > x && bottom > y ? new ScreenRect(x, y, right - x, bottom - y) : default;
    }
}
