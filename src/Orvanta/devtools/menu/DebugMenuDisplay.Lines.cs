/*
 * Draws one row at a time in an immediate-mode GUI, where drawing a button also reports whether it
 * was pressed. A row is measured, shrunk if it is too wide, drawn and closed by finish_line, which
 * restores the font size and moves the column on; only then does run_line carry out a press. The
 * way back is two such rows, a "Go Back" line and a line of breadcrumbs made from the page stack.
 * The rows share the three text styles, whose font size has to be back at the base size before the
 * next row is measured.
 */
using System.Text;
using MenuFunction = Orvanta.DevTools.DebugMenuFunction.MenuFunction;

namespace Orvanta.DevTools;

// Single lines and the breadcrumb line: fitting their text, drawing them and running them.
public partial class DebugMenuDisplay
{
    private const int MINIMUM_FONT_SIZE = 55;
    private const char MENU_BREADCRUMB_SEPARATOR = '/';
    /// <summary>
    /// Limits count characters of the identifier, underscores included, not characters of the
    /// result.
    /// </summary>
    private const int MENU_BREADCRUMB_MAX_CHARS = 10;
    private const int MENU_BREADCRUMB_MIN_CHARS = 5;
    private const int MENU_BREAKPOINT_EXPAND_DEPTH = 4;
    private const string MENU_BREADCRUMB_EXPANDED_SUFFIX = "...";
    private const string SCROLL_PADDING = "   ";
    private const int SCROLL_STEPS_PER_SECOND = 5;
    private const int SCROLL_WAITING_STEPS = 15;
    private const float SCROLL_CHARACTER_WIDTH = 25;

    /// <summary>Made again after each change of page.</summary>
    private Breadcrumbs? m_breadcrumbs;

    private float ExpandedRoom => LineCount < m_options.MaxLines ? m_max_width_expanded_no_scrolling : m_max_width_expanded;
    private float WidthLimit => m_menu_expanded ? ExpandedRoom : m_options.MaxLineWidth;

    /// <summary>The breadcrumb text of a page: "menu_main" gives "MenuMain/".</summary>
    public string GetMenuFunctionName(string identifier)
    {
        // With up to 4 pages on the stack the limit is 10, beyond that 5. "menu_main" has 9
        // characters, so it comes out whole under the first limit and as "MenuM.../" under the
        // second.
        int limit = MenuStackCount <= MENU_BREAKPOINT_EXPAND_DEPTH ? MENU_BREADCRUMB_MAX_CHARS : MENU_BREADCRUMB_MIN_CHARS;
        var name = new StringBuilder();
        for (int i = 0; i < Math.Min(limit, identifier.Length); i++)
        {
            // An underscore is dropped and pulls in the character after it as a capital, even when
            // that character lies just past the limit, as the second "M" of "MenuM" does. A
            // trailing underscore simply vanishes.
            if (identifier[i] != '_')
                name.Append(i == 0 ? char.ToUpperInvariant(identifier[i]) : identifier[i]);
            else if (++i < identifier.Length)
                name.Append(char.ToUpperInvariant(identifier[i]));
        }

        if (identifier.Length >= limit)
            name.Append(MENU_BREADCRUMB_EXPANDED_SUFFIX);
        return name.Append(MENU_BREADCRUMB_SEPARATOR).ToString();
    }

    /// <summary>
    /// The index i is also the position in the page stack, so the entry can jump straight to its
    /// page. IDs are negative to keep them apart from the lines of a page, which count up from 1.
    /// </summary>
    private MenuFunction get_breadcrumb_menu_function(DebugMenuFunction menu, int i) =>
        new(GetMenuFunctionName(menu.Identifier), -(i + 1), () => go_to_menu_stack_index(i), true);

    private void draw_way_back(ref Column column)
    {
        // Built at the first draw after set_current_menu has cleared the field, then reused for
        // later frames. The top of the stack is the page on show, so it gets no entry: a stack of
        // 3 gives entries for 0 and 1.
        Breadcrumbs breadcrumbs = m_breadcrumbs ??= new Breadcrumbs(
            new MenuFunction(m_back_selection_text, -1, go_back_a_menu, false),
            [.. m_menu_stack.SkipLast(1).Select(get_breadcrumb_menu_function)]);
        draw_line(breadcrumbs.GoBack, ref column);
        draw_multi_function_line(breadcrumbs, ref column);
    }

    private void draw_line(MenuFunction line, ref Column column)
    {
        string text = line.Name;
        Vector2 size = m_gui_style.Measure(text);
        float limit = WidthLimit;
        // The flag is also raised when an expanded menu has room for the line but the normal width
        // would not, so it tells whether the normal width is too small and not just whether this
        // drawing was reduced.
        column.Shrunk |= size.X > m_options.MaxLineWidth || size.X > limit;
        if (size.X > limit)
        {
            // At font size 80 and a limit of 800, a text 1000 wide gets size 64 and is shown
            // whole. One 2000 wide would need 32, so it is drawn at 55 and scrolled, and its width
            // counts as the limit. The height stays as first measured, which keeps the row spacing
            // of the base font.
            int font_size = font_size_to_fit(size.X, limit);
            set_font_size(Math.Max(font_size, MINIMUM_FONT_SIZE));
            if (font_size < MINIMUM_FONT_SIZE)
                text = get_scrolled_text(text, limit);
            size.X = font_size < MINIMUM_FONT_SIZE ? limit : m_gui_style.Measure(text).X;
        }

        float width = m_current_max_width + WIDTH_BUFFER;
        var area = new Rect(left_edge(width), column.Y, width, size.Y + HEIGHT_BUFFER);
        bool pressed = draw_menu_button(area, text, style_of(line));
        // The row is closed before its action runs, because the action may replace the page or
        // change the options.
        finish_line(size, ref column);
        if (pressed)
            run_line(line);
    }

