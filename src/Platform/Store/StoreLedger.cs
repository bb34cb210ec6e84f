using System.Text.Json;

namespace Tumblix.Platform;

/// <summary>The simulated store's books: what is paid for and undelivered or still owned. They outlive the app.</summary>
internal sealed class StoreLedger
{
    private const string FileName = "simulated_store.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly StoredFile file = StoredFile.At(Path.Combine(App.DataFolder, FileName), new FileWords
    {
        Damaged = kept => $"The simulated store's {FileName} is damaged, so its transactions start anew; it is kept as {kept}",
        NotKept = reason => $"The simulated store's {FileName} is damaged, so its transactions start anew; it could not be kept: {reason}",
        Unreadable = (path, reason) => $"The simulated store cannot read its transactions from {path}: {reason}",
        Unwritable = (path, reason) => $"The simulated store cannot write its transactions to {path}: {reason}",
    });

    private Dictionary<string, Transaction> transactions;

    public StoreLedger() => transactions = file.Read(Parse) ?? [];

    public Transaction? Find(StoreProduct product) => transactions.GetValueOrDefault(product.Definition.Id);

    /// <summary>
    /// Books a payment. False, with nothing changed, when it cannot be stored: the payment is refused, and never booked
    /// later.
    /// </summary>
    /// <param name="replaced">The subscription that ends with it, if any.</param>
    public bool Open(StoreProduct product, StoreProduct? replaced)
    {
        var changed = new Dictionary<string, Transaction>(transactions);
        if (replaced is not null)
            changed.Remove(replaced.Definition.Id);
        // A receipt names one transaction, as a real store's does, also where the clock has been set back.
        changed[product.Definition.Id] = new Transaction($"simulated:{Clock.UtcNow:O}:{Guid.NewGuid():N}", IsOpen: true);
        if (!file.WriteWithoutOwing(JsonText.Bytes(changed, Format)).Succeeded)
            return false;
        transactions = changed;
        return true;
    }

    /// <summary>What the disk refuses is written again by itself, once there is room.</summary>
    public void Close(StoreProduct product)
    {
        if (Find(product) is not { IsOpen: true } open)
            return;
        if (product.Definition.Type == ProductType.Consumable)
            transactions.Remove(product.Definition.Id);
        else
            transactions[product.Definition.Id] = open with { IsOpen = false };
        file.Write(JsonText.Bytes(transactions, Format));
    }

    /// <summary>The books, or null where the file is not books that the store writes.</summary>
    private static Dictionary<string, Transaction>? Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Transaction>>(bytes, Format) ?? [];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal sealed record Transaction(string Receipt, bool IsOpen);
}
