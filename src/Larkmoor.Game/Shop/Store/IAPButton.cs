using Larkmoor.Game.UI;

namespace Larkmoor.Game.Shop.Store;

/// <summary>
/// Binds a button to a store product: a press opens the status overlay and the store sheet, and
/// the store's answer runs the handlers, then ends the overlay ("Failed" stays up after a failure).
/// </summary>
public sealed class IAPButton : UIButtonSimple
{
    public string productId = "";

    /// <summary>The name the store sheet shows.</summary>
    public string productTitle = "";

    public Action<Product>? onPurchaseComplete;
    public Action<Product, int>? onPurchaseFailed;

    protected override void Awake()
    {
        base.Awake();
        onPress.AddListener(Purchase);
    }

    public void Purchase()
    {
        if (PurchaseService.Instance is not { IsBusy: false } store)
        {
            return;
        }
        IAPTransactionStatus.Instance?.OpenTransactionOverlay();
        store.InitiatePurchase(productId, productTitle, Completed, Failed, () => IAPTransactionStatus.Instance?.Close());
    }

    // A button whose screen has gone grants nothing, so the store keeps the purchase for the next launch.
    private bool Completed(Product product)
    {
        if (IsDestroyed)
        {
            IAPTransactionStatus.Instance?.Close();
            return false;
        }
        onPurchaseComplete?.Invoke(product);
        IAPTransactionStatus.Instance?.ShowStatus(true, product, 0);
        return true;
    }

    private void Failed(Product product, int reason)
    {
        if (!IsDestroyed)
        {
            onPurchaseFailed?.Invoke(product, reason);
        }
        IAPTransactionStatus.Instance?.ShowStatus(false, product, reason);
    }
}
