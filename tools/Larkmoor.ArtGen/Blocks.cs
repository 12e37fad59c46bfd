/*
 * Builds the sprite definitions for cells that stop a car, together with the vector drawing behind
 * each one. All pairs a sprite name with a drawing callback, and painting happens only when a
 * consumer invokes that callback with a canvas. Most callbacks go through Cell, which adds a
 * common drop shadow; the two barrier bars skip it because their drawing adds its own. The drawing
 * methods use fixed pixel coordinates in a 128 by 128 cell and paint back to front, so the order
 * of statements decides what covers what. They keep no state between calls, and scattered detail
 * comes from fixed seeds.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Cells that block cars: walls, street furniture, cones, the virus, wrecks and barriers.</summary>
internal static class Blocks
{
    /// <summary>
    /// Width and height given to each sprite here, in pixels. The drawing methods write their
    /// coordinates as literals for this size (centre 64, plot edges 8 and 120), so changing the
    /// constant alone would resize the sprite without moving or scaling the artwork.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Yields the definitions lazily in a fixed order; each enumeration builds new SpriteDef
    /// objects and new callbacks.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return Cell("wall", DrawWall);
        // Position in this array decides the sprite name: the tree becomes obstacle_1 and the
        // hydrant obstacle_9. Inserting or reordering entries therefore gives existing names
        // different pictures; append to keep them stable.
        Action<SKCanvas>[] obstacles =
        [
            DrawTree, DrawHouse, DrawBench, DrawFountain, DrawHedge, DrawKiosk, DrawLampPost, DrawPlanter, DrawHydrant,
        ];
        for (var i = 0; i < obstacles.Length; i++)
        {
            yield return Cell($"obstacle_{i + 1}", obstacles[i]);
        }
        for (var n = 1; n <= 4; n++)
        {
            // The lambda needs its own copy because a for loop shares one variable between all its
            // iterations. Capturing n directly would let a callback that runs after the loop see
            // 5, and DrawCones would then paint four cones for cone_1 too.
            var count = n;
            yield return Cell($"cone_{n}", c => DrawCones(c, count));
        }
        yield return Cell("virus", DrawVirus);
        for (var stage = 0; stage <= 4; stage++)
        {
            // Copied for the same reason as the cone count: a late callback reading the loop
            // variable would get stage 5, outside the 0 to 4 that DrawWreck is written for.
            var s = stage;
            yield return Cell($"wreck_{stage}", c => DrawWreck(c, s));
        }
        yield return Cell("barrier_head", DrawBarrierHead);
        yield return new SpriteDef("barrier_h", Size, Size, DrawBarrierBar);
        // The vertical bar is the horizontal one turned a quarter about the cell centre, so the
        // band at y 48 to 80 lands on x 48 to 80 and both pieces share one drawing. The rotation
        // has to come before the draw call to affect it.
        yield return new SpriteDef("barrier_v", Size, Size, c =>
        {
            c.RotateDegrees(90, 64, 64);
            DrawBarrierBar(c);
        });
    }

    /// <summary>
    /// Wraps a drawing in the shared shadow settings, so these cells look lit alike. A drawing that
    /// already shadows its whole shape should not come through here, or it would get two; inner
    /// shadows, such as the tree canopy's on its plot, are separate and intended to stack.
    /// </summary>
    private static SpriteDef Cell(string name, Action<SKCanvas> draw) =>
        new(name, Size, Size, c => WithShadow(c, () => draw(c), dy: 4f, sigma: 2.5f));

    /// <summary>The ground plot street furniture stands on, so small objects still fill and block the cell.</summary>
    private static void Plot(SKCanvas c, bool grass)
    {
        using var plot = RoundRect(8, 8, 112, 112, 20);
        var fill = grass ? Palette.Grass : Palette.Hex(0xE6DCCB);
        using var paint = Linear(P(0, 8), P(0, 120), Palette.Lighten(fill, 0.12f), fill);
        Outlined(c, plot, paint, grass ? Palette.Hex(0x4E9A3A) : Palette.Hex(0xA8977E), 4f);
        if (!grass)
        {
            using var joint = Stroke(Palette.WithAlpha(Palette.Hex(0xA8977E), 0.45f), 2f);
            // The clip keeps the paving joints inside the rounded plot, and Save with Restore
            // confines it to them. Lines fall at 36, 64 and 92, cutting the 112 px plot into four
            // slabs of 28 px each way; 120 is excluded because it is the plot edge.
            c.Save();
            c.ClipPath(plot, antialias: true);
            for (var v = 36; v < 120; v += 28)
            {
                c.DrawLine(v, 8, v, 120, joint);
                c.DrawLine(8, v, 120, v, joint);
            }
            c.Restore();
        }
        else
        {
            using var blade = Stroke(Palette.WithAlpha(Palette.GrassDark, 0.8f), 2.5f);
            // A fixed seed gives the same blades on each run with a given generator, so
            // regenerated art does not change by itself. Roots fall in 18 to 109, so tips reach no
            // higher than y 12 and no further right than x 113, inside the plot's 8 to 120.
            var rng = new Random(7);
            for (var i = 0; i < 14; i++)
            {
                var x = 18 + rng.Next(92);
                var y = 18 + rng.Next(92);
                c.DrawLine(x, y, x - 2, y - 6, blade);
                c.DrawLine(x + 3, y, x + 4, y - 5, blade);
            }
        }
    }

    /// <summary>
    /// Lays a mortar-coloured block first and draws bricks over it with 3 px gaps, so the joints
    /// are simply the base showing through. There is no plot underneath, since the block itself
    /// nearly fills the cell.
    /// </summary>
    private static void DrawWall(SKCanvas c)
    {
        var brick = Palette.Hex(0xE9784F);
        var mortar = Palette.Hex(0xF6D7B8);
        using var block = RoundRect(6, 6, 116, 116, 16);
        using var mortarPaint = Fill(mortar);
        c.DrawPath(block, mortarPaint);
        c.Save();
        // Bricks run past the block on both sides, so this clip trims them to its rounded shape.
        // It must be lifted before the rim is stroked, or the outer half of that stroke would be
        // cut away.
        c.ClipPath(block, antialias: true);
        const float rowH = 23f;
        for (var row = 0; row < 5; row++)
        {
            var y = 8 + row * rowH;
            // Odd rows shift left by half of the 38 px pitch to give a running bond. Even rows
            // start bricks at x 8, 46 and 84; odd rows start at -11, 27, 65 and 103, with the
            // first and last cut by the clip.
            var offset = row % 2 == 0 ? 0f : -19f;
            for (var x = offset + 8; x < 122; x += 38)
            {
                // Picks one of three tones by position, so the pattern is repeatable without a
                // random source. In an even row x 8, 46 and 84 give 0, 1 and 2; in an odd row -11
                // and 27 both truncate to 0, then 65 and 103 give 1 and 2.
                var shade = (row * 3 + (int)(x / 38)) % 3;
                var tone = shade switch { 0 => brick, 1 => Palette.Darken(brick, 0.08f), _ => Palette.Lighten(brick, 0.08f) };
                using var b = RoundRect(x, y, 35, rowH - 3, 5);
                using var bp = Linear(P(0, y), P(0, y + rowH), Palette.Lighten(tone, 0.15f), tone, Palette.Darken(tone, 0.12f));
                c.DrawPath(b, bp);
                using var shine = Stroke(Palette.WithAlpha(SKColors.White, 0.35f), 2f);
                c.DrawLine(x + 5, y + 4, x + 20, y + 4, shine);
            }
        }
        c.Restore();
        using var rim = Stroke(Palette.Hex(0x8E3B2A), 5f);
        c.DrawPath(block, rim);
        using var top = Stroke(Palette.WithAlpha(SKColors.White, 0.4f), 3f);
        c.DrawLine(22, 11, 106, 11, top);
    }

    private static void DrawTree(SKCanvas c)
    {
        Plot(c, grass: true);
        // Nine bumps of radius 18 sit on a ring of radius 26, so the canopy reaches 44 px from its
        // centre and leaves a grass margin around it.
        using var canopy = Blob(64, 62, 34, 18, 9, 26);
        using var paint = Radial(P(52, 48), 60, [Palette.Lighten(Palette.Leaf, 0.25f), Palette.Leaf, Palette.LeafDark], [0f, 0.55f, 1f]);
        // This shadow falls on the grass plot below, separately from the one Cell puts around the
        // whole sprite; it is what lifts the canopy off the ground.
        WithShadow(c, () => Outlined(c, canopy, paint, Palette.Hex(0x22663A), 4f), dy: 6f, sigma: 3f, alpha: 0.4f);
        using var light = Fill(Palette.WithAlpha(Palette.Lighten(Palette.Leaf, 0.45f), 0.8f));
        c.DrawCircle(48, 46, 10, light);
        c.DrawCircle(66, 38, 7, light);
        c.DrawCircle(40, 62, 6, light);
        using var dark = Stroke(Palette.WithAlpha(Palette.Hex(0x22663A), 0.5f), 3f);
        c.DrawArc(new SKRect(62, 60, 88, 86), 10, 80, false, dark);
        c.DrawArc(new SKRect(40, 70, 62, 92), 40, 70, false, dark);
        using var fruit = Fill(Palette.Red);
        foreach (var (x, y) in new[] { (82f, 52f), (56f, 84f), (78f, 80f) })
        {
            c.DrawCircle(x, y, 5, fruit);
            Shine(c, x - 2, y - 1, 2, 2f, 0.9f);
        }
    }

    /// <summary>
    /// Shows the house from above as two roof slopes that meet at y 62. The roof fills the cell, so
    /// no plot is drawn. The lower slope uses darker tones than the upper one, which reads as light
    /// coming from the top.
    /// </summary>
    private static void DrawHouse(SKCanvas c)
    {
        var roof = Palette.Hex(0xF0664A);
        using var roofUp = SoftPolygon(6, P(8, 62), P(120, 62), P(106, 14), P(22, 14));
        using var roofDown = SoftPolygon(6, P(8, 62), P(120, 62), P(106, 112), P(22, 112));
        using var upPaint = Linear(P(0, 14), P(0, 62), Palette.Lighten(roof, 0.2f), roof);
        using var downPaint = Linear(P(0, 62), P(0, 112), Palette.Darken(roof, 0.12f), Palette.Darken(roof, 0.22f));
        var edge = Palette.Outline(roof);
        Outlined(c, roofDown, downPaint, edge, 4f);
        Outlined(c, roofUp, upPaint, edge, 4f);
        using var tiles = Stroke(Palette.WithAlpha(edge, 0.35f), 2f);
        // Tile lines shorten as they move away from the ridge, following the slanted roof sides.
        // At y 26 the inset is 34 * 0.25 = 8.5, giving a line from 28.5 to 99.5; the second loop
        // mirrors this below the ridge.
        for (var y = 26; y < 60; y += 11)
        {
            c.DrawLine(20 + (60 - y) * 0.25f, y, 108 - (60 - y) * 0.25f, y, tiles);
        }
        for (var y = 74; y < 110; y += 11)
        {
            c.DrawLine(20 + (y - 62) * 0.25f, y, 108 - (y - 62) * 0.25f, y, tiles);
        }
        // Painted after both slopes so that the thick line hides the seam where their outlines
        // meet.
        using var ridge = Stroke(Palette.Darken(roof, 0.35f), 5f);
        c.DrawLine(14, 62, 114, 62, ridge);
        using var chimney = RoundRect(78, 24, 18, 22, 4);
        Outlined(c, chimney, Palette.Hex(0xB5B9C8), 3f, Palette.Ink);
        using var hole = Fill(Palette.Ink);
        c.DrawRoundRect(new SKRect(82, 28, 92, 36), 2, 2, hole);
        using var skylight = RoundRect(30, 78, 22, 18, 4);
        Outlined(c, skylight, Palette.Hex(0x8FD6FF), 3f, Palette.Ink);
        Shine(c, 35, 88, 8, 2.5f, 0.8f, -40f);
        Shine(c, 24, 20, 30, 4f, 0.5f, 0f);
    }

    private static void DrawBench(SKCanvas c)
    {
        Plot(c, grass: false);
        var wood = Palette.Wood;
        using var legs = Fill(Palette.DarkGrey);
        c.DrawRoundRect(new SKRect(20, 30, 30, 96), 4, 4, legs);
        c.DrawRoundRect(new SKRect(98, 30, 108, 96), 4, 4, legs);
        float[] slats = [34, 52, 76];
        foreach (var y in slats)
        {
            // The slat at 76 is 2 px deeper than the other two. The exact float comparison works
            // because y comes unchanged from the literal in the array; editing that literal means
            // editing this test as well.
            var h = y == 76 ? 16f : 14f;
            using var slat = RoundRect(16, y, 96, h, 5);
            using var paint = Linear(P(0, y), P(0, y + h), Palette.Lighten(wood, 0.2f), wood, Palette.Darken(wood, 0.1f));
            Outlined(c, slat, paint, Palette.Outline(wood), 3f);
            Shine(c, 24, y + 4, 24, 2.5f, 0.5f, 0f);
        }
        // The arm rests come last, so they cover the ends of the slats, which themselves cover the
        // legs.
        using var arm = RoundRect(14, 28, 14, 70, 6);
        using var arm2 = RoundRect(100, 28, 14, 70, 6);
        Outlined(c, arm, Palette.Hex(0x4B536A), 3f, Palette.Ink);
        Outlined(c, arm2, Palette.Hex(0x4B536A), 3f, Palette.Ink);
    }

    /// <summary>
    /// Stacks concentric circles from the outside in: stone rim, water, ripples, basin, spout. Each
    /// smaller disc hides the middle of the one before it, so the order cannot be changed freely.
    /// </summary>
    private static void DrawFountain(SKCanvas c)
    {
        Plot(c, grass: false);
        using var rim = Circle(64, 64, 48);
        using var rimPaint = Linear(P(0, 16), P(0, 112), Palette.White, Palette.Stone);
        Outlined(c, rim, rimPaint, Palette.Hex(0x8893A6), 4f);
        using var water = Circle(64, 64, 38);
        using var waterPaint = Radial(P(56, 54), 46, [Palette.Lighten(Palette.Water, 0.35f), Palette.Water, Palette.Hex(0x2F8FD6)]);
        Outlined(c, water, waterPaint, Palette.Hex(0x2B6FA8), 3f);
        using var ripple = Stroke(Palette.WithAlpha(SKColors.White, 0.6f), 2.5f);
        c.DrawCircle(64, 64, 22, ripple);
        c.DrawCircle(64, 64, 31, ripple);
        using var basin = Circle(64, 64, 13);
        Outlined(c, basin, Palette.Stone, 3f, Palette.Hex(0x8893A6));
        using var spout = Fill(Palette.White);
        c.DrawCircle(64, 64, 6, spout);
        using var drops = Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        // Eight drops, 45 degrees apart, sit at radius 18, between the basin at 13 and the first
        // ripple at 22. The 20 degree offset keeps them off the horizontal and vertical axes.
        for (var i = 0; i < 8; i++)
        {
            var a = Rad(i * 45f + 20f);
            c.DrawCircle(64 + 18 * MathF.Cos(a), 64 + 18 * MathF.Sin(a), 2.5f, drops);
        }
        Shine(c, 34, 46, 12, 4f, 0.7f, -60f);
    }

    private static void DrawHedge(SKCanvas c)
    {
        Plot(c, grass: true);
        using var hedge = new SKPath();
        hedge.AddRoundRect(new SKRect(18, 22, 110, 106), 22, 22);
        // Circles of radius 10 along the four sides turn the plain rectangle into a leafy edge.
        // They widen the shape to x 10 to 118 and y 14 to 114, which is the span the gradient
        // below uses.
        for (var x = 24; x <= 104; x += 16)
        {
            hedge.AddCircle(x, 24, 10);
            hedge.AddCircle(x, 104, 10);
        }
        for (var y = 36; y <= 92; y += 16)
        {
            hedge.AddCircle(20, y, 10);
            hedge.AddCircle(108, y, 10);
        }
        // Merges the overlapping circles and rectangle into one outline; stroking the raw path
        // would also draw the arcs hidden inside the hedge. Simplify returns null when it fails,
        // and the fallback is a copy because both variables are disposed on exit.
        using var simple = hedge.Simplify() ?? new SKPath(hedge);
        using var paint = Linear(P(0, 14), P(0, 114), Palette.Lighten(Palette.Leaf, 0.15f), Palette.Hex(0x3AA84A));
        WithShadow(c, () => Outlined(c, simple, paint, Palette.Hex(0x22663A), 4f), dy: 5f, sigma: 2.5f, alpha: 0.4f);
        using var top = RoundRect(32, 36, 64, 56, 16);
        using var topPaint = Fill(Palette.Lighten(Palette.Leaf, 0.22f));
        c.DrawPath(top, topPaint);
        using var leaf = Stroke(Palette.WithAlpha(Palette.Hex(0x22663A), 0.45f), 2.5f);
        // Fixed seed for repeatable leaves. Each pass takes x and then y from the same sequence,
        // so swapping the calls or adding another one rearranges the leaves that follow.
        var rng = new Random(11);
        for (var i = 0; i < 10; i++)
        {
            var x = 34 + rng.Next(58);
            var y = 40 + rng.Next(46);
            c.DrawArc(new SKRect(x, y, x + 10, y + 8), 200, 140, false, leaf);
        }
        using var flower = Fill(Palette.White);
        using var heart = Fill(Palette.Yellow);
        foreach (var (x, y) in new[] { (44f, 50f), (82f, 58f), (58f, 80f), (90f, 86f) })
        {
            for (var p = 0; p < 5; p++)
            {
                var a = Rad(p * 72f);
                c.DrawCircle(x + 3.5f * MathF.Cos(a), y + 3.5f * MathF.Sin(a), 2.6f, flower);
            }
            c.DrawCircle(x, y, 2f, heart);
        }
    }

    /// <summary>
    /// Draws the counter first and the awning over it. The awning's lower edge reaches y 98 while
    /// the counter ends at 108, so only a strip of the counter stays visible.
    /// </summary>
    private static void DrawKiosk(SKCanvas c)
    {
        Plot(c, grass: false);
        using var counter = RoundRect(24, 90, 80, 18, 5);
        Outlined(c, counter, Palette.Wood, 3f);
        var red = Palette.Hex(0xF04E5E);
        using var awning = new SKPath();
        awning.MoveTo(18, 24);
        awning.LineTo(110, 24);
        awning.LineTo(110, 90);
        const int scallops = 6;
        var w = 92f / scallops;
        // Runs from right to left because the path has just come down the right side to (110, 90).
        // Each arc starts at angle 0, its right end, and sweeps 180 degrees through the bottom to
        // its left end, where the next one begins. The last ends at (18, 90), and Close draws the
        // left side.
        for (var i = scallops - 1; i >= 0; i--)
        {
            awning.ArcTo(new SKRect(18 + i * w, 82, 18 + (i + 1) * w, 98), 0, 180, false);
        }
        awning.Close();
        c.Save();
        c.ClipPath(awning, antialias: true);
        using var white = Fill(Palette.White);
        using var redPaint = Fill(red);
        c.DrawRect(0, 0, 128, 128, white);
        // Each stripe is exactly one scallop wide, so colour changes fall on the notches. Even
        // indexes are painted red and odd ones keep the white laid down before; the shade then
        // covers both.
        for (var i = 0; i < scallops; i++)
        {
            if (i % 2 == 0)
            {
                c.DrawRect(18 + i * w, 0, w, 128, redPaint);
            }
        }
        using var shade = Linear(P(0, 24), P(0, 98), Palette.WithAlpha(SKColors.White, 0.3f), Palette.WithAlpha(Palette.Ink, 0.15f));
        c.DrawRect(0, 0, 128, 128, shade);
        c.Restore();
        // Stroked after Restore, since the awning clip would remove the outer half of the line.
        using var edge = Stroke(Palette.Outline(red), 4f);
        c.DrawPath(awning, edge);
        using var peak = Stroke(Palette.WithAlpha(Palette.Outline(red), 0.5f), 3f);
        c.DrawLine(18, 54, 110, 54, peak);
        using var knob = Circle(64, 54, 7);
        Outlined(c, knob, Palette.Gold, 3f);
    }

    private static void DrawLampPost(SKCanvas c)
    {
        Plot(c, grass: false);
        // The glow fades to zero alpha at radius 56, the same radius as the circle it fills, so it
        // has no visible rim. That also matches the plot's half width, from 64 to 120.
        using var glow = Radial(P(64, 64), 56, [Palette.WithAlpha(Palette.Hex(0xFFF1A8), 0.95f), Palette.WithAlpha(Palette.Hex(0xFFE27A), 0.45f), Palette.WithAlpha(Palette.Hex(0xFFE27A), 0f)], [0f, 0.5f, 1f]);
        c.DrawCircle(64, 64, 56, glow);
        using var glass = Circle(64, 64, 26);
        using var glassPaint = Radial(P(58, 58), 30, [Palette.White, Palette.Hex(0xFFF3B0), Palette.Hex(0xFFD25A)]);
        Outlined(c, glass, glassPaint, Palette.Hex(0x2E5D4B), 5f);
        using var cap = Star(64, 64, 17, 15, 8, -90, 3f);
        using var capPaint = Linear(P(0, 48), P(0, 80), Palette.Hex(0x4FA584), Palette.Hex(0x2E6B56));
        Outlined(c, cap, capPaint, Palette.Hex(0x1E3F35), 3f);
        using var finial = Circle(64, 64, 5);
        Outlined(c, finial, Palette.Gold, 2f);
        Shine(c, 56, 56, 6, 3f, 0.6f, -45f);
    }

    /// <summary>
    /// Uses the wooden box itself as the base, so no plot is drawn. The plank lines are only 12 px
    /// long because the soil square, starting at 24, takes up the rest of that row.
    /// </summary>
    private static void DrawPlanter(SKCanvas c)
    {
        using var box = RoundRect(12, 12, 104, 104, 16);
        using var boxPaint = Linear(P(0, 12), P(0, 116), Palette.Lighten(Palette.Wood, 0.15f), Palette.Darken(Palette.Wood, 0.1f));
        Outlined(c, box, boxPaint, Palette.Outline(Palette.Wood), 4f);
        using var plank = Stroke(Palette.WithAlpha(Palette.Outline(Palette.Wood), 0.4f), 2f);
        c.DrawLine(12, 64, 24, 64, plank);
        c.DrawLine(104, 64, 116, 64, plank);
        using var soil = RoundRect(24, 24, 80, 80, 10);
        Outlined(c, soil, Palette.Hex(0x7A5236), 3f, Palette.Hex(0x4E3320));
        using var leafPaint = Fill(Palette.Leaf);
        using var leafEdge = Stroke(Palette.LeafDark, 2f);
        (float X, float Y, SKColor Petal)[] flowers =
        [
            (44, 44, Palette.Pink), (84, 44, Palette.Yellow), (64, 66, Palette.Hex(0xFF6B6B)),
            (44, 86, Palette.Hex(0xB38CFF)), (84, 86, Palette.Pink),
        ];
        // Leaves for all flowers are painted in a pass of their own before any bloom, so a leaf
        // can never cover a neighbour's petals. Merging the two loops would lose that guarantee if
        // flowers were moved closer together.
        foreach (var (x, y, _) in flowers)
        {
            for (var l = 0; l < 3; l++)
            {
                var a = Rad(l * 120f + 30f);
                using var leaf = Oval(x + 9 * MathF.Cos(a), y + 9 * MathF.Sin(a), 7, 4);
                c.DrawPath(leaf, leafPaint);
                c.DrawPath(leaf, leafEdge);
            }
        }
        foreach (var (x, y, petal) in flowers)
        {
            using var bloom = Star(x, y, 10, 6, 5, -90, 4f);
            Outlined(c, bloom, petal, 2.5f);
            using var centre = Circle(x, y, 3.5f);
            Outlined(c, centre, Palette.Gold, 1.5f);
        }
    }

    private static void DrawHydrant(SKCanvas c)
    {
        Plot(c, grass: false);
        var red = Palette.Hex(0xE8413F);
        using var nozzle = Fill(Palette.Darken(red, 0.1f));
        using var nozzleEdge = Stroke(Palette.Outline(red), 3f);
        // The three nozzles go down before the body, which covers their inner ends. The left one
        // ends at x 44 while the body starts at 36, so they look attached without needing an exact
        // join.
        foreach (var rect in new[] { new SKRect(26, 54, 44, 74), new SKRect(84, 54, 102, 74), new SKRect(54, 82, 74, 100) })
        {
            c.DrawRoundRect(rect, 5, 5, nozzle);
            c.DrawRoundRect(rect, 5, 5, nozzleEdge);
        }
        using var body = Circle(64, 62, 28);
        using var bodyPaint = Radial(P(56, 52), 34, [Palette.Lighten(red, 0.3f), red, Palette.Darken(red, 0.15f)]);
        Outlined(c, body, bodyPaint, Palette.Outline(red), 4f);
        using var ring = Stroke(Palette.WithAlpha(Palette.Outline(red), 0.5f), 3f);
        c.DrawCircle(64, 62, 19, ring);
        using var bolt = Star(64, 62, 10, 9, 5, -90, 2f);
        Outlined(c, bolt, Palette.Hex(0xFFD0C9), 2.5f, Palette.Outline(red));
        Shine(c, 46, 52, 8, 4f, 0.8f, -60f);
    }

    /// <summary>
    /// Places one to four cones. The default arm takes any other number as four, so a new count
    /// needs its own case. Spots are listed from top to bottom, so cones lower in the cell are
    /// painted over those behind them.
    /// </summary>
    private static void DrawCones(SKCanvas c, int count)
    {
        (float X, float Y)[] spots = count switch
        {
            1 => [(64, 70)],
            2 => [(40, 70), (88, 70)],
            3 => [(64, 46), (38, 86), (90, 86)],
            _ => [(40, 46), (88, 46), (40, 90), (88, 90)],
        };
        // Cones shrink as their number grows so that neighbours do not collide. The foot is 48
        // units wide: at 0.95 it takes 45.6 px of the 48 px between two cones, and at 0.8 it takes
        // 38.4 px.
        var scale = count == 1 ? 1.25f : count == 2 ? 0.95f : 0.8f;
        foreach (var (x, y) in spots)
        {
            Cone(c, x, y, scale);
        }
    }

    /// <summary>A traffic cone seen at a slight angle, its base centred on (x, y + 22*scale).</summary>
    private static void Cone(SKCanvas c, float x, float y, float scale)
    {
        // Moves the origin to the cone's position, so the shapes below use local units from -30 at
        // the tip to 26 under the foot. The outer Restore returns the canvas for the next cone;
        // without it, each cone would be offset and scaled by the ones before.
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        var orange = Palette.Hex(0xFF7A1A);
        var edge = Palette.Hex(0x9A3A0A);
        using var foot = RoundRect(-24, 14, 48, 12, 5);
        Outlined(c, foot, Palette.Darken(orange, 0.15f), 3f, edge);
        using var body = SoftPolygon(4, P(-6, -30), P(6, -30), P(19, 18), P(-19, 18));
        using var paint = Linear(P(-19, 0), P(19, 0), Palette.Lighten(orange, 0.2f), orange, Palette.Darken(orange, 0.15f));
        Outlined(c, body, paint, edge, 3.5f);
        // This inner pair limits only the clip for the white bands, which are drawn as plain
        // rectangles wider than the body. Translation and scale stay in force after its Restore.
        c.Save();
        c.ClipPath(body, antialias: true);
        using var stripe = Fill(Palette.White);
        c.DrawRect(-30, -14, 60, 8, stripe);
        c.DrawRect(-30, 2, 60, 8, stripe);
        c.Restore();
        // The bands paint over the inner half of the body's outline, so the edge is stroked again
        // on top of them.
        using var bodyEdge = Stroke(edge, 3.5f);
        c.DrawPath(body, bodyEdge);
        Shine(c, -6, -14, 14, 3f, 0.6f, 105f);
        c.Restore();
    }

    /// <summary>
    /// Paints stalks and tips first, then the round body, then the face. Stalks start 30 px from
    /// the centre at (64, 66), inside the body's 36 px core, so the body hides their inner ends.
    /// </summary>
    private static void DrawVirus(SKCanvas c)
    {
        var green = Palette.Hex(0x7BD83B);
        var edge = Palette.Hex(0x2F7A1E);
        using var stalk = Stroke(edge, 9f);
        using var stalkFill = Stroke(Palette.Darken(green, 0.05f), 4f);
        using var tipEdge = Stroke(edge, 3f);
        for (var i = 0; i < 10; i++)
        {
            // Ten stalks stand 36 degrees apart, turned by 8 degrees so none is exactly level.
            // Even ones have length 50 and odd ones 46 for an uneven look; with a tip radius of 7
            // they reach at most 57 px from the centre, which stays inside the cell.
            var a = Rad(i * 36f + 8f);
            var r = i % 2 == 0 ? 50f : 46f;
            var ex = 64 + r * MathF.Cos(a);
            var ey = 66 + r * MathF.Sin(a);
            // The same line is drawn twice, 9 px dark and then 4 px green, which leaves a 2.5 px
            // border on either side.
            c.DrawLine(64 + 30 * MathF.Cos(a), 66 + 30 * MathF.Sin(a), ex, ey, stalk);
            c.DrawLine(64 + 30 * MathF.Cos(a), 66 + 30 * MathF.Sin(a), ex, ey, stalkFill);
            using var tip = Circle(ex, ey, 7);
            Outlined(c, tip, Palette.Hex(0xC86BFF), 3f, Palette.Hex(0x6A2A9A));
        }
        using var blob = Blob(64, 66, 36, 6, 12, 4);
        using var paint = Radial(P(54, 54), 48, [Palette.Lighten(green, 0.35f), green, Palette.Darken(green, 0.2f)]);
        Outlined(c, blob, paint, edge, 4f);
        using var spot = Fill(Palette.WithAlpha(Palette.Darken(green, 0.25f), 0.5f));
        c.DrawCircle(84, 80, 6, spot);
        c.DrawCircle(42, 84, 4, spot);
        c.DrawCircle(86, 52, 3.5f, spot);
        Eye(c, 52, 58, 9);
        Eye(c, 76, 58, 9);
        using var brow = Stroke(edge, 3.5f);
        // Both brows drop 4 px towards the middle, which gives the face its angry look.
        c.DrawLine(43, 45, 58, 49, brow);
        c.DrawLine(85, 45, 70, 49, brow);
        // Two curves between the same corners form a crescent. A quadratic curve passes halfway to
        // its control point, so the lower lip dips to y 83 and the upper to 79, leaving a mouth 4
        // px deep in the middle.
        using var mouth = new SKPath();
        mouth.MoveTo(48, 76);
        mouth.QuadTo(64, 90, 80, 76);
        mouth.QuadTo(64, 82, 48, 76);
        mouth.Close();
        Outlined(c, mouth, Palette.Hex(0x4A1F3A), 3f, edge);
        using var tooth = Polygon(P(58, 79), P(64, 80), P(61, 85));
        using var toothFill = Fill(Palette.White);
        c.DrawPath(tooth, toothFill);
        Shine(c, 40, 50, 8, 4f, 0.8f, -60f);
    }

    /// <summary>
    /// Pupil and glint radii scale with r, but their offsets are fixed pixels, so a very small eye
    /// would push the pupil off centre. The shift is the same for each eye, which makes a pair look
    /// in one direction.
    /// </summary>
    private static void Eye(SKCanvas c, float x, float y, float r)
    {
        using var white = Circle(x, y, r);
        Outlined(c, white, Palette.White, 3f, Palette.Hex(0x2F7A1E));
        using var pupil = Fill(Palette.Ink);
        c.DrawCircle(x + 1.5f, y + 2, r * 0.5f, pupil);
        using var glint = Fill(Palette.White);
        c.DrawCircle(x + 3, y, r * 0.18f, glint);
    }

    /// <summary>
    /// Draws one car at five states of repair, from stage 0 (ruined) to 4 (mended); other values
    /// are not handled. Damage is driven by broken, which counts the opposite way, and repairs by
    /// stage, so each threshold must be read against the right one.
    /// </summary>
    private static void DrawWreck(SKCanvas c, int stage)
    {
        var broken = 4 - stage;
        var rust = Palette.Hex(0x9C7A62);
        // Dividing by 4f keeps the quarter steps 0, 0.25, 0.5, 0.75 and 1; integer division would
        // give 0 until the last stage.
        var paint = Palette.Mix(rust, Palette.Hex(0xB9C6D6), stage / 4f);
        var outline = Palette.Outline(paint);
        c.Save();
        // The tilt shrinks with repair: -12 degrees at stage 0, -3 at stage 3 and level at stage
        // 4. Everything up to the matching Restore, plasters and lamps included, moves with the
        // car.
        c.RotateDegrees(-3f * broken, 64, 64);
        c.Scale(0.92f, 0.92f, 64, 64);

        using var tyre = Fill(Palette.Tyre);
        (float X, float Y)[] wheels = [(34, 17), (94, 17), (34, 99), (94, 99)];
        for (var i = 0; i < wheels.Length; i++)
        {
            // Only the ruined car lacks its lower right wheel. The others are painted before the
            // shell, which covers all but about 5 px of each.
            if (stage == 0 && i == 3)
            {
                continue;
            }
            var (x, y) = wheels[i];
            c.DrawRoundRect(new SKRect(x - 12, y, x + 12, y + 12), 5, 5, tyre);
        }

        using var shell = new SKPath();
        shell.MoveTo(28, 22);
        // Damage moves single points of the outline. At stage 0 the top edge is pushed in to (52,
        // 28), the right side back to 111 and the bottom up to 98; with broken at 0 the top and
        // bottom points lie on straight edges and the shell is whole.
        shell.LineTo(60 - broken * 2, 22 + broken * 1.5f);
        shell.LineTo(92, 22);
        shell.QuadTo(119, 22, 119 - broken * 2, 64);
        shell.QuadTo(119, 106, 92, 106);
        shell.LineTo(70, 106 - broken * 2f);
        shell.LineTo(28, 106);
        shell.QuadTo(9, 106, 9, 64);
        shell.QuadTo(9, 22, 28, 22);
        shell.Close();
        using var shellPaint = Linear(P(0, 22), P(0, 106), Palette.Darken(paint, 0.08f), Palette.Lighten(paint, 0.12f), Palette.Darken(paint, 0.12f));
        Outlined(c, shell, shellPaint, outline, 4f);

        using var rustSpot = Fill(Palette.WithAlpha(Palette.Hex(0x7A4A2A), 0.75f));
        (float X, float Y, float R)[] spots = [(22, 40, 7), (104, 88, 6), (30, 92, 5), (100, 38, 5)];
        // One rust spot disappears with each repair, starting from the end of the array. Stage 1
        // shows three and stage 4 none; Math.Min keeps the index in bounds if spots are removed
        // from the list.
        for (var i = 0; i < Math.Min(broken, spots.Length); i++)
        {
            c.DrawCircle(spots[i].X, spots[i].Y, spots[i].R, rustSpot);
        }

        using var glass = RoundRect(new SKRect(34, 31, 97, 97), 14, 20);
        // The dark glass uses broken > 1, the same stages 0 to 2 as the cracks below. Change both
        // tests together, or cracks would appear on clear glass.
        Outlined(c, glass, broken > 1 ? Palette.Hex(0x4A5570) : Palette.Glass, 3f, Palette.Ink);
        using var roof = RoundRect(new SKRect(46, 35, 81, 93), 9, 9);
        Outlined(c, roof, Palette.Lighten(paint, 0.15f), 3f, outline);
        if (broken >= 2)
        {
            using var crack = Stroke(Palette.WithAlpha(SKColors.White, 0.85f), 2f);
            c.DrawLine(84, 40, 90, 54, crack);
            c.DrawLine(90, 54, 86, 66, crack);
            c.DrawLine(90, 54, 95, 60, crack);
            c.DrawLine(86, 66, 92, 80, crack);
        }
        if (broken >= 1)
        {
            using var dent = Stroke(Palette.WithAlpha(outline, 0.7f), 3f);
            using var crumple = new SKPath();
            crumple.MoveTo(100, 46);
            crumple.LineTo(106, 54);
            crumple.LineTo(100, 62);
            crumple.LineTo(107, 70);
            c.DrawPath(crumple, dent);
        }
        else
        {
            Shine(c, 52, 47, 14, 4f, 0.6f, -20f);
            Shine(c, 102, 40, 10, 4f, 0.55f, 15f);
        }
        // Plasters add up: stage 2 gets one, stages 3 and 4 get both. At stages 2 and 3 they
        // appear beside remaining damage.
        if (stage >= 2)
        {
            Plaster(c, 104, 76, 30f);
        }
        if (stage >= 3)
        {
            Plaster(c, 24, 52, -25f);
        }
        using var lamp = Fill(broken >= 3 ? Palette.Hex(0x8C8C7A) : Palette.Headlight);
        c.DrawOval(114, 33, 5, 7.5f, lamp);
        c.DrawOval(114, 95, 5, 7.5f, lamp);
        c.Restore();

        // Smoke comes after Restore so that it is not tilted or shrunk with the car. It shows at
        // stages 0 and 1 only, with sizes 20 and 12 when ruined and 14 and 8 one stage later.
        if (broken >= 3)
        {
            Effects.SmokePuff(c, 96, 34, 14 + (broken - 3) * 6, Palette.Hex(0x9098A6));
            Effects.SmokePuff(c, 108, 20, 8 + (broken - 3) * 4, Palette.Hex(0xB3BAC6));
        }
        if (stage == 4)
        {
            Effects.Sparkle(c, 26, 26, 12, Palette.White);
            Effects.Sparkle(c, 106, 104, 9, Palette.White);
        }
    }

    /// <summary>
    /// Draws one strip, then the same rectangle turned a further 90 degrees to form a cross centred
    /// on (x, y). The first rotation must be undone in between, or the second would add to it and
    /// the strips would no longer be square to each other.
    /// </summary>
    private static void Plaster(SKCanvas c, float x, float y, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var tape = RoundRect(x - 13, y - 5, 26, 10, 4);
        Outlined(c, tape, Palette.Hex(0xF7D7A8), 2f, Palette.Hex(0xB78A56));
        using var dots = Fill(Palette.Hex(0xC99D6A));
        c.DrawCircle(x - 3, y, 1.2f, dots);
        c.DrawCircle(x + 3, y, 1.2f, dots);
        c.Restore();
        c.Save();
        c.RotateDegrees(angle + 90, x, y);
        using var cross = RoundRect(x - 13, y - 5, 26, 10, 4);
        Outlined(c, cross, Palette.Hex(0xF7D7A8), 2f, Palette.Hex(0xB78A56));
        c.Restore();
    }

    private static void DrawBarrierHead(SKCanvas c)
    {
        using var plate = Circle(64, 64, 36);
        using var platePaint = Linear(P(0, 28), P(0, 100), Palette.Hex(0xB4BDCB), Palette.Hex(0x7F889A));
        Outlined(c, plate, platePaint, Palette.Ink, 4f);
        using var ring = Circle(64, 64, 26);
        c.Save();
        c.ClipPath(ring, antialias: true);
        using var white = Fill(Palette.White);
        using var red = Fill(Palette.Hex(0xEE3B3B));
        c.DrawCircle(64, 64, 26, white);
        // Paints red wedges at 0, 90, 180 and 270 degrees, each 45 wide, and leaves the white disc
        // visible between them. Their radius of 34 exceeds the ring's 26 on purpose, so the clip
        // gives them a clean round edge.
        for (var i = 0; i < 8; i += 2)
        {
            c.DrawArc(new SKRect(30, 30, 98, 98), i * 45f, 45f, true, red);
        }
        c.Restore();
        using var ringEdge = Stroke(Palette.Hex(0x7A1A1A), 3f);
        c.DrawCircle(64, 64, 26, ringEdge);
        // The blurred disc is wider than the lamp, 16 against 12, and lies under it, so only a
        // soft halo shows around the lamp.
        using var glow = Blurred(Palette.WithAlpha(Palette.Hex(0xFFB02E), 0.9f), 6f);
        c.DrawCircle(64, 64, 16, glow);
        using var lamp = Circle(64, 64, 12);
        using var lampPaint = Radial(P(60, 60), 14, [Palette.Hex(0xFFF3B0), Palette.Hex(0xFFA51F)]);
        Outlined(c, lamp, lampPaint, Palette.Hex(0x9A4A0A), 3f);
        Shine(c, 59, 60, 4, 3f, 0.9f, -45f);
    }

    /// <summary>A bar running edge to edge so neighbouring pieces join into one barrier.</summary>
    private static void DrawBarrierBar(SKCanvas c)
    {
        WithShadow(c, () =>
        {
            using var feet = Fill(Palette.Hex(0x6B7385));
            using var feetEdge = Stroke(Palette.Ink, 3f);
            foreach (var x in new[] { 28f, 100f })
            {
                var r = new SKRect(x - 7, 34, x + 7, 94);
                c.DrawRoundRect(r, 6, 6, feet);
                c.DrawRoundRect(r, 6, 6, feetEdge);
            }
            // Extends 4 px beyond the cell on both sides, so no end of the bar is visible and
            // adjoining pieces show no gap. The feet were painted first and stick out above and
            // below it.
            var bar = new SKRect(-4, 48, 132, 80);
            c.Save();
            c.ClipRect(bar);
            using var white = Fill(Palette.White);
            using var red = Fill(Palette.Hex(0xEE3B3B));
            c.DrawRect(bar, white);
            // Each stripe leans 32 px over the bar's 32 px height, a 45 degree slant. The 32 px
            // step fits the 128 px cell exactly four times, so the pattern at x 128 continues at x
            // 0 of the next piece. Starting left of the cell fills the corner that slanted stripes
            // would otherwise miss.
            for (var x = -64; x < 160; x += 32)
            {
                using var stripe = Polygon(P(x, 80), P(x + 16, 80), P(x + 48, 48), P(x + 32, 48));
                c.DrawPath(stripe, red);
            }
            using var shade = Linear(P(0, 48), P(0, 80), Palette.WithAlpha(SKColors.White, 0.35f), Palette.WithAlpha(Palette.Ink, 0.15f));
            c.DrawRect(bar, shade);
            c.Restore();
            using var edge = Stroke(Palette.Hex(0x7A1A1A), 4f);
            // Only the long sides get an edge line, since a line across the ends would show as a
            // joint. They follow Restore because the clip would halve them.
            c.DrawLine(-4, 48, 132, 48, edge);
            c.DrawLine(-4, 80, 132, 80, edge);
        }, dy: 4f, sigma: 2.5f);
    }

    /// <summary>A round lumpy outline: a core circle with bumps around it (tree canopies, blobs).</summary>
    private static SKPath Blob(float cx, float cy, float coreRadius, float bumpRadius, int bumps, float ringRadius)
    {
        // The outline reaches ringRadius + bumpRadius wherever that exceeds coreRadius, as with
        // the tree's 26 + 18 against 34. With no bumps the loop is skipped and the core circle is
        // returned.
        using var shape = new SKPath();
        shape.AddCircle(cx, cy, coreRadius);
        for (var i = 0; i < bumps; i++)
        {
            var a = Rad(i * 360f / bumps);
            shape.AddCircle(cx + ringRadius * MathF.Cos(a), cy + ringRadius * MathF.Sin(a), bumpRadius);
        }
        // Merges the circles so a stroke follows the outer edge only. If Simplify returns null, a
        // copy is handed out because shape is disposed here. The caller owns the returned path and
        // must dispose it.
        return shape.Simplify() ?? new SKPath(shape);
    }
}
