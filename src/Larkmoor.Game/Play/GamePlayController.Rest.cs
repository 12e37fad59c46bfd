using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The board at rest: everything a launch set going has played out, so a launch taken now and
/// one taken a minute later start from the same game, and the moment of a tap decides nothing.
/// </summary>
public sealed partial class GamePlayController
{
    private int sweepsRunning;
    private int carsComing;

    /// <summary>
    /// No sweep runs, no car flies in, drives, turns or waits to be put on its cell, no clearing
    /// runs, no award is still counting, no goal object or helicopter flies, the train stands and
    /// the next car has slid into the slot.
    /// </summary>
    public bool IsAtRest =>
        sweepsRunning == 0
        && carsComing == 0
        && !findMatch.isMatched
        && ScoreController.Instance is not { IsCounting: true }
        && !IsInGoal
        && !moveControll.IsSliding
        && !board.IsTrainMoving
        && !board.IsHelicopterFlying
        && !board.IsAnyCarBusy;

    /// <summary>The launch preconditions besides the button's own cell, in their fixed order; the board at rest last.</summary>
    public bool TakesLaunch(bool isTut) =>
        IsGameStart
        && (isTut || !isInTutorial)
        && moveCount >= 1
        && moveControll.currentCar != -1
        && !IsInGoal
        && gameState == GameState.wait
        && !isWin
        && IsAtRest;
}
