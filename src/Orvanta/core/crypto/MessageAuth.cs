using System.Security.Cryptography;

namespace Orvanta.Core.Crypto;

/// <summary>HMAC-SHA256 (RFC 2104) and the signing key of this run. Main thread only: the buffers are shared.</summary>
public static partial class MessageAuth
{
    public const int BLOCK_SIZE = 64;
    public const int OUTPUT_SIZE = 32;

    private const byte INNER_PAD = 0x36;
    private const byte OUTER_PAD = 0x5C;

    private static readonly byte[] s_ipad = new byte[BLOCK_SIZE];
    private static readonly byte[] s_opad = new byte[BLOCK_SIZE];
    private static readonly byte[] s_inner_hash = new byte[OUTPUT_SIZE];
    private static readonly byte[] s_outer_concat = new byte[BLOCK_SIZE + OUTPUT_SIZE];

    public static byte[] SigningKey { get; set; } = CryptoUtilities.get_random_bytes(BLOCK_SIZE);

    public static byte[] hmac_sha256(byte[]? data, byte[] key)
    {
        if (key.Length > BLOCK_SIZE)
        {
            OVLogger.log_warning(
                $"MessageAuth: hmac_sha256: key is longer than block size! key {key.Length} block size {BLOCK_SIZE}");
            key = SHA256.HashData(key);
        }

        for (int i = 0; i < BLOCK_SIZE; i++)
        {
            byte key_byte = key.ElementAtOrDefault(i);
            s_ipad[i] = (byte)(key_byte ^ INNER_PAD);
            s_opad[i] = (byte)(key_byte ^ OUTER_PAD);
        }

        SHA256.HashData([.. s_ipad, .. data ?? []], s_inner_hash);
        s_opad.CopyTo(s_outer_concat, 0);
        s_inner_hash.CopyTo(s_outer_concat, BLOCK_SIZE);
        return SHA256.HashData(s_outer_concat);
    }

    /// <summary>
    /// Without <paramref name="return_hash_only"/> the key itself follows the MAC, as the server's protocol has it.
    /// </summary>
    public static byte[] sign(byte[]? data, byte[] key, bool return_hash_only)
    {
        byte[] mac = hmac_sha256(data, key);
        return return_hash_only ? mac : [.. mac, .. key];
    }
}
