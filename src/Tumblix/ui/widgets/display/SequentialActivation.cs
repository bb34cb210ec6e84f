/// <summary>Lights its objects one after another, flashes them all, and starts again while its object is active.</summary>
public class SequentialActivation : Component
{
    /// <summary>
    /// An entry may be null or gone, since each use checks that it exists first.
    /// </summary>
    public SceneObject?[] m_sequential_objects = [];
    public float m_time_between_turning_on_objects = 0.5f;
    public int m_number_of_final_flashes = 1;
    public bool m_only_flash;
    public float m_time_between_only_flashes = 5;

    /// <summary>
    /// True while a loop is under way, so that a second one started beside it ends at once.
    /// </summary>
    private bool m_running;
    private bool m_started;

    public void set_sequential_objects_active(bool active)
    {
        foreach (SceneObject? light in m_sequential_objects)
        {
            if (light.Exists())
                light.SetActive(active);
        }
    }

    protected override void Start()
    {
        m_started = true;
        StartRoutine(sequential_activation(), nameof(sequential_activation));
    }

    protected override void OnEnable()
    {
        // The first enable comes before the first frame, where Start begins the lights.
        if (!m_started)
            return;
        StopRoutines();
        // A routine stopped in the middle of a wait leaves this true, and the new one would then
        // end before lighting anything.
        m_running = false;
        StartRoutine(sequential_activation(), nameof(sequential_activation));
    }

    /// <summary>
    /// With three objects, the default half second and one flash, a round takes 1.5 seconds to
    /// light them, then 0.5 dark and 0.5 lit, 2.5 in all.
    /// </summary>
    private IEnumerator<Wait?> sequential_activation()
    {
        if (m_running)
            yield break;
        m_running = true;
        while (true)
        {
            // Read before the lights go out, so that switching them off cannot change the answer.
            bool was_active = Object.IsActive;
            set_sequential_objects_active(false);
            if (!was_active)
            {
                m_running = false;
                yield break;
            }

            // In this mode the lights stay dark for the whole wait, and only the flashes show
            // them.
            if (m_only_flash)
            {
                yield return Wait.Seconds(m_time_between_only_flashes);
            }
            else
            {
                foreach (SceneObject? light in m_sequential_objects)
                {
                    if (light.Exists())
                        light.SetActive(true);
                    // A missing object still takes its turn, so the rhythm stays the same.
                    yield return Wait.Seconds(m_time_between_turning_on_objects);
                }
            }

            for (int i = 0; i < m_number_of_final_flashes; i++)
            {
                set_sequential_objects_active(false);
                yield return Wait.Seconds(m_time_between_turning_on_objects);
                set_sequential_objects_active(true);
                yield return Wait.Seconds(m_time_between_turning_on_objects);
            }
        }
    }
}
