namespace Tumblix.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void ChangesReachTheDiskWithinTwoSecondsWithoutAQuit()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Preferences.SetInt("whole", 7);
            Preferences.SetFloat("real", 1.5f);
            Preferences.SetString("text", "é\n");
            host.Seconds(1.9f);
        });
        Isolated.Run(folder, _ =>
        {
            Assert.Equal((7, 1.5f, "é\n"), (Preferences.GetInt("whole"), Preferences.GetFloat("real"), Preferences.GetString("text")));
            Assert.Equal(-1, Preferences.GetInt("real", -1));
        });
    }

    [Fact]
    public void ChangesReachTheDiskByTheClockWhenTheFramesFallBehind()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Preferences.SetInt("late", 7);

            // Two seconds in which a busy machine runs the loop three times.
            host.Clock.Advance(TimeSpan.FromSeconds(2));
            host.Frames(3);
        });
        Isolated.Run(folder, _ => Assert.Equal(7, Preferences.GetInt("late")));
    }

    // Preferences larger than any file the game keeps are never written, nor promised again: the last ones saved stay.
    [Fact]
    public void PreferencesBeyondTheBoundAreRefusedAndTheLastOnesSavedStay()
    {
        using var folder = new TempFolder();
        string[] said = [];
        Isolated.Run(folder, host =>
        {
            Preferences.SetInt("level", 1);
            Preferences.Save();
            Preferences.SetString("huge", new string('x', (int)StoredFile.LargestDefault));
            Preferences.SetInt("level", 2);
            Assert.False(Preferences.Save());
            said = [.. host.Logged.Select(entry => entry.Message).Where(message => message.Contains("preferences", StringComparison.Ordinal))];
            App.Shutdown();
        });

        string file = folder.File("preferences.dat");
        Assert.Equal([$"The preferences could not be written to {file}: it would be larger than the 4 MB the game allows it; the last ones saved stay"], said);
        Isolated.Run(folder, _ => Assert.Equal((1, ""), (Preferences.GetInt("level"), Preferences.GetString("huge"))));
    }

    [Theory]
    [InlineData("cut before the replace", 2)]
    [InlineData("cut between the two moves", 2)]
    [InlineData("damaged", 1)]
    public void TheLastGoodFileIsUsed(string accident, int expected)
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, _ =>
        {
            Preferences.SetInt("level", 1);
            Preferences.Save();
            Preferences.SetInt("level", 2);
            App.Shutdown();
        });

        string file = folder.File("preferences.dat");
        File.WriteAllBytes(accident == "damaged" ? file : file + ".tmp", File.ReadAllBytes(file)[..^2]);
        if (accident == "cut between the two moves")
            File.Move(file, folder.File("preferences.bak"), overwrite: true);

        Isolated.Run(folder, _ => Assert.Equal(expected, Preferences.GetInt("level")));
        Assert.Equal(accident == "damaged", File.Exists(file + ".damaged"));
    }

    [Fact]
    public void ABackupThatCannotBeReplacedNeverKeepsTheFileFromBeingWritten()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("preferences.bak"));
        int warnings = 0;
        Isolated.Run(folder, host =>
        {
            for (int level = 1; level <= 3; level++)
            {
                Preferences.SetInt("level", level);
                Preferences.Save();
            }

            warnings = host.Logged.Count(entry => entry.Message.Contains("preferences.bak", StringComparison.Ordinal));
        });

        Isolated.Run(folder, _ => Assert.Equal(3, Preferences.GetInt("level")));
        Assert.Equal(1, warnings);
    }

    // A folder, or a file that cannot be replaced, is named exactly where it keeps a save from the disk; the start is
    // refused on that answer. A leftover temporary file that is merely read-only must not make it fatal.
    [Theory]
    [InlineData("preferences.dat", "folder", true)]
    [InlineData("preferences.dat.tmp", "folder", true)]
    [InlineData("preferences.bak", "folder", false)]
    [InlineData("preferences.dat.damaged", "folder", false)]
    [InlineData("preferences.dat", "unwritable", true)]
    [InlineData("preferences.dat.tmp", "unwritable", true)]
    [InlineData("preferences.bak", "unwritable", false)]
    public void WhatKeepsChangesFromTheDiskIsNamed(string name, string kind, bool inTheWay)
    {
        using var folder = new TempFolder();
        using var obstacle = new InTheWay(folder, name, kind);
        inTheWay &= obstacle.Blocks;
        (string, bool)? named = null;
        Isolated.Run(folder, _ =>
        {
            named = Preferences.InTheWay() is { } found ? (found.Path, found.IsFolder) : null;
            Preferences.SetInt("level", 3);
            Preferences.Save();
        });

        Assert.Equal(inTheWay ? (obstacle.Path, obstacle.IsFolder) : null, named);
        Isolated.Run(folder, _ => Assert.Equal(inTheWay ? 0 : 3, Preferences.GetInt("level")));
    }

    // What an earlier write left at the temporary path is never written through: opened again, a read-only leftover
    // would stop every write for its owner, and a link would carry the preferences into another file.
    [Fact]
    public void ALeftoverTemporaryFileIsReplacedNotWrittenThrough()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("mine.txt"), "mine");
        File.CreateSymbolicLink(folder.File("preferences.dat.tmp"), folder.File("mine.txt"));
        Isolated.Run(folder, _ =>
        {
            Preferences.SetInt("level", 3);
            Preferences.Save();
        });

        Assert.Equal("mine", File.ReadAllText(folder.File("mine.txt")));
        Assert.Null(new FileInfo(folder.File("preferences.dat")).LinkTarget);
        Isolated.Run(folder, _ => Assert.Equal(3, Preferences.GetInt("level")));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsTriedAgainAtTheNextSaveAndReportedOnce()
    {
        using var folder = new TempFolder();
        string file = folder.File("preferences.dat");
        Directory.CreateDirectory(file);
        int errors = 0;
        Isolated.Run(folder, host =>
        {
            Preferences.SetInt("level", 4);
            Preferences.Save();
            Preferences.Save();
            // A warning, which carries no trace: the file system's doing, not a fault of the game.
            errors = host.Logged.Count(entry => entry.Kind == LogKind.Warning && entry.Message.Contains("could not be written", StringComparison.Ordinal));

            Directory.Delete(file);
            Preferences.Save();
        });

        Assert.Equal(1, errors);
        Isolated.Run(folder, _ => Assert.Equal(4, Preferences.GetInt("level")));
    }

    // Where the file is missing or damaged the game would need the backup; one its player cannot read would start a
    // new player, whose first write replaces it. Only looked at: nothing changes.
    [FileModesTheory]
    [InlineData("damaged", true)]
    [InlineData("missing", true)]
    [InlineData("whole", false)]
    public void ABackupThatCannotBeReadIsInTheWayWhereItWouldBeNeeded(string main, bool inTheWay)
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, _ =>
        {
            Preferences.SetInt("level", 1);
            Preferences.Save();
            Preferences.SetInt("level", 3);
            Preferences.Save();
        });
        string file = folder.File("preferences.dat");
        string backup = folder.File("preferences.bak");
        if (main == "damaged")
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^2]);
        else if (main == "missing")
            File.Delete(file);
        string[] before = [.. Directory.GetFileSystemEntries(folder.Path).Order()];
        using (new Unreadable(backup))
        {
            // Told by its text: a value of the game's own types does not come back out of the run.
            string? obstacle = null;
            Isolated.Run(folder, _ => obstacle = Preferences.InTheWay()?.ToString());
            Assert.Equal(inTheWay ? new SafeFile.Obstacle(backup, IsFolder: false, IsUnreadable: true).ToString() : null, obstacle);
        }

        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path).Order());
    }
}
