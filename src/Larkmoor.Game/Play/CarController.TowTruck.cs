/*
 * Clears the cells beside a stopped tow truck, then takes the truck away. CheckTowTruck frees the
 * truck's own cell, schedules RemoveTowTruck and runs CheckTile on the neighbours at once, so the
 * truck outlasts its work by a moment.
 */
using System.Numerics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>The tow truck's work where it stops: it clears its four neighbours and leaves.</summary>
public sealed partial class CarController
{
    private const float TowTruckStaySeconds = 0.3f;

    /// <summary>Right, left, below, above: the order the neighbours are checked in.</summary>
    private static readonly (int Dx, int Dy)[] TowTruckNeighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public void CheckTowTruck(Vector2 origin)
    {
        var board = TakeBoard();
        if (board is null)
        {
            return;
        }
        direction = CarDirection.None;
        GameSfx.Play(nameof(FXSound.FX_Tow_truck));
        var x = (int)origin.X;
        var y = (int)origin.Y;
        board.allTiles[x, y].isActive = true;
        // The slot is emptied only if it still holds this truck, so another car there is kept.
        if (board.allDots[x, y] == GameObject)
        {
            board.allDots[x, y] = null;
        }
        SetDelayTowTruck();
        // Order matters for grass: CheckTile spreads it only to neighbours checked after a grassy
        // one.
        foreach (var (dx, dy) in TowTruckNeighbours)
        {
            if (board.IsInside(x + dx, y + dy))
            {
                CheckTile(x + dx, y + dy);
            }
        }
        RecordSpecial();
    }

    private bool isTowing;

    public void SetDelayTowTruck()
    {
        isTowing = true;
        Invoke(RemoveTowTruck, TowTruckStaySeconds);
    }

    private void RemoveTowTruck()
    {
        isTowing = false;
        TakeBoard()?.ClearCar(this, false, 0f, false);
        // Asked last, once the truck has been cleared.
        GamePlayController.Instance?.CheckCarsCanMove();
    }
}
