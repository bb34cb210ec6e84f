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

    private readonly string path = Path.Combine(App.DataFolder, name);

    public readonly record struct Entry(string Type, string Text);

    public bool Exists => File.Exists(path);

    public Dictionary<string, Entry> Read()
    {
        Dictionary<string, Entry>? entries = null;
        Access(() => entries = TryRead());
        return entries ?? throw new SaveAssetException($"{name} is damaged, or was written with another password.");
    }

    public void Update(string tag, Entry entry) => Access(() =>
    {
        Dictionary<string, Entry> entries = TryRead() ?? SetAside();
        if (entries.GetValueOrDefault(tag) == entry)
            return;
        entries[tag] = entry;
        byte[] json = JsonText.Bytes(entries);
        SafeFile.Write(path, settings.Encrypt ? Encrypt(json) : json);
    });

    public void Delete() => Access(() => File.Delete(path));

    /// <summary>Null for a file that cannot be understood.</summary>
    private Dictionary<string, Entry>? TryRead()
    {
        if (!Exists)
            return [];
        byte[] bytes = File.ReadAllBytes(path);
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(settings.Encrypt ? Decrypt(bytes) : bytes);
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Left in place, a damaged file would refuse every later save.</summary>
    private Dictionary<string, Entry> SetAside()
    {
        File.Move(path, path + ".damaged", overwrite: true);
        Log.Warning($"{name} is damaged and has been set aside.");
        return [];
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

    private void Access(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new SaveAssetException($"{name} could not be reached.", exception);
        }
    }
}
