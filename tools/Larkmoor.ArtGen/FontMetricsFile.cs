using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>
/// Writes the advance width of every Latin-1 glyph of the font, in line heights (ascender minus
/// descender, the unit the window's font atlas is sized in), read straight from the font's tables.
/// The game lays out text with this table, so layout needs no display.
/// </summary>
internal static class FontMetricsFile
{
    private const int First = 32;
    private const int Last = 255;

    public static void Write(SKTypeface typeface, string path)
    {
        var hhea = Table(typeface, "hhea");
        var hmtx = Table(typeface, "hmtx");
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        var lineHeight = (float)(ascender - descender);
        var text = new StringBuilder();
        text.Append("{\n  \"font\": \"").Append(typeface.FamilyName).Append("\",\n  \"firstCodepoint\": ").Append(First)
            .Append(",\n  \"advances\": [");
        for (var c = First; c <= Last; c++)
        {
            var glyph = typeface.GetGlyph(c);
            if (glyph == 0)
            {
                glyph = typeface.GetGlyph('?');
            }
            var entry = Math.Min(glyph, (ushort)(metricCount - 1));
            var advance = BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(entry * 4));
            text.Append(c == First ? "\n    " : (c - First) % 8 == 0 ? ",\n    " : ", ")
                .Append((advance / lineHeight).ToString("0.#####", CultureInfo.InvariantCulture));
        }
        text.Append("\n  ]\n}\n");
        File.WriteAllText(path, text.ToString());
    }

    private static byte[] Table(SKTypeface typeface, string tag)
    {
        var code = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        return typeface.GetTableData(code) ?? throw new InvalidDataException($"The font has no {tag} table.");
    }
}
