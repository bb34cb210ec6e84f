/*
 * Runs the daily reward dialog from opening to payout. Opening pauses the game, draws the
 * previous, current and next reward and listens for a finished video. Watching one doubles
 * m_amount_to_award and redraws the icons, and a failed video makes the button usable again.
 * Nothing is paid while the dialog is open: closing it calls give_daily_bonus, which hands the
 * pending amount to the player and zeroes it.
 */
using Orvanta.Monetization.Ads;

public partial class DailyBonusManager
{
    public Pulse? m_video_button_pulse;

    /// <summary>Shows the dialog when a reward is due, and pauses the game behind it.</summary>
    public void display_daily_bonus_manager(GameUIManagerTumblix? game_ui_manager)
    {
        if (!m_daily_bonus_needs_to_display)
            return;
        // The flag is cleared as soon as the dialog is up, so another call does not open it again
        // for the same reward.
        pause_game();
        display_daily_bonus();
        m_daily_bonus_needs_to_display = false;
        // Removing first keeps a single subscription however often the dialog opens; a second one
        // would double the amount twice for one video.
        IncentiveRewardDaily.on_daily_double_earned_event -= on_daily_double_earned_listener;
        IncentiveRewardDaily.on_daily_double_earned_event += on_daily_double_earned_listener;
        GameUIManagerTumblix? manager = GameUIManagerTumblix.get_instance_tumblix();
        if (manager is not null)
            (manager.m_consider_main_panel_active, manager.m_pop_up_open) = (false, true);
    }

    public void display_daily_bonus()
    {
        // The old icons must go first, or the new ones would be drawn on top of them.
        destroy_icons_in_array();
        draw_rewards(m_current_rewarded_item?.amount_of_bonus ?? 0);
        Object.SetActive(true);
        // On the first day there is no previous reward, so its place is hidden.
        m_previous_bonus_position.OrNull()?.SetActive(m_previous_rewarded_item is not null);

        // The video offer needs both the test setting and a connection; otherwise the button is
        // hidden as well as disabled.
        bool video = ABVariables.DAILY_REWARD_VIDEO_DOUBLE_ENABLED.Value && NetworkStateManager.Instance.IsConnected;
        if (m_video_double_button.Exists())
        {
            m_video_double_button.Object.SetActive(video);
            m_video_double_button.Enabled = video;
        }

        if (m_video_button_pulse.Exists())
            m_video_button_pulse.set_enabled(video);
        raise(on_daily_reward_dialog_displayed_event, m_current_rewarded_item);
    }

    /// <summary>
    /// Draws the pending amount instead of the item's own. After doubling a reward of 50 the
    /// current icon shows 100, while its neighbours keep their configured amounts.
    /// </summary>
    public void display_doubled_bonus()
    {
        destroy_icons_in_array();
        draw_rewards(m_amount_to_award);
        m_previous_bonus_position.OrNull()?.SetActive(m_previous_rewarded_item is not null);
    }

    public void watch_video_pressed()
    {
        // Disabled while the video is pending, so a second press cannot request another one.
        if (m_video_double_button.Exists())
            m_video_double_button.Enabled = false;
        set_pulse(false);
        // Subscribed before the video is requested, so a failure raised during that call is heard
        // too.
        IncentVideoAds.on_incent_video_failed_event += on_incent_video_failed_listener;
        IncentivizedManager.show_incentivized(IncentivizedManager.IncentivizedPlacements.DailyDouble);
        raise(on_daily_reward_watch_video_pressed_event, m_current_rewarded_item);
    }

    /// <summary>
    /// Stops listening and offers the button again for another try; the pending amount is
    /// unchanged.
    /// </summary>
    public void on_incent_video_failed_listener(OVAds.PlacementInfo placement_info, string error)
    {
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        if (m_video_double_button.Exists())
            m_video_double_button.Enabled = true;
        set_pulse(true);
    }

    public void on_daily_double_earned_listener()
    {
        // Unsubscribing first limits the doubling to once per opened dialog.
        IncentiveRewardDaily.on_daily_double_earned_event -= on_daily_double_earned_listener;
        m_video_double_button.OrNull()?.Object.SetActive(false);
        // Must come before the redraw, which reads this amount.
        m_amount_to_award *= VIDEO_REWARD_MULTIPLIER;
        display_doubled_bonus();
        m_video_success_display.OrNull()?.SetActive(true);
        // Listeners receive the item's configured amount, not the doubled one.
        raise(on_daily_reward_double_reward_granted_event, m_current_rewarded_item);
    }

    public void dismiss_pressed()
    {
        hide_daily_bonus_manager(true);
        // The item is still set after the payout, which zeroes only the amount, so the event can
        // still report it.
        raise(on_daily_reward_dialog_dismissed_event, m_current_rewarded_item);
    }

    public void give_daily_bonus()
    {
        Player? player = Player.s_instance.OrNull();
        if (player is not null && m_current_rewarded_item is not null && m_amount_to_award > 0)
        {
            switch (m_current_rewarded_item.bonus_type)
            {
                case DailyBonusType.XP:
                    player.gain_xp(m_amount_to_award, false);
                    break;
                case DailyBonusType.CONSUMABLES:
                    player.increment_current_consumable(m_amount_to_award, false, true);
                    break;
                case DailyBonusType.CURRENCY:
                    player.change_current_bonus_currency(m_amount_to_award, false, false, true);
                    break;
            }
        }

        // With the amount at zero, closing again grants nothing until choose_rewards sets a new
        // one.
        m_amount_to_award = 0;
    }

    public void pause_game() => GameBase.s_instance.OrNull()?.pause_game();

    /// <summary>
    /// Counterpart of opening: resumes the game and reverses both flags that
    /// display_daily_bonus_manager set.
    /// </summary>
    public void unpause_game()
    {
        GameBase.s_instance.OrNull()?.unpause_game();
        GameUIManagerTumblix? manager = GameUIManagerTumblix.get_instance_tumblix();
        if (manager is not null)
            (manager.m_consider_main_panel_active, manager.m_pop_up_open) = (true, false);
    }

    /// <summary>
    /// Goes through enable and disable so that stopping also returns the button to its rest scale.
    /// </summary>
    private void set_pulse(bool on)
    {
        if (!m_video_button_pulse.Exists())
            return;
        if (on)
            m_video_button_pulse.enable();
        else
            m_video_button_pulse.disable();
    }

    /// <summary>Next, previous and current, in that order; the current one with the amount that closing grants.</summary>
    private void draw_rewards(int current_amount)
    {
        if (m_daily_bonus_icons is not { Length: > 0 })
            return;
        draw(m_next_bonus_position, m_next_rewarded_item, m_next_rewarded_item?.amount_of_bonus ?? 0);
        draw(m_previous_bonus_position, m_previous_rewarded_item, m_previous_rewarded_item?.amount_of_bonus ?? 0);
        draw(m_current_bonus_position, m_current_rewarded_item, current_amount);
    }

    /// <summary>
    /// Skips a missing place or reward. A type without an icon gives index -1, which
    /// display_bonus_item ignores.
    /// </summary>
    private void draw(SceneObject? position, DailyBonusItemInfo? item, int amount)
    {
        if (position is not null && item is not null)
            display_bonus_item(position, get_icon_index_by_type(item.bonus_type), amount);
    }
}
