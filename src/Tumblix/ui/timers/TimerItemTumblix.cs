/// <summary>The game's countdown card: a clock face whose hands turn, and turn fast with a warning look near the end.</summary>
public class TimerItemTumblix : TimerItem
{
    // Degrees a second, as stored in single precision.
    private const float SMALL_HAND_SPEED = -1.5000001f;
    private const float LARGE_HAND_SPEED = -6.0000005f;
    private const float EXPIRING_SPEED_UP = 40;

    public KitSprite? m_clock_face;
    public SceneObject? m_time_out_background;
    public KitSprite? m_large_hand;
    public KitSprite? m_small_hand;

    /// <summary>The last seconds that count as expiring.</summary>
    public int m_expiring_time = 5;

    private float m_last_lifetime;

    public bool IsExpiring { get; private set; }

    public override void do_init_logic()
    {
        if (m_clock_face is null)
            OVLogger.log_warning("m_clock_face missing");
        else
            m_clock_face.RevertToStatic();
        if (m_time_out_background is null)
            OVLogger.log_warning("m_time_out_background missing");
        else
            EngineHelper.set_renderer_recursively(m_time_out_background, false);
        if (m_large_hand is null)
            OVLogger.log_warning("m_large_hand missing");
        if (m_small_hand is null)
            OVLogger.log_warning("m_small_hand missing");
        m_last_lifetime = m_lifetime;
    }

    /// <summary>The hands move by frame time, but only in frames in which the time left fell.</summary>
    public override void update()
    {
        base.update();
        if (m_lifetime < m_last_lifetime)
        {
            int whole = (int)MathF.Round(m_lifetime, MidpointRounding.ToEven);
            IsExpiring = whole <= m_expiring_time;
            float speed_up = IsExpiring ? EXPIRING_SPEED_UP : 1;
            EngineHelper.set_renderer_recursively(m_time_out_background, IsExpiring);
            if (IsExpiring)
                m_clock_face?.Play(0);
            else
                m_clock_face?.RevertToStatic();
            turn(m_small_hand, SMALL_HAND_SPEED * speed_up);
            turn(m_large_hand, LARGE_HAND_SPEED * speed_up);
        }

        m_last_lifetime = m_lifetime;
    }

    private void turn(KitSprite? hand, float degrees_per_second)
    {
        if (hand is null)
            return;
        Vector3 centre = m_clock_face?.Object.Position ?? hand.Object.Position;
        hand.Object.RotateAround(centre, degrees_per_second * Time.Delta);
    }
}
