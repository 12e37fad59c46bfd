using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Where each character's picture lies in the font atlas, and where it sits against the line's top
/// left, in base-size units. Kept in arrays indexed by the character, so drawing text never searches.
/// </summary>
internal sealed partial class FontAtlasTable
{
    private readonly short[] slotOf;
    private readonly Rectangle[] sources;
    private readonly Vector2[] offsets;
    private readonly short fallback;

    /// <param name="fontSha256">The hash of the font file the atlas was made from; null for one made in memory.</param>
    public FontAtlasTable(IReadOnlyList<int> codepoints, Rectangle[] sources, Vector2[] offsets, int baseSize, string? fontSha256)
    {
        if (codepoints.Count != sources.Length || codepoints.Count != offsets.Length || codepoints.Count > short.MaxValue)
        {
            throw new ArgumentException("Every character needs one source and one offset.", nameof(codepoints));
        }
        var last = 0;
        foreach (var c in codepoints)
        {
            if (c < 0 || c > char.MaxValue)
            {
                throw new ArgumentException($"Character {c} is not a single UTF-16 unit.", nameof(codepoints));
            }
            last = Math.Max(last, c);
        }
        slotOf = new short[last + 1];
        Array.Fill(slotOf, (short)-1);
        for (var i = 0; i < codepoints.Count; i++)
        {
            slotOf[codepoints[i]] = (short)i;
        }
        if (!Holds('?'))
        {
            throw new ArgumentException("The atlas must hold '?', which stands in for what it lacks.", nameof(codepoints));
        }
        fallback = slotOf['?'];
        this.sources = sources;
        this.offsets = offsets;
        BaseSize = baseSize;
        FontSha256 = fontSha256;
        Codepoints = codepoints;
    }

    /// <summary>The line height the glyphs were rendered for.</summary>
    public int BaseSize { get; }

    public string? FontSha256 { get; }

    public IReadOnlyList<int> Codepoints { get; }

    public bool Holds(char c) => c < slotOf.Length && slotOf[c] >= 0;

    /// <summary>A character's picture (empty for a blank) and its offset; one the atlas lacks draws as '?'.</summary>
    public void Glyph(char c, out Rectangle source, out Vector2 offset)
    {
        var slot = Holds(c) ? slotOf[c] : fallback;
        source = sources[slot];
        offset = offsets[slot];
    }

    /// <summary>The table beside the font, or null (with a log line) when it is missing, damaged or made from another font file.</summary>
    public static FontAtlasTable? Load(string tablePath, string ttfPath, Action<string> log)
    {
        try
        {
            var table = Parse(File.ReadAllText(tablePath));
            var fontHash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(ttfPath)));
            if (string.Equals(fontHash, table.FontSha256, StringComparison.OrdinalIgnoreCase))
            {
                return table;
            }
            log($"Font: {Path.GetFileName(tablePath)} was made from another font than {Path.GetFileName(ttfPath)}, using the built-in font");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or ArgumentException)
        {
            log($"Font: no usable atlas ({e.Message}), using the built-in font");
        }
        return null;
    }

    public static FontAtlasTable Parse(string json)
    {
        var file = JsonSerializer.Deserialize(json, Json.AtlasFile) ?? throw new FormatException("Empty font atlas table.");
        if (file.Glyphs is null || file.BaseSize <= 0 || string.IsNullOrEmpty(file.FontSha256))
        {
            throw new FormatException("The font atlas table needs its glyphs, base size and font hash.");
        }
        var codepoints = new int[file.Glyphs.Length];
        var sources = new Rectangle[file.Glyphs.Length];
        var offsets = new Vector2[file.Glyphs.Length];
        for (var i = 0; i < file.Glyphs.Length; i++)
        {
            // codepoint, x, y, width, height, offset x, offset y
            var g = file.Glyphs[i];
            if (g.Length != 7)
            {
                throw new FormatException($"Glyph {i} of the font atlas table has {g.Length} numbers, not 7.");
            }
            codepoints[i] = g[0];
            sources[i] = new Rectangle(g[1], g[2], g[3], g[4]);
            offsets[i] = new Vector2(g[5], g[6]);
        }
        return new FontAtlasTable(codepoints, sources, offsets, file.BaseSize, file.FontSha256);
    }

    private static readonly AtlasJson Json = new(new JsonSerializerOptions { PropertyNameCaseInsensitive = true });

    private sealed class AtlasFile
    {
        public string? FontSha256 { get; set; }

        public int BaseSize { get; set; }

        public int[][]? Glyphs { get; set; }
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSerializable(typeof(AtlasFile))]
    private sealed partial class AtlasJson : JsonSerializerContext;
}
