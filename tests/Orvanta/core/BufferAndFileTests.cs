/*
 * Checks stores that discard their oldest content at a limit, in memory, in the save store and on
 * disk, and then the CSV and file-tree helpers. Tests that depend on the clock, the log or the
 * save store run inside Isolated.Run; those that need only a directory make a TempFolder. Folder
 * contents are compared through Names, which sorts them first.
 */
namespace Tumblix.Tests;

public class BufferAndFileTests
{
    [Fact]
    public void ARingKeepsTheNewestAndIndexesFromTheOldest()
    {
        // With room for three, adding 4 and 5 pushes out 1 and 2 and leaves 3, 4, 5. Index 0 is
        // then the 3, which the next line overwrites with 9.
        var ring = new CircularBuffer<int>(3, [1, 2, 3]) { 4, 5 };
        ring[0] = 9;
        Assert.Equal([9, 4, 5], ring.ToArray());
        Assert.Throws<IndexOutOfRangeException>(() => ring[3]);
        Assert.Throws<ArgumentException>("source", () => new CircularBuffer<int>(2, [1, 2, 3]));
    }

    [Fact]
    public void AHistoryRefillsWithoutWritingAndWritesOnAdd() => Isolated.Run(host =>
    {
        var store = Orvanta.Core.Save.SaveSystem.Instance;
        store.set_string("history", "a|b|c");
        // The history holds two entries but the store has three. Loading keeps b and c in memory
        // and leaves the stored text alone; only Add writes, after d has pushed out b.
        var history = new HistoryBuffer(2, "history", '|');
        Assert.Equal("a|b|c", store.get_string("history"));
        history.Add("d");
        Assert.Equal("c|d", store.get_string("history"));
    });

    [Fact]
    public void OnlyAnAutomaticLogRotatesWhenFull() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        // Only this type is made automatic. Manual.Log is left unset, and the assertions below
        // show it then counts as manual.
        FileLogger.set_log_rotation_type("Auto.Log", manual: false);
        foreach (string type in (string[])["Auto.Log", "Manual.Log"])
        {
            // The first entry alone fills the file to the limit, so it is the second entry that
            // meets a full file: the automatic log rotates before writing, the manual one only
            // warns.
            FileLogger.log(new string('x', FileLogger.FILE_SIZE_LIMIT), type);
            FileLogger.log("next", type);
        }

        Assert.Equal($"[{Clock.Now:G}]\nnext\n\n", File.ReadAllText(FileLogger.LogPath + "Auto.Log.txt"));
        Assert.Contains("Manual.Log file is larger", Assert.Single(log.Take()));

        // Without arguments the call rotates Manual.Log but leaves Auto.Log.txt in place. Naming
        // Auto.Log below moves it too, over the LogPrev file that already exists.
        FileLogger.rotate_logs();
        Assert.Equal(["Auto.Log.txt", "Auto.LogPrev.txt", "Manual.LogPrev.txt"], Names(FileLogger.LogPath));
        FileLogger.rotate_logs(["Auto.Log"]);
        Assert.Equal(["Auto.LogPrev.txt", "Manual.LogPrev.txt"], Names(FileLogger.LogPath));
    });

    [Fact]
    public void AFailedLogWriteIsReportedOnceEvenIfTheLoggerWritesToTheFile() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        // The listener sends each logged message back to the failing file, so a failure report
        // causes another failing write. The single message at the end proves that this loop is
        // cut.
        OVLogger.on_log_event += entry => FileLogger.log(entry.Message);
        // A plain file now occupies the folder's path, so no log can be created beneath it.
        File.WriteAllText(FileLogger.LogPath.TrimEnd('/'), "in the folder's way");
        FileLogger.log("hello");
        Assert.StartsWith("FileLogger: log: Failed to write log: ", Assert.Single(log.Take()));
    });

    [Fact]
    public void AFileSeriesLocksOverflowsAndIsFoundAgain()
    {
        using var folder = new TempFolder();
        // Two files are allowed, with a size limit of 6. The values aa and bb share file 1, cccc
        // opens file 2, and dd no longer fits there and opens file 3, which forces file 1 out.
        CircularFilesBuffer Open() => new(folder.Path, "my.data", 2, 6, "[", ",", "]");
        CircularFilesBuffer buffer = Open();
        List<string> dropped = [];
        // The handler reads the file, so the event has to fire before the deletion, when the
        // closing bracket is already written.
        buffer.on_pre_buffer_overflow_delete_event += path => dropped.Add(File.ReadAllText(path));
        foreach (string data in (string[])["aa", "bb", "cccc", "dd"])
            buffer.write_data(data);
        Assert.Equal(["[aa,bb]"], dropped);
        Assert.Equal(["my.data_2.locked", "my.data_3"], Names(folder.Path));

        // A second buffer on the same folder finds the series again and goes on in the unlocked
        // file 3, so e joins dd there, while reads still return the oldest file, number 2.
        buffer = Open();
        buffer.write_data("e");
        Assert.Equal("[cccc]", buffer.get_file_data_as_string());
        buffer.remove_oldest_file();
        Assert.Equal((3, "[dd,e]"), (buffer.OldestSequenceNumber, buffer.get_file_data_as_string()));
    }

    [Fact]
    public void CsvRowsAreDelimitedAndEndedOnDispose() => Isolated.Run(host =>
    {
        var csv = new CsvWriter();
        // A null gives an empty field, hence the leading comma. The line end is not written until
        // Dispose.
        foreach (object? value in (object?[])[null, "a", 2.5])
            csv.write_field(value);
        csv.Dispose();
        Assert.Equal(",a,2.5" + Environment.NewLine, File.ReadAllText(csv.OutputFilepath));
        Assert.Throws<ObjectDisposedException>(csv.flush);
    });

    [Fact]
    public void SplitsCopiesAndDeletesATree()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("tree/deep"));
        File.WriteAllBytes(folder.File("whole"), new byte[10_000]);
        // Cutting 10,000 bytes by 4500 leaves a short last part of 1000. A null result becomes an
        // empty list, so it fails as a plain mismatch.
        List<FileInfo> chunks = FileHelper.split_file(folder.File("whole"), folder.File("tree/deep/part"), 4500) ?? [];
        Assert.Equal([4500, 4500, 1000], chunks.Select(chunk => chunk.Length));

        // A read-only file can resist deletion, so this checks that removing the tree copes with
        // one.
        chunks[0].IsReadOnly = true;
        FileHelper.copy_directory(new DirectoryInfo(folder.File("tree")), new DirectoryInfo(folder.File("copy")));
        FileHelper.delete_file_system_info(new DirectoryInfo(folder.File("tree")));
        Assert.Equal(["copy", "whole"], Names(folder.Path));
        Assert.Equal(["part0", "part1", "part2"], Names(folder.File("copy/deep")));
        // The trailing slash marks x as a folder, so the path climbs one level before it descends,
        // and the space comes out escaped as in a URI.
        Assert.Equal("../a%20b/c", FileHelper.make_relative_path(folder.File("x/"), folder.File("a b/c")));
    }

    /// <summary>
    /// The file system promises no order of entries, so they are sorted by ordinal comparison to
    /// give the same list on every platform.
    /// </summary>
    private static string[] Names(string folder) =>
        [.. new DirectoryInfo(folder).GetFileSystemInfos().Select(entry => entry.Name).Order(StringComparer.Ordinal)];
}
