using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Raylib_cs;

namespace Larkmoor.ArtGen;

/// <summary>
/// Renders the font's glyphs as a signed-distance-field atlas, the picture the window draws text
/// from, and writes it with each glyph's place and the font file's hash, so the game never builds
/// it at a start and can tell an atlas made from another font.
/// </summary>
internal static unsafe class FontAtlasFile
{
    // The largest size whose atlas holds every glyph; larger glyphs keep edges crisper on big labels.
    private static readonly int[] BaseSizes = [64, 56, 48];

    /// <returns>The base size the glyphs were rendered at.</returns>
    public static int Write(byte[] ttf, string family, IReadOnlyList<FontCharacter> characters, string pngPath, string jsonPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var drawn = characters.Where(c => !c.Blank).Select(c => c.Codepoint).ToArray();
        foreach (var size in BaseSizes)
        {
            if (TryRender(ttf, drawn, size, out var atlas, out var places))
            {
                var exported = Raylib.ExportImage(atlas, pngPath);
                Raylib.UnloadImage(atlas);
                if (!exported)
                {
                    throw new IOException("Could not write " + pngPath);
                }
                File.WriteAllText(jsonPath, Json(ttf, family, size, characters, places));
                return size;
            }
        }
        throw new InvalidDataException("The font's glyphs fit no atlas.");
    }

    private static bool TryRender(byte[] ttf, int[] codepoints, int size, out Image atlas, out Dictionary<int, int[]> places)
    {
        atlas = default;
        places = [];
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Sdf);
        }
        if (glyphs == null)
        {
            throw new InvalidDataException("The font file could not be read.");
        }
        Rectangle* recs = null;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 0, 1);
        var fits = atlas.Width > 0 && recs != null;
        var bottom = 0;
        for (var i = 0; fits && i < codepoints.Length; i++)
        {
            var r = recs[i];
            var inked = glyphs[i].Image.Width > 0 && glyphs[i].Image.Height > 0;
            // The packer reports a glyph it could not place only in its log; the rectangle then lies outside.
            fits = !inked || (r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height);
            bottom = Math.Max(bottom, (int)(r.Y + r.Height));
            places[codepoints[i]] = [(int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, glyphs[i].OffsetX, glyphs[i].OffsetY];
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        Raylib.MemFree(recs);
        if (!fits)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
            return false;
        }
        // The packer sizes the picture generously; the rows below the last glyph are left off.
        Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, bottom + 1));
        return true;
    }

    private static string Json(byte[] ttf, string family, int size, IReadOnlyList<FontCharacter> characters, Dictionary<int, int[]> places)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"font\": \"").Append(family)
            .Append("\",\n  \"fontSha256\": \"").Append(Convert.ToHexStringLower(SHA256.HashData(ttf)))
            .Append("\",\n  \"baseSize\": ").Append(size)
            .Append(",\n  \"glyphs\": [");
        for (var i = 0; i < characters.Count; i++)
        {
            // codepoint, then its picture (x, y, width, height) and the picture's offset from the line's top left
            var place = places.GetValueOrDefault(characters[i].Codepoint, [0, 0, 0, 0, 0, 0]);
            text.Append(i == 0 ? "\n    [" : ",\n    [").Append(characters[i].Codepoint.ToString(CultureInfo.InvariantCulture));
            foreach (var value in place)
            {
                text.Append(", ").Append(value.ToString(CultureInfo.InvariantCulture));
            }
            text.Append(']');
        }
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }
}
