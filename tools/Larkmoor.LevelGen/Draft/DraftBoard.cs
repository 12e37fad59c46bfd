/*
 * Builds a level board in memory as a grid of short text codes, each cell holding an ordered list.
 * Fill does the work and is meant to run once per instance, since it adds to the cells without
 * clearing them; Cells and Track then hold the result. Track, lanes and barriers are laid before
 * the scattered blocks, because they need particular lines of cells while blocks take whatever
 * stays empty. Cars then go in as uncoloured marks, are coloured, and are turned towards a hold.
 * The steps share cells, reserved and one seeded generator, so moving a step or a draw changes the
 * boards that seeds give.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// Fills one board to a plan: obstacles and board elements first, then cars that each face
/// something that holds them, then the goal items on top of the cars.
/// </summary>
internal sealed class DraftBoard
{
    private static readonly string[] Obstacles = ["#", "T", "U", "O", "K", "F", "N", "I", "E", "H"];
    private static readonly char[] Colours = ['r', 'y', 'g', 'b', 'p'];
    /// <summary>
    /// Each facing with the step to the cell it looks at; rows count downwards, so '^' steps to y -
    /// 1.
    /// </summary>
    private static readonly (char Code, int Dx, int Dy)[] Facings = [('>', 1, 0), ('<', -1, 0), ('^', 0, -1), ('v', 0, 1)];

    private readonly LevelPlan plan;
    private readonly Random random;
    private readonly List<string>[,] cells;
    /// <summary>
    /// Cells that cars must stay off though no block stands there: the first two track cells and
    /// each arrow, lock and sleep cell.
    /// </summary>
    private readonly HashSet<(int, int)> reserved = [];

    public DraftBoard(LevelPlan plan, int seed)
    {
        this.plan = plan;
        random = new Random(seed);
        cells = new List<string>[plan.Width, plan.Height];
        for (var x = 0; x < plan.Width; x++)
        {
            for (var y = 0; y < plan.Height; y++)
            {
                cells[x, y] = [];
            }
        }
    }

    public List<Tile> Track { get; } = [];

    public List<string>[,] Cells => cells;

    public int Width => plan.Width;

    public int Height => plan.Height;

    public void Fill()
    {
        if (plan.Train)
        {
            LayTrack();
        }
        if (plan.Rollers > 0)
        {
            LayRollerLanes();
        }
        if (plan.Barrier)
        {
            // The bound is inclusive, so MoreBarriers counts extras: 0 tries for one barrier, 2
            // for three.
            for (var i = 0; i <= plan.MoreBarriers; i++)
            {
                LayBarrier();
            }
        }
        LayMotif();
        PlaceBlocks(plan.Walls, () => Obstacles[random.Next(Obstacles.Length)]);
        // Next excludes its upper bound, hence the + 1: ConeHits of 3 gives C1, C2 or C3.
        PlaceBlocks(plan.Cones, () => $"C{random.Next(1, plan.ConeHits + 1)}");
        PlaceBlocks(plan.Viruses, () => "V");
        PlaceBlocks(plan.Wrecks, () => "X");
        ReserveFree(plan.Arrows, () => "A" + Facings[random.Next(4)].Code);
        ReserveFree(plan.LockCells, () => "L");
        ReserveFree(plan.SleepCells, () => "S");
        var padCells = plan.Pads > 0 ? ChoosePads() : [];
        PlaceCars(padCells);
        // Colouring has to come before Stabilise, because IsCar rejects '?' marks and uncoloured
        // cars would count neither as cars nor as holds.
        ChooseColours();
        Stabilise();
        BreakLines();
        // Marking waits until BreakLines is done, as that could paint a palette colour over the
        // 'a', and comes before the overlays, because AddUnderCars passes over cars whose code
        // starts with 'a'.
        MarkCars(plan.Ambulances, code => "a" + code[1]);
        AddUnderCars(plan.WheelLocks, "@");
        AddUnderCars(plan.SleepLocks, "z1");
        if (plan.SnowOnTrack)
        {
            AddUnderTrackCars(plan.Snow, "*");
        }
        else
        {
            AddUnderCars(plan.Snow, "*");
        }
        AddUnderCars(plan.Grass, "%");
    }

    /// <summary>
    /// Yields the cells inside the one-cell rim, row by row. The four neighbours of such a cell are
    /// still on the board, so Occupied can index them without a bounds check.
    /// </summary>
    private IEnumerable<(int X, int Y)> Interior()
    {
        for (var y = 1; y < plan.Height - 1; y++)
        {
            for (var x = 1; x < plan.Width - 1; x++)
            {
                yield return (x, y);
            }
        }
    }

    private bool IsEmpty(int x, int y) => cells[x, y].Count == 0 && !reserved.Contains((x, y));

    private bool HasCar(int x, int y) => cells[x, y].Any(IsCar);

    /// <summary>
    /// Letter case tells cars from other codes with a facing: "r&gt;" is a car, "R&gt;" a roller
    /// and "A&gt;" an arrow.
    /// </summary>
    private static bool IsCar(string code) => code.Length == 2 && "rygbpactu".Contains(code[0]) && "><^v".Contains(code[1]);

    private bool Occupied(int x, int y) => cells[x, y].Any(c => IsCar(c) || IsBlock(c));

    /// <summary>
    /// Blocks hold a car that faces them and keep cars out of their cell. Track, pads, arrows, lock
    /// and sleep cells do neither by this test.
    /// </summary>
    private static bool IsBlock(string code) =>
        Obstacles.Contains(code) || code.StartsWith('C') || code is "V" or "X" || code.StartsWith('R') || code.StartsWith('B');

    private List<(int X, int Y)> EmptyInterior() => Interior().Where(p => IsEmpty(p.X, p.Y)).ToList();

    /// <summary>
    /// Takes a random entry out of the caller's list, so a cell is not picked twice from it. Null
    /// on an empty list ends the placing loops early: a plan that asks for more than fits gets
    /// fewer, without an error.
    /// </summary>
    private (int X, int Y)? Pick(List<(int X, int Y)> from)
    {
        if (from.Count == 0)
        {
            return null;
        }
        var i = random.Next(from.Count);
        var p = from[i];
        from.RemoveAt(i);
        return p;
    }

    private void PlaceBlocks(int count, Func<string> code)
    {
        var free = EmptyInterior();
        for (var i = 0; i < count && Pick(free) is { } p; i++)
        {
            cells[p.X, p.Y].Add(code());
        }
    }

    /// <summary>
    /// Reserves the cell as well, unlike PlaceBlocks, because these codes are not blocks and
    /// PlaceCars could otherwise put a car on them.
    /// </summary>
    private void ReserveFree(int count, Func<string> code)
    {
        var free = EmptyInterior();
        for (var i = 0; i < count && Pick(free) is { } p; i++)
        {
            cells[p.X, p.Y].Add(code());
            reserved.Add(p);
        }
    }

    private void LayTrack()
    {
        Track.AddRange(TrackLayout.Lay(plan.TrackShape, plan.Width, plan.Height, random));
        foreach (var cell in Track)
        {
            cells[cell.width, cell.height].Add("=");
        }
        // Keeps cars and barriers off the first two cells; the indexing needs a track of at least
        // two.
        reserved.Add((Track[0].width, Track[0].height));
        reserved.Add((Track[1].width, Track[1].height));
    }

    private void LayRollerLanes()
    {
        if (plan.RollersUpright)
        {
            LayUprightLanes();
            return;
        }
        // The query runs lazily while the loop below fills cells, which works because each row
        // tests only its own two ends.
        var rows = Enumerable.Range(2, plan.Height - 4).OrderBy(_ => random.Next())
            .Where(row => IsEmpty(1, row) && IsEmpty(plan.Width - 2, row)).Take(plan.Rollers);
        foreach (var row in rows)
        {
            cells[1, row].Add("#");
            cells[plan.Width - 2, row].Add("#");
            // Falls between the end blocks: with Width 9 they stand at x 1 and 7, and the roller
            // at 2 to 6.
            var at = random.Next(2, plan.Width - 2);
            cells[at, row].Add(random.Next(2) == 0 ? "R>" : "R<");
        }
    }

    private void LayUprightLanes()
    {
        var columns = Enumerable.Range(2, plan.Width - 4).OrderBy(_ => random.Next())
            .Where(column => IsEmpty(column, 1) && IsEmpty(column, plan.Height - 2)).Take(plan.Rollers);
        foreach (var column in columns)
        {
            cells[column, 1].Add("#");
            cells[column, plan.Height - 2].Add("#");
            var at = random.Next(2, plan.Height - 2);
            cells[column, at].Add(random.Next(2) == 0 ? "R^" : "Rv");
        }
    }

    /// <summary>A barrier down a free column (or along a free row): its head at the top (or left), the pieces after it.</summary>
    private void LayBarrier()
    {
        if (plan.BarrierAcross)
        {
            var rows = Enumerable.Range(3, plan.Height - 6).Where(y => Enumerable.Range(1, plan.Width - 2).All(x => CanTakeBarrier(x, y))).ToList();
            if (Pick(rows.Select(y => (X: 0, Y: y)).ToList()) is { } across)
            {
                cells[1, across.Y].Add("B0");
                for (var x = 2; x < plan.Width - 1; x++)
                {
                    // Numbers run from 1 to 9 and start over, keeping the code at two characters:
                    // x = 2 gives B1, x = 10 gives B9 and x = 11 gives B1 again.
                    cells[x, across.Y].Add($"B{1 + (x - 2) % 9}");
                }
            }
            return;
        }
        // One random column is tried first. If any cell in it is refused, columns 3 to Width - 4
        // are searched, and with none free no barrier is laid.
        var column = random.Next(3, plan.Width - 3);
        if (!Enumerable.Range(1, plan.Height - 2).All(y => CanTakeBarrier(column, y)))
        {
            var free = Enumerable.Range(3, plan.Width - 6).Where(x => Enumerable.Range(1, plan.Height - 2).All(y => CanTakeBarrier(x, y))).ToList();
            if (Pick(free.Select(x => (X: x, Y: 0)).ToList()) is not { } other)
            {
                return;
            }
            column = other.X;
        }
        cells[column, 1].Add("B0");
        for (var y = 2; y < plan.Height - 1; y++)
        {
            cells[column, y].Add($"B{1 + (y - 2) % 9}");
        }
    }

    /// <summary>A barrier piece may cross the track but never stand where the train starts, nor on another block.</summary>
    private bool CanTakeBarrier(int x, int y) => !reserved.Contains((x, y)) && !cells[x, y].Any(IsBlock);

    private void LayMotif()
    {
        if (plan.Motif == WallMotif.None)
        {
            return;
        }
        var code = Obstacles[random.Next(Obstacles.Length)];
        foreach (var (x, y) in MotifCells.Of(plan.Motif, plan.Width, plan.Height, random).Where(c => IsEmpty(c.X, c.Y)))
        {
            cells[x, y].Add(code);
        }
    }

    private List<(int X, int Y)> ChoosePads()
    {
        var chosen = new List<(int X, int Y)>();
        for (var pad = 1; pad <= plan.Pads; pad++)
        {
            // Searched anew for each pad, since the one before used up cells. With Width 9 a
            // corner reaches x = 6 at most, so its square ends on 7, the last inner column.
            var spots = Interior()
                .Where(p => p.X < plan.Width - 2 && p.Y < plan.Height - 2)
                .Where(p => Square(p).All(c => IsEmpty(c.X, c.Y)))
                .ToList();
            if (Pick(spots) is not { } corner)
            {
                break;
            }
            foreach (var c in Square(corner))
            {
                cells[c.X, c.Y].Add($"P{pad}");
                chosen.Add(c);
            }
        }
        return chosen;
    }

    private static (int X, int Y)[] Square((int X, int Y) p) =>
        [(p.X, p.Y), (p.X + 1, p.Y), (p.X, p.Y + 1), (p.X + 1, p.Y + 1)];

    /// <summary>
    /// Track and pad cells may take a car although they are not empty. Pad cells are filled
    /// whatever the density, and their four cars adjoin, so Stabilise may turn them but finds a
    /// hold for each.
    /// </summary>
    private void PlaceCars(List<(int X, int Y)> padCells)
    {
        foreach (var (x, y) in Interior())
        {
            var free = !cells[x, y].Any(IsBlock) && !reserved.Contains((x, y));
            var mustFill = padCells.Contains((x, y));
            if (free && (mustFill || random.NextDouble() < plan.Density + 0.2))
            {
                cells[x, y].Add("?" + Facings[random.Next(4)].Code);
            }
        }
    }

    private void ChooseColours()
    {
        var palette = Colours.Take(plan.Colours).ToArray();
        var order = Interior().Where(p => HasCarMark(p.X, p.Y)).OrderBy(_ => random.Next()).ToList();
        foreach (var (x, y) in order)
        {
            var neighbours = Facings.Select(f => (X: x + f.Dx, Y: y + f.Dy))
                .Select(p => CarCode(p.X, p.Y)).Where(c => c is not null && c[0] != '?').ToList();
            // Neighbours still marked '?' were filtered out, so the first cars draw from the
            // palette. Later ones copy a neighbour 55% of the time, which forms clusters; a colour
            // on two neighbours is twice as likely to be copied.
            var colour = neighbours.Count > 0 && random.NextDouble() < 0.55
                ? neighbours[random.Next(neighbours.Count)]![0]
                : palette[random.Next(palette.Length)];
            SetCar(x, y, $"{colour}{CarCode(x, y)![1]}");
        }
    }

    private bool HasCarMark(int x, int y) => CarCode(x, y) is not null;

    /// <summary>
    /// Finds a car or a '?' mark, and gives null off the board or where there is neither. Codes
    /// such as "R&gt;" and "B1" fail the character tests.
    /// </summary>
    private string? CarCode(int x, int y) =>
        x < 0 || y < 0 || x >= plan.Width || y >= plan.Height ? null : cells[x, y].FirstOrDefault(c => c.Length == 2 && "><^v".Contains(c[1]) && (c[0] == '?' || IsCar(c)));

    private void SetCar(int x, int y, string code)
    {
        var list = cells[x, y];
        // This test must stay the same as in CarCode. Replacing in place keeps the cell's order:
        // "=", "?>" becomes "=", "r>".
        var i = list.FindIndex(c => c.Length == 2 && "><^v".Contains(c[1]) && (c[0] == '?' || IsCar(c)));
        if (i >= 0)
        {
            list[i] = code;
        }
        else
        {
            list.Add(code);
        }
    }

    /// <summary>Recolours the middle of any line of three, so no match is waiting at the start.</summary>
    private void BreakLines()
    {
        var palette = Colours.Take(plan.Colours).ToArray();
        // Lines are looked up again on each pass because a new colour can break several or form
        // another; the cap makes sure the loop ends. A line needs a palette of two colours or
        // more, or there is no other colour to index.
        for (var pass = 0; pass < 50; pass++)
        {
            var lines = Interior().Where(p => InLine(p.X, p.Y)).ToList();
            if (lines.Count == 0)
            {
                return;
            }
            var (x, y) = lines[0];
            var code = CarCode(x, y)!;
            var others = palette.Where(c => c != code[0]).ToArray();
            SetCar(x, y, $"{others[random.Next(others.Length)]}{code[1]}");
        }
    }

    /// <summary>
    /// True for the middle car of three, across or down, comparing colours and ignoring facings. In
    /// a run of four both inner cars qualify, and recolouring either one breaks it.
    /// </summary>
    private bool InLine(int x, int y)
    {
        var here = CarCode(x, y);
        bool Same(int cx, int cy) => here is not null && CarCode(cx, cy) is { } other && other[0] == here[0];
        return here is not null && ((Same(x - 1, y) && Same(x + 1, y)) || (Same(x, y - 1) && Same(x, y + 1)));
    }

    private void RemoveCar(int x, int y) => cells[x, y].RemoveAll(IsCar);

    /// <summary>Turns every car to a side where something holds it; a car held by nothing goes.</summary>
    private void Stabilise()
    {
        bool changed;
        // Repeats until a pass changes nothing. Turning leaves a cell occupied, and a car is
        // removed only when no neighbour is occupied, so neither takes a hold from another car.
        do
        {
            changed = false;
            foreach (var (x, y) in Interior().Where(p => HasCar(p.X, p.Y)).ToList())
            {
                var code = CarCode(x, y)!;
                var facing = Facings.First(f => f.Code == code[1]);
                if (Occupied(x + facing.Dx, y + facing.Dy))
                {
                    continue;
                }
                var holds = Facings.Where(f => Occupied(x + f.Dx, y + f.Dy)).ToList();
                changed = true;
                if (holds.Count == 0)
                {
                    RemoveCar(x, y);
                    continue;
                }
                SetCar(x, y, $"{code[0]}{holds[random.Next(holds.Count)].Code}");
            }
        }
        while (changed);
    }

    private void MarkCars(int count, Func<string, string> recode)
    {
        var cars = Interior().Where(p => HasCar(p.X, p.Y)).ToList();
        for (var i = 0; i < count && Pick(cars) is { } p; i++)
        {
            SetCar(p.X, p.Y, recode(CarCode(p.X, p.Y)!));
        }
    }

    /// <summary>Puts the overlay under cars on the track first, then under any others.</summary>
    private void AddUnderTrackCars(int count, string overlay)
    {
        var onTrack = Track.Where(t => HasCar(t.width, t.height) && !cells[t.width, t.height].Any(c => c is "@" or "z1" or "*" or "%"))
            .Select(t => (X: t.width, Y: t.height)).ToList();
        // Counts what really went under track cars, since picks can run out: with 5 overlays and 3
        // such cars, AddUnderCars gets the other 2.
        var placed = 0;
        for (; placed < count && Pick(onTrack) is { } p; placed++)
        {
            cells[p.X, p.Y].Insert(0, overlay);
        }
        AddUnderCars(count - placed, overlay);
    }

    /// <summary>
    /// Cars that already have an overlay are passed over, so earlier calls in Fill have first
    /// claim. Index 0 puts the overlay ahead of the car in the cell's list.
    /// </summary>
    private void AddUnderCars(int count, string overlay)
    {
        var cars = Interior().Where(p => HasCar(p.X, p.Y) && !cells[p.X, p.Y].Any(c => c is "@" or "z1" or "*" or "%")
            && !cells[p.X, p.Y].Any(c => c.StartsWith('a'))).ToList();
        for (var i = 0; i < count && Pick(cars) is { } p; i++)
        {
            cells[p.X, p.Y].Insert(0, overlay);
        }
    }
}
