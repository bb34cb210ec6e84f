using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tumblix.Platform;

/// <summary>The save asset's file: its entries as JSON or, encrypted, a nonce, an AES-GCM tag and the enciphered JSON.</summary>
internal sealed class SaveAssetFile(string name, SaveAssetSettings settings)
{
    private const int NonceSize = 12;
    private const int MacSize = 16;
    private const int HeaderSize = NonceSize + MacSize;

    // What could not be written yet, by the path of its file; reads see it as stored. A file is made anew for each call.
    private static readonly Dictionary<string, Dictionary<string, Entry>> Unwritten = [];

    private readonly string path = Path.Combine(App.DataFolder, name);

    public readonly record struct Entry(string Type, string Text);

    public bool Exists => File.Exists(path);

    public Dictionary<string, Entry> Read()
    {
        Dictionary<string, Entry>? entries = null;
        Access("read", () => entries = TryRead());
        return entries ?? throw new SaveAssetException($"{name} is damaged, or was written with another password.");
    }

    /// <summary>
    /// Writes the entry together with whatever an earlier save could not write. Whatever stops the write, the entry is
    /// kept for the next one: a later save of any value, or <see cref="Flush"/>.
    /// </summary>
    public void Update(string tag, Entry entry) => Access("written", () =>
    {
        try
        {
            Write(tag, entry);
        }
        catch (Exception exception) when (exception is SaveAssetException || SafeFile.IsFileError(exception))
        {
            (CollectionsMarshal.GetValueRefOrAddDefault(Unwritten, path, out _) ??= [])[tag] = entry;
            throw;
        }
    });

    /// <summary>Writes what earlier saves could not, if anything; they stay kept when this cannot write them either.</summary>
    public void Flush()
    {
        if (Unwritten.ContainsKey(path))
            Access("written", () => Write(null, default));
    }

    private void Write(string? tag, Entry entry)
    {
        Dictionary<string, Entry> entries = TryRead() ?? SetAside();
        if (!Unwritten.ContainsKey(path) && (tag is null || entries.GetValueOrDefault(tag) == entry))
            return;
        if (tag is not null)
            entries[tag] = entry;
        byte[] json = JsonText.Bytes(entries);
        SafeFile.Write(path, settings.Encrypt ? Encrypt(json) : json);
        Unwritten.Remove(path);
    }

    public void Delete() => Access("deleted", () =>
    {
        File.Delete(path);
        Unwritten.Remove(path);
    });

    /// <summary>Null for a file that cannot be understood. The values that could not be written yet are read as stored.</summary>
    private Dictionary<string, Entry>? TryRead()
    {
        Dictionary<string, Entry>? entries = [];
        if (Exists)
        {
            // Beyond what can be read into memory, and far beyond what a save holds: damaged, never read.
            if (new FileInfo(path).Length > Array.MaxLength)
                return null;
            byte[] bytes = File.ReadAllBytes(path);
            try
            {
                entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(settings.Encrypt ? Decrypt(bytes) : bytes);
            }
            catch (Exception exception) when (exception is CryptographicException or JsonException)
            {
                return null;
            }
        }

        if (entries is not null && Unwritten.GetValueOrDefault(path) is { } unwritten)
        {
            foreach ((string tag, Entry entry) in unwritten)
                entries[tag] = entry;
        }

        return entries;
    }

    /// <summary>
    /// Left in place, a damaged file would refuse every later save. It is kept beside any copy kept before, never over
    /// one, and by a rename, which takes no room however large it is.
    /// </summary>
    private Dictionary<string, Entry> SetAside()
    {
        string kept;
        try
        {
            kept = SafeFile.SetAside(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Written over, what it holds would be lost for good: nothing is written until it can be kept.
            throw new SaveAssetException(
                $"{name} is damaged, or was written with another password, and it cannot be set aside at {path}: {FileFault.Of(path, exception).Reason}; nothing is written over it until it can be.",
                exception);
        }

        Log.Warning($"{name} is damaged and has been set aside as {Path.GetFileName(kept)}.");
        return Unwritten.GetValueOrDefault(path) is { } unwritten ? new(unwritten) : [];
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

    private void Access(string done, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new SaveAssetException($"{name} could not be {done} at {path}: {FileFault.Of(path, exception).Reason}.", exception);
        }
    }
}
