namespace Tumblix.Platform;

public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

public enum PurchaseResult
{
    Complete,

    /// <summary>The transaction stays open, and is delivered again after every start, until it is confirmed.</summary>
    Pending,
}

/// <summary>A purchase that has been paid for.</summary>
public sealed record StorePurchase(StoreProduct? Product);

/// <summary>Why a purchase came to nothing.</summary>
public sealed record PurchaseFailure(string? ProductId, PurchaseFailureReason Reason, string? Message);

/// <summary>How the store answers the app: on the main thread, and never inside the call that asked.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreStartFailure reason);

    void OnInitializeFailed(StoreStartFailure reason, string? message);

    PurchaseResult ProcessPurchase(StorePurchase? purchase);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailure? failure);
}
