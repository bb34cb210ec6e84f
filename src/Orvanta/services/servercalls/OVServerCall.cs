using System.Globalization;
using System.Text;
using Orvanta.Core.Crypto;

namespace Orvanta.Core.ServerCalls;

/// <summary>One signed, and optionally encrypted, request to the data service. Every outcome becomes one result map.</summary>
public sealed partial class OVServerCall
{
    public const int SYSTEM_VERSION = 2;
    public const int ERROR_CODE_TOKEN_INVALID = 17;

    /// <summary>The code of every failure for which the service gave none.</summary>
    public const int ERROR_CODE_NONE = int.MinValue;

    public const string KEY_SUCCESS = "success";
    public const string KEY_DATA = "data";
    public const string KEY_CODE = "code";
    public const string KEY_ERROR_STR = "errorstr";
    public const string KEY_SERVER_TIME = "server_time";

    private const string KEY_APP_ID_V2 = "app_id";
    private const string KEY_APPID = "appid";
    private const string KEY_NONCE = "nonce";
    private const string KEY_KEY = "key";
    private const string KEY_SESSION_TOKEN = "session_token";
    private const string HEADER_CONTENT_TYPE = "Content-Type";
    private const string MEDIA_JSON = "application/json";
    private const string MEDIA_BINARY = "application/x-binary";
    private const string DEFAULT_SERVER_URL = "https://data.orvanta.example/";
    private const byte ENCRYPTION_VERSION = 1;

    private readonly Dictionary<string, object?> m_query_params;
    private readonly Dictionary<string, object?> m_server_data;
    private readonly int m_system_version;
    private readonly bool m_encrypt_data;
    private readonly string m_base_server_url;

    /// <summary>The maps are not copied: the call adds its own parameters to the caller's query map.</summary>
    public OVServerCall(
        string? server_url,
        Dictionary<string, object?>? query_params = null,
        Dictionary<string, object?>? server_data = null,
        bool encrypt_data = false,
        int system_version = SYSTEM_VERSION)
    {
        m_base_server_url = string.IsNullOrEmpty(server_url) ? DEFAULT_SERVER_URL : server_url;
        m_query_params = query_params ?? [];
        m_server_data = server_data ?? [];
        m_encrypt_data = encrypt_data;
        m_system_version = system_version;
    }

    public event Action<OVServerCall, Dictionary<string, object?>>? on_call_finished_event;

    /// <summary>Needed for an encrypted call that carries data.</summary>
    public static string? SessionToken { get; set; }

    public Dictionary<string, object?> QueryParams => m_query_params;
    public Dictionary<string, object?> Data => m_server_data;
    public string BaseUrl => m_base_server_url;

    /// <summary>False when the session token is missing; that failure has then been raised already.</summary>
    public bool connect()
    {
        // A map that has served an earlier call still holds that call's key.
        m_query_params.Remove(KEY_KEY);
        m_query_params[m_system_version == SYSTEM_VERSION ? KEY_APP_ID_V2 : KEY_APPID] = AppInfo.ORVANTA_APP_PLATFORM_ID.ID;
        m_query_params[KEY_NONCE] = CryptoUtilities.ov_md5(
            UserIDsManager.Instance.get_user_id(UserIDsManager.ID_VENDOR) + DateTimeUtilities.get_seconds_since_epoch_string());

        bool has_data = m_server_data.Count > 0;
        if (has_data && m_encrypt_data && string.IsNullOrEmpty(SessionToken))
        {
            fail("Session token is empty.", ERROR_CODE_TOKEN_INVALID);
            return false;
        }

        var request = new HttpCallRequest { HttpMethod = has_data ? HttpMethods.POST : HttpMethods.GET };
        if (has_data && !(m_encrypt_data ? try_set_encrypted_body(request) : try_set_plain_body(request)))
            fail("Failed to encode the request data.");
        else
            send(request);
        return true;
    }

    private static string text_of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>What a body contributes to a key, in both directions: the data's names, then the digest of the text.</summary>
    private static string?[] body_sign_list(Dictionary<string, object?> data, string json) =>
        [.. data.Keys, CryptoUtilities.ov_md5(json)];

    private bool try_set_plain_body(HttpCallRequest request)
    {
        request.DataStr = m_server_data.to_json();
        request.set_header(HEADER_CONTENT_TYPE, MEDIA_JSON);
        return request.Data is not null;
    }

    private bool try_set_encrypted_body(HttpCallRequest request)
    {
        m_server_data.Remove(KEY_SESSION_TOKEN);
        if (m_server_data.to_json() is not { } json
            || DataEncryptor.encrypt_data_with_server_public_key(Encoding.UTF8.GetBytes(json)) is not { } body)
        {
            return false;
        }

        byte[] versioned_mac = [0, ENCRYPTION_VERSION, .. MessageAuth.sign(body, MessageAuth.SigningKey, true)];
        request.Data = body;
        request.set_header("Authorization", $"ovst={SessionToken};ovv={Convert.ToBase64String(versioned_mac)}");
        request.set_header(HEADER_CONTENT_TYPE, MEDIA_BINARY);
        return true;
    }

    private void send(HttpCallRequest request)
    {
        if (!m_encrypt_data)
            add_key(request);

        // The service expects the query to begin with "?&".
        request.UrlStr = m_base_server_url + "?" + string.Concat(m_query_params.Select(parameter =>
            $"&{Uri.EscapeDataString(parameter.Key)}={Uri.EscapeDataString(text_of(parameter.Value))}"));
        request.set_header("Accept", MEDIA_JSON);
        request.on_call_failed_event += server_call_failed;
        request.on_call_succeeded_event += server_call_succeeded;
        request.Connect();
    }

    private void add_key(HttpCallRequest request)
    {
        string?[] body = request.Data is null ? [] : body_sign_list(m_server_data, request.DataStr);
        string?[] sign_list = [.. body, .. m_query_params.Values.Select(text_of)];
        m_query_params[KEY_KEY] = CryptoUtilities.ov_hash_crypt(CryptoUtilities.generate_crypt_salt(), sign_list);
    }

    private void server_call_failed(HttpCallResponse? response)
    {
        if (response is null)
            OVLogger.log_error("OVServerCall: server_call_failed: HttpCallResponse object was null!");
        fail(response?.ErrorStr ?? "Was passed a null HttpCallResponse object.");
    }

    private void fail(string error, int code = ERROR_CODE_NONE) => on_call_finished_event?.Invoke(this, failure(error, code));

    private static Dictionary<string, object?> failure(string error, int code = ERROR_CODE_NONE) =>
        new() { [KEY_SUCCESS] = false, [KEY_CODE] = code, [KEY_ERROR_STR] = error };
}
