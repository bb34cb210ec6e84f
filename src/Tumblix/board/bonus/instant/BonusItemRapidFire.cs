/// <summary>Lifts the drop pool for a few seconds of frame time, so that balls drop as fast as the player taps.</summary>
public class BonusItemRapidFire : BonusItem
{
    public static float s_rapid_fire_timer;

    public float m_rapid_fire_duration = 5;

    public override void activate_bonus_logic()
    {
        if (s_rapid_fire_timer > 0)
        {
            s_rapid_fire_timer += m_rapid_fire_duration;
            Object.Destroy();
            return;
        }

        m_bonus_active = true;
        hide_bonus();
        s_rapid_fire_timer = m_rapid_fire_duration;
        GameTumblix.get_instance_tumblix()?.set_using_current_spawnable_consumables(false);
        start_active_routine();
    }

    /// <summary>Frame time: it runs on behind menus.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine() => run_down(delta => s_rapid_fire_timer -= delta, board_time: false, () =>
    {
        GameTumblix.get_instance_tumblix()?.set_using_current_spawnable_consumables(true);
        Object.Destroy();
    });
}
