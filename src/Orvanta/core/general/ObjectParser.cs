/*
 * Converts objects of unknown type to basic values, enum members or class references. The try_
 * methods report success and the or_default methods substitute a fallback, both through a shared
 * Rule for each basic type. A Rule first asks the Reporter to refuse null and to warn about
 * unusual input, then runs its conversion and turns an exception into a failure. Dates with a
 * format, enums and class types follow paths of their own but report through the same Reporter.
 * The public is_ checks tell which forms count as usual; they do not decide whether a conversion
 * succeeds.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvanta.Core.Utilities.General;

/// <summary>
/// Turns loosely typed values, such as the JSON reader's, into typed ones. It never throws, and it logs only in debug
/// builds and only with <c>show_errors</c>.
/// </summary>
public static class ObjectParser
{
    /// <summary>
    /// Matched by exact type, so an enum type or a nullable number type is not found here.
    /// </summary>
    internal static readonly HashSet<Type> NUMERIC_TYPES =
    [
        typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(float), typeof(double), typeof(decimal),
    ];

    /// <summary>
    /// A number other than zero becomes true. Text must be true or false in any case; the text "1"
    /// draws a warning and then fails in the conversion.
    /// </summary>
    private static readonly Rule<bool> s_bool_rule = new("bool", is_bool, Convert.ToBoolean);
    /// <summary>
    /// Accepts anything that is not null: the int 42 becomes "42", with a warning because it was
    /// not text.
    /// </summary>
    private static readonly Rule<string> s_string_rule = new("string", is_string, obj => obj.ToString() ?? "");
    /// <summary>
    /// The double 2.5 gives 2 and 3.5 gives 4, but the text "2.5" fails, as text has to hold a
    /// whole number. Values outside the int range fail too.
    /// </summary>
    private static readonly Rule<int> s_int_rule = new("int", is_int, Convert.ToInt32);

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on any machine. The range check turns text
    /// such as "1e999" into a failure instead of an infinity.
    /// </summary>
    private static readonly Rule<double> s_double_rule =
        new("double", is_double, obj => require_in_range(obj, Convert.ToDouble(obj, CultureInfo.InvariantCulture)));

    private static readonly Rule<float> s_float_rule =
        new("float", is_float, obj => require_in_range(obj, Convert.ToSingle(obj, CultureInfo.InvariantCulture)));

    private static readonly Rule<DateTime> s_date_time_rule =
        new("DateTime", is_date_time, obj => Convert.ToDateTime(obj, CultureInfo.InvariantCulture));

    public static bool try_convert_to_bool(object? obj, out bool value, bool show_errors = true) =>
        s_bool_rule.try_convert(obj, out value, new Reporter(nameof(try_convert_to_bool), show_errors));

    public static bool bool_or_default(object? obj, bool default_value = false, bool show_errors = true) =>
        s_bool_rule.or_default(obj, default_value, new Reporter(nameof(bool_or_default), show_errors));

    public static bool try_convert_to_string(object? obj, out string value, bool show_errors = true)
    {
        var reporter = new Reporter(nameof(try_convert_to_string), show_errors);
        bool converted = s_string_rule.try_convert(obj, out string? text, reporter);
        // The rule leaves null after a failure; callers get an empty string instead.
        value = text ?? "";
        return converted;
    }

    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? string_or_default(object? obj, string? default_value = "", bool show_errors = true) =>
        s_string_rule.try_convert(obj, out string? text, new Reporter(nameof(string_or_default), show_errors))
            ? text
            : default_value;

    /// <summary>Fractions round to the nearest integer, ties to even.</summary>
    public static bool try_convert_to_int(object? obj, out int value, bool show_errors = true) =>
        s_int_rule.try_convert(obj, out value, new Reporter(nameof(try_convert_to_int), show_errors));

    public static int int_or_default(object? obj, int default_value = 0, bool show_errors = true) =>
        s_int_rule.or_default(obj, default_value, new Reporter(nameof(int_or_default), show_errors));

    public static bool try_convert_to_double(object? obj, out double value, bool show_errors = true) =>
        s_double_rule.try_convert(obj, out value, new Reporter(nameof(try_convert_to_double), show_errors));

    public static double double_or_default(object? obj, double default_value = 0, bool show_errors = true) =>
        s_double_rule.or_default(obj, default_value, new Reporter(nameof(double_or_default), show_errors));

    public static bool try_convert_to_float(object? obj, out float value, bool show_errors = true) =>
        s_float_rule.try_convert(obj, out value, new Reporter(nameof(try_convert_to_float), show_errors));

    public static float float_or_default(object? obj, float default_value = 0, bool show_errors = true) =>
        s_float_rule.or_default(obj, default_value, new Reporter(nameof(float_or_default), show_errors));

    public static bool try_convert_to_date_time(
        object? obj, out DateTime value, string? string_format = null, bool show_errors = true)
    {
        var reporter = new Reporter(nameof(try_convert_to_date_time), show_errors);
        // The last argument is the operation name used in messages about the step that turns the
        // object into text, which only runs when a format is given.
        return try_convert_date(obj, out value, string_format, reporter, nameof(try_convert_to_string));
    }

    public static DateTime date_time_or_default(
        object? obj, DateTime default_value = default, string? string_format = null, bool show_errors = true)
    {
        var reporter = new Reporter(nameof(date_time_or_default), show_errors);
        return try_convert_date(obj, out DateTime value, string_format, reporter, nameof(string_or_default))
            ? value
            : default_value;
    }

    /// <summary>Takes the number of a defined member, or member names in their exact case.</summary>
    public static bool try_convert_to_enum<T>(object? obj, out T value, bool show_errors = true) where T : struct, Enum
    {
        value = default;
        var reporter = new Reporter(nameof(try_convert_to_enum), show_errors);
        string? type_name = typeof(T).FullName;
        // Only null stops here. A value that is not a usual form of the enum draws a warning and
        // goes on.
        if (!reporter.check_input(obj, type_name, is_enum<T>))
            return false;
        // Numbers, numeric text and enum values convert to int; member names do not and are parsed
        // as text instead. Errors are silenced because a name failing as a number is expected
        // here.
        if (!try_convert_to_int(obj, out int number, show_errors: false))
            return Enum.TryParse(obj.ToString(), out value)
                || reporter.fail($"Could not parse string: {obj} to enum type: {type_name}");

        var member = (T)Enum.ToObject(typeof(T), number);
        // Enum.ToObject accepts numbers that no member has, so they are refused here. With members
        // 1 and 2 only, 3 fails even if the enum is used as flags. The out value is still the
        // default at this point.
        if (!Enum.IsDefined(member))
            return reporter.fail($"Could not parse int: {number} to enum type: {type_name}");
        value = member;
        return true;
    }

    public static bool try_convert_to_type<T>(object? obj, [NotNullWhen(true)] out T? value, bool show_errors = true)
        where T : class
    {
        // The cast gives null both for a null object and for one of another type; the branches
        // below tell them apart for the message.
        value = obj as T;
        if (value is not null)
            return true;
        if (obj is null)
            new Reporter("try_convert_to_object", show_errors).fail(Reporter.INVALID_OBJECT);
        else
            new Reporter("try_convert_to_object<T>", show_errors).fail(describe_wrong_type<T>(obj), separator: ":");
        return false;
    }

    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? type_or_default<T>(object? obj, T? default_value = null, bool show_errors = true) where T : class
    {
        if (obj is T value)
            return value;
        var reporter = new Reporter(nameof(type_or_default), show_errors);
        reporter.fail(obj is null ? Reporter.INVALID_OBJECT : describe_wrong_type<T>(obj));
        return default_value;
    }

    /// <summary>
    /// Text with spaces around it, such as " true ", is not a usual form, yet Convert.ToBoolean
    /// trims it and it still converts.
    /// </summary>
    public static bool is_bool(object? obj) => obj switch
    {
        null => false,
        string text => text.Equals(bool.TrueString, StringComparison.CurrentCultureIgnoreCase)
            || text.Equals(bool.FalseString, StringComparison.CurrentCultureIgnoreCase),
        _ => obj is bool || is_numeric(obj.GetType()),
    };

    public static bool is_string(object? obj) => obj is string;

    /// <summary>
    /// Judges by the text of the value: the double 2.0 prints as "2" and passes, while 2.5 does
    /// not, although the int rule would round it to 2.
    /// </summary>
    public static bool is_int(object? obj) => obj is int || int.TryParse(obj?.ToString(), out _);

    public static bool is_double(object? obj) => is_real<double>(obj);

    public static bool is_float(object? obj) => is_real<float>(obj);

    public static bool is_date_time(object? obj) => obj is DateTime || DateTime.TryParse(obj?.ToString(), out _);

    /// <summary>
    /// Enum.TryParse alone also accepts numbers without a member, hence the second test. A value
    /// already of type T passes without it.
    /// </summary>
    public static bool is_enum<T>(object? obj) where T : struct, Enum =>
        obj is T || (Enum.TryParse(obj?.ToString(), out T member) && Enum.IsDefined(member));

    /// <summary>The 8-bit integers do not count.</summary>
    public static bool is_numeric(Type? type) => type is not null && NUMERIC_TYPES.Contains(type);

    /// <summary>
    /// A number's ToString uses the current culture, so the text is parsed back in that culture.
    /// Text too large for T is not accepted, but the word for infinity is.
    /// </summary>
    private static bool is_real<T>(object? obj) where T : struct, INumber<T> =>
        obj is T
        || (obj?.ToString() is { } text && T.TryParse(text, CultureInfo.CurrentCulture, out T real) && !overflowed(text, real));

    // Parsing gives an infinity for digits beyond the type's range, just as for the word itself.
    private static bool overflowed<T>(string text, T real) where T : INumber<T> =>
        T.IsInfinity(real) && text.Any(char.IsAsciiDigit);

    /// <summary>
    /// Throws so that Rule.try_convert reports a failure. Only text is checked, so an infinity that
    /// arrives as a number passes through.
    /// </summary>
    private static T require_in_range<T>(object source, T real) where T : INumber<T> =>
        source is string text && overflowed(text, real) ? throw new OverflowException() : real;

    private static string describe_wrong_type<T>(object obj) => $"Could not convert obj {obj} to type: {typeof(T).FullName}";

    private static bool try_convert_date(
        object? obj, out DateTime value, string? format, Reporter reporter, string text_operation)
    {
        // Without a format the general rule applies, which reads text in the invariant culture.
        if (string.IsNullOrEmpty(format))
            return s_date_time_rule.try_convert(obj, out value, reporter);

        value = default;
        if (!reporter.check_input(obj, s_date_time_rule.Kind, is_date_time))
            return false;
        // Exact parsing needs text, so the object goes through the string rule under the caller's
        // operation name for that step. Empty text is refused before parsing.
        if (!s_string_rule.try_convert(obj, out string? text, reporter with { Operation = text_operation }) || text.Length == 0)
            return reporter.fail($"Error converting object: {obj} to formatted string.");
        return DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || reporter.fail($"Could not parse date string: {text} using format: {format}");
    }

    /// <summary>How values become a <typeparamref name="T"/>, and which of them do so without a warning.</summary>
    private sealed record Rule<T>(string Kind, Func<object?, bool> IsExpected, Func<object, T> Conversion)
    {
        /// <summary>
        /// The fallback is also returned for null, since try_convert refuses it.
        /// </summary>
        public T or_default(object? obj, T default_value, Reporter reporter) =>
            try_convert(obj, out T? value, reporter) ? value : default_value;

        public bool try_convert(object? obj, [MaybeNullWhen(false)] out T value, Reporter reporter)
        {
            // Set first so that both failure exits leave the default behind.
            value = default;
            if (!reporter.check_input(obj, Kind, IsExpected))
                return false;
            // Convert throws for bad formats, overflow and types it cannot handle. Catching that
            // here lets the callers return false or a fallback.
            try
            {
                value = Conversion(obj);
                return true;
            }
            catch (Exception exception)
            {
                reporter.fail($"Error converting object: {obj} to type. Exception: {exception.Message}");
                return false;
            }
        }
    }

    /// <summary>Logs in the name of one operation.</summary>
    private readonly record struct Reporter(string Operation, bool ShowErrors)
    {
        public const string INVALID_OBJECT = "Invalid obj provided";

        /// <summary>
        /// When false, failures still reach the caller through return values; only the log entries
        /// are dropped.
        /// </summary>
        private bool IsEnabled => ShowErrors && App.IsDebugBuild;

        /// <summary>Refuses null. An unexpected value only draws a warning: it may still convert.</summary>
        public bool check_input([NotNullWhen(true)] object? obj, string? kind, Func<object?, bool> is_expected)
        {
            if (obj is null)
            {
                fail(INVALID_OBJECT);
                return false;
            }

            // IsEnabled is tested first because the check may parse the value's text, work that is
            // wasted when nothing is logged.
            if (IsEnabled && !is_expected(obj))
                OVLogger.log_warning($"ObjectParser: {Operation}: value does not match expected {kind} formats: {obj}");
            return true;
        }

        /// <returns>Always false.</returns>
        public bool fail(string message, string separator = ": ")
        {
            // Only the log entry is conditional. The fixed result lets callers end a chain of
            // attempts with "|| reporter.fail(...)".
            if (IsEnabled)
                OVLogger.log_error($"ObjectParser: {Operation}{separator}{message}");
            return false;
        }
    }
}
