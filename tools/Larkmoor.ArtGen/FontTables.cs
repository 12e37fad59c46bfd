using System.Buffers.Binary;
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>
/// Advance widths read straight from the font's tables, in line heights (ascender minus descender,
/// the unit the game's text is laid out and its atlas sized in).
/// </summary>
internal sealed class FontTables
{
    private readonly SKTypeface typeface;
    private readonly byte[] hmtx;
    private readonly int metricCount;

    public FontTables(SKTypeface typeface)
    {
        this.typeface = typeface;
        var hhea = Table(typeface, "hhea");
        hmtx = Table(typeface, "hmtx");
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        LineUnits = ascender - descender;
    }

    public float LineUnits { get; }

    public float Em => typeface.UnitsPerEm / LineUnits;

    /// <summary>The advance of the codepoint's glyph; '?' stands in for one the font lacks.</summary>
    public float Advance(int codepoint)
    {
        var glyph = typeface.GetGlyph(codepoint);
        if (glyph == 0)
        {
            glyph = typeface.GetGlyph('?');
        }
        var entry = Math.Min(glyph, (ushort)(metricCount - 1));
        return BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(entry * 4)) / LineUnits;
    }

    private static byte[] Table(SKTypeface typeface, string tag)
    {
        var code = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        return typeface.GetTableData(code) ?? throw new InvalidDataException($"The font has no {tag} table.");
    }
}
