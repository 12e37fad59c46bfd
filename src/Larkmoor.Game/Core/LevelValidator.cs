namespace Larkmoor.Game.Core;

/// <summary>
/// Checks a level that reads cleanly against the grid and the catalogue, so a bad level is
/// reported by name instead of half-building a board.
/// </summary>
public static class LevelValidator
{
    public const int MinimumSize = 3;

    public static IReadOnlyList<LevelProblem> Validate(Map map, MapScriptable catalogue, string sourceName)
    {
        var problems = new List<LevelProblem>();
        void Report(string field, string reason) => problems.Add(new LevelProblem(sourceName, field, reason));

        if (map.width < MinimumSize)
        {
            Report("width", $"must be at least {MinimumSize}, is {map.width}");
        }
        if (map.height < MinimumSize)
        {
            Report("height", $"must be at least {MinimumSize}, is {map.height}");
        }
        if (!Enum.IsDefined(map.winType))
        {
            Report("winType", $"{(int)map.winType} is not a win type");
        }
        // On a grid too small to play nearly every cell would be reported; the size says it all.
        var sizeIsSound = map.width >= MinimumSize && map.height >= MinimumSize;
        if (sizeIsSound)
        {
            CheckTiles(map, map.lsGoalsHelicopter, nameof(map.lsGoalsHelicopter), Report);
            CheckTiles(map, map.lsTrainMove, nameof(map.lsTrainMove), Report);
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
        return problems;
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
