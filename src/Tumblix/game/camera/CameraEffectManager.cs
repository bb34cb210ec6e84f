/// <summary>
/// Zooms the board by moving the main camera's parent towards a point or a moving object and back, keeping it inside
/// the view it started with and shrinking the orthographic cameras beside it to match.
/// </summary>
public class CameraEffectManager : Component
{
    public float m_time_to_zoom_in_default = 0.5f;
    public float m_time_to_zoom_out_default = 0.5f;
    public float m_zoom_amount_default = 0.6f;

    /// <summary>The orthographic size with the camera at z = -10.</summary>
    public float m_ortho_base_size = 13.3f;

    /// <summary>The size lost for each unit the camera moves forward.</summary>
    public float m_ortho_size_per_world_unit = 0.57f;

    private static CameraEffectManager? s_instance;

    private Vector3 m_original_camera_position;
    private Vector3 m_current_camera_position;
    private Vector3 m_camera_lerp_origin;
    private Vector3 m_current_camera_destination;
    private float m_time_to_zoom_in;
    private float m_time_to_zoom_out;
    private float m_zoom_duration;
    private float m_lerp_step_value;
    private float m_current_t;
    private float m_zoom_amount;
    private SceneObject? m_camera_move_gameobject;
    private SceneObject? m_followed_object;
    private Camera?[] m_ortho_cameras = [];
    private bool m_zoom_complete = true;
    private Plane[] m_frustum_planes = new Plane[4];

    public static CameraEffectManager? get_instance() => s_instance.OrNull();

    /// <summary>Finds the rig: the game's main camera, its parent and the orthographic cameras beside it.</summary>
    public void init() => init(GameBase.get_instance()?.get_main_camera());

    /// <summary>As <see cref="init()"/>, with the main camera given.</summary>
    public void init(Camera? main_camera)
    {
        if (!main_camera.Exists() || main_camera.Object.Parent is not { } rig)
            return;
        List<Plane> sides = [];
        foreach (Plane plane in perspective_planes(main_camera))
        {
            if (!MathF.Abs(Vector3.Dot(plane.Normal, Vector3.Forward)).ApproxEqual(1))
                sides.Add(plane);
        }

        m_frustum_planes = [.. sides];
        List<Camera> ortho = [];
        foreach (SceneObject child in rig.Children)
        {
            if (child.Get<Camera>() is { Orthographic: true } camera)
                ortho.Add(camera);
        }

        m_ortho_cameras = [.. ortho];
        m_camera_move_gameobject = rig;
        m_original_camera_position = m_current_camera_position = m_camera_lerp_origin = rig.Position;
    }

    public bool get_zoom_comlete() => m_zoom_complete;

    public void zoom_in_on_position(Vector3 destination) =>
        zoom_in_on_position(destination, m_zoom_amount_default);

    public void zoom_in_on_position(Vector3 destination, float zoom_amount) =>
        zoom_in_on_position(destination, zoom_amount, m_time_to_zoom_in_default);

    public void zoom_in_on_position(Vector3 destination, float zoom_amount, float time_to_zoom_in) =>
        zoom_in_on_position(destination, zoom_amount, time_to_zoom_in, m_time_to_zoom_out_default);

    /// <param name="zoom_amount">The share of the way to go, clamped to 0..1.</param>
    /// <param name="time_to_zoom_in">Seconds of real time; 0 takes the default.</param>
    public void zoom_in_on_position(Vector3 destination, float zoom_amount, float time_to_zoom_in, float time_to_zoom_out)
    {
        if (!m_zoom_complete)
            return;
        m_current_camera_destination = Maths.Lerp(m_original_camera_position, destination, zoom_amount);
        zoom_in_base(zoom_amount, time_to_zoom_in, time_to_zoom_out);
    }

    public void zoom_in_on_position_for_duration(Vector3 destination, float duration) =>
        zoom_in_on_position_for_duration(destination, m_zoom_amount_default, duration);

