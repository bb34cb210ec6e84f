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
        SmallDisk.Fill(disk.Path, room);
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
        SmallDisk.Fill(disk.Path);
        string before = Listing(disk.Path) + Stamp(disk.Path);

        Assert.Contains("is full: free some space on it", Refusal(folder, $"--data-dir {disk.Path}/new/data", "disk"));
        Assert.Equal(before, Listing(disk.Path) + Stamp(disk.Path));
    }

    // Sparse, they take no room. A start that made room for them as for saves would write gigabytes, and on a small disk
    // be refused as full. Their sizes are beyond what a 32-bit count holds.
    [Theory]
    [InlineData("ordinary")]
    [InlineData("small")]
    public void ProgressFilesFarLargerThanAnySaveAreSetAsideWithoutACopy(string disk)
    {
        if (disk == "small" && SmallDisk.CannotMount is { } cannot)
            throw new CannotCheckHereException(cannot);
        using SmallDisk? small = disk == "small" ? new SmallDisk() : null;
        using TempFolder? ordinary = small is null ? new TempFolder() : null;
        TempFolder folder = small?.Folder ?? ordinary!;
        (string Name, long Length)[] huge = [("OVSystemData.sav", 3L << 30), ("preferences.dat", (2L << 30) + 1)];
        foreach ((string name, long length) in huge)
        {
            using var file = new FileStream(folder.File(name), FileMode.CreateNew);
            file.SetLength(length);
        }

        string[] lines = PlaySilently(folder, until: _ => huge.All(file => File.Exists(folder.File(file.Name + ".damaged"))));

        Assert.DoesNotContain(lines, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("Overflow", StringComparison.Ordinal));
        foreach ((string name, long length) in huge)
            Assert.Equal(length, new FileInfo(folder.File(name + ".damaged")).Length);
    }

    /// <summary>The folder's time to the nanosecond, finer than the runtime shows or sets it.</summary>
    private static string Stamp(string folder)
    {
        using Process stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%y", folder]) { RedirectStandardOutput = true })!;
        string stamp = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return stamp;
    }
}
