/*
 * Builds the game scene's drop-down menu and ties it to the interface manager. BuildMenu links the
 * PopOutMenu component and the manager to each other, puts the sliding panel under a panel manager
 * of its own, then turns a table of six entries into buttons. The menu component also receives
 * references to the badges, the hints and the puzzle entry's lock. These are matched by table
 * position or child name, so the table's order and names matter beyond looks.
 */
namespace Tumblix.Content;

/// <summary>The pop-out menu under the menu button: prizes, puzzles, achievements, options, help and more games.</summary>
internal static partial class InterfaceScene
{
    private const string MenuPanelName = "PopoutMenuPanel";

    private static void BuildMenu(SceneBuilder scene, SceneObject root)
    {
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        PopOutMenu menu = scene.One<PopOutMenu>();
        SceneObject holder = root.Child("PopOutMenu", 0, 0, Depth.Menu);
        holder.Add(menu);
        ui.m_pop_up_menu = menu;
        menu.m_main_panel_manager = ui;
        // The menu is told its panel by name here, so the name must equal that of the child made
        // below; the shared constant keeps the two in step.
        menu.m_panel_name = MenuPanelName;
        menu.m_open_sound = Sound(scene, holder, "OpenSound", Sounds.MenuOpen);
        menu.m_close_sound = Sound(scene, holder, "CloseSound", Sounds.MenuClose);

        // A plain kit manager: the menu is no modal screen and reports no sub-panel.
        var manager = new PanelManager();
        holder.Add(manager);
        SceneObject panelObject = holder.Child(MenuPanelName, 3.2f, 4.2f);
        Panel panel = panelObject.Add(new Panel { SlideOffset = new Vector2(0, 12), Fades = true });
        manager.AddPanel(panel);

        // A tap beside the card closes the menu, as a drop-down does.
        panelObject.Hotspot("Outside", -3.2f, -4.2f, Layout.FullScreen.X, Layout.FullScreen.Y, () => menu.toggle_menu(true));
        // The ground has a touch area of its own size, so that a tap between two buttons meets the
        // card and not the full-screen hotspot that closes the menu.
        panelObject.Picture("ui/panel", 0, -1.2f, 10.4f, 15.6f).Named("Ground").Object.Add(new TouchArea { Size = new Vector2(10.4f, 15.6f) });

        // The first three entries get a badge each, handed out by index after the loop as prize,
        // puzzle, achievement; reordering those entries would put a badge on the wrong button.
        SceneObject[] badges = new SceneObject[3];
        (string Name, string Icon, string Label, string Hint, Action Act)[] entries =
        [
            ("PrizesButton", "icons/prize", "Prizes", "Sets you collect", () =>
            {
                ui.BringIn(PrizesPage);
                menu.prizes_button_pressed();
            }),
            ("PuzzleButton", "icons/puzzle", "Puzzles", "Pictures to finish", menu.puzzles_button_pressed),
            ("Achievements", "icons/trophy", "Trophies", "Goals you reached", menu.achievements_button_pressed),
            ("OptionsButton", "icons/gear", "Options", "Sound, music, tips", () => ui.m_options_screen.OrNull()?.open_options_menu()),
            ("HelpButton", "icons/help", "Help", "How to play", () => ui.BringIn(HelpPage)),
            ("MoreGamesContextButton", "icons/more_games", "More games", "Others to try", ui.show_more_games),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            // Rows step down from 4.8 to -7.2, leaving 0.3 between buttons 2.1 high. The ground
            // ends at -9, so a seventh row, at -9.6, would fall off the card.
            float y = 4.8f - i * 2.4f;
            UIButton button = panelObject.Button(entries[i].Name, "", ButtonSkin.Neutral, 0, y, 9.2f, 2.1f, entries[i].Act);
            button.Caption().Object.Destroy();
            button.Object.Picture(entries[i].Icon, -3.5f, Buttons.FaceLift, 1.4f).Named("Icon");
            button.Object.Label(entries[i].Label, TextStyle.White, 0.75f, -2.4f, 0.24f, 6, TextAlign.Left).Named("Label");
            TextRenderer hint = button.Object.Label(entries[i].Hint, TextStyle.Light, 0.42f, -2.4f, -0.5f, 6, TextAlign.Left).Named("Hint");
            menu.m_description_help_text_meshes.Add(hint);
            if (i < badges.Length)
                badges[i] = Badge(button.Object, 4.0f, 0.55f);
        }

        (menu.m_prize_button_notification, menu.m_puzzle_button_notification, menu.m_achievement_button_notification) =
            (badges[0], badges[1], badges[2]);
        SceneObject puzzleEntry = panelObject.FindChild("PuzzleButton")!;
        menu.m_puzzle_locked = puzzleEntry.Picture("icons/lock", 3.6f, 0, 1.1f).Named("Lock").AtZ(-0.1f);
        menu.m_puzzle_hint_text = puzzleEntry.FindChild("Hint")!.Get<TextRenderer>();
        menu.m_puzzle_locked_text = puzzleEntry.Label("Win a puzzle piece first", TextStyle.Gold, 0.42f, -2.4f, -0.5f, 5.6f, TextAlign.Left)
            .Named("LockedHint");
        // The locked text stands exactly where the puzzle hint does, so it starts hidden to keep
        // the two lines from overlapping.
        menu.m_puzzle_locked_text.Object.SetActive(false);
    }
}
