namespace Larkmoor.Rules.Sim;

/// <summary>The end of a turn: the viruses, the helicopters, the train, the next car, the win test and running out of moves.</summary>
internal sealed partial class GameLoop
{
    private void EndOfTurn()
    {
        var state = turn.State;
        var board = turn.Board;
        turn.Matcher.CountMatch = 0;
        board.CheckGenViruss();
        CountTurnWithoutMatch();
        state.NoMatchClear = false;
        if (state.WinType == WinType.HelicopterPark)
        {
            board.CheckAllPark(() => StartRecvCoin(3f));
        }
        if (state.WinType == WinType.ClearAllCar)
        {
            if (board.Cars.Count == 0)
            {
                SetWon();
                StartRecvCoin(0f);
            }
            else if (MoveCount == 0)
            {
                OutOfMoves();
            }
        }
        if (state.WinType == WinType.Train && turn.TrainHead is { } train)
        {
            // The train offers the next car itself, once it has driven.
            train.CheckTrainMoveDirection();
        }
        else
        {
            turn.Queue.NextCarRandom();
        }
        if (IsInGoal)
        {
            return;
        }
        if (MoveCount == 0 && !IsWin && state.WinType != WinType.Train && turn.Queue.CurrentTarNum < state.TargetTotal)
        {
            OutOfMoves();
        }
    }

    private void CountTurnWithoutMatch()
    {
        var state = turn.State;
        state.TurnsWithoutMatch = state.NoMatchClear ? 0 : state.TurnsWithoutMatch + 1;
    }

    /// <summary>
    /// The win test of the target-counting win types, run when the last goal of a move has arrived.
    /// Progress past the target wins too: one match can grow more grass than the level asks for.
    /// </summary>
    public void CheckGameEnd()
    {
        var won = turn.State.WinType switch
        {
            WinType.ClearAllCar => turn.Board.Cars.Count == 0,
            WinType.Ambulance or WinType.Snow or WinType.Grass or WinType.WreckCar => turn.Queue.CurrentTarNum >= turn.State.TargetTotal,
            _ => false,
        };
        if (won && !IsWin)
        {
            SetWon();
            StartRecvCoin(0f);
        }
        IsInGoal = false;
        Invoke(DelayInStartMove, 1f);
    }

    public void CheckLoseGame()
    {
        if (MoveCount == 0 && !IsWin)
        {
            OutOfMoves();
        }
    }
}
