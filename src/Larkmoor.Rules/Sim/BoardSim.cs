using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The grid in a turn: the cells (kept in the state), the car standing on each cell and the
/// board's list of cars, and what the car rules and the game loop ask of the board.
/// </summary>
internal sealed partial class BoardSim : SimComponent
{
    private readonly TurnSim turn;
    private readonly RulesState state;
    private readonly CarActor?[] dots;

    public BoardSim(TurnSim turn, long order)
        : base(turn.World, order, joined: true)
    {
        this.turn = turn;
        state = turn.State;
        dots = new CarActor?[state.Width * state.Height];
    }

    public int Width => state.Width;

    public int Height => state.Height;

    /// <summary>Every car on the board, in the board's order.</summary>
    public List<CarActor> Cars { get; } = [];

    public List<RollerActor> Rollers { get; } = [];

    public bool IsInside(int x, int y) => state.IsInside(x, y);

    public ref Cell Cell(int x, int y) => ref state.At(x, y);

    public CarActor? Dot(int x, int y) => dots[state.Index(x, y)];

    public void SetDot(int x, int y, CarActor? car) => dots[state.Index(x, y)] = car;

    public void SetFree(int x, int y, bool free) => state.At(x, y).Free = free;

    /// <summary>
    /// The car leaves the lists at once and its object goes after <paramref name="timeDelay"/>;
    /// its cell is left to the caller.
    /// </summary>
    public void ClearCar(CarActor car, bool isEffectDestroy, float timeDelay)
    {
        if (car.Type == CarType.Amblulance && !car.IsCarDirection && state.WinType == WinType.Ambulance)
        {
            turn.Queue.UpdateTarget(1);
        }
        turn.Game.CarsCanMove.Remove(car);
        Cars.Remove(car);
        if (car.Enabled)
        {
            if (turn.Recording)
            {
                turn.Record(new Removed(car.Id, car.Cell, isEffectDestroy));
            }
        }
        car.Enabled = false;
        Invoke(car.Body.Destroy, timeDelay);
    }

    public bool CheckAllCarsStop()
    {
        foreach (var car in Cars)
        {
            if (car.IsCanMove)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The car standing on a cell: one still on the board whose cell it is.</summary>
    public CarActor? StandingCar(int x, int y) =>
        Dot(x, y) is { } found && found.X == x && found.Y == y && Cars.Contains(found) ? found : null;

    /// <summary>The car recorded on the cell: the first car entry whose car is still there to be found.</summary>
    public CarActor? GetCar(Tile tile)
    {
        foreach (var entry in Cell(tile.width, tile.height).Entries)
        {
            if (ContentIds.Group(entry.Id) < ContentIds.BlockGroup && turn.LiveCar(entry.Car) is { } car)
            {
                return car;
            }
        }
        return null;
    }

    /// <summary>
    /// The entry of an item on the cell, or −1. Marker ids (wheel and sleep locks) are matched
    /// exactly and release the car the cell records; any other id is a family compared with the
    /// placed id divided by ten.
    /// </summary>
    public int CheckIDInTileBlock(Tile tile, int id)
    {
        var entries = Cell(tile.width, tile.height).Entries;
        if (id is >= 3021 and <= 3023)
        {
            var index = Array.FindIndex(entries, entry => entry.Id == id);
            if (index < 0)
            {
                return -1;
            }
            if (GetCar(tile) is { } held)
            {
                held.IsLockWheel = false;
            }
            return index;
        }
        return Array.FindIndex(entries, entry => ContentIds.Family(entry.Id) == id);
    }

    /// <summary>The entry of exactly this id, or −1.</summary>
    public int CheckSnows(Tile tile, int id) => Array.FindIndex(Cell(tile.width, tile.height).Entries, entry => entry.Id == id);

    /// <summary>Takes every entry of the id off the cell.</summary>
    public void RemoveObjectByID(Tile tile, int id)
    {
        ref var cell = ref Cell(tile.width, tile.height);
        if (Array.Exists(cell.Entries, entry => entry.Id == id))
        {
            cell.Entries = Array.FindAll(cell.Entries, entry => entry.Id != id);
        }
    }

    public void HideEntry(Tile tile, int index)
    {
        ref var cell = ref Cell(tile.width, tile.height);
        var entries = cell.Entries.ToArray();
        entries[index] = entries[index] with { Shown = false };
        cell.Entries = entries;
    }

    public void AddEntry(Tile tile, CellEntry entry)
    {
        ref var cell = ref Cell(tile.width, tile.height);
        cell.Entries = [.. cell.Entries, entry];
    }

    /// <summary>An item made on a cell in play: a virus that spreads, the lock of a lock or sleep cell.</summary>
    public void GenTile(Tile tile, int id, bool isShow)
    {
        var order = turn.World.NextOrder();
        turn.World.NextOrder();
        turn.World.NextOrder();
        AddEntry(tile, new CellEntry(id, 0, isShow || id != ContentIds.WheelLock, order));
        if (ContentIds.IsWheelLock(id))
        {
            turn.Animator(order + GoalsSim.LockAnimatorOffset);
        }
        ref var cell = ref Cell(tile.width, tile.height);
        cell.LastId = id;
        if (id == ContentIds.Virus)
        {
            state.Viruses.Add(state.Index(tile.width, tile.height));
            cell.Cones = true;
        }
        if (ContentIds.IsBlock(id))
        {
            cell.Free = false;
        }
    }

    /// <summary>Writes where each car stands in the grid back into the state, as the turn ends.</summary>
    public void StoreDots(int[] ids)
    {
        for (var i = 0; i < dots.Length; i++)
        {
            ids[i] = dots[i] is { IsDestroyed: false } car ? car.Id : 0;
        }
    }
}
