/// <summary>Destroys its object in the first frame after it has lived longer than <see cref="m_time_to_destroy"/>.</summary>
public class DieAfterTime : Component
{
    public float m_time_to_destroy = 3;
    public float m_time_alive;

    protected override void Update()
    {
        m_time_alive += Time.Delta;
        if (m_time_alive > m_time_to_destroy)
            Object.Destroy();
    }
}
