/*
 * Plays one turn of the simulated board and supplies the cars offered to the player. Launch places
 * a car, lets the board settle, then runs rollers, virus, pads and train in a fixed order, each
 * working on the board the previous step left. The steps share the cell grid and position lists
 * that have to agree with it, so moving a roller or adding a virus updates both. NextCar draws
 * from a bag that lasts between turns.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

internal sealed partial class SimGame
{
    public bool CanLaunch(Tile cell) => cells[cell.width, cell.height].Free;

    /// <summary>Placed cars that would drive off on the first sweep, before the player does anything.</summary>
    public int UnstableCars()
    {
        // The sweep runs on a clone, so this game keeps its cars. Cars are compared by cell: with
        // five cars before and four on recorded cells afterwards, the result is 1.
        var probe = Clone();
        probe.drives = 0;
        var before = probe.Cars.Select(c => (c.X, c.Y)).ToList();
        probe.Settle();
        return before.Count - probe.Cars.Count(c => before.Contains((c.X, c.Y)));
    }

    /// <summary>One whole turn: the launch, the sweep, rollers, virus, helicopters and train.</summary>
    public void Launch(int button, CarType carType)
    {
        // An index outside Buttons throws here, before a move is spent.
        var (cell, direction) = Buttons[button];
        MovesLeft--;
        drives = 0;
        PlaceAndGo(new SimCar(carType, direction, cell.width, cell.height));
        Settle();
        if (rollers.Count > 0)
        {
            MoveRollers();
            Settle();
        }
        // Growth comes before the pad check, so pads are judged with the new virus in place.
        SpreadVirus();
        ServePads();
        if (Win == WinType.Train)
        {
            AdvanceTrain();
            Settle();
        }
    }

    /// <summary>The next offered car: each cycle of the bag offers every colour on the board once.</summary>
    public CarType NextCar(Random random)
    {
        while (true)
        {
            var wasEmpty = bag.Count == 0;
            if (wasEmpty)
            {
                FillBag();
                if (bag.Count == 0)
                {
                    return CarType.CarYelow;
                }
            }
            var index = scriptedBag ? 0 : random.Next(bag.Count);
            var pick = bag[index];
            // The pick leaves the bag before it is tested, so each rejection shrinks the bag. The
            // loop ends because the first pick from a refilled bag is returned untested.
            bag.RemoveAt(index);
            if (!wasEmpty && !scriptedBag && (pick > CarType.CarPink || Cars.All(c => c.Type != pick)))
            {
                continue;
            }
            return pick;
        }
    }

    private void FillBag()
    {
        // Levels 1 and 2 start with a fixed list, taken from the front. Once the flag is set, the
        // next fill uses the types on the board instead.
        if (!scriptedBag && Level is 1 or 2)
        {
            bag = Level == 1 ? [CarType.CarGreen, CarType.CarRed, CarType.CarYelow] : [CarType.CarPink];
            scriptedBag = true;
            return;
        }
        bag = Cars.Where(c => c.Type != CarType.Amblulance).Select(c => c.Type).Distinct().ToList();
    }

    /// <summary>Hits dealt to wreck cars still on the board.</summary>
    public int WreckDamage()
    {
        var damage = 0;
        foreach (var cell in cells)
        {
            if (cell.Block?.Kind == BlockKind.Wreck)
            {
                damage += ContentIds.WreckCarHits - cell.Block.Hits;
            }
        }
        return damage;
    }

    /// <summary>Free cells of the pads still waiting for their helicopter.</summary>
    public int FreePadCells() =>
        pads.Where((_, k) => !served[k]).Sum(pad => pad.Count(t => cells[t.width, t.height].Free));

    private void MoveRollers()
    {
        foreach (var direction in SweepOrder)
        {
            for (var i = 0; i < rollers.Count; i++)
            {
                var (x, y) = rollers[i];
                var roller = cells[x, y].Block!;
                if (roller.Direction == direction)
                {
                    rollers[i] = RollOne(x, y, roller);
                }
            }
        }
    }

    private (int X, int Y) RollOne(int x, int y, SimBlock roller)
    {
        var (dx, dy) = Step(roller.Direction);
        // At a wall or the edge the roller turns round and moves in the same call: at x = 0 facing
        // left it ends at x = 1. Blocked on both sides, it stays put but keeps the reversed
        // direction.
        if (!Inside(x + dx, y + dy) || cells[x + dx, y + dy].IsWall)
        {
            roller.Direction = roller.Direction switch
            {
                CarDirection.Right => CarDirection.Left,
                CarDirection.Left => CarDirection.Right,
                CarDirection.Up => CarDirection.Down,
                _ => CarDirection.Up,
            };
            (dx, dy) = Step(roller.Direction);
            if (!Inside(x + dx, y + dy) || cells[x + dx, y + dy].IsWall)
            {
                return (x, y);
            }
        }
        var (nx, ny) = (x + dx, y + dy);
        var next = cells[nx, ny];
        if (next.Car is { } car)
        {
            RemoveCar(car);
        }
        // A snow cover that is rolled over is hidden and can no longer be counted.
        next.Snow = false;
        next.Block = roller;
        next.Lock = next.Sleep = next.WheelMarker = false;
        cells[x, y].Block = null;
        return (nx, ny);
    }

    private void SpreadVirus()
    {
        if (virusCleared)
        {
            virusCleared = false;
            return;
        }
        foreach (var (x, y) in viruses)
        {
            // Neighbours are tried right, left, down, up; (-1, -1) means none is free.
            var target = new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) }
                .FirstOrDefault(p => Inside(p.Item1, p.Item2) && cells[p.Item1, p.Item2].Free, (-1, -1));
            if (target.Item1 < 0)
            {
                continue;
            }
            var (tx, ty) = target;
            var corner = (tx == 0 || tx == Width - 1) && (ty == 0 || ty == Height - 1);
            if (corner)
            {
                continue;
            }
            cells[tx, ty].Block = new SimBlock(BlockKind.Virus, 1);
            // Adding to the list being enumerated works only because the method returns at once,
            // which also limits growth to one cell a turn.
            viruses.Add((tx, ty));
            return;
        }
    }

    private void ServePads()
    {
        for (var k = 0; k < pads.Count; k++)
        {
            if (!served[k] && pads[k].All(t => cells[t.width, t.height].Free))
            {
                foreach (var t in pads[k])
                {
                    cells[t.width, t.height].Taken = true;
                }
                served[k] = true;
                Progress++;
            }
        }
    }

    private void SetUpTrain(List<Tile> line)
    {
        track = line;
        // The train waits just before the first blocked track cell: blocked index 6 gives head 5.
        // With index 0 or no blocked cell, trainHead keeps its -1 and AdvanceTrain does nothing.
        var first = track.FindIndex(t => !cells[t.width, t.height].Free);
        if (first <= 0)
        {
            return;
        }
        trainHead = first - 1;
        TakeTrain(true);
    }

    private void TakeTrain(bool taken)
    {
        // Covers the head and up to four cells behind it: head 5 marks 1 to 5, head 2 marks 0 to
        // 2.
        for (var i = trainHead; i >= Math.Max(0, trainHead - 4); i--)
        {
            cells[track[i].width, track[i].height].Taken = taken;
        }
    }

    private void AdvanceTrain()
    {
        if (trainHead < 0)
        {
            return;
        }
        var head = trainHead;
        while (head + 1 < track.Count && cells[track[head + 1].width, track[head + 1].height].Free)
        {
            head++;
        }
        // The old cells must be released while trainHead still has its old value, or the tail
        // would stay taken. Moving from 5 to 7 releases 1 to 5 and takes 3 to 7.
        TakeTrain(false);
        trainHead = head;
        TakeTrain(true);
    }
}
