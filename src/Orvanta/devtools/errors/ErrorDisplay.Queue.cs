/*
 * Decides what the banner shows and keeps what has left it. show_or_file takes each captured
 * message and counts it as a repeat, files it as dismissed or queues it; queuing refreshes the
 * banner and restarts the delay before dismissal. Dismissing and paging adjust the index through
 * clamp_into_queue, then clear the forced message, which also refreshes the banner. A forced
 * message hides the queue without changing it.
 */
namespace Orvanta.DevTools;

// The messages on the banner and the dismissed ones. Main thread only.
public partial class ErrorDisplay
{
    private const int DISMISSED_CAPACITY = 200;
    private const string DISMISSABLE_DELAY_ERROR_COROUTINE_NAME = "ErrorDisplayErrorDismissable";
    private const string DISMISSABLE_DELAY_WARNING_COROUTINE_NAME = "ErrorDisplayWarningDismissable";

    private readonly List<Message> m_displayed_messages = new(10);
    private CircularBuffer<Message> m_dismissed_messages = new(DISMISSED_CAPACITY);
    private Message? m_forced_display_error;
    private int m_current_text_index;

    public static event Action<Message>? on_error_enqueue_event;

    /// <summary>A new message does not move the banner on to it.</summary>
    public bool IndexLocked { get; set; } = true;

    /// <summary>
    /// Held per kind, not per message: a new warning makes all queued warnings undismissable again
    /// until its own delay is over.
    /// </summary>
    public bool WarningDismissable { get; private set; }
    public bool ErrorDismissable { get; private set; }
    public IReadOnlyList<Message> DisplayedMessages => m_displayed_messages;
    public int NumMessages => m_displayed_messages.Count;
    public bool HasMessages => NumMessages > 0;
    public int CurrentMessageIndex => m_current_text_index;
    public bool ForcedDisplay => m_forced_display_error is not null;

    /// <summary>Oldest first.</summary>
    public Message[] DismissedMessages => m_dismissed_messages.ToArray();

    /// <summary>
    /// Compares the text alone, so an error and a warning with equal text are duplicates. The
    /// dismissed messages are searched first.
    /// </summary>
    public Message? get_duplicate_message(Message message) =>
        m_dismissed_messages.Concat(m_displayed_messages).FirstOrDefault(other => other.Text == message.Text);

    public void add_dismissed(Message? error)
    {
        if (error is null)
            return;
        if (m_dismissed_messages.LastOrDefault(other => other.Text == error.Text) is { } same)
            same.Count++;
        else
            m_dismissed_messages.Add(error);
    }

    /// <summary>Forgets the dismissed messages of every kind.</summary>
    public void clear_dismissed(LogKind log_type) => m_dismissed_messages = new CircularBuffer<Message>(DISMISSED_CAPACITY);

    /// <summary>Shows a message in place of the queue until the next dismissal or paging.</summary>
    public void force_show_message(Message? message)
    {
        m_forced_display_error = message;
        update_current_display_text();
    }

    public void update_current_display_text()
    {
        Message? message = m_forced_display_error;
        if (message is null && HasMessages)
        {
            m_current_text_index = clamp_into_queue(m_current_text_index);
            message = m_displayed_messages[m_current_text_index];
        }

        // The queue also works without a drawer; load_drawer calls this method again once it has
        // made one.
        m_drawer_instance.OrNull(
            )?.set_current_display(message?.PrefixedText.Replace("\n", "\n\n"), message?.LogType ?? LogKind.Info);
    }

    public void dismiss_current()
    {
        if (!ForcedDisplay && HasMessages)
        {
            Message message = m_displayed_messages[m_current_text_index];
            // Assertions need the exception because is_dismissable is false for them, which is
            // also what keeps them out of dismiss_all.
            if (message.LogType != LogKind.Assert && !is_dismissable(message.LogType))
                return;
            add_dismissed(message);
            m_displayed_messages.RemoveAt(m_current_text_index);
            // Steps back to the earlier message: after removing index 2 of 3 it is 1. After
            // removing index 0 it stays 0, which is now the next message.
            m_current_text_index = clamp_into_queue(m_current_text_index - 1);
        }

        force_show_message(null);
    }

