/*
 * Runs the puzzle panel from two sides. The frame update polls the manager for the title, lock,
 * buttons and percentages, while display_puzzle_changed, registered with the manager by init,
 * rebuilds the reward, scene icon and reset button. Buttons and swipes do not draw a new puzzle
 * themselves but ask the manager to change it. Pop-ups report their opening and closing here, and
 * leaving the panel first closes an open one, then checks whether a complete puzzle still needs
 * its own pop-up.
 */
using System.Globalization;

/// <summary>
/// The puzzle panel: the shown puzzle on the shared grid with its name, progress, completions and reward; swipes
/// between the puzzles of a story, and opens and closes the panel, the puzzle menu and the panel's pop-ups.
/// </summary>
public class PuzzleUIManager : Component
{
    public UIButton? m_selected_button;
    public KitSprite? m_current_puzzle_sprite;
    public KitSprite? m_locked_puzzle_sprite;
    public ProgressBar? m_progress_bar;
    public UIButton? m_view_button;
    public TextRenderer? m_finished_text_mesh;
    public string m_finished_text_mesh_prefix = "Finished x";
    public TextRenderer? m_puzzle_title_mesh;
    public UIButton? m_background_button;
    public AudioSource? m_sound_on_swipe;
    public KitSprite? m_completed_background;
    public SceneObject? m_reward_parent;
    public SceneObject? m_puzzle_scene_parent;
    public TextRenderer? m_puzzle_scene_text_mesh;
    public Renderer? m_puzzle_scene_lock;
    public UIButton? m_reset_puzzle_button;

    /// <summary>The tip shown on the first visit.</summary>
    public HelpPopUp? m_puzzle_help_pop_up;

    /// <summary>The smallest horizontal drag, in world units, that counts as a swipe.</summary>
    public float m_change_puzzle_drag_delta = 1.5f;

    /// <summary>
    /// Set by the pop-ups through set_display_pop_up_screen, and the gate for close_open_pop_ups.
    /// is_pop_up_open does not read it but asks the pop-ups themselves.
    /// </summary>
    public bool m_displaying_pop_ups;
    public PuzzleResetPopup? m_puzzle_reset_popup;
    public PuzzleResetPopup? m_puzzle_complete_popup;
    public PuzzleRewardPopup? m_puzzle_reward_popup;
    public PuzzleMenuScreen? m_puzzle_menu_screen;
    public AudioSource? m_popup_button_sound;
    public AudioSource? m_menu_button_sound;
    public AudioSource? m_menu_button_locked_sound;

    /// <summary>Seconds of scaled time before the panel moves from a just-finished puzzle to the new current one.</summary>
    public float m_change_to_current_puzzle_delay = 3.0f;

    public PuzzleManager? m_puzzle_manager;
    public HelpTipManager? m_help_tip_manager;

    /// <summary>The shop comes from a scene of its own: the interface sets it here when that scene has loaded.</summary>
    public ShopScreen? m_shop_screen;
    /// <summary>
    /// This copy and the scene copy below belong to the panel, which destroys the old one when it
    /// puts up another.
    /// </summary>
    public KitSprite? m_current_reward_sprite;
    public KitSprite? m_current_scene_sprite;
    /// <summary>
    /// Raised when a delayed move to the current puzzle starts, lowered by a swipe, and read when
    /// the delay ends.
    /// </summary>
    public bool m_should_change_to_current = true;
    public TextRenderer? m_progress_bar_text_mesh;
    /// <summary>
    /// The state last given to the select button. update compares against it, so whoever shows or
    /// hides the button must set it too.
    /// </summary>
    public bool m_selected_button_enabled = true;
    /// <summary>
    /// Follows the visibility of the view button's face; while false, taps on that button are
    /// ignored.
    /// </summary>
    public bool m_view_button_enabled;
    /// <summary>
    /// Where the last press on the background hit; the release measures the swipe from here.
    /// </summary>
    public Vector3 m_start_position;

