namespace Tumblix.Tests;

public class StoredFileTests
{
    // The store's judgement of a file: one it could not have written, or one it could.
    private static readonly Func<byte[], byte[]?> Damaged = _ => null;
    private static readonly Func<byte[], byte[]?> Whole = bytes => bytes;

    // Far larger than the store could have written: a rename keeps it as it is, and not a byte of it is read. Reading
    // even the smaller one would take its size in memory.
    [Theory]
    [InlineData(3L << 30)]
    [InlineData(StoredFile.LargestDefault + 1)]
    public void AFileFarLargerThanTheStoreWritesIsSetAsideUnreadInOneLine(long size)
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        using (FileStream grown = File.Create(path))
            grown.SetLength(size);
        List<string> said = [];
        bool parsed = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        byte[]? found = StoredFile.At(path, Words(said)).Read(bytes =>
        {
            parsed = true;
            return bytes;
        });
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(found);
        Assert.False(parsed);
        Assert.InRange(allocated, 0, 256 * 1024);
        Assert.Equal(["too large, kept as store.json.damaged"], said);
        Assert.Equal(size, new FileInfo(path + ".damaged").Length);
        Assert.False(File.Exists(path));
    }

    // Each damaged file is kept beside those kept before, never over one, and the line names where.
    [Theory]
    [InlineData(0, "store.json.damaged")]
    [InlineData(1, "store.json.damaged.2")]
    [InlineData(2, "store.json.damaged.3")]
    public void ADamagedFileIsSetAsideUnderTheNextFreeNameAndToldInOneLine(int keptBefore, string keptAs)
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        for (int copy = 1; copy <= keptBefore; copy++)
            File.WriteAllText(SafeFile.AsidePath(path, copy), $"earlier {copy}");
        File.WriteAllText(path, "damaged");
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said));

        Assert.Null(file.Read(Damaged));

        Assert.Equal(FileState.Damaged, file.Found);
        Assert.Equal([$"damaged, kept as {keptAs}"], said);
        Assert.Equal("damaged", File.ReadAllText(folder.File(keptAs)));
        for (int copy = 1; copy <= keptBefore; copy++)
            Assert.Equal($"earlier {copy}", File.ReadAllText(SafeFile.AsidePath(path, copy)));
        Assert.False(File.Exists(path));
    }

    // However many writes it refuses, a cause is told once; a write that lands lets the next failure be told again.
    [Theory]
    [InlineData("store.json")]
    [InlineData("store.json.tmp")]
    public void ACauseIsToldOnceAndAgainOnlyAfterAWriteSucceeded(string obstacle)
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said));

        Directory.CreateDirectory(folder.File(obstacle));
        bool[] refused = [file.Write([1]).Succeeded, file.Write([2]).Succeeded, file.WriteOwed().Succeeded];
        file.TellOnce("the store's own");
        file.TellOnce("the store's own");
        Directory.Delete(folder.File(obstacle));
        Assert.True(file.Write([3]).Succeeded);
        Assert.Equal([3], File.ReadAllBytes(path));
        File.Delete(path);
        Directory.CreateDirectory(folder.File(obstacle));
        Assert.False(file.Write([4]).Succeeded);
        file.TellOnce("the store's own");

        Assert.Equal([false, false, false], refused);
        string line = $"{folder.File(obstacle)} unwritable: it is a folder, not a file";
        Assert.Equal([line, "the store's own", line, "the store's own"], said);
    }

    // Owed, the refused bytes are what a read finds; the disk keeps the last good file until there is room, and then the
    // write is made without the store asking again.
    [SmallDiskFact]
    public void AWriteRefusedByAFullDiskIsOwedSeenByReadsAndMadeByItselfWithRoomAgain()
    {
        using var disk = new SmallDisk(256);
        string folder = disk.Folder.Path;
        string path = disk.Folder.File("store.json");
        Isolated.Run(disk.Folder, host =>
        {
            List<string> said = [];
            StoredFile file = StoredFile.At(path, Words(said));
            byte[] first = [1, 2, 3], second = new byte[20_000];
            second.AsSpan().Fill(7);
            Assert.True(file.Write(first).Succeeded);
            SmallDisk.Fill(folder);

            Assert.False(file.Write(second).Succeeded);
            host.Seconds(6);
            Assert.True(file.IsOwed);
            Assert.Equal(second, file.Read(Whole));
            Assert.Equal(first, File.ReadAllBytes(path));
            Assert.Equal(["store.json"], SmallDisk.Entries(folder));

            SmallDisk.MakeRoom(folder);
            host.Seconds(6);
            StoredFile.WaitForRetry();
            Assert.False(file.IsOwed);
            Assert.Equal(second, File.ReadAllBytes(path));
            Assert.Equal([$"{path} unwritable: {FileFault.DiskFullReason}"], said);
        });
    }

    // A name whose kept form is longer than the system allows, while its temporary form is not: the damaged file cannot
    // be set aside, yet a write over it would land. None does, nor does a deletion or an append; what they would have
    // made is owed, and a read sees it.
    [Fact]
    public void ADamagedFileThatCannotBeSetAsideIsNeverWrittenOver()
    {
        using var folder = new TempFolder();
        string path = folder.File(new string('n', 250));
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said));
        Assert.True(file.Write("written"u8.ToArray()).Succeeded);
        File.WriteAllText(path, "damaged");

        Assert.Null(file.Read(bytes => bytes.AsSpan().SequenceEqual("damaged"u8) ? null : bytes));
        bool[] landed = [file.Write("new"u8.ToArray()).Succeeded, file.Delete().Succeeded, file.Append("line\n"u8.ToArray()).Succeeded, file.WriteOwed().Succeeded];

        Assert.Equal([false, false, false, false], landed);
        Assert.Equal("damaged", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
        Assert.Equal(["damaged, not kept: its name is longer than the system allows"], said);
        Assert.Equal("line\n", System.Text.Encoding.UTF8.GetString(file.Read(Whole) ?? []));
    }

    // A file its player cannot read holds what no read has seen: the first write keeps it aside, whole, before it
    // replaces it, rather than writing over it.
    [FileModesFact]
    public void AFileThatCouldNotBeReadIsKeptAsideBeforeTheFirstWrite()
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        File.WriteAllText(path, "the player's");
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said) with { UnreadableKept = kept => $"unread, kept as {kept}" });
        using (new Unreadable(path))
        {
            Assert.Null(file.Read(Whole));
            Assert.Equal(FileState.Unreadable, file.Found);
            Assert.True(file.Write("new"u8.ToArray()).Succeeded);
        }

        Assert.Equal("new", File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path + ".damaged", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("the player's", File.ReadAllText(path + ".damaged"));
        Assert.Equal("unread, kept as store.json.damaged", said[^1]);
    }

    // Lines appended while a whole write is owed go at the end of that write, not after the file it would replace.
    [Fact]
    public void LinesAppendedWhileAWriteIsOwedFollowIt()
    {
        using var folder = new TempFolder();
        string path = folder.File("events.jsonl");
        StoredFile file = StoredFile.At(path, Words([]));
        File.WriteAllText(path, "torn");
        Directory.CreateDirectory(path + ".tmp");
        Assert.False(file.Write("one\n"u8.ToArray()).Succeeded);

        Assert.False(file.Append("two\n"u8.ToArray()).Succeeded);
        Directory.Delete(path + ".tmp");
        Assert.True(file.WriteOwed().Succeeded);
        Assert.True(file.Append("three\n"u8.ToArray()).Succeeded);

        Assert.Equal("one\ntwo\nthree\n", File.ReadAllText(path));
    }

    // None of these is the store's file, nor holds anything of it: each is told once, as the write it keeps out, and
    // left as it is. A pipe that nothing writes to would hold a read, or an append, until something did.
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("socket")]
    [InlineData("device")]
    public void WhatStandsInTheFilesPlaceIsToldOnceAndLeftAsItIs(string kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        using var standing = new NoFile(path, kind);
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said));

        Assert.Null(file.Read(Whole));
        string line = $"{path} unwritable: it is {NoFile.Named(kind)}, not a file";
        Assert.Equal([line], said);
        bool[] done = [file.Exists, file.Write([1]).Succeeded, file.Append("line\n"u8.ToArray()).Succeeded, file.WriteOwed().Succeeded];

        Assert.Equal(FileState.Missing, file.Found);
        Assert.Equal([false, false, false, false], done);
        Assert.Equal([line], said);
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
        Assert.Equal(kind, NoFile.KindAt(path));
    }

    // A write killed before its replace leaves its temporary file, which no write of a store that is only read would
    // ever remove. The file's first use in a run removes it, where it is a plain file: never a link, nor what it leads
    // to, nor a folder, nor the temporary file of a store that writes through another. Looking alone changes nothing.
    [Theory]
    [InlineData("file", null)]
    [InlineData("file", "store_temp.json")]
    [InlineData("link", null)]
    [InlineData("folder", null)]
    public void TheFirstUseRemovesOnlyThePlainFileThatAKilledWriteLeft(string kind, string? temporary)
    {
        using var folder = new TempFolder();
        string path = folder.File("store.json");
        string leftover = folder.File(temporary ?? "store.json.tmp");
        File.WriteAllText(folder.File("mine.txt"), "mine");
        if (temporary is not null)
            File.WriteAllText(folder.File("store.json.tmp"), "another's");
        if (kind == "file")
            File.WriteAllText(leftover, "left");
        else if (kind == "link")
            File.CreateSymbolicLink(leftover, folder.File("mine.txt"));
        else
            Directory.CreateDirectory(leftover);
        StoredFile file = StoredFile.At(path, Words([]), temporary: temporary is null ? null : leftover);

        Assert.Equal(FileState.Missing, file.Look(_ => true));
        Assert.True(Path.Exists(leftover));
        Assert.False(file.Exists);

        Assert.Equal(kind != "file", Path.Exists(leftover));
        Assert.Equal("mine", File.ReadAllText(folder.File("mine.txt")));
        if (temporary is not null)
            Assert.Equal("another's", File.ReadAllText(folder.File("store.json.tmp")));
    }

    // Nothing larger than the store's bound is written, to be set aside as damaged at the next start: a write beyond it
    // is refused and told, and the last good file stays; an append that would take the file beyond it waits, as one the
    // disk refused, for the file to make room. A line that no file of the store could hold is not kept: no try of it
    // makes a file, empty, where there was none.
    [Theory]
    [InlineData("write", 0)]
    [InlineData("write", 1)]
    [InlineData("append", 0)]
    [InlineData("append", 1)]
    [InlineData("append", 61)]
    [InlineData("append", 61, false)]
    public void NothingBeyondTheBoundIsWritten(string act, int beyond, bool earlierFile = true)
    {
        using var folder = new TempFolder();
        string path = folder.File("events.jsonl");
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said), largest: 100);
        byte[] earlier = [.. Enumerable.Repeat((byte)'e', 59), (byte)'\n'];
        if (earlierFile)
            Assert.True(file.Write(earlier).Succeeded);
        byte[] more = [.. Enumerable.Repeat((byte)'m', (act == "write" ? 99 : 39) + beyond), (byte)'\n'];

        bool landed = (act == "write" ? file.Write(more) : file.Append(more)).Succeeded;
        bool owed = file.IsOwed;
        bool retried = file.WriteOwed().Succeeded;

        Assert.Equal(beyond == 0, landed);
        byte[]? expected = beyond > 0 ? earlierFile ? earlier : null : act == "write" ? more : [.. earlier, .. more];
        Assert.Equal(expected, File.Exists(path) ? File.ReadAllBytes(path) : null);
        bool waits = act == "append" && beyond > 0 && more.Length <= file.Largest;
        Assert.Equal((waits, waits, !waits), (owed, file.IsOwed, retried));
        Assert.Equal(beyond > 0 ? [$"{path} unwritable: it would be larger than the 100 bytes the game allows it"] : [], said);
    }

    // Lines appended while a write of the whole file is owed go at its end, and of the two the newest whole lines that
    // fit in the largest file are kept: none of the lines is lost to the bound while the older ones have room to give.
    [Fact]
    public void LinesAppendedToAnOwedWholeWriteKeepTheNewestThatFit()
    {
        using var folder = new TempFolder();
        string path = folder.File("events.jsonl");
        StoredFile file = StoredFile.At(path, Words([]), largest: 10);
        Directory.CreateDirectory(path);
        Assert.False(file.Write("one\ntwo\n"u8.ToArray()).Succeeded);
        Assert.False(file.Append("three\n"u8.ToArray()).Succeeded);
        Directory.Delete(path);

        Assert.True(file.WriteOwed().Succeeded);
        Assert.Equal("two\nthree\n", File.ReadAllText(path));
    }

    // Lines owed by appends that failed are bounded as the file is: the newest whole lines that fit in the largest file
    // are written, and a file of exactly that size is read whole, not set aside as larger than any.
    [Theory]
    [InlineData(14, "one\ntwo\nthree\n")]
    [InlineData(13, "two\nthree\n")]
    [InlineData(10, "two\nthree\n")]
    [InlineData(9, "three\n")]
    public void OwedLinesAreTheNewestThatFitInTheLargestFile(int largest, string written)
    {
        using var folder = new TempFolder();
        string path = folder.File("events.jsonl");
        List<string> said = [];
        StoredFile file = StoredFile.At(path, Words(said), largest);
        Directory.CreateDirectory(path);
        foreach (string line in (string[])["one\n", "two\n", "three\n"])
            Assert.False(file.Append(System.Text.Encoding.UTF8.GetBytes(line)).Succeeded);
        Directory.Delete(path);

        Assert.True(file.WriteOwed().Succeeded);
        Assert.Equal(written, File.ReadAllText(path));
        Assert.Equal(written, System.Text.Encoding.UTF8.GetString(file.Read(Whole) ?? []));
        Assert.Equal(FileState.Whole, file.Found);
        Assert.Single(said);
    }

    private static FileWords Words(List<string> said) => new()
    {
        Damaged = kept => $"damaged, kept as {kept}",
        TooLarge = kept => $"too large, kept as {kept}",
        NotKept = reason => $"damaged, not kept: {reason}",
        Unreadable = (path, reason) => $"{path} unreadable: {reason}",
        Unwritable = (path, reason) => $"{path} unwritable: {reason}",
        Tell = said.Add,
    };
}
