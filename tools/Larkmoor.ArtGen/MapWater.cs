/*
 * Draws one pond around a given centre in the form the theme asks for: open water, ice or a rock
 * pool. Each form paints its bank first, then a smaller oval of water or ice over it so that a rim
 * stays visible, and the details last. Nothing here is random, so both ponds of a tile look the
 * same. The bank has the same size in all three forms, and MapBackground.OnPond keeps trees away
 * by a distance that fits it, so a wider bank needs a change there too.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>The map's two ponds: with lilies in the park, frozen in winter, a rock pool by the sea.</summary>
internal static class MapWater
{
    public static void Draw(SKCanvas c, float x, float y, MapTheme.Water kind)
    {
        switch (kind)
        {
            case MapTheme.Water.Ice:
                Ice(c, x, y);
                break;
            case MapTheme.Water.Pool:
                Pool(c, x, y);
                break;
            default:
                Pond(c, x, y);
                break;
        }
    }

    private static void Pond(SKCanvas c, float x, float y)
    {
        using var shore = Oval(x, y, 168, 108);
        Outlined(c, shore, Palette.Hex(0xE8D8B0), 6f, Palette.Hex(0xA89268));
        using var water = Oval(x, y, 150, 92);
        using var paint = Radial(P(x - 40, y - 30), 190, [Palette.Hex(0x8FE0FF), Palette.Water, Palette.Hex(0x2F8FD6)]);
        Outlined(c, water, paint, Palette.Hex(0x2B6FA8), 4f);
        Ripples(c, x, y);
        foreach (var (dx, dy) in new[] { (50f, -30f), (-60f, 40f), (80f, 30f) })
        {
            using var pad = Circle(x + dx, y + dy, 16);
            // The wedge starts at the pad's centre and runs 20 to the right, past the rim, so
            // cutting it out leaves an open notch.
            using var bite = Polygon(P(x + dx, y + dy), P(x + dx + 20, y + dy - 8), P(x + dx + 20, y + dy + 8));
            // Op returns null when the path operation fails; the whole pad is then drawn instead,
            // as a copy, so that each using disposes its own path.
            using var lily = pad.Op(bite, SKPathOp.Difference) ?? new SKPath(pad);
            Outlined(c, lily, Palette.Hex(0x5CC94A), 3f, Palette.Hex(0x2F8F3F));
        }
    }

    private static void Ripples(SKCanvas c, float x, float y)
    {
        using var ripple = Stroke(Palette.WithAlpha(SKColors.White, 0.55f), 4f);
        // Skia measures angles clockwise from the right, so 200 to 300 is the upper part of the
        // oval and the ripple shows as a crest.
        c.DrawArc(new SKRect(x - 90, y - 40, x - 10, y), 200, 100, false, ripple);
        c.DrawArc(new SKRect(x + 10, y + 10, x + 90, y + 50), 200, 100, false, ripple);
    }

    /// <summary>A frozen pond: pale ice with a shine and a few cracks, a snowy bank.</summary>
    private static void Ice(SKCanvas c, float x, float y)
    {
        using var bank = Oval(x, y, 168, 108);
        Outlined(c, bank, Palette.Hex(0xFFFFFF), 6f, Palette.Hex(0xB5C9DA));
        using var ice = Oval(x, y, 150, 92);
        using var paint = Radial(P(x - 40, y - 30), 190, [Palette.Hex(0xF2FBFF), Palette.Hex(0xBFE6F8), Palette.Hex(0x8CCDEB)]);
        Outlined(c, ice, paint, Palette.Hex(0x6AA9CC), 4f);
        using var crack = Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 3f);
        // The first three cracks meet at x - 20, y + 20 and read as one branching break; the
        // fourth stands alone.
        c.DrawLine(x - 70, y - 10, x - 20, y + 20, crack);
        c.DrawLine(x - 20, y + 20, x + 10, y + 5, crack);
        c.DrawLine(x - 20, y + 20, x - 30, y + 55, crack);
        c.DrawLine(x + 40, y - 50, x + 60, y - 15, crack);
        using var shine = Stroke(Palette.WithAlpha(SKColors.White, 0.75f), 6f);
        c.DrawArc(new SKRect(x - 110, y - 70, x + 30, y - 10), 200, 60, false, shine);
    }

    /// <summary>A rock pool on the sand: rocks round turquoise water, a starfish on the rim.</summary>
    private static void Pool(SKCanvas c, float x, float y)
    {
        using var rim = Oval(x, y, 168, 108);
        Outlined(c, rim, Palette.Hex(0xB9B2A6), 6f, Palette.Hex(0x7D756A));
        using var water = Oval(x, y, 148, 90);
        using var paint = Radial(P(x - 40, y - 30), 190, [Palette.Hex(0x9FF3EC), Palette.Hex(0x3CCFD0), Palette.Hex(0x1E97B8)]);
        Outlined(c, water, paint, Palette.Hex(0x157A96), 4f);
        Ripples(c, x, y);
        // The rocks come after the water so they lie over its edge and break up the smooth
        // outline.
        foreach (var (dx, dy, r) in new[] { (-150f, 30f, 26f), (140f, -40f, 22f), (120f, 60f, 18f) })
        {
            using var rock = Oval(x + dx, y + dy, r * 1.3f, r);
            Outlined(c, rock, Palette.Hex(0xA39C90), 3f, Palette.Hex(0x6E675D));
        }
        Scenery.Star(c, x - 30, y - 95, 16, Palette.Hex(0xFF8A5C));
    }
}
