/*
 * Applies the effect of a cleared car to blocks on its own cell and the four beside it, one block
 * family per call. ClearOne makes these calls before it takes the car off the board, so the car's
 * cell still holds it here. TryOpen drops cells without an entry of the family, and SetOffTarget
 * then picks the effect: sleep locks and barriers are changed directly on the board, while wrecks,
 * cones and viruses are passed to the turn's goals.
 */
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>Opening the blocks of one family around a cleared car.</summary>
internal sealed partial class Matcher
{
    private const int SleepLockA = 3022;
    private const int SleepLockB = 3023;

    /// <summary>Left, right, above and below the origin where those cells exist, then the origin itself.</summary>
    private void CheckMatchUnlockBlocks(Tile origin, int id)
    {
        var x = origin.width;
        var y = origin.height;
        TryOpen(x - 1, y, id);
        TryOpen(x + 1, y, id);
        TryOpen(x, y - 1, id);
        TryOpen(x, y + 1, id);
        TryOpen(x, y, id);
    }

    private void TryOpen(int x, int y, int id)
    {
        // An origin at x = 0 asks for x = -1, so the bounds are tested before any cell is read.
        if (!Board.IsInside(x, y))
        {
            return;
        }
        var tile = new Tile(x, y);
        var entry = Board.CheckIDInTileBlock(tile, id);
        // Entry 0 is a valid hit; only a negative result means the family is absent.
        if (entry >= 0)
        {
            SetOffTarget(id, entry, tile);
        }
    }

    private void SetOffTarget(int id, int entry, Tile tile)
    {
        var goals = turn.Goals;
        ref var cell = ref Board.Cell(tile.width, tile.height);
        switch (id)
        {
            case ContentIds.WreckCarFamily:
                // A repaired wreck waits at its last count until it has flown off.
                if (cell.Wreck > 1)
                {
                    goals.UpdateGoals(tile, GoalsElement.WreckCar, null);
                }
                break;
            case ContentIds.BarrierFamily:
                if (cell.BarrierHead)
                {
                    OpenBarrier(tile);
                }
                break;
            case SleepLockA or SleepLockB:
                // Both sleep ids are tried on each cell, and the cleared flag keeps the second
                // from recording another unlock.
                if (cell.Lock)
                {
                    if (turn.Recording)
                    {
                        turn.Record(new Unlocked(tile, LockKind.Sleep));
                    }
                    cell.Lock = false;
                    // FindAllMatches skips triples with a sleeping cell, so this lets the car here
                    // match again.
                    cell.Sleep = false;
                    Board.HideEntry(tile, entry);
                    if (Board.GetCar(tile) is { } held)
                    {
                        // ClearOne reads this flag after its unlocking calls, so a matched car
                        // freed on its own cell is removed, not kept.
                        held.IsLockWheel = false;
                    }
                }
                break;
            default:
                if (!cell.Cones)
                {
                    break;
                }
                if (cell.LastId == ContentIds.Virus)
                {
                    turn.State.Viruses.Remove(turn.State.Index(tile.width, tile.height));
                    goals.UpdateGoals(tile, GoalsElement.Viruss, null);
                }
                else
                {
                    goals.UpdateGoals(tile, GoalsElement.TrafficCones, null);
                }
                break;
        }
    }

    /// <summary>A head opens every later barrier cell of the board's list that is not a head itself.</summary>
    private void OpenBarrier(Tile head)
    {
        var barriers = turn.State.Barriers;
        var from = barriers.IndexOf(turn.State.Index(head.width, head.height));
        if (from < 0)
        {
            return;
        }
        if (turn.Recording)
        {
            turn.Record(new Unlocked(head, LockKind.Barrier));
        }
        // Another head does not end the walk: with head A, cell b, head C, cell d, opening A frees
        // b and d, opening C only d.
        for (var i = from; i < barriers.Count; i++)
        {
            // Indices run row by row: at width 8, 19 is x = 3, y = 2.
            var x = barriers[i] % Board.Width;
            var y = barriers[i] / Board.Width;
            ref var cell = ref Board.Cell(x, y);
            if (cell.BarrierHead)
            {
                continue;
            }
            var tile = new Tile(x, y);
            var piece = Board.CheckIDInTileBlock(tile, ContentIds.BarrierFamily);
            if (piece >= 0)
            {
                Board.HideEntry(tile, piece);
            }
            cell = ref Board.Cell(x, y);
            cell.Lock = false;
            cell.Free = true;
        }
    }
}
