using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Orvanta.Core.Crypto;

namespace Orvanta.Core.Save;

// Each step hands on the body, or null once it has reported why there is none.
public static partial class SaveStateExporter
{
    private const string MEMORY_PATH = "byte array";

    private static uint[]? s_file_header;

    /// <summary>The four maps of a file, in the order they are written.</summary>
    private sealed record Sections(
        Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, double> Doubles, Dictionary<string, string> Texts);

    public static bool load_state_from_file(
        string? save_file_name,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        (int_dictionary, float_dictionary, double_dictionary, string_dictionary) = (null, null, null, null);
        if (read_save_file(save_file_name) is not { } sections)
            return false;
        (int_dictionary, float_dictionary, double_dictionary, string_dictionary) = sections;
        return true;
    }

    /// <summary>Reads any file in the save file's format, as it is: nothing is set aside or written.</summary>
    public static bool load_game_state_from_file_path(
        string file_path,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        (int_dictionary, float_dictionary, double_dictionary, string_dictionary) = (null, null, null, null);
        if (read_file_bytes(file_path) is not { } bytes || parse_file(bytes, file_path) is not { } sections)
            return false;
        (int_dictionary, float_dictionary, double_dictionary, string_dictionary) = sections;
        return true;
    }

    public static bool load_game_state_from_file_data(
        byte[]? file_data,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        byte[]? body = preprocess_data(load_bytes_from_file_data(file_data));
        return parse_data(body, out int_dictionary, out float_dictionary, out double_dictionary, out string_dictionary);
    }

    /// <summary>Takes an enciphered body without its header, and deciphers it in place.</summary>
    public static bool load_game_state_from_data(
        byte[] data,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        byte[]? body = decrypt_data_in_place(data) ? data : null;
        return parse_data(body, out int_dictionary, out float_dictionary, out double_dictionary, out string_dictionary);
    }

    /// <summary>Only reports what is wrong with the file; nothing is written or kept.</summary>
    public static void convert_save_file_to_readable(string? file_name)
    {
        if (!string.IsNullOrEmpty(file_name))
            file_of(file_name).Look(bytes => parse_file(bytes, get_save_file_path(file_name)) is not null);
    }

    /// <summary>
    /// What the store's file holds, or null once it has been told why there is none. A damaged file, or one far larger
    /// than any save, is set aside, and nothing is written over it before it is.
    /// </summary>
    private static Sections? read_save_file(string? save_file_name)
    {
        if (string.IsNullOrEmpty(save_file_name))
        {
            const string MESSAGE = "load_bytes_from_file: Failed to load game data, Save file name was null or empty!";
            fail_load(MESSAGE, ErrorTypes.InvalidFileName, "");
            return null;
        }

        string path = get_save_file_path(save_file_name);
        if (Directory.Exists(path))
        {
            fail_load($"load_bytes_from_file: {path} is a folder, not a save file", ErrorTypes.FileMissing, path);
            return null;
        }

        StoredFile file = file_of(save_file_name);
        bool parsed = false;
        Sections? sections = file.Read(bytes =>
        {
            parsed = true;
            return parse_file(bytes, path);
        });
        if (sections is not null)
            return sections;

        // The file layer has told a file it set aside unread, or one it could not read; a parse tells its own failure.
        switch (file.Found)
        {
            case FileState.Missing:
                fail_load($"load_bytes_from_file: No save file found for file_name: {save_file_name}", ErrorTypes.FileMissing, path);
                break;
            case FileState.Unreadable:
                invoke_load_failed_event(nameof(ErrorTypes.InvalidHeader), path);
                break;
            case FileState.Damaged when !parsed:
                invoke_load_failed_event(nameof(ErrorTypes.InvalidData), path);
                break;
        }

        return null;
    }

    /// <summary>A whole file's bytes, header and body, read as its sections; null once it has been told why not.</summary>
    private static Sections? parse_file(byte[] bytes, string path)
    {
        s_file_header = read_file_header(bytes.AsSpan());
        if (s_file_header is null)
            return fail_load_sections("load_bytes_from_file_path:could not read the file header", ErrorTypes.InvalidHeader, path);
        if (bytes.Length <= FILE_HEADER_SIZE)
            return fail_load_sections("load_bytes_from_file_path: Game save file was empty.", ErrorTypes.FileEmpty, path);
        return parse_data(preprocess_data(bytes[FILE_HEADER_SIZE..]), out var ints, out var floats, out var doubles, out var texts)
            ? new Sections(ints, floats, doubles, texts)
            : null;
    }

