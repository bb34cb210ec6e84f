/*
 * Builds and caches what the banner is painted with: the text style, two button styles, background
 * textures, scrollbar skin and sizes taken from the screen. initial_setup runs in the first OnGui
 * pass that gets beyond its guards, and loads the option colours before a texture or button style
 * is made from them. The getters fill their fields on first use and return the same objects
 * afterwards, so a later change of options or screen size does not reach them.
 */
namespace Orvanta.DevTools;

// Colours, sizes and styles, each made once.
public partial class ErrorDisplayDrawer
{
    private const float FONT_SIZE_PER_PIXEL = 0.019f;
    private const float SCROLLBAR_SIZE_PER_PIXEL = 0.05f;
    private const float DISABLED_COLOR_SHIFT = 0.25f;

    private static readonly Color TEXT_COLOR = Color.White;

    /// <summary>Alpha 2 cancels the GUI's halving, so that a disabled button differs by its own colour alone.</summary>
    private static readonly Color DISABLED_GUI_COLOR = new(1, 1, 1, 2);

    /// <summary>
    /// These initial colours double as the fallbacks for option texts that cannot be parsed.
    /// </summary>
    private Color m_error_background_color = new(1, 0, 0, 0.78f);
    private Color m_warning_background_color = new(1, 0.686f, 0, 0.78f);
    private Color m_base_button_color = new(0, 0, 0, 0.65f);
    private Color m_disabled_button_color = new(0.25f, 0.25f, 0.25f, 0.78f);
    private GuiTexture? m_error_background;
    private GuiTexture? m_warning_background;
    private GuiStyle? m_gui_style;
    private GuiStyle? m_button_style;
    private GuiStyle? m_button_disabled_style;
    private GuiSkin? m_scrollview_gui_skin;
    private float m_scrollbar_size;
    private float m_minimized_buffer_height;
    private Rect m_button_rect;

    /// <summary>
    /// Taken from the longer side, so turning the screen gives the same size: 1920 x 1080 gives
    /// 36.48, cut to 36.
    /// </summary>
    private static int FontSize => (int)(Math.Max(Screen.Height, Screen.Width) * FONT_SIZE_PER_PIXEL);

    private static Color parse_color(string html, Color fallback, string what)
    {
        if (Color.TryParseHtml(html, out Color color))
            return color;
        OVLogger.log_warning($"ErrorDisplayDrawer: load_color_options: Could not parse {what} color.");
        return fallback;
    }

    private GuiStyle initial_setup()
    {
        m_gui_style = new GuiStyle
        {
            WordWrap = Options.WordWrapEnabled,
            FontSize = FontSize,
            Alignment = GuiAnchor.LowerLeft,
            TextColor = TEXT_COLOR,
        };
        m_button_rect = new Rect(0, 0, Screen.Width / 9, Screen.Height / 28);
        // With zero or less the height stays 0 and the minimized buttons rest on the banner's
        // bottom edge; 0.1 on a screen 1080 high lifts them by 108.
        if (Options.MinimizedPositionBufferPercent > 0)
            m_minimized_buffer_height = Options.MinimizedPositionBufferPercent * Screen.Height;
        load_color_options();
        return m_gui_style;
    }

    private void load_color_options()
    {
        m_base_button_color = parse_color(Options.ButtonColor, m_base_button_color, "button");
        m_error_background_color = parse_color(Options.ErrorBackgroundColor, m_error_background_color, "error background");
        m_warning_background_color =
            parse_color(Options.WarningBackgroundColor, m_warning_background_color, "warning background");

        (float red, float green, float blue, float alpha) = m_base_button_color;
        m_disabled_button_color = new Color(towards_grey(red), towards_grey(green), towards_grey(blue), alpha);

        // Moves a channel by 0.25 towards the middle, so the result stays within 0 to 1 and
        // differs visibly: 0 becomes 0.25, 1 becomes 0.75, and exactly 0.5 goes up to 0.75.
        static float towards_grey(float channel) => channel + (channel > 0.5f ? -DISABLED_COLOR_SHIFT : DISABLED_COLOR_SHIFT);
    }

    private GuiTexture get_error_background() => m_error_background ??= IMGUIHelper.make_gui_texture(m_error_background_color);

    private GuiTexture get_warning_background() =>
        m_warning_background ??= IMGUIHelper.make_gui_texture(m_warning_background_color);

    private GuiStyle get_button_style()
    {
        if (m_button_style is null || m_button_disabled_style is null)
        {
            m_button_style = IMGUIHelper.copy_with_background(Gui.Skin.Button, m_base_button_color);
            m_button_style.FontSize = FontSize;
            // Copied only after the font size is set, so that both styles share it.
            m_button_disabled_style = IMGUIHelper.copy_with_background(m_button_style, m_disabled_button_color);
        }

        // Reads the state in force, so a caller must set Gui.Enabled before asking for the style.
        return Gui.Enabled ? m_button_style : m_button_disabled_style;
    }

    /// <summary>Changes the skin in force itself, so every scroll view gets these finger-sized bars.</summary>
    private GuiSkin get_scrollview_gui_skin()
    {
        if (m_scrollview_gui_skin is not null)
            return m_scrollview_gui_skin;
        m_scrollbar_size = Math.Min(Screen.Width, Screen.Height) * SCROLLBAR_SIZE_PER_PIXEL;
        GuiSkin skin = Gui.Skin;
        skin.VerticalScrollbar = IMGUIHelper.copy_with_background(skin.VerticalScrollbar, Color.White);
        skin.VerticalThumb = IMGUIHelper.copy_with_background(skin.VerticalThumb, Color.Grey);
        skin.HorizontalScrollbar = IMGUIHelper.copy_with_background(skin.HorizontalScrollbar, Color.White);
        skin.HorizontalThumb = IMGUIHelper.copy_with_background(skin.HorizontalThumb, Color.Grey);
        // The sizes go onto the copies made above; set any earlier, they would change the skin's
        // previous styles instead.
        skin.VerticalScrollbar.FixedWidth = skin.VerticalThumb.FixedWidth = m_scrollbar_size;
        skin.HorizontalScrollbar.FixedHeight = skin.HorizontalThumb.FixedHeight = m_scrollbar_size;
        return m_scrollview_gui_skin = skin;
    }
}
