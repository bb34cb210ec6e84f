/*
 * Checks that a sub-panel manager reports its panels to the main interface, which tells its
 * listeners and tracks whether the main panel counts as active. Reports flow from the menus to the
 * interface only after init has linked them.
 */
using Tumblix.Content;

namespace Tumblix.Tests.Guide;

public sealed class SubPanelManagerTests
{
    [Fact]
    public void SubPanelsReportTheirPanelAndTheBoardComesBackOnDismiss() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = null!;
        SubPanelManagerBase menus = null!;
        Panel options = null!;
        Stage.Show(stage =>
        {
            ui = stage.Child("Interface").Add(new GameUIManagerTumblix());
            Panel main = stage.Child("MainPanel").Add<Panel>();
            (ui.InitialPanel, ui.Panels) = (main, [main]);
            menus = stage.Child("Menus").Add(new SubPanelManagerBase());
            options = stage.Child("OptionsPanel").Add<Panel>();
            menus.AddPanel(options);
        });
        ui.init_panel_descriptions();
        List<string> heard = [];
        ui.register_panel_change_delegate(() => heard.Add("main"), GameUIManager.PanelChange.PANEL_MAIN);
        ui.register_panel_change_delegate(() => heard.Add("options"), GameUIManager.PanelChange.PANEL_OPTIONS);
        ui.register_panel_change_delegate(() => heard.Add("sub"), GameUIManager.PanelChange.PANEL_ALL_SUB);

        // Before init there is no interface to report to, so opening the panel reaches no
        // listener.
        menus.BringIn(options, PanelDirection.Forwards);
        Assert.Empty(heard);
        menus.init(ui);
        Assert.False(menus.MoveBack());
        Assert.False(ui.m_consider_main_panel_active);
        menus.BringIn(options, PanelDirection.Forwards);
        Assert.False(ui.m_consider_main_panel_active);
        menus.Dismiss(PanelDirection.Backwards);

        Assert.True(ui.m_consider_main_panel_active);
        // Listeners for all sub-panels hear a change before those of the panel itself, and the
        // main panel is announced last, after the dismissal.
        Assert.Equal(["sub", "options", "sub", "options", "main"], heard);
    });
}
