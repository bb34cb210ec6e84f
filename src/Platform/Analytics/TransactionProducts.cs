namespace Tumblix.Platform;

/// <summary>One side of a transaction.</summary>
public sealed class TransactionProducts
{
    public TransactionRealCurrency? RealCurrency { get; set; }
    public List<TransactionItem> Items { get; } = [];
    public List<TransactionVirtualCurrency> VirtualCurrencies { get; } = [];
}

/// <param name="Code">The ISO currency code.</param>
/// <param name="Amount">In minor units, such as cents.</param>
public sealed record TransactionRealCurrency(string Code, long Amount);

public sealed record TransactionItem(string Name, string Type, int Amount);

public sealed record TransactionVirtualCurrency(string Name, VirtualCurrencyType Type, int Amount);

public enum VirtualCurrencyType
{
    GRIND = 0,
    PREMIUM = 1,
    PREMIUM_GRIND = 2,
}
