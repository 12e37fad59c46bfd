/*
 * Opens the blocks on and beside a cell whose matched car is being cleared. The clearing sequence
 * calls CheckMatchUnlockBlocks once per family id; each call probes five cells through TryOpen,
 * and SetOffTarget decides from the id and the cell's flags what opening means. Cones, viruses and
 * wrecks are handed to GoalsController, while sleep locks and barriers are undone here by changing
 * cell flags and hiding objects.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>Opening the blocks of one family around a cleared car.</summary>
public sealed partial class FindMatches
{
    private const int SleepLockA = 3022;
    private const int SleepLockB = 3023;

    /// <summary>Left, right, above and below the origin where those cells exist, then the origin itself.</summary>
    public void CheckMatchUnlockBlocks(TileBackground origin, int id)
    {
        var grid = TheBoard;
        var x = origin.tile.width;
        var y = origin.tile.height;
        TryOpen(grid, x - 1, y, id);
        TryOpen(grid, x + 1, y, id);
        TryOpen(grid, x, y - 1, id);
        TryOpen(grid, x, y + 1, id);
        TryOpen(grid, x, y, id);
    }

    private void TryOpen(Board grid, int x, int y, int id)
    {
        // Cells off the board are skipped, so a car in corner (0, 0) probes only (1, 0), (0, 1)
        // and its own cell.
        if (!grid.IsInside(x, y))
        {
            return;
        }
        var cell = grid.allTiles[x, y];
        if (cell.CheckIDInTileBlock(id, CarDirection.None) is { } obj)
        {
            SetOffTarget(id, obj, cell);
        }
    }

    public void SetOffTarget(int id, GameObject go, TileBackground tile)
    {
        var goals = GoalsController.Instance;
        switch (id)
        {
            case ContentIds.WreckCarFamily:
                // A repaired wreck waits at its last count until it has flown off.
                if (tile.WreckCar > 1)
                {
                    goals?.UpdateGoals(tile, GoalsElement.WreckCar, null, go);
                }
                break;
            case ContentIds.BarrierFamily:
                if (tile.isBarberHead)
                {
                    OpenBarrier(tile);
                }
                break;
            case SleepLockA or SleepLockB:
                // The first opening clears isLock, so a second car cleared beside this cell does
                // not open or record the lock again.
                if (tile.isLock)
                {
                    GameEvents.Record("unlock", "cell", tile.tile, "lock", "sleep");
                    tile.isLock = false;
                    tile.isSleep = false;
                    go.SetActive(false);
                    // ClearOne keeps a car with isLockWheel on the board, so the held car must be
                    // released here before a later match can remove it.
                    if (tile.GetCar() is { } held)
                    {
                        held.isLockWheel = false;
                    }
                }
                break;
            default:
                if (!tile.isTrafficConner)
                {
                    break;
                }
                // Cones and viruses share the isTrafficConner flag; idContent tells them apart,
                // and a virus must also leave the board's virus list.
                if (tile.idContent == ContentIds.Virus)
                {
                    TheBoard.lsViruss.Remove(tile);
                    goals?.UpdateGoals(tile, GoalsElement.Viruss, null, go);
                }
                else
                {
                    goals?.UpdateGoals(tile, GoalsElement.TrafficCones, null, go);
                }
                break;
        }
    }

    /// <summary>A head opens every later barrier cell of the board's list that is not a head itself.</summary>
    private void OpenBarrier(TileBackground head)
    {
        var barriers = TheBoard.lsbarber;
        var from = barriers.IndexOf(head);
        if (from < 0)
        {
            return;
        }
        GameEvents.Record("unlock", "cell", head.tile, "lock", "barrier");
        // Heads are skipped but do not end the loop: in a list of head, a, b, head, c, the first
        // head opens a, b and c, the second only c.
        for (var i = from; i < barriers.Count; i++)
        {
            var cell = barriers[i];
            if (cell.isBarberHead)
            {
                continue;
            }
            cell.CheckIDInTileBlock(ContentIds.BarrierFamily, CarDirection.None)?.SetActive(false);
            cell.isLock = false;
            cell.isActive = true;
        }
    }
}
