/*
 * Draws the square app icon in layers: tile, road, letter, then smoke, car and sparkle. Everything
 * is placed on a 512 grid, and one scale at the start of Draw fits it to the requested size, so
 * 256 draws at half scale. The road is clipped to the tile, but the letter and car are drawn after
 * that clip is lifted and may overhang it.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>
/// The logo made square for window, desktop and file icons: its first letter over its road and red
/// car on a rounded tile. Drawn on a 512-unit grid and scaled to each icon size.
/// </summary>
internal static class AppIcon
{
    public const int Design = 512;

    /// <summary>The sizes a Linux desktop and a Windows icon file look for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static SpriteDef Sprite => new("app_icon", 256, 256, c => Draw(c, 256));

    public static void Draw(SKCanvas c, int size)
    {
        c.Save();
        c.Scale(size / (float)Design);
        var navy = Palette.Hex(0x1E2A5C);
        using var tile = RoundRect(16, 16, 480, 480, 108);
        using var sky = Linear(P(0, 16), P(0, 496), Palette.Hex(0x7FD6FF), Palette.Hex(0x9BE07A), Palette.Hex(0x6CC35A));
        WithShadow(c, () => Outlined(c, tile, sky, navy, 18f), dy: 6f, sigma: 5f);

        c.Save();
        c.ClipPath(tile, antialias: true);
        // Both ends lie outside the tile, so the clip hides them. Edge and fill share one path,
        // and 104 against 80 leaves 12 of navy on each side.
        using var road = new SKPath();
        road.MoveTo(-20, 420);
        road.CubicTo(140, 470, 360, 450, 540, 340);
        using var roadEdge = Stroke(navy, 104f);
        using var roadFill = Stroke(Palette.Hex(0x4A5A8C), 80f);
        using var roadLine = Stroke(Palette.WithAlpha(SKColors.White, 0.85f), 9f);
        roadLine.PathEffect = SKPathEffect.CreateDash([36f, 28f], 0);
        c.DrawPath(road, roadEdge);
        c.DrawPath(road, roadFill);
        c.DrawPath(road, roadLine);
        c.Restore();

        using var font = Font(330);
        using var letter = TextPath(font, "L", 0, 0);
        var b = letter.Bounds;
        // Turns first, then moves. The offsets use the bounds from before the turn, so the middle
        // lands near (214, 276), not exactly on it.
        letter.Transform(SKMatrix.CreateRotationDegrees(-6f).PostConcat(SKMatrix.CreateTranslation(214 - b.MidX, 276 - b.MidY)));
        using var outer = Stroke(navy, 46f);
        using var white = Stroke(Palette.White, 22f);
        WithShadow(c, () => c.DrawPath(letter, outer), dy: 12f, sigma: 6f);
        c.DrawPath(letter, white);
        // Read again because the transform moved the letter; gradient and gloss depend on it.
        b = letter.Bounds;
        using var fill = Linear(P(0, b.Top), P(0, b.Bottom), Palette.Hex(0xFFE45A), Palette.Hex(0xFFB020), Palette.Hex(0xFF7A1F));
        c.DrawPath(letter, fill);
        c.Save();
        c.ClipPath(letter, antialias: true);
        using var gloss = Fill(Palette.WithAlpha(SKColors.White, 0.35f));
        c.DrawRect(0, b.Top, Design, b.Height * 0.38f, gloss);
        c.Restore();

        Effects.SmokePuff(c, 282, 440, 22, Palette.White);
        WithShadow(c, () =>
        {
            c.Save();
            c.Translate(382, 396);
            // Transforms act on the drawing last to first: (64, 64) goes to the origin, is scaled
            // and turned there, and ends at (382, 396).
            c.RotateDegrees(-22);
            c.Scale(1.35f);
            c.Translate(-64, -64);
            Cars.DrawSedan(c, Palette.Red);
            c.Restore();
        }, dy: 6f, sigma: 4f);
        Effects.Sparkle(c, 408, 112, 30, Palette.White);
        c.Restore();
    }
}