    public void zoom_in_on_position_for_duration(Vector3 destination, float zoom_amount, float duration) =>
        zoom_in_on_position_for_duration(destination, zoom_amount, duration, m_time_to_zoom_in_default);

    public void zoom_in_on_position_for_duration(Vector3 destination, float zoom_amount, float duration, float time_to_zoom_in) =>
        zoom_in_on_position_for_duration(destination, zoom_amount, duration, time_to_zoom_in, m_time_to_zoom_out_default);

    /// <param name="duration">Seconds of game time to hold before moving back.</param>
    public void zoom_in_on_position_for_duration(
        Vector3 destination, float zoom_amount, float duration, float time_to_zoom_in, float time_to_zoom_out)
    {
        if (!m_zoom_complete)
            return;
        m_zoom_duration = duration;
        zoom_in_on_position(destination, zoom_amount, time_to_zoom_in, time_to_zoom_out);
    }

    public void zoom_and_follow_object(SceneObject follow_object) =>
        zoom_and_follow_object(follow_object, m_zoom_amount_default);

    public void zoom_and_follow_object(SceneObject follow_object, float zoom_amount) =>
        zoom_and_follow_object(follow_object, zoom_amount, m_time_to_zoom_in_default);

    public void zoom_and_follow_object(SceneObject follow_object, float zoom_amount, float time_to_zoom_in) =>
        zoom_and_follow_object(follow_object, zoom_amount, time_to_zoom_in, m_time_to_zoom_out_default);

    public void zoom_and_follow_object(SceneObject follow_object, float zoom_amount, float time_to_zoom_in, float time_to_zoom_out)
    {
        if (!m_zoom_complete)
            return;
        m_followed_object = follow_object;
        m_current_camera_destination = follow_destination(follow_object, zoom_amount);
        StartRoutine(follow_object_until_reset(), nameof(follow_object_until_reset));
        zoom_in_base(zoom_amount, time_to_zoom_in, time_to_zoom_out);
    }

    public void zoom_and_follow_object_for_duration(SceneObject follow_object, float duration) =>
        zoom_and_follow_object_for_duration(follow_object, m_zoom_amount_default, duration);

    public void zoom_and_follow_object_for_duration(SceneObject follow_object, float zoom_amount, float duration) =>
        zoom_and_follow_object_for_duration(follow_object, zoom_amount, duration, m_time_to_zoom_in_default);

    public void zoom_and_follow_object_for_duration(SceneObject follow_object, float zoom_amount, float duration, float time_to_zoom_in) =>
        zoom_and_follow_object_for_duration(follow_object, zoom_amount, duration, time_to_zoom_in, m_time_to_zoom_out_default);

    public void zoom_and_follow_object_for_duration(
        SceneObject follow_object, float zoom_amount, float duration, float time_to_zoom_in, float time_to_zoom_out)
    {
        if (!m_zoom_complete)
            return;
        m_zoom_duration = duration;
        zoom_and_follow_object(follow_object, zoom_amount, time_to_zoom_in, time_to_zoom_out);
    }

    /// <summary>Moves back to the start. It neither waits for nor stops a move already running.</summary>
    public void reset_zoom()
    {
        m_zoom_complete = true;
        if (m_followed_object is not null)
        {
            StopRoutines(nameof(follow_object_until_reset));
            m_followed_object = null;
        }

        m_camera_lerp_origin = m_current_camera_destination;
        m_current_camera_destination = m_original_camera_position;
        if (m_time_to_zoom_out == 0)
            m_time_to_zoom_out = m_time_to_zoom_out_default;
        m_lerp_step_value = 1 / m_time_to_zoom_out;
        StartRoutine(lerp_camera_to_destination(), nameof(lerp_camera_to_destination));
    }

