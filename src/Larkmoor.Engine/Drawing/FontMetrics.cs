using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Advance widths of every character the game font can draw, in units of the line height, read
/// from the table the art generator writes beside the font. The window and the headless host lay
/// text out with the same numbers, so a layout measured in a test is the one the player sees.
/// </summary>
public sealed partial class FontMetrics
{
    public const string ResourcePath = "Fonts/Fredoka.metrics";
    private const int FirstCodepoint = 32;
    private const int LastLatin1 = 255;
    private readonly float[] byCharacter;
    private readonly float fallback;

    /// <param name="codepoints">The characters the table holds; any other measures as '?' (which it must hold).</param>
    public FontMetrics(IReadOnlyList<int> codepoints, IReadOnlyList<float> advances)
    {
        if (codepoints.Count != advances.Count)
        {
            throw new ArgumentException($"{codepoints.Count} characters but {advances.Count} advances.", nameof(advances));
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
        // Indexed by the character itself, so measuring never searches.
        byCharacter = new float[last + 1];
        Array.Fill(byCharacter, float.NaN);
        for (var i = 0; i < codepoints.Count; i++)
        {
            byCharacter[codepoints[i]] = advances[i];
        }
        if (!Holds('?'))
        {
            throw new ArgumentException("The table must hold '?', which stands in for what it lacks.", nameof(codepoints));
        }
        fallback = byCharacter['?'];
    }

    /// <summary>A plain estimate for when the table is missing: half a line per Latin-1 glyph.</summary>
    public static FontMetrics Estimate { get; } = new(
        Enumerable.Range(FirstCodepoint, LastLatin1 - FirstCodepoint + 1).ToArray(),
        Enumerable.Repeat(0.5f, LastLatin1 - FirstCodepoint + 1).ToArray());

    /// <summary>Whether the table has the character's own width (else it measures as '?').</summary>
    public bool Holds(char c) => c < byCharacter.Length && !float.IsNaN(byCharacter[c]);

    /// <summary>Advance of one character in line heights; a character the table lacks measures as '?'.</summary>
    public float Advance(char c) => Holds(c) ? byCharacter[c] : fallback;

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
        if (table.Codepoints is null || table.Advances is null)
        {
            throw new FormatException("Font metrics must list codepoints and their advances.");
        }
        return new FontMetrics(table.Codepoints, table.Advances);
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
        public int[]? Codepoints { get; set; }

        public float[]? Advances { get; set; }
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSerializable(typeof(MetricsTable))]
    private sealed partial class FontMetricsJson : JsonSerializerContext;
}
