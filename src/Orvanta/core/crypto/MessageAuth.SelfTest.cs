using System.Text;

namespace Orvanta.Core.Crypto;

// Self-tests that can run on a device; each failed check logs an error.
public static partial class MessageAuth
{
    private const string TEST_KEY = "Pegs crack, balls bounce & buckets fill: 0123456789 <self-test>!";

    private const string TEST_DOCUMENT = """
        {
          "images": [
            { "filename": "tumblix-icon@2x.png", "idiom": "phone", "scale": "2x", "size": "60x60" },
            { "filename": "tumblix-icon@3x.png", "idiom": "phone", "scale": "3x", "size": "60x60" }
          ],
          "info": { "author": "Orvanta Ga", "version": 1 },
          "properties": { "pre-rendered": true, "template-rendering-intent": "original" }
        }
        """;

    private static readonly (string? Text, string Mac)[] PRECALCULATED_HASHES =
    [
        (null, "c9cd810e8e045d49e9c31168799604fb9394dab595554389f3807f8f94062f5e"),
        ("", "c9cd810e8e045d49e9c31168799604fb9394dab595554389f3807f8f94062f5e"),
        ("a", "41c1af264e93e2b2035ed7c152a29c474b82647e2f874704e92bb368dcf33652"),
        ("Hi", "7e580e4dab036de7cb62bc74e957731d301dfedebece32cc00e6baaf18b00be5"),
        ("Hello There!", "4a88ebe8183d5e52afec424855c5d218af135ca4cd97fdbad696d02c942a52af"),
        ("Peter Piper picked a peck of pickled peppers", "da4d492d7cfe92932de9d08d6b75b723e8207d87b67df7c6cb592d4fbe9b8d6b"),
        ("756014", "101ef4259c353177a69dc108ee08071edb77a65f7efd1f0bdb27f074d5cbd411"),
        (TEST_DOCUMENT, "34850c106f8abcee47d0e51832eaf60b2503fb48bd2990a8985bd45ba063e228"),
    ];

    private static readonly (string Key, string Data, string Mac)[] RFC_4231_CASES =
    [
        (repeat("0b", 20), "4869205468657265",
            "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7"),
        ("4a656665", "7768617420646f2079612077616e7420666f72206e6f7468696e673f",
            "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843"),
        (repeat("aa", 20), repeat("dd", 50),
            "773ea91e36800e46854db8ebd09181a72959098b3ef8c122d9635514ced565fe"),
        ("0102030405060708090a0b0c0d0e0f10111213141516171819", repeat("cd", 50),
            "82558a389a443c0ea4cc819899f2083a85f0faa3e578f8077a2e3ff46729665b"),
    ];

    public static void verify_hmac()
    {
        if (SigningKey.Length != BLOCK_SIZE)
            OVLogger.log_error("verify_hmac failed on key size");
        foreach ((string? text, string mac) in PRECALCULATED_HASHES)
        {
            if (hex_mac(text is null ? null : Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(TEST_KEY)) != mac)
                OVLogger.log_error("verify_hmac failed on precalculated hashes");
        }
    }

    public static void verify_hmac_rfc_4231()
    {
        foreach ((int index, (string key, string data, string mac)) in RFC_4231_CASES.Index())
        {
            if (hex_mac(CryptoUtilities.dehexify_string(data), CryptoUtilities.dehexify_string(key) ?? []) != mac)
                OVLogger.log_error($"verify_hmac_rfc_4231 failed on test {index + 1}");
        }
    }

    private static string hex_mac(byte[]? data, byte[] key) => CryptoUtilities.hexify_bytes(hmac_sha256(data, key), false);

    private static string repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
