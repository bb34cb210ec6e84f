/*
 * Keeps two puzzles apart: the current one, which gains pieces, and the shown one, which the
 * player browses. init must run before load_instance_data, which restores the puzzles and picks
 * the current one, and save_instance_data writes nothing until that load has finished. Browsing
 * goes through show, which moves the shown puzzle alone; switch_puzzles then makes the shown
 * puzzle current and saves. When a redemption completes a puzzle, current_puzzle_completed tells
 * the listeners, makes the next open puzzle current and puts the finished one back on show.
 */
using System.Globalization;

/// <summary>
/// The scene's puzzles: it makes the live puzzles from their templates over one shared grid of pieces, keeps the
/// current puzzle (whose pieces the board hands out) and the one on show, and runs what a completion sets off.
/// </summary>
public class PuzzleManager : Component
{
    /// <summary>
    /// These constant keys carry no scene number, so their values are shared between scenes, while
    /// the current index gets a key per scene from current_index_key. Renaming a key makes existing
    /// saves read as the default.
    /// </summary>
    private const string FIRST_PIECE_KEY = "PzlMgr::first_pzl";
    private const string HELP_VISITS_KEY = "PzlMgr::went_to_help";
    private const string COMPLETIONS_KEY = "PzlMgr::fin";
    private const string STORIES_KEY = "PzlMgr::story_fin";
    /// <summary>
    /// Passed as -18 to go forward and +18 to go back. slide_puzzle starts from the opposite sign,
    /// so the next puzzle comes in from x = 18 and the previous one from x = -18.
    /// </summary>
    private const float SLIDE_DISTANCE = 18;
    private const float SLIDE_SECONDS = 0.4f;

    /// <summary>
    /// Set in Awake, so get_instance gives null before that, and a later instance's Awake replaces
    /// an earlier one.
    /// </summary>
    public static PuzzleManager? s_instance;

    /// <summary>Its direct children are the shared pieces; browsing slides it sideways.</summary>
    public SceneObject? m_puzzle_parent;

    /// <summary>
    /// Templates only. Progress lives in the copies in m_instantiated_puzzles, which init builds
    /// slot for slot from this list.
    /// </summary>
    public List<Puzzle> m_puzzles = [];
    public int m_default_puzzle_index;
    public Material? m_empty_puzzle_material;
    public PuzzleUIManager? m_puzzle_ui_manager;
    public AudioSource? m_panel_change_audio;
    public AchievementSystem.AchievementCallDescription m_puzzle_completion_achievements = new();
    public AchievementSystem.AchievementCallDescription m_puzzle_stories_completed_achievements = new();
    public List<SceneObject> m_puzzle_piece_list = [];
    public List<Puzzle?> m_instantiated_puzzles = [];
    public Puzzle? m_current_puzzle;
    /// <summary>
    /// Goes with m_current_display_puzzle_index, but loading sets the index alone, so this can
    /// still be null while the index is valid. Readers therefore fall back to the current puzzle or
    /// call show first.
    /// </summary>
    public Puzzle? m_current_display_puzzle;
    /// <summary>
    /// A copy of the current puzzle's story, refreshed in switch_puzzles. Story browsing and the
    /// search for the next open puzzle compare against it, so code that sets m_current_puzzle
    /// elsewhere must update it too.
    /// </summary>
    public int m_current_story_number;
    public int m_current_puzzle_index;
    /// <summary>
    /// Recorded by switch_puzzles when it leaves a puzzle below full completion. It is not saved,
    /// so it starts at 0 in a new instance.
    /// </summary>
    public int m_previously_selected_uncompleted_puzzle_index;
    public int m_current_display_puzzle_index;
    public int m_last_puzzle_completed_index;
    public int m_times_gone_to_help_screen;
    public bool m_puzzle_piece_redeemed;
    /// <summary>
    /// Gates save_instance_data, so that a save requested while loading can't overwrite stored
    /// values that haven't been read yet.
    /// </summary>
    public bool m_has_loaded;

    /// <summary>Raised again for every puzzle completion.</summary>
    public event Puzzle.PuzzleCompletedDelegate? on_puzzle_completed_event;

    /// <summary>
    /// Raised by switch_puzzles and by the browsing methods. show itself doesn't raise it, so a
    /// method that only calls show leaves its listeners unaware of the change.
    /// </summary>
    public event Action? m_display_puzzle_changed;

