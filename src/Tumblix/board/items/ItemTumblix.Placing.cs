public partial class ItemTumblix
{
    private static readonly Vector3 RAINBOW_DROP = new(0, -2.5f, 0.5f);
    private static readonly Vector3 RAINBOW_LIFT = new(0, 0, 0.5f);

    // A slide ends once it has slowed to this falling speed.
    private const float SLIDE_END_SPEED = -0.4f;

    /// <summary>Called by the spawner once the copy is registered in its bucket.</summary>
    public void init(LinkedListNode<ItemBase>? nref, int tumblix_bucket)
    {
        init(nref);
        set_can_be_redeemed(false);
        m_tumblix_bucket = tumblix_bucket;
        m_real_time_before_collection = Time.Now + TIME_BEFORE_COLLECTION;

        m_rainbow_trail = Object.GetInChildren<TrailRenderer>(true);
        m_rainbow_trail?.Enabled = false;

        if (has_game_started())
        {
            if (m_start_particle_pop_up is not null)
            {
                m_start_particle_pop_up_instance = m_start_particle_pop_up.Instantiate();
                GameUIManager.get_instance()?.register_pages_over_board_delegate(change_panel_destroy_start_up);
            }

            if (m_prize_time_rainbow is not null)
            {
                m_prize_time_rainbow_instance = m_prize_time_rainbow.Instantiate(Object.Position);
            }

            if (m_start_sound != SoundItemTumblix.SoundEnum.SOUND_NONE)
                SoundManagerTumblix.play_sound_static(m_start_sound);

            if (m_move_to_bucket_on_spawn)
            {
                if (m_prize_time_rainbow_instance.Exists())
                    StartRoutine(rainbow_slide(m_prize_time_rainbow_instance), nameof(rainbow_slide));
                StartRoutine(item_slide(), nameof(item_slide));
                return;
            }
        }

        if (m_item_type == ItemType.ITEM_PUZZLE)
            choose_puzzle_piece_count();
        StartRoutine(pop_in(), nameof(pop_in));
    }

    /// <summary>Keeps the special spawn effect; it plays now, or at the end of the rainbow's slide for a sliding item.</summary>
    public void play_particle_effect_in_bucket(SceneObject? particle_effect_prefab)
    {
        m_special_particle_effect_prefab = particle_effect_prefab;
        if (!m_move_to_bucket_on_spawn)
            play_special_particle_effect();
    }

    /// <summary>Replaces the item's own particles with the special spawn effect, when one is kept.</summary>
    public void play_special_particle_effect()
    {
        if (m_special_particle_effect_prefab is null)
            return;
        foreach (SceneObject child in Object.Children)
        {
            if (child.GetInChildren<ParticleEmitter>(true) is not null)
                child.Destroy();
        }

        m_special_particle_effect_prefab.Instantiate(Object);
    }

    /// <summary>Another panel covers the board: the start effect goes.</summary>
    public void change_panel_destroy_start_up()
    {
        GameUIManager.get_instance()?.unregister_pages_over_board_delegate(change_panel_destroy_start_up);
        m_start_particle_pop_up_instance?.Destroy();
    }

    /// <summary>
    /// A piece keeps the count stored for it, so that a restarted board shows the same number. A new one is worth up to
    /// <see cref="m_max_puzzle_pieces_on_collect"/> pieces, never more than the puzzle still lacks.
    /// </summary>
    private void choose_puzzle_piece_count()
    {
        m_puzzle_pieces_to_give = SaveSystem.GetInt(PUZZLE_PIECES_TO_GIVE_KEY, 0);
        if (m_puzzle_pieces_to_give <= 0)
        {
            int remaining = PuzzleManager.get_instance()?.remaining_pieces_for_current_puzzle() ?? 0;
            if (remaining != 0)
                m_puzzle_pieces_to_give = Math.Min(Rng.Range(1, m_max_puzzle_pieces_on_collect + 1), remaining);
            SaveSystem.SetInt(PUZZLE_PIECES_TO_GIVE_KEY, m_puzzle_pieces_to_give);
        }

        set_puzzle_piece_count_text();
    }

    private IEnumerator<Wait?> item_slide()
    {
        Vector3 target = Object.LocalPosition;
        Object.LocalPosition = target + m_start_relative_position;
        var velocity = new Vector3(0, -1, 0);
        while (!m_item_collected && velocity.Y <= SLIDE_END_SPEED)
        {
            yield return Wait.EndOfFrame;
            Object.LocalPosition = Maths.SmoothDamp(Object.LocalPosition, target, ref velocity, TIME_TO_MOVE, Time.Delta);
        }

        Object.LocalPosition = target;
        StartRoutine(pop_in(), nameof(pop_in));
    }

    private IEnumerator<Wait?> rainbow_slide(SceneObject rainbow)
    {
        Vector3 from = rainbow.Position;
        Vector3 target = from + RAINBOW_DROP;
        rainbow.Position = from + m_start_relative_position + RAINBOW_LIFT;
        var velocity = new Vector3(0, -1, 0);
        while (!m_item_collected && velocity.Y <= SLIDE_END_SPEED && rainbow.Exists())
        {
            yield return Wait.EndOfFrame;
            rainbow.Position = Maths.SmoothDamp(rainbow.Position, target, ref velocity, TIME_TO_MOVE_RAINBOW, Time.Delta);
        }

        rainbow.Position = target;
        play_special_particle_effect();
    }

    /// <summary>Swells and settles, then the item may be collected.</summary>
    private IEnumerator<Wait?> pop_in()
    {
        Vector3 scale = Object.LocalScale;
        foreach (Vector3 end in new[] { scale * m_max_scale_for_scale, scale })
        {
            Vector3 start = Object.LocalScale;
            for (float t = 0; !m_item_collected; t += Time.Delta / HALF_TIME_TO_SCALE)
            {
                Object.LocalScale = start + ((end - start) * Math.Clamp(t, 0, 1));
                if (t >= 1)
                    break;
                yield return Wait.EndOfFrame;
            }
        }

        set_can_be_redeemed(true);
        Object.GetInChildren<ParticleEmitter>(true)?.Play();
        m_rainbow_trail?.Enabled = true;
        GameUIManager.get_instance()?.unregister_pages_over_board_delegate(change_panel_destroy_start_up);
        m_start_particle_pop_up_instance?.Destroy();
        m_prize_time_rainbow_instance?.Destroy();
    }
}
