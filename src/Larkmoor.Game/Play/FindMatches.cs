using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Play;

/// <summary>
/// Finds lines of three cars of one kind in a row or a column and clears them. The scan runs at
/// the start and the end of every car move, so it allocates nothing but the growth of its list.
/// </summary>
public sealed partial class FindMatches : Component
{
    public Board? board;

    /// <summary>Cars found in matches, in the order found, each once; emptied when a clearing ends.</summary>
    public readonly List<GameObject> currentMatches = [];

    /// <summary>A clearing sequence is running.</summary>
    public bool isMatched;

    /// <summary>Clearings started in this turn; the game loop reads it for the combo word and resets it.</summary>
    public int countMatch;

    private CarController?[] scanCars = [];
    private bool[] scanSleeping = [];

    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("The matcher needs the game play controller of its scene.");

    private Board TheBoard => board ??= Game.board;

    public void FindAllMatches(Action? callback) => FindAllMatchesCo(callback);

    /// <summary>The full scan, done at once; a new match starts the clearing straight away.</summary>
    public void FindAllMatchesCo(Action? callback)
    {
        var grid = TheBoard;
        var w = grid.width;
        var h = grid.height;
        TakeSnapshot(grid);
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var at = x * h + y;
                var self = scanCars[at];
                if (self is null)
                {
                    continue;
                }
                // Neighbours in the snapshot: x ± 1 is ± h, y ± 1 is ± 1.
                if (x > 0 && x < w - 1 && !scanSleeping[at - h] && !scanSleeping[at] && !scanSleeping[at + h])
                {
                    TestTriple(scanCars[at - h], self, scanCars[at + h]);
                }
                if (y > 0 && y < h - 1 && !scanSleeping[at + 1] && !scanSleeping[at] && !scanSleeping[at - 1])
                {
                    TestTriple(scanCars[at + 1], self, scanCars[at - 1]);
                }
            }
        }
        if (currentMatches.Count > 0 && !isMatched)
        {
            isMatched = true;
            StartSequence(MakeBoomCarsIsMatched());
            Game.isNoMatchClear = true;
        }
        callback?.Invoke();
    }

    /// <summary>The cars of row <paramref name="row"/>, x from 0 up; none where no car stands.</summary>
    public Car?[] GetRowPieces(int row)
    {
        var grid = TheBoard;
        var pieces = new Car?[grid.width];
        for (var x = 0; x < grid.width; x++)
        {
            pieces[x] = CarOn(grid, x, row)?.car;
        }
        return pieces;
    }

    /// <summary>The cars of column <paramref name="column"/>, y from 0 up; none where no car stands.</summary>
    public Car?[] GetColumnPieces(int column)
    {
        var grid = TheBoard;
        var pieces = new Car?[grid.height];
        for (var y = 0; y < grid.height; y++)
        {
            pieces[y] = CarOn(grid, column, y)?.car;
        }
        return pieces;
    }

    /// <summary>A car still on the board; one that has left keeps its cell entry only until it is gone.</summary>
    private static CarController? CarOn(Board grid, int x, int y) =>
        grid.allDots[x, y] is { IsDestroyed: false } obj && obj.GetComponent<CarController>() is { Enabled: true } car ? car : null;

    /// <summary>
    /// Each cell's car and sleep flag, read once per scan into buffers that only ever grow, so
    /// the triple tests touch two flat arrays instead of the cell and car objects.
    /// </summary>
    private void TakeSnapshot(Board grid)
    {
        var w = grid.width;
        var h = grid.height;
        if (scanCars.Length < w * h)
        {
            scanCars = new CarController?[w * h];
            scanSleeping = new bool[w * h];
        }
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                scanCars[x * h + y] = CarOn(grid, x, y);
                scanSleeping[x * h + y] = grid.allTiles[x, y].isSleep;
            }
        }
    }

    /// <summary>Three distinct cars of one kind, of which exactly one or all three stand still.</summary>
    private void TestTriple(CarController? first, CarController middle, CarController? last)
    {
        if (first is null || last is null || first == middle || middle == last || first == last)
        {
            return;
        }
        var kind = middle.car.carType;
        if (first.car.carType != kind || last.car.carType != kind)
        {
            return;
        }
        var standing = (first.isMoveComplete ? 1 : 0) + (middle.isMoveComplete ? 1 : 0) + (last.isMoveComplete ? 1 : 0);
        if (standing % 2 == 0)
        {
            return;
        }
        AddMatched(first);
        AddMatched(middle);
        AddMatched(last);
    }

    private void AddMatched(CarController car)
    {
        if (!currentMatches.Contains(car.GameObject))
        {
            currentMatches.Add(car.GameObject);
        }
        car.car.isMatched = true;
    }
}
