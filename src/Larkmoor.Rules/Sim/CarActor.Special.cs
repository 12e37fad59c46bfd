using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// What a police car or tow truck does to one cell it handles: it breaks a lock, removes a car
/// (never an ambulance), hits cones, snow and wreck cars, and spreads grass once it has crossed some.
/// </summary>
internal sealed partial class CarActor
{
    private List<Tile>? clearedTiles;
    private bool isGrass;

    public void CheckTile(int w, int h)
    {
        var board = turn.Board;
        if (!board.IsInside(w, h))
        {
            return;
        }
        var tile = new Tile(w, h);
        var goals = turn.Goals;
        if (board.Cell(w, h).Lock)
        {
            BreakLock(tile);
            return;
        }
        if (board.StandingCar(w, h) is { } other && other.Type != CarType.Amblulance)
        {
            board.SetFree(w, h, true);
            board.SetDot(w, h, null);
            board.ClearCar(other, true, 0.1f);
            (clearedTiles ??= []).Add(tile);
            return;
        }
        if (board.Cell(w, h).Cones)
        {
            // A virus run over is cleared as a match clears it, or it would spread on from its empty cell.
            if (board.Cell(w, h).LastId == ContentIds.Virus)
            {
                turn.State.Viruses.Remove(turn.State.Index(w, h));
                goals.UpdateGoals(tile, GoalsElement.Viruss, null);
            }
            else
            {
                goals.UpdateGoals(tile, GoalsElement.TrafficCones, null);
            }
            (clearedTiles ??= []).Add(tile);
            return;
        }
        if (board.Cell(w, h).Grass)
        {
            isGrass = true;
            goals.UpdateGoals(tile, GoalsElement.Grass, null);
        }
        else if (isGrass)
        {
            goals.UpdateGoals(tile, GoalsElement.Grass, null);
        }
        if (board.Cell(w, h).Snow)
        {
            goals.UpdateGoals(tile, GoalsElement.Snow, null);
            (clearedTiles ??= []).Add(tile);
        }
        if (board.Cell(w, h).Wreck > 0)
        {
            goals.UpdateGoals(tile, GoalsElement.WreckCar, null);
            (clearedTiles ??= []).Add(tile);
        }
    }

    /// <summary>
    /// A wheel lock is broken as a match breaks it; a sleeping car is woken as a match beside it
    /// wakes it. Either way the car stays where it is, free to drive again. A lock with no car is left alone.
    /// </summary>
    private void BreakLock(Tile tile)
    {
        var board = turn.Board;
        var held = board.StandingCar(tile.width, tile.height);
        if (held is null)
        {
            return;
        }
        if (board.CheckIDInTileBlock(tile, ContentIds.WheelLock) >= 0)
        {
            turn.Goals.UpdateGoals(tile, GoalsElement.WheelLock, held);
            (clearedTiles ??= []).Add(tile);
            return;
        }
        var marker = board.CheckIDInTileBlock(tile, 3022);
        if (marker < 0)
        {
            marker = board.CheckIDInTileBlock(tile, 3023);
        }
        if (marker < 0)
        {
            return;
        }
        if (turn.Recording)
        {
            turn.Record(new Unlocked(tile, LockKind.Sleep));
        }
        ref var cell = ref board.Cell(tile.width, tile.height);
        cell.Lock = false;
        cell.Sleep = false;
        board.HideEntry(tile, marker);
        held.IsLockWheel = false;
        (clearedTiles ??= []).Add(tile);
    }

    private void RecordSpecial()
    {
        if (turn.Recording)
        {
            turn.Record(new SpecialDone(Type, Cell, clearedTiles is null ? [] : [.. clearedTiles]));
        }
        clearedTiles?.Clear();
    }
}
