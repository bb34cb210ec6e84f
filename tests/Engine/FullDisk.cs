using System.Diagnostics;

namespace Tumblix.Tests;

/// <summary>
/// A data folder on a small file system of its own, which a test fills: a real full disk, where mounting one is allowed.
/// </summary>
public sealed class FullDisk : IDisposable
{
    /// <summary>Why no such disk can be had here, found by trying; null where it can.</summary>
    public static readonly string? CannotMount = TryMount();

    private const string FillName = "fill";

    private bool mounted;

    public FullDisk(int kilobytes = 256)
    {
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder.Path);
            mounted = true;
        }
        catch
        {
            Folder.Dispose();
            throw;
        }
    }

    public TempFolder Folder { get; } = new();

    /// <summary>Takes every byte that is left on the disk of the folder. Static, for a run of the game to call.</summary>
    public static void Fill(string folder)
    {
        using var fill = new FileStream(Path.Combine(folder, FillName), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
                fill.Write(block);
        }
        catch (IOException exception) when (FileFault.IsDiskFull(exception))
        {
        }

        // The last block may have been refused where a smaller one fits.
        try
        {
            while (true)
                fill.Write(block, 0, 1);
        }
        catch (IOException exception) when (FileFault.IsDiskFull(exception))
        {
        }
    }

    public static void MakeRoom(string folder) => File.Delete(Path.Combine(folder, FillName));

    /// <summary>The folder's entries but the filler, by name.</summary>
    public static string[] Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().Where(name => name != FillName).Order()];

    public void Dispose()
    {
        if (mounted)
            Run("umount", Folder.Path);
        mounted = false;
        Folder.Dispose();
    }

    private static string? TryMount()
    {
        if (!OperatingSystem.IsLinux())
            return "a small disk is had by mounting a tmpfs, which is Linux's";
        try
        {
            new FullDisk(64).Dispose();
            return null;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a small disk is had by mounting a tmpfs, which is not allowed here: {exception.Message}";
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

/// <summary>A test on a real full disk, skipped with the reason where none can be mounted.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (FullDisk.CannotMount is { } reason)
            Skip = reason;
    }
}
