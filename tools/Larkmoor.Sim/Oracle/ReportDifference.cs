/*
 * Parses both reports and walks the two JSON trees together, depth first, stopping at the first
 * difference. The path grows with each level of the recursion, a name adding ".name" and an array
 * entry "[i]", so a result may start with ".a[2].b". Null from a subtree means it matches and the
 * walk goes on.
 */
using System.Globalization;
using System.Text.Json;

namespace Larkmoor.Sim.Oracle;

/// <summary>Where two reports first differ, as a path into the JSON with both values, for reading a failed check.</summary>
internal static class ReportDifference
{
    /// <summary>Null when the two are the same JSON.</summary>
    public static string? Of(string recorded, string played)
    {
        using var a = JsonDocument.Parse(recorded);
        using var b = JsonDocument.Parse(played);
        return First(a.RootElement, b.RootElement, "");
    }

    /// <summary>
    /// Spacing and the order of properties don't count as differences here, but the spelling of a
    /// value does: 1 and 1.0 differ.
    /// </summary>
    private static string? First(JsonElement a, JsonElement b, string path)
    {
        // Also catches true against false, which are separate value kinds.
        if (a.ValueKind != b.ValueKind)
        {
            return Say(path, a, b);
        }
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in a.EnumerateObject())
                {
                    if (!b.TryGetProperty(property.Name, out var other))
                    {
                        return $"{path}.{property.Name}: recorded {Short(property.Value)}, now missing";
                    }
                    if (First(property.Value, other, $"{path}.{property.Name}") is { } found)
                    {
                        return found;
                    }
                }
                // The first loop finds changed and missing properties; only this second pass over
                // the played side can find added ones.
                foreach (var property in b.EnumerateObject())
                {
                    if (!a.TryGetProperty(property.Name, out _))
                    {
                        return $"{path}.{property.Name}: not recorded, now {Short(property.Value)}";
                    }
                }
                return null;
            case JsonValueKind.Array:
                // Shared entries are compared first, so a changed entry is reported ahead of a
                // changed length. With 12 entries recorded and 10 played, the lengths are named
                // only if the first 10 match.
                var length = Math.Min(a.GetArrayLength(), b.GetArrayLength());
                for (var i = 0; i < length; i++)
                {
                    if (First(a[i], b[i], string.Create(CultureInfo.InvariantCulture, $"{path}[{i}]")) is { } found)
                    {
                        return found;
                    }
                }
                return a.GetArrayLength() == b.GetArrayLength()
                    ? null
                    : string.Create(CultureInfo.InvariantCulture, $"{path}: recorded {a.GetArrayLength()} entries, now {b.GetArrayLength()}");
            default:
                return a.GetRawText() == b.GetRawText() ? null : Say(path, a, b);
        }
    }

    private static string Say(string path, JsonElement a, JsonElement b) => $"{path}: recorded {Short(a)}, now {Short(b)}";

    private static string Short(JsonElement value)
    {
        var text = value.GetRawText();
        // Keeps a message readable when the value is a whole object: an 81-character text is cut
        // to 77 plus three dots, 80 in all.
        return text.Length <= 80 ? text : text[..77] + "...";
    }
}
