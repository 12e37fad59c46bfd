/*
 * Turns record values into JSON and back, and parses them from command-line text, with one codec
 * per value type behind a common base class. The scalar codecs have no state and are shared
 * through a static Instance, while the list codec wraps another codec and hands it each element,
 * so lists can nest. Read expects the reader to stand on the value's first token already and
 * leaves it on the value's last one. Numbers are parsed from text with the invariant culture, so a
 * player's locale cannot change the result.
 */
using System.Globalization;
using System.Text.Json;

namespace Larkmoor.Game.Progress;

/// <summary>How one kind of record value is written to JSON, read back, and parsed from a command line.</summary>
internal abstract class ValueCodec<T>
{
    public abstract void Write(Utf8JsonWriter writer, T value);

    /// <summary>Reads the value at the reader's current token; throws JsonException or FormatException.</summary>
    public abstract T Read(ref Utf8JsonReader reader);

    /// <summary>
    /// Failure is reported by the answer instead of an exception, and value may hold a partial or
    /// out-of-range result then, so test the answer before using it.
    /// </summary>
    public abstract bool TryParse(string text, out T value);

    protected static JsonException Unexpected(ref Utf8JsonReader reader, string wanted) =>
        new($"expected {wanted}, found {reader.TokenType} at byte {reader.TokenStartIndex}");
}

internal sealed class IntCodec : ValueCodec<int>
{
    public static IntCodec Instance { get; } = new();

    public override void Write(Utf8JsonWriter writer, int value) => writer.WriteNumberValue(value);

    /// <summary>
    /// The token check turns a wrong kind of value into a JsonException with its byte position; a
    /// number such as 1.5 or 3000000000 passes the check and makes GetInt32 throw FormatException.
    /// </summary>
    public override int Read(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number ? reader.GetInt32() : throw Unexpected(ref reader, "an integer");

    /// <summary>
    /// Only a leading sign is allowed: "-5" parses, but " 5", "1,000" and "5.0" do not.
    /// </summary>
    public override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

internal sealed class DoubleCodec : ValueCodec<double>
{
    public static DoubleCodec Instance { get; } = new();

    // The writer emits the shortest text that parses back to the same double.
    public override void Write(Utf8JsonWriter writer, double value) => writer.WriteNumberValue(value);

    public override double Read(ref Utf8JsonReader reader)
    {
        var value = reader.TokenType == JsonTokenType.Number ? reader.GetDouble() : throw Unexpected(ref reader, "a number");
        // 1e400 reads as infinity, which no JSON writer can write back.
        return double.IsFinite(value) ? value : throw new JsonException($"number out of range at byte {reader.TokenStartIndex}");
    }

    /// <summary>
    /// The finite check rejects "NaN" and "Infinity", which double.TryParse accepts, so a command
    /// line cannot supply a value that Write would fail on.
    /// </summary>
    public override bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}

internal sealed class BoolCodec : ValueCodec<bool>
{
    public static BoolCodec Instance { get; } = new();

    public override void Write(Utf8JsonWriter writer, bool value) => writer.WriteBooleanValue(value);

    public override bool Read(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Unexpected(ref reader, "true or false"),
    };

    public override bool TryParse(string text, out bool value)
    {
        // Only the exact lower-case words count; "True" or "1" gives false as the value and false
        // as the answer.
        value = text == "true";
        return text is "true" or "false";
    }
}

internal sealed class TextCodec : ValueCodec<string>
{
    public static TextCodec Instance { get; } = new();

    public override void Write(Utf8JsonWriter writer, string value) => writer.WriteStringValue(value);

    /// <summary>
    /// Null reads as empty text, so callers never receive a null string.
    /// </summary>
    public override string Read(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString() ?? "",
        JsonTokenType.Null => "",
        _ => throw Unexpected(ref reader, "a string"),
    };

    public override bool TryParse(string text, out string value)
    {
        value = text;
        return true;
    }
}

/// <summary>A JSON array; on a command line "1,2,3" or "[1,2,3]", and "" or "[]" for none.</summary>
internal sealed class ListCodec<TItem>(ValueCodec<TItem> item) : ValueCodec<List<TItem>>
{
    public override void Write(Utf8JsonWriter writer, List<TItem> value)
    {
        writer.WriteStartArray();
        foreach (var entry in value)
        {
            item.Write(writer, entry);
        }
        writer.WriteEndArray();
    }

    public override List<TItem> Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return [];
        }
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw Unexpected(ref reader, "an array");
        }
        var result = new List<TItem>();
        // Each pass moves to an element's first token, and the item codec must stop on its last. A
        // nested list stops on its own closing bracket, so the next pass moves beyond it.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            result.Add(item.Read(ref reader));
        }
        return result;
    }

    /// <summary>
    /// Splits at every comma, so an item's text cannot contain one. "[1, 2]" becomes "1, 2" and
    /// then 1 and 2, while "1,x,3" answers false with only 1 in the list.
    /// </summary>
    public override bool TryParse(string text, out List<TItem> value)
    {
        value = [];
        var inner = text.Trim();
        if (inner.StartsWith('[') && inner.EndsWith(']'))
        {
            inner = inner[1..^1].Trim();
        }
        if (inner.Length == 0)
        {
            return true;
        }
        foreach (var part in inner.Split(','))
        {
            if (!item.TryParse(part.Trim(), out var entry))
            {
                return false;
            }
            value.Add(entry);
        }
        return true;
    }
}
