/*
 * Keeps the log-on streak and picks the rewards that belong to it. Calling init counts the log-on,
 * chooses the previous, current and next reward for that day, labels the three places and hides
 * the dialog until it is displayed. The streak lives in the save system as a midnight in two
 * halves and a day count. Between init and closing, m_amount_to_award holds what is still to be
 * paid. The icon methods draw the rewards and remember the copies so that they can be destroyed
 * before the next drawing.
 */
using System.Globalization;

/// <summary>
/// Rewards logging on on consecutive days. A log-on from the stored midnight until 36 hours after it continues the
/// streak and earns that day's reward; a later one starts the streak again without a reward.
/// </summary>
public partial class DailyBonusManager : Component
{
    public const int VIDEO_REWARD_MULTIPLIER = 2;
    /// <summary>
    /// 129600 seconds, counted from the midnight after the last counted log-on. A log-on on Monday
    /// stores Tuesday 00:00, so the streak can be continued until Wednesday 12:00.
    /// </summary>
    private const int STREAK_WINDOW_SECONDS = 36 * 3600;

    public delegate void DailyRewardDelegate(DailyBonusType type, int amount);

    public enum DailyBonusType
    {
        CURRENCY = 0,
        CONSUMABLES = 1,
        XP = 2,
    }

    public sealed class DailyBonusItemInfo
    {
        public DailyBonusType bonus_type;
        public int amount_of_bonus = 1;
    }

    public sealed class DailyBonusItemIconInfo
    {
        public DailyBonusType bonus_type;

        /// <summary>The icon of that reward type, with a text among its descendants for the amount.</summary>
        public SceneObject? display_sprite;
    }

    /// <summary>
    /// Rewards for the first days of a streak, one per day; when they run out,
    /// m_daily_bonus_loop_items repeats.
    /// </summary>
    public DailyBonusItemInfo[] m_daily_bonus_items = [];
    public DailyBonusItemInfo[] m_daily_bonus_loop_items = [];
    public DailyBonusItemIconInfo[]? m_daily_bonus_icons = [];
    public SceneObject? m_current_bonus_position;
    public SceneObject? m_previous_bonus_position;
    public SceneObject? m_next_bonus_position;
    public float m_bonus_icon_scale = 1.0f;
    public Vector3 m_bonus_icon_local_pos;
    public UIButton? m_video_double_button;
    public SceneObject? m_video_success_display;
    public DailyBonusItemInfo? m_previous_rewarded_item;
    public DailyBonusItemInfo? m_current_rewarded_item;
    public DailyBonusItemInfo? m_next_rewarded_item;
    /// <summary>
    /// Set by init when a reward is earned and cleared when the dialog opens.
    /// </summary>
    public bool m_daily_bonus_needs_to_display;
    public SceneObject?[] m_current_bonus_icons = new SceneObject?[3];
    public int m_icon_array_index;
    public int m_day_in_a_row;
    /// <summary>
    /// The amount paid on closing: set by choose_rewards, doubled by a finished video and zeroed by
    /// the payout.
    /// </summary>
    public int m_amount_to_award;

    /// <summary>
    /// The events are static, so a handler stays subscribed beyond the life of one manager until it
    /// is removed.
    /// </summary>
    public static event DailyRewardDelegate? on_daily_reward_dialog_displayed_event;

    public static event DailyRewardDelegate? on_daily_reward_dialog_dismissed_event;

    public static event DailyRewardDelegate? on_daily_reward_watch_video_pressed_event;

    public static event DailyRewardDelegate? on_daily_reward_double_reward_granted_event;

    public DailyBonusItemInfo? get_previous_daily_bonus_item() => m_previous_rewarded_item;

    public DailyBonusItemInfo? get_current_daily_bonus_item() => m_current_rewarded_item;

    public DailyBonusItemInfo? get_next_daily_bonus_item() => m_next_rewarded_item;

