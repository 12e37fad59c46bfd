/*
 * Turns the catalogue JSON into a list that callers can use without checking it again. Load
 * fetches the text and passes it to Parse, which deserializes it and runs Problem over the entries
 * in order. The result is all or nothing: the first fault found gives an empty list and a reason,
 * while success gives an empty error text. ShopScreen and PackShop rely on this when they parse
 * costs and pair boosters with counts.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Shop;

/// <summary>Reads the shop catalogue text and refuses one the shop could not show or sell.</summary>
public static partial class ShopCatalogue
{
    public const string ResourcePath = "shopText";
    /// <summary>
    /// The expected nesting is four levels: object, list, entry, booster array. Text nested deeper
    /// than 8 raises a JsonException and is reported like other malformed JSON.
    /// </summary>
    private static readonly ShopCatalogueJson Json = new(new JsonSerializerOptions { IncludeFields = true, MaxDepth = 8 });

    public static ListShopInfo Load(TextResources resources, out string error) => Parse(resources.LoadText(ResourcePath), out error);

    /// <summary>An unreadable or inconsistent catalogue gives an empty one and the first reason.</summary>
    public static ListShopInfo Parse(string? json, out string error)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the shop catalogue is empty or missing";
            return new ListShopInfo();
        }
        ListShopInfo? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(json, Json.Catalogue);
        }
        catch (JsonException ex)
        {
            error = "the shop catalogue is not valid JSON: " + ex.Message;
            return new ListShopInfo();
        }
        // Also catches the JSON text "null", which deserializes to null without an exception.
        if (parsed?.listShops is not { Count: > 0 } entries)
        {
            error = "the shop catalogue has no \"listShops\" entries";
            return new ListShopInfo();
        }
        for (var i = 0; i < entries.Count; i++)
        {
            // One bad entry refuses the whole catalogue, and the message gives its place counted
            // from 0.
            if (Problem(entries[i], entries, i) is { } problem)
            {
                error = $"shop entry {i}: {problem}";
                return new ListShopInfo();
            }
        }
        error = "";
        return parsed;
    }

    /// <summary>The price as the buy button shows it: the number in its shortest form, a blank and a dollar sign.</summary>
    public static string PriceText(string cost) =>
        float.Parse(cost, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) + " $";

    /// <summary>
    /// Returns the reason an entry is refused, or null when it passes. It also changes the entry,
    /// replacing missing booster arrays with empty ones.
    /// </summary>
    private static string? Problem(ShopInfo? entry, List<ShopInfo> all, int index)
    {
        if (entry is null)
        {
            return "is null";
        }
        if (string.IsNullOrWhiteSpace(entry.id))
        {
            return "has no \"id\"";
        }
        // The search finds the first entry with this id, so a repeat is blamed on the later one:
        // ids at 1 and 3 alike give 1 for entry 3. Later entries may still be null, hence the
        // guarded access.
        if (all.FindIndex(other => other?.id == entry.id) != index)
        {
            return $"repeats the id \"{entry.id}\"";
        }
        if (string.IsNullOrWhiteSpace(entry.name))
        {
            return "has no \"name\"";
        }
        // Writing !(price > 0) also refuses NaN, which fails every comparison. An oversized number
        // such as "1e39" becomes infinity as a float and is refused too, and "4,99" does not parse
        // because this style allows no group separators.
        if (!float.TryParse(entry.cost, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) || !(price > 0) || float.IsInfinity(price))
        {
            return $"\"cost\" '{entry.cost}' is not a price written as a decimal number";
        }
        if (entry.coinValue < 0)
        {
            return "\"coinValue\" is negative";
        }
        // Done before the length check, so an entry that omits both arrays passes as a pack
        // without boosters, while one that omits just one of them fails if the other has items.
        entry.lsBoosters ??= [];
        entry.lsBoostersNumber ??= [];
        if (entry.lsBoosters.Length != entry.lsBoostersNumber.Length)
        {
            return "\"lsBoosters\" and \"lsBoostersNumber\" differ in length";
        }
        // The kinds later serve as indexes into the booster pictures and the player's booster
        // counts.
        if (entry.lsBoosters.Any(kind => !Enum.IsDefined((BoosterType)kind)))
        {
            return "\"lsBoosters\" holds a kind that is not 0, 1 or 2";
        }
        return entry.lsBoostersNumber.Any(count => count <= 0) ? "\"lsBoostersNumber\" holds a count below 1" : null;
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(ListShopInfo), TypeInfoPropertyName = "Catalogue")]
    private sealed partial class ShopCatalogueJson : JsonSerializerContext;
}
