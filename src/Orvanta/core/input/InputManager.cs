/*
 * Collects the touches of a frame, filters them and finds the scene object under each one that
 * remains. LateUpdate and simulate_touch both lead to process_input, which first asks the input
 * layers, then drops touches inside blocked screen rectangles, casts rays through the cameras and
 * raises the event. The static members work on one shared instance, which is found or created on
 * first access. Layers and rectangles belong to that instance, while the subscribers and the time
 * of the last touch are static.
 */
namespace Orvanta.Core.EngineInput;

/// <summary>Turns each frame's touches into ray-cast results and hands them to the subscribers.</summary>
public class InputManager : Component
{
    public const string INPUT_MANAGER_NAME = "InputManager";
    public const float RAY_CAST_DISTANCE = 100;
    public const int IGNORE_RAYCAST_LAYER = 2;

    public bool m_output_debug_info;
    /// <summary>
    /// Layer numbers, not masks. Awake reads them once, so later changes have no effect on
    /// IgnoredLayerMask.
    /// </summary>
    public int[]? m_layers_to_ignore;

    private static InputManager? s_instance;
    private static float s_time_of_last_touch;

    private readonly List<IInputLayer> m_input_layers = [];
    private readonly Dictionary<string, BoundingBox> m_invalid_ui_rects = [];

    /// <summary>Raised only in frames with a touch. Subscribing does not create the manager.</summary>
    public static event Action<List<TouchResult>>? on_touch_result_event;

    /// <summary>Adopts the scene's manager or creates one, and keeps it across scenes.</summary>
    public static InputManager Instance
    {
        get
        {
            if (s_instance.Exists())
                return s_instance;

            // The holder is looked up by name, so a scene object with this name is reused and
            // given the component if it lacks one.
            SceneObject holder = World.Find(INPUT_MANAGER_NAME) ?? SceneObject.Create(INPUT_MANAGER_NAME);
            s_instance = holder.GetOrAdd<InputManager>();
            holder.KeepAcrossScenes();
            return s_instance;
        }
    }

    /// <summary>
    /// Until a first touch has been seen this equals Time.Now, as the stored time starts at zero.
    /// </summary>
    public static float TimeSinceLastTouch => Time.Now - s_time_of_last_touch;

    public int IgnoredLayerMask { get; set; }

    public static void add_input_layer(IInputLayer layer)
    {
        // Registering a layer twice has no effect. Reading Instance here creates the manager if
        // there is none.
        if (!contains_input_layer(layer))
            Instance.m_input_layers.Add(layer);
    }

    public static void remove_input_layer(IInputLayer layer) => Instance.m_input_layers.Remove(layer);

    public static bool contains_input_layer(IInputLayer layer) => Instance.m_input_layers.Contains(layer);

    /// <summary>Processes a made-up touch at once, together with this frame's real ones.</summary>
    public static void simulate_touch(Vector2 position, TouchPhase phase) =>
        Instance.process_input(new TouchResult { ScreenTouchPosition = position, Phase = phase, TouchIndex = 0 });

