/*
 * Builds the puzzle data from PuzzleTable and lays out the puzzle page, its pop-ups and the story
 * menu. BuildPuzzlePage fills the PuzzleManager with the grid, sounds, achievements and puzzle
 * list, and the PuzzleUIManager with the controls. BuildPuzzleMenu adds the menu screen and a row
 * template for a story. The two builders meet through scene.One, which has to give both the same
 * PuzzleUIManager and PuzzleMenuScreen. Picture on the grid, progress and locks are not decided
 * here: the components receive references and change them while the game runs.
 */
using System.Globalization;

namespace Tumblix.Content;

/// <summary>The puzzles and their shared grid, the puzzle page with its three pop-ups, and the puzzle menu.</summary>
internal static partial class CollectionsScene
{
    private const float GridSize = 13.5f;
    private const float GridY = 3.3f;
    private const float PieceGap = 0.05f;
    private const float IconSize = 3.6f;

    /// <summary>
    /// One material serves both as the starting look of each grid piece and as the manager's empty
    /// material, so a change of colour here reaches both.
    /// </summary>
    private static readonly Material EmptyPiece = new() { Name = "EmptyPiece", Sprite = Sprite.Solid, Color = Color.Rgb(0x2d2178) };

    /// <summary>
    /// The UI manager is fetched first because the button actions below are its methods. The grid
    /// must also exist before the manager can be given its parent.
    /// </summary>
    private static void BuildPuzzlePage(SceneBuilder scene, PuzzleManager manager, SceneObject popups)
    {
        Page page = InterfaceScene.PageOf(scene, InterfaceScene.PuzzlePage);
        SceneObject root = page.Root;
        PuzzleUIManager ui = root.Add(scene.One<PuzzleUIManager>());
        page.Back.PanelName = "";
        // Back runs the UI manager's own closing step, so leaving the page goes through the same
        // object that runs it.
        page.Back.Action = ui.close_puzzle;
        page.Header.IconButton("PuzzleMenuButton", "icons/menu", ButtonSkin.Neutral, 7.4f, 14.4f, 1.8f, ui.open_puzzle_menu);

        manager.m_puzzle_parent = Grid(root);
        manager.m_empty_puzzle_material = EmptyPiece;
        manager.m_puzzle_ui_manager = ui;
        manager.m_panel_change_audio = Sound(root, "PanelChangeSound", Sounds.PageTurn);
        manager.m_puzzle_completion_achievements = AchievementTable.For(AchievementTable.Counter.PuzzlesCompleted);
        manager.m_puzzle_stories_completed_achievements = AchievementTable.For(AchievementTable.Counter.StoriesCompleted);
        manager.m_puzzles = Puzzles(scene);

        ui.m_puzzle_title_mesh = root.Label("", TextStyle.White, 1.05f, 0, 11.3f, 14).Named("PuzzleTitle");
        // The swipe area spans the screen's width but only the grid's height plus 0.3 above and
        // below, so the bar and buttons further down stay outside it.
        ui.m_background_button = root.Hotspot("PuzzleSwipe", 0, GridY, Layout.FullScreen.X, GridSize + 0.6f);

        // In front of the page's ground, which takes every touch it gets, and behind the controls.
        ui.m_background_button.Object.LocalPosition += new Vector3(0, 0, -0.05f);
        root.IconButton("PreviousPuzzle", "icons/back", ButtonSkin.Neutral, -8.05f, GridY, 1.5f, ui.previous_display_puzzle).AtZ(-0.1f);
        root.IconButton("NextPuzzle", "icons/forward", ButtonSkin.Neutral, 8.05f, GridY, 1.5f, ui.next_display_puzzle).AtZ(-0.1f);
        ui.m_sound_on_swipe = Sound(root, "SwipeSound", Sounds.PageTurn);

        ui.m_progress_bar = root.Bar(Palette.Green, 0, -4.35f, 11, 0.95f);
        ui.m_progress_bar.Object.Label("00%", TextStyle.White, 0.6f, 0, 0.02f).AtZ(-0.1f);
        ui.m_completed_background = Lit(root, "FinishedBack", "ui/pill", "ui/button_reward", 0, -5.75f, 6.4f, 1.15f);
        ui.m_finished_text_mesh = ui.m_completed_background.Object.Label("", TextStyle.White, 0.56f, 0, 0.03f, 5.6f).AtZ(-0.05f);

        // This button and the two marks below share one centre, 0 by -7.85, and one width of 8.4.
        // They would cover each other, so just one of them should show at a time.
        ui.m_selected_button = root.Button("SelectPuzzleButton", "Play this puzzle", ButtonSkin.Confirm, 0, -7.85f, 8.4f, 1.9f);
        ui.m_current_puzzle_sprite = Mark(root, "CurrentMark", "icons/tick", "Your current puzzle");
        ui.m_locked_puzzle_sprite = Mark(root, "LockedMark", "icons/lock", "Finish the one before");

        UIButton reward = root.Tile(Palette.Gold, -5.7f, -10.75f, 4.6f, 2.8f).Named("RewardButton").AsButton(ui.show_puzzle_reward_popup);
        reward.Object.Label("Reward", TextStyle.Caption, 0.45f, 0, 1.05f).AtZ(-0.1f);
        ui.m_reward_parent = reward.Object.Child("RewardIcon", 0, -0.3f, -0.2f);
        ui.m_view_button = root.IconButton("ViewPictureButton", "icons/puzzle", ButtonSkin.Neutral, 0, -10.75f, 2.3f);
        ui.m_reset_puzzle_button = root.Button("ResetPuzzleButton", "Start over", ButtonSkin.Highlight, 5.6f, -10.75f, 5.2f, 1.9f,
            ui.show_puzzle_reset_popup);
        // The scene icon stands at nearly the same place as the Start over button, and in front of
        // it, so these two are alternatives as well. The lock is nearer still, at -0.6, to show
        // over the icon.
        ui.m_puzzle_scene_parent = root.Child("SceneIcon", 5.6f, -10.6f, -0.2f).Scaled(0.62f);
        ui.m_puzzle_scene_text_mesh = root.Label("", TextStyle.Light, 0.42f, 5.6f, -12.55f, 6).Named("SceneCaption");
        ui.m_puzzle_scene_lock = root.Picture("icons/lock", 6.9f, -9.6f, 1.1f).Named("SceneLock").AtZ(-0.6f);

        ui.m_popup_button_sound = Sound(root, "RewardSound", Sounds.PopupOpen);
        ui.m_menu_button_sound = Sound(root, "MenuSound", Sounds.MenuOpen);
        ui.m_menu_button_locked_sound = Sound(root, "LockedSound", Sounds.Denied);
        // The last argument picks the form of the pop-up: false asks before starting over, true
        // announces a finished puzzle.
        ui.m_puzzle_reset_popup = ResetPopUp(popups, "PuzzleReset", "Start over?", "Collect the pieces of this puzzle again?", false);
        ui.m_puzzle_complete_popup = ResetPopUp(popups, "PuzzleComplete", "Puzzle complete", "Well done! On to the next one.", true);
        ui.m_puzzle_reward_popup = RewardPopUp(popups);
        ui.m_puzzle_menu_screen = scene.One<PuzzleMenuScreen>();
        scene.One<GameUIManagerTumblix>().m_puzzle_ui_manager = ui;
        PopUpContainer container = scene.One<PopUpContainer>();
        (container.m_puzzle_reset_popup, container.m_puzzle_complete_popup, container.m_puzzle_reward_popup) =
            (ui.m_puzzle_reset_popup, ui.m_puzzle_complete_popup, ui.m_puzzle_reward_popup);
    }

