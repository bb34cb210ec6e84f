/*
 * Runs a request as a coroutine and reports the result through its response. The method connect
 * stores the pair and starts run_connection, which builds the web request, sends it, waits for it
 * to finish and passes it to deliver. From there the response calls back into complete or
 * complete_with_error, which read the finished web request from its field. Because the fields hold
 * the call in progress, an instance serves one call at a time.
 */
namespace Orvanta.Core.ServerCalls;

/// <summary>The transport over the engine's web request. It knows GET, which sends no headers, and POST.</summary>
public sealed class WWWHttpCall : INativeHttpCall
{
    private const int DEFAULT_TIMEOUT = 10;
    private const string HEADER_VALUE_SEPARATOR = ",";

    private HttpCallResponse? m_http_call_response;
    private HttpCallRequest? m_http_call_request;
    private EngineWebRequest? m_web_request;

    /// <summary>
    /// Without a request no coroutine starts: a response, if there is one, fails before this method
    /// returns, and otherwise only the log hears of it.
    /// </summary>
    public void connect(HttpCallRequest? request, HttpCallResponse? response)
    {
        if (request is not null)
        {
            m_http_call_request = request;
            m_http_call_response = response;
            CoroutineManager.Instance.start_coroutine(this, nameof(WWWHttpCall), run_connection());
        }
        else if (response is not null)
        {
            fail(response, "Request object passed was null");
        }
        else
        {
            OVLogger.log_error("response and request passed to WWWHttpCall was null.");
        }
    }

    public void remove_native_call(HttpCallResponse? response)
    {
        m_http_call_request = null;
        m_http_call_response = null;
        m_web_request = null;
    }

    /// <summary>Every success is reported as 200, whatever the server sent.</summary>
    public void complete(HttpCallResponse response)
    {
        response.Data = m_web_request?.ResponseBody;
        response.StatusCode = HttpStatus.OK;
    }

    public void complete_with_error(HttpCallResponse response)
    {
        if (m_web_request is null)
        {
            response.ErrorCode = NetworkErrors.ExceptionThrown;
            response.ErrorStr = "EngineWebRequest object was null";
            return;
        }

        var status = (HttpStatus)m_web_request.ResponseCode;
        // A code that HttpStatus does not define leaves StatusCode as it was and is marked through
        // ErrorCode instead.
        if (Enum.IsDefined(status))
            response.StatusCode = status;
        else
            response.ErrorCode = NetworkErrors.ExceptionThrown;
        response.ErrorStr = m_web_request.Error ?? "";
    }

    public int default_timeout() => DEFAULT_TIMEOUT;

    private static void fail(HttpCallResponse? response, string error)
    {
        if (response is null)
            return;
        response.ErrorCode = NetworkErrors.ExceptionThrown;
        response.ErrorStr = error;
        response.native_failed();
    }

    private static EngineWebRequest? create_web_request(HttpCallRequest request)
    {
        // Null, here and for an unsupported method, makes run_connection fail the call without
        // sending anything. A request whose address was never accepted ends up here.
        if (request.Url is not { IsAbsoluteUri: true } url)
            return null;
        if (request.HttpMethod == HttpMethods.GET)
            return new EngineWebRequest(request.HttpMethodStr, url);
        if (request.HttpMethod != HttpMethods.POST)
        {
            OVLogger.log_error($"WWWHttpCall: run_connection: Unsupported HTTP Method: {request.HttpMethodStr}");
            return null;
        }

        // A POST without data is sent with an empty body.
        var post = new EngineWebRequest(request.HttpMethodStr, url, request.Data ?? []);
        // Entries without values are skipped, since merely asking the request for an absent header
        // leaves one behind. Several values become one line: "a" and "b" are sent as "a,b".
        foreach ((string name, List<string> values) in request.Headers.Where(header => header.Value.Count > 0))
            post.RequestHeaders[name] = string.Join(HEADER_VALUE_SEPARATOR, values);
        return post;
    }

    private IEnumerator<Wait?> run_connection()
    {
        if (m_http_call_request is null)
        {
            OVLogger.log_error("WWWHttpCall: run_connection: Invoked with a null request object.");
            fail(m_http_call_response, "Entered run_connection with a null request object.");
        }
        else if (create_web_request(m_http_call_request) is { } web_request)
        {
            // Must be set before deliver runs, because complete and complete_with_error take the
            // body, code and error from this field.
            m_web_request = web_request;
            web_request.Send();
            // Gives control back between checks, so the frame loop is not blocked while the
            // request runs.
            while (!web_request.IsDone)
                yield return null;
            deliver(web_request);
        }
        else
        {
            fail(m_http_call_response, "Failed to create the www object");
        }

        // Comes last, after the listeners have been told, because clearing the web request earlier
        // would leave complete without a body.
        remove_native_call(m_http_call_response);
    }

    private void deliver(EngineWebRequest web_request)
    {
        // Happens when connect was given no response, or when remove_native_call ran during the
        // wait.
        if (m_http_call_response is null)
        {
            OVLogger.log_warning("WWWHttpCall: run_connection: m_response is null after www.isDone.");
        }
        else if (string.IsNullOrEmpty(web_request.Error))
        {
            // Set first, because native_succeeded raises the event and listeners may read the
            // headers there.
            m_http_call_response.set_headers(web_request.ResponseHeaders);
            m_http_call_response.native_succeeded();
        }
        else
        {
            m_http_call_response.native_failed();
        }
    }
}
