/*
 * Draws the banner from state that set_current_display stores, while ErrorDisplay keeps the
 * messages themselves. Two flags carry a change into the next GUI pass: m_text_changed has the
 * text measured again, and m_display_changed has the draw methods register their rectangles with
 * InputBlockers, which is not repeated in unchanged passes. Clicks on the paging, lock and dismiss
 * controls and on the message go back to ErrorDisplay; minimizing is handled here.
 */
using Orvanta.Monetization.Ads;

namespace Orvanta.DevTools;

/// <summary>The banner of debug builds: the current message at the bottom of the screen, under a row of buttons.</summary>
public partial class ErrorDisplayDrawer : Component
{
    /// <summary>The height of a bottom ad, as a fraction of the screen's width.</summary>
    private const float AD_BANNER_HEIGHT = 0.15625f;

    private const float LOCK_BUTTON_WIDTHS = 1.5f;
    private const string PREVIOUS_ARROW = " <--";
    private const string NEXT_ARROW = "--> ";
    private const string PREVIOUS_BLOCKER = "ErrorDisplay.Previous";
    private const string NEXT_BLOCKER = "ErrorDisplay.Next";
    private const string DISMISS_BLOCKER = "ErrorDisplay.Dismiss";
    private const string MINIMIZE_BLOCKER = "ErrorDisplay.Minimize";
    private const string LOCK_BLOCKER = "ErrorDisplay.LockToggle";
    private const string DISPLAY_BLOCKER = "ErrorDisplay.Display";

    private readonly float m_button_buffer = 5;
    private string m_current_text = "";
    private LogKind m_error_log_type = LogKind.Info;
    private Rect m_text_rect;
    private bool m_text_changed;
    /// <summary>
    /// Starts true so that the first pass brings the input blockers into line, even without a
    /// message.
    /// </summary>
    private bool m_display_changed = true;
    private bool m_minimized;
    private Vector2 m_scrollview_current_position;
    private string m_previous_label = PREVIOUS_ARROW;
    private string m_next_label = NEXT_ARROW;

    public static bool IsSystemHidden { get; set; }

    private static ErrorDisplay Errors => ErrorDisplay.Instance;
    private static ErrorDisplayOptions Options => ErrorDisplayOptions.Instance;
    private static int MaxTextHeight => Screen.Height / 3;
    /// <summary>
    /// The index counts from zero, so it equals the number of messages before the current one.
    /// </summary>
    private static int EarlierMessages => Errors.ForcedDisplay || !Errors.HasMessages ? 0 : Errors.CurrentMessageIndex;
    /// <summary>
    /// Five messages at index 1 leave 5 - 2 = 3. A forced display has no place in the list, so the
    /// whole list counts as later. Zero or less disables the next button.
    /// </summary>
    private static int LaterMessages => Errors.NumMessages - (Errors.ForcedDisplay ? 0 : Errors.CurrentMessageIndex + 1);

    /// <summary>
    /// A missing BannerAds instance fails the pattern too and gives 0. A visible bottom ad on a
    /// screen 1080 wide lifts the banner by 168.75.
    /// </summary>
    private static float BottomOffset =>
        BannerAds.Instance is { IsBannerVisible: true, CurrentBannerPosition: BannerPosition.Bottom }
            ? Screen.Width * AD_BANNER_HEIGHT
            : 0;

    /// <summary>An empty text hides the banner.</summary>
    public void set_current_display(string? message, LogKind log_type)
    {
        m_current_text = message ?? "";
        m_error_log_type = log_type;
        m_text_changed = true;
        m_display_changed = true;
        m_scrollview_current_position = Vector2.Zero;
        // The counts become part of the labels, such as "2 <--" and "--> 3"; without any, the bare
        // arrow remains.
        m_previous_label = EarlierMessages > 0 ? EarlierMessages + PREVIOUS_ARROW : PREVIOUS_ARROW;
        m_next_label = LaterMessages > 0 ? NEXT_ARROW + LaterMessages : NEXT_ARROW;
    }

    protected override void OnGui()
    {
        if (!App.IsDebugBuild || IsSystemHidden)
            return;
        GuiStyle style = m_gui_style ?? initial_setup();
        bool changed = m_display_changed;
        // Cleared before drawing, so that a click handled during this pass can raise it again for
        // the next one.
        m_display_changed = false;
        // Without a text nothing is drawn, and the blockers go in the first pass after the change;
        // otherwise they would still cover an area where no banner is visible.
        if (m_current_text.Length > 0)
            draw_banner(style, changed);
        else if (changed)
            InputBlockers.remove(
                PREVIOUS_BLOCKER, NEXT_BLOCKER, DISMISS_BLOCKER, MINIMIZE_BLOCKER, LOCK_BLOCKER, DISPLAY_BLOCKER);
    }

