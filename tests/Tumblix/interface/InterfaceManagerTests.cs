/*
 * Drives the interface manager over bare panels and a handful of pop-ups, with no game scene
 * around it. Interface hands InterfaceFixture a callback that hangs the pop-ups on the template
 * before the tree joins the world and the manager's init runs. The tests then call the manager or
 * a pop-up directly and read active flags, the current panel and stored values. Back stands for
 * one press of the back key followed by a frame of the manager's work.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class InterfaceManagerTests
{
    [Fact]
    public void BackClosesTheTopOfEachGroupOnceAndThenWalksHome() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Interface(out PopUpContainer container);
        ui.m_options_screen!.open_options_menu();
        container.m_generic_popup!.show_popup("Title", "Text");
        ui.m_exit_popup!.set_can_quit(true);
        ui.m_exit_popup.show_popup();

        // The three were opened as options, generic, exit, and they close in reverse, one for each
        // press. The asserts on those still open catch a press that closes two at once.
        Back(host, ui);
        Assert.False(ui.m_exit_popup.Object.ActiveSelf);
        Assert.True(container.m_generic_popup.IsShowing && ui.m_options_screen.Object.ActiveSelf);

        Back(host, ui);
        Assert.False(container.m_generic_popup.IsShowing);
        Assert.True(ui.m_options_screen.Object.ActiveSelf);
        Back(host, ui);
        Assert.False(ui.m_options_screen.Object.ActiveSelf);
        Assert.Equal("MainPanel", ui.CurrentPanel!.Name);

        ui.BringIn("PrizesPanel");
        host.Run(ui, 2 / 60f);
        Back(host, ui);
        Assert.Equal("MainPanel", ui.CurrentPanel!.Name);

        // Not settled yet: back brings in the board again; once settled it offers to quit.
        Back(host, ui);
        Assert.False(ui.m_exit_popup.Object.ActiveSelf);
        // 0.6 seconds is about 36 frames at the fixture's 60 a second, enough for the board to
        // settle; the single frame that Back runs is not.
        host.Run(ui, 0.6f);
        Back(host, ui);
        Assert.True(ui.m_exit_popup.Object.ActiveSelf);
        Assert.True(ui.is_pop_up_open());
        Assert.False(ui.is_main_panel_current_and_active());
    });

    [Fact]
    public void TheNoInternetMessageStopsTheCallerWhileItShowsAndComesOnlyOnce() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Interface(out _);
        Assert.True(ui.check_and_display_no_internet_connection_message());
        SceneObject message = ui.NoInternetMessage!;
        // A true result tells the caller to stop, and it must hold while the message is already
        // up. Equality shows that the stored message was kept, and the button count would catch a
        // second copy that was made but not stored.
        Assert.True(ui.check_and_display_no_internet_connection_message());
        Assert.Equal(message, ui.NoInternetMessage);
        Assert.Single(ui.Object.Root.GetAllInChildren<UIButton>(), button => button.Name == "OkNoInternet");

        ui.close_pop_ups(close_top_only: true);
        Assert.False(message.Exists());
    });

    [Fact]
    public void ConfirmingTheQuitQuitsWithoutWakingTheBoard() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = Interface(out _);
        ExitPopup exit = ui.m_exit_popup!;
        exit.set_can_quit(true);
        exit.show_popup();
        exit.quit_game();
        Assert.True(exit.IsQuitting);
        Assert.True(App.QuitRequested);
        Assert.True(exit.m_black_out_screen!.ActiveSelf);
        Assert.False(ui.m_consider_main_panel_active);
        Assert.False(ui.m_pop_up_open);
    });

    [Fact]
    public void TwoLevelGainsBeforeTheQueueEmptiesOfferTheRatingOnce() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        NetworkStateManager.Instance.DebugConnectedState = true;
        GameUIManagerTumblix ui = Interface(out _);
        ui.m_pop_up_manager = ui.Object.Add(new PopUpManager());
        ui.m_rate_us_popup = ui.Object.Root.Child("RateUs").Inactive().Add(new RateUsPopup());

        // Both calls come before the queue is looked at, so the dialog has not been shown when the
        // second level asks for it. The two queue checks give a duplicate its chance to appear.
        // The active flag reads the same after one showing or two, so the stored count of 1 is
        // what proves the point.
        ui.check_for_display_rate_us_dialog(10);
        ui.check_for_display_rate_us_dialog(11);
        ui.m_pop_up_manager.check_popup_queue();
        ui.m_pop_up_manager.check_popup_queue();
        Assert.True(ui.m_rate_us_popup.Object.ActiveSelf);
        Assert.Equal(1, SaveSystem.GetInt(RateUsPopup.TIMES_SHOWN_KEY));
    });

    private static void Back(TestHost host, GameUIManagerTumblix ui)
    {
        ui.android_back_logic();
        host.Run(ui, 1 / 60f);
    }

    /// <summary>The manager over a board and a prizes page, with the exit, options, generic and no-internet pop-ups.</summary>
    private static GameUIManagerTumblix Interface(out PopUpContainer container)
    {
        // A lambda cannot capture an out parameter, so the container is built into this local and
        // copied out once the manager is ready.
        PopUpContainer made = null!;
        GameUIManagerTumblix manager = InterfaceFixture.Manager(["PrizesPanel"], (root, ui) =>
        {
            made = root.Child("Container").Add(new PopUpContainer
            {
                m_generic_popup = root.Child("Generic").Inactive().Add(new GenericPopup()),
            });
            // The pop-ups start inactive, so an active flag seen by a test comes from a show or
            // open call.
            ui.m_options_screen = root.Child("Options").Inactive().Add(new OptionsScreen());
            ui.m_exit_popup = root.Child("Exit").Inactive().Add(new ExitPopup { m_black_out_screen = root.Child("BlackOut").Inactive() });
            // The message is a template root of its own, not a child of the interface's root, so a
            // search under that root finds only copies brought up by the manager.
            SceneObject message = Template.New("NoInternet");
            message.Child("OkNoInternet").Touchable(new UIButton(), 2, 2);
            ui.m_no_internet_connection_popup_prefab = message;
        });
        container = made;
        return manager;
    }
}
