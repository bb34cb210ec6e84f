/*
 * Checks where SaveSystem keeps a player's values, in the preferences, in save.dat or in both, and
 * how EngineHelper enciphers names and packs bit arrays. The mode given to SetFileMode decides
 * where a write goes and where a read looks. With the file alone, writes wait in a queue: a
 * SaveSystem component lands one a frame, and force_save_queue lands the rest, so the tests of the
 * queue create that component first. A TempFolder passed to Isolated.Run lets files outlast a run.
 */
using System.Collections;

namespace Tumblix.Tests;

public class GameSaveStoreTests
{
    /// <summary>
    /// Ten plain characters give twenty hex digits, and decrypting takes lower-case digits as well.
    /// A character beyond one byte widens the result: the two characters of the third case give six
    /// digits.
    /// </summary>
    [Fact]
    public void TheNameCipherMatchesValuesWorkedOutSeparately()
    {
        Assert.Equal("85B71436F3DB8B4662D5", EngineHelper.ov_rc4_encrypt("TumM::curr", new Settings().SavePassword));
        Assert.Equal("TumM::curr", EngineHelper.ov_rc4_decrypt("858ee3e10a84f8556bcd", "q4ts7wm2"));
        Assert.Equal("205222", EngineHelper.ov_rc4_encrypt("€a", "ΩA"));
        Assert.Equal("A7E52E1D4054B", EngineHelper.ov_hash_crypt("A7", ["peg", "bucket"]));
    }

