using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Raylib_cs;
using Image = Larkmoor.Engine.Drawing.Image;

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
    private readonly List<string> wanted = [];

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
        sprite = Upload(name, Decode(name));
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Loads the sprites a frame is about to draw that are not loaded yet, their pictures decoded on
    /// several threads at once (only the upload needs this one), so a new screen's first frame does
    /// not decode them one by one. A frame that needs nothing new costs a lookup per item.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (NameOf(items[i].Renderer) is { Length: > 0 } name && !sprites.ContainsKey(name) && !wanted.Contains(name))
            {
                wanted.Add(name);
            }
        }
        if (wanted.Count > 0)
        {
            LoadWanted();
        }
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

    // Apart from Prefetch, so the closure is made only on a frame that loads something.
    private void LoadWanted()
    {
        var decoded = new Decoded[wanted.Count];
        Parallel.For(0, wanted.Count, i => decoded[i] = Decode(wanted[i]));
        for (var i = 0; i < wanted.Count; i++)
        {
            sprites[wanted[i]] = Upload(wanted[i], decoded[i]);
        }
        wanted.Clear();
    }

    private static string? NameOf(Renderer renderer) => renderer switch
    {
        SpriteRenderer sprite => sprite.Sprite,
        Image image => image.Sprite,
        ParticleEffect effect => effect.SpriteName,
        _ => null,
    };

    /// <summary>The picture of a sprite, ready to upload; on any thread.</summary>
    private Decoded Decode(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return default;
        }
        var path = Path.Combine(folder, name + ".png");
        if (!File.Exists(path))
        {
            return new Decoded(default, $"Sprites: no image for '{name}', drawing a plain shape");
        }
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            return new Decoded(default, $"Sprites: cannot load {path}, drawing a plain shape");
        }
        // The mip chain is made here and uploaded with the picture: one the driver renders itself
        // (glGenerateMipmap) makes Mesa's software rasterizer finish the frame so far every time the
        // texture is bound, which cost a 20 x 20 board a hundred milliseconds a frame.
        // A sliced sprite's middle bands are squeezed along one axis only; a mipmap chosen for that
        // axis would blur the rim across the other and leave a pale nub at each end of a thin panel.
        if (borders.GetValueOrDefault(name) == 0)
        {
            MipChain.Build(ref image);
        }
        return new Decoded(image, null);
    }

    /// <summary>Makes the texture of a decoded picture; on the window's thread.</summary>
    private SpriteTexture Upload(string name, Decoded decoded)
    {
        if (decoded.Problem is { } problem)
        {
            log(problem);
        }
        if (decoded.Image.Width <= 0)
        {
            return Missing;
        }
        var texture = Raylib.LoadTextureFromImage(decoded.Image);
        Raylib.UnloadImage(decoded.Image);
        if (texture.Id == 0)
        {
            log($"Sprites: cannot upload '{name}', drawing a plain shape");
            return Missing;
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, borders.GetValueOrDefault(name), true);
    }

    /// <summary>A decoded picture (width 0 when there is none) and what to log about it.</summary>
    private readonly record struct Decoded(Raylib_cs.Image Image, string? Problem);
}
