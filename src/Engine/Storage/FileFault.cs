using System.Runtime.InteropServices;

namespace Tumblix.Engine;

/// <summary>
/// Why a file or folder could not be used, in words a player can act on. The runtime's own words mislead here: a folder
/// where a file should be reads as access denied, a file where a folder should be as "already exists" or a missing
/// path, and a folder that refuses a new file names that file. So the file system is looked at again, and the
/// exception is only the last word.
/// </summary>
/// <param name="Reason">
/// A clause that follows the name of what failed, as in "X cannot be written: it is a folder, not a file".
/// </param>
/// <param name="ReadOnly">Writing there is not allowed, so the player could make it writable.</param>
/// <param name="Mark">The mark that refused it, which only clearing it helps against.</param>
public readonly record struct FileFault(string Reason, bool ReadOnly, FileMark Mark = default)
{
    private const int ReadOnlyFileSystem = 30;
    private const int NoSpace = 28;
    private const int LinuxQuotaExceeded = 122;
    private const int OtherQuotaExceeded = 69;

    // Windows' codes come wrapped as an HRESULT of its own errors.
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The reason given where a folder stands in a file's place.</summary>
    public const string FolderReason = "it is a folder, not a file";

    /// <summary>The reason given for a disk that has no room left, or none that this user may still take.</summary>
    public const string DiskFullReason = "its disk is full";

    /// <summary>Whether the write failed for want of room: freeing space, or another folder, helps; nothing else does.</summary>
    public static bool IsDiskFull(Exception exception) => exception is IOException { HResult: var code }
        && (code is NoSpace or WindowsDiskFull or WindowsHandleDiskFull
            || code == (OperatingSystem.IsLinux() ? LinuxQuotaExceeded : OtherQuotaExceeded));

    /// <param name="path">The file that could not be used, or with <paramref name="isFolder"/> the folder.</param>
    public static FileFault Of(string path, Exception exception, bool isFolder = false)
    {
        if (exception is NotAFileException notAFile)
            return new FileFault($"it is {notAFile.What}, not a file", false);

        // The runtime takes a link that leads to nothing for a file.
        if (LeadsNowhere(path) is { } link)
            return new FileFault($"it is {link}", false);
        if (!isFolder && Directory.Exists(path))
            return new FileFault(FolderReason, false);
        if (isFolder && File.Exists(path))
            return new FileFault("it is a file, not a folder", false);
        for (string? above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (LeadsNowhere(above) is { } aboveLink)
                return new FileFault($"{above} is {aboveLink}", false);
            if (File.Exists(above))
                return new FileFault($"{above} is a file, not a folder", false);
        }

        // A folder of the system, such as those of /proc, refuses a new entry as if a folder above it were missing, and
        // the runtime's words would name the file made only to try the folder.
        if (isFolder && exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return Directory.Exists(path) ? new FileFault("no file can be made in it", false)
                : new FileFault($"no folder can be made in {NearestFolder(path)}", false);
        }

        // A marked entry refuses even its owner, whatever its mode: making it writable would not help.
        string denying = Denying(path, isFolder);
        return exception switch
        {
            UnauthorizedAccessException when MarkOf(denying, path) is { IsSet: true } mark =>
                new FileFault(denying == path ? $"it is marked {mark.Name}" : $"the folder {denying} is marked {mark.Name}", false, mark),
            UnauthorizedAccessException when denying == path => new FileFault("access to it is denied", true),
            UnauthorizedAccessException => new FileFault($"access to the folder {denying} is denied", true),
            IOException { HResult: ReadOnlyFileSystem } when !OperatingSystem.IsWindows() =>
                new FileFault("its file system is read-only", true),
            _ when IsDiskFull(exception) => new FileFault(DiskFullReason, false),
            PathTooLongException => new FileFault("its name is longer than the system allows", false),

            // The system's words for the error name no path, where the exception's may name a file made only to try a folder.
            IOException { HResult: > 0 and < 4096 } io when !OperatingSystem.IsWindows() =>
                new FileFault(Marshal.GetPInvokeErrorMessage(io.HResult).ToLowerInvariant(), false),
            _ => new FileFault(exception.Message, false),
        };
    }

    public override string ToString() => Reason;

    /// <summary>
    /// What refused the access: the entry itself, unless its own mode and flags allow it to be written and replaced, in
    /// which case it is the folder that would not let it be replaced or deleted; for an entry not there yet, the nearest
    /// folder above it.
    /// </summary>
    private static string Denying(string path, bool isFolder)
    {
        if (isFolder ? Directory.Exists(path) : File.Exists(path) && (SafeFile.MarkOf(path).IsSet || !SafeFile.MayWrite(path)))
            return path;
        return File.Exists(path) ? Path.GetDirectoryName(path) ?? path : NearestFolder(path);
    }

    /// <summary>A folder is asked through a link, whose own flags never stop what is done in the folder.</summary>
    private static FileMark MarkOf(string denying, string path) =>
        denying == path && File.Exists(path) ? SafeFile.MarkOf(path) : SafeFile.MarkOfTarget(denying);

    /// <summary>How the entry, where it is a link that leads to no file or folder, leads nowhere; otherwise null.</summary>
    private static string? LeadsNowhere(string path)
    {
        // The system follows no more links than this on the way to one entry.
        const int MostLinks = 40;
        try
        {
            HashSet<string> passed = [];
            string reached = Path.GetFullPath(path);
            for (int links = 0; links <= MostLinks && passed.Add(reached); links++)
            {
                if (new FileInfo(reached).LinkTarget is not { } next)
                    return links == 0 || Path.Exists(reached) ? null : $"a link that leads to {reached}, which is not there";
                reached = Path.GetFullPath(next, Path.GetDirectoryName(reached) ?? reached);
            }

            return "a link that leads round in a loop";
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What cannot be looked at is told by the checks that follow.
            return null;
        }
    }

    private static string NearestFolder(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? path;
        while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } above)
            folder = above;
        return folder;
    }
}
