using Tumblix.Playtest;
using FrameworkStore = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

/// <summary>
/// Every store's file, grown far larger than any the game writes: set aside by a rename, unread, in one line, and the
/// store goes on without it. Sparse, the files take no room. Beyond 2 GB, a reader would meet the runtime's own limits;
/// under it, one bounded only by what an array holds would take it all into memory.
/// </summary>
public class FarLargerFileTests
{
    private const long Huge = 3L << 30;
    private const long UnderArrayLimit = 1900L << 20;
    private const long NoBound = long.MaxValue;

    // The file, its size, who reads it (the store itself, or a whole game's start), what is said of it (the framework's
    // save adds that it could not load its file), what the store goes on with, and the memory the read may take.
    public static readonly TheoryData<string, long, string, string, string, long> Cases = new()
    {
        { "preferences.dat", Huge, "store", "preferences.dat is damaged and has been set aside as preferences.dat.damaged.", "level 3, the backup's", NoBound },
        { "preferences.bak", Huge, "store", "preferences.bak is damaged and has been set aside as preferences.bak.damaged.", "level 4, the file's", NoBound },
        { "preferences.dat", Huge, "game", "preferences.dat is damaged and has been set aside as preferences.dat.damaged.", "played", NoBound },
        { "OVSystemData.sav", Huge, "store", "SaveStateExporter: load_bytes_from_file_path: {0} is damaged: it is too large to be a save file; it is kept as OVSystemData.sav.damaged\nSaveSystem: load_state: Save system failed to load file!", "level 0, and 1 once saved", NoBound },
        { "save.dat", UnderArrayLimit, "store", "save.dat is damaged and has been set aside as save.dat.damaged.", "balls 7, the default", 1 << 20 },
        { "save0.dat", Huge, "store", "The board file {0} is far larger than any the game writes, so the board starts empty; the file is kept as save0.dat.damaged.", "0 items, no piece", 1 << 20 },
        { "save0.dat", UnderArrayLimit, "store", "The board file {0} is far larger than any the game writes, so the board starts empty; the file is kept as save0.dat.damaged.", "0 items, no piece", 1 << 20 },
        { "IAP/pending_purchases.txt", Huge, "store", "PendingPurchaseManager: pending_purchases.txt could not be read, so purchases still pending in it are not known; it is kept as pending_purchases.txt.damaged", "granted 275 Tumblix Balls", 256 << 20 },
        { "notifications.json", Huge, "game", "notifications.json is damaged, so the notifications start anew; it is kept as notifications.json.damaged", "played", NoBound },
        { "simulated_store.json", Huge, "game", "The simulated store's simulated_store.json is damaged, so its transactions start anew; it is kept as simulated_store.json.damaged", "played", NoBound },
        { "analytics.jsonl", Huge, "game", "The analytics events in {0} are far more than the game keeps: the file is kept as analytics.jsonl.damaged, and new events start anew", "played", NoBound },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileFarLargerThanAnyTheGameWritesIsSetAsideUnreadInOneLine(
        string file, long size, string reader, string lines, string goesOn, long memory)
    {
        using var folder = new TempFolder();
        string path = folder.File(file);
        Isolated.Run(folder, host => Leave(file, reader, host));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (FileStream grown = File.Open(path, FileMode.OpenOrCreate))
            grown.SetLength(size);

        string[] said = [];
        (string outcome, long allocated) = ("", -1);
        Isolated.Run(folder, host =>
        {
            List<string> framework = [];
            OVLogger.on_log_event += entry => framework.Add(entry.Message);
            long before = GC.GetAllocatedBytesForCurrentThread();
            outcome = Read(file, reader, host);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            said = [.. host.Logged.Where(entry => entry.Kind is not LogKind.Info).Select(entry => entry.Message), .. framework];
        });

        // A whole game says other things as it starts; a store, nothing else.
        if (reader == "game")
            said = [.. said.Where(message => message.Contains(Path.GetFileName(file), StringComparison.Ordinal))];
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, lines, path).Split('\n'), said.Select(message => message.Split('\n')[0]));
        Assert.All(said, message => Assert.DoesNotMatch(@"\n\s+at |\w+Exception", message));
        Assert.Equal(goesOn, outcome);
        Assert.InRange(allocated, 0, memory);
        Assert.Equal(size, new FileInfo(path + ".damaged").Length);
        Assert.True(!File.Exists(path) || new FileInfo(path).Length < 1 << 20);
    }

    /// <summary>What a store holds before its file grows: the values a read could wrongly take, or a payment to deliver.</summary>
    private static void Leave(string file, string reader, TestHost host)
    {
        if (reader == "game")
            return;
        switch (file)
        {
            case "preferences.dat" or "preferences.bak":
                Preferences.SetInt("level", 3);
                Preferences.Save();
                Preferences.SetInt("level", 4);
                Preferences.Save();
                break;
            case "OVSystemData.sav":
                FrameworkStore.Instance.initialize();
                FrameworkStore.Instance.set_int("level", 3);
                FrameworkStore.Instance.save_state();
                break;
            case "save.dat":
                SceneObject.Create("Store").Add<SaveSystem>();
                SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
                SaveSystem.SetInt("balls", 3);
                SaveSystem.force_save_queue();
                break;
            case "save0.dat":
                TestBoard board = TestBoard.Build();
                board.Spawner.load_from_file(0);
                board.Place(board.Coins[1], 0);
                board.Place(board.Spawner.get_item_base_array_of_type(ItemBase.ItemType.ITEM_PUZZLE)![0], 2);
                board.Spawner.save_to_file(0);
                break;
            default:
                // Killed once the player paid: the store holds the payment, and the file its record.
                new Shopper(host).Choose(Shopper.Balls, "Buy");
                FrameworkStore.Instance.save_state();
                break;
        }
    }

    /// <summary>The store's read of its file at the next start, and what it goes on with.</summary>
    private static string Read(string file, string reader, TestHost host)
    {
        if (reader == "game")
        {
            BoardGame.Start(host);
            host.Seconds(1);
            return App.Shutdown() ? "played" : "not ended";
        }

        switch (file)
        {
            case "preferences.dat":
                return $"level {Preferences.GetInt("level")}, the backup's";
            case "preferences.bak":
                return $"level {Preferences.GetInt("level")}, the file's";
            case "OVSystemData.sav":
                FrameworkStore.Instance.initialize();
                int level = FrameworkStore.Instance.get_int("level");
                FrameworkStore.Instance.set_int("level", 1);
                bool saved = FrameworkStore.Instance.save_state() is not null;
                FrameworkStore.dispose();
                FrameworkStore.Instance.initialize();
                return saved ? $"level {level}, and {FrameworkStore.Instance.get_int("level")} once saved" : "not saved";
            case "save.dat":
                SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
                return $"balls {SaveSystem.GetInt("balls", 7)}, the default";
            case "save0.dat":
                TestBoard board = TestBoard.Build();
                board.Spawner.load_from_file(0);
                return $"{board.Spawner.get_current_spawns()} items, {(board.Spawner.is_puzzle_piece_in_scene(0) ? "a piece" : "no piece")}";
            default:
                var shopper = new Shopper(host);
                host.Seconds(1);
                return $"granted {string.Join(", ", shopper.Granted.Select(attempt => attempt.Offer?.Name))}";
        }
    }
}
