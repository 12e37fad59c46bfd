using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>The gameplay copy's coin offer: five more energy with no cap; the map brings it back to five.</summary>
public sealed partial class GetEnegryPopup
{
    public void GetCOinEnergyGamePlay()
    {
        // Pressed again while it closes, it would take the coins twice.
        if (isclick)
        {
            return;
        }
        var data = DataController.Instance!;
        if (data.gameData.totalCoin < RefillPrice)
        {
            if (PopupManager.Instance is { } popups)
            {
                popups.OnButtonShop_Onclick();
            }
            else
            {
                MainUIController.Instance?.OnButtonShop_Onclick();
            }
            return;
        }
        isclick = true;
        data.gameData.totalCoin -= RefillPrice;
        data.gameData.life += RefillPoints;
        data.SaveData();
        HideWithAnim();
    }
}
