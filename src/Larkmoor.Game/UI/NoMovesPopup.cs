using Larkmoor.Engine.Scene;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.UI;

/// <summary>The out-of-moves popup; it does not offer extra moves yet and only ends the level as lost.</summary>
public sealed class NoMovesPopup : Component
{
    public void SetLoseGame()
    {
        var game = GamePlayController.Instance;
        if (game is null || game.WinPanel.IsShown)
        {
            return;
        }
        game.WinPanel.txtTitle.Text = "Lose";
        game.WinPanel.SetUp(false);
        game.WinPanel.ShowPopupWithDelayTime(0.3f);
        game.WinPanel.SetOnButtonOK(game.BackToMenu);
    }
}