    /// <summary>
    /// Raised after a redemption and after set_next_uncompleted_puzzle_as_current has moved on, so
    /// a redemption that completes a puzzle raises it more than once.
    /// </summary>
    public event Action? m_puzzle_progress_changed;

    public static PuzzleManager? get_instance() => s_instance.OrNull();

    public void register_on_puzzle_completed_event(Puzzle.PuzzleCompletedDelegate cb) => on_puzzle_completed_event += cb;

    public void unregister_on_puzzle_completed_event(Puzzle.PuzzleCompletedDelegate cb) => on_puzzle_completed_event -= cb;

    public void register_delegate_display_puzzle_changed(Action callback) => m_display_puzzle_changed += callback;

    public void unregister_delegate_display_puzzle_changed(Action callback) => m_display_puzzle_changed -= callback;

    public void register_delegate_puzzle_progress_changed(Action callback) => m_puzzle_progress_changed += callback;

    public void unregister_delegate_puzzle_progress_changed(Action callback) => m_puzzle_progress_changed -= callback;

    public void init()
    {
        // Ids double as list indices, so the order must follow them: ids have to run from 0
        // without gaps or repeats for get_puzzle(id) to find the right puzzle.
        m_puzzles.Sort((a, b) => a.m_puzzle_id.CompareTo(b.m_puzzle_id));
        if (m_puzzle_parent.Exists())
        {
            m_puzzle_piece_list = [.. m_puzzle_parent.Children];
            m_puzzle_piece_list.Sort(new IndexComparer());
        }

        m_instantiated_puzzles = [];
        foreach (Puzzle? template in m_puzzles)
        {
            if (template is null)
            {
                // The empty slot keeps later puzzles at the index that matches their position
                // among the templates; skipping it would shift them all down by one.
                m_instantiated_puzzles.Add(null);
                continue;
            }

            Puzzle puzzle = template.Instantiate(Object);
            puzzle.init(m_puzzle_piece_list);
            puzzle.on_puzzle_completed_event += current_puzzle_completed;
            m_instantiated_puzzles.Add(puzzle);
        }

        // A second pass, because each puzzle is given the whole list for its lock and the list is
        // complete only after the first loop.
        foreach (Puzzle? puzzle in m_instantiated_puzzles)
            puzzle?.set_puzzle_for_lock(m_instantiated_puzzles);
    }

    public void load_instance_data(int scene)
    {
        // A missing save gives the default index, and the clamp pulls one that is out of range
        // back in: with 9 puzzles, a saved 12 becomes 8. The inner Max keeps the upper bound at 0
        // for an empty list, as Math.Clamp throws when the maximum is below the minimum.
        m_current_puzzle_index = Math.Clamp(SaveSystem.GetInt(current_index_key(scene), m_default_puzzle_index), 0, Math.Max(count() - 1, 0));
        foreach (Puzzle? puzzle in m_instantiated_puzzles)
            puzzle.OrNull()?.load_instance_data(scene);
        // Runs after the puzzles have loaded their own data and before m_has_loaded is set. The
        // save at its end is therefore skipped; otherwise it would write the flag, help count and
        // achievement data before the lines below have read them.
        switch_puzzles();
        m_puzzle_piece_redeemed = SaveSystem.GetInt(FIRST_PIECE_KEY, 0) != 0;
        // The count in memory serves as the default, so a missing key leaves it unchanged.
        m_times_gone_to_help_screen = SaveSystem.GetInt(HELP_VISITS_KEY, m_times_gone_to_help_screen);
        m_puzzle_completion_achievements.load_instance_data(COMPLETIONS_KEY, 0);
        m_puzzle_stories_completed_achievements.load_instance_data(STORIES_KEY, 0);
        m_has_loaded = true;
        // Comes after m_has_loaded is set, because moving on from a finished puzzle must be able
        // to save.
        check_current_puzzle_completed();
    }

