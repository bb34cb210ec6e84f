/// <summary>Dots that light one more each step and then start again, while the tutorial's background shows.</summary>
public class TutorialAnimationTumblix : Component
{
    public SceneObject?[] m_animating_dots = new SceneObject?[2];
    public float m_animating_dots_delta_time = 1;
    public SceneObject? m_background;

    private int m_number_of_dots;
    private float m_animating_dots_time;

    protected override void Start()
    {
        m_animating_dots_time = m_animating_dots_delta_time;
        show_dots(0);
    }

    protected override void Update()
    {
        // With no background, no renderer on it or a disabled one, the timer isn't touched, so the
        // sequence holds its place and goes on from there.
        if (m_background?.Get<Renderer>() is not { Enabled: true })
            return;
        m_animating_dots_time -= Time.Delta;
        if (m_animating_dots_time >= 0)
            return;
        // The full delay is set again, so time overshot by a long frame is not carried over.
        m_animating_dots_time = m_animating_dots_delta_time;
        m_number_of_dots++;
        // A count equal to the length is still valid, being the step with all dots lit: two dots
        // run 0, 1, 2, 0.
        if (m_number_of_dots > m_animating_dots.Length)
            m_number_of_dots = 0;
        show_dots(m_number_of_dots);
    }

    private void show_dots(int count)
    {
        for (int i = 0; i < m_animating_dots.Length; i++)
            m_animating_dots[i]?.SetActive(i < count);
    }
}
