/*
 * Renders the app icon once per entry in AppIcon.Sizes, saves each rendering as a PNG, then packs
 * the same PNG bytes into a single .ico. Write drives the work and keeps the encoded images in
 * memory so that Ico can reuse them without drawing again. The returned list holds the PNG paths
 * in size order of AppIcon.Sizes, with the .ico path last.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>Writes the app icon as a Linux icon theme folder (hicolor/NxN/apps/larkmoor.png) and a Windows .ico.</summary>
internal static class IconFiles
{
    public const string Name = "larkmoor";

    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        var pngs = new List<(int Size, byte[] Png)>();
        foreach (var size in AppIcon.Sizes)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            // The inner block disposes the canvas before the bitmap is encoded, so drawing is
            // finished by then.
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                AppIcon.Draw(canvas, size);
            }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var png = data.ToArray();
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            written.Add(path);
            pngs.Add((size, png));
        }
        var ico = Path.Combine(folder, Name + ".ico");
        // An .ico entry stores width and height in one byte each, so larger sizes exist only as
        // PNG files.
        File.WriteAllBytes(ico, Ico(pngs.Where(p => p.Size <= 256).ToList()));
        written.Add(ico);
        return written;
    }

    /// <summary>An .ico holding PNG images, which Windows reads from Vista on.</summary>
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        // Image data starts after the 6-byte header and one 16-byte entry per image: three images
        // give 6 + 48 = 54.
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            // 0 stands for 256 in the one-byte width and height.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        // The data must follow in the same order as the entries, because their offsets were summed
        // in that order.
        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
