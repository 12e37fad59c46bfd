using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A road roller shuttling along its lane: one cell per turn, turning round in front of a wall,
/// flattening whatever stands on the cell it rolls onto.
/// </summary>
internal sealed class RollerActor
{
    public const float Speed = 8f;

    private readonly TurnSim turn;
    private readonly SimObject body;

    public RollerActor(TurnSim turn, RollerData data, int index)
    {
        this.turn = turn;
        Data = data;
        Index = index;
        body = new SimObject(turn.World, turn.CellWorld(data.Cell.width, data.Cell.height), data.ObjectOrder);
    }

    public RollerData Data { get; }

    public int Index { get; }

    /// <summary>One step; a roller boxed in by walls on both sides of its lane stays where it is.</summary>
    public void MoveRoadRoller()
    {
        Data.MoveDone = false;
        if (Data.Direction == CarDirection.None)
        {
            return;
        }
        if (IsWallAhead(Data.Direction))
        {
            if (IsWallAhead(Opposite(Data.Direction)))
            {
                return;
            }
            Data.Direction = Opposite(Data.Direction);
        }
        var next = NextCell(Data.Direction);
        var target = turn.CellWorld(next.width, next.height);
        var horizontal = Data.Direction is CarDirection.Left or CarDirection.Right;
        if (turn.Recording)
        {
            turn.Record(new Rolled(Index, Data.Cell, next, Data.Direction));
        }
        body.Add(new SimMove(body, target, horizontal ? MoveAxes.X : MoveAxes.Y, Speed, speedBased: true)).OnComplete(() => Arrive(next));
    }

    private void Arrive(Tile next)
    {
        var board = turn.Board;
        board.SetFree(Data.Cell.width, Data.Cell.height, true);
        Data.Cell = next;
        board.SetFree(next.width, next.height, false);
        board.CrushCell(next.width, next.height);
        if (turn.Recording)
        {
            turn.Record(new Crushed(next, Data.Direction));
        }
    }

    /// <summary>A cell off the grid counts as a wall, so a lane left open at its end still turns the roller.</summary>
    private bool IsWallAhead(CarDirection way)
    {
        var next = NextCell(way);
        return !turn.Board.IsInside(next.width, next.height)
            || turn.Board.Cell(next.width, next.height).LastId == ContentIds.Wall;
    }

    private Tile NextCell(CarDirection way)
    {
        var (dx, dy) = CarActor.Step(way);
        return new Tile(Data.Cell.width + dx, Data.Cell.height + dy);
    }

    private static CarDirection Opposite(CarDirection way) => way switch
    {
        CarDirection.Right => CarDirection.Left,
        CarDirection.Left => CarDirection.Right,
        CarDirection.Up => CarDirection.Down,
        CarDirection.Down => CarDirection.Up,
        _ => way,
    };
}
