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

    /// <summary>
    /// What stands at the path, through links where <paramref name="followLink"/>; <see cref="Entry.Unknown"/> where the
    /// system cannot tell. Windows' folders hold no pipes, sockets or devices: there, only a file, a folder or a link.
    /// </summary>
    private static Entry EntryAt(string path, bool followLink)
    {
        if (OperatingSystem.IsWindows())
        {
            var entry = new FileInfo(path);
            return !entry.Exists && !Directory.Exists(path) ? Entry.None
                : !followLink && entry.Attributes.HasFlag(FileAttributes.ReparsePoint) ? Entry.Link
                : entry.Attributes.HasFlag(FileAttributes.Directory) ? Entry.Folder
                : Entry.File;
        }

        try
        {
            if (OperatingSystem.IsLinux())
                return Linux.EntryAt(path, followLink);
            if (OperatingSystem.IsMacOS())
                return MacOS.EntryAt(path, followLink);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
        }

        return Entry.Unknown;
    }

    /// <summary>The kind of entry that a file mode's type bits name, the same on every Unix.</summary>
    private static Entry EntryOf(int mode) => (mode & 0xF000) switch
    {
        0x8000 => Entry.File,
        0x4000 => Entry.Folder,
        0xA000 => Entry.Link,
        0x1000 => Entry.Pipe,
        0xC000 => Entry.Socket,
        0x2000 or 0x6000 => Entry.Device,
        _ => Entry.Unknown,
    };

    private enum Entry
    {
        Unknown,
        None,
        File,
        Folder,
        Link,
        Pipe,
        Socket,
        Device,
    }

    private static class MacOS
    {
        // The type and mode follow the device number in the layout of the system's status with 64-bit inode numbers, the
        // only one on Apple silicon; on Intel, the plain names give the older layout, and the suffixed ones this one.
        private const int Size = 256;
        private const int ModeOffset = 4;

        public static Entry EntryAt(string path, bool followLink)
        {
            Span<byte> status = stackalloc byte[Size];
            bool intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            int result = (followLink, intel) switch
            {
                (true, false) => stat(path, ref status[0]),
                (false, false) => lstat(path, ref status[0]),
                (true, true) => stat64(path, ref status[0]),
                (false, true) => lstat64(path, ref status[0]),
            };
            return result != 0 ? Entry.None : EntryOf(BitConverter.ToUInt16(status[ModeOffset..]));
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

        [DllImport("libc", SetLastError = true)]
        private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

        [DllImport("libc", SetLastError = true, EntryPoint = "stat$INODE64")]
        private static extern int stat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

        [DllImport("libc", SetLastError = true, EntryPoint = "lstat$INODE64")]
        private static extern int lstat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);
    }

    private static class Linux
    {
        private const int CurrentFolder = -100;
        private const int NoFollow = 0x100;
        private const int EmptyPath = 0x1000;
        private const uint TypeWanted = 1;
        private const int Size = 256;
        private const int AttributesOffset = 8;
        private const int ModeOffset = 28;
        private const ulong Immutable = 0x10;
        private const ulong AppendOnly = 0x20;

        private const int ReadOnly = 0;
        private const int WriteOnly = 1;
        private const int Create = 0x40;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int GetFlags = 3;
        private const int SetFlags = 4;

        public static Entry EntryAt(string path, bool followLink)
        {
            Span<byte> status = stackalloc byte[Size];
            return statx(CurrentFolder, path, followLink ? 0 : NoFollow, TypeWanted, ref status[0]) != 0
                ? Entry.None
                : EntryOf(BitConverter.ToUInt16(status[ModeOffset..]));
        }

        /// <summary>
        /// Opens without waiting, as a pipe's opening would for the other end, and gives the descriptor where it is a
        /// file, now blocking as any file's; otherwise closes it, and gives what it is. -1 where it could not be opened.
        /// </summary>
        public static int Open(string path, bool write, out Entry entry)
        {
            int descriptor = open(path, (write ? WriteOnly | Create : ReadOnly) | NonBlocking | CloseOnExec, Convert.ToInt32("666", 8));
            entry = Entry.None;
            if (descriptor < 0)
                return -1;

            Span<byte> status = stackalloc byte[Size];
            entry = statx(descriptor, "", EmptyPath, TypeWanted, ref status[0]) == 0
                ? EntryOf(BitConverter.ToUInt16(status[ModeOffset..]))
                : Entry.Unknown;
            if (entry == Entry.File && fcntl(descriptor, SetFlags, fcntl(descriptor, GetFlags, 0) & ~NonBlocking) == 0)
                return descriptor;
            close(descriptor);
            return -1;
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int fcntl(int descriptor, int command, int argument);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int descriptor);

        [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte status);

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