    /// <summary>The point moved, at its own depth, into the view that the camera had at start.</summary>
    public Vector3 clamp_position_to_frustum(Vector3 position)
    {
        foreach (Plane plane in m_frustum_planes)
        {
            // The planes stay empty when no camera was found; an empty one says nothing.
            Vector3 n = plane.Normal;
            if (n == Vector3.Zero || Vector3.Dot(n, position) + plane.D > 0)
                continue;
            float b = -(n.Z * position.Z) - plane.D;
            if (n.X.ApproxEqual(0))
                position.Y = b / n.Y;
            else
                position.X = b / n.X;
        }

        return position;
    }

    protected override void Awake() => s_instance = this;

    /// <summary>
    /// The view of the camera as the lens that its field of view describes. The board's camera draws orthographically,
    /// its size standing for that lens's view at the board; seen through the lens, a camera kept inside the first view
    /// at its own depth never shows anything beyond the board's first view.
    /// </summary>
    private static Plane[] perspective_planes(Camera camera)
    {
        bool orthographic = camera.Orthographic;
        camera.Orthographic = false;
        Plane[] planes = camera.FrustumPlanes();
        camera.Orthographic = orthographic;
        return planes;
    }

    /// <summary>Not slowed by the game's time scale: a slowed game still zooms at full speed.</summary>
    private static float real_delta_time() => GameBase.get_real_delta_time();

    private void zoom_in_base(float zoom_amount, float time_to_zoom_in, float time_to_zoom_out)
    {
        m_camera_lerp_origin = m_original_camera_position;
        m_zoom_amount = zoom_amount;
        m_time_to_zoom_in = time_to_zoom_in == 0 ? m_time_to_zoom_in_default : time_to_zoom_in;
        m_lerp_step_value = 1 / m_time_to_zoom_in;
        m_time_to_zoom_out = time_to_zoom_out;
        StartRoutine(lerp_camera_to_destination(), nameof(lerp_camera_to_destination));
    }

    private Vector3 follow_destination(SceneObject followed, float zoom_amount)
    {
        Vector3 start = m_original_camera_position;
        Vector3 target = followed.Position;
        return new Vector3(target.X, target.Y, start.Z + (target.Z - start.Z) * Maths.Clamp01(zoom_amount));
    }

    private IEnumerator<Wait?> lerp_camera_to_destination()
    {
        m_zoom_complete = false;
        float t = 0;
        while (true)
        {
            if (t >= 1)
                break;
            m_current_t = t;
            if (m_followed_object.Exists())
                m_current_camera_destination = follow_destination(m_followed_object, m_zoom_amount);
            apply_position(Vector3.Lerp(m_camera_lerp_origin, m_current_camera_destination, t));
            yield return Wait.EndOfFrame;
            t += real_delta_time() * m_lerp_step_value;
        }

        apply_position(m_current_camera_destination);
        m_current_t = 1;
        m_zoom_complete = true;
        if (m_zoom_duration <= 0)
            yield break;
        yield return Wait.Seconds(m_zoom_duration);
        m_zoom_duration = 0;
        if (m_zoom_complete)
            reset_zoom();
    }

    private IEnumerator<Wait?> follow_object_until_reset()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (m_current_t == 1 && m_followed_object.Exists() && m_camera_move_gameobject.Exists())
            {
                m_current_camera_destination = follow_destination(m_followed_object, m_zoom_amount);
                m_camera_move_gameobject.Position = m_current_camera_destination;
            }
        }
    }

    private void apply_position(Vector3 position)
    {
        m_current_camera_position = clamp_position_to_frustum(position);
        if (!m_camera_move_gameobject.Exists())
            return;
        m_camera_move_gameobject.Position = m_current_camera_position;
        foreach (Camera? camera in m_ortho_cameras)
        {
            if (camera.Exists() && camera.Orthographic)
                camera.Size = m_ortho_base_size - m_ortho_size_per_world_unit * (m_current_camera_position.Z + 10);
        }
    }
}
