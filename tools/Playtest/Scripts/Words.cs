using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblix.Playtest;

/// <summary>The words of a script's line. A quoted text is one word and keeps its quotes.</summary>
internal static partial class Words
{
    public static string[] Split(string line) =>
        [.. Word().Matches(line).Select(match => match.Value).TakeWhile(word => word[0] != '#')];

    public static string Text(params string[] words) =>
        string.Join(' ', words.Select(word => word is ['"', .. var inside, '"'] ? inside : word));

    public static bool IsNumber(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value);

    public static double Number(string word) =>
        IsNumber(word) ? double.Parse(word, CultureInfo.InvariantCulture) : throw new FormatException($"{word} is not a number");

    /// <summary>The screen pixel of a point written in world units.</summary>
    public static Vector2 Pixel(string x, string y) => Sight.Pixel((float)Number(x), (float)Number(y));

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();
}
