using Larkmoor.Rules.Level;

namespace Larkmoor.Game.Core;

/// <summary>The catalogue as the scenes use it: each id's item for the game and for the editor.</summary>
public static class CatalogueLoader
{
    public static MapScriptable Shipped() => From(Catalogue.Shipped);

    public static MapScriptable FromJson(string json) => From(CatalogueReader.FromJson(json));

    private static MapScriptable From(Catalogue facts) => new()
    {
        Cars = Contents(facts.Cars),
        Blocks = Contents(facts.Blocks),
        Goals = Contents(facts.Goals),
        Maps = Contents(facts.Maps),
        Boots = Contents(facts.Boots),
    };

    private static MapElementContent[] Contents(CatalogueItem[] items) =>
        items.Select(item => new MapElementContent(item.Id, item.Sprite, item, item)).ToArray();
}
