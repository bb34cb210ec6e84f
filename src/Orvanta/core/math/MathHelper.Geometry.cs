/// <summary>A box along the axes, by its two extreme corners.</summary>
public readonly record struct AxisAlignedBox(Vector3 Min, Vector3 Max);

// Angles and vectors.
public static partial class MathHelper
{
    /// <summary>
    /// In these constants right is +X, up is +Y and forward is +Z.
    /// </summary>
    public static readonly Vector2 VECTOR2_ZERO = new(0, 0);
    public static readonly Vector2 VECTOR2_ONE = new(1, 1);
    public static readonly Vector2 VECTOR2_UP = new(0, 1);
    public static readonly Vector2 VECTOR2_DOWN = new(0, -1);
    public static readonly Vector2 VECTOR2_LEFT = new(-1, 0);
    public static readonly Vector2 VECTOR2_RIGHT = new(1, 0);
    public static readonly Vector3 VECTOR3_ZERO = new(0, 0, 0);
    public static readonly Vector3 VECTOR3_ONE = new(1, 1, 1);
    public static readonly Vector3 VECTOR3_UP = new(0, 1, 0);
    public static readonly Vector3 VECTOR3_DOWN = new(0, -1, 0);
    public static readonly Vector3 VECTOR3_LEFT = new(-1, 0, 0);
    public static readonly Vector3 VECTOR3_RIGHT = new(1, 0, 0);
    public static readonly Vector3 VECTOR3_FORWARD = new(0, 0, 1);
    public static readonly Vector3 VECTOR3_BACK = new(0, 0, -1);
    public static readonly Quaternion QUATERNION_IDENTITY = Quaternion.Identity;

    /// <summary>
    /// Degrees, as the two angle methods below use; rotate takes radians.
    /// </summary>
    private const float HALF_TURN = 180;
    private const float FULL_TURN = 360;

    /// <summary>
    /// Each component is compared by itself through is_relatively_close, and one that differs is
    /// enough for false.
    /// </summary>
    public static bool approximately(Vector2 compare_this, Vector2 to_that) =>
        is_relatively_close(compare_this.X, to_that.X) && is_relatively_close(compare_this.Y, to_that.Y);

    public static bool approximately(Vector3 compare_this, Vector3 to_that) =>
        approximately(compare_this.XY, to_that.XY) && is_relatively_close(compare_this.Z, to_that.Z);

    /// <summary>
    /// One NaN component makes the whole vector count as NaN.
    /// </summary>
    public static bool is_nan(Vector2 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y);

    public static bool is_nan(Vector3 vector) => is_nan(vector.XY) || float.IsNaN(vector.Z);

    /// <summary>
    /// X, Y and Z are packed into a vector only to reuse the check above.
    /// </summary>
    public static bool is_nan(Quaternion quaternion) =>
        is_nan(new Vector3(quaternion.X, quaternion.Y, quaternion.Z)) || float.IsNaN(quaternion.W);

    /// <summary>Clamps each component's magnitude and keeps its sign; 0 counts as positive.</summary>
    public static Vector3 clamp_abs(Vector3 value, Vector3 min, Vector3 max) => new(
        clamp_magnitude(value.X, min.X, max.X), clamp_magnitude(value.Y, min.Y, max.Y), clamp_magnitude(value.Z, min.Z, max.Z));

    /// <summary>
    /// For angles from 0 up the result lies from -180 up to, but not including, 180: 270 gives -90,
    /// 450 gives 90 and 180 itself gives -180.
    /// </summary>
    public static float convert_360_degrees_to_180_degrees(float in_angle)
    {
        float angle = in_angle % FULL_TURN;
        return angle < HALF_TURN ? angle : angle - FULL_TURN;
    }

    /// <summary>The signed shortest turn from the first angle to the second, in degrees.</summary>
    public static float get_difference_between_angles(float angle1, float angle2)
    {
        // The half turn is added before the remainder and taken off after it, which centres the
        // result on 0. From 10 to 350 this is 520 % 360 - 180 = -20.
        float difference = (angle2 - angle1 + HALF_TURN) % FULL_TURN - HALF_TURN;
        // The remainder keeps the sign of a negative operand, so a full turn may be missing. From
        // 350 to 10 the line above gives -340, which becomes 20 here. Exactly opposite angles give
        // -180 in both directions.
        return difference < -HALF_TURN ? difference + FULL_TURN : difference;
    }

    public static Vector2 rotate(Vector2 vector, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        // A positive angle turns +X towards +Y: (1, 0) by a quarter turn gives about (0, 1). Both
        // components need the old X and Y, so the result is built as a new vector.
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>
    /// The normal is normalized here, so callers need not pass one of unit length. The vector keeps
    /// its own length.
    /// </summary>
    public static Vector2 reflect(Vector2 vector, Vector2 surface_normal) => Vector2.Reflect(vector, surface_normal.Normalized);

    /// <summary>A tie goes to the vertical axis.</summary>
    public static Vector2 nearest_axis(Vector2 vector) =>
        (MathF.Abs(vector.X) > MathF.Abs(vector.Y) ? vector with { Y = 0 } : vector with { X = 0 }).Normalized;

    /// <summary>The edge is outside.</summary>
    public static bool is_point_in_circle(float point_x, float point_y, float circle_center_x, float circle_center_y, float r) =>
        new Vector2(point_x - circle_center_x, point_y - circle_center_y).LengthSquared() < r * r;

    /// <summary>Rectangles that merely touch do not intersect.</summary>
    public static bool aabb_intersection(Rect A, Rect B) => A.Overlaps(B);

    public static Vector3 comp_mult(Vector3 left, Vector3 right) => left * right;

    /// <summary>
    /// Changes the caller's vector in place.
    /// </summary>
    public static void abs(ref Vector3 vector) => vector = Vector3.Abs(vector);

    public static Vector3 jitter(Vector3 vector, Vector3 range, string system_identifier = "")
    {
        // The parameter is this method's own variable, so the caller's vector stays as it was and
        // the moved one is returned.
        jitter(ref vector, range, system_identifier);
        return vector;
    }

    /// <summary>
    /// Taking absolute values keeps the box's minimum at or below its maximum even for a negative
    /// range: both 2 and -2 allow offsets from -2 to 2.
    /// </summary>
    public static void jitter(ref Vector3 vector, Vector3 range, string system_identifier = "") =>
        jitter(ref vector, new AxisAlignedBox(-Vector3.Abs(range), Vector3.Abs(range)), system_identifier);

    /// <summary>
    /// Adds an offset to the vector rather than replacing it. Each axis has its own draw, in the
    /// order X, Y, Z; another order would hand the same draws to different axes.
    /// </summary>
    public static void jitter(ref Vector3 vector, AxisAlignedBox range, string system_identifier = "") => vector += new Vector3(
        RandomHelper.random(range.Min.X, range.Max.X, system_identifier),
        RandomHelper.random(range.Min.Y, range.Max.Y, system_identifier),
        RandomHelper.random(range.Min.Z, range.Max.Z, system_identifier));

    private static float clamp_magnitude(float value, float min, float max)
    {
        // The bounds count by magnitude, so their signs do not matter. With 2 and 5, a value of -7
        // becomes -5, 1 becomes 2 and 0 becomes 2.
        float magnitude = MathF.Abs(value) < MathF.Abs(min) ? MathF.Abs(min) : MathF.Min(MathF.Abs(value), MathF.Abs(max));
        return value >= 0 ? magnitude : -magnitude;
    }
}
