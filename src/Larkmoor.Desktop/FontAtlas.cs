using System.Numerics;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The game font as a signed-distance-field atlas holding Latin-1 (32..255), with each glyph's
/// placement copied into managed arrays so text layout never calls into raylib per character.
/// Falls back to raylib's built-in bitmap font when the font file is missing or unusable. The
/// built atlas is kept in the data folder, so only the first start pays for building it.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    public const int FirstCodepoint = 32;
    public const int LastCodepoint = 255;
    private const int GlyphCount = LastCodepoint - FirstCodepoint + 1;
    private static readonly int[] BaseSizes = [64, 56, 48];
    private readonly Rectangle[] sources = new Rectangle[GlyphCount];
    private readonly Vector2[] offsets = new Vector2[GlyphCount];
    private readonly float[] advances = new float[GlyphCount];
    private readonly int fallbackIndex = '?' - FirstCodepoint;
    private readonly bool ownsFont;
    private readonly bool ownsTexture;
    private Font font;
    private Texture2D texture;

    private FontAtlas(Font font, bool isSdf, bool ownsFont, Shader shader)
    {
        this.font = font;
        texture = font.Texture;
        BaseSize = font.BaseSize;
        IsSdf = isSdf;
        this.ownsFont = ownsFont;
        Shader = shader;
        CopyGlyphs();
    }

    private FontAtlas(Texture2D texture, int baseSize, Shader shader, Rectangle[] sources, Vector2[] offsets, float[] advances)
    {
        this.texture = texture;
        BaseSize = baseSize;
        IsSdf = true;
        ownsTexture = true;
        Shader = shader;
        sources.CopyTo(this.sources, 0);
        offsets.CopyTo(this.offsets, 0);
        advances.CopyTo(this.advances, 0);
    }

    public bool IsSdf { get; }

    /// <summary>The distance-field shader; only meaningful when <see cref="IsSdf"/>.</summary>
    public Shader Shader { get; }

    public Texture2D Texture => texture;

    /// <summary>The line height the atlas was made for; glyph metrics are in these units.</summary>
    public float BaseSize { get; }

    /// <param name="cacheFolder">Where the built atlas is kept between starts; null builds it every time.</param>
    public static FontAtlas Load(string ttfPath, string? cacheFolder, Action<string> log)
    {
        if (File.Exists(ttfPath))
        {
            var bytes = File.ReadAllBytes(ttfPath);
            var cache = cacheFolder is null ? null : new FontAtlasCache(cacheFolder, bytes, log);
            if (cache is not null && cache.TryLoad(GlyphCount, out var cached, out var cachedSize, out var sources, out var offsets, out var advances))
            {
                var atlas = Raylib.LoadTextureFromImage(cached);
                Raylib.UnloadImage(cached);
                Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
                var shader = Raylib.LoadShaderFromMemory(null, SdfShader.Fragment);
                if (Raylib.IsShaderValid(shader))
                {
                    return new FontAtlas(atlas, cachedSize, shader, sources, offsets, advances);
                }
                Raylib.UnloadTexture(atlas);
            }
            foreach (var size in BaseSizes)
            {
                if (TryBuildSdf(bytes, size, log, out var sdf, out var image))
                {
                    var shader = Raylib.LoadShaderFromMemory(null, SdfShader.Fragment);
                    if (Raylib.IsShaderValid(shader))
                    {
                        var built = new FontAtlas(sdf, isSdf: true, ownsFont: true, shader);
                        cache?.Save(image, size, built.sources, built.offsets, built.advances);
                        Raylib.UnloadImage(image);
                        return built;
                    }
                    log("Font: distance-field shader did not compile, using the built-in font");
                    Raylib.UnloadImage(image);
                    Raylib.UnloadFont(sdf);
                    break;
                }
            }
        }
        else
        {
            log($"Font: {ttfPath} missing, using the built-in font");
        }
        var fallback = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(fallback.Texture, TextureFilter.Bilinear);
        return new FontAtlas(fallback, isSdf: false, ownsFont: false, default);
    }

    /// <summary>Atlas source, offset from the line's top-left and advance, all in base-size units.</summary>
    public void Glyph(char c, out Rectangle source, out Vector2 offset, out float advance)
    {
        var index = c - FirstCodepoint;
        if (index < 0 || index >= GlyphCount)
        {
            index = fallbackIndex;
        }
        source = sources[index];
        offset = offsets[index];
        advance = advances[index];
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
            Raylib.UnloadShader(Shader);
        }
        if (ownsTexture)
        {
            Raylib.UnloadTexture(texture);
            Raylib.UnloadShader(Shader);
        }
        font = default;
        texture = default;
    }

    /// <param name="atlas">The atlas picture, for the cache; the caller unloads it.</param>
    private static unsafe bool TryBuildSdf(byte[] ttf, int baseSize, Action<string> log, out Font result, out Image atlas)
    {
        result = default;
        atlas = default;
        var codepoints = new int[GlyphCount];
        for (var i = 0; i < GlyphCount; i++)
        {
            codepoints[i] = FirstCodepoint + i;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, baseSize, points, GlyphCount, FontType.Sdf);
        }
        if (glyphs == null)
        {
            log("Font: the font file could not be read, using the built-in font");
            return false;
        }
        Rectangle* recs = null;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, baseSize, 0, 1);
        var unpacked = CountUnpacked(glyphs, recs, atlas);
        if (unpacked > 0)
        {
            log($"Font: the {baseSize}px atlas ({atlas.Width}x{atlas.Height}) left {unpacked} glyphs out, trying smaller");
            Raylib.UnloadImage(atlas);
            atlas = default;
            Raylib.UnloadFontData(glyphs, GlyphCount);
            Raylib.MemFree(recs);
            return false;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        result = new Font
        {
            BaseSize = baseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = 0,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    // The packer reports a glyph it could not place only in raylib's log; its rectangle then lies outside the atlas.
    private static unsafe int CountUnpacked(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        if (atlas.Width == 0 || recs == null)
        {
            return GlyphCount;
        }
        var unpacked = 0;
        for (var i = 0; i < GlyphCount; i++)
        {
            var r = recs[i];
            var hasPixels = glyphs[i].Image.Width > 0 && glyphs[i].Image.Height > 0;
            if (hasPixels && (r.X < 0 || r.Y < 0 || r.X + r.Width > atlas.Width || r.Y + r.Height > atlas.Height))
            {
                unpacked++;
            }
        }
        return unpacked;
    }

    private unsafe void CopyGlyphs()
    {
        // The built-in font packs glyphs edge to edge and expects a pixel of spacing.
        var spacing = IsSdf ? 0f : 1f;
        for (var i = 0; i < GlyphCount; i++)
        {
            var codepoint = FirstCodepoint + i;
            var index = Raylib.GetGlyphIndex(font, codepoint);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            var padding = font.GlyphPadding;
            sources[i] = new Rectangle(source.X - padding, source.Y - padding, source.Width + 2 * padding, source.Height + 2 * padding);
            offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
            advances[i] = (glyph.AdvanceX != 0 ? glyph.AdvanceX : source.Width) + spacing;
        }
    }
}
