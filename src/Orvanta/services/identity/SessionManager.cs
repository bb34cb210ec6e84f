using System.Globalization;
using Orvanta.Core.Save;

namespace Orvanta.Core.Identity;

/// <summary>Counts play sessions and the time spent in the app, across runs.</summary>
public sealed class SessionManager : Singleton<SessionManager>, IDisposable
{
    private const string SESSION_NUMBER_KEY = "SessionManager::SessionNumber";
    private const string TOTAL_TIME_KEY = "SessionManager::TotalElapsedGameTime";
    private const string FIRST_RUN_KEY = "SessionManager::TimeOfFirstRun";

    private bool m_initialized;
    private bool m_is_elapsed_time_loaded;
    private bool m_start_new_session_on_next_resume = true;

    // A float would stop taking in a frame's time after six days of play.
    private double m_total_seconds_in_game;
    private int m_num_sessions;
    private double? m_time_of_first_run;

    public static event Action? on_session_start_event;
    public static event Action? on_session_end_event;

    public float TotalSecondsInGame
    {
        get
        {
            if (!m_initialized)
            {
                OVLogger.log_error(
                    "SessionManager: TotalSecondsInGame is being called before SessionManager has been initialized!");
                return -1;
            }

            load_elapsed_time();
            return (float)m_total_seconds_in_game;
        }

        set
        {
            m_total_seconds_in_game = value;
            m_is_elapsed_time_loaded = true;
        }
    }

    /// <summary>Seconds since the Unix epoch.</summary>
    public double TimeOfFirstRun => m_time_of_first_run ?? 0;

    public void initialize()
    {
        if (m_initialized)
        {
            OVLogger.log_warning("SessionManager: initialize: is already initialized!");
            return;
        }

        m_time_of_first_run ??= load_time_of_first_run();
        start_session();
        EngineEventManager.Instance.on_engine_update_event += on_update_listener;
        EngineEventManager.Instance.on_engine_pause_event += on_pause_listener;
        EngineEventManager.Instance.on_engine_quit_event += on_quit_listener;
        m_initialized = true;
    }

    /// <summary>This session included.</summary>
    public int get_num_sessions_played()
    {
        if (m_initialized)
            return m_num_sessions;
        OVLogger.log_error("SessionManager: get_num_sessions_played: SessionManager needs to be initialized first!");
        return -1;
    }

    /// <summary>False lets the session run on through the next pause and resume, as when an ad covers the game.</summary>
    public void set_start_new_session_on_resume(bool start_new_session) => m_start_new_session_on_next_resume = start_new_session;

    public void simulate_application_pause()
    {
        if (App.IsDebugBuild)
            on_pause_listener(true);
    }

    public void simulate_application_resume()
    {
        if (App.IsDebugBuild)
            on_pause_listener(false);
    }

    public void simulate_application_quit()
    {
        if (App.IsDebugBuild)
            on_quit_listener();
    }

    public void Dispose()
    {
        if (EngineEventManager.InstanceExists)
        {
            EngineEventManager.Instance.on_engine_update_event -= on_update_listener;
            EngineEventManager.Instance.on_engine_pause_event -= on_pause_listener;
            EngineEventManager.Instance.on_engine_quit_event -= on_quit_listener;
        }

        on_session_start_event = null;
        on_session_end_event = null;
    }

    private static double load_time_of_first_run()
    {
        if (double.TryParse(SaveSystem.Instance.get_string(FIRST_RUN_KEY, ""), CultureInfo.InvariantCulture, out double stored))
            return stored;
        string now = DateTimeUtilities.get_seconds_since_epoch_string();
        SaveSystem.Instance.set_string(FIRST_RUN_KEY, now);
        SaveSystem.Instance.save_state(false);
        return double.Parse(now, CultureInfo.InvariantCulture);
    }

    private void start_session()
    {
        m_num_sessions = SaveSystem.Instance.get_int(SESSION_NUMBER_KEY, 0) + 1;
        SaveSystem.Instance.set_int(SESSION_NUMBER_KEY, m_num_sessions);
        on_session_start_event?.Invoke();
    }

    private void on_update_listener(float scaled_delta_time)
    {
        load_elapsed_time();
        m_total_seconds_in_game += Time.UnscaledDelta;
    }

    private void on_pause_listener(bool paused)
    {
        store_elapsed_time();
        if (paused)
        {
            SaveSystem.Instance.save_state(true);
            if (m_start_new_session_on_next_resume)
                on_session_end_event?.Invoke();
            return;
        }

        if (m_start_new_session_on_next_resume)
            start_session();
        m_start_new_session_on_next_resume = true;
    }

    private void on_quit_listener()
    {
        store_elapsed_time();
        on_session_end_event?.Invoke();
    }

    private void load_elapsed_time()
    {
        if (!m_is_elapsed_time_loaded)
            TotalSecondsInGame = SaveSystem.Instance.get_float(TOTAL_TIME_KEY, 0);
    }

    private void store_elapsed_time()
    {
        // A pause or quit can come before the first frame, and must not replace the stored total with 0.
        load_elapsed_time();
        SaveSystem.Instance.set_float(TOTAL_TIME_KEY, (float)m_total_seconds_in_game);
    }
}
