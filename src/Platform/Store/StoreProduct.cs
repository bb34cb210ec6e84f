namespace Tumblix.Platform;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product as the app announces it to the store.</summary>
/// <param name="Id">The app's own name for it, under which the store reports it.</param>
/// <param name="StoreId">What the store lists it as.</param>
public sealed record ProductDefinition(string Id, string StoreId, ProductType Type);

/// <summary>What a product costs in the player's currency.</summary>
/// <param name="CurrencyCode">ISO 4217.</param>
public sealed record ProductMetadata(string PriceText, decimal Price, string CurrencyCode);

/// <summary>A product as the store knows it.</summary>
public sealed class StoreProduct(ProductDefinition definition, ProductMetadata? metadata = null)
{
    public ProductDefinition Definition { get; } = definition;
    public ProductMetadata? Metadata { get; } = metadata;

    /// <summary>Proof of payment. A consumable holds one only until its purchase is completed.</summary>
    public string? Receipt { get; set; }

    public bool HasReceipt => Receipt is not null;

    /// <summary>Simulated subscriptions never run out; they end when another replaces them.</summary>
    public bool IsSubscribed => Definition.Type == ProductType.Subscription && HasReceipt;
}
