/*
 * Creates, imports and exports RSA keys, and builds the PEM form of a public key by hand. Both
 * imports go through import_key, which turns a failure into a log entry and null. The PEM export
 * nests DER elements from the inside out, because the length of an element stands before its
 * content and must be known first. Each element is a tag, a length from der_encode_length and the
 * content bytes.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Orvanta.Core.Crypto;

public static partial class CryptoUtilities
{
    private const byte DER_INTEGER = 0x02;
    private const byte DER_BIT_STRING = 0x03;
    private const byte DER_SEQUENCE = 0x30;
    private const byte HIGH_BIT = 0x80;

    // SEQUENCE { OBJECT IDENTIFIER 1.2.840.113549.1.1.1 (rsaEncryption), NULL }
    private static readonly byte[] RSA_ALGORITHM_IDENTIFIER = Convert.FromHexString("300D06092A864886F70D0101010500");

    public static RSA create_rsa_keypair(int key_size) => RSA.Create(key_size);

    /// <exception cref="FormatException">A text is not base64.</exception>
    public static RSA? create_rsa_from_public_key(string base64_modulus, string base64_exponent)
    {
        // Decoded outside import_key, so text that is not base64 throws to the caller and does not
        // end as a logged null.
        var parameters = new RSAParameters
        {
            Modulus = Convert.FromBase64String(base64_modulus),
            Exponent = Convert.FromBase64String(base64_exponent),
        };
        return import_key(rsa => rsa.ImportParameters(parameters));
    }

    public static RSA? create_rsa_from_xml_string(string xml_data) => import_key(rsa => rsa.FromXmlString(xml_data));

    public static RSAParameters? export_rsa_key_to_parameters(RSA? rsa, bool include_private_key)
    {
        try
        {
            // A null key gives null without a log entry. Asking for the private part of a key that
            // holds only the public one throws, and so gives null with one.
            return rsa?.ExportParameters(include_private_key);
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"CryptoUtilities: export_rsa_key_to_parameters: Error occurred: {exception}");
            return null;
        }
    }

    /// <summary>
    /// Nothing is caught here, so a failed export reaches the caller.
    /// </summary>
    public static string export_rsa_key_to_xml(RSA? rsa, bool include_private_key) => rsa?.ToXmlString(include_private_key) ?? "";

    public static string export_rsa_public_key_to_pem(RSA? rsa)
    {
        // Fixes the line ending, so the text is the same on every platform. The overload below
        // uses whatever ending its writer has.
        using var text = new StringWriter { NewLine = "\n" };
        export_rsa_public_key_to_pem(rsa, text);
        return text.ToString();
    }

    public static void export_rsa_public_key_to_pem(RSA? rsa, TextWriter output_stream)
    {
        // A null key writes nothing, which makes the string overload return an empty text.
        if (rsa?.ExportParameters(false) is not { Modulus: { } modulus, Exponent: { } exponent })
            return;
        byte[] public_key = der_element(DER_SEQUENCE, [.. der_integer(modulus), .. der_integer(exponent)]);

        // A bit string begins with its number of unused bits.
        byte[] bit_string = der_element(DER_BIT_STRING, [0, .. public_key]);
        byte[] key_info = der_element(DER_SEQUENCE, [.. RSA_ALGORITHM_IDENTIFIER, .. bit_string]);
        // WriteString separates lines with a line feed and adds none at the end. Splitting lets
        // the writer apply its own line ending, the last line included.
        foreach (string line in PemEncoding.WriteString("PUBLIC KEY", key_info).Split('\n'))
            output_stream.WriteLine(line);
    }

    public static void der_encode_length(BinaryWriter stream, int length)
    {
        if (length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "Length must be non-negative");
        // Lengths up to 127 take one byte. The high bit is kept to mark the longer form.
        if (length < HIGH_BIT)
        {
            stream.Write((byte)length);
            return;
        }

        byte[] digits = new BigInteger(length).ToByteArray(isUnsigned: true, isBigEndian: true);
        // In the longer form the first byte holds the number of length bytes that follow: 300 is
        // written as 82 01 2C.
        stream.Write((byte)(HIGH_BIT | digits.Length));
        stream.Write(digits);
    }

    public static void der_encode_integer_big_endian(BinaryWriter stream, byte[] value, bool force_unsigned = true)
    {
        ReadOnlySpan<byte> digits = value.AsSpan().TrimStart((byte)0);
        // DER integers are signed, so a leading byte of 80 or more would read as negative without
        // a zero before it: the value 80 becomes 02 02 00 80. A value of only zeros is trimmed to
        // nothing and needs one zero back, giving 02 01 00.
        bool needs_zero = digits.IsEmpty || (force_unsigned && digits[0] >= HIGH_BIT);
        stream.Write(der_element(DER_INTEGER, needs_zero ? [0, .. digits] : [.. digits]));
    }

    private static byte[] der_integer(byte[] value) => collect(stream => der_encode_integer_big_endian(stream, value, true));

    private static byte[] der_element(byte tag, byte[] content) =>
        [tag, .. collect(stream => der_encode_length(stream, content.Length)), .. content];

    private static byte[] collect(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }

    /// <summary>
    /// The compiler fills in the calling method's name for the log, so callers leave the last
    /// argument out. On success the caller owns the key and must dispose it; on failure it is
    /// disposed here.
    /// </summary>
    private static RSA? import_key(Action<RSA> import, [CallerMemberName] string operation = "")
    {
        var rsa = RSA.Create();
        try
        {
            import(rsa);
            return rsa;
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"CryptoUtilities: {operation}: Error occurred: {exception}");
            rsa.Dispose();
            return null;
        }
    }
}
