/*
 * Builds the JSON object of one MainTurn with a single forward-only writer, so the order of the
 * calls is the order of the members. ToJsonLine opens and closes the outer object; the store
 * members come from Shop.StoreReport.Write and the daily gift from WriteDaily, both writing into
 * the object that is open at that moment. WriteDaily must therefore be called between the start
 * and end of an object, and it closes what it opens.
 */
using System.Text;
using System.Text.Json;

namespace Larkmoor.Sim.Main;

/// <summary>Writes one action of a main-screen run as one line of JSON.</summary>
internal static class MainReport
{
    public static string ToJsonLine(MainTurn turn)
    {
        using var stream = new MemoryStream();
        // The writer buffers, and disposing it flushes the rest to the stream; this block has to
        // end before the stream is read. Without indentation set, the output has no line breaks,
        // and one inside a string is escaped.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("action", turn.Action);
            writer.WriteBoolean("accepted", turn.Accepted);
            writer.WriteNumber("coins", turn.Coins);
            writer.WriteNumber("energy", turn.Energy);
            writer.WriteNumber("unlimitedSeconds", turn.UnlimitedSeconds);
            writer.WriteStartArray("boosters");
            foreach (var count in turn.Boosters)
            {
                writer.WriteNumberValue(count);
            }
            writer.WriteEndArray();
            writer.WriteNumber("currentLevel", turn.CurrentLevel);
            writer.WriteString("popup", turn.Popup);
            writer.WriteString("scene", turn.Scene);
            writer.WriteBoolean("pointer", turn.Pointer);
            Shop.StoreReport.Write(writer, turn.Store, turn.Overlay);
            WriteDaily(writer, turn.Daily);
            // Always an object, unlike "daily": with no in-house controller, MainSession reports 0
            // campaigns, an empty list and nothing showing.
            writer.WriteStartObject("inhouse");
            writer.WriteNumber("campaigns", turn.InHouse.Campaigns);
            writer.WriteStartArray("available");
            foreach (var name in turn.InHouse.Available)
            {
                writer.WriteStringValue(name);
            }
            writer.WriteEndArray();
            // A null string is written as a JSON null, so the member is there even when no ad is
            // open.
            writer.WriteString("showing", turn.InHouse.Showing);
            writer.WriteEndObject();
            // The end above closes "inhouse"; this one closes the whole turn.
            writer.WriteEndObject();
        }
        // The text has no line break at its end; that is left to the caller.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The "daily" member: the open daily gift, or null.</summary>
    public static void WriteDaily(Utf8JsonWriter writer, DailyState? daily)
    {
        if (daily is null)
        {
            // Written out instead of left off, so a reader finds "daily" on every line.
            writer.WriteNull("daily");
            return;
        }
        writer.WriteStartObject("daily");
        writer.WriteNumber("next", daily.Next);
        writer.WriteBoolean("claimable", daily.Claimable);
        writer.WriteStartArray("ticks");
        // One value per booster cell of the gift, in the cells' order; MainSession gives false for
        // a cell that has no tick object.
        foreach (var tick in daily.Ticks)
        {
            writer.WriteBooleanValue(tick);
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
