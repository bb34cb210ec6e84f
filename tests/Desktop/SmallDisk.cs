using System.Diagnostics;

namespace Tumblix.Tests;

/// <summary>A file system of 2 MB of its own, which the test fills.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly bool ownFolder;

    /// <param name="at">An empty folder to mount it on, which stays; by default one of its own.</param>
    public SmallDisk(string? at = null)
    {
        ownFolder = at is null;
        Path = at ?? Directory.CreateTempSubdirectory("tumblix-disk-").FullName;
        if (Mount(Path) is { } failure)
        {
            if (ownFolder)
                Directory.Delete(Path);
            Assert.Fail(failure);
        }
    }

    /// <summary>The file that takes the room that <see cref="Fill"/> leaves none of.</summary>
    public string Filler => System.IO.Path.Combine(Path, "filler");

    public string Path { get; }

    /// <summary>Leaves as little room as given, in bytes, in a file beside what the test puts there.</summary>
    public void Fill(long room)
    {
        using var filler = new FileStream(Filler, FileMode.CreateNew);
        var block = new byte[4096];
        try
        {
            while (new DriveInfo(Path).AvailableFreeSpace > room)
                filler.Write(block);
            filler.Flush();
        }
        catch (IOException) when (room == 0)
        {
            // Full to the last block.
        }
    }

    public void Dispose()
    {
        Run("umount", $"--lazy {Path}");
        if (ownFolder)
            Directory.Delete(Path);
    }

    /// <returns>Why no file system could be mounted there, or null.</returns>
    public static string? Mount(string path) => Run("mount", $"-t tmpfs -o size=2m tmpfs {path}");

    private static string? Run(string command, string arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
        try
        {
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} {arguments} failed: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return $"{command} cannot be run: {exception.Message}";
        }
    }

    /// <summary>Mounting a file system takes root, in a container that allows it; found out by trying.</summary>
    /// <returns>Why a test that needs one is skipped here, or null.</returns>
    public static string? CannotMount()
    {
        string path = Directory.CreateTempSubdirectory("tumblix-disk-").FullName;
        string? failure = Mount(path);
        if (failure is null)
            Run("umount", path);
        Directory.Delete(path);
        return failure is null ? null : $"a small disk of the test's own cannot be mounted here ({failure})";
    }
}

/// <summary>A test that needs a small disk of its own, skipped with the reason where none can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.CannotMount();
}

/// <inheritdoc cref="SmallDiskFactAttribute"/>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.CannotMount();
}
