using System.Globalization;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.Shop.Store;

/// <summary>The last purchase the store answered: its product, "success", "cancel", "fail" or "pending", and the failure code.</summary>
public sealed record PurchaseResult(string Product, string Outcome, int? Reason);

/// <summary>
/// The game's own purchase service, standing in for a phone's store. A purchase shows the store
/// sheet; Buy answers as the "StoreOutcome" setting says. A paid purchase is written to the store's
/// record before any handler runs and is finished only once the game has granted it, so one that
/// the game never got to grant (closed, crashed) comes back at the next launch through the
/// listener. A "pending" purchase is paid at the next launch and arrives the same way.
/// </summary>
public sealed class PurchaseService : SingleInstance<PurchaseService>
{
    /// <summary>How long the store takes to answer after Buy, on real time.</summary>
    public const float ProcessingSeconds = 0.6f;

    private readonly HashSet<string> delivered = [];
    private StoreTransactions? record;
    private StoreSheet? sheet;
    private Packs catalogue = new();
    private IStoreListener? listener;
    private bool busy;

    public PurchaseResult? LastPurchase { get; private set; }

    public StoreTransactions Record => record ?? throw new InvalidOperationException("The store is not registered.");

    /// <summary>A purchase is on the sheet or being answered.</summary>
    public bool IsBusy => busy;

    public StoreSheet? Sheet => sheet;

    public StoreOutcome Outcome =>
        StoreOutcome.TryParse(Runtime.Settings.GetString(StoreOutcome.SettingKey, "success"), out var outcome) ? outcome : StoreOutcome.Success;

    protected override void OnRegistered()
    {
        catalogue = Packs.Load(Runtime.Resources, out var error);
        if (error.Length > 0)
        {
            Runtime.Log.Error(error);
        }
        record = new StoreTransactions(Runtime.Data, Runtime.Log);
        // Payments left waiting at an earlier launch have gone through since.
        foreach (var transaction in record.All.Where(t => t.state == StoreTransaction.Pending).ToList())
        {
            record.SetState(transaction.id, StoreTransaction.Paid);
        }
        sheet = StoreSheet.Build(Runtime);
    }

    /// <summary>Paid purchases the game has not granted yet go to <paramref name="storeListener"/>, each once per launch.</summary>
    public void SetListener(IStoreListener storeListener)
    {
        listener = storeListener;
        foreach (var transaction in Record.All.Where(t => t.state == StoreTransaction.Paid).ToList())
        {
            if (delivered.Add(transaction.id))
            {
                storeListener.OnCompletePurchase(new Product(Definition(transaction.product, ""), transaction.id));
            }
        }
    }

    /// <summary>Stops sending to <paramref name="storeListener"/>.</summary>
    public void RemoveListener(IStoreListener storeListener)
    {
        if (listener == storeListener)
        {
            listener = null;
        }
    }

    /// <summary>
    /// Puts the product on the store sheet. Exactly one of the handlers runs, unless the purchase
    /// is left pending (<paramref name="onDeferred"/>) or the game closes first. <paramref name="onComplete"/>
    /// answers whether it granted the purchase; one it could not grant stays owed for the listener.
    /// </summary>
    public void InitiatePurchase(string productId, string title, Func<Product, bool> onComplete, Action<Product, int> onFailed, Action? onDeferred = null)
    {
        var definition = Definition(productId, title);
        if (busy)
        {
            onFailed(new Product(definition, ""), StoreReasons.ExistingPurchasePending);
            return;
        }
        if (catalogue.GetPackById(productId) is null)
        {
            Answer(definition, "fail", StoreReasons.ProductUnavailable);
            onFailed(new Product(definition, ""), StoreReasons.ProductUnavailable);
            return;
        }
        busy = true;
        sheet!.Show(definition, () => OnBuy(definition, onComplete, onFailed, onDeferred), () => OnCancel(definition, onFailed));
    }

    /// <summary>The game has granted the purchase: the store forgets it is owed.</summary>
    public void ConfirmPendingPurchase(Product product)
    {
        if (product.transactionID.Length > 0 && !Record.SetState(product.transactionID, StoreTransaction.Finished))
        {
            Runtime.Log.Error("Store: could not finish " + product.transactionID);
        }
    }

    /// <summary>The store's product for an id: its price from the pack catalogue and its coins as the payout text.</summary>
    public ProductDefinition Definition(string productId, string title)
    {
        var pack = catalogue.GetPackById(productId);
        var payout = (pack?.goldAmount ?? 0).ToString(CultureInfo.InvariantCulture);
        return new ProductDefinition(productId, title.Length > 0 ? title : productId, pack?.price ?? 0f, payout);
    }

    private void OnBuy(ProductDefinition definition, Func<Product, bool> onComplete, Action<Product, int> onFailed, Action? onDeferred)
    {
        sheet!.Close();
        var outcome = Outcome;
        switch (outcome.Answer)
        {
            case StoreAnswer.Success:
                var paid = Record.Add(definition.id, StoreTransaction.Paid);
                if (paid is null)
                {
                    Finish(definition, onFailed, "fail", StoreReasons.ProductUnavailable);
                    return;
                }
                delivered.Add(paid.id);
                StartSequence(Deliver(definition, paid.id, onComplete));
                return;
            case StoreAnswer.Pending:
                Record.Add(definition.id, StoreTransaction.Pending);
                busy = false;
                Answer(definition, "pending", null);
                onDeferred?.Invoke();
                return;
            default:
                Finish(definition, onFailed, outcome.Answer == StoreAnswer.Cancel ? "cancel" : "fail", outcome.Reason);
                return;
        }
    }

    private void OnCancel(ProductDefinition definition, Action<Product, int> onFailed)
    {
        sheet!.Close();
        Finish(definition, onFailed, "cancel", StoreReasons.UserCancelled);
    }

    // The handler grants and saves; only then is the transaction finished.
    private IEnumerator<object?> Deliver(ProductDefinition definition, string transactionId, Func<Product, bool> onComplete)
    {
        yield return Wait.RealSeconds(ProcessingSeconds);
        busy = false;
        Answer(definition, "success", null);
        var product = new Product(definition, transactionId);
        if (onComplete(product))
        {
            ConfirmPendingPurchase(product);
        }
    }

    private void Finish(ProductDefinition definition, Action<Product, int> onFailed, string outcome, int reason)
    {
        busy = false;
        Answer(definition, outcome, reason);
        onFailed(new Product(definition, ""), reason);
    }

    private void Answer(ProductDefinition definition, string outcome, int? reason)
    {
        LastPurchase = new PurchaseResult(definition.id, outcome, reason);
        Runtime.Log.Debug($"Store {outcome} {definition.id}" + (reason is { } code ? " reason " + code.ToString(CultureInfo.InvariantCulture) : ""));
    }
}
