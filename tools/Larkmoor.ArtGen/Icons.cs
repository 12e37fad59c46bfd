/*
 * Builds small vector glyphs from lines, curves and the helpers in Shapes. Padlock, Cart and
 * Snowflake paint straight onto a canvas, while the other methods return an SKPath that the caller
 * colours and must dispose. Glyphs that take a size are laid out on a grid of 100 units around the
 * centre, with s = size / 100 turning units into pixels; Moon, Gear and Snowflake take a radius
 * instead. Y grows downwards, so negative y offsets lie above the centre.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Reusable flat glyphs (padlock, moon, chevron, gear...) drawn centred on a point at a given size.</summary>
internal static class Icons
{
    /// <summary>
    /// Paints back to front: the shackle first, then the body over its feet, then the keyhole and
    /// the highlight. The shackle's legs end at cy while the body starts at cy - 10 * s, which
    /// hides the open ends.
    /// </summary>
    public static void Padlock(SKCanvas c, float cx, float cy, float size, SKColor body)
    {
        var s = size / 100f;
        var edge = Palette.Outline(body);
        using var shackle = Stroke(Palette.Hex(0x8C96A8), 12 * s);
        using var shackleEdge = Stroke(Palette.Ink, 20 * s);
        using var arc = new SKPath();
        arc.MoveTo(cx - 22 * s, cy);
        arc.LineTo(cx - 22 * s, cy - 20 * s);
        // The oval's middle is at cy - 20 * s, where the left leg stops, so a half turn from 180
        // degrees passes over the top and lands exactly above the right leg.
        arc.ArcTo(new SKRect(cx - 22 * s, cy - 44 * s, cx + 22 * s, cy + 4 * s), 180, 180, false);
        arc.LineTo(cx + 22 * s, cy);
        // The same path is stroked twice, 20 units wide and then 12, which leaves a 4-unit dark
        // rim on both sides.
        c.DrawPath(arc, shackleEdge);
        c.DrawPath(arc, shackle);
        using var box = RoundRect(cx - 36 * s, cy - 10 * s, 72 * s, 58 * s, 14 * s);
        using var paint = Linear(P(0, cy - 10 * s), P(0, cy + 48 * s), Palette.Lighten(body, 0.25f), body, Palette.Darken(body, 0.12f));
        Outlined(c, box, paint, edge, 5 * s);
        using var hole = Fill(Palette.Darken(body, 0.55f));
        c.DrawCircle(cx, cy + 12 * s, 8 * s, hole);
        c.DrawRoundRect(new SKRect(cx - 3.5f * s, cy + 14 * s, cx + 3.5f * s, cy + 32 * s), 3 * s, 3 * s, hole);
        Shine(c, cx - 26 * s, cy, 12 * s, 5 * s, 0.6f, 0);
    }

    /// <summary>
    /// Cuts a smaller circle, shifted right and up, out of the full one, leaving a crescent whose
    /// thick side faces lower left. The shift is about 0.54 r, so the bite reaches 1.36 r and
    /// breaks through the rim; a much smaller shift would leave a ring.
    /// </summary>
    public static SKPath Moon(float cx, float cy, float r)
    {
        using var full = Circle(cx, cy, r);
        using var bite = Circle(cx + r * 0.45f, cy - r * 0.3f, r * 0.82f);
        // Op gives null when the path operation fails, and the uncut disc is then returned. It has
        // to be a copy, since full is disposed on return.
        return full.Op(bite, SKPathOp.Difference) ?? new SKPath(full);
    }

    /// <summary>A chunky rounded chevron pointing right.</summary>
    public static SKPath Chevron(float cx, float cy, float size)
    {
        var s = size / 100f;
        return SoftPolygon(8 * s,
            P(cx - 34 * s, cy - 40 * s), P(cx - 4 * s, cy - 40 * s), P(cx + 34 * s, cy),
            P(cx - 4 * s, cy + 40 * s), P(cx - 34 * s, cy + 40 * s), P(cx + 2 * s, cy));
    }

    /// <summary>A road-paint arrow pointing right.</summary>
    public static SKPath Arrow(float cx, float cy, float size)
    {
        var s = size / 100f;
        return SoftPolygon(5 * s,
            P(cx - 42 * s, cy - 12 * s), P(cx + 4 * s, cy - 12 * s), P(cx + 4 * s, cy - 32 * s), P(cx + 44 * s, cy),
            P(cx + 4 * s, cy + 32 * s), P(cx + 4 * s, cy + 12 * s), P(cx - 42 * s, cy + 12 * s));
    }

    /// <summary>
    /// Walks round the circle collecting four points per tooth, 32 in all, then cuts out the axle
    /// hole. With 8 teeth the step is 45 degrees and half is 22.5, so a tooth's tip spans about 10
    /// degrees either side of its middle and its foot about 21.
    /// </summary>
    public static SKPath Gear(float cx, float cy, float r)
    {
        const int teeth = 8;
        var pts = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            var a = Rad(i * 360f / teeth);
            var half = Rad(360f / teeth / 2f);
            // The order foot, tip, tip, foot follows increasing angle, so the outline never
            // doubles back; reordering these pairs would make it cross itself.
            foreach (var (da, rr) in new[] { (-half * 0.95f, r * 0.78f), (-half * 0.45f, r), (half * 0.45f, r), (half * 0.95f, r * 0.78f) })
            {
                pts.Add(P(cx + rr * MathF.Cos(a + da), cy + rr * MathF.Sin(a + da)));
            }
        }
        using var outer = SoftPolygon(r * 0.08f, [.. pts]);
        using var hole = Circle(cx, cy, r * 0.32f);
        return outer.Op(hole, SKPathOp.Difference) ?? new SKPath(outer);
    }

    public static SKPath House(float cx, float cy, float size)
    {
        var s = size / 100f;
        // One outline traced clockwise from the roof's peak. The four points at cx ± 10 * s step
        // up into the bottom edge, leaving a doorway 20 units wide and 26 high.
        using var shape = SoftPolygon(7 * s,
            P(cx, cy - 42 * s), P(cx + 44 * s, cy - 2 * s), P(cx + 32 * s, cy - 2 * s), P(cx + 32 * s, cy + 38 * s),
            P(cx + 10 * s, cy + 38 * s), P(cx + 10 * s, cy + 12 * s), P(cx - 10 * s, cy + 12 * s), P(cx - 10 * s, cy + 38 * s),
            P(cx - 32 * s, cy + 38 * s), P(cx - 32 * s, cy - 2 * s), P(cx - 44 * s, cy - 2 * s));
        return new SKPath(shape);
    }

    public static SKPath Play(float cx, float cy, float size)
    {
        var s = size / 100f;
        return SoftPolygon(10 * s, P(cx - 26 * s, cy - 38 * s), P(cx + 38 * s, cy), P(cx - 26 * s, cy + 38 * s));
    }

    /// <summary>
    /// Two separate bars in one path, each 22 units wide with a 16-unit gap between them, so a
    /// single draw call paints both.
    /// </summary>
    public static SKPath Pause(float cx, float cy, float size)
    {
        var s = size / 100f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - 30 * s, cy - 36 * s, cx - 8 * s, cy + 36 * s), 7 * s, 7 * s);
        path.AddRoundRect(new SKRect(cx + 8 * s, cy - 36 * s, cx + 30 * s, cy + 36 * s), 7 * s, 7 * s);
        return path;
    }

    public static SKPath Plus(float cx, float cy, float size)
    {
        var s = size / 100f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - 12 * s, cy - 38 * s, cx + 12 * s, cy + 38 * s), 8 * s, 8 * s);
        path.AddRoundRect(new SKRect(cx - 38 * s, cy - 12 * s, cx + 38 * s, cy + 12 * s), 8 * s, 8 * s);
        // Merges the two overlapping bars into one outline; otherwise a stroke round the path
        // would also trace the lines where they cross. If merging fails, the overlapping bars are
        // returned as they are.
        return path.Simplify() ?? path;
    }

    public static SKPath Cross(float cx, float cy, float size)
    {
        // Built at the origin because the rotation turns about (0, 0). The move to (cx, cy) must
        // come after it, or the glyph would swing away from its centre.
        using var plus = Plus(0, 0, size);
        var path = new SKPath(plus);
        path.Transform(SKMatrix.CreateRotationDegrees(45).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    public static SKPath Bolt(float cx, float cy, float size)
    {
        var s = size / 100f;
        return SoftPolygon(4 * s,
            P(cx + 8 * s, cy - 46 * s), P(cx - 28 * s, cy + 6 * s), P(cx - 2 * s, cy + 6 * s),
            P(cx - 10 * s, cy + 46 * s), P(cx + 28 * s, cy - 8 * s), P(cx + 2 * s, cy - 8 * s));
    }

    /// <summary>
    /// Starts at the bottom tip, climbs the left lobe to the notch at cy - 24 * s, and comes back
    /// down the right one. The right-hand control points mirror the left ones, so a change to one
    /// side needs the same change on the other.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 100f;
        var path = new SKPath();
        path.MoveTo(cx, cy + 40 * s);
        path.CubicTo(cx - 20 * s, cy + 24 * s, cx - 48 * s, cy + 6 * s, cx - 48 * s, cy - 16 * s);
        path.CubicTo(cx - 48 * s, cy - 40 * s, cx - 18 * s, cy - 48 * s, cx, cy - 24 * s);
        path.CubicTo(cx + 18 * s, cy - 48 * s, cx + 48 * s, cy - 40 * s, cx + 48 * s, cy - 16 * s);
        path.CubicTo(cx + 48 * s, cy + 6 * s, cx + 20 * s, cy + 24 * s, cx, cy + 40 * s);
        path.Close();
        return path;
    }

    /// <summary>A shopping cart (shop button).</summary>
    public static void Cart(SKCanvas c, float cx, float cy, float size, SKColor color, SKColor outline)
    {
        var s = size / 100f;
        // The basket is built here but painted after the handle, so it covers the part of the
        // handle that runs behind it.
        using var basket = SoftPolygon(6 * s, P(cx - 36 * s, cy - 26 * s), P(cx + 42 * s, cy - 26 * s), P(cx + 30 * s, cy + 14 * s), P(cx - 26 * s, cy + 14 * s));
        using var handle = new SKPath();
        handle.MoveTo(cx - 48 * s, cy - 40 * s);
        handle.LineTo(cx - 36 * s, cy - 40 * s);
        handle.LineTo(cx - 24 * s, cy + 26 * s);
        handle.LineTo(cx + 32 * s, cy + 26 * s);
        // The handle gets its rim from a wide stroke under a narrow one: (18 - 9) / 2 = 4.5 units
        // show on each side.
        using var handleEdge = Stroke(outline, 18 * s);
        using var handleFill = Stroke(color, 9 * s);
        c.DrawPath(handle, handleEdge);
        c.DrawPath(handle, handleFill);
        Outlined(c, basket, color, 6 * s, outline);
        foreach (var x in new[] { cx - 18 * s, cx + 24 * s })
        {
            using var wheel = Circle(x, cy + 38 * s, 8 * s);
            Outlined(c, wheel, color, 5 * s, outline);
        }
    }

    public static void Snowflake(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // The line never gets thinner than 2 pixels; the floor takes over below a radius of about
        // 11, since 11 * 0.18 = 1.98.
        using var arm = Stroke(color, Math.Max(2f, r * 0.18f));
        for (var i = 0; i < 6; i++)
        {
            // Subtracting 90 degrees points the first arm straight up.
            var a = Rad(i * 60f - 90f);
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            c.DrawLine(cx, cy, cx + dx * r, cy + dy * r, arm);
            // Side twigs leave the arm at 55% of its length. At 45 degrees and 0.35 r long they
            // reach about 0.8 r along it, so the arm's tip stays clear.
            var bx = cx + dx * r * 0.55f;
            var by = cy + dy * r * 0.55f;
            foreach (var side in new[] { -1f, 1f })
            {
                var b = a + side * Rad(45f);
                c.DrawLine(bx, by, bx + MathF.Cos(b) * r * 0.35f, by + MathF.Sin(b) * r * 0.35f, arm);
            }
        }
    }
}
