using System.Diagnostics;

namespace Tumblix.Tests.Support;

/// <summary>
/// A folder on a small file system of its own, which a test fills: a real full disk, where mounting one is allowed
/// (root with CAP_SYS_ADMIN, which a container's default rights leave out). Found by trying; a test that needs one
/// skips with the reason elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    /// <summary>Why no such disk can be had here; null where it can.</summary>
    public static readonly string? CannotMount = TryMount();

    private const string FillName = "fill";

    private readonly bool ownFolder;
    private bool mounted;

    /// <param name="kilobytes">The size of the disk.</param>
    /// <param name="folder">An empty folder to mount it on, which the caller keeps; by default one of its own.</param>
    public SmallDisk(int kilobytes = 2048, TempFolder? folder = null)
    {
        ownFolder = folder is null;
        Folder = folder ?? new TempFolder();
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder.Path);
            mounted = true;
        }
        catch
        {
            if (ownFolder)
                Folder.Dispose();
            throw;
        }
    }

    public TempFolder Folder { get; }

    public string Path => Folder.Path;

    /// <summary>Takes every byte that is left on the disk of the folder. Static, for a run of the game to call.</summary>
    public static void Fill(string folder) => Fill(folder, room: 0);

    /// <summary>Leaves no more than <paramref name="room"/> bytes free on the disk of the folder.</summary>
    public static void Fill(string folder, long room)
    {
        using var fill = new FileStream(System.IO.Path.Combine(folder, FillName), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (new DriveInfo(folder).AvailableFreeSpace > room)
                fill.Write(block, 0, (int)Math.Min(block.Length, new DriveInfo(folder).AvailableFreeSpace - room));

            // The last block may have been refused where a smaller one fits.
            while (room == 0)
                fill.Write(block, 0, 1);
        }
        catch (IOException exception) when (FileFault.IsDiskFull(exception))
        {
        }
    }

    /// <summary>Gives back what <see cref="Fill(string)"/> took.</summary>
    public static void MakeRoom(string folder) => File.Delete(System.IO.Path.Combine(folder, FillName));

    /// <summary>The folder's entries but the filler, by name.</summary>
    public static string[] Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(System.IO.Path.GetFileName).OfType<string>().Where(name => name != FillName).Order()];

    public void Dispose()
    {
        if (mounted)
            Run("umount", "--lazy", Folder.Path);
        mounted = false;
        if (ownFolder)
            Folder.Dispose();
    }

    private static string? TryMount()
    {
        if (!OperatingSystem.IsLinux())
            return "a small disk is had by mounting a tmpfs, which is Linux's";
        try
        {
            new SmallDisk(64).Dispose();
            return null;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a small disk of the test's own cannot be mounted here: {exception.Message}";
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using Process process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} failed: {error.Trim()}");
    }
}

/// <summary>A test on a small disk of its own, skipped with the reason where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.CannotMount;
}

/// <inheritdoc cref="SmallDiskFactAttribute"/>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.CannotMount;
}
