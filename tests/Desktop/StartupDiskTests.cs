using System.Diagnostics;

namespace Tumblix.Tests;

/// <summary>A data folder on a disk with no room for the progress is refused before the game plays on it.</summary>
public partial class StartupTests
{
    // A disk with room for a small file, but not for the progress written anew beside what it replaces, is as full as
    // one with no room at all: every save of the session would fail.
    [SmallDiskTheory]
    [InlineData(0)]
    [InlineData(32 * 1024)]
    public void AReturningPlayersFolderOnAFullDiskIsRefusedAndLeftAsItWas(long room)
    {
        using var disk = new SmallDisk();
        using var folder = new TempFolder();
        string data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(data);
        foreach ((string name, int size) in new[] { ("preferences.dat", 40_000), ("preferences.bak", 40_000), ("OVSystemData.sav", 700), ("save0.dat", 48) })
            File.WriteAllBytes(Path.Combine(data, name), [.. Enumerable.Range(0, size).Select(n => (byte)n)]);
        disk.Fill(room);
        string before = Listing(data) + Stamp(data);

        Assert.Equal($"Tumblix: the game cannot save its progress, as the disk of the data folder {data} is full: free some space on it, or choose another with --data-dir",
            Refusal(folder, $"--data-dir {data} --network offline", "disk"));
        Assert.Equal(before, Listing(data) + Stamp(data));
    }

    // Nothing is left of a folder the start would have made.
    [SmallDiskFact]
    public void ANewPlayersFolderOnAFullDiskIsRefusedAndNotMade()
    {
        using var disk = new SmallDisk();
        using var folder = new TempFolder();
        disk.Fill(0);
        string before = Listing(disk.Path) + Stamp(disk.Path);

        Assert.Contains("is full: free some space on it", Refusal(folder, $"--data-dir {disk.Path}/new/data", "disk"));
        Assert.Equal(before, Listing(disk.Path) + Stamp(disk.Path));
    }

    /// <summary>The folder's time to the nanosecond, finer than the runtime shows or sets it.</summary>
    private static string Stamp(string folder)
    {
        using Process stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%y", folder]) { RedirectStandardOutput = true })!;
        string stamp = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return stamp;
    }

    /// <summary>A file system of 2 MB of its own, which the test fills.</summary>
    private sealed class SmallDisk : IDisposable
    {
        public SmallDisk()
        {
            Path = Directory.CreateTempSubdirectory("tumblix-disk-").FullName;
            if (Mount(Path) is { } failure)
            {
                Directory.Delete(Path);
                Assert.Fail(failure);
            }
        }

        public string Path { get; }

        /// <summary>Leaves as little room as given, in bytes, in a file beside what the test puts there.</summary>
        public void Fill(long room)
        {
            using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.CreateNew);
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
    }

    /// <summary>Mounting a file system takes root, in a container that allows it; found out by trying.</summary>
    private static string? CannotMount()
    {
        string path = Directory.CreateTempSubdirectory("tumblix-disk-").FullName;
        string? failure = SmallDisk.Mount(path);
        if (failure is null)
            Process.Start("umount", path)!.WaitForExit();
        Directory.Delete(path);
        return failure is null ? null : $"a small disk of the test's own cannot be mounted here ({failure})";
    }

    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        public SmallDiskFactAttribute() => Skip = CannotMount();
    }

    private sealed class SmallDiskTheoryAttribute : TheoryAttribute
    {
        public SmallDiskTheoryAttribute() => Skip = CannotMount();
    }
}