    public ShopScreen? shop_screen
    {
        get => m_shop_screen.OrNull();
        set => m_shop_screen = value;
    }

    /// <param name="game_ui_manager">Not used.</param>
    public void init(
        GameUIManager? game_ui_manager, PuzzleManager? puzzle_manager, HelpTipManager? help_tip_manager, ShopScreen? shop_screen = null)
    {
        m_puzzle_manager = puzzle_manager;
        // A missing help tip manager or shop does not overwrite one already held, so a shop set
        // earlier through shop_screen survives an init without one.
        if (help_tip_manager.Exists())
            m_help_tip_manager = help_tip_manager;
        if (shop_screen.Exists())
            m_shop_screen = shop_screen;
        m_selected_button.OrNull()?.SetListener(selected_button_delegate);
        m_view_button.OrNull()?.SetListener(view_button_delegate);
        m_background_button.OrNull()?.AddListener(background_button_delegate);
        if (m_puzzle_title_mesh.Exists())
            m_puzzle_title_mesh.Text = "";
        // The bar's label is looked for among inactive children too, so it is found even while
        // hidden.
        m_progress_bar_text_mesh = m_progress_bar.OrNull()?.Object.GetInChildren<TextRenderer>(includeInactive: true);
        m_puzzle_reset_popup.OrNull()?.init(m_puzzle_menu_screen, this);
        m_puzzle_complete_popup.OrNull()?.init(m_puzzle_menu_screen, this);
        m_puzzle_reward_popup.OrNull()?.init(this);
        if (m_puzzle_manager.Exists())
        {
            // The callback covers later changes; the direct call after it draws the puzzle already
            // on show.
            m_puzzle_manager.register_delegate_display_puzzle_changed(display_puzzle_changed);
            display_puzzle_changed();
        }
    }

    /// <summary>Called every frame by the interface manager; works only while the panel is in sight.</summary>
    public void update()
    {
        if (!m_puzzle_manager.Exists() || !Object.IsInSight)
            return;
        PuzzleManager manager = m_puzzle_manager;
        bool selected = manager.is_current_puzzle_selected();
        bool locked = manager.is_current_puzzle_locked();
        bool completed = manager.has_display_puzzle_been_completed();
        float ratio = manager.get_completion_ratio();

        if (m_puzzle_title_mesh.Exists() && m_puzzle_title_mesh.Object.IsActive)
            m_puzzle_title_mesh.Text = manager.get_display_puzzle_name();
        // The renderers are walked through only when the state differs from the wanted one, since
        // this runs every frame. The lock sprite below works the same way.
        if (m_current_puzzle_sprite.Exists() && m_current_puzzle_sprite.Object.IsActive && m_current_puzzle_sprite.Enabled != selected)
            EngineHelper.set_renderer_recursively(m_current_puzzle_sprite.Object, selected);
        if (m_locked_puzzle_sprite.Exists() && m_locked_puzzle_sprite.Enabled != locked)
            EngineHelper.set_renderer_recursively(m_locked_puzzle_sprite.Object, locked);

        // Selecting is offered only for a puzzle that is neither the current one nor locked.
        bool selectable = !selected && !locked;
        if (m_selected_button.Exists() && selectable != m_selected_button_enabled)
        {
            m_selected_button_enabled = selectable;
            m_selected_button.Object.SetActive(selectable);
        }

        // Here the face's own renderer serves as the record of the last state, and the tap flag
        // changes together with it.
        if (m_view_button.Exists() && m_view_button.Object.IsActive && m_view_button.Object.Get<Renderer>() is { } view_face
            && view_face.Enabled != completed)
        {
            m_view_button_enabled = completed;
            EngineHelper.set_renderer_recursively(m_view_button.Object, completed);
        }

        if (m_finished_text_mesh.Exists() && m_finished_text_mesh.Object.IsActive)
        {
            if (completed)
                m_completed_background.OrNull()?.Play(0);
            else
                m_completed_background.OrNull()?.RevertToStatic();
            // The prefix already ends in "x" and a space follows, so two completions read
            // "Finished x 2".
            m_finished_text_mesh.Text =
                m_finished_text_mesh_prefix + " " + manager.get_times_display_puzzle_completed().ToString(CultureInfo.InvariantCulture);
        }

        if (m_progress_bar.Exists() && m_progress_bar.Object.IsActive)
            m_progress_bar.Value = ratio;
        // The percentage is rounded down, so 0.999 still reads 99%.
        if (m_progress_bar_text_mesh.Exists() && m_progress_bar_text_mesh.Object.IsActive)
            m_progress_bar_text_mesh.Text = percent_text(ratio);
    }

