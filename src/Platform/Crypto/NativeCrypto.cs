using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tumblix.Platform;

/// <summary>The native crypto library, under its exported names. As in C, a text ends at its first NUL.</summary>
public static class NativeCrypto
{
    private const int SaltLength = 2;
    private const int HashLength = 11;

    /// <summary>
    /// Thirteen characters: the salt (the first two of the key), then the first eleven of the URL-safe base64 of
    /// HMAC-SHA256, keyed with the salt, over the texts with a NUL after each.
    /// </summary>
    public static string _ovapi_crypt(string? key, IReadOnlyList<string?>? data, int num_items)
    {
        string salt = Terminated(key).PadRight(SaltLength, '.')[..SaltLength];
        using var hmac = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Utf8(salt));
        foreach (string? text in (data ?? []).Take(num_items))
            hmac.AppendData([.. Utf8(text), 0]);
        return salt + Base64Url.EncodeToString(hmac.GetHashAndReset())[..HashLength];
    }

    /// <summary>Upper-case hexadecimal; empty without a key.</summary>
    public static string _ovapi_arc4_encrypt(string? key, string? data)
    {
        byte[] bytes = Utf8(data);
        return ApplyRc4(key, bytes) > 0 ? Convert.ToHexString(bytes) : "";
    }

    /// <summary>Empty without a key, and for a text that is not hexadecimal.</summary>
    public static string _ovapi_arc4_decrypt(string? key, string? data)
    {
        string hex = Terminated(data);
        byte[] bytes = new byte[hex.Length / 2];
        if (Convert.FromHexString(hex, bytes, out _, out _) != OperationStatus.Done || ApplyRc4(key, bytes) == 0)
            return "";
        return Terminated(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Works in place and returns the number of bytes; 0 on failure.</summary>
    public static int _ovapi_arc4_byte_encrypt(string? key, byte[] data, int data_len) => ApplyRc4(key, data.AsSpan(0, data_len));

    /// <inheritdoc cref="_ovapi_arc4_byte_encrypt"/>
    public static int _ovapi_arc4_byte_decrypt(string? key, byte[] data, int data_len) => ApplyRc4(key, data.AsSpan(0, data_len));

    public static string _ovapi_md5_string(string str_to_hash) => Convert.ToHexStringLower(MD5.HashData(Utf8(str_to_hash)));

    /// <summary>Whether the text keys the cipher: it has a character before its first NUL.</summary>
    public static bool CanKey(string? key) => Terminated(key) != "";

    private static int ApplyRc4(string? key, Span<byte> data)
    {
        if (!CanKey(key))
            return 0;
        byte[] keyBytes = Utf8(key);
        new Rc4(keyBytes).Apply(data);
        return data.Length;
    }

    private static byte[] Utf8(string? text) => Encoding.UTF8.GetBytes(Terminated(text));

    private static string Terminated(string? text) => text?.Split('\0', 2)[0] ?? "";
}