    /// <summary>The shared pieces, named in their order, each showing its own cell of whichever picture is on the grid.</summary>
    private static SceneObject Grid(SceneObject page)
    {
        // The board is 0.9 larger than the grid, which leaves a rim of 0.45 around it, and lies
        // behind the pieces.
        page.Picture("ui/panel", 0, GridY, GridSize + 0.9f, GridSize + 0.9f).Named("PuzzleBoard").AtZ(0.2f);
        SceneObject grid = page.Child("PuzzlePieces", 0, GridY, -0.2f);
        float cell = GridSize / PuzzleTable.Side;
        for (int i = 0; i < PuzzleTable.Pieces; i++)
        {
            // Pieces run left to right and then down. If Side were 5, a cell would be 2.7 and
            // piece 7 would be column 2, row 1: its centre is x = 2.5 × 2.7 - 6.75 = 0 and y =
            // 6.75 - 1.5 × 2.7 = 2.7, and its region starts at 0.4 by 0.2. Region rows count from
            // the picture's top, while y grows upwards.
            int column = i % PuzzleTable.Side, row = i / PuzzleTable.Side;
            SceneObject piece = grid.Child(
                "Piece" + i.ToString("00", CultureInfo.InvariantCulture),
                ((column + 0.5f) * cell) - (GridSize / 2),
                (GridSize / 2) - ((row + 0.5f) * cell));
            piece.Add(new SpriteRenderer
            {
                Sprite = Sprite.Solid,
                Size = new Vector2(cell - PieceGap, cell - PieceGap),
                Region = new Rect(column / (float)PuzzleTable.Side, row / (float)PuzzleTable.Side, 1f / PuzzleTable.Side, 1f / PuzzleTable.Side),
                Material = EmptyPiece,
            });
        }

        // The cut lines ride on the first piece, so that they slide with the grid and leave it only pieces as children.
        SceneObject first = grid.Children[0];
        // Subtracting the first piece's own position puts the lines back on the grid's centre. The
        // piece must stay unscaled and be child 0 for this to line up.
        first.Picture("collections/puzzle_grid", -first.LocalPosition.X, -first.LocalPosition.Y, GridSize, GridSize).AtZ(-0.1f);
        return grid;
    }

