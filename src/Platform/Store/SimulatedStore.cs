/*
 * Plays a shop for an IStoreListener: requests return at once, and their answers come through work
 * posted to the main loop. Start builds the store, fills its product list and reports readiness,
 * after which open transactions are delivered again. StartPurchase and ChangeSubscription share
 * one path: CheckOut tests the request and opens a dialog, and paying there leads to Pay, which
 * books the payment in the ledger before delivering it. The ledger is the record that counts; each
 * product's Receipt is a copy, so RefreshReceipts has to follow each change to the ledger.
 */
namespace Tumblix.Platform;

/// <summary>How the simulated store's start ends.</summary>
public enum StoreStartOutcome
{
    Success,
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,

    /// <summary>It starts, but reports no product.</summary>
    EmptyProductList,
}

/// <summary>An in-app purchase store in which no money moves. It starts offline too, but sells only while online.</summary>
public sealed class SimulatedStore : IStoreController, IStoreExtensions
{
    /// <summary>The resource that stands for the store's own price list: <see cref="ProductMetadata"/> by store id.</summary>
    public const string PriceListPath = "System/StorePrices";

    /// <summary>
    /// Used by PriceOf when the price list does not load or has no entry for a store id, so
    /// products here always carry metadata.
    /// </summary>
    private static readonly ProductMetadata UnlistedPrice = new("$0.99", 0.99m, "USD");

    private readonly IStoreListener listener;
    private readonly Action<StoreProduct?>? subscriptionChangeDeferred;
    private readonly StoreLedger ledger = new();
    private readonly List<StoreProduct> products = [];
    /// <summary>
    /// Kept after the dialog closes, so IsOpen tells whether a checkout is running, not null. It
    /// stays true for the guard delay after an answer, and a purchase begun in that time is
    /// refused.
    /// </summary>
    private PurchaseDialog? dialog;

    private SimulatedStore(IStoreListener listener, StoreConfiguration configuration)
    {
        this.listener = listener;
        subscriptionChangeDeferred = configuration.SubscriptionChangeDeferred;
    }

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>Answers on a later frame, then delivers what was paid for earlier and never completed.</summary>
    public static void Start(IStoreListener listener, StoreConfiguration configuration) =>
        MainLoop.Post(() => new SimulatedStore(listener, configuration).FinishStart(configuration.Products));

    public StoreProduct? FindProduct(string id) => products.Find(product => product.Definition.Id == id);

    public void StartPurchase(string id) => CheckOut(id, product => Pay(product, replaced: null));

    /// <summary>
    /// The player goes through the checkout in either mode. Deferred books nothing and leaves
    /// receipts as they are; otherwise the new subscription is booked and the old one's entry
    /// removed in the same write. An unknown oldId gives null, so nothing is removed.
    /// </summary>
    public void ChangeSubscription(string oldId, string newId, ProrationMode mode) => CheckOut(newId, product =>
    {
        if (mode == ProrationMode.Deferred)
            MainLoop.Post(() => subscriptionChangeDeferred?.Invoke(product));
        else
            Pay(product, FindProduct(oldId));
    });

    /// <summary>
    /// Closing a consumable removes its entry, so the refresh clears its receipt and it can be
    /// bought again. Other types keep theirs, and CheckOut goes on refusing them.
    /// </summary>
    public void ConfirmPurchase(StoreProduct product)
    {
        ledger.Close(product);
        RefreshReceipts();
    }

    /// <summary>
    /// Null means the start goes on, which covers EmptyProductList as well as Success.
    /// </summary>
    private static StoreStartFailure? FailureOf(StoreStartOutcome outcome) => outcome switch
    {
        StoreStartOutcome.PurchasingUnavailable => StoreStartFailure.PurchasingUnavailable,
        StoreStartOutcome.NoProductsAvailable => StoreStartFailure.NoProductsAvailable,
        StoreStartOutcome.AppNotKnown => StoreStartFailure.AppNotKnown,
        _ => null,
    };

    private static ProductMetadata PriceOf(ProductDefinition definition) =>
        Resources.Load<IReadOnlyDictionary<string, ProductMetadata>>(PriceListPath)?.GetValueOrDefault(definition.StoreId)
        ?? UnlistedPrice;

    private void FinishStart(List<ProductDefinition> definitions)
    {
        StoreStartOutcome outcome = Settings.Current.StoreStart;
        if (FailureOf(outcome) is { } failure)
        {
            listener.OnInitializeFailed(failure, "The simulated store is set to fail.");
            return;
        }

        // Ids must be unique because FindProduct and the ledger go by them; of definitions sharing
        // an Id, the first wins.
        if (outcome != StoreStartOutcome.EmptyProductList)
            products.AddRange(definitions.DistinctBy(item => item.Id).Select(item => new StoreProduct(item, PriceOf(item))));
        RefreshReceipts();
        // Deliver only posts, so the listener receives its controller below before any of these
        // purchases.
        foreach (StoreProduct product in products.Where(product => ledger.Find(product) is { IsOpen: true }))
            Deliver(product);
        listener.OnInitialized(this, this);
    }

    private void CheckOut(string id, Action<StoreProduct> accepted)
    {
        StoreProduct? product = FindProduct(id);
        void Refuse(PurchaseFailureReason reason, string message) => Fail(product, new PurchaseFailure(id, reason, message));

        // The first matching test decides the reason: an owned product requested offline fails as
        // PurchasingUnavailable, not DuplicateTransaction.
        if (product is null)
            Refuse(PurchaseFailureReason.ProductUnavailable, "The store has no such product.");
        else if (!App.IsInternetReachable)
            Refuse(PurchaseFailureReason.PurchasingUnavailable, "The device is offline.");
        else if (dialog is { IsOpen: true })
            Refuse(PurchaseFailureReason.ExistingPurchasePending, "Another purchase is under way.");
        else if (product.HasReceipt)
            Refuse(PurchaseFailureReason.DuplicateTransaction, "The product has already been paid for.");
        else
        {
            dialog = new PurchaseDialog(product, () => accepted(product), Refuse);
            dialog.Open();
        }
    }

    private void Pay(StoreProduct product, StoreProduct? replaced)
    {
        // A refused booking leaves the ledger unchanged, so the receipts still match it and need
        // no refresh.
        if (!ledger.Open(product, replaced))
        {
            Fail(product, new PurchaseFailure(product.Definition.Id, PurchaseFailureReason.Unknown, "Payment not recorded."));
            return;
        }

        RefreshReceipts();
        Deliver(product);
    }

    // Answers are posted, so they wait until the game is back in the foreground.
    private void Deliver(StoreProduct product) => MainLoop.Post(() =>
    {
        // Pending leaves the entry open until the listener calls ConfirmPurchase itself.
        if (listener.ProcessPurchase(new StorePurchase(product)) == PurchaseResult.Complete)
            ConfirmPurchase(product);
    });

    private void Fail(StoreProduct? product, PurchaseFailure failure) =>
        MainLoop.Post(() => listener.OnPurchaseFailed(product, failure));

    private void RefreshReceipts()
    {
        // Covers the whole list because one payment can also end another product's subscription.
        foreach (StoreProduct product in products)
            product.Receipt = ledger.Find(product)?.Receipt;
    }
}
