/*
 * Plays whole purchases in the running game: the host taps cards and answers the store's dialogs,
 * and the results are read from the player, the saved values, the texts on screen and the
 * analytics file. Tests of restarts, kills and refused writes give several runs one folder, so
 * that what reached the disk is what passes between them. A write is made to fail by putting a
 * directory where its temporary file should go. OpenStore is the way in for purchases that need a
 * started store, and the tests with a store that cannot start bring up the network themselves.
 */
using Orvanta.Core.Network;
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class ShopPurchaseTests
{
    [Fact]
    public void ABoughtSkinIsWornOnTheBoardAndStillThereAfterARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            ShopScreen shop = ShopSceneTests.OpenShop(host);
            Player player = Player.get_instance()!;
            player.m_bonus_currency = 300;
            // Level 10 lifts the level lock, which is at level 2 for this skin, and 300 coins
            // cover its price of 60.
            player.m_current_level = 10;
            host.Tap("SkinsTab");
            host.Seconds(0.5f);
            // The list must hold no text equal to the lock's label, so IndexOf answers -1.
            Assert.Equal(-1, Array.IndexOf([.. Sight.Texts()], "Level 2"));

            host.Tap("KittenBallSkin");
            host.Seconds(0.5f);
            Assert.True(Sight.Shows("x 60"), string.Join(" | ", Sight.Texts()));
            host.Tap("BuyButton");
            host.Seconds(0.5f);

            // 300 - 60 = 240. The new skin is also put on at once, without a further tap.
            Assert.Equal(240, player.m_bonus_currency);
            Assert.Equal(1, TumblixManager.get_instance()!.get_current_index());
            Assert.True(Sight.Shows("Kitten Ball"));
            // The success pop-up shows the bought item's icon and holds the flag until it closes itself.
            Assert.True(shop.get_currently_selected_icon() is { IsInSight: true });
            Assert.True(shop.m_displaying_pop_ups);
            host.Seconds(2.5f);
            Assert.False(shop.m_displaying_pop_ups);
            Assert.Null(shop.get_currently_selected_icon());
            // Bit 1 stands for the kitten ball. The classic ball, index 0, counts as owned
            // although its bit is not stored.
            Assert.Equal(2, SaveSystem.GetInt("Store0::UNLOCK_CONSUMABLE::0"));
            // Sent to the background, as a player leaves: the game saves then.
            App.SetMinimised(true);
            host.Frames(3);
        });

        Isolated.Run(folder, host =>
        {
            ShopSceneTests.OpenShop(host);
            host.Tap("SkinsTab");
            host.Seconds(0.5f);
            Assert.Equal(1, TumblixManager.get_instance()!.get_current_index());
            Assert.True(Copy("KittenBallSkinOwned") is { IsInSight: true });
            // The card for sale may be gone or just inactive; either way it must not stand beside
            // the owned one.
            Assert.True(Copy("KittenBallSkin") is null or { IsActive: false });

            // The classic ball is still owned: choosing it again puts it back on the launcher.
            host.Tap("ClassicBallSkinOwned");
            host.Seconds(0.2f);
            Assert.Equal(0, TumblixManager.get_instance()!.get_current_index());
        });
    }

    [Fact]
    public void LocksAndShortBalancesShowTheirPopUpsAndBuyNothing() => Isolated.Run(host =>
    {
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        Player player = Player.get_instance()!;
        host.Tap("SkinsTab");
        host.Seconds(0.5f);

        // The player still has the starting level, which is below the 2 this skin asks for.
        host.Tap("KittenBallSkin");
        host.Seconds(0.5f);
        Assert.True(Sight.Shows("Reach level") && Sight.Shows("2"), string.Join(" | ", Sight.Texts()));
        Assert.True(World.Find("LevelIcon") is { IsInSight: true });
        host.Tap("OkButton");
        host.Seconds(0.4f);
        Assert.False(shop.m_displaying_pop_ups);

        // The pirate skin is on a later page, so the page has to scroll in before the tap.
        host.Tap("SkinRightArrow");
        host.Seconds(0.6f);
        host.Tap("PirateBallSkin");
        host.Seconds(0.5f);
        Assert.True(Sight.Shows("Trade in a prize set"), string.Join(" | ", Sight.Texts()));
        Assert.True(World.Find("PrizeIcon") is { IsInSight: true });
        // Both locks use the same pop-up, so the level icon of the first must be gone when the
        // second opens.
        Assert.False(World.Find("LevelIcon") is { IsInSight: true });
        host.Tap("OkButton");
        host.Seconds(0.4f);

        host.Tap("BallsTab");
        host.Seconds(0.5f);
        // This pack costs more than the 30 coins the player starts with.
        host.Tap("TumblixBalls25");
        host.Seconds(0.5f);
        Assert.True(Sight.Shows("Not enough"));
        host.Tap("CannotAfford/Card/OkButton");
        host.Seconds(0.4f);
        // The starting balances of 30 coins and 40 balls are untouched after all three refusals.
        Assert.Equal((30, 40), (player.m_bonus_currency, player.m_current_consumables_count));
    });

    [Fact]
    public void ACoinPackGivesItsBallsAndATapBehindTheOpenPopUpChangesNothing() => Isolated.Run(host =>
    {
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        Player player = Player.get_instance()!;
        host.Tap("TumblixBalls10");
        host.Seconds(0.5f);
        Assert.True(Sight.Shows("x 25"), string.Join(" | ", Sight.Texts()));
        ShopItemBase shown = shop.get_currently_selected_item()!;

        // A second tap that reaches the shop while the confirm pop-up is open, as a quick double tap can.
        SceneObject other = World.Find("TumblixBalls150")!;
        // The tap goes straight to the shop, because host.Tap would act on the screen, where the
        // open pop-up lies in front. If it changed the selection, the Buy button would sell a pack
        // other than the one shown.
        shop.ButtonDelegate(new PointerInfo(PointerEvent.Tap, other, other.Position, Vector2.Zero, true));
        Assert.Same(shown, shop.get_currently_selected_item());

        host.Tap("BuyButton");
        host.Seconds(0.5f);
        // The shown pack was bought: 30 - 25 = 5 coins and 40 + 10 = 50 balls.
        Assert.Equal((5, 50), (player.m_bonus_currency, player.m_current_consumables_count));
    });

    /// <summary>
    /// A store offer tapped behind the pop-up has its own dialog and is bought as tapped, so it
    /// must not depend on the shop's selected item. The coin pack shown in the pop-up has to stay
    /// selected until its own Buy button is pressed.
    /// </summary>
    [Fact]
    public void ARealMoneyTapBehindAnOpenPopUpBuysTheTappedOfferAndTheShownItemStaysSelected() => Isolated.Run(host =>
    {
        ShopScreen shop = OpenStore(host);
        Player player = Player.get_instance()!;
        host.Tap("BallsTab");
        host.Seconds(0.5f);
        host.Tap("TumblixBalls10");
        host.Seconds(0.5f);
        ShopItemBase shown = shop.get_currently_selected_item()!;

        // The card is found by name although its tab is not the open one.
        SceneObject offer = World.Find("45TumblixBalls")!;
        shop.ButtonDelegate(new PointerInfo(PointerEvent.Tap, offer, offer.Position, Vector2.Zero, true));
        host.Seconds(1);
        host.TapDialog("Buy");
        host.Seconds(1);
        // 40 + 45 from the store offer. The coin pack then adds 10, which makes 95, and takes 25
        // of the 30 coins.
        Assert.Equal(85, player.m_current_consumables_count);
        Assert.Same(shown, shop.get_currently_selected_item());

        host.Tap("BuyButton");
        host.Seconds(0.5f);
        Assert.Equal((5, 95), (player.m_bonus_currency, player.m_current_consumables_count));
    });

    [Fact]
    public void AnOfflineStoreTapStartsNothingAndSaysWhy() => Isolated.Run(host =>
    {
        // OpenShop is used instead of OpenStore because the network must stay off here.
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        host.Tap("StoreTab");
        host.Seconds(0.5f);
        host.Tap("45TumblixBalls");
        host.Seconds(0.5f);
        Assert.True(GameUIManagerTumblix.get_instance_tumblix()!.NoInternetMessage.Exists());
        Assert.Equal(40, Player.get_instance()!.m_current_consumables_count);
        // The no-internet message does not set the shop's pop-up flag, so the shop still takes
        // taps.
        Assert.False(shop.m_displaying_pop_ups);
    });

    [Fact]
    public void AStoreOfferGrantsOnBuyAndACancelSaysSoAndGrantsNothing() => Isolated.Run(host =>
    {
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        Settings.Current = Settings.Current.With(nameof(Settings.Network), "online");
        host.Until(() => NetworkStateManager.Instance.IsConnected, 10);
        Player player = Player.get_instance()!;
        // The store starts after the connection is there, so this wait comes second. A tap before
        // it would meet a store that has not started.
        host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasStarted, 5);
        host.Tap("StoreTab");
        host.Seconds(0.5f);

        host.Tap("45TumblixBalls");
        host.Seconds(1);
        host.TapDialog("Cancel");
        host.Seconds(1);
        Assert.True(Sight.Shows("Purchase cancelled"), string.Join(" | ", Sight.Texts()));
        Assert.Equal(40, player.m_current_consumables_count);
        host.Tap("PurchaseCancelled/Card/OkButton");
        host.Seconds(0.4f);
        // Closing the pop-up must clear the flag, or the second tap on the same card would not go
        // through.
        Assert.False(shop.m_displaying_pop_ups);

        host.Tap("45TumblixBalls");
        host.Seconds(1);
        host.TapDialog("Buy");
        host.Seconds(1);
        // 40 + 45 = 85: the cancelled attempt before it added nothing.
        Assert.Equal(85, player.m_current_consumables_count);
        Assert.False(Sight.Shows("Purchase cancelled"));
    });

    // Paid for and not granted, the purse being full: the pop-up says the payment is kept, and a cancel after it still
    // says that nothing was charged.
    [Fact]
    public void APurchaseThatCouldNotBeGrantedSaysItsPaymentIsKeptAndACancelStillSaysNothingWasCharged() => Isolated.Run(host =>
    {
        ShopScreen shop = OpenStore(host);
        Player.get_instance()!.m_premium_currency = int.MaxValue;
        string[] notFinished = ["Purchase not finished", "You paid: your purchase comes at the next start."];
        string[] cancelled = ["Purchase cancelled", "Nothing was charged."];
        List<string[]> told = [];
        // The two answers share one pop-up. The unfinished purchase comes first, so the cancel
        // after it shows whether the texts are set anew each time.
        foreach ((string offer, string answer) in new[] { ("5TumblixBucks", "Buy"), ("45TumblixBalls", "Cancel") })
        {
            host.Tap(offer);
            host.Seconds(1);
            host.TapDialog(answer);
            host.Seconds(1);
            // Keeps just the four known texts, in the order they are on screen, so a title with
            // the wrong line under it would fail the comparison.
            told.Add([.. Sight.Texts().Where(text => notFinished.Contains(text) || cancelled.Contains(text))]);
            host.Tap("PurchaseCancelled/Card/OkButton");
            host.Seconds(0.4f);
            Assert.False(shop.m_displaying_pop_ups);
        }

        Assert.Equal([notFinished, cancelled], told);
        Assert.Equal((int.MaxValue, 40), (Player.get_instance()!.m_premium_currency, Player.get_instance()!.m_current_consumables_count));
    });

    // Bucks bought while the goods' write is refused, as by a full disk: until after the quit, so that the next start
    // grants them again, or until a pause, at which they land while the store still holds the payment open. Either way
    // the analytics hold the bucks earned and the transaction once, beside the bucks kept once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BucksWhoseWriteWasRefusedAreEarnedAndCountedOnceInTheAnalytics(bool writtenAtAPause)
    {
        using var folder = new TempFolder();
        // A directory with the name of the temporary file keeps that file from being created, so
        // the preferences cannot be written while it stands.
        string obstacle = folder.File("preferences.dat.tmp");
        int held = 0;
        Isolated.Run(folder, host =>
        {
            OpenStore(host);
            // Kept outside the run, because the second run compares its own balance with it.
            held = Player.get_instance()!.m_premium_currency;
            host.Tap("5TumblixBucks");
            host.Seconds(1);
            // Placed after the tap and before the answer, so that the goods' write is the one that
            // meets it.
            Directory.CreateDirectory(obstacle);
            host.TapDialog("Buy");
            host.Seconds(1);
            // The grant in memory goes through although its write is refused.
            Assert.Equal(held + 5, Player.get_instance()!.m_premium_currency);
            if (writtenAtAPause)
            {
                // The obstacle goes first, since minimising the game makes it save. The frames
                // after each change give the game time to act on it.
                Directory.Delete(obstacle);
                App.SetMinimised(true);
                host.Frames(3);
                App.SetMinimised(false);
                host.Frames(3);
            }

            // In the case without a pause the obstacle still stands, so the write at the quit is
            // refused too and the bucks are lost from the disk.
            App.Shutdown();
        });
        if (!writtenAtAPause)
            Directory.Delete(obstacle);

        Isolated.Run(folder, host =>
        {
            host.StartGame();
            host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasStarted, 10);
            // Leaves time for the store to deliver an open payment again. The balance must be 5
            // above the first one in both cases: the lost bucks granted again, or the written ones
            // not doubled.
            host.Seconds(2);
            Assert.Equal(held + 5, Player.get_instance()!.m_premium_currency);
            App.Shutdown();
        });

        // The analytics file has one JSON object on each line and is carried over both runs, so a
        // name logged once in each run would count as 2.
        string[] names = [.. File.ReadLines(folder.File(AnalyticsService.FileName))
            .Select(line => System.Text.Json.JsonElement.Parse(line).GetProperty("name").GetString()!)];
        Assert.Equal((1, 1), (names.Count(name => name == "Resources.TumblixBucks.Earned"), names.Count(name => name == "transaction")));
    }

    // Killed a moment after the goods were granted, and the store told: the transaction is counted already, and once.
    [Fact]
    public void ATransactionGrantedJustBeforeAKillIsCountedOnce()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            OpenStore(host);
            host.Tap("5TumblixBucks");
            host.Seconds(1);
            host.TapDialog("Buy");
            // Waits for the grant and a few frames more, and then lets the run end without
            // App.Shutdown, which stands for the kill.
            host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasMadePurchaseThisSession, 5);
            host.Frames(3);
        });
        Isolated.Run(folder, host =>
        {
            host.StartGame();
            host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasStarted, 10);
            // Time in which a second start could deliver, and count, the same transaction again.
            host.Seconds(2);
            App.Shutdown();
        });

        string[] names = [.. File.ReadLines(folder.File(AnalyticsService.FileName))
            .Select(line => System.Text.Json.JsonElement.Parse(line).GetProperty("name").GetString()!)];
        Assert.Equal(1, names.Count(name => name == "transaction"));
    }

    [Fact]
    public void ADamagedPendingFileLoadsAsEmptyAndABrokenOfferIsLoggedAndTheShopStillSells()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            OpenStore(host);
            host.Tap("45TumblixBalls");
            host.Seconds(1);
            // Leaves the purchase open, so its pending record is there for the damage below.
            host.TapDialog("No answer");
            host.Seconds(1);
            Assert.NotNull(Orvanta.Monetization.IAP.IAPManager.Instance.get_pending_purchase_info("tumblix.balls.45"));
            // The manager is made here just to ask for its save folder. The file is overwritten
            // after the last wait of this run, so the next run meets the damaged text.
            File.WriteAllText(Path.Combine(new Orvanta.Monetization.IAP.PendingPurchaseManager().IAPSaveDirectory, "pending_purchases.txt"), "not a cipher text");
        });

        Isolated.Run(folder, host =>
        {
            var logged = new List<string>();
            OVLogger.on_log_event += entry => logged.Add(entry.Message);
            // The offers are replaced by a list that begins with a bare 7, which is no offer
            // object, followed by the real offers. One bad entry must cost a log message and not
            // the rest of the list.
            ShopScreen shop = OpenStore(host, () => Resources.Register(
                Orvanta.Monetization.IAP.IAPManager.OFFERS_RESOURCES_PATH + BuildResources.BuildName,
                "[7, " + string.Join(", ", OffersResource.All.Select(offer => JsonText.Of(
                    new Orvanta.Monetization.IAP.IAPOfferData(offer.Name, offer.StoreId, offer.Amount, "Consumable", "")))) + "]"));
            // A file that does not decrypt loads as empty, as a missing one does.
            Assert.Null(Orvanta.Monetization.IAP.IAPManager.Instance.get_pending_purchase_info("tumblix.balls.45"));
            Assert.Contains(logged, line => line.Contains("Could not parse Offer data.", StringComparison.Ordinal));

            // The lost record no longer blocks the offer, and the sound entries still sell.
            host.Tap("45TumblixBalls");
            host.Seconds(1);
            host.TapDialog("Buy");
            host.Seconds(1);
            // The sale is complete: 40 + 45 = 85.
            Assert.Equal(85, Player.get_instance()!.m_current_consumables_count);
            Assert.False(shop.m_displaying_pop_ups);
        });
    }

    // A start delivers a payment that the store still holds open, and dies at one of the delivery's writes: once the
    // pending record is dropped (its folder copied then, as a kill would leave it), with the goods' write refused, or
    // with the books' refused after the goods were written. The next start ends with the balls granted once, and the
    // store's transaction closed.
    [Theory]
    [InlineData("pending record")]
    [InlineData("goods")]
    [InlineData("books")]
    [InlineData("books and pending record")]
    public void APaymentDeliveredByAStartThatDiesAtAnyOfItsWritesIsGrantedOnce(string write)
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        // The first run pays and ends at once, before the balls are granted. It leaves an open
        // payment at the store and a pending record on the disk for the next start to deliver.
        Isolated.Run(folder, host =>
        {
            OpenStore(host);
            host.Tap("275TumblixBalls");
            host.Seconds(1);
            host.TapDialog("Buy");
            Assert.Equal(40, Player.get_instance()!.m_current_consumables_count);
        });

        // Each name is the temporary file of the write to be refused. The pending record case
        // refuses nothing and works with a copy of the folder instead.
        string[] refused = write switch
        {
            "goods" => [folder.File("preferences.dat.tmp")],
            "books" => [folder.File("simulated_store.json.tmp")],
            "books and pending record" => [folder.File("simulated_store.json.tmp")],
            _ => [],
        };
        // The framework's records as the paying start left them, the pending record among them: put back after the next
        // start, they stand for a kill in which that record's removal never reached the disk, but the goods did.
        using var paying = new TempFolder();
        if (write == "books and pending record")
        {
            // Taken between the first and the second run, while the record of the open payment is
            // still there.
            CopyFolder(folder.File("IAP"), paying.File("IAP"));
            File.Copy(folder.File("OVSystemData.sav"), paying.File("OVSystemData.sav"));
        }

        string copy = killed.Path;
        Isolated.Run(folder, host =>
        {
            bool heard = false;
            // Checked after each frame because the manager does not exist until the game has
            // started. The flag keeps the handler from being added twice.
            host.AfterFrame = () =>
            {
                if (heard || !Orvanta.Monetization.IAP.IAPManager.Instance.IsInitialized)
                    return;
                heard = true;

                // Heard after the game's own grant, which only changes what is in memory, and before the record's drop
                // and the goods' write. The drop deletes the record's file, and nothing else reaches the disk before the
                // goods do.
                Orvanta.Monetization.IAP.IAPManager.Instance.PurchaseAttemptSuccessHandler += (_, _) =>
                {
                    // The copy is taken before the record is dropped, so its file is deleted from
                    // the copy by hand. What remains is a folder with neither the record nor the
                    // goods, while the store still holds the payment.
                    if (refused.Length == 0)
                    {
                        CopyFolder(App.DataFolder, copy);
                        File.Delete(Path.Combine(copy, "IAP", "pending_purchases.txt"));
                    }

                    // Made at this moment and not earlier, so that the writes of the start up to
                    // the grant succeed.
                    foreach (string obstacle in refused)
                        Directory.CreateDirectory(obstacle);
                    return false;
                };
            };
            host.StartGame();
            // 40 + 275 = 315 in memory. The second after it lets the remaining writes take place
            // or be refused.
            host.Until(() => Player.get_instance()?.m_current_consumables_count == 315, 10);
            host.Seconds(1);
        });
        // The obstacles must go before the next start, which has to be able to write.
        foreach (string obstacle in refused)
            Directory.Delete(obstacle);
        if (write == "books and pending record")
        {
            // Puts the record back beside goods that were written. The next start then finds a
            // record and an open payment for balls the player already has, and must not grant them
            // again.
            File.Copy(paying.File("IAP/pending_purchases.txt"), folder.File("IAP/pending_purchases.txt"), overwrite: true);
            File.Copy(paying.File("OVSystemData.sav"), folder.File("OVSystemData.sav"), overwrite: true);
        }

        // The pending record case goes on from the copy, as it was at the moment of the kill; the
        // others go on in the folder itself.
        Isolated.Run(write == "pending record" ? killed : folder, host =>
        {
            host.StartGame();
            host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasStarted, 10);
            host.Seconds(2);
            // Still 315: a lost grant would leave 40, and a second one would give 590.
            Assert.Equal(315, Player.get_instance()!.m_current_consumables_count);
            // A receipt still on the product would mean that the store holds the transaction open
            // and could deliver it once more.
            Assert.False(Orvanta.Monetization.IAP.IAPManager.Instance.get_offer_by_name("275 Tumblix Balls")!.Product!.HasReceipt);

            // A record that outlived its delivery would turn the next purchase of the offer away.
            string offer = Orvanta.Monetization.IAP.IAPManager.Instance.get_offer_by_name("275 Tumblix Balls")!.OfferID;
            Assert.Null(Orvanta.Monetization.IAP.IAPManager.Instance.get_pending_purchase_info(offer));
        });
    }

    [Fact]
    public void AnUnreadableCatalogueLeavesTheStoreCardsDeadAndTheRestOfTheShopSelling() => Isolated.Run(host =>
    {
        var logged = new List<string>();
        OVLogger.on_log_event += entry => logged.Add(entry.Message);
        // With no offers the store has nothing to sell, and so never starts.
        ShopScreen shop = ShopSceneTests.OpenShop(host, () => Resources.Register(
            Orvanta.Monetization.IAP.IAPManager.OFFERS_RESOURCES_PATH + BuildResources.BuildName, "{"));
        // Done by hand, as OpenStore would wait for a store start that does not come here.
        Settings.Current = Settings.Current.With(nameof(Settings.Network), "online");
        host.Until(() => NetworkStateManager.Instance.IsConnected, 10);
        host.Tap("StoreTab");
        host.Seconds(0.5f);
        // The card finds no offer of its name at set-up and says so. The tap below is then refused
        // with a message of its own, and neither a pop-up nor a store dialog opens.
        Assert.Contains(logged, line => line.StartsWith("ShopItemIAP was unable to find an offer with name 45 Tumblix Balls", StringComparison.Ordinal));

        host.Tap("45TumblixBalls");
        host.Seconds(1);
        Assert.Contains(logged, line => line.StartsWith(
            "ShopScreen: ButtonDelegate: Shop button 45TumblixBalls is listed as an IAP type, but has no corresponding IAPOffer", StringComparison.Ordinal));
        Assert.False(shop.m_displaying_pop_ups);
        Assert.Null(World.Find("SystemDialog"));

        host.Tap("BallsTab");
        host.Seconds(0.5f);
        host.Tap("TumblixBalls10");
        host.Seconds(0.5f);
        host.Tap("BuyButton");
        host.Seconds(0.5f);
        // The coin packs need no offers: 30 - 25 = 5 coins and 40 + 10 = 50 balls.
        Assert.Equal((5, 50), (Player.get_instance()!.m_bonus_currency, Player.get_instance()!.m_current_consumables_count));
    });

    [Fact]
    public void AStoreThatNeverStartedAnswersATapWithTheCancelledPopUpOnce() => Isolated.Run(host =>
    {
        // Set before the shop opens, so that the store meets this outcome when it tries to start.
        Settings.Current = Settings.Current.With(nameof(Settings.StoreStart), nameof(StoreStartOutcome.PurchasingUnavailable));
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        Settings.Current = Settings.Current.With(nameof(Settings.Network), "online");
        host.Until(() => NetworkStateManager.Instance.IsConnected, 10);
        host.Tap("StoreTab");
        host.Seconds(0.5f);

        // The second tap shows that the first attempt was ended properly: the card answers again
        // in the same way, and one tap on OK is enough to clear the flag each time.
        for (int tap = 0; tap < 2; tap++)
        {
            host.Tap("45TumblixBalls");
            host.Seconds(0.5f);
            Assert.True(Sight.Shows("Purchase cancelled"));
            host.Tap("PurchaseCancelled/Card/OkButton");
            host.Seconds(0.4f);
        }

        // A late answer finds no listener left: nothing opens again.
        IAPHelper.on_purchase_attempt_failed_listener(new Orvanta.Monetization.IAP.IAPTransactionInfo());
        // Gives a pop-up time to open, if the late answer had still found a listener.
        host.Seconds(0.2f);
        Assert.False(shop.m_displaying_pop_ups);
        Assert.False(Sight.Shows("Purchase cancelled"));
        Assert.Equal(40, Player.get_instance()!.m_current_consumables_count);
    });

    [Fact]
    public void ReachingAnItemsLevelAnnouncesItAndTheBannerLeadsToItsPage() => Isolated.Run(host =>
    {
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        // Leaves the shop first, because the banner has to lead back into it from outside.
        host.Tap("BackButton");
        host.Seconds(0.6f);
        Player.get_instance()!.m_current_level = 10;
        // The level is set by hand above, so the check that follows a new level is called by hand
        // too.
        shop.check_shop_unlocked_pop_ups(10, -1);
        host.Until(() => Sight.Shows("Unlocked!"), 5);

        host.Tap("ItemButton");
        host.Seconds(0.8f);
        Assert.Equal(GameUIManagerTumblix.SHOP_PANEL_NAME, ui.CurrentPanel?.Name);
        Assert.Equal("Ball Skins", shop.m_shop_title_text_mesh!.Text);
        // The item that unlocks at this level must be in sight, so the banner has to choose its
        // page as well as the tab.
        Assert.True(Copy("AstronautBallSkin") is { IsInSight: true });
        Assert.False(Sight.Shows("Level 10"));
    });

    [Fact]
    public void PuzzleAndSetLocksLiftOnceTheirPuzzleOrSetIsReached() => Isolated.Run(host =>
    {
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        Player.get_instance()!.m_bonus_currency = 500;
        // The progress is written straight into the managers: the first puzzle finished once, and
        // the first set traded in once. Both are set before the tab opens.
        PuzzleManager.get_instance()!.get_puzzle(0)!.m_times_completed = 1;
        CollectionSetManager.get_instance()!.find_collection_set(0)!.m_trade_in_bonus_level = 1;

        host.Tap("SkinsTab");
        host.Seconds(0.5f);
        foreach ((string item, int page) in new[] { ("PirateBallSkin", 1), ("StrawberryBallSkin", 3) })
        {
            // The two skins are on different pages, so the list is moved directly to each. The
            // item is reached through its copy on the page.
            Copy(item)!.Get<ShopItemBase>()!.m_parent_scroll_list!.ScrollTo(page);
            host.Seconds(0.3f);
            Assert.False(Sight.Shows("Trade in a set") || Sight.Shows("Finish a puzzle"), string.Join(" | ", Sight.Texts()));
            host.Tap(item);
            host.Seconds(0.5f);
            host.Tap("BuyButton");
            host.Seconds(2.5f);
            Assert.True(Copy(item + "Owned") is { IsInSight: true }, item);
        }

        // The two skins hold bits 3 and 6, which make 8 + 64 = 72.
        Assert.Equal((1 << 3) | (1 << 6), SaveSystem.GetInt("Store0::UNLOCK_CONSUMABLE::0"));
        // The two skins cost 320 of the 500 coins together.
        Assert.Equal(180, Player.get_instance()!.m_bonus_currency);
    });

    /// <summary>The shop on its store tab, online, once the store has started.</summary>
    private static ShopScreen OpenStore(TestHost host, Action? started = null)
    {
        // The order counts: the shop opens offline, then the network comes up, and the store
        // starts after that. The optional action is handed on to OpenShop, which lets a test
        // replace the offers.
        ShopScreen shop = ShopSceneTests.OpenShop(host, started);
        Settings.Current = Settings.Current.With(nameof(Settings.Network), "online");
        host.Until(() => NetworkStateManager.Instance.IsConnected, 10);
        host.Until(() => Orvanta.Monetization.IAP.IAPManager.Instance.HasStarted, 5);
        host.Tap("StoreTab");
        host.Seconds(0.5f);
        return shop;
    }

    private static void CopyFolder(string from, string to)
    {
        // Subfolders are kept by their relative paths, and folders without files are not copied.
        // File.Copy does not overwrite, so the target must not yet hold a file of the same path.
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copied = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copied)!);
            File.Copy(file, copied);
        }
    }

    /// <summary>A page's copy of a template, found by the template's name.</summary>
    private static SceneObject? Copy(string name) => World.All().FirstOrDefault(node => node.Name == name + "(Clone)");
}
