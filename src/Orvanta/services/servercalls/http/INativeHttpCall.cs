namespace Orvanta.Core.ServerCalls;

/// <summary>A transport that runs one HTTP request.</summary>
public interface INativeHttpCall
{
    void connect(HttpCallRequest? request, HttpCallResponse? response);

    void remove_native_call(HttpCallResponse? response);

    void complete(HttpCallResponse response);

    void complete_with_error(HttpCallResponse response);

    /// <summary>Seconds.</summary>
    int default_timeout();
}
