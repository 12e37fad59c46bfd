using Larkmoor.Engine.Drawing;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The GPU copies of pictures made at run time: uploaded when first drawn, uploaded again when
/// their version changes (a new video frame), and released once they go a while undrawn.
/// </summary>
internal sealed class PixelTextures : IDisposable
{
    private const long UnusedFrames = 120;
    private readonly Dictionary<PixelImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> stale = [];
    private long frame;

    public Texture2D Get(PixelImage image)
    {
        if (!entries.TryGetValue(image, out var entry))
        {
            var blank = Raylib.GenImageColor(image.Width, image.Height, Raylib_cs.Color.Blank);
            var texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            entry = new Entry { Texture = texture, Version = -1 };
            entries[image] = entry;
        }
        if (entry.Version != image.Version)
        {
            Raylib.UpdateTexture(entry.Texture, image.Pixels);
            entry.Version = image.Version;
        }
        entry.LastFrame = frame;
        return entry.Texture;
    }

    /// <summary>Ends a drawn frame: pictures nobody drew for a while give their textures back.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (image, entry) in entries)
        {
            if (frame - entry.LastFrame > UnusedFrames)
            {
                stale.Add(image);
            }
        }
        foreach (var image in stale)
        {
            Raylib.UnloadTexture(entries[image].Texture);
            entries.Remove(image);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastFrame;
    }
}
