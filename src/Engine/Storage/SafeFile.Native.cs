using System.Runtime.InteropServices;

namespace Tumblix.Engine;

// The file flags that the runtime does not show: they stop a replace that the file's mode would allow.
public static partial class SafeFile
{
    private const int WriteAccess = 2;
    private const int NotPermitted = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// The flags that keep even the owner from replacing or deleting a file, or from renaming or deleting what a folder
    /// holds. None on Windows, whose read-only attribute is a mode.
    /// </summary>
    /// <param name="path">The entry itself: a link is replaced as itself, whatever it points to.</param>
    public static FileMark MarkOf(string path) => MarkOf(path, followLink: false);

    /// <summary>
    /// The flags of the file or folder that <paramref name="path"/> leads to, through a link if it is one: what decides
    /// whether a file may be opened in it, or what a folder holds may be replaced.
    /// </summary>
    public static FileMark MarkOfTarget(string path) => MarkOf(path, followLink: true);

    /// <summary>
    /// Whether the file's own mode and flags let this process write it: where they do, a refusal to replace or delete
    /// it is its folder's.
    /// </summary>
    internal static bool MayWrite(string path)
    {
        if (OperatingSystem.IsWindows())
            return !File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        try
        {
            return access(path, WriteAccess) == 0;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    private static FileMark MarkOf(string path, bool followLink)
    {
        if (OperatingSystem.IsWindows())
            return default;
        if (OperatingSystem.IsLinux() && Linux.MarkOf(path, followLink) is { } mark)
            return mark;

        // The systems that know an immutable flag refuse write access to it even to the superuser, and say so with
        // "not permitted" rather than "denied"; which flag it is they do not say.
        try
        {
            bool marked = access(path, WriteAccess) != 0 && Marshal.GetLastPInvokeError() == NotPermitted;
            return new FileMark(marked, marked);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return default;
        }
    }

    private static class Linux
    {
        private const int CurrentFolder = -100;
        private const int NoFollow = 0x100;
        private const int Size = 256;
        private const int AttributesOffset = 8;
        private const ulong Immutable = 0x10;
        private const ulong AppendOnly = 0x20;

        /// <summary>
        /// Either flag makes a rename over the file, or its deletion, fail for every user; on a folder, the rename or
        /// deletion of what it holds. An append-only file can still be opened for appending, and new files can be made
        /// in an append-only folder, so the question put to other systems would not show it.
        /// </summary>
        /// <returns>Null where the C library is too old to tell.</returns>
        public static FileMark? MarkOf(string path, bool followLink)
        {
            byte[] status = new byte[Size];
            try
            {
                if (statx(CurrentFolder, path, followLink ? 0 : NoFollow, 0, status) != 0)
                    return default(FileMark);
            }
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }

            ulong attributes = BitConverter.ToUInt64(status, AttributesOffset);
            return new FileMark((attributes & Immutable) != 0, (attributes & AppendOnly) != 0);
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
    }
}