    /// <summary>Assertions stay: they go only one at a time.</summary>
    public void dismiss_all()
    {
        if (!ForcedDisplay)
        {
            // Filed before they are removed, with the same test both times, so that no message
            // leaves the queue unrecorded.
            m_displayed_messages.FindAll(message => is_dismissable(message.LogType)).ForEach(add_dismissed);
            m_displayed_messages.RemoveAll(message => is_dismissable(message.LogType));
            m_current_text_index = clamp_into_queue(NumMessages);
        }

        force_show_message(null);
    }

    public void cycle_displayed_text(int index_shift)
    {
        // Paging stops at either end and does not wrap. While a message is forced, paging only
        // returns to the queue at its old place.
        if (!ForcedDisplay)
            m_current_text_index = clamp_into_queue(m_current_text_index + index_shift);
        force_show_message(null);
    }

    internal bool is_dismissable(LogKind log_type) =>
        log_type == LogKind.Warning ? WarningDismissable : is_error_like(log_type) && ErrorDismissable;

    /// <summary>
    /// With 3 messages, 5 gives 2 and -1 gives 0. An empty queue also gives 0, so HasMessages must
    /// be checked before the index is used.
    /// </summary>
    private int clamp_into_queue(int index) => Math.Max(0, Math.Min(index, NumMessages - 1));

    private void show_or_file(Message message)
    {
        // Tested before the other cases: with duplicates hidden, an error repeated on 60 frames is
        // one entry with a count of 60, and the repeats neither restart the delay nor raise the
        // event.
        if (!Options.ShowDuplicateMessages && get_duplicate_message(message) is { } duplicate)
            duplicate.Count++;
        else if (message.IsWhitelisted || (message.LogType == LogKind.Warning && !Options.ShowWarnings))
            add_dismissed(message);
        else
            enqueue(message);
    }

    private void enqueue(Message message)
    {
        m_displayed_messages.Add(message);
        if (!IndexLocked || NumMessages == 1)
            m_current_text_index = NumMessages - 1;
        update_current_display_text();

        bool is_warning = message.LogType == LogKind.Warning;
        string routine_name = is_warning ? DISMISSABLE_DELAY_WARNING_COROUTINE_NAME : DISMISSABLE_DELAY_ERROR_COROUTINE_NAME;
        // Ends the delay still running, which would otherwise allow dismissal too early: with a 2
        // s delay and errors at 0 s and 1 s, dismissal opens at 3 s. Warnings have their own
        // routine name, so they do not disturb the wait for errors.
        CoroutineManager.Instance.stop_coroutine(this, routine_name);
        CoroutineManager.Instance.start_coroutine(this, routine_name, dismissable_delay(message.LogType));

        bool pauses = is_warning ? Options.PauseEditorOnWarning : is_error_like(message.LogType) && Options.PauseEditorOnError;
        if (App.IsEditor && pauses)
            App.IsEditorPaused = true;
        // Raised last, so handlers find the message already in the queue.
        on_error_enqueue_event?.Invoke(message);
    }

    private IEnumerator<Wait?> dismissable_delay(LogKind log_type)
    {
        set_dismissable(log_type, false);
        float delay = log_type switch
        {
            LogKind.Warning => Options.WarningDismissibleDelay,
            LogKind.Assert => 0,
            _ => Options.ErrorDismissibleDelay,
        };
        // A negative delay leaves the flag false, so the kind stays undismissable unless a later
        // message runs with a delay of zero or more.
        if (delay < 0)
            yield break;
        yield return Wait.Seconds(delay);
        set_dismissable(log_type, true);
    }

    private void set_dismissable(LogKind log_type, bool dismissable)
    {
        if (log_type == LogKind.Warning)
            WarningDismissable = dismissable;
        else if (is_error_like(log_type))
            ErrorDismissable = dismissable;
    }
}
