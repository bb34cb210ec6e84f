using System.Text;

namespace Orvanta.Core.Extensions;

/// <summary>Steps through an enumeration's members in order of value, and spells their names as words.</summary>
public static class EnumExtensions
{
    public static T get_next<T>(this T value, bool allow_cycling = true) where T : struct, Enum
    {
        T[] members = get_members<T>();
        return members.value_or_default(Array.IndexOf(members, value) + 1, allow_cycling ? members.first() : value);
    }

    public static T get_prev<T>(this T value, bool allow_cycling = true) where T : struct, Enum
    {
        T[] members = get_members<T>();
        return members.value_or_default(Array.IndexOf(members, value) - 1, allow_cycling ? members.last() : value);
    }

    /// <summary>DEVICE_LOW gives "DEVICE LOW", LogNone gives "Log None".</summary>
    public static string to_formatted_string<T>(this T value) where T : struct, Enum
    {
        var words = new StringBuilder();
        bool after_underscore = false;
        bool previous_was_lower = true;
        foreach (char letter in value.ToString())
        {
            if (letter == '_')
            {
                after_underscore = true;
                continue;
            }

            bool starts_word = words.Length == 0 || after_underscore || (previous_was_lower && char.IsUpper(letter));
            if (starts_word && words.Length > 0)
                words.Append(' ');
            words.Append(starts_word ? char.ToUpperInvariant(letter) : letter);
            previous_was_lower = !starts_word && char.IsLower(letter);
            after_underscore = false;
        }

        return words.ToString();
    }

    // Enum.GetValues alone would put negative members last.
    private static T[] get_members<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];
}
