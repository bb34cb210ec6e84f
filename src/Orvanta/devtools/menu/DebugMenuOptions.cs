/*
 * Turns settings given as fractions of the screen into the pixel sizes, positions and text formats
 * that the menu reads. initialize does this derivation, using a forced position or scale in place
 * of the configured ones. The set_forced_ methods and reset_display change the forced values and
 * then call fire_changed_event, which derives everything again before telling listeners. Forced
 * values reach the preferences only through save_current_forced_display, and load_forced_display
 * brings them back in a later session.
 */
using System.Globalization;

namespace Orvanta.DevTools;

/// <summary>A text colour for each type of line.</summary>
public class DebugMenuLineTypeColor : EngineSerializableDictionary<DebugMenuLineType, Color>;

/// <summary>
/// The settings of the debug menu and the quick button, and the position and scale that a developer has forced.
/// </summary>
public class DebugMenuOptions : Asset
{
    public const string ASSET_FILE_NAME = "DebugMenuOptions";
    public const string FORCED_POSITION_SAVE_KEY_PREFIX = "DebugMenu::ForcedPosition.";
    public const string FORCED_SCALE_SAVE_KEY = "DebugMenu::ForcedScale";

    private const string FORCED_X_SAVE_KEY = FORCED_POSITION_SAVE_KEY_PREFIX + "x";
    private const string FORCED_Y_SAVE_KEY = FORCED_POSITION_SAVE_KEY_PREFIX + "y";

    public static readonly Color DEFAULT_GAME_TEXT_COLOR = Color.Red;
    public static readonly Color DEFAULT_EDITOR_TEXT_COLOR = Color.White;
    /// <summary>
    /// One index picks from both format arrays, so they must keep the same length and order to make
    /// the two styles match.
    /// </summary>
    public static readonly string[] MENU_ITEM_FORMATS = ["[{0}]", "{0}...", "{0} →"];
    public static readonly string[] GO_BACK_FORMATS = ["[{0}]", "...{0}", "← {0}"];

    // Every "percentage" is a fraction of the screen; positions count from its top left.
    public string m_main_button_text = "[Debug]";
    /// <summary>
    /// Font sizes are fractions of the screen height, the line width a fraction of the screen
    /// width.
    /// </summary>
    public float m_main_button_font_size_percentage = 0.04f;
    public float m_base_font_size_percentage = 0.04f;
    public Vector2 m_display_location_percentage;
    public float m_max_screen_width_percentage = 0.5f;
    public int m_max_line_items = 15;
    /// <summary>
    /// A type without an entry in its table is drawn in DEFAULT_GAME_TEXT_COLOR.
    /// </summary>
    public DebugMenuLineTypeColor m_game_menu_text_colors = new();
    public DebugMenuLineTypeColor m_game_menu_text_colors_inactive = new();
    public DebugMenuLineTypeColor m_game_menu_text_colors_disabled = new();
    public DebugMenuLineTypeColor m_editor_menu_text_colors = new();
    public DebugMenuLineTypeColor m_editor_menu_text_colors_inactive = new();
    public DebugMenuLineTypeColor m_editor_menu_text_colors_disabled = new();
    public Color m_background_color = new(0, 0, 0, 0.8f);
    public Color m_highlight_color = new(1, 1, 1, 0.8f);
    public Color m_highlight_color_inactive = new(0.5f, 0.5f, 0.5f, 0.8f);
    public Vector2 m_debug_quick_display_percentage_position;
    public Vector2 m_debug_quick_display_percentage_size = new(0.2f, 0.1f);
    public Color m_debug_quick_text_color = Color.Red;
    public Color m_debug_quick_background_color = new(0, 0, 0, 0.8f);
    public int m_menu_item_format_index;
    public List<string> m_custom_assembly_names = [];

    private static DebugMenuOptions? s_instance;

    private int m_main_button_font_size;
    private int m_base_font_size;
    /// <summary>
    /// Null means that nothing is forced and the configured value applies. Kept apart from the
    /// configured fields, so that a reset can return to them.
    /// </summary>
    private Vector2? m_forced_display_location_percentage;
    private float? m_forced_display_scale_percentage;
    private Vector2 m_display_location;
    private bool m_ascending = true;
    private bool m_left_hand_oriented = true;
    private float m_max_width;
    private Vector2 m_debug_quick_display_screen_quadrant;
    private Rect m_debug_quick_display_rect;
    private float m_actual_main_button_font_size_percentage = 0.04f;
    private float m_actual_base_font_size_percentage = 0.04f;
    private float m_actual_max_screen_width_percentage = 0.75f;
    private string? m_menu_item_format;
    private string? m_go_back_format;

    public static event Action? on_editor_options_changed_event;

