/// <summary>Blinking arrows that step a shop list between set scroll positions.</summary>
public class ShopArrows : Component
{
    /// <summary>
    /// Length of one step, in seconds of Time.Now; the blinking runs on Time.Real instead.
    /// </summary>
    private const float MOVE_SECONDS = 0.5f;
    private static readonly Color s_arrow_grey = new(0.5f, 0.5f, 0.5f, 1);

    public SceneObject[] m_arrows = [];

    /// <summary>Scroll positions (0 to 1) to stop at, ascending; at least one.</summary>
    public float[] m_scroll_locations = [];

    public int m_num_blink_times;
    public float m_arrow_blink_time = 2;
    public float m_arrow_blink_fade_time = 0.5f;
    public float m_arrow_blink_period = 3;
    /// <summary>
    /// Length of the whole blink cycle, after which the blinks start over; zero or less turns the
    /// restart off.
    /// </summary>
    public float m_arrow_wait_to_return = 10;
    public ScrollList? m_scroll_list;
    public float begin_time_stamp;
    public float time_since_began;
    public float blinks_phase;
    public float blink_phase;

    /// <summary>
    /// Set while a scroll runs, so that two routines don't write the list's position in turn.
    /// </summary>
    [NotCopied]
    public bool m_scroll_to_position_lerped_locked;

    protected override void Start()
    {
        if (!m_scroll_list.Exists())
            OVLogger.log_warning("ShopArrows: m_scroll_list not setup!", this);
        begin_time_stamp = Time.Real;
    }

    protected override void Update()
    {
        time_since_began = Time.Real - begin_time_stamp;
        // Two nested remainders. With the default 10 and 3, second 9.5 gives blinks_phase 9.5 and
        // blink_phase 0.5, and second 10.5 gives 0.5 for both; the blink begun at 9 is cut short
        // at 10.
        blinks_phase = m_arrow_wait_to_return > 0 ? time_since_began % m_arrow_wait_to_return : time_since_began;
        blink_phase = m_arrow_blink_period > 0 ? blinks_phase % m_arrow_blink_period : blinks_phase;
        float alpha = arrow_alpha(blink_phase);
        foreach (SceneObject arrow in m_arrows)
        {
            if (!arrow.Exists())
                continue;
            arrow.SetActive(true);
            if (arrow.Get<Renderer>() is { } renderer)
                renderer.Color = s_arrow_grey.WithAlpha(alpha);
        }
    }

    /// <summary>Fades in to half, holds full, fades out from half; the jumps between are kept as the arrows have always blinked.</summary>
    public float arrow_alpha(float phase)
    {
        // With the default fade of 0.5 and blink time of 2, phase 0.25 gives 0.25, phase 1 gives 1
        // and phase 1.75 gives 0.25.
        float fade = m_arrow_blink_fade_time;
        if (phase < fade)
            return phase / fade * 0.5f;
        if (phase >= m_arrow_blink_time - fade)
            return (m_arrow_blink_time - phase) / fade * 0.5f;
        return 1;
    }

    public void move_list_down()
    {
        if (!m_scroll_list.Exists() || m_scroll_locations.Length == 0)
            return;
        float position = m_scroll_list.Position;
        float target = 0;
        // The last stop at or below the position decides, and the one after it becomes the target.
        // With stops 0, 0.5 and 1, position 0.6 goes to 1, and position 1 stays at 1. The loop
        // ends one short because it reads i + 1.
        for (int i = 0; i < m_scroll_locations.Length - 1; i++)
        {
            if (position >= m_scroll_locations[i])
                target = m_scroll_locations[i + 1];
        }

        StartRoutine(scroll_to_position_lerped(MOVE_SECONDS, target));
    }

    public void move_list_up()
    {
        if (!m_scroll_list.Exists() || m_scroll_locations.Length == 0)
            return;
        float position = m_scroll_list.Position;
        float target = m_scroll_locations[^1];
        // Walks backwards so that the lowest stop at or above the position decides. With stops 0,
        // 0.5 and 1, position 0.6 goes to 0.5, and position 0 stays at 0.
        for (int i = m_scroll_locations.Length - 1; i >= 1; i--)
        {
            if (position <= m_scroll_locations[i])
                target = m_scroll_locations[i - 1];
        }

        StartRoutine(scroll_to_position_lerped(MOVE_SECONDS, target));
    }

    public IEnumerator<Wait?> scroll_to_position_lerped(float amount_of_time, float scroll_to_pos)
    {
        // A press during a running scroll is dropped, not queued.
        if (m_scroll_to_position_lerped_locked)
        {
            OVLogger.log_warning("attempting to call locked coroutine scroll_to_position_lerped", this);
            yield break;
        }

        if (!m_scroll_list.Exists())
            yield break;
        m_scroll_to_position_lerped_locked = true;
        float start = m_scroll_list.Position;
        float end_time = Time.Now + amount_of_time;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // The list may have gone during the wait. Leaving by break, not yield break, still
            // releases the lock below.
            if (!m_scroll_list.Exists())
                break;
            float now = Time.Now;
            // Lands exactly on the target. A duration of 0 also ends here, before the division by
            // it.
            if (now >= end_time)
            {
                m_scroll_list.Position = scroll_to_pos;
                break;
            }

            // r is the share of time left and t the share done: 0.125 s before the end of a 0.5 s
            // move, r is 0.25 and t is 0.75.
            float r = (end_time - now) / amount_of_time;
            float t = r < 0 ? 1 : 1 - MathF.Min(r, 1);
            m_scroll_list.Position = Maths.Clamp01(start + ((scroll_to_pos - start) * t));
        }

        m_scroll_to_position_lerped_locked = false;
    }
}