    private void draw_banner(GuiStyle style, bool changed)
    {
        style.Background = ErrorDisplay.is_error_like(m_error_log_type) ? get_error_background() : get_warning_background();
        // Has to come before the measuring below, because get_scrollview_gui_skin sets the
        // m_scrollbar_size that is subtracted there.
        using var skin = new IMGUIScopes.Skin(get_scrollview_gui_skin());
        if (m_text_changed)
            calculate_current_text_rect(style);

        float bottom = Screen.Height - BottomOffset;
        // The message takes at most a third of the screen height; a longer text scrolls inside
        // that area.
        float height = MathF.Min(MaxTextHeight, m_text_rect.Height);
        float width = style.WordWrap ? Screen.Width : MathF.Min(Screen.Width, m_text_rect.Width);
        float buttons_bottom = bottom - (m_minimized ? m_minimized_buffer_height : height);
        Rect first_button = m_button_rect with { Y = buttons_bottom - m_button_rect.Height };
        draw_left_buttons(first_button, changed);
        draw_right_buttons(first_button with { X = Screen.Width - first_button.Width }, changed);
        if (!m_minimized)
            draw_message(new Rect(0, bottom - height, width, height), style, changed);
    }

    private void calculate_current_text_rect(GuiStyle style)
    {
        m_text_changed = false;
        // Wrapped text is first measured with room for a vertical scrollbar. If it then stays
        // under the height limit, no bar is needed and it is measured again at full width. On a
        // screen 1080 high the limit is 360: a text 300 high gets the full width, one 500 high
        // keeps the narrower one.
        measure_at(style.WordWrap ? Screen.Width - m_scrollbar_size : style.Measure(m_current_text).X);
        if (m_text_rect.Height < MaxTextHeight)
            measure_at(Screen.Width);

        void measure_at(float width) => m_text_rect = new Rect(0, 0, width, style.MeasureHeight(m_current_text, width));
    }

    private void draw_left_buttons(Rect area, bool changed)
    {
        if (draw_button(area, m_previous_label, PREVIOUS_BLOCKER, changed, enabled: EarlierMessages > 0))
            Errors.cycle_displayed_text(-1);

        // A button 200 wide at x 0 puts the lock at x 205 with a width of 300.
        area = area with { X = area.XMax + m_button_buffer, Width = area.Width * LOCK_BUTTON_WIDTHS };
        Errors.IndexLocked = Gui.Toggle(area, Errors.IndexLocked, Errors.IndexLocked ? "Locked" : "Unlocked", get_button_style());
        if (changed)
            InputBlockers.set(LOCK_BLOCKER, area);
    }

    private void draw_right_buttons(Rect area, bool changed)
    {
        if (draw_button(area, m_next_label, NEXT_BLOCKER, changed, enabled: LaterMessages > 0))
            Errors.cycle_displayed_text(1);

        if (Options.AllowDismissAll)
        {
            // Moves on only when the dismiss button exists, so that the minimize button otherwise
            // takes its place without a gap.
            area = left_of(area);
            if (draw_button(area, "X", DISMISS_BLOCKER, changed, Errors.is_dismissable(m_error_log_type)))
            {
                m_scrollview_current_position = Vector2.Zero;
                Errors.dismiss_all();
            }
        }

        if (Options.AllowMinimize && draw_button(left_of(area), "-", MINIMIZE_BLOCKER, changed, enabled: true))
            toggle_minimized();
    }

    private Rect left_of(Rect button) => button with { X = button.X - button.Width - m_button_buffer };

    private void toggle_minimized()
    {
        m_minimized = !m_minimized;
        // The buttons move, so their blockers must be registered again in the next pass.
        m_display_changed = true;
        // draw_message is skipped while minimized and cannot update its own blocker, so it is
        // removed here. After restoring, the next pass sets it again.
        if (m_minimized)
            InputBlockers.remove(DISPLAY_BLOCKER);
    }

    private bool draw_button(Rect area, string label, string blocker, bool changed, bool enabled)
    {
        using var state = new IMGUIScopes.Enabled(enabled);
        using var tint = new IMGUIScopes.GUIColor(enabled ? null : DISABLED_GUI_COLOR);
        // Registered for a disabled button as well, so the area it covers stays blocked.
        if (changed)
            InputBlockers.set(blocker, area);
        // The style is fetched inside both scopes, since it depends on Gui.Enabled; they close
        // only after the button is drawn.
        return Gui.Button(area, label, get_button_style());
    }

    private void draw_message(Rect area, GuiStyle style, bool changed)
    {
        m_scrollview_current_position =
            Gui.BeginScrollView(area, m_scrollview_current_position, m_text_rect.Size, !style.WordWrap);
        // The whole message is one button, placed in the scroll view's own coordinates, hence the
        // rectangle starting at 0, 0. A click does not return early, because EndScrollView must
        // still match BeginScrollView.
        if (Gui.Button(m_text_rect, m_current_text, style))
        {
            m_scrollview_current_position = Vector2.Zero;
            Errors.dismiss_current();
        }

        Gui.EndScrollView();
        if (changed)
            InputBlockers.set(DISPLAY_BLOCKER, area);
    }
}
