using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Sim.Shop;

/// <summary>Buys a shop entry the way a player does: its buy button, then Buy on the store sheet, then waits for the store's answer.</summary>
internal static class ShopBuyer
{
    /// <summary>Real seconds the store and the grant may take.</summary>
    private const double AnswerLimitSeconds = 30;

    /// <summary>Opens the full list when the entry is not in the short view; null when the shop has no such entry.</summary>
    public static PackShop? Show(HeadlessHost host, ShopController shop, string productId)
    {
        if (shop.EntryOf(productId) is { } shown)
        {
            return shown;
        }
        if (!shop.IsShowingAll && shop.morePanel?.Transform.Find(ShopController.MoreButtonName) is { } more)
        {
            host.Tap(more.GameObject);
            host.Step();
        }
        return shop.EntryOf(productId);
    }

    /// <summary>True when the store took the purchase (paid or left pending).</summary>
    public static bool Buy(HeadlessHost host, PackShop entry)
    {
        var store = PurchaseService.Instance;
        if (store is null || entry.btnBuy is not { } button)
        {
            return false;
        }
        var before = store.LastPurchase;
        host.Tap(button.GameObject);
        if (!store.IsBusy || store.Sheet?.btnBuy is not { } buy)
        {
            return false;
        }
        // The sheet rises for a moment; a tap lands once it stands still.
        host.TryRunUntil(() => store.Sheet.card?.Tweens.Count is null or 0, AnswerLimitSeconds);
        host.Tap(buy.GameObject);
        host.TryRunUntil(() => !store.IsBusy, AnswerLimitSeconds);
        return store.LastPurchase is { Outcome: "success" or "pending" } answer && !ReferenceEquals(answer, before);
    }
}
