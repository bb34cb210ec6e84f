namespace Orvanta.Core.ServerCalls;

/// <summary>The base of request objects that send themselves and read their own result.</summary>
public abstract class OVServerRelay
{
    protected const string KEY_ERROR_STR = OVServerCall.KEY_ERROR_STR;
    protected const string KEY_DATA = OVServerCall.KEY_DATA;
    protected const string KEY_CODE = OVServerCall.KEY_CODE;
    protected const string KEY_SUCCESS = OVServerCall.KEY_SUCCESS;

    public event Action<OVServerRelay>? on_call_finished_event;

    public abstract void send();

    protected virtual void invoke_on_call_finished_event() => on_call_finished_event?.Invoke(this);

    protected abstract void process_server_response(Dictionary<string, object?> response);
}
