/*
 * Turns the catalogue's JSON text into a checked Catalogue whose arrays are searched by content
 * id. Catalogue.Shipped feeds the text from ShippedJson into FromJson on first use and keeps the
 * result. Parsing goes through private records that mirror the JSON, then each array is checked
 * and mapped to public items, and ids are compared across arrays last. A failed check throws, so
 * no partly filled catalogue is returned.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Rules.Level;

/// <summary>
/// Reads the catalogue data file. The file is ours, so any fault in it is a build error:
/// it throws <see cref="InvalidDataException"/> rather than limping on with a partial catalogue.
/// </summary>
public static partial class CatalogueReader
{
    public const string ResourceName = "Catalogue";

    /// <summary>
    /// Strict on purpose: enum values must be written as names, a null for a non-nullable property
    /// fails, a parameter without a default must be present, and an unknown key is an error, so a
    /// misspelt key cannot pass unnoticed.
    /// </summary>
    private static readonly CatalogueJson Json = new(new JsonSerializerOptions
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    });

    /// <summary>The shipped catalogue's text, carried inside this assembly.</summary>
    public static string ShippedJson()
    {
        // The lookup gives null when no resource is embedded under exactly "Catalogue.json".
        using var stream = typeof(CatalogueReader).Assembly.GetManifestResourceStream(ResourceName + ".json")
            ?? throw new InvalidDataException($"{ResourceName}: not built into the rules");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static Catalogue FromJson(string json)
    {
        CatalogueFile file;
        try
        {
            // Only the JSON literal null gets past the parser as null; this exception is not a
            // JsonException, so the catch below leaves it alone.
            file = JsonSerializer.Deserialize(json, Json.CatalogueFile)
                ?? throw new InvalidDataException($"{ResourceName}: the catalogue is null");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{ResourceName}: {ex.Message}", ex);
        }
        var catalogue = new Catalogue
        {
            Cars = ToItems(file.Cars, nameof(file.Cars), ContentIds.CarGroup),
            Blocks = ToItems(file.Blocks, nameof(file.Blocks), ContentIds.BlockGroup),
            Goals = ToItems(file.Goals, nameof(file.Goals), ContentIds.GoalGroup),
            Maps = ToItems(file.Maps, nameof(file.Maps), ContentIds.EdgeGroup),
            Boots = ToItems(file.Boots, nameof(file.Boots), group: null),
        };
        RequireUniqueIds(catalogue);
        return catalogue;
    }

    private static CatalogueItem[] ToItems(CatalogueEntry[] entries, string array, int? group)
    {
        return entries.Select(entry =>
        {
            // A null group, as passed for Boots, skips this check.
            if (group is { } expected && ContentIds.Group(entry.id) != expected)
            {
                throw new InvalidDataException($"{ResourceName}: {array} holds id {entry.id}, outside group {expected}");
            }
            // Only Cars must name both; elsewhere, Boots included, they may stay null.
            if (array == nameof(CatalogueFile.Cars) && (entry.carType is null || entry.facing is null))
            {
                throw new InvalidDataException($"{ResourceName}: car {entry.id} needs a carType and a facing");
            }
            return new CatalogueItem(entry.id, entry.name, entry.sprite, entry.carType, entry.facing,
                entry.buttonDirection, entry.isBarrierHead, entry.hits);
        }).ToArray();
    }

    /// <summary>
    /// Boots are left out because Find never searches them, so a booster may share an id with a
    /// car. Among the rest, Find would return only the first of two equal ids and hide the second.
    /// </summary>
    private static void RequireUniqueIds(Catalogue catalogue)
    {
        var duplicate = catalogue.Cars.Concat(catalogue.Blocks).Concat(catalogue.Goals).Concat(catalogue.Maps)
            .GroupBy(item => item.Id)
            .FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidDataException($"{ResourceName}: id {duplicate.Key} is listed twice");
        }
    }

    private sealed record CatalogueFile(
        CatalogueEntry[] Cars,
        CatalogueEntry[] Blocks,
        CatalogueEntry[] Goals,
        CatalogueEntry[] Maps,
        CatalogueEntry[] Boots);

    /// <summary>
    /// Parameter names are the JSON keys, matched case-sensitively, so renaming one changes the
    /// data format.
    /// </summary>
    private sealed record CatalogueEntry(
        int id,
        string name,
        string sprite,
        CarType? carType = null,
        CarDirection? facing = null,
        CarDirection? buttonDirection = null,
        bool isBarrierHead = false,
        int hits = 0);

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions]
    [JsonSerializable(typeof(CatalogueFile))]
    private sealed partial class CatalogueJson : JsonSerializerContext;
}
