using System.Globalization;

public partial class SpawnerTumblix
{
    /// <summary>
    /// What disagrees among the free list, the buckets' items, the live list and the counts, and any paid item that a ball
    /// could collect again; empty when all agree.
    /// Soak runs and tests ask it.
    /// </summary>
    public List<string> find_inconsistencies()
    {
        List<string> found = [];
        void report(FormattableString text) => found.Add(text.ToString(CultureInfo.InvariantCulture));

        if (m_available_spawning_indexes.Count != m_available_spawning_indexes.Distinct().Count())
            report($"a bucket is listed free twice: {string.Join(",", m_available_spawning_indexes)}");
        HashSet<ItemBase> live = [.. m_instantiated_objects];
        for (int i = 0; i < m_spawning_locations.Length; i++)
        {
            ItemBase? item = m_spawning_locations[i].get_item();
            bool free = m_available_spawning_indexes.Contains(i);
            if (free == (item is not null))
                report($"bucket {i} is {(free ? "free" : "taken")} and holds {item?.Name ?? "nothing"}");
            if (item is not null && !live.Contains(item))
                report($"bucket {i} holds {item.Name}, which is not live");

            // A paid item may wait in its bucket (an opening box), but a ball must not collect it again.
            if (item is ItemTumblix { } paid && paid.is_item_collected() && paid.can_be_collected())
                report($"bucket {i} holds {item.Name}, which has paid and can be collected again");
        }

        if (live.Count != m_current_spawns)
            report($"{live.Count} live items but {m_current_spawns} counted");
        for (int type = 0; type < m_spawnable_item_count.Length; type++)
        {
            int counted = live.Count(item => (int)item.m_item_type == type);
            if (counted != m_spawnable_item_count[type])
                report($"{counted} live items of type {type} but {m_spawnable_item_count[type]} counted");
        }

        if (m_current_consumables < 0)
            report($"{m_current_consumables} balls in play");
        return found;
    }
}
