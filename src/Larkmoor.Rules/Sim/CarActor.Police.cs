using System.Numerics;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The police run: straight along the car's whole row or column and out beyond the far edge,
/// passing through everything and handling each cell one step before it gets there.
/// </summary>
internal sealed partial class CarActor
{
    public const float PoliceSpeed = 13f;

    /// <summary>How far past the last cell the run ends, in world units.</summary>
    private const float PoliceRunOut = 1f;

    private List<Tile>? lsTiles;

    public void PoliceCarMove()
    {
        turn.Sound(TurnSound.Police);
        var board = turn.Board;
        var points = BuildPolicePath();
        board.SetDot(X, Y, null);
        board.SetFree(X, Y, true);
        // The run is the tween alone: out of every sweep until it ends.
        Direction = CarDirection.None;
        isOnPoliceRun = true;
        var run = new SimPath(Body, points, PoliceSpeed, curved: false, index => CheckStepIndex(index + 1));
        run.OnComplete(EndPoliceRun);
        Body.Add(run);
        if (turn.Recording)
        {
            turn.Record(new PoliceRan(Id, [.. lsTiles!], turn.FramesFor(SimPath.Length(Body.Position, points, curved: false) / PoliceSpeed)));
        }
        CheckStepIndex(0);
    }

    /// <summary>Handles the path cell of <paramref name="index"/>; points beyond the path's cells handle nothing.</summary>
    private void CheckStepIndex(int index)
    {
        if (lsTiles is not null && index < lsTiles.Count)
        {
            CheckTile(lsTiles[index].width, lsTiles[index].height);
        }
    }

    /// <summary>From the second cell of the line, counted from the edge behind the car, to a point past the far edge.</summary>
    private Vector2[] BuildPolicePath()
    {
        var tiles = lsTiles ??= [];
        tiles.Clear();
        var board = turn.Board;
        var horizontal = Direction is CarDirection.Left or CarDirection.Right;
        var length = horizontal ? board.Width : board.Height;
        var forward = Direction is CarDirection.Right or CarDirection.Down;
        var (dx, dy) = Step(Direction);
        var points = new List<Vector2>(length);
        for (var i = 1; i < length; i++)
        {
            var along = forward ? i : length - 1 - i;
            var tile = horizontal ? new Tile(along, Y) : new Tile(X, along);
            tiles.Add(tile);
            points.Add(turn.CellWorld(tile.width, tile.height));
        }
        if (tiles.Count > 0)
        {
            // Screen y points up while row numbers grow downwards.
            points.Add(points[^1] + new Vector2(dx, -dy) * PoliceRunOut);
        }
        return [.. points];
    }

    private void EndPoliceRun()
    {
        isOnPoliceRun = false;
        RecordSpecial();
        turn.Board.ClearCar(this, true, 0f);
        turn.Game.CheckCarsCanMove();
    }
}
