/*
 * Paints the level map's ground as a 1080 by 1920 tile whose top and bottom edges meet when tiles
 * are stacked. Draw works in layers, each covering the ones before: striped ground, flowers and
 * grass, sandy path, roads, ponds and finally trees. DrawArea runs Draw twice under two clips to
 * show the same tile starting at its cross road. The random numbers come from fixed seeds, so a
 * theme gives the same picture on each call, and DrawArea's two passes depend on that.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>
/// The level-map park. Everything repeats with the tile height: the winding path has a period
/// that divides it and scenery near an edge is drawn again one tile up or down.
/// </summary>
internal static class MapBackground
{
    private const int W = 1080;
    private const int H = 1920;

    /// <summary>
    /// The centre line swings between x 330 and 790 with a period of 960 rows, half the tile
    /// height, so rows 0 and 1920 agree.
    /// </summary>
    public static float PathX(float y) => 560 + 230 * MathF.Sin(y / 960f * 2f * MathF.PI);

    /// <summary>The row of the tile's cross road; an area of the map runs from one cross road to the next.</summary>
    public const int RoadRow = 1205;

    public static void Draw(SKCanvas c) => Draw(c, MapTheme.Park);

    /// <summary>
    /// One area of a themed part of the map: the park tile cut at its cross road, so the area's lower
    /// edge runs along the middle of the road and the next area joins it there.
    /// </summary>
    public static void DrawArea(SKCanvas c, MapTheme theme)
    {
        // With RoadRow at 1205 this is 715: the first pass shows tile rows 0 to 1205 at output
        // rows 715 to 1920, the second shows tile rows 1205 to 1920 at 0 to 715. Roads has 1205
        // written out, so the two must move together.
        var fromTop = H - RoadRow;
        foreach (var (shift, top, bottom) in new[] { (fromTop, fromTop, H), (fromTop - H, 0, fromTop) })
        {
            c.Save();
            // Clipped before the shift, so the bounds are output rows; the clip also keeps the
            // Clear in Draw from wiping the other pass.
            c.ClipRect(new SKRect(0, top, W, bottom));
            c.Translate(0, shift);
            Draw(c, theme);
            c.Restore();
        }
    }

    public static void Draw(SKCanvas c, MapTheme theme)
    {
        c.Clear(theme.Ground);
        using var stripe = Fill(Palette.WithAlpha(theme.Stripe, 0.7f));
        for (var y = 0; y < H; y += 160)
        {
            c.DrawRect(0, y, W, 80, stripe);
        }

        // Flowers and the tree search below share this sequence, so the count of numbers Flowers
        // takes decides where the trees stand.
        var rng = new Random(1234);
        Flowers(c, rng, theme);
        WindingPath(c);
        Roads(c, theme);
        MapWater.Draw(c, 870, 520, theme.Ponds);
        MapWater.Draw(c, 860, 1580, theme.Ponds);

        var trees = new List<(float X, float Y, float R)>();
        while (trees.Count < 46)
        {
            var r = 34 + (float)rng.NextDouble() * 22;
            var x = 210 + r + (float)rng.NextDouble() * (860 - r);
            var y = (float)rng.NextDouble() * H;
            // A candidate too near the path, a pond, the cross road or an earlier tree is dropped
            // and a new one drawn. The loop ends only at 46 trees, so raise the count or the
            // clearances only while that many still find room.
            if (Math.Abs(x - PathX(y)) < 110 + r || OnPond(x, y, r) || Math.Abs(y - 1200) < 90 + r
                || trees.Any(t => Dist(t.X, t.Y, x, y) < t.R + r))
            {
                continue;
            }
            trees.Add((x, y, r));
        }
        var treeRng = new Random(77);
        foreach (var (x, y, r) in trees.OrderBy(t => t.Y))
        {
            // Each tree gets one seed and each copy a new Random from it, so both halves of a
            // wrapped tree match. A tree at y 1900 with r 40 has a reach of 60 and is drawn again
            // at -20.
            var seed = treeRng.Next();
            foreach (var dy in Wraps(y, r + 20))
            {
                MapTrees.Draw(c, theme.Trees, x, y + dy, r, new Random(seed));
            }
        }
    }

    private static float Dist(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>
    /// The centres repeat those passed to MapWater.Draw and must change with them.
    /// </summary>
    private static bool OnPond(float x, float y, float r) =>
        Dist(x, y, 870, 520) < 170 + r || Dist(x, y, 860, 1580) < 170 + r;

    /// <summary>Offsets at which to draw an item so it wraps cleanly across the top and bottom tile edge.</summary>
    private static IEnumerable<float> Wraps(float y, float reach)
    {
        yield return 0;
        if (y < reach)
        {
            yield return H;
        }
        if (y > H - reach)
        {
            yield return -H;
        }
    }

    private static void Flowers(SKCanvas c, Random rng, MapTheme theme)
    {
        var petals = theme.Scatter;
        for (var i = 0; i < 140; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = (float)rng.NextDouble() * H;
            var petal = petals[rng.Next(petals.Length)];
            foreach (var dy in Wraps(y, 12))
            {
                MapTrees.Scatter(c, theme.Trees, x, y + dy, petal);
            }
        }
        using var blade = Stroke(theme.Blade ?? SKColors.Transparent, 3f);
        for (var i = 0; i < 260; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = 10 + (float)rng.NextDouble() * (H - 20);
            // Tested after both numbers are taken, so a theme without grass uses up as many as the
            // others and its trees keep the same places.
            if (theme.Blade is null)
            {
                continue;
            }
            c.DrawLine(x, y, x - 3, y - 9, blade);
            c.DrawLine(x + 4, y, x + 5, y - 8, blade);
        }
    }

    private static void Roads(SKCanvas c, MapTheme theme)
    {
        using var kerb = Fill(Palette.Hex(0xE2E6EE));
        using var road = Fill(Palette.Hex(0x5C6684));
        using var lane = Stroke(Palette.WithAlpha(SKColors.White, 0.8f), 8f);
        // A dash and a gap make 80, which goes 24 times into the tile height, so the side road's
        // dashes carry on across the tile edge.
        lane.PathEffect = SKPathEffect.CreateDash([40f, 40f], 0);
        c.DrawRect(30, 0, 150, H, kerb);
        c.DrawRect(44, 0, 122, H, road);
        c.DrawLine(105, 0, 105, H, lane);
        c.DrawRect(0, 1130, W, 150, kerb);
        c.DrawRect(0, 1144, W, 122, road);
        c.DrawLine(180, 1205, W, 1205, lane);
        using var tarmac = Fill(Palette.Hex(0x5C6684));
        using var zebra = Fill(Palette.WithAlpha(SKColors.White, 0.85f));
        var px = PathX(1205);
        // Covers the lane dashes where the path crosses; the five bars then span px - 60 to px +
        // 68, inside this patch.
        c.DrawRect(px - 70, 1144, 140, 122, tarmac);
        for (var x = px - 60; x < px + 60; x += 28)
        {
            c.DrawRoundRect(new SKRect(x, 1154, x + 16, 1256), 4, 4, zebra);
        }
        using var bush = Fill(theme.Hedge);
        using var bushEdge = Stroke(theme.HedgeEdge, 4f);
        for (var y = 30f; y < H; y += 120)
        {
            if (Math.Abs(y - 1205) < 110)
            {
                continue;
            }
            c.DrawCircle(196, y, 16, bush);
            c.DrawCircle(196, y, 16, bushEdge);
        }
    }

    private static void WindingPath(SKCanvas c)
    {
        using var path = new SKPath();
        // Runs from 40 rows above the tile to 40 below it, so the ends of the wide strokes fall
        // outside the picture.
        path.MoveTo(PathX(-40), -40);
        for (var y = -32; y <= H + 40; y += 8)
        {
            path.LineTo(PathX(y), y);
        }
        using var edge = Stroke(Palette.Hex(0xB8925A), 132f);
        using var sand = Stroke(Palette.Hex(0xF2D9A2), 112f);
        using var centre = Stroke(Palette.WithAlpha(Palette.Hex(0xFFF0C8), 0.8f), 40f);
        c.DrawPath(path, edge);
        c.DrawPath(path, sand);
        c.DrawPath(path, centre);
        var rng = new Random(9);
        using var pebble = Fill(Palette.WithAlpha(Palette.Hex(0xC9A66E), 0.8f));
        for (var i = 0; i < 120; i++)
        {
            var y = (float)rng.NextDouble() * H;
            var x = PathX(y) + ((float)rng.NextDouble() - 0.5f) * 90f;
            foreach (var dy in Wraps(y, 6))
            {
                c.DrawCircle(x, y + dy, 3f + (float)rng.NextDouble() * 2f, pebble);
            }
        }
    }
}
