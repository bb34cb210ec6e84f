using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Orvanta.Core.Crypto;

namespace Orvanta.Core.ServerCalls;

// The checks of a reply. Each returns the call's result map; the first failing check decides.
public sealed partial class OVServerCall
{
    private const string KEY_ERR = "err";
    private const string KEY_MSG = "msg";

    /// <summary>What follows the name "key" in a reply's text: a colon and 13 characters in quotes.</summary>
    private const int KEY_STR_REMAIN_LEN = 16;

    /// <summary>A 16-bit version and the MAC's 32-bit length.</summary>
    private const int FRAME_HEADER_SIZE = sizeof(short) + sizeof(int);

    private void server_call_succeeded(HttpCallResponse response)
    {
        Dictionary<string, object?> result = check_reply(response);
        on_call_finished_event?.Invoke(this, result);
    }

    private static Dictionary<string, object?> check_reply(HttpCallResponse response)
    {
        if (response.StatusCode >= HttpStatus.NotFound)
            return failure($"Server returned a failed status code of: {response.StatusCode}");
        if (response.Data is not { Length: > 0 } body)
            return failure("No data returned from the server.");
        return MEDIA_BINARY.Equals(response.get_header_value(HEADER_CONTENT_TYPE), StringComparison.OrdinalIgnoreCase)
            ? check_encrypted_reply(body)
            : check_json(response.DataStr, was_encrypted: false);
    }

    private static Dictionary<string, object?> check_encrypted_reply(byte[] frame)
    {
        if (frame.Length < FRAME_HEADER_SIZE)
            Array.Resize(ref frame, FRAME_HEADER_SIZE);
        short version = BinaryPrimitives.ReadInt16BigEndian(frame);
        if (version != ENCRYPTION_VERSION)
            return failure($"Encryption version in message '{version}' does not match local version '{ENCRYPTION_VERSION}'");
        int mac_length = BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(sizeof(short)));
        if (mac_length < 0)
            return failure("Failed to parse the returned data: The MAC length is negative.");
        if (authenticated_payload(frame.AsSpan(FRAME_HEADER_SIZE), mac_length) is not { } payload)
            return failure("Generated HMAC hash did not match received hash.");
        if (DataEncryptor.decrypt_data_with_server_public_key(payload) is not { Length: > 0 } plain)
            return failure("Failed to decrypt the returned data.");
        return check_json(Encoding.UTF8.GetString(plain), was_encrypted: true);
    }

    private static byte[]? authenticated_payload(ReadOnlySpan<byte> mac_and_payload, int mac_length)
    {
        if (mac_length > mac_and_payload.Length)
            return null;
        byte[] payload = mac_and_payload[mac_length..].ToArray();
        byte[] expected = MessageAuth.hmac_sha256(payload, MessageAuth.SigningKey);
        return CryptographicOperations.FixedTimeEquals(expected, mac_and_payload[..mac_length]) ? payload : null;
    }

    private static Dictionary<string, object?> check_json(string json, bool was_encrypted)
    {
        if (json.dictionary_from_json() is not { } reply)
            return failure($"Failed to decode the json data. Data string: {json}");
        if (reply.TryGetValue(KEY_ERR, out object? error))
            return service_failure(error);
        if (!reply.TryGetValue(KEY_DATA, out object? value))
            return failure("'Data' key is missing from the returned data.");

        // The service writes an empty map as an empty array.
        if ((value is List<object?> { Count: 0 } ? [] : value as Dictionary<string, object?>) is not { } data)
            return failure("Data returned from server was not a Dictionary.");
        if (was_encrypted)
            return success(reply, data);
        if (!reply.TryGetValue(KEY_KEY, out object? key))
            return failure("'Key' key is missing from the returned data.");
        return is_key_valid(text_of(key), data, json) ? success(reply, data) : failure("Keys failed to match.");
    }

    private static bool is_key_valid(string key, Dictionary<string, object?> data, string json)
    {
        string computed = CryptoUtilities.ov_hash_crypt(key, body_sign_list(data, strip_key_member(json)));
        if (computed == key)
            return true;
        OVLogger.log_error($"OVServerCall: server_call_succeeded: Keys failed to match; Key: {key}, Computed: {computed}");
        return false;
    }

    private static string strip_key_member(string json)
    {
        foreach (string pattern in (ReadOnlySpan<string>)[$",\"{KEY_KEY}\"", $"\"{KEY_KEY}\""])
        {
            int start = json.IndexOf(pattern, StringComparison.Ordinal);
            if (start >= 0)
                return json.Remove(start, Math.Min(pattern.Length + KEY_STR_REMAIN_LEN, json.Length - start));
        }

        return json;
    }

    private static Dictionary<string, object?> success(Dictionary<string, object?> reply, Dictionary<string, object?> data)
    {
        Dictionary<string, object?> result = new() { [KEY_SUCCESS] = true, [KEY_DATA] = data };
        if (!reply.TryGetValue(KEY_SERVER_TIME, out object? value))
            return result;
        if (DateTimeOffset.TryParse(value as string, CultureInfo.InvariantCulture, out DateTimeOffset server_time))
        {
            result[KEY_SERVER_TIME] = server_time;
            return result;
        }

        OVLogger.log_warning($"OVServerCall: server_call_succeeded: Response data had '{KEY_SERVER_TIME}' key, "
            + $"but it failed to parse to a DateTimeOffset: '{value as string}'");
        return result;
    }

    private static Dictionary<string, object?> service_failure(object? error)
    {
        if (error is not Dictionary<string, object?> details)
            return failure("Server returned an 'err' key, but the error value was not a Dictionary.");
        bool has_code = details.TryGetValue(KEY_CODE, out object? given);
        bool is_code_valid = ObjectParser.try_convert_to_int(given, out int converted, false);
        int code = is_code_valid ? converted : ERROR_CODE_NONE;
        if (text_of(details.GetValueOrDefault(KEY_MSG)) is { Length: > 0 } message)
            return failure($"Server returned error message: '{message}', error code {text_of(code)}", code);
        if (has_code && !is_code_valid)
            return failure($"Server returned error code that wasn't convertible to int: '{text_of(given)}'");
        return code == ERROR_CODE_NONE
            ? failure("Server returned error, but had no code or msg.")
            : failure($"Server returned error code: {text_of(code)}", code);
    }
}
