/// <summary>One message on screen: grows in with a little overshoot, stays, and removes itself.</summary>
public class MessageItem : Component
{
    private const float CURVE_SHAPE = 0.75f;

    public MessageManager.MessageTypes m_message_type = MessageManager.MessageTypes.MSG_NONE;
    public MessageManager.MessageLocations m_message_locations = MessageManager.MessageLocations.LOC_CENTER;

    /// <summary>The share of the lifetime spent growing in.</summary>
    public float m_percent_of_time_animating = 0.15f;

    /// <summary>Seconds; 0 or less stays until something else removes it.</summary>
    public float m_message_lifetime = 2.0f;

    public bool m_can_pop_up_outside_main;
    public float m_start_scale = 0.75f;
    public float m_max_scale = 1.5f;

    private Vector3 m_final_size = Vector3.One;
    private Vector3 m_start_size = Vector3.One;
    private Vector3 m_max_size = Vector3.One;

    public void init(float start_scale, float max_scale)
    {
        m_start_scale = start_scale;
        m_max_scale = max_scale;
        m_final_size = Object.LocalScale;
        m_start_size = m_final_size * start_scale;
        m_max_size = m_final_size * max_scale;
        if (m_message_lifetime > 0)
            StartRoutine(wait_for_destruction(m_message_lifetime, m_message_lifetime * m_percent_of_time_animating));
    }

    public IEnumerator<Wait?> wait_for_destruction(float time_message_lasts, float time_animation_lasts)
    {
        float t = 0;
        while (t <= time_animation_lasts && time_animation_lasts > 0)
        {
            float u = 2 * t / time_animation_lasts;
            Object.LocalScale = new Vector3(
                calc_cubic(u, m_start_size.X, m_max_size.X, m_final_size.X), calc_cubic(u, m_start_size.Y, m_max_size.Y, m_final_size.Y), 1);
            yield return Wait.EndOfFrame;
            t += Time.Delta;
        }

        Object.LocalScale = m_final_size;
        if (time_message_lasts - t > 0)
            yield return Wait.Seconds(time_message_lasts - t);
        Object.Destroy();
        if (MessageManager.get_instance() is { } manager)
            manager.decMessageCounter();
    }

    /// <summary>The grow-in: from start to max over u in 0..1, then settling from max to end over 1..2.</summary>
    public static float calc_cubic(float time_twice_over_duration, float start, float max, float end)
    {
        float u = time_twice_over_duration;
        (float p0, float p1, float v, float a, float b) = u < 1 ? (start, max, u, CURVE_SHAPE, 0f) : (max, end, u - 1, 0f, CURVE_SHAPE);
        float d = p1 - p0;
        return p0 * (1 - v) + p1 * v + v * (1 - v) * ((a - d) * (1 - v) + (b - d) * v);
    }

    public MessageManager.MessageTypes get_message_type() => m_message_type;

    public MessageManager.MessageLocations get_message_location() => m_message_locations;

    public bool can_pop_up_outside_main() => m_can_pop_up_outside_main;
}