    /// <summary>Floor of the percentage, with at least two digits: 05%, 42%, 100%.</summary>
    public static string percent_text(float ratio) =>
        ((int)MathF.Floor(ratio * 100)).ToString("00", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Rebuilds what update does not poll: the reward, the scene icon with its text and lock, and
    /// the reset button. Besides the manager's callback, init, open_puzzle and the pop-up's reset
    /// call it directly.
    /// </summary>
    public void display_puzzle_changed()
    {
        if (!m_puzzle_manager.Exists())
            return;
        PuzzleManager manager = m_puzzle_manager;
        bool completed = manager.has_display_puzzle_been_completed();
        float ratio = manager.get_completion_ratio();

        // If the shown puzzle has no reward icon, the reward already on the panel stays.
        if (m_reward_parent.Exists() && manager.get_display_puzzle_reward_icon() is { } reward)
        {
            m_current_reward_sprite.OrNull()?.Object.Destroy();
            KitSprite copy = reward.Instantiate(m_reward_parent);
            copy.Object.SetActive(true);
            copy.Object.LocalPosition = new Vector3(0, 0, -1);
            if (!completed)
            {
                copy.Object.LocalScale = new Vector3(0.8f, 0.8f, 1);
            }
            else
            {
                copy.Object.LocalScale = new Vector3(0.9f, 0.9f, 1);
                // No display puzzle means the current one is on show. The amount is that of the
                // level below the present one, so level 3 passes 2.
                if ((manager.get_display_puzzle() ?? manager.get_current_puzzle()) is { } shown)
                    shown.show_trade_in_amount(copy, shown.current_trade_in_level() - 1);
                EngineHelper.set_renderer_recursively(copy.Object, true);
            }

            // Comes after the amount is set, so that whatever hangs below the copy by then gets
            // the panel's layer as well.
            EngineHelper.set_layer_recursively(copy.Object, m_reward_parent.Layer);
            m_current_reward_sprite = copy;
        }

        if (m_puzzle_scene_parent.Exists() && m_puzzle_scene_text_mesh.Exists())
        {
            // The scene icon is for a puzzle that is neither selected nor complete. In those two
            // cases icon, text and lock are cleared; otherwise they are replaced, but a puzzle
            // without a scene icon leaves them as they were.
            if (manager.is_current_puzzle_selected() || ratio >= 1)
            {
                m_current_scene_sprite.OrNull()?.Object.Destroy();
                m_current_scene_sprite = null;
                m_puzzle_scene_text_mesh.Text = "";
                if (m_puzzle_scene_lock.Exists())
                    m_puzzle_scene_lock.Enabled = false;
            }
            else if (manager.get_display_puzzle_scene_icon() is { } scene_icon)
            {
                m_current_scene_sprite.OrNull()?.Object.Destroy();
                m_current_scene_sprite = scene_icon.Instantiate(m_puzzle_scene_parent);
                m_current_scene_sprite.Object.SetActive(true);
                m_current_scene_sprite.Object.LocalPosition = Vector3.Zero;
                EngineHelper.set_layer_recursively(m_current_scene_sprite.Object, m_puzzle_scene_parent.Layer);
                m_puzzle_scene_text_mesh.Object.SetActive(true);
                m_puzzle_scene_text_mesh.Text = manager.get_display_puzzle_scene_number_text();
                if (m_puzzle_scene_lock.Exists())
                    m_puzzle_scene_lock.Enabled = manager.is_current_puzzle_locked();
            }
        }

        if (m_reset_puzzle_button.Exists())
        {
            // Uses the ratio and not the completed flag, matching reset_display_puzzle, which
            // refuses a ratio below 1. At 0.6 the button is hidden.
            bool complete = ratio >= 1;
            EngineHelper.set_renderer_recursively(m_reset_puzzle_button.Object, complete);
            m_reset_puzzle_button.Object.Hidden = !complete;
            m_reset_puzzle_button.Object.Get<KitSprite>()?.RevertToStatic();
        }
    }

    /// <summary>
    /// Until a first piece has been redeemed the menu stays shut and the locked sound plays. The
    /// browsed puzzle is forgotten in both cases.
    /// </summary>
    public void open_puzzle_menu()
    {
        if (m_puzzle_manager.Exists() && m_puzzle_manager.has_puzzle_piece_been_redeemed())
        {
            m_menu_button_sound.OrNull()?.Play();
            GameUIManagerTumblix.get_instance_tumblix()?.BringIn("PuzzleMenuPanel");
        }
        else
        {
            m_menu_button_locked_sound.OrNull()?.Play();
        }

        m_puzzle_manager.OrNull()?.reset_display_puzzle_variables();
    }

    /// <summary>Opens on the current puzzle, whatever was browsed last.</summary>
    public void open_puzzle()
    {
        if (!m_puzzle_manager.Exists() || !m_puzzle_manager.has_puzzle_piece_been_redeemed())
            return;
        // Has to precede display_puzzle_changed below, which would otherwise draw the puzzle
        // browsed to last.
        m_puzzle_manager.reset_display_puzzle_variables();
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            ui.BringIn("PuzzlePanel");
            if (m_selected_button.Exists())
            {
                // The current puzzle needs no select button. The flag must drop with it: if it
                // stayed true, update would see no change on reaching a selectable puzzle and
                // leave the button hidden.
                m_selected_button.Object.SetActive(false);
                m_selected_button_enabled = false;
            }

            display_puzzle_changed();
        }

        check_and_display_puzzle_help_tip();
    }

