namespace Larkmoor.Game.UI.Main;

/// <summary>The question before leaving the game.</summary>
public sealed class QuitPopup : MainPopup
{
    public void QuitGame() => Runtime.RequestQuit();
}
