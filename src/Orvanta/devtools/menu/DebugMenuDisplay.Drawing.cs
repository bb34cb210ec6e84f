/*
 * Draws the debug menu afresh in each GUI pass: the main button at the anchor, the current page's
 * lines running away from it, then the buttons beside that column. Ascending makes the lines run
 * upwards, and LeftHandOriented picks the side through left_edge. draw_function_menu stores the
 * column's width and returns where it ended; the side buttons are placed from both, so they come
 * later. When m_display_changed was set, the pass also renews the input blockers.
 */
namespace Orvanta.DevTools;

// The main button, the column of lines and the buttons beside it.
public partial class DebugMenuDisplay
{
    private const float HEIGHT_BUFFER = 4;
    private const float WIDTH_BUFFER = 6;
    private const string BUTTON_LABEL_EXPAND_MENU = ">";
    private const string BUTTON_LABEL_SHRINK_MENU = "<";
    private const string BUTTON_BLOCKER = "DebugMenu.Button";
    private const string MENU_BLOCKER = "DebugMenu.Menu";
    private const string NEXT_BLOCKER = "DebugMenu.Next";
    private const string PREVIOUS_BLOCKER = "DebugMenu.Previous";
    private const string EXPAND_BLOCKER = "DebugMenu.Expand";

    private bool m_menu_expanded = true;

    /// <summary>The widest line of the previous pass.</summary>
    private float m_current_max_width;

    /// <summary>
    /// Zero means not yet worked out: OnGui then calculates both limits at the end of its pass.
    /// </summary>
    private float m_max_width_expanded;
    private float m_max_width_expanded_no_scrolling;
    private Rect m_up_down_button_rect;
    private Rect m_expand_button_rect;

    private Vector2 Anchor => m_options.DisplayLocation;

    protected override void OnGui()
    {
        if (IsSystemHidden || !m_system_enabled || SystemVisible != true)
            return;
        bool changed = m_display_changed;
        // Cleared before drawing, so that toggle_menu can raise it again for the next pass.
        m_display_changed = false;
        if (m_reposition_active)
            Gui.Block(Screen.Bounds);

        Rect button = draw_main_button(changed);
        if (m_menu_open && m_current_menu is not null)
        {
            float line_height = m_gui_style.Measure(m_options.MainButtonText).Y;
            float first_y = m_options.Ascending ? button.Y - (line_height + HEIGHT_BUFFER) : button.YMax;
            float end_y = draw_function_menu(m_current_menu, first_y, line_height, changed);
            draw_up_and_down_options(end_y, line_height, changed);
        }
        else if (changed)
        {
            InputBlockers.remove(MENU_BLOCKER, NEXT_BLOCKER, PREVIOUS_BLOCKER, EXPAND_BLOCKER);
        }

        if (m_max_width_expanded == 0)
            calculate_expanded_widths();
    }

    private void calculate_expanded_widths()
    {
        // The space between the anchor and the screen edge the menu extends to. On a screen 1080
        // wide with the anchor at x 900 that is 174 when left-handed and 894 otherwise.
        float room = (m_options.LeftHandOriented ? Screen.Width - Anchor.X : Anchor.X) - WIDTH_BUFFER;
        m_max_width_expanded = room - m_up_down_button_rect.Width;
        m_max_width_expanded_no_scrolling = room - m_expand_button_rect.Width;
    }

    /// <summary>The left edge of something that lies that far from the anchor, on the side where the menu extends.</summary>
    private float left_edge(float width, float distance = 0) =>
        m_options.LeftHandOriented ? Anchor.X + distance : Anchor.X - distance - width;

    private Rect draw_main_button(bool changed)
    {
        Vector2 text = m_main_button_gui_style.Measure(m_options.MainButtonText);
        float width = text.X + 2 * WIDTH_BUFFER;
        float top = (int)Anchor.Y - (m_options.Ascending ? text.Y + HEIGHT_BUFFER : 0);
        var area = new Rect(left_edge(width), top, width, text.Y + 2 * HEIGHT_BUFFER);
        // Gui.Button stands first in the condition, so the button is still drawn while the menu is
        // being repositioned; only the press is ignored.
        if (Gui.Button(area, m_options.MainButtonText, m_main_button_gui_style) && !m_reposition_active)
            toggle_menu();
        if (changed)
            InputBlockers.set(BUTTON_BLOCKER, area);
        return area;
    }

    private void toggle_menu()
    {
        m_menu_open = !m_menu_open;
        m_display_changed = true;
        // Only openings count, since the test stops at a closed menu. draw_menu_button sets the
        // count back to 0 on a press, so the display is reset only after repeated openings with no
        // such press in between.
        if (m_menu_open && ++m_reposition_force_reset_count >= REPOSITION_RESET_TIMES_MENU_OPENED)
            m_options.reset_display();
    }

