using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A road roller flattens the snow and the wreck car of its cell: each flies to the target counter
/// and counts as cleared, for no points. The cell keeps neither, so a vehicle coming later finds nothing.
/// </summary>
internal sealed partial class GoalsSim
{
    public void CrushGoals(Tile t)
    {
        ref var cell = ref Board.Cell(t.width, t.height);
        if (cell.Snow)
        {
            cell.Snow = false;
            var snow = TakeItem(t, ContentIds.Snow);
            if (snow is { } order)
            {
                StartGoal();
                if (turn.Recording)
                {
                    turn.Record(new GoalFlew(GoalItem.Snow, t, 0));
                }
                turn.GoalFlight(new SimObject(turn.World, default, order), null, null);
            }
            AddProgress(WinType.Snow);
        }
        cell = ref Board.Cell(t.width, t.height);
        // One hit left means repaired already: it has been counted.
        var unrepaired = cell.Wreck > WreckRepaired;
        cell.Wreck = 0;
        var wreck = TakeItem(t, ContentIds.WreckCar);
        if (!unrepaired || wreck is not { } wreckOrder)
        {
            return;
        }
        StartGoal();
        if (turn.Recording)
        {
            turn.Record(new GoalFlew(GoalItem.Wreck, t, 0));
        }
        turn.GoalFlight(new SimObject(turn.World, default, wreckOrder), () => AddProgress(WinType.WreckCar), null);
    }

    /// <summary>Takes the item out of the cell's entries; its object stays for the flight.</summary>
    private long? TakeItem(Tile t, int id)
    {
        var index = Board.CheckSnows(t, id);
        long? order = index >= 0 ? Board.Cell(t.width, t.height).Entries[index].Order : null;
        Board.RemoveObjectByID(t, id);
        return order;
    }
}
