using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// The aimed half of a level's inputs: wait for the board to rest as a player would, then launch
/// where the offered car makes a line or frees a goal (<see cref="MonkeyAim"/>), now and then anywhere.
/// </summary>
internal sealed partial class MonkeyRun
{
    /// <summary>Frames a launch waits for the board to rest before it gives up.</summary>
    private const int RestFrames = 1800;

    private void AimedLaunch()
    {
        var game = GamePlayController.Instance!;
        for (var frame = 0; frame < RestFrames && !IsReady(game) && !game.IsDestroyed && game.IsGameStart; frame++)
        {
            Frames(1);
        }
        if (game.IsDestroyed || !IsReady(game))
        {
            return;
        }
        var board = game.board;
        var offered = (CarType)game.moveControll.currentCar;
        GameObject? best = null;
        var bestValue = double.MinValue;
        foreach (var (button, x, y) in MonkeyAim.Launchable(board))
        {
            var value = random.Value < 0.2f ? random.Value : MonkeyAim.Value(board, x, y, button.direction, offered) + random.Value * 0.1;
            if (value > bestValue)
            {
                bestValue = value;
                best = button.GameObject;
            }
        }
        if (best is not null)
        {
            TapAt(host!.CanvasPointOf(best));
        }
        Frames(random.Range(1, 40));
    }

    private static bool IsReady(GamePlayController game) =>
        game.IsGameStart && game.gameState == GameState.wait && game.moveControll.currentCar != -1
        && !game.IsInGoal && !game.isWin && !game.isInTutorial;
}
