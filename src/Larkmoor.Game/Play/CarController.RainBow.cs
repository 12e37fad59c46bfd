using System.Numerics;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>The rainbow bus where it stops: it turns into the car that completes a line with its neighbours.</summary>
public sealed partial class CarController
{
    /// <summary>
    /// <paramref name="isStart"/> is set when the bus could not leave its start cell; a bus that
    /// drives onto the board's border vanishes without a change.
    /// </summary>
    public void SetRainBowCar(int w, int h, bool isStart)
    {
        var board = TakeBoard();
        var game = GamePlayController.Instance;
        if (board is null || game is null)
        {
            return;
        }
        var onBorder = w == 0 || w == board.width - 1 || h == 0 || h == board.height - 1;
        if (onBorder && !isStart)
        {
            board.allTiles[w, h].isActive = true;
            if (board.allDots[w, h] == GameObject)
            {
                board.allDots[w, h] = null;
            }
            RecordSpecial();
            game.CheckCarsCanMove();
            board.ClearCar(this, false, 0f, false);
            return;
        }
        VehicleEffects.RainBow(board, board.CellPosition(w, h));
        board.allDots[w, h] = GameObject;
        var kind = RainbowColor.CheckCarInRainbowMatch(board, h, w, direction);
        GameSfx.Play(nameof(FXSound.Fx_Bus));
        RecordSpecial();
        game.InnitCar(null, kind, direction, new Vector2(w, h), true, 0f);
        board.ClearCar(this, false, 0f, false);
    }
}
