using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>The back key pauses a running level and resumes a paused one; it leaves popups and the end panel alone.</summary>
public sealed class PauseOnBackKey : Component
{
    protected override void Update()
    {
        if (!Runtime.Input.BackPressedThisFrame || GamePlayController.Instance is not { } game)
        {
            return;
        }
        if (!game.IsGameStart || game.isWin || game.WinPanel.IsShown || PopupManager.Instance?.currentPopUp is not null)
        {
            return;
        }
        if (game.IsPaused)
        {
            game.SoundCon();
        }
        else
        {
            game.Quit(true);
        }
    }
}
