using System.Globalization;

namespace Tumblix.Platform;

/// <summary>Whatever goes wrong inside the save asset.</summary>
public sealed class SaveAssetException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Typed values under identifiers of the form file name + "?tag=" + tag. Every save reaches the disk at once.</summary>
public static class SaveAsset
{
    public const string TagSeparator = "?tag=";

    // The file of each name, kept while the data folder and the settings it was made for hold: a save, or a flush that
    // has nothing to write, as after every move, builds no words or paths.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, SaveAssetFile> Files = [];

    /// <summary>Whether the tag exists or, for a bare file name, the file.</summary>
    public static bool Exists(string identifier, SaveAssetSettings settings)
    {
        (SaveAssetFile file, string? tag) = Resolve(identifier, settings);
        return tag is null ? file.Exists : file.Read().ContainsKey(tag);
    }

    public static T Load<T>(string identifier, SaveAssetSettings settings) where T : IParsable<T>
    {
        (SaveAssetFile file, string? tag) = Resolve(identifier, settings);
        if (!file.Read().TryGetValue(tag ?? "", out SaveAssetFile.Entry entry))
            throw new SaveAssetException($"Nothing is stored under {identifier}.");
        if (entry.Type != typeof(T).Name)
            throw new SaveAssetException($"{identifier} holds a {entry.Type}, not a {typeof(T).Name}.");
        return T.Parse(entry.Text, CultureInfo.InvariantCulture);
    }

    public static void Save<T>(T value, string identifier, SaveAssetSettings settings) where T : IConvertible
    {
        (SaveAssetFile file, string? tag) = Resolve(identifier, settings);
        file.Update(tag ?? "", new SaveAssetFile.Entry(typeof(T).Name, value.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Writes the values that earlier saves to the file could not write, as for a full disk, if there are any. Throws as
    /// <see cref="Save"/> does, and keeps them then.
    /// </summary>
    public static void Flush(string fileName, SaveAssetSettings settings) => FileOf(fileName, settings).Flush();

    public static void Delete(string fileName, SaveAssetSettings settings) => FileOf(fileName, settings).Delete();

    private static (SaveAssetFile File, string? Tag) Resolve(string identifier, SaveAssetSettings settings)
    {
        string[] parts = identifier.Split(TagSeparator, 2);
        return (FileOf(parts[0], settings), parts.ElementAtOrDefault(1));
    }

    private static SaveAssetFile FileOf(string name, SaveAssetSettings settings)
    {
        lock (Gate)
        {
            if (!Files.TryGetValue(name, out SaveAssetFile? file) || !file.IsFor(App.DataFolder, settings))
                Files[name] = file = new SaveAssetFile(name, settings);
            return file;
        }
    }
}
