/// <summary>Makes its object swell and settle at a steady beat while enabled.</summary>
public class Pulse : Component
{
    public float m_pulse_interval = 1.75f;
    public float m_pulse_delay = 1.0f;
    public float m_scale_up_amount = 0.2f;

    /// <summary>The rest scale; replaced by the object's local scale on its first frame.</summary>
    public Vector3 m_original_scale = Vector3.One;

    public void enable() => throw new NotImplementedException();

    public void disable() => throw new NotImplementedException();
}
