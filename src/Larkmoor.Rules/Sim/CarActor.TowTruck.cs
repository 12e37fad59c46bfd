using Larkmoor.Rules.Turn;
namespace Larkmoor.Rules.Sim;

/// <summary>The tow truck's work where it stops: it clears its four neighbours and leaves.</summary>
internal sealed partial class CarActor
{
    private const float TowTruckStaySeconds = 0.3f;

    /// <summary>Right, left, below, above: the order the neighbours are checked in.</summary>
    private static readonly (int Dx, int Dy)[] TowTruckNeighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public void CheckTowTruck(int x, int y)
    {
        var board = turn.Board;
        Direction = CarDirection.None;
        turn.Sound(TurnSound.TowTruck);
        board.SetFree(x, y, true);
        if (board.Dot(x, y) == this)
        {
            board.SetDot(x, y, null);
        }
        isTowing = true;
        Invoke(RemoveTowTruck, TowTruckStaySeconds);
        foreach (var (dx, dy) in TowTruckNeighbours)
        {
            if (board.IsInside(x + dx, y + dy))
            {
                CheckTile(x + dx, y + dy);
            }
        }
        RecordSpecial();
    }

    private void RemoveTowTruck()
    {
        isTowing = false;
        turn.Board.ClearCar(this, false, 0f);
        turn.Game.CheckCarsCanMove();
    }
}
