using System.Security.Cryptography;

namespace Tumblix.Engine;

/// <summary>
/// The preferences on disk: a SHA-256 of the rest, a count, then key, type letter and value for each entry. The file
/// that a write replaces is kept as the fall-back for a damaged one.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    private const string FileName = "preferences.dat";
    private const string BackupName = "preferences.bak";

    private readonly string path = Path.Combine(folder, FileName);
    private readonly string backupPath = Path.Combine(folder, BackupName);

    public string FilePath => path;

    // Written from the background writer and the main thread in turn, never at once.
    private bool backupWarned;

    /// <summary>
    /// What stops the file from being written, or from being read before it is replaced, or null. The backup counts only
    /// where the game would need it, the file being missing or damaged: one that cannot be read would then start a new
    /// player, whose first write would replace it. One that cannot be made never stops a write. Only looks.
    /// </summary>
    public static SafeFile.Obstacle? InTheWay(string folder)
    {
        string main = Path.Combine(folder, FileName);
        if (SafeFile.InTheWay(main) is { } obstacle)
            return obstacle;
        if (File.Exists(main) && !IsDamaged(main))
            return null;
        string backup = Path.Combine(folder, BackupName);
        return SafeFile.InTheWay(backup) is { IsUnreadable: true } unreadable ? unreadable : null;
    }

    public Dictionary<string, object> Read() => TryRead(path) ?? TryRead(backupPath) ?? [];

    public void Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        writer.Write(values.Count);
        foreach ((string key, object value) in values)
        {
            writer.Write(key);
            switch (value)
            {
                case int whole:
                    writer.Write('i');
                    writer.Write(whole);
                    break;
                case float real:
                    writer.Write('f');
                    writer.Write(real);
                    break;
                default:
                    writer.Write('s');
                    writer.Write((string)value);
                    break;
            }
        }

        byte[] bytes = body.ToArray();
        Exception? backupFailure = SafeFile.Write(path, [.. SHA256.HashData(bytes), .. bytes], backupPath);
        if (backupFailure is not null && !backupWarned)
            Log.Warning($"{Path.GetFileName(backupPath)} cannot be replaced, so the preferences are written without a backup: {FileFault.Of(backupPath, backupFailure).Reason}");
        backupWarned = backupFailure is not null;
    }

    private static Dictionary<string, object>? TryRead(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            if (!TooLarge(file) && Parse(File.ReadAllBytes(file)) is { } values)
                return values;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(file)} could not be read: {FileFault.Of(file, exception).Reason}");
            return null;
        }

        try
        {
            string kept = SafeFile.SetAside(file);
            Log.Warning($"{Path.GetFileName(file)} is damaged and has been set aside as {Path.GetFileName(kept)}.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(file)} is damaged and cannot be set aside: {FileFault.Of(file, exception).Reason}");
        }

        return null;
    }

    /// <summary>Whether the file holds no preferences this game could have written. Reads it; changes nothing.</summary>
    private static bool IsDamaged(string file)
    {
        try
        {
            return TooLarge(file) || Parse(File.ReadAllBytes(file)) is null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Not a question of its content: reading it at the start will tell.
            return false;
        }
    }

    /// <summary>Far beyond any preferences, and beyond what can be read into memory: damaged, never read.</summary>
    private static bool TooLarge(string file) => new FileInfo(file).Length > Array.MaxLength;

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        const int HashSize = SHA256.HashSizeInBytes;
        if (bytes.Length <= HashSize || !bytes.AsSpan(0, HashSize).SequenceEqual(SHA256.HashData(bytes.AsSpan(HashSize))))
            return null;

        using var reader = new BinaryReader(new MemoryStream(bytes, HashSize, bytes.Length - HashSize));
        Dictionary<string, object> values = [];
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            values[reader.ReadString()] = reader.ReadChar() switch
            {
                'i' => reader.ReadInt32(),
                'f' => reader.ReadSingle(),
                _ => reader.ReadString(),
            };
        }

        return values;
    }
}
