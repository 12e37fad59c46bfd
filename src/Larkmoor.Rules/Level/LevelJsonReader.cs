/*
 * Parses a level text and overwrites a record with the keys it holds, returning null on success or
 * a problem naming the source, field and reason. ReadInto parses the text, lets ReadMap change a
 * staged copy, and copies that back only once every value has been read. The readers below it pass
 * a field path downwards, extending it at each level, and throw FieldException at the first value
 * of the wrong type. ReadInto turns that exception into the returned problem, so one call reports
 * at most one.
 */
using System.Text.Json;

namespace Larkmoor.Rules.Level;

/// <summary>
/// Applies a level text to a record key by key. Known keys must hold their field's JSON type;
/// unknown keys are ignored. The record only changes when the whole text reads cleanly.
/// </summary>
internal static class LevelJsonReader
{
    public static LevelProblem? ReadInto(Map target, string json, string source)
    {
        // Null arguments throw; only faults in the text itself come back as a problem.
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            return new LevelProblem(source, "", "not valid JSON: " + ex.Message);
        }
        using (document)
        {
            try
            {
                // The staged copy starts with the target's values, which is how an absent key
                // keeps its old one. A FieldException thrown here skips CopyInto, so the target
                // stays as it was.
                var staged = ReadMap(document.RootElement, Copy(target));
                CopyInto(staged, target);
                return null;
            }
            catch (FieldException ex)
            {
                return new LevelProblem(source, ex.Field, ex.Message);
            }
        }
    }

    /// <summary>
    /// Names match case-sensitively. When a key is repeated the last value wins, but the earlier
    /// ones must still have the right type.
    /// </summary>
    private static Map ReadMap(JsonElement root, Map map)
    {
        RequireObject(root, "");
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "width": map.width = ReadInt(value, "width"); break;
                case "height": map.height = ReadInt(value, "height"); break;
                case "numberOfMove": map.numberOfMove = ReadInt(value, "numberOfMove"); break;
                case "numberTarget": map.numberTarget = ReadInt(value, "numberTarget"); break;
                case "lsGoalsHelicopter": map.lsGoalsHelicopter = ReadList(value, "lsGoalsHelicopter", ReadTile); break;
                case "lsTrainMove": map.lsTrainMove = ReadList(value, "lsTrainMove", ReadTile); break;
                // The cast accepts any integer, even one with no WinType member; LevelValidator
                // reports those.
                case "winType": map.winType = (WinType)ReadInt(value, "winType"); break;
                case "mapIds": map.mapIds = ReadList(value, "mapIds", ReadMapId); break;
            }
        }
        return map;
    }

    /// <summary>
    /// Unlike the top-level record, an item starts from zeros, so {} reads as tile (0, 0) with id
    /// 0.
    /// </summary>
    private static MapID ReadMapId(JsonElement element, string field)
    {
        RequireObject(element, field);
        var item = new MapID();
        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case "tile": item.tile = ReadTile(property.Value, field + ".tile"); break;
                case "idContent": item.idContent = ReadInt(property.Value, field + ".idContent"); break;
            }
        }
        return item;
    }

    private static Tile ReadTile(JsonElement element, string field)
    {
        RequireObject(element, field);
        var tile = new Tile();
        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case "width": tile.width = ReadInt(property.Value, field + ".width"); break;
                case "height": tile.height = ReadInt(property.Value, field + ".height"); break;
            }
        }
        return tile;
    }

    /// <summary>
    /// Builds a new list instead of adding to the old one, so [] empties the field and the list
    /// shared with the target is not touched.
    /// </summary>
    private static List<T> ReadList<T>(JsonElement element, string field, Func<JsonElement, string, T> readItem)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw new FieldException(field, "expected an array, found " + Describe(element));
        }
        var list = new List<T>(element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            // The index goes into the path, so a bad width in the fourth item is reported as
            // mapIds[3].tile.width.
            list.Add(readItem(item, $"{field}[{index}]"));
            index++;
        }
        return list;
    }

    private static int ReadInt(JsonElement element, string field)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or 2147483648, which then fail below.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value))
        {
            return value;
        }
        throw new FieldException(field, "expected a 32-bit integer, found " + Describe(element));
    }

    private static void RequireObject(JsonElement element, string field)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FieldException(field, "expected an object, found " + Describe(element));
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "the number " + element.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    /// <summary>
    /// A shallow copy: both records hold the same lists until ReadMap replaces one. A new Map field
    /// must be added here, in ReadMap and in CopyInto, or its value is lost.
    /// </summary>
    private static Map Copy(Map map) => new()
    {
        width = map.width,
        height = map.height,
        numberOfMove = map.numberOfMove,
        numberTarget = map.numberTarget,
        lsGoalsHelicopter = map.lsGoalsHelicopter,
        lsTrainMove = map.lsTrainMove,
        winType = map.winType,
        mapIds = map.mapIds,
    };

    private static void CopyInto(Map from, Map to)
    {
        to.width = from.width;
        to.height = from.height;
        to.numberOfMove = from.numberOfMove;
        to.numberTarget = from.numberTarget;
        to.lsGoalsHelicopter = from.lsGoalsHelicopter;
        to.lsTrainMove = from.lsTrainMove;
        to.winType = from.winType;
        to.mapIds = from.mapIds;
    }

    private sealed class FieldException(string field, string reason) : Exception(reason)
    {
        public string Field { get; } = field;
    }
}