    /// <summary>Counts today's log-on on the local clock; true when it continues the streak and earns a reward.</summary>
    public bool process_logon_update(out int days_in_a_row)
    {
        days_in_a_row = 0;
        var stored = new TimeHelper.TimeStruct
        {
            top_half = SaveSystem.GetInt("midnight_top"),
            bottom_half = SaveSystem.GetInt("midnight_bot"),
        };
        TimeHelper.TimeStruct next_midnight = TimeHelper.get_midnight_tomorrow();
        // Two zero halves are read as no stored midnight, which leads to a new streak.
        if (stored.top_half != 0 || stored.bottom_half != 0)
        {
            // A damaged store makes no date: treat it as a broken streak.
            long seconds = seconds_since(stored) ?? long.MaxValue;
            if (seconds >= 0 && seconds <= STREAK_WINDOW_SECONDS)
            {
                // Example: with Tuesday 00:00 stored, Tuesday 09:00 is 32400 seconds later and
                // adds a day, while Wednesday 13:00 is 133200 seconds later and falls through to
                // the reset.
                days_in_a_row = SaveSystem.GetInt("days_in_a_row") + 1;
                store(next_midnight, days_in_a_row);
                return true;
            }

            // The stored midnight is still ahead, so this day was already counted. Nothing is
            // written, which keeps the streak for tomorrow.
            if (seconds < 0)
                return false;
        }

        // The new streak starts at 0, so a log-on on the following day becomes day 1 and earns the
        // first reward.
        store(next_midnight, 0);
        return false;
    }

    public void init()
    {
        // An open dialog is left alone, since choosing again would replace its rewards and any
        // doubled amount.
        if (Object.IsActive)
            return;
        // A reward that still waits to be shown is not counted again: the midnight stored by the
        // first count lies ahead, so a second count would return false and set the day to 0.
        if (!m_daily_bonus_needs_to_display)
            m_daily_bonus_needs_to_display = process_logon_update(out m_day_in_a_row);
        choose_rewards(m_day_in_a_row);

        if (m_daily_bonus_icons is null)
            OVLogger.log_warning("DailyBonusManager: icons array not instantiated");
        else if (m_daily_bonus_icons.Length == 0)
            OVLogger.log_warning("DailyBonusManager: icons array empty");

        Object.SetActive(true);
        // The current place shows the day with its unit and the neighbours only numbers: on day 3
        // they read "3\nDays", 2 and 4.
        if (!label(m_current_bonus_position, "Current position not hooked up",
                m_day_in_a_row.ToString(CultureInfo.InvariantCulture) + (m_day_in_a_row == 1 ? "\nDay" : "\nDays")))
            return;
        if (!label(m_previous_bonus_position, "Previous position not hooked up",
                (m_day_in_a_row - 1).ToString(CultureInfo.InvariantCulture)))
            return;
        if (!label(m_next_bonus_position, "Next position not hooked up",
                (m_day_in_a_row + 1).ToString(CultureInfo.InvariantCulture)))
            return;
        // Hides without granting, so the chosen amount stays pending until the dialog is shown and
        // closed.
        hide_daily_bonus_manager(false);
    }

    /// <summary>With true, as a close button or the back key does, the reward is granted and the game goes on.</summary>
    public void hide_daily_bonus_manager(bool from_button)
    {
        if (from_button)
        {
            // Every closing ends the offer, or the next dialog would look doubled and pay again.
            IncentiveRewardDaily.on_daily_double_earned_event -= on_daily_double_earned_listener;
            m_video_success_display.OrNull()?.SetActive(false);
            // Pays before the game goes on; the payout also zeroes the amount.
            give_daily_bonus();
            unpause_game();
        }

        Object.SetActive(false);
    }

