/*
 * Represents the area in which drawing and presses count. The draw list starts from the unbounded
 * rectangle and intersects it with the bounds of each enabled mask on the way down the tree; draw
 * items then test points against the result.
 */
using System.Numerics;

namespace Larkmoor.Engine.Drawing;

/// <summary>An axis-aligned clipping rectangle in canvas units; <see cref="None"/> clips nothing.</summary>
public readonly record struct ClipRect(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Infinite edges make this neutral in Intersect: the other rectangle comes back unchanged.
    /// </summary>
    public static readonly ClipRect None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public bool IsNone => float.IsNegativeInfinity(MinX);

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>
    /// Rectangles that do not overlap give a minimum above the maximum (0..10 with 20..30 gives
    /// 20..10), which contains no point.
    /// </summary>
    public ClipRect Intersect(ClipRect other) => new(
        MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY),
        MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    /// <summary>The screen bounds of a centred rectangle of the given size seen through a matrix.</summary>
    public static ClipRect Around(Matrix3x2 toCanvas, Vector2 size)
    {
        var h = size * 0.5f;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), toCanvas);
        var b = Vector2.Transform(new Vector2(h.X, -h.Y), toCanvas);
        var c = Vector2.Transform(new Vector2(h.X, h.Y), toCanvas);
        var d = Vector2.Transform(new Vector2(-h.X, h.Y), toCanvas);
        // Under rotation this is the enclosing box, larger than the shape: a 2 × 2 square turned
        // 45° gives about 2.83 × 2.83.
        return new ClipRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
