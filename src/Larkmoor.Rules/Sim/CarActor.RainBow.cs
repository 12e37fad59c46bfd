using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>The rainbow bus where it stops: it turns into the car that completes a line with its neighbours.</summary>
internal sealed partial class CarActor
{
    /// <summary>
    /// <paramref name="isStart"/> is set when the bus could not leave its start cell; a bus that
    /// drives onto the board's border vanishes without a change.
    /// </summary>
    public void SetRainBowCar(int w, int h, bool isStart)
    {
        var board = turn.Board;
        var onBorder = w == 0 || w == board.Width - 1 || h == 0 || h == board.Height - 1;
        if (onBorder && !isStart)
        {
            board.SetFree(w, h, true);
            if (board.Dot(w, h) == this)
            {
                board.SetDot(w, h, null);
            }
            RecordSpecial();
            turn.Game.CheckCarsCanMove();
            board.ClearCar(this, false, 0f);
            return;
        }
        board.SetDot(w, h, this);
        var kind = RainbowColor.Choose(board, w, h, Direction);
        if (turn.Recording)
        {
            turn.Record(new BusChanged(new Tile(w, h), kind));
        }
        turn.Sound(TurnSound.Bus);
        RecordSpecial();
        turn.Game.InnitCar(kind, Direction, w, h, true, 0f, []);
        board.ClearCar(this, false, 0f);
    }
}
