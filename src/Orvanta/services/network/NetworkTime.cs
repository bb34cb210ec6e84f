/*
 * Keeps a UTC clock that rests on a server's answer instead of the device clock. initialize loads
 * the last saved date and asks for a new one; the answer arrives in on_date_set_listener, which
 * accepts it only if it is later than the last date held. From then on ProjectedDate adds the
 * engine time elapsed since that answer. While the app is connected without a confirmed date, the
 * update listener asks again at intervals, and a resume drops the confirmation and starts over.
 */
using System.Globalization;
using System.Text;
using Orvanta.Core.Save;

namespace Orvanta.Core.Network;

/// <summary>The trusted clock: a time server's date, carried forward by the engine's unscaled time.</summary>
public static class NetworkTime
{
    private const float REQUERY_SECONDS = 120;
    private const int MAX_NUM_HISTORY = 100;
    private const int STATUS_CAPACITY = 1024;

    // Stored data: both keys bear the name of the other class.
    private const string HISTORY_SAVE_KEY = "NetworkStateManager::NetworkDateHistory";
    private const string LAST_NETWORK_CONNECT_DATE_KEY = "NetworkStateManager::LastNetworkDate";

    private static readonly TimeSpan NOTABLE_CLOCK_DIFFERENCE = TimeSpan.FromMinutes(1);

    private static float s_query_heartbeat;
    private static bool s_is_initialized;
    private static bool s_is_login_date_set;
    private static HistoryBuffer? s_network_date_history;

    public static event Action<DateTime>? on_date_query_success_event;
    public static event Action? on_date_query_fail_event;

    public static DateTime LastConfirmedDate { get; set; }
    /// <summary>
    /// Engine time of the last accepted answer. A rejected answer moves LastConfirmedDate but not
    /// this value, and the pair is not used again until the next acceptance.
    /// </summary>
    public static float TimeOfLastConfirmedDate { get; set; }
    public static DateTime? TestLastConfirmedDate { get; set; }
    public static float? TestTimeOfLastConfirmedDate { get; set; }

    public static HistoryBuffer NetworkDateHistory
    {
        get => s_network_date_history ??= new HistoryBuffer(MAX_NUM_HISTORY, HISTORY_SAVE_KEY, '|');
        set => s_network_date_history = value;
    }

    /// <summary>A date has been confirmed since the app last came to the foreground.</summary>
    public static bool IsLoginDateSet
    {
        // A test date counts as confirmed by itself, so it also stops the repeated queries and
        // outlasts a resume.
        get => s_is_login_date_set || TestLastConfirmedDate.HasValue;
        set => s_is_login_date_set = value;
    }

    /// <summary>UTC, moving in whole seconds; the zero date while no date is confirmed.</summary>
    public static DateTime ProjectedDate
    {
        get
        {
            if (!IsLoginDateSet)
                return default;
            float elapsed = Time.Unscaled - (TestTimeOfLastConfirmedDate ?? TimeOfLastConfirmedDate);
            // The fraction is cut off: 12.9 seconds after an answer of 10:00:00 this gives
            // 10:00:12.
            return (TestLastConfirmedDate ?? LastConfirmedDate).AddSeconds(MathF.Floor(elapsed));
        }
    }

    public static void initialize()
    {
        if (s_is_initialized)
            return;
        EngineEventManager.Instance.on_engine_pause_event += on_pause_listener;
        EngineEventManager.Instance.on_engine_quit_event += save_last_confirmed_date;
        EngineEventManager.Instance.on_engine_update_event += on_update_listener;
        NetworkStateManager.on_connected_event += on_connected_listener;
        NetworkStateManager.on_date_set_event += on_date_set_listener;
        // Unsubscribing first keeps the report from being registered twice.
        StatusReport.Instance.unsubscribe(report_status);
        StatusReport.Instance.subscribe(report_status);
        // Loaded before the query, because the answer is judged against this date. The listeners
        // are already attached by now, so an answer given at once is not missed.
        LastConfirmedDate = load_last_confirmed_date();
        update_network_date();
        s_is_initialized = true;
    }

