using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>An interface manager over bare panels, woken in the world, without the rest of the game.</summary>
internal static class InterfaceFixture
{
    public static GameUIManagerTumblix Manager(params string[] pages) => Manager(pages, null);

    /// <param name="build">Adds the screens under test to the template, before anything wakes.</param>
    public static GameUIManagerTumblix Manager(string[] pages, Action<SceneObject, GameUIManagerTumblix>? build)
    {
        RealTimeReplacement.set_start_time();
        SceneObject root = Template.New("UI");
        var ui = new GameUIManagerTumblix();
        root.Child("Manager").Add(ui);
        foreach (string name in (string[])["MainPanel", .. pages])
            ui.Panels.Add(root.Child(name).Add<Panel>());
        ui.InitialPanel = ui.Panels[0];
        build?.Invoke(root, ui);
        root.SetParent(SceneObject.Create("World"));
        ui.init(null, null, null);
        return ui;
    }

    /// <summary>Frames with the manager's per-frame work, as the game scene's entry runs it.</summary>
    public static void Run(this TestHost host, GameUIManagerTumblix ui, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            host.Frames();
            ui.update(null, null, null);
        }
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
