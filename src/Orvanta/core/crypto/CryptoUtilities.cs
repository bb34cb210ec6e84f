using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Orvanta.Core.Save;

namespace Orvanta.Core.Crypto;

/// <summary>Bridges to the native crypto library, and helpers for salts, hexadecimal text, digests and RSA keys.</summary>
public static partial class CryptoUtilities
{
    /// <summary>Two drawn characters and a NUL.</summary>
    public const int SALT_LENGTH = 3;

    private const int RANDOM_SALT_MIN = 0;
    private const int RANDOM_SALT_MAX = 15;
    private const int CHAR_START_NUM = '0';
    private const float ARC4_STR_LENGTH_DECODED_DIV = 0.5f;
    private const int ARC4_EVEN_BIT_CHECKER = 1;
    private const string INTERNAL_SETTINGS_ID = "ov_internal_id";
    private const string INT_SETTING_ADD = "t8Kd";
    private const string OV_HASH_CRYPT_KEY_CODES = "0123456789ABCDEF";

    private static readonly byte[] HEX_TO_BYTE_LOOKUP =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 0, 0, 0, 0, 0, 0, 10, 11, 12, 13, 14, 15];
    private static readonly HashSet<char> VALID_HEX_CHARS = [.. OV_HASH_CRYPT_KEY_CODES];
    private static readonly RandomNumberGenerator s_random_generator = RandomNumberGenerator.Create();
    private static string s_encrypt_key = "";

    /// <summary>Thirteen characters that begin with the salt, so an earlier result serves as the key that checks it.</summary>
    public static string ov_hash_crypt(string? key, IReadOnlyList<string?> data) =>
        NativeCrypto._ovapi_crypt(key, data, data.Count);

    public static string ov_rc4_encrypt(string? key, string? decoded) =>
        string.IsNullOrEmpty(key) || string.IsNullOrEmpty(decoded) ? "" : NativeCrypto._ovapi_arc4_encrypt(key, decoded);

    /// <summary>Empty for a text that is not hexadecimal.</summary>
    public static string ov_rc4_decrypt(string? key, string? encoded) => NativeCrypto._ovapi_arc4_decrypt(key, encoded);

    public static bool ov_rc4_byte_encrypt(byte[] data, string? key) =>
        run_in_place(NativeCrypto._ovapi_arc4_byte_encrypt, data, key);

    public static bool ov_rc4_byte_decrypt(byte[] data, string? key) =>
        run_in_place(NativeCrypto._ovapi_arc4_byte_decrypt, data, key);

    [return: NotNullIfNotNull(nameof(input))]
    public static string? ov_md5(string? input) => input is null ? null : NativeCrypto._ovapi_md5_string(input);

    public static string generate_crypt_salt()
    {
        char[] salt = new char[SALT_LENGTH];
        for (int i = 0; i < SALT_LENGTH - 1; i++)
            salt[i] = OV_HASH_CRYPT_KEY_CODES[Rng.Range(RANDOM_SALT_MIN, RANDOM_SALT_MAX + 1)];
        return new string(salt);
    }

    public static string hexify_bytes(byte[]? data, bool uppercase = false) =>
        uppercase ? Convert.ToHexString(data ?? []) : Convert.ToHexStringLower(data ?? []);

    /// <summary>Null for an empty or malformed text.</summary>
    public static byte[]? dehexify_string(string? input)
    {
        if (string.IsNullOrEmpty(input) || (input.Length & ARC4_EVEN_BIT_CHECKER) == 1)
            return null;
        string digits = input.ToUpperInvariant();
        if (!digits.All(VALID_HEX_CHARS.Contains))
            return null;

        byte[] bytes = new byte[(int)((double)digits.Length * ARC4_STR_LENGTH_DECODED_DIV)];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(digit_value(digits[2 * i]) << 4 | digit_value(digits[2 * i + 1]));
        return bytes;
    }

    [return: NotNullIfNotNull(nameof(data))]
    public static string? md5_hash(byte[]? data) => data is null ? null : hexify_bytes(MD5.HashData(data));

    [return: NotNullIfNotNull(nameof(data))]
    public static string? hash_sha256(string? data) =>
        data is null ? null : hexify_bytes(SHA256.HashData(Encoding.UTF8.GetBytes(data)));

    public static byte[] get_random_bytes(long num_bytes)
    {
        byte[] bytes = new byte[num_bytes];
        s_random_generator.GetBytes(bytes);
        return bytes;
    }

    /// <summary>The per-install key. Only the first id ever given counts: its digest is stored.</summary>
    public static string encrypt_key(string base_id)
    {
        if (s_encrypt_key != "")
            return s_encrypt_key;
        SaveSystem store = SaveSystem.Instance;
        if (!store.has_key(INTERNAL_SETTINGS_ID))
        {
            store.set_string(INTERNAL_SETTINGS_ID, ov_md5(base_id));
            store.save_state(true);
        }

        s_encrypt_key = store.get_string(INTERNAL_SETTINGS_ID, "") + INT_SETTING_ADD;
        return s_encrypt_key;
    }

    private static int digit_value(char digit) => HEX_TO_BYTE_LOOKUP[digit - CHAR_START_NUM];

    /// <summary>The routine works on a copy, so that a failure leaves the array as it was.</summary>
    private static bool run_in_place(Func<string?, byte[], int, int> routine, byte[] data, string? key)
    {
        byte[] buffer = [.. data];
        int count = routine(key, buffer, buffer.Length);
        Array.Copy(buffer, data, count);
        return count > 0;
    }
}
