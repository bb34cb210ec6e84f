/*
 * Runs a mystery box from idling in its bucket to handing out a reward. init starts the idle loop;
 * activate_bonus_logic then builds a copy of each possible reward under a spinner, settles the
 * winner and starts cycle_through_bonuses, which is pure show. That routine passes the winning
 * copy to the UI as a pop-up, whose callback starts clean_up_routine to grant the reward and free
 * the bucket. The steps share m_bonus_instances, kept in the order of m_possible_bonuses, and
 * m_current_index, which must equal m_final_index before the pop-up is made. The daily count lives
 * in the save system and the timer manager, not in the box.
 */
using VadoRaro;

/// <summary>
/// The mystery box: a bucket bonus that opens, cycles through copies of its rewards, draws one by weight and flies it
/// to the centre of the screen, then grants it. It also counts the boxes opened in a rolling day, which caps placing.
/// </summary>
public class BonusItemRandom : BonusItem
{
    /// <summary>
    /// Both ids are keys of stored state: renaming one loses the running window or the count.
    /// </summary>
    public const string DAILY_CAP_TIMER_ID = "BonusItemRandom:DailyCapTimer";
    public const string DAILY_CAP_TIMES_COLLECTED_ID = "BonusItemRandom:TimesCollectedInDay";

    /// <summary>Stored spelling, with "::" unlike its neighbours.</summary>
    public const string IS_FIRST_KEY = "BonusItemRandom::is_first";

    public const int ANIMATION_IDLE = 0;
    public const int ANIMATION_OPEN = 1;

    /// <summary>The next opening is the player's first; lives in memory only.</summary>
    public static bool m_is_first_bonus;

    /// <summary>
    /// Seconds each copy stays on show, rounded up to a whole frame: at 0.04 seconds a frame, 0.1
    /// becomes 0.12, since the switch timer restarts from 0 and drops the remainder.
    /// </summary>
    public float m_cycle_interval = 0.1f;
    public float m_delay_before_float;
    public float m_float_duration = 2;
    /// <summary>
    /// Counted from the end of the float, so with the defaults the cycling lasts about 2 + 0.5
    /// seconds, and the winner then stands for m_final_display_time.
    /// </summary>
    public float m_cycle_display_time = 0.5f;
    public float m_final_display_time = 0.5f;
    public float m_idle_animation_interval = 10;
    public ParticleEmitter? m_open_particles;
    public List<BonusWithChance> m_possible_bonuses = [];

    /// <summary>
    /// Copies made for this opening, one entry per possible bonus even where the template is null,
    /// so an index means the same in both lists.
    /// </summary>
    [NotCopied]
    public List<BonusWithChance> m_bonus_instances = [];

    [NotCopied]
    public int m_final_index;

    /// <summary>
    /// The copy on show while cycling, and the winner afterwards; drawn_copy reads this index, not
    /// m_final_index.
    /// </summary>
    [NotCopied]
    public int m_current_index;

    [NotCopied]
    public KitSprite? m_sprite;

    [NotCopied]
    public SceneObject? m_spinner;

    public Vector3 m_initial_spinner_scale = Vector3.Zero;
    public Vector3 m_initial_spinner_offset = new(0, 1.5f, 0);
    public Vector3 m_final_spinner_scale = new(0.75f, 0.75f, 0.75f);
    public Vector3 m_final_spinner_offset = new(0, 2, 0);
    /// <summary>
    /// Both speeds are worked out again when the cycling starts, so a value set here does not last.
    /// </summary>
    public float m_spinner_speed = 1;
    public float m_spinner_scale_speed = 1;
    public Vector3 m_box_open_scale = new(1.5f, 1.1f, 1);
    public Vector3 m_box_open_offset = new(-0.24f, 0.1f, 0);

    /// <summary>
    /// Starts at 0 and is not reset, which fits a box that opens once.
    /// </summary>
    [NotCopied]
    public float m_float_timer;

    [NotCopied]
    public bool m_is_box_open;

