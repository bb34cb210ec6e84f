using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumblix.Desktop;

internal static partial class DataFolder
{
    private const int WriteOnly = 1;
    private const int CloseOnExec = 0x80000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    /// <summary>
    /// Linux's file without a name in a folder: it takes room on the folder's disk, and from its owner's quota, but
    /// never stands in the folder, so the folder and its time stay as they were, and nothing is left if the game is
    /// killed. Its flag holds that of a folder, whose value differs between the processors.
    /// </summary>
    private static int UnnamedFile => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm
        ? 0x400000 | 0x4000
        : 0x400000 | 0x10000;

    /// <summary>
    /// Writes, flushes and lets go a file without a name as large as a save of the player's progress needs, to see that
    /// there is room for it: a free-space figure leaves out quotas and the blocks kept for root.
    /// </summary>
    /// <param name="folder">The data folder, or the folder it would be made in.</param>
    /// <returns>Whether the room could be tried so; where it could not, <see cref="TryRoom"/> tries it.</returns>
    /// <exception cref="IOException">There is no room.</exception>
    private static bool TryRoomUnnamed(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder))
            return false;
        int descriptor;
        try
        {
            descriptor = open(folder, UnnamedFile | WriteOnly | CloseOnExec, Convert.ToInt32("600", 8));
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }

        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            var refused = new IOException(Marshal.GetPInvokeErrorMessage(error), error);
            if (FileFault.IsDiskFull(refused))
                throw refused;

            // A file system without such files, or a folder that refuses new files, which the checks that follow tell.
            return false;
        }

        using var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, 1);
        Fill(file, folder);
        return true;
    }
}
