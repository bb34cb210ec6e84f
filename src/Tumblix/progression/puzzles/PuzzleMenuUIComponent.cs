/*
 * Fills one story's row in the puzzle menu and keeps it in step with the puzzle manager. Setup
 * comes first: init stores the puzzles, puts copies of their title and thumbnails into the row,
 * then runs the progress and selection updates, which can be repeated later without building the
 * row again. Tiles and puzzles are paired by index, and the shorter of the two lists sets how many
 * pairs are handled. Taps come back through one shared handler, which asks the manager to switch
 * puzzles and the menu screen to refresh the selection.
 */
using System.Globalization;
using static EngineHelper;

/// <summary>One row of the puzzle menu: a story's title art and its three puzzles.</summary>
public class PuzzleMenuUIComponent : Component
{
    public KitSprite? m_title_sprite;

    /// <summary>The "Current" button.</summary>
    public UIButton? m_view_button;

    public TextRenderer? m_button_text;

    /// <summary>Keeps its text for a story without puzzles.</summary>
    public TextRenderer? m_coming_soon_text;

    /// <summary>
    /// Worn by the progress ring of a puzzle that is not current; m_active_progress_material is for
    /// the current one. Where the chosen material is null, the ring keeps the one it has.
    /// </summary>
    public Material? m_progress_material;
    public Material? m_active_progress_material;
    public PuzzleView[] m_puzzle_views = [];
    public List<Puzzle> m_puzzles = [];
    /// <summary>
    /// May be null: the progress texts still fill, but no tile is marked as current and taps do
    /// nothing.
    /// </summary>
    public PuzzleManager? m_puzzle_manager;
    public PuzzleMenuScreen? m_menu_screen;

    public void init(List<Puzzle> puzzles, PuzzleManager? puzzle_manager, PuzzleMenuScreen? menu_screen)
    {
        (m_puzzles, m_puzzle_manager, m_menu_screen) = (puzzles, puzzle_manager, menu_screen);
        SoundManagerTumblix.share_click_sound(m_view_button);
        foreach (PuzzleView view in m_puzzle_views)
            SoundManagerTumblix.share_click_sound(view.puzzle_button);

        if (m_puzzles.Count > 0)
        {
            // The first puzzle speaks for the whole story, so its title icon heads the row. If it
            // has none, the sprite already in the row stays.
            if (m_title_sprite.Exists() && m_puzzles[0].get_title_icon() is { } title)
            {
                // The copy takes over parent, position and layer from the sprite it replaces, so
                // these must be read before the field is reassigned below. That old sprite is
                // disabled, not destroyed. As the field then points at the copy, a further init
                // would measure from it: z goes from 0 to -1, then to -2.
                KitSprite copy = title.Instantiate(m_title_sprite.Object.Parent);
                copy.Object.SetActive(true);
                copy.Object.LocalPosition = m_title_sprite.Object.LocalPosition + new Vector3(0, 0, -1);
                EngineHelper.set_layer_recursively(copy.Object, m_title_sprite.Object.Layer);
                m_title_sprite.Enabled = false;
                m_title_sprite = copy;
            }

            set_text(m_coming_soon_text, "");
            set_text(m_button_text, "");
            // Hidden until update_puzzle_selection finds that this story is the current one; with
            // no manager it stays hidden.
            m_view_button.OrNull()?.Object.SetActive(false);
            for (int i = 0; i < m_puzzle_views.Length && i < m_puzzles.Count; i++)
            {
                PuzzleView view = m_puzzle_views[i];
                if (view.puzzle_button.Exists() && m_puzzles[i].get_menu_icon() is { } thumbnail)
                {
                    KitSprite copy = thumbnail.Instantiate(view.puzzle_button.Object);
                    copy.Object.SetActive(true);
                    copy.Object.LocalPosition = new Vector3(0, 0, -0.5f);
                    EngineHelper.set_layer_recursively(copy.Object, view.puzzle_button.Object.Layer);
                    // Kept in the view so that update_progress can show or hide the thumbnail as
                    // the puzzle's completion changes.
                    view.puzzle_icon = copy;
                }

                // Buttons start disabled; update_progress, called at the end, enables those of
                // unlocked puzzles.
                if (view.puzzle_button.Exists())
                    view.puzzle_button.Enabled = false;
            }
        }
        else
        {
            if (m_view_button.Exists())
                m_view_button.Enabled = false;
            set_text(m_button_text, "Locked");
            foreach (PuzzleView view in m_puzzle_views)
            {
                set_text(view.number_text, "");
                set_text(view.progress_text, "");

                // A story still to come shows bare tiles: its number tab, with no number to carry, would stand on each
                // tile as an empty dark label, like a number that failed to show.
                EngineHelper.set_renderer_recursively(view.number_tab.OrNull()?.Object, false);
                EngineHelper.set_renderer_recursively(view.progress_circle.OrNull()?.Object, false);
                if (view.progress_circle_background.Exists())
                    view.progress_circle_background.Enabled = false;
                if (view.puzzle_button.Exists())
                    view.puzzle_button.Enabled = false;
            }
        }

        // Both calls return at once for a story without puzzles, so the blank tiles and the
        // "Locked" text set above survive them.
        update_progress();
        update_puzzle_selection();
    }

