/*
 * Turns a finished play run into one JSON string: the run's result, the events before the first
 * step, one object for each turn, the final state and the stored record. ToJson drives a single
 * forward-only writer through that order and passes it to the helpers, which add to whatever
 * object or array is open at that moment. The helpers therefore have to close what they open, and
 * the order of calls is the order of the output. WriteValue is the shared fallback for values
 * whose type is known only at run time, such as event fields.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Play;

/// <summary>Writes the result of a play run as one JSON object.</summary>
internal static class PlayReport
{
    /// <param name="indented">One value a line for reading; a recording keeps a run on one line.</param>
    /// <param name="intro">What happened before the first step, its frames counted from the run's first frame.</param>
    public static string ToJson(string result, IReadOnlyList<GameEvent> intro, IReadOnlyList<PlayTurn> turns, PlayTurn final, PlayRecord record,
        bool indented = true)
    {
        // The stream is declared outside the writer's block because the writer holds text back
        // until it is disposed. Reading the stream inside the block could return cut-off JSON.
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("result", result);
            writer.WritePropertyName("intro");
            // Frame 0 is passed here, so intro events keep their frame numbers unshifted.
            WriteEvents(writer, intro, 0);
            writer.WriteStartArray("turns");
            foreach (var turn in turns)
            {
                writer.WriteStartObject();
                // A turn with an action name came from a button, a wait or a tap. Such turns carry
                // the placeholder cell (-1, -1) and an empty offer, so neither is written;
                // "launch" and "offered" appear only on launches.
                if (turn.Action is { } action)
                {
                    writer.WriteString("action", action);
                    writer.WriteBoolean("accepted", turn.Accepted);
                    // The guide belongs to press steps only. A press without a guide line still
                    // writes "guide": null, while other actions leave the name out.
                    if (turn.Pressed)
                    {
                        WriteGuide(writer, turn.Guide);
                    }
                }
                else
                {
                    writer.WriteStartArray("launch");
                    writer.WriteNumberValue(turn.Launch.width);
                    writer.WriteNumberValue(turn.Launch.height);
                    writer.WriteEndArray();
                    writer.WriteBoolean("accepted", turn.Accepted);
                    writer.WriteString("offered", turn.Offered);
                }
                WriteState(writer, turn);
                if (turn.InputOpens is { } opens)
                {
                    writer.WriteNumber("inputOpens", opens);
                }
                else
                {
                    writer.WriteNull("inputOpens");
                }
                writer.WritePropertyName("events");
                // The turn's own frame is the zero point: in a step starting at frame 120, an
                // event at 130 is written as 10 and one at 118 as -2.
                WriteEvents(writer, turn.Events, turn.Frame);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            // The final state goes straight into the root object, not under a name of its own, so
            // names used by WriteState must not collide with "result", "intro", "turns" or
            // "record".
            WriteState(writer, final);
            writer.WriteStartObject("record");
            // Zeros here can also mean that the player's data was not loaded when the record was
            // taken.
            writer.WriteNumber("stars", record.Stars);
            writer.WriteNumber("frontier", record.Frontier);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Each event with its frame, counted from the step's frame 0 (earlier events count below 0).</summary>
    private static void WriteEvents(Utf8JsonWriter writer, IReadOnlyList<GameEvent> events, long frame0)
    {
        writer.WriteStartArray();
        foreach (var e in events)
        {
            writer.WriteStartObject();
            writer.WriteString("kind", e.Kind);
            writer.WriteNumber("frame", e.Frame - frame0);
            // Fields sit beside "kind" and "frame" in the same object, so an event field needs a
            // different name from those two.
            foreach (var (key, value) in e.Fields)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Picks the JSON form from the run-time type, and the order of cases matters: a string is
    /// itself enumerable, so it must be matched before the sequence case or it would come out as an
    /// array of characters. A type without a case becomes text, so a long 5 is written as "5". The
    /// writer throws on a float or double that is NaN or infinite.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case Tile cell:
                writer.WriteStartArray();
                writer.WriteNumberValue(cell.width);
                writer.WriteNumberValue(cell.height);
                writer.WriteEndArray();
                break;
            case Enum named:
                writer.WriteStringValue(named.ToString());
                break;
            case System.Collections.IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    // Recursion lets sequences nest: two cells (1, 2) and (3, 4) become
                    // [[1,2],[3,4]].
                    WriteValue(writer, item);
                }
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }

    /// <summary>
    /// Adds members to the object the caller has already opened, and leaves it open. Turns and the
    /// final state share it, so a name added here appears in both.
    /// </summary>
    private static void WriteState(Utf8JsonWriter writer, PlayTurn state)
    {
        writer.WriteNumber("movesLeft", state.MovesLeft);
        writer.WriteNumber("score", state.Score);
        writer.WriteNumber("stars", state.Stars);
        writer.WriteStartArray("target");
        writer.WriteNumberValue(state.TargetProgress);
        writer.WriteNumberValue(state.TargetTotal);
        writer.WriteEndArray();
        writer.WriteNumber("noMatchTurns", state.NoMatchTurns);
        writer.WritePropertyName("cells");
        WriteValue(writer, state.Cells);
        writer.WritePropertyName("bag");
        WriteValue(writer, state.Bag);
        writer.WriteStartObject("gauge");
        writer.WriteNumber("count", state.Gauge.Count);
        writer.WriteString("vehicle", state.Gauge.Vehicle);
        writer.WriteEndObject();
        writer.WriteStartArray("cars");
        // Cars are written member by member because WriteValue has no case for them and would
        // reduce each to its ToString text.
        foreach (var car in state.Cars)
        {
            writer.WriteStartObject();
            writer.WriteString("type", car.Type);
            writer.WriteString("direction", car.Direction);
            writer.WriteNumber("x", car.X);
            writer.WriteNumber("y", car.Y);
            writer.WriteBoolean("held", car.Held);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        WriteVehicles(writer, state);
        writer.WritePropertyName("boosters");
        WriteValue(writer, state.Boosters);
        writer.WriteNumber("coins", state.Coins);
        writer.WriteNumber("unlimitedSeconds", state.UnlimitedSeconds);
        writer.WriteString("popup", state.Popup);
        Shop.StoreReport.Write(writer, state.Store, state.Overlay);
        WriteTutorial(writer, state.Tutorial);
        // The daily gift lives on the map; a level never shows it.
        Main.MainReport.WriteDaily(writer, null);
    }

    /// <summary>The guide line a held button showed: from its cell to where the car stops, or off the board past "to".</summary>
    private static void WriteGuide(Utf8JsonWriter writer, Larkmoor.Rules.Query.LaunchPath? guide)
    {
        if (guide is null)
        {
            writer.WriteNull("guide");
            return;
        }
        writer.WriteStartObject("guide");
        writer.WritePropertyName("from");
        WriteValue(writer, guide.From);
        writer.WritePropertyName("to");
        WriteValue(writer, guide.To);
        writer.WriteBoolean("leaves", guide.Leaves);
        writer.WriteEndObject();
    }

    private static void WriteTutorial(Utf8JsonWriter writer, TutorialState? tutorial)
    {
        // Without a tutorial the name is still written, as null. Inside a tutorial, a null line,
        // focus or booster means that it is not being shown at that moment.
        if (tutorial is null)
        {
            writer.WriteNull("tutorial");
            return;
        }
        writer.WriteStartObject("tutorial");
        writer.WriteString("line", tutorial.Line);
        writer.WritePropertyName("focus");
        WriteValue(writer, tutorial.Focus);
        writer.WriteString("booster", tutorial.Booster);
        writer.WriteBoolean("tapToContinue", tutorial.TapToContinue);
        writer.WriteEndObject();
    }

    private static void WriteVehicles(Utf8JsonWriter writer, PlayTurn state)
    {
        writer.WritePropertyName("train");
        WriteValue(writer, state.Train);
        writer.WritePropertyName("pads");
        WriteValue(writer, state.Pads);
        writer.WriteStartArray("rollers");
        foreach (var roller in state.Rollers)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("cell");
            WriteValue(writer, roller.Cell);
            writer.WriteString("direction", roller.Direction);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
