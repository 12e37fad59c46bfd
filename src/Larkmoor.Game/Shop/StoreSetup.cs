using Larkmoor.Engine;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Game.Shop;

/// <summary>Builds the purchase objects the game keeps for the whole process: the store, the pack catalogue and the status overlay.</summary>
public static class StoreSetup
{
    public static void Add(Runtime runtime)
    {
        runtime.Create(nameof(PurchaseService)).AddComponent<PurchaseService>();
        runtime.Create(nameof(IAPPackController)).AddComponent<IAPPackController>();
        var status = runtime.Create(nameof(IAPTransactionStatus)).AddComponent<IAPTransactionStatus>();
        // The purchase handlers hide the player-data controller's overlay object: this one.
        if (DataController.Instance is { } data)
        {
            data.canvasssss = status.panel;
        }
    }
}
