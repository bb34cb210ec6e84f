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

    [Fact]
    public void ADamagedOrUnwritableFileCostsOnlyTheStoredRecords() => Isolated.Run(host =>
    {
        PendingPurchaseManager pending = Start("a");
        File.WriteAllText(FileOf(pending), "not a cipher text");
        bool? told = null;
        PendingPurchaseManager.on_pending_purchases_changed_event += any => told = any;
        Assert.False(Start().IsAnyPurchasePending);
        Assert.False(told);

        string logged = "";
        OVLogger.on_log_event += entry => logged += entry.Message;
        File.Delete(FileOf(pending));
        Directory.CreateDirectory(FileOf(pending));
        Assert.True(pending.try_add_pending_purchase("b", Clock.Now, "", null));
        Assert.Equal(2, pending.PendingPurchaseCount);
        Assert.False(Start().IsAnyPurchasePending);
        Assert.Contains("Failed to write pending purchases file", logged);
        Assert.Contains("Error reading receipts file", logged);
    });

    [Theory]
    [InlineData("""{"offer_id":"a","expire_time":"12/23/2026 14:30:05","game_info":"","event_data":null}""", true)]
    [InlineData("""{"offer_id":"a","expire_time":"12/23/2026 14:30:05","event_data":null}""", false)]
    [InlineData("""{"offer_id":"a","expire_time":"23/12/2026 14:30:05","game_info":"","event_data":null}""", false)]
    [InlineData("[]", false)]
    public void OnlyWholeRecordsAreValid(string json, bool valid) =>
        Isolated.Run(host => Assert.Equal(valid, new PendingPurchaseInfo(json).IsValid));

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
