namespace Tumblix.Content;

/// <summary>
/// The game scene's panels, HUD, pop-ups and messages. The interface manager owns the board's main panel and the
/// frames of the pages; the parts of other areas fill the pages (<see cref="PageOf"/>) and register their modal
/// screens with the shared container (<c>scene.One&lt;PopUpContainer&gt;()</c>).
/// </summary>
internal static partial class InterfaceScene
{
    public const string PrizesPage = "PrizesPanel";
    public const string PuzzlePage = "PuzzlePanel";
    public const string PuzzleMenuPage = "PuzzleMenuPanel";
    public const string HelpPage = "HelpPanel";

    private const string RootName = "Interface";
    private const string PagesName = "Pages";

    // The help page is the guide's own, built whole with its frame.
    private static readonly (string Name, string Title)[] PageFrames =
        [(PrizesPage, "Prizes"), (PuzzlePage, "Puzzle"), (PuzzleMenuPage, "Puzzles")];

    public static void Build(SceneBuilder scene)
    {
        SceneObject root = scene.Group(RootName);
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        root.Child("GameUIManager").Add(ui);

        SceneObject main = root.Child(Screens.MainPanel, 0, 0, Depth.Page);
        ui.InitialPanel = main.Add<Panel>();
        ui.Panels.Insert(0, ui.InitialPanel);
        foreach ((string name, _) in PageFrames)
            PageOf(scene, name);

        BuildHud(scene, main);
        BuildPopUps(scene, root);
        BuildMessages(scene, root);
        BuildModals(scene, root);
        BuildMenu(scene, root);
    }

    /// <summary>The frame of a page over the board, with its header and its way back; made on first use.</summary>
    public static Page PageOf(SceneBuilder scene, string name)
    {
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        SceneObject pages = scene.Group(RootName).FindChild(PagesName) ?? scene.Group(RootName).Child(PagesName);
        if ((ui.Panels.Find(panel => panel.Name == name)?.Object ?? pages.FindChild(name)) is not { } page)
        {
            string title = Array.Find(PageFrames, frame => frame.Name == name).Title ?? name;
            return pages.Page(name, title, ui);
        }

        SceneObject header = page.FindChild("Header")!;
        return new Page(
            page.Get<Panel>()!, header, header.FindChild("Title")!.Get<TextRenderer>()!, header.FindChild("BackButton")!.Get<PanelButton>()!);
    }

    /// <summary>A sound of the interface, which the sound switch mutes with the buttons' clicks.</summary>
    private static AudioSource Sound(SceneBuilder scene, SceneObject on, string name, AudioClip clip)
    {
        AudioSource source = on.Child(name).Add(new AudioSource { Clip = clip });
        SoundManagerTumblix sounds = scene.One<SoundManagerTumblix>();
        sounds.m_button_click_audio_sources = [.. sounds.m_button_click_audio_sources, source];
        return source;
    }
}
