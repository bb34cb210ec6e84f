/*
 * Holds the menu's state, colours and styles and drives it frame by frame. The first use of
 * Instance finds or creates the component and initializes it: options are read, styles and colour
 * tables derived from them, and the main menu loaded last. From then on Update handles
 * repositioning, wheel scrolling, automatic refresh and the fading of the highlight. When the
 * options change, on_display_options_changed_listener derives the styles and colours again.
 */
using System.Globalization;

namespace Orvanta.DevTools;

/// <summary>The on-screen debug menu. Outside debug builds, or without its options, it has no pages and draws nothing.</summary>
public partial class DebugMenuDisplay : Component
{
    public const string LINE_ITEM_NAME_VADO_RARO = "Vado Raro";
    public const string GAME_OPTION_SYSTEM_HIDDEN = "DebugMenuHidden";

    private const string COLOR_STRING_FORMAT = "<color={0}>{1}</color>";
    private const string LINE_ITEM_NAME_GO_BACK = "Go Back";
    private const float LINE_ITEM_HIGHLIGHT_TIME = 0.25f;
    /// <summary>
    /// Cannot be -1 or another small negative number, because the "Go Back" line and the
    /// breadcrumbs use those as IDs.
    /// </summary>
    private const int NO_HIGHLIGHT = int.MinValue;

    public bool m_menu_open;

    private static DebugMenuDisplay? s_instance;

    private readonly GuiStyle m_main_button_gui_style = new() { Alignment = GuiAnchor.UpperCenter, RichText = true };
    private readonly GuiStyle m_gui_style = new() { RichText = true };
    /// <summary>
    /// The colour tables are indexed by line type, so COUNT has to stay the last value of the enum.
    /// </summary>
    private readonly Color[] m_text_colors_active = new Color[(int)DebugMenuLineType.COUNT];
    private readonly Color[] m_text_colors_inactive = new Color[(int)DebugMenuLineType.COUNT];
    private readonly Color[] m_text_colors_disabled = new Color[(int)DebugMenuLineType.COUNT];
    private GuiStyle m_gui_highlight_style = new();
    private GuiStyle m_gui_highlight_style_inactive = new();
    /// <summary>
    /// A default object stands here until initialize succeeds, so other methods can read options
    /// without a null check.
    /// </summary>
    private DebugMenuOptions m_options = new();
    private bool m_initialized;
    private bool m_system_enabled;
    private bool m_display_changed;
    private string m_back_selection_text = LINE_ITEM_NAME_GO_BACK;
    private int m_current_highlighted_item_id = NO_HIGHLIGHT;
    private bool m_is_current_highlighted_item_usable = true;
    private float m_highlight_time;

    public static DebugMenuDisplay Instance
    {
        get
        {
            // Also covers a component that has been destroyed since: a new one is then found or
            // created. The field is set before initialize runs, so code called from there gets
            // this object and does not start another.
            if (s_instance.Exists())
                return s_instance;
            s_instance = OverlayHost.find_or_create<DebugMenuDisplay>(nameof(DebugMenuDisplay));
            s_instance.initialize();
            return s_instance;
        }
    }

    /// <summary>The menu is drawn only while this is true.</summary>
    public static bool? SystemVisible { get; set; }

    public static bool IsSystemHidden { get; set; }

    /// <summary>
    /// Without retain_across_sessions the stored setting stays as it was, and the next initialize
    /// goes back to it. Hiding the menu also lifts its input blockers, which would otherwise go on
    /// holding back the game's input.
    /// </summary>
    public static void toggle_display(bool retain_across_sessions)
    {
        IsSystemHidden = !IsSystemHidden;
        if (retain_across_sessions)
            Preferences.SetInt(GAME_OPTION_SYSTEM_HIDDEN, IsSystemHidden ? 1 : 0);
        if (IsSystemHidden && App.IsPlaying)
            clear_all_input_blockers();
    }

    public static void clear_all_input_blockers()
    {
        InputBlockers.remove(BUTTON_BLOCKER, MENU_BLOCKER, NEXT_BLOCKER, PREVIOUS_BLOCKER, EXPAND_BLOCKER);
        InputBlockers.remove(DebugMenuQuickContextButton.BLOCKER);
        // Uses the field and not Instance, so that clearing the blockers does not create a menu.
        s_instance?.m_display_changed = true;
    }

    public static string get_colored_string(string color_code, string text) =>
        string.Format(CultureInfo.InvariantCulture, COLOR_STRING_FORMAT, color_code, text);

    /// <summary>
    /// Keeps the first six hex digits of the colour and drops the rest.
    /// </summary>
    public static string get_colored_string(Color color, string text) => get_colored_string("#" + color.ToHex()[..6], text);

