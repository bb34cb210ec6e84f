/*
 * Offers number helpers: range checks, tolerant comparisons, wrapping, rounding to multiples or
 * times of day, bit flags and ordinals. Shared work sits in private methods: the wrap overloads
 * settle an empty range before wrap_into divides by its width, and the two time methods get their
 * candidate moment from on_same_day. round_to_multiple chooses between the results of its ceiling
 * and floor siblings. random_biased_lerp draws from RandomHelper, so a call advances a random
 * stream.
 */
using System.Globalization;

/// <summary>
/// Each member needs an entry in INT_COMPARE_FUNCTIONS: compare answers true for one that has none,
/// so a missing entry passes silently.
/// </summary>
public enum CompareType
{
    Equal = 0,
    GreaterThan = 1,
    GreaterThanOrEqual = 2,
    LessThan = 3,
    LessThanOrEqual = 4,
}

/// <summary>Ranges, tolerant comparisons, rounding and unit conversions.</summary>
public static partial class MathHelper
{
    public const double DECIMAL_TO_PERCENT_MULTIPLIER = 100;
    public const double PERCENT_TO_DECIMAL_MULTIPLIER = 0.01;
    public const float MILLISECONDS_TO_SECONDS_MULTIPLIER = 0.001f;
    public const double DOUBLE_EPSILON_TOLERANCE = 1e-7;
    public const float FLOAT_EPSILON_TOLERANCE = 1e-7f;
    public const float SECONDS_PER_MINUTE = 60;
    public const float SECONDS_PER_HOUR = 3600;

    public static readonly IReadOnlyDictionary<CompareType, Func<int, int, bool>> INT_COMPARE_FUNCTIONS =
        new Dictionary<CompareType, Func<int, int, bool>>
        {
            [CompareType.Equal] = (value_one, value_two) => value_one == value_two,
            [CompareType.GreaterThan] = (value_one, value_two) => value_one > value_two,
            [CompareType.GreaterThanOrEqual] = (value_one, value_two) => value_one >= value_two,
            [CompareType.LessThan] = (value_one, value_two) => value_one < value_two,
            [CompareType.LessThanOrEqual] = (value_one, value_two) => value_one <= value_two,
        };

    public static readonly IReadOnlySet<Type> NUMERIC_TYPES = ObjectParser.NUMERIC_TYPES;

    /// <summary>
    /// A share of the larger magnitude, not a fixed distance: around 1000 it lets two floats differ
    /// by just under 0.001.
    /// </summary>
    private const float RELATIVE_TOLERANCE = 1e-6f;

    /// <summary>Excludes <paramref name="max_var"/>.</summary>
    public static bool within(int index, int min_var, int max_var) => index >= min_var && index < max_var;

    /// <summary>Excludes <paramref name="max_var"/>.</summary>
    public static bool within(float index, float min_var, float max_var) => index >= min_var && index < max_var;

    /// <summary>Excludes <paramref name="max_var"/>.</summary>
    public static bool within(double index, double min_var, double max_var) => index >= min_var && index < max_var;

    public static bool within_inclusive(int index, int min_var, int max_var) => index >= min_var && index <= max_var;

    public static bool within_inclusive(float index, float min_var, float max_var) => index >= min_var && index <= max_var;

    public static bool within_inclusive(double index, double min_var, double max_var) => index >= min_var && index <= max_var;

    /// <summary>True for an unknown <paramref name="compare_type"/>.</summary>
    public static bool compare(int value, int target, CompareType compare_type) =>
        INT_COMPARE_FUNCTIONS.GetValueOrDefault(compare_type)?.Invoke(value, target) ?? true;

    public static double max(double a, double b) => Math.Max(a, b);

    public static double min(double a, double b) => Math.Min(a, b);

    /// <summary>A value that lies whole ranges below <paramref name="min"/> gives <paramref name="max"/>.</summary>
    public static int wrap(int value, int min, int max) => min == max ? max : (int)wrap_into<long>(value, min, max);

    /// <inheritdoc cref="wrap(int, int, int)"/>
    public static float wrap(float value, float min, float max) =>
        is_relatively_close(min, max) ? min : wrap_into(value, min, max);

    /// <inheritdoc cref="wrap(int, int, int)"/>
    public static double wrap(double value, double min, double max) => approximately(min, max) ? min : wrap_into(value, min, max);

    /// <summary>A fraction, not clamped; 0 unless the maximum is above 0.</summary>
    public static float compute_percent(float current_value, float current_max) =>
        current_max > 0 ? current_value / current_max : 0;

    public static bool is_numeric(Type type) => NUMERIC_TYPES.Contains(type);

    /// <summary>The decimal exponent: 3 for 1234.5, -2 for 0.05.</summary>
    public static int get_exponent(double num) => num == 0 ? 0 : (int)Math.Floor(Math.Log10(Math.Abs(num)));

    /// <summary>The index counts modulo 32.</summary>
    public static uint bitwise_value_set(uint value, int index, bool on_off) =>
        on_off ? value | 1u << index : value & ~(1u << index);

    /// <inheritdoc cref="bitwise_value_set"/>
    public static bool bitwise_value_get(uint value, int index) => (value & 1u << index) != 0;

    public static bool approximately(double compare_this, double to_that, double tolerance = DOUBLE_EPSILON_TOLERANCE) =>
        Math.Abs(compare_this - to_that) <= Math.Abs(tolerance);

