/*
 * Plays the started game through its pointer and keys and checks what the player would see of
 * banners, messages, modals, the level bar and the menus. Start seeds the save, launches the game,
 * waits for the main panel and clears the welcome screen, so a test begins on an open board. A
 * test that needs other stored values must write them before calling Start. From there time moves
 * only as the host runs frames, and waits such as 0.6 seconds let motions finish before a tap or
 * an assert. Sight and World answer what is visible and where it stands, and Shot saves pictures
 * along the way.
 */
using Tumblix.Content;
using Tumblix.Playtest;
using static PopUpDescriptions;

namespace Tumblix.Tests;

/// <summary>The interface as the game builds it: its pop-ups, banners and messages, and pictures of them.</summary>
public class InterfaceSceneTests
{
    [Fact]
    public void BannersQueueInTheCentreAndMessagesShowAtTheirPlaces() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        SceneObject first = ui.popup_event(PopUpManager.PopUpEvent.High_Score)!;
        SceneObject second = ui.popup_event(PopUpManager.PopUpEvent.Mission_Completed)!;
        Assert.Null(ui.popup_event(PopUpManager.PopUpEvent.Level_Up));
        MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_CURRENCY, "+250 coins");
        ui.display_text_pop_up("+175", PopUpManager.FontColors.YELLOW, new Vector3(-3, 4, 0), PopUpMotions.BOUNCE_TOP_RIGHT);
        ui.display_text_pop_up("x2", PopUpManager.FontColors.GREEN, new Vector3(3, 0, 0), PopUpMotions.COLLECTABLE_COLLECTED);
        host.Seconds(0.4f);
        host.Shot("out/interface/banner.png");
        Assert.True(Sight.Shows("New high score!"));
        Assert.True(Sight.Shows("+250 coins"));
        // The second banner was made and returned at once, but it stays inactive while the first
        // holds the centre.
        Assert.False(second.ActiveSelf);

        // Hiding is checked on each renderer and not on the active flag. The second call has to
        // turn every one of them on again, or the banner would come back with parts missing.
        ui.pause_hide_game_ui_logic(true);
        Assert.All(first.GetAllInChildren<Renderer>(), renderer => Assert.False(renderer.Enabled));
        ui.pause_hide_game_ui_logic(false);
        Assert.All(first.GetAllInChildren<Renderer>(), renderer => Assert.True(renderer.Enabled));

        // The second banner may appear only after the first has gone, so both conditions are
        // awaited together.
        host.Until(() => !first.Exists() && second.IsInSight, 4);
        host.Seconds(0.4f);
        host.Shot("out/interface/banner_button.png");
        host.Tap("MissionButton");
        host.Frames();
        Assert.False(second.Exists());
    });

    [Fact]
    public void AnAchievementBannerEndedByItsButtonStillRaisesTheMenusBadge() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        AchievementSystem.s_instance!.create_pop_up("New Record");
        host.Seconds(0.6f);
        host.Tap("AchievementButton");
        host.Until(() => ui.CurrentPanel?.Name == "AchievementPanel", 5);
        host.Press(Key.Back);

        // The banner's motion ends when its rest at the centre would have run out, ended early or not.
        host.Seconds(3);
        // The badge belongs to the menu, so the menu has to be open before the badge can be in
        // sight.
        host.Tap("Menu");
        host.Seconds(0.6f);
        Assert.True(ui.m_pop_up_menu!.m_achievement_button_notification!.IsInSight);
    });

    [Fact]
    public void ABannerHiddenUnderThePageOverTheBoardTakesNoTap() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        AchievementSystem.s_instance!.create_pop_up("New Record");
        host.Seconds(0.6f);
        // The place is noted while the button can still be reached. Later the banner is hidden and
        // its button can no longer be found by name, so the tap has to go to this remembered
        // place.
        Vector2 button = host.Reach("AchievementButton");

        // In the shop the banner waits unseen, and the shop's card under its button takes the tap.
        host.Tap("Shop");
        host.Seconds(1);
        Assert.Null(Sight.PlaceOf("AchievementButton"));
        host.Tap(button);
        host.Seconds(0.5f);
        // Still being in the shop shows that the hidden button did not lead to the achievements
        // page, and the "Not enough" text shows that the card beneath received the tap.
        Assert.Equal(GameUIManagerTumblix.SHOP_PANEL_NAME, ui.CurrentPanel?.Name);
        Assert.True(Sight.Shows("Not enough"));

        host.Tap("OkButton");
        host.Tap("BackButton");
        // Gives the first banner time to finish, so that the next one is not queued behind it.
        host.Seconds(3);

        // Hidden on its way in, a banner takes taps again once it shows.
        AchievementSystem.s_instance.create_pop_up("New Record");
        host.Tap("Shop");
        host.Seconds(1);
        Assert.Null(Sight.PlaceOf("AchievementButton"));
        host.Tap("BackButton");
        host.Seconds(0.6f);
        host.Tap("AchievementButton");
        host.Until(() => ui.CurrentPanel?.Name == "AchievementPanel", 5);
    });

    [Fact]
    public void APuzzleBannerTakenAwayEarlyBringsInNoPuzzlePage() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        PuzzleManager puzzles = PuzzleManager.get_instance()!;
        string board = ui.CurrentPanel!.Name;
        // Each call raises a fresh banner with the puzzle manager's arrival callback, so the two
        // halves of the test differ only in how the banner ends.
        SceneObject? Banner() => ui.popup_event(PopUpManager.PopUpEvent.Puzzle_Complete, null, puzzles.popup_reached_destination);

        // Destroyed before a single frame has run, the banner must not lead to the puzzle page
        // however long the wait.
        Banner()!.Destroy();
        host.Seconds(8);
        Assert.Equal(board, ui.CurrentPanel?.Name);

        // The control case: left alone, the same banner ends within the limit of 8 and the puzzle
        // page comes in. This shows that the 8 seconds waited above were long enough for the page
        // to have appeared.
        SceneObject banner = Banner()!;
        host.Until(() => !banner.Exists(), 8);
        host.Seconds(0.6f);
        Assert.Equal("PuzzlePanel", ui.CurrentPanel?.Name);
    });

    [Fact]
    public void EveryMessageTheGameAsksForShowsWithoutCoveringAnother() => Isolated.Run(host =>
    {
        Start(host);
        MessageManager.MessageTypes[] asked =
        [
            MessageManager.MessageTypes.MSG_EXTRA_CONSUMABLES, MessageManager.MessageTypes.MSG_EXTRA_XP,
            MessageManager.MessageTypes.MSG_EXTRA_CURRENCY, MessageManager.MessageTypes.MSG_PREMIUM_CURRENCY_GAINED,
        ];
        foreach (MessageManager.MessageTypes type in asked)
            MessageManager.display_message_static(type);
        host.Seconds(0.7f);
        host.Shot("out/interface/messages.png");
        // The area of each message is taken from its Ground sprite: centred on the sprite's world
        // position, with its size multiplied by the world scale so that a scaled message is
        // measured as drawn.
        Rect[] shown = [.. World.FindAll<MessageItem>().Select(message => message.Object.FindChild("Ground")!.Get<SpriteRenderer>()!)
            .Select(ground => Rect.Around(ground.Object.Position.XY, ground.Size!.Value * ground.Object.WorldScale.XY))];
        // Without this count a message that failed to show would let the overlap check pass with
        // nothing to compare.
        Assert.Equal(asked.Length, shown.Length);
        for (int i = 0; i < shown.Length; i++)
        {
            // X is the left edge, so the upper limit leaves room for the width. With a half width
            // of 5 and a message 4 wide, X may run from -5 to 1, which puts the right edge at 5 at
            // most.
            Assert.InRange(shown[i].X, -Layout.HalfWidth, Layout.HalfWidth - shown[i].Width);
            // Starting at i + 1 compares each pair once and no message with itself; four messages
            // make six pairs.
            for (int j = i + 1; j < shown.Length; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} and {shown[j]}");
        }
    });

    [Fact]
    public void ModalsDimTheBoardAndTakeItsTaps() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        PopUpContainer.get_instance()!.GenericPopup!.show_popup("Unknown Error Occurred", "Please Try\nAgain Later");
        host.Seconds(0.4f);
        host.Shot("out/interface/generic.png");
        // A tap by name throws when the control cannot be reached, so the exception is the proof
        // that the modal covers the menu button.
        Assert.Throws<InvalidOperationException>(() => host.Tap("Menu"));
        host.Tap("OkButton");
        Assert.False(PopUpContainer.get_instance()!.GenericPopup!.IsShowing);

        Assert.True(ui.check_and_display_no_internet_connection_message());
        host.Seconds(0.4f);
        host.Shot("out/interface/no_internet.png");
        Assert.True(Sight.Shows("No connection"));
        host.Tap("OkButton");
        // One frame passes before the check, so that the closing of the message has been carried
        // out.
        host.Frames();
        Assert.Null(ui.NoInternetMessage);
    });

    [Fact]
    public void TheHudAndTipsStayBehindModalsAndTheCoinCountFitsItsPillAtTheLargestValues() => Isolated.Run(host =>
    {
        // Written before Start because the game reads its saved coins while loading.
        SaveStore.Write("Player::bonus_currency", "1000003");
        Start(host);
        host.Tap("Menu");
        host.Seconds(0.6f);
        host.Shot("out/interface/large_coins.png");

        SceneObject main = World.Find(Screens.MainPanel)!;
        foreach (Renderer drawn in main.GetAllInChildren<Renderer>())
        {
            // A larger z lies further back, so the HUD and the ball dots must stand beyond the
            // modal depth to be covered by a dimmer.
            if (drawn.Object.Path.Contains("/HUD/") || drawn.Object.Path.Contains("/BallDots/"))
                Assert.True(drawn.Object.Position.Z > Depth.Modal, $"{drawn.Object.Path} at z {drawn.Object.Position.Z}");
        }

        // Help tips on the board wait behind every modal too, and every modal's dimmer stands in front of them.
        Assert.True(World.Find("HelpTips")!.Position.Z > Depth.Modal);
        // Inactive nodes are included so that modals which are closed at the moment are checked as
        // well.
        foreach (SceneObject dimmer in World.All(includeInactive: true).Where(node => node.Name == "Dimmer"))
            Assert.True(dimmer.Position.Z <= Depth.Modal, $"{dimmer.Path} at z {dimmer.Position.Z}");

        TextRenderer count = World.Find("CoinCount")!.Get<TextRenderer>()!;
        Assert.Equal("1000003", count.Text);
        // The text's bounds are relative to its object, so the object's position is added to get
        // edges that can be compared with the coin and the pill.
        float left = count.Object.Position.X + count.Bounds!.Value.X;
        float right = left + count.Bounds!.Value.Width;
        SpriteRenderer coin = World.Find("CoinIcon")!.Get<SpriteRenderer>()!;
        SceneObject pill = World.Find("Coins")!;
        Rect ground = pill.Get<Renderer>()!.Bounds!.Value;
        Assert.True(left > coin.Object.Position.X + coin.Size!.Value.X / 2, $"the digits start at {left}, over the coin");
        // The digits must stop a quarter of the pill's height short of its right edge, so merely
        // staying inside the bounds is not enough.
        Assert.True(right < pill.Position.X + ground.XMax - ground.Height / 4, $"the digits end at {right}, at the pill's edge");
    });

    [Fact]
    public void AnEventBannerStandsInFrontOfAModalThatOpensUnderIt() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        SceneObject banner = ui.popup_event(PopUpManager.PopUpEvent.Achievement_Unlock)!;
        host.Seconds(0.6f);
        Assert.True(banner.IsInSight);
        // Nearer things have a smaller z, so the banner has to lie strictly between two depths: in
        // front of the modals' dimmers, yet behind the generic pop-up.
        Assert.True(banner.Position.Z < Depth.Modal, $"the banner stands at z {banner.Position.Z}, behind the modals' dimmers");
        Assert.True(banner.Position.Z > Depth.GenericPopUp, $"the banner stands at z {banner.Position.Z}, over the system's messages");
    });

    [Fact]
    public void ALevelUpFillsTheBarAndFliesItsRewardToItsCounter() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        LevelUpHUD hud = ui.m_level_up_hud!;
        List<int> levels = [];
        hud.register_level_up_delegate(levels.Add);
        // Exactly the experience still missing is given, so one level is gained and the announced
        // list must be [2].
        Player.get_instance()!.gain_xp(Player.get_instance()!.get_xp_to_next(), false);
        // The bar takes several seconds to fill, and this stops while it is still running, so the
        // picture shows it part way. The wait that follows catches the moment the level-up begins.
        host.Seconds(4.6f);
        host.Shot("out/interface/level_filling.png");
        host.Until(() => hud.IsLevelingUp, 2);
        // The flying reward is picked up from the message parent as soon as the level-up starts.
        // The reference is kept so that the end of the test can tell that this very object has
        // gone.
        SceneObject? flying = ui.m_pop_up_manager!.m_message_parent!.Children.FirstOrDefault();
        host.Seconds(0.3f);
        host.Shot("out/interface/level_up.png");
        Assert.True(flying.Exists() && flying.IsInSight);
        Assert.InRange(flying.Position.Y, 12, Layout.HalfHeight);
        Assert.Equal([2], levels);
        Assert.Equal("2", hud.m_level_text_mesh!.Text);
        host.Until(() => !hud.IsLevelingUp, 3);
        host.Seconds(0.5f);
        host.Shot("out/interface/level_next.png");
        Assert.False(flying.Exists());
    });

    [Fact]
    public void SeveralLevelsAtOnceAreAllShownAndEveryQueueDrains() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        Player player = Player.get_instance()!;
        List<int> levels = [];
        ui.m_level_up_hud!.register_level_up_delegate(levels.Add);
        // Adds up the cost of three levels in a row from the current one. This has to be done
        // before the gain, because the loop reads the player's level each time round. The extra 1
        // given below carries the total just past the third threshold.
        float xp = 0;
        for (int level = player.m_current_level; level < player.m_current_level + 3; level++)
            xp += LevelManager.get_instance()!.get_xp_to_next(level);
        player.gain_xp(xp + 1, false);
        // A banner joins while the level-ups are still being replayed, so the queue has to empty
        // with both kinds of display at work.
        ui.popup_event(PopUpManager.PopUpEvent.High_Score);

        host.Until(() => levels.Count == 3 && !ui.m_level_up_hud.IsLevelingUp, 40);
        host.Until(() => ui.m_pop_up_manager!.ActivePopup is null && ui.m_pop_up_manager.QueuedCount == 0, 20);
        Assert.Equal(4, player.m_current_level);
        Assert.Equal("4", ui.m_level_up_hud.m_level_text_mesh!.Text);
        // The player's level jumps to 4 at once, but the bar must announce every step on the way
        // and in order.
        Assert.Equal([2, 3, 4], levels);
    });

    [Fact]
    public void TheKeysAndTheMenuLeadEverywhereAndBackAgain() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        host.Press(Key.Menu);
        Assert.True(ui.is_pop_up_menu_open());
        host.Seconds(0.4f);
        host.Shot("out/interface/menu.png");
        host.Tap("OptionsButton");
        Assert.False(ui.is_pop_up_menu_open());
        // With the options open the menu key must not bring up the menu over them.
        host.Press(Key.Menu);
        Assert.False(ui.is_pop_up_menu_open());
        host.Seconds(0.3f);
        host.Shot("out/interface/options.png");
        host.Tap("HelpSwitch");
        Assert.Equal("Off", ui.m_options_screen!.m_help_switch!.StateName);
        host.Tap("SoundSwitch");
        Assert.True(ui.m_back_button_sound!.Mute);
        // Back closes the options and goes no further; only the next press, made from the bare
        // board, offers to quit.
        host.Press(Key.Back);
        Assert.False(ui.m_options_screen.Object.ActiveSelf);
        Assert.True(ui.is_main_panel_current_and_active());

        host.Press(Key.Back);
        host.Seconds(0.4f);
        Assert.True(Sight.Shows("Keep playing"));
        host.Shot("out/interface/exit.png");
        host.Tap("StayButton");
        Assert.True(ui.is_main_panel_current_and_active());

        host.Tap("Menu");
        host.Seconds(0.4f);
        host.Tap("HelpButton");
        host.Seconds(0.4f);
        Assert.Equal("HelpPanel", ui.CurrentPanel!.Name);
        Assert.False(ui.is_pop_up_menu_open());
        host.Press(Key.Back);
        Assert.Equal(Screens.MainPanel, ui.CurrentPanel!.Name);
    });

    [Fact]
    public void AfterAWhileAwayTheWelcomeScreenClosesThePopUpsAndHoldsTheBoard() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        ui.m_options_screen!.open_options_menu();
        App.SetMinimised(true);
        // Frames run before the clock is moved, so the game notes the minimising at the old time
        // and the two hours count as time away.
        host.Frames(2);
        host.Clock.UtcNow += TimeSpan.FromHours(2);
        App.SetMinimised(false);
        host.Seconds(1);
        Assert.True(ui.is_welcome_popup_displaying());
        // The options were left open on purpose: the welcome screen has to close them, or they
        // would remain under it.
        Assert.False(ui.m_options_screen.Object.ActiveSelf);
        Assert.False(ui.is_main_panel_current_and_active());
        Assert.True(GameBase.get_instance()!.m_is_paused);

        host.Tap("WelcomePlayButton");
        host.Seconds(0.6f);
        Assert.True(ui.is_main_panel_current_and_active());
    });

    [Fact]
    public void RandomTapsAndKeysNeverLeaveAScreenWithoutAWayBack() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        // A fixed seed makes the walk repeat, so a failing round can be run again.
        Rng.Seed(7);
        HashSet<string> tapped = [];
        for (int round = 0; round < 6; round++)
        {
            for (int step = 0; step < 40; step++)
            {
                // The upper bound is exclusive, as the use of the list's length below also needs.
                // Values 0 and 1 press a key and 2 to 5 tap, so about two steps in three are taps.
                switch (Rng.Range(0, 6))
                {
                    case 0:
                        host.Press(Key.Back);
                        break;
                    case 1:
                        host.Press(Key.Menu);
                        break;
                    // The reachable buttons are read afresh at each step, since the last one may
                    // have changed the screen. The quit button is left out because it would end
                    // the run.
                    default:
                        (Control Control, Vector2 Place)[] reachable =
                            [.. Sight.Buttons().Where(button => button.Control.Name != "QuitButton")];
                        if (reachable.Length > 0)
                        {
                            (Control control, Vector2 place) = reachable[Rng.Range(0, reachable.Length)];
                            tapped.Add(control.Name);
                            host.Tap(Sight.Pixel(place.X, place.Y));
                        }

                        break;
                }

                // The random pause can be close to nothing, so some taps and keys land while a
                // screen is still moving.
                host.Seconds(Rng.Range(0f, 0.4f));
            }

            // Back is pressed only until the board is clear, and 12 presses is the limit. A screen
            // that ignores the key, or two that lead to each other, use up the limit and fail the
            // assert.
            for (int press = 0; press < 12 && !Clear(ui); press++)
            {
                host.Press(Key.Back);
                host.Seconds(0.6f);
            }

            Assert.True(Clear(ui), $"round {round}: stuck on {ui.CurrentPanel?.Name} with {string.Join(", ", Dimmed())}");
        }

        // Guards the test itself: a walk that reached fewer than six different controls would say
        // little about the screens.
        Assert.True(tapped.Count >= 6, string.Join(", ", tapped));

        // Both conditions are needed: the board must be the current page, and no modal's dimmer
        // may be in sight over it.
        static bool Clear(GameUIManagerTumblix ui) => ui.is_main_panel_current_and_active() && !Dimmed().Any();
        static IEnumerable<string> Dimmed() => World.All().Where(node => node.Name == "Dimmer" && node.IsInSight).Select(node => node.Parent!.Name);
    });

    [Fact]
    public void RateUsComesAfterTheLevelUpAndWorksByPointerOnlineAndOff() => Isolated.Run(host =>
    {
        // Stored before Start so that the player loads at level 10 and the next gain reaches 11.
        // Help tips are switched off for this run, and that value is stored with its own quotation
        // marks, unlike the plain number.
        SaveStore.Write("scene0::m_current_level", "10");
        SaveStore.Write("HelpTipsEnabled", "\"False\"");
        GameUIManagerTumblix ui = Start(host);
        RateUsPopup rate = ui.m_rate_us_popup!;
        Player player = Player.get_instance()!;
        App.IsDebugBuild = true;
        NetworkStateManager.Instance.DebugConnectedState = true;

        player.gain_xp(player.get_xp_to_next(), false);
        // The dialog waits for the level-up display to finish, hence the long limit.
        host.Until(() => rate.Object.IsActive, 40);
        Assert.True(ui.is_pop_up_open());
        host.Seconds(0.4f);
        host.Shot("out/interface/rate_us_after_level_up.png");
        Assert.Throws<InvalidOperationException>(() => host.Tap("Menu"));
        host.Tap("RateUsLaterButton");
        Assert.False(rate.Object.IsActive);
        Assert.True(ui.is_main_panel_current_and_active());

        // The connection goes while the dialog is up: rating says so, stores nothing, and the dialog will come again.
        player.gain_xp(player.get_xp_to_next(), false);
        host.Until(() => rate.Object.IsActive, 40);
        // The connection is dropped only after the dialog is up, so it is the tap on the rate
        // button that meets the loss.
        NetworkStateManager.Instance.DebugConnectedState = false;
        host.Tap("RateUsButton");
        host.Seconds(0.4f);
        Assert.True(Sight.Shows("No connection"));
        Assert.False(rate.Object.IsActive);
        // The clicked mark must stay unset here; otherwise a rating that never went through would
        // count as done.
        Assert.False(SaveSystem.GetBool(RateUsPopup.POPUP_CLICKED_KEY));
        Assert.Throws<InvalidOperationException>(() => host.Tap("Menu"));
        host.Tap("OkButton");
        host.Frames();
        Assert.Null(ui.NoInternetMessage);
        host.Tap("Menu");
        Assert.True(ui.is_pop_up_menu_open());
    });

    [Fact]
    public void TheCoinSpinsAsItsCountRunsAndThenStandsStill() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Start(host);
        KitSprite coin = ui.m_bonus_currency_sprite!;
        // The picture shown at rest is kept so that the end can check that the coin returns to
        // this very sprite and does not stop part way through a turn.
        Sprite? still = coin.Shown;
        Player.get_instance()!.change_current_bonus_currency(250, false, false, true);
        host.Frames(2);
        Assert.True(coin.IsAnimating);

        host.Seconds(6);
        // The run begins with 30 coins, so a gain of 250 ends at 280 once the count has run out.
        Assert.Equal("280", World.Find("CoinCount")!.Get<TextRenderer>()!.Text);
        Assert.False(coin.IsAnimating);
        Assert.Same(still, coin.Shown);
    });

    /// <summary>A later run, past the welcome screen: nothing stands over the board.</summary>
    private static GameUIManagerTumblix Start(TestHost host)
    {
        // The run count is written before the launch, so the game starts as a later run and not as
        // a first one.
        SaveStore.Write("GameBase::number_of_runs", "3");
        host.StartGame();
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix() is { } ui && ui.MainPanel is not null);
        host.Seconds(2.5f);
        // The welcome screen is tapped away only if it is in sight, since tapping a control that
        // cannot be reached would throw.
        if (World.Find("WelcomePlayButton") is { IsInSight: true })
            host.Tap("WelcomePlayButton");
        host.Seconds(0.6f);
        return GameUIManagerTumblix.get_instance_tumblix()!;
    }
}
