namespace Tumblix.Platform;

/// <summary>A store that has started. Products are named by <see cref="ProductDefinition.Id"/>.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct>? Products { get; }

    StoreProduct? FindProduct(string id);

    void StartPurchase(string id);

    /// <summary>Ends a transaction that was left <see cref="PurchaseResult.Pending"/>.</summary>
    void ConfirmPurchase(StoreProduct product);
}

/// <summary>When a change of subscription takes effect, by the store's own numbers.</summary>
public enum ProrationMode
{
    ImmediateAtProratedPrice = 2,
    Deferred = 4,
}

/// <summary>What only the Android store offers.</summary>
public interface IStoreExtensions
{
    void ChangeSubscription(string oldId, string newId, ProrationMode mode);
}

/// <summary>What the app tells the store when starting it.</summary>
public sealed class StoreConfiguration
{
    public List<ProductDefinition> Products { get; } = [];

    /// <summary>Hears, in place of a delivery, of a subscription that will begin when the running one ends.</summary>
    public Action<StoreProduct?>? SubscriptionChangeDeferred { get; set; }
}
