public partial class SpawnerTumblix
{
    /// <summary>The old templates first, then <paramref name="items"/>. Run <see cref="SpawnerBase.post_init"/> to weigh them.</summary>
    public void add_item_to_spawnable_items_array(ItemBase.ItemType item_type, ItemBase[] items)
    {
        if (!is_valid(item_type))
            return;
        m_spawnable_items[(int)item_type] = [.. m_spawnable_items[(int)item_type] ?? [], .. items];
    }

    /// <summary>The number of the first bucket on that object, or -1.</summary>
    public int get_bucket_index_from_transform(SceneObject? transform)
    {
        for (int i = 0; i < m_spawning_locations.Length; i++)
        {
            if (transform is not null && m_spawning_locations[i].Object == transform)
                return i;
        }

        return -1;
    }

    /// <summary>The buckets whose item carries a <typeparamref name="T"/>, in bucket order.</summary>
    public SceneObject[] get_spawning_location_parents_by_bonus_type<T>() where T : Component =>
        [.. m_spawning_locations.Where(bucket => bucket.get_item()?.Object.Get<T>() is not null).Select(bucket => bucket.Object)];

    /// <summary>A free bucket drawn uniformly, taken off the free list; none when every bucket holds an item.</summary>
    public override SceneObject? get_item_spawn_parent(ItemBase.ItemType item_type)
    {
        if (m_available_spawning_indexes.Count == 0)
        {
            OVLogger.log_warning("trying to spawn with no available spots");
            return null;
        }

        int index = m_available_spawning_indexes[Rng.Range(0, m_available_spawning_indexes.Count)];
        m_available_spawning_indexes.Remove(index);
        return m_spawning_locations[index].Object;
    }

    /// <summary>That bucket, taken off the free list; the spawner itself when it is not free.</summary>
    public SceneObject get_item_spawn_parent(int idx)
    {
        if (!m_available_spawning_indexes.Remove(idx))
        {
            OVLogger.log_warning("trying to spawn with in a parent with an existing child");
            return Object;
        }

        return m_spawning_locations[idx].Object;
    }

    public override void init_item_base(LinkedListNode<ItemBase> nref, ItemBase item_base)
    {
        int index = get_bucket_index_from_transform(item_base.Object.Parent);
        if (index < 0)
            return;
        m_spawning_locations[index].update_item(item_base);
        (item_base as ItemTumblix)?.init(nref, index);
        on_item_placed(item_base);
    }

    /// <summary>Frees a bucket: it goes to the end of the free list, once.</summary>
    public void clear_bucket(int index)
    {
        Bucket bucket = m_spawning_locations[index];
        ItemBase? item = bucket.get_item();
        if (item is { m_item_type: ItemBase.ItemType.ITEM_PRIZE } && on_prize_collected_event is not null)
        {
            CollectionSet? set = CollectionSetManager.get_instance()?.find_collection_set(item.m_collection_identifier);
            Prize? prize = set?.get_prize_script_by_index(item.m_item_identifier);
            on_prize_collected_event(set, prize, item.m_item_identifier, index);
        }

        bucket.update_item(null);
        if (!m_available_spawning_indexes.Contains(index))
            m_available_spawning_indexes.Add(index);
        on_bucket_cleared_event?.Invoke(index);
    }

    /// <summary>Frees the buckets that still hold this item; one that has moved on to a newer item keeps it.</summary>
    public void clear_bucket_with_item(ItemBase item)
    {
        for (int i = 0; i < m_spawning_locations.Length; i++)
        {
            if (m_spawning_locations[i].m_current_item == item)
                clear_bucket(i);
        }
    }

    public void destroy_object_and_clear_bucket(ItemBase item, bool destroy)
    {
        clear_bucket_with_item(item);
        destroy_object(item, destroy);
    }

    /// <summary>Frees the bucket and collects what was in it, collectable yet or not.</summary>
    public void collect_item_in_bucket(int index)
    {
        ItemBase? item = m_spawning_locations[index].get_item();
        clear_bucket(index);
        item?.resolve_object(is_very_rare_prize(item), ItemBase.ItemCollectSource.Bucket);
    }

    /// <summary>Collects every bucket's item with no ball and no score; slimes melt without their penalty.</summary>
    public void collect_all_no_miss_penalty()
    {
        for (int i = 0; i < m_spawning_locations.Length; i++)
        {
            ItemBase? item = m_spawning_locations[i].get_item();
            if (item is null || !item.can_be_collected())
                continue;
            if (!melt_if_slime(item))
            {
                clear_bucket(i);
                item.resolve_object(false, ItemBase.ItemCollectSource.Bucket);
            }
        }
    }

    public void clear_bucket_of_slimes()
    {
        foreach (Bucket bucket in m_spawning_locations)
        {
            if (bucket.get_item() is { } item && item.can_be_collected())
                melt_if_slime(item);
        }
    }

    /// <summary>Takes the chosen kinds off the board; the others stay with their counts rebuilt.</summary>
    public void destroy_all(bool destroy_currency, bool destroy_special_gems, bool destroy_prizes, bool destroy_puzzle_pieces)
    {
        m_current_spawns = 0;
        Array.Clear(m_spawnable_item_count);
        LinkedList<ItemBase> kept = new();
        foreach (ItemBase item in m_instantiated_objects.ToArray())
        {
            bool destroy = item.m_item_type switch
            {
                ItemBase.ItemType.ITEM_CURRENCY => destroy_currency,
                ItemBase.ItemType.ITEM_BONUS => destroy_special_gems,
                ItemBase.ItemType.ITEM_PRIZE => destroy_prizes,
                ItemBase.ItemType.ITEM_PUZZLE => destroy_puzzle_pieces,
                _ => false,
            };
            if (destroy)
            {
                clear_bucket_with_item(item);
                item.set_reference(null);
                item.Object.Destroy();
                continue;
            }

            item.set_reference(kept.AddLast(item));
            m_current_spawns++;
            if (is_valid(item.m_item_type))
                m_spawnable_item_count[(int)item.m_item_type]++;
        }

        m_instantiated_objects = kept;
    }

    /// <summary>Scales the object to that share of its scale in <paramref name="time"/> seconds, then destroys it.</summary>
    public void shrink_and_destroy(SceneObject obj, float time, float end_scale_scalar) =>
        StartRoutine(shrinking(obj, time, end_scale_scalar, () => obj.Destroy(), null), nameof(shrink_and_destroy));

    private static bool is_very_rare_prize(ItemBase item) =>
        item.m_item_type == ItemBase.ItemType.ITEM_PRIZE && item.m_item_identifier == (int)CollectionSetManager.RarityTypes.VERY_RARE;

    private IEnumerator<Wait?> shrinking(SceneObject target, float time, float end_scale_scalar, Action finish, Action? gone)
    {
        Vector3 start = target.LocalScale;
        Vector3 end = start * end_scale_scalar;
        float t = 0;
        while (true)
        {
            if (!target.Exists())
            {
                gone?.Invoke();
                yield break;
            }

            target.LocalScale = start + ((end - start) * Math.Clamp(t, 0, 1));
            if (t >= 1)
                break;
            yield return Wait.EndOfFrame;
            t += Time.Delta / time;
        }

        finish();
    }
}
