/*
 * Paints single pieces of scenery straight onto a caller's canvas at a given centre, with nearly
 * every measure taken as a fraction of `r`. Nothing is kept between calls; variation between trees
 * comes only from the caller's `Random` and tones.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Small park scenery shared by the large backgrounds: trees, bushes and flowers.</summary>
internal static class Scenery
{
    private static readonly SKColor[] LeafTones =
    [
        Palette.Hex(0x4DBF4E), Palette.Hex(0x3FB05A), Palette.Hex(0x5CC94A), Palette.Hex(0x45B86E),
    ];

    public static void Tree(SKCanvas c, float x, float y, float r, Random rng) => Tree(c, x, y, r, rng, LeafTones);

    /// <summary>A round tree whose canopy takes one of <paramref name="tones"/>.</summary>
    public static void Tree(SKCanvas c, float x, float y, float r, Random rng, SKColor[] tones)
    {
        // `tones` must not be empty, or the index fails. A tree takes two values from `rng`, the
        // tone and then the turn, so adding or swapping a draw changes everything a seeded
        // generator produces afterwards.
        var tone = tones[rng.Next(tones.Length)];
        var edge = Palette.Darken(tone, 0.5f);
        using var shape = new SKPath();
        shape.AddCircle(x, y, r * 0.8f);
        var bumps = 7;
        var turn = (float)rng.NextDouble() * 360f;
        for (var i = 0; i < bumps; i++)
        {
            var a = Rad(turn + i * 360f / bumps);
            // Each bump reaches 0.55r + 0.45r, so the canopy's outermost points lie exactly `r`
            // from the centre.
            shape.AddCircle(x + r * 0.55f * MathF.Cos(a), y + r * 0.55f * MathF.Sin(a), r * 0.45f);
        }
        // Merging the circles leaves one outer contour, so the outline does not run through the
        // leaves. If merging fails, a copy of the raw path is used.
        using var canopy = shape.Simplify() ?? new SKPath(shape);
        using var paint = Radial(P(x - r * 0.3f, y - r * 0.35f), r * 1.5f, [Palette.Lighten(tone, 0.3f), tone, Palette.Darken(tone, 0.2f)]);
        WithShadow(c, () => Outlined(c, canopy, paint, edge, Math.Max(3f, r * 0.08f)), dy: r * 0.22f, sigma: r * 0.1f, alpha: 0.35f);
        using var light = Fill(Palette.WithAlpha(Palette.Lighten(tone, 0.45f), 0.8f));
        c.DrawCircle(x - r * 0.3f, y - r * 0.35f, r * 0.22f, light);
        c.DrawCircle(x + r * 0.15f, y - r * 0.5f, r * 0.13f, light);
    }

    /// <summary>A five-armed star: a starfish on the sand.</summary>
    public static void Star(SKCanvas c, float x, float y, float r, SKColor tone)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = Rad(-90f + i * 36f);
            // Even points lie at `r` and odd ones at 0.45r, 36 degrees apart, starting with an arm
            // pointing straight up.
            var reach = i % 2 == 0 ? r : r * 0.45f;
            points[i] = P(x + reach * MathF.Cos(a), y + reach * MathF.Sin(a));
        }
        using var star = Polygon(points);
        Outlined(c, star, tone, Math.Max(2f, r * 0.15f), Palette.Darken(tone, 0.4f));
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var petals = Fill(petal);
        for (var p = 0; p < 5; p++)
        {
            var a = Rad(p * 72f);
            // Petals are centred at distance `r` with radius 0.75r, so the flower spans 1.75r from
            // its centre, not `r`.
            c.DrawCircle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.75f, petals);
        }
        using var centre = Fill(Palette.Gold);
        c.DrawCircle(x, y, r * 0.6f, centre);
    }
}