    public void initialize()
    {
        if (m_initialized)
            return;
        // Set before the checks below, so a failed attempt is final: this component stays disabled
        // even if the options become available later.
        m_initialized = true;
        if (!App.IsDebugBuild || DebugMenuOptions.Instance is not { } options)
            return;

        m_options = options;
        m_system_enabled = true;
        IsSystemHidden = Preferences.GetInt(GAME_OPTION_SYSTEM_HIDDEN) == 1;
        // Keeps a value that other code has set before the menu was created.
        SystemVisible ??= true;
        m_back_selection_text = string.Format(CultureInfo.InvariantCulture, options.GoBackFormat, LINE_ITEM_NAME_GO_BACK);
        // Must come before the text colours are read, because it fills the tables that
        // get_line_color looks them up in.
        on_display_options_changed_listener();
        m_main_button_gui_style.TextColor = get_line_color(DebugMenuLineType.Menu, DebugMenuLineState.Active);
        m_gui_style.TextColor = m_main_button_gui_style.TextColor;
        m_up_down_button_rect = new Rect(0, 0, Screen.Height / 10f, Screen.Height / 10f);
        m_expand_button_rect = new Rect(0, 0, Screen.Height / 20f, Screen.Height / 20f);
        load_main_menu();
    }

    public void on_display_options_changed_listener()
    {
        m_main_button_gui_style.Background = IMGUIHelper.make_gui_texture(m_options.BackgroundColor);
        m_main_button_gui_style.FontSize = m_options.MainButtonFontSize;
        m_gui_style.Alignment = m_options.LeftHandOriented ? GuiAnchor.UpperLeft : GuiAnchor.UpperRight;
        m_gui_style.Background = m_main_button_gui_style.Background;
        m_gui_style.FontSize = m_options.BaseFontSize;
        // The highlight styles are copies of m_gui_style, so they are made only after its
        // alignment and font size are set. Later changes to the base style do not reach them.
        m_gui_highlight_style = IMGUIHelper.copy_with_background(m_gui_style, m_options.HighlightColor);
        m_gui_highlight_style_inactive = IMGUIHelper.copy_with_background(m_gui_style, m_options.HighlightColorInactive);
        update_options();
        m_max_width_expanded = 0;
        m_max_width_expanded_no_scrolling = 0;
    }

    public void update_options()
    {
        // Looks up the game colours, not the editor ones, once per type, so that drawing a line
        // costs only an array access.
        for (var type = DebugMenuLineType.Menu; type < DebugMenuLineType.COUNT; type++)
        {
            m_text_colors_active[(int)type] = m_options.get_text_color(type, DebugMenuLineState.Active, false);
            m_text_colors_inactive[(int)type] = m_options.get_text_color(type, DebugMenuLineState.Inactive, false);
            m_text_colors_disabled[(int)type] = m_options.get_text_color(type, DebugMenuLineState.Disabled, false);
        }
    }

    /// <summary>
    /// INVALID or an unknown state gives white. The line type must be below COUNT, since it is used
    /// as an index.
    /// </summary>
    public Color get_line_color(DebugMenuLineType line_type, DebugMenuLineState line_state) => line_state switch
    {
        DebugMenuLineState.Active => m_text_colors_active[(int)line_type],
        DebugMenuLineState.Inactive => m_text_colors_inactive[(int)line_type],
        DebugMenuLineState.Disabled => m_text_colors_disabled[(int)line_type],
        _ => Color.White,
    };

    /// <summary>
    /// A line without a condition is allowed.
    /// </summary>
    public bool is_function_state_requirement_valid(DebugMenuFunction.MenuFunction line) => line.AllowedState?.Invoke() ?? true;

    public void close_menu() => m_menu_open = false;

    public void on_up_click()
    {
        // Moves by a whole screenful and stops at the top: from 10 with 15 lines per screen it
        // goes to 0.
        m_function_index = Math.Max(0, m_function_index - m_options.MaxLines);
        refresh_menu();
    }

    public void on_down_click()
    {
        // The last screenful stays full: with 40 lines and 15 per screen the index goes 0, 15, 25
        // and stays at 25. A page shorter than one screen stays at 0.
        m_function_index = Math.Min(Math.Max(LineCount - m_options.MaxLines, 0), m_function_index + m_options.MaxLines);
        refresh_menu();
    }

    protected override void Update()
    {
        // Runs before the check below, so repositioning goes on even when the menu is closed.
        update_reposition();
        if (!m_system_enabled || !m_menu_open)
            return;

        // Scrolling refreshes the page itself, so the interval is looked at only in frames without
        // wheel movement.
        if (Input.Wheel > 0)
            on_up_click();
        else if (Input.Wheel < 0)
            on_down_click();
        else if (m_current_menu?.AutoRefreshInterval is > 0 and float interval && Time.Now - m_last_refresh_time >= interval)
            refresh_menu();

        // Lines of a page have IDs from 1 up, and only their highlight fades, after a quarter of a
        // second. The negative IDs of the way back are cleared by the change of page they cause.
        if (m_current_highlighted_item_id <= 0)
            return;
        m_highlight_time += Time.Delta;
        if (m_highlight_time > LINE_ITEM_HIGHLIGHT_TIME)
            clear_highlight();
    }

    private void clear_highlight()
    {
        m_current_highlighted_item_id = NO_HIGHLIGHT;
        m_is_current_highlighted_item_usable = true;
    }
}
