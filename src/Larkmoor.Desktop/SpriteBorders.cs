/*
 * Turns the sprite manifest into a lookup from sprite name to border width. Parse lets malformed
 * JSON throw, while Load adds the file access and answers a missing or unreadable manifest with an
 * empty dictionary.
 */
using System.Text.Json;

namespace Larkmoor.Desktop;

/// <summary>
/// Nine-slice borders (in sprite pixels) read from the sprite manifest: a list of entries
/// with a "name" and an optional "border", one number for all four sides.
/// </summary>
internal static class SpriteBorders
{
    public static Dictionary<string, int> Parse(string json)
    {
        var borders = new Dictionary<string, int>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            return borders;
        }
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            // The kind checks come first because the Try methods throw on an element of the wrong
            // kind. Entries that fail a test are skipped silently, so a border of 0, -4 or 2.5
            // leaves its name out.
            if (entry.ValueKind == JsonValueKind.Object
                && entry.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
                && entry.TryGetProperty("border", out var border) && border.ValueKind == JsonValueKind.Number
                && border.TryGetInt32(out var pixels) && pixels > 0)
            {
                // A name listed twice keeps its last valid border.
                borders[name.GetString()!] = pixels;
            }
        }
        return borders;
    }

    public static Dictionary<string, int> Load(string path, Action<string> log)
    {
        // A missing manifest is not logged, unlike one that exists but cannot be read.
        if (!File.Exists(path))
        {
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log($"Sprites: cannot read {path}: {e.Message}");
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
    }
}