    private void draw_multi_function_line(Breadcrumbs breadcrumbs, ref Column column)
    {
        Vector2 size = m_gui_style.Measure(breadcrumbs.Text);
        // Unlike a single line, this one has no smallest font size and does not scroll: the
        // entries shrink together until their joined text fits.
        if (size.X > WidthLimit)
        {
            set_font_size(font_size_to_fit(size.X, WidthLimit));
            size.X = m_gui_style.Measure(breadcrumbs.Text).X;
            column.Shrunk = true;
        }

        // A press is only noted inside the loop. Running it there would change the page while the
        // remaining entries still have to be drawn in the reduced font.
        MenuFunction? pressed = null;
        float x = Anchor.X + WIDTH_BUFFER;
        foreach (MenuFunction entry in breadcrumbs.Entries)
        {
            float width = m_gui_style.Measure(entry.Name).X;
            var area = new Rect(x, column.Y, width + WIDTH_BUFFER, size.Y + HEIGHT_BUFFER);
            if (draw_menu_button(area, entry.Name, style_of(entry), tooltip: entry.Name))
                pressed = entry;
            x += width;
        }

        finish_line(size, ref column);
        if (pressed is { } line)
            run_line(line);
    }

    private void finish_line(Vector2 text_size, ref Column column)
    {
        set_font_size(m_options.BaseFontSize);
        column.Width = MathF.Max(column.Width, text_size.X);
        // Y grows downward, so an ascending menu subtracts the row height to put the next row
        // above this one.
        column.Y += (text_size.Y + HEIGHT_BUFFER) * (m_options.Ascending ? -1 : 1);
    }

    /// <summary>
    /// The highlight is set before the action runs because opening another page clears it; the
    /// other way round it would land on whichever line of the new page has the same ID. A disabled
    /// line is highlighted as unusable and its action is skipped, but a refresh it asks for still
    /// happens.
    /// </summary>
    private void run_line(MenuFunction line)
    {
        m_current_highlighted_item_id = line.ID;
        m_highlight_time = 0;
        m_is_current_highlighted_item_usable = line.LineItemState != DebugMenuLineState.Disabled;
        if (m_is_current_highlighted_item_usable)
            line.Function?.Invoke();
        if (line.ShouldRefreshMenuOnAction)
            refresh_menu();
    }

    /// <summary>
    /// The styles are shared objects, so the text colour is set again at each call; otherwise a
    /// line would take the colour of the one before. While the menu is being repositioned, all
    /// lines get a highlight style.
    /// </summary>
    private GuiStyle style_of(MenuFunction line)
    {
        GuiStyle style = m_gui_style;
        if (line.ID == m_current_highlighted_item_id || m_reposition_active)
            style = m_is_current_highlighted_item_usable ? m_gui_highlight_style : m_gui_highlight_style_inactive;
        style.TextColor = get_line_color(line.LineItemType, line.LineItemState);
        return style;
    }

    /// <summary>
    /// Takes text width as proportional to font size and rounds down to stay within the limit. The
    /// width must have been measured at the font size the style has now.
    /// </summary>
    private int font_size_to_fit(float width, float limit) => (int)MathF.Floor(m_gui_style.FontSize / (width / limit));

    /// <summary>
    /// The highlight styles are separate copies, so all three must change together or a highlighted
    /// line would be drawn at another size than it was measured for.
    /// </summary>
    private void set_font_size(int size)
    {
        m_gui_style.FontSize = size;
        m_gui_highlight_style.FontSize = size;
        m_gui_highlight_style_inactive.FontSize = size;
    }

    /// <summary>
    /// The part of an overlong text that is in view now: it rests at the start, runs to the end and rests there.
    /// </summary>
    private string get_scrolled_text(string text, float limit)
    {
        // Take 40 padded characters measuring 1000 against a limit of 500: 20 characters are
        // shown. At 5 steps a second the start stays at 0 up to step 15, moves on to 20 by step 35
        // and rests there until the cycle of 40 steps begins again.
        string padded = SCROLL_PADDING + text + SCROLL_PADDING;
        int count = Math.Clamp((int)(limit / m_gui_style.Measure(padded).X * padded.Length), 0, padded.Length);
        int step = (int)(Time.Now * SCROLL_STEPS_PER_SECOND) % padded.Length;
        string shown = padded.Substring(Math.Clamp(step - SCROLL_WAITING_STEPS, 0, padded.Length - count), count);
        // The count rests on the average character width, so a stretch of wide letters can still
        // be too long. If it measures 560 against 500, the excess of 60 at 25 per character takes
        // 3 characters off the end.
        int excess = (int)MathF.Ceiling((m_gui_style.Measure(shown).X - limit) / SCROLL_CHARACTER_WIDTH);
        return shown[..^Math.Clamp(excess, 0, count)];
    }

    private sealed record Breadcrumbs(MenuFunction GoBack, MenuFunction[] Entries)
    {
        public string Text { get; } = string.Concat(Entries.Select(entry => entry.Name));
    }
}
