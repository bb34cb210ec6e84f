/*
 * Exercises the save store from setters to disk and back: the exact bytes written, what counts as
 * a change, and what happens when a file is missing, damaged, unreadable or blocked. Start
 * initialises the store, which loads the file; setters mark it modified, and save_state or
 * shutdown writes it. The store is a singleton, so a restart is played either by dispose and Start
 * or by a second Isolated.Run on the same folder. Write failures surface in three ways that the
 * tests compare: a null from save_state, a logged line and a raised event.
 */
using Orvanta.Core.Save;
using Store = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

public class SaveStoreTests
{
    /// <summary>
    /// The exporter takes the name without its extension, so elsewhere the same file is asked for
    /// as OVSystemData.
    /// </summary>
    private const string FileName = "OVSystemData.sav";
    /// <summary>
    /// Twelve bytes. Alone they make a file that is refused as empty; with a few stray bytes after
    /// them, one that counts as damaged.
    /// </summary>
    private const string PlainHeader = "0C0000000100000000000000";

    // Packed and enciphered by a separate script.
    private const string KnownFile = "0C0000000100000001000000"
        + "920F7EDBB2D5116776194607D1774A164A8A7ACA065E6862E789F4B5AFD8070804951816759F390F425805244C6441"
        + "FC47A52CBDBE3C2C299FF4B079CA5CF707882342B72EBD668C95FADC5C8DDF5FEBD8C5E393C22A11F001";

