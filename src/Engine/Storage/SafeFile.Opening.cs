using Microsoft.Win32.SafeHandles;

namespace Tumblix.Engine;

// Opening a file that may be something else: a pipe that nothing writes to holds its opening until something does, and
// with it the start and the quit. A pipe, a socket or a device is no file of the game's, and is neither read nor replaced.
public static partial class SafeFile
{
    /// <summary>
    /// Opens the file to read, through a link if it is one, and never waits to open it.
    /// </summary>
    /// <exception cref="NotAFileException">A pipe, a socket or a device stands there.</exception>
    /// <exception cref="IOException">As for any opening; also <see cref="UnauthorizedAccessException"/>.</exception>
    public static FileStream OpenToRead(string path) =>
        OpenFile(path, write: false)
        ?? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    /// <summary>As much as the file holds, which may have changed since its length was asked.</summary>
    public static byte[] ReadAll(FileStream stream)
    {
        byte[] bytes = new byte[stream.Length];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>As <see cref="OpenToRead"/>, to write, unbuffered; the file is made where it is not there.</summary>
    public static FileStream OpenToWrite(string path) =>
        OpenFile(path, write: true) ?? new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 1);

    /// <summary>
    /// What stands at the path where it is neither a file nor a folder, as it follows "is": "a pipe", "a socket" or "a
    /// device". Null for a file, a folder, nothing, or where the system cannot tell. Through links.
    /// </summary>
    public static string? NotAFile(string path) => NameOf(EntryAt(path, followLink: true));

    /// <exception cref="NotAFileException">A pipe, a socket or a device stands at the path.</exception>
    public static void RefuseNotAFile(string path)
    {
        if (NotAFile(path) is { } what)
            throw new NotAFileException(path, what);
    }

    /// <summary>
    /// Removes what a write cut short left at its temporary path, where it is a plain file: never a link, nor what one
    /// leads to, nor anything else that stands there. Quietly: one that cannot be removed is the next write's to tell.
    /// </summary>
    public static void RemoveLeftTemporary(string temporary)
    {
        if (EntryAt(temporary, followLink: false) == Entry.File)
            RemoveQuietly(temporary);
    }

    /// <summary>
    /// On Linux, opened without waiting and then looked at, so that nothing can stand in between. Elsewhere, looked at
    /// first. Null where the runtime is to open it, and tell why it cannot.
    /// </summary>
    private static FileStream? OpenFile(string path, bool write)
    {
        if (OperatingSystem.IsLinux())
        {
            Entry entry;
            int descriptor;
            try
            {
                descriptor = Linux.Open(path, write, out entry);
            }
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
                (descriptor, entry) = (-1, Entry.Unknown);
            }

            if (descriptor >= 0)
                return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), write ? FileAccess.Write : FileAccess.Read, write ? 1 : 0);
            if (NameOf(entry) is { } what)
                throw new NotAFileException(path, what);

            // A pipe that no one reads refuses such an opening to write, rather than wait for a reader.
        }

        RefuseNotAFile(path);
        return null;
    }

    private static string? NameOf(Entry entry) => entry switch
    {
        Entry.Pipe => "a pipe",
        Entry.Socket => "a socket",
        Entry.Device => "a device",
        _ => null,
    };
}