    /// <summary>Null, with an error at every access, while the resource is missing.</summary>
    public static DebugMenuOptions? Instance
    {
        get
        {
            // A failed load leaves the field null, so the next access tries again. After a
            // successful one, the derived values are computed before the object is handed out.
            if (s_instance is not null)
                return s_instance;
            s_instance = Resources.Load<DebugMenuOptions>(ASSET_FILE_NAME);
            if (s_instance is null)
                OVLogger.log_error("DebugMenuOptions: Instance:get: instance resource could not be loaded!");
            s_instance?.initialize();
            return s_instance;
        }
    }

    public string MainButtonText => m_main_button_text;
    public int MainButtonFontSize => m_main_button_font_size;
    public int BaseFontSize => m_base_font_size;
    public int MaxLines => m_max_line_items;
    public float MaxLineWidth => m_max_width;
    public Vector2 DisplayLocation => m_display_location;
    public bool DisplayLocationForced => m_forced_display_location_percentage.HasValue;
    public bool DisplayScaleForced => m_forced_display_scale_percentage.HasValue;

    /// <summary>The anchor is in the lower half, so the menu grows upward.</summary>
    public bool Ascending => m_ascending;

    /// <summary>The anchor is in the left half, so the menu extends to the right.</summary>
    public bool LeftHandOriented => m_left_hand_oriented;

    public Color BackgroundColor => m_background_color;
    public Color HighlightColor => m_highlight_color;
    public Color HighlightColorInactive => m_highlight_color_inactive;
    public Color DebugQuickTextColor => m_debug_quick_text_color;
    public Color DebugQuickBackgroundColor => m_debug_quick_background_color;
    public Rect DebugQuickDisplayRect => m_debug_quick_display_rect;

    /// <summary>x is -1 in the left half, y is -1 in the lower half; otherwise 1.</summary>
    public Vector2 DebugQuickDisplayScreenQuadrant => m_debug_quick_display_screen_quadrant;

    public IReadOnlyList<string> CustomAssemblyNames => m_custom_assembly_names;
    public int MenuItemFormatIndex => m_menu_item_format_index;
    /// <summary>
    /// Chosen on demand as well as in initialize, so that an object whose initialize has not run
    /// still gives a usable format.
    /// </summary>
    public string MenuItemFormat => m_menu_item_format ??= choose_format(MENU_ITEM_FORMATS);
    public string GoBackFormat => m_go_back_format ??= choose_format(GO_BACK_FORMATS);

    /// <summary>
    /// Safe to repeat, and run again after each change. The forced values have to be loaded first,
    /// because location, growth direction and font sizes all depend on them.
    /// </summary>
    public void initialize()
    {
        load_forced_display();
        m_display_location = (m_forced_display_location_percentage ?? m_display_location_percentage) * Screen.Size;
        // An anchor at the top left corner, (0, 0), gives a menu that grows downward and to the
        // right.
        m_ascending = is_in_lower_half(m_display_location);
        m_left_hand_oriented = is_in_left_half(m_display_location);
        load_adjusted_size();

        Vector2 corner = m_debug_quick_display_percentage_position * Screen.Size;
        Vector2 size = m_debug_quick_display_percentage_size * Screen.Size;
        m_debug_quick_display_rect = new Rect(corner.X, corner.Y, size.X, size.Y);
        // Judged by the button's top left corner and not its centre: a corner at 0.6 across and
        // 0.1 down gives (1, 1).
        m_debug_quick_display_screen_quadrant = new Vector2(is_in_left_half(corner) ? -1 : 1, is_in_lower_half(corner) ? -1 : 1);

        // Set again without regard to an earlier choice, so that a changed format index takes
        // effect.
        m_menu_item_format = choose_format(MENU_ITEM_FORMATS);
        m_go_back_format = choose_format(GO_BACK_FORMATS);
    }

    /// <summary>
    /// One scale applies to both font sizes and the line width, which keeps their proportions. On a
    /// screen of 1920 by 1080 with a scale of 1.5, a base font of 0.04 becomes 64.8 and is cut to
    /// 64, and a width of 0.5 becomes 1440.
    /// </summary>
    public void load_adjusted_size()
    {
        float scale = m_forced_display_scale_percentage ?? 1;
        m_actual_main_button_font_size_percentage = m_main_button_font_size_percentage * scale;
        m_actual_base_font_size_percentage = m_base_font_size_percentage * scale;
        m_actual_max_screen_width_percentage = m_max_screen_width_percentage * scale;
        m_main_button_font_size = (int)(m_actual_main_button_font_size_percentage * Screen.Height);
        m_base_font_size = (int)(m_actual_base_font_size_percentage * Screen.Height);
        m_max_width = m_actual_max_screen_width_percentage * Screen.Width;
    }

