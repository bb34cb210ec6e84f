using System.Globalization;

public abstract partial class SpawnerBase
{
    /// <summary>The copy of one template, if the chosen limits allow; none otherwise.</summary>
    public ItemBase? spawn_item(
        ItemBase.ItemType item_type, int collection_identifier, int item_identifier,
        bool uses_spawn_limit, bool uses_type_limit, bool uses_item_limit)
    {
        if (uses_spawn_limit && m_current_spawns - get_count_of_non_counted_items() >= m_max_num_of_spawns)
            return null;
        if (uses_type_limit && !can_spawn_item_of_type(item_type))
            return null;

        ItemBase? template = is_valid(item_type) ? find_item_base_in_array(item_type, collection_identifier, item_identifier) : null;
        if (template is null)
        {
            OVLogger.log_warning(string.Create(
                CultureInfo.InvariantCulture,
                $"Item not found: {type_name(item_type)} ({collection_identifier}, {item_identifier})"));
            return null;
        }

        if (uses_item_limit && get_item_count(template) >= template.m_limit)
        {
            OVLogger.log_warning("Item limit reached");
            return null;
        }

        return create_object(template, get_item_spawn_location(item_type), get_item_spawn_parent(item_type), true);
    }

    /// <summary>As the other overload, with no collection set (coins, bonus items, puzzle pieces).</summary>
    public ItemBase? spawn_item(
        ItemBase.ItemType item_type, int identifier, bool uses_spawn_limit, bool uses_type_limit, bool uses_item_limit) =>
        spawn_item(item_type, -1, identifier, uses_spawn_limit, uses_type_limit, uses_item_limit);

    /// <summary>
    /// Draws a template by weight. One that is at its limit or may not spawn now passes the turn to the next later one
    /// that may, whatever its weight; earlier ones are not tried again.
    /// </summary>
    public ItemBase? spawn_random_item_of_type_using_percent_chance(
        ItemBase.ItemType item_type, bool uses_spawn_limit, bool uses_type_limit, bool uses_item_limit)
    {
        if (!is_valid(item_type))
            return null;
        int sum = m_random_chance_for_item_type[(int)item_type];
        int r = sum > 0 ? Rng.Range(0, sum) : 0;
        ItemBase[]? templates = get_item_base_array_of_type(item_type);
        if (templates is null)
            return null;

        foreach (ItemBase template in templates)
        {
            if (r < template.m_percent_chance && get_item_count(template) < template.m_limit && template.can_spawn())
            {
                return spawn_item(
                    template.m_item_type, template.m_collection_identifier, template.m_item_identifier,
                    uses_spawn_limit, uses_type_limit, uses_item_limit);
            }

            r -= template.m_percent_chance;
        }

        return null;
    }

    /// <summary>A uniform choice among the templates below their own limit; <c>can_spawn</c> is not asked.</summary>
    public ItemBase? spawn_random_item_of_type(
        ItemBase.ItemType item_type, bool uses_spawn_limit, bool uses_type_limit, bool uses_item_limit)
    {
        if (!is_valid(item_type))
            return null;
        ItemBase[] free = [.. (get_item_base_array_of_type(item_type) ?? []).Where(template => get_item_count(template) < template.m_limit)];
        if (free.Length == 0)
            return null;
        ItemBase drawn = free[Rng.Range(0, free.Length)];
        return spawn_item(
            drawn.m_item_type, drawn.m_collection_identifier, drawn.m_item_identifier,
            uses_spawn_limit, uses_type_limit, uses_item_limit);
    }

    public ItemBase? spawn_random_item_of_type(ItemBase.ItemType item_type) =>
        spawn_random_item_of_type(item_type, true, true, true);

    /// <summary>A copy of exactly that template, counted in the total, with no limit tested.</summary>
    public ItemBase? spawn_from_prefab(ItemBase? item) =>
        item is null ? null : create_object(item, get_item_spawn_location(item.m_item_type), get_item_spawn_parent(item.m_item_type), true);

    public ItemBase? DEBUG_create_object(ItemBase? item) => spawn_from_prefab(item);

    public ItemBase? create_object(ItemBase item, Vector3 location, bool increment_total) =>
        create_object(item, location, Object, increment_total);

    public ItemBase? create_object(ItemBase item, Vector3 location, SceneObject? object_parent, bool increment_total) =>
        create_object(item, location, 0, object_parent, increment_total);

    /// <summary>
    /// Makes and registers a copy under <paramref name="object_parent"/>, at <paramref name="location"/> plus the
    /// template's own offset. <paramref name="rotation"/> is the world rotation about z, in degrees.
    /// </summary>
    public ItemBase? create_object(ItemBase item, Vector3 location, float rotation, SceneObject? object_parent, bool increment_total)
    {
        if (!object_parent.Exists())
            return null;

        ItemBase copy = item.Instantiate(object_parent);
        copy.Object.LocalPosition = location + item.Object.LocalPosition;
        copy.Object.Rotation = rotation;

        m_current_spawns++;
        if (increment_total)
            m_total_number_of_spawns++;
        if (!is_valid(copy.m_item_type))
            return copy;

        m_spawnable_item_count[(int)copy.m_item_type]++;
        LinkedListNode<ItemBase> node = m_instantiated_objects.AddLast(copy);
        init_item_base(node, copy);
        m_item_spawned_delegate[(int)copy.m_item_type]?.Invoke(copy);
        return copy;
    }

    /// <summary>The first template of the type that matches, with the collection set only where the type uses one.</summary>
    public ItemBase? find_item_base_in_array(ItemBase.ItemType item_type, int collection_id, int item_id)
    {
        if (!is_valid(item_type))
            return null;
        bool uses_collection = does_item_type_use_collection_id(item_type);
        return get_item_base_array_of_type(item_type)?.FirstOrDefault(template => uses_collection
            ? template.is_correct_item(item_type, collection_id, item_id)
            : template.is_correct_item(item_type, item_id));
    }

    public bool can_spawn_item_of_type(ItemBase.ItemType item_type)
    {
        if (is_valid(item_type))
            return m_spawnable_item_count[(int)item_type] < m_max_item_count[(int)item_type];
        OVLogger.log_error("SpawnerBase::can_spawn_item_of_type - No objects of type: " + type_name(item_type));
        return false;
    }
}
