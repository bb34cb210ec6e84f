using System.Runtime.InteropServices;
using System.Text;
using Orvanta.Core.Crypto;

namespace Orvanta.Core.Save;

public static partial class SaveStateExporter
{
    private const string SAVE_FAILED = "SaveStateExporter: save_game_state_to_file: Failed to save game data";

    // What leads the line of a write the file system refused, ahead of what refused it.
    private const string WRITE_REFUSED = SAVE_FAILED + ": ";

    private static string? s_last_save_failure;

    // The file of the name last asked for, in the folder it was asked in: while both hold, a save builds no words or paths.
    private static SaveFile? s_file;

    /// <summary>
    /// The body as it was written, or null after any failure; the earlier file is then untouched. A body that the file
    /// system refused is written again by itself, where a full disk refused it, and at pause and quit.
    /// </summary>
    public static byte[]? save_state_to_file(
        string? save_file_name,
        Dictionary<string, int>? int_dictionary,
        Dictionary<string, float>? float_dictionary,
        Dictionary<string, double>? double_dictionary,
        Dictionary<string, string>? string_dictionary)
    {
        if (string.IsNullOrEmpty(save_file_name))
            return fail_save(", Save file name was null or empty!", nameof(ErrorTypes.InvalidFileName));
        if (build_serialized_bytes(int_dictionary, float_dictionary, double_dictionary, string_dictionary) is not { } body)
            return fail_save(", serialized data failed to build!", nameof(ErrorTypes.InvalidData));
        try
        {
            byte[]? written = replace_file(save_file_name, body);
            if (written is not null)
                s_last_save_failure = null;
            return written;
        }
        catch (Exception exception)
        {
            string description = describe(exception);
            return fail_save($": {description}", description);
        }
    }

