using System.Collections.Concurrent;

namespace Tumblix.Content;

/// <summary>The game's pictures by name: "pegs/bomb" is art/pegs/bomb.svg. Safe from any thread.</summary>
public static class Art
{
    /// <summary>Pixels of an SVG file to one world unit.</summary>
    public const float PixelsPerUnit = 60;

    private const string Folder = "art/";

    private static readonly ConcurrentDictionary<string, Sprite> Loaded = [];

    // A build on Windows leaves backslashes in the resource names.
    private static readonly Dictionary<string, string> Files = Embedded.Names
        .Where(resource => resource.StartsWith(Folder, StringComparison.Ordinal))
        .ToDictionary(resource => resource[Folder.Length..].Replace('\\', '/'));

    public static IReadOnlyCollection<string> Names => Files.Keys;

    /// <exception cref="ArgumentException">There is no such picture.</exception>
    public static Sprite Get(string name) => Files.ContainsKey(name)
        ? Loaded.GetOrAdd(name, static known => SvgSprite.Load(known, Files[known]))
        : throw new ArgumentException($"There is no picture called \"{name}\".", nameof(name));

    /// <summary>The pictures name_0, name_1 and so on.</summary>
    /// <exception cref="ArgumentException">There is not even a first one.</exception>
    public static Sprite[] Frames(string name)
    {
        List<Sprite> frames = [Get($"{name}_0")];
        while (Files.ContainsKey($"{name}_{frames.Count}"))
            frames.Add(Get($"{name}_{frames.Count}"));
        return [.. frames];
    }
}
