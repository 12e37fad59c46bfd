using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>A small level written in code: edge buttons on every ring cell, then the items placed.</summary>
internal sealed class TestLevel
{
    public const int Wall = 2000;

    private readonly Map map;

    public TestLevel(int width, int height, int moves, WinType winType = WinType.ClearAllCar)
    {
        map = new Map { width = width, height = height, numberOfMove = moves, winType = winType };
        // Both loops skip the corners: on a 7×6 board the side columns get buttons on rows 1 to 4,
        // the top and bottom rows on columns 1 to 5.
        for (var y = 1; y < height - 1; y++)
        {
            Add(0, y, 4000);
            Add(width - 1, y, 4001);
        }
        for (var x = 1; x < width - 1; x++)
        {
            Add(x, 0, 4002);
            Add(x, height - 1, 4003);
        }
    }

    public Map Map => map;

    /// <summary>Content id of a car of a kind and facing (the catalogue's numbering).</summary>
    public static int CarId(CarType type, CarDirection facing)
    {
        var tens = type switch
        {
            CarType.CarRed => 0,
            CarType.CarYelow => 1,
            CarType.CarGreen => 2,
            CarType.CarBlue => 3,
            CarType.Amblulance => 4,
            CarType.CarPink => 5,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        var unit = facing switch
        {
            CarDirection.Right => 1,
            CarDirection.Left => 2,
            CarDirection.Up => 3,
            _ => 4,
        };
        // A blue car facing up is 1000 + 3 * 10 + 3 = 1033.
        return 1000 + tens * 10 + unit;
    }

    public TestLevel Car(int x, int y, CarType type, CarDirection facing) => Add(x, y, CarId(type, facing));

    /// <summary>Places an item; a car or block on the edge ring takes the place of the cell's button, as the editor has it removed first.</summary>
    public TestLevel Add(int x, int y, int id)
    {
        var tile = new Tile(x, y);
        if (!PlacementRule.IsGoalOrOverlay(id))
        {
            map.mapIds.RemoveAll(item => item.tile == tile && ContentIds.IsEdgeButton(item.idContent));
        }
        map.mapIds.Add(new MapID(tile, id));
        return this;
    }
}
