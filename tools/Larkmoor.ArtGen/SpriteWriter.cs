/*
 * Renders a SpriteDef by running its Draw delegate on a fresh bitmap, encodes bitmaps as PNG, and
 * lists sprite names, sizes and borders as JSON without painting anything.
 */
using System.Text.Json;
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>Renders sprites to PNG files and writes the name/size manifest the game checks against.</summary>
internal static class SpriteWriter
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(SpriteDef sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static void WritePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static void WriteManifest(IEnumerable<SpriteDef> sprites, string path)
    {
        // Casting to object lets both shapes share one sequence; the serializer then writes the
        // runtime type, so a borderless sprite has no border key.
        var entries = sprites.Select(s => s.Border is int border
            ? (object)new { name = s.Name, width = s.Width, height = s.Height, border }
            : new { name = s.Name, width = s.Width, height = s.Height });
        var json = JsonSerializer.Serialize(entries, new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(path, json + "\n");
    }
}