    public void check_and_display_puzzle_help_tip()
    {
        if (!m_help_tip_manager.Exists() || !m_help_tip_manager.helptips_enabled() || !m_puzzle_manager.Exists())
            return;
        // The tip appears at a count of 0, and the increment below keeps it from coming back.
        // While help tips are off the method returns earlier and nothing is counted.
        if (m_puzzle_help_pop_up is not null && m_puzzle_manager.get_times_gone_to_help_screen() == 0)
            m_puzzle_help_pop_up.Instantiate(Object).init();
        m_puzzle_manager.increment_times_gone_to_help_screen();
    }

    public void close_puzzle_menu()
    {
        // If the complete pop-up is open, closing it also switches the puzzle, so the check that
        // follows sees the new one.
        close_open_pop_ups();
        if (!check_selected_puzzle_complete())
            GameUIManagerTumblix.get_instance_tumblix()?.BringIn("MainPanel");
    }

    public void close_puzzle()
    {
        close_open_pop_ups();
        // Dropping the browsed puzzle before the check makes the check concern the current puzzle,
        // which is also the one whose scene icon the complete pop-up shows.
        m_puzzle_manager.OrNull()?.reset_display_puzzle_variables();
        if (!check_selected_puzzle_complete())
            GameUIManagerTumblix.get_instance_tumblix()?.BringIn("MainPanel");
    }

    public void show_puzzle_reset_popup()
    {
        // One pop-up at a time: a request made while another is open is dropped, not queued.
        if (is_pop_up_open() || !m_puzzle_reset_popup.Exists())
            return;
        m_puzzle_reset_popup.set_reward_icon(m_puzzle_manager.OrNull()?.get_display_puzzle_reward_icon());
        m_puzzle_reset_popup.show_popup();
    }

