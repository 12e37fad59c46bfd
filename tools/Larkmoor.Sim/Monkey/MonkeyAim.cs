/*
 * Scores launches without changing the board. Launchable lists the edge buttons, and Value walks
 * the offered car from a button's cell to its estimated stop, then adds up the lines, goals and
 * edge there. AimedLaunch in MonkeyRun taps the highest score, and the lock watch uses Launchable
 * alone to find a free button.
 */
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// A launch valued as the bot values its lines, by a cheap look at the board instead of a replay:
/// where the car would stop, whether it completes a line of its kind there, and what goals it stands by.
/// </summary>
internal static class MonkeyAim
{
    private const double Line = 10;
    private const double Pair = 2;
    private const double Goal = 1;
    /// <summary>
    /// Larger than the random 0.1 that AimedLaunch adds at most, so that noise breaks ties without
    /// reordering unequal scores.
    /// </summary>
    private const double LeavesBoard = 0.2;

    /// <summary>Every edge button whose start cell is free.</summary>
    public static IEnumerable<(ButtonDirection Button, int X, int Y)> Launchable(Board board)
    {
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                if (!board.allTiles[x, y].isActive)
                {
                    continue;
                }
                foreach (var obj in board.allTiles[x, y].objContent)
                {
                    if (obj.GetComponent<ButtonDirection>() is { } button)
                    {
                        yield return (button, x, y);
                        // One button per cell is enough; the scan goes on with the next cell.
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The way must give a non-zero step, or the walk would stay on one cell.
    /// </summary>
    public static double Value(Board board, int x, int y, CarDirection way, CarType offered)
    {
        var (dx, dy) = CarController.Step(way);
        var (lx, ly) = (x, y);
        for (int cx = x + dx, cy = y + dy; board.IsInside(cx, cy); cx += dx, cy += dy)
        {
            var cell = board.allTiles[cx, cy];
            if (!cell.isActive)
            {
                // Stops before the inactive cell, so a car blocked at once is valued at its start
                // cell.
                break;
            }
            (lx, ly) = (cx, cy);
            // Checked after the move, because the car stops on such a cell, not before it.
            if (cell.directionChange != CarDirection.None || cell.isBoardLock || cell.isBoardSleep)
            {
                break;
            }
        }
        var leaves = (dx == 1 && lx == board.width - 1) || (dx == -1 && lx == 0) || (dy == 1 && ly == board.height - 1) || (dy == -1 && ly == 0);
        var value = leaves ? LeavesBoard : 0;
        // Both axes count: one match beside and two above give 2 + 10 = 12.
        value += Along(board, lx, ly, 1, 0, offered) + Along(board, lx, ly, 0, 1, offered);
        foreach (var (nx, ny) in new[] { (lx + 1, ly), (lx - 1, ly), (lx, ly + 1), (lx, ly - 1) })
        {
            if (board.IsInside(nx, ny) && board.allTiles[nx, ny] is { } near
                && (near.isTrafficConner || near.WreckCar > 1 || near.isSnow || near.isLock))
            {
                value += Goal;
            }
        }
        return value;
    }

    private static double Along(Board board, int x, int y, int dx, int dy, CarType kind)
    {
        // The stop cell is left out of both counts, so two matches plus the launched car make
        // three.
        var count = Count(board, x, y, dx, dy, kind) + Count(board, x, y, -dx, -dy, kind);
        return count >= 2 ? Line : count * Pair;
    }

    private static int Count(Board board, int x, int y, int dx, int dy, CarType kind)
    {
        var count = 0;
        for (int cx = x + dx, cy = y + dy; board.IsInside(cx, cy); cx += dx, cy += dy)
        {
            if (board.allDots[cx, cy]?.GetComponent<Car>() is not { } car || car.carType != kind)
            {
                break;
            }
            count++;
        }
        return count;
    }
}
