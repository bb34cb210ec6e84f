/// <summary>A pie that fills clockwise from the top, on the object's <see cref="MeshRenderer"/>.</summary>
public class CircleMesh : Component
{
    public int m_num_divisions = 60;
    public float m_radius = 1;

    private int m_num_active_divisions;
    private float m_percent_complete = 1;
    private Vector3[] m_vertices = [];
    private Vector2[] m_uvs = [];
    private int[] m_triangles = [];
    private MeshRenderer? m_mesh;

    /// <summary>
    /// Before Start has found the renderer the value is only stored; Start then draws it.
    /// </summary>
    public void set_percent_complete(float percent)
    {
        m_percent_complete = Math.Clamp(percent, 0, 1);
        if (m_mesh is not null)
            update_percent_complete();
    }

    protected override void Start()
    {
        m_mesh = Object.Get<MeshRenderer>();
        if (m_mesh is null)
            return;
        create_circle();
        update_percent_complete();
    }

    private void create_circle()
    {
        // At least one division, since the step below divides by this number.
        int n = Math.Max(m_num_divisions, 1);
        // One vertex for each rim point, plus the centre at index n, which each slice shares.
        m_vertices = new Vector3[n + 1];
        m_uvs = new Vector2[n + 1];
        float step = 2 * MathF.PI / n;
        for (int i = 0; i < n; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step);
            // Sine goes to x and cosine to y, so point 0 is at the top and the rest follow
            // clockwise: with 60 divisions, point 15 lies at (radius, 0).
            m_vertices[i] = new Vector3(sin * m_radius, cos * m_radius, 0);
            // Maps the unit circle from -1..1 to 0..1, so the texture fits the pie whatever the
            // radius.
            m_uvs[i] = new Vector2(sin * 0.5f + 0.5f, cos * 0.5f + 0.5f);
        }

        m_vertices[n] = Vector3.Zero;
        m_uvs[n] = new Vector2(0.5f, 0.5f);
        m_mesh!.Vertices = m_vertices;
        m_mesh.Uvs = m_uvs;
    }

    private void update_percent_complete()
    {
        int n = m_vertices.Length - 1;
        if (n <= 0)
            return;
        // The cast rounds down, so the pie is full only at 1: with 60 divisions, 0.99 gives 59.4
        // and so 59 slices.
        m_num_active_divisions = (int)(m_percent_complete * n);
        // From one percent on at least one slice shows: 0.01 of 60 is 0.6, which the cast made 0.
        if (m_num_active_divisions == 0 && m_percent_complete >= 0.01f)
            m_num_active_divisions = 1;
        m_triangles = new int[m_num_active_divisions * 3];
        for (int k = 0; k < m_num_active_divisions; k++)
            (m_triangles[k * 3], m_triangles[k * 3 + 1], m_triangles[k * 3 + 2]) = (n, k, k + 1);
        // In a full circle the last slice's k + 1 equals n, the centre. Pointing it at rim vertex
        // 0 closes the pie: (60, 59, 60) becomes (60, 59, 0).
        if (m_num_active_divisions == n)
            m_triangles[^1] = 0;
        m_mesh!.Triangles = m_triangles;
    }
}
