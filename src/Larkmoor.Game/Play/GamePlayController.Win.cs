using Larkmoor.Game.Progress;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>The win panel, once the end-of-level bonus (every move left is worth 500 points) has counted.</summary>
public sealed partial class GamePlayController
{
    public const int PointsPerMoveLeft = 500;

    /// <summary>The level is won: what a popup was showing gives way to the bonus and the panel.</summary>
    public void OnWon()
    {
        isWin = true;
        PopupManager.Instance?.CheckCurrntPopUp(null);
    }

    /// <summary>Opens the win panel, once per level.</summary>
    public void StartWin()
    {
        if (isStartWin)
        {
            return;
        }
        isStartWin = true;
        WinPanel.ShowPopupWithDelayTime(AnimationPopupType.OnFade, SimplePopup.DefaultSeconds);
        if (WinPanel.txtTitle is { } title)
        {
            title.Text = GameEndController.WinTitle;
        }
        WinPanel.SetUp();
        StaticData.isNextLevel = true;
        WinPanel.SetOnButtonOK(BackToMenu);
    }
}
