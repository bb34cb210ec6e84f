using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Orvanta.Core.Crypto;

/// <summary>
/// The session with the server. A frame is a 16-bit version, a 32-bit IV length (both big-endian), the IV and AES-256-CBC
/// ciphertext. The one IV per session and the RSA key size are the server's protocol. RSA takes no part in a frame.
/// </summary>
public static class DataEncryptor
{
    public const short SYSTEM_VERSION = 1;

    private const int AES_KEY_BITS = 256;
    private const int RSA_KEY_BITS = 1024;
    private const int IV_LENGTH_OFFSET = sizeof(short);
    private const int IV_OFFSET = IV_LENGTH_OFFSET + sizeof(int);

    private static Aes? m_aes;

    public static RSA? ClientRSA { get; set; }
    public static RSA? ServerRSA { get; set; }
    public static byte[] AesKey => Session.Key;

    private static Aes Session
    {
        get
        {
            init_crypto_keys(false);
            return m_aes;
        }
    }

    [MemberNotNull(nameof(m_aes))]
    public static void init_crypto_keys(bool force_new_key = false)
    {
        if (m_aes is not null && !force_new_key)
            return;
        uninit_crypto_keys();
        m_aes = Aes.Create();
        m_aes.KeySize = AES_KEY_BITS;
    }

    public static void uninit_crypto_keys()
    {
        m_aes?.Dispose();
        m_aes = null;
    }

    public static byte[]? encrypt_data_with_server_public_key(byte[] input_data) => encrypt_data(input_data);

    public static byte[]? decrypt_data_with_server_public_key(byte[] input_data) => decrypt_data(input_data);

    public static byte[]? decrypt_data_with_client_private_key(byte[] input_data) => decrypt_data(input_data);

    public static byte[]? encrypt_data(byte[] input_data)
    {
        try
        {
            byte[] iv = Session.IV;
            byte[] header = new byte[IV_OFFSET];
            BinaryPrimitives.WriteInt16BigEndian(header, SYSTEM_VERSION);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(IV_LENGTH_OFFSET), iv.Length);
            return [.. header, .. iv, .. Session.EncryptCbc(input_data, iv)];
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"DataEncryptor: encrypt_data: Failed to encrypt data: {exception}");
            return null;
        }
    }

    /// <summary>Accepts any version. The frame's IV becomes the session's.</summary>
    public static byte[]? decrypt_data(byte[] input_data)
    {
        try
        {
            Aes session = Session;
            int iv_length = BinaryPrimitives.ReadInt32BigEndian(input_data.AsSpan(IV_LENGTH_OFFSET));
            session.IV = input_data.AsSpan(IV_OFFSET, iv_length).ToArray();
            return session.DecryptCbc(input_data.AsSpan(IV_OFFSET + iv_length), session.IV);
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"DataEncryptor: decrypt_data: Failed to decrypt data: {exception}");
            return null;
        }
    }

    public static string get_aes_key_as_string() => m_aes is null ? "" : combine(m_aes.Key, m_aes.IV);

    public static bool set_aes_key_from_string(string? combined_key_and_iv)
    {
        Aes session = Session;
        if (string.IsNullOrEmpty(combined_key_and_iv))
            return false;
        if (combined_key_and_iv.Split(':') is not [string key, string iv])
        {
            OVLogger.log_error("DataEncryptor: set_aes_key_from_string: Failed to parse Key and IV from combined string");
            return false;
        }

        session.Key = Convert.FromBase64String(key);
        session.IV = Convert.FromBase64String(iv);
        return true;
    }

    public static void generate_new_client_rsa_keys(string? xml_key_data = null)
    {
        clear_client_keys();
        ClientRSA = CryptoUtilities.create_rsa_keypair(RSA_KEY_BITS);
        if (!string.IsNullOrEmpty(xml_key_data))
            ClientRSA.FromXmlString(xml_key_data);
    }

    /// <summary>An empty text gives a new key pair.</summary>
    public static void set_client_key_from_xml(string? xml_key_data) => generate_new_client_rsa_keys(xml_key_data);

    /// <summary>An empty text leaves no server key.</summary>
    public static void set_server_key_from_xml(string? xml_key_data)
    {
        clear_server_keys();
        if (string.IsNullOrEmpty(xml_key_data))
            return;
        ServerRSA = RSA.Create();
        ServerRSA.FromXmlString(xml_key_data);
    }

    public static string get_client_key_as_xml() => CryptoUtilities.export_rsa_key_to_xml(ClientRSA, true);

    public static string get_server_key_as_xml() => CryptoUtilities.export_rsa_key_to_xml(ServerRSA, false);

    public static void set_server_public_key(string base64_modulus, string base64_exponent)
    {
        clear_server_keys();
        ServerRSA = CryptoUtilities.create_rsa_from_public_key(base64_modulus, base64_exponent);
    }

    /// <summary>Takes the form of <see cref="get_client_public_key"/>: the modulus comes first.</summary>
    public static bool set_server_public_key(string? combined_base64_exponent_and_modulus)
    {
        if (string.IsNullOrEmpty(combined_base64_exponent_and_modulus))
        {
            OVLogger.log_error("DataEncryptor: set_server_public_key: Parameter passed was null or empty!");
            return false;
        }

        if (combined_base64_exponent_and_modulus.Split(':') is not [string modulus, string exponent])
        {
            OVLogger.log_error("DataEncryptor: set_server_public_key: Failed to parse exponent and modulus from combined string: "
                + combined_base64_exponent_and_modulus);
            return false;
        }

        set_server_public_key(modulus, exponent);
        return ServerRSA is not null;
    }

    public static string get_client_public_key() =>
        CryptoUtilities.export_rsa_key_to_parameters(ClientRSA, false) is { Modulus: { } modulus, Exponent: { } exponent }
            ? combine(modulus, exponent)
            : "";

    public static void clear_client_keys()
    {
        ClientRSA?.Clear();
        ClientRSA = null;
    }

    public static void clear_server_keys()
    {
        ServerRSA?.Clear();
        ServerRSA = null;
    }

    private static string combine(byte[] first, byte[] second) =>
        $"{Convert.ToBase64String(first)}:{Convert.ToBase64String(second)}";
}
