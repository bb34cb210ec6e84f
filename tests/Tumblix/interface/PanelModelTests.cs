/*
 * Checks how the interface manager turns page changes into panel-change events, how it keeps the
 * listeners of those events, and when it counts the board as settled. The tests work on a manager
 * from InterfaceFixture that has just the named pages. They drive it by calls and by short runs of
 * time, then compare the fired kinds, the listener counts or the settled state.
 */
using static GameUIManager.PanelChange;

namespace Tumblix.Tests;

public class PanelModelTests
{
    [Fact]
    public void APanelFiresTheGroupsThenEveryKindItsNameHoldsInOrder() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager("PuzzleMenuPanel", "MainQuitPanel", "PopoutMenuPanel", "MissionOptions");
        List<GameUIManager.PanelChange> fired = ui.Listen();

        ui.BringIn("PuzzleMenuPanel");
        Assert.Equal([PANEL_ALL_NOT_SUB, PANEL_ALL, PANEL_PUZZLE, PANEL_PUZZLE_MENU], fired);
        Assert.Equal(PANEL_PUZZLE_MENU, ui.CurrPanel);

        fired.Clear();
        ui.BringIn("MainQuitPanel");
        Assert.Equal([PANEL_ALL_NOT_SUB, PANEL_ALL, PANEL_MAIN, PANEL_QUIT_TO_MAIN], fired);

        // Bringing in the current panel reports it again; the names are tested case by case.
        fired.Clear();
        ui.BringIn("MainQuitPanel");
        Assert.Equal(4, fired.Count);
        fired.Clear();
        ui.switched_to_sub_panel(ui.Page("PopoutMenuPanel"));
        Assert.Equal([PANEL_ALL_SUB, PANEL_ALL], fired);
        fired.Clear();
        ui.switched_to_sub_panel(ui.Page("MissionOptions"));
        Assert.Equal([PANEL_ALL_SUB, PANEL_ALL, PANEL_OPTIONS, PANEL_SUB_MISSION_MENU], fired);

        // Leaving the sub-panel with null fires the page underneath again, here still
        // MainQuitPanel, with the group for pages that are not subs.
        fired.Clear();
        ui.switched_to_sub_panel(null);
        Assert.Equal([PANEL_ALL_NOT_SUB, PANEL_ALL, PANEL_MAIN, PANEL_QUIT_TO_MAIN], fired);
    });

    [Fact]
    public void ListenersCountPerRegistrationAndAFiringUsesThoseThereWhenItStarted() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager("ShopPanel");
        // Removing a listener that was never registered must do no harm, even while the kind has
        // no listeners.
        ui.unregister_panel_change_delegate(() => { }, PANEL_SHOP);
        int twice = 0, removed = 0;
        GameBase.NoArgumentDelegate count = () => twice++;
        GameBase.NoArgumentDelegate victim = () => removed++;
        ui.register_panel_change_delegate(count, PANEL_SHOP);
        ui.register_panel_change_delegate(count, PANEL_SHOP);
        // This listener stands before victim, so it removes victim in the middle of the firing;
        // victim still runs that once, which gives (2, 1).
        ui.register_panel_change_delegate(() => ui.unregister_panel_change_delegate(victim, PANEL_SHOP), PANEL_SHOP);
        ui.register_panel_change_delegate(victim, PANEL_SHOP);
        ui.register_panel_change_delegate(count, PANEL_SIZE);

        ui.activate_panel_change_delegate(PANEL_SHOP);
        Assert.Equal((2, 1), (twice, removed));
        // One removal takes away one of the two registrations of count, so the second firing adds
        // one and gives (3, 1).
        ui.unregister_panel_change_delegate(count, PANEL_SHOP);
        ui.activate_panel_change_delegate(PANEL_SHOP);
        Assert.Equal((3, 1), (twice, removed));

        // An empty slot leaves the current kind alone; a kind past the groups fires the last one.
        ui.activate_panel_change_delegate(PANEL_HELP);
        Assert.Equal(PANEL_SHOP, ui.CurrPanel);
        ui.activate_panel_change_delegate(PANEL_SIZE);
        Assert.Equal(PANEL_SHOP, ui.CurrPanel);
    });

    [Fact]
    public void TheBoardSettlesHalfASecondAfterTheLastReturn() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager("ShopPanel");
        Assert.True(ui.is_main_panel_current_and_active());
        ui.set_pop_up_open(true);
        ui.BringIn("ShopPanel");
        host.Run(ui, 1 / 60f);
        Assert.False(ui.is_main_panel_current_and_active());
        Assert.False(ui.is_pop_up_open());

        ui.BringIn("MainPanel");
        host.Run(ui, 0.3f);
        ui.BringIn("ShopPanel");
        host.Run(ui, 0.1f);
        // The two stays on MainPanel add up to 0.75 seconds, but the wait starts anew with each
        // return: 0.45 is too short, 0.55 is enough.
        ui.BringIn("MainPanel");
        host.Run(ui, 0.45f);
        Assert.False(ui.is_main_panel_current_and_active());
        host.Run(ui, 0.1f);
        Assert.True(ui.is_main_panel_current_and_active());
        // Nothing has set the flag again: it outlived the trip to the shop and is reported once
        // more when the board has settled.
        Assert.True(ui.is_pop_up_open());
    });
}
