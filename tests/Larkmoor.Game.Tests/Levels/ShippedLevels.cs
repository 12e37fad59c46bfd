using Larkmoor.Game.Core;
using Larkmoor.LevelGen;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>The level texts shipped in the test output and the sources they are made from.</summary>
internal static class ShippedLevels
{
    public const int Count = 160;

    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Resources", LevelPaths.LevelsFolder);

    public static readonly RepoPaths Repo = RepoPaths.Find(AppContext.BaseDirectory);

    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= Count; n++)
        {
            data.Add(n);
        }
        return data;
    }

    public static string PathOf(int number) => LevelFiles.OutputPath(Folder, number);

    /// <summary>
    /// A missing or unreadable level fails the calling test with the path or the parser's message.
    /// </summary>
    public static Map Load(int number)
    {
        var path = PathOf(number);
        Assert.True(File.Exists(path), $"{path} is missing");
        Assert.True(LevelJson.TryParse(File.ReadAllText(path), Path.GetFileName(path), out var map, out var error), error);
        return map;
    }

    /// <summary>
    /// Both coordinates must be at an end: on a 7x7 map (0, 6) is a corner and (0, 3) is not.
    /// </summary>
    public static bool IsCorner(Map map, Tile t) =>
        (t.width == 0 || t.width == map.width - 1) && (t.height == 0 || t.height == map.height - 1);

    /// <summary>
    /// Yields the rim without its corners, column by column; a 7x7 map gives 4 x 5 = 20 cells.
    /// </summary>
    public static IEnumerable<Tile> EdgeCells(Map map)
    {
        for (var x = 0; x < map.width; x++)
        {
            for (var y = 0; y < map.height; y++)
            {
                var tile = new Tile(x, y);
                var onEdge = x == 0 || y == 0 || x == map.width - 1 || y == map.height - 1;
                if (onEdge && !IsCorner(map, tile))
                {
                    yield return tile;
                }
            }
        }
    }

    /// <summary>The button an edge cell must carry: its side's launch direction.</summary>
    public static int ButtonFor(Map map, Tile t) =>
        t.width == 0 ? 4000 : t.width == map.width - 1 ? 4001 : t.height == 0 ? 4002 : 4003;
}
