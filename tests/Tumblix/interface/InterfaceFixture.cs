using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>An interface manager over bare panels, woken in the world, without the rest of the game.</summary>
internal static class InterfaceFixture
{
    public static GameUIManagerTumblix Manager(params string[] pages)
    {
        RealTimeReplacement.set_start_time();
        SceneObject root = Template.New("UI");
        var ui = new GameUIManagerTumblix();
        root.Child("Manager").Add(ui);
        foreach (string name in (string[])["MainPanel", .. pages])
            ui.Panels.Add(root.Child(name).Add<Panel>());
        ui.InitialPanel = ui.Panels[0];
        root.SetParent(SceneObject.Create("World"));
        ui.init(null, null, null);
        return ui;
    }

    public static Panel Page(this GameUIManager ui, string name) => ui.Panels.Find(panel => panel.Name == name)!;

    /// <summary>Records which slots fire, in order.</summary>
    public static List<GameUIManager.PanelChange> Listen(this GameUIManager ui)
    {
        List<GameUIManager.PanelChange> fired = [];
        foreach (GameUIManager.PanelChange kind in Enum.GetValues<GameUIManager.PanelChange>())
            ui.register_panel_change_delegate(() => fired.Add(kind), kind);
        return fired;
    }
}
