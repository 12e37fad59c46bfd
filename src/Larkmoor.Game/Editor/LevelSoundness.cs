using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>
/// What the editor's Check refuses, beyond the level check, before it plays a level: a goal the
/// board cannot offer, a grass level without a target, a car walled in for good.
/// </summary>
public static class LevelSoundness
{
    public static string? FirstProblem(Map map)
    {
        var ids = map.mapIds;
        var goal = map.winType switch
        {
            WinType.ClearAllCar when !ids.Exists(e => ContentIds.IsCar(e.idContent)) => "a clear-all-cars level needs cars",
            WinType.Ambulance when !ids.Exists(e => ContentIds.IsAmbulance(e.idContent)) => "an ambulance level needs an ambulance",
            WinType.HelicopterPark when map.CompletePads().Count == 0 => "a helicopter level needs a pad of four cells",
            WinType.Train when map.lsTrainMove.Count < 2 => "a train level needs a track of two cells or more",
            WinType.Snow when !ids.Exists(e => ContentIds.IsSnow(e.idContent)) => "a snow level needs snow",
            WinType.WreckCar when !ids.Exists(e => ContentIds.IsWreckCar(e.idContent)) => "a wreck-car level needs a wreck car",
            WinType.Grass => GrassTargetProblem(map),
            _ => null,
        };
        return goal ?? WalledInCar(map);
    }

    // The level check has already kept the target within the board.
    private static string? GrassTargetProblem(Map map) => map.numberTarget == 0 ? "a grass level needs a target" : null;

    /// <summary>A car walled in on every side: it can never drive off, and no line of three can hold it.</summary>
    private static string? WalledInCar(Map map)
    {
        var walls = new HashSet<Tile>();
        foreach (var entry in map.mapIds)
        {
            if (ContentIds.IsWall(entry.idContent))
            {
                walls.Add(entry.tile);
            }
        }
        if (walls.Count < 4)
        {
            return null;
        }
        foreach (var entry in map.mapIds)
        {
            var (x, y) = (entry.tile.width, entry.tile.height);
            if (ContentIds.IsCar(entry.idContent)
                && walls.Contains(new Tile(x + 1, y)) && walls.Contains(new Tile(x - 1, y))
                && walls.Contains(new Tile(x, y + 1)) && walls.Contains(new Tile(x, y - 1)))
            {
                return string.Create(CultureInfo.InvariantCulture,
                    $"the car at ({x}, {y}) is walled in on every side and can never leave or be matched");
            }
        }
        return null;
    }
}