    /// <summary>The boxes opened in the current cap window; 0 when no window runs, whatever is stored.</summary>
    public static int TimesCollectedInTimeLimit =>
        TimerManager.get_time_remaining(DAILY_CAP_TIMER_ID) > TimeSpan.Zero ? SaveSystem.GetInt(DAILY_CAP_TIMES_COLLECTED_ID, 0) : 0;

    /// <summary>Debug builds only: ends the cap window and forgets the count.</summary>
    public static void debug_reset_mystery_box_cap()
    {
        if (!App.IsDebugBuild)
            return;
        TimerManager.clear_timer(DAILY_CAP_TIMER_ID);
        SaveSystem.SetInt(DAILY_CAP_TIMES_COLLECTED_ID, 0);
    }

    /// <summary>The first box of a save points the help tip at its bucket. The manager is not kept.</summary>
    public override void init(BonusManagerBase? bonus_mgr = null)
    {
        m_sprite = Object.Get<KitSprite>();
        // Without a sprite neither the idle loop nor the first-box step runs, and the first-box
        // key keeps its value for a later box.
        if (m_sprite is null)
        {
            OVLogger.log_error("BonusItemRandom: the mystery box has no animated sprite component");
            return;
        }

        // A save without the key reads as 1, so it counts as first.
        if (SaveSystem.GetInt(IS_FIRST_KEY, 1) == 1)
        {
            m_is_first_bonus = true;
            if (Object.Parent is { } bucket && GameUIManagerTumblix.get_instance_tumblix() is { } ui)
            {
                var pointer = (StarManager.Destinations)pointer_destination(bucket.Name);
                ui.display_help_message(HelpTipManager.HelpItemTypes.BONUS_APPEARED, pointer, add_to_front: true);
            }

            // Written when the box appears, not when it is opened, so the tip is not repeated by
            // later boxes of the same save.
            SaveSystem.SetInt(IS_FIRST_KEY, 0);
        }

        StartRoutine(idle_animation(), nameof(idle_animation));
    }

