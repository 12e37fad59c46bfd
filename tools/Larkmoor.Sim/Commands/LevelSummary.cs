/*
 * Condenses a loaded level into one JSON object: its size and goals, the number of items in each
 * content group and the number of cars of each type. A map entry holds only a content id, so
 * ToJson asks the catalogue for the type of each car.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Commands;

/// <summary>The one-object JSON summary that the level verb prints.</summary>
internal static class LevelSummary
{
    public static string ToJson(Map map, MapScriptable catalogue)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which must happen before the buffer is read below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("width", map.width);
            writer.WriteNumber("height", map.height);
            writer.WriteNumber("numberOfMove", map.numberOfMove);
            writer.WriteNumber("numberTarget", map.numberTarget);
            writer.WriteString("winType", map.winType.ToString());
            writer.WriteNumber("pads", map.CompletePads().Count);
            writer.WriteNumber("track", map.lsTrainMove.Count);
            writer.WriteStartObject("counts");
            // Both end groups are included and an empty group is written as 0, so the keys are the
            // same whatever the level holds.
            for (var group = ContentIds.CarGroup; group <= ContentIds.EdgeGroup; group++)
            {
                writer.WriteNumber(group.ToString(CultureInfo.InvariantCulture),
                    map.mapIds.Count(item => ContentIds.Group(item.idContent) == group));
            }
            writer.WriteEndObject();
            writer.WriteStartObject("cars");
            // An id without a catalogue item gives null, which OfType drops, so such a car shows
            // up in counts but not here. Types without a car get no key.
            var carTypes = map.mapIds
                .Where(item => ContentIds.IsCar(item.idContent))
                .Select(item => catalogue.GetItemGamplayByID(item.idContent)?.CarType)
                .OfType<CarType>()
                .GroupBy(type => type)
                .OrderBy(group => group.Key);
            foreach (var group in carTypes)
            {
                writer.WriteNumber(group.Key.ToString(), group.Count());
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
