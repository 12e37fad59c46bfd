using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Game.Progress.Economy;

/// <summary>A reward list as the reward resources hold it: {"lsReward": [{"id": 1, "count": 50}, …]}.</summary>
public sealed partial class ListRewards
{
    private static readonly ListRewardsJson Json = new(new JsonSerializerOptions { IncludeFields = true, MaxDepth = 8 });

    public List<ItemReWard> lsReward = [];

    /// <summary>An unreadable text gives an empty list and the reason; unknown kinds are dropped.</summary>
    public static ListRewards Parse(string? json, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "no reward text";
            return new ListRewards();
        }
        try
        {
            var parsed = JsonSerializer.Deserialize(json, Json.ListRewards) ?? new ListRewards();
            parsed.lsReward = [.. (parsed.lsReward ?? []).Where(IsKnown)];
            return parsed;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return new ListRewards();
        }
    }

    private static bool IsKnown(ItemReWard? reward) =>
        reward is not null && reward.id >= ItemReWard.CoinId && reward.id <= ItemReWard.LastBoosterId && reward.count > 0;

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(ListRewards))]
    private sealed partial class ListRewardsJson : JsonSerializerContext;
}