    /// <summary>
    /// Turns the table's stories into one flat list in play order. Each entry can point to the one
    /// before it, so puzzles must be added in order and the list must not be sorted while it is
    /// built.
    /// </summary>
    private static List<Puzzle> Puzzles(SceneBuilder scene)
    {
        // Looked up once and shared by all the puzzles. The result can be null, and it is passed
        // on as it is.
        BonusItem? bonus = TradeInTemplates.Find(scene.One<BonusManagerTumblix>(), TradeInTemplates.Coins);
        List<Puzzle> puzzles = [];
        for (int story = 0; story < PuzzleTable.Stories.Length; story++)
        {
            PuzzleTable.StoryRow row = PuzzleTable.Stories[story];
            for (int i = 0; i < row.Puzzles.Length; i++)
            {
                PuzzleTable.PuzzleRow picture = row.Puzzles[i];
                // The id is the list's length before the puzzle is added, so it runs on across
                // stories: after a first story of three puzzles, the second story starts at id 3.
                // Adding a puzzle in the middle of the table shifts the later ids, and with them
                // what LockPuzzle refers to in the set and shop tables.
                int id = puzzles.Count;
                string art = "puzzles/" + picture.Art;
                // Null when no set waits for this puzzle; the sets use ids 0 to 5. UnlockIcon
                // reads the set only if no shop item is locked behind the puzzle, so each puzzle
                // needs at least one of the two.
                CollectionTable.SetRow unlocks = Array.Find(CollectionTable.Sets, set => set.LockPuzzle == id)!;
                // Puzzle 0 starts open with nothing to check. Each later one starts locked and
                // checks its predecessor, even across stories, so a story's first puzzle waits for
                // the last puzzle of the story before.
                puzzles.Add(Template.New("Puzzle" + id).Add(new Puzzle
                {
                    m_puzzle_id = id,
                    m_story_number = story + 1,
                    m_puzzle_name = picture.Name,
                    m_puzzle_material = new Material { Name = picture.Art, Sprite = Art.Get(art) },
                    m_puzzle_completion_bonus = bonus,
                    m_puzzle_to_check_for_lock = id > 0 ? puzzles[id - 1] : null,
                    m_puzzle_locked = id > 0,
                    m_puzzle_scene_icon = Icon("SceneIcon" + id, art, IconSize),
                    m_puzzle_title_icon = StoryTitle(row.Title),
                    m_puzzle_menu_icon = Icon("MenuIcon" + id, art, 3.3f),
                    m_puzzle_scene_number_text = picture.Caption,
                    m_unlock_reward_sprite = UnlockIcon(id, unlocks),
                    m_final_puzzle_in_story = i == row.Puzzles.Length - 1,
                }));
            }
        }

        return puzzles;
    }