    private static Sections? fail_load_sections(string message, ErrorTypes cause, string path)
    {
        fail_load(message, cause, path);
        return null;
    }

    private static byte[]? load_bytes_from_file_data(byte[]? file_data)
    {
        s_file_header = read_file_header(file_data.AsSpan());
        if (file_data is null or [])
            return fail_load("load_bytes_from_data: No data provided", ErrorTypes.InvalidHeader, MEMORY_PATH);
        if (file_data.Length <= FILE_HEADER_SIZE)
            return fail_load("load_bytes_from_data: Game save file was incomplete.", ErrorTypes.FileEmpty, MEMORY_PATH);
        try
        {
            return s_file_header is null ? null : file_data[FILE_HEADER_SIZE..];
        }
        catch (OutOfMemoryException exception)
        {
            return fail_load($"load_bytes_from_data: Failed to load game data: {exception}", exception, MEMORY_PATH);
        }
    }

    /// <summary>
    /// A file's bytes, or null once told why not. One far larger than any save is damaged, and is not read at all; a pipe,
    /// a socket or a device is no file, and is never waited on.
    /// </summary>
    private static byte[]? read_file_bytes(string path)
    {
        try
        {
            using FileStream stream = SafeFile.OpenToRead(path);
            if (stream.Length > StoredFile.LargestDefault)
                return fail_load($"load_bytes_from_file_path: {path} is damaged: it is too large to be a save file", ErrorTypes.InvalidData, path);
            byte[] bytes = new byte[stream.Length];
            return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
                ? bytes
                : fail_load("load_bytes_from_file_path: Failed to read game save data from file!", ErrorTypes.InvalidData, path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            refuse_header($"Failed to read file header: {describe(exception, path)}");
            return fail_load("load_bytes_from_file_path:could not read the file header", ErrorTypes.InvalidHeader, path);
        }
    }

    private static uint[]? read_file_header(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < FILE_HEADER_SIZE)
            return refuse_header("Failed to read file header from save data!");
        uint[] header = MemoryMarshal.Cast<byte, uint>(bytes[..FILE_HEADER_SIZE]).ToArray();

        uint size = header[(int)FileHeaderIndices.HeaderSizeIndex];
        if (size != FILE_HEADER_SIZE)
            return refuse_header($"Save file corruption, Inconsistent file header sizes! {size} vs {FILE_HEADER_SIZE}");

        uint version = header[(int)FileHeaderIndices.SaveFileVersion];
        if (version == SAVE_FILE_VERSION)
            return header;
        return refuse_header($"Read save file version as: {version}, current save file version is: {SAVE_FILE_VERSION}"
            + " - file should already have been patched!");
    }

    private static uint[]? refuse_header(string reason)
    {
        OVLogger.log_error($"SaveStateExporter: read_file_header: {reason}");
        return null;
    }

    private static byte[]? preprocess_data(byte[]? body)
    {
        if (body is null || s_file_header?[(int)FileHeaderIndices.FileEncryptionIndex] == 0)
            return body;
        return decrypt_data_in_place(body) ? body : null;
    }

    private static bool decrypt_data_in_place(byte[] body)
    {
        const string PREFIX = "SaveStateExporter: decrypt_data_in_place: Failed to load game save file. ";
        if (string.IsNullOrEmpty(EncryptionKey))
        {
            OVLogger.log_error(PREFIX + "File is encrypted, but the encryption key is not set yet!");
            return false;
        }

        if (CryptoUtilities.ov_rc4_byte_decrypt(body, EncryptionKey))
            return true;
        OVLogger.log_error(PREFIX + "Decryption failed.");
        return false;
    }

    /// <param name="cause">An <see cref="ErrorTypes"/> value or an exception.</param>
    private static byte[]? fail_load(string message, object cause, string path)
    {
        OVLogger.log_error($"SaveStateExporter: {message}");
        invoke_load_failed_event($"{cause}", path);
        return null;
    }

    private static void invoke_load_failed_event(string error, string path) =>
        on_save_file_load_failed_event?.Invoke(error, path);
}
