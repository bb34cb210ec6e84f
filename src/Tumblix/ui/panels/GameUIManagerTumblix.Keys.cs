/// <summary>
/// The back and menu keys, and the closers of pop-ups: the back key uses them one pop-up at a time, a change of page
/// clears the screen with them, and other parts call them when they need a clean board.
/// </summary>
public partial class GameUIManagerTumblix
{
    public const string MAIN_PANEL_NAME = "MainPanel";

    /// <summary>The first rule that applies ends the handling.</summary>
    public override void android_back_logic()
    {
        // The confirmation is tested first, so a second press of the back key takes it away again.
        // The general closers would reach it only after the other pop-ups, and would add the back
        // sound.
        if (is_exit_popup_displaying())
        {
            m_exit_popup!.dismiss_popup();
            return;
        }

        // The key is used up as long as the tutorial exists, whatever close_startup_tutorial
        // answers, so nothing behind it reacts to the same press.
        if (m_tutorial_pop_up.Exists())
        {
            close_startup_tutorial();
            return;
        }

        if (close_something_on_top())
        {
            play_back_sound();
            return;
        }

        // From another page the key leads to the board, not out of the game; the exit confirmation
        // is reached only from the board itself.
        if (!is_main_panel_current_and_active())
        {
            play_back_sound();
            BringIn(MAIN_PANEL_NAME);
            return;
        }

        // The last two steps: an open pop-out menu is folded away, and only a press on the bare
        // board asks about leaving.
        if (dismiss_pop_up_menu())
            return;
        if (m_exit_popup.Exists())
            m_exit_popup.show_popup();
    }

    public override void android_menu_logic()
    {
        if (is_main_panel_current_and_popups_closed() && m_pop_up_menu.Exists())
            m_pop_up_menu.toggle_menu(true);
    }

    /// <summary>The board is current and no modal screen shows; the settling delay is not asked.</summary>
    public bool is_main_panel_current_and_popups_closed() =>
        is_main_panel_current()
        && !is_exit_popup_displaying()
        && !is_mission_screen_displaying()
        && !is_welcome_popup_displaying()
        && !is_daily_popup_displaying()
        && !is_tutorial_popup_displaying()
        && !(PopUpContainer.get_instance()?.GenericPopup is { IsShowing: true });

    /// <summary>
    /// A true answer implies that the object exists, which is why callers may use m_exit_popup!
    /// after it. The mission, welcome and daily tests below give the same guarantee for their own
    /// fields.
    /// </summary>
    public bool is_exit_popup_displaying() => m_exit_popup.Exists() && m_exit_popup.Object.IsActive;

    public bool is_mission_screen_displaying() => m_mission_screen.Exists() && m_mission_screen.Object.IsActive;

    public bool is_welcome_popup_displaying() => m_welcome_screen.Exists() && m_welcome_screen.Object.IsActive;

    public bool is_daily_popup_displaying() => m_daily_bonus_manager.Exists() && m_daily_bonus_manager.Object.IsActive;

    public bool is_tutorial_popup_displaying() => m_tutorial_pop_up.Exists() && m_tutorial_pop_up.Object.IsActive;

    /// <summary>Runs all four group closers whatever each answers; top-only closes at most one a group.</summary>
    public bool close_pop_ups(bool close_top_only)
    {
        // The |= operator evaluates its right side even when closed is already true, where ||
        // would stop. With a shop pop-up and the options screen both open, one call closes both.
        bool closed = close_open_shop_pop_ups();
        closed |= close_open_prize_pop_ups(close_top_only);
        closed |= close_open_puzzle_pop_ups(close_top_only);
        closed |= close_open_misc_pop_ups(close_top_only);
        return closed;
    }

    /// <summary>
    /// False when the shop's scene has not been loaded yet, since m_shop_screen is filled only
    /// then.
    /// </summary>
    public bool close_open_shop_pop_ups() => m_shop_screen.Exists() && m_shop_screen.close_open_pop_ups();

    public bool close_open_prize_pop_ups(bool close_top_only) =>
        m_prizes_screen.Exists() && m_prizes_screen.close_open_pop_ups(close_top_only);

    public bool close_open_puzzle_pop_ups(bool close_top_only) =>
        m_puzzle_ui_manager.Exists() && m_puzzle_ui_manager.close_open_pop_ups();

