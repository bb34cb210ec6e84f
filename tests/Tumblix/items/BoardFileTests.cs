/*
 * Checks how the spawner stores the board in save0.dat and what it does when that file is damaged,
 * foreign, blocked or out of date. A test usually prepares a folder, often with StoreBoard, alters
 * the file, and then loads and saves a TestBoard in an isolated run over that folder. Afterwards
 * it compares the bytes, the items restored and the messages logged. The file is a row of 32-bit
 * numbers: the version, then one record a bucket, where -1 stands for an empty bucket. A board
 * must be loaded before it can be saved.
 */
namespace Tumblix.Tests;

public sealed class BoardFileTests
{
    private const int Scene = 0;
    private const int Coins = (int)ItemBase.ItemType.ITEM_CURRENCY;
    private const int Prizes = (int)ItemBase.ItemType.ITEM_PRIZE;
    private const int Pieces = (int)ItemBase.ItemType.ITEM_PUZZLE;

    [Fact]
    public void TheBoardIsWrittenOneRecordABucketAndComesBackInPlace()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build();
            SpawnerTumblix spawner = board.Spawner;
            spawner.load_instance_data(Scene);
            board.Place(spawner.m_prizes_normal[1], 0);
            board.Place(board.Coins[1], 3);
            spawner.save_instance_data(Scene);
            Preferences.Save();
        });

        int[] words = Words(File.ReadAllBytes(folder.File("save0.dat")));
        // Version 1, then bucket 0 with a prize (type 1, its set, number 1), two empty buckets,
        // bucket 3 with a coin (type 0, value 25), and an empty bucket 4.
        Assert.Equal([1, 1, TestBoard.PrizeSet, 1, -1, -1, 0, 25, -1], words);

        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build();
            SpawnerTumblix spawner = board.Spawner;
            spawner.load_instance_data(Scene);
            Assert.True(board.ItemIn(0)!.is_correct_item(ItemBase.ItemType.ITEM_PRIZE, TestBoard.PrizeSet, 1));
            Assert.True(board.ItemIn(3)!.is_correct_item(ItemBase.ItemType.ITEM_CURRENCY, 25));
            // Buckets 0 and 3 are taken, so of the five the free ones must be exactly 1, 2 and 4.
            Assert.Equal([1, 2, 4], spawner.get_available_spawning_indexes().Order());
            Assert.Equal(2, spawner.get_total_number_of_spawns());
            board.AssertConsistent();
        });
    }

    [Fact]
    public void AnItemCollectedButStillInItsBucketIsNotStored() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        board.Spawner.load_from_file(Scene);
        // With no destination and DO_NOTHING the collected box stays where it is, so bucket 1 is
        // still occupied in the scene when the board is saved.
        var box = (ItemTumblix)board.Coins[2];
        (box.m_destination, box.m_destruction_behavior) = (PopUpDescriptions.DestinationLocations.NONE, ItemBase.DestroyBehavior.DO_NOTHING);
        board.Place(box, 1).resolve_object(false, ItemBase.ItemCollectSource.Bucket);
        board.Place(board.Coins[0], 2);

        board.Spawner.save_to_file(Scene);

        // Bucket 1 is written as -1 in spite of the box; the coin of value 5 in bucket 2 is the
        // one item stored.
        Assert.Equal([1, -1, -1, 0, 5, -1, -1], Words(File.ReadAllBytes(SpawnerBase.get_board_file_path(Scene))));
    });

    [Fact]
    public void TheBoardFileIsWrittenWhenTheBoardDiffersFromWhatWasLastWrittenThere() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        spawner.load_instance_data(Scene);
        string path = SpawnerBase.get_board_file_path(Scene);
        board.Place(board.Coins[1], 3);
        spawner.save_to_file(Scene);
        // A date far in the past marks the file: any rewrite, even with the same bytes, would
        // replace it with the present time.
        var long_ago = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, long_ago);

        spawner.save_to_file(Scene);
        Assert.Equal(long_ago, File.GetLastWriteTimeUtc(path));

        // A write that fails is made again by the next save, even of the same board.
        board.Place(board.Coins[0], 1);
        // A folder at the temporary path makes the write fail, so the file still shows the board
        // without the new coin.
        Directory.CreateDirectory(path + ".tmp");
        spawner.save_to_file(Scene);
        Assert.Equal([1, -1, -1, -1, 0, 25, -1], Words(File.ReadAllBytes(path)));
        Directory.Delete(path + ".tmp");
        // The board has not changed since the failed save. It is written only if a failure does
        // not count as the board last written.
        spawner.save_to_file(Scene);
        Assert.Equal([1, -1, 0, 5, -1, 0, 25, -1], Words(File.ReadAllBytes(path)));
    });

    /// <summary>
    /// A board of four buckets, with coins in the first and the last, is read into three buckets
    /// and then into five. Three keep the coin of bucket 0 and drop that of bucket 3; five keep
    /// both, but the file ends before the fifth record, which is logged.
    /// </summary>
    [Fact]
    public void ABoardOfAnotherSizeTakesTheRecordsThatFit()
    {
        using var folder = new TempFolder();
        StoreBoard(folder, 4, (Coins, 0, 0), (Coins, 2, 3));
        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build(buckets: 3);
            board.Spawner.load_from_file(Scene);
            Assert.Equal(1, board.Spawner.get_current_spawns());
            Assert.False(board.Spawner.is_puzzle_piece_in_scene(Scene));
            board.AssertConsistent();
        });
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build(buckets: 5);
            board.Spawner.load_from_file(Scene);
            Assert.Equal(2, board.Spawner.get_current_spawns());
            Assert.NotEmpty(log.Take());
            board.AssertConsistent();
        });
    }

    [Fact]
    public void NothingIsWrittenBeforeTheBoardHasBeenRead()
    {
        // The stored board has a coin and a puzzle piece. A save before any load would replace it
        // with an empty board, so it must leave the bytes alone.
        using var folder = new TempFolder();
        byte[] stored = StoreBoard(folder, 5, (Coins, 0, 4), (Pieces, 0, 1));
        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build();
            board.Spawner.save_to_file(Scene);
            // This question is answered from the file without loading the board; scene 1 has no
            // file and so no piece.
            Assert.True(board.Spawner.is_puzzle_piece_in_scene(Scene));
            Assert.False(board.Spawner.is_puzzle_piece_in_scene(1));
        });
        Assert.Equal(stored, File.ReadAllBytes(folder.File("save0.dat")));
    }

    // What an earlier write left at the temporary path is never written through: opened again, a read-only leftover
    // would stop every write for its owner, and a link would carry the board into another file.
    [Fact]
    public void ALeftoverTemporaryFileIsReplacedNotWrittenThrough()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("mine.txt"), "mine");
        File.CreateSymbolicLink(folder.File("save0.dat.tmp"), folder.File("mine.txt"));
        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build();
            board.Spawner.load_from_file(Scene);
            board.Place(board.Coins[1], 0);
            board.Spawner.save_to_file(Scene);
        });

        Assert.Equal("mine", File.ReadAllText(folder.File("mine.txt")));
        // Moving the link itself into place would leave mine.txt untouched too, so the board file
        // must also be shown not to be a link.
        Assert.Null(new FileInfo(folder.File("save0.dat")).LinkTarget);
        Assert.Equal(SpawnerBase.FILE_VERSION_NUMBER, Words(File.ReadAllBytes(folder.File("save0.dat")))[0]);
    }

    [Fact]
    public void AWriteThatFailsLeavesTheEarlierFile()
    {
        using var folder = new TempFolder();
        byte[] stored = StoreBoard(folder, 5, (Coins, 0, 4));
        // The folder blocks the temporary file and not save0.dat itself, so the stored board
        // survives only if the new one is completed elsewhere before it replaces the old.
        Directory.CreateDirectory(folder.File("save0.dat.tmp"));
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build();
            board.Spawner.load_from_file(Scene);
            board.Place(board.Coins[1], 0);
            board.Spawner.save_to_file(Scene);
            Assert.NotEmpty(log.Take());
        });
        Assert.Equal(stored, File.ReadAllBytes(folder.File("save0.dat")));
    }

    // A folder, or a file that cannot be replaced, is named exactly where it keeps the board from the disk; the start is
    // refused on that answer. A leftover temporary file that is merely read-only must not make it fatal.
    [Theory]
    [InlineData("save0.dat", "folder", true)]
    [InlineData("save0.dat.tmp", "folder", true)]
    [InlineData("save1.dat", "folder", false)]
    [InlineData("save0.dat", "unwritable", true)]
    [InlineData("save0.dat.tmp", "unwritable", true)]
    public void WhatKeepsTheBoardFromTheDiskIsNamed(string name, string kind, bool inTheWay)
    {
        using var folder = new TempFolder();
        using var obstacle = new InTheWay(folder, name, kind);
        // An obstacle that does not really block on this machine is expected neither to be named
        // nor to stop the save.
        inTheWay &= obstacle.Blocks;
        Isolated.Run(folder, host =>
        {
            Assert.Equal(inTheWay ? new SafeFile.Obstacle(obstacle.Path, obstacle.IsFolder) : null, SpawnerBase.in_the_way(Scene));
            TestBoard board = TestBoard.Build();
            board.Spawner.load_from_file(Scene);
            board.Place(board.Coins[1], 0);
            board.Spawner.save_to_file(Scene);
        });

        string board = folder.File("save0.dat");
        // The obstacle may itself be a file at this path, so existence is not enough: the first
        // number must be the version for the board to count as written.
        Assert.Equal(!inTheWay, File.Exists(board) && Words(File.ReadAllBytes(board)) is [SpawnerBase.FILE_VERSION_NUMBER, ..]);
    }

    [Fact]
    public void TheBoardFilesWarningsNameItAndComeOnceForOneCause()
    {
        using var folder = new TempFolder();
        byte[] stored = StoreBoard(folder, 5, (Coins, 0, 4));
        // The file has 7 numbers, 28 bytes. Without the last 3 bytes the value of the coin in
        // bucket 4 is incomplete.
        File.WriteAllBytes(folder.File("save0.dat"), stored[..^3]);
        Directory.CreateDirectory(folder.File("save0.dat.tmp"));
        (string[] reading, string[] writing) = ([], []);
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build();
            board.Spawner.load_from_file(Scene);
            // This reads the same damaged file a second time, and must not repeat the warning.
            board.Spawner.is_puzzle_piece_in_scene(Scene);
            reading = log.Take();
            // Each round changes the board, so each save tries to write and fails on the same
            // folder; the three failures may give only one message.
            for (int bucket = 0; bucket < 3; bucket++)
            {
                board.Place(board.Coins[0], bucket);
                board.Spawner.save_to_file(Scene);
            }

            writing = log.Take();
        });

        string path = folder.File("save0.dat");
        Assert.Equal([$"The board file {path} is damaged, so the items after the damage are lost; the file is kept as save0.dat.damaged."], reading);
        Assert.StartsWith($"The board file {path} could not be written: ", Assert.Single(writing));
    }

    [Fact]
    public void ADamagedBoardFileIsReportedAndLeavesABoardThatPlays()
    {
        using var folder = new TempFolder();
        byte[] valid = StoreBoard(
            folder, 5, (Prizes, 3, 0), (Coins, 1, 1), (Pieces, 0, 2));
        byte[] foreign = [.. "PK\u0003\u0004 not a board"u8];
        byte[] cut = valid[..^3];
        // A mutated file can still happen to read as a valid board, so a report is demanded only
        // for the foreign and the cut file. These are recognised by reference, since == on arrays
        // does not compare contents.
        foreach (byte[] damaged in Mutations.Of(valid, 30).Append(foreign).Append(cut))
        {
            File.WriteAllBytes(folder.File("save0.dat"), damaged);
            bool surely_reported = damaged == foreign || damaged == cut;
            Isolated.Run(folder, host =>
            {
                var log = new LoggedMessages();
                SaveSystem.SetInt("playtest_other", 7);
                TestBoard board = TestBoard.Build();
                board.Spawner.load_instance_data(Scene);
                board.AssertConsistent();

                // The damage is reported, and only the board is lost.
                if (surely_reported)
                    Assert.NotEmpty(log.Take());
                Assert.Equal(7, SaveSystem.GetInt("playtest_other", 0));
                // Filling the board until no item can be placed shows that the damage left no
                // bucket wrongly taken or lost.
                while (board.Spawner.spawn_item(Coins, 5, true, true, false) is not null)
                {
                }

                Assert.Empty(board.Spawner.get_available_spawning_indexes());
                board.AssertConsistent();
                board.Spawner.save_to_file(Scene);
            });
        }
    }

    // There has only ever been one version: a file that begins with another is damaged, and is kept aside as the other
    // stores keep theirs, whatever a later save writes in its place.
    [Fact]
    public void ABoardFileOfAnotherVersionIsKeptAsideAndTheBoardStartsEmpty()
    {
        using var folder = new TempFolder();
        // The first four bytes, read as a number, are not version 1, so nothing after them is
        // taken for a record.
        byte[] foreign = [.. "PK\u0003\u0004 not a board"u8];
        File.WriteAllBytes(folder.File("save0.dat"), foreign);
        string[] said = [];
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build();
            board.Spawner.load_instance_data(Scene);
            said = log.Take();
            Assert.Equal(0, board.Spawner.get_current_spawns());
            board.Place(board.Coins[1], 0);
            board.Spawner.save_to_file(Scene);
        });

        string path = folder.File("save0.dat");
        Assert.Equal([$"The board file {path} is damaged or of another version, so the board starts empty; the file is kept as save0.dat.damaged."], said);
        Assert.Equal(foreign, File.ReadAllBytes(path + ".damaged"));
        // The new save holds just the coin of value 25 placed in bucket 0, with nothing taken over
        // from the foreign file.
        Assert.Equal([1, 0, 25, -1, -1, -1, -1], Words(File.ReadAllBytes(path)));
    }

    // The records before the damage come back; the file is kept as it was, beside any copy kept before, and the next
    // save writes a whole one.
    [Theory]
    [InlineData("cut", 1)]
    [InlineData("an unknown type", 1)]
    [InlineData("emptied", 0)]
    public void ADamagedBoardFileIsKeptAsideAndWhatWasReadBeforeComesBack(string damage, int restored)
    {
        using var folder = new TempFolder();
        byte[] valid = StoreBoard(folder, 5, (Coins, 1, 0), (Coins, 0, 3));
        // The whole file is 1, 0, 25, -1, -1, 0, 5, -1. Cut to 20 bytes it ends after bucket 2;
        // the other change puts type 9 in place of the -1 of bucket 1. Either way the coin in
        // bucket 0 is read and the one in bucket 3 is lost. The emptied file has not even a
        // version.
        byte[] damaged = damage switch
        {
            "cut" => valid[..20],
            "an unknown type" => [.. valid[..12], .. BitConverter.GetBytes(9), .. valid[16..]],
            _ => [],
        };
        string path = folder.File("save0.dat");
        // The name save0.dat.damaged is already taken, so the new copy must go to .damaged.2 and
        // leave this single byte as it is.
        File.WriteAllBytes(path + ".damaged", [7]);
        File.WriteAllBytes(path, damaged);
        string[] said = [];
        int items = -1;
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build(5);
            board.Spawner.load_instance_data(Scene);
            said = log.Take();
            items = board.Spawner.get_current_spawns();
            board.AssertConsistent();
            board.Spawner.save_to_file(Scene);
        });

        Assert.Equal([$"The board file {path} is damaged, so the items after the damage are lost; the file is kept as save0.dat.damaged.2."], said);
        Assert.Equal(restored, items);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged.2"));
        Assert.Equal([7], File.ReadAllBytes(path + ".damaged"));
        Assert.Equal(SpawnerBase.FILE_VERSION_NUMBER, Words(File.ReadAllBytes(path))[0]);
    }

    // What a damaged board holds may yet be recovered: while it cannot be set aside no write lands over it, and the first
    // write once it can be keeps it aside before it replaces it. It is held in place by a mark, which no write could
    // pass, and then freed.
    [Fact]
    public void ADamagedBoardFileThatCannotBeSetAsideIsKeptBeforeItIsWrittenOver()
    {
        using var folder = new TempFolder();
        byte[] damaged = StoreBoard(folder, 5, (Coins, 0, 4))[..^3];
        string path = folder.File("save0.dat");
        File.WriteAllBytes(path, damaged);
        string[] said = [];
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            TestBoard board = TestBoard.Build();
            using (new Marked(path, "i"))
            {
                // While the mark holds, the load and both saves meet the same obstacle, and
                // together they may log it only once.
                board.Spawner.load_from_file(Scene);
                board.Place(board.Coins[1], 0);
                board.Spawner.save_to_file(Scene);
                board.Place(board.Coins[1], 1);
                board.Spawner.save_to_file(Scene);
            }

            // The board is the same as at the last save, but that one was held back, so this save
            // must still set the damaged file aside and then write.
            board.Spawner.save_to_file(Scene);
            said = log.Take();
        });

        Assert.Equal(
            [
                $"The board file {path} is damaged, so the items after the damage are lost; the file could not be kept: it is marked immutable.",
                $"The board file {path} is damaged, so the items after the damage are lost; the file is kept as save0.dat.damaged.",
            ],
            said);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        // Buckets 0 and 1 hold the coins placed during the block. Bucket 4 is empty because its
        // record was the damaged one.
        Assert.Equal([1, 0, 25, 0, 25, -1, -1, -1], Words(File.ReadAllBytes(path)));
    }

    // A board left from before the player's data was cleared would hand a new player the old buckets: where it cannot be
    // deleted, the board starts empty all the same, and the deletion is made once it can be, as at a pause.
    [Fact]
    public void ABoardThatOutlivedTheDataAndCannotBeDeletedIsNotPlayed()
    {
        using var folder = new TempFolder();
        StoreBoard(folder, 5, (Coins, 1, 0));
        // The path is taken out as a string because the isolated lambda can capture that, but not
        // the folder object.
        string data = folder.Path;
        int items = -1;
        Isolated.Run(folder, host =>
        {
            using (new Unwritable(data))
            {
                // The clearing is noticed while the folder refuses changes, so the old file is
                // still there when the board is loaded and must be ignored.
                SaveSystem.CheckDataCleared();
                TestBoard board = TestBoard.Build();
                board.Spawner.load_from_file(Scene);
                items = board.Spawner.get_current_spawns();
            }

            // The folder can be changed again here, so the deletion still owed is carried out; the
            // file must be gone after the run.
            StoredFile.WriteAllOwed();
        });

        Assert.Equal(0, items);
        Assert.False(File.Exists(folder.File("save0.dat")));
    }

    /// <summary>
    /// A run that stores a board of that many buckets holding (type, template, bucket) items, and returns its file.
    /// The type is a number: a lambda run in isolation captures only .NET's own types.
    /// </summary>
    private static byte[] StoreBoard(TempFolder folder, int buckets, params (int type, int template, int bucket)[] items)
    {
        Isolated.Run(folder, host =>
        {
            TestBoard board = TestBoard.Build(buckets);
            // The load is needed even without a file, because a board that has not been read is
            // not written.
            board.Spawner.load_from_file(Scene);
            foreach ((int type, int template, int bucket) in items)
                board.Place(board.Spawner.get_item_base_array_of_type((ItemBase.ItemType)type)![template], bucket);
            board.Spawner.save_to_file(Scene);
        });
        return File.ReadAllBytes(folder.File("save0.dat"));
    }

    /// <summary>
    /// The division drops an incomplete number at the end: 25 bytes give 6 numbers, and the last
    /// byte is ignored.
    /// </summary>
    private static int[] Words(byte[] bytes) =>
        [.. Enumerable.Range(0, bytes.Length / 4).Select(i => BitConverter.ToInt32(bytes, i * 4))];
}
