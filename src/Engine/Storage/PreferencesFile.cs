using System.Security.Cryptography;

namespace Tumblix.Engine;

/// <summary>
/// The preferences on disk: a SHA-256 of the rest, a count, then key, type letter and value for each entry. The file
/// that a write replaces is kept as the fall-back for a damaged one.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    private const string FileName = "preferences.dat";

    private readonly string path = Path.Combine(folder, FileName);
    private readonly string backupPath = Path.Combine(folder, "preferences.bak");

    // Written from the background writer and the main thread in turn, never at once.
    private bool backupWarned;

    /// <summary>
    /// What stops the file from being written, or from being read before it is replaced, or null. The backup is not
    /// looked at: one that cannot be made never stops a write.
    /// </summary>
    public static SafeFile.Obstacle? InTheWay(string folder) => SafeFile.InTheWay(Path.Combine(folder, FileName));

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
            Log.Warning($"{Path.GetFileName(backupPath)} cannot be replaced, so the preferences are written without a backup: {backupFailure.Message}");
        backupWarned = backupFailure is not null;
    }

    private static Dictionary<string, object>? TryRead(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            if (Parse(File.ReadAllBytes(file)) is { } values)
                return values;
            File.Move(file, file + ".damaged", overwrite: true);
            Log.Warning($"{Path.GetFileName(file)} is damaged and has been set aside.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"{Path.GetFileName(file)} could not be read: {exception.Message}");
        }

        return null;
    }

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
