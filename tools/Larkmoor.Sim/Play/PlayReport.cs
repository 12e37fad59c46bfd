using System.Text;
using System.Text.Json;

namespace Larkmoor.Sim.Play;

/// <summary>Writes the result of a play run as one JSON object.</summary>
internal static class PlayReport
{
    public static string ToJson(string result, IReadOnlyList<PlayTurn> turns, PlayTurn final)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("result", result);
            writer.WriteStartArray("turns");
            foreach (var turn in turns)
            {
                writer.WriteStartObject();
                writer.WriteStartArray("launch");
                writer.WriteNumberValue(turn.Launch.width);
                writer.WriteNumberValue(turn.Launch.height);
                writer.WriteEndArray();
                writer.WriteBoolean("accepted", turn.Accepted);
                writer.WriteString("offered", turn.Offered);
                WriteState(writer, turn);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            WriteState(writer, final);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteState(Utf8JsonWriter writer, PlayTurn state)
    {
        writer.WriteNumber("movesLeft", state.MovesLeft);
        writer.WriteNumber("score", state.Score);
        writer.WriteNumber("stars", state.Stars);
        writer.WriteStartArray("target");
        writer.WriteNumberValue(state.TargetProgress);
        writer.WriteNumberValue(state.TargetTotal);
        writer.WriteEndArray();
        writer.WriteStartArray("cars");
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
    }
}
