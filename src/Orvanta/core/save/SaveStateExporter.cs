using Orvanta.Core.Utilities.Native;

namespace Orvanta.Core.Save;

/// <summary>
/// The framework save file: three plain little-endian words (header size, version, encryption flag), then a body of four
/// sections (ints, floats, doubles, texts) under RC4. A section is a count, the values, then the keys; a text is its
/// length and one ASCII byte a character.
/// </summary>
public static partial class SaveStateExporter
{
    public const string SAVE_FILE_EXTENSION = ".sav";
    public const int FILE_HEADER_SIZE = (int)FileHeaderIndices.NumIndices * sizeof(uint);
    public const uint SAVE_FILE_VERSION = 1;

    private static string? s_encryption_key;
    private static bool s_encryption_enabled;

    public enum FileHeaderIndices
    {
        HeaderSizeIndex,
        SaveFileVersion,
        FileEncryptionIndex,
        NumIndices,
    }

    /// <summary>The names are the error texts of the failure events.</summary>
    public enum ErrorTypes
    {
        InvalidFileName,
        InvalidHeader,
        FileEmpty,
        FileMissing,
        InvalidData,
    }

    /// <summary>The error, then the file's path. Not raised for a body that cannot be deciphered or parsed.</summary>
    public static event Action<string, string>? on_save_file_load_failed_event;

    public static event Action<string>? on_save_file_output_attempt_started_event;

    public static event Action<string>? on_save_file_output_failed_event;

    public static string? EncryptionKey
    {
        get => s_encryption_key;
        set
        {
            if (string.IsNullOrEmpty(value))
                OVLogger.log_error("SaveStateExporter: EncryptionKey: value is invalid!");
            else
                s_encryption_key = value;
        }
    }

    public static bool EncryptionEnabled
    {
        get => s_encryption_enabled;
        set
        {
            if (value && string.IsNullOrEmpty(s_encryption_key))
                OVLogger.log_error("SaveStateExporter: EncryptionEnabled: could not be enabled, EncryptionKey is invalid!");
            else
                s_encryption_enabled = value;
        }
    }

    /// <summary>Has no effect: bodies are never compressed.</summary>
    public static bool CompressionEnabled { get; set; }

    public static string get_save_file_directory() =>
        DeviceUtilities.get_internal_storage_path() is { Length: > 0 } path ? path : App.DataFolder;

    public static string get_save_file_path(string save_file_name) =>
        $"{get_save_file_directory()}/{save_file_name}{SAVE_FILE_EXTENSION}";

    public static void create_data_directory_if_needed()
    {
        string directory = get_save_file_directory();
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            OVLogger.log_error(
                $"SaveStateExporter: create_data_directory_if_needed: failed to create the save file directory at {directory}");
        }
    }

    /// <summary>A deletion that fails is told, and made again as a write would be; a damaged file is kept first.</summary>
    public static void delete_save_files(string? save_file_name)
    {
        if (!string.IsNullOrEmpty(save_file_name))
            file_of(save_file_name).Delete();
    }

    private static void delete_if_present(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private static int get_size_of_type<T>()
    {
        if (typeof(T) == typeof(int) || typeof(T) == typeof(uint) || typeof(T) == typeof(float))
            return sizeof(int);
        if (typeof(T) == typeof(double))
            return sizeof(double);
        OVLogger.log_error($"SaveStateExporter: get_size_of_type: Unsupported Type: {typeof(T).Name}");
        return 0;
    }

    // What the file system says is enough; a trace would only point here. Anything else is a fault of ours, traced.
    private static string describe(Exception exception) =>
        SafeFile.IsFileError(exception) ? exception.Message : exception.ToString();

    /// <summary>As <see cref="describe(Exception)"/>, with a refusal of the file system told in the game's words.</summary>
    private static string describe(Exception exception, string path) =>
        SafeFile.IsFileError(exception) ? $"{path} cannot be read: {FileFault.Of(path, exception).Reason}" : exception.ToString();

    private static void close(FileStream? stream, string failure = "SaveStateExporter: Failed to close save game data: ")
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception exception)
        {
            OVLogger.log_error(failure + exception);
        }
    }
}
