/*
 * Turns events, user properties and tracking fields into JSON text. Each public method passes
 * Write a callback for its own fields; Write opens the object, puts time, device and type first,
 * runs the callback and closes the object. The result has no trailing newline, so AnalyticsFile
 * adds one and AnalyticsBatches can join lines with commas.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// One record of the analytics sink as a single JSON line: its time (UTC), the device, the kind
/// ("event", "user_property" or "tracking"), then the name and parameters or value.
/// </summary>
public static class AnalyticsLine
{
    public const string EventType = "event";
    public const string UserPropertyType = "user_property";
    public const string TrackingType = "tracking";

    /// <summary>
    /// Leaves non-ASCII letters readable, yet still escapes quotes, backslashes and control
    /// characters, so a line break inside a value cannot split the record.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Event(DateTime utc, string device, AnalyticsEvent analyticsEvent) => Write(utc, device, EventType, writer =>
    {
        writer.WriteString("name", analyticsEvent.Name);
        writer.WriteStartObject("params");
        foreach (var parameter in analyticsEvent.Parameters)
        {
            // Numbers are written unquoted, so an amount of 50 appears as 50 and not "50".
            if (parameter.IsNumber)
            {
                writer.WriteNumber(parameter.Name, parameter.Number);
            }
            else
            {
                writer.WriteString(parameter.Name, parameter.Text);
            }
        }
        writer.WriteEndObject();
    });

    public static string UserProperty(DateTime utc, string device, string name, string value) => Write(utc, device, UserPropertyType, writer =>
    {
        writer.WriteString("name", name);
        writer.WriteString("value", value);
    });

    /// <summary>A tracking report's own fields, kept so the funnel can be read from this file alone.</summary>
    public static string Tracking(DateTime utc, string device, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Write(utc, device, TrackingType, writer =>
        {
            writer.WriteStartObject("params");
            foreach (var (name, value) in fields)
            {
                writer.WriteString(name, value);
            }
            writer.WriteEndObject();
        });

    /// <summary>
    /// The callback must close each object it opens, because the WriteEndObject after it closes the
    /// innermost open one.
    /// </summary>
    private static string Write(DateTime utc, string device, string type, Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(160);
        // Disposing the writer flushes it into the buffer, so this block must end before
        // WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            // The Z is literal text and nothing is converted, so callers must pass a UTC time.
            writer.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("device", device);
            writer.WriteString("type", type);
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
