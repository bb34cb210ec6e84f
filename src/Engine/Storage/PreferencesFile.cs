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

    private readonly StoredFile file = Of(folder, FileName);
    private readonly StoredFile backup = Of(folder, BackupName);

    public string FilePath => file.Path;

    /// <summary>
    /// What stops the file from being written, or from being read before it is replaced, or null. The backup counts only
    /// where the game would need it, the file being missing or damaged: one that cannot be read would then start a new
    /// player, whose first write would replace it. One that cannot be made never stops a write. Only looks.
    /// </summary>
    public static SafeFile.Obstacle? InTheWay(string folder)
    {
        StoredFile main = Of(folder, FileName);
        if (SafeFile.InTheWay(main.Path) is { } obstacle)
            return obstacle;
        if (main.Look(bytes => Parse(bytes) is not null) == FileState.Whole)
            return null;
        return SafeFile.InTheWay(Path.Combine(folder, BackupName)) is { IsUnreadable: true } unreadable ? unreadable : null;
    }

    /// <summary>
    /// The values of the file, or of the backup where the file has none. A backup far larger than any the game makes is
    /// set aside as the file would be, whether it is needed or not: the next write would replace it untold.
    /// </summary>
    public Dictionary<string, object> Read()
    {
        Dictionary<string, object>? values = file.Read(Parse);
        backup.SetAsideIfTooLarge();
        return values ?? backup.Read(Parse) ?? [];
    }

    /// <summary>False when the file could not be written, which is told; the values are then written again by themselves.</summary>
    public bool Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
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
        return file.Write([.. SHA256.HashData(bytes), .. bytes]).Succeeded;
    }

    /// <summary>Makes the write that failed, if one did. False when it failed again.</summary>
    public bool WriteOwed() => file.WriteOwed().Succeeded;

    private static StoredFile Of(string folder, string name) => StoredFile.At(
        Path.Combine(folder, name),
        new FileWords
        {
            Damaged = kept => $"{name} is damaged and has been set aside as {kept}.",
            NotKept = reason => $"{name} is damaged and cannot be set aside: {reason}",
            Unreadable = (_, reason) => $"{name} could not be read: {reason}",
            Unwritable = (path, reason) => $"The preferences could not be written to {path}: {reason}; they are written again as soon as they can be",
            Refused = (path, reason) => $"The preferences could not be written to {path}: {reason}; the last ones saved stay",
            BackupUnwritable = reason => $"{BackupName} cannot be replaced, so the preferences are written without a backup: {reason}",
            IsBackup = name == BackupName,
        },
        backup: name == FileName ? Path.Combine(folder, BackupName) : null);

    /// <summary>The values, or null where the file holds none that this game could have written.</summary>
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
