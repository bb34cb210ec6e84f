using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tumblix.Platform;

/// <summary>
/// The save asset's file: its entries as JSON or, encrypted, a nonce, an AES-GCM tag and the enciphered JSON. What a write
/// could not store, as on a full disk, is owed by the file, and reads see it as stored.
/// </summary>
internal sealed class SaveAssetFile(string name, SaveAssetSettings settings)
{
    private const int NonceSize = 12;
    private const int MacSize = 16;
    private const int HeaderSize = NonceSize + MacSize;

    private readonly string folder = App.DataFolder;
    private readonly StoredFile file = StoredFile.At(Path.Combine(App.DataFolder, name), WordsOf(name));

    public readonly record struct Entry(string Type, string Text);

    /// <summary>A read of the file: its entries, or null where they cannot be understood.</summary>
    private sealed record Contents(Dictionary<string, Entry>? Entries);

    public bool Exists => file.Exists;

    /// <summary>Whether this is the file of its name in that data folder, kept as those settings keep it.</summary>
    public bool IsFor(string dataFolder, SaveAssetSettings kept) => folder == dataFolder && settings == kept;

    public Dictionary<string, Entry> Read() =>
        Entries() ?? throw new SaveAssetException($"{name} is damaged, or was written with another password.");

    /// <summary>
    /// Writes the entry together with whatever an earlier save could not write. Whatever stops the write, the entry is
    /// kept for the next one: a later save of any value, <see cref="Flush"/>, or the file's own write with room again.
    /// </summary>
    public void Update(string tag, Entry entry)
    {
        Dictionary<string, Entry>? entries = Entries();
        if (entries is null)
        {
            // Left in place, a damaged file would refuse every later save. Written over, what it holds would be lost
            // for good: while it cannot be set aside, the write below is owed instead.
            file.SetAside();
            entries = [];
        }
        else if (!file.IsOwed && entries.GetValueOrDefault(tag) == entry)
            return;

        entries[tag] = entry;
        byte[] json = JsonText.Bytes(entries);
        ThrowIfFailed(file.Write(settings.Encrypt ? Encrypt(json) : json));
    }

    /// <summary>Writes what earlier saves could not, if anything; they stay kept when this cannot write them either.</summary>
    public void Flush() => ThrowIfFailed(file.WriteOwed());

    public void Delete() => ThrowIfFailed(file.Delete());

    private static FileWords WordsOf(string name)
    {
        string path = Path.Combine(App.DataFolder, name);
        return new FileWords
        {
            Damaged = kept => $"{name} is damaged and has been set aside as {kept}.",
            NotKept = reason => $"{name} is damaged, or was written with another password, and it cannot be set aside at {path}: {reason}; nothing is written over it until it can be.",
            Unreadable = (failed, reason) => $"{name} could not be read at {failed}: {reason}.",
            Unwritable = (failed, reason) => $"{name} could not be written at {failed}: {reason}.",
            Undeletable = reason => $"{name} could not be deleted at {path}: {reason}.",

            // The save asset's failures reach its callers as exceptions, whose words they tell.
            ToldByCallers = true,
        };
    }

    /// <summary>
    /// The entries, or null for a file that cannot be understood and is still in place. One far larger than any save is
    /// set aside unread, and holds nothing.
    /// </summary>
    private Dictionary<string, Entry>? Entries()
    {
        if (file.Read(bytes => new Contents(Parse(bytes)), out FileResult read) is { } contents)
            return contents.Entries;
        return file.Found switch
        {
            FileState.Unreadable => throw new SaveAssetException(read.Failure ?? $"{name} could not be read at {file.Path}."),
            FileState.Damaged when file.Exists => null,
            _ => [],
        };
    }

    private Dictionary<string, Entry>? Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(settings.Encrypt ? Decrypt(bytes) : bytes);
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException)
        {
            return null;
        }
    }

    private static void ThrowIfFailed(FileResult result)
    {
        if (result.Failure is { } failure)
            throw new SaveAssetException(failure);
    }

    private byte[] Encrypt(byte[] plain)
    {
        byte[] bytes = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(bytes.AsSpan(..NonceSize));
        using AesGcm cipher = CreateCipher();
        cipher.Encrypt(bytes.AsSpan(..NonceSize), plain, bytes.AsSpan(HeaderSize..), bytes.AsSpan(NonceSize..HeaderSize));
        return bytes;
    }

    private byte[] Decrypt(byte[] bytes)
    {
        if (bytes.Length < HeaderSize)
            throw new CryptographicException("The file is shorter than its header.");
        byte[] plain = new byte[bytes.Length - HeaderSize];
        using AesGcm cipher = CreateCipher();
        cipher.Decrypt(bytes.AsSpan(..NonceSize), bytes.AsSpan(HeaderSize..), bytes.AsSpan(NonceSize..HeaderSize), plain);
        return plain;
    }

    private AesGcm CreateCipher() => new(SHA256.HashData(Encoding.UTF8.GetBytes(settings.Password)), MacSize);
}
