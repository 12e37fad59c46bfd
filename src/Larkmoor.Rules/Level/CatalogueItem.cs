namespace Larkmoor.Rules.Level;

/// <summary>
/// What the catalogue says about one content id: enough for a scene builder to make its object.
/// </summary>
/// <param name="Sprite">Sprite name of the item's art.</param>
/// <param name="CarType">Kind of a car or road roller.</param>
/// <param name="Facing">Facing of a car or road roller, or the way an arrow turns cars.</param>
/// <param name="ButtonDirection">Which way an edge button launches.</param>
/// <param name="IsBarrierHead">The barrier piece that carries the barrier's head.</param>
/// <param name="Hits">Hits a cone, virus or wreck car takes; 0 for the rest.</param>
public sealed record CatalogueItem(
    int Id,
    string Name,
    string Sprite,
    CarType? CarType = null,
    CarDirection? Facing = null,
    CarDirection? ButtonDirection = null,
    bool IsBarrierHead = false,
    int Hits = 0);
