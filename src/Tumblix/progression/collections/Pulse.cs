/// <summary>Makes its object swell and settle at a steady beat while enabled.</summary>
public class Pulse : Component
{
    public float m_pulse_interval = 1.75f;
    public float m_pulse_delay = 1.0f;
    public float m_scale_up_amount = 0.2f;

    /// <summary>The rest scale; replaced by the object's local scale on its first frame.</summary>
    public Vector3 m_original_scale = Vector3.One;

    private bool m_has_original_scale;

    public void enable() => Enabled = true;

    public void disable()
    {
        Enabled = false;
        if (m_has_original_scale)
            Object.LocalScale = m_original_scale;
    }

    protected override void Update()
    {
        if (!m_has_original_scale)
        {
            m_original_scale = Object.LocalScale;
            m_has_original_scale = true;
        }

        float t = Time.Now % (m_pulse_interval + m_pulse_delay);
        if (t < m_pulse_delay)
            return;
        float swell = (1 - MathF.Abs((((t - m_pulse_delay) / m_pulse_interval) - 0.5f) * 2)) * m_scale_up_amount;
        Object.LocalScale = new Vector3(grow(m_original_scale.X, swell), grow(m_original_scale.Y, swell), grow(m_original_scale.Z, swell));
    }

    private static float grow(float axis, float swell) => axis < 0 ? axis - swell : axis + swell;
}
