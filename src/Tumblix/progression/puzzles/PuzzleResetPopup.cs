/// <summary>The puzzle panel's reset pop-up, and its complete pop-up, which is the same kind.</summary>
public class PuzzleResetPopup : Component
{
    /// <summary>
    /// May be missing at first: the first icon set then has no parent, position, scale or layer to
    /// take over.
    /// </summary>
    public KitSprite? m_scene_icon;
    public TextRenderer? m_scene_number_text;
    public KitSprite? m_reward_icon;
    public PuzzleMenuScreen? m_puzzle_menu_screen;
    public PuzzleUIManager? m_puzzle_ui_manager;
    /// <summary>
    /// Raised and lowered together with the object's active state; PuzzleUIManager.is_pop_up_open
    /// reads it through is_screen_active.
    /// </summary>
    public bool m_screen_active;

    public void init(PuzzleMenuScreen? puzzle_menu_screen, PuzzleUIManager? puzzle_ui_manager) =>
        (m_puzzle_menu_screen, m_puzzle_ui_manager) = (puzzle_menu_screen, puzzle_ui_manager);

    public void show_popup()
    {
        // Reports to the panel, whose close_open_pop_ups does nothing unless this flag is up.
        m_puzzle_ui_manager.OrNull()?.set_display_pop_up_screen(true);
        m_screen_active = true;
        Object.SetActive(true);
    }

    public void dismiss_popup()
    {
        m_puzzle_ui_manager.OrNull()?.set_display_pop_up_screen(false);
        m_screen_active = false;
        Object.SetActive(false);
    }

    public bool is_screen_active() => m_screen_active;

    /// <summary>
    /// A null icon leaves the old number in place too, so icon and number stay a pair.
    /// </summary>
    public void set_scene_icon(KitSprite? icon, string scene_number_text)
    {
        if (icon is null)
            return;
        m_scene_icon = replace(m_scene_icon, icon);
        if (m_scene_number_text.Exists())
            m_scene_number_text.Text = scene_number_text;
    }

    public void set_reward_icon(KitSprite? icon)
    {
        // Needs an icon already in place, unlike set_scene_icon, because that icon supplies the
        // parent and layout.
        if (icon is not null && m_reward_icon.Exists())
            m_reward_icon = replace(m_reward_icon, icon);
    }

    /// <summary>Resets the puzzle on show, which is the current one unless the player browsed to another.</summary>
    public void reset_current_puzzle() => reset_display_puzzle();

    /// <summary>Only a complete puzzle starts over: the pieces of an incomplete one are never wiped.</summary>
    public void reset_display_puzzle()
    {
        // With no display puzzle the current one is tested. If that is null as well, the
        // comparison with 1 is false and nothing is reset; the pop-up closes either way.
        if (PuzzleManager.get_instance() is { } manager
            && (manager.m_current_display_puzzle.OrNull() ?? manager.get_current_puzzle())?.get_completion_ratio() >= 1)
        {
            manager.reset_display_puzzle();
            m_puzzle_menu_screen.OrNull()?.puzzle_progress_changed();
            m_puzzle_ui_manager.OrNull()?.display_puzzle_changed();
        }

        dismiss_popup();
    }

    /// <summary>
    /// The way out of the complete pop-up, also taken by close_open_pop_ups: it changes the puzzle
    /// before closing.
    /// </summary>
    public void set_previous_selected_puzzle()
    {
        PuzzleManager.get_instance()?.switch_to_previously_selected_uncompleted_puzzle();
        m_puzzle_menu_screen.OrNull()?.update_selection();
        dismiss_popup();
    }

    // The copy takes the place of the icon on show.
    private static KitSprite replace(KitSprite? shown, KitSprite icon)
    {
        KitSprite copy = icon.Instantiate();
        copy.Object.SetActive(true);
        EngineHelper.set_renderer_recursively(copy.Object, true);
        if (shown.Exists())
        {
            // The parent is set first, since the local position and scale below are relative to
            // it. The old icon is destroyed last because its layout is read up to then.
            copy.Object.SetParent(shown.Object.Parent, keepWorldPose: false);
            copy.Object.LocalPosition = shown.Object.LocalPosition;
            copy.Object.LocalScale = shown.Object.LocalScale;
            EngineHelper.set_layer_recursively(copy.Object, shown.Object.Layer);
            shown.Object.Destroy();
        }

        return copy;
    }
}