    [Fact]
    public void QuitWritesTheExactFileAndARestartReadsIt()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Store store = Start();
            store.set_int("i", -7);
            store.set_bool("b", true);
            store.set_float("f", 1.5f);
            store.set_double("d", 0.1);
            store.set_string("s", "café🎱");
            store.set_time_span("t", TimeSpan.FromSeconds(-1.5));
            // No save is asked for; shutting down has to write the pending changes by itself.
            App.Shutdown();
        });
        // Comparing whole files keeps the format fixed: a change in order, packing or cipher would
        // leave players' existing saves unreadable even if new ones still round-tripped.
        Assert.Equal(KnownFile, Convert.ToHexString(File.ReadAllBytes(folder.File(FileName))));

        Isolated.Run(folder, host =>
        {
            // Set before the store has started, so loading the file discards it, as the last check
            // of this run shows.
            Store.Instance.set_int("early", 1);
            Store store = Start();
            Assert.Equal((-7, true), (store.get_int("i"), store.get_bool("b")));
            Assert.Equal((1.5f, 0.1), (store.get_float("f"), store.get_double("d")));
            // Strings are stored as ASCII. The accented letter becomes one question mark and the
            // emoji, a surrogate pair, becomes two.
            Assert.Equal("caf???", store.get_string("s"));
            Assert.Equal(TimeSpan.FromSeconds(-1.5), store.get_time_span("t", default));
            Assert.False(store.has_key("early"));
        });
    }

    [Fact]
    public void OnlyARealAndValidChangeMarksTheStore() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        Store store = Start();
        // One key can hold an int, a float and a string side by side. The save then clears the
        // modified mark, so what follows is measured from a clean store.
        store.set_int("k", 5);
        store.set_float("k", 1);
        store.set_string("k", "soon");
        store.save_state(false);

        store.set_int("k", 5);
        // Differs from the stored 1 by about 0.0000005, which is within the tolerance and not a
        // change; the 1.000002 further down is outside it.
        store.set_float("k", 1.0000005f);
        store.set_float("k", float.NaN);
        store.set_double("k", double.NegativeInfinity);
        store.set_bool("", true);
        Assert.Equal(DateTime.UnixEpoch, store.get_date("k", DateTime.UnixEpoch));
        // Null here means that there was nothing to write, not that a write failed.
        Assert.Null(store.save_state(false));
        Assert.Equal(
            [
                "SaveSystem: set_float: k save_value is NaN!",
                "SaveSystem: set_double: k save_value is infinity!",
                "SaveSystem: set_bool: save_key is invalid!",
                "SaveSystem: get_date: could not parse datetime from soon",
            ],
            log.Take());

        store.set_float("k", 1.000002f);
        Assert.True(store.IsDataModified);
        store.delete_key("k");
        // The key was held as three kinds, and one delete must leave none of them behind.
        Assert.False(store.has_key("k"));
    });

    [Fact]
    public void AFailedWriteKeepsTheEarlierFileAndStaysPending()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            List<string> heard = [];
            SaveStateExporter.on_save_file_output_failed_event += heard.Add;
            Store store = Start();
            foreach (char key in "abcdef")
                store.set_int($"{key}", key);
            string blocker = SaveStateExporter.get_save_file_path("OVSystemData_temp");
            // A folder where the temporary file should go makes the write fail before the real
            // save file is touched.
            Directory.CreateDirectory(blocker);
            Assert.Null(store.save_state(false));
            // The mark that a save file is to be expected must wait for a write that succeeds, or
            // the next start would report a file missing that never existed.
            Assert.Equal(0, Preferences.GetInt(Store.SAVE_KEY_SAVE_FILE_EXPECTED));
            // Drops the lines of the first failure, so that the check below sees only those logged
            // after the successful write.
            log.Take();

            Directory.Delete(blocker);
            store.save_state(false);
            Directory.CreateDirectory(blocker);
            store.set_int("a", 0);
            Assert.Null(store.save_state(false));
            // Staying modified is what makes a later save try again.
            Assert.True(store.IsDataModified);

            // Told again after the write that succeeded, by what failed, in the game's words: the data itself was built.
            Assert.Equal([$"SaveStateExporter: save_game_state_to_file: Failed to save game data: {blocker} cannot be written: it is a folder, not a file"], log.Take());

            // Those who listen for failed saves hear each, by what refused it.
            Assert.Equal([.. Enumerable.Repeat($"{blocker} cannot be written: it is a folder, not a file", 2)], heard);
        });

        // Killed with the write still refused, the game starts on the earlier file.
        Isolated.Run(folder, host => Assert.Equal('a', Start().get_int("a")));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("scrambled")]
    public void AnUnreadableFileIsKeptBesideItBeforeItIsReplaced(string damage) => Isolated.Run(host =>
    {
        string path = SaveStateExporter.get_save_file_path("OVSystemData");
        Start().set_int("player", 7);
        Store.Instance.save_state();
        // Without this, Start would go on with the store in memory and not read the damaged file.
        Store.dispose();
        byte[] file = File.ReadAllBytes(path);
        // The three cases fail at different depths: no header at all, a body that ends early, and
        // an intact twelve-byte header before a body with its bits inverted.
        byte[] damaged = damage switch
        {
            "emptied" => [],
            "cut" => file[..(file.Length / 2)],
            _ => [.. file[..12], .. file[12..].Select(value => (byte)~value)],
        };
        File.WriteAllBytes(path, damaged);

        var log = new LoggedMessages();
        // Each said in a line of words; the logger adds the caller on a line of its own.
        var entries = new List<string>();
        // Cuts at the last line break to drop the caller, so a break that remains belongs to the
        // message and fails the check below.
        OVLogger.on_log_event += entry => entries.Add(entry.Message[..entry.Message.LastIndexOf('\n')]);
        Store store = Start();
        // Three saves show that only the first sets the damaged file aside; a repeat would replace
        // the copy with a good save or log a second line.
        for (int save = 0; save < 3; save++)
        {
            store.set_int("save", save);
            store.save_state();
        }

        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Single(log.Take(), line => line.Contains(".damaged", StringComparison.Ordinal));
        Assert.All(entries, message => Assert.DoesNotMatch(@"\n|\w+Exception", message));
        Store.dispose();
        Assert.Equal(2, Start().get_int("save"));
    });

    // Mode 000 keeps out the file's owner, though not root. What no read has seen is the player's still: the first save
    // keeps it aside, whole, before it writes the file anew, and says so in the framework's words.
    [FileModesFact]
    public void AFileThatCouldNotBeReadIsKeptAsideBeforeTheFirstSave()
    {
        using var folder = new TempFolder();
        string file = folder.File(FileName);
        File.WriteAllBytes(file, Convert.FromHexString(KnownFile));
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            // Covers both the start and the first save, so the store has to put the file aside
            // without having read it.
            using (new Unreadable(file))
            {
                Store store = Start();
                // The store starts empty, but the two lines logged show that this was a failed
                // load and not a first run.
                Assert.False(store.has_key("i"));
                Assert.Equal(
                    [
                        $"SaveStateExporter: read_file_header: Failed to read file header: {file} cannot be read: access to it is denied",
                        "SaveSystem: load_state: Save system failed to load file!",
                    ],
                    log.Take());
                store.set_int("level", 3);
                Assert.NotNull(store.save_state());
            }

            Assert.Equal(["SaveSystem: OVSystemData.sav could not be read, so a new one is written in its place; the old one is kept as OVSystemData.sav.damaged"], log.Take());
        });

        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file + ".damaged", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(KnownFile, Convert.ToHexString(File.ReadAllBytes(file + ".damaged")));
        Isolated.Run(folder, host => Assert.Equal(3, Start().get_int("level")));
    }

    // What the damaged file holds may yet be recovered: while it cannot be set aside, no save is written over it, nor
    // tried, which would be told as a write that failed, and once it can, it is kept before the first write.
    [Fact]
    public void ADamagedFileIsNotWrittenOverUntilItIsKept()
    {
        using var folder = new TempFolder();
        string file = folder.File(FileName);
        byte[] damaged = [.. Convert.FromHexString(PlainHeader), 1, 2, 3];
        File.WriteAllBytes(file, damaged);
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            List<string> heard = [];
            SaveStateExporter.on_save_file_output_failed_event += heard.Add;
            Store store;
            // While this lasts the file can be neither renamed nor replaced, so the three saves
            // inside the block must give up before they write.
            using (new Marked(file, "i"))
            {
                store = Start();
                for (int save = 0; save < 3; save++)
                {
                    store.set_int("save", save);
                    Assert.Null(store.save_state());
                }

                string[] said = log.Take();
                const string NotKept = "SaveSystem: OVSystemData.sav could not be read, and it cannot be set aside: it is marked immutable; nothing is written over it until it can be";
                // The log tells it once for three saves, while the event is raised for each: a
                // listener needs to hear of every lost save, a reader of the log only of the
                // cause.
                Assert.Single(said, line => line.Contains(NotKept, StringComparison.Ordinal));
                Assert.DoesNotContain(said, line => line.Contains("cannot be written", StringComparison.Ordinal));
                Assert.Equal([NotKept, NotKept, NotKept], heard);
            }

            // Nothing is set again: the changes held back above are still pending, and this save
            // writes them with the last value, 2.
            Assert.NotNull(store.save_state());
            Assert.Single(log.Take(), line => line.EndsWith("could not be read, so a new one is written in its place; the old one is kept as OVSystemData.sav.damaged", StringComparison.Ordinal));
        });

        // Each try to set it aside was a rename that failed, and left no copy behind.
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged"));
        // Also shows that no temporary file was left in the folder.
        Assert.Equal(["OVSystemData.sav", "OVSystemData.sav.damaged"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Isolated.Run(folder, host => Assert.Equal(2, Start().get_int("save")));
    }

    [Fact]
    public void AFileThatIsAFolderIsReportedOnceInALineWithoutATrace() => Isolated.Run(host =>
    {
        Directory.CreateDirectory(SaveStateExporter.get_save_file_path("OVSystemData"));
        var log = new LoggedMessages();
        var entries = new List<string>();
        OVLogger.on_log_event += entry => entries.Add(entry.Message);
        Store store = Start();
        // The cause stays the same through three saves, so it is logged once, though each call
        // still returns null.
        for (int save = 0; save < 3; save++)
        {
            store.set_int("save", save);
            Assert.Null(store.save_state());
        }

        Assert.Equal(
            [
                $"SaveStateExporter: save_game_state_to_file: Failed to save game data: {SaveStateExporter.get_save_file_path("OVSystemData")} is a folder, not a save file",
            ],
            log.Take());
        Assert.DoesNotContain(entries, message => message.Contains("   at ", StringComparison.Ordinal));
        Assert.True(store.IsDataModified);
    });

    // A folder, or a file that cannot be replaced, is named exactly where it keeps a save from the disk; the start is
    // refused on that answer.
    [Theory]
    [InlineData("OVSystemData.sav", "folder", true)]
    [InlineData("OVSystemData_temp.sav", "folder", true)]
    [InlineData("OVSystemData.sav.damaged", "folder", false)]
    [InlineData("OVSystemData.sav", "unwritable", true)]
    [InlineData("OVSystemData_temp.sav", "unwritable", true)]
    public void WhatKeepsChangesFromTheDiskIsNamed(string name, string kind, bool inTheWay)
    {
        using var folder = new TempFolder();
        using var obstacle = new InTheWay(folder, name, kind);
        // Where the obstacle has no effect on the account or system running the test, the row
        // turns round and expects the save to succeed.
        inTheWay &= obstacle.Blocks;
        Isolated.Run(folder, host =>
        {
            // A folder under the .damaged name blocks nothing here, because there is no damaged
            // file to set aside.
            Assert.Equal(inTheWay ? new SafeFile.Obstacle(obstacle.Path, obstacle.IsFolder) : null, Store.in_the_way());
            Store store = Start();
            store.set_int("level", 3);
            // Ties the answer to the outcome: what in_the_way names must be exactly what makes a
            // real save fail, since the start is refused on it.
            Assert.Equal(inTheWay, store.save_state() is null);
        });
    }

    // A pipe that nothing writes to would hold the read until something did.
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void AFileThatCannotBeOpenedIsToldWithoutATrace(string kind) => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, "kept.sav");
        using var standing = new NoFile(path, kind);
        var entries = new List<string>();
        OVLogger.on_log_event += entry => entries.Add(entry.Message);
        string? raised = null;
        SaveStateExporter.on_save_file_load_failed_event += (text, _) => raised = text;

        Assert.False(SaveStateExporter.load_game_state_from_file_path(path, out _, out _, out _, out _));
        // The first entry is compared up to its line break, which leaves out the caller added by
        // the logger.
        Assert.Equal($"SaveStateExporter: read_file_header: Failed to read file header: {path} cannot be read: it is {NoFile.Named(kind)}, not a file", entries[0].Split('\n')[0]);
        Assert.DoesNotContain(entries, message => message.Contains("   at ", StringComparison.Ordinal));
        Assert.Equal(nameof(SaveStateExporter.ErrorTypes.InvalidHeader), raised);
        // A refused load must leave the folder or pipe standing as it was.
        Assert.Equal(kind, NoFile.KindAt(path));
    });

    [Fact]
    public void AMissingFileIsReportedOnlyOnceOneWasWritten() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        Start().save_state(true);
        // A first start finds no file either, but since none was ever written that is normal and
        // stays silent.
        Assert.Empty(log.Take());

        // Disposed before the files are deleted, so that the next Start has to load again and
        // finds the file gone.
        Store.dispose();
        SaveStateExporter.delete_save_files("OVSystemData");
        Start();
        StatusReport.Instance.send_system_status_request();
        Assert.Equal("Data Load Error: FileMissing", StatusReport.Instance.SystemStatus["Orvanta"]["Save System"]);
    });

    /// <summary>
    /// A null in the second column means that the load is refused and logged without raising the
    /// event. Five bytes are too short for a header, a header alone is an empty file, and FFFFFFFF
    /// is read as a count of -1, which has to be rejected before it is used.
    /// </summary>
    [Theory]
    [InlineData("0C00000001", "InvalidHeader", "Failed to read file header from save data!")]
    [InlineData(PlainHeader, "FileEmpty", "Game save file was empty.")]
    [InlineData("0C000000020000000000000000", "InvalidHeader", "file should already have been patched!")]
    [InlineData("0C000000010000000700000000", null, "the encryption key is not set yet!")]
    [InlineData(PlainHeader + "FFFFFFFF", null, "Invalid num_save_values [-1] for dictionary of type Int32")]
    [InlineData(PlainHeader + "00000000000000000000000001000000FFFFFF7F", null, "exception while parsing string_dictionary data")]
    public void RefusesADamagedFile(string hex, string? error, string message) => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        string? raised = null;
        SaveStateExporter.on_save_file_load_failed_event += (text, _) => raised = text;
        File.WriteAllBytes(SaveStateExporter.get_save_file_path("bad"), Convert.FromHexString(hex));

        Assert.False(SaveStateExporter.load_state_from_file("bad", out _, out _, out _, out _));
        Assert.Equal(error, raised);
        // The first line logged must give the cause; later lines may come from callers further up.
        Assert.Contains(message, log.Take()[0]);
    });

    [Fact]
    public void AMutatedFileLoadsOrIsRefusedWithAReason() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        // The known file is enciphered, and before the store has started such a file is refused
        // because the key is not set.
        Start();
        foreach (byte[] file in Mutations.Of(Convert.FromHexString(KnownFile), 2000))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool loaded = SaveStateExporter.load_game_state_from_file_data(file, out _, out _, out _, out _);
            // Silence and success go together: a refused file must log a reason, and a loaded one
            // must log nothing.
            Assert.Equal(loaded, log.Take() is []);
            // Caps a load at about 5 MB of allocations, so that a damaged count or length cannot
            // make the reader reserve memory for data that the file does not hold.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5_000_000);
        }
    });

    // Each damage is kept under a name of its own, and the line says which.
    [Fact]
    public void ASecondDamageIsKeptBesideTheFirst()
    {
        using var folder = new TempFolder();
        string file = folder.File(FileName);
        byte[][] damaged = [[.. Convert.FromHexString(PlainHeader), 1, 2, 3], [.. Convert.FromHexString(PlainHeader), 4, 5, 6]];
        string[] said = [];
        // Each round is a start of its own on the same folder, so the second has to notice that
        // .damaged is taken and go on to .damaged.2.
        foreach (byte[] damage in damaged)
        {
            File.WriteAllBytes(file, damage);
            Isolated.Run(folder, host =>
            {
                var log = new LoggedMessages();
                Start().set_int("level", 3);
                Store.Instance.save_state();
                // Added to the earlier lines, since the log is new in each round.
                said = [.. said, .. log.Take().Where(line => line.Contains("kept as", StringComparison.Ordinal))];
            });
        }

        Assert.Equal(damaged, [File.ReadAllBytes(file + ".damaged"), File.ReadAllBytes(file + ".damaged.2")]);
        // The name is the last word of the line, so it is cut out after the last space.
        Assert.Equal(["OVSystemData.sav.damaged", "OVSystemData.sav.damaged.2"], said.Select(line => line[(line.LastIndexOf(' ') + 1)..]));
    }

    /// <summary>
    /// Instance can be used before initialize, but the file is loaded only here. After dispose, a
    /// call to this method stands for a restart of the game.
    /// </summary>
    private static Store Start()
    {
        Store.Instance.initialize();
        return Store.Instance;
    }
}
