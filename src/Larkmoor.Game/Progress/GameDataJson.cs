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
    /// missing ones keep the zero value of their type.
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
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var field = GameDataFields.Find(reader.GetString() ?? "");
                reader.Read();
                if (field is null)
                {
                    reader.Skip();
                }
                else
                {
                    field.Read(ref reader, data);
                }
            }
            // Rejects anything after the object's end as well.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                error = "the record is not a single JSON object";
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
}
