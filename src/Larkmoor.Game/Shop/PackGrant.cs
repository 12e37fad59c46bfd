using System.Numerics;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Shop;

/// <summary>
/// Grants a bought pack where the player is. The record takes the whole pack at once and is saved
/// before the store finishes the purchase, so closing the game while the rewards still fly loses
/// nothing; the fly-ins then only count the balance up as they land.
/// </summary>
public static class PackGrant
{
    public static void Give(Vector2 from, int coins, int[] items, int[] amounts)
    {
        var controller = DataController.Instance;
        if (controller is not { IsLoaded: true })
        {
            return;
        }
        var data = controller.gameData;
        data.totalCoin += coins;
        for (var b = 0; b < items.Length && b < amounts.Length; b++)
        {
            if (items[b] >= 0 && items[b] < data.lsBoosters.Length)
            {
                data.lsBoosters[items[b]] += amounts[b];
            }
        }
        controller.SaveData();
        if (MainUIController.Instance is { } main)
        {
            main.ShowBought(from, coins, items, amounts);
            return;
        }
        PopupManager.Instance?.noMovesPopup?.ShowBoughtGold(from, coins);
        GamePlayController.Instance?.moveControll.OnBooster();
    }

    /// <summary>"iapfailed" with the store's failure code; nothing is granted.</summary>
    public static void ReportFailure(Product product, int reason) =>
        PylonAPIController.Instance?.TrackingEvent(product.definition.id, TrackingKinds.IapFailed, PylonAPIController.Segment, "0", reason);
}
