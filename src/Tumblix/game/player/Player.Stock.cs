// Balls and currencies. No stock goes below 0; a change that would is refused or stops at 0.
public partial class Player
{
    private string BallsKey => scene_key("m_current_consumable_count");
    private string PremiumBallsKey => scene_key("m_premium_consumable_count");
    private string LimitKey => scene_key("max_consumables");

    public bool has_consumables() => m_current_consumables_count > 0;

    public int get_current_consumable_count() => m_current_consumables_count;

    public int get_max_consumable_limit() => m_consumable_limit;

    public int get_current_bonus_currency() => m_bonus_currency;

    public int get_current_premium_currency() => m_premium_currency;

    public void decrement_current_consumable(int amount)
    {
        // Worked out as a long, so no amount can wrap round: 3 balls less 5 gives -2, kept as 0.
        long left = (long)m_current_consumables_count - amount;
        m_current_consumables_count = (int)Math.Clamp(left, 0, int.MaxValue);
        if (left <= 0)
        {
            // The flag is stored the first time only, and init reads it back; the event below
            // comes each time a use leaves the stock at 0.
            if (!m_has_run_out_of_consumables)
            {
                m_has_run_out_of_consumables = true;
                SaveSystem.SetInt(RAN_OUT_KEY, 1);
            }

            on_last_consumable_used_event?.Invoke();
        }

        m_current_consumable_display_count = m_current_consumables_count;
        SaveSystem.SetInt(BallsKey, m_current_consumables_count);
    }

    /// <summary>With <paramref name="use_limit"/>, a stock already at or above the limit gets nothing.</summary>
    public bool increment_current_consumable(int amount, bool use_limit = true, bool update_display = true)
    {
        if (amount <= 0)
            return false;
        // At a limit of 50, 48 balls and a gain of 5 leave an amount of 2, and 60 balls leave 0.
        // The long sum keeps a huge amount from wrapping round and passing as below the limit.
        if (use_limit && (long)m_current_consumables_count + amount > m_consumable_limit)
            amount = Math.Max(0, m_consumable_limit - m_current_consumables_count);
        m_current_consumables_count = add_capped(m_current_consumables_count, amount);
        // Handlers get the amount left after the limit, which is 0 for a full stock; the result is
        // then false.
        on_balls_gained_event?.Invoke(amount);
        if (update_display)
            show_consumables(amount);
        SaveSystem.SetInt(BallsKey, m_current_consumables_count);
        return amount > 0;
    }

    /// <summary>
    /// Premium balls are counted apart. With the flag they join the total too, past any limit, and
    /// both counts are stored; without it, as in a load, the store is not touched.
    /// </summary>
    public void increment_premium_consumables(int amount, bool increment_total_consumables)
    {
        if (amount <= 0)
            return;
        m_premium_consumables_count = add_capped(m_premium_consumables_count, amount);
        if (!increment_total_consumables)
            return;
        m_current_consumables_count = add_capped(m_current_consumables_count, amount);
        on_balls_gained_event?.Invoke(amount);
        show_consumables(amount);
        SaveSystem.SetInt(BallsKey, m_current_consumables_count);
        SaveSystem.SetInt(PremiumBallsKey, m_premium_consumables_count);
    }

    /// <summary>Not stored: the next save writes it.</summary>
    public void decrement_premium_consumable()
    {
        if (m_premium_consumables_count > 0)
            m_premium_consumables_count--;
    }

    public void increment_max_consumable_limit(int increment_amount)
    {
        // A negative amount lowers the limit, to 0 at the least; balls above the new limit stay.
        m_consumable_limit = Math.Max(0, add_capped(m_consumable_limit, increment_amount));
        SaveSystem.SetInt(LimitKey, m_consumable_limit);
    }

    /// <summary><paramref name="can_be_double"/> is accepted and changes nothing.</summary>
    public bool change_current_bonus_currency(int delta, bool can_be_double, bool counts_for_mission, bool update_display)
    {
        // A change is made whole or not at all: 30 coins with -40 gives -10, so it is refused with
        // no event. With a stock of 0 or more, int.MinValue is refused too, so -delta below cannot
        // overflow.
        long next = (long)m_bonus_currency + delta;
        if (next < 0 || next > int.MaxValue)
            return false;
        m_bonus_currency = (int)next;
        if (delta > 0)
            on_bonus_currency_gained_event?.Invoke(delta, counts_for_mission);
        else if (delta < 0)
            on_coins_spent_event?.Invoke(-delta);
        // Stores the field and not next, as a handler may have changed the coins again.
        SaveSystem.SetInt(COINS_KEY, m_bonus_currency);
        if (update_display)
            change_bonus_currency(m_bonus_currency);
        return true;
    }

    public bool can_spend_bonus_currency_amount(int amount) => m_bonus_currency >= amount;

    /// <summary>
    /// A refusal goes unreported here, so ask can_spend_bonus_currency_amount first.
    /// </summary>
    public void actually_spend_bonus_amount(int amount) => change_current_bonus_currency(-amount, false, true, true);

    public bool change_current_premium_currency(int delta, bool update_display)
    {
        long next = (long)m_premium_currency + delta;
        if (next < 0 || next > int.MaxValue)
            return false;
        m_premium_currency = (int)next;
        // Stored before the events, so that a handler's own change is stored after this one and
        // stays.
        SaveSystem.SetInt(PREMIUM_KEY, m_premium_currency);
        // Both events carry a positive amount, so a callback registered for both cannot tell a
        // gain from a spend.
        if (delta > 0)
            on_premium_currency_gained_event?.Invoke(delta);
        else if (delta < 0)
            on_premium_currency_spent_event?.Invoke(-delta);
        if (update_display)
            change_premium_currency(m_premium_currency);
        return true;
    }

    public bool can_spend_premium_currency_amount(int amount) => m_premium_currency >= amount;

    public void actually_spend_premium_amount(int amount) => change_current_premium_currency(-amount, true);

    // A single ball shows at once; more count up.
    private void show_consumables(int amount)
    {
        if (amount < 2)
            m_current_consumable_display_count = m_current_consumables_count;
        else
            change_consumable_amount(m_current_consumables_count);
    }

    private string scene_key(string field) => s_keys.get(new(m_current_scene, text: field));

    /// <summary>
    /// Stops at the ends of int instead of wrapping; a floor of 0 is the caller's task.
    /// </summary>
    private static int add_capped(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
