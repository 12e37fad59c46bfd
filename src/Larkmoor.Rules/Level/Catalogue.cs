namespace Larkmoor.Rules.Level;

/// <summary>What every content id is: the catalogue's groups, searched cars, blocks, goals, then edge pieces.</summary>
public sealed class Catalogue
{
    private static readonly Lazy<Catalogue> ShippedCatalogue = new(() => CatalogueReader.FromJson(CatalogueReader.ShippedJson()));

    public CatalogueItem[] Cars { get; init; } = [];

    public CatalogueItem[] Blocks { get; init; } = [];

    public CatalogueItem[] Goals { get; init; } = [];

    public CatalogueItem[] Maps { get; init; } = [];

    /// <summary>The booster vehicles; not a board catalogue, so never searched by id.</summary>
    public CatalogueItem[] Boots { get; init; } = [];

    /// <summary>The catalogue the game ships.</summary>
    public static Catalogue Shipped => ShippedCatalogue.Value;

    public CatalogueItem? Find(int id) => First(Cars, id) ?? First(Blocks, id) ?? First(Goals, id) ?? First(Maps, id);

    public bool Contains(int id) => Find(id) is not null;

    private static CatalogueItem? First(CatalogueItem[] items, int id) => Array.Find(items, item => item.Id == id);
}
