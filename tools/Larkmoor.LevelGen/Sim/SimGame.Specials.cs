/*
 * Resolves the effects of the special cars: one strikes a whole row or column, one strikes the
 * four cells around it, and one is swapped for a car whose type comes from its surroundings. The
 * first two pass cells one by one to CheckTile, which decides what a hit does. The third asks
 * RainbowColour for a type and launches a new car from the same cell. Each special car is taken
 * off the board by its own method.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

internal sealed partial class SimGame
{
    /// <summary>The police car races along its whole line and clears it; it never enters the grid.</summary>
    private void PoliceRun(SimCar police)
    {
        RemoveCar(police);
        var grass = false;
        // The ranges leave out the edge cell the car starts from and run in driving order: with
        // Width 7, Right visits x = 1 to 6 and Left visits 5 down to 0. CheckTile depends on that
        // order for grass.
        IEnumerable<(int, int)> path = police.Direction switch
        {
            CarDirection.Right => Enumerable.Range(1, Width - 1).Select(x => (x, police.Y)),
            CarDirection.Left => Enumerable.Range(0, Width - 1).Reverse().Select(x => (x, police.Y)),
            CarDirection.Down => Enumerable.Range(1, Height - 1).Select(y => (police.X, y)),
            _ => Enumerable.Range(0, Height - 1).Reverse().Select(y => (police.X, y)),
        };
        foreach (var (x, y) in path)
        {
            CheckTile(x, y, ref grass);
        }
    }

    /// <summary>The tow truck clears its four neighbours where it stops, then leaves.</summary>
    private void TowWork(SimCar tow)
    {
        RemoveCar(tow);
        var grass = false;
        foreach (var (x, y) in new[] { (tow.X + 1, tow.Y), (tow.X - 1, tow.Y), (tow.X, tow.Y + 1), (tow.X, tow.Y - 1) })
        {
            if (Inside(x, y))
            {
                CheckTile(x, y, ref grass);
            }
        }
    }

    /// <summary>
    /// Applies one hit, testing the lock first, then car, cone or virus, and ground. A lock absorbs
    /// the hit, so the car under it stays. An ambulance is not removed, and the later checks still
    /// run for its cell. The grass flag spans the caller's whole pass: once a grass cell is met,
    /// later cells without grass reach GrowGrass.
    /// </summary>
    private void CheckTile(int x, int y, ref bool grass)
    {
        var cell = cells[x, y];
        if (cell.Lock)
        {
            // A sleeping car is woken as a match beside it would wake it.
            if (cell.Car is not null)
            {
                cell.Car.Held = false;
            }
            cell.Lock = false;
            cell.Sleep = false;
            cell.WheelMarker = false;
            return;
        }
        if (cell.Car is { } car && car.Type != CarType.Amblulance)
        {
            RemoveCar(car);
            return;
        }
        if (cell.Block?.Kind is BlockKind.Cone or BlockKind.Virus)
        {
            HitCone(x, y);
            return;
        }
        if (cell.Grass)
        {
            grass = true;
            if (Win == WinType.Grass)
            {
                Progress++;
            }
        }
        else if (grass)
        {
            GrowGrass(x, y);
        }
        if (cell.Snow && Win == WinType.Snow && cell.Car is null)
        {
            cell.Snow = false;
            Progress++;
        }
        if (cell.Block?.Kind == BlockKind.Wreck)
        {
            HitWreck(x, y);
        }
    }

    /// <summary>The rainbow bus turns into the colour that completes a line beside it.</summary>
    private void RainbowChange(SimCar bus, bool atStart)
    {
        var onBorder = bus.X == 0 || bus.Y == 0 || bus.X == Width - 1 || bus.Y == Height - 1;
        if (onBorder && !atStart)
        {
            RemoveCar(bus);
            return;
        }
        // The colour has to be read while the bus is still on the board, because LineColour looks
        // for a RainBow car in the line.
        var colour = RainbowColour(bus);
        RemoveCar(bus);
        PlaceAndGo(new SimCar(colour, bus.Direction, bus.X, bus.Y));
    }

    private CarType RainbowColour(SimCar bus)
    {
        var (x, y) = (bus.X, bus.Y);
        var row = Enumerable.Range(0, Width).Select(i => CarAt(i, y)).ToArray();
        var column = Enumerable.Range(0, Height).Select(i => CarAt(x, i)).ToArray();
        var fromLine = LineColour(row) ?? LineColour(column);
        if (fromLine is { } found)
        {
            return found;
        }
        SimCar? Usable(int cx, int cy) => CarAt(cx, cy) is { } c && c.Type != CarType.Amblulance ? c : null;
        // Neighbours along the direction of travel come before those beside it; the first usable
        // one gives its type, and pink is the fallback.
        var neighbours = bus.Direction is CarDirection.Left or CarDirection.Right
            ? new[] { Usable(x - 1, y), Usable(x + 1, y), Usable(x, y + 1), Usable(x, y - 1) }
            : [Usable(x, y + 1), Usable(x, y - 1), Usable(x - 1, y), Usable(x + 1, y)];
        return neighbours.FirstOrDefault(n => n is not null)?.Type ?? CarType.CarPink;
    }

    private static CarType? LineColour(SimCar?[] line)
    {
        // Tests each window of three adjacent cells for two equal cars and a RainBow one in any
        // position. For empty, red, RainBow, red, the window at 0 is skipped and the one at 1
        // gives red.
        for (var i = 0; i + 2 < line.Length; i++)
        {
            if (line[i] is not { } a || line[i + 1] is not { } b || line[i + 2] is not { } c)
            {
                continue;
            }
            if (a.Type == b.Type && c.Type == CarType.RainBow && b.Type != CarType.Amblulance)
            {
                return b.Type;
            }
            if (a.Type == c.Type && b.Type == CarType.RainBow && c.Type != CarType.Amblulance)
            {
                return c.Type;
            }
            if (b.Type == c.Type && a.Type == CarType.RainBow && b.Type != CarType.Amblulance)
            {
                return b.Type;
            }
        }
        return null;
    }
}
