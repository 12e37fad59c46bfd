using System.Text.Json;
using System.Text.Json.Serialization;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Shop;

/// <summary>One pack of the purchase side: what a bought product grants.</summary>
public sealed class Pack
{
    public string id = "";
    public float price;
    public float lifeTime;
    public int rubyAmount;
    public int goldAmount;

    /// <summary>Minutes of unlimited energy.</summary>
    public int unlimitedEnergyTime;
    public int[] itemIds = [];
    public int[] itemAmounts = [];
}

/// <summary>The pack catalogue "iap_packs": {"packs": [...]}.</summary>
public sealed partial class Packs
{
    public const string ResourcePath = "iap_packs";
    private static readonly PacksJson Json = new(new JsonSerializerOptions { IncludeFields = true, MaxDepth = 8 });

    public List<Pack> packs = [];

    /// <summary>The catalogue from the resources; an unreadable one is empty and its reason logged by the caller.</summary>
    public static Packs Load(TextResources resources, out string error)
    {
        error = "";
        var text = resources.LoadText(ResourcePath);
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "no pack catalogue \"iap_packs\"";
            return new Packs();
        }
        try
        {
            var parsed = JsonSerializer.Deserialize(text, Json.Packs) ?? new Packs();
            parsed.packs = [.. (parsed.packs ?? []).Where(pack => pack is not null)];
            foreach (var pack in parsed.packs)
            {
                pack.itemIds ??= [];
                pack.itemAmounts ??= [];
            }
            return parsed;
        }
        catch (JsonException ex)
        {
            error = "iap_packs: " + ex.Message;
            return new Packs();
        }
    }

    public Pack? GetPackById(string id) => packs.Find(pack => pack.id == id);

    public float GetPackPrice(string id) => GetPackById(id)?.price ?? 0f;

    public float GetPackLifeTime(string id) => GetPackById(id)?.lifeTime ?? 0f;

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Packs))]
    private sealed partial class PacksJson : JsonSerializerContext;
}
