/*
 * Deletes and copies directory trees, splits a file into numbered chunks and adjusts paths. The
 * delete and copy methods recurse through subfolders and quietly do nothing for null arguments.
 * split_file opens the input once and has write_chunk fill one output after another from that same
 * stream, so the stream's position carries the progress from chunk to chunk.
 */
using System.Globalization;

namespace Orvanta.Core.Utilities.General;

/// <summary>Recursive delete and copy, file splitting and path helpers.</summary>
public static class FileHelper
{
    public const int SPLIT_FILE_READ_BUFFER_SIZE_BYTES = 4096;

    /// <summary>Deletes read-only entries too. A link is removed; what it points at is left alone.</summary>
    public static void delete_file_system_info(FileSystemInfo? info)
    {
        if (info is { LinkTarget: null })
        {
            // A file is not a DirectoryInfo, so the cast gives null and the loop has nothing to
            // visit. Folders must be emptied first, as Delete here is not recursive.
            foreach (FileSystemInfo entry in (info as DirectoryInfo)?.GetFileSystemInfos() ?? [])
                delete_file_system_info(entry);
            // Clears the read-only flag, which could make the delete fail.
            info.Attributes = FileAttributes.Normal;
        }

        info?.Delete();
    }

    public static void copy_file(FileInfo? src_file, DirectoryInfo? dest_dir, string? new_name = null)
    {
        if (src_file is not { Exists: true } || dest_dir is null)
            return;
        dest_dir.Create();
        src_file.CopyTo(Path.Combine(dest_dir.FullName, new_name ?? src_file.Name), overwrite: true);
    }

    public static void copy_directory(DirectoryInfo? src_dir, DirectoryInfo? dest_dir, bool only_copy_files_in_root = false)
    {
        if (src_dir is not { Exists: true } || dest_dir is null)
            return;
        // Listed before the destination is created: if that lies inside the source, a later
        // listing would include it and the copy would descend into itself.
        DirectoryInfo[] folders = only_copy_files_in_root ? [] : src_dir.GetDirectories();
        dest_dir.Create();
        foreach (FileInfo file in src_dir.GetFiles())
            copy_file(file, dest_dir);
        foreach (DirectoryInfo folder in folders)
            copy_directory(folder, new DirectoryInfo(Path.Combine(dest_dir.FullName, folder.Name)));
    }

    /// <summary>The chunks are named by the base path and 0, 1, 2 and so on. Null for unusable arguments.</summary>
    public static List<FileInfo>? split_file(string? input_path, string? output_base_path, int chunk_size)
    {
        if (string.IsNullOrEmpty(input_path) || string.IsNullOrEmpty(output_base_path) || chunk_size <= 0)
            return null;
        List<FileInfo> chunks = [];
        using FileStream input = File.OpenRead(input_path);
        // An empty input gives an empty list. 10000 bytes in chunks of 4096 give files of 4096,
        // 4096 and 1808 bytes.
        while (input.Position < input.Length)
        {
            string path = output_base_path + chunks.Count.ToString(CultureInfo.InvariantCulture);
            write_chunk(input, path, chunk_size);
            chunks.Add(new FileInfo(path));
        }

        return chunks;
    }

    public static void set_path_writeable(string? path)
    {
        // A failure is only logged, so the caller carries on.
        try
        {
            if (Path.Exists(path))
                File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
        }
        catch (Exception exception)
        {
            OVLogger.log_error($"FileHelper: set_path_writeable: Failed with exception: {exception}");
        }
    }

    /// <summary>By URI rules: a folder needs its trailing slash, and the result is percent-escaped.</summary>
    public static string make_relative_path(string working_path, string target_path) =>
        new Uri(working_path).MakeRelativeUri(new Uri(target_path)).ToString();

    public static string[] get_files(string path, string pattern, SearchOption search_options) =>
        [.. Directory.GetFiles(path, pattern, search_options).Select(file => file.Replace('\\', '/'))];

    public static string get_path_extension(string? path)
    {
        if (!path.AsSpan().ContainsAny(Path.GetInvalidPathChars()))
            return Path.GetExtension(path) ?? "";
        OVLogger.log_error($"FileHelper: get_path_extension: could not parse path as expected: {path}");
        return "";
    }

    private static void write_chunk(Stream input, string path, int size)
    {
        // File.Create cannot overwrite a read-only file left at this path.
        set_path_writeable(path);
        using FileStream output = File.Create(path);
        Span<byte> buffer = stackalloc byte[SPLIT_FILE_READ_BUFFER_SIZE_BYTES];
        // Each read is capped by what the chunk still lacks: a size of 5000 takes at most 4096
        // bytes, then the remaining 904. A read of zero bytes means the input has ended, which
        // leaves the last chunk shorter.
        while (size > 0 && input.Read(buffer[..Math.Min(size, buffer.Length)]) is > 0 and int read)
        {
            output.Write(buffer[..read]);
            size -= read;
        }
    }
}
