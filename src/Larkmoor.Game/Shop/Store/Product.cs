namespace Larkmoor.Game.Shop.Store;

/// <summary>A product as the store hands it to a purchase handler.</summary>
public sealed class Product(ProductDefinition definition, string transactionID)
{
    public ProductDefinition definition { get; } = definition;

    /// <summary>The store's transaction this purchase belongs to; empty for a failure.</summary>
    public string transactionID { get; } = transactionID;
}

/// <summary>What the store sells under one product id, and the text of its first payout.</summary>
public sealed record ProductDefinition(string id, string title, float price, string payout);
