using System.Globalization;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Shop;

/// <summary>
/// Finishes purchases that completed outside a shop button: one paid while the game was closed,
/// or one the game never got to grant. It listens to the store from the splash on, and grants
/// once the splash allows it (just before it leaves, so the work never races the first scene's
/// set-up); each transaction is granted once and then finished at the store.
/// </summary>
public sealed class IAPSilentProcesser : Component, IStoreListener
{
    public const float StartDelaySeconds = 1f;

    public List<string> iapPacks = [];
    public bool canProcessIAP;

    private readonly List<Product> products = [];

    protected override void Awake() => Runtime.KeepAcrossScenes(GameObject);

    protected override void Start()
    {
        PurchaseService.Instance?.SetListener(this);
        StartSequence(ProcessWhenAllowed());
    }

    public void OnCompletePurchase(Product product)
    {
        iapPacks.Add(product.definition.id);
        products.Add(product);
        Runtime.Log.Debug("productID " + product.definition.id);
        PylonAPIController.Instance?.TrackingEvent(product.definition.id, TrackingKinds.IapSuccess, PylonAPIController.Segment,
            product.definition.payout, 0);
    }

    public void OnFailPurchase(Product product, int reason) =>
        PylonAPIController.Instance?.TrackingEvent(product.definition.id, TrackingKinds.IapFailed, PylonAPIController.Segment, "0", reason);

    /// <summary>Grants the pack of <paramref name="packId"/>; false when "iap_packs" does not know it.</summary>
    public bool ProcessPurchase(string packId)
    {
        var pack = Packs.Load(Runtime.Resources, out var error).GetPackById(packId);
        if (error.Length > 0)
        {
            Runtime.Log.Error(error);
        }
        if (pack is null)
        {
            return false;
        }
        Runtime.Log.Error("ProcessPurchase call");
        var controller = DataController.Instance!;
        var data = controller.gameData;
        if (pack.rubyAmount > 0)
        {
            Runtime.Log.Debug("pack.rubyAmount call " + pack.rubyAmount.ToString(CultureInfo.InvariantCulture));
            controller.SaveData();
        }
        if (pack.itemIds.Length > 0)
        {
            Runtime.Log.Debug("pack.itemIds.Length call " + pack.itemIds.Length.ToString(CultureInfo.InvariantCulture));
        }
        Grant(data, pack);
        controller.SaveData();
        return true;
    }

    private IEnumerator<object?> ProcessWhenAllowed()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        yield return Wait.Until(() => canProcessIAP && DataController.Instance is { IsLoaded: true });
        for (var i = 0; i < iapPacks.Count; i++)
        {
            // An id the catalogue does not know stays owed at the store rather than being dropped.
            if (ProcessPurchase(iapPacks[i]) && i < products.Count)
            {
                PurchaseService.Instance?.ConfirmPendingPurchase(products[i]);
            }
        }
        MainUIController.Instance?.UpdateCoin(0);
        PurchaseService.Instance?.RemoveListener(this);
        GameObject.Destroy();
    }

    private void Grant(GameData data, Pack pack)
    {
        data.totalCoin += Math.Max(0, pack.goldAmount);
        for (var b = 0; b < pack.itemIds.Length && b < pack.itemAmounts.Length; b++)
        {
            if (Enum.IsDefined((BoosterType)pack.itemIds[b]))
            {
                data.lsBoosters[pack.itemIds[b]] += pack.itemAmounts[b];
            }
        }
        if (pack.unlimitedEnergyTime > 0)
        {
            data.timeOfUnlimited = pack.unlimitedEnergyTime * 60;
            data.unLimitedEnergyTime = Utils.ConvertToUnixTime(Runtime.WallClock.UtcNow);
        }
        if (pack.id == StarterPackPopup.ProductId)
        {
            data.isStarterPackRecv = true;
        }
    }
}
