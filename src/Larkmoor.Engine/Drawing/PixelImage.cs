namespace Larkmoor.Engine.Drawing;

/// <summary>
/// A picture made at run time (a decoded file, a video frame) as tightly packed RGBA bytes, top
/// row first. The host uploads it to the screen again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class PixelImage
{
    public const int BytesPerPixel = 4;

    public PixelImage(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var size = checked(width * height * BytesPerPixel);
        if (pixels is not null && pixels.Length != size)
        {
            throw new ArgumentException($"{width}x{height} RGBA needs {size} bytes, not {pixels.Length}.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[size];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Copies a whole frame in and marks the picture changed.</summary>
    public void CopyFrom(ReadOnlySpan<byte> frame)
    {
        frame[..Pixels.Length].CopyTo(Pixels);
        Version++;
    }
}