    public void display_bonus_item(SceneObject parent, int index, int amount_of_bonus)
    {
        // An index outside the array, including the -1 for an unknown type, draws nothing.
        if (index < 0 || m_daily_bonus_icons is null || index >= m_daily_bonus_icons.Length)
            return;
        SceneObject? template = m_daily_bonus_icons[index].display_sprite;
        if (template is null)
            return;
        SceneObject icon = template.Instantiate(parent);
        // Registered at once, so that destroy_icons_in_array can find it later.
        add_icon_to_array(icon);
        icon.LocalScale = new Vector3(m_bonus_icon_scale);
        icon.LocalPosition = m_bonus_icon_local_pos;
        TextRenderer? text = icon.GetInChildren<TextRenderer>(includeInactive: true);
        if (text is not null)
            text.Text = amount_of_bonus.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives the first icon entry of that type, or -1 when there is none or no array.
    /// </summary>
    public int get_icon_index_by_type(DailyBonusType type) =>
        m_daily_bonus_icons is null ? -1 : Array.FindIndex(m_daily_bonus_icons, icon => icon.bonus_type == type);

    public void add_icon_to_array(SceneObject icon)
    {
        // The array starts with three places, one per reward shown, and grows by one when a
        // further icon arrives.
        if (m_icon_array_index >= m_current_bonus_icons.Length)
            Array.Resize(ref m_current_bonus_icons, m_icon_array_index + 1);
        m_current_bonus_icons[m_icon_array_index++] = icon;
    }

    public void destroy_icons_in_array()
    {
        for (int i = 0; i < m_current_bonus_icons.Length; i++)
        {
            m_current_bonus_icons[i].OrNull()?.Destroy();
            m_current_bonus_icons[i] = null;
        }

        // The next icon goes into the first place again.
        m_icon_array_index = 0;
    }

    /// <summary>
    /// The day counts from 1. With 7 items and 3 loop items, days 1 to 7 use the items in order,
    /// days 8 to 10 the loop items, and day 11 starts the loop again.
    /// </summary>
    private void choose_rewards(int day)
    {
        // Cleared first, so that an early return leaves no reward from an earlier call.
        m_previous_rewarded_item = m_current_rewarded_item = m_next_rewarded_item = null;
        m_amount_to_award = 0;
        int n = m_daily_bonus_items.Length, loops = m_daily_bonus_loop_items.Length;
        if (n == 0)
        {
            OVLogger.log_warning("DailyBonusManager: m_daily_bonus_items array empty");
            return;
        }

        if (day >= 1 && day <= n)
        {
            // Today is at index day - 1, so yesterday is at day - 2 and tomorrow at day. On the
            // last of these days tomorrow comes from the loop, if there is one.
            m_previous_rewarded_item = day >= 2 ? m_daily_bonus_items[day - 2] : null;
            m_current_rewarded_item = m_daily_bonus_items[day - 1];
            m_amount_to_award = m_current_rewarded_item.amount_of_bonus;
            m_next_rewarded_item = day < n ? m_daily_bonus_items[day] : loops > 0 ? m_daily_bonus_loop_items[0] : null;
            return;
        }

        if (loops == 0)
            return;
        // Position within the loop: with 7 items and 3 loop items, day 8 gives 0, day 10 gives 2
        // and day 11 gives 0.
        int b = (day - n - 1) % loops;
        if (b < 0)
            return;
        // The first loop day follows the last ordinary item. Later loop starts follow the last
        // loop item, so day 8 looks back to item 6 and day 11 to loop item 2.
        m_previous_rewarded_item = day == n + 1 ? m_daily_bonus_items[n - 1]
            : b > 0 ? m_daily_bonus_loop_items[b - 1]
            : m_daily_bonus_loop_items[loops - 1];
        m_current_rewarded_item = m_daily_bonus_loop_items[b];
        m_amount_to_award = m_current_rewarded_item.amount_of_bonus;
        m_next_rewarded_item = b == loops - 1 ? m_daily_bonus_loop_items[0] : m_daily_bonus_loop_items[b + 1];
    }

    /// <summary>
    /// Returns false only for a missing place; a place without a text counts as labelled.
    /// </summary>
    private static bool label(SceneObject? position, string warning, string text)
    {
        if (position is null)
        {
            OVLogger.log_warning(warning);
            return false;
        }

        TextRenderer? label = position.GetInChildren<TextRenderer>(includeInactive: true);
        if (label is not null)
            label.Text = text;
        return true;
    }

    private static long? seconds_since(TimeHelper.TimeStruct stored)
    {
        try
        {
            // The cast drops fractions towards zero, so the last part-second before midnight gives
            // 0 and already counts as reached.
            return (long)(Clock.Now - TimeHelper.get_date_time_from_time_struct(stored)).TotalSeconds;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The three values belong together: the day count is only meaningful with the midnight it was
    /// stored with.
    /// </summary>
    private static void store(TimeHelper.TimeStruct midnight, int days)
    {
        SaveSystem.SetInt("midnight_top", midnight.top_half);
        SaveSystem.SetInt("midnight_bot", midnight.bottom_half);
        SaveSystem.SetInt("days_in_a_row", days);
    }

    /// <summary>
    /// Without a reward no event is raised. The amount passed is the configured one, even after
    /// doubling.
    /// </summary>
    private static void raise(DailyRewardDelegate? handlers, DailyBonusItemInfo? item)
    {
        if (item is not null)
            handlers?.Invoke(item.bonus_type, item.amount_of_bonus);
    }
}
