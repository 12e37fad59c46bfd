namespace Larkmoor.Game.Shop.Store;

/// <summary>Receives purchases that completed outside a purchase button, such as one paid while the game was closed.</summary>
public interface IStoreListener
{
    void OnCompletePurchase(Product product);

    void OnFailPurchase(Product product, int reason);
}