    /// <summary>
    /// Redraws each tile from its puzzle's completion ratio. At 0.42 the ring is drawn to that
    /// ratio and the text reads 42%; at 1 the ring, its background and the text go and the
    /// thumbnail shows. The lock is applied last because it overrides part of this.
    /// </summary>
    public void update_progress()
    {
        if (m_puzzles.Count == 0)
            return;
        for (int i = 0; i < m_puzzle_views.Length && i < m_puzzles.Count; i++)
        {
            PuzzleView view = m_puzzle_views[i];
            Puzzle puzzle = m_puzzles[i];
            // Puzzles count from 1 within the story: index 0 of story 3 reads "3-1".
            set_text(view.number_text, string.Create(CultureInfo.InvariantCulture, $"{puzzle.get_story_number()}-{i + 1}"));
            float ratio = puzzle.get_completion_ratio();
            bool complete = ratio >= 1;
            // An incomplete puzzle that was completed before is left out here, so its thumbnail
            // keeps the state it had. With one completion and a ratio of 0.2 the condition is
            // false and Enabled is not touched.
            if (view.puzzle_icon.Exists() && (complete || puzzle.get_times_completed_puzzle() <= 0))
                view.puzzle_icon.Enabled = complete;
            EngineHelper.set_renderer_recursively(view.progress_circle.OrNull()?.Object, !complete);
            if (view.progress_circle_background.Exists())
                view.progress_circle_background.Enabled = !complete;
            if (!complete)
                view.progress_circle.OrNull()?.set_percent_complete(ratio);
            set_text(view.progress_text, complete ? "" : PuzzleUIManager.percent_text(ratio));

            // Must come before is_puzzle_locked is read; the tap handler makes the same two calls
            // in the same order.
            puzzle.check_puzzle_locked();
            if (puzzle.is_puzzle_locked())
            {
                if (view.locked_icon.Exists())
                    view.locked_icon.Enabled = true;
                // Takes back the percentage and the ring background set above, which is why the
                // lock is handled after the progress.
                set_text(view.progress_text, "");
                if (view.progress_circle_background.Exists())
                    view.progress_circle_background.Enabled = false;
            }
            else
            {
                if (view.locked_icon.Exists())
                    view.locked_icon.Enabled = false;
                if (view.puzzle_button.Exists())
                    view.puzzle_button.Enabled = true;
            }

            // The tiles share one handler, which tells them apart by the object that was tapped.
            view.puzzle_button.OrNull()?.SetListener(puzzle_button_delegate);
        }
    }

    /// <summary>
    /// Marks the current puzzle's tile and the current story's button. It changes no progress, so
    /// it is enough after a switch of puzzle.
    /// </summary>
    public void update_puzzle_selection()
    {
        if (m_puzzles.Count == 0 || !m_puzzle_manager.Exists())
            return;
        Puzzle? current = m_puzzle_manager.get_current_puzzle();
        for (int i = 0; i < m_puzzle_views.Length && i < m_puzzles.Count; i++)
        {
            PuzzleView view = m_puzzle_views[i];
            // False for the whole row when the manager has no current puzzle, so the tiles then
            // all return to their static look.
            bool is_current = m_puzzles[i] == current;
            foreach (KitSprite? sprite in new[] { view.number_tab, view.background, view.progress_circle_background })
            {
                if (!sprite.Exists())
                    continue;
                if (is_current)
                    sprite.Play(0);
                else
                    sprite.RevertToStatic();
            }

            // The material changes only if the ring has a renderer and the material chosen for its
            // state is set.
            if (view.progress_circle.OrNull()?.Object.Get<Renderer>() is { } ring
                && (is_current ? m_active_progress_material : m_progress_material) is { } material)
            {
                ring.Material = material;
            }
        }

        // Compares story numbers, not puzzles, so the button shows on the row whose story holds
        // the current puzzle, whichever of its tiles that is.
        bool current_story = m_puzzles[0].get_story_number() == m_puzzle_manager.get_current_story_number();
        m_view_button.OrNull()?.Object.SetActive(current_story);
        set_text(m_button_text, current_story ? "Current" : "");
    }

    /// <summary>A tap on an unlocked puzzle other than the current one makes it current.</summary>
    public void puzzle_button_delegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap || m_puzzles.Count == 0 || !m_puzzle_manager.Exists())
            return;
        for (int i = 0; i < m_puzzle_views.Length && i < m_puzzles.Count; i++)
        {
            // The tapped tile is found by comparing its button's object with the pointer's target;
            // its index then gives the puzzle.
            if (!m_puzzle_views[i].puzzle_button.Exists() || m_puzzle_views[i].puzzle_button!.Object != ptr.Target)
                continue;
            Puzzle puzzle = m_puzzles[i];
            // The lock is looked up again at the tap instead of relying on what the last
            // update_progress drew.
            puzzle.check_puzzle_locked();
            if (!puzzle.is_puzzle_locked() && puzzle.get_puzzle_id() != m_puzzle_manager.get_current_puzzle_id())
            {
                m_puzzle_manager.switch_to_puzzle(puzzle.get_puzzle_id());
                m_menu_screen.OrNull()?.update_selection();
            }

            // The tile has been found, so the search ends here even if the puzzle was locked or
            // already current.
            return;
        }
    }

    /// <summary>
    /// Brings in the panel before the manager switches to the current puzzle. Without the interface
    /// neither happens; without a manager the panel still opens.
    /// </summary>
    public void view_current_puzzle()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is not { } ui)
            return;
        ui.BringIn("PuzzlePanel");
        m_puzzle_manager.OrNull()?.switch_to_current_puzzle();
    }

    /// <summary>One puzzle of a row.</summary>
    public sealed class PuzzleView
    {
        /// <summary>Becomes a copy of the puzzle's thumbnail.</summary>
        public KitSprite? puzzle_icon;

        public UIButton? puzzle_button;
        public KitSprite? number_tab;
        public TextRenderer? number_text;
        public CircleMesh? progress_circle;
        public KitSprite? progress_circle_background;
        public TextRenderer? progress_text;
        public KitSprite? locked_icon;
        public KitSprite? background;
    }
}
