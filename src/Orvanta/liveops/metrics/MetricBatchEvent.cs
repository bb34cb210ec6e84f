/*
 * Gathers texts in a fixed array and sends them when the count or length limit is reached, when
 * send is called, or at session end. add_batch_data keeps a running length that must equal that of
 * the text get_current_data_string would build, brackets and commas included. send raises the
 * first event, tracks, resets, then raises the second.
 */
using Orvanta.Core.Identity;

namespace Orvanta.LiveOps.Metrics;

/// <summary>Collects short texts and sends them together, as "[a,b,c]", in one parameter of one event.</summary>
public class MetricBatchEvent
{
    /// <summary>
    /// The two brackets, so an empty batch already has length 2. Lengths count characters, not
    /// bytes.
    /// </summary>
    public const int BASE_BATCH_LENGTH = 2;
    public const int DEFAULT_MAX_BATCH_COUNT = 10;
    public const int DEFAULT_MAX_BATCH_LENGTH = 4096;

    /// <summary>
    /// Filled from the front without gaps: the first null is the next free slot, and a null in slot
    /// 0 means an empty batch.
    /// </summary>
    private readonly string?[] m_batch_data;
    private readonly int m_max_batch_length;
    private int m_current_batch_length = BASE_BATCH_LENGTH;

    public MetricBatchEvent(
        string event_name,
        string batch_parameter_key,
        int max_batch_count = DEFAULT_MAX_BATCH_COUNT,
        int max_batch_length = DEFAULT_MAX_BATCH_LENGTH)
    {
        EventName = event_name;
        BatchParameterKey = batch_parameter_key;
        m_batch_data = new string?[max_batch_count];
        m_max_batch_length = max_batch_length;
        SessionManager.on_session_end_event += on_session_end_listener;
    }

    public event Action? on_pre_send_event;
    public event Action? on_post_send_event;

    public string EventName { get; set; }
    public string BatchParameterKey { get; set; }

    /// <summary>Further parameters, sent with every batch.</summary>
    public Dictionary<string, object?> MainData { get; set; } = [];

    public bool ClearMainDataOnReset { get; set; }
    public bool SendOnSessionEnd { get; set; } = true;

    public void add_batch_data(string data)
    {
        int slot = Array.IndexOf(m_batch_data, null);
        if (slot < 0)
            OVLogger.log_warning("MetricBatchEvent: add_batch_data: Batch is full and should have been sent previously.");
        // With a limit of 10, "ab" and "cd" make 2 + 2 + 3 = 7. Adding "efg" would give 11, so the
        // batch is sent and "efg" starts a new one at 5; "ef" gives exactly 10 and is sent with
        // the others at once.
        if (slot < 0 || m_current_batch_length + added_length(data, slot) > m_max_batch_length)
        {
            send();
            slot = 0;
        }

        m_batch_data[slot] = data;
        m_current_batch_length += added_length(data, slot);
        if (m_current_batch_length == m_max_batch_length || slot == m_batch_data.Length - 1)
            send();
    }

    public void send()
    {
        // An empty batch sends nothing and raises neither event.
        if (m_batch_data[0] is null)
            return;

        on_pre_send_event?.Invoke();
        // Copied after the first event, so its listeners can still change MainData, and before
        // reset, which may clear it.
        var parameters = new Dictionary<string, object?>(MainData) { [BatchParameterKey] = get_current_data_string() };
        MetricsManager.Instance.track_event(EventName, parameters);
        reset();
        on_post_send_event?.Invoke();
    }

    public void reset()
    {
        if (ClearMainDataOnReset)
            MainData.Clear();
        Array.Clear(m_batch_data);
        m_current_batch_length = BASE_BATCH_LENGTH;
    }

    public void on_session_end_listener()
    {
        if (SendOnSessionEnd)
            send();
    }

    /// <summary>
    /// The first text has no comma before it, so the length depends on the slot and must be worked
    /// out again if a send moves the text to slot 0.
    /// </summary>
    private static int added_length(string data, int slot) => slot == 0 ? data.Length : ",".Length + data.Length;

    private string get_current_data_string()
    {
        if (!string.IsNullOrEmpty(m_batch_data[0]))
            return $"[{string.Join(',', m_batch_data.TakeWhile(text => text is not null))}]";

        OVLogger.log_error(
            "MetricBatchEvent: get_current_data_string: First index of array was empty/null, when data was expected.");
        return "[]";
    }
}
