namespace Larkmoor.Game.UI.Main;

/// <summary>A popup of the main screen: it opens and closes with its animator, so its close icon does too.</summary>
public class MainPopup : SimplePopup
{
    public override void OnCloseButton() => HideWithAnim();
}