    /// <summary>
    /// Switches off the sprite and hands it back, so that a part can start hidden inside an object
    /// initializer.
    /// </summary>
    private static KitSprite Hidden(KitSprite sprite)
    {
        sprite.Enabled = false;
        return sprite;
    }

    private static KitSprite Icon(string name, string art, float size) => Template.New(name).Showing(art, size);

    /// <summary>
    /// The ribbon is 7.6 wide, as is the clear pill that holds its place in MenuRow, so the two
    /// widths should change together.
    /// </summary>
    private static KitSprite StoryTitle(string title)
    {
        KitSprite ribbon = Template.New("StoryTitle").Showing("ui/button_highlight", 7.6f, 1.5f);
        ribbon.Object.Label(title, TextStyle.White, 0.7f, 0, Buttons.FaceLift, 6.6f).AtZ(-0.05f);
        return ribbon;
    }

    /// <summary>
    /// What a puzzle's first completion opens: the shop item locked behind it, which the reward pop-up names, or else
    /// the set that it opens, by its rarest prize.
    /// </summary>
    private static KitSprite UnlockIcon(int puzzle_id, CollectionTable.SetRow set)
    {
        // Skins are searched before backdrops and the first match wins. With no match, the set's
        // last prize is used, since prizes are listed common first: puzzle 0 would then give
        // prizes/pirate_galleon.
        string art = ShopTable.Skins.Concat(ShopTable.Backdrops).FirstOrDefault(row => row.LockPuzzle == puzzle_id)?.Art
            ?? $"prizes/{set.Theme}_{set.Prizes[^1].Art}";
        // A tall picture, as a backdrop is, fits the same square as a ball or a prize.
        Vector2 size = Art.Get(art).Size;
        // The width is cut by the picture's proportions so that the height stays at 2.6 or less. A
        // picture twice as tall as wide has a ratio of 0.5 and gets a width of 1.3; a square or
        // wide one keeps the full 2.6.
        KitSprite icon = Template.New("Unlock" + puzzle_id).Showing(art, 2.6f * MathF.Min(1, size.X / size.Y));
        icon.Object.Picture("icons/unlock", 0.95f, -0.85f, 1.1f).AtZ(-0.05f);
        return icon;
    }

    /// <summary>
    /// Takes the place and width of the Select button, so a mark can stand where the button would
    /// be. The icon ends at -2.75 and the text's space begins at -2.5.
    /// </summary>
    private static KitSprite Mark(SceneObject page, string name, string icon, string text)
    {
        KitSprite mark = page.Pill(0, -7.85f, 8.4f, 1.6f).Named(name);
        mark.Object.Picture(icon, -3.3f, 0, 1.1f).AtZ(-0.05f);
        mark.Object.Label(text, TextStyle.White, 0.6f, 0.6f, 0.02f, 6.2f).AtZ(-0.05f);
        return mark;
    }

