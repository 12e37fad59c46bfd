/*
 * Checks the pure arithmetic behind drawing: splitting a matrix into a placement, mapping canvas
 * points to pixels, fitting the canvas into a window, and building the fan for a radial fill. The
 * canvas has its origin in the middle with y up, while pixels and fan points have y down, so many
 * of the expected values hinge on a sign change. Each test computes its expectation independently
 * or states it as a number, with a small tolerance for float error.
 */
using System.Numerics;

namespace Larkmoor.Desktop.Tests;

public sealed class GeometryTests
{
    public static TheoryData<float, float, float, float, float> Matrices => new()
    {
        // rotation (degrees, counter-clockwise), scale x, scale y, translation x, translation y
        { 0f, 1f, 1f, 0f, 0f },
        { 90f, 1f, 1f, 100f, -200f },
        { 30f, 2f, 0.5f, -300f, 400f },
        { -135f, 0.75f, 3f, 12f, 34f },
        { 45f, 1.5f, -1f, 50f, 60f },
        { 200f, -2f, 1f, -10f, 5f },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void Decomposed_placement_puts_every_corner_where_the_matrix_does(float degrees, float sx, float sy, float tx, float ty)
    {
        // System.Numerics multiplies row vectors, so this product scales first, then rotates, then
        // translates. Another order would skew the box or move its centre.
        var matrix = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(tx, ty);
        var placement = MatrixDecompose.Decompose(matrix);
        // The four corners of a 120 by 50 box, plus its centre, which shows up an error in
        // translation alone.
        foreach (var local in new[] { new Vector2(-60f, -25f), new Vector2(60f, -25f), new Vector2(60f, 25f), new Vector2(-60f, 25f), Vector2.Zero })
        {
            var expected = MatrixDecompose.CanvasToPixels(Vector2.Transform(local, matrix));
            var actual = placement.Place(local);
            Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{local} → {actual}, expected {expected}");
        }
        // A negative scale on just one axis flips the handedness, so the sign of the product
        // decides: 1.5 × -1 is mirrored, 0.75 × 3 is not.
        Assert.Equal(sx * sy < 0f, placement.IsMirrored);
    }

    [Fact]
    public void Canvas_origin_is_the_middle_of_the_texture_and_y_points_up()
    {
        // The mapping is x + 540 and 960 - y, so canvas (540, 960), the top right, becomes pixel
        // (1080, 0).
        Assert.Equal(new Vector2(540f, 960f), MatrixDecompose.CanvasToPixels(Vector2.Zero));
        Assert.Equal(new Vector2(1080f, 0f), MatrixDecompose.CanvasToPixels(new Vector2(540f, 960f)));
        Assert.Equal(new Vector2(0f, 1920f), MatrixDecompose.CanvasToPixels(new Vector2(-540f, -960f)));
    }

    /// <summary>
    /// The smaller of the two window-to-canvas ratios wins. For 1280 × 1024 that is 1024 / 1920 =
    /// 0.5333, which draws 576 wide and leaves (1280 - 576) / 2 = 352 on each side. For 540 × 1500
    /// it is 0.5, which draws 960 high and leaves 270 above and below.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0f, 0.5f)]
    [InlineData(1080f, 1920f, 0f, 0f, 1f)]
    [InlineData(1280f, 1024f, 352f, 0f, 0.5333333f)]
    [InlineData(540f, 1500f, 0f, 270f, 0.5f)]
    public void Letterbox_centres_the_canvas_with_bars_on_the_long_side(float w, float h, float offsetX, float offsetY, float scale)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 2);
        Assert.Equal(offsetY, box.Offset.Y, 2);
        // The drawn canvas's corners and centre map to the canvas's own.
        Assert.Equal(new Vector2(-540f, 960f), Round(box.WindowToCanvas(box.Offset)));
        Assert.Equal(new Vector2(540f, -960f), Round(box.WindowToCanvas(box.Offset + box.DrawnSize)));
        Assert.Equal(Vector2.Zero, Round(box.WindowToCanvas(new Vector2(w, h) / 2f)));
    }

    [Fact]
    public void A_minimised_window_still_gives_a_usable_letterbox()
    {
        var box = Letterbox.Fit(0f, 0f);
        Assert.True(box.Scale > 0f);
        Assert.False(float.IsNaN(box.WindowToCanvas(Vector2.Zero).X));
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void Radial_fan_covers_the_asked_share_of_the_square(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Fan(amount, points);
        var area = 0f;
        // Every triangle shares points[0], and half the cross product of its two edges is its
        // area. The full square runs from -1 to 1 and has area 4, so an amount of 0.125 must sum
        // to 0.5.
        for (var k = 1; k + 1 < count; k++)
        {
            var a = points[k] - points[0];
            var b = points[k + 1] - points[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        Assert.Equal(amount * 4f, area, 3);
        Assert.Equal(new Vector2(0f, -1f), Round(points[1]));
    }

    [Fact]
    public void Radial_fan_runs_clockwise_from_the_top()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Fan(0.25f, points);
        // Top, then the top-right corner, then the middle of the right edge (y is down).
        Assert.Equal(4, count);
        Assert.Equal(new Vector2(1f, -1f), Round(points[2]));
        Assert.Equal(new Vector2(1f, 0f), Round(points[3]));
        Assert.Equal(0, RadialFill.Fan(0f, points));
    }

    /// <summary>
    /// Rounding to three places absorbs float error so that vectors can be compared exactly; adding
    /// 0f turns a negative zero into a positive one.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f);
}
