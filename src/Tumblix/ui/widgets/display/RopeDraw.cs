/// <summary>A line whose points follow objects every frame, such as the launcher's drag rope.</summary>
public class RopeDraw : Component
{
    private SceneObject?[] m_rope_points = [];
    private LineRenderer? m_line_renderer;

    public void init(SceneObject? start, SceneObject? end) => init([start, end]);

    public void init(SceneObject?[] points)
    {
        // Copied, so later changes to the caller's array don't reach the rope.
        m_rope_points = [.. points];
        m_line_renderer = Object.Get<LineRenderer>();
        // One line point for each object; Update draws nothing while the two lengths differ.
        if (m_line_renderer is not null)
            m_line_renderer.Points = new Vector2[m_rope_points.Length];
    }

    protected override void Update()
    {
        if (m_line_renderer is null || m_line_renderer.Points.Length != m_rope_points.Length)
            return;
        for (int i = 0; i < m_rope_points.Length; i++)
        {
            // A point whose object is gone keeps its last position, so the indices of the others
            // don't shift. Depth is dropped.
            if (m_rope_points[i].Exists())
                m_line_renderer.Points[i] = m_rope_points[i]!.Position.XY;
        }
    }
}
