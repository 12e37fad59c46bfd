using System.Numerics;

namespace Larkmoor.Desktop;

/// <summary>
/// The outline of a clockwise radial fill that starts at the top, as a triangle fan over the
/// square [-1, 1]² with y down: the centre, then points along the edge (corners included).
/// </summary>
internal static class RadialFill
{
    /// <summary>The most points a fan can have: centre, start, four corners and end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="points"/> and returns how many it used (0 for nothing).</summary>
    public static int Fan(float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }
        var count = 0;
        points[count++] = Vector2.Zero;
        points[count++] = EdgePoint(0f);
        var end = amount * 360f;
        for (var corner = 45f; corner < end; corner += 90f)
        {
            points[count++] = EdgePoint(corner);
        }
        points[count++] = EdgePoint(end);
        return count;
    }

    /// <summary>Where a ray from the centre, <paramref name="degrees"/> clockwise from straight up, meets the square.</summary>
    public static Vector2 EdgePoint(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var direction = new Vector2(sin, -cos);
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return direction / reach;
    }
}
