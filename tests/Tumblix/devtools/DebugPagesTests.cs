/*
 * Plays one long session through the debug menu, page after page, in a single isolated game. Event
 * handlers subscribed at the start feed static counters, and a list takes the place of the
 * clipboard, so that a page can check both the game's state and what a press set off. Open reaches
 * a page from wherever the menu stands, and Press taps a line and fails if the line is missing or
 * if the tap got through to the game. The pages share the same player, board and network setting,
 * so most checks compare with a reading taken just before. Reordering the pages can therefore
 * break the checks that expect absolute values.
 */
using Orvanta.Core.EngineInput;
using Orvanta.Core.LocalNotifications;
using Orvanta.DevTools;
using Orvanta.Monetization.Ads;
using Orvanta.Monetization.IAP;
using Tumblix.Content;
using Tumblix.Platform;
using Tumblix.Platform.Ads;
using Tumblix.Playtest;
using Peg = BumpetManager.SpecialBumpetTypes;
using Rarity = CollectionSetManager.RarityTypes;

namespace Tumblix.Tests;

/// <summary>The debug menu of a debug build, played in the real game: every line of every page, and what it did.</summary>
public class DebugPagesTests
{
    /// <summary>
    /// The captions of the menu's own paging buttons. Press taps them to reach a line out of view,
    /// and MenuTexts leaves them out so that they don't pass for lines.
    /// </summary>
    private const string PageDown = "-";
    private const string PageUp = "+";

    /// <summary>
    /// Receives what the game copies. Lines that only show something copy their own text when
    /// pressed, so the last entry tells whether the press reached the right line.
    /// </summary>
    private static readonly List<string> Clipboard = [];
    /// <summary>
    /// The counters only grow during the run. A check on drops, touches or interstitials needs an
    /// earlier reading to compare with, while the mystery doubles and purchases are compared with
    /// totals counted from the start.
    /// </summary>
    private static int s_game_touches;
    private static int s_drops;
    private static int s_interstitials_shown;
    private static int s_mystery_doubles;
    private static int s_purchases;

    private static Player Player => Player.get_instance()!;
    private static GameTumblix Game => GameTumblix.get_instance_tumblix()!;
    private static SpawnerTumblix Spawner => SpawnerTumblix.get_instance_tumblix()!;
    private static PuzzleManager Puzzles => PuzzleManager.get_instance()!;
    /// <summary>
    /// Looked up at each read, so it can be another puzzle after one has been finished.
    /// </summary>
    private static Puzzle CurrentPuzzle => Puzzles.get_current_puzzle()!;

    [DebugBuildFact]
    public void EveryLineOfEveryPageDoesItsJobInTheGame() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        App.Clipboard = Clipboard.Add;
        TumblixManager launcher = BoardGame.Start(host);
        // Dropped and shot balls go into one counter, since the automation page runs both kinds
        // and only asks whether balls keep coming. Subscribing before the first press keeps the
        // counts complete for the pages.
        launcher.on_ball_dropped_event += () => s_drops++;
        launcher.on_ball_shot_event += () => s_drops++;
        // Counts the touches that the game itself receives. Press compares this before and after a
        // tap to show that the menu kept the tap to itself.
        InputManager.on_touch_result_event += touches => s_game_touches += touches.Count;
        InterstitialAds.on_interstitial_displayed_event += _ => s_interstitials_shown++;
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event += () => s_mystery_doubles++;
        IAPManager.on_purchase_initiated_event += _ => s_purchases++;

        Press(host, "[Debug]");
        Assert.Equal(
            ["[Debug]", "[Ads]", "[Automation]", "[Buckets]", "[Pegs]", "[Powers]", "[Progression]", "[Puzzles]",
                "[Resources]", "[Vado Raro]"],
            Overlay.Texts);

