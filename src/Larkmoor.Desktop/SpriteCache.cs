using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>One loaded sprite; <see cref="Loaded"/> is false for a name with no image file.</summary>
internal sealed record SpriteTexture(Texture2D Texture, int Border, bool Loaded);

/// <summary>
/// Loads sprite textures by name on first use from Resources/Sprites/&lt;name&gt;.png and keeps
/// them for the whole run; a missing file is remembered, logged once and drawn as a fallback.
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    private static readonly SpriteTexture Missing = new(default, 0, false);
    private readonly Dictionary<string, SpriteTexture> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> borders;
    private readonly string folder;
    private readonly Action<string> log;

    public SpriteCache(string folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
        borders = SpriteBorders.Load(Path.Combine(folder, "sprites.json"), log);
    }

    public SpriteTexture Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        sprite = Load(name);
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Registers a texture made in code under a sprite name; the cache owns it from then on.</summary>
    public void Add(string name, Raylib_cs.Image image, int border = 0)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (sprites.TryGetValue(name, out var old) && old.Loaded)
        {
            Raylib.UnloadTexture(old.Texture);
        }
        sprites[name] = new SpriteTexture(texture, border, true);
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
        {
            if (sprite.Loaded)
            {
                Raylib.UnloadTexture(sprite.Texture);
            }
        }
        sprites.Clear();
    }

    private SpriteTexture Load(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Missing;
        }
        var path = Path.Combine(folder, name + ".png");
        if (!File.Exists(path))
        {
            log($"Sprites: no image for '{name}', drawing a plain shape");
            return Missing;
        }
        // The mip chain is made here and uploaded with the picture: one the driver renders itself
        // (glGenerateMipmap) makes Mesa's software rasterizer finish the frame so far every time the
        // texture is bound, which cost a 20 x 20 board a hundred milliseconds a frame.
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            log($"Sprites: cannot load {path}, drawing a plain shape");
            return Missing;
        }
        var border = borders.GetValueOrDefault(name);
        // A sliced sprite's middle bands are squeezed along one axis only; a mipmap chosen for that
        // axis would blur the rim across the other and leave a pale nub at each end of a thin panel.
        if (border == 0)
        {
            Raylib.ImageMipmaps(ref image);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            log($"Sprites: cannot load {path}, drawing a plain shape");
            return Missing;
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, border, true);
    }
}
