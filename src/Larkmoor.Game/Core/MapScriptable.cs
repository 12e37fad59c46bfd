using Larkmoor.Rules.Level;

namespace Larkmoor.Game.Core;

/// <summary>The catalogue that turns content ids into the items to create.</summary>
public sealed class MapScriptable
{
    public MapElementContent[] Cars { get; init; } = [];

    public MapElementContent[] Blocks { get; init; } = [];

    public MapElementContent[] Goals { get; init; } = [];

    public MapElementContent[] Maps { get; init; } = [];

    public MapElementContent[] Boots { get; init; } = [];

    private Catalogue? facts;

    /// <summary>The rule facts of the game's items, as the level check reads them.</summary>
    public Catalogue Facts => facts ??= new Catalogue
    {
        Cars = Items(Cars),
        Blocks = Items(Blocks),
        Goals = Items(Goals),
        Maps = Items(Maps),
        Boots = Items(Boots),
    };

    public CatalogueItem? GetItemGamplayByID(int id) => Find(id)?.itemInGamePlay;

    public CatalogueItem? GetItemTestByID(int id) => Find(id)?.itemInMapTest;

    public string? GetSpriteItemTestByID(int id) => Find(id)?.itemUseInUITest;

    /// <summary>The first entry for the id in Cars, Blocks, Goals, then Maps; Boots is not a board catalogue.</summary>
    public MapElementContent? Find(int id) =>
        First(Cars, id) ?? First(Blocks, id) ?? First(Goals, id) ?? First(Maps, id);

    public bool Contains(int id) => Find(id) is not null;

    private static MapElementContent? First(MapElementContent[] entries, int id) =>
        Array.Find(entries, entry => entry.id == id);

    private static CatalogueItem[] Items(MapElementContent[] entries) => Array.ConvertAll(entries, entry => entry.itemInGamePlay);
}
