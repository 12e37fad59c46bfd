/*
 * Moves cars over the practice board. PlaceAndGo puts a new car down and starts it, Drive slides
 * it to its stopping cell, and Arrive applies that cell's effect and looks for matches; Settle
 * keeps driving cars until none can move. An arrow sends control from Arrive back to PlaceAndGo,
 * so these methods can recurse. The Cars list, each car's X and Y and the Car of each cell
 * describe the same thing and must agree before any scan.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

internal sealed partial class SimGame
{
    private const int DriveLimit = 2000;

    private static readonly CarDirection[] SweepOrder =
        [CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right];

    private int drives;

    /// <summary>
    /// Tells whether the car could move at least one cell: it must not be held, must have a
    /// direction, and the next cell must be on the board and free.
    /// </summary>
    private bool AheadFree(SimCar car)
    {
        if (car.Held)
        {
            return false;
        }
        var (dx, dy) = Step(car.Direction);
        var (x, y) = (car.X + dx, car.Y + dy);
        return (dx, dy) != (0, 0) && Inside(x, y) && cells[x, y].Free;
    }

    private bool IsLastCell(SimCar car) => car.Direction switch
    {
        CarDirection.Right => car.X == Width - 1,
        CarDirection.Left => car.X == 0,
        CarDirection.Up => car.Y == 0,
        CarDirection.Down => car.Y == Height - 1,
        _ => false,
    };

    private void AddCar(SimCar car)
    {
        Cars.Add(car);
        cells[car.X, car.Y].Car = car;
    }

    /// <summary>Takes a car off the board; an ambulance counts as rescued unless it turned on an arrow.</summary>
    private void RemoveCar(SimCar car, bool rescues = true)
    {
        car.Alive = false;
        Cars.Remove(car);
        // The cell is emptied only if it still holds this very car, so another car that has taken
        // the place is left standing.
        if (cells[car.X, car.Y].Car == car)
        {
            cells[car.X, car.Y].Car = null;
        }
        if (rescues && car.Type == CarType.Amblulance && Win == WinType.Ambulance)
        {
            Progress++;
        }
    }

    /// <summary>A car just made on a cell: it drives when it can, otherwise it stays and is matched.</summary>
    private void PlaceAndGo(SimCar car)
    {
        AddCar(car);
        if (car.Type == CarType.Police)
        {
            PoliceRun(car);
            return;
        }
        if (AheadFree(car))
        {
            Drive(car);
            return;
        }
        ScanAndClear();
        // The scan may have just cleared this car, and a removed car must not go on to change or
        // tow others.
        if (!car.Alive)
        {
            return;
        }
        if (car.Type == CarType.RainBow)
        {
            RainbowChange(car, atStart: true);
        }
        else if (car.Type == CarType.TowTruck)
        {
            TowWork(car);
        }
    }

    private void Drive(SimCar car)
    {
        // Arrows that form a ring lead back here through Arrive and PlaceAndGo without end; the
        // counter breaks that chain once it passes DriveLimit.
        if (++drives > DriveLimit)
        {
            throw new CircularDriveException();
        }
        var (dx, dy) = Step(car.Direction);
        var (x, y) = (car.X, car.Y);
        // Steps first and checks the entered cell afterwards, so a car stops on an arrow or lock,
        // not before it, and the cell it starts from cannot stop it. On a free row 6 wide, a car
        // at x = 0 facing right stops at 3 if an arrow is there, otherwise at 5.
        while (Inside(x + dx, y + dy) && cells[x + dx, y + dy].Free)
        {
            x += dx;
            y += dy;
            var passed = cells[x, y];
            if (passed.Arrow != CarDirection.None || passed.BoardLock || passed.BoardSleep)
            {
                break;
            }
        }
        if ((x, y) == (car.X, car.Y))
        {
            return;
        }
        // The grid and the car's position are updated before Arrive, because the scan it starts
        // reads the cells.
        cells[car.X, car.Y].Car = null;
        car.X = x;
        car.Y = y;
        cells[x, y].Car = car;
        Arrive(car);
    }

    private void Arrive(SimCar car)
    {
        var cell = cells[car.X, car.Y];
        if (cell.Arrow != CarDirection.None)
        {
            // Direction cannot be changed on a car, so a turn swaps it for a new one of the same
            // type on the same cell. The old object is dead from here on, and rescues is false
            // because an ambulance that turns has not left the board.
            RemoveCar(car, rescues: false);
            PlaceAndGo(new SimCar(car.Type, cell.Arrow, car.X, car.Y));
            return;
        }
        if (cell.BoardLock)
        {
            car.Held = true;
            cell.Lock = true;
            cell.WheelMarker = true;
        }
        if (cell.BoardSleep)
        {
            car.Held = true;
            cell.Lock = true;
            cell.Sleep = true;
        }
        if (car.Type == CarType.TowTruck)
        {
            TowWork(car);
            return;
        }
        if (car.Type == CarType.RainBow)
        {
            RainbowChange(car, atStart: false);
            return;
        }
        // The scan comes before leaving, so a car on its last cell can still complete a line; if
        // it is alive after that, it drives off. Tow trucks and rainbow cars have returned earlier
        // and do not reach this step.
        var leaving = IsLastCell(car);
        ScanAndClear();
        if (car.Alive && leaving)
        {
            RemoveCar(car);
        }
    }

    /// <summary>The sweep: Down, Left, Up, Right, each until its cars stand, repeated until nothing moves.</summary>
    private void Settle()
    {
        bool movedAny;
        // Another full round is needed after any move, since a car moved late in the sweep may
        // free the way for one facing an earlier direction, such as a Right car leaving the cell
        // below a Down car.
        do
        {
            movedAny = false;
            foreach (var direction in SweepOrder)
            {
                bool moved;
                do
                {
                    moved = false;
                    // Works on a copy because Drive can add to and remove from Cars. A car in the
                    // copy may be gone by its turn, hence the Alive check, and a car made by an
                    // arrow is picked up in a later pass.
                    foreach (var car in Cars.Where(c => c.Direction == direction).ToList())
                    {
                        if (car.Alive && AheadFree(car))
                        {
                            Drive(car);
                            moved = true;
                            movedAny = true;
                        }
                    }
                }
                while (moved);
            }
        }
        while (movedAny);
    }
}
