/*
 * Draws the rendered sprites in list order into a grid, each on a checkered cell with its name
 * below, and saves the sheet through SpriteWriter. Fonts.Load must have run first, because
 * Fonts.Fredoka throws until then.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>Lays every sprite out on one checkered sheet so the whole set can be reviewed at a glance.</summary>
internal static class ContactSheet
{
    public static void Write(IReadOnlyList<(SpriteDef Sprite, SKBitmap Bitmap)> rendered, string path, int cell)
    {
        var columns = Math.Max(1, 1920 / cell);
        // Rounds up so a part-filled last row still gets space: 31 sprites in 15 columns need 3
        // rows.
        var rows = (rendered.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * cell, rows * (cell + 18));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x9A, 0xA6, 0xB8));
        using var font = new SKFont(Fonts.Fredoka, 12);
        using var label = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var checker = new SKPaint { Color = new SKColor(0x8A, 0x96, 0xA8) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var i = 0; i < rendered.Count; i++)
        {
            var (sprite, bitmap) = rendered[i];
            var x = i % columns * cell;
            var y = i / columns * (cell + 18);
            for (var cy = 0; cy < cell; cy += 16)
            {
                // Odd rows start 16 px in, which makes the checker pattern.
                for (var cx = (cy / 16 % 2) * 16; cx < cell; cx += 32)
                {
                    canvas.DrawRect(x + cx, y + cy, 16, 16, checker);
                }
            }
            // Small sprites keep their relative size and large ones shrink to leave a 4 px margin.
            // With 128 px cells, a 64 px sprite stays at 64 while a 256 px one becomes 120.
            var scale = Math.Min(cell / 128f, (cell - 8f) / Math.Max(sprite.Width, sprite.Height));
            var w = sprite.Width * scale;
            var h = sprite.Height * scale;
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h), sampling);
            canvas.DrawText(sprite.Name, x + 4, y + cell + 13, SKTextAlign.Left, font, label);
        }
        SpriteWriter.WritePng(sheet, path);
    }
}
