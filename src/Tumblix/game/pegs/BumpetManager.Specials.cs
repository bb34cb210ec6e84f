// Special pegs: unlocking by level, the weighted draws of the two schedules, and what happens when one is used up.
public partial class BumpetManager
{
    /// <summary>Unlocks the kinds whose level has been reached, and starts drawing.</summary>
    public void check_special_bumpet_unlocks(int new_level)
    {
        foreach (SpecialBumpetPrefab entry in m_bumpet_prefabs)
        {
            if (entry.added_to_list || entry.bumpet_prefab is not { } prefab || prefab.m_level_unlocked > new_level)
                continue;
            m_total_percent_chance += prefab.m_chance_to_spawn;
            m_unlocked_special_bumpet_prefabs.Add(entry);
            entry.added_to_list = true;
        }

        instantiate_special_bumpets();
    }

    /// <summary>One weighted draw among the unlocked kinds.</summary>
    /// <param name="only_allow_uniques">The regular schedule: no kind twice, and kinds sitting out are skipped.</param>
    public void turn_on_random_bumpet(bool only_allow_uniques)
    {
        List<SpecialBumpetPrefab> candidates;
        float total;
        if (only_allow_uniques)
        {
            (candidates, total) = ([], 0);
            foreach (SpecialBumpetPrefab entry in m_unlocked_special_bumpet_prefabs)
            {
                if (entry.bumpet_prefab is null || live_count(entry.bumpet_type) > 0)
                    continue;
                entry.wait_to_spawn--;
                if (entry.wait_to_spawn >= 0)
                    continue;
                candidates.Add(entry);
                total += entry.bumpet_prefab.m_chance_to_spawn;
            }
        }
        else
        {
            (candidates, total) = (m_unlocked_special_bumpet_prefabs, m_total_percent_chance);
        }

        float r = Rng.Range(0f, total);
        foreach (SpecialBumpetPrefab entry in candidates)
        {
            if ((only_allow_uniques || entry.only_allow_one_during_peg_explosion) && live_count(entry.bumpet_type) > 0)
                continue;

            // A portal brings its partner, so it needs two places under the limit.
            if (entry.bumpet_type == SpecialBumpetTypes.PORTAL && total_special_bumpets_in_scene() > m_special_bumpets_in_scene - 2)
                continue;
            float chance = entry.bumpet_prefab?.m_chance_to_spawn ?? 0;
            if (r < chance)
            {
                create_bumpet(entry.bumpet_prefab, entry.bumpet_type);
                return;
            }

            r -= chance;
        }
    }

    /// <summary>A peg of that kind, unlocked or not and whatever the limits; null when the board has no room or no template.</summary>
    public BumpetSpecialBase? turn_on_random_bumpet_of_type(SpecialBumpetTypes type) => create_bumpet(find_special_bumpet(type), type);

    public BumpetSpecialBase? find_special_bumpet(SpecialBumpetTypes type) =>
        Array.Find(m_bumpet_prefabs, entry => entry.bumpet_type == type)?.bumpet_prefab;

    public BumpetSpecialBase? create_bumpet(BumpetSpecialBase? bumpet_prefab, SpecialBumpetTypes type)
    {
        if (bumpet_prefab is null)
            return null;
        BumpetSpecialBase bumpet = bumpet_prefab.Instantiate(m_current_bumpet_board.OrNull()?.Object);
        if (m_current_bumpet_board.Exists() && !m_current_bumpet_board.init_bumpet_to_random_location(bumpet, m_forced_score_font_color))
        {
            bumpet.Object.Destroy();
            return null;
        }

        int help_type = (int)bumpet.m_help_item_type;
        bool first_appearance = !m_bumpets_already_run.Contains(help_type);
        if (first_appearance)
            m_bumpets_already_run.Add(help_type);
        bumpet.init(type, first_appearance);

        m_instantiated_special_bumpets.Add(bumpet);
        m_number_of_bumpet_in_scene[(int)type]++;
        return bumpet;
    }

    /// <summary>Starts the regular schedule, unless it runs already.</summary>
    public void instantiate_special_bumpets()
    {
        if (Object.IsActive && m_instantiating_special_bumpets is not { IsRunning: true })
            m_instantiating_special_bumpets = StartRoutine(regular_schedule(), nameof(regular_schedule));
    }

    /// <summary>The bonus schedule: one more draw every <paramref name="time"/> seconds until <paramref name="count"/> are live.</summary>
    public void instantiate_special_bumpets(int count, float time)
    {
        if (Object.IsActive)
            StartRoutine(bonus_schedule(count, time), nameof(bonus_schedule));
    }

    /// <summary>Forgets the live special pegs (they stay where they are) and starts the regular schedule.</summary>
    public void reset_special_bumpets()
    {
        m_instantiated_special_bumpets.Clear();
        Array.Clear(m_number_of_bumpet_in_scene);
        instantiate_special_bumpets();
    }

    /// <summary>A special peg was used up: its kind sits out a while and the peg leaves.</summary>
    public void turn_off_bumpet(BumpetSpecialBase? bumpet)
    {
        if (bumpet is null || !m_instantiated_special_bumpets.Contains(bumpet))
            return;
        if (m_unlocked_special_bumpet_prefabs.Find(entry => entry.bumpet_type == bumpet.m_bumpet_type) is { } entry)
            entry.wait_to_spawn = bumpet.m_spawn_cool_down;
        destroy_bumpet_special(bumpet);
    }

    public void destroy_bumpet_special(BumpetSpecialBase? bumpet)
    {
        if (bumpet is null)
            return;
        if (m_instantiated_special_bumpets.Remove(bumpet))
            m_number_of_bumpet_in_scene[(int)bumpet.m_bumpet_type]--;
        m_current_bumpet_board.OrNull()?.remove_bumpet(bumpet.m_bumpet_id);
        bumpet.destroy();
        m_bumpet_collected_delegate?.Invoke((int)bumpet.m_bumpet_type);
        instantiate_special_bumpets();
    }

    private int live_count(SpecialBumpetTypes type) => m_number_of_bumpet_in_scene[(int)type];

    private IEnumerator<Wait?> regular_schedule()
    {
        int draws = total_special_bumpets_in_scene();
        while (total_special_bumpets_in_scene() < m_unlocked_special_bumpet_prefabs.Count && draws < m_special_bumpets_in_scene)
        {
            yield return Wait.Seconds(m_special_bumpet_cooldown);
            turn_on_random_bumpet(true);
            draws++;
        }
    }

    private IEnumerator<Wait?> bonus_schedule(int count, float time)
    {
        for (int draws = total_special_bumpets_in_scene(); draws < count; draws++)
        {
            yield return Wait.Seconds(time);
            turn_on_random_bumpet(false);
        }
    }
}
