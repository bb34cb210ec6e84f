/// <summary>
/// The stack of countdown cards at the screen's edge, one a running power-up: new cards slide in below the others,
/// and the cards below a finished one glide up into its slot. Display only; nothing is saved.
/// </summary>
public class TimerSystem : Component
{
    public TimerItem? m_timer_prefab;
    public SceneObject? m_timer_position;
    public Vector3 m_slide_direction = new(-1, 0, 0);
    public float m_slide_distance = 3.5f;
    public float m_timer_spacing = 1;

    private readonly List<TimerItem> m_timer_items = [];
    private bool m_hidden;

    /// <summary>Top first.</summary>
    public IReadOnlyList<TimerItem> TimerItems => m_timer_items;

    public void init()
    {
        if (m_timer_prefab is null)
            OVLogger.log_warning("The timer template must be hooked up to the timer system");
    }

    public void update()
    {
        for (int i = 0; i < m_timer_items.Count; i++)
            m_timer_items[i].update();
    }

    /// <summary>A fixed-length countdown; a card of that title, even one leaving, gets the time added.</summary>
    public TimerItem? add_timer(float timer_time, string title)
    {
        if (m_timer_items.Find(timer => timer.Object.Name == title) is { } existing)
        {
            existing.add_time(timer_time);
            return existing;
        }

        TimerItem? created = init_timer();
        created?.init_float(timer_time, title);
        return created;
    }

    /// <summary>A countdown that follows a source; a card of that title that is not leaving is returned unchanged.</summary>
    public TimerItem? add_timer(GameBase.GetFloatDelegate time_delegate, string title)
    {
        if (m_timer_items.Find(timer => timer.Object.Name == title && !timer.is_sliding_out()) is { } existing)
            return existing;
        TimerItem? created = init_timer();
        created?.init_delegate(time_delegate, title);
        return created;
    }

    public TimerItem? init_timer()
    {
        if (m_timer_prefab is null)
            return null;
        SceneObject anchor = m_timer_position.OrNull() ?? Object;
        TimerItem card = m_timer_prefab.Instantiate(anchor);
        var slot = new Vector3(0, -m_timer_items.Count * m_timer_spacing, 0);
        card.Object.LocalPosition = slot;
        card.set_target_position(slot.X, slot.Y, slot.Z);
        card.Object.LocalRotation = 0;
        card.Object.LocalScale = Vector3.One;
        if (m_hidden)
            EngineHelper.set_renderer_recursively(card.Object, false);
        card.set_slide_direction(m_slide_direction.X, m_slide_direction.Y, m_slide_direction.Z);
        card.set_slide_distance(m_slide_distance);
        card.set_spacing(m_timer_spacing);
        card.add_timer_completed_delegate(timer_finished);
        m_timer_items.Add(card);
        card.slide_in();
        return card;
    }

    public void timer_finished(TimerItem timer)
    {
        int index = m_timer_items.IndexOf(timer);
        if (index < 0)
            return;
        for (int i = index + 1; i < m_timer_items.Count; i++)
            m_timer_items[i].slide_up();
        m_timer_items.RemoveAt(index);
        timer.Object.Destroy();
    }

    public void hide_timers(bool hidden)
    {
        m_hidden = hidden;
        foreach (TimerItem timer in m_timer_items)
            EngineHelper.set_renderer_recursively(timer.Object, !hidden);
    }

    public void hide_timers() => hide_timers(true);

    public void show_timers() => hide_timers(false);
}
