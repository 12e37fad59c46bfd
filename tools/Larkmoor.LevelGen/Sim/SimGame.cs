/*
 * Holds the state of a simulated level and builds it from a map. FromMap creates the cells, feeds
 * each content id to Place, then derives the target, pads and train. After that, callers can play
 * turns, read Won, and use Clone to try moves on a separate board. A car is stored both in Cars
 * and in its cell, and viruses, rollers and barriers also have position lists, so a change has to
 * keep both sides equal.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

/// <summary>
/// A turn-by-turn model of the board rules, good enough to tell whether a level can be won
/// with a plain strategy. Moves are resolved one car at a time; the real game animates them.
/// </summary>
internal sealed partial class SimGame
{
    private SimCell[,] cells = null!;
    private List<(int X, int Y)> viruses = [];
    private List<(int X, int Y)> barriers = [];
    private List<(int X, int Y)> rollers = [];
    private List<Tile[]> pads = [];
    /// <summary>
    /// Parallel to pads: served[k] is set once pad k has been taken.
    /// </summary>
    private bool[] served = [];
    private List<Tile> track = [];
    /// <summary>
    /// Index into track of the train's front cell, or -1 while there is no train.
    /// </summary>
    private int trainHead = -1;
    private bool virusCleared;
    private List<CarType> bag = [];
    private bool scriptedBag;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public WinType Win { get; private set; }

    public int Level { get; private set; }

    public int Target { get; private set; }

    public int Progress { get; private set; }

    public int MovesLeft { get; set; }

    public List<SimCar> Cars { get; private set; } = [];

    public List<(Tile Cell, CarDirection Direction)> Buttons { get; private set; } = [];

    public int Matches { get; private set; }

    public int TrainHead => trainHead;

    public int TrackLength => track.Count;

    /// <summary>
    /// Cars, pads and train are judged from the board state; the other win types compare Progress
    /// with Target. The track.Count test matters because an empty track would give -1 == -1 and
    /// count as won.
    /// </summary>
    public bool Won => Win switch
    {
        WinType.ClearAllCar => Cars.Count == 0,
        WinType.HelicopterPark => served.All(s => s),
        WinType.Train => track.Count > 0 && trainHead == track.Count - 1,
        _ => Progress >= Target,
    };

    public SimCell Cell(int x, int y) => cells[x, y];

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public static SimGame FromMap(Map map, int level)
    {
        var game = new SimGame
        {
            Width = map.width, Height = map.height, Win = map.winType, Level = level, MovesLeft = map.numberOfMove,
            cells = new SimCell[map.width, map.height],
        };
        for (var x = 0; x < map.width; x++)
        {
            for (var y = 0; y < map.height; y++)
            {
                game.cells[x, y] = new SimCell();
            }
        }
        // Items go in list order, and a car reads its cell's Lock when placed, so a lock has to
        // precede its car in mapIds, as LevelCompiler.AddItems writes them.
        foreach (var item in map.mapIds)
        {
            game.Place(item.tile.width, item.tile.height, item.idContent);
        }
        game.Target = map.winType switch
        {
            WinType.Ambulance => game.Cars.Count(c => c.Type == CarType.Amblulance),
            WinType.Snow => map.mapIds.Count(m => m.idContent == ContentIds.Snow),
            WinType.Grass => map.mapIds.Any(m => m.idContent == ContentIds.Grass) ? map.numberTarget : 0,
            WinType.WreckCar => map.mapIds.Count(m => m.idContent == ContentIds.WreckCar),
            WinType.HelicopterPark => map.CompletePads().Count,
            _ => 0,
        };
        game.pads = map.CompletePads().ToList();
        game.served = new bool[game.pads.Count];
        // The train looks for the first blocked track cell, so it is set up after the items are
        // placed.
        if (map.winType == WinType.Train)
        {
            game.SetUpTrain(map.lsTrainMove);
        }
        return game;
    }

    private void Place(int x, int y, int id)
    {
        var cell = cells[x, y];
        // The first matching case wins, so the virus id has to stand before the cone range that
        // contains it. An id without a case, such as 3000 for a pad cell, changes nothing.
        switch (id)
        {
            case >= 4000:
                // Button ids put down before up, the reverse of the car, roller and arrow ids, so
                // a plain cast to CarDirection would swap the two.
                Buttons.Add((new Tile(x, y), id switch
                {
                    4000 => CarDirection.Right,
                    4001 => CarDirection.Left,
                    4002 => CarDirection.Down,
                    _ => CarDirection.Up,
                }));
                break;
            case >= 1000 and < 2000:
                // The tens give the kind and the last digit the facing, counted from 1. Kinds 4
                // and 5 swap places between ids and CarType: 1043 has kind 4, so type 5, and
                // direction 3 - 1 = 2.
                var car = new SimCar((CarType)(((id - 1000) / 10) switch { 4 => 5, 5 => 4, var k => k }),
                    (CarDirection)(id % 10 - 1), x, y) { Held = cell.Lock };
                cell.Car = car;
                Cars.Add(car);
                break;
            case ContentIds.Wall:
                cell.Block = new SimBlock(BlockKind.Wall);
                cell.IsWall = true;
                break;
            case ContentIds.Virus:
                cell.Block = new SimBlock(BlockKind.Virus, 1);
                viruses.Add((x, y));
                break;
            case >= 2010 and <= 2019:
                cell.Block = new SimBlock(BlockKind.Cone, ContentIds.ConeHits(id));
                break;
            case ContentIds.WreckCar:
                cell.Block = new SimBlock(BlockKind.Wreck, ContentIds.WreckCarHits);
                break;
            case >= 2030 and <= 2033:
                cell.Block = new SimBlock(BlockKind.Roller, 0, (CarDirection)(id - 2030));
                rollers.Add((x, y));
                break;
            case 2040:
                cell.Block = new SimBlock(BlockKind.BarrierHead);
                barriers.Add((x, y));
                break;
            case > 2040 and <= 2049:
                cell.Block = new SimBlock(BlockKind.BarrierPiece);
                barriers.Add((x, y));
                break;
            case > 2000 and < 3000:
                cell.Block = new SimBlock(BlockKind.Obstacle);
                break;
            case ContentIds.Snow:
                cell.Snow = true;
                break;
            case ContentIds.WheelLock:
                cell.Lock = true;
                cell.WheelMarker = true;
                break;
            case 3022 or 3023:
                cell.Lock = true;
                cell.Sleep = true;
                break;
            case ContentIds.Grass:
                cell.Grass = true;
                break;
            case >= 3040 and <= 3049:
                cell.Arrow = (CarDirection)(id - 3040);
                break;
            case ContentIds.BoardLock:
                cell.BoardLock = true;
                break;
            case ContentIds.BoardSleep:
                cell.BoardSleep = true;
                break;
        }
    }

    public SimGame Clone()
    {
        // MemberwiseClone copies references, so the state a turn changes is rebuilt below.
        // Buttons, pads and track stay shared with this game and must not be edited in place.
        var copy = (SimGame)MemberwiseClone();
        copy.cells = new SimCell[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                copy.cells[x, y] = cells[x, y].CopyWithout();
            }
        }
        copy.Cars = [];
        foreach (var car in Cars)
        {
            var c = car.Copy();
            copy.Cars.Add(c);
            // The same copy goes into the list and the cell, so a change made through one is seen
            // through the other.
            copy.cells[c.X, c.Y].Car = c;
        }
        copy.viruses = [.. viruses];
        copy.barriers = [.. barriers];
        copy.rollers = [.. rollers];
        copy.served = [.. served];
        copy.bag = [.. bag];
        return copy;
    }

    private static (int Dx, int Dy) Step(CarDirection direction) => direction switch
    {
        CarDirection.Right => (1, 0),
        CarDirection.Left => (-1, 0),
        CarDirection.Up => (0, -1),
        CarDirection.Down => (0, 1),
        _ => (0, 0),
    };
}
