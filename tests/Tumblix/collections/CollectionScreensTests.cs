/*
 * Drives the prize, trade-in, mystery reward and puzzle screens in the running board game, by taps
 * and key presses or by calling the screens' own methods. Tests begin with BoardGame.Start, which
 * brings up the managers that get_instance then returns, and change prizes or puzzle pieces
 * through those managers before looking at the interface. What a player would see is checked with
 * Sight.Shows, after enough host time for panels and pop-ups to arrive. Tests that need the puzzle
 * panel get it from PuzzlePanel, and Shot keeps pictures only when a folder is set.
 */
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The prize and puzzle screens in the real game scene.</summary>
public class CollectionScreensTests
{
    /// <summary>Set it to a folder to keep a picture of each screen.</summary>
    private const string ShotFolderVariable = "TUMBLIX_SHOTS";

    [Fact]
    public void ThePrizePageShowsEverySetWithItsCountsAndTradesASet() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        CollectionSetManager sets = CollectionSetManager.get_instance()!;
        Assert.Equal(9, sets.get_collection_sets().Length);
        // The counts follow the rarity order, from index 0 to 3. The lowest is 1, so exactly one
        // full set can be traded.
        int[] held = [5, 3, 1, 2];
        for (int rarity = 0; rarity < 4; rarity++)
            sets.increment_prize(0, (CollectionSetManager.RarityTypes)rarity, held[rarity]);
        sets.increment_prize(1, CollectionSetManager.RarityTypes.COMMON, 2);

        GameUIManagerTumblix.get_instance_tumblix()!.BringIn("PrizesPanel");
        host.Seconds(1);
        Shot(host, "prizes");
        Assert.True(Sight.Shows("Deep Space"));
        Assert.True(Sight.Shows("Ocean Deep"));

        host.Tap("PrizeEntry/TradeButton");
        host.Seconds(0.5f);
        Shot(host, "prize_set_trade");
        Assert.True(Sight.Shows("Trade in set"));
        host.Tap("TradeSetButton");
        host.Seconds(2);
        // A set trade takes one prize of each rarity: 5, 3, 1, 2 becomes 4, 2, 0, 1.
        Assert.Equal([4, 2, 0, 1], sets.find_collection_set(0)!.get_prizes().Select(prize => prize.get_num_collected()));
        Shot(host, "prizes_after_trade");

        host.Tap("PrizeEntry/SlotCOMMON");
        host.Seconds(0.5f);
        Shot(host, "prize_single_trade");
        Assert.True(Sight.Shows("do you wish to"));
        // Back closes the single-prize pop-up without trading, which leaves the list free to be
        // scrolled.
        host.Press(Key.Back);
        host.Seconds(0.5f);

