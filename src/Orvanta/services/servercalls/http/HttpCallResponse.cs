/*
 * Carries the outcome of a call from the transport to the request's listeners. The transport calls
 * native_succeeded or native_failed, and each has the transport fill in this object before it
 * raises the matching event on the request. Response headers are not part of that step, so they
 * must be set beforehand.
 */
namespace Orvanta.Core.ServerCalls;

public enum NetworkErrors
{
    NoError,
    ParameterError,
    ExceptionThrown,
    UnknownError,
    NativeError,
    AndroidPlugin,
}

/// <summary>The answer to an <see cref="HttpCallRequest"/>, filled in by the transport that runs it.</summary>
public sealed class HttpCallResponse(HttpCallRequest request, INativeHttpCall call) : HttpCallMessage
{
    private readonly INativeHttpCall m_call = call;

    public HttpCallRequest Request => request;
    public HttpStatus StatusCode { get; set; } = HttpStatus.NoStatus;
    public NetworkErrors ErrorCode { get; set; } = NetworkErrors.NoError;
    public string ErrorStr { get; set; } = "";
    public Dictionary<string, string> Headers { get; private set; } = [];

    public void native_succeeded()
    {
        m_call.complete(this);
        Request.invoke_on_call_succeeded(this);
    }

    public void native_failed()
    {
        m_call.complete_with_error(this);
        Request.invoke_on_call_failed(this);
    }

    /// <summary>
    /// The name is looked up as given, without the trimming and lower-casing that the request's
    /// header methods apply.
    /// </summary>
    public string get_header_value(string name) => Headers.GetValueOrDefault(name, "");

    public void set_headers(Dictionary<string, string>? headers) => Headers = headers ?? [];
}
