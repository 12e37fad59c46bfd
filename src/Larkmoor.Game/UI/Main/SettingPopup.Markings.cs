using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.UI.Main;

/// <summary>The settings popup's own switches: car markings for colour-blind players, and the way to the saved progress.</summary>
public sealed partial class SettingPopup
{
    /// <summary>The "off" mark of the car markings switch.</summary>
    public GameObject? markingsOff;

    public bool IsMarkingsOn => CarMarkings.IsOn(Runtime.Settings);

    public void OnButtonMarkings()
    {
        CarMarkings.Set(Runtime.Settings, !IsMarkingsOn);
        ShowMarkings();
    }

    /// <summary>Opens the saved-progress popup; the button's own press gives the click.</summary>
    public void OnSaveProcess() => MainUIController.Instance?.OnSaveProcess();

    private void ShowMarkings() => markingsOff?.SetActive(!IsMarkingsOn);
}