        GameUIManagerTumblix.get_instance_tumblix()!.m_prizes_screen!.m_prize_screen_scroll_list!.ScrollTo(1);
        host.Seconds(0.5f);
        Shot(host, "prizes_locked");
        // Tapping a prize of a locked set explains what unlocks the set, instead of offering a
        // trade.
        host.Tap("PrizeEntry/SlotRARE");
        host.Seconds(0.5f);
        Shot(host, "prize_locked_popup");
        Assert.True(Sight.Shows("Moon Trip: the launch"));
    });

    [Fact]
    public void ACompletedSetAnnouncesItselfOnceAndItsBannerOpensThePrizePage() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        CollectionSetManager sets = CollectionSetManager.get_instance()!;
        // One prize of each rarity is the least that completes a set.
        for (int rarity = 0; rarity < 4; rarity++)
            sets.increment_prize(1, (CollectionSetManager.RarityTypes)rarity, 1);
        // The check is made twice on purpose, as it may run again while the set is still complete.
        // The set's m_set_complete_popped_up flag, asserted at the end, records that the
        // announcement was made.
        sets.check_completed_pop_up(1);
        sets.check_completed_pop_up(1);

        // The first prize's achievement banner comes first; the set's waits its turn.
        host.Until(() => Sight.Shows("Prize set complete!"), 15);
        host.Seconds(0.5f);
        Shot(host, "set_complete_banner");

        host.Tap("PrizeLineButton");
        host.Seconds(0.6f);
        Assert.Equal("PrizesPanel", GameUIManagerTumblix.get_instance_tumblix()!.CurrentPanel?.Name);
        Assert.True(sets.find_collection_set(1)!.m_set_complete_popped_up);
    });

    [Fact]
    public void TheLastPrizeHeldIsTradedOnlyAfterAConfirmation() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        CollectionSet set = CollectionSetManager.get_instance()!.find_collection_set(0)!;
        Prize rocket = set.find_prize_with_rarity(CollectionSetManager.RarityTypes.RARE)!;
        PrizeTradeInScreen screen = PopUpContainer.get_instance()!.TradeInIndividualPrizeMenu!;
        int coins = Player.get_instance()!.get_current_bonus_currency();

        // Two rockets are needed to see both paths: one that is traded at once, and a last one
        // that asks first.
        rocket.increment_num_collected(2);
        screen.show_screen(set, rocket, null);
        // With two held, display_confirm trades straight away, leaves one and never opens the
        // confirmation.
        screen.display_confirm();
        Assert.Equal((1, false), (rocket.get_num_collected(), screen.m_confirmation_screen!.ActiveSelf));
        // Now only one is held, so the same call opens the confirmation and trades nothing yet.
        screen.display_confirm();
        Assert.True(screen.m_confirmation_screen.ActiveSelf);
        host.Seconds(0.5f);
        Shot(host, "prize_confirm");
        // Declining closes just the confirmation: the rocket is kept and the trade screen stays
        // up.
        screen.hide_confirm();
        Assert.Equal((1, true), (rocket.get_num_collected(), screen.is_screen_active()));

        screen.display_confirm();
        // Accepting trades the last rocket, and the screen closes because none is left.
        screen.trade_in();
        Assert.Equal((0, false), (rocket.get_num_collected(), screen.is_screen_active()));
        // Two rare prizes were traded, one without and one with a confirmation, for 2 coins each.
        Assert.Equal(coins + 4, Player.get_instance()!.get_current_bonus_currency());
    });

    [Fact]
    public void TheMysteryRewardOffersItsDoubleAndPaysOnDismissal() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        ItemTumblix coins = (ItemTumblix)SpawnerTumblix.get_instance_tumblix()!.m_currency_normal[^1].Instantiate();
        coins.Object.Position = new Vector3(0, 2.2f, 0);
        MysteryRewardPopup popup = PopUpContainer.get_instance()!.MysteryRewardPopup!;
        popup.show_popup(coins);
        host.Seconds(1);
        Shot(host, "mystery_reward");
        Assert.True(Sight.Shows("Double it"));
        // Dismissing without the double pays the reward, raises the stored dismissal count to 1
        // and clears the open pop-up flag.
        popup.dismiss_pressed();
        Assert.Equal(1, SaveSystem.GetInt(MysteryRewardPopup.DISMISS_COUNT_KEY));
        Assert.False(popup.IsShowing);
        Assert.False(GameUIManager.get_instance()!.m_pop_up_open);

        ItemTumblix more = (ItemTumblix)SpawnerTumblix.get_instance_tumblix()!.m_currency_normal[^1].Instantiate();
        popup.show_popup(more);
        Assert.True(GameBase.get_instance()!.is_paused());
        // Offline, the video is refused at once and the offer comes back.
        popup.watch_video_pressed();
        Assert.True(popup.m_watch_video_button!.Enabled);
        // The listener is called directly, as if the video had been watched to its end. It adds
        // the second reward, so the text speaks of 2.
        popup.on_mystery_box_double_earned_listener();
        Assert.NotNull(popup.m_secondary_bonus);
        Assert.StartsWith("You won 2\n", popup.m_item_description!.Text);
        popup.dismiss_pressed();
        // Having taken the double, the dismissal sets the count back to 0 instead of raising it to
        // 2.
        Assert.Equal(0, SaveSystem.GetInt(MysteryRewardPopup.DISMISS_COUNT_KEY));
        Assert.False(GameBase.get_instance()!.is_paused());
    });

    [Fact]
    public void TheMysteryRewardTakesItsPopUpsDepthInFrontOfTheCard() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        ItemTumblix coins = (ItemTumblix)SpawnerTumblix.get_instance_tumblix()!.m_currency_normal[^1].Instantiate();
        // The reward starts at depth 7, away from the pop-up, so that equal depths afterwards show
        // that show_popup moved it.
        coins.Object.Position = new Vector3(0, 2.2f, 7);
        MysteryRewardPopup popup = PopUpContainer.get_instance()!.MysteryRewardPopup!;
        popup.show_popup(coins);

        Assert.Equal(popup.Object.Position.Z, coins.Object.Position.Z);
        Assert.Equal(popup.Object.Layer, coins.Object.Layer);
        // A smaller Z is nearer to the viewer. The lowest Z among the card's enabled renderers is
        // its front, and every face of the reward must lie before it, or the card would cover part
        // of it.
        float nearest_of_card = popup.Object.GetAllInChildren<Renderer>().Where(face => face.Enabled).Min(face => face.Object.Position.Z);
        Assert.All(coins.Object.GetAllInChildren<Renderer>(), face => Assert.True(face.Object.Position.Z < nearest_of_card));
    });

    [Fact]
    public void APuzzleStartedOverShowsItsProgressInFrontOfItsPicture() => Isolated.Run(host =>
    {
        // The completion count is saved before the game starts, because the puzzles read their
        // saved data while starting. A puzzle completed once but holding no pieces shows both its
        // picture and a progress of 00%.
        SaveSystem.SetInt("S0Pzl0:times_completed", 1);
        BoardGame.Start(host);
        PuzzleMenuUIComponent row = GameUIManagerTumblix.get_instance_tumblix()!.m_puzzle_menu_screen!.m_menu_components[0]!;
        PuzzleMenuUIComponent.PuzzleView view = row.m_puzzle_views[0];

        Assert.True(view.puzzle_icon!.Enabled);
        Assert.Equal("00%", view.progress_text!.Text);
        float picture = view.puzzle_icon.Object.Position.Z;
        // The text, the circle and the circle's background are checked one by one, since any of
        // them could slip behind the picture by itself. Passing the name makes a failure say
        // which.
        Assert.All(new SceneObject[] { view.progress_text.Object, view.progress_circle!.Object, view.progress_circle_background!.Object },
            progress => Assert.True(progress.Position.Z < picture, progress.Name));
    });

    [Fact]
    public void AStoryStillToComeShowsLockedBareTiles() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        // The last row of the menu has no puzzles behind it, so it stands for a story that is
        // still to come.
        PuzzleMenuUIComponent row = GameUIManagerTumblix.get_instance_tumblix()!.m_puzzle_menu_screen!.m_menu_components[^1]!;
        Assert.Empty(row.m_puzzles);
        Assert.Equal("Locked", row.m_button_text!.Text);
        Assert.False(row.m_view_button!.Enabled);
        Assert.NotEqual("", row.m_coming_soon_text!.Text);
        foreach (PuzzleMenuUIComponent.PuzzleView view in row.m_puzzle_views)
        {
            Assert.Equal("", view.number_text!.Text);
            Assert.Equal("", view.progress_text!.Text);
            Assert.False(view.progress_circle_background!.Enabled);
            Assert.False(view.puzzle_button!.Enabled);
            // The renderers of the children are checked too, as a tab or circle is drawn by
            // several objects and switching off just the parent's would leave parts visible.
            Assert.All(view.number_tab!.Object.GetAllInChildren<Renderer>(), face => Assert.False(face.Enabled));
            Assert.All(view.progress_circle!.Object.GetAllInChildren<Renderer>(), face => Assert.False(face.Enabled));
        }
    });

    [Fact]
    public void ThePuzzlePageAndMenuFollowThePieces() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        // A puzzle takes 100 pieces, so 42 pieces read as 42% on its page.
        puzzles.redeem_current_puzzle_pieces(42);
        PuzzleUIManager panel = PuzzlePanel(puzzles);

        panel.open_puzzle();
        host.Seconds(1);
        Shot(host, "puzzle");
        Assert.True(Sight.Shows("42%"));
        Assert.True(Sight.Shows("Lift Off"));

        panel.open_puzzle_menu();
        host.Seconds(1);
        Shot(host, "puzzle_menu");
        Assert.True(Sight.Shows("1-1"));

        panel.open_puzzle();
        host.Seconds(0.5f);
        panel.show_puzzle_reward_popup();
        host.Seconds(0.5f);
        Shot(host, "puzzle_reward");
        // The shop sells a ball skin for finishing the first puzzle.
        Assert.True(Sight.Shows("Ball Character"));
        host.Press(Key.Back);
        host.Seconds(0.3f);

        // A drag to the left shows the next puzzle, so the displayed id goes from 0 to 1. Only the
        // display moves; the first puzzle, at 42%, is unfinished, which is why the second asks for
        // the one before.
        host.Drag(Stage.Pixel(4, 3), Stage.Pixel(-2, 3));
        host.Seconds(1);
        Shot(host, "puzzle_browsed");
        Assert.Equal(1, puzzles.get_display_puzzle_id());
        Assert.True(Sight.Shows("Finish the one before"));
        Assert.True(Sight.Shows("00%"));

        // The arrows beside the puzzle browse it as a swipe does.
        host.Tap("PreviousPuzzle");
        host.Seconds(1);
        Assert.Equal(0, puzzles.get_display_puzzle_id());
        host.Tap("NextPuzzle");
        host.Seconds(1);
        Assert.Equal(1, puzzles.get_display_puzzle_id());
    });

    [Fact]
    public void AFinishedPuzzleOpensItsPageUnlocksASetAndMovesOn() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        PuzzleUIManager panel = PuzzlePanel(puzzles);

        // All 100 pieces at once finish the puzzle. Its page then opens without a tap, so the test
        // waits for the panel, for up to 10 seconds.
        puzzles.redeem_current_puzzle_pieces(100);
        Assert.True(host.WaitFor(() => ui.CurrentPanel?.Name == "PuzzlePanel", 10));
        host.Seconds(0.5f);
        Shot(host, "puzzle_finished");
        Assert.True(Sight.Shows("Finished x 1"));

        // Leaving the finished page is what brings up the completion pop-up with its way to the
        // next puzzle.
        host.Press(Key.Back);
        host.Seconds(0.5f);
        Shot(host, "puzzle_complete_popup");
        Assert.True(Sight.Shows("Next puzzle"));
        host.Tap("NextPuzzleButton");
        host.Seconds(4);
        Shot(host, "puzzle_next");
        Assert.True(Sight.Shows("Star Sailing"));

        // The game has moved on to the second puzzle, so the display steps back to the finished
        // one, which offers to start over.
        panel.previous_display_puzzle();
        host.Seconds(1);
        Assert.True(Sight.Shows("Start over"));
        host.Tap("ViewPictureButton");
        host.Seconds(0.3f);
        Shot(host, "puzzle_view");
        host.Tap("ResetPuzzleButton");
        host.Seconds(0.5f);
        Shot(host, "puzzle_reset_popup");
        // Declining the reset must leave the finished puzzle whole, with a completion ratio of 1.
        host.Tap("KeepPuzzleButton");
        Assert.Equal(1f, puzzles.get_puzzle(0)!.get_completion_ratio());

        CollectionSet pirates = CollectionSetManager.get_instance()!.find_collection_set(3)!;
        // The lock is worked out again by this call; is_collection_locked is read only afterwards,
        // so that it reflects the puzzle just finished.
        pirates.check_collection_locked();
        Assert.False(pirates.is_collection_locked());
    });

    [Fact]
    public void AFinishedPuzzleAnnouncesTheShopItemThatItUnlocks() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        // The shop screen may appear some time after the start, and the reward type asked for next
        // concerns a shop item, so the screen is awaited first.
        Assert.True(host.WaitFor(() => ui.get_shop_screen() is not null, 10));
        Assert.Equal((int)UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE, PuzzlePanel(PuzzleManager.get_instance()!).get_unlock_type_for_reward());

        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        puzzles.redeem_current_puzzle_pieces(100);
        Assert.True(host.WaitFor(() => ui.CurrentPanel?.Name == "PuzzlePanel", 10));

        // The shop's banner waits for the board.
        ui.BringIn("MainPanel");
        Assert.True(host.WaitFor(() => Sight.Shows("Unlocked!"), 30));
        Shot(host, "puzzle_shop_unlock");
        // The banner is a button as well: tapping it leads to the shop, where the unlocked ball
        // can be seen.
        host.Tap("ItemButton");
        Assert.True(host.WaitFor(() => ui.CurrentPanel?.Name == GameUIManagerTumblix.SHOP_PANEL_NAME, 5));
        host.Seconds(0.5f);
        Assert.True(Sight.Shows("Strawberry Ball"));
    });

    [Fact]
    public void PrizesRanksAndPuzzlePiecesSurviveARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            CollectionSetManager sets = CollectionSetManager.get_instance()!;
            for (int rarity = 0; rarity < 4; rarity++)
                sets.increment_prize(2, (CollectionSetManager.RarityTypes)rarity, 2);
            // Two of each rarity make two tiers. Trading one leaves a tier, raises the trade-in
            // level to 1 and gives the first step of the first rank, which the second run expects
            // to find.
            sets.find_collection_set(2)!.trade_in_tier(false);
            PuzzleManager.get_instance()!.redeem_current_puzzle_pieces(42);
            World.Find<Main>()!.save_instance_data();
            // The instance data goes into the preferences first, and only this call writes them to
            // the folder that the second run reads.
            Preferences.Save();
        });

        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            CollectionSet sweets = CollectionSetManager.get_instance()!.find_collection_set(2)!;
            Assert.Equal((1, 1, 0, 1), (sweets.current_tier(), sweets.current_trade_in_level(), sweets.m_current_rank_index, sweets.m_current_rank_level));
            Puzzle puzzle = PuzzleManager.get_instance()!.get_current_puzzle()!;
            // The pieces left follow from the loaded count: 100 - 42 = 58.
            Assert.Equal((0, 42, 58), (puzzle.get_puzzle_id(), puzzle.m_number_collected, puzzle.remaining_puzzle_pieces()));
        });
    }

    // The interface starts the puzzle panel and menu; until it does, the test does.
    private static PuzzleUIManager PuzzlePanel(PuzzleManager puzzles)
    {
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        // Help tips are switched off on every call, even when the panel has already been started.
        ui.m_help_tip_manager?.set_help_tips_enabled(false);
        PuzzleUIManager panel = ui.m_puzzle_ui_manager!;
        // A missing puzzle manager means that the panel has not been started. The check keeps init
        // from running twice, and the menu comes second because it is handed the panel.
        if (panel.m_puzzle_manager is null)
        {
            panel.init(ui, puzzles, null);
            ui.m_puzzle_menu_screen!.init(puzzles, panel);
        }

        return panel;
    }

    private static void Shot(TestHost host, string name)
    {
        // Without the variable, or with an empty one, no picture is taken and the test runs on as
        // usual.
        if (Environment.GetEnvironmentVariable(ShotFolderVariable) is { Length: > 0 } folder)
            host.Shot(Path.Combine(folder, name + ".png"));
    }
}