    /// <summary>Writes the current puzzle alone: the others were written when they stopped being current.</summary>
    public void save_instance_data(int scene)
    {
        if (!m_has_loaded)
            return;
        get_current_puzzle()?.save_instance_data(scene);
        SaveSystem.SetInt(current_index_key(scene), m_current_puzzle_index);
        SaveSystem.SetInt(FIRST_PIECE_KEY, m_puzzle_piece_redeemed ? 1 : 0);
        SaveSystem.SetInt(HELP_VISITS_KEY, m_times_gone_to_help_screen);
        m_puzzle_completion_achievements.save_instance_data(COMPLETIONS_KEY);
        m_puzzle_stories_completed_achievements.save_instance_data(STORIES_KEY);
    }

    public void check_current_puzzle_completed()
    {
        if (get_current_puzzle() is { } current && current.get_completion_ratio() >= 1)
            set_next_uncompleted_puzzle_as_current();
    }

    public void calculate_current_puzzle_piece() => get_current_puzzle()?.calculate_current_puzzle_piece();

    public bool has_puzzle_chosen_piece() => get_current_puzzle()?.has_puzzle_chosen_piece() ?? false;

    public ItemBase? spawn_puzzle_piece(SpawnerBase? spawner_base) => get_current_puzzle()?.spawn_puzzle_piece(spawner_base);

    public int remaining_pieces_for_current_puzzle() => get_current_puzzle()?.remaining_puzzle_pieces() ?? 0;

    public void redeem_current_puzzle_piece()
    {
        if (get_current_puzzle() is not { } current)
            return;
        // Set before the redemption, because a completion inside it saves through switch_puzzles
        // and that save already includes this flag.
        m_puzzle_piece_redeemed = true;
        current.redeem_current_puzzle_piece();
        repaint_shown_puzzle();
        // After a completion the current puzzle is already the next one, so this writes that one;
        // the finished puzzle was written by switch_puzzles on the way.
        save_instance_data(GameBase.s_scene_number);
        m_puzzle_progress_changed?.Invoke();
    }

    /// <summary>A completion on the way hands the remaining pieces to the next current puzzle.</summary>
    public void redeem_current_puzzle_pieces(int puzzle_pieces)
    {
        if (get_current_puzzle() is null)
            return;
        m_puzzle_piece_redeemed = true;
        if (puzzle_pieces <= 0)
        {
            OVLogger.log_error("Trying to redeem 0 or less puzzle pieces.");
            return;
        }

        for (int i = 0; i < puzzle_pieces; i++)
        {
            // Read afresh in each round, since the previous round may have completed its puzzle
            // and changed the current one. A reference kept from before the loop would go on
            // feeding the finished puzzle.
            if (get_current_puzzle() is not { } current)
                break;
            current.calculate_current_puzzle_piece();
            current.redeem_current_puzzle_piece();
        }

        repaint_shown_puzzle();
        m_puzzle_progress_changed?.Invoke();
    }

    public bool has_puzzle_piece_been_redeemed() => m_puzzle_piece_redeemed;

    /// <summary>Makes the display puzzle current; on the first call, during loading, takes the current index.</summary>
    public void switch_puzzles()
    {
        if (!m_current_puzzle.Exists())
        {
            // Guards the lookup when the index lies outside the list. With an empty list even the
            // default finds nothing, and the current puzzle stays null with story number 0.
            if (m_current_puzzle_index < 0 || m_current_puzzle_index >= count())
                m_current_puzzle_index = m_default_puzzle_index;
            m_current_puzzle = get_puzzle(m_current_puzzle_index);
            m_current_display_puzzle_index = m_current_puzzle_index;
            m_current_story_number = m_current_puzzle?.get_story_number() ?? 0;
        }
        else if (m_current_display_puzzle.Exists() && m_current_display_puzzle != m_current_puzzle)
        {
            Puzzle old = m_current_puzzle;
            // The old puzzle must be written here, while it is still at hand: the save at the end
            // of this method covers only the new current puzzle.
            old.save_instance_data(GameBase.s_scene_number);
            // A puzzle piece already on the board was spawned for the old puzzle, so it is removed
            // before the current puzzle changes.
            if (old.has_puzzle_chosen_piece() && SpawnerTumblix.get_instance_tumblix() is { } spawner && spawner.is_puzzle_piece_spawned())
                spawner.destroy_all(false, false, false, true);
            // Must come before m_current_puzzle_index is overwritten below, as it records the
            // puzzle being left.
            if (old.get_completion_ratio() < 1)
                m_previously_selected_uncompleted_puzzle_index = m_current_puzzle_index;
            m_current_puzzle = m_current_display_puzzle;
            m_current_puzzle_index = m_current_display_puzzle_index;
            m_current_story_number = m_current_puzzle.get_story_number();
        }

        m_current_puzzle.OrNull()?.set_puzzle_materials(m_empty_puzzle_material);
        m_display_puzzle_changed?.Invoke();
        save_instance_data(GameBase.s_scene_number);
    }

