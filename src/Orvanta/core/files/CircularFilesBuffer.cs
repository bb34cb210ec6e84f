using System.Globalization;
using System.Text;

namespace Orvanta.Core.Utilities.General;

/// <summary>A bounded queue of numbered files in one folder: data goes into the newest and is read from the oldest.</summary>
public class CircularFilesBuffer
{
    public const string FINALIZED_FILE_EXTENSION = ".locked";

    private readonly List<BufferFileInfo> m_current_files = [];
    private readonly string m_directory_path;
    private readonly string m_base_file_name;
    private readonly int m_max_file_count;
    private readonly int m_max_file_size_bytes;
    private readonly byte[] m_file_header;
    private readonly byte[] m_data_separator;
    private readonly byte[] m_file_footer;

    public CircularFilesBuffer(
        string directory_path,
        string base_file_name,
        int max_file_count,
        int max_file_size_bytes,
        byte[]? file_header = null,
        byte[]? data_separator = null,
        byte[]? file_footer = null)
    {
        m_directory_path = directory_path;
        m_base_file_name = base_file_name;
        m_max_file_count = max_file_count;
        m_max_file_size_bytes = max_file_size_bytes;
        m_file_header = file_header ?? [];
        m_data_separator = data_separator ?? [];
        m_file_footer = file_footer ?? [];

        attempt($"constructor: Failed to create directory at path: {directory_path}",
            () => Directory.CreateDirectory(directory_path));
        string pattern = base_file_name + "_*";
        attempt($"constructor: Failed to get files at path: {directory_path} for filename: '{pattern}'", () =>
            m_current_files.AddRange(Directory.GetFiles(directory_path, pattern)
                .Select(describe)
                .OrderBy(file => file.SequenceNumber)));
    }

    public CircularFilesBuffer(
        string directory_path,
        string base_file_name,
        int max_file_count,
        int max_file_size_bytes,
        string? file_header,
        string? data_separator,
        string? file_footer)
        : this(directory_path, base_file_name, max_file_count, max_file_size_bytes,
            utf8(file_header), utf8(data_separator), utf8(file_footer))
    {
    }

    /// <summary>Raised with the oldest file's path just before it is deleted to make room.</summary>
    public event Action<string>? on_pre_buffer_overflow_delete_event;

    public readonly record struct BufferFileInfo(string Filepath, int SequenceNumber)
    {
        public bool IsLocked => Filepath.EndsWith(FINALIZED_FILE_EXTENSION, StringComparison.Ordinal);
        public long FileSize => get_file_size(Filepath);
    }

    public bool HasFiles => m_current_files.Count > 0;
    public int CurrentSequenceNumber => HasFiles ? m_current_files[^1].SequenceNumber : 0;
    public int OldestSequenceNumber => HasFiles ? m_current_files[0].SequenceNumber : 0;
    public string LatestFilepath => HasFiles ? m_current_files[^1].Filepath : "";

    private BufferFileInfo? OpenFile => m_current_files is [.., { IsLocked: false } newest] ? newest : null;

    public void write_data(string? text) => write_data(utf8(text));

    /// <summary>The size limit counts the data, but not the separator or the footer that go with it.</summary>
    public void write_data(byte[]? bytes)
    {
        if (bytes is null or [])
            return;
        if (OpenFile is { } file && file.FileSize + bytes.Length <= m_max_file_size_bytes)
        {
            write(() => File.AppendAllBytes(file.Filepath, [.. m_data_separator, .. bytes]));
            return;
        }

        finalize_current_file();
        start_file(bytes);
    }

    public void finalize_current_file()
    {
        if (OpenFile is not { Filepath: var path } file)
            return;
        if (m_file_footer.Length > 0)
            attempt($"write_data: Failed to write footer information to file: {path}",
                () => File.AppendAllBytes(path, m_file_footer));

        string locked = path + FINALIZED_FILE_EXTENSION;
        attempt($"write_data: Failed to lock file: {path} to: {locked}", () =>
        {
            File.Move(path, locked);
            m_current_files[^1] = file with { Filepath = locked };
        });
    }

    /// <summary>The oldest file, with its footer even when unfinished; null when it cannot be read.</summary>
    public byte[]? get_file_data_as_bytes()
    {
        if (m_current_files is not [var oldest, ..])
            return [];
        byte[]? bytes = null;
        attempt($"get_file_byte_data: Failed to read file: {oldest.Filepath}", () => bytes = File.ReadAllBytes(oldest.Filepath));
        return bytes is null || oldest.IsLocked ? bytes : [.. bytes, .. m_file_footer];
    }

    public string get_file_data_as_string()
    {
        byte[] bytes = get_file_data_as_bytes() ?? [];
        string text = "";
        attempt("get_file_byte_data: Failed to parse byte array data to string", () => text = Encoding.UTF8.GetString(bytes));
        return text;
    }

    public void remove_oldest_file()
    {
        if (HasFiles)
            delete(m_current_files[0], "get_file_byte_data: Failed to delete file");
    }

    public void clear_buffer()
    {
        while (HasFiles)
            remove_oldest_file();
    }

    private void start_file(byte[] bytes)
    {
        int number = CurrentSequenceNumber + 1;
        if (HasFiles && m_current_files.Count >= m_max_file_count)
        {
            BufferFileInfo oldest = m_current_files[0];
            on_pre_buffer_overflow_delete_event?.Invoke(oldest.Filepath);
            delete(oldest, "write_data: Failed to delete oldest file");
        }

        string path = Path.Combine(m_directory_path, FormattableString.Invariant($"{m_base_file_name}_{number}"));
        write(() => File.WriteAllBytes(path, [.. m_file_header, .. bytes]));
        m_current_files.Add(new BufferFileInfo(path, number));
    }

    private void delete(BufferFileInfo file, string failure)
    {
        attempt($"{failure}: {file.Filepath}", () => File.Delete(file.Filepath));
        m_current_files.Remove(file);
    }

    private static void write(Action operation) => attempt("write_data: Failed to create new file", operation);

    private static BufferFileInfo describe(string path) => new(path, parse_sequence_number(path));

    /// <summary>The extension is cut after the last "_" is found, since the base name may hold a dot.</summary>
    private static int parse_sequence_number(string path)
    {
        string digits = Path.GetFileNameWithoutExtension(path[(path.LastIndexOf('_') + 1)..]);
        if (!int.TryParse(digits, CultureInfo.InvariantCulture, out int number))
            OVLogger.log_error($"CircularFilesBuffer: parse_sequence_number: Failed to parse file sequence number from: {path}");
        return number;
    }

    private static long get_file_size(string path)
    {
        long size = 0;
        attempt($"get_file_size: Failed retrieve current file size for file: {path}", () => size = new FileInfo(path).Length);
        return size;
    }

    private static byte[] utf8(string? text) => Encoding.UTF8.GetBytes(text ?? "");

    private static void attempt(string failure, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"CircularFilesBuffer: {failure} with exception: {exception}");
        }
    }
}
