/*
 * Keeps the real score and multiplier apart from the values on display, which follow them in
 * steps. Gains raise the real value, its high mark and the events; a miss keeps only a fraction of
 * it, never less than a set minimum. The update methods set a target and start one counting
 * routine, which picks up any later target while it runs. The m_changing flags tell whether such a
 * routine is running, so each start and stop must keep them in step. The new-high flags last from
 * the first passing of a high mark until the next cut, which reports the value reached.
 */
using System.Globalization;

// The score and the multiplier: gains, high marks, cuts, and the shown values that count towards them.
public partial class GameTumblix
{
    // Suffixes of shortened score texts, each for three more digits, from millions on.
    private static readonly string[] s_score_suffixes = ["M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"];

    // A score count-up this close to its target has arrived.
    private const float SCORE_ARRIVAL_DISTANCE = 1.5f;

    /// <summary>
    /// 1,000,000 is the first number with seven digits, the length that the M suffix stands for.
    /// </summary>
    private const int SHORTEN_FROM_LENGTH = 7;

    public int get_current_score() => floor_to_int(m_current_score);

    public int get_high_score() => floor_to_int(m_high_score);

    public bool is_new_high_score() => m_new_high_score_hit;

    /// <summary>What a peg of that value scores now.</summary>
    public float get_multiplied_score(int value) => m_current_score_multiplier * value * m_bonus_score_multiplier;

    /// <summary>
    /// The score is saved and announced before the high mark is looked at, so on_score_gained_event
    /// listeners still see the old high score.
    /// </summary>
    public void add_to_score(int points, bool update_display)
    {
        m_current_score += points;
        SaveSystem.SetFloat("GT:score", m_current_score);
        on_score_gained_event?.Invoke(points);

        // Strictly greater: drawing level with the high score is not a new one.
        if (m_current_score > m_high_score)
        {
            m_high_score = m_current_score;
            SaveSystem.SetFloat("GT:hi_score", m_high_score);
            // Only a request: count_score shows the pop-up when the shown score has caught up, and
            // after that it is not requested again.
            if (!m_high_score_popped_up)
                m_popup_high_score = true;
            // Sound and event come once per climb, however many gains follow, until reset_score
            // clears the flag.
            if (!m_new_high_score_hit)
            {
                m_new_high_score_hit = true;
                SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_NEW_HIGH_SCORE);
                on_new_high_score_event?.Invoke();
            }

            // Raised at each gain past the mark, unlike the event above, so listeners can follow
            // the value itself.
            on_high_score_gained_event?.Invoke(m_high_score);
        }

