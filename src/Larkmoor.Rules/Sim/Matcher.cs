using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// Finds lines of three cars of one kind in a row or a column and starts their clearing. The
/// scan runs at the start and the end of every car move.
/// </summary>
internal sealed partial class Matcher(TurnSim turn, long order) : SimComponent(turn.World, order, joined: true)
{
    // Scratch buffers of the scan, kept per thread so a trial makes none.
    [ThreadStatic]
    private static CarActor?[]? scanCars;
    [ThreadStatic]
    private static bool[]? scanSleeping;

    /// <summary>Cars found in matches, in the order found, each once; emptied when a clearing ends.</summary>
    public List<CarActor> CurrentMatches { get; } = [];

    /// <summary>A clearing sequence is running.</summary>
    public bool IsMatched { get; private set; }

    /// <summary>Clearings started in this turn; the game loop reads it for the combo word and resets it.</summary>
    public int CountMatch { get; set; }

    private BoardSim Board => turn.Board;

    /// <summary>The full scan, done at once; a new match starts the clearing straight away.</summary>
    public void FindAllMatches(Action? callback)
    {
        var w = Board.Width;
        var h = Board.Height;
        var (scanCars, scanSleeping) = TakeSnapshot();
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
        if (CurrentMatches.Count > 0 && !IsMatched)
        {
            IsMatched = true;
            StartSequence(MakeBoomCarsIsMatched());
            turn.State.NoMatchClear = true;
        }
        callback?.Invoke();
    }

    /// <summary>A car still on the board; one that has left keeps its cell entry only until it is gone.</summary>
    private CarActor? CarOn(int x, int y) => Board.Dot(x, y) is { IsDestroyed: false, Enabled: true } car ? car : null;

    private (CarActor?[] Cars, bool[] Sleeping) TakeSnapshot()
    {
        var w = Board.Width;
        var h = Board.Height;
        if (scanCars is null || scanSleeping is null || scanCars.Length < w * h)
        {
            scanCars = new CarActor?[w * h];
            scanSleeping = new bool[w * h];
        }
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                scanCars[x * h + y] = CarOn(x, y);
                scanSleeping[x * h + y] = Board.Cell(x, y).Sleep;
            }
        }
        return (scanCars, scanSleeping);
    }

    /// <summary>Three distinct cars of one kind, of which exactly one or all three stand still.</summary>
    private void TestTriple(CarActor? first, CarActor middle, CarActor? last)
    {
        if (first is null || last is null || first == middle || middle == last || first == last)
        {
            return;
        }
        var kind = middle.Type;
        if (first.Type != kind || last.Type != kind)
        {
            return;
        }
        var standing = (first.IsMoveComplete ? 1 : 0) + (middle.IsMoveComplete ? 1 : 0) + (last.IsMoveComplete ? 1 : 0);
        if (standing % 2 == 0)
        {
            return;
        }
        AddMatched(first);
        AddMatched(middle);
        AddMatched(last);
    }

    private void AddMatched(CarActor car)
    {
        if (!CurrentMatches.Contains(car))
        {
            CurrentMatches.Add(car);
        }
        car.IsMatched = true;
    }
}
