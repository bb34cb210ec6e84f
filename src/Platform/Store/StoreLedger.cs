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

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private Dictionary<string, Transaction> transactions;
    private string? writeFailure;

    public StoreLedger() => transactions = Read();

    public Transaction? Find(StoreProduct product) => transactions.GetValueOrDefault(product.Definition.Id);

    /// <summary>Books a payment. False, with nothing changed, when it cannot be stored.</summary>
    /// <param name="replaced">The subscription that ends with it, if any.</param>
    public bool Open(StoreProduct product, StoreProduct? replaced)
    {
        var changed = new Dictionary<string, Transaction>(transactions);
        if (replaced is not null)
            changed.Remove(replaced.Definition.Id);
        // A receipt names one transaction, as a real store's does, also where the clock has been set back.
        changed[product.Definition.Id] = new Transaction($"simulated:{Clock.UtcNow:O}:{Guid.NewGuid():N}", IsOpen: true);
        if (!Write(changed))
            return false;
        transactions = changed;
        return true;
    }

    public void Close(StoreProduct product)
    {
        if (Find(product) is not { IsOpen: true } open)
            return;
        if (product.Definition.Type == ProductType.Consumable)
            transactions.Remove(product.Definition.Id);
        else
            transactions[product.Definition.Id] = open with { IsOpen = false };
        Write(transactions);
    }

    private Dictionary<string, Transaction> Read()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Transaction>>(File.ReadAllBytes(path), Format) ?? [];
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The simulated store cannot read its transactions from {path}: {FileFault.Of(path, exception)}");
            return [];
        }
        catch (JsonException)
        {
        }

        // What it held may yet be recovered; the next payment would write over it.
        try
        {
            string kept = SafeFile.SetAside(path);
            Log.Warning($"The simulated store's {FileName} is damaged, so its transactions start anew; it is kept as {Path.GetFileName(kept)}");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The simulated store's {FileName} is damaged, so its transactions start anew; it could not be kept: {FileFault.Of(path, exception)}");
        }

        return [];
    }

    private bool Write(Dictionary<string, Transaction> books)
    {
        try
        {
            SafeFile.Write(path, JsonText.Bytes(books, Format));
            writeFailure = null;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Told once for one cause, and again only after a write has succeeded.
            string warning = $"The simulated store cannot write its transactions to {path}: {FileFault.Of(path, exception)}";
            if (warning != writeFailure)
                Log.Warning(warning);
            writeFailure = warning;
            return false;
        }
    }

    internal sealed record Transaction(string Receipt, bool IsOpen);
}
