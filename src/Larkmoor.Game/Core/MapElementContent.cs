namespace Larkmoor.Game.Core;

/// <summary>One catalogue entry: the palette sprite, the editor's item and the game's item for an id.</summary>
public sealed record MapElementContent(
    int id,
    string itemUseInUITest,
    CatalogueItem itemInMapTest,
    CatalogueItem itemInGamePlay);
