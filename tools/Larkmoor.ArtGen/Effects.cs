/*
 * Lists the effect sprites and draws the shapes behind them. SmokePuff and Sparkle take a centre,
 * a radius and a colour and scale every part from the radius, so other art can call them at any
 * size; the snow in Goals does so with Sparkle. DrawOrb is fixed to its 96 px sprite and adds a
 * Sparkle as its highlight.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Particles and flashes; most are white or near-white so the game can tint them.</summary>
internal static class Effects
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("puff", 96, 96, c => SmokePuff(c, 48, 50, 30, Palette.White));
        yield return new SpriteDef("smoke", 96, 96, c => SmokePuff(c, 48, 50, 30, Palette.Hex(0x9AA2B1)));
        yield return new SpriteDef("sparkle", 64, 64, c => Sparkle(c, 32, 32, 28, Palette.White));
        yield return new SpriteDef("confetti", 16, 24, c =>
        {
            using var paint = Fill(Palette.White);
            c.DrawRoundRect(new SKRect(1, 1, 15, 23), 3, 3, paint);
        });
        yield return new SpriteDef("orb", 96, 96, DrawOrb);
        // The radius is half the sprite size, so the circle touches all four edges with no margin.
        yield return new SpriteDef("circle", 64, 64, c =>
        {
            using var paint = Fill(Palette.White);
            c.DrawCircle(32, 32, 32, paint);
        });
        // Clear fills the whole sprite, so unlike a drawn shape it has no soft edge.
        yield return new SpriteDef("pixel", 4, 4, c => c.Clear(SKColors.White));
    }

    /// <summary>A lumpy round cloud of smoke; shaded underneath so it reads on light and dark ground.</summary>
    public static void SmokePuff(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var shape = new SKPath();
        shape.AddCircle(x, y + r * 0.1f, r * 0.62f);
        shape.AddCircle(x - r * 0.5f, y + r * 0.2f, r * 0.45f);
        shape.AddCircle(x + r * 0.52f, y + r * 0.18f, r * 0.48f);
        shape.AddCircle(x - r * 0.18f, y - r * 0.42f, r * 0.5f);
        shape.AddCircle(x + r * 0.3f, y - r * 0.3f, r * 0.42f);
        // Merges the five overlapping circles into one contour; without this the outline would
        // also trace the arcs inside the cloud. If Simplify returns null, a copy of the unmerged
        // path is used.
        using var puff = shape.Simplify() ?? new SKPath(shape);
        using var paint = Linear(P(0, y - r), P(0, y + r), Palette.Lighten(color, 0.4f), color, Palette.Darken(color, 0.12f));
        // The outline scales with the puff but never drops below 2 px: a radius of 30 gives 2.4,
        // and anything under 25 gives 2.
        Outlined(c, puff, paint, Palette.WithAlpha(Palette.Darken(color, 0.3f), 0.8f), Math.Max(2f, r * 0.08f));
        using var shine = Fill(Palette.WithAlpha(SKColors.White, 0.7f));
        c.DrawCircle(x - r * 0.3f, y - r * 0.45f, r * 0.16f, shine);
    }

    /// <summary>A four-point star with concave sides and a soft glow.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var star = new SKPath();
        var inner = r * 0.16f;
        star.MoveTo(x, y - r);
        // The control point lies close to the centre and pulls each side inwards. For r = 28 the
        // middle of a side is about 9 px from both axes, where a straight edge would be at 14.
        star.QuadTo(x + inner, y - inner, x + r, y);
        star.QuadTo(x + inner, y + inner, x, y + r);
        star.QuadTo(x - inner, y + inner, x - r, y);
        star.QuadTo(x - inner, y - inner, x, y - r);
        star.Close();
        using var glow = Blurred(Palette.WithAlpha(color, 0.6f), r * 0.18f);
        c.DrawCircle(x, y, r * 0.35f, glow);
        using var fill = Fill(color);
        c.DrawPath(star, fill);
        using var core = Fill(Palette.WithAlpha(SKColors.White, 1f));
        c.DrawCircle(x, y, r * 0.1f, core);
    }

    private static void DrawOrb(SKCanvas c)
    {
        // The last stop keeps the colour and drops only the alpha to zero at radius 48, so the
        // halo fades out before the sprite edge.
        using var halo = Radial(P(48, 48), 48,
            [Palette.WithAlpha(Palette.Hex(0xB8F3FF), 0.9f), Palette.WithAlpha(Palette.Hex(0x7B6CFF), 0.35f), Palette.WithAlpha(Palette.Hex(0x7B6CFF), 0f)],
            [0.3f, 0.7f, 1f]);
        c.DrawCircle(48, 48, 48, halo);
        using var ball = Circle(48, 48, 28);
        // The gradient starts up and to the left of the ball's own centre, which makes it look lit
        // from there.
        using var paint = Radial(P(40, 38), 36, [Palette.White, Palette.Hex(0x8FE9FF), Palette.Hex(0x6A5CFF), Palette.Hex(0x4B2FC9)], [0f, 0.3f, 0.75f, 1f]);
        Outlined(c, ball, paint, Palette.WithAlpha(Palette.Hex(0x3A1F9A), 0.9f), 3f);
        Sparkle(c, 40, 40, 12, Palette.White);
        Shine(c, 60, 64, 6, 3f, 0.5f, -45f);
    }
}