    /// <summary>
    /// The tolerance is an absolute distance. Neighbouring floats from 1 upwards lie more than 1e-7
    /// apart, so there the default accepts only equal values.
    /// </summary>
    public static bool approximately(float compare_this, float to_that, float tolerance = FLOAT_EPSILON_TOLERANCE) =>
        MathF.Abs(compare_this - to_that) <= MathF.Abs(tolerance);

    public static bool approximately(float compare_this, double to_that, double tolerance = DOUBLE_EPSILON_TOLERANCE) =>
        approximately((double)compare_this, to_that, tolerance);

    /// <summary>False when either is absent.</summary>
    public static bool approximately(double? compare_this, double? to_that, double tolerance = DOUBLE_EPSILON_TOLERANCE) =>
        compare_this is { } one && to_that is { } other && approximately(one, other, tolerance);

    public static bool is_zero(double val, double epsilon = DOUBLE_EPSILON_TOLERANCE) => within_inclusive(val, -epsilon, epsilon);

    /// <summary>Not clamped.</summary>
    public static double lerp(double from, double to, double timestep) => (to - from) * timestep + from;

    public static float random_biased_lerp(float from, float to, bool bias_towards_front, string system_identifier = "")
    {
        float draw = RandomHelper.random_percent(system_identifier);
        // Squaring a draw from 0 to 1 pulls it towards 0, so a draw of 0.5 gives a weight of 0.25
        // with the bias to the front and 0.75 without it.
        return Maths.Lerp(from, to, bias_towards_front ? draw * draw : 1 - draw * draw);
    }

    public static int ceil_to_multiple(float value, int multiple)
    {
        int whole = (int)MathF.Ceiling(value);
        int step = Math.Abs(multiple);
        // The division drops the remainder, so one more step reaches the next multiple: 10.2 with
        // 5 becomes 11, then (2 + 1) * 5 = 15. Testing for 0 first keeps % from throwing.
        return step == 0 || whole % step == 0 ? whole : (whole / step + 1) * step;
    }

    public static int floor_to_multiple(float value, int multiple)
    {
        int whole = (int)MathF.Floor(value);
        // Takes off what exceeds the last multiple: 13.7 with 5 becomes 13 - 3 = 10. The sign of
        // the multiple has no effect, because % takes its sign from the left side.
        return multiple == 0 ? whole : whole - whole % multiple;
    }

    /// <summary>A tie goes up; a multiple of 0 truncates.</summary>
    public static int round_to_multiple(float value, int multiple)
    {
        if (multiple == 0)
            return (int)value;
        int ceiling = ceil_to_multiple(value, multiple);
        int floor = floor_to_multiple(value, multiple);
        // Distances are measured from the unrounded value: 12.5 with 5 lies 2.5 from both 15 and
        // 10, and <= picks 15.
        return ceiling - value <= value - floor ? ceiling : floor;
    }

    /// <summary>The last such time of day not after the date; the zero date when there is no such time of day.</summary>
    public static DateTime floor_to_time(DateTime date, int hour, int minutes = 0, int seconds = 0)
    {
        if (on_same_day(date, hour, minutes, seconds) is not { } moment)
            return default;
        // With 05:00 asked for, 03:00 gives 05:00 of the day before, and exactly 05:00 gives
        // itself. Stepping back from the first day DateTime can hold throws.
        return moment > date ? moment.AddDays(-1) : moment;
    }

    /// <summary>The first such time of day not before the date; the zero date when there is no such time of day.</summary>
    public static DateTime ceil_to_time(DateTime date, int hour, int minutes = 0, int seconds = 0)
    {
        if (on_same_day(date, hour, minutes, seconds) is not { } moment)
            return default;
        // Fractions of a second count: at 10:00:00.5 the moment 10:00:00 has passed, so the result
        // is 10:00 the next day.
        return moment < date ? moment.AddDays(1) : moment;
    }

    public static float hours_to_seconds(float hours) => hours * SECONDS_PER_HOUR;

    public static float minutes_to_seconds(float minutes) => minutes * SECONDS_PER_MINUTE;

    public static string make_ordinal(int val)
    {
        if (val < 0)
            return "INVALID VALUE";
        // The last two digits are matched before the last one, so 11 and 111 take "th" while 21
        // takes "st". With the first arm moved down, 11 would become "11st".
        string suffix = (val % 100, val % 10) switch
        {
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
        return val.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>
    /// The width max - min must not be 0, which the callers rule out. With 0 to 360, values from
    /// min upwards count up from min: 370 gives 10 and 360 gives 0. Values below count down from
    /// max: -10 gives 350. The int overload computes in long because the width of a large int range
    /// can overflow int.
    /// </summary>
    private static T wrap_into<T>(T value, T min, T max) where T : INumber<T> =>
        value >= min ? min + (value - min) % (max - min) : max - (min - value) % (max - min);

    /// <summary>
    /// The comparison is strict, so the floor of 8 * float.Epsilon is what makes 0 and 0 close: a
    /// tolerance scaled from them alone would be 0.
    /// </summary>
    private static bool is_relatively_close(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RELATIVE_TOLERANCE * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>
    /// Null stands for a time outside 00:00:00 to 23:59:59, for which the DateTime constructor
    /// would throw. The date's Kind is dropped.
    /// </summary>
    private static DateTime? on_same_day(DateTime date, int hour, int minutes, int seconds) =>
        within(hour, 0, 24) && within(minutes, 0, 60) && within(seconds, 0, 60)
            ? new DateTime(date.Year, date.Month, date.Day, hour, minutes, seconds, DateTimeKind.Unspecified)
            : null;
}
