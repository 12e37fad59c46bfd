using System.Numerics;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The game font as the signed-distance-field atlas the art generator ships beside it (NAME.atlas.png
/// and NAME.atlas.json), so a start only loads a picture. An atlas made from another font file than
/// the one beside it, or a missing or damaged one, gives raylib's built-in bitmap font instead.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int BuiltInFirst = 32;
    private const int BuiltInLast = 255;
    private readonly FontAtlasTable table;
    private readonly bool ownsTexture;
    private Texture2D texture;

    private FontAtlas(Texture2D texture, FontAtlasTable table, bool isSdf, Shader shader)
    {
        this.texture = texture;
        this.table = table;
        IsSdf = isSdf;
        ownsTexture = isSdf;
        Shader = shader;
    }

    public bool IsSdf { get; }

    /// <summary>The distance-field shader; only meaningful when <see cref="IsSdf"/>.</summary>
    public Shader Shader { get; }

    public Texture2D Texture => texture;

    /// <summary>The line height the atlas was made for; glyph metrics are in these units.</summary>
    public float BaseSize => table.BaseSize;

    /// <summary>Uploads the atlas read from disk, or falls back to the built-in font (saying why in the log).</summary>
    public static FontAtlas Load(FontAtlasFiles files, Action<string> log)
    {
        foreach (var problem in files.Problems)
        {
            log(problem);
        }
        if (files.Table is { } table && TryUpload(files.Picture, table, log) is { } shipped)
        {
            return shipped;
        }
        var builtIn = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(builtIn.Texture, TextureFilter.Bilinear);
        return new FontAtlas(builtIn.Texture, BuiltInTable(builtIn), isSdf: false, default);
    }

    /// <summary>Atlas source and offset from the line's top-left, in base-size units.</summary>
    public void Glyph(char c, out Rectangle source, out Vector2 offset) => table.Glyph(c, out source, out offset);

    public void Dispose()
    {
        if (ownsTexture)
        {
            Raylib.UnloadTexture(texture);
            Raylib.UnloadShader(Shader);
        }
        texture = default;
    }

    private static FontAtlas? TryUpload(Image picture, FontAtlasTable table, Action<string> log)
    {
        var atlas = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var shader = Raylib.LoadShaderFromMemory(null, SdfShader.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            log("Font: distance-field shader did not compile, using the built-in font");
            Raylib.UnloadTexture(atlas);
            return null;
        }
        return new FontAtlas(atlas, table, isSdf: true, shader);
    }

    private static unsafe FontAtlasTable BuiltInTable(Font font)
    {
        var count = BuiltInLast - BuiltInFirst + 1;
        var codepoints = new int[count];
        var sources = new Rectangle[count];
        var offsets = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            codepoints[i] = BuiltInFirst + i;
            var index = Raylib.GetGlyphIndex(font, codepoints[i]);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            var padding = font.GlyphPadding;
            sources[i] = new Rectangle(source.X - padding, source.Y - padding, source.Width + 2 * padding, source.Height + 2 * padding);
            offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
        return new FontAtlasTable(codepoints, sources, offsets, font.BaseSize, fontSha256: null);
    }
}
