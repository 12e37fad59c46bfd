namespace Larkmoor.Game.Core;

/// <summary>
/// The cars the player launches, indexed by <see cref="CarType"/> value and then by facing.
/// Kinds without a launchable car (the road roller) have only empty entries.
/// </summary>
public sealed class CarContent
{
    private const int FacingCount = (int)CarDirection.Down + 1;

    private CarContent(IReadOnlyList<CarTemplates> cars)
    {
        lsCars = cars;
    }

    public IReadOnlyList<CarTemplates> lsCars { get; }

    public static CarContent FromCatalogue(MapScriptable catalogue)
    {
        var grid = Enum.GetValues<CarType>().Select(_ => new CatalogueItem?[FacingCount]).ToArray();
        foreach (var entry in catalogue.Cars)
        {
            var item = entry.itemInGamePlay;
            if (item.CarType is { } type && item.Facing is { } facing && (int)facing < FacingCount)
            {
                grid[(int)type][(int)facing] ??= item;
            }
        }
        return new CarContent(grid.Select(cars => new CarTemplates(cars)).ToList());
    }

    public CatalogueItem? Get(CarType type, CarDirection facing) =>
        (int)type < lsCars.Count && (int)facing < FacingCount ? lsCars[(int)type].cars[(int)facing] : null;
}
