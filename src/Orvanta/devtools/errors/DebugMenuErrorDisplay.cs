/*
 * Builds the debug menu pages for browsing dismissed messages, producing test ones and saving a
 * dump. debug_menu_items opens the root page, whose entries lead to a filtered list or to the test
 * page. Each page is built afresh, takes a delegate that can build it again, and is handed to
 * DebugMenuDisplay. Choosing a listed message closes the menu and puts that message on the banner.
 * Other code adds entries to the root page through a shared static list.
 */
namespace Orvanta.DevTools;

/// <summary>The error display's pages in the debug menu.</summary>
[DebugMenuVadoRaroFunctionClass]
public static class DebugMenuErrorDisplay
{
    private const int PREVIEW_LENGTH = 30;
    private const float LIST_REFRESH_INTERVAL = 1;

    private static readonly List<DebugMenuFunction.MenuFunction> s_secondary_menu_functions = [];

    [DebugMenuMainFunction("ErrorDisplay")]
    public static void debug_menu_items()
    {
        var menu = new DebugMenuFunction(debug_menu_items, -1, "error_display");
        menu.insert_menu("All Logs", () => on_errors_and_warnings_submenu(LogKind.Info));
        menu.insert_menu("Errors", () => on_errors_and_warnings_submenu(LogKind.Error));
        menu.insert_menu("Exceptions", () => on_errors_and_warnings_submenu(LogKind.Exception));
        menu.insert_menu("Warnings", () => on_errors_and_warnings_submenu(LogKind.Warning));
        menu.insert_separator();
        if (!ErrorDisplay.Instance.AutomaticFileWriteEnabled)
            menu.insert_action("Save To File", ask_for_file_name);
        menu.insert_menu("Generate Test Logs", on_generate_logs_submenu);
        menu.insert_separator();
        if (s_secondary_menu_functions.Count > 0)
            menu.insert_separator(postfix: "GameLogic");
        s_secondary_menu_functions.ForEach(menu.insert);
        DebugMenuDisplay.Instance.open_sub_menu(menu);
    }

    /// <summary>Lists the dismissed messages of a kind; <see cref="LogKind.Info"/> stands for all kinds.</summary>
    public static void on_errors_and_warnings_submenu(LogKind log_type)
    {
        // The lambda captures log_type, so a rebuilt page keeps the same filter.
        var menu = new DebugMenuFunction(
            () => on_errors_and_warnings_submenu(log_type), LIST_REFRESH_INTERVAL, nameof(on_errors_and_warnings_submenu));
        foreach (ErrorDisplay.Message message in ErrorDisplay.Instance.DismissedMessages)
        {
            // Assertions have no page of their own and appear only under All Logs. The label's
            // number is the count of entries already on this page, so it does not give the
            // position in the whole dismissed list.
            if (log_type == LogKind.Info || message.LogType == log_type)
                menu.insert_action(make_label(message, menu.FunctionList.Count), () => show_on_banner(message));
        }

        DebugMenuDisplay.Instance.open_sub_menu(menu);
    }

    public static void on_generate_logs_submenu()
    {
        var menu = new DebugMenuFunction(on_generate_logs_submenu);
        menu.insert_action("Generate Error", generate_error);
        menu.insert_action("Generate Exception", generate_exception);
        menu.insert_action("Generate Warning", generate_warning);
        menu.insert_separator();
        DebugMenuDisplay.Instance.open_sub_menu(menu);
    }

    /// <summary>
    /// Appends to what is already there, so handing over the same list twice shows its entries
    /// twice. They appear when the root page is next built.
    /// </summary>
    public static void add_secondary_game_items(
        string menu_function_name, List<DebugMenuFunction.MenuFunction> secondary_menus) =>
        s_secondary_menu_functions.AddRange(secondary_menus);

    private static void generate_error() => OVLogger.log_error("DebugMenuErrorDisplay test error");

    /// <summary>
    /// Thrown rather than logged, because ErrorDisplay maps OVLogger's levels to Error, Warning or
    /// Info, never to Exception.
    /// </summary>
    private static void generate_exception() => throw new ArgumentException("DebugMenuErrorDisplay test exception");

    private static void generate_warning() => OVLogger.log_warning("DebugMenuErrorDisplay test warning");

    /// <summary>
    /// For number 3 and an error of 40 characters seen twice, this gives "ERROR_03: ", the first 30
    /// characters and "  [x2]". Line breaks are removed last, so the label stays on one line.
    /// </summary>
    private static string make_label(ErrorDisplay.Message message, int number)
    {
        string kind = message.LogType == LogKind.Info ? "LOG" : message.LogType.ToString().ToUpperInvariant();
        string preview = message.Text[..Math.Min(message.Text.Length, PREVIEW_LENGTH)];
        return $"{kind}_{number:00}: {preview}  [x{message.Count}]".ReplaceLineEndings("");
    }

    private static void show_on_banner(ErrorDisplay.Message message)
    {
        DebugMenuDisplay.Instance.close_menu();
        ErrorDisplay.Instance.force_show_message(message);
    }

    private static void ask_for_file_name()
    {
        // Subscribed before the input starts, so that the handler is in place when the typing
        // ends.
        SimpleTextInput.on_input_finished_event += ErrorDisplay.Instance.save_to_file;
        SimpleTextInput.start_input("", KeyboardKind.Default);
    }
}