    public override void activate_bonus_logic()
    {
        m_spinner = SceneObject.Create("Spinner");
        m_spinner.Layer = Object.Layer;
        // The spinner hangs under the bucket, beside the box rather than inside it, so the box's
        // own scaling and hiding leave the rewards alone.
        m_spinner.SetParent(Object.Parent, keepWorldPose: false);

        if (m_possible_bonuses.Count == 0)
        {
            // The box frees its bucket on the way out, or that bucket would stay taken for the rest of the run.
            if (Object.Get<ItemBase>() is { } item && SpawnerTumblix.get_instance_tumblix() is { } spawner)
                spawner.destroy_object_and_clear_bucket(item, true);
            m_spinner.Destroy();
            count_box();
            return;
        }

        // The copies are placed from the box's position, so they must be built before open_box
        // shifts it.
        build_bonus_instances();
        open_box();
        // The winner is settled before anything spins; the cycling cannot change it.
        m_final_index = draw_final_index();
        if (m_is_first_bonus)
        {
            // The first box gives the ball spill whatever the weights say, provided the list holds
            // one; otherwise the draw stands.
            int spill = m_bonus_instances.FindIndex(entry => entry.m_bonus?.Object.Get<BonusItemBallSpill>() is not null);
            if (spill >= 0)
                m_final_index = spill;
            m_is_first_bonus = false;
        }

        // Hides the box and spinner while pages cover the board and shows them again with the main
        // panel. clean_up_routine must unregister the same two handlers.
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            ui.register_panel_change_delegate(enable_all_renderers, GameUIManager.PanelChange.PANEL_MAIN);
            ui.register_pages_over_board_delegate(disable_all_renderers);
        }

        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_BONUS_BOX_COLLECTED);
        StartRoutine(cycle_through_bonuses(), nameof(cycle_through_bonuses));
        count_box();
    }

    /// <summary>All its times are frame time.</summary>
    public IEnumerator<Wait?> cycle_through_bonuses()
    {
        if (m_delay_before_float > 0)
            yield return Wait.Seconds(m_delay_before_float);
        if (m_open_particles.Exists())
        {
            // open_box switched off the renderers under the box, so an emitter among them would
            // play unseen without this.
            set_renderers(m_open_particles.Object, true);
            m_open_particles.Play();
        }

        // Speeds that cover the whole way in m_float_duration: with the defaults (2 - 1.5) / 2 =
        // 0.25 units and (0.75 - 0) / 2 = 0.375 of scale per second. Only Y of the offsets and X
        // of the scales are read, so the growth is uniform.
        m_spinner_speed = (m_final_spinner_offset.Y - m_initial_spinner_offset.Y) / m_float_duration;
        m_spinner_scale_speed = (m_final_spinner_scale.X - m_initial_spinner_scale.X) / m_float_duration;
        float switch_timer = 0;
        float display_timer = 0;
        while (display_timer <= m_cycle_display_time)
        {
            yield return Wait.EndOfFrame;
            float delta = Time.Delta;
            switch_timer += delta;
            if (switch_timer >= m_cycle_interval)
            {
                change_active();
                switch_timer = 0;
            }

            // The display timer stands still until the float is over, while the switching above
            // goes on through both phases.
            if (m_float_timer <= m_float_duration)
            {
                if (m_spinner.Exists())
                {
                    m_spinner.LocalPosition += new Vector3(0, m_spinner_speed * delta, 0);
                    m_spinner.LocalScale += new Vector3(m_spinner_scale_speed * delta);
                }

                m_float_timer += delta;
            }
            else
            {
                display_timer += delta;
            }
        }

        // Off before on, so that the winner ends up visible even when it was already the copy on
        // show.
        set_copy_active(m_current_index, false);
        m_current_index = m_final_index;
        set_copy_active(m_current_index, true);
        if (m_spinner.Exists())
        {
            // Frame steps do not land exactly on the end pose, so it is set outright.
            m_spinner.LocalPosition = m_final_spinner_offset;
            m_spinner.LocalScale = m_final_spinner_scale;
        }

        yield return Wait.Seconds(m_final_display_time);

        m_sprite?.Enabled = false;
        m_open_particles.OrNull()?.Stop();
        if (BonusManagerTumblix.get_instance_tumblix() is not { } manager)
            yield break;
        PopUpDescriptions.DestinationLocations destination = PopUpDescriptions.DestinationLocations.CENTER;
        // A reward not seen before stays longer at the centre. What is remembered is its position
        // in the list, so reordering m_possible_bonuses shifts the meaning of saved entries.
        if (!manager.has_activated_random_bonus(m_current_index))
        {
            manager.set_random_bonus_active(m_current_index);
            destination = PopUpDescriptions.DestinationLocations.CENTER_LONG_WAIT;
        }

        // Overrides either wait, because clean_up_routine will present the reward in its own
        // pop-up next.
        if (MysteryRewardPopup.can_show())
            destination = PopUpDescriptions.DestinationLocations.CENTER_SHORT_WAIT;
        if (drawn_copy() is { } reward && GameUIManagerTumblix.get_instance_tumblix() is { } ui)
            ui.make_object_into_popup(reward.Object, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, destination, popup_destroyed, null);
    }

    public void change_active()
    {
        // Guards the modulo below against a count of zero. With three copies the index runs 0, 1,
        // 2, 0.
        if (m_bonus_instances.Count == 0)
            return;
        set_copy_active(m_current_index, false);
        m_current_index = (m_current_index + 1) % m_bonus_instances.Count;
        set_copy_active(m_current_index, true);
    }

    public void disable_all_renderers()
    {
        set_renderers(Object, false);
        if (m_spinner.Exists())
            set_renderers(m_spinner, false);
    }

    public void enable_all_renderers()
    {
        // Renderer switches are separate from active flags: copies that are cycled out stay
        // inactive and unseen even with their renderers on.
        set_renderers(Object, true);
        if (m_spinner.Exists())
            set_renderers(m_spinner, true);
    }

    /// <summary>The drawn reward's should-destroy callback: starts the clean-up and keeps the reward.</summary>
    public bool popup_destroyed(SceneObject popup)
    {
        clean_up();
        return false;
    }

    public void clean_up() => StartRoutine(clean_up_routine(), nameof(clean_up_routine));

    /// <summary>Buckets 1 and 2 point at 1, 3 at 2, 4 and 5 at 3; any other n at n - 1.</summary>
    public static int pointer_destination(string bucket_name)
    {
        // The number is read from the seventh character on: "Bucket3" gives 3 and so pointer 2. A
        // shorter name, or one with no number there, gives 0 and so -1.
        int number = bucket_name.Length > 6 && int.TryParse(bucket_name[6..], out int parsed) ? parsed : 0;
        return number switch
        {
            1 or 2 => 1,
            3 => 2,
            4 or 5 => 3,
            _ => number - 1,
        };
    }

    /// <summary>The first entry whose weights cover a uniform draw; with no weight at all the index stays.</summary>
    public int draw_final_index()
    {
        int total = m_bonus_instances.Sum(entry => entry.m_percent_chance);
        return total <= 0 ? m_final_index : index_for_draw(m_bonus_instances, Rng.Range(0, total), m_final_index);
    }

    /// <summary>The entry whose share of the summed weights, in list order, holds <paramref name="draw"/>.</summary>
    public static int index_for_draw(IReadOnlyList<BonusWithChance> entries, int draw, int fallback)
    {
        int sum = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            int weight = entries[i].m_percent_chance;
            // With weights 50, 30 and 20 the shares are 0-49, 50-79 and 80-99, so a draw of 79
            // gives index 1 and 80 gives index 2. A weight of 0 has an empty share and cannot win;
            // a draw outside the shares gives the fallback.
            if (draw >= sum && draw < sum + weight)
                return i;
            sum += weight;
        }

        return fallback;
    }

    private IEnumerator<Wait?> idle_animation()
    {
        // Tested before each play, so a wait that ends after the opening does not put the idle
        // animation over the open one.
        while (!m_is_box_open)
        {
            m_sprite?.Play(ANIMATION_IDLE);
            yield return CoroutineHelper.get_yield(m_idle_animation_interval);
        }
    }

    private void build_bonus_instances()
    {
        m_bonus_instances = [];
        Vector3 place = Object.LocalPosition - new Vector3(0, 0, 0.1f);
        foreach (BonusWithChance possible in m_possible_bonuses)
        {
            ItemTumblix? copy = possible.m_bonus?.Instantiate(m_spinner);
            copy?.Object.LocalPosition = place;
            // A null template still gets its entry, or the later indexes would slip.
            m_bonus_instances.Add(new BonusWithChance { m_bonus = copy, m_percent_chance = possible.m_percent_chance });
        }
    }

    private void open_box()
    {
        // Everything under the box goes dark, then its own renderer comes back, leaving just the
        // open box.
        set_renderers(Object, false);
        if (Object.Get<Renderer>() is { } own)
            own.Enabled = true;
        Object.LocalScale = m_box_open_scale;
        // Added to the present position, so a second call would shift the box again.
        Object.LocalPosition += m_box_open_offset;
        m_sprite?.Play(ANIMATION_OPEN);
        m_sprite?.Enabled = true;
        m_is_box_open = true;
        if (m_spinner.Exists())
        {
            m_spinner.LocalPosition += m_initial_spinner_offset;
            m_spinner.LocalScale = m_initial_spinner_scale;
        }
    }

    /// <summary>A window of one day from now, in UTC as the timer reads it; the count goes on within a window.</summary>
    private static void count_box()
    {
        // With 3 stored and the window running, the next box makes 4; once the window has ended,
        // the stored number is ignored and the count restarts at 1. Later boxes do not extend the
        // window.
        int count = SaveSystem.GetInt(DAILY_CAP_TIMES_COLLECTED_ID, 0);
        if (TimerManager.get_time_remaining(DAILY_CAP_TIMER_ID) > TimeSpan.Zero)
        {
            count++;
        }
        else
        {
            // The first box of a save has no window to clear, and clearing an unknown timer is logged as an error.
            if (TimerManager.get_timer(DAILY_CAP_TIMER_ID) is not null)
                TimerManager.clear_timer(DAILY_CAP_TIMER_ID);
            TimerManager.add_date_timer(DAILY_CAP_TIMER_ID, Clock.UtcNow.AddDays(1), true);
            count = 1;
        }

        SaveSystem.SetInt(DAILY_CAP_TIMES_COLLECTED_ID, count);
    }

    private IEnumerator<Wait?> clean_up_routine()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is { } ui)
        {
            ui.unregister_panel_change_delegate(enable_all_renderers, GameUIManager.PanelChange.PANEL_MAIN);
            ui.unregister_pages_over_board_delegate(disable_all_renderers);
            // The reward is held back until the player is on the main panel again, so it is not
            // granted behind a menu.
            while (!ui.is_main_panel_current_and_active())
                yield return Wait.EndOfFrame;
        }

        ItemTumblix? reward = drawn_copy();
        MysteryRewardPopup? popup = PopUpContainer.get_instance()?.MysteryRewardPopup.OrNull();
        // On this path the pop-up receives the reward and nothing is resolved here.
        if (MysteryRewardPopup.can_show() && popup is not null)
        {
            if (reward is not null)
                popup.show_popup(reward);
        }
        else if (reward is not null)
        {
            // The reward is told not to destroy itself while it resolves, and the behaviour it had
            // is then applied by hand. One that has a destination is left alive.
            ItemBase.DestroyBehavior behavior = reward.get_destruction_behavior();
            reward.set_destruction_behavior(ItemBase.DestroyBehavior.DO_NOTHING);
            reward.resolve_object(false, ItemBase.ItemCollectSource.MysteryBox);
            if (behavior == ItemBase.DestroyBehavior.DESTROY_ON_COLLECTION && !reward.has_destination())
                reward.Object.Destroy();
        }

        // Moved out before the spinner goes, since destroying a parent takes its children along.
        // The checks cover a reward destroyed just above.
        if (reward.Exists() && reward.Object.Exists())
            reward.Object.SetParent(Object.Parent);
        for (int i = 0; i < m_bonus_instances.Count; i++)
        {
            if (i != m_current_index)
                m_bonus_instances[i].m_bonus.OrNull()?.Object.Destroy();
        }

        m_spinner.OrNull()?.Destroy();
        // Comes last, as the steps above still need the box and its parent.
        if (Object.Get<ItemBase>() is { } item && SpawnerTumblix.get_instance_tumblix() is { } spawner)
            spawner.destroy_object_and_clear_bucket(item, true);
    }

    private ItemTumblix? drawn_copy() =>
        m_current_index >= 0 && m_current_index < m_bonus_instances.Count ? m_bonus_instances[m_current_index].m_bonus.OrNull() : null;

    private void set_copy_active(int index, bool active)
    {
        // Out-of-range indexes are ignored, so callers need not test for an empty list.
        if (index >= 0 && index < m_bonus_instances.Count)
            m_bonus_instances[index].m_bonus.OrNull()?.Object.SetActive(active);
    }

    private static void set_renderers(SceneObject root, bool enabled)
    {
        // Inactive objects are included, or the copies cycled out would miss the change and show
        // the wrong state when their turn comes.
        foreach (Renderer renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = enabled;
    }

    /// <summary>A reward and its weight; the weights need not sum to 100.</summary>
    public sealed class BonusWithChance
    {
        /// <summary>
        /// The template in m_possible_bonuses, the live copy in m_bonus_instances.
        /// </summary>
        public ItemTumblix? m_bonus;
        /// <summary>
        /// Relative to the sum: weights 1 and 3 give chances of 25 and 75 percent.
        /// </summary>
        public int m_percent_chance;
    }
}
