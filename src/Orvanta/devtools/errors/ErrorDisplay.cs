using System.Text.RegularExpressions;
using VadoRaro;

namespace Orvanta.DevTools;

/// <summary>Captures errors and warnings: into a log file in every build, and onto the banner in debug builds.</summary>
public partial class ErrorDisplay : Singleton<ErrorDisplay>, IDisposable
{
    public const string SYSTEM_IDENTIFIER = "VadoRaro.ErrorDisplay";
    public const string GAME_OBJECT_NAME = "ErrorDisplayDrawer";
    public const string NULL_MESSAGE = "NULL_MESSAGE";

    private const string COLOR_CODE_POSTFIX = "</color>";

    /// <summary>
    /// What is logged during a capture is captured too, but not what that in turn logs: it could go on for ever.
    /// </summary>
    private const int MAX_CAPTURE_DEPTH = 2;

    private static readonly List<(string Old, string New)> s_message_format_strings =
        [("\\", "/"), ("//", "/"), ("C:/", ""), ("P4Depot/", ""), ("(at Assets/", "(at ")];

    /// <summary>Per thread; not a thread static, which a game that is freed must not have (see the engine's Log).</summary>
    private static readonly ThreadLocal<int> s_capture_depth = new();

    private Func<string, bool>? m_custom_is_white_listed_function;
    private ErrorDisplayDrawer? m_drawer_instance;
    private bool m_is_initialized;
    private int m_main_thread_id = Environment.CurrentManagedThreadId;

    /// <summary>New messages go straight to the dismissed ones, and not to the log file.</summary>
    public bool SilentModeActive { get; set; }

    [GeneratedRegex(@"<color=#[\w]{6}>")]
    private static partial Regex COLOR_CODE_PREFIX_REGEX { get; }

    private static ErrorDisplayOptions Options => ErrorDisplayOptions.Instance;

    public static string format_message(string? message, string? stack_trace)
    {
        string text = string.IsNullOrEmpty(stack_trace) ? message ?? "" : $"{message}\n\n{stack_trace}";
        foreach ((string old_text, string new_text) in s_message_format_strings)
            text = text.Replace(old_text, new_text);
        return text;
    }

    public static LogKind get_log_type(OVLogger.LogLevel log_level) => log_level switch
    {
        OVLogger.LogLevel.LogWarning => LogKind.Warning,
        OVLogger.LogLevel.LogError => LogKind.Error,
        _ => LogKind.Info,
    };

    /// <summary>Logs the exception and its inner ones as errors, innermost first. False when there is none.</summary>
    public bool log_exception(Exception? exception)
    {
        if (exception is null)
            return false;
        try
        {
            log_exception(exception.InnerException);
            OVLogger.log_error(format_message(exception.Message, exception.StackTrace));
        }
        catch (Exception)
        {
            Log.Error("ErrorManager: log_exception: Exception thrown while logging an exception");
        }

        return true;
    }

    public void on_event_delegate_exception_listener(Exception? exception) => log_exception(exception);

    public void initialize(Func<string, bool>? is_whitelisted_function = null)
    {
        if (m_is_initialized)
            return;
        m_main_thread_id = Environment.CurrentManagedThreadId;
        if (App.InstallFolder.Replace('\\', '/').TrimEnd('/') is { Length: > 0 } data_path)
            s_message_format_strings.Add((data_path, ""));
        m_custom_is_white_listed_function = is_whitelisted_function;

        if (Options.TargetEngineEngineLogs)
            Log.Received += on_engine_log_listener;
        if (Options.TargetOVLoggerLogs && !(App.IsEditor && Options.TargetEngineEngineLogs))
            OVLogger.on_log_event += on_debug_log_listener;
        if (AutomaticFileWriteEnabled)
            start_log_file();
        EngineEventManager.Instance.on_engine_quit_event += on_engine_quit_listener;
        if (App.IsDebugBuild || App.IsEditor)
            load_drawer();

        StatusReport.Instance.unsubscribe(on_status_report_listener);
        StatusReport.Instance.subscribe(on_status_report_listener);
        m_is_initialized = true;
    }

