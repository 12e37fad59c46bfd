using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>Writes the canvas render texture to a PNG, the right way up and without alpha.</summary>
internal static class Screenshot
{
    public static bool Save(Texture2D canvas, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var image = Raylib.LoadImageFromTexture(canvas);
        // Render textures come back bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}
