using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Advance widths of the game font's Latin-1 glyphs, in units of the line height, read from the
/// table the art generator writes beside the font. The window and the headless host lay text out
/// with the same numbers, so a layout measured in a test is the one the player sees.
/// </summary>
public sealed partial class FontMetrics
{
    public const int FirstCodepoint = 32;
    public const int LastCodepoint = 255;
    public const string ResourcePath = "Fonts/Fredoka.metrics";
    private const int GlyphCount = LastCodepoint - FirstCodepoint + 1;
    private readonly float[] advances;

    public FontMetrics(float[] advances)
    {
        if (advances.Length != GlyphCount)
        {
            throw new ArgumentException($"Expected {GlyphCount} advances, got {advances.Length}.", nameof(advances));
        }
        this.advances = advances;
    }

    /// <summary>A plain estimate for when the table is missing: half a line per glyph.</summary>
    public static FontMetrics Estimate { get; } = new(Enumerable.Repeat(0.5f, GlyphCount).ToArray());

    /// <summary>Advance of one character in line heights; characters outside Latin-1 measure as '?'.</summary>
    public float Advance(char c)
    {
        var index = c - FirstCodepoint;
        return advances[index >= 0 && index < GlyphCount ? index : '?' - FirstCodepoint];
    }

    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c);
        }
        return width;
    }

    public static FontMetrics Parse(string json)
    {
        var table = JsonSerializer.Deserialize(json, Json.MetricsTable)
            ?? throw new FormatException("Empty font metrics.");
        if (table.FirstCodepoint != FirstCodepoint || table.Advances is null)
        {
            throw new FormatException("Font metrics must list advances from code point 32.");
        }
        return new FontMetrics(table.Advances);
    }

    /// <summary>The shipped table, or the estimate (with a log line) when it is missing or damaged.</summary>
    public static FontMetrics Load(Storage.TextResources resources, Action<string> log)
    {
        var json = resources.LoadText(ResourcePath);
        if (json is null)
        {
            log("Font metrics missing, text is measured by estimate");
            return Estimate;
        }
        try
        {
            return Parse(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            log("Font metrics unreadable, text is measured by estimate: " + e.Message);
            return Estimate;
        }
    }

    private static readonly FontMetricsJson Json = new(new JsonSerializerOptions { PropertyNameCaseInsensitive = true });

    private sealed class MetricsTable
    {
        public int FirstCodepoint { get; set; }

        public float[]? Advances { get; set; }
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSerializable(typeof(MetricsTable))]
    private sealed partial class FontMetricsJson : JsonSerializerContext;
}