    /// <summary>
    /// Tests the pop-ups in a fixed order of precedence. With close_top_only it returns after the
    /// first one it closes; otherwise it goes on and remembers in closed that something was shut.
    /// With the options and mission screens open, top-only closes the options screen alone, while a
    /// full sweep closes both.
    /// </summary>
    public bool close_open_misc_pop_ups(bool close_top_only)
    {
        bool closed = false;
        // May be null, in which case the generic and mystery reward pop-ups are skipped.
        PopUpContainer? container = PopUpContainer.get_instance();
        if (m_no_internet_connection_popup_instance.Exists() && m_no_internet_connection_popup_instance.IsActive)
        {
            hide_no_internet_connection_message();
            if (close_top_only)
                return true;
            closed = true;
        }

        if (container?.GenericPopup is { IsShowing: true } generic)
        {
            generic.dismiss();
            if (close_top_only)
                return true;
            closed = true;
        }

        if (m_options_screen.Exists() && m_options_screen.Object.IsActive)
        {
            m_options_screen.close_options_menu();
            if (close_top_only)
                return true;
            closed = true;
        }

        if (is_daily_popup_displaying())
        {
            m_daily_bonus_manager!.hide_daily_bonus_manager(true);
            if (close_top_only)
                return true;
            closed = true;
        }

        if (m_respawn_screen.Exists() && m_respawn_screen.Object.IsActive)
        {
            m_respawn_screen.dismiss_respawn_popup(false);
            if (close_top_only)
                return true;
            closed = true;
        }

        if (is_mission_screen_displaying())
        {
            m_mission_screen!.close_mission_screen();
            if (close_top_only)
                return true;
            closed = true;
        }

        if (is_exit_popup_displaying())
        {
            m_exit_popup!.dismiss_popup();
            if (close_top_only)
                return true;
            closed = true;
        }

        // Returns in both modes: the one test that follows applies to top-only calls, so a full
        // sweep misses nothing by ending here.
        if (m_rate_us_popup.Exists() && m_rate_us_popup.Object.IsActive)
        {
            m_rate_us_popup.dismiss_pressed();
            return true;
        }

        // A full sweep leaves a mystery reward standing; it is dismissed only by a top-only call,
        // such as the back key makes when nothing ranked higher is open.
        if (close_top_only && container?.MysteryRewardPopup is { IsShowing: true } mystery)
        {
            mystery.dismiss_pressed();
            return true;
        }

        return closed;
    }

    /// <summary>
    /// Drops the answer so that the method fits the void delegate that init registers for the main
    /// panel.
    /// </summary>
    public void close_shop_pop_ups() => close_open_shop_pop_ups();

    /// <summary>
    /// Registered by init for the pages that cover the board. The pause has to come last, because
    /// the closers unpause the game and would undo an earlier one.
    /// </summary>
    public void close_misc_pop_ups()
    {
        close_open_misc_pop_ups(false);
        if (GameBase.s_instance.Exists())
            GameBase.s_instance.pause_game();
    }

    public bool close_startup_tutorial() => m_tutorial_pop_up.Exists() && m_tutorial_pop_up.close_tutorial();

    public bool close_open_welcome_screen()
    {
        if (!is_welcome_popup_displaying())
            return false;
        m_welcome_screen!.dismiss_welcome_screen();
        return true;
    }

    /// <summary>
    /// True only if a menu was open; android_back_logic relies on this to decide whether the key
    /// press has been used up.
    /// </summary>
    public bool dismiss_pop_up_menu()
    {
        if (!m_pop_up_menu.Exists() || !m_pop_up_menu.is_menu_open())
            return false;
        m_pop_up_menu.dismiss_menu();
        return true;
    }

    public void close_exit_popup()
    {
        if (m_exit_popup.Exists())
            m_exit_popup.dismiss_popup();
    }

    /// <summary>The app came back from the background; not called on a first run.</summary>
    public void return_from_pause(Player? player)
    {
        if (TumblixManager.s_instance.Exists())
            TumblixManager.s_instance.return_ball();
        if (m_mission_screen.Exists())
            m_mission_screen.return_from_pause();
        if (m_pop_up_menu.Exists())
            m_pop_up_menu.return_from_pause();
        if (!m_welcome_screen.Exists())
            return;

        // A true answer means that the welcome screen is now up, so the board beneath is swept and
        // kept paused, and the resuming steps further down are skipped.
        if (m_welcome_screen.display_welcome_screen(player, this, false))
        {
            // The closers mark the board active and unpause it; the welcome screen stands over it again.
            close_pop_ups(false);
            m_consider_main_panel_active = false;
            if (GameBase.s_instance.Exists())
                GameBase.s_instance.pause_game();
            return;
        }

        // The game resumes only when the board is really in front; on another page, or under a
        // welcome screen that was already open, it is left as it was.
        if (is_main_panel_current_and_active() && !is_welcome_popup_displaying())
        {
            if (GameBase.s_instance.Exists())
                GameBase.s_instance.unpause_game();
            if (m_daily_bonus_manager.Exists())
                m_daily_bonus_manager.init();
        }
    }

    /// <summary>A puzzle page first, then the welcome screen, then one pop-up of each group.</summary>
    private bool close_something_on_top()
    {
        // The page is recognised by its object name, case-sensitively, so a puzzle page whose name
        // lacks "Puzzle" would lose this priority.
        bool on_puzzle_page = CurrentPanel.Exists() && CurrentPanel.Object.Name.Contains("Puzzle", StringComparison.Ordinal);
        // The completion check runs only if no puzzle pop-up was closed. If neither has anything
        // to do, the press falls through to the general closers.
        if (on_puzzle_page && (close_open_puzzle_pop_ups(false)
            || (m_puzzle_ui_manager.Exists() && m_puzzle_ui_manager.check_selected_puzzle_complete())))
            return true;
        // The || keeps a dismissed welcome screen from taking other pop-ups with it; those wait
        // for the next press.
        return close_open_welcome_screen() || close_pop_ups(true);
    }

    private void play_back_sound()
    {
        if (m_back_button_sound.Exists())
            m_back_button_sound.Play();
    }
}
