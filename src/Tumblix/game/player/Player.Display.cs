// The shown balls and currencies, which count towards the real values over physics steps.
public partial class Player
{
    /// <summary>
    /// Negative means that no target has been given yet, so take_target leaves the shown value
    /// alone. Zero is a real target.
    /// </summary>
    private int m_bonus_currency_target_val = -1;
    /// <summary>
    /// True while a routine counts this value. It keeps a second routine from stepping the same
    /// field, which would count at double speed.
    /// </summary>
    private bool m_changing_bonus_currency;
    private int m_premium_currency_target_val = -1;
    private bool m_changing_premium_currency;
    private int m_consumable_amount_target_val = -1;
    private bool m_changing_consumable_amount;
    private GameUIManager? m_game_ui_manager;

    /// <summary>
    /// The shown value can be fractional in mid-count; rounding down shows 12.7 as 12.
    /// </summary>
    public int get_current_consumable_display_count() => (int)MathF.Floor(m_current_consumable_display_count);

    public int get_current_bonus_display_currency() => (int)MathF.Floor(m_bonus_display_currency);

    public int get_current_premium_display_currency() => (int)MathF.Floor(m_premium_display_currency);

    public void update_consumable_display() => change_consumable_amount(m_current_consumables_count);

    public void update_bonus_currency_display() => change_bonus_currency(m_bonus_currency);

    public void update_premium_currency_display() => change_premium_currency(m_premium_currency);

    public void update_all_display_values()
    {
        update_consumable_display();
        update_bonus_currency_display();
    }

    /// <summary>A count-up already running heads for the new target instead.</summary>
    public void change_bonus_currency(int target_val)
    {
        // Stored before the early return because the running routine reads this field again at
        // each step: a count heading for 150 goes on to 200 if 200 arrives on the way.
        m_bonus_currency_target_val = target_val;
        // The order matters: can_count also moves the shown values when it returns false, so it is
        // asked only when no count is running. In that case the flag stays false and no routine
        // starts.
        if (m_changing_bonus_currency || !can_count())
            return;
        m_changing_bonus_currency = true;
        m_game_ui_manager.OrNull()?.set_currency_sprite_animating(true);
        StartRoutine(count_bonus_currency(), nameof(change_bonus_currency));
    }

    public void change_premium_currency(int target_val)
    {
        m_premium_currency_target_val = target_val;
        if (m_changing_premium_currency || !can_count())
            return;
        m_changing_premium_currency = true;
        m_game_ui_manager.OrNull()?.set_currency_sprite_animating(true);
        StartRoutine(count_premium_currency(), nameof(change_premium_currency));
    }

    public void change_consumable_amount(int target_val)
    {
        m_consumable_amount_target_val = target_val;
        if (m_changing_consumable_amount || !can_count())
            return;
        // Same pattern as the two currencies, but without switching on a sprite animation.
        m_changing_consumable_amount = true;
        StartRoutine(count_consumable_amount(), nameof(change_consumable_amount));
    }

    // A routine ends with its object; the shown values then take the real ones, so that the next count-up can start.
    protected override void OnDisable()
    {
        // The routines clear their flags only at their end, so one stopped midway would leave its
        // flag set and block every later count of that value. Hence the flags are cleared by hand.
        StopRoutines();
        (m_changing_bonus_currency, m_changing_premium_currency, m_changing_consumable_amount) = (false, false, false);
        // Called for its side effect; the result is not needed.
        can_count();
    }

    // Off the board (in a test, or a player not yet in the scene) the shown value simply takes the real one.
    private bool can_count()
    {
        if (IsRunning)
            return true;
        // Settles all three values, whichever change asked, since each has its own stored target.
        take_target(ref m_current_consumable_display_count, m_consumable_amount_target_val);
        take_target(ref m_bonus_display_currency, m_bonus_currency_target_val);
        take_target(ref m_premium_display_currency, m_premium_currency_target_val);
        return false;

        static void take_target(ref float shown, int target)
        {
            if (target >= 0)
                shown = target;
        }
    }

    private IEnumerator<Wait?> count_bonus_currency()
    {
        // The first step comes before any wait, so a count that step reports as finished at once
        // ends without yielding.
        while (!CountUp.step(ref m_bonus_display_currency, m_bonus_currency_target_val, m_change_bonus_currency_delta_value))
            yield return Wait.FixedUpdate;
        // Reached only once the step reports the target met; from here the next change starts a
        // new routine.
        m_changing_bonus_currency = false;
    }

    private IEnumerator<Wait?> count_premium_currency()
    {
        while (!CountUp.step(
            ref m_premium_display_currency, m_premium_currency_target_val, m_change_premium_currency_delta_value))
            yield return Wait.FixedUpdate;
        m_changing_premium_currency = false;
    }

    private IEnumerator<Wait?> count_consumable_amount()
    {
        while (!CountUp.step(
            ref m_current_consumable_display_count, m_consumable_amount_target_val, m_change_consumable_amount_delta_value))
            yield return Wait.FixedUpdate;
        m_changing_consumable_amount = false;
    }
}
