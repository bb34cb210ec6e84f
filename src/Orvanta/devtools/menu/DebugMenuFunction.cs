/*
 * Models a page as a list of lines, each with a text, an action, a priority and a state. The
 * insert_ methods fix the line type and pass through the long insert, which builds the text, to
 * the short one, which gives the line its ID, a default action and its place in the list. The
 * display draws FunctionList and runs the actions; a page that shows changing values is rebuilt
 * through Populate and not edited in place.
 */
namespace Orvanta.DevTools;

/// <summary>One page of the debug menu.</summary>
/// <param name="populate">Builds the page again and reopens it. Give an identifier when this is a lambda.</param>
public partial class DebugMenuFunction(Action? populate, float? auto_refresh_interval = null, string? function_identifier = null)
{
    /// <summary>
    /// Priorities below this were chosen by the caller; insert gives the others numbers from here
    /// up.
    /// </summary>
    public const int UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY = 100000;
    public const int UNPRIORITIZED_SECONDARY_MENU_ITEM_BASE_PRIORITY = 1000000;
    public const string SEPARATOR_LINE = "-----";
    public const string INDENTATION = " ";

    private static float s_default_auto_refresh_interval = -1;

    private int m_line_count;

    /// <summary>
    /// Read when a page is constructed, so a new value affects pages made afterwards and not
    /// existing ones.
    /// </summary>
    public static float DefaultAutoRefreshInterval
    {
        get => s_default_auto_refresh_interval;
        set => s_default_auto_refresh_interval = value;
    }

    /// <summary>
    /// Sorting puts a new list in place of this one, so a reference kept from before an insert or a
    /// sort may be out of date.
    /// </summary>
    public List<MenuFunction> FunctionList { get; private set; } = [];
    public Action? Populate { get; } = populate;

    /// <summary>Seconds; 0 or less means never.</summary>
    public float AutoRefreshInterval { get; set; } = auto_refresh_interval ?? DefaultAutoRefreshInterval;

    /// <summary>Opening a page with the identifier of the one on top replaces it.</summary>
    public string Identifier { get; } = function_identifier ?? populate?.Method.Name ?? "";

    /// <summary>
    /// Null when the page was made without an explicit identifier, whereas Identifier then falls
    /// back to the method name.
    /// </summary>
    public string? Name { get; } = function_identifier;

    public void insert(
        string item_name, Action? action_to_execute = null, bool refresh_on_action = false, int priority = -1,
        Func<bool>? allowed_state = null, DebugMenuLineType line_item_type = DebugMenuLineType.Menu,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0)
    {
        // The format is applied before the indentation, so the spaces end up outside the brackets:
        // " [Item]" and not "[ Item]".
        if (line_item_type == DebugMenuLineType.Menu)
            item_name = DebugMenuOptions.format_menu_item(item_name);
        if (indent_level > 0)
            item_name = string.Concat(Enumerable.Repeat(INDENTATION, indent_level)) + item_name;
        // The ID of 0 is only a filler that the other overload replaces.
        insert(new MenuFunction(
            item_name, 0, action_to_execute, refresh_on_action, priority, allowed_state, line_item_type, line_item_state));
    }

    /// <summary>
    /// The line is a struct passed by value, so the changes made here do not show in the caller's
    /// copy.
    /// </summary>
    public void insert(MenuFunction menu_item)
    {
        // Counts from 1, as highlighting treats IDs of 0 or less differently. A page rebuilt with
        // the same lines in the same order gives them the same IDs, which keeps the highlight on
        // its line.
        menu_item.ID = ++m_line_count;
        if (menu_item.Function is null)
        {
            // This is the finished text, so what reaches the clipboard includes any format and
            // indentation.
            string name = menu_item.Name;
            menu_item.Function = () => no_operation(name);
            menu_item.LineItemType = DebugMenuLineType.Info;
        }

        // 0 counts as a priority; a negative number means none was given. A third line without one
        // gets 100002, which keeps such lines in the order they were inserted.
        bool prioritized = menu_item.Priority >= 0;
        if (!prioritized)
            menu_item.Priority = UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY + FunctionList.Count;
        FunctionList.Add(menu_item);
        // The sort is stable, so lines of equal priority keep their order of insertion.
        if (prioritized)
            FunctionList = by_priority(FunctionList);
    }

    /// <summary>
    /// Does not refresh after the action, which for this type normally opens another page.
    /// </summary>
    public void insert_menu(
        string item_name, Action? action_to_execute = null, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(
            item_name, action_to_execute, false, priority, allowed_state, DebugMenuLineType.Menu, line_item_state, indent_level);

    /// <summary>
    /// Refreshes by default, so that the page shows what the action has changed.
    /// </summary>
    public void insert_action(
        string item_name, Action? action_to_execute = null, bool refresh_on_action = true, int priority = -1,
        Func<bool>? allowed_state = null, DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(
            item_name, action_to_execute, refresh_on_action, priority, allowed_state, DebugMenuLineType.Action, line_item_state,
            indent_level);

    public void insert_info(
        string item_name, Action? action_to_execute = null, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(
            item_name, action_to_execute, false, priority, allowed_state, DebugMenuLineType.Info, line_item_state, indent_level);

    /// <summary>
    /// With a prefix, a postfix or an indentation the name is no longer exactly SEPARATOR_LINE, so
    /// sort_as_menu treats the result as an ordinary line and moves it.
    /// </summary>
    public void insert_separator(string? prefix = null, string? postfix = null, int indent_level = 0) =>
        insert_info(prefix + SEPARATOR_LINE + postfix, indent_level: indent_level);

    /// <summary>Copies the text to the clipboard: what a line without an action of its own does.</summary>
    public void no_operation(string item_name) => App.Clipboard?.Invoke(item_name);

    /// <summary>
    /// Delegates are equal when target and method match, so the same method of the same object is
    /// found even through a new Action.
    /// </summary>
    internal bool has_action(Action action) => FunctionList.Exists(line => line.Function == action);

    /// <summary>One line of a page.</summary>
    public struct MenuFunction(
        string name, int id, Action? function, bool refresh_on_action, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineType line_item_type = DebugMenuLineType.Menu, DebugMenuLineState line_item_state = DebugMenuLineState.Active)
    {
        public int ID = id;
        public string Name = name;
        public Action? Function = function;
        public bool ShouldRefreshMenuOnAction = refresh_on_action;
        /// <summary>
        /// Lower numbers come first. A negative value is replaced when the line is inserted into a
        /// page.
        /// </summary>
        public int Priority = priority;
        public DebugMenuLineType LineItemType = line_item_type;

        /// <summary>The line is drawn only while this is unset or true.</summary>
        public Func<bool>? AllowedState = allowed_state;

        public DebugMenuLineState LineItemState = line_item_state;
    }
}
