namespace Larkmoor.Rules.Level;

/// <summary>
/// Checks a level that reads cleanly against the grid and the catalogue, so a bad level is
/// reported by name instead of half-building a board, running out of memory, trapping a car or
/// starting a level that cannot be played. The game, the editor and the tools all use this one check.
/// </summary>
public static class LevelValidator
{
    public const int MinimumSize = 3;

    /// <summary>The largest side a board is built with; the editor offers the same range.</summary>
    public const int MaximumSize = 20;

    /// <summary>The largest level file read at all: far above any level of the largest grid, far below what stalls a reader.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static IReadOnlyList<LevelProblem> Validate(Map map, Catalogue catalogue, string sourceName)
    {
        var problems = new List<LevelProblem>();
        void Report(string field, string reason) => problems.Add(new LevelProblem(sourceName, field, reason));

        CheckSide(map.width, "width", Report);
        CheckSide(map.height, "height", Report);
        if (map.numberOfMove < 1)
        {
            Report(nameof(map.numberOfMove), $"must be at least 1, is {map.numberOfMove}");
        }
        if (!Enum.IsDefined(map.winType))
        {
            Report("winType", $"{(int)map.winType} is not a win type");
        }
        // On a grid of the wrong size nearly every cell would be reported; the size says it all.
        var sizeIsSound = IsSoundSide(map.width) && IsSoundSide(map.height);
        if (sizeIsSound)
        {
            CheckTarget(map, Report);
            CheckTiles(map, map.lsGoalsHelicopter, nameof(map.lsGoalsHelicopter), Report);
            CheckTiles(map, map.lsTrainMove, nameof(map.lsTrainMove), Report);
            var cells = map.width * map.height;
            if (map.mapIds.Count > cells)
            {
                Report(nameof(map.mapIds), $"holds {map.mapIds.Count} entries, more than the {cells} cells of the {map.width}x{map.height} grid");
            }
        }
        for (var i = 0; i < map.mapIds.Count; i++)
        {
            var item = map.mapIds[i];
            if (sizeIsSound && !map.Contains(item.tile))
            {
                Report($"mapIds[{i}].tile", OutsideGrid(map, item.tile));
            }
            if (!catalogue.Contains(item.idContent))
            {
                Report($"mapIds[{i}].idContent", $"id {item.idContent} is not in the catalogue");
            }
        }
        if (!map.mapIds.Exists(item => ContentIds.IsCar(item.idContent)))
        {
            Report(nameof(map.mapIds), "holds no car: a level needs at least one");
        }
        if (sizeIsSound)
        {
            CheckPlacement(map, Report);
        }
        if (sizeIsSound && problems.Count == 0)
        {
            foreach (var loop in ArrowLoops.Find(map))
            {
                Report(nameof(map.mapIds), $"the arrows at {string.Join(", ", loop)} send a car round in a loop");
            }
        }
        return problems;
    }

    public static bool IsSoundSide(int cells) => cells is >= MinimumSize and <= MaximumSize;

    private static void CheckSide(int cells, string field, Action<string, string> report)
    {
        if (!IsSoundSide(cells))
        {
            report(field, $"must be from {MinimumSize} to {MaximumSize}, is {cells}");
        }
    }

    /// <summary>The target counts cells (the grass of a grass level), so it lies between none and every cell inside the edge ring.</summary>
    private static void CheckTarget(Map map, Action<string, string> report)
    {
        var inner = (map.width - 2) * (map.height - 2);
        if (map.numberTarget < 0 || map.numberTarget > inner)
        {
            report(nameof(map.numberTarget), $"must be from 0 to {inner}, the cells inside the edge ring, is {map.numberTarget}");
        }
    }

    /// <summary>Each cell's items, in the order listed, as the editor would have let them be placed.</summary>
    private static void CheckPlacement(Map map, Action<string, string> report)
    {
        var held = new Dictionary<Tile, List<MapID>>();
        for (var i = 0; i < map.mapIds.Count; i++)
        {
            var item = map.mapIds[i];
            if (!map.Contains(item.tile))
            {
                continue;
            }
            if (!held.TryGetValue(item.tile, out var cell))
            {
                held[item.tile] = cell = [];
            }
            if (!PlacementRule.Allows(cell, item.idContent))
            {
                report($"mapIds[{i}]", $"id {item.idContent} may not join cell {item.tile}, which holds {string.Join(", ", cell.Select(e => e.idContent))}");
                continue;
            }
            cell.Add(item);
        }
    }

    private static void CheckTiles(Map map, List<Tile> tiles, string field, Action<string, string> report)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (!map.Contains(tiles[i]))
            {
                report($"{field}[{i}]", OutsideGrid(map, tiles[i]));
            }
        }
    }

    private static string OutsideGrid(Map map, Tile tile) =>
        $"cell {tile} lies outside the {map.width}x{map.height} grid";
}
