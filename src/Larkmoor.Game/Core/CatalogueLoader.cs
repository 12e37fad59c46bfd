/*
 * Turns the catalogue's JSON text into a MapScriptable, or throws at the first fault found. Load
 * fetches the text and hands it to FromJson, which deserializes it into the private records,
 * converts each array through ToContents and lastly checks ids across the lists. Boots skips both
 * the group check and the id check. Serializer errors are rethrown as InvalidDataException, so a
 * malformed file and a rule broken by an entry reach the caller as the same type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Core;

/// <summary>
/// Reads the catalogue data file. The file is ours, so any fault in it is a build error:
/// it throws <see cref="InvalidDataException"/> rather than limping on with a partial catalogue.
/// </summary>
public static partial class CatalogueLoader
{
    public const string ResourceName = "Catalogue";

    /// <summary>
    /// Strict on purpose: an unknown key, a missing required value or a null in a non-nullable one
    /// fails the read. Enums must be given by name, so "Police" is accepted as a carType but 6 is
    /// not.
    /// </summary>
    private static readonly CatalogueJson Json = new(new JsonSerializerOptions
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    });

    public static MapScriptable Load(TextResources resources)
    {
        var text = resources.LoadText(ResourceName)
            ?? throw new InvalidDataException($"{ResourceName}: no such resource in {resources.Root}");
        return FromJson(text);
    }

    public static MapScriptable FromJson(string json)
    {
        CatalogueFile file;
        try
        {
            // The JSON text null deserializes to a null reference without a JsonException, so it
            // needs its own throw.
            file = JsonSerializer.Deserialize(json, Json.CatalogueFile)
                ?? throw new InvalidDataException($"{ResourceName}: the catalogue is null");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{ResourceName}: {ex.Message}", ex);
        }
        var catalogue = new MapScriptable
        {
            Cars = ToContents(file.Cars, nameof(file.Cars), ContentIds.CarGroup),
            Blocks = ToContents(file.Blocks, nameof(file.Blocks), ContentIds.BlockGroup),
            Goals = ToContents(file.Goals, nameof(file.Goals), ContentIds.GoalGroup),
            Maps = ToContents(file.Maps, nameof(file.Maps), ContentIds.EdgeGroup),
            Boots = ToContents(file.Boots, nameof(file.Boots), group: null),
        };
        RequireUniqueIds(catalogue);
        return catalogue;
    }

    private static MapElementContent[] ToContents(CatalogueEntry[] entries, string array, int? group)
    {
        return entries.Select(entry =>
        {
            // Group divides by 1000, so id 2014 listed under Cars gives 2 instead of 1 and throws.
            // A null group turns the check off.
            if (group is { } expected && ContentIds.Group(entry.id) != expected)
            {
                throw new InvalidDataException($"{ResourceName}: {array} holds id {entry.id}, outside group {expected}");
            }
            // CarContent.FromCatalogue files cars by type and facing and skips an entry lacking
            // either, so without this check such a car would vanish silently.
            if (array == nameof(CatalogueFile.Cars) && (entry.carType is null || entry.facing is null))
            {
                throw new InvalidDataException($"{ResourceName}: car {entry.id} needs a carType and a facing");
            }
            var item = new CatalogueItem(entry.id, entry.name, entry.sprite, entry.carType, entry.facing,
                entry.buttonDirection, entry.isBarrierHead, entry.hits);
            return new MapElementContent(entry.id, entry.sprite, item, item);
        }).ToArray();
    }

    private static void RequireUniqueIds(MapScriptable catalogue)
    {
        // The group checks have already kept these four lists in separate thousands, so a repeat
        // can only come from within one list.
        var duplicate = catalogue.Cars.Concat(catalogue.Blocks).Concat(catalogue.Goals).Concat(catalogue.Maps)
            .GroupBy(entry => entry.id)
            .FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidDataException($"{ResourceName}: id {duplicate.Key} is listed twice");
        }
    }

    /// <summary>
    /// Parameter names double as the JSON keys, so renaming one changes the file format; those
    /// without a default are required.
    /// </summary>
    private sealed record CatalogueFile(
        CatalogueEntry[] Cars,
        CatalogueEntry[] Blocks,
        CatalogueEntry[] Goals,
        CatalogueEntry[] Maps,
        CatalogueEntry[] Boots);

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
