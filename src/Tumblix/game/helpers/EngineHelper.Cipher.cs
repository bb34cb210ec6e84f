using System.Globalization;

// The cipher over the save store's key names, and a keyed code. Both work on 16-bit units, not on UTF-8.
public static partial class EngineHelper
{
    private const string HASH_ALPHABET = "0123456789ABCDEF";
    private const int HASH_SALT_LENGTH = 2;
    private const int HASH_BODY_LENGTH = 11;

    private static readonly byte[] HASH_KEY_BUFFER =
    [
        83, 17, 202, 46, 151, 9, 230, 112, 68, 189, 35, 244, 127, 58, 171, 4, 97, 216, 139, 22,
        75, 198, 163, 50, 251, 106, 13, 182, 41, 224, 145, 88, 29, 210, 119, 62, 237, 156, 1, 174,
    ];

    /// <summary>RC4 in place; only the low byte of each unit changes. False when there is no data or no key.</summary>
    public static bool ov_rc4(char[]? data, int data_len, string? key)
    {
        if (data is null || data_len == 0 || string.IsNullOrEmpty(key))
            return false;
        var stream = new Rc4([.. key.Select(unit => (byte)unit)]);
        for (int i = 0; i < data_len; i++)
            data[i] ^= (char)stream.Next();
        return true;
    }

    public static string ov_rc4_encrypt(string? decoded, string? key)
    {
        char[] units = [.. decoded ?? ""];
        return ov_rc4(units, units.Length, key)
            ? string.Concat(units.Select(unit => ((int)unit).ToString("X2", CultureInfo.InvariantCulture)))
            : "";
    }

    /// <summary>The inverse for texts of units below 256; empty for anything but pairs of hexadecimal digits.</summary>
    public static string ov_rc4_decrypt(string? encoded, string? key)
    {
        byte[] bytes = Orvanta.Core.Crypto.CryptoUtilities.dehexify_string(encoded) ?? [];
        char[] units = [.. bytes.Select(value => (char)value)];
        return ov_rc4(units, units.Length, key) ? new string(units) : "";
    }

    /// <summary>A 13-character code of the first 40 characters of each text.</summary>
    /// <param name="key">Two upper-case hexadecimal digits, with which the code begins.</param>
    public static string ov_hash_crypt(string key, string[] data)
    {
        int salt = hex_lookup[key[0] - '0'] * HASH_ALPHABET.Length + hex_lookup[key[1] - '0'];
        char[] code = new char[HASH_SALT_LENGTH + HASH_BODY_LENGTH];
        code[0] = HASH_ALPHABET[salt / HASH_ALPHABET.Length];
        code[1] = HASH_ALPHABET[salt % HASH_ALPHABET.Length];

        int rounds = HASH_KEY_BUFFER.Length;
        for (int index = 0, sum = 0; index < rounds; index++)
        {
            int total = data.Sum(text => text.ElementAtOrDefault(index));
            sum += HASH_KEY_BUFFER[(total + sum) % rounds];
            int digit = (sum + total + HASH_KEY_BUFFER[(salt + index) % rounds]) % HASH_ALPHABET.Length;
            code[(index + HASH_SALT_LENGTH) % HASH_BODY_LENGTH + HASH_SALT_LENGTH] = HASH_ALPHABET[digit];
        }

        return new string(code);
    }
}
