/*
 * Sends one HTTP request through a shared client and hands the outcome back through MainLoop. Send
 * launches Run, which builds the message, awaits the reply and its whole body, and then posts
 * either Complete or a short failure callback. The results are written only in those callbacks,
 * with IsDone last, so whoever sees it true can read the rest. RequestHeaders must be filled
 * before Send, because BuildRequest reads them once.
 */
namespace Tumblix.Engine;

/// <summary>One HTTP request, run off the frame's path; its results appear on the frame loop, with <see cref="IsDone"/>.</summary>
public sealed class EngineWebRequest(string method, Uri url, byte[]? body = null)
{
    private const int FirstErrorStatus = 400;

    private static readonly HttpClient Client = new();

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsDone { get; private set; }

    /// <summary>Null on success; set when there was no reply, and for a status of 400 and up.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when there was no reply.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Names match whatever their case.</summary>
    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] ResponseBody { get; private set; } = [];

    public void Send() => Background.Launch("web request", Run);

    private async Task Run()
    {
        try
        {
            using HttpRequestMessage request = BuildRequest();
            HttpResponseMessage response = await Client.SendAsync(request);
            byte[] received = await response.Content.ReadAsByteArrayAsync();
            MainLoop.Post(() => Complete(response, received));
        }
        catch (Exception exception)
        {
            // Also reached when the body breaks off midway, so ResponseCode stays 0 even if a
            // status had arrived.
            MainLoop.Post(() => (Error, IsDone) = (exception.Message, true));
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(new HttpMethod(method), url);
        if (body is not null)
            request.Content = new ByteArrayContent(body);
        foreach ((string name, string value) in RequestHeaders)
        {
            // The throw lands in Run's catch: nothing is sent, and the message ends up in Error.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header \"{name}\" holds a line break.");
            // Request headers refuse content headers such as Content-Type, which go on the body
            // instead; with no body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private void Complete(HttpResponseMessage response, byte[] received)
    {
        using (response)
        {
            foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                ResponseHeaders[header.Key] = header.Value.ToString();
            ResponseCode = (int)response.StatusCode;
            ResponseBody = received;
            // A 404 is still a full reply, so its body and headers stay readable beside the error.
            Error = ResponseCode >= FirstErrorStatus ? $"HTTP/{response.Version} {ResponseCode} {response.ReasonPhrase}" : null;
            IsDone = true;
        }
    }
}
