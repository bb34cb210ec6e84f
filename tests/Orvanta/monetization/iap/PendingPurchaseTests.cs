using Orvanta.Core.Crypto;
using Orvanta.Monetization.IAP;
using FrameworkStore = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

public class PendingPurchaseTests
{
    [Fact]
    public void AnExpiredRecordIsRenewedQuietlyAndKeepsItsEventData() => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start();
        pending.try_add_pending_purchase("a", Clock.Now, "first", new() { ["n"] = 1 });
        PendingPurchaseManager.on_pending_purchases_changed_event += _ => Assert.Fail("The list did not change.");

        host.Clock.Advance(TimeSpan.FromHours(71));
        Assert.False(pending.try_add_pending_purchase("a", Clock.Now, "second", null));
        host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(pending.try_add_pending_purchase("a", Clock.Now, "third", null));

        PendingPurchaseInfo record = pending.get_pending_purchase_info("a")!;
        Assert.Equal(("third", 1, false), (record.GameInfo, record.EventData?["n"], record.IsExpired));
    });

    [Fact]
    public void NoIdRemovesOnlyASingleRecordAndTheFileGoesWithTheLast() => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start("a", "b", "c");
        pending.remove_pending_purchase("");
        Assert.Equal(3, Start().PendingPurchaseCount);
        Assert.DoesNotContain("offer_id", File.ReadAllText(FileOf(pending)));

        pending.clean_pending_purchase_info(["b"]);
        Assert.NotNull(Start().get_pending_purchase_info("b"));
        pending.remove_pending_purchase(null);
        Assert.False(File.Exists(FileOf(pending)));
        Assert.False(FrameworkStore.Instance.has_key("PendingPurchaseManager::ReceiptFileCreated"));
    });

    // A damaged file may hold purchases paid and not yet granted: it is kept as it was, and the list starts empty.
    [Theory]
    [InlineData("not a cipher text")]
    [InlineData("a cipher of no list")]
    public void ADamagedFileIsSetAsideAsItWasAndTheListStartsEmpty(string damage) => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start("a");
        string file = FileOf(pending);
        File.WriteAllText(file, damage == "a cipher of no list" ? CryptoUtilities.ov_rc4_encrypt(pending.EncryptionKey, "{}") : damage);
        byte[] damaged = File.ReadAllBytes(file);
        bool? told = null;
        PendingPurchaseManager.on_pending_purchases_changed_event += any => told = any;
        List<string> said = Said();

        PendingPurchaseManager restarted = Start();
        Assert.False(restarted.IsAnyPurchasePending);
        Assert.False(told);
        Assert.Equal(["PendingPurchaseManager: pending_purchases.txt could not be read, so purchases still pending in it are not known; it is kept as pending_purchases.txt.damaged"], said);

        restarted.try_add_pending_purchase("b", Clock.Now, "", null);
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged"));
        Assert.NotNull(Start().get_pending_purchase_info("b"));
    });

    [Fact]
    public void ADamagedFileThatCannotBeSetAsideIsNeitherReplacedNorDeleted() => Isolated.Run(host =>
    {
        string file = FileOf(Start("a"));
        byte[] damaged = [1, 2, 3];
        File.WriteAllBytes(file, damaged);
        List<string> said = Said();
        PendingPurchaseManager pending;
        using (new Marked(file, "i"))
        {
            pending = Start();
            pending.try_add_pending_purchase("b", Clock.Now, "", null);
            pending.remove_pending_purchase("b");
            pending.try_add_pending_purchase("c", Clock.Now, "", null);
            Assert.Equal(damaged, File.ReadAllBytes(file));

            // The mark alone would keep the bytes: a write or a deletion tried over them would be told as one that failed.
            Assert.Equal(["PendingPurchaseManager: pending_purchases.txt could not be read, and it cannot be set aside: it is marked immutable; nothing is written over it until it can be"], said);
        }

        Assert.Single(said);
        Assert.StartsWith("PendingPurchaseManager: pending_purchases.txt could not be read, and it cannot be set aside: ", said[0]);

        pending.try_add_pending_purchase("d", Clock.Now, "", null);
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged"));

        // Each try to set it aside was a rename that failed, and left no copy behind.
        Assert.Equal(["pending_purchases.txt", "pending_purchases.txt.damaged"], Directory.GetFiles(pending.IAPSaveDirectory).Select(Path.GetFileName).Order());
        Assert.Equal(2, Start().PendingPurchaseCount);
    });

    // An empty file holds no purchase, and nothing of it is damaged: nothing is told, nor set aside.
    [Fact]
    public void AnEmptyFileHoldsNoPurchaseAndIsNotDamaged() => Isolated.Run(host =>
    {
        string file = FileOf(Start("a"));
        File.WriteAllBytes(file, []);
        List<string> said = Said();

        Assert.False(Start().IsAnyPurchasePending);
        Assert.Empty(said);
        Assert.Equal([file], Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!));
    });

    // Cleared while the refused write that first held it is still owed, the list stays cleared: once the file can be
    // written, that write does not bring the purchase back, and a restart finds none.
    [Fact]
    public void AListClearedWhileARefusedWriteOfItIsOwedStaysCleared() => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start();
        string file = FileOf(pending);
        Directory.CreateDirectory(file + ".tmp");
        pending.try_add_pending_purchase("a", Clock.Now, "", null);
        pending.remove_pending_purchase("a");
        Directory.Delete(file + ".tmp");
        App.SetMinimised(true);
        host.Frames();

        Assert.False(File.Exists(file));
        Assert.False(Start().IsAnyPurchasePending);
    });

    // The records in memory stay; what failed is told in the game's words, once, with no trace.
    [Fact]
    public void AFileOrFolderThatCannotBeUsedIsToldOnceInTheGamesWords() => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start("a");
        string folder = pending.IAPSaveDirectory;
        List<string> said = Said();
        File.Delete(FileOf(pending));
        Directory.CreateDirectory(FileOf(pending));
        pending = Start();
        pending.try_add_pending_purchase("b", Clock.Now, "", null);
        pending.try_add_pending_purchase("c", Clock.Now, "", null);

        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        pending.try_add_pending_purchase("d", Clock.Now, "", null);
        pending.try_add_pending_purchase("e", Clock.Now, "", null);

        Assert.Equal(4, pending.PendingPurchaseCount);
        Assert.Equal(
            [
                $"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {FileOf(pending)}: it is a folder, not a file",
                $"PendingPurchaseManager: save_pending_purchases: Failed to create directory at path {folder}: it is a file, not a folder",
            ],
            said);
    });

    // Before any purchase was ever pending, what stands in the file's place is told at the start, once, and left as it is.
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void WhatStandsInTheFilesPlaceOnAFirstStartIsToldThereOnce(string kind) => Isolated.Run(host =>
    {
        var pending = new PendingPurchaseManager();
        Directory.CreateDirectory(pending.IAPSaveDirectory);
        using var standing = new NoFile(FileOf(pending), kind);
        List<string> said = Said();

        pending.initialize();
        Assert.Single(said);
        pending.try_add_pending_purchase("a", Clock.Now, "", null);

        Assert.Equal([$"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {FileOf(pending)}: it is {NoFile.Named(kind)}, not a file"], said);
        Assert.Equal(kind, NoFile.KindAt(FileOf(pending)));
    });

    // The reason a file cannot be read goes with the error as its property, where the error's readers look for it.
    [FileModesFact]
    public void AFileThatCannotBeReadIsToldWithItsReasonAsTheError() => Isolated.Run(host =>
    {
        string file = FileOf(Start("a"));
        List<string> said = Said();
        using (new Unreadable(file))
            Start();

        Assert.Equal(["PendingPurchaseManager: load_pending_purchases: Error reading receipts file error=access to it is denied"], said);
    });

    // A full disk refuses the writes but lets the file be deleted: that success ends the failure, so the next is told.
    // The deleted file's room is taken again.
    [SmallDiskFact]
    public void AFullDiskIsToldAgainAfterTheFileWasDeleted()
    {
        using var disk = new SmallDisk(256);
        Isolated.Run(disk.Folder, host =>
        {
            PendingPurchaseManager pending = Start("a");
            List<string> said = Said();
            SmallDisk.Fill(disk.Folder.Path);
            pending.try_add_pending_purchase("b", Clock.Now, "", null);
            pending.remove_pending_purchase("b");
            pending.remove_pending_purchase("a");
            Assert.False(File.Exists(FileOf(pending)));
            SmallDisk.Fill(disk.Folder.Path);
            pending.try_add_pending_purchase("c", Clock.Now, "", null);

            string line = $"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {FileOf(pending)}: its disk is full";
            Assert.Equal([line, line], said);
        });
    }

    // The save file's mark of the records and their key went with it when it was damaged: the records, which may be
    // purchases paid and not yet granted, are kept as they were before the first write, in one line.
    [Fact]
    public void AFileWhoseMarkWentWithADamagedSaveFileIsKeptBeforeTheFirstWrite()
    {
        using var folder = new TempFolder();
        string file = "";
        Isolated.Run(folder, host =>
        {
            FrameworkStore.Instance.initialize();
            file = FileOf(Start("a"));
            FrameworkStore.Instance.save_state();
        });
        byte[] records = File.ReadAllBytes(file);
        string save = folder.File("OVSystemData.sav");
        File.WriteAllBytes(save, File.ReadAllBytes(save)[..20]);

        Isolated.Run(folder, host =>
        {
            List<string> said = Said();
            FrameworkStore.Instance.initialize();
            PendingPurchaseManager pending = Start();
            Assert.False(pending.IsAnyPurchasePending);
            pending.try_add_pending_purchase("b", Clock.Now, "", null);

            Assert.Equal(
                ["PendingPurchaseManager: the save file holds no key for pending_purchases.txt, so purchases still pending in it are not known; it is kept as pending_purchases.txt.damaged"],
                said.Where(line => line.Contains("pending_purchases", StringComparison.Ordinal)));
            Assert.NotNull(Start().get_pending_purchase_info("b"));
        });
        Assert.Equal(records, File.ReadAllBytes(file + ".damaged"));
    }

    // Killed after the records were written and before the save file next was: they are read back, and nothing is told,
    // also on the first start, whose file key the save file did not hold yet.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RecordsWrittenJustBeforeAKillAreReadAtTheNextStart(bool saved)
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            FrameworkStore.Instance.initialize();
            PendingPurchaseManager pending = Start();
            if (saved)
                FrameworkStore.Instance.save_state();
            pending.try_add_pending_purchase("a", Clock.Now, "", null);
        });
        Isolated.Run(folder, host =>
        {
            List<string> said = Said();
            FrameworkStore.Instance.initialize();
            Assert.NotNull(Start().get_pending_purchase_info("a"));
            Assert.Empty(said);
        });
    }

    [Theory]
    [InlineData("""{"offer_id":"a","expire_time":"12/23/2026 14:30:05","game_info":"","event_data":null}""", true)]
    [InlineData("""{"offer_id":"a","expire_time":"12/23/2026 14:30:05","event_data":null}""", false)]
    [InlineData("""{"offer_id":"a","expire_time":"23/12/2026 14:30:05","game_info":"","event_data":null}""", false)]
    [InlineData("[]", false)]
    public void OnlyWholeRecordsAreValid(string json, bool valid) =>
        Isolated.Run(host => Assert.Equal(valid, new PendingPurchaseInfo(json).IsValid));

    /// <summary>The lines logged from now on, each with its properties.</summary>
    private static List<string> Said()
    {
        List<string> said = [];
        OVLogger.on_log_event += entry => said.Add(string.Join(' ', [entry.Message.Split('\n')[0], .. (entry.Properties ?? new Dictionary<string, string>()).Select(pair => $"{pair.Key}={pair.Value}")]));
        return said;
    }

    private static string FileOf(PendingPurchaseManager pending) =>
        Path.Combine(pending.IAPSaveDirectory, "pending_purchases.txt");

    private static PendingPurchaseManager Start(params string[] offerIds)
    {
        var pending = new PendingPurchaseManager();
        pending.initialize();
        foreach (string id in offerIds)
            pending.try_add_pending_purchase(id, Clock.Now, "", null);
        return pending;
    }
}
