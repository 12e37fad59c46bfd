using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The mip chain of a picture made on the CPU, each level the average of 2 × 2 pixels of the one
/// above, as the driver's own mipmap generation would make it: a tenth of the time of raylib's
/// resampling chain, which held up the first frame of every screen with a large backdrop.
/// </summary>
internal static unsafe class MipChain
{
    public static void Build(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }
        var (width, height) = (image.Width, image.Height);
        var levels = 1;
        var bytes = (long)width * height * 4;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            bytes += (long)width * height * 4;
            levels++;
        }
        var data = (byte*)Raylib.MemRealloc(image.Data, (uint)bytes);
        var above = data;
        (width, height) = (image.Width, image.Height);
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var level0 = above + (long)width * height * 4;
            for (var y = 0; y < h; y++)
            {
                var row0 = above + (long)Math.Min(2 * y, height - 1) * width * 4;
                var row1 = above + (long)Math.Min(2 * y + 1, height - 1) * width * 4;
                var into = level0 + (long)y * w * 4;
                for (var x = 0; x < w; x++)
                {
                    var left = Math.Min(2 * x, width - 1) * 4;
                    var right = Math.Min(2 * x + 1, width - 1) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        into[x * 4 + c] = (byte)((row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c] + 2) >> 2);
                    }
                }
            }
            above = level0;
            (width, height) = (w, h);
        }
        image.Data = data;
        image.Mipmaps = levels;
    }
}
