/*
 * Drives the purchase manager against a simulated store and checks what the game is told, what is
 * logged and what stays on the disk. Each test works inside Isolated.Run, where constructing a
 * Shopper starts the store and the manager, so settings and handlers that must be in place at the
 * start are set before it. Tests that hand one TempFolder to several runs treat each run as a new
 * start of the game: only the files in the folder carry over, chiefly the preferences and the
 * store's books. A run that ends without App.Shutdown stands for a kill, one that calls it for an
 * orderly quit. Values checked between or after the runs leave them through captured locals.
 */
using Orvanta.Monetization.IAP;
using static Tumblix.Tests.Shopper;

namespace Tumblix.Tests;

public class PurchaseTests
{
    private const string Bucks = "5 Tumblix Bucks";

    /// <summary>
    /// Buys the whole default catalogue in one run, then reads the totals in a second run on the
    /// same folder, so the figures there can only come from what the first run saved.
    /// </summary>
    [Fact]
    public void EveryOfferIsGrantedOnceAndCountedAcrossARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            foreach (IAPOffer offer in Manager.IAPOffers)
            {
                Assert.Equal(("$" + offer.USDPrice, "USD"), (offer.Price, offer.CurrencyCode));
                shopper.Buy(offer.Name);
                // The receipt is gone once the purchase is granted and confirmed; one still held
                // would mean the transaction is open and would be delivered again.
                Assert.False(offer.Product!.HasReceipt);
            }

