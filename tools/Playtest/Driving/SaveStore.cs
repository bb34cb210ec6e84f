using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>The game's saved values as a script writes them: 7 is an int, 7.0 a float and "text" a text.</summary>
public static class SaveStore
{
    public const string Absent = "absent";

    public static void Write(string key, string literal)
    {
        switch (Parse(literal))
        {
            case int whole:
                SaveSystem.SetInt(key, whole);
                break;
            case float fraction:
                SaveSystem.SetFloat(key, fraction);
                break;
            case string text:
                SaveSystem.SetString(key, text);
                break;
            default:
                Preferences.Delete(key);
                break;
        }

        Preferences.Save();
    }

    // The store cannot tell the type of a value; the preferences, which are where it keeps them on this device, can.
    public static string Read(string key) => Preferences.Get(key) switch
    {
        int whole => whole.ToString(CultureInfo.InvariantCulture),
        float fraction => fraction.ToString(float.IsInteger(fraction) ? "F1" : "R", CultureInfo.InvariantCulture),
        string text => $"\"{text}\"",
        _ => Absent,
    };

    public static bool AreEqual(string literal, string other) => Equals(Parse(literal), Parse(other));

    private static object? Parse(string literal) => literal switch
    {
        Absent => null,
        ['"', .. var text, '"'] => text,
        _ when int.TryParse(literal, CultureInfo.InvariantCulture, out int whole) => whole,
        _ when float.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out float fraction) => fraction,
        _ => throw new FormatException($"{literal} is not a value: write 7, 7.0, \"text\" or {Absent}"),
    };
}