    public void show_puzzle_reward_popup()
    {
        // The reward is announced only before the first completion; for a puzzle completed already
        // the tap does nothing.
        if (is_pop_up_open() || !m_puzzle_manager.Exists() || m_puzzle_manager.has_display_puzzle_been_completed()
            || !m_puzzle_reward_popup.Exists())
        {
            return;
        }

        // With no shop the type is -1, which falls to the last case along with puzzles that unlock
        // a prize line.
        m_puzzle_reward_popup.set_description_text(get_unlock_type_for_reward() switch
        {
            0 => "Backboard Reward",
            1 => "Ball Character\nReward",
            _ => "Prizeline Reward",
        });
        m_popup_button_sound.OrNull()?.Play();
        Puzzle? shown = m_puzzle_manager.get_display_puzzle() ?? m_puzzle_manager.get_current_puzzle();
        m_puzzle_reward_popup.set_reward_icon(m_puzzle_manager.get_display_puzzle_reward_icon(), shown);
        m_puzzle_reward_popup.set_progress(m_puzzle_manager.get_completion_ratio());
        // Shown last, once text, icon and progress are filled in.
        m_puzzle_reward_popup.show_popup();
    }

    public void set_display_pop_up_screen(bool pop_up_showing) => m_displaying_pop_ups = pop_up_showing;

    /// <summary>A complete puzzle on show gets its pop-up before the panel can be left.</summary>
    public bool check_selected_puzzle_complete()
    {
        // False lets the caller go on to the main panel, and a missing manager counts as nothing
        // to finish.
        if (!m_puzzle_manager.Exists() || m_puzzle_manager.get_completion_ratio() < 1)
            return false;
        if (!is_pop_up_open() && m_puzzle_complete_popup.Exists())
        {
            Puzzle? current = m_puzzle_manager.get_current_puzzle();
            m_puzzle_complete_popup.set_scene_icon(current?.get_scene_icon(), current?.get_scene_number_text() ?? "");
            m_puzzle_complete_popup.show_popup();
        }

        // True even if no pop-up was opened here, because one was open already or none is set: the
        // callers stay where they are on the ratio alone.
        return true;
    }

    public bool close_open_pop_ups()
    {
        // Returns whether the pop-up flag was up. At most one pop-up is closed per call, tried in
        // the order reset, complete, reward.
        if (!m_displaying_pop_ups)
            return false;
        if (m_puzzle_reset_popup.Exists() && m_puzzle_reset_popup.Object.IsActive)
            m_puzzle_reset_popup.dismiss_popup();
        else if (m_puzzle_complete_popup.Exists() && m_puzzle_complete_popup.Object.IsActive)
            m_puzzle_complete_popup.set_previous_selected_puzzle();
        else if (m_puzzle_reward_popup.Exists() && m_puzzle_reward_popup.Object.IsActive)
            m_puzzle_reward_popup.dismiss_popup();
        return true;
    }

    public bool is_pop_up_open() =>
        (m_puzzle_reset_popup.Exists() && m_puzzle_reset_popup.is_screen_active())
        || (m_puzzle_complete_popup.Exists() && m_puzzle_complete_popup.is_screen_active())
        || (m_puzzle_reward_popup.Exists() && m_puzzle_reward_popup.is_screen_active());

    /// <summary>What the shop unlocks with the shown puzzle; -1 with no shop, as for a puzzle that unlocks a prize line.</summary>
    public int get_unlock_type_for_reward() => m_shop_screen.Exists() && m_puzzle_manager.Exists()
        ? m_shop_screen.get_unlock_type(m_puzzle_manager.get_display_puzzle_id())
        : -1;

