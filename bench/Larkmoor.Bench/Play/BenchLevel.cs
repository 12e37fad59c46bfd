using Larkmoor.Game.Core;

namespace Larkmoor.Bench.Play;

/// <summary>
/// A 9 × 9 level for timing: a wall column on the right keeps launched cars on the board, so
/// twenty launches along rows 1 to 7 fill the rows from the wall back.
/// </summary>
internal static class BenchLevel
{
    public const int Size = 9;

    public static Map Build()
    {
        var map = new Map { width = Size, height = Size, numberOfMove = 30, winType = WinType.ClearAllCar };
        for (var i = 1; i < Size - 1; i++)
        {
            Add(map, 0, i, 4000);
            Add(map, Size - 1, i, 4001);
            Add(map, i, 0, 4002);
            Add(map, i, Size - 1, 4003);
            Add(map, 7, i, 2000);
        }
        Add(map, 6, 1, 1001);
        Add(map, 6, 2, 1031);
        Add(map, 6, 3, 1021);
        return map;
    }

    /// <summary>The twenty launches: the left-edge buttons of rows 1 to 7 in turn.</summary>
    public static IEnumerable<(int X, int Y)> Launches() => Enumerable.Range(0, 20).Select(i => (0, 1 + i % 7));

    private static void Add(Map map, int x, int y, int id) => map.mapIds.Add(new MapID(new Tile(x, y), id));
}
