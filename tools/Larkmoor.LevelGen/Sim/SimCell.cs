/*
 * Holds the state of the practice board: a SimCell may carry a SimCar and a SimBlock, along with
 * flags for the ground and for locks. BoardLock and BoardSleep mark what a cell does to a car that
 * stops there, while Lock and Sleep say what is in force now. The copy methods create new objects,
 * so changing a copied car, block or cell leaves the first one alone.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

internal enum BlockKind
{
    Wall,
    Obstacle,
    Cone,
    Virus,
    Wreck,
    Roller,
    BarrierHead,
    BarrierPiece,
}

internal sealed class SimCar(CarType type, CarDirection direction, int x, int y)
{
    public CarType Type { get; } = type;

    public CarDirection Direction { get; } = direction;

    /// <summary>
    /// X and Y repeat what the grid says, so they must change together with the Car of the cells
    /// involved, as Drive does.
    /// </summary>
    public int X { get; set; } = x;

    public int Y { get; set; } = y;

    /// <summary>
    /// A held car does not drive, and a match releases it instead of removing it.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>
    /// Set to false on removal, so code still holding the car from an earlier list can tell that it
    /// is gone.
    /// </summary>
    public bool Alive { get; set; } = true;

    public SimCar Copy() => new(Type, Direction, X, Y) { Held = Held, Alive = Alive };
}

internal sealed class SimBlock(BlockKind kind, int hits = 0, CarDirection direction = CarDirection.None)
{
    public BlockKind Kind { get; } = kind;

    public int Hits { get; set; } = hits;

    public CarDirection Direction { get; set; } = direction;

    public SimBlock Copy() => new(Kind, Hits, Direction);
}

/// <summary>One cell of the practice board: what stands on it and its flags.</summary>
internal sealed class SimCell
{
    public SimCar? Car { get; set; }

    public SimBlock? Block { get; set; }

    /// <summary>A served helicopter pad or a train piece holds the cell.</summary>
    public bool Taken { get; set; }

    public bool Snow { get; set; }

    public bool Grass { get; set; }

    public bool BoardLock { get; set; }

    public bool BoardSleep { get; set; }

    public bool Lock { get; set; }

    public bool Sleep { get; set; }

    public bool WheelMarker { get; set; }

    public bool IsWall { get; set; }

    public CarDirection Arrow { get; set; } = CarDirection.None;

    /// <summary>
    /// Snow, grass, arrows and lock flags do not make a cell occupied, so cars can drive onto them.
    /// </summary>
    public bool Free => Car is null && Block is null && !Taken;

    /// <summary>
    /// Leaves Car null. The caller has to place the copied car itself, and it should be the same
    /// object as in the list of cars, because RemoveCar compares references.
    /// </summary>
    public SimCell CopyWithout() => new()
    {
        Block = Block?.Copy(), Taken = Taken, Snow = Snow, Grass = Grass, BoardLock = BoardLock,
        BoardSleep = BoardSleep, Lock = Lock, Sleep = Sleep, WheelMarker = WheelMarker, IsWall = IsWall, Arrow = Arrow,
    };
}
