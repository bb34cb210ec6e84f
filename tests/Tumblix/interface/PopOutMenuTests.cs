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

        ui.set_consider_main_panel_active(false);
        Run(host, ui, 3);
        ui.set_consider_main_panel_active(true);
        Run(host, ui, 4.8f);
        Assert.True(menu.is_menu_open());
        Run(host, ui, 0.4f);
        Assert.False(menu.is_menu_open());

        // The menu is not a modal: the board stays open to other pop-ups, and a page change shuts it at once.
        menu.toggle_menu(false);
        Assert.False(ui.is_pop_up_open());
        ui.BringIn("PrizesPanel");
        Assert.False(menu.is_menu_open());
        Assert.True(menu.Object.Get<PanelManager>()!.CurrentPanel is null);

        ui.BringIn("MainPanel");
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

        menu.puzzles_button_pressed();
        Assert.False(menu.m_puzzle_button_notification.ActiveSelf || menu.m_dropdown_menu_button_notification.ActiveSelf);
    });

    private static void Run(TestHost host, GameUIManagerTumblix ui, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            host.Frames();
            ui.update(null, null, null);
        }
    }

    private static (GameUIManagerTumblix, PopOutMenu) Build()
    {
        SceneObject root = Template.New("UI");
        var ui = new GameUIManagerTumblix();
        root.Child("Manager").Add(ui);
        foreach (string name in (string[])["MainPanel", "PrizesPanel"])
            ui.Panels.Add(root.Child(name).Add<Panel>());
        ui.InitialPanel = ui.Panels[0];

        SceneObject holder = root.Child("PopOutMenu");
        var menu = new PopOutMenu
        {
            m_main_panel_manager = ui,
            m_prize_button_notification = holder.Child("PrizeBadge").Inactive(),
            m_puzzle_button_notification = holder.Child("PuzzleBadge").Inactive(),
            m_achievement_button_notification = holder.Child("AchievementBadge").Inactive(),
            m_dropdown_menu_button_notification = holder.Child("MenuBadge").Inactive(),
        };
        holder.Add(menu);
        var panels = new PanelManager();
        holder.Add(panels);
        panels.AddPanel(holder.Child("PopoutMenuPanel").Add<Panel>());
        ui.m_pop_up_menu = menu;
        root.SetParent(SceneObject.Create("World"));
        ui.init(null, null, null);
        menu.init(null, ui, null, null);
        return (ui, menu);
    }
}
