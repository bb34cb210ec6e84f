using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Orvanta.Core.Crypto;

namespace Orvanta.Core.Save;

// Each step hands on the body, or null once it has reported why there is none.
public static partial class SaveStateExporter
{
    private const string MEMORY_PATH = "byte array";

    private static uint[]? s_file_header;

    public static bool load_state_from_file(
        string? save_file_name,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        byte[]? body = preprocess_data(load_bytes_from_file(save_file_name));
        return parse_data(body, out int_dictionary, out float_dictionary, out double_dictionary, out string_dictionary);
    }

    public static bool load_game_state_from_file_path(
        string file_path,
        [NotNullWhen(true)] out Dictionary<string, int>? int_dictionary,
        [NotNullWhen(true)] out Dictionary<string, float>? float_dictionary,
        [NotNullWhen(true)] out Dictionary<string, double>? double_dictionary,
        [NotNullWhen(true)] out Dictionary<string, string>? string_dictionary)
    {
        byte[]? body = preprocess_data(load_bytes_from_file_path(file_path));
        return parse_data(body, out int_dictionary, out float_dictionary, out double_dictionary, out string_dictionary);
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
    public static void convert_save_file_to_readable(string? file_name) =>
        load_state_from_file(file_name, out _, out _, out _, out _);

    private static byte[]? load_bytes_from_file(string? save_file_name)
    {
        if (string.IsNullOrEmpty(save_file_name))
        {
            const string MESSAGE = "load_bytes_from_file: Failed to load game data, Save file name was null or empty!";
            return fail_load(MESSAGE, ErrorTypes.InvalidFileName, "");
        }

        string path = get_save_file_path(save_file_name);
        if (Directory.Exists(path))
            return fail_load($"load_bytes_from_file: {path} is a folder, not a save file", ErrorTypes.FileMissing, path);
        return File.Exists(path)
            ? load_bytes_from_file_path(path)
            : fail_load(
                $"load_bytes_from_file: No save file found for file_name: {save_file_name}", ErrorTypes.FileMissing, path);
    }

    private static byte[]? load_bytes_from_file_path(string path)
    {
        s_file_header = read_file_header(path);
        if (s_file_header is null)
            return fail_load("load_bytes_from_file_path:could not read the file header", ErrorTypes.InvalidHeader, path);

        FileStream? stream = null;
        try
        {
            stream = File.OpenRead(path);
            return read_body(stream, path);
        }
        catch (Exception exception)
        {
            string description = describe(exception, path);
            return fail_load($"load_bytes_from_file_path: Failed to load game data: {description}", description, path);
        }
        finally
        {
            close(stream);
        }
    }

    private static byte[]? read_body(FileStream stream, string path)
    {
        if (stream.Length <= FILE_HEADER_SIZE)
            return fail_load("load_bytes_from_file_path: Game save file was empty.", ErrorTypes.FileEmpty, path);

        // No body this game writes comes near the largest array; such a file is damaged, and is not read at all.
        if (stream.Length - FILE_HEADER_SIZE > Array.MaxLength)
            return fail_load($"load_bytes_from_file_path: {path} is damaged: it is too large to be a save file", ErrorTypes.InvalidData, path);
        byte[] body = new byte[stream.Length - FILE_HEADER_SIZE];
        stream.Position = FILE_HEADER_SIZE;
        return stream.ReadAtLeast(body, body.Length, throwOnEndOfStream: false) == body.Length
            ? body
            : fail_load("load_bytes_from_file_path: Failed to read game save data from file!", ErrorTypes.InvalidData, path);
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

    private static uint[]? read_file_header(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return read_file_header(reader.ReadBytes(FILE_HEADER_SIZE));
        }
        catch (Exception exception)
        {
            return refuse_header($"Failed to read file header: {describe(exception, path)}");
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