    /// <summary>Callers first store the index as the display index.</summary>
    public void instantiate_display_puzzle(int index)
    {
        if (get_puzzle(index) is not { } puzzle)
            return;
        m_current_display_puzzle = puzzle;
        puzzle.set_puzzle_materials(m_empty_puzzle_material);
    }

    public void set_next_uncompleted_puzzle_as_current()
    {
        // Searches the current story first and then every story, so the player finishes a story
        // before moving elsewhere. Both searches start at index 0, so an earlier puzzle that was
        // skipped is found before a later one.
        int found = first_open_puzzle(m_current_story_number);
        if (found < 0)
            found = first_open_puzzle(null);
        if (found >= 0)
        {
            show(found);
            switch_puzzles();
            m_puzzle_progress_changed?.Invoke();
            return;
        }

        // With no open puzzle left, play goes on with the following index, wrapping at the end:
        // with 9 puzzles, 8 is followed by 0.
        show(m_current_puzzle_index + 1 >= count() ? 0 : m_current_puzzle_index + 1);
        switch_puzzles();
        // Has to follow switch_puzzles, because it resets whichever puzzle is current; done
        // earlier, it would wipe the one just finished.
        reset_current_puzzle();
        m_puzzle_progress_changed?.Invoke();
    }

    public void goto_next_display_puzzle_in_story() => browse(get_next_display_story_index(), -SLIDE_DISTANCE);

    public void goto_last_display_puzzle_in_story() => browse(get_last_display_story_index(), SLIDE_DISTANCE);

    public void goto_next_display_puzzle() => browse(next_index(), -SLIDE_DISTANCE);

    public void goto_last_display_puzzle() => browse(previous_index(), SLIDE_DISTANCE);

    public void goto_next_puzzle()
    {
        show(next_index());
        // Listeners are called here while the old puzzle is still current, and again from
        // switch_puzzles once the shown one has taken over.
        m_display_puzzle_changed?.Invoke();
        switch_puzzles();
    }

    public void goto_last_puzzle()
    {
        show(previous_index());
        m_display_puzzle_changed?.Invoke();
        switch_puzzles();
    }

    public void goto_current_puzzle()
    {
        show(m_current_puzzle_index);
        m_display_puzzle_changed?.Invoke();
    }

    /// <summary>
    /// Changes what is shown without raising an event or touching the current puzzle; a caller
    /// whose listeners need to know must tell them.
    /// </summary>
    public void goto_last_puzzle_completed() => show(m_last_puzzle_completed_index);

    public void switch_to_display_puzzle(int index) => show(index);

    public void switch_to_puzzle(int index)
    {
        show(index);
        switch_puzzles();
    }

    /// <summary>
    /// The shown puzzle already equals the current one by the time switch_puzzles runs, so nothing
    /// changes hands: it repaints, raises the display event and saves.
    /// </summary>
    public void switch_to_current_puzzle()
    {
        show(m_current_puzzle_index);
        switch_puzzles();
        m_puzzle_ui_manager.OrNull()?.check_and_display_puzzle_help_tip();
    }

    /// <summary>
    /// Goes back to the incomplete puzzle last left behind. When that one is complete or locked by now, the current
    /// puzzle stays if it is incomplete, else the next open puzzle is chosen.
    /// </summary>
    public void switch_to_previously_selected_uncompleted_puzzle()
    {
        if (get_puzzle(m_previously_selected_uncompleted_puzzle_index) is { } previous && is_open(previous))
        {
            show(m_previously_selected_uncompleted_puzzle_index);
            switch_puzzles();
        }
        else if (get_current_puzzle() is { } current && current.get_completion_ratio() < 1)
        {
            show(m_current_puzzle_index);
            switch_puzzles();
        }
        else
        {
            set_next_uncompleted_puzzle_as_current();
        }
    }

