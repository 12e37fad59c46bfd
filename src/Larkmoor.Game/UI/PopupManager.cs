using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI;

/// <summary>
/// The popups of the gameplay scene. For now there is no popup stack: running out of moves
/// ends the level at once instead of offering extra moves.
/// </summary>
public sealed class PopupManager : SceneInstance<PopupManager>
{
    public NoMovesPopup? noMovesPopup;

    public void OnButtonNomove_Onclick() => noMovesPopup?.SetLoseGame();

    /// <summary>Closes the open popup, then runs <paramref name="next"/>; with no popup open it runs at once.</summary>
    public void CheckCurrntPopUp(Action? next) => next?.Invoke();
}
