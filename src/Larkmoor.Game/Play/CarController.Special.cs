using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// What a police car or tow truck does to one cell it handles: it breaks a lock, removes a car
/// (never an ambulance), hits cones, snow and wreck cars, and spreads grass once it has crossed some.
/// </summary>
public sealed partial class CarController
{
    private readonly List<Tile> clearedTiles = [];
    private bool isGrass;

    public void CheckTile(int w, int h)
    {
        var board = TakeBoard();
        if (board is null || !board.IsInside(w, h))
        {
            return;
        }
        var cell = board.allTiles[w, h];
        if (car.carType == CarType.TowTruck)
        {
            VehicleEffects.TowTruck(board, board.CellPosition(w, h));
        }
        var goals = GoalsController.Instance;
        if (cell.isLock)
        {
            BreakLock(board, cell, goals);
            return;
        }
        if (StandingCar(board, w, h) is { } other && other.car.carType != CarType.Amblulance)
        {
            cell.isActive = true;
            board.allDots[w, h] = null;
            board.ClearCar(other, true, 0.1f, false);
            clearedTiles.Add(cell.tile);
            return;
        }
        if (cell.isTrafficConner)
        {
            goals?.UpdateGoals(cell, GoalsElement.TrafficCones, null, cell.CheckIDInTileBlock(ContentIds.ConeFamily, CarDirection.None));
            clearedTiles.Add(cell.tile);
            return;
        }
        if (cell.isGrass)
        {
            isGrass = true;
            goals?.UpdateGoals(cell, GoalsElement.Grass, null, null);
        }
        else if (isGrass)
        {
            goals?.UpdateGoals(cell, GoalsElement.Grass, null, null);
        }
        if (cell.isSnow)
        {
            goals?.UpdateGoals(cell, GoalsElement.Snow, null, cell.CheckSnows(ContentIds.Snow));
            clearedTiles.Add(cell.tile);
        }
        if (cell.WreckCar > 0)
        {
            goals?.UpdateGoals(cell, GoalsElement.WreckCar, null, cell.CheckSnows(ContentIds.WreckCar));
            clearedTiles.Add(cell.tile);
        }
    }

    /// <summary>
    /// A wheel lock is broken as a match breaks it; a sleeping car is woken as a match beside it
    /// wakes it. Either way the car stays where it is, free to drive again. A lock with no car is left alone.
    /// </summary>
    private void BreakLock(Board board, TileBackground cell, GoalsController? goals)
    {
        var held = StandingCar(board, cell.tile.width, cell.tile.height);
        if (held is null)
        {
            return;
        }
        if (cell.CheckIDInTileBlock(ContentIds.WheelLock, CarDirection.None) is not null)
        {
            goals?.UpdateGoals(cell, GoalsElement.WheelLock, held, null);
            clearedTiles.Add(cell.tile);
            return;
        }
        var marker = cell.CheckIDInTileBlock(3022, CarDirection.None) ?? cell.CheckIDInTileBlock(3023, CarDirection.None);
        if (marker is null)
        {
            return;
        }
        GameEvents.Record("unlock", "cell", cell.tile, "lock", "sleep");
        cell.isLock = false;
        cell.isSleep = false;
        marker.SetActive(false);
        held.isLockWheel = false;
        clearedTiles.Add(cell.tile);
    }

    /// <summary>The car standing on a cell: one still on the board whose cell it is.</summary>
    private static CarController? StandingCar(Board board, int x, int y) =>
        board.allDots[x, y]?.GetComponent<CarController>() is { } found && found.X == x && found.Y == y && board.cars.Contains(found)
            ? found
            : null;

    private void RecordSpecial()
    {
        GameEvents.Record("special", ("vehicle", car.carType), ("cleared", clearedTiles.ToList()));
        clearedTiles.Clear();
    }
}
