using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// Levels of the monkey's own, one per win type, each holding every obstacle together with
/// ambulances and a road roller; the police car, tow truck and rainbow bus come from the boosters.
/// </summary>
internal static class MonkeyFixtures
{
    private const int Size = 11;
    private const int Moves = 25;

    private static readonly WinType[] Kinds = Enum.GetValues<WinType>();

    public static int Count => Kinds.Length;

    public static string Name(int index) => "fixture-" + Kinds[index];

    public static Map Level(int index)
    {
        var kind = Kinds[index];
        var map = new Map { width = Size, height = Size, numberOfMove = Moves, winType = kind, numberTarget = kind == WinType.Grass ? 5 : 0 };
        void Add(int x, int y, int id) => map.mapIds.Add(new MapID(new Tile(x, y), id));
        for (var i = 1; i < Size - 1; i++)
        {
            Add(0, i, 4000);
            Add(Size - 1, i, 4001);
            Add(i, 0, 4002);
            Add(i, Size - 1, 4003);
        }
        // Walls, a roller lane along row 8 with grass, snow and a car on it.
        Add(5, 5, 2000);
        Add(1, 8, 2000);
        Add(7, 8, 2000);
        Add(2, 8, 2030);
        Add(3, 8, 3030);
        Add(5, 8, 3020);
        Add(6, 8, 1033);
        // Cones, a virus, a wreck car and a barrier run.
        Add(7, 2, 2012);
        Add(8, 6, 2011);
        Add(2, 6, 2014);
        Add(6, 4, 2020);
        Add(9, 2, 2040);
        Add(9, 3, 2041);
        Add(9, 4, 2042);
        // A car held by a wheel lock, one asleep, and the cells that hold the next ones.
        Add(3, 4, 3021);
        Add(3, 4, 1002);
        Add(4, 6, 3022);
        Add(4, 6, 1013);
        Add(4, 3, 3050);
        Add(6, 6, 3051);
        // Two arrows that never send a car back, more snow and grass.
        Add(7, 7, 3042);
        Add(2, 3, 3040);
        Add(3, 6, 3020);
        Add(7, 4, 3030);
        // Colour cars and two ambulances.
        Add(1, 1, 1024);
        Add(2, 5, 1041);
        Add(8, 5, 1043);
        Add(3, 5, 1054);
        Add(4, 5, 1054);
        Add(6, 5, 1012);
        Add(7, 5, 1012);
        Add(5, 2, 1024);
        Add(5, 3, 1024);
        Add(1, 7, 1001);
        switch (kind)
        {
            case WinType.HelicopterPark:
                map.lsGoalsHelicopter = [new(8, 7), new(9, 7), new(8, 8), new(9, 8)];
                Add(8, 7, 3000);
                break;
            case WinType.Train:
                for (var x = Size - 2; x >= 1; x--)
                {
                    map.lsTrainMove.Add(new Tile(x, 9));
                    Add(x, 9, 3010);
                }
                break;
            default:
                Add(8, 9, 1032);
                break;
        }
        return map;
    }
}