    /// <summary>
    /// Both forms use the same component but fill different fields: the finished form sets the
    /// scene icon and caption, the other sets the reward icon. Code in PuzzleResetPopup must not
    /// count on the fields of the form it was not built as.
    /// </summary>
    private static PuzzleResetPopup ResetPopUp(SceneObject popups, string name, string title, string text, bool complete)
    {
        Modal modal = popups.Modal(name, title, 14, 13.5f);
        SceneObject card = modal.Card;
        var popup = modal.Root.Add(new PuzzleResetPopup());
        card.Paragraph(text, TextStyle.Body, 0.78f, 0, 3.4f, 11, 2.2f);
        if (complete)
        {
            popup.m_scene_icon = card.Picture("icons/puzzle", 0, 0, IconSize).Named("SceneIcon");
            popup.m_scene_number_text = card.Label("", TextStyle.Ink, 0.7f, 0, -2.2f, 11).Named("SceneCaption");
            card.Button("NextPuzzleButton", "Next puzzle", ButtonSkin.Confirm, 0, -4.7f, 7, 1.9f, popup.set_previous_selected_puzzle);
            // Closing does the same as Next puzzle, so the player moves on whichever way the
            // pop-up is left. In the other form, closing equals Keep it and resets nothing.
            modal.CloseButton(popup.set_previous_selected_puzzle);
        }
        else
        {
            card.Label("Finish it again to win:", TextStyle.Caption, 0.55f, 0, 1.3f, 11);
            popup.m_reward_icon = card.Picture("icons/puzzle", 0, -0.6f, 2.2f).Named("RewardIcon");
            card.Button("StartOverButton", "Start over", ButtonSkin.Highlight, -3, -4.7f, 5.4f, 1.9f, popup.reset_display_puzzle);
            card.Button("KeepPuzzleButton", "Keep it", ButtonSkin.Neutral, 3, -4.7f, 5.4f, 1.9f, popup.dismiss_popup);
            modal.CloseButton(popup.dismiss_popup);
        }

        return popup;
    }

    /// <summary>
    /// The OK and close buttons share dismiss_popup, so this pop-up only informs. The percentage
    /// hangs on the bar and is also stored by itself, so that the component can write it directly.
    /// </summary>
    private static PuzzleRewardPopup RewardPopUp(SceneObject popups)
    {
        Modal modal = popups.Modal("PuzzleReward", "Puzzle reward", 13.6f, 13.5f);
        SceneObject card = modal.Card;
        var popup = modal.Root.Add(new PuzzleRewardPopup());
        card.Label("Finish the puzzle to win", TextStyle.Caption, 0.6f, 0, 4.1f, 11);
        popup.m_description_text = card.Paragraph("", TextStyle.Ink, 0.85f, 0, 2.6f, 11, 2.2f).Named("RewardKind");
        popup.m_reward_icon = card.Picture("icons/puzzle", 0, -0.2f, 2.4f).Named("RewardIcon");
        popup.m_progress_bar = card.Bar(Palette.Green, 0, -2.7f, 9, 0.9f);
        popup.m_progress_text = popup.m_progress_bar.Object.Label("00%", TextStyle.White, 0.55f, 0, 0.02f).AtZ(-0.1f);
        card.Button("RewardOkButton", "OK", ButtonSkin.Confirm, 0, -4.7f, 5, 1.8f, popup.dismiss_popup);
        modal.CloseButton(popup.dismiss_popup);
        return popup;
    }

    /// <summary>
    /// Attaches the menu screen that BuildPuzzlePage also gives to the UI manager, and sends Back
    /// to that manager, so opening and closing the menu are handled in one place.
    /// </summary>
    private static void BuildPuzzleMenu(SceneBuilder scene)
    {
        Page page = InterfaceScene.PageOf(scene, InterfaceScene.PuzzleMenuPage);
        PuzzleMenuScreen menu = page.Root.Add(scene.One<PuzzleMenuScreen>());
        PuzzleUIManager ui = scene.One<PuzzleUIManager>();
        page.Back.PanelName = "";
        page.Back.Action = ui.close_puzzle_menu;
        menu.m_puzzle_menu_scroll_list = page.Root.PagedList("PuzzleMenuList", 0.4f, 19.6f, -11.1f);
        menu.m_page_prefab = Template.New("PuzzleMenuPage").Add<ScrollPage>();
        menu.m_menu_component_prefab = MenuRow();
        scene.One<GameUIManagerTumblix>().m_puzzle_menu_screen = menu;
    }

