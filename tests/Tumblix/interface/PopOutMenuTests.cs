/*
 * Checks when the pop-out menu opens and shuts, and how its badges light and go out. Build wires a
 * menu to a fixture manager and calls init, after which the tests toggle the menu, change pages
 * and run time through the manager. The manager decides whether the board is settled, and the menu
 * follows it.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class PopOutMenuTests
{
    [Fact]
    public void TheMenuClosesByItselfAfterFiveSecondsOfSettledBoard() => Isolated.Run(host =>
    {
        (GameUIManagerTumblix ui, PopOutMenu menu) = Build();
        menu.toggle_menu(false);
        Assert.True(menu.is_menu_open() && ui.is_pop_up_menu_open());
        Assert.True(ui.is_main_panel_current_and_active());

        // The 3 seconds with the board held inactive must not count: 3 + 4.8 is well past five,
        // yet the menu is still open, and it shuts between 4.8 and 5.2 seconds of active board.
        ui.set_consider_main_panel_active(false);
        host.Run(ui, 3);
        ui.set_consider_main_panel_active(true);
        host.Run(ui, 4.8f);
        Assert.True(menu.is_menu_open());
        host.Run(ui, 0.4f);
        Assert.False(menu.is_menu_open());

        // The menu is not a modal: the board stays open to other pop-ups, and a page change shuts it at once.
        menu.toggle_menu(false);
        Assert.False(ui.is_pop_up_open());
        ui.BringIn("PrizesPanel");
        Assert.False(menu.is_menu_open());
        Assert.True(menu.Object.Get<PanelManager>()!.CurrentPanel is null);

        ui.BringIn("MainPanel");
        // With the pop-up flag set, and no frame run since the return to MainPanel, the toggle
        // must leave the menu shut.
        ui.set_pop_up_open(true);
        menu.toggle_menu(false);
        Assert.False(menu.is_menu_open());
    });

    [Fact]
    public void BadgesLightTheirEntryAndTheMenuButtonUntilTheEntryIsUsed() => Isolated.Run(host =>
    {
        (GameUIManagerTumblix ui, PopOutMenu menu) = Build();
        ui.enable_menu_notification(PopOutMenu.PopOutMenuButtonType.PUZZLES);
        ui.enable_menu_notification(PopOutMenu.PopOutMenuButtonType.OPTIONS);
        Assert.True(menu.m_puzzle_button_notification!.ActiveSelf && menu.m_dropdown_menu_button_notification!.ActiveSelf);
        Assert.False(menu.m_prize_button_notification!.ActiveSelf);

        // OPTIONS was lit too, but using the puzzle entry alone is enough to darken the menu
        // button.
        menu.puzzles_button_pressed();
        Assert.False(menu.m_puzzle_button_notification.ActiveSelf || menu.m_dropdown_menu_button_notification.ActiveSelf);
    });

    /// <summary>
    /// The menu is created inside the fixture's callback, where the manager's fields can still be
    /// filled; init comes last because it is given the finished manager.
    /// </summary>
    private static (GameUIManagerTumblix, PopOutMenu) Build()
    {
        PopOutMenu menu = null!;
        GameUIManagerTumblix manager = InterfaceFixture.Manager(["PrizesPanel"], (root, ui) =>
        {
            SceneObject holder = root.Child("PopOutMenu");
            menu = holder.Add(new PopOutMenu
            {
                m_main_panel_manager = ui,
                m_prize_button_notification = holder.Child("PrizeBadge").Inactive(),
                m_puzzle_button_notification = holder.Child("PuzzleBadge").Inactive(),
                m_achievement_button_notification = holder.Child("AchievementBadge").Inactive(),
                m_dropdown_menu_button_notification = holder.Child("MenuBadge").Inactive(),
            });
            holder.Add(new PanelManager()).AddPanel(holder.Child("PopoutMenuPanel").Add<Panel>());
            ui.m_pop_up_menu = menu;
        });
        menu.init(null, manager, null, null);
        return (manager, menu);
    }
}