    public void switch_to_next_incomplete_puzzle_in_story(int story_number)
    {
        int found = first_open_puzzle(story_number);
        if (found < 0)
            return;
        show(found);
        switch_puzzles();
    }

    /// <summary>The next puzzle of the current story, cycling; the current puzzle when the shown one is of another story.</summary>
    public int get_next_display_story_index()
    {
        int i = m_current_display_puzzle_index;
        if (!in_current_story(i))
            return m_current_puzzle_index;
        // Relies on each story having three puzzles at consecutive indices. For a story at 3, 4
        // and 5, index 4 leads to 5, while 5 finds 6 outside the story and goes back to 5 - 2 = 3.
        // A story of another length would need a different step.
        return in_current_story(i + 1) ? i + 1 : i - 2;
    }

    /// <summary>The previous puzzle of the current story, cycling; the current puzzle when the shown one is of another story.</summary>
    public int get_last_display_story_index()
    {
        int i = m_current_display_puzzle_index;
        if (!in_current_story(i))
            return m_current_puzzle_index;
        // The mirror case under the same rule of three: from 3, index 2 is outside the story, so 3
        // + 2 = 5 is returned.
        return in_current_story(i - 1) ? i - 1 : i + 2;
    }

    public void reset_display_puzzle_variables()
    {
        if (m_current_display_puzzle == m_current_puzzle)
        {
            reset_view_display_puzzle();
            return;
        }

        show(m_current_puzzle_index);
    }

    public void view_current_display_puzzle()
    {
        // After loading, only the display index is set, so the current puzzle is put on show
        // before it is viewed.
        if (!m_current_display_puzzle.Exists())
            show(m_current_puzzle_index);
        m_current_display_puzzle.OrNull()?.view_puzzle();
    }

    public void reset_view_display_puzzle()
    {
        if (!m_current_display_puzzle.Exists())
            show(m_current_puzzle_index);
        if (m_current_display_puzzle.OrNull() is not { } shown)
            return;
        shown.set_puzzle_materials(m_empty_puzzle_material);
        shown.m_puzzle_view_active = false;
    }

    /// <summary>Eases from start to start + delta over the duration, overshooting on the way.</summary>
    public static float spring(float time, float start, float delta, float duration)
    {
        float a = Math.Clamp(time / duration, 0f, 1f);
        float b = 1 - a;
        // At time 0 the sine is 0 and the result is start; at the full duration b is 0 and the
        // result is start + delta. Halfway, a = b = 0.5 gives about 1.05 times delta, so a slide
        // from 18 by -18 is already near -0.9 and then settles back.
        return start + (delta * ((b * 1.2f) + 1) * (a + (MathF.Pow(b, 2.2f) * MathF.Sin(3.1415927f * a * ((2.5f * a * a * a) + 0.2f)))));
    }

