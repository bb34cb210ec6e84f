using System.Globalization;

/// <summary>Touch functions over the engine's input, and a double-tap detector that a caller drives each frame.</summary>
public static class InputHelper
{
    public const float DOUBLE_TAP_TIME_LIMIT = 0.5f;
    public const float LOCAL_TOUCH_SKIN_FACTOR = 1.3f;

    private const float NO_TOUCH_TIME = -9000;

    public delegate void TouchCallback(int touch_index);

    /// <summary>Field-like, so adding and removing are lock-free and safe from any thread.</summary>
    public static event TouchCallback? s_double_tap_event;

    private static float s_last_touch_began_time = NO_TOUCH_TIME;
    private static float m_touch_began_time = NO_TOUCH_TIME;

    public static int get_touch_count() => Input.Touches.Count;

    public static TouchPhase get_touch_phase(int index) => Input.Touches[index].Phase;

    public static Vector2 get_touch_position(int index) => Input.Touches[index].Position;

    public static Vector2 get_touch_delta_position(int index) => Input.Touches[index].Delta;

    /// <summary>The main camera's ray through the pointer; straight into the screen from the pointer when there is none.</summary>
    public static Ray get_screen_point_to_ray() =>
        Camera.Main is { } camera
            ? camera.ScreenPointToRay(Input.PointerPosition)
            : new Ray(new Vector3(Input.PointerPosition, 0), Vector3.UnitZ);

    /// <summary>0 to 1 across the main view. An index that no touch has is logged and gives (0, 0).</summary>
    public static Vector2 get_touch_viewport_position(int index)
    {
        if (index < 0 || index >= get_touch_count())
        {
            OVLogger.log_error("InputHelper.get_touch_viewport_position passed out of bounds index (" + describe(index) + ")");
            return Vector2.Zero;
        }

        return to_viewport(get_touch_position(index));
    }

    /// <summary>The touch in the square around <paramref name="center"/>, each axis -1 to 1 across it.</summary>
    /// <param name="touched">The touch is still down and lies within the square, give or take its skin.</param>
    public static Vector2 get_touch_viewport_local_square_position(
        int index, Vector2 center, float halfwidth, float halfheight, out bool touched)
    {
        touched = false;
        if (index < 0 || index >= get_touch_count())
        {
            OVLogger.log_error(
                "InputHelper.get_touch_viewport_local_square_position passed out of bounds index (" + describe(index) + ")");
            return Vector2.Zero;
        }

        Vector2 viewport = to_viewport(get_touch_position(index));
        float x = (viewport.X - center.X) / halfwidth;
        float y = (viewport.Y - center.Y) / halfheight;
        touched = !Input.Touches[index].IsOver
            && MathF.Abs(x) <= LOCAL_TOUCH_SKIN_FACTOR
            && MathF.Abs(y) <= LOCAL_TOUCH_SKIN_FACTOR;
        return new Vector2(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));
    }

    /// <summary>Call once a frame before input is read: two taps make a double tap when the second ends within the limit.</summary>
    public static void pre_update()
    {
        float now = Time.Now;
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            Touch touch = Input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                s_last_touch_began_time = m_touch_began_time;
                m_touch_began_time = now;
            }
            else if (touch.Phase == TouchPhase.Ended && now - s_last_touch_began_time < DOUBLE_TAP_TIME_LIMIT)
            {
                s_double_tap_event?.Invoke(i);
            }
        }
    }

    public static void post_update()
    {
    }

    public static void register_double_tap_callback(TouchCallback cb) => s_double_tap_event += cb;

    public static void reset_double_tap()
    {
        s_last_touch_began_time = NO_TOUCH_TIME;
        m_touch_began_time = NO_TOUCH_TIME;
    }

    private static Vector2 to_viewport(Vector2 pixel) => pixel / Screen.Size;

    private static string describe(int index) =>
        index.ToString(CultureInfo.InvariantCulture) + "/" + get_touch_count().ToString(CultureInfo.InvariantCulture);
}
