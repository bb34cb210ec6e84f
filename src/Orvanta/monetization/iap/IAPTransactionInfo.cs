namespace Orvanta.Monetization.IAP;

/// <summary>One purchase attempt as its listeners see it.</summary>
public sealed class IAPTransactionInfo
{
    public IAPOffer? Offer { get; init; }

    /// <summary>Free text from whoever started the purchase.</summary>
    public string? GameInfo { get; init; }

    /// <summary>Null unless the attempt was refused or failed.</summary>
    public string? Error { get; init; }

    public Dictionary<string, object?>? EventData { get; init; } = [];
}
