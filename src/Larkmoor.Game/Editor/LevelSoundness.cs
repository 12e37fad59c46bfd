using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>
/// What the editor's Check refuses before it plays a level: no moves, a goal the board cannot
/// offer, a target above what the board holds, a car walled in for good.
/// </summary>
public static class LevelSoundness
{
    public static string? FirstProblem(Map map, MapScriptable catalogue)
    {
        if (map.numberOfMove <= 0)
        {
            return "the level needs at least one move";
        }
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
        return goal ?? WalledInCar(map, catalogue);
    }

    private static string? GrassTargetProblem(Map map)
    {
        var inner = Math.Max(0, map.width - 2) * Math.Max(0, map.height - 2);
        if (map.numberTarget <= 0)
        {
            return "a grass level needs a target";
        }
        return map.numberTarget > inner
            ? string.Create(CultureInfo.InvariantCulture, $"the grass target {map.numberTarget} is above the {inner} cells the board holds")
            : null;
    }

    /// <summary>A car whose road to the edge runs into a wall, which nothing ever clears.</summary>
    private static string? WalledInCar(Map map, MapScriptable catalogue)
    {
        var walls = new HashSet<Tile>();
        foreach (var entry in map.mapIds)
        {
            if (ContentIds.IsWall(entry.idContent))
            {
                walls.Add(entry.tile);
            }
        }
        if (walls.Count == 0)
        {
            return null;
        }
        foreach (var entry in map.mapIds)
        {
            if (!ContentIds.IsCar(entry.idContent) || catalogue.GetItemGamplayByID(entry.idContent)?.Facing is not { } facing)
            {
                continue;
            }
            var (dx, dy) = facing switch
            {
                CarDirection.Right => (1, 0),
                CarDirection.Left => (-1, 0),
                CarDirection.Up => (0, -1),
                CarDirection.Down => (0, 1),
                _ => (0, 0),
            };
            if (dx == 0 && dy == 0)
            {
                continue;
            }
            for (var cell = new Tile(entry.tile.width + dx, entry.tile.height + dy); map.Contains(cell); cell = new Tile(cell.width + dx, cell.height + dy))
            {
                if (walls.Contains(cell))
                {
                    return string.Create(CultureInfo.InvariantCulture,
                        $"the car at ({entry.tile.width}, {entry.tile.height}) faces a wall at ({cell.width}, {cell.height}) and can never drive out");
                }
            }
        }
        return null;
    }
}