    public void fire_changed_event()
    {
        // Comes before the event, so that listeners read the new values. The event itself is
        // raised only while the application is playing.
        initialize();
        if (App.IsPlaying)
            on_editor_options_changed_event?.Invoke();
    }

    public Color get_text_color(DebugMenuLineType type, DebugMenuLineState state, bool is_editor_display)
    {
        DebugMenuLineTypeColor? colors = state switch
        {
            DebugMenuLineState.Active => is_editor_display ? m_editor_menu_text_colors : m_game_menu_text_colors,
            DebugMenuLineState.Inactive =>
                is_editor_display ? m_editor_menu_text_colors_inactive : m_game_menu_text_colors_inactive,
            DebugMenuLineState.Disabled =>
                is_editor_display ? m_editor_menu_text_colors_disabled : m_game_menu_text_colors_disabled,
            _ => null,
        };
        // An unexpected state is logged, while a type missing from a known table falls back to the
        // default colour silently.
        if (colors is null)
            OVLogger.log_error($"DebugMenuOptions: get_game_text_color: unexpected DebugMenuLineState provided: {state}");
        return colors is not null && colors.TryGetValue(type, out Color color) ? color : DEFAULT_GAME_TEXT_COLOR;
    }

    /// <param name="position">Pixels from the top left.</param>
    public void set_forced_display_position(Vector2 position)
    {
        // Kept as a fraction so that it holds at other resolutions: 960 pixels on a width of 1920
        // becomes 0.5.
        m_forced_display_location_percentage = position / Screen.Size;
        fire_changed_event();
    }

    /// <summary>
    /// The factor applies to the configured sizes, so 1 means unscaled and repeated calls do not
    /// add up.
    /// </summary>
    public void set_forced_display_scale(float scale)
    {
        m_forced_display_scale_percentage = scale;
        fire_changed_event();
    }

    /// <summary>
    /// The fields and the stored keys must both be cleared before the event is fired, because
    /// initialize would otherwise read the stored values straight back in.
    /// </summary>
    public void reset_display()
    {
        m_forced_display_location_percentage = null;
        m_forced_display_scale_percentage = null;
        Preferences.Delete(FORCED_X_SAVE_KEY);
        Preferences.Delete(FORCED_Y_SAVE_KEY);
        Preferences.Delete(FORCED_SCALE_SAVE_KEY);
        fire_changed_event();
    }

    /// <summary>
    /// Writes just the values that are forced. A missing one leaves its stored key untouched;
    /// removing keys is the work of reset_display.
    /// </summary>
    public void save_current_forced_display()
    {
        if (m_forced_display_location_percentage is { } location)
        {
            Preferences.SetFloat(FORCED_X_SAVE_KEY, location.X);
            Preferences.SetFloat(FORCED_Y_SAVE_KEY, location.Y);
        }

        if (m_forced_display_scale_percentage is { } scale)
            Preferences.SetFloat(FORCED_SCALE_SAVE_KEY, scale);
    }

    /// <summary>
    /// Falls back to the first format when the options resource is missing, so pages can still be
    /// built.
    /// </summary>
    internal static string format_menu_item(string label) =>
        string.Format(CultureInfo.InvariantCulture, Instance?.MenuItemFormat ?? MENU_ITEM_FORMATS[0], label);

    /// <summary>
    /// A point exactly on the middle line counts as right here, and as upper in the vertical test
    /// below.
    /// </summary>
    private static bool is_in_left_half(Vector2 point) => point.X < Screen.Width / 2f;

    /// <summary>
    /// Y counts from the top, so the lower half has the larger values.
    /// </summary>
    private static bool is_in_lower_half(Vector2 point) => point.Y > Screen.Height / 2f;

    /// <summary>
    /// An index outside the array, negative ones included, gives the first format.
    /// </summary>
    private string choose_format(string[] formats) => formats.ElementAtOrDefault(m_menu_item_format_index) ?? formats[0];

    private void load_forced_display()
    {
        // A value already in memory wins over the stored one. Without this test, each initialize
        // during a drag would put the menu back at its saved place. The x key alone decides
        // whether a position is stored; a missing y is taken from the configured location.
        if (!DisplayLocationForced && Preferences.HasKey(FORCED_X_SAVE_KEY))
        {
            float y = Preferences.GetFloat(FORCED_Y_SAVE_KEY, m_display_location_percentage.Y);
            m_forced_display_location_percentage = new Vector2(Preferences.GetFloat(FORCED_X_SAVE_KEY), y);
        }

        if (!DisplayScaleForced && Preferences.HasKey(FORCED_SCALE_SAVE_KEY))
            m_forced_display_scale_percentage = Preferences.GetFloat(FORCED_SCALE_SAVE_KEY, 1);
    }
}