        // This page leaves the network online for those after it. No page before the purchase
        // pages may buy anything, as those expect the first purchase to be number 1 and
        // HasMadePurchaseEver to start as False.
        AdsPage(host);
        BucketsPage(host);
        AutomationPage(host);
        PegsPage(host);
        PowersPage(host);
        ProgressionPage(host);
        PuzzlesPage(host);
        ResourcesPage(host);
        VadoRaroPages(host);
    });

    /// <summary>Online, so that the ads are shown; with no cooldown between interstitials and none when idle.</summary>
    private static void AdsPage(TestHost host)
    {
        RemoteConfig.Set("Interstitials.GlobalCooldown", "0");
        RemoteConfig.Set("Interstitials.Idle.Enabled", "false");
        GoOnline(host);
        Open(host, "[Ads]");
        int balls = Player.m_current_consumables_count;
        Press(host, "Incentivized Reward Balls");
        Assert.Equal(balls + 6, Player.m_current_consumables_count);

        Press(host, "Incentivized Reward Mystery Double");
        Assert.Equal(1, s_mystery_doubles);

        foreach (string line in new[] { "Show welcome interstitial", "Show out of balls interstitial" })
        {
            // Read before the press, because the ad may appear at once or some seconds later. The
            // ad is closed at the end of the round, so the second line is not pressed while the
            // first ad is up.
            int shown = s_interstitials_shown;
            Press(host, line);
            host.Until(() => s_interstitials_shown > shown, 5);
            host.Seconds(1);
            host.Tap("AdCloseButton");
            host.Seconds(1);
        }

        // The board asks for its banner again, as on coming back to it; the line loads it afresh.
        GameUIManagerTumblix.get_instance_tumblix()!.show_ad_banner();
        host.Until(() => World.Find<BannerAdScreen>() is { Object.IsActive: true }, 5);
        // Holding the old banner object tells a reload from a banner that merely stayed: the old
        // one must be gone and an active one found in its place.
        BannerAdScreen before = World.Find<BannerAdScreen>()!;
        Press(host, "Refresh Banner");
        host.Seconds(1);
        Assert.False(before.Exists());
        Assert.True(World.Find<BannerAdScreen>() is { Object.IsActive: true });
        Assert.True(BannerAds.Instance.IsBannerVisible);
    }

    private static void GoOnline(TestHost host)
    {
        Settings.Current = Settings.Current.With(nameof(Settings.Network), nameof(NetworkMode.Online));
        // Gives the game time to notice the new network mode before the caller relies on it.
        host.Seconds(2);
    }

    private static void GoOffline(TestHost host)
    {
        Settings.Current = Settings.Current.With(nameof(Settings.Network), nameof(NetworkMode.Offline));
        host.Seconds(2);
    }

    private static void AutomationPage(TestHost host)
    {
        Open(host, "[Automation]");
        // Each mode runs until two balls have dropped, then is ended and watched for six seconds
        // in which no further ball may drop.
        foreach ((string begin, bool infinite) in new[]
        {
            ("Begin Restricted Drop", false), ("Begin Infinite Drop", true), ("Begin Restricted Launch", false),
            ("Begin Infinite Launch", true),
        })
        {
            int drops = s_drops;
            int balls = Player.m_current_consumables_count;

            // Balls that come back or are won meanwhile are no balls spent.
            int gained = 0;
            // Captures this round's own total. It is unsubscribed before the round ends, or it
            // would go on receiving gains during later rounds.
            void Gain(int amount) => gained += amount;
            Player.on_balls_gained_event += Gain;
            Press(host, begin);
            host.Until(() => s_drops >= drops + 2, 15);
            Player.on_balls_gained_event -= Gain;
            // With 50 balls at first, 3 gained and 51 left, 50 + 3 - 51 = 2 were spent.
            int spent = balls + gained - Player.m_current_consumables_count;
            // The wait above saw at least two drops, so a restricted mode must have paid for two
            // or more; an infinite one must have paid for none.
            Assert.True(infinite ? spent == 0 : spent >= 2, $"{begin} spent {spent} balls");
            Press(host, "End Ball Automation");
            // Read again after the ending press, since balls may have dropped between the wait and
            // that press.
            drops = s_drops;
            host.Seconds(6);
            Assert.Equal(drops, s_drops);
        }

        // Automation has ended, so this wait gives balls still in play time to fall before the
        // next page.
        host.Seconds(8);
    }

    private static void BucketsPage(TestHost host)
    {
        Open(host, "[Buckets]");
        Press(host, "Collect All");
        // A collected item may still sit in its bucket for a while, so it passes if it can no
        // longer be collected.
        Assert.All(Buckets(), item => Assert.True(item is null || !item.can_be_collected()));

        Press(host, "Spawn Slime");
        Assert.Single(Buckets(), item => IsBonus(item, 0));
        // Fills the remaining buckets, so that each Collect Bucket line has something to take. The
        // check on the result also stops the loop with a failure if a spawn yields nothing.
        while (Buckets().Contains(null))
            Assert.NotNull(Spawner.spawn_random_item_of_type_using_percent_chance(ItemBase.ItemType.ITEM_CURRENCY, false, false, false));

        for (int bucket = 1; bucket <= 5; bucket++)
        {
            // The menu numbers the buckets from 1 to 5, the array from 0 to 4.
            Assert.NotNull(Buckets()[bucket - 1]);
            Press(host, $"Collect Bucket {bucket}");
            Assert.Null(Buckets()[bucket - 1]);
        }

        Press(host, "Spawn Random Box");
        Assert.Single(Buckets(), item => IsBonus(item, 8));
        Press(host, "Spawn Random Prize");
        Assert.Contains(Buckets(), item => item?.m_item_type == ItemBase.ItemType.ITEM_PRIZE);
        Press(host, "Spawn Rare Prize");
        Assert.Contains(Buckets(), item => item?.m_item_type == ItemBase.ItemType.ITEM_PRIZE && item.m_item_identifier == (int)Rarity.VERY_RARE);
        Press(host, "Spawn Puzzle Piece");
        Assert.Contains(Buckets(), item => item?.m_item_type == ItemBase.ItemType.ITEM_PUZZLE);

        CollectionSet[] sets = CollectionSetManager.get_instance()!.get_collection_sets();
        // Pressing the line moves the index from set 0 to set 1, and the line's text changes with
        // it. The prizes spawned next must therefore belong to collection 1.
        Press(host, "Prizeline Index: " + sets[0].m_name);
        Assert.Contains("Prizeline Index: " + sets[1].m_name, ModelLines);
        Press(host, "Spawn Prizeline");
        ItemBase[] prizes = [.. Buckets().OfType<ItemBase>().Where(item => item.m_item_type == ItemBase.ItemType.ITEM_PRIZE)];
        // Exactly four prizes, one of each identifier, in whichever buckets they landed. A prize
        // left over from the presses above would make a fifth and fail here.
        Assert.Equal([0, 1, 2, 3], prizes.Select(prize => prize.m_item_identifier).Order());
        Assert.All(prizes, prize => Assert.Equal(1, prize.m_collection_identifier));

        // A line too long for the shrunk menu is fitted into it, smaller, until the menu is expanded again.
        float expanded = Overlay.Find("Spawn Prizeline").Area.Width;
        Press(host, "<");
        Assert.InRange(Overlay.Find("Spawn Prizeline").Area.Width, 1, expanded - 1);
        Press(host, ">");
        Assert.Equal(expanded, Overlay.Find("Spawn Prizeline").Area.Width);

        Press(host, "Slime Toggle");
        Assert.False(Game.can_spawn_misses());
        // Pressed a second time to undo the toggle for the rest of the run.
        Press(host, "Slime Toggle");

        // Starts from 3 so that a reset is visible. The default of -1 in the read below tells a
        // stored 0 from a missing key, which would also look like a reset if the default were 0.
        SaveSystem.SetInt(BonusItemRandom.DAILY_CAP_TIMES_COLLECTED_ID, 3);
        Press(host, "Reset Mystery Box Cap");
        Assert.Equal(0, SaveSystem.GetInt(BonusItemRandom.DAILY_CAP_TIMES_COLLECTED_ID, -1));
        SaveSystem.SetInt(MysteryRewardPopup.DISMISS_COUNT_KEY, 3);
        Press(host, "Reset Mystery Popup Dismiss Cap");
        Assert.Equal(0, SaveSystem.GetInt(MysteryRewardPopup.DISMISS_COUNT_KEY, -1));

        // Below the drop zone a tap only explains where to drop, until the cheat opens the board down to the buckets.
        Vector2 low = Sight.Pixel(-5, -8);
        int drops = s_drops;
        Press(host, "Enable Bucket Spawn");
        Assert.Equal(drops, s_drops);
        // Closes the menu so that the next taps go to the board; it is opened again below. These
        // taps use host.Tap, as Press would fail when the game sees a touch.
        Press(host, "[Debug]");
        host.Tap(low);
        host.Frames(2);
        Assert.Equal(drops + 1, s_drops);

        // The widened button covers the whole width, yet the drop zone keeps its sides: no ball drops into a wall.
        host.Tap(Sight.Pixel(8.9f, -8));
        host.Frames(2);
        // Still one more than at the start: the low tap dropped its ball, the one at the side
        // dropped none.
        Assert.Equal(drops + 1, s_drops);
        Press(host, "[Debug]");
        host.Seconds(5);
    }

    private static void PegsPage(TestHost host)
    {
        Open(host, "[Pegs]");
        // A heading among the lines: pressing it only copies its text.
        Press(host, "Spawn");
        Assert.Equal("Spawn", Clipboard[^1]);
        foreach ((string label, Peg type) in new[]
        {
            ("Bomb", Peg.BOMB), ("Bonus", Peg.BONUS), ("Chop", Peg.CHOP), ("Gravity", Peg.GRAVITY), ("Multiplier", Peg.MULTIPLIER),
            ("Treasure", Peg.TREASURE), ("Shield", Peg.SHIELD), ("Portal", Peg.PORTAL), ("Turret", Peg.TURRET), ("Slime", Peg.SLIME),
        })
        {
            // The board holds a few special pegs at a time: make room.
            BumpetManager pegs = BumpetManager.get_instance()!;
            // The pegs are gathered into an array first, so destroying them cannot disturb the
            // search that found them.
            Array.ForEach([.. World.FindAll<BumpetSpecialBase>()], pegs.destroy_bumpet_special);
            int before = SpecialPegs(type);
            // The lines under the heading begin with a space, which is part of the text looked up.
            Press(host, " " + label);
            Assert.True(SpecialPegs(type) > before, label);
        }
    }

    private static void PowersPage(TestHost host)
    {
        Open(host, "[Powers]");
        // Compared only at the end of the page: neither the spilled balls nor the other powers may
        // count as drops by the player.
        int drops = s_drops;
        Press(host, "Ball Spill");
        host.Seconds(1);
        Assert.True(BoardGame.BallsInPlay().Count > 1);
        host.Seconds(8);

        // Each stopper guards a slime; the second is placed as well as the first.
        Open(host, "[Buckets]");
        Press(host, "Collect All");
        Press(host, "Spawn Slime");
        Open(host, "[Powers]");
        Press(host, "Stopper");
        // Gives the stopper's routine a few frames to put it in place before the list is read.
        host.Frames(3);
        Assert.Single(BonusItemStopper.s_active_stoppers);
        Open(host, "[Buckets]");
        Press(host, "Spawn Slime");
        Open(host, "[Powers]");
        Press(host, "Stopper");
        host.Frames(3);
        Assert.Equal(2, BonusItemStopper.s_active_stoppers.Count);

        Press(host, "Point Boost");
        Assert.True(BonusItemPointBoost.s_point_boost_timer > 0);
        Press(host, "Peg Explosion");
        Assert.True(BonusItemPegExplosion.s_timer > 0);

        // Balls spilled earlier may still hit multiplier pegs meanwhile: count the cheat's own steps of 1.
        int steps = 0;
        // Adds 1 for a change of exactly 1 and nothing for other amounts, so the two presses below
        // must bring it to 2.
        void Count(float amount) => steps += amount == 1 ? 1 : 0;
        Game.on_multiplier_changed_event += Count;
        Press(host, "Increase Multiplier");
        Press(host, "Increase Multiplier");
        Game.on_multiplier_changed_event -= Count;
        Assert.Equal(2, steps);
        Press(host, "Reset Multiplier");
        Assert.Equal(1, Game.get_current_score_multiplier());
        Assert.Equal(drops, s_drops);
    }

    private static void ProgressionPage(TestHost host)
    {
        Open(host, "[Progression]");
        int level = Player.get_current_level();
        Press(host, "Level Up");
        Assert.Equal(level + 1, Player.get_current_level());
        Press(host, "Almost Level Up");
        // One point short of the next level, and the level itself must not have moved.
        Assert.Equal(Player.get_xp_to_next() - 1, Player.get_current_xp());
        Assert.Equal(level + 1, Player.get_current_level());

        Press(host, "Unlock Everything");
        Assert.Equal(27, Player.get_current_level());
        Assert.All(Puzzles.m_instantiated_puzzles.Take(6), puzzle => Assert.Equal(1, puzzle!.get_times_completed_puzzle()));
        // A second press must change nothing: the level stays at 27 instead of climbing further.
        Press(host, "Unlock Everything");
        Assert.Equal(27, Player.get_current_level());
    }

    private static void PuzzlesPage(TestHost host)
    {
        Open(host, "[Puzzles]");
        int collected = CurrentPuzzle.m_number_collected;
        Press(host, "Add Puzzle Piece");
        Assert.Equal(collected + 1, CurrentPuzzle.m_number_collected);
        Press(host, "95% Puzzle");
        // Leaves room for one piece either way of 95.
        Assert.InRange(CurrentPuzzle.m_number_collected, 94, 96);
        // Kept in a local because finishing the puzzle can make another one current; the
        // completion must be counted on this one. Its earlier completions are read too, since
        // Unlock Everything has already finished several puzzles.
        Puzzle puzzle = CurrentPuzzle;
        int completed = puzzle.get_times_completed_puzzle();
        Press(host, "Finish Curr Puzzle");
        Assert.Equal(completed + 1, puzzle.get_times_completed_puzzle());
    }

    private static void ResourcesPage(TestHost host)
    {
        Open(host, "[Resources]");
        Press(host, "Min Consumables");
        Assert.Equal(1, Player.m_current_consumables_count);
        Press(host, "100 Consumables");
        // The line adds to what is there: 1 + 100 = 101.
        Assert.Equal(101, Player.m_current_consumables_count);
        Press(host, "Max Consumables");
        // Filling up never takes balls away. With a limit of 50 the count stays 101, with a limit
        // of 150 it rises to 150.
        Assert.Equal(Math.Max(101, Game.get_consumable_limit()), Player.m_current_consumables_count);
        int coins = Player.m_bonus_currency;
        Press(host, "Add 1000 Coins");
        Assert.Equal(coins + 1000, Player.m_bonus_currency);
        int bucks = Player.m_premium_currency;
        Press(host, "Add 5 Tumblix Bucks");
        Assert.Equal(bucks + 5, Player.m_premium_currency);
    }

    private static void VadoRaroPages(TestHost host)
    {
        Open(host, "[Vado Raro]");
        Assert.Equal(["[ErrorDisplay]", "[IAP]", "[LocalNotifications]", "Reposition", "Reset Position"], PageLines);
        // Must come first: it presses its line on the page opened above, while the others open the
        // page anew. It also leaves the menu closed, which Open copes with.
        ErrorDisplayPages(host);
        PurchasePages(host);
        NotificationPages(host);
        RepositionLines(host);
    }

    private static void ErrorDisplayPages(TestHost host)
    {
        Press(host, "[ErrorDisplay]");
        Assert.Equal(
            ["[All Logs]", "[Errors]", "[Exceptions]", "[Warnings]", "-----", "[Generate Test Logs]", "-----"], PageLines);
        Press(host, "-----");
        Assert.Equal("-----", Clipboard[^1]);

        Press(host, "[Generate Test Logs]");
        Press(host, "Generate Error");
        // The index counts from 0 and the button shows how many messages follow. With 4 messages
        // and index 1 the button reads 2, and 4 - 1 = 1 + 2.
        Assert.Equal(ErrorDisplay.Instance.NumMessages - 1, ErrorDisplay.Instance.CurrentMessageIndex + LaterMessages());
        // The caption changes with each step, so the number is read afresh for every press until
        // none follow.
        while (LaterMessages() > 0)
            Press(host, "--> " + LaterMessages());
        Assert.Single(Gui.Controls, control => control.Text.StartsWith("DebugMenuErrorDisplay test error"));
        Press(host, "Generate Exception");
        host.ExpectException("DebugMenuErrorDisplay test exception");
        Press(host, "Generate Warning");
        Press(host, "-----");
        string log = File.ReadAllText(Path.Combine(App.DataFolder, "FileLogs", "VadoRaro.ErrorDisplay.txt"));
        // Splitting gives one part more than there are matches, so after skipping the first part a
        // single one is left for a single logged error. The leading line break counts only entries
        // that begin a line.
        Assert.Single(log.Split("\nDebugMenuErrorDisplay test error").Skip(1));
        Assert.Contains("DebugMenuErrorDisplay test exception", log);
        Assert.DoesNotContain("DebugMenuErrorDisplay test warning", log);

        // A second after the last error the banner lets them all go, to the lists of this page.
        host.Seconds(1.1f);
        Press(host, "X");
        Assert.False(ErrorDisplay.Instance.HasMessages);

        Press(host, "[Go Back]");
        Press(host, "[Warnings]");
        Assert.Equal("WARNING_00: WARNING: CHEAT MENU ENABLEDCh  [x1]", ModelLines[0]);
        Press(host, "[Go Back]");
        Press(host, "[Errors]");
        Assert.All(ModelLines, line => Assert.StartsWith("ERROR_", line));
        // The text stops at "test err", so the line is found even if it shows only the beginning
        // of the message.
        Assert.Contains(ModelLines, line => line.Contains("DebugMenuErrorDisplay test err"));
        Press(host, "[Go Back]");
        Press(host, "[Exceptions]");
        Assert.NotEmpty(ModelLines);
        Assert.All(ModelLines, line => Assert.StartsWith("EXCEPTION_", line));
        Assert.Contains(ModelLines, line => line.StartsWith("EXCEPTION_00: ArgumentException: DebugMenuEr"));
        Press(host, "[Go Back]");
        Press(host, "[All Logs]");
        string warning = ModelLines.Single(line => line.Contains("DebugMenuErrorDisplay test war"));
        // Opening a logged line closes the menu and forces the banner to show that message, even
        // though it is only a warning.
        Press(host, warning);
        Assert.False(DebugMenuDisplay.Instance.m_menu_open);
        Assert.True(ErrorDisplay.Instance.ForcedDisplay);
        Assert.Contains(Overlay.Texts, text => text.StartsWith("DebugMenuErrorDisplay test warning"));
    }

    private static void PurchasePages(TestHost host)
    {
        Open(host, "[Vado Raro]");
        Press(host, "[IAP]");
        Press(host, "IsInitialized: True");
        Assert.Equal("IsInitialized: True", Clipboard[^1]);
        // Press throws if the text is not there, so pressing a line that names a state also checks
        // that state.
        Press(host, "HasStarted: True");
        Press(host, "HasMadePurchaseEver: False");
        foreach (string code in new[] { "USD", "EUR", "GBP", "INR", "PHP", "RUB", "" })
        {
            // The line's text changes at each press, so it is found by its beginning. The last
            // round expects no override; trimming then leaves "Currency Code Override:" on both
            // sides.
            Press(host, MenuTexts.Single(line => line.StartsWith("Currency Code Override:")));
            host.Seconds(1.1f);
            Assert.Equal(("Currency Code Override: " + code).Trim(), MenuTexts.Single(line => line.StartsWith("Currency Code Override:")).Trim());
        }

        Press(host, "[Offers]");
        IAPOffer offer = IAPManager.Instance.IAPOffers[0];
        Assert.Equal([.. IAPManager.Instance.IAPOffers.Select(each => $"[{each.Name}]")], PageLines);
        Press(host, $"[{offer.Name}]");
        Assert.Equal("Name: " + offer.Name, ModelLines[0]);
        // These lines only show the offer's details and copy themselves; the ones that act are
        // pressed by name below.
        foreach (string line in ModelLines.Take(9))
        {
            Press(host, line);
            Assert.Equal(line, Clipboard[^1]);
        }

        // Offline the store refuses, and the page follows the attempt's record on file and off. Online an attempt that
        // the store never answers stays on file, until the page removes its record.
        GoOffline(host);
        Press(host, "Purchase");
        Assert.Equal(1, s_purchases);
        Assert.Contains("Pending: True", ModelLines);
        host.Seconds(1.1f);
        Assert.Contains("Pending: False", ModelLines);
        GoOnline(host);
        Press(host, "Purchase");
        Assert.Equal(2, s_purchases);
        host.TapDialog("No answer");
        host.Seconds(1.1f);
        Assert.Contains("Pending: True", ModelLines);
        Assert.Contains("IsExpired: False", ModelLines);
        Press(host, "Remove Pending Info");
        Assert.Contains("Pending: False", ModelLines);
        // Asks the purchase manager as well, so that the record itself is known to be gone and not
        // just the page's text.
        Assert.Null(IAPManager.Instance.get_pending_purchase_info(offer.OfferID));

        int balls = Player.m_current_consumables_count;
        Press(host, "Purchase");
        host.TapDialog("Buy");
        host.Seconds(1.1f);
        Assert.Equal(balls + 45, Player.m_current_consumables_count);
        // Entries ending in a slash are the path back to earlier pages, with long names cut short.
        // This one returns to the list of offers, the next to the purchase page.
        Press(host, "Offer.../");
        Assert.Equal("[Go Back]", MenuTexts[1]);
        Press(host, "MenuIapM.../");
        Press(host, "HasMadePurchaseEver: True");
        Press(host, "Reset HasMadePurchaseEver");
        Assert.Contains("HasMadePurchaseEver: False", ModelLines);
    }

    private static void NotificationPages(TestHost host)
    {
        Open(host, "[Vado Raro]");
        Press(host, "[LocalNotifications]");
        Press(host, "Clear Notifications");
        Assert.DoesNotContain("Reengage", DeviceNotifications());
        Press(host, "Schedule Notifications");
        // Read after scheduling, and used to the end of the method to recognise the same
        // notification on the page and in the device's file.
        LocalNotificationData first = LocalNotificationsHandler.Instance.OrderedNotifications![0];
        Assert.Contains(first.Identifier!, DeviceNotifications());
        Assert.Equal(
            [.. LocalNotificationsHandler.Instance.OrderedNotifications.Select(record => $"[{record.Identifier}]"),
                "Schedule Notifications", "Clear Notifications"],
            ModelLines);

        Press(host, ModelLines[0]);
        Assert.Equal($"Identitifer: {first.Identifier}", ModelLines[0]);
        Assert.Equal(4, ModelLines.Length);
        foreach (string line in ModelLines)
        {
            Press(host, line);
            Assert.Equal(line, Clipboard[^1]);
        }

        Press(host, "[Go Back]");
        Press(host, "Clear Notifications");
        Assert.DoesNotContain(first.Identifier!, DeviceNotifications());
    }

    /// <summary>What the device holds to show later.</summary>
    private static string DeviceNotifications() =>
        File.Exists(Path.Combine(App.DataFolder, "notifications.json"))
            ? File.ReadAllText(Path.Combine(App.DataFolder, "notifications.json"))
            : "";

    /// <summary>The menu follows a finger to a new place and a pinch to a new size, and goes back on request.</summary>
    private static void RepositionLines(TestHost host)
    {
        Open(host, "[Vado Raro]");
        // Remembered to show at the end that the reset brings back the exact place and size.
        Rect before = Overlay.Find("[Debug]").Area;
        Press(host, "Reposition");
        host.Seconds(1.1f);
        int drops = s_drops;
        Vector2 place = new(300, 1200);
        host.Tap(place);
        host.Frames(2);
        Assert.Equal(drops, s_drops);
        // Touches measure height from the bottom of the screen and areas from the top. On a screen
        // 1920 high, a tap at 1200 puts the menu's corner at 720.
        Assert.Equal(new Vector2(300, Screen.Height - 1200), Overlay.Find("[Debug]").Area.Min);

        int size = DebugMenuOptions.Instance!.BaseFontSize;
        Press(host, "Reposition");
        host.Seconds(1.1f);
        // With Control held, one pointer makes the pinch. It goes from 100 to 200 away from (540,
        // 960) on both axes, which doubles the distance and so the font size: 30 becomes 60, give
        // or take 1 for rounding.
        InputQueue.KeyDown(Key.Control);
        InputQueue.Press(new Vector2(540 + 100, 960 + 100));
        // Lets the press be seen in a frame of its own before the release moves the pointer.
        host.Frames();
        InputQueue.Release(new Vector2(540 + 200, 960 + 200));
        host.Frames();
        InputQueue.KeyUp(Key.Control);
        host.Frames(2);
        Assert.InRange(DebugMenuOptions.Instance.BaseFontSize, 2 * size - 1, 2 * size + 1);
        Assert.Equal(drops, s_drops);

        Press(host, "Reset Position");
        Assert.Equal(size, DebugMenuOptions.Instance.BaseFontSize);
        Assert.Equal(before, Overlay.Find("[Debug]").Area);
    }

    /// <summary>The number on the error banner's next button.</summary>
    private static int LaterMessages() =>
        Overlay.Texts.Single(text => text.StartsWith("-->")) is var next && next.Length > 4 ? int.Parse(next[4..]) : 0;

    /// <summary>The lines of the current page, whole.</summary>
    private static string[] ModelLines => [.. DebugMenuDisplay.Instance.CurrentMenu!.FunctionList.Select(line => line.Name)];

    /// <summary>The lines of the page in view, without the way back.</summary>
    private static string[] PageLines => [.. MenuTexts.Skip(1).Where(text => text != "[Go Back]" && !text.EndsWith('/'))];

    /// <summary>The texts of the debug menu's lines, from its main button on, without the buttons beside them.</summary>
    private static string[] MenuTexts =>
        [.. Overlay.Texts.SkipWhile(text => text != "[Debug]").Where(text => text is not ("<" or ">" or PageUp or PageDown))];

    /// <summary>
    /// One entry for each of the five buckets, in order, with null for an empty one.
    /// </summary>
    private static ItemBase?[] Buckets() => [.. Enumerable.Range(0, 5).Select(i => Spawner.get_bucket(i)!.get_item())];

    private static bool IsBonus(ItemBase? item, int identifier) =>
        item is { m_item_type: ItemBase.ItemType.ITEM_BONUS } && item.m_item_identifier == identifier;

    /// <summary>
    /// Leaves out inactive pegs, which are found in the world but are not in play.
    /// </summary>
    private static int SpecialPegs(Peg type) =>
        World.FindAll<BumpetSpecialBase>().Count(peg => peg.m_bumpet_type == type && peg.Object.IsActive);

    /// <summary>Opens a page of the main menu, from wherever the menu is.</summary>
    private static void Open(TestHost host, string page)
    {
        host.Frames(2);
        // The order matters: a closed menu shows no path, so it is opened first, then taken back
        // to the main page if it stands deeper, and only then is the page's line pressed.
        if (Sight.PlaceOf("[Debug]") is not null && !DebugMenuDisplay.Instance.m_menu_open)
            Press(host, "[Debug]");
        if (Sight.PlaceOf("Main/") is not null)
            Press(host, "Main/");
        Press(host, page);
    }

    /// <summary>Taps a line, paging down to it, and checks that the game saw none of it.</summary>
    private static void Press(TestHost host, string text)
    {
        host.Frames(2);
        // Pages down first, then up, at most five times each way, and stops as soon as the line is
        // in view. From the second of three pages, a line on the first is found by going down to
        // the third and back up twice.
        foreach (string paging in new[] { PageDown, PageUp })
        {
            for (int pages = 0; Place(text) is null && Sight.PlaceOf(paging) is not null && pages < 5; pages++)
                host.TapGui(paging);
        }

        // Read after the paging, so the check covers the tap on the line itself.
        int touches = s_game_touches;
        // The place is looked up again because paging may have moved the line. If it is missing,
        // the message lists the texts that were on screen.
        host.Tap(Place(text) ?? throw new InvalidOperationException($"No \"{text}\" among {string.Join(", ", Overlay.Texts)}"));
        host.Frames(2);
        Assert.Equal(touches, s_game_touches);
    }

    /// <summary>Where the line is, also while it is too long for the screen and shows a part of its text.</summary>
    private static Vector2? Place(string text) => Sight.PlaceOf(text) ?? Sight.GuiButtons()
        .Where(button => button.Text.Trim().Length >= 10 && text.Contains(button.Text.Trim(), StringComparison.Ordinal))
        .Select(button => (Vector2?)button.Place)
        .FirstOrDefault();
}