    /// <summary>
    /// Returns the y after the last line. A pressed line may open another page; this one is still drawn to its end.
    /// </summary>
    private float draw_function_menu(DebugMenuFunction menu, float first_y, float line_height, bool changed)
    {
        var column = new Column { Y = first_y };
        List<DebugMenuFunction.MenuFunction> lines = menu.FunctionList;
        // Held in a local, so the range stays the same for the whole loop whatever a pressed line
        // does. With 10 lines, a start at 4 and at most 5 lines, the count is min(6, 5) = 5.
        int first = m_function_index;
        int count = Math.Min(lines.Count - first, m_options.MaxLines);
        if (m_menu_stack.Count > 1)
            draw_way_back(ref column);
        for (int i = 0; i < count; i++)
        {
            // Upwards, the last line is drawn first, next to the main button, so the page still
            // reads from top to bottom: from start 4 with 5 lines, the order is 8, 7, 6, 5, 4.
            DebugMenuFunction.MenuFunction line = lines[first + (m_options.Ascending ? count - 1 - i : i)];
            // A line that fails its requirement has already used up one of the counted places, so
            // a page can show fewer than MaxLines.
            if (is_function_state_requirement_valid(line))
                draw_line(line, ref column);
        }

        // Must be set before the side buttons are drawn, because beside_column reads it.
        m_current_max_width = column.Width;
        draw_expand_options((first_y + column.Y) / 2, column.Shrunk, changed);
        if (changed)
        {
            // Upwards, column.Y ends one line beyond the topmost one, so a line height is added
            // back: from 476, five steps of 20 end at 376, and the area covers 396 to 496.
            float top = m_options.Ascending ? column.Y + line_height : first_y;
            InputBlockers.set(MENU_BLOCKER, new Rect(left_edge(column.Width), top, column.Width, MathF.Abs(column.Y - first_y)));
        }

        return column.Y;
    }

    private void draw_up_and_down_options(float end_y, float line_height, bool changed)
    {
        bool ascending = m_options.Ascending;
        float height = m_up_down_button_rect.Height;
        // The next button sits at the far end of the column and the previous one by the anchor.
        // Whichever is on top pages up, which is why the two get opposite directions.
        draw_paging_button(NEXT_BLOCKER, ascending ? end_y + line_height : end_y - height, pages_up: ascending, changed);
        draw_paging_button(
            PREVIOUS_BLOCKER, ascending ? Anchor.Y - height : Anchor.Y + line_height, pages_up: !ascending, changed);
    }

    private void draw_paging_button(string blocker, float y, bool pages_up, bool changed)
    {
        // With 12 lines and 5 shown, 7 are out of view: paging down is possible while the index is
        // below 7, paging up while it is above 0. If all lines fit, neither button appears.
        int lines_out_of_view = LineCount - m_options.MaxLines;
        bool possible = lines_out_of_view > 0 && (pages_up ? m_function_index > 0 : m_function_index < lines_out_of_view);
        Rect area = beside_column(m_up_down_button_rect, y);
        // A button that is not drawn passes null, which frees its area for input.
        if (changed)
            InputBlockers.set(blocker, possible ? area : null);
        if (!possible || !draw_side_button(area, pages_up ? "+" : "-", DebugMenuLineType.Action))
            return;
        if (pages_up)
            on_up_click();
        else
            on_down_click();
    }

    private void draw_expand_options(float middle_y, bool shrunk, bool changed)
    {
        Rect area = beside_column(m_expand_button_rect, middle_y - m_expand_button_rect.Height / 2);
        if (changed)
            InputBlockers.set(EXPAND_BLOCKER, shrunk ? area : null);
        // The arrow shows which way the column's outer edge will move. An expanded menu shows "<"
        // when left-handed but ">" when right-handed, so the constants' names fit the left-handed
        // case only.
        string label = m_menu_expanded == m_options.LeftHandOriented ? BUTTON_LABEL_SHRINK_MENU : BUTTON_LABEL_EXPAND_MENU;
        if (shrunk && draw_side_button(area, label, DebugMenuLineType.Menu))
            m_menu_expanded = !m_menu_expanded;
    }

    private Rect beside_column(Rect button, float y) =>
        button with { X = left_edge(button.Width, m_current_max_width + WIDTH_BUFFER), Y = y };

    private bool draw_side_button(Rect area, string label, DebugMenuLineType colored_as)
    {
        GuiAnchor line_alignment = m_gui_style.Alignment;
        // m_gui_style is shared with other drawing, so its alignment is put back after the button;
        // the text colour stays as set here.
        m_gui_style.Alignment = GuiAnchor.MiddleCenter;
        m_gui_style.TextColor = get_line_color(colored_as, DebugMenuLineState.Active);
        bool pressed = draw_menu_button(area, label, m_gui_style);
        m_gui_style.Alignment = line_alignment;
        return pressed;
    }

    private bool draw_menu_button(Rect area, string label, GuiStyle style, string? tooltip = null)
    {
        // The button is drawn even during repositioning, but its press is then dropped and leaves
        // the reset count alone.
        if (!Gui.Button(area, label, style, tooltip) || m_reposition_active)
            return false;
        m_reposition_force_reset_count = 0;
        return true;
    }

    /// <summary>What the lines drawn so far add up to.</summary>
    private struct Column
    {
        /// <summary>
        /// Starts at first_y and is passed along by reference, so each drawing step continues where
        /// the one before it ended.
        /// </summary>
        public float Y;
        public float Width;
        public bool Shrunk;
    }
}