    public static void update_network_date()
    {
        // An attempt restarts the wait even when it fails for lack of a connection.
        s_query_heartbeat = 0;
        if (NetworkStateManager.Instance.IsConnected)
        {
            NetworkStateManager.Instance.query_network_date();
        }
        else if (on_date_query_fail_event is { } listeners)
        {
            s_is_login_date_set = false;
            listeners();
        }
    }

    private static void on_date_set_listener(DateTime date)
    {
        s_query_heartbeat = 0;
        // An equal date is rejected too. With 12:00 stored, an answer of 11:00 fails but becomes
        // the new baseline, so a following answer of 11:02 passes.
        s_is_login_date_set = date > LastConfirmedDate;

        // Also when rejected, so that a stored date in the future costs one answer and not all of them.
        LastConfirmedDate = date;
        if (!s_is_login_date_set)
        {
            OVLogger.log_warning("NetworkTime: new date from server is <= last stored datetime.");
            on_date_query_fail_event?.Invoke();
            return;
        }

        // Set before saving, since save_last_confirmed_date stores ProjectedDate, which is
        // measured from this moment.
        TimeOfLastConfirmedDate = Time.Unscaled;
        save_last_confirmed_date();
        add_history_entry(date);
        on_date_query_success_event?.Invoke(date);
    }

    private static void on_update_listener(float delta_time)
    {
        if (!NetworkStateManager.Instance.IsConnected || IsLoginDateSet)
            return;
        // Adds up frame times to REQUERY_SECONDS and then asks again; update_network_date sets the
        // sum back to zero.
        if (s_query_heartbeat < REQUERY_SECONDS)
            s_query_heartbeat += delta_time;
        else
            update_network_date();
    }

    private static void on_connected_listener(bool connected)
    {
        if (connected)
            update_network_date();
    }

    private static void on_pause_listener(bool paused)
    {
        if (paused)
        {
            save_last_confirmed_date();
            return;
        }

        s_is_login_date_set = false;
        update_network_date();
    }

    private static void save_last_confirmed_date()
    {
        if (!IsLoginDateSet)
            return;
        // Stores the projected date and not the last answer, so the time spent in this session
        // also raises the bar for the first answer of the next run.
        string binary = ProjectedDate.ToBinary().ToString(CultureInfo.InvariantCulture);
        SaveSystem.Instance.set_string(LAST_NETWORK_CONNECT_DATE_KEY, binary);
    }

    private static DateTime load_last_confirmed_date()
    {
        string stored = SaveSystem.Instance.get_string(LAST_NETWORK_CONNECT_DATE_KEY, "0");
        try
        {
            // The fallback "0" and unparsable text both give the zero date, which a real answer
            // beats. FromBinary throws an ArgumentException for a number outside the range of
            // dates, hence the catch.
            return long.TryParse(stored, CultureInfo.InvariantCulture, out long binary) ? DateTime.FromBinary(binary) : default;
        }
        catch (ArgumentException exception)
        {
            OVLogger.log_warning($"NetworkTime: initialize: Exception trying to load date from save data: {exception}");
            return default;
        }
    }

    private static void add_history_entry(DateTime date)
    {
        DateTime device_date = Clock.UtcNow;
        string entry = string.Create(CultureInfo.InvariantCulture, $"NetworkTime {date} - DeviceTime: {device_date}");
        // Duration drops the sign, so a device clock 90 seconds fast or slow is marked bold; a
        // difference of exactly one minute is not.
        NetworkDateHistory.Add((date - device_date).Duration() > NOTABLE_CLOCK_DIFFERENCE ? $"<b>{entry}</b>" : entry);
    }

    private static void report_status(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        var text = new StringBuilder(STATUS_CAPACITY).Append("\tNetwork Time History:\n");
        foreach (string entry in NetworkDateHistory)
        {
            if (!string.IsNullOrEmpty(entry))
                text.Append($"\t\t{entry}\n");
        }

        (system, subsystem, status, files) = ("Orvanta", "NetworkTime", text.ToString(), null);
    }
}
