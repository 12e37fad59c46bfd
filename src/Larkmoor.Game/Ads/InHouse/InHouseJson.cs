using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>The JSON of the campaign list and of the status reports: keys are the field names, in field order.</summary>
public static partial class InHouseJson
{
    private static readonly InHouseJsonContext Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 8,
    });

    public static string Write(AdsCampaignCollection collection) => JsonSerializer.Serialize(collection, Json.AdsCampaignCollection);

    public static string Write(AdsCampaignStatus status) => JsonSerializer.Serialize(status, Json.AdsCampaignStatus);

    /// <summary>Parses a list; empty campaigns and creatives are dropped and missing texts become empty.</summary>
    public static bool TryRead(string json, out AdsCampaignCollection collection, out string error)
    {
        collection = new AdsCampaignCollection();
        AdsCampaignCollection? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(json, Json.AdsCampaignCollection);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }
        if (parsed is null)
        {
            error = "the text is not a JSON object";
            return false;
        }
        parsed.result = parsed.result?.Where(campaign => campaign is not null).Select(Clean).ToArray();
        collection = parsed;
        error = "";
        return true;
    }

    private static AdsCampaign Clean(AdsCampaign campaign)
    {
        campaign.id ??= "";
        campaign.pknId ??= "";
        campaign.targetUrl ??= "";
        campaign.arrImages = campaign.arrImages?.Where(element => element is not null).Select(element =>
        {
            element.type ??= "";
            element.url ??= "";
            element.name ??= "";
            element.targetUrl ??= "";
            element.id ??= "";
            return element;
        }).ToArray();
        return campaign;
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(AdsCampaignCollection))]
    [JsonSerializable(typeof(AdsCampaignStatus))]
    private sealed partial class InHouseJsonContext : JsonSerializerContext;
}
