/*
 * Builds log lines and hands them out. The log_verbose to log_error methods and assert all go
 * through log, which adds the caller's name or a stack trace, colours the line in the editor,
 * raises on_log_event and last calls OVLoggerNative. Finding the caller depends on exactly one
 * method standing between log and the code that logs, so an extra layer of calls would make the
 * line name the wrong method. The colours and the trace switch are static and hold for all
 * logging.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security;

namespace Orvanta.Core;

/// <summary>The one logger: every line names its caller, and goes to the subscribers and then to the device's log.</summary>
/// <remarks>The caller is found by counting stack frames, hence the attributes that keep each frame in optimised code.</remarks>
public static partial class OVLogger
{
    /// <summary>
    /// This and the next key are what process_native_log_android looks up in the plug-in's record.
    /// A record without the message key is dropped; one without the level becomes LogNone.
    /// </summary>
    public const string JSON_KEY_LOG_LEVEL = "OV_LOG_LEVEL";
    public const string JSON_KEY_ERROR_MESSAGE = "OV_ERROR_MESSAGE";
    /// <summary>
    /// The colour goes in at 0 and the text at 1.
    /// </summary>
    public const string EDITOR_CONSOLE_COLOR_FORMAT = "<color={0}>{1}</color>";
    /// <summary>
    /// Counted from log: one frame up is log_debug or its like, two is the code that called that.
    /// </summary>
    public const int DEFAULT_STACK_UNWINDS = 2;

    private const string DEFAULT_ASSERT_MESSAGE = "Debug Assertion Failed!";

    /// <summary>
    /// The numbers cross to native code as plain integers and come back that way from iOS, so they
    /// must not be renumbered on this side alone.
    /// </summary>
    public enum LogLevel
    {
        LogNone = 0,
        LogVerbose = 1,
        LogDebug = 2,
        LogWarning = 3,
        LogError = 4,
    }

    /// <summary>What subscribers hear. The message is the log line without its properties block.</summary>
    public readonly record struct Log(LogLevel Level, string Message, Entity? Context, IDictionary<string, string>? Properties);

    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<Log>? on_log_event;

    /// <summary>
    /// For each of these colours, null leaves lines of that level plain unless the call brings its
    /// own colour.
    /// </summary>
    public static Color? EditorConsoleColorVerbose { get; set; }
    public static Color? EditorConsoleColorDebug { get; set; }
    public static Color? EditorConsoleColorWarning { get; set; }
    public static Color? EditorConsoleColorError { get; set; }
    /// <summary>
    /// Puts a whole trace, gathered with file information, in each line in place of the caller's
    /// name.
    /// </summary>
    public static bool DetailedStackTracesEnabled { get; set; }

    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void log_verbose(
        string? message, Entity? context = null, Color? editor_console_color = null,
        IDictionary<string, string>? properties = null) =>
        log(LogLevel.LogVerbose, message, context, editor_console_color, properties);

    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void log_debug(
        string? message, Entity? context = null, Color? editor_console_color = null,
        IDictionary<string, string>? properties = null) =>
        log(LogLevel.LogDebug, message, context, editor_console_color, properties);

    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void log_warning(
        string? message, Entity? context = null, Color? editor_console_color = null,
        IDictionary<string, string>? properties = null) =>
        log(LogLevel.LogWarning, message, context, editor_console_color, properties);

    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void log_error(
        string? message, Entity? context = null, Color? editor_console_color = null,
        IDictionary<string, string>? properties = null) =>
        log(LogLevel.LogError, message, context, editor_console_color, properties);

    /// <summary>Called directly, it names the caller's caller.</summary>
    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void log(
        LogLevel level, string? message, Entity? context = null, Color? editor_console_color = null,
        IDictionary<string, string>? properties = null)
    {
        // The same count reaches differently far. The trace leaves out get_current_stack_trace and
        // log, so it starts at the method that called log; get_caller_name adds one for its own
        // frame and lands one further up.
        string caller = DetailedStackTracesEnabled
            ? get_current_stack_trace(DEFAULT_STACK_UNWINDS)
            : get_caller_name(DEFAULT_STACK_UNWINDS);
        string line = $"{message}\n{caller}";
        // The call's own colour wins over the level's. The markup becomes part of the line, so
        // subscribers and the device's log get it too.
        if (App.IsEditor && (editor_console_color ?? get_editor_color(level)) is { } color)
            line = colorize(line, color);

        on_log_event?.Invoke(new Log(level, line, context, properties));

        // Added only after the event, as subscribers receive the properties as a map of their own.
        if (properties is { Count: > 0 })
            line += "\n" + JSONFormatter.format(properties.to_json());
        OVLoggerNative.log_msg(level, line);
    }

    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static void assert(bool test_value, object? error_message = null, Entity? context_object = null)
    {
        if (test_value)
            return;
        // A null error message, or one whose text is empty, gives way to the default.
        string message = error_message?.ToString() is { Length: > 0 } text ? text : DEFAULT_ASSERT_MESSAGE;
        // Calls log directly, because going through log_error would add a frame and the line would
        // name assert instead of its caller.
        log(LogLevel.LogError, message, context_object);
        OVLoggerNative.fatal_assert(message);
    }

    /// <summary>One line a frame, outermost last. With 1 rewind the first line is the caller's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining), DynamicSecurityMethod]
    public static string get_current_stack_trace(int num_stack_rewinds = 1) =>
        Origin.Trace(new StackTrace(num_stack_rewinds, true));

    /// <param name="num_stack_rewinds">Frames above the method that asks.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string get_caller_name(int num_stack_rewinds) =>
        new StackFrame(num_stack_rewinds + 1).GetMethod() is { } method ? Origin.Of(method) : "";

    /// <summary>
    /// LogNone and numbers outside the enum have no colour.
    /// </summary>
    private static Color? get_editor_color(LogLevel level) => level switch
    {
        LogLevel.LogVerbose => EditorConsoleColorVerbose,
        LogLevel.LogDebug => EditorConsoleColorDebug,
        LogLevel.LogWarning => EditorConsoleColorWarning,
        LogLevel.LogError => EditorConsoleColorError,
        _ => null,
    };

    // A console that previews only the first two lines needs the markup closed within them.
    private static string colorize(string line, Color color)
    {
        // Keeps six hex digits and drops whatever follows them.
        string color_text = "#" + color.ToHex()[..6];
        // The first break found is followed by a search for the second. For a, b and c on three
        // lines, a and b share one pair of tags and c gets its own; with fewer than two breaks one
        // pair holds everything.
        int second_break = line.IndexOf('\n', line.IndexOf('\n') + 1);
        return second_break < 0 ? wrap(line) : $"{wrap(line[..second_break])}\n{wrap(line[(second_break + 1)..])}";

        // The text is an argument, not part of the format, so braces in a message do no harm.
        string wrap(string text) => string.Format(CultureInfo.InvariantCulture, EDITOR_CONSOLE_COLOR_FORMAT, color_text, text);
    }
}
