/*
 * Draws the plants of a map tile, with the season's growth kind choosing the shape. Draw sends
 * each tree to a leafy, autumn, blossom, pine or palm form, and Scatter does the same for the
 * small things on the ground. Sizes are mostly fractions of the radius r, so a tree scales as a
 * whole. Variation in the trees comes only from the Random passed in, so a caller that needs two
 * equal copies must pass equally seeded ones.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>What grows in each season of the map: the trees, and the small things scattered on the ground.</summary>
internal static class MapTrees
{
    private static readonly SKColor[] AutumnTones =
    [
        Palette.Hex(0xF28C28), Palette.Hex(0xE0522D), Palette.Hex(0xF5B83D), Palette.Hex(0xD96B2B), Palette.Hex(0x8DBA4A),
    ];

    private static readonly SKColor[] BlossomTones =
    [
        Palette.Hex(0xF7A6C9), Palette.Hex(0xF48CB6), Palette.Hex(0xFFC4DD), Palette.Hex(0xF9B5D0),
    ];

    public static void Draw(SKCanvas c, MapTheme.Growth growth, float x, float y, float r, Random rng)
    {
        switch (growth)
        {
            case MapTheme.Growth.Autumn:
                Scenery.Tree(c, x, y, r, rng, AutumnTones);
                break;
            case MapTheme.Growth.Blossom:
                Scenery.Tree(c, x, y, r, rng, BlossomTones);
                // Comes after the tree so the petals lie on top of it, and goes on with the same
                // rng, so their places depend on the numbers Tree has used.
                Petals(c, x, y, r, rng);
                break;
            case MapTheme.Growth.Pine:
                Pine(c, x, y, r, rng);
                break;
            case MapTheme.Growth.Palm:
                Palm(c, x, y, r, rng);
                break;
            // Leafy lands here and gets the tree without a list of tones.
            default:
                Scenery.Tree(c, x, y, r, rng);
                break;
        }
    }

    /// <summary>One small thing on the ground: a flower, a fallen leaf, a glint of snow or a shell.</summary>
    public static void Scatter(SKCanvas c, MapTheme.Growth growth, float x, float y, SKColor tone)
    {
        switch (growth)
        {
            case MapTheme.Growth.Autumn:
                using (var leaf = Oval(0, 0, 7, 4))
                {
                    c.Save();
                    c.Translate(x, y);
                    // The angle comes from the position instead of a random number. A copy wrapped
                    // by 1920 rows changes the sum by 5760, which is 32 times 180, so the leaf, an
                    // oval that looks the same after a half turn, lies alike at both tile edges.
                    c.RotateDegrees((x * 7 + y * 3) % 180);
                    Outlined(c, leaf, tone, 1.5f, Palette.Darken(tone, 0.35f));
                    c.Restore();
                }
                break;
            case MapTheme.Growth.Pine:
                using (var glint = Stroke(Palette.WithAlpha(tone, 0.9f), 2f))
                {
                    c.DrawLine(x - 5, y, x + 5, y, glint);
                    c.DrawLine(x, y - 5, x, y + 5, glint);
                }
                break;
            case MapTheme.Growth.Palm:
                Scenery.Star(c, x, y, 6, tone);
                break;
            default:
                Scenery.Flower(c, x, y, 4.5f, tone);
                break;
        }
    }

    private static void Petals(SKCanvas c, float x, float y, float r, Random rng)
    {
        using var petal = Fill(Palette.WithAlpha(SKColors.White, 0.85f));
        for (var i = 0; i < 5; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            // Between 0.3 and 0.75 of r from the centre, so for r 40 the petals fall 12 to 30 away
            // and stay off the middle.
            var d = r * 0.3f + (float)rng.NextDouble() * r * 0.45f;
            c.DrawCircle(x + d * MathF.Cos(a), y + d * MathF.Sin(a), r * 0.07f, petal);
        }
    }

    /// <summary>A fir in the snow: three tiers of needles, each capped white.</summary>
    private static void Pine(SKCanvas c, float x, float y, float r, Random rng)
    {
        var tone = rng.Next(2) == 0 ? Palette.Hex(0x2F8F5B) : Palette.Hex(0x3A9C66);
        var edge = Palette.Darken(tone, 0.5f);
        WithShadow(c, () =>
        {
            for (var tier = 0; tier < 3; tier++)
            {
                // For r 40 the tiers start at y - 44, y - 22 and y, with half widths of 22, 30.8
                // and 39.6. Each is 30 high but starts 22 below the last, so it covers the foot of
                // the tier above, which is why they are drawn from the top down.
                var top = y - r * 1.1f + tier * r * 0.55f;
                var half = r * (0.55f + tier * 0.22f);
                using var needles = Polygon(P(x, top), P(x + half, top + r * 0.75f), P(x - half, top + r * 0.75f));
                Outlined(c, needles, tone, Math.Max(3f, r * 0.07f), edge);
                // At 0.42 of r down, the needles are 0.56 of their half width, so a cap of 0.55
                // reaches almost to the edge without leaving the tier.
                using var snow = Polygon(P(x, top + 2), P(x + half * 0.55f, top + r * 0.42f), P(x - half * 0.55f, top + r * 0.42f));
                Outlined(c, snow, SKColors.White, 2f, Palette.Hex(0xB5C9DA));
            }
        }, dy: r * 0.2f, sigma: r * 0.1f, alpha: 0.3f);
    }

    /// <summary>A palm: a leaning trunk of rings under a crown of fronds.</summary>
    private static void Palm(SKCanvas c, float x, float y, float r, Random rng)
    {
        // Moves the crown at most 0.3 of r to either side, while the foot of the trunk stays at x.
        var lean = ((float)rng.NextDouble() - 0.5f) * r * 0.6f;
        var crown = P(x + lean, y - r * 0.6f);
        using var trunk = Stroke(Palette.Hex(0xB07A45), r * 0.22f);
        trunk.StrokeCap = SKStrokeCap.Round;
        using var rings = Stroke(Palette.Hex(0x7E5430), 2.5f);
        WithShadow(c, () =>
        {
            c.DrawLine(x, y + r * 0.5f, crown.X, crown.Y, trunk);
            for (var i = 1; i < 4; i++)
            {
                // Places rings a quarter, a half and three quarters of the way up the trunk,
                // following its lean.
                var t = i / 4f;
                var px = x + (crown.X - x) * t;
                var py = y + r * 0.5f + (crown.Y - y - r * 0.5f) * t;
                c.DrawLine(px - r * 0.1f, py, px + r * 0.1f, py, rings);
            }
            // Six fronds stand 60 degrees apart, so a turn below 60 already gives every possible
            // arrangement.
            var turn = (float)rng.NextDouble() * 60f;
            for (var f = 0; f < 6; f++)
            {
                var a = Rad(turn + f * 60f);
                // The tips lie on an ellipse wider than it is high, which flattens the crown.
                var tip = P(crown.X + r * 0.95f * MathF.Cos(a), crown.Y + r * 0.75f * MathF.Sin(a));
                using var frond = new SKPath();
                frond.MoveTo(crown);
                // The frond is two curves, out to the tip and back. Their control points sit 0.2
                // of r to either side of the middle, at right angles to the frond's direction, so
                // it swells halfway and is pointed at both ends.
                frond.QuadTo(P((crown.X + tip.X) / 2 - r * 0.2f * MathF.Sin(a), (crown.Y + tip.Y) / 2 + r * 0.2f * MathF.Cos(a)), tip);
                frond.QuadTo(P((crown.X + tip.X) / 2 + r * 0.2f * MathF.Sin(a), (crown.Y + tip.Y) / 2 - r * 0.2f * MathF.Cos(a)), crown);
                frond.Close();
                Outlined(c, frond, Palette.Hex(0x4DBF4E), 3f, Palette.Hex(0x2F7F3A));
            }
            // Drawn after the fronds so the nuts are not hidden by them.
            using var nuts = Fill(Palette.Hex(0x7E5430));
            c.DrawCircle(crown.X - 5, crown.Y + 6, r * 0.1f, nuts);
            c.DrawCircle(crown.X + 6, crown.Y + 5, r * 0.1f, nuts);
        }, dy: r * 0.2f, sigma: r * 0.1f, alpha: 0.3f);
    }
}
