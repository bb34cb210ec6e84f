namespace Tumblix.Engine;

/// <summary>Texts, data, materials and templates by path. Each is made on first use and shared from then on.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Lazy<object>> Entries = [];

    public static IReadOnlyCollection<string> Paths => Entries.Keys;

    /// <summary>Replaces whatever the path held.</summary>
    public static void Register(string path, Func<object> make) => Entries[path] = new Lazy<object>(make);

    public static void Register(string path, string text) => Register(path, () => text);

    public static void Remove(string path) => Entries.Remove(path);

    /// <summary>Null when the path is unknown or holds another type.</summary>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    public static string? LoadText(string path) => Load<string>(path);
}
