/*
 * Turns a won level into bonus points and then the win panel. RecvCoin awards the moves left one
 * by one, and each award's callback, OnBonusShown, lowers the displayed count; the callback that
 * shows 0 schedules StartWin. With no moves left no callback would come, so RecvCoin schedules
 * StartWin itself.
 */
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>The end-of-level bonus (every move left is worth 500 points) and the win panel.</summary>
public sealed partial class GamePlayController
{
    public const int PointsPerMoveLeft = 500;
    private const float BonusStepSeconds = 0.1f;
    private const float WinPanelDelay = 1f;

    public void startCoin() => StartRecvCoin(0f, 0f);

    public void StartRecvCoin(float delay, float delayStart) => StartSequence(RecvCoin(delayStart));

    private IEnumerator<object?> RecvCoin(float delayStart)
    {
        PopupManager.Instance?.CheckCurrntPopUp(null);
        yield return Wait.Seconds(delayStart);
        if (moveCount == 0)
        {
            isWin = true;
            Invoke(StartWin, WinPanelDelay);
            yield break;
        }
        var step = 0;
        // With 3 moves left the awards carry 2, 1 and 0, for 1500 points; moveCount itself stays
        // unchanged.
        for (var i = moveCount - 1; i >= 0; i--)
        {
            GameSfx.Play(GameSfx.MovePointsClip(step));
            step++;
            // A copy per pass, because the callback may run after the loop has changed i.
            var shown = i;
            ScoreController.Instance?.AddScore(CarColors.Of(CarColors.GoalIndex), PointsPerMoveLeft,
                moveControll.movenumberTxt.Transform, 0.2f, () => OnBonusShown(shown), ScoreAwards.Bonus);
            yield return Wait.Seconds(BonusStepSeconds);
        }
    }

    private void OnBonusShown(int movesShown)
    {
        moveControll.ShowMoves(movesShown);
        if (movesShown == 0)
        {
            Invoke(StartWin, WinPanelDelay);
        }
    }

    /// <summary>Opens the win panel, once per level.</summary>
    public void StartWin()
    {
        // More than one path can schedule this, but only the first call sets up the panel.
        if (isStartWin)
        {
            return;
        }
        isStartWin = true;
        WinPanel.txtTitle.Text = "Win";
        WinPanel.SetUp(true);
        WinPanel.ShowPopupWithDelayTime(0.3f);
        StaticData.isNextLevel = true;
        WinPanel.SetOnButtonOK(BackToMenu);
    }

    public void BackToMenu() => Runtime.Scenes.LoadScene(SceneNames.Main);
}