    /// <summary>
    /// Hides without destroying: the next display_puzzle_changed sets the reset button by the ratio
    /// again and puts up a fresh reward copy if there is an icon.
    /// </summary>
    public void hide_reset_and_reward()
    {
        if (m_reset_puzzle_button.Exists())
        {
            EngineHelper.set_renderer_recursively(m_reset_puzzle_button.Object, false);
            m_reset_puzzle_button.Object.Hidden = true;
            m_reset_puzzle_button.Object.Get<KitSprite>()?.RevertToStatic();
        }

        if (m_current_reward_sprite.Exists())
            EngineHelper.set_renderer_recursively(m_current_reward_sprite.Object, false);
    }

    /// <summary>Moves the panel to the current puzzle after the delay, unless the player swipes first.</summary>
    public void start_change_to_current_puzzle()
    {
        // Cancels the effect of an earlier swipe, which would otherwise still block this move.
        m_should_change_to_current = true;
        // An active panel waits in a routine, an inactive one through CallAfter; both end in
        // change_to_current_now after the same delay.
        if (Object.IsActive)
            StartRoutine(change_to_current_puzzle(), nameof(change_to_current_puzzle));
        else
            CallAfter(m_change_to_current_puzzle_delay, change_to_current_now);
    }

    public void selected_button_delegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap || !m_puzzle_manager.Exists())
            return;
        // The second test lets a tap through on the current puzzle, for which update turns the
        // flag off.
        if (m_selected_button_enabled || m_puzzle_manager.is_current_puzzle_selected())
            m_puzzle_manager.switch_puzzles();
    }

    public void view_button_delegate(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap || !m_view_button_enabled || !m_puzzle_manager.Exists()
            || !m_puzzle_manager.has_display_puzzle_been_completed())
        {
            return;
        }

        // Read before the switch, so it holds the old state. Starting to view passes false below
        // and hides the scene icon and its text; going back passes true and shows them again.
        bool viewing = m_puzzle_manager.is_viewing_display_puzzle();
        if (viewing)
            m_puzzle_manager.reset_view_display_puzzle();
        else
            m_puzzle_manager.view_current_display_puzzle();
        m_current_scene_sprite.OrNull()?.Object.SetActive(viewing);
        m_puzzle_scene_text_mesh.OrNull()?.Object.SetActive(viewing);
    }

    public void background_button_delegate(PointerInfo ptr)
    {
        switch (ptr.Event)
        {
            case PointerEvent.Press:
                m_start_position = ptr.HitPoint;
                break;
            case PointerEvent.Release or PointerEvent.ReleaseOff:
                // Positive when the pointer moved left. A press at x = 2 released at 0 gives 2,
                // which is over 1.5 and goes to the next puzzle; from 0 to 2 gives -2 and goes to
                // the previous one. A drag of exactly 1.5 is ignored.
                float dx = m_start_position.X - ptr.HitPoint.X;
                if (MathF.Abs(dx) <= m_change_puzzle_drag_delta)
                    return;
                if (m_sound_on_swipe.Exists())
                    m_sound_on_swipe.Play();
                if (dx >= 0)
                    next_display_puzzle();
                else
                    previous_display_puzzle();
                break;
        }
    }

    public void next_display_puzzle()
    {
        // Stops a pending move to the current puzzle from pulling the player away from the one
        // just chosen.
        m_should_change_to_current = false;
        // Done before the step, because closing the complete pop-up switches the puzzle itself.
        close_open_pop_ups();
        m_puzzle_manager.OrNull()?.goto_next_display_puzzle_in_story();
    }

    public void previous_display_puzzle()
    {
        m_should_change_to_current = false;
        close_open_pop_ups();
        m_puzzle_manager.OrNull()?.goto_last_display_puzzle_in_story();
    }

    private IEnumerator<Wait?> change_to_current_puzzle()
    {
        yield return Wait.Seconds(m_change_to_current_puzzle_delay);
        change_to_current_now();
    }

    private void change_to_current_now()
    {
        // Manager and flag are tested when the delay is over, not when it began, so a swipe made
        // during the wait still counts.
        if (m_puzzle_manager.Exists() && m_should_change_to_current)
            m_puzzle_manager.goto_current_puzzle();
    }
}
