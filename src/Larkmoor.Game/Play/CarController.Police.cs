using System.Numerics;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>
/// The police run: straight along the car's whole row or column and out beyond the far edge,
/// passing through everything and handling each cell one step before it gets there.
/// </summary>
public sealed partial class CarController
{
    public const float PoliceSpeed = 13f;

    /// <summary>How far past the last cell the run ends, in world units.</summary>
    private const float PoliceRunOut = 1f;

    private readonly List<Tile> lsTiles = [];
    private bool isOnPoliceRun;

    public void PoliceCarMove()
    {
        GameSfx.Play(nameof(FXSound.FX_PolieMove));
        var board = TakeBoard();
        if (board is null)
        {
            return;
        }
        var points = BuildPolicePath(board);
        board.allDots[X, Y] = null;
        board.allTiles[X, Y].isActive = true;
        // The run is the tween alone: out of every sweep until it ends.
        direction = CarDirection.None;
        isOnPoliceRun = true;
        var run = GameObject.PathTo(points, PoliceSpeed, PathType.Linear)
            .OnWaypointChange(index => CheckStepIndex(index + 1));
        run.SetSpeedBased().SetEase(Ease.Linear).OnComplete(EndPoliceRun);
        CheckStepIndex(0);
    }

    /// <summary>Handles the path cell of <paramref name="index"/>; points beyond the path's cells handle nothing.</summary>
    public void CheckStepIndex(int index)
    {
        if (index < lsTiles.Count)
        {
            CheckTile(lsTiles[index].width, lsTiles[index].height);
        }
    }

    /// <summary>From the second cell of the line, counted from the edge behind the car, to a point past the far edge.</summary>
    private Vector2[] BuildPolicePath(Board board)
    {
        lsTiles.Clear();
        var horizontal = direction is CarDirection.Left or CarDirection.Right;
        var length = horizontal ? board.width : board.height;
        var forward = direction is CarDirection.Right or CarDirection.Down;
        var (dx, dy) = Step(direction);
        var points = new List<Vector2>(length);
        for (var i = 1; i < length; i++)
        {
            var along = forward ? i : length - 1 - i;
            var tile = horizontal ? new Tile(along, Y) : new Tile(X, along);
            lsTiles.Add(tile);
            points.Add(board.CellPosition(tile.width, tile.height));
        }
        if (lsTiles.Count > 0)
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
        var game = GamePlayController.Instance;
        TakeBoard()?.ClearCar(this, true, 0f, false);
        game?.CheckCarsCanMove();
    }
}
