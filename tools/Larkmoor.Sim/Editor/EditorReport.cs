/*
 * Turns an EditorTurn into compact JSON through a buffered writer, which must be disposed before
 * the stream is read.
 */
using System.Text;
using System.Text.Json;

namespace Larkmoor.Sim.Editor;

/// <summary>Writes an editor line as one JSON object, the level as JSON of its own rather than a string.</summary>
internal static class EditorReport
{
    public static string ToJsonLine(EditorTurn turn)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("action", turn.Action);
            writer.WriteBoolean("accepted", turn.Accepted);
            writer.WriteString("message", turn.Message);
            writer.WritePropertyName("map");
            // Inserts the level's text unquoted as nested JSON. The writer checks it and throws if
            // it is not valid JSON, and copies any line breaks as they are, so the text must hold
            // none.
            writer.WriteRawValue(turn.MapJson);
            writer.WriteStartArray("buttons");
            foreach (var count in turn.Buttons)
            {
                writer.WriteNumberValue(count);
            }
            writer.WriteEndArray();
            writer.WriteBoolean("emptyHint", turn.EmptyHint);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
