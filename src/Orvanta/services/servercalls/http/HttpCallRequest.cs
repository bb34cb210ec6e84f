/*
 * Holds what one HTTP call needs and starts it. A caller sets the address, method, headers and
 * body, subscribes to the two events and then calls Connect, which pairs the request with a new
 * HttpCallResponse and a WWWHttpCall transport. When the transport has finished, the response
 * comes back through one of the two invoke methods, which raise the events. The header methods
 * pass names through header_key, so they find a name in whatever case it is given.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Core.ServerCalls;

public enum HttpMethods
{
    GET,
    POST,
    HEAD,
    OPTIONS,
    PUT,
    DELETE,
    TRACE,
    CONNECT,
    PATCH,
}

public enum HttpVersions
{
    HttpV09,
    HttpV10,
    HttpV11,
}

/// <summary>A plain HTTP request, run once; it ends in one of its two events, on the frame loop.</summary>
public sealed class HttpCallRequest : HttpCallMessage
{
    private Uri? m_uri;
    private int m_timeout;
    private string m_thread_name = nameof(HttpCallRequest);

    public HttpCallRequest()
    {
    }

    public HttpCallRequest(string? url, HttpMethods method, string? thread_name)
    {
        UrlStr = url;
        HttpMethod = method;
        ThreadName = thread_name;
    }

    public HttpCallRequest(string? url, byte[]? data, HttpMethods method, string? thread_name)
        : this(url, method, thread_name) => Data = data;

    /// <summary>
    /// A null or empty text leaves Data null, because DataStr turns both into no body.
    /// </summary>
    public HttpCallRequest(string? url, string? data, HttpMethods method, string? thread_name)
        : this(url, method, thread_name) => DataStr = data;

    public event Action<HttpCallResponse>? on_call_succeeded_event;
    public event Action<HttpCallResponse>? on_call_failed_event;

    public HttpMethods HttpMethod { get; set; } = HttpMethods.GET;
    public HttpVersions HttpVersion { get; set; } = HttpVersions.HttpV11;

    /// <summary>By lower-case name.</summary>
    public Dictionary<string, List<string>> Headers { get; } = [];

    public string HttpMethodStr => HttpMethod.ToString();

    public string HttpVersionStr => HttpVersion switch
    {
        HttpVersions.HttpV09 => "HTTP/0.9",
        HttpVersions.HttpV10 => "HTTP/1.0",
        _ => "HTTP/1.1",
    };

    public Uri? Url
    {
        get => m_uri;
        // Null is ignored, so an address can be replaced but not cleared. Unlike UrlStr, this also
        // takes a relative address, for which UrlStr then reads as empty.
        set => m_uri = value ?? m_uri;
    }

    /// <summary>Anything but an absolute http or https address is ignored.</summary>
    [AllowNull]
    public string UrlStr
    {
        get => m_uri is { IsAbsoluteUri: true } ? m_uri.AbsoluteUri : "";
        set
        {
            if (Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
                m_uri = uri;
        }
    }

    /// <summary>Once negative, it stays so.</summary>
    public int ConnectTimeout
    {
        get => m_timeout;
        set => m_timeout = m_timeout < 0 ? m_timeout : value;
    }

    [AllowNull]
    public string ThreadName
    {
        get => m_thread_name;
        // Null or empty keeps the current name, which starts out as the class name.
        set => m_thread_name = string.IsNullOrEmpty(value) ? m_thread_name : value;
    }

    public void add_header(string name, string value) => get_headers(name).Add(value.Trim());

    public void set_header(string name, string value) => Headers[header_key(name)] = [value.Trim()];

    /// <summary>Leaves an empty entry behind for an absent name.</summary>
    public List<string> get_headers(string name)
    {
        string key = header_key(name);
        // The list returned is the stored one, so what add_header appends to it is kept even when
        // the name was absent.
        return Headers.TryGetValue(key, out List<string>? values) ? values : Headers[key] = [];
    }

    /// <inheritdoc cref="get_headers"/>
    public string get_header(string name) => get_headers(name).FirstOrDefault("");

    public string get_header_as_string(string name) => string.Join(", ", Headers.GetValueOrDefault(header_key(name), []));

    /// <summary>
    /// Reads through get_header_as_string, which adds no entry to the dictionary being walked.
    /// </summary>
    public Dictionary<string, string> consolidate_headers_for_json() =>
        Headers.Keys.ToDictionary(name => name, get_header_as_string);

    public bool Connect()
    {
        var call = new WWWHttpCall();
        var response = new HttpCallResponse(this, call);
        // A negative timeout set earlier survives this, while any other gives way to the
        // transport's default: -1 stays -1, but 30 becomes 10.
        ConnectTimeout = call.default_timeout();
        call.connect(this, response);
        // Tells only that the call was handed over; its outcome comes through the events.
        return true;
    }

    public void invoke_on_call_succeeded(HttpCallResponse response) => on_call_succeeded_event?.Invoke(response);

    public void invoke_on_call_failed(HttpCallResponse response) => on_call_failed_event?.Invoke(response);

    private static string header_key(string name) => name.Trim().ToLowerInvariant();
}