    /// <summary>
    /// Makes the template row for one story. The component has to exist before the Current button,
    /// whose action is one of its methods, and is added to the root last, when its views are in
    /// place.
    /// </summary>
    private static PuzzleMenuUIComponent MenuRow()
    {
        SceneObject root = Template.New("PuzzleStory");
        root.Card(0, 0, EntryWidth, 6.2f);
        var row = new PuzzleMenuUIComponent
        {
            // Only where the story's own title goes: a story with puzzles puts its title art there.
            m_title_sprite = root.Pill(-3.4f, 2.2f, 7.6f, 1.4f).Named("StoryTitle").Tinted(Color.White.WithAlpha(0)),
            m_coming_soon_text = root.Label("More puzzles coming soon", TextStyle.Caption, 0.65f, -3.4f, 2.2f, 7.4f).Named("ComingSoon"),
            m_progress_material = new Material { Name = "Ring", Color = Palette.Blue },
            m_active_progress_material = new Material { Name = "RingCurrent", Color = Palette.Green },
        };
        UIButton current = root.Button("CurrentButton", "Current", ButtonSkin.Confirm, 5.4f, 2.2f, 4.6f, 1.4f, row.view_current_puzzle);
        (row.m_view_button, row.m_button_text) = (current, current.Caption());
        // Three tiles, each 4.9 wide with centres 5.3 apart, leave gaps of 0.4 and end at 7.75,
        // inside the card's half width of 8.3. The row has room for three puzzles, so a longer
        // story would need another layout.
        row.m_puzzle_views = [.. new[] { -5.3f, 0, 5.3f }.Select(x => View(root, x))];
        return root.Add(row);
    }

    /// <summary>
    /// The layers depend on their depths, from back to front: ground, button at -0.1, picture about
    /// -0.6, disc -0.65, ring -0.7, percentage -0.8, lock -0.85 and number tab -0.9. Moving one
    /// past its neighbour hides a part.
    /// </summary>
    private static PuzzleMenuUIComponent.PuzzleView View(SceneObject row, float x)
    {
        KitSprite ground = Lit(row, "PuzzleView", "collections/tile_plain", "collections/tile_current", x, -0.75f, 4.9f, 4.1f);
        SceneObject tile = ground.Object;
        // Not "PuzzleButton": analytics would take a tap on it for the menu's puzzles entry.
        UIButton button = tile.Child("PuzzleTile", 0, -0.1f, -0.1f).Touchable(new UIButton(), 4.6f, 3.8f);
        // The puzzle's picture goes half a unit in front of its button: a puzzle finished before and started over
        // shows it with its ring and percentage over it.
        KitSprite ring_back = Lit(tile, "RingBack", "ui/disc", "ui/disc", 0, -0.15f, 2.6f).AtZ(-0.65f);
        SceneObject ring = tile.Child("Ring", 0, -0.15f, -0.7f);
        ring.Add<MeshRenderer>();
        CircleMesh circle = ring.Add(new CircleMesh { m_radius = 1.15f });
        KitSprite tab = Lit(tile, "NumberTab", "ui/pill", "ui/button_highlight", -1.45f, 1.45f, 1.75f, 0.8f).AtZ(-0.9f);
        return new PuzzleMenuUIComponent.PuzzleView
        {
            puzzle_button = button,
            background = ground,
            number_tab = tab,
            number_text = tab.Object.Label("", TextStyle.White, 0.42f, 0, 0.02f, 1.5f).AtZ(-0.05f),
            progress_circle = circle,
            progress_circle_background = ring_back,
            progress_text = tile.Label("", TextStyle.White, 0.6f, 0, -0.15f, 2).AtZ(-0.8f),
            locked_icon = Hidden(tile.Picture("icons/lock", 0, -0.15f, 1.7f).Named("Lock").AtZ(-0.85f)),
        };
    }
}
