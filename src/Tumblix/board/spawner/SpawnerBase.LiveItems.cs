public abstract partial class SpawnerBase
{
    /// <summary>Takes the copy off the live list and the counts; destroys its object when asked.</summary>
    public void destroy_object(ItemBase item, bool destroy)
    {
        // The item carries its own list node, so removal needs no search. Comparing the node's
        // list with the live one keeps the counts right: a repeated call, or an item that was
        // never listed, lowers nothing.
        LinkedListNode<ItemBase>? node = item.get_node_reference();
        if (node?.List == m_instantiated_objects)
        {
            m_instantiated_objects.Remove(node);
            if (is_valid(item.m_item_type))
                m_spawnable_item_count[(int)item.m_item_type]--;
            // Frees one place under the total limit that spawn_item and can_spawn_anything test;
            // m_total_number_of_spawns stays, as it counts creations.
            m_current_spawns--;
        }

        item.set_reference(null);
        if (destroy)
            item.Object.Destroy();
    }

    /// <summary>Live copies of the same type, collection set and identifier.</summary>
    public int get_item_count(ItemBase item_to_count) => m_instantiated_objects.Count(item => item.is_correct_item(item_to_count));

    /// <summary>
    /// Copies whose object is already gone can still be listed, so they are skipped here, whereas
    /// get_item_count includes them.
    /// </summary>
    public bool is_item_in_scene(ItemBase? item_base) =>
        item_base is not null && m_instantiated_objects.Any(item => item.Exists() && item.is_correct_item(item_base));

    public int get_item_count_by_bonus_type<T>() where T : Component =>
        m_instantiated_objects.Count(item => item.Exists() && item.Object.Get<T>() is not null);

    public void set_all_objects_interactive(bool interactive)
    {
        foreach (ItemBase item in m_instantiated_objects)
        {
            if (item.Object.Get<RigidBody>() is { } body)
            {
                body.IsKinematic = !interactive;
                body.UseGravity = interactive;
            }

            // Set for items without a rigid body too, so redeeming is switched even where there is
            // no physics to freeze.
            item.set_can_be_redeemed(interactive);
        }
    }

    public void cause_explosion_to_spawned_objects(
        float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force)
    {
        foreach (ItemBase item in m_instantiated_objects)
        {
            if (item.Exists() && item.Object.Get<RigidBody>() is { } body)
                body.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, upwardsModifier, mode);
        }
    }

    public void reset_object_position(SceneObject game_object)
    {
        if (game_object.Get<RigidBody>() is { } body)
        {
            // Physics takes over again from the new place; without zeroing both velocities the
            // object would carry its old motion there.
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = 0;
        }

        // A world position: Vector3.Zero unless a subclass overrides get_item_spawn_location.
        game_object.Position = get_item_spawn_location(ItemBase.ItemType.ITEM_NONE);
    }
}
