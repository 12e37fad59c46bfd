/*
 * Loads a picture file as RGBA pixels through a series of checks, from cheap to costly: file size,
 * then header dimensions, then the full decode. On failure it returns false with a null image and
 * a message that starts with the path; on success the message is empty.
 */
using Larkmoor.Engine.Drawing;
using StbImageSharp;

namespace Larkmoor.Engine.Media;

/// <summary>Decodes PNG, JPEG, BMP, GIF and TGA files into pixels; pictures beyond the limits are refused.</summary>
public static class PictureDecoder
{
    public const int MaxSide = 4096;
    public const long MaxFileBytes = 10 * 1024 * 1024;

    public static bool TryDecode(string path, out PixelImage? image, out string error)
    {
        image = null;
        try
        {
            var info = new FileInfo(path);
            // Existence is tested first because Length throws for a missing file.
            if (!info.Exists || info.Length > MaxFileBytes)
            {
                error = info.Exists ? $"{path}: larger than {MaxFileBytes} bytes" : $"{path}: no such file";
                return false;
            }
            var bytes = File.ReadAllBytes(path);
            // Reading the header first keeps a hostile size from claiming memory before it is refused.
            var header = ImageInfo.FromStream(new MemoryStream(bytes));
            // A null header means the format was not recognised; it shares one message with sizes
            // outside 1 to 4096.
            if (header is not { } size || size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                error = $"{path}: not a picture of at most {MaxSide}x{MaxSide} pixels";
                return false;
            }
            var decoded = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            // Assigned only after decoding succeeds, so the exception path below leaves image
            // null.
            image = new PixelImage(decoded.Width, decoded.Height, decoded.Data);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException
                                      or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            error = $"{path}: {e.Message}";
            return false;
        }
    }
}
