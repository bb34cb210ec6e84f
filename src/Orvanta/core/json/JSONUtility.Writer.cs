/*
 * Turns an object graph into one line of ASCII JSON, appended piece by piece to a single builder.
 * write_value picks the form by runtime type and calls write_map or write_list for collections,
 * which call it again for each element with a greater depth. A false result passes straight up
 * through all levels and nothing is rolled back, so ToString is of use only after write_value has
 * answered true.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Orvanta.Core;

public static partial class JSONUtility
{
    /// <summary>Builds one JSON text. An operation that answers false leaves it unfinished.</summary>
    private sealed class Writer
    {
        private const string SEPARATOR = ", ";

        private readonly StringBuilder m_text = new(BUILDER_CAPACITY);

        public override string ToString() => m_text.ToString();

        public bool write_value(object? value, int depth)
        {
            switch (value)
            {
                case null:
                    m_text.Append("null");
                    return true;
                // A decimal is caught here, ahead of the numeric case that would match it too, so
                // it is written in quotes.
                case string or char or decimal:
                    write_string(value.ToString());
                    return true;
                case IDictionary map:
                    // The depth check also ends the recursion for a map or list that contains
                    // itself.
                    return depth < MAX_DEPTH && write_map(map, depth + 1);
                case IList list:
                    return depth < MAX_DEPTH && write_list(list, depth + 1);
                case bool flag:
                    m_text.Append(flag ? "true" : "false");
                    return true;
                case var number when number.is_numeric_type():
                    m_text.Append(format_number(number));
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>
        /// Fifteen digits for a double and seven for a float hide binary rounding noise: 0.1 + 0.2
        /// is written as 0.3.
        /// </summary>
        private static string? format_number(object number) => number switch
        {
            0d or 0f => "0", // Also negative zero.
            double real => real.ToString("G15", CultureInfo.InvariantCulture),
            float real => real.ToString("G7", CultureInfo.InvariantCulture),
            _ => invariant_text(number),
        };

        private static string? invariant_text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);

        /// <returns>Null when integer keys are mixed with others.</returns>
        private static IEnumerable<object>? sort_keys(IDictionary map)
        {
            object[] keys = [.. map.Keys.Cast<object>()];
            // Without int keys the order is that of the key texts in the current culture. With int
            // keys alone it is numeric, so 2 comes before 10, which as text would follow it. An
            // empty map takes the first path.
            if (!keys.Any(key => key is int))
                return keys.OrderBy(invariant_text, StringComparer.CurrentCulture);
            return keys.All(key => key is int) ? keys.OrderBy(key => (int)key) : null;
        }

        private bool write_map(IDictionary map, int depth)
        {
            if (sort_keys(map) is not { } keys)
                return false;
            m_text.Append('{');
            string separator = "";
            foreach (object key in keys)
            {
                m_text.Append(separator);
                // The key is written as text, but the value is looked up by the key object itself,
                // since an int key would not be found by its text.
                write_string(invariant_text(key));
                m_text.Append(':');
                if (!write_value(map[key], depth))
                    return false;
                // Empty for the first member only, so no separator leads or trails: {"a":1,
                // "b":2}.
                separator = SEPARATOR;
            }

            m_text.Append('}');
            return true;
        }

        private bool write_list(IList list, int depth)
        {
            m_text.Append('[');
            string separator = "";
            foreach (object? element in list)
            {
                m_text.Append(separator);
                if (!write_value(element, depth))
                    return false;
                separator = SEPARATOR;
            }

            m_text.Append(']');
            return true;
        }

        /// <summary>
        /// Null is written as an empty string, not as the null literal.
        /// </summary>
        private void write_string(string? text)
        {
            m_text.Append('"');
            foreach (char unit in text ?? "")
                write_unit(unit);
            m_text.Append('"');
        }

        private StringBuilder write_unit(char unit) => unit switch
        {
            '\b' => m_text.Append("\\b"),
            '\t' => m_text.Append("\\t"),
            '\n' => m_text.Append("\\n"),
            '\f' => m_text.Append("\\f"),
            '\r' => m_text.Append("\\r"),
            '"' or '\\' => m_text.Append('\\').Append(unit),
            >= ' ' and <= '~' => m_text.Append(unit),
            _ => m_text.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:x4}"),
        };
    }
}