    /// <param name="rect">In screen pixels from the bottom left.</param>
    public void set_invalid_bounds(string key, Rect rect) =>
        set_invalid_bounds(key, new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.Y));

    /// <summary>
    /// A key holds one rectangle, and setting it again replaces the old one. As y grows upwards, a
    /// rectangle over x 10 to 110 and y 20 to 70 has its top left at (10, 70) and its bottom right
    /// at (110, 20).
    /// </summary>
    public void set_invalid_bounds(string key, Vector2 top_left, Vector2 bottom_right) =>
        m_invalid_ui_rects[key] = new BoundingBox(top_left, bottom_right);

    public void remove_invalid_rect(string key) => m_invalid_ui_rects.Remove(key);

    public int get_touch_count() => Input.Touches.Count;

    public TouchPhase get_touch_phase(int touch_index) => Input.Touches[touch_index].Phase;

    public Vector2 get_touch_position(int touch_index) => Input.Touches[touch_index].Position;

    public void process_input(TouchResult? simulated_touch)
    {
        if (get_touch_count() == 0 && simulated_touch is null)
            return;

        // Recorded before any filtering, so touches count here even without subscribers or when
        // they are blocked later.
        s_time_of_last_touch = Time.Now;
        if (on_touch_result_event is null)
            return;

        List<TouchResult> results = collect_touches(simulated_touch);
        // Layers run before the rectangles are applied, so they also see touches inside blocked
        // areas. They get the list itself, and changes they make to it carry on to the steps
        // below.
        if (!layers_allow(results))
            return;

        remove_blocked_results(results);
        if (results.Count == 0)
            return;

        foreach (TouchResult result in results)
            cast_rays(result);
        if (m_output_debug_info && results[0].TouchedObject is { } touched)
            OVLogger.log_warning("InputManager: process_input: touch event for " + touched.Name);
        // Checked for null again because a layer may have unsubscribed the last handler since the
        // check above.
        on_touch_result_event?.Invoke(results);
    }

    public bool is_input_valid(Vector2 touch_position)
    {
        foreach (BoundingBox box in m_invalid_ui_rects.Values)
        {
            if (box.contains(touch_position))
                return false;
        }

        return true;
    }

    public void remove_blocked_results(List<TouchResult> results)
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = results.Count - 1; i >= 0; i--)
        {
            if (!is_input_valid(results[i].ScreenTouchPosition))
                results.RemoveAt(i);
        }
    }

    protected override void Awake()
    {
        // Layer 2 gives the mask 4; adding layer 5 makes it 4 | 32 = 36.
        IgnoredLayerMask = 1 << IGNORE_RAYCAST_LAYER;
        foreach (int layer in m_layers_to_ignore ?? [])
            IgnoredLayerMask |= 1 << layer;
    }

    protected override void LateUpdate() => process_input(null);

    private List<TouchResult> collect_touches(TouchResult? simulated_touch)
    {
        List<TouchResult> results = [];
        for (int i = 0; i < get_touch_count(); i++)
        {
            Touch touch = Input.Touches[i];
            results.Add(new TouchResult { TouchIndex = i, Phase = touch.Phase, ScreenTouchPosition = touch.Position });
        }

        if (simulated_touch is not null)
        {
            // Follows the real touches to keep indices unique: with two real ones, 0 and 1, the
            // simulated one becomes 2.
            simulated_touch.TouchIndex = results.Count;
            results.Add(simulated_touch);
        }

        return results;
    }

    private bool layers_allow(List<TouchResult> results)
    {
        // The first layer to refuse ends processing, and layers added after it are not asked.
        // Looping by index lets a layer register or remove layers during the call, which would
        // make a foreach throw.
        for (int i = 0; i < m_input_layers.Count; i++)
        {
            if (!m_input_layers[i].should_continue_processing(results))
                return false;
        }

        return true;
    }

    private void cast_rays(TouchResult touch)
    {
        // Depth of the front-most camera that has hit something so far. It starts at the lowest
        // value so that ordinary depths lie above it.
        float best_depth = float.MinValue;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            Camera camera = Camera.All[i];
            if (camera.Depth == best_depth)
            {
                OVLogger.log_error(
                    $"InputManager: process_input: \"{camera.Name}\" has the same depth as another camera in the scene.");
            }

            // A camera at or below the best hit cannot replace it, so its ray is not cast. Of two
            // cameras with equal depth, the first to hit wins.
            if (camera.Depth <= best_depth)
                continue;

            Ray ray = camera.ScreenPointToRay(touch.ScreenTouchPosition);
            // Searches the layers this camera draws, minus the ignored ones. A miss leaves
            // best_depth alone, so if the camera at depth 1 hits nothing, a hit from the one at
            // depth 0 still stands.
            if (Picker.Pick(ray, camera.CullingMask & ~IgnoredLayerMask, RAY_CAST_DISTANCE) is not { } hit)
                continue;

            best_depth = camera.Depth;
            touch.RaycastCamera = camera;
            touch.RaycastIntersectionPosition = hit.Point;
            touch.TouchedObject = hit.Object;
        }
    }

    /// <summary>A screen rectangle in pixels, with y growing upwards.</summary>
    public struct BoundingBox(Vector2 top_left, Vector2 bottom_right)
    {
        public Vector2 TopLeft { get; set; } = top_left;
        public Vector2 BottomRight { get; set; } = bottom_right;

        public override readonly string ToString() =>
            FormattableString.Invariant($"X ({TopLeft.X} - {BottomRight.X}), Y ({TopLeft.Y} - {BottomRight.Y})");

        /// <summary>
        /// Points on the edges count as inside. The y test runs from BottomRight up to TopLeft
        /// because the top has the larger y.
        /// </summary>
        internal readonly bool contains(Vector2 point) =>
            point.X >= TopLeft.X && point.X <= BottomRight.X && point.Y >= BottomRight.Y && point.Y <= TopLeft.Y;
    }
}
