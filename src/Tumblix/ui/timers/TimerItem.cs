using System.Globalization;

/// <summary>
/// One countdown card: slides in, shows the time left as minutes and seconds, and slides out when it is up. Its object
/// bears its title, by which the timer system finds it again.
/// </summary>
public class TimerItem : Component
{
    private const float FINISHED_DISTANCE = 0.25f;

    public delegate void TimerCompletedDelegate(TimerItem timer);

    public TextRenderer? m_name_text_mesh;
    public TextRenderer? m_timer_text_mesh;

    /// <summary>Seconds left.</summary>
    public float m_lifetime;

    /// <summary>Share of the remaining way covered each frame, 0 to 1.</summary>
    public float m_slide_speed = 0.05f;

    private GameBase.GetFloatDelegate? m_get_time_delegate;
    private TimerCompletedDelegate? m_timer_completed_delegate;
    private Vector3 m_slide_direction;
    private float m_slide_distance;
    private float m_spacing;
    private Vector3 m_target_position;
    private bool m_sliding_out;

    /// <summary>The text for a number of seconds: rounded half to even, then at least two digits of minutes and seconds.</summary>
    public static string format_time(float seconds)
    {
        int whole = Math.Max((int)MathF.Round(seconds, MidpointRounding.ToEven), 0);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void init_float(float lifetime, string title)
    {
        set_title(title);
        m_lifetime = lifetime;
        show_time();
        do_init_logic();
    }

    public void init_delegate(GameBase.GetFloatDelegate? time_delegate, string title)
    {
        set_title(title);
        m_get_time_delegate = time_delegate;
        if (time_delegate is null)
            OVLogger.log_error("Passed null GetTimeDelegate to timer");
        else
            m_lifetime = time_delegate();
        show_time();
        do_init_logic();
    }

    public virtual void do_init_logic()
    {
    }

    /// <summary>One frame; the timer system calls it. A fixed-length card counts in-game time, so it waits off the board.</summary>
    public virtual void update()
    {
        m_lifetime = m_get_time_delegate is not null ? m_get_time_delegate() : m_lifetime - GameBase.get_in_game_delta_time();
        show_time();
        Vector3 position = Object.LocalPosition;
        Object.LocalPosition = position + Math.Clamp(m_slide_speed, 0, 1) * (m_target_position - position);
        if (m_sliding_out && Vector3.Distance(Object.LocalPosition, m_target_position) <= FINISHED_DISTANCE)
            m_timer_completed_delegate?.Invoke(this);
        if (m_lifetime <= 0 && !m_sliding_out)
        {
            m_sliding_out = true;
            slide_out();
        }
    }

    /// <summary>A leaving card comes back in.</summary>
    public void add_time(float time)
    {
        m_lifetime += time;
        if (!m_sliding_out)
            return;
        m_sliding_out = false;
        slide_in();
    }

    public void slide_in() => m_target_position += m_slide_direction * m_slide_distance;

    public void slide_out() => m_target_position -= m_slide_direction * m_slide_distance;

    public void slide_up() => m_target_position += new Vector3(0, m_spacing, 0);

    public void slide_down() => m_target_position -= new Vector3(0, m_spacing, 0);

    public bool is_sliding_out() => m_sliding_out;

    public void set_slide_direction(float x, float y, float z) => m_slide_direction = new Vector3(x, y, z);

    public void set_slide_distance(float d) => m_slide_distance = d;

    public void set_spacing(float s) => m_spacing = s;

    public void set_target_position(float x, float y, float z) => m_target_position = new Vector3(x, y, z);

    public void add_timer_completed_delegate(TimerCompletedDelegate listener) => m_timer_completed_delegate += listener;

    public void remove_timer_completed_delegate(TimerCompletedDelegate listener) => m_timer_completed_delegate -= listener;

    private void set_title(string title)
    {
        if (m_name_text_mesh is null)
            return;
        Object.Name = title;
        m_name_text_mesh.Text = title;
    }

    private void show_time()
    {
        if (m_timer_text_mesh is not null)
            m_timer_text_mesh.Text = format_time(m_lifetime);
    }
}
