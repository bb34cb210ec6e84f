using System.Text.Json;
using Orvanta.Core.LocalNotifications;
using Orvanta.Monetization.IAP;
using FrameworkStore = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

/// <summary>
/// Every store's file, refused by a full disk: told once in the store's words, and again only after a write succeeded in
/// between; no temporary file left to fill the disk, the last good file kept; and with room again, what was refused is
/// written without the store asking, so that a kill then loses nothing.
/// </summary>
public class FullDiskFileTests
{
    private const string Level = "level";

    // The store's own parts, in the game of each run.
    private static TestBoard? s_board;
    private static PendingPurchaseManager? s_pending;

    // The file, what comes once there is room (a few seconds, a pause, a quit, or the same value written again), and the
    // line said while the disk is full.
    public static readonly TheoryData<string, string, string> Cases = new()
    {
        { "preferences.dat", "a few seconds", "The preferences could not be written to {0}: its disk is full; they are written again as soon as they can be" },
        { "OVSystemData.sav", "the same value written again", "SaveStateExporter: save_game_state_to_file: Failed to save game data: {0} cannot be written: its disk is full" },
        { "save.dat", "the same value written again", "save.dat could not be written at {0}: its disk is full." },
        { "save.dat", "a quit", "save.dat could not be written at {0}: its disk is full." },
        { "save0.dat", "a few seconds", "The board file {0} could not be written: its disk is full" },
        { "notifications.json", "a few seconds", "The notifications could not be stored in {0}: its disk is full" },
        { "notifications.json", "a pause", "The notifications could not be stored in {0}: its disk is full" },
        { "IAP/pending_purchases.txt", "a few seconds", "PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {0}: its disk is full" },
        { "IAP/pending_purchases.txt", "a pause", "PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {0}: its disk is full" },
    };

    // In each of two rounds, two values are refused while the disk is full; the last of them is what a start finds once
    // there was room.
    [SmallDiskTheory]
    [MemberData(nameof(Cases))]
    public void WhatAFullDiskRefusedIsToldOnceAndWrittenByItselfWithRoomAgain(string file, string then, string line)
    {
        using var disk = new SmallDisk(256);
        string folder = disk.Folder.Path;
        string path = disk.Folder.File(file);
        string[] said = [], leftOver = [];
        bool[] kept = [], written = [];
        Isolated.Run(disk.Folder, host =>
        {
            List<string> framework = [];
            OVLogger.on_log_event += entry => framework.Add(entry.Message);
            Open(file, host);
            Write(file, 1, host);
            for (int round = 0; round < 2; round++)
            {
                byte[] before = File.ReadAllBytes(path);
                string[] entries = SmallDisk.Entries(Path.GetDirectoryName(path)!);
                SmallDisk.Fill(folder);
                Write(file, 2 * round + 2, host);
                Write(file, 2 * round + 3, host);
                leftOver = [.. leftOver, .. SmallDisk.Entries(Path.GetDirectoryName(path)!).Except(entries)];
                kept = [.. kept, before.AsSpan().SequenceEqual(File.ReadAllBytes(path))];

                SmallDisk.MakeRoom(folder);
                Finish(file, then, 2 * round + 3, host);
                written = [.. written, !before.AsSpan().SequenceEqual(File.ReadAllBytes(path))];
            }

            // With room, as at any quit: the pending records' mark and key are in it.
            if (file.StartsWith("IAP/", StringComparison.Ordinal))
                FrameworkStore.Instance.save_state();

            said = [.. host.Logged.Where(entry => entry.Kind is not LogKind.Info).Select(entry => entry.Message), .. framework];
        });

        said = [.. said.Where(message => message.Contains(Path.GetFileName(file), StringComparison.Ordinal))];
        string full = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, path);
        Assert.Equal([full, full], said.Select(message => message.Split('\n')[0]));
        Assert.All(said, message => Assert.DoesNotMatch(@"\n\s+at |\w+Exception", message));
        Assert.Empty(leftOver);
        Assert.Equal([true, true], kept);
        Assert.Equal([true, true], written);

        // What a restart finds.
        int restarted = 0;
        Isolated.Run(disk.Folder, host =>
        {
            Open(file, host);
            restarted = Stored(file);
        });
        Assert.Equal(5, restarted);
    }

    private static void Open(string file, TestHost host)
    {
        switch (file)
        {
            case "OVSystemData.sav":
                FrameworkStore.Instance.initialize();
                break;
            case "save.dat":
                SceneObject.Create("Store").Add<SaveSystem>();
                SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
                break;
            case "save0.dat":
                s_board = TestBoard.Build();
                s_board.Spawner.load_from_file(0);
                break;
            case "notifications.json":
                host.StartServices();
                break;
            case "IAP/pending_purchases.txt":
                // The save file holds the records' mark and key.
                FrameworkStore.Instance.initialize();
                s_pending = new PendingPurchaseManager();
                s_pending.initialize();
                break;
        }
    }

    /// <summary>Has the store write <paramref name="value"/>, as it writes when the game changes it.</summary>
    private static void Write(string file, int value, TestHost host)
    {
        switch (file)
        {
            case "preferences.dat":
                Preferences.SetInt(Level, value);
                host.Seconds(2);
                break;
            case "OVSystemData.sav":
                FrameworkStore.Instance.set_int(Level, value);
                FrameworkStore.Instance.save_state();
                break;
            case "save.dat":
                SaveSystem.SetInt(Level, value);
                host.Frames();
                break;
            case "save0.dat":
                s_board!.Place(s_board.Coins[0], value - 1);
                s_board.Spawner.save_to_file(0);
                host.Seconds(1);
                break;
            case "notifications.json":
                LocalNotificationsHandler.Instance.schedule_notifications([.. Enumerable.Range(1, value).Select(Wish)]);
                break;
            default:
                s_pending!.try_add_pending_purchase($"offer {value}", Clock.Now, "", null);
                break;
        }
    }

    private static void Finish(string file, string then, int value, TestHost host)
    {
        switch (then)
        {
            case "a pause":
                App.SetMinimised(true);
                host.Frames();
                App.SetMinimised(false);
                break;
            case "a quit":
                SaveSystem.force_save_queue();
                break;
            case "the same value written again":
                Write(file, value, host);
                break;
            default:
                host.Seconds(6);
                Preferences.WaitForWrite();
                break;
        }
    }

    /// <summary>The value that the store, opened at a start, read from its file.</summary>
    private static int Stored(string file)
    {
        switch (file)
        {
            case "preferences.dat":
                return Preferences.GetInt(Level);
            case "OVSystemData.sav":
                return FrameworkStore.Instance.get_int(Level);
            case "save.dat":
                return SaveSystem.GetInt(Level);
            case "save0.dat":
                return s_board!.Spawner.get_current_spawns();
            case "notifications.json":
                using (var stored = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(App.DataFolder, file))))
                    return stored.RootElement.GetArrayLength();
            default:
                return s_pending!.PendingPurchaseCount;
        }
    }

    private static LocalNotificationData Wish(int number) => new(
        $"n{number}", 0, null, new DateTime(2026, 3, 2, 13, number, 0), "", "Body", $"n{number}", "", "", "", "", null);
}
