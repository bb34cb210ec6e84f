/*
 * Turns JSON text into objects by recursive descent over a single cursor, Index, which all the
 * methods share and move. try_read_document starts try_read_value, which peeks at the next token
 * and hands over to the method for that kind; read_object and read_array call it again for what
 * they hold. Tokens are peeked before they are taken, because strings and numbers must be read
 * from their first character. Where a read fails, Index stays near the spot, so it can serve as
 * the error position.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Orvanta.Core;

public static partial class JSONUtility
{
    /// <summary>
    /// Reads one text, leniently: commas are optional, and a malformed object, array or string inside another becomes null
    /// while the outer one reads on from where that stopped.
    /// </summary>
    private sealed class Reader(string json, bool use_generics)
    {
        private const string WHITESPACE = " \t\n\r";
        private const string NUMBER_CHARACTERS = "0123456789+-.eE";
        private const int ESCAPE_DIGITS = 4;

        /// <summary>
        /// Set at each opening bracket. Once one is too deep no further bracket is read, so the
        /// flag stays true and every enclosing try_read_value fails, whereas a merely malformed
        /// collection just becomes null.
        /// </summary>
        private bool m_is_too_deep;

        public int Index { get; private set; }

        /// <summary>
        /// Index must not pass the end of the text, or taking this span throws.
        /// </summary>
        private ReadOnlySpan<char> Rest => json.AsSpan(Index);

        public bool try_read_document(out object? value)
        {
            // Peeked before reading moves Index. A malformed outermost collection or string also
            // arrives as null with a true result, so a null counts as success only if the text
            // really began with that literal. Text after the first value is not looked at.
            bool is_null_literal = peek_token() == TOKEN_NULL;
            return try_read_value(0, out value) && (value is not null || is_null_literal);
        }

        private bool try_read_value(int depth, out object? value)
        {
            value = null;
            int token = peek_token();
            switch (token)
            {
                case TOKEN_CURLY_OPEN or TOKEN_SQUARED_OPEN:
                    // The outermost collection has depth 0, so 512 nested levels are read and the
                    // 513th is refused.
                    m_is_too_deep = depth >= MAX_DEPTH;
                    if (!m_is_too_deep)
                        value = token == TOKEN_CURLY_OPEN ? read_object(depth + 1) : read_array(depth + 1);
                    return !m_is_too_deep;
                case TOKEN_STRING:
                    // A null from a broken string still counts as a value read, so the enclosing
                    // collection goes on.
                    value = read_string();
                    return true;
                case TOKEN_NUMBER:
                    value = read_number();
                    return value is not null;
                case TOKEN_TRUE or TOKEN_FALSE or TOKEN_NULL:
                    take_token();
                    value = token == TOKEN_NULL ? null : token == TOKEN_TRUE;
                    return true;
                default:
                    return false;
            }
        }

        private IDictionary? read_object(int depth)
        {
            IDictionary map = use_generics ? new Dictionary<string, object?>() : new Hashtable();
            take_token();
            while (!take_closing(TOKEN_CURLY_CLOSE))
            {
                // The order matters, as each step moves Index: name, colon, value. The token after
                // the name is used up even when it is no colon.
                if (read_string() is not { } name || take_token() != TOKEN_COLON || !try_read_value(depth, out object? value))
                    return null;
                // A repeated name overwrites the earlier value, where Add would throw.
                map[name] = value;
            }

            return map;
        }

        private IList? read_array(int depth)
        {
            IList list = use_generics ? new List<object?>() : new ArrayList();
            take_token();
            while (!take_closing(TOKEN_SQUARED_CLOSE))
            {
                // At the end of the text there is no token to read, so an unclosed array ends here
                // with null.
                if (!try_read_value(depth, out object? value))
                    return null;
                list.Add(value);
            }

            return list;
        }

        /// <summary>Passes any commas, then takes the closing token if that is next.</summary>
        private bool take_closing(int closing_token)
        {
            // Leading, doubled and trailing commas all pass: [,1,,2,] gives two elements.
            while (peek_token() == TOKEN_COMMA)
                take_token();
            if (peek_token() != closing_token)
                return false;
            take_token();
            return true;
        }

        /// <summary>Whatever character comes next counts as the opening quote.</summary>
        private string? read_string()
        {
            // With only whitespace left, stepping over an opening quote would put Index past the
            // end.
            if (Rest.TrimStart(WHITESPACE).IsEmpty)
                return null;
            skip_whitespace();
            Index++;
            var text = new StringBuilder();
            while (Index < json.Length)
            {
                char unit = json[Index++];
                if (unit == '"')
                    return text.ToString();
                if (unit != '\\')
                    text.Append(unit);
                else if (read_escape() is { } escaped)
                    text.Append(escaped);
                else
                    return null;
            }

            return null;
        }

        /// <summary>
        /// Null makes the whole string fail. An unknown escape gives empty text instead, so both
        /// the backslash and its character vanish: a\qb reads as ab.
        /// </summary>
        private string? read_escape() => Index == json.Length ? null : json[Index++] switch
        {
            '"' => "\"",
            '\\' => "\\",
            '/' => "/",
            'b' => "\b",
            'f' => "\f",
            'n' => "\n",
            'r' => "\r",
            't' => "\t",
            'u' => read_code_unit(),
            _ => "",
        };

        /// <summary>
        /// Gives one UTF-16 unit, so 0041 becomes A. A surrogate pair takes two escapes, which join
        /// up as read_string appends them.
        /// </summary>
        private string? read_code_unit()
        {
            if (Rest.Length < ESCAPE_DIGITS)
                return null;
            string digits = json.Substring(Index, ESCAPE_DIGITS);
            if (!digits.All(char.IsAsciiHexDigit))
                return null;
            Index += ESCAPE_DIGITS;
            return ((char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)).ToString();
        }

        private double? read_number()
        {
            skip_whitespace();
            // Negative when the number runs to the end of the text. The run is cut by character
            // alone, so 1-2 is taken whole and then fails to parse.
            int length = Rest.IndexOfAnyExcept(NUMBER_CHARACTERS);
            ReadOnlySpan<char> run = length < 0 ? Rest : Rest[..length];
            if (!double.TryParse(run, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
                return null;
            // An overflowing number such as 1e999 can parse as infinity, which is refused.
            if (!double.IsFinite(number))
                return null;
            Index += run.Length;
            return number;
        }

        /// <summary>
        /// What trimming leaves gives the new position: with two spaces before a 7, length 3 less 1
        /// puts Index at 2.
        /// </summary>
        private void skip_whitespace() => Index = json.Length - Rest.TrimStart(WHITESPACE).Length;

        private int peek_token()
        {
            int start = Index;
            int token = take_token();
            Index = start;
            return token;
        }

        /// <summary>
        /// Skips whitespace, then moves past the token. For a string or number that is just its
        /// first character, so those are only peeked at before being read. At the end, or at an
        /// unknown character, it gives TOKEN_NONE and stays there.
        /// </summary>
        private int take_token()
        {
            skip_whitespace();
            (int token, int length) = Rest switch
            {
                ['{', ..] => (TOKEN_CURLY_OPEN, 1),
                ['}', ..] => (TOKEN_CURLY_CLOSE, 1),
                ['[', ..] => (TOKEN_SQUARED_OPEN, 1),
                [']', ..] => (TOKEN_SQUARED_CLOSE, 1),
                [':', ..] => (TOKEN_COLON, 1),
                [',', ..] => (TOKEN_COMMA, 1),
                ['"', ..] => (TOKEN_STRING, 1),
                ['-' or (>= '0' and <= '9'), ..] => (TOKEN_NUMBER, 1),
                ['t', 'r', 'u', 'e', ..] => (TOKEN_TRUE, 4),
                ['f', 'a', 'l', 's', 'e', ..] => (TOKEN_FALSE, 5),
                ['n', 'u', 'l', 'l', ..] => (TOKEN_NULL, 4),
                _ => (TOKEN_NONE, 0),
            };
            Index += length;
            return token;
        }
    }
}