    public void load_drawer()
    {
        if (!App.IsPlaying || m_drawer_instance.Exists())
            return;
        m_drawer_instance = OverlayHost.find_or_create<ErrorDisplayDrawer>(GAME_OBJECT_NAME);

        // Opening the log file may already have failed.
        update_current_display_text();
    }

    public virtual void Dispose()
    {
        m_is_initialized = false;
        s_message_format_strings.Clear();
        on_engine_quit_listener();
        StatusReport.Instance.unsubscribe(on_status_report_listener);
    }

    public void handle_log(string? message, string? stack_trace, LogKind log_type)
    {
        if (log_type != LogKind.Info)
            debug_display_error(log_type, format_message(or_placeholder(message), stack_trace), true);
    }

    public void on_debug_log_listener(OVLogger.Log log)
    {
        LogKind log_type = get_log_type(log.Level);
        if (log_type != LogKind.Info)
            debug_display_error(log_type, format_message(or_placeholder(log.Message), ""), false);
    }

    public bool is_whitelisted(string message) =>
        m_custom_is_white_listed_function?.Invoke(message) == true
        || Options.Whitelist.Any(entry => entry is not null && message.Contains(entry));

    /// <summary>Safe from any thread: the file is written at once, and the rest waits for the main thread.</summary>
    /// <param name="is_dev_log">The message comes from the engine's log stream.</param>
    public void debug_display_error(LogKind log_type, string? error_message, bool is_dev_log)
    {
        if (log_type == LogKind.Info || !App.IsPlaying || s_capture_depth.Value >= MAX_CAPTURE_DEPTH)
            return;
        s_capture_depth.Value++;
        try
        {
            string text = error_message ?? "";
            if (App.IsEditor && text.Contains(COLOR_CODE_POSTFIX))
                text = COLOR_CODE_PREFIX_REGEX.Replace(text.Replace(COLOR_CODE_POSTFIX, ""), "");
            capture(new Message(log_type, text, is_whitelisted(text), is_dev_log));
        }
        finally
        {
            s_capture_depth.Value--;
        }
    }

    internal static bool is_error_like(LogKind log_type) => log_type is LogKind.Error or LogKind.Exception;

    private static string or_placeholder(string? text) => string.IsNullOrEmpty(text) ? NULL_MESSAGE : text;

    private void capture(Message message)
    {
        if (SilentModeActive)
        {
            run_on_main_thread(() => add_dismissed(message));
            return;
        }

        if (AutomaticFileWriteEnabled && (message.LogType != LogKind.Warning || Options.OutputWarningsToFile))
            write_to_log_file($"{message.PrefixedText}\n\n{FILE_IO_SEPARATOR}\n\n");
        if (App.IsDebugBuild)
            run_on_main_thread(() => show_or_file(message));
    }

    private void run_on_main_thread(Action action)
    {
        if (Environment.CurrentManagedThreadId == m_main_thread_id)
            action();
        else
            MainLoop.Post(action);
    }

    private void on_engine_log_listener(LogEntry entry) => handle_log(entry.Message, entry.StackTrace, entry.Kind);

    private void on_engine_quit_listener()
    {
        Log.Received -= on_engine_log_listener;
        OVLogger.on_log_event -= on_debug_log_listener;
        EngineEventManager.Instance.on_engine_quit_event -= on_engine_quit_listener;
    }

    /// <summary>One captured error or warning.</summary>
    public class Message(LogKind log_type, string? text, bool is_whitelisted, bool is_dev_log)
    {
        public LogKind LogType => log_type;
        public string Text { get; } = or_placeholder(text);

        /// <summary>It came from the engine's log stream rather than from the framework's logger.</summary>
        public bool IsDevLog => is_dev_log;

        public bool IsWhitelisted => is_whitelisted;
        public int Count { get; set; } = 1;
        public string Time { get; } = format_time(OVDateTime.Now);

        /// <summary>One reading of the clock for both halves, so that a message at midnight keeps its own day.</summary>
        private static string format_time(DateTime now) => $"{now:d}_{now:t}";

        internal string PrefixedText => (IsWhitelisted ? "WHITELISTED: " : "") + (IsDevLog ? "ENGINE: " : "") + Text;
    }
}
