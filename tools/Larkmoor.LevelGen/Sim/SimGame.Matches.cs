/*
 * Finds lines of equal cars and carries out what clearing them does to the board. ScanAndClear is
 * the way in: FindLines collects the cars, then Clear opens the cells around each one, updates
 * Progress and removes or releases the car. It makes one pass and moves nothing, so cars that gain
 * room wait for the driving code, which scans again when they stop. The grid, barriers, viruses
 * and counters are shared with the rest of SimGame.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

internal sealed partial class SimGame
{
    private bool Sleeping(int x, int y) => cells[x, y].Sleep;

    private SimCar? CarAt(int x, int y) => Inside(x, y) ? cells[x, y].Car : null;

    /// <summary>Lines of three equal cars standing before anything has moved.</summary>
    public int LinesWaiting() => FindLines().Count;

    /// <summary>Finds every line of three equal cars and clears it with what it opens around it.</summary>
    private void ScanAndClear()
    {
        var found = FindLines();
        if (found.Count == 0)
        {
            return;
        }
        // Goes up by one per successful scan, however many lines that scan found.
        Matches++;
        Clear(found);
    }

    /// <summary>
    /// Tries each car as the centre of a row and of a column, and lists a car once even if lines
    /// share it. Equal cars at x = 1 to 4 make two overlapping threes: centre 2 adds cars 1, 2 and
    /// 3, and centre 3 adds only car 4.
    /// </summary>
    private List<SimCar> FindLines()
    {
        var found = new List<SimCar>();
        void Test(SimCar centre, SimCar? first, SimCar? last)
        {
            if (first is null || last is null || centre.Type != first.Type || centre.Type != last.Type)
            {
                return;
            }
            foreach (var car in new[] { first, centre, last }.Where(car => !found.Contains(car)))
            {
                found.Add(car);
            }
        }
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var car = cells[x, y].Car;
                if (car is null)
                {
                    continue;
                }
                // Edge cells cannot be the centre of a row, and one sleeping cell among the three
                // spoils the line. A cell that is locked but awake still counts.
                if (x > 0 && x < Width - 1 && !Sleeping(x - 1, y) && !Sleeping(x, y) && !Sleeping(x + 1, y))
                {
                    Test(car, CarAt(x - 1, y), CarAt(x + 1, y));
                }
                if (y > 0 && y < Height - 1 && !Sleeping(x, y + 1) && !Sleeping(x, y) && !Sleeping(x, y - 1))
                {
                    Test(car, CarAt(x, y + 1), CarAt(x, y - 1));
                }
            }
        }
        return found;
    }

    private void Clear(List<SimCar> matched)
    {
        // Read before the loop, which itself grows grass and removes cars. One grass cell under
        // any matched car spreads to all matched cells: with 1 of 3 on grass, 2 cells grow, worth
        // 2 Progress when the goal is Grass.
        var onGrass = matched.Any(c => cells[c.X, c.Y].Grass);
        foreach (var car in matched)
        {
            var (x, y) = (car.X, car.Y);
            OpenAround(x, y);
            if (Win == WinType.Snow && cells[x, y].Snow)
            {
                cells[x, y].Snow = false;
                Progress++;
            }
            // A held car survives its first match and only loses its lock, so it stays in its cell
            // and needs another match to be cleared. Snow under it has already been counted.
            if (car.Held)
            {
                car.Held = false;
                cells[x, y].Lock = false;
                cells[x, y].WheelMarker = false;
            }
            else
            {
                RemoveCar(car);
            }
            if (onGrass && !cells[x, y].Grass)
            {
                GrowGrass(x, y);
            }
        }
    }

    private void GrowGrass(int x, int y)
    {
        cells[x, y].Grass = true;
        if (Win == WinType.Grass)
        {
            Progress++;
        }
    }

    private IEnumerable<(int X, int Y)> AroundAndSelf(int x, int y)
    {
        foreach (var (cx, cy) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1), (x, y) })
        {
            if (Inside(cx, cy))
            {
                yield return (cx, cy);
            }
        }
    }

    /// <summary>
    /// Runs once per matched car, so a cell beside two of them is hit twice: a cone in the inner
    /// corner of an L of matched cars loses two hits.
    /// </summary>
    private void OpenAround(int x, int y)
    {
        var around = AroundAndSelf(x, y).ToList();
        foreach (var (cx, cy) in around)
        {
            HitCone(cx, cy);
        }
        // Heads are never removed by opening, so a later match beside the same head finds it
        // again.
        foreach (var (cx, cy) in around.Where(p => cells[p.X, p.Y].Block?.Kind == BlockKind.BarrierHead))
        {
            OpenBarriersFrom(cx, cy);
        }
        foreach (var (cx, cy) in around)
        {
            var cell = cells[cx, cy];
            if (cell.Lock && cell.Sleep)
            {
                Wake(cell);
            }
        }
        if (Win == WinType.WreckCar)
        {
            foreach (var (cx, cy) in around)
            {
                HitWreck(cx, cy);
            }
        }
    }

    private void HitCone(int x, int y)
    {
        var block = cells[x, y].Block;
        if (block is null)
        {
            return;
        }
        // A virus goes at the first hit and must leave the viruses list along with the cell. A
        // cone counts down: with 2 hits it survives one match and goes at the next.
        if (block.Kind == BlockKind.Virus)
        {
            cells[x, y].Block = null;
            viruses.Remove((x, y));
            virusCleared = true;
        }
        else if (block.Kind == BlockKind.Cone && --block.Hits <= 0)
        {
            cells[x, y].Block = null;
        }
    }

    private void HitWreck(int x, int y)
    {
        var block = cells[x, y].Block;
        if (block?.Kind != BlockKind.Wreck)
        {
            return;
        }
        block.Hits--;
        // A wreck is gone when its count reaches 1, not 0 as a cone is: one that starts at 3 takes
        // two hits, and only the last adds Progress.
        if (block.Hits <= 1)
        {
            cells[x, y].Block = null;
            Progress++;
        }
    }

    /// <summary>
    /// Clears the barrier pieces listed from this head onwards and leaves those listed before it,
    /// so the order of the barriers list decides what opens.
    /// </summary>
    private void OpenBarriersFrom(int x, int y)
    {
        var start = barriers.IndexOf((x, y));
        foreach (var (bx, by) in barriers.Skip(start))
        {
            if (cells[bx, by].Block?.Kind == BlockKind.BarrierPiece)
            {
                cells[bx, by].Block = null;
            }
        }
    }

    /// <summary>
    /// The cell flags and the car's Held must drop together: AheadFree looks at Held, while
    /// FindLines looks at the cell's Sleep.
    /// </summary>
    private static void Wake(SimCell cell)
    {
        cell.Lock = false;
        cell.Sleep = false;
        if (cell.Car is not null)
        {
            cell.Car.Held = false;
        }
    }
}