        if (update_display)
            update_score_display();
    }

    /// <summary>The cut of a miss. The caller starts the display.</summary>
    public void reset_score()
    {
        // Must come before the cut, while m_current_score still holds the value that was reached.
        if (m_new_high_score_hit)
        {
            track_record("Score.HighScoreAchieved", floor_to_int(m_current_score));
            m_new_high_score_hit = false;
        }

        m_times_score_reset++;
        // With 0.5 kept and a minimum of 100, 1000 becomes 500 and 150 becomes 100 instead of 75.
        // A score already below the minimum is lifted to it.
        m_current_score = MathF.Max(m_current_score * m_score_to_keep_after_a_miss, m_minimum_score);
        SaveSystem.SetFloat("GT:score", m_current_score);
    }

    public void add_to_score_multiplier(float amount, bool update_display)
    {
        m_current_score_multiplier += amount;
        if (m_current_score_multiplier > m_high_multiplier)
        {
            m_high_multiplier = m_current_score_multiplier;
            if (!m_new_high_multiplier_hit)
            {
                m_new_high_multiplier_hit = true;
                on_new_high_score_multiplier_event?.Invoke();
            }
        }

        SaveSystem.SetFloat("GT:score_mult", m_current_score_multiplier);
        on_multiplier_changed_event?.Invoke(amount);
        if (update_display)
            update_multiplier_display();
    }

    public void reset_multiplier()
    {
        if (m_new_high_multiplier_hit)
        {
            // Times ten keeps one decimal in a whole number: 2.5 is reported as 25.
            track_record("Score.HighMultiplierAchieved", (int)(m_current_score_multiplier * 10));
            m_new_high_multiplier_hit = false;
        }

        // The same rule as for the score, with its own fraction and minimum; the display is again
        // left to the caller.
        m_current_score_multiplier = MathF.Max(
            m_current_score_multiplier * m_multiplier_to_keep_after_a_miss, m_minimum_score_multiplier);
        SaveSystem.SetFloat("GT:score_mult", m_current_score_multiplier);
        m_times_mult_reset++;
    }

    public float get_current_score_multiplier() => m_current_score_multiplier;

    /// <summary>
    /// Sets the bare value: nothing is saved, announced, compared with the high mark or displayed.
    /// </summary>
    public void set_current_score_multiplier(float multiplier) => m_current_score_multiplier = multiplier;

    public void set_score_to_keep_after_a_miss(float fraction) => m_score_to_keep_after_a_miss = fraction;

    public float get_score_to_keep_after_a_miss() => m_score_to_keep_after_a_miss;

    public void set_multiplier_to_keep_after_a_miss(float fraction) => m_multiplier_to_keep_after_a_miss = fraction;

    public float get_multiplier_to_keep_after_a_miss() => m_multiplier_to_keep_after_a_miss;

    public void set_minimum_score(float score) => m_minimum_score = score;

    public float get_minimum_score() => m_minimum_score;

    public void set_minimum_score_multiplier(float multiplier) => m_minimum_score_multiplier = multiplier;

    public float get_minimum_score_multipler() => m_minimum_score_multiplier;

    public void set_bonus_score_multiplier(float multiplier) => m_bonus_score_multiplier = multiplier;

    /// <summary>A count-up already running heads for the new target instead.</summary>
    public void update_score_display()
    {
        // Set even while a count-up runs, because that routine reads the target anew at each step.
        m_score_target_val = m_current_score;
        if (m_changing_score)
            return;
        // No routine is started while the component is not running, so the shown score jumps to
        // its target.
        if (!IsRunning)
        {
            m_display_score = m_score_target_val;
            return;
        }

        // Set before the start so that it cannot overwrite the clearing done at the routine's end.
        // The method's name is the key under which OnDisable stops the routine.
        m_changing_score = true;
        StartRoutine(count_score(), nameof(update_score_display));
    }

    public void update_multiplier_display()
    {
        // Works as the score display does, with its own target, flag and routine.
        m_multiplier_target_val = m_current_score_multiplier;
        if (m_changing_multiplier)
            return;
        if (!IsRunning)
        {
            m_display_multiplier = m_multiplier_target_val;
            return;
        }

        m_changing_multiplier = true;
        StartRoutine(count_multiplier(), nameof(update_multiplier_display));
    }

    public string get_current_display_score() => shorten_score(m_display_score);

    public string get_display_high_score() => shorten_score(m_high_score);

    public float get_current_display_multiplier() => m_display_multiplier;

    /// <summary>Whole numbers below a million as they are; above, three digits and a suffix, as in 1.23M.</summary>
    public static string shorten_score(float value)
    {
        // F0 writes out all digits without an exponent or separators, so the length of the text
        // gives the magnitude.
        string text = MathF.Floor(value).ToString("F0", CultureInfo.InvariantCulture);
        int length = text.Length;
        if (length < SHORTEN_FROM_LENGTH)
            return text;
        // 1234567 has 7 digits: group 0, width 6, giving 1.23M. 12345678901 has 11: group 1, width
        // 9, giving 12.34B. Digits are cut off, not rounded, and past the last suffix the part
        // before the point grows longer.
        int group = Math.Min((length - SHORTEN_FROM_LENGTH) / 3, s_score_suffixes.Length - 1);
        int width = 6 + group * 3;
        return $"{text[..(length - width)]}.{text.Substring(length - width, 2)}{s_score_suffixes[group]}";
    }

    /// <summary>
    /// Stopped routines cannot clear their flags. Left set, these would make later display updates
    /// return early and the shown values would stand still, so the values are settled and the flags
    /// cleared here.
    /// </summary>
    protected override void OnDisable()
    {
        StopRoutines(nameof(update_score_display));
        StopRoutines(nameof(update_multiplier_display));
        if (m_changing_score)
            m_display_score = m_score_target_val;
        if (m_changing_multiplier)
            m_display_multiplier = m_multiplier_target_val;
        (m_changing_score, m_changing_multiplier) = (false, false);
    }

    /// <summary>
    /// From 100 towards 200 with a share of 0.1 the steps give 110, 119 and so on, ever smaller;
    /// score_arrived ends the tail.
    /// </summary>
    private IEnumerator<Wait?> count_score()
    {
        while (!score_arrived() && !CountUp.step(ref m_display_score, m_score_target_val, m_change_score_delta_value))
            yield return Wait.FixedUpdate;
        if (m_popup_high_score)
        {
            GameUIManagerTumblix.get_instance_tumblix()?.popup_event(PopUpManager.PopUpEvent.High_Score);
            m_popup_high_score = false;
            m_high_score_popped_up = true;
        }

        // score_arrived can end the loop up to 1.5 short of the target, and this closes the rest.
        m_display_score = m_score_target_val;
        m_changing_score = false;
    }

    private bool score_arrived() => MathF.Abs(m_score_target_val - m_display_score) < SCORE_ARRIVAL_DISTANCE;

    // Toward a target that is not a whole number it never arrives, and takes over later targets.
    private IEnumerator<Wait?> count_multiplier()
    {
        // From 2 towards 3 with a share of 0.1, 2.1 rounds up to 3 and has arrived. Towards 2.5 it
        // rounds to 3 as well, which is not the target, so the loop goes on with its flag set.
        while (!CountUp.step(
            ref m_display_multiplier, m_multiplier_target_val, m_change_multiplier_delta_value, stop_when_stuck: false))
            yield return Wait.FixedUpdate;
        m_changing_multiplier = false;
    }

    private static void track_record(string event_name, int amount) =>
        GameMetricsManager.Instance.track_event(event_name, new Dictionary<string, object?> { ["Amount"] = amount });

    private static int floor_to_int(float value) => (int)Math.Clamp(MathF.Floor(value), int.MinValue, int.MaxValue);
}
