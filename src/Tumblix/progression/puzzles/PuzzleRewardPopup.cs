/// <summary>Tells the player what the first completion of the shown puzzle unlocks, and how far the puzzle is.</summary>
public class PuzzleRewardPopup : Component
{
    public TextRenderer? m_description_text;
    public KitSprite? m_reward_icon;
    public ProgressBar? m_progress_bar;
    public TextRenderer? m_progress_text;
    public PuzzleUIManager? m_puzzle_ui_manager;
    public bool m_screen_active;

    /// <summary>
    /// Missing parts are logged here but do not stop the setup; the methods below check for them
    /// again before use.
    /// </summary>
    public void init(PuzzleUIManager? puzzle_ui_manager)
    {
        m_puzzle_ui_manager = puzzle_ui_manager;
        if (!m_description_text.Exists())
            OVLogger.log_error("m_description_text is null");
        if (!m_reward_icon.Exists())
            OVLogger.log_error("m_reward_icon is null");
        if (!m_progress_bar.Exists())
            OVLogger.log_error("m_progress_bar is null");
        if (!m_progress_text.Exists())
            OVLogger.log_error("m_progress_text is null");
    }

    public void set_description_text(string text)
    {
        if (m_description_text.Exists())
            m_description_text.Text = text;
    }

    public void set_reward_icon(KitSprite? icon, Puzzle? display_puzzle)
    {
        // The icon on show stays when there is no new one.
        if (icon is null)
        {
            OVLogger.log_error("icon is null");
            return;
        }

        KitSprite copy = icon.Instantiate(m_reward_icon.OrNull()?.Object.Parent);
        copy.Object.SetActive(true);
        if (m_reward_icon.Exists())
        {
            // Without an old icon the copy has no parent and keeps its own position and layer.
            copy.Object.LocalPosition = m_reward_icon.Object.LocalPosition;
            EngineHelper.set_layer_recursively(copy.Object, m_reward_icon.Object.Layer);
        }

        // The same scale that display_puzzle_changed gives the reward of a puzzle not yet
        // completed.
        copy.Object.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // For a puzzle completed before, the amount shown is that of the level below the present
        // one: level 3 gives 2.
        if (display_puzzle is not null && display_puzzle.get_times_completed_puzzle() > 0)
            display_puzzle.show_trade_in_amount(copy, display_puzzle.current_trade_in_level() - 1);
        EngineHelper.set_renderer_recursively(copy.Object, true);
        // Destroyed only now, as its parent, position and layer were needed above.
        m_reward_icon.OrNull()?.Object.Destroy();
        m_reward_icon = copy;
    }

    /// <summary>A value outside 0 … 1 is reported and shown all the same.</summary>
    public void set_progress(float progress)
    {
        // Nothing is clamped: 1.5 logs a warning, goes to the bar as it is and reads "150%".
        if (progress < 0 || progress > 1)
            OVLogger.log_warning("progress is out of range");
        if (m_progress_bar.Exists())
            m_progress_bar.Value = progress;
        if (m_progress_text.Exists())
            m_progress_text.Text = PuzzleUIManager.percent_text(progress);
    }

    public void show_popup()
    {
        // Lets the panel's close_open_pop_ups act; dismiss_popup takes it back.
        m_puzzle_ui_manager.OrNull()?.set_display_pop_up_screen(true);
        Object.SetActive(true);
        m_screen_active = true;
    }

    public void dismiss_popup()
    {
        m_puzzle_ui_manager.OrNull()?.set_display_pop_up_screen(false);
        Object.SetActive(false);
        m_screen_active = false;
    }

    public bool is_screen_active() => m_screen_active;
}
