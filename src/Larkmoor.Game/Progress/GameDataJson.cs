using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Larkmoor.Game.Progress;

/// <summary>The JSON text of the player record: keys in file order, no white space unless asked.</summary>
public static class GameDataJson
{
    private const int MaxDepth = 8;

    public static string Write(GameData data, bool indented = false)
    {
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            // Only quotes, backslashes and control characters need escaping; dates stay readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (var field in GameDataFields.All)
            {
                field.Write(writer, data);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Parses one JSON object. Keys may come in any order, unknown keys are skipped and
    /// missing ones keep the zero value of their type. A record with none of its keys, or with
    /// an unknown key while one of its own is missing, is refused: that is what a damaged key
    /// name looks like, and reading it as zero would cost the player that field.
    /// </summary>
    public static bool TryRead(string json, out GameData data, out string error)
    {
        data = GameData.WithZeroValues();
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = MaxDepth });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                error = "the record is not a JSON object";
                return false;
            }
            var present = new HashSet<string>(StringComparer.Ordinal);
            string? unknown = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString() ?? "";
                var field = GameDataFields.Find(name);
                reader.Read();
                if (field is null)
                {
                    unknown ??= name;
                    reader.Skip();
                }
                else
                {
                    present.Add(field.Name);
                    field.Read(ref reader, data);
                }
            }
            // Rejects anything after the object's end as well.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                error = "the record is not a single JSON object";
                return false;
            }
            if (DamagedKeys(present, unknown) is { } damage)
            {
                error = damage;
                return false;
            }
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            error = exception.Message;
            return false;
        }
        error = "";
        return true;
    }

    private static string? DamagedKeys(HashSet<string> present, string? unknown)
    {
        if (present.Count == 0)
        {
            return "the record holds none of its keys";
        }
        if (unknown is null || present.Count == GameDataFields.All.Count)
        {
            return null;
        }
        var missing = GameDataFields.All.First(field => !present.Contains(field.Name)).Name;
        return $"the record holds the unknown key \"{Printable(unknown)}\" while \"{missing}\" is missing: a damaged key name";
    }

    // A damaged name may hold any character; the log gets it without control characters, cut short.
    private static string Printable(string name) =>
        new([.. name.Take(40).Select(c => char.IsControl(c) ? '?' : c)]);
}
