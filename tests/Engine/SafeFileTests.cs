namespace Tumblix.Tests;

public class SafeFileTests
{
    // Linux clears its flags with chattr; the BSDs and macOS, which have no chattr, with chflags.
    [Theory]
    [InlineData(true, false, "immutable", "chattr -i", "chflags nouchg")]
    [InlineData(false, true, "append-only", "chattr -a", "chflags nouappnd")]
    [InlineData(true, true, "immutable or append-only", "chattr -i -a", "chflags nouchg,nouappnd")]
    public void EachSystemIsToldItsOwnCommandToClearAMark(bool immutable, bool appendOnly, string name, string linux, string other)
    {
        var mark = new FileMark(immutable, appendOnly);
        Assert.Equal((name, linux, other), (mark.Name, mark.Command(linux: true), mark.Command(linux: false)));
    }

    [FileFlagsTheory]
    [InlineData("file", "i")]
    [InlineData("file", "a")]
    [InlineData("folder", "a")]
    [InlineData("folder", "i")]
    public void TheMarkOfAFileOrFolderIsRead(string entry, string flags)
    {
        using var folder = new TempFolder();
        string path = entry == "folder" ? folder.File("inner") : folder.File("inner.dat");
        if (entry == "folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, "kept");

        Assert.False(SafeFile.MarkOf(path).IsSet);
        using (new Marked(path, flags))
            Assert.Equal(new FileMark(flags == "i", flags == "a"), SafeFile.MarkOf(path));
    }

    // A file that cannot be read would be replaced by the first write with what was never read; a temporary file is
    // only ever replaced.
    [FileModesTheory]
    [InlineData("board.dat", true)]
    [InlineData("board.dat.tmp", false)]
    public void AFileThatCannotBeReadIsInTheWayButNotItsTemporaryFile(string name, bool inTheWay)
    {
        using var folder = new TempFolder();
        string board = folder.File("board.dat");
        File.WriteAllText(board, "kept");
        File.WriteAllText(folder.File(name), "kept");
        using var unreadable = new Unreadable(folder.File(name));

        Assert.Equal(inTheWay ? new SafeFile.Obstacle(board, IsFolder: false, IsUnreadable: true) : null, SafeFile.InTheWay(board));
    }

    // Each damage of the same file is kept beside the last, never over it, and the bytes are the file's own.
    [Fact]
    public void AFileSetAsideNeverReplacesACopyKeptBefore()
    {
        using var folder = new TempFolder();
        string path = folder.File("save0.dat");
        string[] kept = new string[3];
        for (int damage = 0; damage < kept.Length; damage++)
        {
            File.WriteAllBytes(path, [(byte)damage, 0xff]);
            kept[damage] = SafeFile.SetAside(path);
            Assert.False(File.Exists(path));
        }

        Assert.Equal([path + ".damaged", path + ".damaged.2", path + ".damaged.3"], kept);
        Assert.Equal([[0, 0xff], [1, 0xff], [2, 0xff]], kept.Select(File.ReadAllBytes));
    }

    // A file that a mark holds in place stays there alone, however often a store tries to set it aside: where it cannot
    // be renamed, the runtime moves it by a copy, which it leaves behind when the file then cannot be deleted.
    [Theory]
    [InlineData("i")]
    [InlineData("a")]
    public void AFileThatCannotBeSetAsideIsLeftAloneWhereItWas(string flags)
    {
        using var folder = new TempFolder();
        string path = folder.File("save0.dat");
        File.WriteAllBytes(path, [1, 2]);
        using (new Marked(path, flags))
        {
            for (int tried = 0; tried < 2; tried++)
                Assert.True(SafeFile.IsFileError(Record.Exception(() => SafeFile.SetAside(path))));
        }

        Assert.Equal(["save0.dat"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal([1, 2], File.ReadAllBytes(path));
    }

    // Unbuffered, the refused write fails once, where it is made, and leaves nothing to fill the disk further.
    [SmallDiskFact]
    public void AWriteToAFullDiskLeavesTheEarlierFileAndNoTemporaryFileAndWorksWithRoomAgain()
    {
        using var disk = new SmallDisk(256);
        string path = disk.Folder.File("board.dat");
        SafeFile.Write(path, "kept"u8);
        SmallDisk.Fill(disk.Folder.Path);

        IOException refused = Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, new byte[20_000]));
        Assert.Equal(FileFault.DiskFullReason, FileFault.Of(path, refused).Reason);
        Assert.Equal(["board.dat"], SmallDisk.Entries(disk.Folder.Path));
        Assert.Equal("kept", File.ReadAllText(path));

        SmallDisk.MakeRoom(disk.Folder.Path);
        SafeFile.Write(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
    }

    // The file system's refusals that a player meets are told in words of the game's own, not the runtime's.
    [Theory]
    [InlineData("long", "its name is longer than the system allows")]
    [InlineData("full", FileFault.DiskFullReason)]
    public void ARefusalIsToldInTheGamesWords(string refusal, string reason)
    {
        using var folder = new TempFolder();
        string path = refusal == "long" ? folder.File(new string('n', 300)) : folder.File("board.dat");
        if (refusal == "full")
            File.CreateSymbolicLink(path, "/dev/full");
        IOException refused = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes(path, new byte[8192]));
        Assert.Equal(reason, FileFault.Of(path, refused).Reason);
    }

    // The replace itself refused: nothing of the write stays, and the earlier file keeps its place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteWhoseReplaceIsRefusedLeavesNoTemporaryFile(bool withBackup)
    {
        using var folder = new TempFolder();
        string path = folder.File("board.dat");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, [1, 2, 3], withBackup ? folder.File("board.bak") : null));

        Assert.Equal(["board.dat"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
    }

    // The replace refused once the earlier file has become the backup: the earlier file goes back where it was. A
    // temporary file can be made in an append-only folder, but not moved out of it.
    [FileFlagsFact]
    public void AWriteWhoseReplaceIsRefusedPutsTheEarlierFileBack()
    {
        using var folder = new TempFolder();
        string path = folder.File("board.dat");
        string held = folder.File("held");
        Directory.CreateDirectory(held);
        File.WriteAllText(path, "earlier");

        using (new Marked(held, "a"))
            Assert.ThrowsAny<UnauthorizedAccessException>(() => SafeFile.Write(path, "new"u8, folder.File("board.bak"), Path.Combine(held, "board.dat.tmp")));

        Assert.Equal("earlier", File.ReadAllText(path));
        Assert.False(File.Exists(folder.File("board.bak")));
    }
}
