/*
 * Turns the placement states into JSON text and back, and reads the placement settings. Both
 * readers go through TryParse, which turns malformed text into a false result with an error, and
 * then mend nulls that JSON can put into fields declared non-null. They part ways on a null array
 * entry: saved states are rejected as a whole, while settings merely lose that entry.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Larkmoor.Game.Ads;

/// <summary>The JSON of the ads settings resource and of the placement states: keys are the field names, in field order.</summary>
public static partial class AdsJson
{
    /// <summary>
    /// IncludeFields is needed because the data classes hold public fields, which the serializer
    /// skips by default. Nesting deeper than 8 raises a JsonException, which TryParse reports; the
    /// placement data needs only 3 levels: object, array, record.
    /// </summary>
    private static readonly AdsJsonContext Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 8,
    });

    public static string Write(AdsDataCollection collection) => JsonSerializer.Serialize(collection, Json.AdsDataCollection);

    public static bool TryReadCollection(string json, out AdsDataCollection collection, out string error)
    {
        collection = new AdsDataCollection();
        if (!TryParse(json, Json.AdsDataCollection, out var parsed, out error))
        {
            return false;
        }
        var records = parsed.adsCollection ?? [];
        if (Array.IndexOf(records, null) >= 0)
        {
            error = "ads data holds an empty placement record";
            return false;
        }
        foreach (var record in records)
        {
            // A missing key keeps the field's initial value, but an explicit null overwrites it
            // and is mended here.
            record.adsName ??= "";
        }
        collection = new AdsDataCollection { adsCollection = records };
        return true;
    }

    /// <summary>Reads the settings resource; empty entries are skipped.</summary>
    public static bool TryReadSettings(string json, out AdsSetting[] settings, out string error)
    {
        settings = [];
        if (!TryParse(json, Json.AdsSettings, out var parsed, out error))
        {
            return false;
        }
        settings = [.. (parsed.adsSettings ?? []).Where(setting => setting is not null).Select(setting =>
        {
            // An explicit null becomes an empty name, whereas a missing key keeps "default".
            setting.adsName ??= "";
            return setting;
        })];
        return true;
    }

    private static bool TryParse<T>(string json, JsonTypeInfo<T> type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value, out string error)
        where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException exception)
        {
            value = null;
            error = exception.Message;
            return false;
        }
        // The JSON text null parses without an exception yet yields no object, so it needs its own
        // error.
        error = value is null ? "the text is not a JSON object" : "";
        return value is not null;
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(AdsDataCollection))]
    [JsonSerializable(typeof(AdsSettings))]
    private sealed partial class AdsJsonContext : JsonSerializerContext;
}
