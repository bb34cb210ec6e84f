// Experience and levels: the level table lives in the level manager, which also grants each level's reward.
public partial class Player
{
    public int get_current_level() => m_current_level;

    public float get_current_xp() => m_current_xp;

    public float get_xp_to_next() => m_level_manager.OrNull()?.get_xp_to_next(m_current_level) ?? 0;

    public float get_xp_ratio()
    {
        float to_next = get_xp_to_next();
        return to_next == 0 ? 0 : m_current_xp / to_next;
    }

    /// <summary>
    /// Rewards and level handlers run while this is running; a gain that they cause is refused. Handlers of the
    /// experience event run after it. <paramref name="can_be_double"/> changes nothing.
    /// </summary>
    public void gain_xp(float gained_xp, bool can_be_double)
    {
        if (s_gained_xp_guard)
        {
            OVLogger.log_error("gain_xp called while guard was active");
            return;
        }

        s_gained_xp_guard = true;
        try
        {
            if (!float.IsFinite(gained_xp))
                return;
            m_current_xp += gained_xp;
            float to_next = get_xp_to_next();
            if (to_next == 0)
                return;
            m_game_ui_manager.OrNull()?.gain_xp(gained_xp, m_level_manager, m_current_level);
            bool levelled = false;
            while (to_next > 0 && to_next <= m_current_xp && m_current_level < MAX_LEVEL)
            {
                m_level_manager.OrNull()?.activate_level_effect(this, m_current_level);
                m_current_level++;
                levelled = true;
                on_level_changed_event?.Invoke(m_current_level, (int)MathF.Floor(to_next));
                m_current_xp -= to_next;
                to_next = get_xp_to_next();
            }

            if (levelled)
                on_level_gained_event?.Invoke(m_current_level);
            s_gained_xp_guard = false;
            on_exp_gained_event?.Invoke(m_current_level, gained_xp, m_current_xp, to_next);
            save_instance_data(m_current_scene);
        }
        finally
        {
            s_gained_xp_guard = false;
        }
    }

    /// <summary>Marks once that the player has passed level 3, for the offerwall; then stops listening.</summary>
    public void check_tapjoy_level_completed(int current_level)
    {
        if (current_level <= OFFERWALL_LEVEL)
            return;
        if (!SaveSystem.GetBool(OFFERWALL_LEVEL_KEY, false))
            SaveSystem.SetBool(OFFERWALL_LEVEL_KEY, true);
        on_level_gained_event -= check_tapjoy_level_completed;
    }
}
