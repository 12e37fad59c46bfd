using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Core;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>The end of a turn: the next car, the win test and running out of moves.</summary>
public sealed partial class GamePlayController
{
    private const int TurnsBeforeFreeVehicle = 3;

    private void EndOfTurn()
    {
        findMatch.countMatch = 0;
        board.CheckGenViruss();
        CountTurnWithoutMatch();
        isNoMatchClear = false;
        if (winType == WinType.HelicopterPark)
        {
            board.checkAllPark(() => StartRecvCoin(0f, 3f));
        }
        if (winType == WinType.ClearAllCar)
        {
            if (board.cars.Count == 0)
            {
                RecordWon();
                isWin = true;
                StartRecvCoin(0f, 0f);
            }
            else if (moveCount == 0)
            {
                OutOfMoves();
            }
        }
        if (winType == WinType.Train && board.trainController is { } train)
        {
            // The train offers the next car itself, once it has driven.
            train.CheckTrainMoveDirection();
        }
        else
        {
            moveControll.NextCarRandom();
        }
        if (IsInGoal)
        {
            return;
        }
        if (moveCount == 0 && !isWin && winType != WinType.Train && moveControll.currentTarNum < board.currentTar)
        {
            OutOfMoves();
        }
    }

    private void CountTurnWithoutMatch()
    {
        if (isNoMatchClear)
        {
            countOfNoMatch = 0;
            return;
        }
        countOfNoMatch++;
        if (countOfNoMatch != TurnsBeforeFreeVehicle || isBtnWatchOn || AdsController.Instance?.IsRewardVideoAdsReady() != true)
        {
            return;
        }
        // The offer is an ad's: its vehicle comes from the ads' stream, so it never shifts the car bag.
        var r = Runtime.AdsRandom.Range(0, 100);
        indexBoosterWatch = r <= 49 ? (int)CarType.RainBow
            : r is >= 51 and <= 79 ? (int)CarType.TowTruck
            : (int)CarType.Police;
        isBtnWatchOn = true;
        moveControll.btnWatchBooster?.SetActive(true);
        AnalyticsController.Instance?.AdsShow(AdsSource.Free_Booster_InGame);
    }

    /// <summary>The first time the no-moves popup is offered; every later time the level is lost.</summary>
    private void OutOfMoves()
    {
        var popups = PopupManager.Instance;
        if (!isShownomoves)
        {
            GameEvents.Record("nomoves");
            isShownomoves = true;
            popups?.OnButtonNomove_Onclick();
            AnalyticsController.Instance?.AdsShow(AdsSource.No_Moves);
            return;
        }
        popups?.noMovesPopup?.SetLoseGame();
    }

    /// <summary>
    /// The win test of the target-counting win types, run when the last goal of a move has arrived.
    /// Progress past the target wins too: one match can grow more grass than the level asks for.
    /// </summary>
    public void CheckGameEnd()
    {
        var won = winType switch
        {
            WinType.ClearAllCar => board.cars.Count == 0,
            WinType.Ambulance or WinType.Snow or WinType.Grass or WinType.WreckCar => moveControll.currentTarNum >= board.currentTar,
            _ => false,
        };
        if (won && !isWin)
        {
            RecordWon();
            isWin = true;
            StartRecvCoin(0f, 0f);
        }
        IsInGoal = false;
        Invoke(DelayInStartMove, 1f);
    }

    /// <summary>Where the level is first won; a level won already stays won.</summary>
    public void RecordWon()
    {
        if (!isWin)
        {
            GameEvents.Record("won");
        }
    }

    public void CheckLoseGame()
    {
        if (moveCount == 0 && !isWin)
        {
            OutOfMoves();
        }
    }
}