            // Each Buy runs to its end before the next begins, so the grants come in catalogue
            // order. The 7 below is the size of that catalogue and changes with it.
            Assert.Equal(Manager.IAPOffers, shopper.Granted.Select(attempt => attempt.Offer));
            Assert.Equal(Enumerable.Repeat("success", 7), shopper.Tracked);
            Assert.True(Manager.HasMadePurchaseThisSession);
            Assert.Null(Manager.get_pending_purchase_info(BallsId));
            Assert.Empty(shopper.Logged);
            App.Shutdown();
        });
        Isolated.Run(folder, host =>
        {
            Assert.Empty(new Shopper(host).Granted);
            // The lifetime flag is restored from the disk, while the session flag starts again at
            // false because this run has bought nothing.
            Assert.Equal((true, false), (Manager.HasMadePurchaseEver, Manager.HasMadePurchaseThisSession));
            Assert.Equal((7, 19.99f), (Manager.LifetimeIAPsCompleted, Manager.HighestPricePaid));
            // The total is a sum of float prices, so it is compared within 0.001 rather than
            // exactly.
            Assert.Equal(61.93f, Manager.LifetimeIAPUSDSpent, 0.001f);
            StatusReport.Instance.send_system_status_request();
            Assert.Contains(
                "\t\tPurchase Succeeded - 45 Tumblix Balls : shop -  Time: ",
                StatusReport.Instance.SystemStatus["Orvanta"]["IAPManager"]);
        });
    }

    /// <summary>
    /// A null answer stands for having no connection, so no dialog is answered; the other answers
    /// are labels tapped in the store's dialog. The last number is how many entries are logged: a
    /// cancel by the player is no error and logs 0, the other cases log 1.
    /// </summary>
    [Theory]
    [InlineData("Cancel", "UserCancelled", "failure", 0)]
    [InlineData("Decline", "PaymentDeclined", "failure", 1)]
    [InlineData("Bad signature", "SignatureInvalid", "invalid", 1)]
    [InlineData(null, "PurchasingUnavailable", "failure", 1)]
    public void AStoreFailureGrantsNothingAndNamesItsReason(
        string? answer, string reason, string tracked, int errors) => Isolated.Run(host =>
    {
        var shopper = new Shopper(host);
        if (answer is null)
        {
            // This must follow the Shopper, whose constructor sets the connection to reachable.
            App.IsInternetReachable = false;
            Manager.purchase(Balls, null, "shop");
            // The failure is not reported from within the call to purchase but on a later frame,
            // so the list is still empty here.
            Assert.Empty(shopper.Failed);
            host.Frames();
        }
        else
            shopper.Buy(Balls, answer);

        Assert.Empty(shopper.Granted);
        Assert.Equal(reason, Assert.Single(shopper.Failed).Error);
        Assert.Equal([tracked], shopper.Tracked);
        Assert.Equal(errors, shopper.Logged.Count);
        Assert.StartsWith($"Purchase Failed - {Balls} : shop - {reason} Time: ", Manager.IAPHistory.Last());
        // The pending record has to go on failure too, or the next purchase of this offer would be
        // refused as already pending.
        Assert.Null(Manager.get_pending_purchase_info(BallsId));
        Assert.False(App.IsSuspended);
    });

    /// <summary>
    /// Calls the manager's store callbacks directly, with no purchase begun, to see which error
    /// each kind of failure is given.
    /// </summary>
    [Fact]
    public void OnlyAnUnknownOfferFailsAsNoOfferFound() => Isolated.Run(host =>
    {
        var shopper = new Shopper(host);
        StoreProduct known = Manager.get_offer_by_name(Balls)!.Product!;
        var unknown = new StoreProduct(new ProductDefinition("Nothing", "id.nothing", ProductType.Consumable), null);

        // The cast names the overload that takes a description. A known product without a
        // description gives "Unknown"; an unknown product gives "No Offer Found" even though its
        // reason is PaymentDeclined; a bare reason gives its own name.
        Manager.OnPurchaseFailed(known, (PurchaseFailure?)null);
        Manager.OnPurchaseFailed(unknown, new PurchaseFailure("Nothing", PurchaseFailureReason.PaymentDeclined, "No"));
        Manager.OnPurchaseFailed(known, PurchaseFailureReason.DuplicateTransaction);

        Assert.Equal(["Unknown", "No Offer Found", "DuplicateTransaction"], shopper.Failed.Select(attempt => attempt.Error));
        // The second of the three failures is the last entry but one. With no offer and no game
        // info to name, the entry reads "Unknown : Unspecified".
        Assert.StartsWith("Purchase Failed - Unknown : Unspecified - No Offer Found Time: ", Manager.IAPHistory[^2]);

        // Paid for, and of no offer the game knows: it stays open, rather than be confirmed for nothing.
        Assert.Equal(PurchaseResult.Pending, Manager.ProcessPurchase(new StorePurchase(unknown)));
    });

    /// <summary>
    /// Three starts on one folder: the first pays and is killed before the game hears of it, the
    /// second grants, and the third must find nothing left to grant.
    /// </summary>
    [Fact]
    public void KilledAfterPayingGrantsOnceOnTheNextStart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            shopper.Choose(Balls, "Buy");
            Assert.Empty(shopper.Granted);
        });
        Isolated.Run(folder, host =>
        {
            IAPTransactionInfo granted = Assert.Single(new Shopper(host).Granted);
            // The game info and event data were passed to purchase in the earlier run, so they
            // must have been saved with the pending record to be here. The amount is expected as
            // the double 275.0, though Choose passes the literal 275.
            Assert.Equal((Balls, "shop", 275.0), (granted.Offer?.Name, granted.GameInfo, granted.EventData?["amount"]));
        });
        Isolated.Run(folder, host => Assert.Empty(new Shopper(host).Granted));
    }

    // A kill while the store books the payment, or while its dialog is open, leaves the record of an attempt that
    // charged nothing: it is resolved once the store has started, and the next purchase of the offer opens the store.
    [Fact]
    public void ARecordOfAnAttemptTheStoreHoldsNothingOfIsResolvedAtTheNextStart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            _ = new Shopper(host);
            Manager.purchase(Balls, null, "shop");
            // One second is enough for the dialog to open, and nobody answers it, so the run ends
            // with a pending record and no payment.
            host.Seconds(1);
            Assert.NotNull(Manager.get_pending_purchase_info(BallsId));
        });
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            // The constructor has already run the start and three frames, by which time the stale
            // record must be resolved. Were it left, the purchase below would be refused and show
            // up in Failed.
            Assert.Null(Manager.get_pending_purchase_info(BallsId));
            shopper.Buy(Balls);
            Assert.Equal(Balls, Assert.Single(shopper.Granted).Offer?.Name);
            Assert.Empty(shopper.Failed);
        });
    }

    // Paid for and not granted: neither confirmed nor remembered as granted, nor counted, so the next start delivers it
    // again, and grants it once.
    [Fact]
    public void ATransactionWhoseGoodsWereNotGrantedComesAgainAtTheNextStart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host, grants: false);
            // Returning false tells the manager that the goods were not given. Shopper's own
            // granting handler is left out with grants: false, as it would return true.
            Manager.PurchaseAttemptSuccessHandler += (_, _) => false;
            shopper.Buy(Balls);
            // A receipt still held shows that the transaction was not confirmed, which is what
            // makes the store deliver it again in the next run.
            Assert.True(Manager.get_offer_by_name(Balls)!.Product!.HasReceipt);
            Assert.Equal((0, false), (Manager.LifetimeIAPsCompleted, Manager.HasMadePurchaseEver));
            Assert.Empty(shopper.Tracked);
            App.Shutdown();
        });
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            Assert.Equal("shop", Assert.Single(shopper.Granted).GameInfo);
            Assert.Equal(["success"], shopper.Tracked);
            Assert.Equal(1, Manager.LifetimeIAPsCompleted);
            Assert.False(Manager.get_offer_by_name(Balls)!.Product!.HasReceipt);
        });
    }

    // The goods' write refused from before the delivery, as by a full disk: until after the quit, so that the next start
    // grants them again, or until a pause, at which the goods land with their receipt while the store still holds the
    // transaction open, so that the next start only confirms it. Either way the goods are kept once and counted once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATransactionIsCountedOnceWhereARefusedWritePutItsGrantOffToTheNextStart(bool writtenAtAPause)
    {
        using var folder = new TempFolder();
        // A directory under this name blocks the temporary file through which the preferences are
        // written, so their write fails for as long as it exists.
        string obstacle = folder.File("preferences.dat.tmp");
        List<string> tracked = [];
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            // Choose returns before the delivery, which leaves room to put the obstacle in place
            // first; Buy would let the grant through before it.
            shopper.Choose(Balls, "Buy");
            Directory.CreateDirectory(obstacle);
            host.Seconds(1);
            // The handler has run, but success is tracked only once the goods are written, so
            // nothing is counted yet.
            Assert.Single(shopper.Granted);
            Assert.Empty(shopper.Tracked);
            if (writtenAtAPause)
            {
                // Minimising makes the game write its preferences, and with the obstacle gone that
                // write succeeds. The frames after each change let the game act on it.
                Directory.Delete(obstacle);
                App.SetMinimised(true);
                host.Frames();
                App.SetMinimised(false);
                host.Frames();
            }

            tracked.AddRange(shopper.Tracked);
            App.Shutdown();
        });
        // Removed only after the run is over, so that the write at the quit is refused as well.
        if (!writtenAtAPause)
            Directory.Delete(obstacle);
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            host.Seconds(1);
            tracked.AddRange(shopper.Tracked);
            // Holds the tracking of both runs together: one "success" in all, whether it came at
            // the pause or at the next start.
            Assert.Equal(["success"], tracked);
            // Where the write was refused to the end, the first run's count was lost with its
            // memory, so granting again gives 0 + 1 = 1 and not 2.
            Assert.Equal((1, 1), (Shopper.Kept, Manager.LifetimeIAPsCompleted));
            Assert.Single(Manager.IAPHistory, entry => entry.StartsWith("Purchase Succeeded", StringComparison.Ordinal));
            Assert.False(Manager.get_offer_by_name(Balls)!.Product!.HasReceipt);
        });
    }

    // One kill left two transactions open, and the next start granted both; a kill before the store's books heard of
    // either close leaves them open again. Each is then only confirmed, whichever was granted first: its receipt was
    // kept with its goods.
    [Fact]
    public void TwoTransactionsLeftOpenByOneKillAreEachGrantedOnce()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host, grants: false);
            shopper.Buy(Balls);
            shopper.Buy(Bucks);
        });
        string books = folder.File("simulated_store.json");
        // Copied while both transactions are open, to be put back after they are granted.
        byte[] bothOpen = File.ReadAllBytes(books);
        Assert.Equal([$"{Balls} open", $"{Bucks} open"], Books(folder));

        string[] granted = [];
        Isolated.Run(folder, host =>
        {
            // Subscribed before the Shopper is made, because its constructor starts the manager,
            // which then delivers the open transactions to the handlers it finds.
            KeepGoods();
            granted = [.. new Shopper(host).Granted.Select(attempt => attempt.Offer!.Name)];
        });
        // Turns back the store's books alone; the preferences keep the goods and their receipts.
        // This is the state after a kill between the grant and the store's own write.
        File.WriteAllBytes(books, bothOpen);

        (int again, int balls, int bucks) = (-1, -1, -1);
        Isolated.Run(folder, host =>
        {
            KeepGoods();
            again = new Shopper(host).Granted.Count;
            (balls, bucks) = (Preferences.GetInt(GoodsOf(Balls)), Preferences.GetInt(GoodsOf(Bucks)));
        });

        // Sorted because the order of delivery does not matter here; "275" comes before "5" as
        // text. The -1 values set above would fail the next check if the last run never filled
        // them in.
        Assert.Equal([Balls, Bucks], granted.Order());
        Assert.Equal((0, 1, 1), (again, balls, bucks));
        Assert.Empty(Books(folder));
    }

    // The goods of a purchase held for the first handler could not be written: the store is not told it is done, so the
    // books keep it open and the next start grants it, once.
    [Fact]
    public void APurchaseHeldForAHandlerStaysOpenWhileItsGoodsCannotBeWritten()
    {
        using var folder = new TempFolder();
        string refused = folder.File("preferences.dat.tmp");
        Isolated.Run(folder, host =>
        {
            new Shopper(host, grants: false).Buy(Balls);
            // The obstacle comes before the handler, since adding the first handler hands it the
            // held purchase at once.
            Directory.CreateDirectory(refused);
            KeepGoods();
            host.Frames();
        });
        Directory.Delete(refused);
        Assert.Equal([$"{Balls} open"], Books(folder));

        int[] granted = [];
        int balls = -1;
        for (int start = 0; start < 2; start++)
        {
            Isolated.Run(folder, host =>
            {
                KeepGoods();
                granted = [.. granted, new Shopper(host).Granted.Count];
                balls = Preferences.GetInt(GoodsOf(Balls));
            });
        }

        // The first start after the obstacle is gone grants the purchase, the second grants
        // nothing. The goods count 1 because the increment made in the blocked run never reached
        // the disk.
        Assert.Equal([1, 0], granted);
        Assert.Equal(1, balls);
        Assert.Empty(Books(folder));
    }

    // Once the game has the goods, the store forgets a consumable and keeps what is owned as closed, on the disk: the
    // next start delivers nothing, and says nothing of it.
    [Theory]
    [InlineData("Consumable", new string[0])]
    [InlineData("NonConsumable", new[] { "Pack closed" })]
    [InlineData("Subscription", new[] { "Pack closed" })]
    public void TheBooksHoldATransactionClosedOnceItIsGranted(string type, string[] kept)
    {
        using var folder = new TempFolder();
        string offers = $"[{Offer("Pack", "0.99", type)}]";
        Isolated.Run(folder, host => Assert.Single(Bought(new Shopper(host, offers), "Pack").Granted));
        // Read between the two runs, so that the check at the end sees what the first run left and
        // not what the second start may have changed.
        string[] books = Books(folder);

        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host, offers);
            // Gives a late delivery time to arrive before the lists are checked for being empty.
            host.Seconds(1);
            Assert.Empty(shopper.Granted);
            Assert.Empty(shopper.Logged);
        });
        Assert.Equal(kept, books);
    }

    // Each start's clock begins at the same time, as a clock set back would: the second purchase is paid at the very time
    // of the first, and is still a transaction of its own, granted.
    [Fact]
    public void APurchasePaidAtTheTimeOfAnEarlierOneIsGrantedToo()
    {
        using var folder = new TempFolder();
        for (int start = 0; start < 2; start++)
        {
            Isolated.Run(folder, host =>
            {
                var shopper = new Shopper(host);
                shopper.Buy(Balls);
                // Each start has a new Shopper, so this counts the grants of that start only. If
                // the second payment were taken for the first, which is remembered as granted, the
                // list would be empty.
                Assert.Single(shopper.Granted);
            });
        }
    }

    // The simulated store's books, cut short while a payment was open: kept aside as they were, and the store starts.
    [Fact]
    public void ADamagedLedgerIsKeptAsideAsItWas()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host => new Shopper(host).Choose(Balls, "Buy"));
        string ledger = folder.File("simulated_store.json");
        // Ten bytes are too few to hold the open transaction, so the file no longer parses as
        // JSON.
        byte[] damaged = File.ReadAllBytes(ledger)[..10];
        File.WriteAllBytes(ledger, damaged);

        Isolated.Run(folder, host =>
        {
            _ = new Shopper(host);
            Assert.Contains(host.Logged, entry => entry.Message.EndsWith("simulated_store.json is damaged, so its transactions start anew; it is kept as simulated_store.json.damaged", StringComparison.Ordinal));
        });
        Assert.Equal(damaged, File.ReadAllBytes(ledger + ".damaged"));
    }

    // A payment that the books could not record was refused: it is not recorded later, once the disk has room, and no
    // start grants it.
    [SmallDiskFact]
    public void APaymentTheBooksCouldNotRecordIsNeverGrantedLater()
    {
        using var disk = new SmallDisk(256);
        string folder = disk.Folder.Path;
        Isolated.Run(disk.Folder, host =>
        {
            var shopper = new Shopper(host);
            // Filled only after the start, so that the start's own writes succeed and the payment
            // is what finds no room.
            SmallDisk.Fill(folder);
            shopper.Buy(Balls);
            Assert.Single(shopper.Failed);
            // Room on the disk, time to pass, a wait for the retry and an orderly quit each give a
            // held-back write a chance to land; the payment must not be among what lands.
            SmallDisk.MakeRoom(folder);
            host.Seconds(6);
            StoredFile.WaitForRetry();
            App.Shutdown();
        });
        Isolated.Run(disk.Folder, host => Assert.Empty(new Shopper(host).Granted));
    }

    /// <summary>
    /// The run ends as soon as the grant is seen, without a shutdown, so the goods must be written
    /// along with the grant and not left for the quit.
    /// </summary>
    [Fact]
    public void KilledRightAfterTheGrantKeepsTheGoods()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var shopper = new Shopper(host);
            Manager.PurchaseAttemptSuccessHandler += (_, _) =>
            {
                Preferences.SetInt("balls", 275);
                return true;
            };
            shopper.Choose(Balls, "Buy");
            host.Until(() => shopper.Granted.Count > 0);
        });
        Isolated.Run(folder, host => Assert.Equal(275, Preferences.GetInt("balls")));
    }

    /// <summary>
    /// An unanswered purchase leaves its pending record behind. The next attempt at the offer is
    /// refused because of it, but clears it, so that the attempt after that goes through.
    /// </summary>
    [Fact]
    public void ARefusalClearsTheBlockThatAnUnansweredPurchaseLeft() => Isolated.Run(host =>
    {
        var shopper = new Shopper(host);
        shopper.Buy(Balls, "No answer");
        Assert.Empty(shopper.Tracked);

        Manager.purchase(Balls, null, "");
        Manager.purchase("Nothing", null, "");
        Assert.Equal(["Purchase Already Pending for Offer", "No Offer Found"], shopper.Failed.Select(attempt => attempt.Error));

        shopper.Buy(Balls);
        Assert.Single(shopper.Granted);
    });

    [Fact]
    public void ASecondPurchaseDuringCheckoutIsRefused() => Isolated.Run(host =>
    {
        var shopper = new Shopper(host);
        Manager.purchase(Balls, null, "");
        // The purchase of the Bucks is refused while the first checkout is open. The tap on "Buy"
        // that follows then answers the dialog of the Balls, which is why those are granted.
        shopper.Buy("5 Tumblix Bucks");
        Assert.Equal(Balls, Assert.Single(shopper.Granted).Offer?.Name);
        Assert.Equal("ExistingPurchasePending", Assert.Single(shopper.Failed).Error);
    });

    [Fact]
    public void APurchaseWithoutAHandlerIsHeldForTheFirstOne() => Isolated.Run(host =>
    {
        var shopper = new Shopper(host, grants: false);
        shopper.Buy(Balls);
        StoreProduct product = Manager.get_offer_by_name(Balls)!.Product!;
        Assert.True(product.HasReceipt);

        shopper.StartGranting();
        // The first call is handed the held purchase; the second adds another handler and must not
        // be handed it again.
        shopper.StartGranting();
        Assert.Single(shopper.Granted);
        Assert.False(product.HasReceipt);
    });

    [Theory]
    [InlineData(StoreStartOutcome.AppNotKnown, "AppNotKnown")]
    [InlineData(StoreStartOutcome.EmptyProductList, "Engine Products List Empty")]
    public void AStoreThatFailsToStartOnlyWarnsOfPurchases(StoreStartOutcome outcome, string detail) => Isolated.Run(host =>
    {
        // Set before the Shopper is made, since the store starts in its constructor. The log
        // handler below is added early for the same reason.
        Settings.Current = Settings.Current with { StoreStart = outcome };
        List<string> details = [];
        OVLogger.on_log_event += entry => details.AddRange(entry.Properties?.Values ?? []);
        var shopper = new Shopper(host);
        Manager.purchase(Balls, null, "");

        Assert.Contains(detail, details);
        Assert.Contains("Purchase attempted before Engine IAP is ready.", shopper.Logged[^1]);
        // A purchase before the store is ready ends at the warning: no failure is raised and no
        // pending record is made that could block a later one.
        Assert.Empty(shopper.Failed);
        Assert.Null(Manager.get_pending_purchase_info(BallsId));
    });

    /// <summary>
    /// Both offers share the group "club". Silver at 1 is granted as the first, Gold at 5 is dearer
    /// and replaces it at once, and going back to Silver is a step down, which is deferred and not
    /// granted.
    /// </summary>
    [Fact]
    public void ADearerSubscriptionBeginsAtOnceAndACheaperOneIsDeferred() => Isolated.Run(host =>
    {
        string offers = $"[{Offer("Silver", "1", "Subscription", "club")}, {Offer("Gold", "5", "Subscription", "club")}]";
        var shopper = new Shopper(host, offers);
        IAPOffer gold = Manager.IAPOffers[1];
        gold.set_retrieved_store_info(new StoreProduct(gold.ProductDefinition, new ProductMetadata("$5", 5, "USD")));
        string? deferred = null;
        IAPManager.on_purchase_attempt_deferred_event += attempt => deferred = attempt.Offer?.Name;

        shopper.Buy("Silver");
        shopper.Buy("Gold");
        shopper.Buy("Silver");

        Assert.Equal(["Silver", "Gold"], shopper.Granted.Select(attempt => attempt.Offer?.Name));
        Assert.Same(gold, Manager.get_current_subscription("club"));
        Assert.Equal("Silver", deferred);
        // The deferred purchase is still to come, so its pending record stays and Gold remains the
        // current subscription.
        Assert.NotNull(Manager.get_pending_purchase_info("id.Silver"));
    });

    /// <summary>
    /// Spaces, thousands separators and parentheses for a negative are accepted, so "(2)" is -2,
    /// and a type may be given by number, 2 being Subscription. A currency sign fails and leaves 0,
    /// and a type in the wrong case fails and leaves Consumable; each logs one error, hence 2 in
    /// the last row.
    /// </summary>
    [Theory]
    [InlineData(" 1,000.50 ", "NonConsumable", 1000.5f, ProductType.NonConsumable, 0)]
    [InlineData("(2)", "2", -2f, ProductType.Subscription, 0)]
    [InlineData("$0.99", "subscription", 0f, ProductType.Consumable, 2)]
    public void PricesAndTypesAreParsedStrictly(
        string price, string type, float parsed, ProductType kind, int errors) => Isolated.Run(host =>
    {
        var shopper = new Shopper(host, $"[{Offer("Pack", price, type)}]");
        // The offer is named "Pack", so the lookup by name must ignore case, unlike the parsing of
        // types.
        IAPOffer offer = Manager.get_offer_by_name("pACK")!;
        Assert.Equal((parsed, kind, errors), (offer.USDPriceAsFloat, offer.ProductType, shopper.Logged.Count));
    });

    [Fact]
    public void AMalformedCatalogueLeavesItsSoundOffersOnSale() => Isolated.Run(host =>
    {
        var shopper = new Shopper(host, $"[7, {Offer("Pack", "0.99", "Consumable")}]");
        Assert.Contains("Could not parse Offer data.", shopper.Logged[0]);
        // The entry 7 is no offer but still takes the first place in the list, without an ID or a
        // name. That is why the error below ends in a blank.
        Manager.purchase(Manager.IAPOffers[0], null, "");
        shopper.Buy("Pack");
        Assert.Equal("No offer ID found for IAPOffer ", Assert.Single(shopper.Failed).Error);
        Assert.Single(shopper.Granted);

        // Text that is not valid JSON and a resource that was never registered both give an empty
        // list rather than an exception.
        Resources.Register(IAPManager.OFFERS_RESOURCES_PATH + "Broken", "{");
        Assert.Empty(IAPManager.load_offer_data("Broken"));
        Assert.Empty(IAPManager.load_offer_data("Missing"));
        Assert.Contains("Could not load IAP Offers", shopper.Logged[^1]);
    });

    /// <summary>The preferences' key under which <see cref="KeepGoods"/> counts an offer's goods.</summary>
    private static string GoodsOf(string offer) => "goods of " + offer;

    /// <summary>Grants each purchase's goods as the game does, in the preferences, counting them there.</summary>
    private static void KeepGoods() => Manager.PurchaseAttemptSuccessHandler += (attempt, _) =>
    {
        // Adds to the stored count instead of setting it, so that a purchase granted twice would
        // show as 2.
        Preferences.SetInt(GoodsOf(attempt.Offer!.Name), Preferences.GetInt(GoodsOf(attempt.Offer.Name)) + 1);
        return true;
    };

    private static Shopper Bought(Shopper shopper, string offer)
    {
        shopper.Buy(offer);
        return shopper;
    }

    /// <summary>Each transaction in the simulated store's books on the disk, by product, open or closed.</summary>
    private static string[] Books(TempFolder folder)
    {
        using var books = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(folder.File("simulated_store.json")));
        // Sorted so that results can be compared whatever the order in the file. The file is read
        // anew at each call, so only what has reached the disk is seen.
        return [.. books.RootElement.EnumerateObject()
            .Select(transaction => $"{transaction.Name} {(transaction.Value.GetProperty("IsOpen").GetBoolean() ? "open" : "closed")}")
            .Order()];
    }
}
