/*
 * Keeps the open pages as a stack, with the main menu at the bottom and the page on show at the
 * top. load_main_menu fills the two fixed menus once and opens the first; open_sub_menu goes
 * deeper and go_to_menu_stack_index cuts the stack back. Other pages are refreshed through their
 * Populate action, which builds a new page and hands it to open_sub_menu, where an equal
 * identifier makes it take the place of the current page instead of adding a level.
 */
namespace Orvanta.DevTools;

// The two fixed menus and the stack of open pages.
public partial class DebugMenuDisplay
{
    /// <summary>
    /// After a refresh m_current_menu is the new copy while the stack still holds the page first
    /// pushed, so the two may be different objects with the same identifier.
    /// </summary>
    private readonly List<DebugMenuFunction> m_menu_stack = [];
    private DebugMenuFunction? m_main_menu;
    private DebugMenuFunction? m_vado_raro_menu;
    private DebugMenuFunction? m_current_menu;
    private float m_last_refresh_time;
    private int m_function_index;

    public int MenuStackCount => m_menu_stack.Count;
    public DebugMenuFunction? CurrentMenu => m_current_menu;

    private int LineCount => m_current_menu?.FunctionList.Count ?? 0;

    public void load_main_menu()
    {
        // Makes repeated calls harmless; add_main_menu_method relies on this and calls the method
        // each time.
        if (m_main_menu is not null)
            return;
        m_main_menu = new DebugMenuFunction(null, -1, "Main");
        populate_main_menu();
        populate_vado_raro_menu();
        if (m_vado_raro_menu is not null)
        {
            // While the application is not playing this menu is not created, and the main menu
            // then gets no entry for it.
            m_vado_raro_menu.sort_as_menu();
            m_main_menu.insert_menu(LINE_ITEM_NAME_VADO_RARO, vado_raro_menu_display_function);
        }

        open_sub_menu(m_main_menu);
    }

    public void populate_main_menu()
    {
        if (!App.IsPlaying)
            return;
        add_tagged_pages(typeof(DebugMenuMainFunctionClass), m_main_menu, null);
        m_main_menu?.sort_as_menu();
    }

    public void populate_vado_raro_menu()
    {
        if (!App.IsPlaying || m_vado_raro_menu is not null)
            return;
        m_vado_raro_menu = new DebugMenuFunction(null, -1, "vado_raro_menu");
        m_vado_raro_menu.insert_action("Reposition", activate_reposition);
        m_vado_raro_menu.insert_action("Reset Position", reset_position);

        Dictionary<string, List<DebugMenuFunction.MenuFunction>> secondary_items = [];
        // Filled before the tagged classes are scanned, because the same dictionary is passed
        // along with each of them.
        DebugMenuReflectionHelper.populate_secondary_vado_raro_items(secondary_items);
        add_tagged_pages(typeof(DebugMenuVadoRaroFunctionClass), m_vado_raro_menu, secondary_items);
    }

    public void vado_raro_menu_display_function()
    {
        if (m_vado_raro_menu is not null)
            open_sub_menu(m_vado_raro_menu);
    }

    /// <summary>
    /// Can be called before the menu has been loaded. A method that is already in the main menu is
    /// ignored, even under another label or priority.
    /// </summary>
    public void add_main_menu_method(string label, Action method, int priority = -1, Func<bool>? allowed_state = null)
    {
        load_main_menu();
        if (m_main_menu is null || m_main_menu.has_action(method))
            return;
        m_main_menu.insert_menu(label, method, priority, allowed_state);
        m_main_menu.sort_as_menu();
    }

    /// <summary>Pushes the page, unless it is a rebuilt copy of the one on top.</summary>
    public void open_sub_menu(DebugMenuFunction menu)
    {
        // Pages are compared by identifier, not by reference. A rebuilt page therefore keeps its
        // scroll position and highlight, while a newly opened one starts at the top.
        if (m_menu_stack.Count == 0 || m_menu_stack[^1].Identifier != menu.Identifier)
        {
            m_function_index = 0;
            clear_highlight();
            m_menu_stack.Add(menu);
        }

        set_current_menu(menu);
    }

    public void set_current_menu(DebugMenuFunction menu)
    {
        m_current_menu = menu;
        m_breadcrumbs = null;
        m_display_changed = true;
    }

    public void go_back_a_menu()
    {
        m_function_index = 0;
        // With a single page on the stack this passes -1, which is turned away, so the main menu
        // cannot be closed by going back.
        go_to_menu_stack_index(m_menu_stack.Count - 2);
    }

    /// <param name="stack_index">0 is the main menu.</param>
    public void go_to_menu_stack_index(int stack_index)
    {
        if (m_menu_stack.Count <= 1 || stack_index < 0 || stack_index >= m_menu_stack.Count)
            return;
        // With 4 pages and index 1, the two pages from position 2 on are removed and page 1
        // becomes the top.
        m_menu_stack.RemoveRange(stack_index + 1, m_menu_stack.Count - stack_index - 1);
        clear_highlight();
        m_function_index = 0;
        // The page is already on top, so this only makes it current again. It may date from before
        // later refreshes, hence the rebuild that follows.
        open_sub_menu(m_menu_stack[^1]);
        refresh_menu();
    }

    public void refresh_menu()
    {
        // The two fixed menus are filled once and have no Populate action, so there is nothing to
        // run for them.
        if (m_current_menu is null || m_current_menu == m_main_menu || m_current_menu == m_vado_raro_menu)
            return;
        m_current_menu.Populate?.Invoke();
        // Update measures the auto-refresh interval from here, so a refresh by hand also puts off
        // the next automatic one.
        m_last_refresh_time = Time.Now;
    }

    private static void add_tagged_pages(
        Type tag_type, DebugMenuFunction? menu, Dictionary<string, List<DebugMenuFunction.MenuFunction>>? secondary_items)
    {
        foreach (Type class_type in DebugMenuReflectionHelper.get_tagged_classes(tag_type))
        {
            DebugMenuReflectionHelper.add_tagged_static_methods(class_type, menu, secondary_items);
            DebugMenuReflectionHelper.add_tagged_instanced_methods(class_type, menu, secondary_items);
        }
    }
}
