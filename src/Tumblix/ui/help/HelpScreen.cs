/*
 * Turns taps on the help buttons into page switches of the scroll list, and remembers which pages
 * still carry a "new" badge. A tap handler finds the button, shows or hides the menu button,
 * clears the badge and hands the page to switch_page. m_new_icons runs parallel to m_page_buttons,
 * and a non-null entry means that the badge still stands. load_instance_data fills it and must run
 * before save_instance_data, which would otherwise record the pages as opened.
 */
using System.Globalization;

/// <summary>The help panel: a menu page of buttons that open the pages, each with a "new" badge until it is opened.</summary>
public class HelpScreen : Component
{
    private const int KEY_NAME_START = 3;

    public sealed class PageButtonDescription
    {
        public UIButton? go_to_page_button;
        public int page_number = 1;
    }

    public ScrollListArrows? m_scroll_list_arrow_script;

    /// <summary>Button k opens page k + 1; page 0 is the menu.</summary>
    public UIButton?[] m_page_buttons = [];

    public UIButton? m_menu_button;
    public float m_time_for_switch = 0.4f;
    public List<PageButtonDescription> m_additional_page_buttons = [];

    private SceneObject?[] m_new_icons = [];
    private bool m_waiting_lock;

    public bool has_badge(int page_button) =>
        page_button >= 0 && page_button < m_new_icons.Length && m_new_icons[page_button] is not null;

    public void init(GameUIManager? game_ui_manager)
    {
        foreach (UIButton? button in m_page_buttons)
            button?.SetListener(change_to_page);
        m_menu_button?.SetListener(change_to_menu);
        // A change to the help panel brings the menu page back, whichever page was left open.
        game_ui_manager?.register_panel_change_delegate(change_to_menu_logic, GameUIManager.PanelChange.PANEL_HELP);
        foreach (PageButtonDescription extra in m_additional_page_buttons)
            extra.go_to_page_button?.SetListener(change_to_page_additional);
    }

    public void change_to_menu_logic()
    {
        if (m_scroll_list_arrow_script is null)
            return;
        m_menu_button?.Object.SetActive(false);
        switch_page(0);
    }

    public void change_to_menu(PointerInfo ptr)
    {
        if (ptr.Event == PointerEvent.Tap)
            change_to_menu_logic();
    }

    public void change_to_page(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        // The position in the array decides the page, so empty slots are skipped here but still
        // count: the button at index 2 opens page 3.
        int k = Array.FindIndex(m_page_buttons, button => button is not null && button.Object == ptr.Target);
        if (k < 0)
            return;
        m_menu_button?.Object.SetActive(true);
        remove_badge(k);
        switch_page(k + 1);
    }

    public void change_to_page_additional(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        PageButtonDescription? tapped = m_additional_page_buttons.Find(
            extra => extra.go_to_page_button is not null && extra.go_to_page_button.Object == ptr.Target);
        if (tapped is null)
            return;
        m_menu_button?.Object.SetActive(tapped.page_number != 0);
        // Page 3 clears the badge at index 2. For page 0 the index is -1, which has_badge rejects,
        // so nothing happens.
        remove_badge(tapped.page_number - 1);
        switch_page(tapped.page_number);
    }

    /// <summary>A request while a switch is pending is dropped, so two taps in a frame turn one page.</summary>
    public IEnumerator<Wait?> wait_to_switch_page(int page_number)
    {
        if (m_waiting_lock)
            yield break;
        m_waiting_lock = true;
        // The lock is held over this wait, which is what makes a second request in the same frame
        // end at once.
        yield return Wait.EndOfFrame;
        m_scroll_list_arrow_script?.go_to_page_number(page_number, m_time_for_switch);
        m_waiting_lock = false;
    }

    public void save_instance_data(int scene)
    {
        for (int k = 0; k < m_page_buttons.Length; k++)
        {
            // Stores 1 for a page without a badge, so the default 0 of an unwritten key reads as
            // still new. A button that has no badge child is stored as 1 too.
            if (m_page_buttons[k] is { } button)
                SaveSystem.SetInt(get_key(scene, button), has_badge(k) ? 0 : 1);
        }
    }

    public void load_instance_data(int scene)
    {
        m_new_icons = new SceneObject?[m_page_buttons.Length];
        for (int k = 0; k < m_page_buttons.Length; k++)
        {
            if (m_page_buttons[k] is not { } button)
                continue;
            // The first direct child with "new" in its name, in any case, is the badge; without
            // one the entry stays null.
            m_new_icons[k] = button.Object.Children.FirstOrDefault(
                child => child.Name.ToLowerInvariant().Contains("new", StringComparison.Ordinal));
            if (SaveSystem.GetInt(get_key(scene, button)) != 0)
                remove_badge(k);
        }
    }

    /// <summary>Keys differ by the button's name after its first three characters, such as "01_" in "01_Basics".</summary>
    public static string get_key(int scene, UIButton button) => s_keys.get(new(scene, text: button.Object.Name));

    private static readonly SaveKeyCache s_keys = new(static parts =>
    {
        string name = parts.Text!;
        // With scene 2, "01_Basics" gives "s2::HS::Basics_new". Changing the number in front keeps
        // the saved state, while changing the rest of the name loses it. A name of three
        // characters or fewer leaves this part empty.
        string part = name.Length > KEY_NAME_START ? name[KEY_NAME_START..] : "";
        return "s" + parts.Scene.ToString(CultureInfo.InvariantCulture) + "::HS::" + part + "_new";
    });

    private void remove_badge(int page_button)
    {
        if (!has_badge(page_button))
            return;
        EngineHelper.set_renderer_recursively(m_new_icons[page_button], false);
        // Hiding alone is not enough: has_badge, and through it the saved value, looks only at
        // this entry.
        m_new_icons[page_button] = null;
    }

    private void switch_page(int page_number)
    {
        // An active screen switches through the routine, with its lock and timed scroll. An
        // inactive one jumps at once, with a switch time of 0.
        if (Object.IsActive)
            StartRoutine(wait_to_switch_page(page_number), nameof(wait_to_switch_page));
        else
            m_scroll_list_arrow_script?.go_to_page_number(page_number, 0);
    }
}
