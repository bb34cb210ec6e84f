using System.Runtime.InteropServices;

namespace Tumblix.Engine;

public static partial class SafeFile
{
    /// <summary>The name under which the first damaged copy of a file is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    private const int CurrentFolderHandle = -100;
    private const uint NoReplace = 1;
    private const int Denied = 13;
    private const int NoSuchEntry = 2;
    private const int AlreadyThere = 17;
    private const int NameTooLong = 36;
    private const int NotSupported = 22;
    private const int NoSuchCall = 38;

    /// <summary>
    /// Moves a file that cannot be used out of the way, byte for byte, so that what it holds may yet be recovered: to
    /// <c>NAME.damaged</c>, or where a copy is kept there already, to the first free <c>NAME.damaged.2</c>,
    /// <c>NAME.damaged.3</c>, .... A kept copy is never replaced, and nothing is copied: a rename takes no room on the
    /// disk, however large the file.
    /// </summary>
    /// <returns>The path the file is now kept at.</returns>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>: the file stays where it was.</exception>
    public static string SetAside(string path)
    {
        for (int copy = 1; ; copy++)
        {
            string kept = AsidePath(path, copy);
            if (File.Exists(kept) || Directory.Exists(kept))
                continue;
            try
            {
                Rename(path, kept);
                return kept;
            }
            catch (IOException) when (File.Exists(kept) || Directory.Exists(kept))
            {
                // Another kept copy appeared in between: the next name is tried.
            }
        }
    }

    /// <summary>Where <see cref="SetAside"/> keeps the copy of that number, the first one numbered 1.</summary>
    public static string AsidePath(string path, int copy) =>
        copy <= 1 ? path + DamagedSuffix : $"{path}{DamagedSuffix}.{copy}";

    /// <summary>
    /// Renames, never over an entry that is there. The runtime's move copies a file that it cannot rename, as one that
    /// is marked immutable, and leaves the copy where the file then cannot be deleted: every try to set such a file
    /// aside would leave one more copy of it, as large as the file.
    /// </summary>
    private static void Rename(string path, string kept)
    {
        if (OperatingSystem.IsWindows())
        {
            File.Move(path, kept, overwrite: false);
            return;
        }

        if (RenameNoReplace(path, kept) == 0)
            return;
        int error = Marshal.GetLastPInvokeError();
        string message = $"{path} could not be renamed {kept}: {Marshal.GetPInvokeErrorMessage(error)}";
        throw error switch
        {
            NotPermitted or Denied => new UnauthorizedAccessException(message),
            NoSuchEntry => new FileNotFoundException(message, path),
            NameTooLong => new PathTooLongException(message),
            _ => new IOException(message, error),
        };
    }

    /// <summary>The system's rename, where it can refuse to replace what is there; elsewhere, after a look.</summary>
    private static int RenameNoReplace(string path, string kept)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                int done = renameat2(CurrentFolderHandle, path, CurrentFolderHandle, kept, NoReplace);
                if (done == 0 || Marshal.GetLastPInvokeError() is not (NotSupported or NoSuchCall))
                    return done;
            }
            catch (EntryPointNotFoundException)
            {
                // A C library too old to offer it.
            }
        }

        if (File.Exists(kept) || Directory.Exists(kept))
            throw new IOException($"{kept} is there already", AlreadyThere);
        return rename(path, kept);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string kept);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int keptFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string kept, uint flags);
}