    /// <summary>Slides the grid in from x = -delta to 0.</summary>
    public IEnumerator<Wait?> slide_puzzle(float delta, float duration)
    {
        float t = 0;
        while (t <= duration)
        {
            if (m_puzzle_parent.Exists())
                m_puzzle_parent.LocalPosition = m_puzzle_parent.LocalPosition with { X = spring(t, -delta, delta, duration) };
            t += Time.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Nothing is saved and no event is raised.</summary>
    public void reset_current_puzzle() => get_current_puzzle()?.reset_puzzle(m_empty_puzzle_material);

    public void reset_display_puzzle()
    {
        if (!m_current_display_puzzle.Exists())
        {
            reset_current_puzzle();
            return;
        }

        m_current_display_puzzle.reset_puzzle(m_empty_puzzle_material);
        // The shown puzzle is saved directly, because save_instance_data of this class writes only
        // the current puzzle, which may be a different one.
        m_current_display_puzzle.save_instance_data(GameBase.s_scene_number);
    }

    /// <summary>Runs inside the redemption that completed the puzzle.</summary>
    public void current_puzzle_completed(string puzzle_name, int times_completed, bool final_puzzle_in_story)
    {
        // Raised first, so listeners that ask for the current puzzle still get the one just
        // completed.
        on_puzzle_completed_event?.Invoke(puzzle_name, times_completed, final_puzzle_in_story);
        check_achievements(times_completed, final_puzzle_in_story);
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            ui.popup_event(PopUpManager.PopUpEvent.Puzzle_Complete, null, popup => popup_reached_destination(popup));

            // Queued after the completion banner, the shop's unlock banners follow it.
            ui.get_shop_screen()?.check_shop_unlocked_pop_ups(-1, get_current_puzzle()?.get_puzzle_id() ?? -1);
        }

        // Recorded before the next call moves m_current_puzzle_index on. Afterwards show uses it
        // to bring the finished puzzle back, so the panel opens on it and can then change to the
        // new current puzzle.
        m_last_puzzle_completed_index = m_current_puzzle_index;
        set_next_uncompleted_puzzle_as_current();
        show(m_last_puzzle_completed_index);
        m_display_puzzle_changed?.Invoke();
    }

    public void check_achievements(int times_completed, bool final_puzzle_in_story)
    {
        AchievementSystem.check_achievement(1, m_puzzle_completion_achievements);
        // Repeat completions count towards the completion achievements, but a story counts only
        // when its final puzzle is completed for the first time.
        if (times_completed == 1 && final_puzzle_in_story)
            AchievementSystem.check_achievement(1, m_puzzle_stories_completed_achievements);
    }

    /// <summary>
    /// The completion banner's end: the puzzle page comes in on the finished puzzle and then moves to the next. A banner
    /// taken away before its end was taken away by whatever now holds the screen, so the page stays out; the completion
    /// itself was kept before the banner showed, and the puzzle page opens on the current puzzle whenever it is opened.
    /// </summary>
    /// <returns>Whether the pop-up is destroyed.</returns>
    public bool popup_reached_destination(SceneObject? popup)
    {
        if (!popup.Exists() || GameUIManagerTumblix.get_instance_tumblix() is not { } ui)
            return true;
        ui.close_pop_ups(false);
        m_panel_change_audio.OrNull()?.Play();
        ui.BringIn("PuzzlePanel");
        if (m_puzzle_ui_manager.Exists())
        {
            m_puzzle_ui_manager.hide_reset_and_reward();
            m_puzzle_ui_manager.start_change_to_current_puzzle();
        }

        return true;
    }

    public Puzzle? get_current_puzzle() => m_current_puzzle.OrNull();

    public int get_current_puzzle_id() => m_current_puzzle.OrNull()?.get_puzzle_id() ?? -1;

    /// <summary>
    /// Looks the puzzle up by index and not through m_current_display_puzzle, so it also works
    /// straight after loading, when only the index is set.
    /// </summary>
    public Puzzle? get_display_puzzle() => get_puzzle(m_current_display_puzzle_index);

    public int get_display_puzzle_id() => get_display_puzzle()?.get_puzzle_id() ?? -1;

    /// <summary>Other parts pass a puzzle id: ids are indices.</summary>
    public Puzzle? get_puzzle(int index) =>
        index >= 0 && index < m_instantiated_puzzles.Count ? m_instantiated_puzzles[index].OrNull() : null;

    public static Puzzle? get_puzzle_static(int index) => get_instance()?.get_puzzle(index);

    /// <summary>
    /// OfType drops the null slots left by missing templates, and the result keeps index order.
    /// </summary>
    public List<Puzzle> get_puzzles_in_story(int story_number) =>
        [.. m_instantiated_puzzles.OfType<Puzzle>().Where(puzzle => puzzle.Exists() && puzzle.get_story_number() == story_number)];

    public int get_puzzle_story_count() =>
        m_instantiated_puzzles.OfType<Puzzle>().Select(puzzle => puzzle.get_story_number()).Distinct().Count();

    public int get_current_story_number() => m_current_story_number;

    public float get_completion_ratio() => shown_or_current()?.get_completion_ratio() ?? 0;

    public bool is_current_puzzle_selected() => m_current_puzzle_index == m_current_display_puzzle_index;

    /// <summary>
    /// Asks about the shown puzzle, not the current one, and answers false when none is on show.
    /// check_puzzle_locked runs first, before the lock state is read.
    /// </summary>
    public bool is_current_puzzle_locked()
    {
        if (m_current_display_puzzle.OrNull() is not { } shown)
            return false;
        shown.check_puzzle_locked();
        return shown.is_puzzle_locked();
    }

    /// <summary>
    /// With no puzzle at all the comparison is null &gt; 0, which is false in C#.
    /// </summary>
    public bool has_display_puzzle_been_completed() => shown_or_current()?.get_times_completed_puzzle() > 0;

    public KitSprite? get_display_puzzle_reward_icon() =>
        (is_current_puzzle_selected() ? get_current_puzzle() : m_current_display_puzzle.OrNull())?.get_reward_icon();

    public KitSprite? get_display_puzzle_scene_icon() => m_current_display_puzzle.OrNull()?.get_scene_icon();

    public string get_display_puzzle_scene_number_text() => m_current_display_puzzle.OrNull()?.get_scene_number_text() ?? "";

    public bool is_viewing_display_puzzle() => m_current_display_puzzle.OrNull()?.is_viewing_puzzle() ?? false;

    public string get_display_puzzle_name() => shown_or_current()?.get_name() ?? "";

    public int get_times_display_puzzle_completed() => shown_or_current()?.get_times_completed_puzzle() ?? 0;

    public void increment_times_gone_to_help_screen() => m_times_gone_to_help_screen++;

    public int get_times_gone_to_help_screen() => m_times_gone_to_help_screen;

    public void set_puzzle_locked(int index, bool locked) => get_puzzle(index)?.set_puzzle_locked(locked);

    protected override void Awake() => s_instance = this;

    private static string current_index_key(int scene) => s_current_index_keys.get(new(scene));

    /// <summary>
    /// Scene 2 gives "S2PzlMgr:cur_pzl". The invariant culture keeps the number's format the same
    /// whatever the device language, so the key still matches after a language change.
    /// </summary>
    private static readonly SaveKeyCache s_current_index_keys =
        new(static parts => string.Create(CultureInfo.InvariantCulture, $"S{parts.Scene}PzlMgr:cur_pzl"));

    private int count() => m_instantiated_puzzles.Count;

    private Puzzle? shown_or_current() => m_current_display_puzzle.OrNull() ?? get_current_puzzle();

    private int next_index() => m_current_display_puzzle_index + 1 >= count() ? 0 : m_current_display_puzzle_index + 1;

    private int previous_index() => m_current_display_puzzle_index - 1 < 0 ? count() - 1 : m_current_display_puzzle_index - 1;

    /// <summary>
    /// An index outside the list or an empty slot gives null, which equals no story number, so
    /// callers may probe i + 1 and i - 1 without a range check.
    /// </summary>
    private bool in_current_story(int index) => get_puzzle(index)?.get_story_number() == m_current_story_number;

    private void show(int index)
    {
        m_current_display_puzzle_index = index;
        instantiate_display_puzzle(index);
    }

    private void browse(int index, float delta)
    {
        show(index);
        m_display_puzzle_changed?.Invoke();
        StartRoutine(slide_puzzle(delta, SLIDE_SECONDS), nameof(slide_puzzle));
    }

    // A redeemed piece is painted on the grid, which may be showing another puzzle at that moment.
    private void repaint_shown_puzzle() => shown_or_current()?.set_puzzle_materials(m_empty_puzzle_material);

    private static bool is_open(Puzzle puzzle)
    {
        puzzle.check_puzzle_locked();
        return puzzle.get_completion_ratio() < 1 && !puzzle.is_puzzle_locked();
    }

    /// <summary>The first incomplete, unlocked puzzle of a story, or of any story; -1 when there is none.</summary>
    private int first_open_puzzle(int? story_number)
    {
        // Incomplete puzzles have their lock state checked again during the search, so one that a
        // recent completion unlocked can be chosen.
        for (int i = 0; i < count(); i++)
        {
            if (get_puzzle(i) is { } puzzle && (story_number is null || puzzle.get_story_number() == story_number) && is_open(puzzle))
                return i;
        }

        return -1;
    }

    /// <summary>Orders scene objects by name, as the saved bits of every puzzle expect.</summary>
    public sealed class IndexComparer : IComparer<SceneObject>
    {
        /// <summary>
        /// Names are compared as text, so "p10" comes before "p2"; numbered pieces need leading
        /// zeros to sort by number. Renaming a piece can shift the others and so change which piece
        /// a saved bit refers to.
        /// </summary>
        public int Compare(SceneObject? x, SceneObject? y) => string.Compare(x?.Name, y?.Name, StringComparison.CurrentCulture);
    }
}
