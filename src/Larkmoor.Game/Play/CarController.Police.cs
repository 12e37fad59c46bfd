using System.Numerics;
using Larkmoor.Engine.Tweens;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>The police run: straight along the car's whole row or column and out beyond the far edge, through everything.</summary>
public sealed partial class CarController
{
    public const float PoliceSpeed = 13f;

    /// <summary>How far past the last cell the run ends, in world units.</summary>
    private const float PoliceRunOut = 1f;

    public void RunPolice(PoliceRan run)
    {
        var board = GamePlayController.Instance?.board;
        if (board is null || run.Path.Count == 0)
        {
            return;
        }
        var points = new List<Vector2>(run.Path.Count + 1);
        foreach (var cell in run.Path)
        {
            points.Add(board.CellPosition(cell.width, cell.height));
        }
        var (dx, dy) = Step(direction);
        // Screen y points up while row numbers grow downwards.
        points.Add(points[^1] + new Vector2(dx, -dy) * PoliceRunOut);
        if (board.allDots[X, Y] == GameObject)
        {
            board.allDots[X, Y] = null;
        }
        driveTween = GameObject.PathTo([.. points], PoliceSpeed, PathType.Linear).SetSpeedBased().SetEase(Ease.Linear);
    }

    public static (int Dx, int Dy) Step(CarDirection direction) => direction switch
    {
        CarDirection.Right => (1, 0),
        CarDirection.Left => (-1, 0),
        CarDirection.Up => (0, -1),
        CarDirection.Down => (0, 1),
        _ => (0, 0),
    };
}