    [Fact]
    public void FileWritesLandOneAFrameAndSurviveARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            SceneObject.Create("Store").Add<SaveSystem>();
            SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
            SaveSystem.SetInt("balls", 3);
            SaveSystem.SetInt("balls", 4);
            SaveSystem.SetFloat("multiplier", 1.1f);
            SaveSystem.SetString("name", "Zoë");
            // A queued value is not yet visible to reads, so the default 7 comes back. One frame
            // lands only the oldest write, 3; the 4 and the values after it wait for
            // force_save_queue.
            Assert.Equal(7, SaveSystem.GetInt("balls", 7));
            host.Frames();
            Assert.Equal(3, SaveSystem.GetInt("balls", 7));
            SaveSystem.force_save_queue();
            Assert.Empty(Preferences.All);
        });
        Isolated.Run(folder, host =>
        {
            // This run starts in a mode that writes to the preferences, so both values stay out of
            // the file. With both stores read, the file wins: balls is 4, not 1. The file has no
            // coins, so 9 comes from the preferences, yet HasKey answers false.
            SaveSystem.SetInt("balls", 1);
            SaveSystem.SetInt("coins", 9);
            SaveSystem.SetFileMode(SaveSystem.FileMode.PLAYER_PREFS_AND_SAVE_FILE);
            Assert.Equal((4, 1.1f), (SaveSystem.GetInt("balls"), SaveSystem.GetFloat("multiplier")));
            Assert.Equal("Zoë", SaveSystem.GetString("name"));
            Assert.Equal((9, false), (SaveSystem.GetInt("coins"), SaveSystem.HasKey("coins")));
        });
    }

    [Fact]
    public void ADamagedFileFallsBackToThePreferencesIsToldOnceAndIsReplaced() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        SaveSystem.SetFileMode(SaveSystem.FileMode.PLAYER_PREFS_AND_SAVE_FILE);
        SaveSystem.SetInt("balls", 3);
        string path = Path.Combine(App.DataFolder, "save.dat");
        // Losing its last byte is enough for the file to be refused. The 3 is still in the
        // preferences, which the write above also reached.
        byte[] damaged = File.ReadAllBytes(path)[..^1];
        File.WriteAllBytes(path, damaged);
        for (int read = 0; read < 3; read++)
            Assert.Equal((3, true), (SaveSystem.GetInt("balls"), SaveSystem.HasKey("balls")));
        Assert.Equal(["save.dat is damaged, or was written with another password."], log.Take());

        // This write sets the damaged bytes aside and starts a new file. Reading in file mode then
        // proves that the 9 is in that file, not only in the preferences.
        SaveSystem.SetInt("coins", 9);
        SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
        Assert.Equal(9, SaveSystem.GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
    });

    // What a damaged file holds is never written over: until it can be set aside, the new values wait, told once. The
    // mark that keeps it from being set aside would refuse a write over it too, which would be told: that nothing else
    // was said shows that none was tried.
    [Fact]
    public void ADamagedFileThatCannotBeSetAsideKeepsItsBytesAndTheNewValuesWait() => Isolated.Run(host =>
    {
        SceneObject.Create("Store").Add<SaveSystem>();
        SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
        string path = Path.Combine(App.DataFolder, "save.dat");
        byte[] damaged = [1, 2, 3];
        File.WriteAllBytes(path, damaged);
        var log = new LoggedMessages();
        string[] said;
        using (new Marked(path, "i"))
        {
            SaveSystem.SetInt("coins", 9);
            SaveSystem.force_save_queue();
            SaveSystem.SetInt("balls", 4);
            SaveSystem.force_save_queue();
            Assert.Equal(damaged, File.ReadAllBytes(path));
            said = [.. log.Take(), .. host.Logged.Select(entry => entry.Message).Where(line => line.Contains("save.dat", StringComparison.Ordinal))];
        }

        Assert.Single(said);
        Assert.StartsWith("save.dat is damaged, or was written with another password, and it cannot be set aside", said[0]);

        // The mark is gone once the using block ends, so this flush can set the old bytes aside
        // and land both waiting values.
        SaveSystem.force_save_queue();
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Equal((9, 4), (SaveSystem.GetInt("coins"), SaveSystem.GetInt("balls")));
    });

    /// <summary>
    /// A model matches when it contains a listed name, whatever the case. An unlisted device uses
    /// the preferences alone; a listed one uses the file, together with the preferences if the game
    /// has run before. A run count of 0 also removes the board file, on either device.
    /// </summary>
    [Theory]
    [InlineData("Other", 0, true, false, false)]
    [InlineData("Other", 3, true, false, true)]
    [InlineData("The FRAGILE 2", 3, true, true, true)]
    [InlineData("The FRAGILE 2", 0, false, true, false)]
    public void TheDeviceAndItsRunCountPickTheMode(string model, int runs, bool preferences, bool file, bool boardKept) =>
        Isolated.Run(host =>
        {
            App.DeviceModel = model;
            Preferences.SetInt("GameBase::number_of_runs", runs);
            File.WriteAllText(SaveSystem.get_existing_save_file_path(), "board");
            new DeviceSpecificsManager { m_save_file_devices = ["fragile"] }.init();
            SaveSystem.SetBool("probe", true);

            Assert.Equal(preferences, Preferences.HasKey("probe"));
            Assert.Equal(file, File.Exists(Path.Combine(App.DataFolder, "save.dat")));
            Assert.Equal(boardKept, File.Exists(SaveSystem.get_existing_save_file_path()));
        });

    // A board left from before the player's data was cleared would hand a new player the old buckets. The folder that
    // refuses its deletion is marked immutable for root, read-only by its mode for anyone else.
    [Fact]
    public void ABoardThatOutlivedTheDataButCannotBeDeletedIsToldInOneLine()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("save0.dat"), "board");
        string[] said = [];
        using (new Unwritable(folder.Path))
        {
            Isolated.Run(folder, host =>
            {
                var log = new LoggedMessages();
                SaveSystem.CheckDataCleared();
                said = log.Take();
            });
        }

        // The file could be written; it is the folder that keeps it, by its mode or, for root, by its mark.
        string why = Unwritable.Marks ? $"the folder {folder.Path} is marked immutable" : $"access to the folder {folder.Path} is denied";
        Assert.Equal(
            [$"SaveSystem: CheckDataCleared: the board file {folder.File("save0.dat")} has outlived the rest of the player's data, and could not be deleted: {why}"],
            said);
        Assert.Equal("board", File.ReadAllText(folder.File("save0.dat")));
    }

    /// <summary>
    /// Each stored word holds 32 bits, lowest first: bit 1 makes the first word 2, and bit 32 makes
    /// the second word 1. SaveSystem stores the length too, so the 5 passed on reading goes unused;
    /// the prefixed layout stores none, so its caller passes 33.
    /// </summary>
    [Fact]
    public void BitArraysKeepTheirTwoLayouts() => Isolated.Run(host =>
    {
        var bits = new BitArray(33) { [1] = true, [32] = true };
        SaveSystem.SetBitArray("a", bits);
        EngineHelper.save_bitarray_with_prefix("b", bits);
        Assert.Equal(
            "alen=33 a00=2 a01=1 b0=2 b1=1", string.Join(' ', Preferences.All.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Equal(bits, SaveSystem.GetBitArray("a", 5));
        Assert.Equal(bits, EngineHelper.load_bitarray_with_prefix("b", 33, true));
        Assert.Equal(new BitArray(40, true), EngineHelper.load_bitarray_with_prefix("c", 40, true));

        // An absurd stored length must not size the array: the read gives up the stored bits and
        // returns 5 clear ones.
        SaveSystem.SetInt("alen", int.MaxValue);
        Assert.Equal(new BitArray(5), SaveSystem.GetBitArray("a", 5));
    });
}
