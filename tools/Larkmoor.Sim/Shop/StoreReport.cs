using System.Text.Json;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Sim.Shop;

/// <summary>The store's part of a report line: the last purchase and the status overlay's text.</summary>
internal static class StoreReport
{
    public static PurchaseResult? LastPurchase => PurchaseService.Instance?.LastPurchase;

    public static string? Overlay => IAPTransactionStatus.Instance?.ShowingText;

    /// <summary>"store": {"product", "outcome", "reason"} or null, and "overlay": the status text or null.</summary>
    public static void Write(Utf8JsonWriter writer, PurchaseResult? store, string? overlay)
    {
        if (store is null)
        {
            writer.WriteNull("store");
        }
        else
        {
            writer.WriteStartObject("store");
            writer.WriteString("product", store.Product);
            writer.WriteString("outcome", store.Outcome);
            if (store.Reason is { } reason)
            {
                writer.WriteNumber("reason", reason);
            }
            else
            {
                writer.WriteNull("reason");
            }
            writer.WriteEndObject();
        }
        writer.WriteString("overlay", overlay);
    }
}
