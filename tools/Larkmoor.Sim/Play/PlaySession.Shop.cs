using Larkmoor.Game.Play;
using Larkmoor.Game.Shop;
using Larkmoor.Game.UI;
using Larkmoor.Sim.Shop;

namespace Larkmoor.Sim.Play;

/// <summary>Buying in the level's shop: it opens as the no-moves and booster offers open it, and closes again after the purchase.</summary>
internal sealed partial class PlaySession
{
    /// <summary>Accepted when the store took the purchase; closing the shop brings back the offer that opened it.</summary>
    private bool Buy(string productId)
    {
        var popups = PopupManager.Instance;
        if (popups?.shopPopup is not { } shopPopup || Game is not { } game || game.isWin)
        {
            return false;
        }
        if (popups.currentPopUp != shopPopup)
        {
            popups.OnButtonShop_Onclick();
        }
        RunUntil(() => popups.currentPopUp == shopPopup && IsAwaitingPlayer);
        var shop = shopPopup.GameObject.GetComponentInChildren<ShopController>(includeInactive: true);
        var accepted = shop is not null && ShopBuyer.Show(host, shop, productId) is { } entry && ShopBuyer.Buy(host, entry);
        RunUntil(() => IAPTransactionStatus.Instance?.ShowingText is null);
        CloseNotice(shopPopup);
        RunUntil(() => popups.currentPopUp is null || IsAwaitingPlayer);
        return accepted;
    }
}