    public static void save_game_state_to_readable_file(string save_file_name, string data)
    {
        const string PREFIX = "SaveStateExporter: save_game_state_to_readable_file: ";
        FileStream? stream = null;
        try
        {
            stream = create_file(get_save_file_path(save_file_name));
            stream.Write(Encoding.UTF8.GetBytes(data));
            stream.Flush();
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"{PREFIX}Read/Write Failed with exception: {exception}");
        }
        finally
        {
            close(stream, PREFIX + "FileStream close Failed with exception: ");
        }
    }

    private static byte[]? replace_file(string save_file_name, byte[] body)
    {
        StoredFile file = file_of(save_file_name);
        on_save_file_output_attempt_started_event?.Invoke(file.Path);
        if (Directory.Exists(file.Path))
            throw new IOException($"{file.Path} is a folder, not a save file");

        create_data_directory_if_needed();
        FileResult written = file.Write([.. create_file_header(), .. body]);
        if (written.Failure is not { } failure)
            return body;

        // The file layer has told it in the game's words, once for its cause; the listeners hear every failure, and of a
        // refused write, what refused it.
        invoke_save_output_failed(failure.StartsWith(WRITE_REFUSED, StringComparison.Ordinal) ? failure[WRITE_REFUSED.Length..] : failure);
        return null;
    }

    /// <summary>
    /// The store's file of that name, written by its temporary file. A damaged one, or one that could not be read, is set
    /// aside before the first write replaces it, and never written over while it cannot be; a write refused by a full disk
    /// is made again once there is room.
    /// </summary>
    private static StoredFile file_of(string save_file_name)
    {
        string directory = get_save_file_directory();
        if (s_file is { } known && known.Name == save_file_name && known.Directory == directory)
            return known.File;

        string path = get_save_file_path(save_file_name);
        string name = Path.GetFileName(path);
        StoredFile file = StoredFile.At(
            path,
            new FileWords
            {
                Damaged = kept => $"SaveSystem: {name} could not be read, so a new one is written in its place; the old one is kept as {kept}",
                TooLarge = kept => $"SaveStateExporter: load_bytes_from_file_path: {path} is damaged: it is too large to be a save file; it is kept as {kept}",
                NotKept = reason => $"SaveSystem: {name} could not be read, and it cannot be set aside: {reason}; nothing is written over it until it can be",
                Unreadable = (failed, reason) => $"SaveStateExporter: read_file_header: Failed to read file header: {failed} cannot be read: {reason}",
                Unwritable = (failed, reason) => $"{WRITE_REFUSED}{failed} cannot be written: {reason}",
                Undeletable = reason => $"SaveStateExporter: delete_save_files: {name} could not be deleted: {reason}",
                Tell = tell_file,
            },
            temporary: get_temporary_file_path(save_file_name));
        s_file = new SaveFile(save_file_name, directory, file);
        return file;
    }

    /// <summary>The store's file of a name, in the folder it was asked in.</summary>
    private sealed record SaveFile(string Name, string Directory, StoredFile File);

    // A method of its own, for the line's origin to name.
    private static void tell_file(string line) => OVLogger.log_error(line);

    /// <summary>
    /// The save file, or the temporary file it is written through, when that is a folder or a file that cannot be
    /// replaced: no write could then replace the file. Also the save file when it cannot be read. Only looks; nothing is
    /// created or changed.
    /// </summary>
    public static SafeFile.Obstacle? in_the_way(string save_file_name) =>
        SafeFile.InTheWay(get_save_file_path(save_file_name), get_temporary_file_path(save_file_name));

    private static string get_temporary_file_path(string save_file_name) => get_save_file_path(save_file_name + "_temp");

    private static FileStream create_file(string path)
    {
        delete_if_present(path);
        create_data_directory_if_needed();
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
    }

    private static byte[] create_file_header()
    {
        uint[] words = [FILE_HEADER_SIZE, SAVE_FILE_VERSION, EncryptionEnabled ? 1u : 0u];
        return MemoryMarshal.AsBytes(words.AsSpan()).ToArray();
    }

    private static byte[]? build_serialized_bytes(
        Dictionary<string, int>? int_dictionary,
        Dictionary<string, float>? float_dictionary,
        Dictionary<string, double>? double_dictionary,
        Dictionary<string, string>? string_dictionary)
    {
        try
        {
            if (serialize_dictionary(int_dictionary) is not { } ints
                || serialize_dictionary(float_dictionary) is not { } floats
                || serialize_dictionary(double_dictionary) is not { } doubles
                || serialize_string_dictionary(string_dictionary) is not { } texts)
                return null;
            byte[] body = concatenate_data(ints, floats, doubles, texts);
            return !EncryptionEnabled || CryptoUtilities.ov_rc4_byte_encrypt(body, EncryptionKey) ? body : null;
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"SaveStateExporter: build_serialized_bytes: Failed to save game data: {exception}");
            return null;
        }
    }

    private static byte[]? serialize_dictionary<T>(Dictionary<string, T>? dictionary) where T : unmanaged
    {
        if (dictionary is null)
        {
            OVLogger.log_error($"SaveStateExporter: serialize_dictionary: Dictionary was null for type: {typeof(T).Name}");
            return null;
        }

        byte[] section = new byte[sizeof(int) + dictionary.Count * get_size_of_type<T>() + size_of(dictionary.Keys)];
        using var writer = new BinaryWriter(new MemoryStream(section));
        writer.Write(dictionary.Count);
        writer.Write(MemoryMarshal.AsBytes(dictionary.Values.ToArray().AsSpan()));
        write_texts(writer, dictionary.Keys);
        return section;
    }

    private static byte[]? serialize_string_dictionary(Dictionary<string, string>? dictionary)
    {
        if (dictionary is null)
        {
            OVLogger.log_error("SaveStateExporter: serialize_string_dictionary: Dictionary was null!");
            return null;
        }

        byte[] section = new byte[sizeof(int) + size_of(dictionary.Values) + size_of(dictionary.Keys)];
        using var writer = new BinaryWriter(new MemoryStream(section));
        writer.Write(dictionary.Count);
        write_texts(writer, dictionary.Values);
        write_texts(writer, dictionary.Keys);
        return section;
    }

    private static int size_of(IEnumerable<string> texts) => texts.Sum(text => sizeof(int) + text.Length);

    private static void write_texts(BinaryWriter writer, IEnumerable<string> texts)
    {
        foreach (string text in texts)
        {
            writer.Write(text.Length);
            foreach (char unit in text)
                writer.Write((byte)(char.IsAscii(unit) ? unit : '?'));
        }
    }

    private static byte[] concatenate_data(byte[] ints, byte[] floats, byte[] doubles, byte[] texts) =>
        [.. ints, .. floats, .. doubles, .. texts];

    // A cause that lasts is logged at its first failed write, not at every one; listeners hear each.
    private static byte[]? fail_save(string detail, string error)
    {
        if (detail != s_last_save_failure)
            OVLogger.log_error(SAVE_FAILED + detail);
        s_last_save_failure = detail;
        invoke_save_output_failed(error);
        return null;
    }

    private static void invoke_save_output_failed(string error) => on_save_file_output_failed_event?.Invoke(error);
}
