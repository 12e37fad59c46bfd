using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Larkmoor.Rules.Level;

/// <summary>
/// The level text: one compact JSON object with every key of <see cref="Map"/> in field order.
/// Reading overwrites a record key by key, so an absent key keeps the record's value.
/// </summary>
public static class LevelJson
{
    public static string Write(Map map)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("width", map.width);
            writer.WriteNumber("height", map.height);
            writer.WriteNumber("numberOfMove", map.numberOfMove);
            writer.WriteNumber("numberTarget", map.numberTarget);
            WriteTiles(writer, "lsGoalsHelicopter", map.lsGoalsHelicopter);
            WriteTiles(writer, "lsTrainMove", map.lsTrainMove);
            writer.WriteNumber("winType", (int)map.winType);
            writer.WriteStartArray("mapIds");
            foreach (var item in map.mapIds)
            {
                writer.WriteStartObject();
                writer.WritePropertyName("tile");
                WriteTile(writer, item.tile);
                writer.WriteNumber("idContent", item.idContent);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Overwrites <paramref name="target"/> from the text; on a bad text it is left unchanged.</summary>
    /// <exception cref="LevelFormatException">The text is not JSON or a known key holds the wrong type.</exception>
    public static void Overwrite(Map target, string json, string sourceName = "level")
    {
        var problem = LevelJsonReader.ReadInto(target, json, sourceName);
        if (problem is not null)
        {
            throw new LevelFormatException(problem);
        }
    }

    /// <summary>Reads a new record; never throws on a bad text, whose error names the source, field and reason.</summary>
    public static bool TryParse(string json, string sourceName, out Map map, out string error)
    {
        map = new Map();
        var problem = LevelJsonReader.ReadInto(map, json, sourceName);
        error = problem?.ToString() ?? "";
        return problem is null;
    }

    private static void WriteTiles(Utf8JsonWriter writer, string name, List<Tile> tiles)
    {
        writer.WriteStartArray(name);
        foreach (var tile in tiles)
        {
            WriteTile(writer, tile);
        }
        writer.WriteEndArray();
    }

    private static void WriteTile(Utf8JsonWriter writer, Tile tile)
    {
        writer.WriteStartObject();
        writer.WriteNumber("width", tile.width);
        writer.WriteNumber("height", tile.height);
        writer.WriteEndObject();
    }
}
